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
        /// <summary>A cut's shape, grown and prepared for tests, with the base triangles it reaches (found once: the
        /// base mesh never changes under a carve state).</summary>
        private sealed class Cut(Polygon shape, Geometry grown, IPreparedGeometry prepared, List<int> touched)
        {
            public Polygon Shape => shape;

            public Geometry Grown => grown;

            public IPreparedGeometry Prepared => prepared;

            public List<int> Touched => touched;
        }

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
                Forget(old);
            }
            var grown = Mesher.Grow(shape, grow);
            var prepared = PreparedGeometryFactory.Prepare(grown);
            var cut = new Cut(shape, grown, prepared, Touched(mesh, grown, prepared));
            m_cuts[key] = cut;
            Stale(cut);
        }

        public void Remove(object key)
        {
            if (m_cuts.Remove(key, out var old))
            {
                Stale(old);
                Forget(old);
            }
        }

        /// <summary>The footprints cut now, as they were set.</summary>
        public IEnumerable<Polygon> Shapes => m_cuts.Values.Select(c => c.Shape);

        private void Stale(Cut cut)
        {
            foreach (var t in cut.Touched)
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
            var placed = m_placed = NavGraph.Room(m_placed, mesh.TriangleCount);
            var source = m_source;
            source.Clear();
            for (var t = 0; t < mesh.TriangleCount; t++)
            {
                if (!m_pieces.TryGetValue(t, out var pieces))
                {
                    placed[t] = triangles.Count / 3;
                    source.Add(t);
                    triangles.AddRange(mesh.Triangles.Slice(3 * t, 3));
                    continue;
                }
                placed[t] = -1;
                dirty.Add(Bounds(mesh, t));
                foreach (var coords in pieces)
                {
                    if (AddTriangle(mesh, t, coords, vertices, triangles, merged))
                        source.Add(-1);
                }
            }
            // The new graph is built in the storage of the one it replaces where that has room.
            var (keptVertices, keptTriangles, keptNeighbours) = replaced is not null && replaced != mesh ? replaced.Storage : default;
            var vertexArray = NavGraph.Room(keptVertices, vertices.Count);
            var triangleArray = NavGraph.Room(keptTriangles, triangles.Count);
            var neighbourArray = NavGraph.Room(keptNeighbours, triangles.Count);
            CollectionsMarshal.AsSpan(vertices).CopyTo(vertexArray);
            CollectionsMarshal.AsSpan(triangles).CopyTo(triangleArray);
            Neighbours(triangleArray.AsSpan(0, triangles.Count), neighbourArray.AsSpan(0, triangles.Count));
            return new NavGraph(vertexArray, vertices.Count, triangleArray, neighbourArray, triangles.Count / 3, mesh, dirty, replaced);
        }

        // Where each base triangle left uncut stands in the graph being built, -1 for one cut into pieces; and for
        // each triangle of that graph the base triangle it is, -1 for a piece.
        private int[]? m_placed;
        private readonly List<int> m_source = [];

        /// <summary>Whether no edge of the base mesh is shared by more than two triangles and its neighbours are
        /// those its edges give: then the neighbours of the cut mesh can be taken from the base's wherever both sides
        /// are uncut.</summary>
        private readonly bool m_manifold = Manifold(mesh);

        /// <summary>
        /// The neighbours of the graph being built, as <see cref="Mesher.Neighbours(ReadOnlySpan{int}, Span{int},
        /// Dictionary{ValueTuple{int, int}, int})"/> finds them, but matching edges only round the cut triangles. A
        /// piece's edge between two base vertices is an edge of the triangle it was cut from (only that triangle's
        /// corners keep their indices), so when every base edge has at most two sides an edge between two uncut
        /// triangles is theirs alone and one that had no other side still has none.
        /// </summary>
        private void Neighbours(ReadOnlySpan<int> triangles, Span<int> neighbours)
        {
            if (!m_manifold)
            {
                Mesher.Neighbours(triangles, neighbours, m_edges);
                return;
            }
            neighbours.Fill(-1);
            var edges = m_edges;
            edges.Clear();
            var placed = m_placed!;
            for (var e = 0; e < triangles.Length; e++)
            {
                var t = e / 3;
                if (m_source[t] is var uncut and >= 0)
                {
                    var across = mesh.Neighbour(uncut, e % 3);
                    if (across < 0)
                        continue;
                    if (placed[across] >= 0)
                    {
                        neighbours[e] = placed[across];
                        continue;
                    }
                }
                Mesher.MatchEdge(triangles, neighbours, edges, e);
            }
        }

        private static bool Manifold(NavGraph mesh)
        {
            var triangles = mesh.Triangles;
            var sides = new Dictionary<(int, int), int>();
            for (var e = 0; e < triangles.Length; e++)
            {
                var a = triangles[e];
                var b = triangles[3 * (e / 3) + (e % 3 + 1) % 3];
                var key = a < b ? (a, b) : (b, a);
                var count = sides.GetValueOrDefault(key) + 1;
                if (count > 2)
                    return false;
                sides[key] = count;
            }
            var found = new int[triangles.Length];
            Mesher.Neighbours(triangles, found, []);
            return mesh.Neighbours.SequenceEqual(found);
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
                if (Kept(t, reaching) is { } again)
                {
                    m_pieces[t] = again;
                    continue;
                }
                var blocked = reaching.Count == 1 ? reaching[0].Grown : Union(reaching);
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
                Keep(t, reaching, pieces);
            }
            m_stale.Clear();
        }

        // The unions of the cuts that reach several triangles together, kept while each of those cuts stands:
        // neighbouring triangles are mostly reached by the same cuts, in this change and the next.
        private readonly List<(Cut[] Cuts, Geometry Union)> m_unions = [];

        /// <summary>The union of the cuts' grown shapes, in the order given.</summary>
        private Geometry Union(List<Cut> cuts)
        {
            foreach (var (kept, union) in m_unions)
            {
                if (Same(kept, cuts))
                    return union;
            }
            var made = Mesher.Union(cuts.Select(c => c.Grown).ToList());
            m_unions.Add(([.. cuts], made));
            return made;
        }

        private static bool Same(Cut[] kept, List<Cut> cuts)
        {
            if (kept.Length != cuts.Count)
                return false;
            for (var i = 0; i < kept.Length; i++)
            {
                if (kept[i] != cuts[i])
                    return false;
            }
            return true;
        }

        // The pieces each triangle was cut into by each set of cuts since, kept while every cut of the set stands: a
        // cut that goes mostly leaves its triangles to cuts that reached them before it came.
        private readonly Dictionary<int, List<(Cut[] Cuts, List<Coordinate[]> Pieces)>> m_kept = [];

        private List<Coordinate[]>? Kept(int t, List<Cut> cuts)
        {
            if (m_kept.TryGetValue(t, out var sets))
            {
                foreach (var (kept, pieces) in sets)
                {
                    if (Same(kept, cuts))
                        return pieces;
                }
            }
            return null;
        }

        private void Keep(int t, List<Cut> cuts, List<Coordinate[]> pieces)
        {
            if (!m_kept.TryGetValue(t, out var sets))
                m_kept[t] = sets = [];
            sets.Add(([.. cuts], pieces));
        }

        /// <summary>Forgets the unions and pieces the cut was part of, once it moves or goes.</summary>
        private void Forget(Cut cut)
        {
            m_unions.RemoveAll(u => Array.IndexOf(u.Cuts, cut) >= 0);
            foreach (var t in cut.Touched)
            {
                if (m_kept.TryGetValue(t, out var sets))
                    sets.RemoveAll(s => Array.IndexOf(s.Cuts, cut) >= 0);
            }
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

    /// <summary>Adds the piece as a triangle unless it is degenerate; says whether it did.</summary>
    private static bool AddTriangle(NavGraph mesh, int source, Coordinate[] coords, List<Vector3> vertices, List<int> triangles,
        Dictionary<(int, int), int> merged)
    {
        var a = Vertex(mesh, source, coords[0], vertices, merged);
        var b = Vertex(mesh, source, coords[1], vertices, merged);
        var c = Vertex(mesh, source, coords[2], vertices, merged);
        if (a == b || b == c || a == c)
            return false;
        var pa = vertices[a];
        var pb = vertices[b];
        var pc = vertices[c];
        if (MathF.Abs((pb.X - pa.X) * (pc.Z - pa.Z) - (pb.Z - pa.Z) * (pc.X - pa.X)) < 1e-9f)
            return false;
        triangles.Add(a);
        triangles.Add(b);
        triangles.Add(c);
        return true;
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
