using System.Numerics;
using Hearth;
using Hearth.Navigation;
using Hearth.Physics;
using Hearth.Rendering;
using Ostrel.Content.AssetBuild;

namespace Ostrel.Content.Scenes;

/// <summary>
/// The arena, "Field_Arena": a round floor of packed sand under a warm evening sky, ringed by a stone wall with
/// pillars and the two sides' banners, stepped stands behind it, and a few rocks and firs beyond. The two fighters
/// start facing each other across the middle. It is packed in the archive "scene-field_arena", with its navigation
/// mesh, which keeps everyone inside the wall. The intro fight, "Tutorial_Intro", is the same ring with the fight's
/// director added, packed beside it.
/// </summary>
public static class FieldArena
{
    public const string SceneName = "Field_Arena";
    public const string ArchiveName = "scene-field_arena";
    public const string ScenePath = "Assets/Scenes/" + SceneName + Hearth.Scenes.SceneFileSuffix;
    public const string IntroSceneName = "Tutorial_Intro";
    public const string IntroScenePath = "Assets/Scenes/" + IntroSceneName + Hearth.Scenes.SceneFileSuffix;

    private const string Folder = AssetContent.Prefix + "scene/field_arena/";

    /// <summary>Metres from the middle to the inner face of the wall.</summary>
    public const float RING_RADIUS = 14f;

    /// <summary>
    /// Where the challenger and the opponent start on the sand (x, z), as the arena's map file places them: off the
    /// line the challenger first faces, so that the camera behind the challenger sees the opponent beside it, not
    /// hidden behind its back.
    /// </summary>
    public static readonly Vector2[] FighterStarts = [new(-3f, -5.5f), new(3f, 5.5f)];

    private const int WALL_SEGMENTS = 24;
    private const float WALL_HEIGHT = 2.2f;
    private const float WALL_THICKNESS = 0.9f;

    private static readonly FieldGround.Palette Sand = new(new Color32(214, 186, 138), new Color32(190, 160, 112), new Color32(204, 174, 126));
    private static readonly Color32 Stone = new(150, 140, 128);
    private static readonly Color32 StoneDark = new(112, 104, 96);
    private static readonly Color32 Trim = new(196, 160, 92);
    private static readonly Color32 EmpireRed = new(170, 44, 40);
    private static readonly Color32 AllianceBlue = new(44, 82, 170);
    private static readonly Color32 Bark = new(86, 62, 44);
    private static readonly Color32 Needles = new(44, 92, 60);

    /// <summary>The arena floor inside the wall is one area.</summary>
    public static readonly FieldAreas.Volume[] Areas = [new("Area_Arena", Vector2.Zero, new Vector2(2f * RING_RADIUS, 2f * RING_RADIUS))];

