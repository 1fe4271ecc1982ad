using System.Numerics;

namespace Hearth.Navigation;

/// <summary>
/// The triangles of the live navigation mesh with their neighbours and a grid over the ground plane (x, z) that finds
/// the triangles near a point. Path search, rays and agent moves work on it; it is rebuilt, never edited, when meshes
/// are added or obstacles carve (a carved graph takes over what the uncut one knew outside the carved places).
/// A triangle whose corners are one vertex is a hole: no lookup finds it and no edge leads to it. A carved graph keeps
/// the uncut one's triangles at their numbers, holes where they were cut, with the pieces after them, and finds its
/// triangles through the uncut graph's grid (less the holes) and one of its own over the pieces.
/// </summary>
internal sealed partial class NavGraph
{
    private const float CellSize = 4f;

    // The arrays may be longer than the graph: a carved graph keeps the storage of the one it replaced.
    private readonly Vector3[] m_vertices;
    private readonly int m_vertexCount;
    private readonly int[] m_triangles;
    private readonly int m_triangleCount;
    private readonly int[] m_neighbours;
    private readonly CellIndex m_cells;
    private readonly CellIndex? m_baseCells;
    private readonly int m_firstPiece;
    private readonly int[] m_holes = [];
    private readonly NavGraph? m_cutFrom;
    private readonly Vector3 m_min;
    private readonly Vector3 m_max;

    /// <param name="buildCorners">Whether paths may need the exact search (not for graphs that only give heights).</param>
    public NavGraph(Vector3[] vertices, int[] triangles, int[] neighbours, bool buildCorners = true)
        : this(vertices, vertices.Length, triangles, neighbours, triangles.Length / 3, null)
    {
        if (buildCorners)
            BuildCorners(null, [], null);
    }

    /// <summary>A graph cut from another: its first vertices and triangles are the other's, unchanged but for the
    /// holes, which are the cut triangles, and the pieces they were cut into follow. Outside the dirty boxes
    /// (ground-plane bounds) its outline is the other's too, so which corners see which is taken over there. The
    /// graph it replaces, when given, hands over its grid and search scratch and must not be used again: a mesh
    /// carved again and again then reuses the same storage.</summary>
    /// <param name="vertexCount">How many of vertices' entries are the graph's; likewise triangleCount for the
    /// triangles and their neighbours, three entries each.</param>
    /// <param name="holes">The uncut triangles cut into pieces, in ascending order.</param>
    public NavGraph(Vector3[] vertices, int vertexCount, int[] triangles, int[] neighbours, int triangleCount, NavGraph uncut,
        IReadOnlyList<(Vector2 Min, Vector2 Max)> dirty, NavGraph? replaced, ReadOnlySpan<int> holes)
        : this(vertices, vertexCount, triangles, neighbours, triangleCount, replaced, uncut, holes) =>
        BuildCorners(uncut, dirty, replaced);

    private NavGraph(Vector3[] vertices, int vertexCount, int[] triangles, int[] neighbours, int triangleCount, NavGraph? replaced,
        NavGraph? uncut = null, ReadOnlySpan<int> holes = default)
    {
        if (vertexCount > vertices.Length || 3 * triangleCount > Math.Min(triangles.Length, neighbours.Length))
            throw new ArgumentException($"{vertexCount} vertices and {triangleCount} triangles do not fit the arrays given");
        m_vertices = vertices;
        m_vertexCount = vertexCount;
        m_triangles = triangles;
        m_triangleCount = triangleCount;
        m_neighbours = neighbours;
        if (uncut is not null)
        {
            // The pieces lie within the triangles they were cut from.
            m_cutFrom = uncut;
            m_holes = holes.ToArray();
            m_firstPiece = uncut.TriangleCount;
            m_baseCells = uncut.m_cells;
            m_min = uncut.m_min;
            m_max = uncut.m_max;
        }
        else
        {
            m_min = new Vector3(float.MaxValue);
            m_max = new Vector3(float.MinValue);
            for (var t = 0; t < TriangleCount; t++)
            {
                if (IsHole(t))
                    continue;
                TriangleBounds(t, out var min, out var max);
                m_min = Vector3.Min(m_min, min);
                m_max = Vector3.Max(m_max, max);
            }
        }
        m_cells = replaced?.m_cells ?? new CellIndex();
        m_cells.Build(this, m_firstPiece);
        // A carved graph's triangle count moves a little with every cut: room to spare keeps the next one's scratch.
        m_search = replaced?.m_search is { } kept && kept.Capacity >= TriangleCount
            ? kept
            : new SearchState(replaced is null ? TriangleCount : TriangleCount + TriangleCount / 8);
    }

