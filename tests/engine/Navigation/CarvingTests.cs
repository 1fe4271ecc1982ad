using System.Numerics;
using CsCheck;
using Hearth.Navigation;
using Hearth.Tests.Core;
using NetTopologySuite.Geometries;
using static Hearth.Tests.Navigation.NavFixture;

namespace Hearth.Tests.Navigation;

public sealed class CarvingTests : EngineTest
{
    private readonly NavMeshPath m_path = new();

    private static NavMeshObstacle Carving(Vector3 at, Vector3 size, float yaw, bool round)
    {
        var o = new SceneObject("Obstacle", typeof(NavMeshObstacle));
        o.Transform.Position = at;
        o.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        var obstacle = o.GetComponent<NavMeshObstacle>()!;
        obstacle.Shape = round ? NavMeshObstacleShape.Capsule : NavMeshObstacleShape.Box;
        obstacle.Size = size;
        obstacle.Radius = size.X / 2f;
        obstacle.CarveOnlyStationary = false;
        obstacle.Carving = true;
        return obstacle;
    }

    private static double Area(NavGraph graph)
    {
        var sum = 0.0;
        for (var t = 0; t < graph.TriangleCount; t++)
            sum += Mesher.Triangle(graph.Vertex(t, 0), graph.Vertex(t, 1), graph.Vertex(t, 2)).Area;
        return sum;
    }

    /// <summary>The obstacle's footprint as the carve cuts it, grown by the agent radius.</summary>
    internal static Geometry Grown(NavMeshObstacle obstacle)
    {
        var cut = new GrownCut();
        cut.Shape(obstacle.Footprint(), NavMesh.AgentRadius);
        var ring = new Coordinate[cut.Count + 1];
        for (var i = 0; i < cut.Count; i++)
            ring[i] = new Coordinate(cut.X(i), cut.Y(i));
        ring[^1] = ring[0];
        return new GeometryFactory().CreatePolygon(ring);
    }

    /// <summary>The baked mesh's area less the grown footprints, worked out on the whole shape at once.</summary>
    private static double ExpectedArea(NavGraph baked, IEnumerable<NavMeshObstacle> obstacles)
    {
        var triangles = new List<Geometry>();
        for (var t = 0; t < baked.TriangleCount; t++)
            triangles.Add(Mesher.Triangle(baked.Vertex(t, 0), baked.Vertex(t, 1), baked.Vertex(t, 2)));
        return Mesher.Union(triangles).Difference(Mesher.Union(obstacles.Select(Grown).ToList())).Area;
    }

    /// <summary>A crack between the re-meshed pieces would leave an open edge inside the mesh: every open edge must lie
    /// on the baked mesh's outline or on a grown footprint's.</summary>
    private static void AssertOpenEdgesLieOnAnOutline(NavGraph carved, NavGraph baked, IEnumerable<NavMeshObstacle> obstacles)
    {
        var outlines = new List<Geometry>(OpenEdges(baked));
        outlines.Add(Mesher.Union(obstacles.Select(Grown).ToList()).Boundary);
        var outline = Mesher.Union(outlines.Select(g => g.Buffer(1e-3)).ToList());
        foreach (var edge in OpenEdges(carved))
            Assert.True(outline.Covers(edge), $"open edge {edge} inside the mesh");
    }

    private static IEnumerable<Geometry> OpenEdges(NavGraph graph)
    {
        var factory = new GeometryFactory();
        for (var e = 0; e < graph.Triangles.Length; e++)
        {
            if (graph.Neighbours[e] >= 0 || graph.IsHole(e / 3))
                continue;
            var a = graph.Vertices[graph.Triangles[e]];
            var b = graph.Vertices[graph.Triangles[3 * (e / 3) + (e % 3 + 1) % 3]];
            yield return factory.CreateLineString([new(a.X, a.Z), new(b.X, b.Z)]);
        }
    }

    [Fact]
    public void Carving_on_random_worlds_leaves_one_surface_whose_paths_stay_on_it_and_are_nearly_as_short_as_the_shortest()
    {
        Gen.Int.Sample(CarveAndWalk, iter: 12, threads: 1);
    }

    /// <summary>A world whose shortest way runs a hair outside an obstacle's outline edge, almost along it, and turns
    /// at the edge's far corner: the corner it passes first must stay in the path, or the way cuts into the obstacle.</summary>
    [Fact]
    public void A_way_running_nearly_along_an_outline_edge_keeps_the_corner_it_turns_at() => CarveAndWalk(-140);

