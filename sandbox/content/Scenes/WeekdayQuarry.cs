using System.Numerics;
using Hearth;
using Hearth.Navigation;
using Hearth.Physics;
using Hearth.Rendering;
using Ostrel.Content.AssetBuild;

namespace Ostrel.Content.Scenes;

/// <summary>
/// The weekday dungeon's quarry, "Weekday_Quarry": the sample field's rolling ground stripped to gravel and dust, cut
/// back at its edges into terraced rock faces cut in courses of blocks. The run starts at the mouth of a trench cut
/// between two worked benches, its haulage rails running east down the floor under a derrick, with stacks of cut blocks
/// either side of the start; a second derrick works the west pit, and ore carts, the workers' abandoned tents and heaps
/// of spoil lie about. Its ground, areas, road waypoints and the
/// two warp portals lie where the field has them, so the weekday map file's start and waves, and the portal between the
/// old road and the hillside, work as they do there. It is packed in the archive "scene-weekday_quarry", with its
/// navigation mesh.
/// </summary>
public static class WeekdayQuarry
{
    public const string SceneName = "Weekday_Quarry";
    public const string ArchiveName = "scene-weekday_quarry";
    public const string ScenePath = "Assets/Scenes/" + SceneName + Hearth.Scenes.SceneFileSuffix;

    private const string Folder = AssetContent.Prefix + "scene/weekday_quarry/";

    private static readonly FieldGround.Palette Gravel =
        new(new Color32(180, 160, 126), new Color32(136, 116, 90), new Color32(120, 100, 76), new Color32(168, 160, 120));

    private static readonly FieldCover.Palette Dust = new(
        [new(168, 150, 96), new(150, 138, 90), new(186, 170, 112)],
        [],
        new(132, 124, 112), new(112, 128, 84), new(140, 152, 160), new(52, 90, 56), new(108, 126, 130), null);

    private static readonly Color32 Sandstone = new(192, 160, 116);
    private static readonly Color32 SandstoneDark = new(164, 136, 98);
    private static readonly Color32 Stratum = new(128, 90, 62);
    private static readonly Color32 Cut = new(174, 146, 108);
    private static readonly Color32 Joint = new(120, 92, 66);
    private static readonly Color32 Ledge = new(204, 184, 148);

    private static readonly Color32 Wood = new(118, 82, 50);
    private static readonly Color32 WoodDark = new(86, 58, 36);
    private static readonly Color32 Iron = new(70, 70, 78);
    private static readonly Color32 Rope = new(196, 170, 118);
    private static readonly Color32 Canvas = new(196, 178, 140);
    private static readonly Color32 CanvasDark = new(150, 120, 92);
    private static readonly Color32 Ore = new(110, 120, 140);
    private static readonly Color32 Bark = new(90, 66, 46);
    private static readonly Color32 Needles = new(58, 92, 58);

