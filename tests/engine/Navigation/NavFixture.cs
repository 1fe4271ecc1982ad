using System.Numerics;
using Hearth.Navigation;

namespace Hearth.Tests.Navigation;

/// <summary>Baked meshes for the navigation tests: flat ground with box obstacles.</summary>
internal static class NavFixture
{
    public const float Radius = 0.5f;

    /// <summary>A flat square of side metres centred on the origin at height y, from two ground triangles.</summary>
    public static NavMeshBakeInput Square(float side, float y = 0f)
    {
        var h = side / 2f;
        var input = new NavMeshBakeInput();
        input.AddGround([new(-h, y, -h), new(h, y, -h), new(h, y, h), new(-h, y, h)], [0, 2, 1, 0, 3, 2]);
        return input;
    }

    public static NavMeshData Bake(NavMeshBakeInput input)
    {
        var data = NavMeshBaker.Bake("test", input, Radius);
        NavMesh.AddData(data);
        return data;
    }

    /// <summary>Whether a ground-plane point lies on the live mesh.</summary>
    public static bool OnMesh(Vector3 p) => NavMesh.Graph!.FindTriangle(p with { Y = NavMesh.Graph.HighestAt(p.X, p.Z, out var y) ? y : p.Y }, 0.01f) >= 0;

    /// <summary>Whether the straight piece a-b lies on the mesh: looked at every step metres, and between each two
    /// places where it meets the outline. The looks alone miss a gap narrower than the step between two grown
    /// obstacles, where a piece from one's corner to the other's steps off the mesh for a few centimetres.</summary>
    public static bool SegmentOnMesh(Vector3 a, Vector3 b, float step = 0.1f)
    {
        // At least a few points inside even a short piece: between two outline corners a piece may cut a wall's tip.
        var n = Math.Max(8, (int)(Vector3.Distance(a, b) / step));
        for (var i = 0; i <= n; i++)
        {
            if (!OnMesh(Vector3.Lerp(a, b, i / (float)n)))
                return false;
        }
        var meets = OutlineMeets(a, b);
        if (meets is null)
            return false;
        for (var i = 1; i < meets.Count; i++)
        {
            if (!OnMesh(Vector3.Lerp(a, b, (meets[i - 1] + meets[i]) / 2f)))
                return false;
        }
        return true;
    }

    /// <summary>Where along a-b (0 to 1, in order) it touches an outline corner, ends included; null when it crosses an
    /// outline edge at a point inside both, which takes it off the mesh.</summary>
    private static List<float>? OutlineMeets(Vector3 a, Vector3 b)
    {
        var graph = NavMesh.Graph!;
        var meets = new List<float> { 0f, 1f };
        var ab = Flat(b - a);
        var lengthSquared = ab.LengthSquared();
        for (var e = 0; e < graph.Triangles.Length; e++)
        {
            if (graph.Neighbours[e] >= 0)
                continue;
            var c = graph.Vertices[graph.Triangles[e]];
            var d = graph.Vertices[graph.Triangles[e - e % 3 + (e + 1) % 3]];
            if (Side(a, b, c) * Side(a, b, d) < 0 && Side(c, d, a) * Side(c, d, b) < 0)
                return null;
            if (Side(a, b, c) == 0 && lengthSquared > 1e-12f)
            {
                var along = Vector3.Dot(Flat(c - a), ab) / lengthSquared;
                if (along is > 0f and < 1f)
                    meets.Add(along);
            }
        }
        meets.Sort();
        return meets;
    }

    /// <summary>Which side of the ground-plane line p-q the point r lies on, with a millimetre taken as on it.</summary>
    private static int Side(Vector3 p, Vector3 q, Vector3 r)
    {
        double ux = q.X - (double)p.X, uz = q.Z - (double)p.Z;
        var length = Math.Sqrt(ux * ux + uz * uz);
        if (length < 1e-9)
            return 0;
        var off = (ux * (r.Z - (double)p.Z) - uz * (r.X - (double)p.X)) / length;
        return off > 1e-3 ? 1 : off < -1e-3 ? -1 : 0;
    }

    /// <summary>
    /// Asks the live mesh for paths between random points of the 38 m square around the origin: each found path stays
    /// on the mesh and is at most 5 % longer than the shortest walk, and a goal that cannot be reached gives a partial
    /// path.
    /// </summary>
    public static void AssertShortPathsBetweenRandomPoints(System.Random rng, int queries, NavMeshPath path)
    {
        for (var q = 0; q < queries; q++)
        {
            var start = new Vector3(rng.Next(-19, 19), 0, rng.Next(-19, 19));
            var goal = new Vector3(rng.Next(-19, 19), 0, rng.Next(-19, 19));
            if (!OnMesh(start) || !OnMesh(goal))
                continue;
            Assert.True(NavMesh.CalculatePath(start, goal, NavMesh.AllAreas, path));
            var shortest = ShortestLength(start, goal);
            if (shortest == float.MaxValue)
            {
                Assert.Equal(NavMeshPathStatus.PathPartial, path.Status);
                continue;
            }
            Assert.Equal(NavMeshPathStatus.PathComplete, path.Status);
            for (var i = 1; i < path.CornerCount; i++)
                Assert.True(SegmentOnMesh(path.Corners[i - 1], path.Corners[i]), $"piece {i} of {path.CornerCount} leaves the mesh");
            Assert.True(FlatLength(path) <= shortest * 1.05f + 1e-3f, $"path {FlatLength(path)} against shortest {shortest}");
        }
    }

    public static float FlatLength(NavMeshPath path)
    {
        var length = 0f;
        for (var i = 1; i < path.CornerCount; i++)
            length += Flat(path.Corners[i] - path.Corners[i - 1]).Length();
        return length;
    }

    /// <summary>
    /// The shortest way over the mesh by brute force: a shortest path between two points in a polygonal area bends
    /// only at corners of its outline, so Dijkstra over the outline's vertices, joined wherever the straight piece
    /// stays on the mesh, finds it. The pieces are looked at every 5 cm: coarser looks let a piece cut through the
    /// narrow notch where two grown obstacles meet.
    /// </summary>
    public static float ShortestLength(Vector3 start, Vector3 goal)
    {
        var graph = NavMesh.Graph!;
        var nodes = new List<Vector3> { start, goal };
        var seen = new HashSet<int>();
        for (var e = 0; e < graph.Triangles.Length; e++)
        {
            if (graph.Neighbours[e] < 0 && seen.Add(graph.Triangles[e]))
                nodes.Add(graph.Vertices[graph.Triangles[e]]);
        }
        var dist = Enumerable.Repeat(float.MaxValue, nodes.Count).ToArray();
        var done = new bool[nodes.Count];
        dist[0] = 0f;
        for (var round = 0; round < nodes.Count; round++)
        {
            var u = -1;
            for (var i = 0; i < nodes.Count; i++)
                if (!done[i] && (u < 0 || dist[i] < dist[u]))
                    u = i;
            if (u < 0 || dist[u] == float.MaxValue)
                break;
            done[u] = true;
            if (u == 1)
                return dist[1];
            for (var v = 0; v < nodes.Count; v++)
            {
                if (done[v])
                    continue;
                var d = dist[u] + Flat(nodes[u] - nodes[v]).Length();
                if (d < dist[v] && SegmentOnMesh(nodes[u], nodes[v], 0.05f))
                    dist[v] = d;
            }
        }
        return dist[1];
    }

    public static Vector3 Flat(Vector3 v) => v with { Y = 0f };
}
