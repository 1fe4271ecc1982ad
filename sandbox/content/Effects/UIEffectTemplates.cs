using System.Numerics;
using Hearth;
using Hearth.Particles;
using Hearth.Rendering;
using Hearth.UI;
using Ostrel.Content.AssetBuild;

namespace Ostrel.Content.Effects;

/// <summary>
/// The UI effect templates under "UI/Effect/Prefab/": the player frame's level-up burst and battle flash, the radar's
/// flashes on entering a battle or a safe area, and the sign over an NPC with a quest to offer. The screen ones draw
/// their particles in the canvas order, where a unit is a pixel of the reference screen; the sign stands in the world.
/// Every particle is the renderer's own soft round dot, tinted.
/// </summary>
public static class UIEffectTemplates
{
    public const string ArchiveName = "ui_effect";
    public const string LevelUp = "FX_UI_LevelUp";
    public const string BattleState = "FX_UI_BattleState";
    public const string RadarBattle = "FX_UI_Radar_Battle";
    public const string RadarSafety = "FX_UI_Radar_Safety";
    public const string QuestOffer = "FX_UI_QuestOffer";

    private const string Folder = AssetContent.Prefix + "ui/effect/prefab/";

    public static IReadOnlyList<string> Names { get; } = [LevelUp, BattleState, RadarBattle, RadarSafety, QuestOffer];

    public static PackedArchive Archive()
    {
        var levelUp = Screen(LevelUp,
            Ring("Sparks", new Color(1f, 0.86f, 0.42f, 1f), 48, 40f, 220f, 24f, 0.9f),
            Ring("Glow", new Color(1f, 0.95f, 0.7f, 0.7f), 6, 6f, 30f, 120f, 0.6f));
        // The burst rings its chime as it appears.
        levelUp.AddComponent<UIAudioSourcePlayer>().AudioKey = Sounds.SoundContent.LevelUp;
        var mark = new Material("Hearth/Unlit") { Name = "fx_ui_quest_offer_mark" };
        var markMesh = ExclamationMesh();
        return new PackedArchive(ArchiveName,
        [
            (Folder + LevelUp.ToLowerInvariant() + ".prefab", levelUp),
            (Folder + BattleState.ToLowerInvariant() + ".prefab", Screen(BattleState,
                Ring("Flash", new Color(1f, 0.35f, 0.2f, 0.9f), 30, 30f, 160f, 22f, 0.6f))),
            (Folder + RadarBattle.ToLowerInvariant() + ".prefab", Screen(RadarBattle,
                Ring("Warning", new Color(1f, 0.25f, 0.15f, 0.9f), 40, 90f, 60f, 22f, 0.8f))),
            (Folder + RadarSafety.ToLowerInvariant() + ".prefab", Screen(RadarSafety,
                Ring("Calm", new Color(0.45f, 0.95f, 0.6f, 0.9f), 40, 90f, 60f, 22f, 0.8f))),
            (Folder + "fx_ui_quest_offer_mark.material", mark),
            (Folder + "fx_ui_quest_offer_mark.mesh", markMesh),
            (Folder + QuestOffer.ToLowerInvariant() + ".prefab", Sign(mark, markMesh)),
        ]);
    }

    /// <summary>A screen effect: its renderers drawn where the loader stands in the canvas, listed for the UI effect.</summary>
    private static SceneObject Screen(string name, params ParticleSystem[] parts)
    {
        var root = SceneObject.CreateTemplate(name, typeof(RectTransform), typeof(CanvasRenderers));
        var effect = root.AddComponent<UIEffect>();
        foreach (var part in parts)
            part.Transform.SetParent(root.Transform, false);
        effect.m_renderers = [.. parts.Select(p => (Renderer)p.GetComponent<ParticleSystemRenderer>()!)];
        return root;
    }