    public static PackedArchive Archive()
    {
        var assets = new List<(string Path, object Asset)>();
        T Asset<T>(string name, T asset) where T : class
        {
            assets.Add((Folder + name, asset));
            return asset;
        }

        var lit = Asset("weekday_quarry_lit.material", new Material("Hearth/Lit") { Name = "weekday_quarry_lit" });
        var sky = Asset("weekday_quarry_sky.material", FieldSample.Sky());
        var sun = FieldSample.Sun();
        var light = sun.GetComponent<Light>()!;
        light.Color = new Color(1f, 0.9f, 0.74f);
        var grade = Asset("weekday_quarry_grade.texture", FieldSample.Grade("weekday_quarry_grade"));
        var camera = FieldSample.Camera(sky, grade);
        // Until a character stands in it, the camera looks over the quarry from beside the old road.
        camera.Transform.LocalPosition = new Vector3(-14f, 13f, 0f);
        camera.Transform.LookAt(new Vector3(12f, 2f, 28f));
        var roots = new List<SceneObject> { sun, camera, FieldSample.Info(light), FieldSample.MinimapFrame(), FieldSample.Input() };

        roots.Add(FieldSample.Ground(Asset("ground.mesh", FieldGround.Build("weekday_quarry_ground", Gravel)), lit));

        var scenery = SceneObject.CreateTemplate("Scenery");
        // A cutscene tints the map through the scenery's renderers.
        scenery.AddComponent<MapMaterialEffectOwner>();
        var props = Props().ToList();
        foreach (var prop in props)
        {
            var obj = FieldSample.Placed(prop.Name, Asset(prop.Mesh.Name + ".mesh", prop.Mesh), lit, prop.Position, prop.Yaw);
            obj.Layer = ProjectLayers.Map_Object;
            obj.Transform.SetParent(scenery.Transform, false);
            var collider = obj.AddComponent<BoxCollider>();
            var height = MathF.Max(prop.FootprintSize.Y, FieldSample.ObstacleHeight);
            collider.Center = prop.FootprintCenter - prop.Position + new Vector3(0f, height / 2f, 0f);
            collider.Size = prop.FootprintSize with { Y = height };
        }
        var rails = Rails().ToList();
        foreach (var piece in rails)
        {
            var obj = FieldSample.Placed(piece.Name, Asset(piece.Mesh.Name + ".mesh", piece.Mesh), lit, piece.Position, piece.Yaw);
            obj.Layer = ProjectLayers.Map_Object;
            obj.Transform.SetParent(scenery.Transform, false);
        }
        roots.Add(scenery);
        roots.Add(FieldCover.Group(lit,
            Asset("road.mesh", FieldCover.Road("weekday_quarry_road", Gravel)),
            FieldCover.Growth("weekday_quarry_growth", Dust, props.Concat(rails)).Select(tile => Asset(tile.Name + ".mesh", tile)),
            Asset("hills.mesh", FieldCover.Hills("weekday_quarry_hills", Dust))));

        var navigation = SceneObject.CreateTemplate("Navigation").AddComponent<NavMeshSurface>();
        navigation.Data = Asset("navmesh.navmesh", Navigation());
        roots.Add(navigation.SceneObject);
        roots.Add(FieldAreas.Colliders());
        roots.Add(FieldRoads.Group());
        // The waves come from the south-east of the hillside's portal: a player warped there lands facing them.
        roots.Add(FieldWarpPortals.Group(Asset("warp_portal.mesh", FieldWarpPortals.Mesh()), lit, hillsideYaw: 150f));
        roots.Add(FieldSample.Air(new Color(0.86f, 0.82f, 0.74f), FieldSample.HAZE_DENSITY * 1.1f));
        return new PackedArchive(ArchiveName, assets, [(ScenePath, roots)]);
    }

    public static NavMeshData Navigation()
    {
        var bake = new NavMeshBakeInput();
        bake.AddGround(FieldGround.Build("weekday_quarry_ground", Gravel), Matrix4x4.Identity);
        foreach (var prop in Props())
            bake.AddObstacleBox(prop.FootprintCenter, prop.FootprintSize, prop.Yaw);
        return NavMeshBaker.Bake("weekday_quarry", bake, FieldSample.AgentRadius, FieldSample.MaxSlopeDegrees);
    }

    private static IEnumerable<FieldProps.Prop> Props() =>
        Faces().Concat(Workings()).Concat(Blocks()).Concat(Derricks()).Concat(Carts()).Concat(Tents()).Concat(Spoil()).Concat(Trees());

    private static FieldProps.Prop Standing(string name, Mesh mesh, float x, float z, Vector3 footprint, float yaw = 0f)
    {
        var at = FieldGround.On(x, z);
        return new FieldProps.Prop(name, mesh, at, yaw, at, footprint);
    }