    public static PackedArchive Archive()
    {
        var assets = new List<(string Path, object Asset)>();
        T Asset<T>(string name, T asset) where T : class
        {
            assets.Add((Folder + name, asset));
            return asset;
        }

        var lit = Asset("field_arena_lit.material", new Material("Hearth/Lit") { Name = "field_arena_lit" });
        var sky = Asset("field_arena_sky.material", Sky());
        var sun = FieldSample.Sun();
        var light = sun.GetComponent<Light>()!;
        light.Color = new Color(1f, 0.9f, 0.76f);
        light.Intensity = 1.1f;
        var grade = Asset("field_arena_grade.texture", FieldSample.Grade("field_arena_grade"));
        var roots = new List<SceneObject> { sun, FieldSample.Camera(sky, grade), FieldSample.Info(light), FieldSample.MinimapFrame(), FieldSample.Input() };

        var groundMesh = Asset("ground.mesh", FieldGround.Build("field_arena_ground", Sand));
        roots.Add(FieldSample.Ground(groundMesh, lit));

        var scenery = SceneObject.CreateTemplate("Scenery");
        // A cutscene tints the map through the scenery's renderers.
        scenery.AddComponent<MapMaterialEffectOwner>();
        foreach (var prop in Props())
        {
            var obj = FieldSample.Placed(prop.Name, Asset(prop.Mesh.Name + ".mesh", prop.Mesh), lit, prop.Position, prop.Yaw);
            obj.Layer = ProjectLayers.Map_Object;
            obj.Transform.SetParent(scenery.Transform, false);
            var collider = obj.AddComponent<BoxCollider>();
            collider.Center = prop.FootprintCenter - prop.Position + new Vector3(0f, prop.FootprintSize.Y / 2f, 0f);
            collider.Size = prop.FootprintSize;
        }
        foreach (var marking in Markings())
        {
            var obj = FieldSample.Placed(marking.Name, Asset(marking.Name.ToLowerInvariant().Replace(' ', '_') + ".mesh", marking), lit, Vector3.Zero, 0f);
            obj.Layer = ProjectLayers.Map_Object;
            obj.GetComponent<MeshRenderer>()!.CastShadows = false;
            obj.Transform.SetParent(scenery.Transform, false);
        }
        roots.Add(scenery);

        var navigation = SceneObject.CreateTemplate("Navigation").AddComponent<NavMeshSurface>();
        navigation.Data = Asset("navmesh.navmesh", Navigation());
        roots.Add(navigation.SceneObject);
        roots.Add(FieldAreas.Colliders(Areas));
        var director = SceneObject.CreateTemplate("Director");
        director.AddComponent<Main_TutorialIntro>();
        return new PackedArchive(ArchiveName, assets, [(ScenePath, roots), (IntroScenePath, [.. roots, director])]);
    }

    private static IEnumerable<FieldProps.Prop> Props() => Wall().Concat(Stands()).Concat(Rocks()).Concat(Trees()).Concat(Outskirts());

    private static readonly FieldDressing.Look Dressing = new("field_arena", false);

    /// <summary>
    /// Outside the stands the two sides' camps face each other across the arena's north gate: tents striped in each
    /// side's colour under its banner, a cart, crates and barrels of the fair between them, and bushes on the sand.
    /// </summary>
    private static IEnumerable<FieldProps.Prop> Outskirts()
    {
        yield return FieldDressing.Tent(Dressing, "Empire Tent 1", -14f, 26f, 20f, EmpireRed);
        yield return FieldDressing.Tent(Dressing, "Empire Tent 2", -19.5f, 23f, 40f, EmpireRed);
        yield return FieldDressing.CampBanner(Dressing, "Empire Banner", -23f, 18.5f, EmpireRed);
        yield return FieldDressing.Tent(Dressing, "Alliance Tent 1", 13f, 26.5f, -15f, AllianceBlue);
        yield return FieldDressing.Tent(Dressing, "Alliance Tent 2", 18.5f, 23.5f, -35f, AllianceBlue);
        yield return FieldDressing.CampBanner(Dressing, "Alliance Banner", 22.5f, 18f, AllianceBlue);
        yield return FieldDressing.Cart(Dressing, "Cart", -4.5f, 25.5f, 80f);
        yield return FieldDressing.Crates(Dressing, "Crates", 5.5f, 25f, 10f);
        yield return FieldDressing.Barrels(Dressing, "Barrels", 7.5f, 23.5f);
        (float X, float Z, float Size)[] bushes = [(-8.5f, 22.5f, 1.4f), (9.5f, 21.8f, 1.2f), (-26f, 4f, 1.6f), (27.5f, -3f, 1.5f), (-17f, -25f, 1.3f), (16f, -26f, 1.4f), (0.5f, 28.5f, 1.1f)];
        for (var i = 0; i < bushes.Length; i++)
            yield return FieldDressing.Bush(Dressing, $"Bush {i + 1:00}", bushes[i].X, bushes[i].Z, bushes[i].Size, i);
    }

