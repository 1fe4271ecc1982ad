using System.Numerics;
using Hearth;
using Hearth.Navigation;
using Hearth.Physics;
using Hearth.Rendering;
using Ostrel.Content.AssetBuild;

namespace Ostrel.Content.Scenes;

/// <summary>
/// The dungeons' hall, "Dungeon_Sanctuary": a sunken sanctuary whose roof has fallen in, open to a dusky sky. A level
/// floor of worn flagstones inside high walls, two rows of pillars (some broken, their drums lying in the aisles),
/// braziers burning between them, tombs along the side aisles, the guardian's altar under a statue at the north end and
/// the stair the party comes down at the south-west. Cliffs of dark rock stand round the walls. The dungeon map file
/// places its start, monsters, altar and inner door inside the hall; the floor lies at height 0, where those rows put
/// them. It is packed in the archive "scene-dungeon_sanctuary", with its navigation mesh.
/// </summary>
public static class DungeonSanctuary
{
    public const string SceneName = "Dungeon_Sanctuary";
    public const string ArchiveName = "scene-dungeon_sanctuary";
    public const string ScenePath = "Assets/Scenes/" + SceneName + Hearth.Scenes.SceneFileSuffix;

    private const string Folder = AssetContent.Prefix + "scene/dungeon_sanctuary/";

    /// <summary>The inner faces of the hall's walls (metres, world axes).</summary>
    public const float WEST = 22f, EAST = 56f, SOUTH = 12f, NORTH = 50f;

    private const float WALL_HEIGHT = 5f;
    private const float WALL_THICKNESS = 1.4f;
    private const float TILE = 2f;

    /// <summary>The guardian's altar, behind the place the map file gives its fight.</summary>
    private static readonly Vector2 Altar = new(40f, 45.5f);

    private static readonly Color32 Flag = new(124, 116, 106);
    private static readonly Color32 FlagDark = new(104, 98, 92);
    private static readonly Color32 FlagMoss = new(98, 112, 84);
    private static readonly Color32 Aisle = new(146, 122, 92);
    private static readonly Color32 Stone = new(138, 130, 120);
    private static readonly Color32 StoneDark = new(96, 90, 86);
    private static readonly Color32 Rock = new(74, 70, 72);
    private static readonly Color32 Trim = new(190, 152, 84);
    private static readonly Color32 Bronze = new(128, 92, 52);
    private static readonly Color32 Banner = new(120, 34, 40);
    private static readonly Color32 Ivy = new(60, 96, 56);
    private static readonly Color32 Flame = new(255, 140, 40);
    private static readonly Color32 FlameCore = new(255, 226, 120);
    private static readonly Color32 Glow = new(150, 210, 255);

    /// <summary>The hall is one area, named as the dungeon's area file names its collider group.</summary>
    public static readonly FieldAreas.Volume[] Areas =
        [new("Area_Hall", new Vector2((WEST + EAST) / 2f, (SOUTH + NORTH) / 2f), new Vector2(EAST - WEST, NORTH - SOUTH))];

