using System.Numerics;
using Hearth;
using Hearth.Animation;
using Hearth.Navigation;
using Hearth.Physics;
using Hearth.Rendering;
using Ostrel.Content.AssetBuild;

namespace Ostrel.Content.Scenes;

/// <summary>
/// The sample field "Field_Sample": rolling ground under a sky and a low sun, a wall with an open gate, rocks, firs,
/// the camp's tents, fire and stores, lamps, fences and bushes, a pond and a river under the road's bridge, and four
/// walkers strolling between points. It is packed as a field is, alone in the archive "scene-field_sample",
/// with its meshes, materials and the navigation mesh baked from its ground and everything standing on it.
/// </summary>
public static class FieldSample
{
    public const string SceneName = "Field_Sample";
    public const string ArchiveName = "scene-field_sample";
    public const string ScenePath = "Assets/Scenes/" + SceneName + Hearth.Scenes.SceneFileSuffix;

    /// <summary>Where its assets lie in the archive.</summary>
    private const string Folder = AssetContent.Prefix + "scene/field_sample/";

    /// <summary>The walkers' radius, so the baked mesh keeps them clear of walls, rocks and trunks.</summary>
    public const float AgentRadius = FieldWalkers.RADIUS;

    /// <summary>Steeper ground than this is not walked on.</summary>
    public const float MaxSlopeDegrees = 32f;

