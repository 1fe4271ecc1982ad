using System.Buffers;
using System.Numerics;

namespace Hearth.Navigation;

/// <summary>
/// The exact shortest way, for when the funnel's answer may have gone round an obstacle on the longer side: a shortest
/// path over a polygonal area bends only at the outline's inward corners, so A* over those corners, joined wherever
/// the straight piece stays on the mesh, finds it. Which corners see which is worked out once per mesh.
/// </summary>
internal sealed partial class NavGraph
{
    /// <summary>Meshes with more corners than this skip the exact search: seeing between every pair costs too much to build.</summary>
    private const int MaxCorners = 400;

    /// <summary>Metres by which carved places are widened when deciding which sight lines they may have changed: more
    /// than the tolerance with which a sight line counts as touching the outline.</summary>
    internal const float DirtyMargin = 0.01f;

    private int[] m_corners = [];
    private int[] m_cornerOf = [];
    private bool[] m_pairs = [];
    private Vector2[] m_edgeFrom = [];
    private Vector2[] m_edgeTo = [];
    private Vector2[] m_edgeMin = [];
    private Vector2[] m_edgeMax = [];
    private float[] m_touches = [];
    private EdgeGrid m_edgeGrid = EdgeGrid.Empty;
    private int[] m_seesStart = [];
    private int[] m_sees = [];
    private bool m_exact;
    private float[] m_cornerCost = [];
    private int[] m_cornerParent = [];
    private int[] m_cornerClosed = [];
    private int[] m_cornerOpen = [];
    private int[] m_cornerHeap = [];
    private float[] m_cornerKeys = [];
    private int m_cornerStamp;

    /// <summary>The vertices of the outline's inward corners, and for each pair of them whether they see each other
    /// (row by row); both empty when the mesh has too many corners for the exact search.</summary>
    internal ReadOnlySpan<int> CornerVertices => m_corners.AsSpan(0, m_cornerCount);

    internal ReadOnlySpan<bool> CornerSight => m_pairs.AsSpan(0, m_cornerCount * m_cornerCount);

    private int m_cornerCount;
    private int m_edgeCount;

    // Kept by a graph that others are cut from: the angle round each vertex, how many outline edges end there, and how
    // many inward corners that makes, so that a graph cut from it counts its own from what the cut changed.
    private float[]? m_angleRound;
    private int[]? m_outlineEnds;
    private int m_cornerTally;

    private static bool InwardCorner(float angle, int outlineEnds) => outlineEnds > 0 && angle > MathF.PI + 1e-3f;

    /// <summary>Triangle t's angle at its corner k over the ground plane, 0 where a side is too short to say.</summary>
    private float CornerAngle(int t, int k)
    {
        var v = Vertex(t, k);
        var a = Vertex(t, (k + 1) % 3) - v;
        var b = Vertex(t, (k + 2) % 3) - v;
        var la = new Vector2(a.X, a.Z).Length();
        var lb = new Vector2(b.X, b.Z).Length();
        return la > 1e-9f && lb > 1e-9f ? MathF.Acos(Math.Clamp((a.X * b.X + a.Z * b.Z) / (la * lb), -1f, 1f)) : 0f;
    }