    /// <summary>A fresh engine with a 40 m square baked, up to boxes random box obstacles standing on it.</summary>
    private static (HeadlessHost Host, System.Random Rng, NavMeshData Data) RandomWorld(int seed, int boxes)
    {
        Engine.Reset();
        var host = new HeadlessHost();
        Engine.Start(host);
        var rng = new System.Random(seed);
        var input = Square(40f);
        for (var i = rng.Next(0, boxes + 1); i > 0; i--)
            input.AddObstacleBox(new Vector3(rng.Next(-15, 15), 0, rng.Next(-15, 15)), new Vector3(rng.Next(1, 8), 2, rng.Next(1, 8)), rng.Next(0, 90));
        return (host, rng, Bake(input));
    }

    /// <summary>Bakes a random world, carves random obstacles out of it and walks random paths over the result.</summary>
    private void CarveAndWalk(int seed)
    {
        var (host, rng, _) = RandomWorld(seed, 4);
        var baked = NavMesh.Graph!;
        var obstacles = new List<NavMeshObstacle>();
        for (var i = rng.Next(1, 4); i > 0; i--)
        {
            var at = new Vector3(rng.Next(-16, 16) + 0.37f, 0, rng.Next(-16, 16) + 0.61f);
            obstacles.Add(Carving(at, new Vector3(rng.Next(1, 6), 2, rng.Next(1, 6) * 0.5f), rng.Next(0, 180), rng.Next(3) == 0));
        }
        host.StepFrames(2);
        var carved = NavMesh.Graph!;
        Assert.NotSame(baked, carved);
        Assert.Equal(ExpectedArea(baked, obstacles), Area(carved), 1e-3 * Area(baked));
        AssertOpenEdgesLieOnAnOutline(carved, baked, obstacles);
        // The sight lines taken over from the baked mesh are those worked out afresh.
        var fresh = new NavGraph(carved.Vertices.ToArray(), carved.Triangles.ToArray(), carved.Neighbours.ToArray());
        Assert.NotEmpty(carved.CornerVertices.ToArray());
        Assert.Equal(fresh.CornerVertices.ToArray(), carved.CornerVertices.ToArray());
        Assert.Equal(fresh.CornerSight.ToArray(), carved.CornerSight.ToArray());
        AssertShortPathsBetweenRandomPoints(rng, 6, m_path);
    }

    /// <summary>Paths over a carved mesh are as long as over the same area triangulated whole from the baked outline
    /// less the grown footprints, within the few percent either may lie above the shortest.</summary>
    [Fact]
    public void Paths_over_the_carved_mesh_are_as_long_as_over_the_same_area_meshed_whole()
    {
        Gen.Int.Sample(seed =>
        {
            var (host, rng, data) = RandomWorld(seed, 3);
            var baked = NavMesh.Graph!;
            var obstacles = new List<NavMeshObstacle>();
            for (var i = rng.Next(2, 7); i > 0; i--)
            {
                var at = new Vector3(rng.Next(-16, 16) + (float)rng.NextDouble(), 0, rng.Next(-16, 16) + (float)rng.NextDouble());
                obstacles.Add(Carving(at, new Vector3(rng.Next(1, 6), 2, rng.Next(1, 6) * 0.5f), rng.Next(0, 180), rng.Next(3) == 0));
            }
            host.StepFrames(2);
            var ways = new List<(Vector3 From, Vector3 To, float Length)>();
            for (var q = 0; q < 12; q++)
            {
                var from = new Vector3(rng.Next(-19, 19), 0, rng.Next(-19, 19));
                var to = new Vector3(rng.Next(-19, 19), 0, rng.Next(-19, 19));
                if (OnMesh(from) && OnMesh(to) && NavMesh.CalculatePath(from, to, NavMesh.AllAreas, m_path) && m_path.Status == NavMeshPathStatus.PathComplete)
                    ways.Add((from, to, FlatLength(m_path)));
            }
            var triangles = new List<Geometry>();
            for (var t = 0; t < baked.TriangleCount; t++)
                triangles.Add(Mesher.Triangle(baked.Vertex(t, 0), baked.Vertex(t, 1), baked.Vertex(t, 2)));
            var area = Mesher.Union(triangles).Difference(Mesher.Union(obstacles.Select(Grown).ToList()));
            var whole = Mesher.Build("whole", Radius, area, baked);
            foreach (var o in obstacles)
                EngineObject.Destroy(o.SceneObject);
            host.StepFrames(2);
            NavMesh.RemoveData(data);
            NavMesh.AddData(whole);
            foreach (var (from, to, length) in ways)
            {
                Assert.True(NavMesh.CalculatePath(from, to, NavMesh.AllAreas, m_path));
                Assert.Equal(NavMeshPathStatus.PathComplete, m_path.Status);
                var expected = FlatLength(m_path);
                Assert.True(MathF.Abs(length - expected) <= 0.05f * expected + 0.01f, $"{length} against {expected} meshed whole");
            }
        }, iter: 8, threads: 1);
    }

