using System.Numerics;
using NetTopologySuite.Geometries;
using NetTopologySuite.Operation.Buffer;
using NetTopologySuite.Geometries.Prepared;
using NetTopologySuite.Operation.Union;
using NetTopologySuite.Triangulate;
using NetTopologySuite.Triangulate.Polygon;

namespace Hearth.Navigation;

/// <summary>
/// The polygon work shared by the baker and run-time carving: walkable areas as ground-plane polygons, kept away from
/// edges and obstacles by the agent radius, triangulated along their outlines, and lifted back onto the ground.
/// Where the ground rises or falls inside an area, the ground's own corners join the triangulation, so the mesh
/// follows hills and hollows instead of spanning them.
/// </summary>
internal static class Mesher
{
    /// <summary>Metres a triangle may pass above or below a ground corner inside it before that corner joins the mesh.</summary>
    private const float RELIEF_TOLERANCE = 0.05f;

    /// <summary>Ground corners this close to an area's outline (metres) are left out: the outline's own vertices hold the ground there.</summary>
    private const double OUTLINE_CLEARANCE = 0.05;

    private static readonly GeometryFactory s_factory = new();

    /// <summary>Corners of grown or shrunk outlines get two segments a quarter circle: enough to keep agents clear
    /// without flooding the mesh with triangles.</summary>
    private static readonly BufferParameters s_buffer = new(2, EndCapStyle.Round, JoinStyle.Round, 5.0);

    public static Polygon Polygon(ReadOnlySpan<Vector2> ring)
    {
        var coords = new Coordinate[ring.Length + 1];
        for (var i = 0; i < ring.Length; i++)
            coords[i] = new Coordinate(ring[i].X, ring[i].Y);
        coords[^1] = coords[0];
        var polygon = s_factory.CreatePolygon(coords);
        return polygon.IsValid ? polygon : (Polygon)Largest(polygon.Buffer(0));
    }

    public static Polygon Triangle(Vector3 a, Vector3 b, Vector3 c) =>
        s_factory.CreatePolygon([new(a.X, a.Z), new(b.X, b.Z), new(c.X, c.Z), new(a.X, a.Z)]);

    public static Geometry Union(IReadOnlyCollection<Geometry> parts) =>
        parts.Count == 0 ? s_factory.CreateGeometryCollection() : CascadedPolygonUnion.Union(parts.ToArray());

    /// <summary>The walkable area less the obstacles, with walls and obstacles kept radius away.</summary>
    public static Geometry Walkable(Geometry ground, IReadOnlyCollection<Geometry> obstacles, float erode, float grow)
    {
        var area = erode > 0f ? ground.Buffer(-erode, s_buffer) : ground;
        if (obstacles.Count > 0)
        {
            var blocked = Grow(Union(obstacles), grow);
            area = area.Difference(blocked);
        }
        return area.IsValid ? area : area.Buffer(0);
    }

    /// <summary>The shape grown outwards by distance metres, with rounded corners.</summary>
    public static Geometry Grow(Geometry shape, float distance) => distance > 0f ? shape.Buffer(distance, s_buffer) : shape;

    /// <summary>Triangulates an area and sets every vertex on the ground (the highest ground under it).</summary>
    public static NavMeshData Build(string name, float agentRadius, Geometry area, NavGraph ground)
    {
        var vertices = new List<Vector3>();
        var index = new Dictionary<(double, double), int>();
        var triangles = new List<int>();
        for (var i = 0; i < area.NumGeometries; i++)
        {
            if (area.GetGeometryN(i) is not Polygon polygon || polygon.IsEmpty || polygon.Area < 1e-6)
                continue;
            var mesh = Triangulate(polygon, ground);
            for (var j = 0; j < mesh.NumGeometries; j++)
            {
                var coords = mesh.GetGeometryN(j).Coordinates;
                if (coords.Length < 3)
                    continue;
                var a = Vertex(coords[0], vertices, index, ground);
                var b = Vertex(coords[1], vertices, index, ground);
                var c = Vertex(coords[2], vertices, index, ground);
                if (a == b || b == c || a == c)
                    continue;
                var pa = vertices[a];
                var pb = vertices[b];
                var pc = vertices[c];
                if (MathF.Abs((pb.X - pa.X) * (pc.Z - pa.Z) - (pb.Z - pa.Z) * (pc.X - pa.X)) < 1e-9f)
                    continue;
                triangles.Add(a);
                triangles.Add(b);
                triangles.Add(c);
            }
        }
        var tris = triangles.ToArray();
        return new NavMeshData(name, agentRadius, [.. vertices], tris, Neighbours(tris));
    }

    /// <summary>
    /// The polygon triangulated along its outline; when ground corners inside it stand off those triangles, again with
    /// those corners as points of a Delaunay triangulation that keeps to the outline, less the triangles outside it.
    /// </summary>
    private static Geometry Triangulate(Polygon polygon, NavGraph ground)
    {
        var plain = ConstrainedDelaunayTriangulator.Triangulate(polygon);
        var relief = Relief(polygon, plain, ground);
        if (relief.Count == 0)
            return plain;
        var builder = new ConformingDelaunayTriangulationBuilder { Constraints = polygon, Tolerance = 1e-6 };
        builder.SetSites(s_factory.CreateMultiPointFromCoords([.. polygon.Coordinates, .. relief]));
        var all = builder.GetTriangles(s_factory);
        var inside = PreparedGeometryFactory.Prepare(polygon);
        var kept = new List<Geometry>();
        for (var i = 0; i < all.NumGeometries; i++)
        {
            var triangle = all.GetGeometryN(i);
            if (triangle.Area > 1e-9 && inside.Contains(triangle.Centroid))
                kept.Add(triangle);
        }
        return s_factory.BuildGeometry(kept);
    }

