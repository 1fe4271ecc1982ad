using System.Numerics;
using Hearth;
using Hearth.Navigation;
using Hearth.Physics;
using Hearth.Rendering;
using Ostrel.Content.AssetBuild;

namespace Ostrel.Content.Scenes;

/// <summary>
/// The second field of the empire, "Field_Pass": a high pass in the snow under a pale winter sky, boulders and
/// snow-laden firs on its slopes, the foot of the pass where travellers arrive by the guard post, the raiders' camp
/// on the west slope and the ridge where the frost wolves hunt. It is packed as a field is, alone in the archive "scene-field_pass", with its navigation mesh.
/// </summary>
public static class FieldPass
{
    public const string SceneName = "Field_Pass";

    /// <summary>The name the scene information gives the falling snow.</summary>
    public const string SnowfallRef = "Snowfall";
    public const string ArchiveName = "scene-field_pass";
    public const string ScenePath = "Assets/Scenes/" + SceneName + Hearth.Scenes.SceneFileSuffix;

    private const string Folder = AssetContent.Prefix + "scene/field_pass/";

    private static readonly FieldGround.Palette Snow = new(new Color32(210, 220, 236), new Color32(168, 184, 214), new Color32(150, 136, 120));
    private static readonly Color32 Granite = new(112, 114, 122);
    private static readonly Color32 Bark = new(84, 60, 42);
    private static readonly Color32 Needles = new(38, 78, 62);
    private static readonly Color32 SnowCap = new(242, 246, 250);

    /// <summary>The pass's areas: where travellers arrive, and the ridge above it.</summary>
    public static readonly FieldAreas.Volume[] Areas =
    [
        new("Area_PassFoot", new Vector2(0f, -4f), new Vector2(30f, 24f)),
        new("Area_PassRidge", new Vector2(6f, 28f), new Vector2(36f, 28f)),
    ];