    /// <summary>One burst thrown out from a ring, fading as it goes.</summary>
    private static ParticleSystem Ring(string name, Color color, short count, float radius, float speed, float size, float lifetime)
    {
        var obj = SceneObject.CreateTemplate(name);
        var system = obj.AddComponent<ParticleSystem>();
        system.Main.Loop = false;
        system.Main.Duration = lifetime;
        system.Main.PlayOnAwake = true;
        system.Main.StartLifetime = new MinMaxCurve(lifetime * 0.6f, lifetime);
        system.Main.StartSpeed = new MinMaxCurve(speed * 0.5f, speed);
        system.Main.StartSize = new MinMaxCurve(size * 0.6f, size);
        system.Main.StartColor = color;
        system.Emission.RateOverTime = 0f;
        system.Emission.SetBursts(new Burst(0f, count));
        system.Shape.ShapeType = ParticleSystemShapeType.Circle;
        system.Shape.Radius = radius;
        system.ColorOverLifetime.Enabled = true;
        system.ColorOverLifetime.Color = new MinMaxGradient(Gradient.Between(Color.White, new Color(1f, 1f, 1f, 0f)));
        obj.AddComponent<ParticleSystemRenderer>();
        return system;
    }

    /// <summary>
    /// The sign over an NPC's name while it has a quest to offer: a gold exclamation mark edged in dark brown, turned to
    /// the camera, with golden motes that keep rising round it.
    /// </summary>
    private static SceneObject Sign(Material material, Mesh mesh)
    {
        var root = SceneObject.CreateTemplate(QuestOffer);
        var effect = root.AddComponent<UIEffect>();
        var mark = SceneObject.CreateTemplate("Mark");
        mark.Transform.SetParent(root.Transform, false);
        mark.AddComponent<BillboardVertical>();
        var renderer = mark.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        renderer.CastShadows = false;
        var motes = SceneObject.CreateTemplate("Motes");
        motes.Transform.SetParent(root.Transform, false);
        motes.Transform.LocalPosition = new Vector3(0f, 0.35f, 0f);
        var system = motes.AddComponent<ParticleSystem>();
        system.Main.Loop = true;
        system.Main.PlayOnAwake = true;
        system.Main.StartLifetime = 1.2f;
        system.Main.StartSpeed = 0.35f;
        system.Main.StartSize = new MinMaxCurve(0.05f, 0.09f);
        system.Main.StartColor = new Color(1f, 0.85f, 0.35f, 0.9f);
        system.Emission.RateOverTime = 10f;
        system.Shape.ShapeType = ParticleSystemShapeType.Circle;
        system.Shape.Radius = 0.18f;
        system.ColorOverLifetime.Enabled = true;
        system.ColorOverLifetime.Color = new MinMaxGradient(Gradient.Between(Color.White, new Color(1f, 1f, 1f, 0f)));
        effect.m_renderers = [motes.AddComponent<ParticleSystemRenderer>()];
        return root;
    }

    /// <summary>
    /// The exclamation mark, 0.42 m tall from its foot at the origin: a bar wider at the top over a square dot 6 cm wide, each a
    /// gold face on a dark edge a little behind it. The faces look along +z, towards the camera the mark is turned to,
    /// and are wound both ways so that they show from either side.
    /// </summary>
    private static Mesh ExclamationMesh()
    {
        var vertices = new List<Vector3>();
        var colours = new List<Color32>();
        var triangles = new List<int>();
        void Piece(float bottom, float top, float bottomHalf, float topHalf, float z, Color32 colour)
        {
            int start = vertices.Count;
            vertices.AddRange([new(-bottomHalf, bottom, z), new(-topHalf, top, z), new(topHalf, top, z), new(bottomHalf, bottom, z)]);
            colours.AddRange([colour, colour, colour, colour]);
            triangles.AddRange([start, start + 1, start + 2, start, start + 2, start + 3, start, start + 2, start + 1, start, start + 3, start + 2]);
        }
        const float edge = 0.025f;
        var dark = new Color32(62, 38, 18, 255);
        var gold = new Color32(255, 204, 82, 255);
        Piece(0.14f - edge, 0.42f + edge, 0.035f + edge, 0.055f + edge, 0f, dark);
        Piece(0f, 0.06f + 2 * edge, 0.03f + edge, 0.03f + edge, 0f, dark);
        Piece(0.14f, 0.42f, 0.035f, 0.055f, 0.004f, gold);
        Piece(edge, 0.06f + edge, 0.03f, 0.03f, 0.004f, gold);
        var mesh = new Mesh("fx_ui_quest_offer_mark")
        {
            Vertices = [.. vertices],
            Normals = [.. Enumerable.Repeat(Vector3.UnitZ, vertices.Count)],
            Colors = [.. colours],
        };
        mesh.Triangles = [.. triangles];
        mesh.RecalculateBounds();
        return mesh;
    }
}