    public static PackedArchive Archive(RuntimeAnimatorController characterController)
    {
        var assets = new List<(string Path, object Asset)>();
        T Asset<T>(string name, T asset) where T : class
        {
            assets.Add((Folder + name, asset));
            return asset;
        }

        var lit = Asset("field_sample_lit.material", new Material("Hearth/Lit") { Name = "field_sample_lit" });
        var sky = Asset("field_sample_sky.material", Sky());
        var sun = Sun();
        var grade = Asset("field_sample_grade.texture", Grade("field_sample_grade"));
        var roots = new List<SceneObject> { sun, Camera(sky, grade), Info(sun.GetComponent<Light>()!), MinimapFrame(), Input() };

        var groundMesh = Asset("ground.mesh", FieldGround.Build());
        roots.Add(Ground(groundMesh, lit, FieldGround.Tiles(groundMesh).Select(tile => Asset(tile.Name + ".mesh", tile))));

        var scenery = SceneObject.CreateTemplate("Scenery");
        // A cutscene tints the map through the scenery's renderers.
        scenery.AddComponent<MapMaterialEffectOwner>();
        var trees = FieldProps.Trees().ToList();
        var props = FieldProps.Wall().Concat(FieldProps.Rocks()).Concat(trees).Concat(FieldDressing.Sample()).ToList();
        var low = props.Where(prop => !trees.Contains(prop) && LowScenery.IsLow(prop)).ToList();
        foreach (var prop in props)
        {
            // A low piece keeps its place and its collider; its mesh is drawn joined with its neighbours'.
            var obj = low.Contains(prop)
                ? Standing(prop.Name, prop.Position, prop.Yaw)
                : Placed(prop.Name, Asset(prop.Mesh.Name + ".mesh", prop.Mesh), lit, prop.Position, prop.Yaw);
            obj.Layer = trees.Contains(prop) ? ProjectLayers.Map_Tree : ProjectLayers.Map_Object;
            obj.Transform.SetParent(scenery.Transform, false);
            // A walker looks for what stands in its way along a ray at the top of its capsule: a wall, post, leaf or
            // rock lower than that would let it walk into the mesh and stick there, so each box rises past every
            // walker's head.
            var collider = obj.AddComponent<BoxCollider>();
            var height = MathF.Max(prop.FootprintSize.Y, ObstacleHeight);
            collider.Center = prop.FootprintCenter - prop.Position + new Vector3(0f, height / 2f, 0f);
            collider.Size = prop.FootprintSize with { Y = height };
            if (trees.Contains(prop))
                Canopy(obj, prop.FootprintSize.Y);
        }
        // The meadows' grass, flowers and stones and the pond's reeds lie in nobody's way: drawn joined, with no object of their own.
        var lying = FieldMeadow.Sample(props).ToList();
        JoinLow(scenery, LowScenery.Join("field_sample_low", low.Concat(lying)).Select(mesh => Asset(mesh.Name + ".mesh", mesh)), lit);
        GateBar(Asset("field_sample_gate_bar.mesh", FieldProps.GateBar()), lit).SetParent(scenery.Transform, false);
        Bridge(Asset("field_sample_bridge.mesh", FieldRiver.Bridge()), lit).SetParent(scenery.Transform, false);
        roots.Add(scenery);
        roots.Add(FieldCover.Group(lit,
            FieldGround.Tiles(FieldCover.Road("field_sample_road", FieldGround.Grass, (x, z) => FieldRiver.UnderBridge(x, z)), columns: 1)
                .Select(piece => Asset(piece.Name + ".mesh", piece)),
            FieldCover.Growth("field_sample_growth", FieldCover.Meadow,
                FieldProps.Wall().Concat(FieldProps.Rocks()).Concat(trees).Concat(FieldDressing.Sample())
                    .Concat(FieldRiver.Footprints(FieldRiver.CHANNEL_HALF_WIDTH + 0.2f, openUnderBridge: false)), FieldGround.Pond)
                .Select(tile => Asset(tile.Name + ".mesh", tile)),
            FieldGround.Tiles(FieldCover.Hills("field_sample_hills", FieldCover.Meadow)).Select(piece => Asset(piece.Name + ".mesh", piece))));

        var navigation = SceneObject.CreateTemplate("Navigation").AddComponent<NavMeshSurface>();
        navigation.Data = Asset("navmesh.navmesh", Navigation());
        roots.Add(navigation.SceneObject);
        roots.Add(FieldAreas.Colliders());
        roots.Add(FieldRoads.Group());
        roots.Add(FieldWarpPortals.Group(Asset("warp_portal.mesh", FieldWarpPortals.Mesh()), lit));
        roots.Add(Waters(Asset("pond.mesh", PondMesh()), Asset("pond_water.material", PondWater("field_sample_pond_water")),
            Asset("river.mesh", FieldRiver.Water()), Asset("river_water.material", PondWater("field_sample_river_water"))));
        // A light shower over the field, riding with the main camera; drops end on the ground and on what stands there.
        var streak = Asset("field_sample_rain_streak.texture", Ostrel.Content.Weather.WeatherTemplates.Streak("field_sample_rain_streak"));
        var puff = Asset("field_sample_rain_dot.texture", Ostrel.Content.Weather.WeatherTemplates.SoftDot("field_sample_rain_dot"));
        var ring = Asset("field_sample_rain_splash.texture", Ostrel.Content.Weather.WeatherTemplates.SplashRing("field_sample_rain_splash"));
        var light = sun.GetComponent<Light>()!;
        roots.AddRange(Ostrel.Content.Weather.WeatherTemplates.Placed(Ostrel.Content.Weather.WeatherTemplates.Shower(
            Asset("field_sample_rain.material", Ostrel.Content.Weather.WeatherTemplates.DropMaterial(streak, light)),
            Asset("field_sample_rain_mist.material", Ostrel.Content.Weather.WeatherTemplates.DropMaterial(puff, light,
                Ostrel.Content.Weather.WeatherTemplates.MistMaterialName)),
            Asset("field_sample_rain_splash.material", Ostrel.Content.Weather.WeatherTemplates.DropMaterial(ring, light,
                Ostrel.Content.Weather.WeatherTemplates.SplashMaterialName)))));

        var folkController = Asset("field_sample_folk.override", FieldWalkers.Controller(characterController));
        var folk = SceneObject.CreateTemplate("Folk");
        foreach (var walker in FieldWalkers.All)
        {
            var mesh = FieldWalkers.Body(walker);
            var body = Asset(mesh.Name + ".mesh", mesh);
            FieldWalkers.Create(walker, folkController, body, lit).Transform.SetParent(folk.Transform, false);
        }
        roots.Add(folk);
        roots.Add(Air(HorizonHaze, HAZE_DENSITY));
        return new PackedArchive(ArchiveName, assets, [(ScenePath, roots)]);
    }