    /// <summary>Finds the outline's edges and inward corners and which corners see which; pairs whose sight line
    /// keeps clear of every dirty box are taken from the uncut graph, when there is one with the exact search. The
    /// graph this one replaces, when given, lends the storage of its own tables. A graph cut from one whose corners
    /// are counted finds out from its holes and pieces alone whether it has too many for the exact search.</summary>
    private void BuildCorners(NavGraph? uncut, IReadOnlyList<(Vector2 Min, Vector2 Max)> dirty, NavGraph? replaced)
    {
        if (uncut is { m_angleRound: not null } && m_cutFrom == uncut && CornersAfterCut(uncut) > MaxCorners)
        {
            m_exact = false;
            m_cornerCount = 0;
            return;
        }
        // Scratch for the angle round each vertex and how many outline edges end there, lent for the build.
        var angle = ArrayPool<float>.Shared.Rent(m_vertexCount);
        var ends = ArrayPool<int>.Shared.Rent(m_vertexCount);
        Array.Clear(angle, 0, m_vertexCount);
        Array.Clear(ends, 0, m_vertexCount);
        var edges = 0;
        for (var t = 0; t < TriangleCount; t++)
        {
            if (IsHole(t))
                continue;
            for (var k = 0; k < 3; k++)
            {
                angle[m_triangles[3 * t + k]] += CornerAngle(t, k);
                if (Neighbour(t, k) < 0)
                {
                    ends[m_triangles[3 * t + k]]++;
                    ends[m_triangles[3 * t + (k + 1) % 3]]++;
                    edges++;
                }
            }
        }
        var n = 0;
        for (var v = 0; v < m_vertexCount; v++)
        {
            if (InwardCorner(angle[v], ends[v]))
                n++;
        }
        if (uncut is null)
        {
            m_angleRound = angle.AsSpan(0, m_vertexCount).ToArray();
            m_outlineEnds = ends.AsSpan(0, m_vertexCount).ToArray();
            m_cornerTally = n;
        }
        m_exact = n <= MaxCorners;
        m_cornerCount = 0;
        if (m_exact)
        {
            m_corners = Room(replaced?.m_corners, n);
            n = 0;
            for (var v = 0; v < m_vertexCount; v++)
            {
                if (InwardCorner(angle[v], ends[v]))
                    m_corners[n++] = v;
            }
            m_cornerCount = n;
        }
        ArrayPool<float>.Shared.Return(angle);
        ArrayPool<int>.Shared.Return(ends);
        // The outline's edges serve only the sight lines of the exact search.
        if (!m_exact)
            return;
        m_edgeCount = edges;
        m_edgeFrom = Room(replaced?.m_edgeFrom, edges);
        m_edgeTo = Room(replaced?.m_edgeTo, edges);
        m_edgeMin = Room(replaced?.m_edgeMin, edges);
        m_edgeMax = Room(replaced?.m_edgeMax, edges);
        var e = 0;
        for (var t = 0; t < TriangleCount; t++)
        {
            for (var k = 0; k < 3 && !IsHole(t); k++)
            {
                if (Neighbour(t, k) >= 0)
                    continue;
                var a = Vertex(t, k);
                var b = Vertex(t, (k + 1) % 3);
                m_edgeFrom[e] = new Vector2(a.X, a.Z);
                m_edgeTo[e] = new Vector2(b.X, b.Z);
                m_edgeMin[e] = Vector2.Min(m_edgeFrom[e], m_edgeTo[e]);
                m_edgeMax[e] = Vector2.Max(m_edgeFrom[e], m_edgeTo[e]);
                e++;
            }
        }
        m_touches = Room(replaced?.m_touches, 2 * edges + 2);
        m_edgeGrid = replaced is { m_edgeGrid: var grid } && grid != EdgeGrid.Empty ? grid : new EdgeGrid();
        m_edgeGrid.Build(m_edgeFrom, m_edgeTo, m_edgeMin, m_edgeMax, edges);
        m_cornerOf = Room(replaced?.m_cornerOf, m_vertexCount);
        Array.Fill(m_cornerOf, -1, 0, m_vertexCount);
        for (var i = 0; i < n; i++)
            m_cornerOf[m_corners[i]] = i;
        m_seesStart = Room(replaced?.m_seesStart, n + 1);
        var pairs = m_pairs = Room(replaced?.m_pairs, n * n);
        var known = uncut is { m_exact: true } ? uncut : null;
        var seeing = 0;
        for (var i = 0; i < n; i++)
        {
            pairs[i * n + i] = false;
            for (var j = i + 1; j < n; j++)
            {
                if (known is null || !known.SeenBefore(m_corners[i], m_corners[j], dirty, out var seen))
                    seen = Sees(m_vertices[m_corners[i]], m_vertices[m_corners[j]]);
                pairs[i * n + j] = pairs[j * n + i] = seen;
                if (seen)
                    seeing += 2;
            }
        }
        var sees = m_sees = Room(replaced?.m_sees, seeing);
        var at = 0;
        for (var i = 0; i < n; i++)
        {
            m_seesStart[i] = at;
            for (var j = 0; j < n; j++)
            {
                if (pairs[i * n + j])
                    sees[at++] = j;
            }
        }
        m_seesStart[n] = at;
        m_cornerCost = Room(replaced?.m_cornerCost, n + 2);
        m_cornerParent = Room(replaced?.m_cornerParent, n + 2);
        m_cornerClosed = Room(replaced?.m_cornerClosed, n + 2);
        m_cornerOpen = Room(replaced?.m_cornerOpen, n + 2);
        // The stamps go on from the replaced graph's, so marks left in its arrays never count as this search's.
        m_cornerStamp = replaced?.m_cornerStamp ?? 0;
        m_cornerHeap = Room(replaced?.m_cornerHeap, (n + 2) * (n + 2) + 2);
        m_cornerKeys = Room(replaced?.m_cornerKeys, (n + 2) * (n + 2) + 2);
    }