    public static PackedArchive Archive()
    {
        var assets = new List<(string Path, object Asset)>();
        T Asset<T>(string name, T asset) where T : class
        {
            assets.Add((Folder + name, asset));
            return asset;
        }

        var lit = Asset("field_pass_lit.material", new Material("Hearth/Lit") { Name = "field_pass_lit" });
        var sky = Asset("field_pass_sky.material", Sky());
        var sun = FieldSample.Sun();
        var light = sun.GetComponent<Light>()!;
        light.Color = new Color(0.92f, 0.95f, 1f);
        light.Intensity = 1.05f;
        var grade = Asset("field_pass_grade.texture", FieldSample.Grade("field_pass_grade"));
        var roots = new List<SceneObject> { sun, FieldSample.Camera(sky, grade), FieldSample.Info(light), FieldSample.MinimapFrame(), FieldSample.Input() };

        var groundMesh = Asset("ground.mesh", FieldGround.Build("field_pass_ground", Snow));
        roots.Add(FieldSample.Ground(groundMesh, lit));

        var scenery = SceneObject.CreateTemplate("Scenery");
        // A cutscene tints the map through the scenery's renderers.
        scenery.AddComponent<MapMaterialEffectOwner>();
        var trees = Trees().ToList();
        var props = Rocks().Concat(trees).Concat(ShelterPosts()).Concat(FieldDressing.Pass()).ToList();
        var low = props.Where(prop => !trees.Contains(prop) && LowScenery.IsLow(prop)).ToList();
        foreach (var prop in props)
        {
            // A low piece keeps its place and its collider; its mesh is drawn joined with its neighbours'.
            var obj = low.Contains(prop)
                ? FieldSample.Standing(prop.Name, prop.Position, prop.Yaw)
                : FieldSample.Placed(prop.Name, Asset(prop.Mesh.Name + ".mesh", prop.Mesh), lit, prop.Position, prop.Yaw);
            obj.Layer = trees.Contains(prop) ? ProjectLayers.Map_Tree : ProjectLayers.Map_Object;
            obj.Transform.SetParent(scenery.Transform, false);
            var collider = obj.AddComponent<BoxCollider>();
            collider.Center = prop.FootprintCenter - prop.Position + new Vector3(0f, prop.FootprintSize.Y / 2f, 0f);
            collider.Size = prop.FootprintSize;
        }
        // The slopes' stalks, stones and drifts and the road's snow banks lie in nobody's way: drawn joined, with no object of their own.
        var lying = FieldMeadow.Pass(props).ToList();
        FieldSample.JoinLow(scenery, LowScenery.Join("field_pass_low", low.Concat(lying)).Select(mesh => Asset(mesh.Name + ".mesh", mesh)), lit);
        ShelterRoof(Asset("field_pass_shelter_roof.mesh", RoofMesh()), lit).Transform.SetParent(scenery.Transform, false);
        roots.Add(scenery);
        roots.Add(FieldCover.Group(lit,
            Asset("road.mesh", FieldCover.Road("field_pass_road", Snow)),
            FieldCover.Growth("field_pass_growth", FieldCover.Snowfield,
                Rocks().Concat(trees).Concat(ShelterPosts()).Concat(FieldDressing.Pass()))
                .Select(tile => Asset(tile.Name + ".mesh", tile)),
            Asset("hills.mesh", FieldCover.Hills("field_pass_hills", FieldCover.Snowfield))));
        var flake = Asset("field_pass_flake.texture", Ostrel.Content.Weather.WeatherTemplates.SoftDot("field_pass_flake"));
        var snowfall = Snowfall(Asset("field_pass_flake.material", Ostrel.Content.Weather.WeatherTemplates.DropMaterial(flake, light))).ToList();
        roots.AddRange(snowfall);
        // The watchman's story stills the snow while the wolves come down the ridge.
        roots[2].GetComponent<SceneInfoObject>()!.refGameObjects.Add(new SceneInfoObject.RefGameObject { Id = SnowfallRef, Obj = snowfall[0] });

        var navigation = SceneObject.CreateTemplate("Navigation").AddComponent<NavMeshSurface>();
        navigation.Data = Asset("navmesh.navmesh", Navigation());
        roots.Add(navigation.SceneObject);
        roots.Add(FieldAreas.Colliders(Areas));
        roots.Add(FieldRoads.PassGroup());
        // Thicker in the snow: the pass's haze is its pale horizon.
        roots.Add(FieldSample.Air(new Color(0.9f, 0.92f, 0.95f), FieldSample.HAZE_DENSITY * 1.25f));
        return new PackedArchive(ArchiveName, assets, [(ScenePath, roots)]);
    }

    public static NavMeshData Navigation()
    {
        var bake = new NavMeshBakeInput();
        bake.AddGround(FieldGround.Build("field_pass_ground", Snow), Matrix4x4.Identity);
        foreach (var prop in Rocks().Concat(Trees()).Concat(ShelterPosts()).Concat(FieldDressing.Pass()))
            bake.AddObstacleBox(prop.FootprintCenter, prop.FootprintSize, prop.Yaw);
        return NavMeshBaker.Bake("field_pass", bake, FieldSample.AgentRadius, FieldSample.MaxSlopeDegrees);
    }

    /// <summary>Granite boulders along the slopes, clear of the road.</summary>
    public static IEnumerable<FieldProps.Prop> Rocks()
    {
        (float X, float Z, Vector3 Size)[] rocks =
        [
            (-9f, -2f, new(3.4f, 2.2f, 2.6f)), (10f, -8f, new(2.6f, 1.8f, 2.2f)), (-12f, 14f, new(4.2f, 3f, 3.4f)),
            (14f, 20f, new(3.6f, 2.4f, 3f)), (-6f, 30f, new(2.8f, 2f, 2.4f)), (20f, 34f, new(4.6f, 3.2f, 3.8f)),
            (28f, -30f, new(3.2f, 2.2f, 2.8f)), (-20f, -28f, new(3.2f, 2f, 2.6f)), (36f, 30f, new(3.6f, 2.6f, 3f)),
        ];
        for (var i = 0; i < rocks.Length; i++)
        {
            var (x, z, size) = rocks[i];
            var at = FieldGround.On(x, z);
            var mesh = new MeshBuilder().Stone(new Vector3(0f, size.Y * 0.3f, 0f), size, 41 + i * 29, Granite, i * 23f)
                .Ball(new Vector3(0f, size.Y * 0.74f, 0f), new Vector3(size.X * 0.62f, 0.24f, size.Z * 0.6f), SnowCap, sides: 7, bands: 3)
                .Build($"field_pass_rock_{i:00}");
            yield return new FieldProps.Prop($"Rock {i + 1:00}", mesh, at, 0f, at, size * 0.9f);
        }
    }

