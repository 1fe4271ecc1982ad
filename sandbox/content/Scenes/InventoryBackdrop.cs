using System.Numerics;
using Hearth;
using Hearth.Rendering;
using Ostrel.Content.AssetBuild;

namespace Ostrel.Content.Scenes;

/// <summary>
/// The backdrop that the inventory and visit pages set behind a character staged far from the field: a curved hall
/// wall shading from bronze to night blue, a pale halo behind the figure, two pillars and the realms' banners, a
/// round rug on a stone floor, and a warm key light of its own, since the field's sun is off while a page stages.
/// The template's origin stands five metres behind the character, on the floor, and the camera looks along +Z.
/// </summary>
public static class InventoryBackdrop
{
    public const string TemplateName = "InventoryBackground";

    private const string Folder = AssetContent.Prefix + "scene/inventorybackground/";

    /// <summary>Where the staged character stands in the template's space.</summary>
    private static readonly Vector3 Stand = new(0f, 0f, -5f);

    private const float WallRadius = 8f;
    private const float WallHeight = 9f;
    private const float WallSweepDegrees = 80f;
    private const int WallSegments = 20;

    private static readonly Color32 FloorStone = new(58, 52, 50);
    private static readonly Color32 FloorEdge = new(44, 40, 40);
    private static readonly Color32 RugTrim = new(204, 164, 86);
    private static readonly Color32 Rug = new(98, 34, 34);
    private static readonly Color32 FootShadow = new(30, 24, 24);
    private static readonly Color32 Skirting = new(40, 34, 34);
    private static readonly Color32 Trim = new(196, 156, 82);
    private static readonly Color32 Halo = new(150, 128, 104);
    private static readonly Color32 HaloInner = new(176, 152, 120);
    private static readonly Color32 PillarStone = new(92, 84, 80);
    private static readonly Color32 PillarCap = new(120, 110, 100);
    private static readonly Color32 EmpireRed = new(150, 36, 34);
    private static readonly Color32 AllianceBlue = new(40, 76, 150);

    /// <summary>The wall's colour by height: warm at the floor, deep blue towards the ceiling.</summary>
    private static readonly (float Top, Color32 Color)[] WallBands =
    [
        (1.2f, new Color32(104, 76, 58)),
        (2.2f, new Color32(88, 66, 58)),
        (3.2f, new Color32(70, 56, 60)),
        (4.4f, new Color32(52, 46, 62)),
        (6f, new Color32(38, 36, 56)),
        (WallHeight, new Color32(26, 26, 44)),
    ];

    /// <summary>The backdrop's meshes and material, as assets of the archive that carries the template.</summary>
    public static IReadOnlyList<(string Path, object Asset)> Assets(out SceneObject template)
    {
        var lit = new Material("Hearth/Lit") { Name = "inventorybackground_lit" };
        var floor = Floor();
        var wall = Wall();
        var dressing = Dressing();
        template = Template(lit, floor, wall, dressing);
        return
        [
            (Folder + "inventorybackground_lit.material", lit),
            (Folder + floor.Name + ".mesh", floor),
            (Folder + wall.Name + ".mesh", wall),
            (Folder + dressing.Name + ".mesh", dressing),
        ];
    }

    private static SceneObject Template(Material lit, Mesh floor, Mesh wall, Mesh dressing)
    {
        var root = SceneObject.CreateTemplate(TemplateName);
        Part(root, "Floor", floor, lit);
        Part(root, "Wall", wall, lit);
        Part(root, "Dressing", dressing, lit);
        var key = SceneObject.CreateTemplate("KeyLight").AddComponent<Light>();
        key.Type = LightType.Directional;
        key.Color = new Color(1f, 0.9f, 0.76f);
        key.Intensity = 1.15f;
        // The page switches the scene's shadows off while it stages; the rug's dark middle stands in for the figure's.
        key.Shadows = LightShadows.None;
        key.Transform.SetParent(root.Transform, false);
        // From above the camera's left shoulder onto the figure's face.
        key.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(28f * MathF.PI / 180f, 38f * MathF.PI / 180f, 0f);
        return root;
    }

    private static void Part(SceneObject root, string name, Mesh mesh, Material material)
    {
        var renderer = SceneObject.CreateTemplate(name).AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        renderer.Transform.SetParent(root.Transform, false);
    }

    /// <summary>A wide stone floor with a darker rim, the round rug in gold trim, and a dark patch where the feet stand.</summary>
    private static Mesh Floor() => new MeshBuilder()
        .Cone(Stand + new Vector3(0f, -0.02f, 0f), WallRadius + 1f, 0.01f, 28, FloorEdge)
        .Cone(Stand + new Vector3(0f, -0.01f, 0f), WallRadius - 1.2f, 0.01f, 28, FloorStone)
        .Cone(Stand, 1.45f, 0.006f, 24, RugTrim)
        .Cone(Stand + new Vector3(0f, 0.002f, 0f), 1.3f, 0.006f, 24, Rug)
        .Cone(Stand + new Vector3(0f, 0.004f, 0f), 0.55f, 0.006f, 16, FootShadow)
        .Build("inventorybackground_floor");