    public static NavMeshData Navigation()
    {
        var bake = new NavMeshBakeInput();
        bake.AddGround(FieldGround.Build("field_arena_ground", Sand), Matrix4x4.Identity);
        foreach (var prop in Props())
            bake.AddObstacleBox(prop.FootprintCenter, prop.FootprintSize, prop.Yaw);
        return NavMeshBaker.Bake("field_arena", bake, FieldSample.AgentRadius, FieldSample.MaxSlopeDegrees);
    }

    /// <summary>
    /// What is drawn on the sand and stops nobody, each a thin mesh laid over the ground where it lies: a ring of raked,
    /// darker sand inside the wall, the duelling circle with its gold edge, the two sides' halves of the crest in the
    /// middle, a mark where each fighter starts, and scattered pebbles.
    /// </summary>
    private static IEnumerable<Mesh> Markings()
    {
        const float lift = 0.03f;
        Vector3 At(float radius, float degrees, float raise = 0f)
        {
            var p = OnRing(radius, degrees);
            return p with { Y = FieldGround.Height(p.X, p.Z) + lift + raise };
        }
        MeshBuilder Band(MeshBuilder b, float inner, float outer, int sides, Func<int, Color32> colour, float raise = 0f, float from = 0f, float to = 360f)
        {
            for (var i = 0; i < sides; i++)
            {
                float d0 = from + (to - from) * i / sides, d1 = from + (to - from) * (i + 1) / sides;
                b.Quad(At(inner, d0, raise), At(inner, d1, raise), At(outer, d1, raise), At(outer, d0, raise), colour(i));
            }
            return b;
        }
        var raked = Band(new MeshBuilder(), RING_RADIUS - 2.4f, RING_RADIUS + 0.2f, 48, i => i % 2 == 0 ? Sand.Dark : MeshBuilder.Scaled(Sand.Dark, 0.94f));
        yield return raked.Build("Arena Raked Sand");
        var circle = new MeshBuilder();
        Band(circle, 7.6f, 7.9f, 48, _ => Trim, raise: 0.004f);
        Band(circle, 7.9f, 8.1f, 48, _ => StoneDark, raise: 0.004f);
        yield return circle.Build("Arena Circle");
        var crest = new MeshBuilder();
        // The empire's red half faces the alliance's blue one across the middle, the gold rim round both.
        Band(crest, 0f, 2.2f, 12, _ => EmpireRed, raise: 0.006f, from: 90f, to: 270f);
        Band(crest, 0f, 2.2f, 12, _ => AllianceBlue, raise: 0.006f, from: -90f, to: 90f);
        Band(crest, 2.2f, 2.5f, 32, _ => Trim, raise: 0.006f);
        Band(crest, 0f, 0.45f, 12, _ => Trim, raise: 0.01f);
        yield return crest.Build("Arena Crest");
        var marks = new MeshBuilder();
        // Each mark lies across the line between the two starts.
        var across = Vector2.Normalize(new Vector2(FighterStarts[1].Y - FighterStarts[0].Y, FighterStarts[0].X - FighterStarts[1].X));
        foreach (var start in FighterStarts)
        {
            var y = FieldGround.Height(start.X, start.Y) + lift + 0.004f;
            var along = new Vector2(-across.Y, across.X) * 0.12f;
            Vector3 Corner(float side, float step)
            {
                var p = start + across * 1.1f * side + along * step;
                return new Vector3(p.X, y, p.Y);
            }
            marks.Quad(Corner(-1, -1), Corner(-1, 1), Corner(1, 1), Corner(1, -1), Trim);
        }
        var random = new System.Random(5);
        for (var i = 0; i < 24; i++)
        {
            float radius = 3f + (float)random.NextDouble() * (RING_RADIUS - 4f), degrees = (float)random.NextDouble() * 360f;
            var at = OnRing(radius, degrees);
            at.Y = FieldGround.Height(at.X, at.Z);
            marks.Stone(at + new Vector3(0f, 0.03f, 0f), new Vector3(0.2f, 0.1f, 0.16f) * (0.7f + (float)random.NextDouble()), 600 + i, Stone, i * 23f);
        }
        yield return marks.Build("Arena Marks");
    }