    /// <summary>Snow-laden firs: a trunk, dark needles and a white cap on each tier.</summary>
    public static IEnumerable<FieldProps.Prop> Trees()
    {
        (float X, float Z, float Height)[] trees =
        [
            (-16f, -10f, 6f), (-18f, -5f, 5f), (16f, -14f, 5.6f), (18f, 4f, 6.4f), (-20f, 22f, 7f),
            (-15f, 38f, 5.4f), (26f, 24f, 6.2f), (8f, 42f, 5.8f), (-5.2f, -21.5f, 4.8f), (24f, -2f, 5.2f),
            (-28f, 20f, 6f), (30f, 10f, 5.6f), (-30f, -16f, 6.4f), (12f, -24f, 5.2f), (34f, -18f, 6f), (-10f, 44f, 5.4f),
        ];
        for (var i = 0; i < trees.Length; i++)
        {
            var (x, z, height) = trees[i];
            var at = FieldGround.On(x, z);
            var turn = i * 41f;
            var mesh = new MeshBuilder()
                .Cone(new Vector3(0f, -0.3f, 0f), 0.3f, height * 0.45f, 6, Bark, topRadius: 0.18f, turnDegrees: turn)
                .Cone(new Vector3(0f, height * 0.28f, 0f), height * 0.32f, height * 0.45f, 7, Needles, turnDegrees: turn)
                .Cone(new Vector3(0f, height * 0.62f, 0f), height * 0.24f, height * 0.16f, 7, SnowCap, topRadius: height * 0.12f, turnDegrees: turn)
                .Cone(new Vector3(0f, height * 0.55f, 0f), height * 0.2f, height * 0.45f, 7, Needles, turnDegrees: turn + 20f)
                .Cone(new Vector3(0f, height * 0.86f, 0f), height * 0.1f, height * 0.14f, 7, SnowCap, turnDegrees: turn + 20f)
                .Build($"field_pass_tree_{i:00}");
            yield return new FieldProps.Prop($"Tree {i + 1:00}", mesh, at, 0f, at, new Vector3(0.7f, height, 0.7f));
        }
    }

    /// <summary>The middle of the guards' shelter east of the post, where snow does not fall: four posts and a roof.</summary>
    public static readonly Vector3 ShelterCentre = FieldGround.On(7f, -3f);

    public const float SHELTER_HALF = 2.2f;
    public const float SHELTER_ROOF_HEIGHT = 2.7f;