    /// <summary>Obstacles come, move, turn, change shape and go at random; after every frame the kept cut is the mesh
    /// cut whole from the baked one by the same footprints, vertex for vertex and triangle for triangle.</summary>
    [Fact]
    public void A_kept_cut_changed_at_random_equals_the_mesh_cut_whole_after_every_change()
    {
        Gen.Int.Sample(seed =>
        {
            var (host, rng, _) = RandomWorld(seed, 3);
            var obstacles = new List<NavMeshObstacle>();
            Vector3 Somewhere() => new(rng.Next(-16, 16) + (float)rng.NextDouble(), 0, rng.Next(-16, 16) + (float)rng.NextDouble());
            for (var step = 0; step < 30; step++)
            {
                var pick = obstacles.Count == 0 ? null : obstacles[rng.Next(obstacles.Count)];
                switch (pick is null ? 0 : rng.Next(6))
                {
                    case 0:
                        obstacles.Add(Carving(Somewhere(), new Vector3(rng.Next(1, 5), 2, rng.Next(1, 5) * 0.5f), rng.Next(0, 180), rng.Next(3) == 0));
                        break;
                    case 1:
                        pick!.Transform.Position += new Vector3(rng.Next(-3, 4) * 0.7f, 0, rng.Next(-3, 4) * 0.4f + 0.2f);
                        break;
                    case 2:
                        pick!.Transform.EulerAngles = new Vector3(0f, rng.Next(0, 180), 0f);
                        break;
                    case 3:
                        pick!.Radius = rng.Next(1, 4) * 0.5f;
                        pick.Size = new Vector3(rng.Next(1, 5), 2, rng.Next(1, 5));
                        break;
                    case 4:
                        pick!.Carving = !pick.Carving;
                        break;
                    default:
                        obstacles.Remove(pick!);
                        EngineObject.Destroy(pick!.SceneObject);
                        break;
                }
                // A change lands at the step after it is set, a destroyed obstacle's a frame later still.
                host.StepFrames(3);
                var kept = NavMesh.Graph!;
                var whole = NavMesh.CarvedWhole()!;
                Assert.Equal(whole.Vertices.ToArray(), kept.Vertices.ToArray());
                Assert.Equal(whole.Triangles.ToArray(), kept.Triangles.ToArray());
                Assert.Equal(whole.Neighbours.ToArray(), kept.Neighbours.ToArray());
                // Neighbours matched only round the cut triangles are those every edge gives.
                Assert.Equal(Mesher.Neighbours(kept.Triangles.ToArray()), kept.Neighbours.ToArray());
                Assert.Equal(whole.CornerVertices.ToArray(), kept.CornerVertices.ToArray());
                Assert.Equal(whole.CornerSight.ToArray(), kept.CornerSight.ToArray());
                // The kept graph builds over the storage of the one it replaced (arrays, grids, search and corner
                // scratch): its lookups and searches still answer as a fresh graph's do.
                for (var probe = 0; probe < 4; probe++)
                {
                    var at = Somewhere();
                    var to = Somewhere();
                    NavMeshPath wholeWay = new(), keptWay = new();
                    Assert.Equal(whole.ExactCorners(at, to, wholeWay), kept.ExactCorners(at, to, keptWay));
                    Assert.Equal(wholeWay.ToArray(), keptWay.ToArray());
                    Assert.Equal(whole.FindTriangle(at, 1f), kept.FindTriangle(at, 1f));
                    Assert.Equal(whole.Nearest(at, 50f, out var wholeNearest, out _), kept.Nearest(at, 50f, out var keptNearest, out _));
                    Assert.Equal(wholeNearest, keptNearest);
                    List<int> wholeIn = [], keptIn = [];
                    whole.TrianglesIn(new Vector2(at.X - 3, at.Z - 3), new Vector2(at.X + 3, at.Z + 3), wholeIn);
                    kept.TrianglesIn(new Vector2(at.X - 3, at.Z - 3), new Vector2(at.X + 3, at.Z + 3), keptIn);
                    Assert.Equal(wholeIn, keptIn);
                }
            }
        }, iter: 6, threads: 1);
    }

