using System.Numerics;
using System.Runtime.InteropServices;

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

    /// <summary>Metres within which a grown footprint counts as reaching a triangle: both triangles of an edge it
    /// touches are then clipped alike, whatever the rounding.</summary>
    private const double REACH = 1e-5;

    /// <summary>The mesh less the cuts, each grown by the agent radius, cut whole.</summary>
    public static NavGraph Carve(NavGraph mesh, IReadOnlyList<Vector2[]> footprints, float grow)
    {
        var state = new CarveState(mesh, grow);
        for (var i = 0; i < footprints.Count; i++)
            state.Set(i, footprints[i]);
        return state.Graph();
    }

    /// <summary>The cut mesh kept between changes: each cut's grown shape, and the pieces left of every base
    /// triangle a cut reaches. A change clips again only the triangles its old and new shapes reach, against the
    /// cuts near them; every other triangle's pieces are taken as they were. Everything is worked in storage kept
    /// from one change to the next.</summary>
    internal sealed class CarveState(NavGraph mesh, float grow)
    {
        private readonly Dictionary<object, GrownCut> m_cuts = [];
        private readonly Stack<GrownCut> m_spareCuts = [];
        private readonly Dictionary<int, PieceList> m_pieces = [];
        private readonly Stack<PieceList> m_spareLists = [];
        private readonly HashSet<int> m_stale = [];
        private readonly TriangleCutter m_cutter = new();
        private readonly List<GrownCut> m_reaching = [];

        public NavGraph Mesh => mesh;

        public float Grow => grow;

        public int Count => m_cuts.Count;

        public bool Has(object key) => m_cuts.ContainsKey(key);

        /// <summary>Sets (or moves) the cut known by key; an unchanged footprint changes nothing.</summary>
        public void Set(object key, ReadOnlySpan<Vector2> footprint)
        {
            if (m_cuts.TryGetValue(key, out var cut))
            {
                if (cut.Is(footprint))
                    return;
                Stale(cut);
            }
            else
                m_cuts[key] = cut = m_spareCuts.Count > 0 ? m_spareCuts.Pop() : new GrownCut();
            cut.Shape(footprint, grow);
            Touched(mesh, cut);
            Stale(cut);
        }

        public void Remove(object key)
        {
            if (m_cuts.Remove(key, out var old))
            {
                Stale(old);
                m_spareCuts.Push(old);
            }
        }

        // The boxes of the grown shapes set or taken away since the changes were last taken: outside them every
        // place of the mesh is walkable or not as it was.
        private readonly List<(Vector2 Min, Vector2 Max)> m_changed = [];

        /// <summary>Adds the boxes changed since the last call, and forgets them.</summary>
        public void TakeChanged(List<(Vector2 Min, Vector2 Max)> boxes)
        {
            boxes.AddRange(m_changed);
            m_changed.Clear();
        }

        /// <summary>The footprints cut now, as they were set.</summary>
        public IEnumerable<Vector2[]> Shapes => m_cuts.Values.Select(c => c.Footprint.ToArray());

        private void Stale(GrownCut cut)
        {
            if (cut.Count >= 3)
                m_changed.Add((new Vector2((float)cut.MinX, (float)cut.MinY), new Vector2((float)cut.MaxX, (float)cut.MaxY)));
            foreach (var t in cut.Touched)
                m_stale.Add(t);
        }

        // What building a graph works in, kept from one build to the next.
        private readonly List<Vector3> m_added = [];
        private readonly List<int> m_triangles = [];
        private readonly List<int> m_cut = [];
        private readonly Dictionary<(int, int), int> m_merged = [];
        private readonly Dictionary<(int, int), int> m_edges = [];
        private readonly List<(Vector2 Min, Vector2 Max)> m_dirty = [];

        /// <summary>
        /// The mesh less every cut, clipping again what changed since the last call. Every base triangle keeps its
        /// number: one left whole stands as it was, one cut into pieces is a hole (its corners one vertex) and its
        /// pieces follow the base triangles. The graph this one replaces, when given, lends its storage to the new one
        /// and must not be used again; one cut from the same mesh is put right only where its holes or this one's
        /// lie, so a change costs what it cuts, not the size of the mesh.
        /// </summary>
        public NavGraph Graph(NavGraph? replaced = null)
        {
            if (m_stale.Count > 0)
                Clip();
            var baseVertices = mesh.Vertices.Length;
            var baseTriangles = mesh.TriangleCount;
            var added = m_added;
            added.Clear();
            var triangles = m_triangles;
            triangles.Clear();
            var merged = m_merged;
            merged.Clear();
            var dirty = m_dirty;
            dirty.Clear();
            var cut = m_cut;
            cut.Clear();
            cut.AddRange(m_pieces.Keys);
            cut.Sort();
            foreach (var t in cut)
            {
                var pieces = m_pieces[t];
                dirty.Add(Bounds(mesh, t));
                var made = m_made = NavGraph.Room(m_made, pieces.PointCount);
                Array.Fill(made, -1, 0, pieces.PointCount);
                for (var p = 0; p < pieces.Count; p++)
                    AddTriangle(mesh, t, pieces, p, added, triangles, merged, made);
            }
            var count = baseTriangles + triangles.Count / 3;
            // The new graph is built in the storage of the one it replaces where that has room.
            var kept = replaced is not null && replaced != mesh ? replaced.Storage : default;
            var vertexArray = NavGraph.Room(kept.Vertices, baseVertices + added.Count);
            var triangleArray = NavGraph.Room(kept.Triangles, 3 * count);
            var neighbourArray = NavGraph.Room(kept.Neighbours, 3 * count);
            var from = replaced is not null && replaced.CutFrom == mesh ? replaced.Holes : null;
            if (vertexArray != kept.Vertices || from is null)
                mesh.Vertices.CopyTo(vertexArray);
            CollectionsMarshal.AsSpan(added).CopyTo(vertexArray.AsSpan(baseVertices));
            LayBase(mesh.Triangles, triangleArray, triangleArray == kept.Triangles ? from : null, false);
            LayBase(mesh.Neighbours, neighbourArray, neighbourArray == kept.Neighbours ? from : null, true);
            foreach (var t in cut)
            {
                var a = mesh.Triangles[3 * t];
                triangleArray.AsSpan(3 * t, 3).Fill(a);
                neighbourArray.AsSpan(3 * t, 3).Fill(-1);
            }
            CollectionsMarshal.AsSpan(triangles).CopyTo(triangleArray.AsSpan(3 * baseTriangles));
            Neighbours(triangleArray.AsSpan(0, 3 * count), neighbourArray.AsSpan(0, 3 * count));
            return new NavGraph(vertexArray, baseVertices + added.Count, triangleArray, neighbourArray, count, mesh, dirty, replaced,
                CollectionsMarshal.AsSpan(cut));
        }

        /// <summary>Puts the base mesh's entries (three a triangle) into target: all of them, or given the holes of
        /// the graph last built there, only those it changed: the holes' own and, for the neighbours, those of the
        /// triangles round them.</summary>
        private void LayBase(ReadOnlySpan<int> entries, int[] target, int[]? holes, bool neighbours)
        {
            if (holes is null)
            {
                entries.CopyTo(target);
                return;
            }
            foreach (var t in holes)
            {
                entries.Slice(3 * t, 3).CopyTo(target.AsSpan(3 * t));
                for (var k = 0; neighbours && k < 3; k++)
                {
                    var across = mesh.Neighbour(t, k);
                    if (across >= 0)
                        entries.Slice(3 * across, 3).CopyTo(target.AsSpan(3 * across));
                }
            }
        }

        // The vertex made for each point inside the triangle being added, -1 before it is made.
        private int[]? m_made;

        /// <summary>Whether no edge of the base mesh is shared by more than two triangles and its neighbours are
        /// those its edges give: then the neighbours of the cut mesh are the base's wherever both sides are uncut.</summary>
        private readonly bool m_manifold = Manifold(mesh);

        /// <summary>
        /// The neighbours of the graph being built, laid as the base's with the holes' own cleared, as <see
        /// cref="Mesher.Neighbours(ReadOnlySpan{int}, Span{int}, Dictionary{ValueTuple{int, int}, int})"/> finds
        /// them, but matching edges only round the cut triangles. A piece's edge between two base vertices is an edge
        /// of the triangle it was cut from (only that triangle's corners keep their indices), so when every base edge
        /// has at most two sides an edge between two uncut triangles is theirs alone and one that had no other side
        /// still has none: only the pieces' edges and those of uncut triangles across from a hole are matched.
        /// </summary>
        private void Neighbours(ReadOnlySpan<int> triangles, Span<int> neighbours)
        {
            if (!m_manifold)
            {
                Mesher.Neighbours(triangles, neighbours, m_edges);
                return;
            }
            var edges = m_edges;
            edges.Clear();
            foreach (var t in m_cut)
            {
                for (var k = 0; k < 3; k++)
                {
                    var across = mesh.Neighbour(t, k);
                    if (across < 0 || m_pieces.ContainsKey(across))
                        continue;
                    for (var j = 0; j < 3; j++)
                    {
                        if (mesh.Neighbour(across, j) != t)
                            continue;
                        neighbours[3 * across + j] = -1;
                        Mesher.MatchEdge(triangles, neighbours, edges, 3 * across + j);
                    }
                }
            }
            var first = 3 * mesh.TriangleCount;
            neighbours[first..].Fill(-1);
            for (var e = first; e < triangles.Length; e++)
                Mesher.MatchEdge(triangles, neighbours, edges, e);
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

        /// <summary>Clips each stale triangle against the cuts that reach it, taken in an order of their own (by their
        /// boxes, then corners), so a triangle's pieces depend only on those cuts and never on the order of changes.</summary>
        private void Clip()
        {
            var reaching = m_reaching;
            foreach (var t in m_stale)
            {
                var (a, b, c) = Corners(mesh, t);
                reaching.Clear();
                foreach (var cut in m_cuts.Values)
                {
                    if (cut.Reaches(a, b, c, REACH))
                        reaching.Add(cut);
                }
                if (reaching.Count == 0)
                {
                    if (m_pieces.Remove(t, out var gone))
                        m_spareLists.Push(gone);
                    continue;
                }
                reaching.Sort(static (x, y) => Order(x, y));
                // A cut whose outline another has already adds nothing.
                var kept = 1;
                for (var i = 1; i < reaching.Count; i++)
                {
                    if (Order(reaching[kept - 1], reaching[i]) != 0)
                        reaching[kept++] = reaching[i];
                }
                reaching.RemoveRange(kept, reaching.Count - kept);
                if (!m_pieces.TryGetValue(t, out var pieces))
                    m_pieces[t] = pieces = m_spareLists.Count > 0 ? m_spareLists.Pop() : new PieceList();
                pieces.Clear();
                m_cutter.Cut(a, b, c, reaching, pieces);
            }
            m_stale.Clear();
        }

        /// <summary>By box, then corner by corner: 0 only for the same outline.</summary>
        private static int Order(GrownCut a, GrownCut b)
        {
            var c = a.MinX.CompareTo(b.MinX);
            if (c == 0)
                c = a.MinY.CompareTo(b.MinY);
            if (c == 0)
                c = a.MaxX.CompareTo(b.MaxX);
            if (c == 0)
                c = a.MaxY.CompareTo(b.MaxY);
            if (c == 0)
                c = a.Count.CompareTo(b.Count);
            for (var i = 0; c == 0 && i < a.Count; i++)
            {
                c = a.X(i).CompareTo(b.X(i));
                if (c == 0)
                    c = a.Y(i).CompareTo(b.Y(i));
            }
            return c;
        }
    }

    /// <summary>Finds the triangles whose area the cut's grown outline reaches, touching included, so that both
    /// sides of any edge it meets are clipped alike.</summary>
    private static void Touched(NavGraph mesh, GrownCut cut)
    {
        var found = cut.Touched;
        found.Clear();
        if (cut.Count < 3)
            return;
        mesh.TrianglesIn(new Vector2((float)(cut.MinX - REACH), (float)(cut.MinY - REACH)),
            new Vector2((float)(cut.MaxX + REACH), (float)(cut.MaxY + REACH)), found);
        var kept = 0;
        for (var i = 0; i < found.Count; i++)
        {
            var (a, b, c) = Corners(mesh, found[i]);
            if (cut.Reaches(a, b, c, REACH))
                found[kept++] = found[i];
        }
        found.RemoveRange(kept, found.Count - kept);
    }

    private static (Vector2 A, Vector2 B, Vector2 C) Corners(NavGraph mesh, int t)
    {
        var a = mesh.Vertex(t, 0);
        var b = mesh.Vertex(t, 1);
        var c = mesh.Vertex(t, 2);
        return (new Vector2(a.X, a.Z), new Vector2(b.X, b.Z), new Vector2(c.X, c.Z));
    }

    /// <summary>Adds the piece as a triangle unless it is degenerate; says whether it did. Vertices are numbered
    /// after the mesh's, added holding those made so far.</summary>
    private static bool AddTriangle(NavGraph mesh, int source, PieceList pieces, int piece, List<Vector3> added, List<int> triangles,
        Dictionary<(int, int), int> merged, int[] made)
    {
        var a = Corner(mesh, source, pieces, piece, 0, added, merged, made);
        var b = Corner(mesh, source, pieces, piece, 1, added, merged, made);
        var c = Corner(mesh, source, pieces, piece, 2, added, merged, made);
        if (a == b || b == c || a == c)
            return false;
        var pa = At(mesh, added, a);
        var pb = At(mesh, added, b);
        var pc = At(mesh, added, c);
        if (MathF.Abs((pb.X - pa.X) * (pc.Z - pa.Z) - (pb.Z - pa.Z) * (pc.X - pa.X)) < 1e-9f)
            return false;
        triangles.Add(a);
        triangles.Add(b);
        triangles.Add(c);
        return true;
    }

    private static Vector3 At(NavGraph mesh, List<Vector3> added, int vertex) =>
        vertex < mesh.Vertices.Length ? mesh.Vertices[vertex] : added[vertex - mesh.Vertices.Length];

    /// <summary>The vertex of a piece's corner: a point inside the source triangle is made once, for every piece
    /// that has it; one on its outline is looked for among those already made.</summary>
    private static int Corner(NavGraph mesh, int source, PieceList pieces, int piece, int corner, List<Vector3> added,
        Dictionary<(int, int), int> merged, int[] made)
    {
        var point = pieces.Point(piece, corner);
        var x = (float)pieces.X(piece, corner);
        var z = (float)pieces.Y(piece, corner);
        if (point < 0)
            return Vertex(mesh, source, x, z, added, merged);
        if (made[point] < 0)
        {
            made[point] = mesh.Vertices.Length + added.Count;
            added.Add(new Vector3(x, mesh.HeightAt(source, x, z), z));
        }
        return made[point];
    }

    /// <summary>A corner of the source triangle keeps its index; any other point is set on the source's plane and
    /// shared with the pieces of neighbouring triangles that reach the same place.</summary>
    private static int Vertex(NavGraph mesh, int source, float x, float z, List<Vector3> added, Dictionary<(int, int), int> merged)
    {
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
                    && MathF.Abs(added[near].X - x) <= MERGE && MathF.Abs(added[near].Z - z) <= MERGE)
                    return mesh.Vertices.Length + near;
            }
        }
        merged[(cx, cz)] = added.Count;
        added.Add(new Vector3(x, mesh.HeightAt(source, x, z), z));
        return mesh.Vertices.Length + added.Count - 1;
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
