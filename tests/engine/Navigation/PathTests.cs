/*
 * Checks path finding, ray casts and point sampling against baked meshes, by fixed layouts with
 * known distances and by random worlds built from a seed. Most tests describe the ground, bake it
 * into the live static NavMesh and then query that mesh, with m_path as the buffer each query
 * refills. The random tests run many worlds inside one test, so each world resets and restarts the
 * engine before it bakes. One of them also flips the static NavGraph.StopsWhenSettled to run every
 * query both ways, and must put it back for later tests.
 */
using System.Numerics;
using CsCheck;
using Hearth.Navigation;
using Hearth.Tests.Core;
using static Hearth.Tests.Navigation.NavFixture;

namespace Hearth.Tests.Navigation;

public sealed class PathTests : EngineTest
{
    private readonly NavMeshPath m_path = new();

    [Fact]
    public void A_straight_walk_has_two_corners_and_a_wall_in_the_way_bends_the_path_round_it()
    {
        var input = Square(40f);
        input.AddObstacleBox(Vector3.Zero, new Vector3(4, 2, 20));
        Bake(input);
        // The wall reaches 10 m either way along z, 10.5 m once grown by the radius, so a walk at
        // z = -15 passes clear of it and needs only its start and goal.
        Assert.True(NavMesh.CalculatePath(new Vector3(-10, 0, -15), new Vector3(10, 0, -15), NavMesh.AllAreas, m_path));
        Assert.Equal(NavMeshPathStatus.PathComplete, m_path.Status);
        Assert.Equal(2, m_path.CornerCount);

        Assert.True(NavMesh.CalculatePath(new Vector3(-10, 0, 0), new Vector3(10, 0, 0), NavMesh.AllAreas, m_path));
        Assert.Equal(NavMeshPathStatus.PathComplete, m_path.Status);
        Assert.InRange(m_path.CornerCount, 4, 6); // the grown wall has cut corners: one or two bends at each end
        // The slice drops the start and goal, leaving the bends, which must lie near the grown
        // wall's end at 10 + 0.5 = 10.5.
        foreach (var c in m_path.Corners[1..^1])
            Assert.InRange(MathF.Abs(c.Z), 10f, 11f);
        // The same line that the path had to bend round is blocked for a ray: the wall's face at x
        // = -2 is grown to -2.5, and its normal points back towards the start.
        Assert.True(NavMesh.Raycast(new Vector3(-10, 0, 0), new Vector3(10, 0, 0), out var hit));
        Assert.InRange(hit.Position.X, -2.6f, -2.4f);
        Assert.Equal(-1f, hit.Normal.X, 3);
    }

    [Fact]
    public void Unreachable_goals_give_partial_paths_and_a_start_off_the_mesh_gives_none()
    {
        var input = Square(20f);
        // An island 20 m beyond the square's edge at x = 10. Its middle is on a mesh but cannot be
        // walked to, so the path ends at the near shore, about 10 - 0.5 = 9.5.
        input.AddOutline([new(30, -5), new(40, -5), new(40, 5), new(30, 5)], 0f);
        Bake(input);
        Assert.True(NavMesh.CalculatePath(Vector3.Zero, new Vector3(35, 0, 0), NavMesh.AllAreas, m_path));
        Assert.Equal(NavMeshPathStatus.PathPartial, m_path.Status);
        Assert.InRange(m_path.Corners[^1].X, 9f, 9.6f);

        // Here the goal is off the mesh altogether, 15 m past the edge, and the result is still a
        // partial path. Only the start decides between partial and invalid in these cases.
        Assert.True(NavMesh.CalculatePath(Vector3.Zero, new Vector3(0, 0, 25), NavMesh.AllAreas, m_path));
        Assert.Equal(NavMeshPathStatus.PathPartial, m_path.Status);

        Assert.False(NavMesh.CalculatePath(new Vector3(0, 0, 60), Vector3.Zero, NavMesh.AllAreas, m_path));
        Assert.Equal(NavMeshPathStatus.PathInvalid, m_path.Status);
        Assert.Equal(0, m_path.CornerCount);
    }

    [Fact]
    public void A_scene_surface_brings_its_mesh_while_it_is_on()
    {
        var surface = new SceneObject("Field", typeof(NavMeshSurface)).GetComponent<NavMeshSurface>()!;
        Assert.False(NavMesh.HasMesh);
        // The data is set while the surface is off, so it is the switch to on that brings the mesh
        // in. The sample right after it needs no frame step, whereas the mesh is checked as gone
        // only after the destroyed object has had a frame.
        surface.Enabled = false;
        surface.Data = NavMeshBaker.Bake("field", Square(10f), Radius);
        surface.Enabled = true;
        Assert.True(NavMesh.SamplePosition(Vector3.Zero, out _, 1f));
        EngineObject.Destroy(surface.SceneObject);
        Host.StepFrames(1);
        Assert.False(NavMesh.HasMesh);
    }