    public static PackedArchive Archive()
    {
        var assets = new List<(string Path, object Asset)>();
        T Asset<T>(string name, T asset) where T : class
        {
            assets.Add((Folder + name, asset));
            return asset;
        }

        var lit = Asset("dungeon_sanctuary_lit.material", new Material("Hearth/Lit") { Name = "dungeon_sanctuary_lit" });
        var sky = Asset("dungeon_sanctuary_sky.material", Sky());
        var sun = FieldSample.Sun();
        var light = sun.GetComponent<Light>()!;
        // A low evening light from the west, falling in over the broken roof.
        light.Color = new Color(1f, 0.82f, 0.64f);
        light.Intensity = 1.05f;
        light.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(70f * MathF.PI / 180f, 48f * MathF.PI / 180f, 0f);
        var grade = Asset("dungeon_sanctuary_grade.texture", FieldSample.Grade("dungeon_sanctuary_grade"));
        var camera = FieldSample.Camera(sky, grade);
        // Until a character stands in it, the camera looks up the hall from the stair.
        camera.Transform.LocalPosition = new Vector3(27f, 10f, 10f);
        camera.Transform.LookAt(new Vector3(40f, 1f, 36f));
        var roots = new List<SceneObject> { sun, camera, FieldSample.Info(light), FieldSample.MinimapFrame(), FieldSample.Input() };

        var floor = Asset("ground.mesh", Floor());
        roots.Add(FieldSample.Ground(floor, lit));

        var scenery = SceneObject.CreateTemplate("Scenery");
        // A cutscene tints the map through the scenery's renderers.
        scenery.AddComponent<MapMaterialEffectOwner>();
        foreach (var prop in Props())
        {
            var obj = FieldSample.Placed(prop.Name, Asset(prop.Mesh.Name + ".mesh", prop.Mesh), lit, prop.Position, prop.Yaw);
            obj.Layer = ProjectLayers.Map_Object;
            obj.Transform.SetParent(scenery.Transform, false);
            if (prop.FootprintSize.X <= 0f)
                continue;
            var collider = obj.AddComponent<BoxCollider>();
            var height = MathF.Max(prop.FootprintSize.Y, FieldSample.ObstacleHeight);
            collider.Center = prop.FootprintCenter - prop.Position + new Vector3(0f, height / 2f, 0f);
            collider.Size = prop.FootprintSize with { Y = height };
        }
        foreach (var prop in Dressing())
        {
            var obj = FieldSample.Placed(prop.Name, Asset(prop.Mesh.Name + ".mesh", prop.Mesh), lit, prop.Position, prop.Yaw);
            obj.Layer = ProjectLayers.Map_Object;
            obj.Transform.SetParent(scenery.Transform, false);
        }
        roots.Add(scenery);

        var navigation = SceneObject.CreateTemplate("Navigation").AddComponent<NavMeshSurface>();
        navigation.Data = Asset("navmesh.navmesh", Navigation());
        roots.Add(navigation.SceneObject);
        roots.Add(FieldAreas.Colliders(Areas));
        roots.Add(FieldSample.Air(new Color(0.42f, 0.36f, 0.36f), 0.006f));
        return new PackedArchive(ArchiveName, assets, [(ScenePath, roots)]);
    }

    /// <summary>The floor inside the walls and the stair's landing; everything else is wall, tomb or pillar.</summary>
    public static NavMeshData Navigation()
    {
        var bake = new NavMeshBakeInput();
        bake.AddGround(Floor(), Matrix4x4.Identity);
        foreach (var prop in Props().Where(p => p.FootprintSize.X > 0f))
            bake.AddObstacleBox(prop.FootprintCenter, prop.FootprintSize, prop.Yaw);
        return NavMeshBaker.Bake("dungeon_sanctuary", bake, FieldSample.AgentRadius, FieldSample.MaxSlopeDegrees);
    }

    /// <summary>
    /// Flagstones, each a thin slab whose top lies at height 0, a shade apart from its neighbours and greened by moss
    /// near the walls, the nave's slabs paler; a plain bed of rock runs under and round the hall.
    /// </summary>
    private static Mesh Floor()
    {
        var b = new MeshBuilder();
        b.Box(new Vector3((WEST + EAST) / 2f, -0.35f, (SOUTH + NORTH) / 2f), new Vector3(EAST - WEST + 40f, 0.6f, NORTH - SOUTH + 40f), Rock);
        var random = new System.Random(41);
        for (var x = WEST; x < EAST - 0.01f; x += TILE)
        {
            for (var z = SOUTH; z < NORTH - 0.01f; z += TILE)
            {
                float cx = x + TILE / 2f, cz = z + TILE / 2f;
                var nearWall = MathF.Min(MathF.Min(cx - WEST, EAST - cx), MathF.Min(cz - SOUTH, NORTH - cz)) < 3f;
                var nave = MathF.Abs(cx - 40f) < 3f;
                var tone = nave ? Aisle : ((int)(x / TILE) + (int)(z / TILE)) % 2 == 0 ? Flag : FlagDark;
                if (nearWall && random.NextDouble() < 0.45)
                    tone = FlagMoss;
                tone = MeshBuilder.Scaled(tone, 0.92f + 0.16f * (float)random.NextDouble());
                b.Box(new Vector3(cx, -0.03f, cz), new Vector3(TILE - 0.08f, 0.06f + 0.02f * (float)random.NextDouble(), TILE - 0.08f), tone);
            }
        }
        return b.Build("dungeon_sanctuary_floor");
    }

    private static IEnumerable<FieldProps.Prop> Props() =>
        Walls().Concat(Pillars()).Concat(Tombs()).Concat(AltarAndStatue()).Concat(Braziers()).Concat(Fallen()).Concat(Cliffs());