    /// <summary>
    /// Which triangles overlap each grid cell, in ascending order: one run of triangle numbers a cell, all in one
    /// array. The cells over the graph's box are numbered row by row; a graph whose box would hold many more cells
    /// than it has triangles (meshes far apart) numbers only the cells it reaches, through a table. Building it again
    /// over the same storage allocates only when the new graph needs more room.
    /// </summary>
    private sealed class CellIndex
    {
        private readonly Dictionary<long, int> m_index = [];
        private bool m_dense;
        private int m_x0;
        private int m_z0;
        private int m_width;
        private int m_height;
        private int[] m_start = new int[16];
        private int[] m_fill = new int[16];
        private int[] m_triangles = new int[16];

        /// <summary>The triangles of cell (x, z), none when no triangle reaches it.</summary>
        public bool TryGet(int x, int z, out ReadOnlySpan<int> triangles)
        {
            var c = Number(x, z);
            if (c < 0 || m_start[c + 1] == m_start[c])
            {
                triangles = default;
                return false;
            }
            triangles = m_triangles.AsSpan(m_start[c], m_start[c + 1] - m_start[c]);
            return true;
        }

        private int Number(int x, int z)
        {
            if (m_dense)
                return (uint)(x - m_x0) < (uint)m_width && (uint)(z - m_z0) < (uint)m_height ? (z - m_z0) * m_width + (x - m_x0) : -1;
            return m_index.TryGetValue(Key(x, z), out var c) ? c : -1;
        }

        /// <summary>Files the graph's triangles from first on, less the holes.</summary>
        public void Build(NavGraph graph, int first)
        {
            m_index.Clear();
            var cells = 0;
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            for (var t = first; t < graph.TriangleCount; t++)
            {
                if (graph.IsHole(t))
                    continue;
                graph.TriangleBounds(t, out var low, out var high);
                min = Vector3.Min(min, low);
                max = Vector3.Max(max, high);
            }
            if (min.X <= max.X)
            {
                m_x0 = Cell(min.X);
                m_z0 = Cell(min.Z);
                m_width = Cell(max.X) - m_x0 + 1;
                m_height = Cell(max.Z) - m_z0 + 1;
                m_dense = (long)m_width * m_height <= Math.Max(4096, 8L * (graph.TriangleCount - first));
                cells = m_dense ? m_width * m_height : 0;
            }
            else
            {
                m_dense = true;
                m_width = m_height = 0;
            }
            m_start = NavGraph.Room(m_start, cells + 2);
            Array.Clear(m_start, 0, cells + 2);
            // First each cell's count (in the slot after its start), then the starts, then the triangles.
            for (var t = first; t < graph.TriangleCount; t++)
            {
                if (graph.IsHole(t))
                    continue;
                graph.TriangleBounds(t, out min, out max);
                for (var x = Cell(min.X); x <= Cell(max.X); x++)
                {
                    for (var z = Cell(min.Z); z <= Cell(max.Z); z++)
                    {
                        var c = Number(x, z);
                        if (c < 0)
                        {
                            c = cells++;
                            m_index[Key(x, z)] = c;
                            if (m_start.Length < c + 2)
                                Array.Resize(ref m_start, 2 * (c + 2));
                            m_start[c + 1] = 0;
                        }
                        m_start[c + 1]++;
                    }
                }
            }
            m_start[0] = 0;
            for (var c = 0; c < cells; c++)
                m_start[c + 1] += m_start[c];
            if (m_triangles.Length < m_start[cells])
                m_triangles = new int[m_start[cells] + m_start[cells] / 8];
            m_fill = NavGraph.Room(m_fill, cells);
            Array.Copy(m_start, m_fill, cells);
            for (var t = first; t < graph.TriangleCount; t++)
            {
                if (graph.IsHole(t))
                    continue;
                graph.TriangleBounds(t, out min, out max);
                for (var x = Cell(min.X); x <= Cell(max.X); x++)
                {
                    for (var z = Cell(min.Z); z <= Cell(max.Z); z++)
                        m_triangles[m_fill[Number(x, z)]++] = t;
                }
            }
        }
    }

    public int TriangleCount => m_triangleCount;