    /// <summary>The yaw that turns a box's long side along the ring at an angle round the middle.</summary>
    private static float Along(float degrees) => -(degrees + 90f);

    private static Vector3 OnRing(float radius, float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        return FieldGround.On(radius * MathF.Cos(a), radius * MathF.Sin(a));
    }

    /// <summary>The ring wall: stone segments with a gold coping, a pillar at each joint, and the banners of both sides.</summary>
    private static IEnumerable<FieldProps.Prop> Wall()
    {
        float radius = RING_RADIUS + WALL_THICKNESS / 2f;
        float length = 2f * radius * MathF.Tan(MathF.PI / WALL_SEGMENTS) + 0.2f;
        for (var i = 0; i < WALL_SEGMENTS; i++)
        {
            float degrees = i * 360f / WALL_SEGMENTS + 180f / WALL_SEGMENTS;
            var at = OnRing(radius, degrees) - new Vector3(0f, 0.3f, 0f);
            var builder = new MeshBuilder()
                .Box(new Vector3(0f, WALL_HEIGHT / 2f, 0f), new Vector3(length, WALL_HEIGHT, WALL_THICKNESS), i % 2 == 0 ? Stone : StoneDark)
                .Box(new Vector3(0f, WALL_HEIGHT + 0.08f, 0f), new Vector3(length, 0.16f, WALL_THICKNESS + 0.12f), Trim);
            if (i % 6 == 1)
            {
                // A banner hangs on the inner face, red for the empire on one side and blue for the alliance on the other.
                var banner = i < WALL_SEGMENTS / 2 ? EmpireRed : AllianceBlue;
                builder.Box(new Vector3(0f, WALL_HEIGHT * 0.55f, -WALL_THICKNESS / 2f - 0.04f), new Vector3(1.2f, 1.6f, 0.06f), banner)
                    .Box(new Vector3(0f, WALL_HEIGHT * 0.55f + 0.2f, -WALL_THICKNESS / 2f - 0.08f), new Vector3(0.5f, 0.5f, 0.04f), Trim);
            }
            yield return new FieldProps.Prop($"Wall {i + 1:00}", builder.Build($"field_arena_wall_{i:00}"), at, Along(degrees), at,
                new Vector3(length, WALL_HEIGHT + 3f, WALL_THICKNESS));
        }
        for (var i = 0; i < WALL_SEGMENTS; i++)
        {
            float degrees = i * 360f / WALL_SEGMENTS;
            var at = OnRing(radius, degrees) - new Vector3(0f, 0.3f, 0f);
            float top = WALL_HEIGHT * 1.4f;
            // A stone slab caps the pillar under a small gold finial.
            var builder = new MeshBuilder()
                .Box(new Vector3(0f, top / 2f, 0f), new Vector3(1.3f, top, 1.3f), StoneDark)
                .Box(new Vector3(0f, top + 0.1f, 0f), new Vector3(1.55f, 0.2f, 1.55f), Stone)
                .Cone(new Vector3(0f, top + 0.2f, 0f), 0.32f, 0.5f, 4, Trim, turnDegrees: 45f);
            var side = degrees < 180f ? EmpireRed : AllianceBlue;
            if (i % 3 == 0)
                Pennant(builder, top + 0.2f, side);
            if (i % 4 == 2)
                Brazier(builder, WALL_HEIGHT * 0.95f);
            var mesh = builder.Build($"field_arena_pillar_{i:00}");
            yield return new FieldProps.Prop($"Pillar {i + 1:00}", mesh, at, Along(degrees), at, new Vector3(1.3f, WALL_HEIGHT * 1.4f + 2f, 1.3f));
        }
    }