    private static FieldProps.Prop Standing(string name, Mesh mesh, float x, float z, Vector3 footprint, float yaw = 0f)
    {
        var at = new Vector3(x, 0f, z);
        return new FieldProps.Prop(name, mesh, at, yaw, at, footprint);
    }

    /// <summary>The four walls: courses of block with a gold-trimmed coping, buttresses with banners, and the gap of the stair.</summary>
    private static IEnumerable<FieldProps.Prop> Walls()
    {
        const float stairFrom = 24f, stairTo = 30f;
        (string Name, Vector2 From, Vector2 To)[] runs =
        [
            ("South West", new(WEST - WALL_THICKNESS, SOUTH), new(stairFrom, SOUTH)),
            ("South East", new(stairTo, SOUTH), new(EAST + WALL_THICKNESS, SOUTH)),
            ("North", new(WEST - WALL_THICKNESS, NORTH), new(EAST + WALL_THICKNESS, NORTH)),
            ("West", new(WEST, SOUTH), new(WEST, NORTH)),
            ("East", new(EAST, SOUTH), new(EAST, NORTH)),
        ];
        foreach (var (name, from, to) in runs)
        {
            var along = Vector2.Normalize(to - from);
            var length = Vector2.Distance(from, to);
            // The wall's thickness lies outside the hall.
            var outward = name switch { "West" => new Vector2(-1f, 0f), "East" => new Vector2(1f, 0f), "North" => new Vector2(0f, 1f), _ => new Vector2(0f, -1f) };
            var middle = (from + to) / 2f + outward * WALL_THICKNESS / 2f;
            var yaw = MathF.Abs(along.X) > 0.5f ? 0f : 90f;
            var b = new MeshBuilder();
            var courses = 5;
            for (var c = 0; c < courses; c++)
            {
                var h = WALL_HEIGHT / courses;
                b.Box(new Vector3(0f, h * (c + 0.5f), 0f), new Vector3(length, h - 0.04f, WALL_THICKNESS - (c % 2) * 0.06f), c % 2 == 0 ? Stone : MeshBuilder.Scaled(Stone, 0.9f));
            }
            b.Box(new Vector3(0f, WALL_HEIGHT + 0.12f, 0f), new Vector3(length + 0.2f, 0.24f, WALL_THICKNESS + 0.2f), Trim);
            // Ivy creeping down from the broken top.
            var random = new System.Random(name.Length * 17);
            for (var i = 0; i < (int)(length / 5f); i++)
            {
                var at = -length / 2f + 2f + (float)random.NextDouble() * (length - 4f);
                var drop = 1.2f + 2f * (float)random.NextDouble();
                foreach (var face in new[] { 1f, -1f })
                {
                    for (var k = 0; k < 3; k++)
                    {
                        var piece = drop * (1f - k * 0.3f);
                        b.Box(new Vector3(at + (k - 1) * 0.3f, WALL_HEIGHT - piece / 2f, face * (WALL_THICKNESS / 2f + 0.03f + k * 0.01f)),
                            new Vector3(0.34f, piece, 0.05f), MeshBuilder.Scaled(Ivy, 0.85f + 0.12f * k));
                    }
                }
            }
            var pos = new Vector3(middle.X, 0f, middle.Y);
            // Each run is built along x and turned onto its own axis.
            yield return new FieldProps.Prop("Wall " + name, b.Build("dungeon_sanctuary_wall_" + name.Replace(' ', '_').ToLowerInvariant()), pos, yaw, pos,
                new Vector3(length, WALL_HEIGHT, WALL_THICKNESS));
        }
        // Buttresses, each with a hanging banner, along the long walls.
        var index = 0;
        for (var z = SOUTH + 6f; z < NORTH - 2f; z += 8f)
        {
            foreach (var (x, face) in new[] { (WEST, 1f), (EAST, -1f) })
            {
                var b = new MeshBuilder()
                    .Box(new Vector3(0f, WALL_HEIGHT / 2f + 0.2f, 0f), new Vector3(1.2f, WALL_HEIGHT + 0.4f, 1.6f), StoneDark)
                    .Box(new Vector3(0f, WALL_HEIGHT + 0.5f, 0f), new Vector3(1.5f, 0.2f, 1.9f), Trim)
                    .Box(new Vector3(face * 0.64f, WALL_HEIGHT * 0.55f, 0f), new Vector3(0.06f, 2.4f, 1.1f), Banner)
                    .Box(new Vector3(face * 0.68f, WALL_HEIGHT * 0.55f + 0.4f, 0f), new Vector3(0.04f, 0.5f, 0.5f), Trim)
                    .Box(new Vector3(face * 0.64f, WALL_HEIGHT * 0.55f + 1.25f, 0f), new Vector3(0.1f, 0.1f, 1.3f), Bronze);
                yield return Standing($"Buttress {++index:00}", b.Build($"dungeon_sanctuary_buttress_{index:00}"), x + face * 0.4f, z, new Vector3(1.2f, WALL_HEIGHT, 1.6f));
            }
        }
        // The stair the party came down, rising south out of the hall between two posts.
        var stair = new MeshBuilder();
        for (var s = 0; s < 6; s++)
            stair.Box(new Vector3(0f, 0.2f + s * 0.4f, -1f - s * 0.9f), new Vector3(stairTo - stairFrom, 0.4f + s * 0.8f, 0.9f), s % 2 == 0 ? Stone : StoneDark);
        foreach (var side in new[] { -1f, 1f })
            stair.Box(new Vector3(side * ((stairTo - stairFrom) / 2f + 0.4f), 2.4f, -1.2f), new Vector3(0.8f, 4.8f, 1f), StoneDark)
                .Cone(new Vector3(side * ((stairTo - stairFrom) / 2f + 0.4f), 4.8f, -1.2f), 0.6f, 0.6f, 4, Trim, turnDegrees: 45f);
        yield return Standing("Stair", stair.Build("dungeon_sanctuary_stair"), (stairFrom + stairTo) / 2f, SOUTH, new Vector3(stairTo - stairFrom, 3f, 1.2f));
    }

