using System.Numerics;

namespace Hearth.Navigation;

internal sealed partial class NavGraph
{
    private readonly SearchState m_search;

    /// <summary>Scratch arrays of one graph's searches, kept so that a search allocates nothing.</summary>
    private sealed class SearchState(int triangles)
    {
        public readonly int[] Seen = new int[triangles];
        public readonly int[] Closed = new int[triangles];
        public readonly float[] Cost = new float[triangles];
        public readonly int[] Parent = new int[triangles];
        public readonly int[] ParentEdge = new int[triangles];
        public readonly Vector3[] Point = new Vector3[triangles];
        // A triangle enters the heap once per edge into it at most, so these never need to grow.
        public int[] Heap = new int[3 * triangles + 2];
        public float[] Keys = new float[3 * triangles + 2];
        public int HeapSize;
        public Vector3[] Lefts = new Vector3[triangles + 2];
        public Vector3[] Rights = new Vector3[triangles + 2];
        public int[] Corridor = new int[triangles + 2];
        public int Stamp;

        // Which connected piece of the graph each triangle lies in, numbered for the graph named here.
        public readonly int[] Piece = new int[triangles];
        public NavGraph? PiecesOf;

        // The triangles round an unreachable goal: stamped when looked at by the search of that stamp, with the
        // ground-plane distance from the goal to each one's bounds; and those of the start's piece, nearest first,
        // with their distances, of which the first NearCount still come within reach.
        public readonly int[] Near = new int[triangles];
        public readonly float[] Bound = new float[triangles];
        public readonly int[] NearList = new int[triangles];
        public readonly float[] NearBounds = new float[triangles];
        public int NearCount;

        /// <summary>The most triangles a graph sharing this scratch may have.</summary>
        public int Capacity => Seen.Length;
    }

    /// <summary>Off only in tests, which compare the paths of searches that stop as soon as their answer is
    /// settled with those of searches that run until nothing is left to reach.</summary>
    internal static bool StopsWhenSettled { get; set; } = true;

    /// <summary>How many triangles the last search closed.</summary>
    internal int LastClosed { get; private set; }

    /// <summary>Metres of rounding allowed between a triangle's bounds and the points a search reaches it at.</summary>
    private const float NearSlack = 0.01f;

    /// <summary>The most grid cells looked at round an unreachable goal; while the best reached triangle is farther
    /// off than that covers, the search goes on without looking.</summary>
    private const int MostNearCells = 1024;

    /// <summary>
    /// A* over triangles from start to goal. A triangle is reached at the point of its entry edge that makes the way
    /// from the previous point towards the goal shortest, which keeps the cost close to the length the funnel will
    /// find. Returns the triangle the corridor ends in: goalTriangle, or when it cannot be reached the reached
    /// triangle nearest to the goal.
    /// </summary>
    /// <remarks>
    /// A goal in another connected piece of the mesh than the start is never reached, and without more the search
    /// would close every triangle of the start's piece. The answer is settled sooner: a triangle is reached at a point
    /// of its outline, so none still open can come nearer the goal than its bounds do. Once every triangle of the
    /// piece whose bounds come nearer than the best so far is closed, no later triangle can take the best's place
    /// (a tie keeps the earlier one), and the best's corridor, all closed, no longer changes: the search stops there
    /// with the answer, corridor and all, that it would have ended with.
    /// </remarks>
    public int Search(int startTriangle, Vector3 start, int goalTriangle, Vector3 goal, out bool complete)
    {
        var s = m_search;
        var piece = -1;
        if (StopsWhenSettled)
        {
            var pieces = Pieces();
            if (pieces[startTriangle] != pieces[goalTriangle])
                piece = pieces[startTriangle];
        }
        var stamp = ++s.Stamp;
        s.HeapSize = 0;
        Open(startTriangle, -1, -1, start, 0f, goal, stamp);
        var best = startTriangle;
        var bestDistance = float.MaxValue;
        // The triangles of the start's piece near the goal that are still open and might beat the best; -1 while
        // they have not been looked at.
        var open = -1;
        var closed = 0;
        complete = false;
        while (s.HeapSize > 0)
        {
            var t = Pop();
            if (s.Closed[t] == stamp)
                continue;
            s.Closed[t] = stamp;
            closed++;
            if (t == goalTriangle)
            {
                complete = true;
                LastClosed = closed;
                return t;
            }
            var toGoal = HorizontalDistance(s.Point[t], goal);
            if (open > 0 && s.Near[t] == stamp && s.Bound[t] < bestDistance + NearSlack)
                open--;
            if (toGoal < bestDistance)
            {
                bestDistance = toGoal;
                best = t;
                if (piece >= 0)
                    open = open < 0 ? GatherNear(goal, bestDistance + NearSlack, piece, stamp) : Shrink(open, bestDistance + NearSlack, stamp);
            }
            if (open == 0)
                break;
            for (var k = 0; k < 3; k++)
            {
                var n = Neighbour(t, k);
                if (n < 0 || s.Closed[n] == stamp)
                    continue;
                var entry = PortalPoint(s.Point[t], n == goalTriangle ? goal : goal, Vertex(t, k), Vertex(t, (k + 1) % 3));
                var cost = s.Cost[t] + Vector3.Distance(s.Point[t], entry);
                if (s.Seen[n] == stamp && s.Cost[n] <= cost)
                    continue;
                Open(n, t, k, entry, cost, goal, stamp);
            }
        }
        LastClosed = closed;
        return best;
    }

