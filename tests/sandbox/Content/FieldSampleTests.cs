using System.Numerics;
using Hearth;
using Hearth.Animation;
using Hearth.Assets;
using Hearth.Navigation;
using Hearth.Rendering;
using Ostrel.Content;
using Ostrel.Content.AssetBuild;
using Ostrel.Content.Scenes;

namespace Ostrel.Sandbox.Tests.Content;

/// <summary>The sample field, packed as the content build packs it, loaded as the game loads a field, and walked.</summary>
[Collection(EngineWorldCollection.Name)]
public sealed class FieldSampleTests : IDisposable
{
    /// <summary>
    /// The sounds, the characters, the field and the NPCs, from the archives the content build packs once for the
    /// process: baking the field's navigation mesh is the slow part.
    /// </summary>
    private static readonly Lazy<(string Name, byte[] Bytes)[]> Packed = new(() =>
        [.. ContentBuild.PackedArchives().Where((a, i) => i < 3 || a.Name == Ostrel.Content.Npcs.NpcModels.ArchiveName).Select(a => (a.Name, a.Bytes))]);

    private readonly HeadlessHost m_host = new();

    public FieldSampleTests()
    {
        Engine.Reset();
        Engine.Start(m_host);
        foreach (var (name, bytes) in Packed.Value)
            Archive.Open(bytes, name);
        Hearth.Scenes.Load(FieldSample.SceneName);
        m_host.StepFrames(1);
    }

    public void Dispose()
    {
        Archive.UnloadAll(true);
        Engine.Reset();
    }

    private static SceneObject Root(string name) => Hearth.Scenes.Active.GetRootObjects().Single(r => r.Name == name);

    private static IEnumerable<SceneObject> Walkers()
    {
        var folk = Root("Folk").Transform;
        return Enumerable.Range(0, folk.ChildCount).Select(i => folk.GetChild(i).SceneObject);
    }

