using System.Globalization;
using System.Numerics;
using Hearth;
using Hearth.Rendering;
using Ostrel.Content;
using Ostrel.Driver;
using Ostrel.Scenarios.Field;

namespace Ostrel.Scenarios.Effects;

/// <summary>
/// Once the field has loaded, watches the monsters near the local player's character: it logs each frame in which a
/// model shows its rim light or dissolves, and takes window pictures of each monster that comes near, as "monster
/// picture: " with the picture's kind, the monster's field id and its pixel position (y down): plain when it first
/// stands near unlit, at the height of each hit flash it takes, and half dissolved once it has been struck. So the
/// struck wolf that falls has all three, whichever of the pack the fight kills. While a level-up notice is up it logs
/// its strip's alpha each frame, as "level-up strip: ".
/// </summary>
public sealed class MaterialLookProbe : FieldProbe<MaterialLookProbe.Probe>
{
    public const string RIM_LIT = "monster rim lit";
    public const string DISSOLVING = "monster dissolving: ";
    public const string PICTURE = "monster picture: ";
    public const string STRIP = "level-up strip: ";

    public const string PLAIN = "monster-plain";
    public const string FLASH = "monster-hit-flash";
    public const string DISSOLVE = "monster-dissolve";

    public static string Folder => Path.Combine(ContentBuild.RepositoryRoot(), "artifacts", "scenarios");

    /// <summary>The file of a picture of one kind of one monster.</summary>
    public static string File(string kind, uint monster) => Path.Combine(Folder, $"{kind}-{monster}.png");

    public static bool SawRim(Player player) => player.LogLines().Any(l => l.Contains(RIM_LIT, StringComparison.Ordinal));

    /// <summary>The dissolve amounts logged so far, in order.</summary>
    public static List<float> Dissolves(Player player) =>
        [.. player.LogLines().Select(l => After(l, DISSOLVING)).OfType<string>().Select(s => float.Parse(s, CultureInfo.InvariantCulture))];

    /// <summary>The level-up strip's alphas logged so far, in order.</summary>
    public static List<float> StripAlphas(Player player) =>
        [.. player.LogLines().Select(l => After(l, STRIP)).OfType<string>().Select(s => float.Parse(s, CultureInfo.InvariantCulture))];

    /// <summary>
    /// Where each monster stood in its pictures taken so far, by its field id and the picture's kind; of several of
    /// one kind (a flash for each blow) the first.
    /// </summary>
    public static Dictionary<uint, Dictionary<string, (int X, int Y)>> Pictured(Player player)
    {
        var pictured = new Dictionary<uint, Dictionary<string, (int X, int Y)>>();
        foreach (var line in player.LogLines())
        {
            var parts = After(line, PICTURE)?.Split(' ');
            if (parts is not { Length: 4 })
                continue;
            var monster = uint.Parse(parts[1], CultureInfo.InvariantCulture);
            var kinds = pictured.TryGetValue(monster, out var known) ? known : pictured[monster] = [];
            kinds.TryAdd(parts[0], (int.Parse(parts[2], CultureInfo.InvariantCulture), int.Parse(parts[3], CultureInfo.InvariantCulture)));
        }
        return pictured;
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

        /// <summary>The kinds of picture taken of each monster that has come near.</summary>
        private readonly Dictionary<uint, HashSet<string>> m_taken = [];

        /// <summary>What a picture's frame leaves undrawn, to be drawn again once the frame is drawn.</summary>
        private readonly List<Renderer> m_hiddenBodies = [];
        private readonly List<Hearth.UI.Canvas> m_hiddenCanvases = [];

        protected override void Start() => Engine.RegisterStage(FramePhase.EndOfFrame, Unhide);

        protected override void OnDestroy()
        {
            Engine.UnregisterStage(FramePhase.EndOfFrame, Unhide);
            Unhide();
        }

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
            foreach (var (id, monster) in monsters.MonstersByFieldObjectID)
            {
                if (!monster.IsAlive())
                    continue;
                var (rim, dissolve) = Look(monster);
                if (rim >= 0f)
                    Debug.Log(RIM_LIT);
                if (dissolve >= 0f)
                    Debug.Log(string.Create(CultureInfo.InvariantCulture, $"{DISSOLVING}{dissolve:0.00}"));
                var body = Middle(monster);
                if (!m_taken.TryGetValue(id, out var taken))
                {
                    if (rim >= 0f || dissolve >= 0f || Vector3.Distance(monster.Transform.Position, player.Transform.Position) >= NEAR)
                        continue;
                    m_taken[id] = taken = [];
                    Take(body, id, PLAIN, taken);
                }
                // Each monster's first flash, and its dissolve once it has flashed: the wolf that falls may not be the
                // first struck.
                if (rim >= 1.5f && !taken.Contains(FLASH))
                    Take(body, id, FLASH, taken);
                if (dissolve >= 0.45f && taken.Contains(FLASH) && !taken.Contains(DISSOLVE))
                    Take(body, id, DISSOLVE, taken);
            }
        }

        /// <summary>The middle of the monster's body as drawn: its skinned meshes' bounds follow the bones through a clip.</summary>
        private static Vector3 Middle(MonsterObject monster)
        {
            Bounds? box = null;
            foreach (var renderer in monster.SceneObject.GetComponentsInChildren<SkinnedMeshRenderer>())
                box = box is { } known ? known.Encapsulate(renderer.Bounds) : renderer.Bounds;
            return box?.Center ?? monster.Transform.Position + new Vector3(0f, 0.6f, 0f);
        }

        private void Unhide()
        {
            foreach (var renderer in m_hiddenBodies)
            {
                if (renderer.IsAlive())
                    renderer.Enabled = true;
            }
            foreach (var canvas in m_hiddenCanvases)
            {
                if (canvas.IsAlive())
                    canvas.Enabled = true;
            }
            m_hiddenBodies.Clear();
            m_hiddenCanvases.Clear();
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

        /// <summary>
        /// Takes the frame's picture, with neither the character nor the HUD drawn in it: the camera behind the
        /// character sees the wolf it fights through its body, and the wolf's gauge and the target's frame stand over
        /// it. Both are drawn again at the end of the frame.
        /// </summary>
        private void Take(Vector3 body, uint id, string kind, HashSet<string> taken)
        {
            var camera = Camera.Main;
            if (!camera.IsAlive() || !taken.Add(kind))
                return;
            if (m_hiddenBodies.Count == 0 && m_hiddenCanvases.Count == 0)
            {
                foreach (var renderer in CharacterManager.Player!.SceneObject.GetComponentsInChildren<Renderer>())
                {
                    if (renderer.Enabled)
                        m_hiddenBodies.Add(renderer);
                }
                // In the order they were put up, which breaks ties in their sorting, so that they sort as before.
                m_hiddenCanvases.AddRange(SceneObject.FindComponents<Hearth.UI.Canvas>().Where(c => c.Enabled && c.IsRootCanvas)
                    .OrderBy(c => c.Sequence));
                foreach (var renderer in m_hiddenBodies)
                    renderer.Enabled = false;
                foreach (var canvas in m_hiddenCanvases)
                    canvas.Enabled = false;
            }
            var at = camera!.WorldToScreenPoint(body);
            Directory.CreateDirectory(Folder);
            ScreenCapture.CaptureScreenshot(File(kind, id));
            Debug.Log(string.Create(CultureInfo.InvariantCulture, $"{PICTURE}{kind} {id} {at.X:0} {Engine.Host!.ScreenHeight - at.Y:0}"));
        }
    }
}