    /// <summary>
    /// Looks at the triangles round the goal when few enough grid cells lie within reach of it: those of the piece
    /// whose bounds come within reach, nearest first. Returns how many of them are still open; -1, having looked at
    /// nothing, when reach covers too many cells.
    /// </summary>
    private int GatherNear(Vector3 goal, float reach, int piece, int stamp)
    {
        var s = m_search;
        int x0 = Cell(goal.X - reach), x1 = Cell(goal.X + reach), z0 = Cell(goal.Z - reach), z1 = Cell(goal.Z + reach);
        if ((long)(x1 - x0 + 1) * (z1 - z0 + 1) > MostNearCells)
            return -1;
        s.NearCount = 0;
        for (var x = x0; x <= x1; x++)
        {
            for (var z = z0; z <= z1; z++)
            {
                foreach (var u in InCell(x, z))
                {
                    if (s.Near[u] == stamp)
                        continue;
                    s.Near[u] = stamp;
                    s.Bound[u] = s.Piece[u] == piece ? BoundsDistance(u, goal) : float.MaxValue;
                    if (s.Bound[u] < reach)
                    {
                        s.NearList[s.NearCount] = u;
                        s.NearBounds[s.NearCount++] = s.Bound[u];
                    }
                }
            }
        }
        Array.Sort(s.NearBounds, s.NearList, 0, s.NearCount);
        var open = 0;
        for (var i = 0; i < s.NearCount; i++)
        {
            if (s.Closed[s.NearList[i]] != stamp)
                open++;
        }
        return open;
    }

    /// <summary>The open count once reach has shrunk: the farthest gathered triangles drop out while they no longer
    /// come within it.</summary>
    private int Shrink(int open, float reach, int stamp)
    {
        var s = m_search;
        while (s.NearCount > 0 && s.NearBounds[s.NearCount - 1] >= reach)
        {
            if (s.Closed[s.NearList[--s.NearCount]] != stamp)
                open--;
        }
        return open;
    }