    /// <summary>Obstacles come one by one until the outline has too many corners for the exact search, then go again:
    /// at every step the carved graph finds the same corners (or none) as a graph built afresh from its triangles.</summary>
    [Fact]
    public void A_carved_graph_counts_its_corners_as_a_fresh_one_on_both_sides_of_the_exact_search_limit()
    {
        var (host, rng, _) = RandomWorld(7, 10);
        var obstacles = new List<NavMeshObstacle>();
        var crossed = 0;
        void Check()
        {
            host.StepFrames(2);
            var kept = NavMesh.Graph!;
            var fresh = new NavGraph(kept.Vertices.ToArray(), kept.Triangles.ToArray(), kept.Neighbours.ToArray());
            Assert.Equal(fresh.CornerVertices.ToArray(), kept.CornerVertices.ToArray());
            crossed |= fresh.CornerVertices.IsEmpty ? 1 : 2;
        }
        for (var i = 0; i < 24; i++)
        {
            obstacles.Add(Carving(new Vector3(rng.Next(-18, 18) + 0.3f, 0, rng.Next(-18, 18) + 0.7f), new Vector3(1, 2, 1), 0f, round: true));
            Check();
        }
        while (obstacles.Count > 0)
        {
            var gone = obstacles[rng.Next(obstacles.Count)];
            obstacles.Remove(gone);
            EngineObject.Destroy(gone.SceneObject);
            Check();
        }
        Assert.Equal(3, crossed);
    }

    /// <summary>Every triangle the cut keeps clear of stands at its own number with its own neighbours, every one it
    /// reaches is a hole that no lookup finds, and its pieces follow the baked triangles.</summary>
    [Fact]
    public void A_cut_remeshes_only_the_triangles_it_reaches_and_the_mesh_heals_to_the_baked_one()
    {
        var input = Square(40f);
        input.AddObstacleBox(new Vector3(-10, 0, 8), new Vector3(3, 2, 3));
        input.AddObstacleBox(new Vector3(9, 0, -7), new Vector3(2, 2, 6), 30f);
        Bake(input);
        var baked = NavMesh.Graph!;
        var npc = Carving(new Vector3(0.3f, 0, 0.2f), new Vector3(1, 2, 1), 0f, round: true);
        Host.StepFrames(2);
        var carved = NavMesh.Graph!;
        Assert.True(npc.IsCarved);

        var reach = 0.5f + NavMesh.AgentRadius + 0.1f;
        var far = 0;
        var holes = new List<int>();
        for (var t = 0; t < baked.TriangleCount; t++)
        {
            if (carved.IsHole(t))
            {
                holes.Add(t);
                Assert.True(TriangleNear(baked, t, reach + 0.5f));
                Assert.Equal([-1, -1, -1], carved.Neighbours.Slice(3 * t, 3).ToArray());
                Assert.NotEqual(t, carved.FindTriangle(baked.Centroid(t), 1f));
                continue;
            }
            Assert.Equal(baked.Triangles.Slice(3 * t, 3).ToArray(), carved.Triangles.Slice(3 * t, 3).ToArray());
            for (var k = 0; k < 3; k++)
            {
                if (baked.Neighbour(t, k) is var across and >= 0 && !carved.IsHole(across))
                    Assert.Equal(across, carved.Neighbour(t, k));
            }
            if (!TriangleNear(baked, t, reach))
                far++;
        }
        Assert.True(far > 0);
        Assert.NotEmpty(holes);
        Assert.Equal(holes, carved.Holes);
        Assert.True(carved.TriangleCount > baked.TriangleCount);
        for (var v = 0; v < baked.Vertices.Length; v++)
            Assert.Equal(baked.Vertices[v], carved.Vertices[v]);
        Assert.False(OnMesh(new Vector3(0.3f, 0, 0.2f)));

        npc.Carving = false;
        Host.StepFrames(2);
        Assert.Same(baked, NavMesh.Graph);
    }

    /// <summary>Whether triangle t comes within reach of the origin over the ground plane.</summary>
    private static bool TriangleNear(NavGraph graph, int t, float reach)
    {
        var q = Hearth.Physics.Geometry.ClosestOnTriangle(new Vector3(0.3f, 0, 0.2f), Flat(graph.Vertex(t, 0)), Flat(graph.Vertex(t, 1)), Flat(graph.Vertex(t, 2)));
        return Vector3.Distance(q, new Vector3(0.3f, 0, 0.2f)) < reach;
    }
}