    /// <summary>Two rows of fluted pillars down the hall; a few have broken off part way up.</summary>
    private static IEnumerable<FieldProps.Prop> Pillars()
    {
        var index = 0;
        foreach (var x in new[] { 28.5f, 51.5f })
        {
            for (var z = SOUTH + 10f; z <= NORTH - 6f; z += 7f)
            {
                index++;
                var broken = index is 3 or 6;
                var height = broken ? 2.2f + index * 0.1f : WALL_HEIGHT + 1.2f;
                var b = new MeshBuilder()
                    .Box(new Vector3(0f, 0.25f, 0f), new Vector3(1.7f, 0.5f, 1.7f), StoneDark)
                    .Drum(new Vector3(0f, 0.5f, 0f), 0.62f, height - 0.5f, 8, Stone, topRadius: 0.55f, turnDegrees: index * 11f);
                if (!broken)
                    b.Box(new Vector3(0f, height + 0.05f, 0f), new Vector3(1.3f, 0.1f, 1.3f), Trim)
                        .Box(new Vector3(0f, height + 0.3f, 0f), new Vector3(1.6f, 0.4f, 1.6f), StoneDark);
                else
                    b.Stone(new Vector3(0.1f, height, 0f), new Vector3(1.1f, 0.5f, 1.1f), index, Stone);
                yield return Standing($"Pillar {index:00}", b.Build($"dungeon_sanctuary_pillar_{index:00}"), x, z, new Vector3(1.6f, height, 1.6f));
            }
        }
    }

    /// <summary>Stone tombs with carved lids along the side aisles, between the pillars and the walls.</summary>
    private static IEnumerable<FieldProps.Prop> Tombs()
    {
        var index = 0;
        foreach (var x in new[] { 24.6f, 53.4f })
        {
            for (var z = SOUTH + 11f; z <= NORTH - 8f; z += 7f)
            {
                index++;
                var b = new MeshBuilder()
                    .Box(new Vector3(0f, 0.45f, 0f), new Vector3(1.4f, 0.9f, 2.6f), StoneDark)
                    .RoundedBox(new Vector3(0f, 1.0f, 0f), new Vector3(1.55f, 0.25f, 2.75f), 0.08f, Stone)
                    .Box(new Vector3(0f, 1.16f, 0.1f), new Vector3(0.5f, 0.1f, 1.7f), MeshBuilder.Scaled(Stone, 1.1f))
                    .Box(new Vector3(0f, 1.16f, 0.5f), new Vector3(1.1f, 0.1f, 0.3f), MeshBuilder.Scaled(Stone, 1.1f))
                    .Box(new Vector3(0f, 0.5f, 0f), new Vector3(1.42f, 0.08f, 2.62f), Trim);
                if (index % 3 == 0)
                    b.Cone(new Vector3(0.4f, 1.13f, -0.9f), 0.06f, 0.28f, 5, new Color32(230, 220, 190)).Cone(new Vector3(0.4f, 1.41f, -0.9f), 0.04f, 0.1f, 4, FlameCore);
                yield return Standing($"Tomb {index:00}", b.Build($"dungeon_sanctuary_tomb_{index:00}"), x, z, new Vector3(1.5f, 1.2f, 2.7f));
            }
        }
    }