    /// <summary>Metres every standing thing's collider reaches at least: above the top of the tallest walker's capsule.</summary>
    public const float ObstacleHeight = Characters.ClassModels.CAPSULE_HEIGHT + 0.5f;

    /// <summary>
    /// The needles of a fir, which hide a walker behind them from the camera: a box that stops nobody (a trigger) but
    /// that the camera's view ray meets, so the tree fades while it stands in the way. It starts above the walkers'
    /// capsules, so that a dash or slide that ends on touching a tree still ends at the trunk.
    /// </summary>
    private static void Canopy(SceneObject tree, float height)
    {
        float bottom = MathF.Max(height * 0.28f, Characters.ClassModels.CAPSULE_HEIGHT), top = height;
        if (top <= bottom)
            return;
        var canopy = tree.AddComponent<BoxCollider>();
        canopy.IsTrigger = true;
        canopy.Center = new Vector3(0f, (bottom + top) / 2f, 0f);
        canopy.Size = new Vector3(height * 0.4f, top - bottom, height * 0.4f);
    }

    /// <summary>
    /// The navigation mesh baked from the ground and the footprints of everything standing on it, the river's water
    /// left out but for the bridge's deck, which takes the place of the channel's ground under it.
    /// </summary>
    public static NavMeshData Navigation()
    {
        var bake = new NavMeshBakeInput();
        AddGroundBesideTheBridge(bake, FieldGround.Build());
        bake.AddGround(FieldRiver.Deck(), Matrix4x4.Identity);
        foreach (var prop in FieldProps.Wall().Concat(FieldProps.Rocks()).Concat(FieldProps.Trees()).Concat(FieldDressing.Sample())
            .Concat(FieldRiver.Footprints(FieldRiver.BLOCKED_HALF_WIDTH, openUnderBridge: true)))
            bake.AddObstacleBox(prop.FootprintCenter, prop.FootprintSize, prop.Yaw);
        // Nobody wades into the pond.
        bake.AddObstacleBox(new Vector3(FieldGround.Pond.X, PondLevel - 1f, FieldGround.Pond.Z), new Vector3(7.4f, 3f, 7.4f), 0f);
        return NavMeshBaker.Bake("field_sample", bake, AgentRadius, MaxSlopeDegrees);
    }

    /// <summary>
    /// The ground's triangles but those under the bridge's deck, whose middles lie more than a metre inside its ends or
    /// anywhere beside it over the channel; those at its ends stay under it, so the deck and the road join.
    /// </summary>
    private static void AddGroundBesideTheBridge(NavMeshBakeInput bake, Mesh ground)
    {
        var kept = new List<int>();
        var t = ground.Triangles;
        for (var i = 0; i + 2 < t.Length; i += 3)
        {
            var middle = (ground.Vertices[t[i]] + ground.Vertices[t[i + 1]] + ground.Vertices[t[i + 2]]) / 3f;
            var under = MathF.Abs(middle.Z - FieldRiver.BRIDGE_Z) < FieldRiver.BRIDGE_HALF_LENGTH - 1f
                && MathF.Abs(middle.X - FieldGround.RoadX(middle.Z)) < FieldRiver.BRIDGE_HALF_WIDTH + 1.5f;
            if (!under)
                kept.AddRange([t[i], t[i + 1], t[i + 2]]);
        }
        bake.AddGround(ground.Vertices, [.. kept]);
    }

