using System.Numerics;
using System.Runtime.InteropServices;
using NetTopologySuite.Geometries;
using NetTopologySuite.Geometries.Prepared;
using NetTopologySuite.Operation.Overlay;
using NetTopologySuite.Operation.OverlayNG;
using NetTopologySuite.Triangulate.Polygon;

namespace Hearth.Navigation;

/// <summary>
/// Cuts obstacle footprints out of a mesh locally: only the triangles a grown footprint reaches are clipped and
/// triangulated again, each on its own plane, and every other triangle and vertex is taken over as it stands. Pieces
/// of neighbouring triangles meet at the same points along their shared edges, so the cut mesh stays one surface, and
/// the vertices keep their indices, so the corner table of the uncut mesh serves wherever nothing changed.
/// </summary>
internal static class Carver
{
    /// <summary>Metres within which a new vertex is taken for one already there (rounding along shared edges).</summary>
    private const float MERGE = 1e-4f;

    /// <summary>The mesh less the cuts, each grown by the agent radius, cut whole.</summary>
    public static NavGraph Carve(NavGraph mesh, IReadOnlyList<Polygon> cuts, float grow)
    {
        var state = new CarveState(mesh, grow);
        for (var i = 0; i < cuts.Count; i++)
            state.Set(i, cuts[i]);
        return state.Graph();
    }

    /// <summary>The cut mesh kept between changes: each cut's grown shape, and the pieces left of every base
    /// triangle a cut reaches. A change clips again only the triangles its old and new shapes reach, against the
    /// cuts near them; every other triangle's pieces are taken as they were.</summary>
    internal sealed class CarveState(NavGraph mesh, float grow)
    {
        private sealed record Cut(Polygon Shape, Geometry Grown, IPreparedGeometry Prepared);

        private readonly Dictionary<object, Cut> m_cuts = [];
        private readonly Dictionary<int, List<Coordinate[]>> m_pieces = [];
        private readonly HashSet<int> m_stale = [];

        public NavGraph Mesh => mesh;

        public float Grow => grow;

        public int Count => m_cuts.Count;

        public bool Has(object key) => m_cuts.ContainsKey(key);

        /// <summary>Sets (or moves) the cut known by key; an unchanged shape changes nothing.</summary>
        public void Set(object key, Polygon shape)
        {
            if (m_cuts.TryGetValue(key, out var old))
            {
                if (old.Shape.EqualsExact(shape))
                    return;
                Stale(old);
            }
            var grown = Mesher.Grow(shape, grow);
            var cut = new Cut(shape, grown, PreparedGeometryFactory.Prepare(grown));
            m_cuts[key] = cut;
            Stale(cut);
        }

        public void Remove(object key)
        {
            if (m_cuts.Remove(key, out var old))
                Stale(old);
        }

        /// <summary>The footprints cut now, as they were set.</summary>
        public IEnumerable<Polygon> Shapes => m_cuts.Values.Select(c => c.Shape);

        private void Stale(Cut cut)
        {
            foreach (var t in Touched(mesh, cut.Grown, cut.Prepared))
                m_stale.Add(t);
        }

        // What building a graph works in, kept from one build to the next.
        private readonly List<Vector3> m_vertices = [];
        private readonly List<int> m_triangles = [];
        private readonly Dictionary<(int, int), int> m_merged = [];
        private readonly Dictionary<(int, int), int> m_edges = [];
        private readonly List<(Vector2 Min, Vector2 Max)> m_dirty = [];