    [Fact]
    public void The_field_loads_from_its_archive_with_its_settings_meshes_materials_and_navigation_mesh()
    {
        Assert.Equal(FieldSample.SceneName, Hearth.Scenes.Active.Name);
        Assert.Equal([SceneManager.DIRECTIONAL_LIGHT_NAME, "Main Camera", "SceneInfoObject", "Minimap_point", nameof(InputManager), "Ground", "Scenery", "Cover", "Navigation", AreaManager.AREA_COLLIDERS_GROUP_NAME,
            WayPointManager.WAYPOINT_GROUP_NAME, AreaManager.AREA_PORTAL_GROUP_NAME, "Waters", "RainPrefab", "Weather", "Folk", "Air"],
            Hearth.Scenes.Active.GetRootObjects().Select(r => r.Name).Where(n => n != "AudioListener"));
        // The haze is the sky's own horizon, so the far hills sink into the sky.
        Assert.True(RenderSettings.Fog);
        Assert.Equal(FieldSample.HorizonHaze, RenderSettings.FogColor);
        // Each area's volume is a still trigger that reports crossings, named as the area file names it.
        var camp = Root(AreaManager.AREA_COLLIDERS_GROUP_NAME).Transform.Find("Area_Camp")!.SceneObject;
        Assert.True(camp.GetComponent<Hearth.Physics.BoxCollider>()!.IsTrigger);
        Assert.True(camp.GetComponent<Hearth.Physics.PhysicsBody>()!.IsKinematic);
        Assert.NotNull(camp.GetComponent<AreaCollider>());
        var camera = Root("Main Camera").GetComponent<Camera>()!;
        Assert.Same(camera, Camera.Main);
        Assert.Equal((50f, "field_sample_sky"), (camera.FieldOfView, camera.GetComponent<Skybox>()!.Material!.Name));
        var sun = Root(SceneManager.DIRECTIONAL_LIGHT_NAME).GetComponent<Light>()!;
        Assert.Equal((LightShadows.Soft, 1.15f), (sun.Shadows, sun.Intensity));
        Assert.Same(sun, Light.CurrentSun);
        // The ground's collider holds its whole mesh; its tiles draw the same facets between them.
        var ground = Root("Ground");
        var whole = ground.GetComponent<Hearth.Physics.MeshCollider>()!.Mesh!;
        Assert.True(whole.TriangleCount > 1000);
        Assert.Null(ground.GetComponent<MeshRenderer>());
        var groundTiles = ground.GetComponentsInChildren<MeshRenderer>().ToList();
        Assert.Equal(FieldGround.DRAWN_TILES * FieldGround.DRAWN_TILES, groundTiles.Count);
        Assert.All(groundTiles, r => Assert.Equal(("Hearth/Lit", ProjectLayers.Map, false),
            (r.SharedMaterial!.Shader.Name, r.SceneObject.Layer, r.CastShadows)));
        // The road runs north along the middle, in one piece for each row of tiles.
        Assert.Equal(Enumerable.Range(0, FieldGround.DRAWN_TILES).Select(row => $"field_sample_road_0_{row}"),
            SceneObject.FindComponents<MeshRenderer>().Select(r => r.Mesh!.Name).Where(n => n.StartsWith("field_sample_road", StringComparison.Ordinal)).Order());
        string Facet(Vector3[] v, int[] t, int i) => $"{v[t[i]]} {v[t[i + 1]]} {v[t[i + 2]]}";
        Assert.Equal(Enumerable.Range(0, whole.TriangleCount).Select(i => Facet(whole.Vertices, whole.Triangles, 3 * i)).Order(),
            groundTiles.SelectMany(r => Enumerable.Range(0, r.Mesh!.TriangleCount).Select(i => Facet(r.Mesh.Vertices, r.Mesh.Triangles, 3 * i))).Order());
        Assert.All(Root("Scenery").GetComponentsInChildren<MeshRenderer>(includeInactive: true), r => Assert.NotNull(r.Mesh));
        Assert.True(NavMesh.HasMesh);

        Assert.Equal(FieldWalkers.All.Length, Walkers().Count());
        foreach (var walker in Walkers())
        {
            var agent = walker.GetComponent<NavMeshAgent>()!;
            Assert.Equal((FieldWalkers.WALK_SPEED, FieldWalkers.RADIUS), (agent.Speed, agent.Radius));
            var patrol = walker.GetComponent<NavMeshPatrol>()!;
            Assert.Equal((FieldWalkers.WALK_PARAMETER, FieldWalkers.All.Single(w => w.Name == walker.Name).Points.Length), (patrol.MovingParameter, patrol.Points.Length));
            var skin = walker.GetComponentInChildren<SkinnedMeshRenderer>()!;
            Assert.True(skin.SharedMesh!.IsSkinned);
            Assert.All(skin.Bones, bone => Assert.NotNull(bone));
            Assert.True(walker.GetComponent<Animator>()!.HasController);
        }
    }

    [Fact]
    public void The_road_runs_through_the_gate_and_shutting_the_gate_sends_walkers_round_the_wall()
    {
        Vector3 south = FieldGround.On(0f, -12f), north = FieldGround.On(0f, 12f);
        var path = new NavMeshPath();
        Assert.True(NavMesh.CalculatePath(south, north, NavMesh.AllAreas, path));
        Assert.Equal(NavMeshPathStatus.PathComplete, path.Status);
        Assert.Equal(2, path.CornerCount);
        var throughGate = path.Length;

        var bar = Root("Scenery").Transform.Find("Gate Bar")!.SceneObject;
        bar.SetActive(true);
        m_host.StepFrames(2);
        Assert.True(NavMesh.CalculatePath(south, north, NavMesh.AllAreas, path));
        Assert.Equal(NavMeshPathStatus.PathComplete, path.Status);
        Assert.True(path.Length > throughGate + 10f, $"round the wall should be far longer than {throughGate} m, found {path.Length} m");
        Assert.Contains(path.ToArray(), c => MathF.Abs(c.X) > FieldProps.WALL_HALF_LENGTH - 1f);

        bar.SetActive(false);
        m_host.StepFrames(2);
        Assert.True(NavMesh.CalculatePath(south, north, NavMesh.AllAreas, path));
        Assert.Equal(throughGate, path.Length, 0.01f);
    }