    /// <summary>The guardian's altar on its steps under a hooded statue, with two blue-lit crystals at its sides.</summary>
    private static IEnumerable<FieldProps.Prop> AltarAndStatue()
    {
        var b = new MeshBuilder()
            .Box(new Vector3(0f, 0.15f, 0f), new Vector3(9f, 0.3f, 4.6f), StoneDark)
            .Box(new Vector3(0f, 0.45f, 0.4f), new Vector3(7f, 0.3f, 3.6f), Stone)
            .Box(new Vector3(0f, 0.31f, -2.2f), new Vector3(9f, 0.04f, 0.12f), Trim)
            .Box(new Vector3(0f, 1.0f, 0.6f), new Vector3(2.6f, 0.9f, 1.3f), Stone)
            .Box(new Vector3(0f, 1.5f, 0.6f), new Vector3(2.9f, 0.12f, 1.5f), Trim)
            // The statue: a hooded guardian in a long robe, both hands on the pommel of a sword standing before it.
            .Box(new Vector3(0f, 2.3f, 2f), new Vector3(2.4f, 1f, 1.8f), StoneDark)
            .Box(new Vector3(0f, 2.84f, 2f), new Vector3(2.6f, 0.08f, 2f), Trim)
            .Cone(new Vector3(0f, 2.9f, 2f), 1.15f, 3.4f, 8, Stone, topRadius: 0.7f)
            .RoundedBox(new Vector3(0f, 6.4f, 2f), new Vector3(2.1f, 0.7f, 1.1f), 0.2f, Stone)
            .Ball(new Vector3(0f, 7.1f, 2.05f), new Vector3(1.2f, 1.35f, 1.2f), MeshBuilder.Scaled(Stone, 0.92f), sides: 8, bands: 5)
            .Ball(new Vector3(0f, 7.0f, 1.62f), new Vector3(0.62f, 0.72f, 0.3f), new Color32(40, 38, 40), sides: 8, bands: 4)
            .Beam(new Vector3(-0.9f, 6.2f, 2f), new Vector3(-0.25f, 5.3f, 1.2f), new Vector2(0.36f, 0.36f), Stone)
            .Beam(new Vector3(0.9f, 6.2f, 2f), new Vector3(0.25f, 5.3f, 1.2f), new Vector2(0.36f, 0.36f), Stone)
            .Ball(new Vector3(0f, 5.3f, 1.15f), new Vector3(0.6f, 0.4f, 0.4f), MeshBuilder.Scaled(Stone, 1.08f))
            .Box(new Vector3(0f, 3.8f, 1.1f), new Vector3(0.3f, 2.6f, 0.1f), MeshBuilder.Scaled(Stone, 1.18f))
            .Box(new Vector3(0f, 5.05f, 1.1f), new Vector3(1.2f, 0.16f, 0.2f), Trim)
            .Cone(new Vector3(0f, 2.45f, 1.1f), 0.15f, 0.1f, 4, MeshBuilder.Scaled(Stone, 1.18f), topRadius: 0.15f);
        foreach (var side in new[] { -1f, 1f })
            b.Box(new Vector3(side * 3.6f, 0.9f, 0.6f), new Vector3(0.8f, 1.2f, 0.8f), StoneDark)
                .Spike(new Vector3(side * 3.6f, 1.5f, 0.6f), new Vector3(side * 3.6f, 2.9f, 0.6f), 0.32f, 5, Glow)
                .Spike(new Vector3(side * 3.5f, 1.5f, 0.45f), new Vector3(side * 3.9f, 2.3f, 0.3f), 0.18f, 4, Glow);
        yield return Standing("Altar", b.Build("dungeon_sanctuary_altar"), Altar.X, Altar.Y, new Vector3(9f, 1.5f, 4.6f));
    }