    /// <summary>Whether triangle t is a hole: its corners are one vertex.</summary>
    public bool IsHole(int t) => m_triangles[3 * t] == m_triangles[3 * t + 1];

    /// <summary>The graph this one was cut from, and the triangles of that graph which are holes here (ascending);
    /// none for a graph cut from none.</summary>
    internal NavGraph? CutFrom => m_cutFrom;

    internal int[] Holes => m_holes;

    /// <summary>The triangles filed in grid cell (x, z): the uncut graph's that are no holes here, then this graph's own.</summary>
    private CellTriangles InCell(int x, int z)
    {
        if (m_baseCells is null || !m_baseCells.TryGet(x, z, out var uncut))
            uncut = default;
        if (!m_cells.TryGet(x, z, out var own))
            own = default;
        return new CellTriangles(this, uncut, own);
    }

    /// <summary>Walks the triangles of one grid cell, skipping holes.</summary>
    private ref struct CellTriangles(NavGraph graph, ReadOnlySpan<int> uncut, ReadOnlySpan<int> own)
    {
        private readonly ReadOnlySpan<int> m_uncut = uncut;
        private readonly ReadOnlySpan<int> m_own = own;
        private int m_next;

        public int Current { get; private set; }

        public readonly CellTriangles GetEnumerator() => this;

        public bool MoveNext()
        {
            while (m_next < m_uncut.Length)
            {
                Current = m_uncut[m_next++];
                if (!graph.IsHole(Current))
                    return true;
            }
            var i = m_next - m_uncut.Length;
            if (i >= m_own.Length)
                return false;
            Current = m_own[i];
            m_next++;
            return true;
        }
    }

    public ReadOnlySpan<Vector3> Vertices => m_vertices.AsSpan(0, m_vertexCount);

    public ReadOnlySpan<int> Triangles => m_triangles.AsSpan(0, 3 * m_triangleCount);

    public ReadOnlySpan<int> Neighbours => m_neighbours.AsSpan(0, 3 * m_triangleCount);

    /// <summary>The arrays behind the vertices, triangles and neighbours, for a graph that replaces this one to
    /// build itself in; this graph must not be used after.</summary>
    internal (Vector3[] Vertices, int[] Triangles, int[] Neighbours) Storage => (m_vertices, m_triangles, m_neighbours);

    /// <summary>The array kept when it holds count entries, else a new one with room to spare: for storage a graph
    /// takes over from the one it replaces, whose sizes move a little with every cut.</summary>
    internal static T[] Room<T>(T[]? kept, int count) => kept is not null && kept.Length >= count ? kept : new T[count + count / 8];

    public Vector3 Vertex(int t, int k) => m_vertices[m_triangles[3 * t + k]];

    public int Neighbour(int t, int k) => m_neighbours[3 * t + k];

    public Vector3 Centroid(int t) => (Vertex(t, 0) + Vertex(t, 1) + Vertex(t, 2)) / 3f;

    /// <summary>The triangle under (or over) a point whose surface is nearest in height, within maxVertical; -1 if none.</summary>
    public int FindTriangle(Vector3 p, float maxVertical)
    {
        var best = -1;
        var bestGap = maxVertical;
        foreach (var t in InCell(Cell(p.X), Cell(p.Z)))
        {
            if (!ContainsXZ(t, p.X, p.Z))
                continue;
            var gap = MathF.Abs(HeightAt(t, p.X, p.Z) - p.Y);
            if (gap <= bestGap)
            {
                bestGap = gap;
                best = t;
            }
        }
        return best;
    }

    /// <summary>Adds to found every triangle whose cells overlap the ground-plane box, each once.</summary>
    public void TrianglesIn(Vector2 min, Vector2 max, List<int> found)
    {
        var stamp = ++m_search.Stamp;
        for (var x = Cell(min.X); x <= Cell(max.X); x++)
        {
            for (var z = Cell(min.Y); z <= Cell(max.Y); z++)
            {
                foreach (var t in InCell(x, z))
                {
                    if (m_search.Seen[t] == stamp)
                        continue;
                    m_search.Seen[t] = stamp;
                    found.Add(t);
                }
            }
        }
    }

    /// <summary>The height of the highest triangle over (x, z).</summary>
    public bool HighestAt(float x, float z, out float height)
    {
        height = float.MinValue;
        foreach (var t in InCell(Cell(x), Cell(z)))
        {
            if (ContainsXZ(t, x, z))
                height = MathF.Max(height, HeightAt(t, x, z));
        }
        return height > float.MinValue;
    }