    [Fact]
    public void The_road_crosses_the_river_on_its_bridge_whose_deck_the_ground_queries_find_and_no_walker_wades_in()
    {
        Vector3 south = FieldGround.On(FieldGround.RoadX(18f), 18f), north = FieldGround.On(FieldGround.RoadX(31f), 31f);
        var path = new NavMeshPath();
        Assert.True(NavMesh.CalculatePath(south, north, NavMesh.AllAreas, path));
        Assert.Equal(NavMeshPathStatus.PathComplete, path.Status);
        Assert.True(path.Length < Vector3.Distance(south, north) + 1f, $"the way over the bridge is {path.Length} m");
        var corners = path.ToArray();
        for (var i = 1; i < corners.Length; i++)
            for (var t = 0f; t <= 1f; t += 0.05f)
            {
                var at = Vector3.Lerp(corners[i - 1], corners[i], t);
                if (FieldRiver.Distance(at.X, at.Z) < FieldRiver.BLOCKED_HALF_WIDTH)
                {
                    Assert.True(FieldRiver.UnderBridge(at.X, at.Z), $"the way leaves the bridge over the river at {at}");
                    Assert.True(at.Y > FieldRiver.Level + 0.4f, $"the way over the bridge runs {at.Y - FieldRiver.Level:0.00} m over the water at {at}");
                }
            }

        // Straight down onto the middle of the deck: the bridge, not the bed under it.
        var middle = FieldRiver.BridgeMiddle;
        Assert.True(Hearth.Physics.PhysicsWorld.Raycast(new Vector3(middle.X, 10f, middle.Y), -Vector3.UnitY, out var hit, 20f, 1 << ProjectLayers.Map));
        Assert.Equal("Bridge", hit.Collider!.SceneObject.Name);
        Assert.InRange(hit.Point.Y, FieldRiver.Level + 0.6f, FieldRiver.Level + 1.6f);

        var wet = FieldRiver.Course.Where(p => MathF.Abs(p.X) < FieldGround.HALF_SIZE - 1f && !FieldRiver.UnderBridge(p.X, p.Y, 0.5f)).ToList();
        Assert.True(wet.Count > 40);
        Assert.All(wet, p => Assert.False(NavMesh.SamplePosition(new Vector3(p.X, FieldRiver.Floor, p.Y), out _, 1f),
            $"the river at {p} is walked"));
    }