    /// <summary>
    /// The inward corners of this graph, cut from uncut: the uncut graph's count, put right at the vertices of the
    /// holes and the pieces, and at the ends of uncut triangles' edges whose other side became a hole.
    /// </summary>
    private int CornersAfterCut(NavGraph uncut)
    {
        var baseCount = uncut.m_vertexCount;
        var angle = ArrayPool<float>.Shared.Rent(m_vertexCount);
        var ends = ArrayPool<int>.Shared.Rent(m_vertexCount);
        var touched = ArrayPool<bool>.Shared.Rent(m_vertexCount);
        var changed = ArrayPool<int>.Shared.Rent(m_vertexCount);
        uncut.m_angleRound!.AsSpan(0, baseCount).CopyTo(angle);
        uncut.m_outlineEnds!.AsSpan(0, baseCount).CopyTo(ends);
        Array.Clear(angle, baseCount, m_vertexCount - baseCount);
        Array.Clear(ends, baseCount, m_vertexCount - baseCount);
        Array.Clear(touched, 0, m_vertexCount);
        var count = 0;
        void Touch(int v)
        {
            if (!touched[v])
            {
                touched[v] = true;
                changed[count++] = v;
            }
        }
        void Ends(int t, int k)
        {
            var v = m_triangles[3 * t + k];
            var w = m_triangles[3 * t + (k + 1) % 3];
            ends[v]++;
            ends[w]++;
            Touch(v);
            Touch(w);
        }
        foreach (var t in m_holes)
        {
            for (var k = 0; k < 3; k++)
            {
                var v = uncut.m_triangles[3 * t + k];
                angle[v] -= uncut.CornerAngle(t, k);
                var across = uncut.Neighbour(t, k);
                if (across < 0)
                {
                    ends[v]--;
                    ends[uncut.m_triangles[3 * t + (k + 1) % 3]]--;
                }
                Touch(v);
                if (across < 0 || IsHole(across))
                    continue;
                for (var j = 0; j < 3; j++)
                {
                    if (uncut.Neighbour(across, j) == t && Neighbour(across, j) < 0)
                        Ends(across, j);
                }
            }
        }
        for (var t = m_firstPiece; t < TriangleCount; t++)
        {
            for (var k = 0; k < 3; k++)
            {
                angle[m_triangles[3 * t + k]] += CornerAngle(t, k);
                Touch(m_triangles[3 * t + k]);
                if (Neighbour(t, k) < 0)
                    Ends(t, k);
            }
        }
        var corners = uncut.m_cornerTally;
        for (var i = 0; i < count; i++)
        {
            var v = changed[i];
            var before = v < baseCount && InwardCorner(uncut.m_angleRound![v], uncut.m_outlineEnds![v]);
            corners += (InwardCorner(angle[v], ends[v]) ? 1 : 0) - (before ? 1 : 0);
        }
        ArrayPool<float>.Shared.Return(angle);
        ArrayPool<int>.Shared.Return(ends);
        ArrayPool<bool>.Shared.Return(touched);
        ArrayPool<int>.Shared.Return(changed);
        return corners;
    }

    /// <summary>Whether this graph knows whether vertices a and b see each other in a graph cut from it: both must
    /// be corners here. A cut only takes area away, so a pair that did not see each other still does not; one that did
    /// still does while its sight line keeps clear of every dirty box.</summary>
    private bool SeenBefore(int a, int b, IReadOnlyList<(Vector2 Min, Vector2 Max)> dirty, out bool seen)
    {
        seen = false;
        if (!m_exact || a >= m_vertexCount || b >= m_vertexCount || m_cornerOf[a] < 0 || m_cornerOf[b] < 0)
            return false;
        if (!m_pairs[m_cornerOf[a] * m_cornerCount + m_cornerOf[b]])
            return true;
        var p = new Vector2(m_vertices[a].X, m_vertices[a].Z);
        var q = new Vector2(m_vertices[b].X, m_vertices[b].Z);
        foreach (var (min, max) in dirty)
        {
            if (SegmentMeetsBox(p, q, min - new Vector2(DirtyMargin), max + new Vector2(DirtyMargin)))
                return false;
        }
        seen = true;
        return true;
    }