    /// <summary>
    /// The nearest point of the mesh to p within maxDistance (straight 3D distance). Cells are read in rings around p
    /// (around its nearest point of the mesh's box when it lies outside): once the best so far is nearer than the ring,
    /// nothing farther out can beat it.
    /// </summary>
    public bool Nearest(Vector3 p, float maxDistance, out int triangle, out Vector3 point)
    {
        triangle = -1;
        point = default;
        if (TriangleCount == 0 || !(maxDistance >= 0f))
            return false;
        var cx = Cell(Math.Clamp(p.X, m_min.X, m_max.X));
        var cz = Cell(Math.Clamp(p.Z, m_min.Z, m_max.Z));
        var rings = Math.Max(Math.Max(cx - Cell(m_min.X), Cell(m_max.X) - cx), Math.Max(cz - Cell(m_min.Z), Cell(m_max.Z) - cz));
        var best = maxDistance * maxDistance;
        var stamp = ++m_search.Stamp;
        for (var r = 0; r <= rings; r++)
        {
            var ringDistance = (r - 1) * CellSize;
            if (ringDistance > maxDistance || (triangle >= 0 && ringDistance * ringDistance >= best))
                break;
            for (var x = cx - r; x <= cx + r; x++)
            {
                var edge = x == cx - r || x == cx + r;
                for (var z = cz - r; z <= cz + r; z += edge ? 1 : 2 * r)
                    NearestInCell(x, z, p, stamp, ref best, ref triangle, ref point);
            }
        }
        return triangle >= 0;
    }

    private void NearestInCell(int x, int z, Vector3 p, int stamp, ref float best, ref int triangle, ref Vector3 point)
    {
        foreach (var t in InCell(x, z))
        {
            if (m_search.Seen[t] == stamp)
                continue;
            m_search.Seen[t] = stamp;
            var q = Physics.Geometry.ClosestOnTriangle(p, Vertex(t, 0), Vertex(t, 1), Vertex(t, 2));
            var d = Vector3.DistanceSquared(p, q);
            if (d <= best)
            {
                best = d;
                triangle = t;
                point = q;
            }
        }
    }

    /// <summary>The height of triangle t's plane at (x, z).</summary>
    public float HeightAt(int t, float x, float z)
    {
        var a = Vertex(t, 0);
        var b = Vertex(t, 1);
        var c = Vertex(t, 2);
        var det = (b.Z - c.Z) * (a.X - c.X) + (c.X - b.X) * (a.Z - c.Z);
        if (MathF.Abs(det) < 1e-12f)
            return (a.Y + b.Y + c.Y) / 3f;
        var l1 = ((b.Z - c.Z) * (x - c.X) + (c.X - b.X) * (z - c.Z)) / det;
        var l2 = ((c.Z - a.Z) * (x - c.X) + (a.X - c.X) * (z - c.Z)) / det;
        return l1 * a.Y + l2 * b.Y + (1f - l1 - l2) * c.Y;
    }

    /// <summary>How far outside an edge (edge length times distance, square metres) a point may lie and still count as in.</summary>
    private const float ContainsSlack = 1e-4f;

    public bool ContainsXZ(int t, float x, float z)
    {
        var a = Vertex(t, 0);
        var b = Vertex(t, 1);
        var c = Vertex(t, 2);
        var d1 = Cross(a, b, x, z);
        var d2 = Cross(b, c, x, z);
        var d3 = Cross(c, a, x, z);
        var hasNeg = d1 < -ContainsSlack || d2 < -ContainsSlack || d3 < -ContainsSlack;
        var hasPos = d1 > ContainsSlack || d2 > ContainsSlack || d3 > ContainsSlack;
        return !(hasNeg && hasPos);
    }

    private static float Cross(Vector3 a, Vector3 b, float x, float z) => (b.X - a.X) * (z - a.Z) - (b.Z - a.Z) * (x - a.X);

    private void TriangleBounds(int t, out Vector3 min, out Vector3 max)
    {
        var a = Vertex(t, 0);
        var b = Vertex(t, 1);
        var c = Vertex(t, 2);
        min = Vector3.Min(a, Vector3.Min(b, c));
        max = Vector3.Max(a, Vector3.Max(b, c));
    }

    private static int Cell(float v) => (int)MathF.Floor(Math.Clamp(v, -1e8f, 1e8f) / CellSize);

    private static long Key(int x, int z) => ((long)x << 32) | (uint)z;
}