    /// <summary>
    /// The quarry's faces round the ground's edge: three terraces stepping up and away, each course of sandstone banded
    /// by a darker stratum and sunk well into the hill it was cut from.
    /// </summary>
    private static IEnumerable<FieldProps.Prop> Faces()
    {
        var index = 0;
        const float step = 9f;
        for (var along = -44f; along <= 44f; along += step)
        {
            foreach (var (x, z, yaw) in new[] { (along, 47f, 0f), (along, -47f, 180f), (47f, along, 90f), (-47f, along, 270f) })
            {
                index++;
                var b = Terraces(new MeshBuilder(), new System.Random(index * 13), step, 3, 2.4f, 2.6f, 0f);
                // Faces sit at the ground's edge, their foot below it, so no gap shows where the ground rolls.
                var at = FieldGround.On(x, z) - new Vector3(0f, 0.2f, 0f);
                yield return new FieldProps.Prop($"Face {index:00}", b.Build($"weekday_quarry_face_{index:00}"), at, yaw, at, new Vector3(step, 3f, 1.2f));
            }
        }
    }

    /// <summary>
    /// The workings the run starts among: two benches cut either side of the track up to the hillside, so that the way
    /// east runs down a trench between worked faces, and a third across the west pit behind the second derrick. Each is
    /// two lower terraces, its footprint the whole of its depth, since walkers pass on both sides.
    /// </summary>
    private static IEnumerable<FieldProps.Prop> Workings()
    {
        const float width = 6f;
        const int tiers = 2;
        (float X, float Z, float Yaw)[] cuts =
        [
            (8f, 25.4f, 0f), (14f, 25.6f, 0f), (20f, 26.2f, 0f),
            (8f, 1f, 180f), (14f, 0.4f, 180f), (20f, -0.2f, 180f),
            (-27f, 18f, 270f), (-27.6f, 24f, 270f), (-28.2f, 30f, 270f),
        ];
        for (var i = 0; i < cuts.Length; i++)
        {
            var (x, z, yaw) = cuts[i];
            var b = Terraces(new MeshBuilder(), new System.Random(500 + i * 7), width, tiers, 2.2f, 2f, -tiers * FaceDepth / 2f, allRound: true);
            var at = FieldGround.On(x, z) - new Vector3(0f, 0.2f, 0f);
            yield return new FieldProps.Prop($"Working {i + 1:00}", b.Build($"weekday_quarry_working_{i:00}"), at, yaw, at,
                new Vector3(width, 3f, tiers * FaceDepth));
        }
    }

    private const float FaceDepth = 3.2f;

