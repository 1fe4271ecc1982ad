using System.Globalization;
using Hearth;
using Hearth.Particles;
using Hearth.Rendering;
using Ostrel.Driver;
using Ostrel.Scenarios.Field;

namespace Ostrel.Scenarios.Effects;

/// <summary>
/// Once the field has loaded, watches the effects on screen: it logs the name of each effect as it first shows
/// ("effect shown: " and the name) and takes a window picture of each skill burst the first time one shows
/// ("skill-" and the effect's name in lower case).
/// </summary>
public sealed class SkillEffectProbe : FieldProbe<SkillEffectProbe.Probe>
{
    public const string SHOWN = "effect shown: ";

    public static string Folder => MaterialLookProbe.Folder;

    public static string PictureOf(string effect) => "skill-" + effect.ToLowerInvariant() + ".png";

    /// <summary>The names of the effects shown so far.</summary>
    public static HashSet<string> Shown(Player player) =>
        [.. player.LogLines().Select(l => l.IndexOf(SHOWN, StringComparison.Ordinal) is var at and >= 0 ? l[(at + SHOWN.Length)..].Trim() : null).OfType<string>()];

    public sealed class Probe : Behaviour
    {
        private readonly HashSet<string> m_shown = [];
        private readonly HashSet<string> m_pictured = [];
        private int m_framesSinceShown = -1;
        private string? m_waiting;

        protected override void LateUpdate()
        {
            if (!CharacterManager.Player.IsAlive() || !Camera.Main.IsAlive())
                return;
            foreach (var renderer in Renderer.EnabledRenderers)
            {
                if (renderer is not ParticleSystemRenderer || renderer.GetComponentInParent<Effect>() is not { } effect)
                    continue;
                var name = effect.SceneObject.Name.Replace("(Clone)", "", StringComparison.Ordinal);
                if (!m_shown.Add(name))
                    continue;
                Debug.Log(SHOWN + name);
                if (m_waiting is null && Content.Effects.EffectTemplates.SkillLooks.Any(look => look.Name == name) && !m_pictured.Contains(name))
                {
                    m_waiting = name;
                    m_framesSinceShown = 0;
                }
            }
            // A few frames after the burst starts, so its sparks have spread.
            if (m_waiting is not null && ++m_framesSinceShown >= 6)
            {
                Directory.CreateDirectory(Folder);
                ScreenCapture.CaptureScreenshot(Path.Combine(Folder, PictureOf(m_waiting)));
                m_pictured.Add(m_waiting);
                Debug.Log(string.Create(CultureInfo.InvariantCulture, $"skill picture: {PictureOf(m_waiting)}"));
                m_waiting = null;
            }
        }
    }
}