    [Fact]
    public void Sampling_finds_the_nearest_mesh_point_within_reach_only()
    {
        Bake(Square(20f, y: 1f));
        // The ground is at height 1, so the point is 3 m above it and within the reach of 5; from
        // height 7 the gap is 6 and sampling fails. From x = 30 the nearest point is the shrunken
        // edge at 9.5, which is 20.5 m away and within 25.
        Assert.True(NavMesh.SamplePosition(new Vector3(3, 4, 3), out var hit, 5f));
        Assert.Equal(new Vector3(3, 1, 3), hit.Position);
        Assert.Equal(3f, hit.Distance, 4);
        Assert.False(NavMesh.SamplePosition(new Vector3(3, 7, 3), out _, 5f));
        Assert.True(NavMesh.SamplePosition(new Vector3(30, 1, 0), out var edge, 25f));
        Assert.Equal(9.5f, edge.Position.X, 3);
    }

    /// <summary>
    /// One thread only: the engine and the live mesh are static, so two worlds at once would
    /// overwrite each other.
    /// </summary>
    [Fact]
    public void Paths_on_random_worlds_stay_on_the_mesh_and_are_nearly_as_short_as_the_shortest() =>
        Gen.Int.Sample(PathsOnARandomWorld, iter: 12, threads: 1);

    /// <summary>
    /// Replays a fixed seed on each run, whatever seeds the sampler above happens to draw.
    /// </summary>
    [Theory]
    [InlineData(29258)]
    public void Paths_on_worlds_that_random_inputs_found_faults_in(int seed) => PathsOnARandomWorld(seed);

    private void PathsOnARandomWorld(int seed)
    {
        Engine.Reset();
        Engine.Start(new HeadlessHost());
        var rng = new System.Random(seed);
        var input = Square(40f);
        for (var i = rng.Next(1, 7); i > 0; i--)
            input.AddObstacleBox(new Vector3(rng.Next(-15, 15), 0, rng.Next(-15, 15)), new Vector3(rng.Next(1, 10), 2, rng.Next(1, 10)), rng.Next(0, 90));
        Bake(input);
        // The same generator goes on to pick the starts and goals, so the seed alone reproduces
        // the world and its queries. Changing the number or order of draws above changes what a
        // kept seed tests.
        AssertShortPathsBetweenRandomPoints(rng, 4, m_path);
    }

    /// <summary>
    /// A search for a goal in another piece of the mesh stops once no open triangle could come nearer the goal: on
    /// random worlds of a square with walled yards, an island apart and carved obstacles, every path, reachable or
    /// not, is corner for corner the one the search that closes every triangle it can reach finds, and the partial
    /// ones cost fewer closed triangles.
    /// </summary>
    [Fact]
    public void Searches_that_stop_once_settled_find_the_same_paths_as_those_that_close_every_reachable_triangle()
    {
        Gen.Int.Sample(SettledSearchesOnARandomWorld, iter: 10, threads: 1);
        // A single query may close equally many triangles both ways, so the strict saving is asked
        // only of the sums over all the worlds.
        Assert.True(m_settledClosed < m_fullClosed, $"{m_settledClosed} triangles closed against {m_fullClosed}");
    }

    // The triangles closed by the partial searches of those worlds, stopping once settled and not.
    private long m_settledClosed;
    private long m_fullClosed;