    /// <summary>Bronze braziers on tall stands down the nave and at the altar, each with a fire of two cones.</summary>
    private static IEnumerable<FieldProps.Prop> Braziers()
    {
        (float X, float Z)[] spots = [(34f, 16f), (46f, 16f), (34.5f, 44.5f), (45.5f, 44.5f), (26.2f, 26.5f), (53.8f, 26.5f), (26.2f, 40f), (53.8f, 40f)];
        for (var i = 0; i < spots.Length; i++)
        {
            var b = new MeshBuilder()
                .Drum(new Vector3(0f, 0f, 0f), 0.45f, 0.2f, 6, Bronze, topRadius: 0.3f)
                .Cone(new Vector3(0f, 0.2f, 0f), 0.1f, 1.1f, 6, Bronze, topRadius: 0.08f)
                .Cone(new Vector3(0f, 1.3f, 0f), 0.25f, 0.35f, 8, Bronze, topRadius: 0.55f)
                .Box(new Vector3(0f, 1.66f, 0f), new Vector3(0.8f, 0.04f, 0.8f), Trim, yawDegrees: 45f)
                .Cone(new Vector3(0f, 1.62f, 0f), 0.42f, 0.85f, 6, Flame, turnDegrees: i * 20f)
                .Cone(new Vector3(0f, 1.62f, 0f), 0.24f, 0.6f, 5, FlameCore, turnDegrees: i * 20f + 30f);
            yield return Standing($"Brazier {i + 1:00}", b.Build($"dungeon_sanctuary_brazier_{i:00}"), spots[i].X, spots[i].Z, new Vector3(0.9f, 1.7f, 0.9f));
        }
    }

    /// <summary>Where the roof came down: drums of fallen pillars and heaps of rubble in the corners.</summary>
    private static IEnumerable<FieldProps.Prop> Fallen()
    {
        var drum = new MeshBuilder();
        drum.Box(new Vector3(0f, 0.55f, 0f), new Vector3(3.6f, 1.1f, 1.1f), Stone)
            .Box(new Vector3(2.3f, 0.5f, 0.3f), new Vector3(1.1f, 1f, 1f), MeshBuilder.Scaled(Stone, 0.92f), yawDegrees: 20f)
            .Stone(new Vector3(-2.4f, 0.3f, -0.4f), new Vector3(0.9f, 0.6f, 0.9f), 3, StoneDark);
        yield return Standing("Fallen Drum", drum.Build("dungeon_sanctuary_fallen_drum"), 52f, 19f, new Vector3(4.2f, 1.1f, 1.4f), yaw: 25f);
        (float X, float Z, int Seed)[] heaps = [(24.5f, 48f, 5), (54f, 47.5f, 9), (53.5f, 14.5f, 13)];
        foreach (var (x, z, seed) in heaps)
        {
            var b = new MeshBuilder();
            var random = new System.Random(seed);
            for (var i = 0; i < 6; i++)
            {
                var size = new Vector3(0.7f + (float)random.NextDouble(), 0.5f + 0.7f * (float)random.NextDouble(), 0.7f + (float)random.NextDouble());
                b.Stone(new Vector3((float)random.NextDouble() * 2.4f - 1.2f, size.Y * 0.35f, (float)random.NextDouble() * 2.4f - 1.2f), size, seed * 7 + i,
                    i % 2 == 0 ? Stone : StoneDark, i * 40f);
            }
            yield return Standing($"Rubble {seed:00}", b.Build($"dungeon_sanctuary_rubble_{seed:00}"), x, z, new Vector3(3f, 1.2f, 3f));
        }
    }