    /// <summary>
    /// The road's bridge over the river, on the map's layer as the ground is: walkers' ground queries find its deck,
    /// which a box as thick as the planks covers.
    /// </summary>
    private static Transform Bridge(Mesh mesh, Material material)
    {
        var (position, rotation) = FieldRiver.BridgePlacement();
        var bridge = Placed("Bridge", mesh, material, position, 0f);
        bridge.Transform.LocalRotation = rotation;
        bridge.Layer = ProjectLayers.Map;
        var deck = bridge.AddComponent<BoxCollider>();
        deck.Center = new Vector3(0f, -0.06f, 0f);
        deck.Size = new Vector3(2f * FieldRiver.BRIDGE_HALF_WIDTH, 0.12f, 2f * FieldRiver.BRIDGE_HALF_LENGTH);
        return bridge.Transform;
    }

    /// <summary>The pond's surface: a little below the lowest point of its rim, so that it never floats over the bank.</summary>
    public static readonly float PondLevel = FieldGround.Pond.Level;

    /// <summary>
    /// What the pond mirrors: the ground, what stands on it and who walks there; not the weather, the map's effects or
    /// the growth on the ground (<see cref="FieldCover.GrowthLayer"/>).
    /// </summary>
    public const int PondReflectLayers = ~((1 << ProjectLayers.Map_Effect) | (1 << ProjectLayers.UI) | (1 << FieldCover.GrowthLayer));

    /// <summary>What the pond shows under its surface: only its bed. Nothing else reaches below the water.</summary>
    public const int PondRefractLayers = 1 << ProjectLayers.Map;

    /// <summary>
    /// The pond's and the river's water: each on the water layer, under the group that lets the nearest water render.
    /// Their two extra views are drawn 512 pixels square, fine enough that the mirrored bank and the bed keep
    /// their shapes, and each with only the layers it can show.
    /// </summary>
    private static SceneObject Waters(Mesh disc, Material pondWater, Mesh ribbon, Material riverWater)
    {
        var group = SceneObject.CreateTemplate("Waters");
        group.AddComponent<Ostrel.ImageEffect.WaterKorvoGroupHandler>();
        foreach (var (name, mesh, water, at) in new[]
        {
            ("Pond", disc, pondWater, new Vector3(FieldGround.Pond.X, PondLevel, FieldGround.Pond.Z)),
            ("River", ribbon, riverWater, new Vector3(0f, FieldRiver.Level, 0f)),
        })
        {
            var surface = Placed(name, mesh, water, at, 0f);
            surface.Layer = ProjectLayers.Water;
            var korvo = surface.AddComponent<Ostrel.ImageEffect.WaterKorvo>();
            korvo.waterMode = korvo.m_prevWaterMode = Ostrel.ImageEffect.WaterKorvo.WaterMode.Refractive;
            korvo.textureSize = 512;
            // The mirror is cut just over the surface, so the bank meets its own image at the water's edge without a
            // strip of sky between them.
            korvo.clipPlaneOffset = 0.02f;
            korvo.reflectLayers = PondReflectLayers;
            korvo.refractLayers = PondRefractLayers;
            surface.Transform.SetParent(group.Transform, false);
        }
        return group;
    }

    private static Mesh PondMesh()
    {
        const int sides = 32;
        float radius = FieldGround.Pond.Radius * 0.95f;
        var vertices = new Vector3[sides + 1];
        var triangles = new int[sides * 3];
        for (int i = 0; i < sides; i++)
        {
            float a = i * 2f * MathF.PI / sides;
            vertices[i + 1] = new Vector3(radius * MathF.Cos(a), 0f, radius * MathF.Sin(a));
            triangles[i * 3] = 0;
            triangles[i * 3 + 1] = 1 + (i + 1) % sides;
            triangles[i * 3 + 2] = 1 + i;
        }
        var mesh = new Mesh("field_sample_pond") { Vertices = vertices, Triangles = triangles };
        mesh.RecalculateNormals();
        return mesh;
    }