    /// <summary>
    /// The ground corners well inside the polygon when the plain triangles miss the height of any of them by more
    /// than the tolerance, else none. All of them, not only those missed: a triangle from the outline to a hilltop
    /// would lift the flat ground it spans.
    /// </summary>
    private static List<Coordinate> Relief(Polygon polygon, Geometry plain, NavGraph ground)
    {
        var inner = polygon.Buffer(-OUTLINE_CLEARANCE);
        if (inner.IsEmpty)
            return [];
        var inside = PreparedGeometryFactory.Prepare(inner);
        var envelope = inner.EnvelopeInternal;
        var seen = new HashSet<(float, float)>();
        var corners = new List<Vector3>();
        foreach (var corner in ground.Vertices)
        {
            if (envelope.Contains(corner.X, corner.Z) && seen.Add((corner.X, corner.Z))
                && inside.Contains(s_factory.CreatePoint(new Coordinate(corner.X, corner.Z))))
                corners.Add(corner);
        }
        var flat = Lifted(plain, ground);
        var missed = corners.Exists(c => !flat.HighestAt(c.X, c.Z, out var spanned) || MathF.Abs(spanned - c.Y) > RELIEF_TOLERANCE);
        return missed ? [.. corners.Select(c => new Coordinate(c.X, c.Z))] : [];
    }

    /// <summary>Triangles with each corner set on the ground, for asking their heights.</summary>
    private static NavGraph Lifted(Geometry triangles, NavGraph ground)
    {
        var vertices = new List<Vector3>();
        for (var j = 0; j < triangles.NumGeometries; j++)
        {
            var coords = triangles.GetGeometryN(j).Coordinates;
            if (coords.Length < 3)
                continue;
            for (var k = 0; k < 3; k++)
            {
                var (x, z) = ((float)coords[k].X, (float)coords[k].Y);
                vertices.Add(new Vector3(x, ground.HighestAt(x, z, out var h) ? h : 0f, z));
            }
        }
        var order = Enumerable.Range(0, vertices.Count).ToArray();
        var none = new int[order.Length];
        Array.Fill(none, -1);
        return new NavGraph([.. vertices], order, none, buildCorners: false);
    }

    private static int Vertex(Coordinate c, List<Vector3> vertices, Dictionary<(double, double), int> index, NavGraph ground)
    {
        var key = (Math.Round(c.X, 5), Math.Round(c.Y, 5));
        if (index.TryGetValue(key, out var i))
            return i;
        var x = (float)c.X;
        var z = (float)c.Y;
        var y = ground.HighestAt(x, z, out var height) ? height
            : ground.Nearest(new Vector3(x, 0f, z), float.MaxValue, out _, out var near) ? near.Y : 0f;
        index[key] = vertices.Count;
        vertices.Add(new Vector3(x, y, z));
        return vertices.Count - 1;
    }

    /// <summary>For each edge of each triangle, the triangle on its other side, or -1.</summary>
    /// <param name="edges">Scratch for the edges waiting for their other side, cleared first: one kept by the caller
    /// spares building it again.</param>
    public static int[] Neighbours(int[] triangles, Dictionary<(int, int), int>? edges = null)
    {
        var neighbours = new int[triangles.Length];
        Neighbours(triangles, neighbours, edges ?? []);
        return neighbours;
    }

    /// <summary>For each edge of each triangle, the triangle on its other side, or -1, into neighbours (as long as
    /// triangles).</summary>
    public static void Neighbours(ReadOnlySpan<int> triangles, Span<int> neighbours, Dictionary<(int, int), int> edges)
    {
        neighbours.Fill(-1);
        edges.Clear();
        for (var e = 0; e < triangles.Length; e++)
            MatchEdge(triangles, neighbours, edges, e);
    }

    /// <summary>Pairs edge e with the edge between the same two vertices waiting in edges, or leaves it waiting; an
    /// edge from a vertex to itself is left alone.</summary>
    public static void MatchEdge(ReadOnlySpan<int> triangles, Span<int> neighbours, Dictionary<(int, int), int> edges, int e)
    {
        var t = e / 3;
        var a = triangles[e];
        var b = triangles[3 * t + (e % 3 + 1) % 3];
        // A hole's edges (its corners one vertex) meet nothing.
        if (a == b)
            return;
        var key = a < b ? (a, b) : (b, a);
        if (edges.Remove(key, out var other))
        {
            neighbours[e] = other / 3;
            neighbours[other] = t;
        }
        else
            edges[key] = e;
    }

    private static Geometry Largest(Geometry g)
    {
        Geometry best = s_factory.CreatePolygon();
        for (var i = 0; i < g.NumGeometries; i++)
        {
            if (g.GetGeometryN(i) is Polygon p && p.Area > best.Area)
                best = p;
        }
        return best;
    }
}