    /// <summary>The shelter's four posts, obstacles for walkers like the rocks.</summary>
    public static IEnumerable<FieldProps.Prop> ShelterPosts()
    {
        var i = 0;
        foreach (var (dx, dz) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
        {
            var at = FieldGround.On(ShelterCentre.X + dx * (SHELTER_HALF - 0.2f), ShelterCentre.Z + dz * (SHELTER_HALF - 0.2f));
            var top = ShelterCentre.Y + SHELTER_ROOF_HEIGHT - at.Y;
            var mesh = new MeshBuilder().Box(new Vector3(0f, top / 2f - 0.2f, 0f), new Vector3(0.22f, top + 0.4f, 0.22f), Bark)
                .Build($"field_pass_shelter_post_{i:00}");
            yield return new FieldProps.Prop($"Shelter Post {++i}", mesh, at, 0f, at, new Vector3(0.3f, top, 0.3f));
        }
    }

    /// <summary>
    /// A pitched plank roof a little wider than the posts stand: a beam along each side over the posts, two slopes
    /// rising to a ridge beam, each with a cap of snow, and a frame under the ridge at both ends.
    /// </summary>
    private static Mesh RoofMesh()
    {
        const float pitch = 24f * MathF.PI / 180f;
        float width = 2f * SHELTER_HALF + 0.6f, half = width / 2f, rise = half * MathF.Tan(pitch), slope = half / MathF.Cos(pitch);
        var b = new MeshBuilder();
        foreach (var side in new[] { -1f, 1f })
        {
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -side * pitch);
            var up = Vector3.Transform(Vector3.UnitY, turn);
            var middle = new Vector3(side * half / 2f, rise / 2f + 0.05f, 0f);
            b.Box(middle, new Vector3(slope + 0.1f, 0.14f, width), turn, Bark);
            b.Box(middle + up * 0.11f, new Vector3(slope - 0.05f, 0.09f, width - 0.2f), turn, SnowCap);
            b.Box(new Vector3(side * (SHELTER_HALF - 0.2f), -0.06f, 0f), new Vector3(0.24f, 0.2f, width - 0.2f), Bark);
        }
        b.Box(new Vector3(0f, rise + 0.06f, 0f), new Vector3(0.2f, 0.2f, width + 0.1f), Bark);
        foreach (var end in new[] { -1f, 1f })
        {
            var z = end * (SHELTER_HALF - 0.2f);
            b.Beam(new Vector3(-(SHELTER_HALF - 0.2f), 0f, z), new Vector3(0f, rise, z), new Vector2(0.14f, 0.14f), Bark);
            b.Beam(new Vector3(SHELTER_HALF - 0.2f, 0f, z), new Vector3(0f, rise, z), new Vector2(0.14f, 0.14f), Bark);
            b.Box(new Vector3(0f, rise / 2f, z), new Vector3(0.12f, rise, 0.12f), Bark);
        }
        return b.Build("field_pass_shelter_roof");
    }

    /// <summary>The roof stops the snow: flakes born above it end on it.</summary>
    private static SceneObject ShelterRoof(Mesh mesh, Material lit)
    {
        var roof = FieldSample.Placed("Shelter Roof", mesh, lit, ShelterCentre + new Vector3(0f, SHELTER_ROOF_HEIGHT, 0f), 0f);
        roof.Layer = ProjectLayers.Map_Object;
        roof.AddComponent<BoxCollider>().Size = new Vector3(2f * SHELTER_HALF + 0.6f, 0.4f, 2f * SHELTER_HALF + 0.6f);
        return roof;
    }

    /// <summary>The pass's snowfall, which rides with the main camera, and the link that gives it that camera.</summary>
    private static IEnumerable<SceneObject> Snowfall(Material flake) =>
        Ostrel.Content.Weather.WeatherTemplates.Placed(Ostrel.Content.Weather.WeatherTemplates.Snow(flake));

    /// <summary>A pale winter sky, grey-blue overhead and white at the horizon, with grey clouds.</summary>
    private static Material Sky()
    {
        var sky = new Material("Hearth/Sky") { Name = "field_pass_sky" };
        sky.EnableKeyword("PROCEDURAL");
        sky.SetColor("_SkyTop", new Color(0.46f, 0.58f, 0.74f));
        sky.SetColor("_SkyHorizon", new Color(0.9f, 0.92f, 0.95f));
        sky.SetColor("_SkyBottom", new Color(0.7f, 0.72f, 0.76f));
        sky.SetFloat("_SunSize", 0.8f);
        sky.EnableKeyword("CLOUDS");
        sky.SetColor("_CloudColor", new Color(0.93f, 0.94f, 0.96f, 0.9f));
        sky.SetFloat("_CloudCover", 0.55f);
        sky.SetFloat("_CloudScale", 0.6f);
        return sky;
    }
}