    /// <summary>
    /// Clear water, tinted a little towards the sky's blue, that mirrors the bank and shows its bed through: the bed's
    /// own colours (sand at the edge, blue-green silt in the middle) give it its depth. Its ripples shift the mirror and
    /// the view below only a little, so that at the water's edge they do not read past the bank into the sky.
    /// </summary>
    private static Material PondWater(string name)
    {
        Ostrel.ImageEffect.WaterShaders.EnsureRegistered();
        var water = new Material(Ostrel.ImageEffect.WaterShaders.REFRACTIVE_SHADER_NAME) { Name = name };
        water.SetColor("_RefrColor", new Color(0.7f, 0.87f, 0.98f, 1f));
        water.SetColor("_HorizonColor", new Color(0.5f, 0.64f, 0.72f, 1f));
        water.SetFloat("_ReflDistort", 0.007f);
        water.SetFloat("_RefrDistort", 0.012f);
        water.SetVector("WaveSpeed", new Vector4(19f, 9f, -16f, -7f));
        water.SetFloat("_WaveScale", 0.08f);
        return water;
    }

    /// <summary>The gate bar's footprint: a box across the gap in the wall.</summary>
    public static readonly Vector3 GateBarSize = new(2f * FieldProps.GATE_HALF_WIDTH, 1.5f, 0.3f);

    /// <summary>
    /// A field's ground, "Ground": on the map's layer, by which the camera and the ground queries find it and fade what
    /// stands in front of the player, with its collider. It throws no shadow: its hills and hollows are gentler than
    /// the fields' sun is high, so they would shade nothing of the ground, and the ground's whole breadth drawn into
    /// the sun's shadow map every frame would cost more than everything that stands on it.
    /// </summary>
    internal static SceneObject Ground(Mesh mesh, Material lit)
    {
        var ground = Placed("Ground", mesh, lit, Vector3.Zero, 0f);
        ground.Layer = ProjectLayers.Map;
        ground.AddComponent<MeshCollider>().Mesh = mesh;
        ground.GetComponent<MeshRenderer>()!.CastShadows = false;
        return ground;
    }

    /// <summary>
    /// A field's ground whose collider holds the whole mesh and whose facets are drawn by tiles, each a child
    /// "Ground" and its column and row on the map's layer that throws no shadow.
    /// </summary>
    internal static SceneObject Ground(Mesh mesh, Material lit, IEnumerable<Mesh> drawn)
    {
        var ground = Standing("Ground", Vector3.Zero, 0f);
        ground.Layer = ProjectLayers.Map;
        ground.AddComponent<MeshCollider>().Mesh = mesh;
        foreach (var tile in drawn)
        {
            var obj = Placed("Ground " + tile.Name[(mesh.Name.Length + 1)..].Replace('_', ' '), tile, lit, Vector3.Zero, 0f);
            obj.Layer = ProjectLayers.Map;
            obj.GetComponent<MeshRenderer>()!.CastShadows = false;
            obj.Transform.SetParent(ground.Transform, false);
        }
        return ground;
    }

    internal static SceneObject Placed(string name, Mesh mesh, Material material, Vector3 position, float yaw)
    {
        var renderer = Standing(name, position, yaw).AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        return renderer.SceneObject;
    }

