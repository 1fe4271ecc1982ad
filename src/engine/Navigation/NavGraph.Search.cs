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

        /// <summary>The most triangles a graph sharing this scratch may have.</summary>
        public int Capacity => Seen.Length;
    }

    /// <summary>
    /// A* over triangles from start to goal. A triangle is reached at the point of its entry edge that makes the way
    /// from the previous point towards the goal shortest, which keeps the cost close to the length the funnel will
    /// find. Returns the triangle the corridor ends in: goalTriangle, or when it cannot be reached the reached
    /// triangle nearest to the goal.
    /// </summary>
    public int Search(int startTriangle, Vector3 start, int goalTriangle, Vector3 goal, out bool complete)
    {
        var s = m_search;
        var stamp = ++s.Stamp;
        s.HeapSize = 0;
        Open(startTriangle, -1, -1, start, 0f, goal, stamp);
        var best = startTriangle;
        var bestDistance = float.MaxValue;
        complete = false;
        while (s.HeapSize > 0)
        {
            var t = Pop();
            if (s.Closed[t] == stamp)
                continue;
            s.Closed[t] = stamp;
            if (t == goalTriangle)
            {
                complete = true;
                return t;
            }
            var toGoal = HorizontalDistance(s.Point[t], goal);
            if (toGoal < bestDistance)
            {
                bestDistance = toGoal;
                best = t;
            }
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
        return best;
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