    /// <summary>
    /// Builds one world from the seed, then runs each query twice on the same graph, first stopping
    /// once settled and then not, and compares status and corners exactly.
    /// </summary>
    private void SettledSearchesOnARandomWorld(int seed)
    {
        Engine.Reset();
        var host = new HeadlessHost();
        Engine.Start(host);
        var rng = new System.Random(seed);
        var input = Square(40f);
        input.AddOutline([new(24, -6), new(36, -6), new(36, 6), new(24, 6)], 0f);
        for (var i = rng.Next(1, 4); i > 0; i--)
        {
            // A yard walled round on all four sides: its inside is a piece of its own.
            var c = new Vector3(rng.Next(-12, 12), 0, rng.Next(-12, 12));
            var side = rng.Next(5, 9);
            // Each wall is one metre longer than the side so that the four overlap at the corners.
            // With side 6 the walls stand 3 m from the centre and reach 3.5 m along, which is the
            // outer face of their neighbours, leaving no gap to walk through.
            input.AddObstacleBox(c + new Vector3(0, 0, -side / 2f), new Vector3(side + 1, 2, 1));
            input.AddObstacleBox(c + new Vector3(0, 0, side / 2f), new Vector3(side + 1, 2, 1));
            input.AddObstacleBox(c + new Vector3(-side / 2f, 0, 0), new Vector3(1, 2, side + 1));
            input.AddObstacleBox(c + new Vector3(side / 2f, 0, 0), new Vector3(1, 2, side + 1));
        }
        Bake(input);
        for (var i = rng.Next(0, 4); i > 0; i--)
        {
            var o = new SceneObject("Obstacle", typeof(NavMeshObstacle));
            // The baked boxes have their sides on whole or half metres; these fractions keep the
            // obstacles' sides from lining up with them.
            o.Transform.Position = new Vector3(rng.Next(-16, 16) + 0.37f, 0, rng.Next(-16, 16) + 0.61f);
            var obstacle = o.GetComponent<NavMeshObstacle>()!;
            obstacle.Size = new Vector3(rng.Next(1, 6), 2, rng.Next(1, 6));
            obstacle.CarveOnlyStationary = false;
            obstacle.Carving = true;
        }
        // Carving has to reach the mesh before the first query, so the graph is fetched only after
        // this step.
        host.StepFrames(1);
        var graph = NavMesh.Graph!;
        var settled = new NavMeshPath();
        try
        {
            for (var q = 0; q < 40; q++)
            {
                var start = new Vector3(rng.Next(-19, 19) + 0.3f, 0, rng.Next(-19, 19) + 0.3f);
                // Goals reach x = 35.3 while starts stop at 18.3, so some goals fall on the
                // island, which begins at x = 24, and can only be reached in part.
                var goal = new Vector3(rng.Next(-19, 36) + 0.3f, 0, rng.Next(-19, 19) + 0.3f);
                NavGraph.StopsWhenSettled = true;
                var found = NavMesh.CalculatePath(start, goal, NavMesh.AllAreas, settled);
                // Read before the second search, which overwrites the count on the same graph.
                var closed = graph.LastClosed;
                NavGraph.StopsWhenSettled = false;
                Assert.Equal(found, NavMesh.CalculatePath(start, goal, NavMesh.AllAreas, m_path));
                if (!found)
                    continue;
                Assert.Equal(m_path.Status, settled.Status);
                Assert.Equal(m_path.Corners.ToArray(), settled.Corners.ToArray());
                if (m_path.Status == NavMeshPathStatus.PathPartial)
                {
                    Assert.True(closed <= graph.LastClosed);
                    m_settledClosed += closed;
                    m_fullClosed += graph.LastClosed;
                }
            }
        }
        finally
        {
            // The switch is static, so it is restored even when an assertion throws; otherwise
            // later tests would search the slow way.
            NavGraph.StopsWhenSettled = true;
        }
    }

    /// <summary>A 20 m square of 1 m cells with a round hill 3 m high in its middle.</summary>
    private static float Hill(float x, float z) => 3f * MathF.Max(0f, 1f - (x * x + z * z) / 36f);

    [Fact]
    public void A_mesh_baked_over_a_hill_follows_its_slopes_and_a_straight_walk_over_it_keeps_two_corners()
    {
        var vertices = new List<Vector3>();
        var triangles = new List<int>();
        for (var i = -10; i < 10; i++)
        {
            for (var j = -10; j < 10; j++)
            {
                var at = vertices.Count;
                // Every cell adds four vertices of its own, so neighbouring cells share positions
                // but no indices. The walk across is complete only if the bake joins them. The
                // triangles turn the same way as those of the fixture's square.
                vertices.AddRange([new(i, Hill(i, j), j), new(i + 1, Hill(i + 1, j), j), new(i + 1, Hill(i + 1, j + 1), j + 1), new(i, Hill(i, j + 1), j + 1)]);
                triangles.AddRange([at, at + 3, at + 2, at, at + 2, at + 1]);
            }
        }
        var input = new NavMeshBakeInput();
        input.AddGround([.. vertices], [.. triangles]);
        Bake(input);

        for (var x = -8f; x <= 8f; x += 0.7f)
        {
            // The point floats 0.3 m over the surface, and on a slope the nearest mesh point lies
            // a little uphill of it: on a slope of one, 0.15 m to the side. That is why x has a
            // tolerance too.
            Assert.True(NavMesh.SamplePosition(new Vector3(x, Hill(x, 0.3f) + 0.3f, 0.3f), out var hit, 1f));
            Assert.Equal(Hill(x, 0.3f), hit.Position.Y, 0.15f);
            Assert.Equal(x, hit.Position.X, 0.2f);
        }
        var path = new NavMeshPath();
        Assert.True(NavMesh.CalculatePath(new Vector3(-8, 0, 0), new Vector3(8, 0, 0), NavMesh.AllAreas, path));
        Assert.Equal(NavMeshPathStatus.PathComplete, path.Status);
        // The walk climbs over the top and crosses many triangles, yet changes of height alone
        // must add no corners.
        Assert.Equal(2, path.CornerCount);
    }
}
