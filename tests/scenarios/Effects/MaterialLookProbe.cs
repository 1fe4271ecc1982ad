using System.Globalization;
using Hearth;
using Hearth.Rendering;
using Ostrel.Content;
using Ostrel.Driver;
using Ostrel.Scenarios.Field;

namespace Ostrel.Scenarios.Effects;

/// <summary>
/// Once the field has loaded, watches the monsters near the local player's character: it logs each frame in which a
/// model shows its rim light or dissolves, and takes three window pictures of the same monster, as "monster picture: "
/// with the picture's name and the monster's pixel position (y down): plain, at the height of a hit flash, and half
/// dissolved. While a level-up notice is up it logs its strip's alpha each frame, as "level-up strip: ".
/// </summary>
public sealed class MaterialLookProbe : FieldProbe<MaterialLookProbe.Probe>
{
    public const string RIM_LIT = "monster rim lit";
    public const string DISSOLVING = "monster dissolving: ";
    public const string PICTURE = "monster picture: ";
    public const string STRIP = "level-up strip: ";

    public const string PLAIN = "monster-plain.png";
    public const string FLASH = "monster-hit-flash.png";
    public const string DISSOLVE = "monster-dissolve.png";

    public static string Folder => Path.Combine(ContentBuild.RepositoryRoot(), "artifacts", "scenarios");

    public static bool SawRim(Player player) => player.LogLines().Any(l => l.Contains(RIM_LIT, StringComparison.Ordinal));

    /// <summary>The dissolve amounts logged so far, in order.</summary>
    public static List<float> Dissolves(Player player) =>
        [.. player.LogLines().Select(l => After(l, DISSOLVING)).OfType<string>().Select(s => float.Parse(s, CultureInfo.InvariantCulture))];

    /// <summary>The level-up strip's alphas logged so far, in order.</summary>
    public static List<float> StripAlphas(Player player) =>
        [.. player.LogLines().Select(l => After(l, STRIP)).OfType<string>().Select(s => float.Parse(s, CultureInfo.InvariantCulture))];

    /// <summary>Where the monster stood in the picture of that name, once the probe has taken it.</summary>
    public static (int X, int Y)? Pictured(Player player, string name)
    {
        foreach (var line in player.LogLines())
        {
            var parts = After(line, PICTURE)?.Split(' ');
            if (parts is { Length: 3 } && parts[0] == name)
                return (int.Parse(parts[1], CultureInfo.InvariantCulture), int.Parse(parts[2], CultureInfo.InvariantCulture));
        }
        return null;
    }

    private static string? After(string line, string prefix)
    {
        int at = line.IndexOf(prefix, StringComparison.Ordinal);
        return at < 0 ? null : line[(at + prefix.Length)..].Trim();
    }

    public sealed class Probe : Behaviour
    {
        private const float NEAR = 6f;

        private static readonly int Amount = Shader.PropertyToID("_Amount");
        private static readonly int RimPower = Shader.PropertyToID("_RimPower");

        private readonly HashSet<string> m_taken = [];
        private MonsterObject? m_watched;

        protected override void LateUpdate()
        {
            foreach (var notice in SceneObject.FindComponents<Ostrel.UI.UI_LevelupReward>())
            {
                if (notice.Fader?.m_Image is { } strip && strip.IsAlive() && strip.Enabled)
                    Debug.Log(string.Create(CultureInfo.InvariantCulture, $"{STRIP}{strip.Color.A:0.000}"));
            }
            var monsters = MonsterManager.instance;
            var player = CharacterManager.Player;
            if (!monsters.IsAlive() || !player.IsAlive())
                return;
            foreach (var monster in monsters.MonstersByFieldObjectID.Values)
            {
                if (!monster.IsAlive())
                    continue;
                var (rim, dissolve) = Look(monster);
                if (rim >= 0f)
                    Debug.Log(RIM_LIT);
                if (dissolve >= 0f)
                    Debug.Log(string.Create(CultureInfo.InvariantCulture, $"{DISSOLVING}{dissolve:0.00}"));
                if (!m_watched.IsAlive() && rim < 0f && dissolve < 0f
                    && System.Numerics.Vector3.Distance(monster.Transform.Position, player!.Transform.Position) < NEAR)
                {
                    m_watched = monster;
                    Take(monster, PLAIN);
                }
                if (monster != m_watched)
                    continue;
                if (rim >= 1.5f)
                    Take(monster, FLASH);
                if (dissolve >= 0.45f)
                    Take(monster, DISSOLVE);
            }
        }

        /// <summary>The rim power while the rim light is on and the dissolve amount while dissolving; -1 for neither.</summary>
        private static (float Rim, float Dissolve) Look(MonsterObject monster)
        {
            float rim = -1f, dissolve = -1f;
            foreach (var renderer in monster.SceneObject.GetComponentsInChildren<SkinnedMeshRenderer>())
            {
                foreach (var material in renderer.SharedMaterials)
                {
                    if (material.IsKeywordEnabled(RimEffectPropertyAdapter.RIM_KEYWORD))
                        rim = Math.Max(rim, material.GetFloat(RimPower));
                    if (material.Shader.Name == EffectShaders.DISSOLVE_SHADER_NAME)
                        dissolve = Math.Max(dissolve, material.GetFloat(Amount));
                }
            }
            return (rim, dissolve);
        }

        private void Take(MonsterObject monster, string name)
        {
            var camera = Camera.Main;
            if (!camera.IsAlive() || !m_taken.Add(name))
                return;
            var at = camera!.WorldToScreenPoint(monster.Transform.Position + new System.Numerics.Vector3(0f, 0.6f, 0f));
            Directory.CreateDirectory(Folder);
            ScreenCapture.CaptureScreenshot(Path.Combine(Folder, name));
            Debug.Log(string.Create(CultureInfo.InvariantCulture, $"{PICTURE}{name} {at.X:0} {Engine.Host!.ScreenHeight - at.Y:0}"));
        }
    }
}