    /// <summary>The curved wall facing the figure, in bands of colour, with a dark skirting and a gold line above it.</summary>
    private static Mesh Wall()
    {
        var builder = new MeshBuilder();
        float bottom = 0f;
        foreach (var (top, colour) in WallBands)
        {
            Arc(builder, WallRadius, bottom, top, colour);
            bottom = top;
        }
        Arc(builder, WallRadius - 0.05f, 0f, 0.35f, Skirting);
        Arc(builder, WallRadius - 0.06f, 0.35f, 0.42f, Trim);
        return builder.Build("inventorybackground_wall");
    }

    /// <summary>A band of the wall between two heights, its faces turned towards where the figure stands.</summary>
    private static void Arc(MeshBuilder builder, float radius, float bottom, float top, Color32 colour)
    {
        for (int i = 0; i < WallSegments; i++)
        {
            var p0 = OnWall(radius, -WallSweepDegrees + 2f * WallSweepDegrees * i / WallSegments);
            var p1 = OnWall(radius, -WallSweepDegrees + 2f * WallSweepDegrees * (i + 1) / WallSegments);
            builder.Quad(p0 + new Vector3(0f, bottom, 0f), p0 + new Vector3(0f, top, 0f), p1 + new Vector3(0f, top, 0f), p1 + new Vector3(0f, bottom, 0f), colour);
        }
    }

    private static Vector3 OnWall(float radius, float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        return Stand + new Vector3(MathF.Sin(a) * radius, 0f, MathF.Cos(a) * radius);
    }

    /// <summary>The halo behind the figure, a pillar either side and a banner of each realm between halo and pillar.</summary>
    private static Mesh Dressing()
    {
        var builder = new MeshBuilder();
        var haloCentre = OnWall(WallRadius - 0.25f, 0f) + new Vector3(0f, 1.6f, 0f);
        Disc(builder, haloCentre, 2.3f, Trim);
        Disc(builder, haloCentre - new Vector3(0f, 0f, 0.01f), 2.2f, Halo);
        Disc(builder, haloCentre - new Vector3(0f, 0f, 0.02f), 1.5f, HaloInner);
        foreach (var side in new[] { -1f, 1f })
        {
            var foot = OnWall(WallRadius - 1.1f, side * 34f);
            builder.Box(foot + new Vector3(0f, 0.2f, 0f), new Vector3(1.1f, 0.4f, 1.1f), PillarCap, yawDegrees: side * 34f);
            builder.Cone(foot + new Vector3(0f, 0.4f, 0f), 0.42f, WallHeight, 8, PillarStone, topRadius: 0.38f, turnDegrees: 22.5f);
            Banner(builder, OnWall(WallRadius - 0.3f, side * 19f), side * 19f, side < 0 ? EmpireRed : AllianceBlue);
        }
        return builder.Build("inventorybackground_dressing");
    }

    /// <summary>A flat round face standing upright, facing -Z.</summary>
    private static void Disc(MeshBuilder builder, Vector3 centre, float radius, Color32 colour, int sides = 32)
    {
        for (int i = 0; i < sides; i++)
        {
            float a0 = i * MathF.Tau / sides, a1 = (i + 1) * MathF.Tau / sides;
            var p0 = centre + new Vector3(MathF.Cos(a0) * radius, MathF.Sin(a0) * radius, 0f);
            var p1 = centre + new Vector3(MathF.Cos(a1) * radius, MathF.Sin(a1) * radius, 0f);
            builder.Triangle(centre, p1, p0, colour);
        }
    }

    /// <summary>A hanging cloth with a pointed foot and a gold rod, turned to face the figure.</summary>
    private static void Banner(MeshBuilder builder, Vector3 at, float yawDegrees, Color32 cloth)
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f);
        Vector3 P(float x, float y) => at + Vector3.Transform(new Vector3(x, y, 0f), turn);
        // Low enough that the rod stays below the strip between the page's top bar and the bag's panel, where a banner's
        // top would show as a stray patch of colour.
        const float half = 0.55f, top = 4.4f, hem = 1.7f, tip = 1.2f;
        builder.Quad(P(-half, hem), P(-half, top), P(half, top), P(half, hem), cloth);
        builder.Triangle(P(-half, hem), P(half, hem), P(0f, tip), cloth);
        builder.Quad(P(-half, hem + 0.25f), P(-half, hem + 0.33f), P(half, hem + 0.33f), P(half, hem + 0.25f), Trim);
        builder.Box(at + Vector3.Transform(new Vector3(0f, top + 0.05f, -0.05f), turn), new Vector3(1.35f, 0.1f, 0.1f), Trim, yawDegrees: yawDegrees);
    }
}