    [Fact]
    public void The_walkers_stroll_between_their_points_on_the_ground_and_play_their_walk_without_a_warning()
    {
        var warnings = new List<string>();
        void Note(LogEntry entry)
        {
            if (entry.Level >= LogLevel.Warning)
                warnings.Add(entry.Message);
        }
        Log.Written += Note;
        try
        {
            var starts = Walkers().ToDictionary(w => w.Name, w => w.Transform.Position);
            var farthest = Walkers().ToDictionary(w => w.Name, _ => 0f);
            var walked = Walkers().ToDictionary(w => w.Name, _ => false);
            for (var second = 0; second < 20; second++)
            {
                m_host.RunFor(1.0);
                foreach (var walker in Walkers())
                {
                    var at = walker.Transform.Position;
                    Assert.True(NavMesh.SamplePosition(at, out _, 0.3f), $"{walker.Name} left the mesh at {at}");
                    Assert.Equal(FieldGround.Height(at.X, at.Z), at.Y, 0.1f);
                    farthest[walker.Name] = MathF.Max(farthest[walker.Name], Vector3.Distance(starts[walker.Name], at));
                    walked[walker.Name] |= walker.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0).IsName("Walk");
                }
            }
            Assert.All(farthest, w => Assert.True(w.Value > 5f, $"{w.Key} went no farther than {w.Value} m"));
            Assert.All(walked, w => Assert.True(w.Value, $"{w.Key} never played its walk"));
        }
        finally
        {
            Log.Written -= Note;
        }
        Assert.Empty(warnings);
    }

    /// <summary>
    /// The camp's NPCs, where the map file stands them: a walker's head-high ray passes over them from every side
    /// instead of catching on a capsule's crown where the ground dips, which let a walker into the body and held it.
    /// </summary>
    [Fact]
    public void The_walkers_head_high_ray_passes_over_the_camps_NPCs()
    {
        var archive = Archive.Find(Ostrel.Content.Npcs.NpcModels.ArchiveName)!;
        float head = Ostrel.Content.Characters.ClassModels.CAPSULE_HEIGHT;
        var caught = new List<string>();
        foreach (var (look, x, z) in new[] { ("NPC_Quartermaster", 2.6f, 1.9f), ("NPC_GuardCaptain", -1.6f, 11f) })
        {
            var template = archive.LoadAsset<SceneObject>(AssetContent.Prefix + "npc/prefab/" + look.ToLowerInvariant() + ".prefab")!;
            var npc = EngineObject.Instantiate(template);
            npc.Transform.Position = FieldGround.On(x, z);
            m_host.StepFrames(1);
            for (int step = 0; step < 16; step++)
            {
                float turn = step * MathF.PI / 8f;
                var towards = new Vector3(MathF.Sin(turn), 0f, MathF.Cos(turn));
                var from = FieldGround.On(x - towards.X * 1.2f, z - towards.Z * 1.2f) + Vector3.UnitY * head;
                var hits = new Hearth.Physics.RaycastHit[16];
                int count = Hearth.Physics.PhysicsWorld.RaycastAll(from, towards, hits, 2.4f, Hearth.Physics.Layers.All);
                if (hits.Take(count).Any(h => h.Collider.IsAlive() && h.Collider!.SceneObject == npc && !h.Collider.IsTrigger))
                    caught.Add($"{look} from {step * 22.5f:0} degrees");
            }
            EngineObject.Destroy(npc);
        }
        Assert.True(caught.Count == 0, "the ray catches on " + string.Join(", ", caught));
    }

    /// <summary>
    /// A walker looks for what is in its way along a ray at the top of its capsule, and the camera fades what its view
    /// ray meets: both must find every wall, gate leaf, rock and fir, the firs also through their needles.
    /// </summary>
    [Fact]
    public void The_walkers_head_high_ray_meets_every_standing_thing_and_the_view_ray_every_firs_needles()
    {
        float head = Ostrel.Content.Characters.ClassModels.CAPSULE_HEIGHT;
        var missed = new List<string>();
        void Look(FieldProps.Prop prop, float height, int layer, float aside = 0f)
        {
            var aim = prop.FootprintCenter + new Vector3(aside, height, 0f);
            var from = aim - new Vector3(0f, 0f, 10f);
            var hits = new Hearth.Physics.RaycastHit[16];
            int count = Hearth.Physics.PhysicsWorld.RaycastAll(from, Vector3.UnitZ, hits, 20f, 1 << layer);
            if (!hits.Take(count).Any(h => h.Collider.IsAlive() && h.Collider!.SceneObject.Name == prop.Name))
                missed.Add($"{prop.Name} at {height:0.0} m");
        }
        foreach (var prop in FieldProps.Wall().Concat(FieldProps.Rocks()))
            Look(prop, head, ProjectLayers.Map_Object);
        foreach (var tree in FieldProps.Trees())
        {
            Look(tree, head, ProjectLayers.Map_Tree);
            // Beside the trunk, through the needles.
            Look(tree, tree.FootprintSize.Y * 0.65f, ProjectLayers.Map_Tree, aside: 0.5f);
        }
        Assert.True(missed.Count == 0, "the rays miss " + string.Join(", ", missed));
    }
    /// <summary>
    /// Every piece stands where it stood with its collider, which the walkers' rays and the camera's fade find by its
    /// name; a low piece is drawn once, in its part's joined mesh, and every other by a renderer of its own.
    /// </summary>
    [Fact]
    public void The_low_pieces_are_drawn_joined_by_part_and_every_piece_keeps_its_collider()
    {
        var scenery = Root("Scenery").Transform;
        var props = FieldProps.Wall().Concat(FieldProps.Rocks()).Concat(FieldProps.Trees()).Concat(FieldDressing.Sample()).ToList();
        var low = props.Where(p => LowScenery.IsLow(p) && !p.Name.StartsWith("Tree", StringComparison.Ordinal)).ToList();
        Assert.True(low.Count >= 15, $"only {low.Count} pieces are low");
        foreach (var prop in props)
        {
            var piece = scenery.Find(prop.Name)!.SceneObject;
            Assert.Equal(prop.Position, piece.Transform.Position);
            Assert.NotNull(piece.GetComponent<Hearth.Physics.BoxCollider>());
            Assert.Equal(!low.Contains(prop), piece.GetComponent<MeshRenderer>() is not null);
        }
        var joined = Enumerable.Range(0, scenery.ChildCount).Select(i => scenery.GetChild(i).SceneObject)
            .Where(o => o.Name.StartsWith("Low Scenery ", StringComparison.Ordinal)).Select(o => o.GetComponent<MeshRenderer>()!).ToList();
        // The meadows' cover lies in nobody's way: it has no object of its own and is drawn only in the joined meshes.
        var lying = FieldMeadow.Sample(props).ToList();
        Assert.True(lying.Count >= 100, $"only {lying.Count} pieces of cover on the meadows");
        Assert.All(lying, piece => Assert.Null(scenery.Find(piece.Name)));
        Assert.InRange(joined.Count, 2, LowScenery.PARTS * LowScenery.PARTS);
        Assert.Equal(low.Concat(lying).Sum(p => p.Mesh.TriangleCount), joined.Sum(r => r.Mesh!.TriangleCount));
        // Each joined mesh spans about a part of the field, so that a view draws only the pieces round what it looks at:
        // no more than a part and the pieces that stand over its edge.
        const float part = 2f * FieldGround.HALF_SIZE / LowScenery.PARTS;
        Assert.All(joined, r => Assert.True(r.Bounds.Size.X <= part + 8f && r.Bounds.Size.Z <= part + 8f, $"{r.Name} spans {r.Bounds.Size}"));
        // Each joined mesh reaches no higher over the ground than its tallest piece.
        Assert.All(joined, r => Assert.True(r.Bounds.Max.Y < low.Concat(lying).Max(p => p.Position.Y) + LowScenery.LOW_HEIGHT + 0.01f, r.Name));
    }

    [Fact]
    public void The_pond_mirrors_the_bank_and_shows_its_bed_and_neither_of_its_views_draws_the_rain_or_the_growth()
    {
        var device = new CameraDrawLog();
        m_host.Graphics = device;
        SceneRenderer.Install();
        // On the east bank, looking west across the pond, as someone standing there would.
        var pond = FieldGround.Pond;
        var camera = Camera.Main!;
        camera.Transform.Position = new Vector3(pond.X + 6.5f, FieldSample.PondLevel + 1.6f, pond.Z - 1f);
        camera.Transform.LookAt(new Vector3(pond.X - 4f, FieldSample.PondLevel, pond.Z + 1.5f));
        // The shower's drops and mist fill in round the camera.
        m_host.RunFor(2);
        device.Drawn.Clear();
        m_host.StepFrames(1);

        string[] Drew(string camera) => [.. device.Drawn.Where(d => d.Camera.StartsWith(camera, StringComparison.Ordinal)).Select(d => d.Material + "/" + d.Mesh)];
        var main = Drew(camera.Name);
        var mirror = Drew("Water Refl Camera");
        var below = Drew("Water Refr Camera");
        const string Drops = "weather_drop/";
        Assert.Contains(main, d => d.StartsWith(Drops, StringComparison.Ordinal));
        Assert.Contains(main, d => d.StartsWith("field_sample_pond_water/", StringComparison.Ordinal));
        Assert.DoesNotContain(mirror, d => d.StartsWith(Drops, StringComparison.Ordinal));
        Assert.DoesNotContain(below, d => d.StartsWith(Drops, StringComparison.Ordinal));
        // The mirror holds the bank's firs and the ground; under the surface there is only the pond's bed, on the ground's layer.
        const string Ground = "field_sample_lit/field_sample_ground_";
        Assert.Contains(mirror, d => d.StartsWith("field_sample_lit/field_sample_tree", StringComparison.Ordinal));
        Assert.Contains(mirror, d => d.StartsWith(Ground, StringComparison.Ordinal));
        Assert.Contains(below, d => d.StartsWith(Ground, StringComparison.Ordinal));
        // The tufts stand too low to show in the mirror.
        Assert.Contains(main, d => d.StartsWith("field_sample_lit/field_sample_growth_", StringComparison.Ordinal));
        Assert.DoesNotContain(mirror, d => d.Contains("field_sample_growth", StringComparison.Ordinal));
        var onTheGround = SceneObject.FindComponents<MeshRenderer>().Where(r => r.SceneObject.Layer == ProjectLayers.Map)
            .Select(r => r.SharedMaterial!.Name + "/" + r.Mesh!.Name).ToHashSet();
        Assert.DoesNotContain(below, d => !onTheGround.Contains(d));
    }

    [Theory]
    [InlineData("field_sample_growth_", FieldCover.GROWTH_TILES * FieldCover.GROWTH_TILES - 2)]
    [InlineData("field_sample_ground_", FieldGround.DRAWN_TILES * FieldGround.DRAWN_TILES)]
    [InlineData("field_sample_hills_", 4 * FieldGround.DRAWN_TILES - 4)]
    public void The_camera_draws_only_the_tiles_of_growth_ground_or_hills_it_looks_at_and_every_tile_is_drawn_from_somewhere(string prefix, int least)
    {
        var device = new CameraDrawLog();
        m_host.Graphics = device;
        SceneRenderer.Install();
        var camera = Camera.Main!;
        var tiles = SceneObject.FindComponents<MeshRenderer>().Select(r => r.Mesh!.Name)
            .Where(n => n.StartsWith(prefix, StringComparison.Ordinal)).ToHashSet();
        Assert.InRange(tiles.Count, least, FieldCover.GROWTH_TILES * FieldCover.GROWTH_TILES);
        var seen = new HashSet<string>();
        // From the middle of each side, looking across the field along it, as the game's camera looks down at a walker.
        foreach (var (from, towards) in new (Vector3, Vector3)[]
            { (new(0f, 9f, -40f), new(0f, 0f, -28f)), (new(0f, 9f, 40f), new(0f, 0f, 28f)), (new(-40f, 9f, 0f), new(-28f, 0f, 0f)),
              (new(40f, 9f, 0f), new(28f, 0f, 0f)), (new(0f, 9f, -10f), new(0f, 0f, 2f)), (new(-30f, 9f, -30f), new(-22f, 0f, -22f)),
              (new(30f, 9f, 30f), new(22f, 0f, 22f)), (new(-30f, 9f, 30f), new(-22f, 0f, 22f)), (new(30f, 9f, -30f), new(22f, 0f, -22f)) })
        {
            camera.Transform.Position = from;
            camera.Transform.LookAt(towards);
            device.Drawn.Clear();
            m_host.StepFrames(1);
            var drawn = device.Drawn.Where(d => d.Camera == camera.Name && tiles.Contains(d.Mesh)).Select(d => d.Mesh).ToHashSet();
            // From the middle the view takes in the northern half and the corners of the tiles beside it, never the row behind.
            Assert.True(drawn.Count >= 1 && drawn.Count <= tiles.Count * 2 / 3, $"from {from}: {string.Join(" ", drawn.Order())}");
            seen.UnionWith(drawn);
        }
        Assert.Equal(tiles.Order(), seen.Order());
    }
}