    /// <summary>An object standing at a place, turned by <paramref name="yaw"/> degrees round the vertical.</summary>
    internal static SceneObject Standing(string name, Vector3 position, float yaw)
    {
        var obj = SceneObject.CreateTemplate(name);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);
        return obj;
    }

    /// <summary>The joined meshes of a field's low pieces under its scenery, "Low Scenery" with each part's name.</summary>
    internal static void JoinLow(SceneObject scenery, IEnumerable<Mesh> joined, Material material)
    {
        foreach (var mesh in joined)
        {
            var obj = Placed("Low Scenery " + mesh.Name[(mesh.Name.LastIndexOf("_low_", StringComparison.Ordinal) + 5)..], mesh, material, Vector3.Zero, 0f);
            obj.Layer = ProjectLayers.Map_Object;
            obj.Transform.SetParent(scenery.Transform, false);
        }
    }

    /// <summary>The bar across the gate, which shuts it for walkers while its object is on; the gate starts open.</summary>
    private static Transform GateBar(Mesh mesh, Material material)
    {
        var bar = Placed("Gate Bar", mesh, material, FieldGround.On(0f, FieldProps.WALL_Z), 0f);
        var obstacle = bar.AddComponent<NavMeshObstacle>();
        obstacle.Shape = NavMeshObstacleShape.Box;
        obstacle.Size = GateBarSize;
        obstacle.Center = new Vector3(0f, 0.75f, 0f);
        obstacle.Carving = true;
        obstacle.CarveOnlyStationary = false;
        bar.SetActive(false);
        return bar.Transform;
    }

    /// <summary>A low afternoon sun from the south-west, warm, with soft shadows.</summary>
    internal static SceneObject Sun()
    {
        var sun = SceneObject.CreateTemplate(SceneManager.DIRECTIONAL_LIGHT_NAME).AddComponent<Light>();
        sun.Type = LightType.Directional;
        sun.Color = new Color(1f, 0.93f, 0.8f);
        sun.Intensity = 1.15f;
        sun.Shadows = LightShadows.Soft;
        sun.ShadowStrength = 0.7f;
        sun.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(40f * MathF.PI / 180f, 42f * MathF.PI / 180f, 0f);
        return sun.SceneObject;
    }

    /// <summary>What the scene manager reads of a field: its sun, its music, and the listener following the camera.</summary>
    internal static SceneObject Info(Light sun)
    {
        var info = SceneObject.CreateTemplate(SceneManager.SCENE_INFO_OBJECT_NAME).AddComponent<SceneInfoObject>();
        info.mainLight = sun;
        info.audioListnerAttachMode = SceneInfoObject.AudioListnerAttachModes.MainCamera;
        var music = info.SceneObject.AddComponent<Hearth.Audio.AudioSource>();
        music.Clip = Sounds.SoundContent.Clip(Sounds.SoundContent.FieldMusicClip);
        music.Loop = true;
        music.Volume = 0.6f;
        info.backgroundMusic = music;
        return info.SceneObject;
    }

    /// <summary>The field's input manager, which the player's controls look for in the scene.</summary>
    internal static SceneObject Input()
    {
        var input = SceneObject.CreateTemplate(nameof(InputManager));
        input.AddComponent<InputManager>();
        return input;
    }

    /// <summary>The corners of the field's map picture: the south-west and north-east corners of the ground.</summary>
    internal static SceneObject MinimapFrame()
    {
        var frame = SceneObject.CreateTemplate(SceneManager.MINIMAP_POINT_NAME);
        foreach (var (name, corner) in new[] { ("Point_A", -FieldGround.HALF_SIZE), ("Point_B", FieldGround.HALF_SIZE) })
        {
            var point = SceneObject.CreateTemplate(name);
            point.Transform.SetParent(frame.Transform, false);
            point.Transform.LocalPosition = new Vector3(corner, 0f, corner);
        }
        return frame;
    }

    /// <summary>
    /// The main camera, looking north over the field from behind the road's start. It carries the picture's effects,
    /// which the camera-effect setting switches: a bloom of the bright parts, then the one-pass stack (its own bloom,
    /// the photographic tone curve and the field's colour table).
    /// </summary>
    internal static SceneObject Camera(Material sky, Texture grade)
    {
        var camera = SceneObject.CreateTemplate("Main Camera").AddComponent<Camera>();
        camera.SceneObject.Tag = Hearth.Rendering.Camera.MAIN_CAMERA_TAG;
        camera.FieldOfView = 50f;
        camera.NearClipPlane = 0.3f;
        camera.FarClipPlane = 400f;
        camera.Transform.LocalPosition = new Vector3(0f, 11f, -22f);
        camera.Transform.LookAt(new Vector3(0f, 1f, 2f));
        camera.SceneObject.AddComponent<Skybox>().Material = sky;
        AddImageEffects(camera, grade);
        return camera.SceneObject;
    }

    /// <summary>
    /// The fields' image effects on a camera, with their settings and the colour table they grade by; which of the
    /// stack's stages run is left to the camera effect quality.
    /// </summary>
    public static Ostrel.ImageEffect.CameraPostProcessingUber AddImageEffects(Camera camera, Texture grade)
    {
        // The pyramid bloom adds up every level's share of light, so its threshold sits above the clear sky (whose
        // light it would otherwise wash to white) and its share is small: only the sun and near-white surfaces glow.
        var bloom = camera.SceneObject.AddComponent<Ostrel.ImageEffect.BloomKorvo>();
        bloom.settings.threshold = 1.0f;
        bloom.settings.intensity = 0.4f;
        var stack = camera.SceneObject.AddComponent<Ostrel.ImageEffect.CameraPostProcessingUber>();
        stack.m_bloomOptSettings.threshold = 0.95f;
        stack.m_bloomOptSettings.intensity = 0.8f;
        stack.m_tonemapperSettings.exposure = 2.2f;
        stack.m_lutSettings.texture = grade;
        return stack;
    }

    /// <summary>
    /// The fields' colour table, 16 slices of 16 x 16: a warm late-afternoon look, shadows a little cooler, colours a
    /// little richer.
    /// </summary>
    internal static CpuTexture Grade(string name)
    {
        const int size = 16;
        var table = Ostrel.ImageEffect.LutComponent.GenerateIdentityLut(size);
        table.Name = name;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size * size; x++)
            {
                var c = table.GetPixel(x, y);
                float r = c.R / 255f, g = c.G / 255f, b = c.B / 255f;
                float luma = 0.2126f * r + 0.7152f * g + 0.0722f * b;
                r = luma + (r - luma) * 1.15f;
                g = luma + (g - luma) * 1.15f;
                b = luma + (b - luma) * 1.15f;
                r += 0.05f * luma;
                g += 0.015f * luma;
                b += 0.04f * (1f - luma) - 0.03f * luma;
                table.SetPixel(x, y, new Color(Math.Clamp(r, 0f, 1f), Math.Clamp(g, 0f, 1f), Math.Clamp(b, 0f, 1f), 1f));
            }
        table.MarkChanged();
        return table;
    }

    /// <summary>The haze over the field: the sky's colour at the horizon, so the far hills sink into it.</summary>
    public static readonly Color HorizonHaze = new(0.8f, 0.87f, 0.92f);

    /// <summary>
    /// The haze's density per metre (squared falloff): the field round the player stays clear, the firs past its edge
    /// are a tenth to a quarter hidden and the far crests two thirds.
    /// </summary>
    internal const float HAZE_DENSITY = 0.0055f;

    /// <summary>The object "Air", whose fog thickens with the distance from the camera.</summary>
    internal static SceneObject Air(Color haze, float density)
    {
        var fog = SceneObject.CreateTemplate("Air").AddComponent<SceneFog>();
        fog.Mode = FogMode.ExponentialSquared;
        fog.Color = haze;
        fog.Density = density;
        return fog.SceneObject;
    }

    /// <summary>A fair-weather blue sky, paler at the horizon, with the sun's disc and a few white clouds.</summary>
    internal static Material Sky()
    {
        var sky = new Material("Hearth/Sky") { Name = "field_sample_sky" };
        sky.EnableKeyword("PROCEDURAL");
        sky.SetColor("_SkyTop", new Color(0.25f, 0.48f, 0.82f));
        sky.SetColor("_SkyHorizon", HorizonHaze);
        sky.SetColor("_SkyBottom", new Color(0.42f, 0.45f, 0.36f));
        sky.SetFloat("_SunSize", 1f);
        sky.EnableKeyword("CLOUDS");
        sky.SetColor("_CloudColor", new Color(0.97f, 0.97f, 0.98f, 0.85f));
        sky.SetFloat("_CloudCover", 0.4f);
        sky.SetFloat("_CloudScale", 0.5f);
        return sky;
    }
}