    /// <summary>Whether the piece p-q has a point inside the box (slab clipping).</summary>
    internal static bool SegmentMeetsBox(Vector2 p, Vector2 q, Vector2 min, Vector2 max)
    {
        var enter = 0f;
        var leave = 1f;
        var d = q - p;
        for (var axis = 0; axis < 2; axis++)
        {
            var from = axis == 0 ? p.X : p.Y;
            var step = axis == 0 ? d.X : d.Y;
            var low = axis == 0 ? min.X : min.Y;
            var high = axis == 0 ? max.X : max.Y;
            if (MathF.Abs(step) < 1e-12f)
            {
                if (from < low || from > high)
                    return false;
                continue;
            }
            var t0 = (low - from) / step;
            var t1 = (high - from) / step;
            if (t0 > t1)
                (t0, t1) = (t1, t0);
            enter = MathF.Max(enter, t0);
            leave = MathF.Min(leave, t1);
            if (enter > leave)
                return false;
        }
        return true;
    }

    /// <summary>
    /// Whether the straight piece from a to b stays on the mesh. It must cross no outline edge; where it touches the
    /// outline (at a corner, or running along an edge) it may pass from the mesh into a wall, so the stretches between
    /// touches are each looked at once, at their middle: between two touches a stretch is wholly on or off the mesh.
    /// </summary>
    private bool Sees(Vector3 a, Vector3 b)
    {
        var p = new Vector2(a.X, a.Z);
        var q = new Vector2(b.X, b.Z);
        var length = Vector2.Distance(p, q);
        if (length < 1e-6f)
            return true;
        var touches = 0;
        m_touches[touches++] = 0f;
        m_touches[touches++] = 1f;
        var low = Vector2.Min(p, q);
        var high = Vector2.Max(p, q);
        // Only the edges filed near the piece can pass the box test below: the grid hands out each of those once.
        var near = m_edgeGrid.Near(p, q, length);
        foreach (var i in near)
        {
            var c = m_edgeFrom[i];
            var d = m_edgeTo[i];
            // One tolerance for both tests, so that an outline corner near the line is either a touch or on one side.
            var scale = MathF.Max(length, Vector2.Distance(c, d));
            var eps = 1e-5f * scale * scale;
            // An edge farther from the piece's box than the tolerance reaches can neither cross nor touch it.
            var reach = eps / length + 1e-6f;
            if (m_edgeMax[i].X < low.X - reach || m_edgeMin[i].X > high.X + reach
                || m_edgeMax[i].Y < low.Y - reach || m_edgeMin[i].Y > high.Y + reach)
                continue;
            if (Crosses(p, q, c, d, eps))
                return false;
            touches = Touch(p, q, length, c, eps, touches);
            touches = Touch(p, q, length, d, eps, touches);
        }
        var stretches = m_touches.AsSpan(0, touches);
        stretches.Sort();
        for (var i = 1; i < stretches.Length; i++)
        {
            if (stretches[i] - stretches[i - 1] < 1e-6f)
                continue;
            var m = Vector3.Lerp(a, b, (stretches[i] + stretches[i - 1]) * 0.5f);
            if (FindTriangle(m, float.MaxValue) < 0)
                return false;
        }
        return true;
    }

    /// <summary>Adds the place along p-q where the outline corner c touches it, if it does.</summary>
    private int Touch(Vector2 p, Vector2 q, float length, Vector2 c, float eps, int touches)
    {
        if (MathF.Abs(Orient(p, q, c)) > eps)
            return touches;
        var t = Vector2.Dot(c - p, q - p) / (length * length);
        if (t <= 0f || t >= 1f || touches == m_touches.Length)
            return touches;
        m_touches[touches] = t;
        return touches + 1;
    }

    /// <summary>Whether two pieces cross at a point inside both (not at an end, and not lying along each other).</summary>
    private static bool Crosses(Vector2 a, Vector2 b, Vector2 c, Vector2 d, float eps)
    {
        var o1 = Orient(a, b, c);
        var o2 = Orient(a, b, d);
        var o3 = Orient(c, d, a);
        var o4 = Orient(c, d, b);
        return ((o1 > eps && o2 < -eps) || (o1 < -eps && o2 > eps)) && ((o3 > eps && o4 < -eps) || (o3 < -eps && o4 > eps));
    }