    /// <summary>
    /// Terraces of sandstone stepping up and away from a face along local x, the face itself at local z
    /// <paramref name="front"/>: each tier cut into courses of blocks, one of a darker stratum, under a pale ledge.
    /// </summary>
    private static MeshBuilder Terraces(MeshBuilder b, System.Random random, float width, int tiers, float lowest, float rise, float front, bool allRound = false)
    {
        // Each tier stands on a foot a metre under the ground, so the lowest rises a little over a metre less than its height.
        const float foot = -1f;
        // Where the tier's foot stands: the ground before the lowest, the top of the tier below for the others.
        var below = 0f;
        for (var tier = 0; tier < tiers; tier++)
        {
            var height = lowest + tier * rise + 0.8f * (float)random.NextDouble();
            var face = front + tier * FaceDepth;
            var tierWidth = width + 0.4f - tier * 0.3f;
            var rock = tier % 2 == 0 ? Sandstone : MeshBuilder.Scaled(Sandstone, 0.94f);
            b.Box(new Vector3(0f, height / 2f + foot, face + FaceDepth / 2f), new Vector3(tierWidth, height, FaceDepth), rock);
            // The face is cut into courses of blocks along the joints the stone was split by, one course of a darker bed;
            // a working, which walkers pass all round, shows them on its ends and back too, from the ground up.
            var band = height * 0.45f + foot;
            b.Courses(random, tierWidth, below, height + foot, face, band, rock, MeshBuilder.Scaled(Stratum, 1.2f), Joint);
            if (allRound)
            {
                foreach (var (turn, at, across) in new[]
                {
                    (90f, new Vector3(-tierWidth / 2f, 0f, face + FaceDepth / 2f), FaceDepth),
                    (-90f, new Vector3(tierWidth / 2f, 0f, face + FaceDepth / 2f), FaceDepth),
                    (180f, new Vector3(0f, 0f, face + FaceDepth), tierWidth),
                })
                {
                    if (turn == 180f && tier < tiers - 1)
                        continue;
                    b.Placement = Matrix4x4.CreateRotationY(turn * MathF.PI / 180f) * Matrix4x4.CreateTranslation(at);
                    b.Courses(random, across, 0f, height + foot, 0f, band, rock, MeshBuilder.Scaled(Stratum, 1.2f), Joint);
                    b.Placement = Matrix4x4.Identity;
                }
            }
            // Under a dust-pale ledge, the bed the tier's top was left as.
            b.Box(new Vector3(0f, height + foot + 0.04f, face + FaceDepth / 2f), new Vector3(tierWidth + 0.06f, 0.1f, FaceDepth + 0.06f), Ledge);
            // The lip is broken where a block was levered off and left lying on it, and rubble fell at the tier's foot.
            var cx = ((float)random.NextDouble() - 0.5f) * (tierWidth - 2f);
            var chunk = 0.8f + 0.5f * (float)random.NextDouble();
            b.HewnBlock(new Vector3(cx, height + foot + chunk * 0.35f, face + 0.5f), new Vector3(chunk * 1.2f, chunk * 0.7f, chunk),
                Quaternion.CreateFromAxisAngle(Vector3.UnitY, (float)random.NextDouble() * MathF.PI / 2f), random.Next(), SandstoneDark);
            var fallen = 0.7f + 0.4f * (float)random.NextDouble();
            b.Stone(new Vector3(-cx * 0.6f, below + fallen * 0.3f, face - 0.45f), new Vector3(fallen * 1.1f, fallen * 0.7f, fallen),
                random.Next(), MeshBuilder.Scaled(Sandstone, 0.88f), (float)random.NextDouble() * 90f);
            below = height + foot;
        }
        return b;
    }

    /// <summary>Cut blocks waiting to be carted off, stacked in twos and threes, their corners knocked off in the dressing.</summary>
    private static IEnumerable<FieldProps.Prop> Blocks()
    {
        (float X, float Z, float Yaw)[] stacks =
        [
            (-17f, 9f, 10f), (-14f, 28f, -20f), (7f, 19.5f, 30f), (15f, 7.5f, 5f), (-22f, -8f, 40f), (21f, -12f, -15f), (-21f, 13f, 0f),
            (30f, 8f, 25f), (-2f, 9.5f, 15f), (-1.5f, 21.5f, -10f),
        ];
        for (var i = 0; i < stacks.Length; i++)
        {
            var (x, z, yaw) = stacks[i];
            // Each stack is cut from its own bed, a shade lighter or darker than the next; the blocks' corners were knocked
            // off unevenly in the dressing, and the top one still shows the row of wedge holes it was split along.
            var stone = MeshBuilder.Scaled(Cut, 0.9f + 0.04f * (i % 3));
            static Quaternion Yawed(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f);
            var b = new MeshBuilder()
                .HewnBlock(new Vector3(-0.8f, 0.5f, 0f), new Vector3(1.5f, 1f, 1.3f), Yawed(-2f), 900 + i * 4, stone)
                .HewnBlock(new Vector3(0.8f, 0.5f, 0.1f), new Vector3(1.4f, 1f, 1.2f), Yawed(3f), 901 + i * 4, MeshBuilder.Scaled(stone, 0.93f))
                .HewnBlock(new Vector3(0f, 1.45f, 0f), new Vector3(1.5f, 0.9f, 1.2f), Yawed(8f), 902 + i * 4, MeshBuilder.Scaled(stone, 0.97f), wedgeMarks: true);
            if (i % 2 == 0)
                b.HewnBlock(new Vector3(2.1f, 0.4f, 0.6f), new Vector3(0.9f, 0.8f, 0.9f), Yawed(25f), 903 + i * 4, MeshBuilder.Scaled(stone, 0.9f));
            // Spalls knocked off in the dressing lie at the stack's foot.
            b.Stone(new Vector3(-1.5f, 0.12f, -0.8f), new Vector3(0.45f, 0.25f, 0.35f), 700 + i, MeshBuilder.Scaled(stone, 0.85f), i * 40f)
                .Stone(new Vector3(-1.1f, 0.1f, -0.95f), new Vector3(0.3f, 0.2f, 0.25f), 750 + i, MeshBuilder.Scaled(stone, 0.92f), i * 70f);
            yield return Standing($"Blocks {i + 1:00}", b.Build($"weekday_quarry_blocks_{i:00}"), x, z, new Vector3(3.2f, 1.9f, 1.6f), yaw);
        }
    }

