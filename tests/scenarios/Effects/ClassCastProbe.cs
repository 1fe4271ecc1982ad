using Hearth;
using Hearth.Particles;
using Hearth.Rendering;
using Ostrel.Content.Effects;
using Ostrel.Driver;
using Ostrel.Scenarios.Field;

namespace Ostrel.Scenarios.Effects;

/// <summary>
/// Once the field has loaded, watches the skill bursts and hits as they start: it logs the name of each as it starts
/// ("cast shown: " and the name) and takes a window picture of the first to start after the last picture, at the
/// moment its sparks have spread furthest, unless a quest's reward window covers the field ("cast-", the class, a running number and the effect's name in lower case).
/// A skill's burst goes before a hit: one that starts in the frame of a hit, or while a hit waits for its peak, takes
/// the picture, since the hit lands with every blow and the burst is what the class shows.
/// </summary>
public sealed class ClassCastProbe : FieldProbe<ClassCastProbe.Probe>
{
    public const string SHOWN = "cast shown: ";
    public const string PICTURE = "cast picture: ";

    /// <summary>The classes by their character table rows, named as their pictures are.</summary>
    public static readonly (uint Index, string Name)[] Classes =
        [(1000110, "warrior"), (1000004, "guardian"), (1000003, "mage"), (1000002, "archer"), (1000005, "titan"), (1000006, "blader")];

    /// <summary>The number that leads the class's skill indices: 1 for the warrior's 1001, 1011 ...</summary>
    public static int ClassNumber(uint charIndex) => Array.FindIndex(Classes, c => c.Index == charIndex) + 1;

    /// <summary>The effects whose start is pictured: every skill's burst, and the hit that lands with a blow.</summary>
    public static readonly HashSet<string> Pictured = [.. EffectTemplates.SkillLooks.Select(look => look.Name), HIT];

    private const string HIT = "FX_Hit_01";

    /// <summary>The effects shown so far, in the order they started.</summary>
    public static List<string> Shown(Player player) => Logged(player, SHOWN);

    /// <summary>The pictures written so far.</summary>
    public static List<string> Pictures(Player player) => Logged(player, PICTURE);

    private static List<string> Logged(Player player, string prefix) =>
        [.. player.LogLines().Select(l => l.IndexOf(prefix, StringComparison.Ordinal) is var at and >= 0 ? l[(at + prefix.Length)..].Trim() : null).OfType<string>()];

    public sealed class Probe : Behaviour
    {
        // Seconds after a burst starts when its sparks have flown out and not yet faded; a blow's hit fades from then on.
        private const double PEAK_SECONDS = 0.2;

        // A thousandth of a second: a picture falls due on the frame that brings the burst to its peak, though the
        // frames' steps do not add up to it exactly.
        private const double SLACK_SECONDS = 1e-3;
        private const int MOST_PICTURES = 24;

        private readonly ProbePicture m_picture = new(PICTURE);
        private HashSet<Effect> m_live = [];
        private string? m_waiting;
        private double m_startedAt;
        private int m_taken;

        protected override void LateUpdate()
        {
            if (!CharacterManager.Player.IsAlive() || !Camera.Main.IsAlive())
                return;
            if (m_picture.Waiting())
                return;
            foreach (var effect in Started())
            {
                var name = effect.SceneObject.Name.Replace("(Clone)", "", StringComparison.Ordinal);
                if (!Pictured.Contains(name))
                    continue;
                Debug.Log(SHOWN + name);
                if ((m_waiting is null || (m_waiting == HIT && name != HIT)) && m_taken < MOST_PICTURES && !Covered())
                {
                    m_waiting = name;
                    // Seen here with their first step still to come, the particles are drawn this frame one step on.
                    m_startedAt = Hearth.Time.GameTimeAsDouble - Hearth.Time.DeltaTime;
                }
            }
            if (m_waiting is null || Hearth.Time.GameTimeAsDouble - m_startedAt < PEAK_SECONDS - SLACK_SECONDS)
                return;
            m_taken++;
            m_picture.Take($"cast-{ClassName()}-{m_taken:00}-{m_waiting.ToLowerInvariant()}.png");
            m_waiting = null;
        }

        /// <summary>Whether a finished quest's reward window stands over the field, hiding the burst.</summary>
        private static bool Covered() => UIManager.instance?.Get<UI_Quest_Reward>() is { } reward && reward.SceneObject.ActiveInHierarchy;

        /// <summary>The effects that have live particles this frame and had none the frame before.</summary>
        private List<Effect> Started()
        {
            var live = new HashSet<Effect>();
            foreach (var renderer in Renderer.EnabledRenderers)
            {
                if (renderer is ParticleSystemRenderer && renderer.GetComponent<ParticleSystem>() is { ParticleCount: > 0 }
                    && renderer.GetComponentInParent<Effect>() is { } effect)
                    live.Add(effect);
            }
            var started = live.Where(effect => !m_live.Contains(effect)).ToList();
            m_live = live;
            return started;
        }

        private static string ClassName()
        {
            var index = (uint)CharacterManager.Player!.CharacterData.CharacterTableIndex;
            return Array.Find(Classes, c => c.Index == index).Name ?? index.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }
}