        /// <summary>The mesh less every cut, clipping again what changed since the last call. The graph this one
        /// replaces, when given, lends its storage to the new one and must not be used again.</summary>
        public NavGraph Graph(NavGraph? replaced = null)
        {
            if (m_stale.Count > 0)
                Clip();
            var vertices = m_vertices;
            vertices.Clear();
            vertices.AddRange(mesh.Vertices);
            var triangles = m_triangles;
            triangles.Clear();
            var merged = m_merged;
            merged.Clear();
            var dirty = m_dirty;
            dirty.Clear();
            for (var t = 0; t < mesh.TriangleCount; t++)
            {
                if (!m_pieces.TryGetValue(t, out var pieces))
                {
                    triangles.AddRange(mesh.Triangles.Slice(3 * t, 3));
                    continue;
                }
                dirty.Add(Bounds(mesh, t));
                foreach (var coords in pieces)
                    AddTriangle(mesh, t, coords, vertices, triangles, merged);
            }
            // The new graph is built in the storage of the one it replaces where that has room.
            var (keptVertices, keptTriangles, keptNeighbours) = replaced is not null && replaced != mesh ? replaced.Storage : default;
            var vertexArray = NavGraph.Room(keptVertices, vertices.Count);
            var triangleArray = NavGraph.Room(keptTriangles, triangles.Count);
            var neighbourArray = NavGraph.Room(keptNeighbours, triangles.Count);
            CollectionsMarshal.AsSpan(vertices).CopyTo(vertexArray);
            CollectionsMarshal.AsSpan(triangles).CopyTo(triangleArray);
            Mesher.Neighbours(triangleArray.AsSpan(0, triangles.Count), neighbourArray.AsSpan(0, triangles.Count), m_edges);
            return new NavGraph(vertexArray, vertices.Count, triangleArray, neighbourArray, triangles.Count / 3, mesh, dirty, replaced);
        }

        /// <summary>Clips each stale triangle against the union of the cuts that reach it, taken in an order of their
        /// own (by their boxes), so a triangle's pieces depend only on those cuts and never on the order of changes.</summary>
        private void Clip()
        {
            var reaching = new List<Cut>();
            foreach (var t in m_stale)
            {
                var (lo, hi) = Bounds(mesh, t);
                var box = new Envelope(lo.X, hi.X, lo.Y, hi.Y);
                var triangle = Mesher.Triangle(mesh.Vertex(t, 0), mesh.Vertex(t, 1), mesh.Vertex(t, 2));
                reaching.Clear();
                foreach (var c in m_cuts.Values)
                {
                    if (c.Grown.EnvelopeInternal.Intersects(box) && c.Prepared.Intersects(triangle))
                        reaching.Add(c);
                }
                if (reaching.Count == 0)
                {
                    m_pieces.Remove(t);
                    continue;
                }
                reaching.Sort(static (a, b) => Order(a.Grown.EnvelopeInternal, b.Grown.EnvelopeInternal));
                var blocked = reaching.Count == 1 ? reaching[0].Grown : Mesher.Union(reaching.Select(c => c.Grown).ToList());
                // This overlay clips the blocked shape to the triangle's box before it nodes the two, so a triangle
                // pays for the cuts near it rather than for every cut in the mesh.
                var rest = OverlayNGRobust.Overlay(triangle, blocked, SpatialFunction.Difference);
                var pieces = new List<Coordinate[]>();
                for (var i = 0; i < rest.NumGeometries; i++)
                {
                    if (rest.GetGeometryN(i) is not Polygon piece || piece.IsEmpty || piece.Area < 1e-6)
                        continue;
                    var parts = ConstrainedDelaunayTriangulator.Triangulate(piece);
                    for (var j = 0; j < parts.NumGeometries; j++)
                    {
                        var coords = parts.GetGeometryN(j).Coordinates;
                        if (coords.Length >= 3)
                            pieces.Add(coords);
                    }
                }
                m_pieces[t] = pieces;
            }
            m_stale.Clear();
        }

        private static int Order(Envelope a, Envelope b)
        {
            var c = a.MinX.CompareTo(b.MinX);
            if (c == 0)
                c = a.MinY.CompareTo(b.MinY);
            if (c == 0)
                c = a.MaxX.CompareTo(b.MaxX);
            return c == 0 ? a.MaxY.CompareTo(b.MaxY) : c;
        }
    }