    /// <summary>
    /// Timber derricks before the workings, one on the trench's north bench and one in the west pit: two legs and a stay,
    /// a jib with its rope and a block hanging from it.
    /// </summary>
    private static IEnumerable<FieldProps.Prop> Derricks()
    {
        (float X, float Z, float Yaw)[] derricks = [(14f, 19.5f, 90f), (-19f, 24f, 90f)];
        for (var i = 0; i < derricks.Length; i++)
        {
            var (x, z, yaw) = derricks[i];
            yield return Standing($"Derrick {i + 1}", Derrick($"weekday_quarry_derrick_{i}"), x, z, new Vector3(2.6f, 6.5f, 2.6f), yaw);
        }
    }

    private static Mesh Derrick(string name) => new MeshBuilder()
        .Box(new Vector3(0f, 0.15f, 0f), new Vector3(2.6f, 0.3f, 2.6f), WoodDark)
        .Beam(new Vector3(-1.1f, 0.3f, -0.9f), new Vector3(0f, 6.5f, 0f), new Vector2(0.28f, 0.28f), Wood)
        .Beam(new Vector3(1.1f, 0.3f, -0.9f), new Vector3(0f, 6.5f, 0f), new Vector2(0.28f, 0.28f), Wood)
        .Beam(new Vector3(0f, 0.3f, 1.2f), new Vector3(0f, 6.5f, 0f), new Vector2(0.24f, 0.24f), WoodDark)
        .Beam(new Vector3(0f, 1.2f, 0f), new Vector3(4.6f, 5.2f, 0f), new Vector2(0.22f, 0.22f), Wood)
        .Beam(new Vector3(0f, 6.5f, 0f), new Vector3(4.6f, 5.2f, 0f), new Vector2(0.05f, 0.05f), Rope)
        .Beam(new Vector3(4.5f, 5.2f, 0f), new Vector3(4.5f, 2.2f, 0f), new Vector2(0.05f, 0.05f), Rope)
        .HewnBlock(new Vector3(4.5f, 1.7f, 0f), new Vector3(1f, 0.9f, 0.9f), Quaternion.Identity, 33, Cut)
        .Drum(new Vector3(-0.6f, 0.3f, 0.9f), 0.4f, 0.6f, 8, WoodDark)
        .Beam(new Vector3(-0.6f, 0.6f, 0.9f), new Vector3(-0.6f, 0.6f, 0.9f) + new Vector3(0f, 0.5f, 0f), new Vector2(0.1f, 0.1f), Iron)
        .Build(name);