    private static float Orient(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    /// <summary>The shortest path from start to goal over the corners into path; false when the mesh has too many
    /// corners for it or goal cannot be reached that way.</summary>
    public bool ExactCorners(Vector3 start, Vector3 goal, NavMeshPath path)
    {
        if (!m_exact)
            return false;
        var n = m_cornerCount;
        var startNode = n;
        var goalNode = n + 1;
        var stamp = ++m_cornerStamp;
        var heapSize = 0;
        m_cornerCost[startNode] = 0f;
        m_cornerParent[startNode] = -1;
        m_cornerOpen[startNode] = stamp;
        HeapPush(ref heapSize, startNode, Flat(goal - start));
        while (heapSize > 0)
        {
            var u = HeapPop(ref heapSize);
            if (m_cornerClosed[u] == stamp)
                continue;
            m_cornerClosed[u] = stamp;
            if (u == goalNode)
            {
                WriteCorners(start, goal, path);
                return true;
            }
            var at = u == startNode ? start : m_vertices[m_corners[u]];
            if (Sees(at, goal))
                Relax(ref heapSize, u, goalNode, at, goal, goal, stamp);
            if (u == startNode)
            {
                for (var v = 0; v < n; v++)
                {
                    var p = m_vertices[m_corners[v]];
                    if (Sees(start, p))
                        Relax(ref heapSize, u, v, at, p, goal, stamp);
                }
                continue;
            }
            for (var i = m_seesStart[u]; i < m_seesStart[u + 1]; i++)
            {
                var v = m_sees[i];
                Relax(ref heapSize, u, v, at, m_vertices[m_corners[v]], goal, stamp);
            }
        }
        return false;
    }

    private void Relax(ref int heapSize, int u, int v, Vector3 from, Vector3 to, Vector3 goal, int stamp)
    {
        if (m_cornerClosed[v] == stamp)
            return;
        var cost = m_cornerCost[u] + Flat(to - from);
        if (m_cornerOpen[v] == stamp && m_cornerCost[v] <= cost)
            return;
        m_cornerOpen[v] = stamp;
        m_cornerCost[v] = cost;
        m_cornerParent[v] = u;
        HeapPush(ref heapSize, v, cost + Flat(goal - to));
    }

    private void WriteCorners(Vector3 start, Vector3 goal, NavMeshPath path)
    {
        var n = m_cornerCount;
        path.ClearCorners();
        var count = 0;
        for (var v = n + 1; v >= 0; v = m_cornerParent[v])
        {
            count++;
            if (v == n)
                break;
        }
        path.Reserve(count);
        for (var i = 0; i < count; i++)
            path.Add(default);
        var at = count;
        for (var v = n + 1; ; v = m_cornerParent[v])
        {
            path.Set(--at, v == n ? start : v == n + 1 ? goal : m_vertices[m_corners[v]]);
            if (v == n)
                break;
        }
    }

    private static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();

    private void HeapPush(ref int size, int node, float key)
    {
        if (size == m_cornerHeap.Length)
            return;
        var i = size++;
        while (i > 0)
        {
            var parent = (i - 1) / 2;
            if (m_cornerKeys[parent] <= key)
                break;
            m_cornerHeap[i] = m_cornerHeap[parent];
            m_cornerKeys[i] = m_cornerKeys[parent];
            i = parent;
        }
        m_cornerHeap[i] = node;
        m_cornerKeys[i] = key;
    }

    private int HeapPop(ref int size)
    {
        var top = m_cornerHeap[0];
        var lastNode = m_cornerHeap[--size];
        var lastKey = m_cornerKeys[size];
        var i = 0;
        while (true)
        {
            var child = 2 * i + 1;
            if (child >= size)
                break;
            if (child + 1 < size && m_cornerKeys[child + 1] < m_cornerKeys[child])
                child++;
            if (m_cornerKeys[child] >= lastKey)
                break;
            m_cornerHeap[i] = m_cornerHeap[child];
            m_cornerKeys[i] = m_cornerKeys[child];
            i = child;
        }
        if (size > 0)
        {
            m_cornerHeap[i] = lastNode;
            m_cornerKeys[i] = lastKey;
        }
        return top;
    }
}