    /// <summary>The dark rock the sanctuary was sunk into, rising in crags behind every wall; they stand outside the walls, so nobody reaches them.</summary>
    private static IEnumerable<FieldProps.Prop> Cliffs()
    {
        var random = new System.Random(7);
        var index = 0;
        void Ring(List<(float X, float Z)> spots)
        {
            for (var x = WEST - 4f; x <= EAST + 4f; x += 5f)
            {
                spots.Add((x, SOUTH - 4.5f));
                spots.Add((x, NORTH + 4.5f));
            }
            for (var z = SOUTH; z <= NORTH; z += 5f)
            {
                spots.Add((WEST - 4.5f, z));
                spots.Add((EAST + 4.5f, z));
            }
        }
        var ring = new List<(float X, float Z)>();
        Ring(ring);
        foreach (var (x, z) in ring)
        {
            // The stair's way out stays open.
            if (z < SOUTH && x is > 22f and < 32f)
                continue;
            index++;
            var height = 7f + 5f * (float)random.NextDouble();
            var size = new Vector3(6f + 2f * (float)random.NextDouble(), height, 6f + 2f * (float)random.NextDouble());
            var b = new MeshBuilder().Stone(new Vector3(0f, height * 0.32f, 0f), size, 100 + index, index % 3 == 0 ? MeshBuilder.Scaled(Rock, 1.15f) : Rock, index * 29f);
            yield return Standing($"Crag {index:00}", b.Build($"dungeon_sanctuary_crag_{index:00}"), x, z, new Vector3(0f, 0f, 0f));
        }
    }

    /// <summary>What lies on the floor and stops nobody: the nave's runner, the altar's glow and scattered bones and shards.</summary>
    private static IEnumerable<FieldProps.Prop> Dressing()
    {
        // From the foot of the hall to just short of the guardian's circle.
        const float runnerFrom = SOUTH + 3f, runnerTo = 37.4f;
        var runner = new MeshBuilder()
            .Box(new Vector3(0f, 0.012f, 0f), new Vector3(3.4f, 0.02f, runnerTo - runnerFrom), new Color32(96, 34, 38))
            .Box(new Vector3(-1.6f, 0.016f, 0f), new Vector3(0.14f, 0.02f, runnerTo - runnerFrom), Trim)
            .Box(new Vector3(1.6f, 0.016f, 0f), new Vector3(0.14f, 0.02f, runnerTo - runnerFrom), Trim)
            .Box(new Vector3(0f, 0.016f, (runnerTo - runnerFrom) / 2f - 0.2f), new Vector3(3.4f, 0.02f, 0.14f), Trim);
        yield return Standing("Runner", runner.Build("dungeon_sanctuary_runner"), 40f, (runnerFrom + runnerTo) / 2f, Vector3.Zero);
        var ring = new MeshBuilder().Drum(new Vector3(0f, 0.01f, 0f), 2.6f, 0.02f, 24, MeshBuilder.Scaled(Trim, 0.8f))
            .Drum(new Vector3(0f, 0.02f, 0f), 2.3f, 0.02f, 24, StoneDark)
            .Drum(new Vector3(0f, 0.03f, 0f), 0.6f, 0.02f, 6, Glow);
        yield return Standing("Guardian Circle", ring.Build("dungeon_sanctuary_circle"), 40f, 40.5f, Vector3.Zero);
        var random = new System.Random(23);
        var shards = new MeshBuilder();
        for (var i = 0; i < 26; i++)
        {
            float x = WEST + 2f + (float)random.NextDouble() * (EAST - WEST - 4f), z = SOUTH + 2f + (float)random.NextDouble() * (NORTH - SOUTH - 4f);
            if (MathF.Abs(x - 40f) < 2.5f)
                continue;
            var size = new Vector3(0.2f + 0.3f * (float)random.NextDouble(), 0.12f, 0.2f + 0.3f * (float)random.NextDouble());
            if (i % 4 == 0)
                shards.Beam(new Vector3(x - 0.3f, 0.05f, z), new Vector3(x + 0.3f, 0.05f, z + 0.15f), new Vector2(0.07f, 0.07f), new Color32(222, 214, 190));
            else
                shards.Stone(new Vector3(x, 0.04f, z), size, 500 + i, i % 2 == 0 ? Stone : StoneDark, i * 33f);
        }
        yield return Standing("Shards", shards.Build("dungeon_sanctuary_shards"), 0f, 0f, Vector3.Zero);
    }

    /// <summary>A dusk over the broken roof: deep blue above, a warm glow at the rim.</summary>
    private static Material Sky()
    {
        var sky = new Material("Hearth/Sky") { Name = "dungeon_sanctuary_sky" };
        sky.EnableKeyword("PROCEDURAL");
        sky.SetColor("_SkyTop", new Color(0.1f, 0.14f, 0.3f));
        sky.SetColor("_SkyHorizon", new Color(0.78f, 0.52f, 0.42f));
        sky.SetColor("_SkyBottom", new Color(0.3f, 0.26f, 0.26f));
        sky.SetFloat("_SunSize", 0.6f);
        return sky;
    }
}