    /// <summary>Ore carts on short runs of rail, one tipped over where its load spilled.</summary>
    private static IEnumerable<FieldProps.Prop> Carts()
    {
        (float X, float Z, float Yaw, bool Tipped)[] carts = [(10f, Haulage, 90f, false), (-13f, 21f, 100f, true), (22f, 20f, 60f, false)];
        for (var i = 0; i < carts.Length; i++)
        {
            var (x, z, yaw, tipped) = carts[i];
            var b = new MeshBuilder();
            foreach (var side in new[] { -0.45f, 0.45f })
                b.Box(new Vector3(side, 0.05f, 0f), new Vector3(0.08f, 0.1f, 6f), Iron);
            for (var t = -2.5f; t <= 2.5f; t += 1f)
                b.Box(new Vector3(0f, 0.03f, t), new Vector3(1.3f, 0.06f, 0.22f), WoodDark);
            var turn = tipped ? Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 1.2f) : Quaternion.Identity;
            var offset = tipped ? new Vector3(1.1f, 0f, 0f) : Vector3.Zero;
            Vector3 At(Vector3 local) => offset + Vector3.Transform(local, turn);
            b.Box(At(new Vector3(0f, 0.75f, 0f)), new Vector3(1.2f, 0.7f, 1.6f), turn, Wood)
                .Box(At(new Vector3(0f, 1.1f, 0f)), new Vector3(1.3f, 0.08f, 1.7f), turn, Iron);
            foreach (var (wx, wz) in new[] { (-0.5f, -0.5f), (0.5f, -0.5f), (-0.5f, 0.5f), (0.5f, 0.5f) })
                b.Box(At(new Vector3(wx, 0.3f, wz)), new Vector3(0.1f, 0.4f, 0.4f), turn, Iron);
            if (!tipped)
                b.Stone(new Vector3(0f, 1.15f, 0f), new Vector3(1f, 0.4f, 1.3f), 70 + i, Ore);
            else
                for (var s = 0; s < 4; s++)
                    b.Stone(new Vector3(2f + s * 0.35f, 0.15f, -0.6f + s * 0.4f), new Vector3(0.5f, 0.3f, 0.5f), 80 + s, Ore, s * 40f);
            yield return Standing($"Cart {i + 1}", b.Build($"weekday_quarry_cart_{i}"), x, z, new Vector3(1.4f, 1.3f, 1.8f), yaw);
        }
    }

    /// <summary>How far north the rails of the trench's floor run, from the road out to its far end.</summary>
    private const float Haulage = 13f;

    /// <summary>
    /// The haulage rails down the trench's floor, from beside the road to its far end, in two-metre lengths that each lie
    /// on the ground where they are; the first cart stands on them with rails of its own. Flat, so walkers cross them.
    /// </summary>
    private static IEnumerable<FieldProps.Prop> Rails()
    {
        for (var x = 6f; x <= 26f; x += 2f)
        {
            if (x is > 6f and < 14f)
                continue;
            var b = new MeshBuilder();
            foreach (var side in new[] { -0.45f, 0.45f })
                b.Box(new Vector3(side, 0.05f, 0f), new Vector3(0.08f, 0.1f, 2.02f), Iron);
            for (var t = -0.75f; t <= 0.75f; t += 0.5f)
                b.Box(new Vector3(0f, 0.03f, t), new Vector3(1.3f, 0.06f, 0.22f), WoodDark);
            yield return Standing($"Rails {x:00}", b.Build($"weekday_quarry_rails_{x:00}"), x, Haulage, new Vector3(1.3f, 0.1f, 2f), 90f);
        }
    }

    /// <summary>The workers' tents, left standing when the beasts came, with a cold fire ring between them.</summary>
    private static IEnumerable<FieldProps.Prop> Tents()
    {
        (float X, float Z, float Yaw)[] tents = [(-26f, 5f, 30f), (-30f, 12f, 70f)];
        for (var i = 0; i < tents.Length; i++)
        {
            var (x, z, yaw) = tents[i];
            var b = new MeshBuilder()
                .Quad(new Vector3(-1.4f, 0f, -1.6f), new Vector3(0f, 2f, -1.6f), new Vector3(0f, 2f, 1.6f), new Vector3(-1.4f, 0f, 1.6f), Canvas)
                .Quad(new Vector3(1.4f, 0f, 1.6f), new Vector3(0f, 2f, 1.6f), new Vector3(0f, 2f, -1.6f), new Vector3(1.4f, 0f, -1.6f), CanvasDark)
                .Triangle(new Vector3(-1.4f, 0f, -1.6f), new Vector3(1.4f, 0f, -1.6f), new Vector3(0f, 2f, -1.6f), MeshBuilder.Scaled(Canvas, 0.9f))
                .Triangle(new Vector3(1.4f, 0f, 1.6f), new Vector3(-1.4f, 0f, 1.6f), new Vector3(0f, 2f, 1.6f), MeshBuilder.Scaled(Canvas, 0.9f))
                .Beam(new Vector3(0f, 0f, -1.8f), new Vector3(0f, 2.3f, -1.8f), new Vector2(0.1f, 0.1f), WoodDark)
                .Beam(new Vector3(0f, 0f, 1.8f), new Vector3(0f, 2.3f, 1.8f), new Vector2(0.1f, 0.1f), WoodDark);
            yield return Standing($"Tent {i + 1}", b.Build($"weekday_quarry_tent_{i}"), x, z, new Vector3(2.8f, 2f, 3.4f), yaw);
        }
        var ring = new MeshBuilder();
        for (var s = 0; s < 8; s++)
        {
            var a = s * MathF.Tau / 8f;
            ring.Stone(new Vector3(0.7f * MathF.Cos(a), 0.1f, 0.7f * MathF.Sin(a)), new Vector3(0.35f, 0.25f, 0.3f), 90 + s, SandstoneDark);
        }
        ring.Beam(new Vector3(-0.4f, 0.08f, -0.2f), new Vector3(0.4f, 0.08f, 0.2f), new Vector2(0.12f, 0.12f), new Color32(50, 40, 34))
            .Beam(new Vector3(-0.3f, 0.1f, 0.3f), new Vector3(0.3f, 0.1f, -0.3f), new Vector2(0.12f, 0.12f), new Color32(50, 40, 34));
        yield return Standing("Fire Ring", ring.Build("weekday_quarry_fire_ring"), -31f, 5.5f, new Vector3(1.6f, 0.4f, 1.6f));
    }

    /// <summary>Heaps of spoil and loose boulders, most of them round the pit's rim where the hillside was worked.</summary>
    private static IEnumerable<FieldProps.Prop> Spoil()
    {
        (float X, float Z, float Size)[] heaps =
        [
            (-38f, -24f, 3f), (-6f, -30f, 2.6f), (26f, -30f, 3.2f), (40f, -8f, 2.8f), (44f, 12f, 2.4f), (44f, 40f, 2.6f),
            (14f, 42f, 3f), (-20f, 40f, 2.8f), (-40f, 36f, 3.2f), (-42f, 0f, 2.6f), (4f, -14f, 1.8f), (-8f, 2f, 1.6f),
        ];
        for (var i = 0; i < heaps.Length; i++)
        {
            var (x, z, size) = heaps[i];
            var b = new MeshBuilder();
            var random = new System.Random(200 + i);
            for (var s = 0; s < 5; s++)
            {
                var piece = size * (0.35f + 0.3f * (float)random.NextDouble());
                var at = new Vector3(((float)random.NextDouble() - 0.5f) * size, piece * 0.3f, ((float)random.NextDouble() - 0.5f) * size);
                b.Stone(at, new Vector3(piece, piece * 0.7f, piece * 0.9f), 300 + i * 7 + s, s % 2 == 0 ? SandstoneDark : Sandstone, s * 50f);
            }
            yield return Standing($"Spoil {i + 1:00}", b.Build($"weekday_quarry_spoil_{i:00}"), x, z, new Vector3(size * 1.1f, size * 0.6f, size * 1.1f));
        }
    }

    /// <summary>A few firs that outlasted the digging, on the quarry's edges.</summary>
    private static IEnumerable<FieldProps.Prop> Trees()
    {
        (float X, float Z, float Height)[] trees = [(-38f, 28f, 6f), (-36f, -34f, 5.4f), (36f, -36f, 6.2f), (-12f, 42f, 5.2f), (40f, 2f, 5.6f), (-42f, 10f, 5f)];
        for (var i = 0; i < trees.Length; i++)
        {
            var (x, z, height) = trees[i];
            var mesh = FieldArena.Fir($"weekday_quarry_tree_{i:00}", height, i * 53f, Bark, Needles);
            yield return Standing($"Tree {i + 1:00}", mesh, x, z, new Vector3(0.7f, height, 0.7f));
        }
    }
}