    /// <summary>The triangles whose area a blocked shape reaches, touching included, so that both sides of any
    /// edge it meets are clipped alike.</summary>
    private static List<int> Touched(NavGraph mesh, Geometry blocked, IPreparedGeometry prepared)
    {
        var found = new List<int>();
        if (blocked.IsEmpty)
            return found;
        var box = blocked.EnvelopeInternal;
        mesh.TrianglesIn(new Vector2((float)box.MinX, (float)box.MinY), new Vector2((float)box.MaxX, (float)box.MaxY), found);
        // A triangle whose box misses the shape's cannot meet it: only the others are tested as shapes.
        found.RemoveAll(t =>
        {
            var (lo, hi) = Bounds(mesh, t);
            return hi.X < box.MinX || lo.X > box.MaxX || hi.Y < box.MinY || lo.Y > box.MaxY
                || !prepared.Intersects(Mesher.Triangle(mesh.Vertex(t, 0), mesh.Vertex(t, 1), mesh.Vertex(t, 2)));
        });
        return found;
    }

    private static void AddTriangle(NavGraph mesh, int source, Coordinate[] coords, List<Vector3> vertices, List<int> triangles,
        Dictionary<(int, int), int> merged)
    {
        var a = Vertex(mesh, source, coords[0], vertices, merged);
        var b = Vertex(mesh, source, coords[1], vertices, merged);
        var c = Vertex(mesh, source, coords[2], vertices, merged);
        if (a == b || b == c || a == c)
            return;
        var pa = vertices[a];
        var pb = vertices[b];
        var pc = vertices[c];
        if (MathF.Abs((pb.X - pa.X) * (pc.Z - pa.Z) - (pb.Z - pa.Z) * (pc.X - pa.X)) < 1e-9f)
            return;
        triangles.Add(a);
        triangles.Add(b);
        triangles.Add(c);
    }

    /// <summary>A corner of the source triangle keeps its index; any other point is set on the source's plane and
    /// shared with the pieces of neighbouring triangles that reach the same place.</summary>
    private static int Vertex(NavGraph mesh, int source, Coordinate c, List<Vector3> vertices, Dictionary<(int, int), int> merged)
    {
        var x = (float)c.X;
        var z = (float)c.Y;
        for (var k = 0; k < 3; k++)
        {
            var v = mesh.Vertex(source, k);
            if (MathF.Abs(v.X - x) <= MERGE && MathF.Abs(v.Z - z) <= MERGE)
                return mesh.Triangles[3 * source + k];
        }
        var cx = (int)MathF.Floor(x / MERGE);
        var cz = (int)MathF.Floor(z / MERGE);
        for (var dx = -1; dx <= 1; dx++)
        {
            for (var dz = -1; dz <= 1; dz++)
            {
                if (merged.TryGetValue((cx + dx, cz + dz), out var near)
                    && MathF.Abs(vertices[near].X - x) <= MERGE && MathF.Abs(vertices[near].Z - z) <= MERGE)
                    return near;
            }
        }
        merged[(cx, cz)] = vertices.Count;
        vertices.Add(new Vector3(x, mesh.HeightAt(source, x, z), z));
        return vertices.Count - 1;
    }

    private static (Vector2 Min, Vector2 Max) Bounds(NavGraph mesh, int t)
    {
        var a = mesh.Vertex(t, 0);
        var b = mesh.Vertex(t, 1);
        var c = mesh.Vertex(t, 2);
        return (new Vector2(MathF.Min(a.X, MathF.Min(b.X, c.X)), MathF.Min(a.Z, MathF.Min(b.Z, c.Z))),
            new Vector2(MathF.Max(a.X, MathF.Max(b.X, c.X)), MathF.Max(a.Z, MathF.Max(b.Z, c.Z))));
    }
}