    /// <summary>
    /// A pole rising from a pillar's cap with its side's pennant streaming along the ring; the pennant is drawn from
    /// both faces, so that it shows from the sand and from outside the wall.
    /// </summary>
    private static void Pennant(MeshBuilder builder, float foot, Color32 colour)
    {
        const float Pole = 2.4f;
        builder.Beam(new Vector3(0f, foot, 0f), new Vector3(0f, foot + Pole, 0f), new Vector2(0.08f, 0.08f), Bark);
        var rootTop = new Vector3(0.05f, foot + Pole - 0.08f, 0f);
        var rootFoot = new Vector3(0.05f, foot + Pole - 0.9f, 0f);
        var tipTop = new Vector3(1.5f, foot + Pole - 0.3f, 0f);
        var tipFoot = new Vector3(1.3f, foot + Pole - 0.78f, 0f);
        builder.Quad(rootTop, tipTop, tipFoot, rootFoot, colour).Quad(rootFoot, tipFoot, tipTop, rootTop, colour);
        // A gold band along the pennant's head.
        var bandFoot = new Vector3(0.05f, foot + Pole - 0.22f, 0f);
        var bandTip = new Vector3(1.48f, foot + Pole - 0.4f, 0f);
        var bandTop = tipTop with { Y = tipTop.Y + 0.01f };
        builder.Quad(rootTop, bandTop, bandTip, bandFoot, Trim).Quad(bandFoot, bandTip, bandTop, rootTop, Trim);
    }

    private static readonly Color32 Iron = new(58, 54, 52);
    private static readonly Color32 Flame = new(255, 150, 44);
    private static readonly Color32 FlameCore = new(255, 226, 120);

    /// <summary>An iron fire bowl on the pillar's inner face, its flame burning over the sand.</summary>
    private static void Brazier(MeshBuilder builder, float height)
    {
        var bowl = new Vector3(0f, height, -0.95f);
        builder.Beam(new Vector3(0f, height - 0.35f, -0.66f), bowl, new Vector2(0.08f, 0.08f), Iron)
            .Cone(bowl, 0.16f, 0.28f, 8, Iron, topRadius: 0.36f)
            .Cone(bowl + new Vector3(0f, 0.24f, 0f), 0.28f, 0.7f, 6, Flame)
            .Cone(bowl + new Vector3(0f, 0.26f, 0f), 0.16f, 0.5f, 6, FlameCore, turnDegrees: 30f);
    }

    /// <summary>Tunics of the crowd, muted so that the fighters' colours stay the brightest in the ring.</summary>
    private static readonly Color32[] Crowd =
    [
        new(150, 60, 52), new(62, 86, 140), new(120, 96, 64), new(74, 108, 70), new(140, 120, 90), new(96, 70, 110), new(168, 140, 96),
    ];

    private static readonly Color32[] Skin = [new(232, 192, 160), new(200, 150, 112), new(150, 104, 76)];

    /// <summary>Spectators seated along a tier's top, facing the sand, a seat left empty here and there.</summary>
    private static void Spectators(MeshBuilder builder, float length, float seat, int seed)
    {
        var random = new System.Random(seed);
        for (float x = -length / 2f + 0.45f; x < length / 2f - 0.3f; x += 0.72f)
        {
            if (random.NextDouble() < 0.25)
                continue;
            var at = new Vector3(x + (float)(random.NextDouble() - 0.5) * 0.18f, seat, (float)(random.NextDouble() - 0.5) * 0.3f);
            var tunic = Crowd[random.Next(Crowd.Length)];
            builder.Box(at + new Vector3(0f, 0.26f, 0f), new Vector3(0.38f, 0.52f, 0.3f), tunic)
                .Ball(at + new Vector3(0f, 0.66f, 0f), new Vector3(0.24f, 0.26f, 0.24f), Skin[random.Next(Skin.Length)]);
        }
    }