    /// <summary>The ground-plane distance from p to triangle t's bounds: no point of the triangle lies nearer.</summary>
    private float BoundsDistance(int t, Vector3 p)
    {
        TriangleBounds(t, out var min, out var max);
        var dx = MathF.Max(0f, MathF.Max(min.X - p.X, p.X - max.X));
        var dz = MathF.Max(0f, MathF.Max(min.Z - p.Z, p.Z - max.Z));
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    /// <summary>Which connected piece each triangle lies in (triangles joined through shared edges), worked out
    /// the first time a search of this graph asks. Should a triangle name a neighbour that does not name it back,
    /// the search's reach is no longer the same from both sides, and every triangle counts as one piece.</summary>
    private int[] Pieces()
    {
        var s = m_search;
        if (s.PiecesOf == this)
            return s.Piece;
        var pieces = s.Piece;
        Array.Fill(pieces, -1, 0, TriangleCount);
        // The heap is free between searches: it serves as the stack of the flood.
        var stack = s.Heap;
        var count = 0;
        for (var t0 = 0; t0 < TriangleCount; t0++)
        {
            if (pieces[t0] >= 0)
                continue;
            pieces[t0] = count;
            var top = 0;
            stack[top++] = t0;
            while (top > 0)
            {
                var t = stack[--top];
                for (var k = 0; k < 3; k++)
                {
                    var n = Neighbour(t, k);
                    if (n < 0)
                        continue;
                    if (Neighbour(n, 0) != t && Neighbour(n, 1) != t && Neighbour(n, 2) != t)
                    {
                        Array.Fill(pieces, 0, 0, TriangleCount);
                        s.PiecesOf = this;
                        return pieces;
                    }
                    if (pieces[n] < 0)
                    {
                        pieces[n] = count;
                        stack[top++] = n;
                    }
                }
            }
            count++;
        }
        s.PiecesOf = this;
        return pieces;
    }

    private void Open(int t, int parent, int edge, Vector3 point, float cost, Vector3 goal, int stamp)
    {
        var s = m_search;
        s.Seen[t] = stamp;
        s.Cost[t] = cost;
        s.Parent[t] = parent;
        s.ParentEdge[t] = edge;
        s.Point[t] = point;
        Push(t, cost + Vector3.Distance(point, goal));
    }

    /// <summary>The point of edge a-b on the way from p to goal: where the straight line crosses it, else the nearer end.</summary>
    private static Vector3 PortalPoint(Vector3 p, Vector3 goal, Vector3 a, Vector3 b)
    {
        var d = new Vector2(goal.X - p.X, goal.Z - p.Z);
        var e = new Vector2(b.X - a.X, b.Z - a.Z);
        var denom = d.X * e.Y - d.Y * e.X;
        if (MathF.Abs(denom) > 1e-9f)
        {
            var ap = new Vector2(a.X - p.X, a.Z - p.Z);
            var u = (ap.X * d.Y - ap.Y * d.X) / denom;
            var s = (ap.X * e.Y - ap.Y * e.X) / denom;
            if (u is >= 0f and <= 1f && s >= 0f)
                return Vector3.Lerp(a, b, u);
        }
        var viaA = Vector3.Distance(p, a) + Vector3.Distance(a, goal);
        var viaB = Vector3.Distance(p, b) + Vector3.Distance(b, goal);
        return viaA <= viaB ? a : b;
    }

    private static float HorizontalDistance(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();

    /// <summary>Turns the corridor that the last search ended in into corners with the funnel: the shortest line
    /// through the corridor's edges, bending only at their ends.</summary>
    public void Corners(int endTriangle, Vector3 start, Vector3 end, NavMeshPath path)
    {
        var s = m_search;
        var length = 0;
        for (var t = endTriangle; s.Parent[t] >= 0; t = s.Parent[t])
            length++;
        if (s.Lefts.Length < length + 2)
        {
            Array.Resize(ref s.Lefts, (length + 2) * 2);
            Array.Resize(ref s.Rights, (length + 2) * 2);
            Array.Resize(ref s.Corridor, (length + 2) * 2);
        }
        var i = length;
        for (var t = endTriangle; s.Parent[t] >= 0; t = s.Parent[t])
            s.Corridor[--i + 1] = t;
        s.Lefts[0] = s.Rights[0] = start;
        for (var j = 1; j <= length; j++)
        {
            var t = s.Corridor[j];
            var from = s.Parent[t];
            var k = s.ParentEdge[t];
            var a = Vertex(from, k);
            var b = Vertex(from, (k + 1) % 3);
            var c = Centroid(from);
            if (Cross2(a - c, b - c) > 0f)
            {
                s.Rights[j] = a;
                s.Lefts[j] = b;
            }
            else
            {
                s.Rights[j] = b;
                s.Lefts[j] = a;
            }
        }
        s.Lefts[length + 1] = s.Rights[length + 1] = end;
        Funnel(s.Lefts, s.Rights, length + 2, path);
    }

    private static float Cross2(Vector3 u, Vector3 v) => u.X * v.Z - u.Z * v.X;

    /// <summary>Twice the signed area of a-b-c on the ground plane: positive when c lies right of a towards b.</summary>
    private static float Area2(Vector3 a, Vector3 b, Vector3 c) => (c.X - a.X) * (b.Z - a.Z) - (b.X - a.X) * (c.Z - a.Z);

    private static bool Same(Vector3 a, Vector3 b) => Vector2.DistanceSquared(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z)) < 1e-10f;

    private static void Funnel(Vector3[] lefts, Vector3[] rights, int count, NavMeshPath path)
    {
        var apex = lefts[0];
        var left = lefts[0];
        var right = rights[0];
        int apexIndex = 0, leftIndex = 0, rightIndex = 0;
        path.Add(apex);
        for (var i = 1; i < count; i++)
        {
            var l = lefts[i];
            var r = rights[i];
            if (Area2(apex, right, r) <= 0f)
            {
                if (Same(apex, right) || Area2(apex, left, r) > 0f)
                {
                    right = r;
                    rightIndex = i;
                }
                else
                {
                    apex = left;
                    apexIndex = leftIndex;
                    AddCorner(path, apex);
                    left = right = apex;
                    leftIndex = rightIndex = apexIndex;
                    i = apexIndex;
                    continue;
                }
            }
            if (Area2(apex, left, l) >= 0f)
            {
                if (Same(apex, left) || Area2(apex, right, l) < 0f)
                {
                    left = l;
                    leftIndex = i;
                }
                else
                {
                    apex = right;
                    apexIndex = rightIndex;
                    AddCorner(path, apex);
                    left = right = apex;
                    leftIndex = rightIndex = apexIndex;
                    i = apexIndex;
                }
            }
        }
        AddCorner(path, lefts[count - 1]);
    }

    /// <summary>Metres off the line through its neighbours within which a corner is no turn at all. Leaving a corner
    /// out cuts the wall at it by as much as it lies off that line, so only rounding-sized offsets count as none.</summary>
    private const double STRAIGHT_TOLERANCE = 1e-6;

    private static void AddCorner(NavMeshPath path, Vector3 corner)
    {
        var n = path.CornerCount;
        if (n > 0 && Vector3.DistanceSquared(path[n - 1], corner) < 1e-10f)
            return;
        // The funnel stops at a mesh vertex lying exactly on the way; the way goes straight on through it.
        if (n >= 2 && OnTheWay(path[n - 2], path[n - 1], corner))
            path.ReplaceLast(corner);
        else
            path.Add(corner);
    }

    /// <summary>Whether b lies on the ground-plane piece from a to c.</summary>
    private static bool OnTheWay(Vector3 a, Vector3 b, Vector3 c)
    {
        // In doubles: the cross product of float differences rounds by more than the tolerance over long pieces.
        double acX = c.X - (double)a.X, acZ = c.Z - (double)a.Z;
        double abX = b.X - (double)a.X, abZ = b.Z - (double)a.Z;
        var length = Math.Sqrt(acX * acX + acZ * acZ);
        if (length < 1e-6)
            return false;
        var along = (abX * acX + abZ * acZ) / length;
        return along > 0.0 && along < length && Math.Abs(acX * abZ - acZ * abX) / length < STRAIGHT_TOLERANCE;
    }

    private void Push(int node, float key)
    {
        var s = m_search;
        if (s.HeapSize == s.Heap.Length)
        {
            Array.Resize(ref s.Heap, s.Heap.Length * 2);
            Array.Resize(ref s.Keys, s.Keys.Length * 2);
        }
        var i = s.HeapSize++;
        while (i > 0)
        {
            var parent = (i - 1) / 2;
            if (s.Keys[parent] <= key)
                break;
            s.Heap[i] = s.Heap[parent];
            s.Keys[i] = s.Keys[parent];
            i = parent;
        }
        s.Heap[i] = node;
        s.Keys[i] = key;
    }

    private int Pop()
    {
        var s = m_search;
        var top = s.Heap[0];
        var lastNode = s.Heap[--s.HeapSize];
        var lastKey = s.Keys[s.HeapSize];
        var i = 0;
        while (true)
        {
            var child = 2 * i + 1;
            if (child >= s.HeapSize)
                break;
            if (child + 1 < s.HeapSize && s.Keys[child + 1] < s.Keys[child])
                child++;
            if (s.Keys[child] >= lastKey)
                break;
            s.Heap[i] = s.Heap[child];
            s.Keys[i] = s.Keys[child];
            i = child;
        }
        if (s.HeapSize > 0)
        {
            s.Heap[i] = lastNode;
            s.Keys[i] = lastKey;
        }
        return top;
    }
}