    /// <summary>Three stepped tiers of stands behind the wall, their crowd watching the sand.</summary>
    private static IEnumerable<FieldProps.Prop> Stands()
    {
        const int Segments = 20;
        for (var tier = 0; tier < 3; tier++)
        {
            float radius = RING_RADIUS + 2.2f + tier * 1.6f;
            float length = 2f * radius * MathF.Tan(MathF.PI / Segments) + 0.2f;
            float height = 1f + tier * 0.9f;
            for (var i = 0; i < Segments; i++)
            {
                float degrees = i * 360f / Segments + tier * 4f;
                var at = OnRing(radius, degrees) - new Vector3(0f, 0.4f, 0f);
                var builder = new MeshBuilder()
                    .Box(new Vector3(0f, height / 2f, 0f), new Vector3(length, height, 1.6f), (i + tier) % 2 == 0 ? StoneDark : Stone);
                Spectators(builder, length, height, 100 + tier * Segments + i);
                var mesh = builder.Build($"field_arena_stand_{tier}_{i:00}");
                yield return new FieldProps.Prop($"Stand {tier + 1}-{i + 1:00}", mesh, at, Along(degrees), at, new Vector3(length, height, 1.6f));
            }
        }
    }

    private static IEnumerable<FieldProps.Prop> Rocks()
    {
        (float X, float Z, Vector3 Size)[] rocks =
        [
            (-26f, -8f, new(3.4f, 2.2f, 2.6f)), (27f, 6f, new(2.8f, 1.9f, 2.4f)), (-10f, 28f, new(4f, 2.6f, 3.2f)),
            (12f, -27f, new(3.6f, 2.4f, 3f)), (24f, 22f, new(3f, 2f, 2.6f)),
        ];
        for (var i = 0; i < rocks.Length; i++)
        {
            var (x, z, size) = rocks[i];
            var at = FieldGround.On(x, z);
            var mesh = new MeshBuilder().Stone(new Vector3(0f, size.Y * 0.3f, 0f), size, 17 + i * 31, StoneDark, i * 37f).Build($"field_arena_rock_{i:00}");
            yield return new FieldProps.Prop($"Rock {i + 1:00}", mesh, at, 0f, at, size * 0.9f);
        }
    }

    private static IEnumerable<FieldProps.Prop> Trees()
    {
        (float X, float Z, float Height)[] trees = [(-28f, 14f, 6f), (-22f, -22f, 5.4f), (26f, -18f, 6.2f), (20f, 28f, 5.6f), (-4f, -30f, 5.8f), (2f, 31f, 6.4f)];
        for (var i = 0; i < trees.Length; i++)
        {
            var (x, z, height) = trees[i];
            var at = FieldGround.On(x, z);
            var mesh = Fir($"field_arena_tree_{i:00}", height, i * 53f, Bark, Needles);
            yield return new FieldProps.Prop($"Tree {i + 1:00}", mesh, at, 0f, at, new Vector3(0.7f, height, 0.7f));
        }
    }

    /// <summary>A lone fir of two tiers of needles over its trunk, turned by <paramref name="turn"/> degrees, as the ring and the quarry have them.</summary>
    internal static Mesh Fir(string name, float height, float turn, Color32 bark, Color32 needles) => new MeshBuilder()
        .Cone(new Vector3(0f, -0.3f, 0f), 0.3f, height * 0.45f, 6, bark, topRadius: 0.18f, turnDegrees: turn)
        .Cone(new Vector3(0f, height * 0.28f, 0f), height * 0.3f, height * 0.5f, 7, needles, turnDegrees: turn)
        .Cone(new Vector3(0f, height * 0.58f, 0f), height * 0.2f, height * 0.42f, 7, needles, turnDegrees: turn + 20f)
        .Build(name);

    /// <summary>A warm evening sky, deep blue overhead and amber at the horizon.</summary>
    private static Material Sky()
    {
        var sky = new Material("Hearth/Sky") { Name = "field_arena_sky" };
        sky.EnableKeyword("PROCEDURAL");
        sky.SetColor("_SkyTop", new Color(0.28f, 0.42f, 0.68f));
        sky.SetColor("_SkyHorizon", new Color(0.98f, 0.8f, 0.58f));
        sky.SetColor("_SkyBottom", new Color(0.66f, 0.58f, 0.5f));
        sky.SetFloat("_SunSize", 1f);
        return sky;
    }
}
