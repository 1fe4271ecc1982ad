using System.Numerics;

namespace Hearth.Physics;

/// <summary>
/// A spatial hash over the ground plane (x, z) with cells of <see cref="CellSize"/> metres. A collider is listed in the
/// bucket of every cell its box covers; one that would cover more than <see cref="MaxCells"/> cells (ground, walls of
/// a whole map) sits in a short list that every query reads. A query reads only the buckets of the cells it passes,
/// so its cost follows the density of the world around it, not the size of the world; callers test each candidate's
/// box, since a bucket also holds far cells that share it. There are always at least twice as many buckets as
/// entries. Entries are nodes of linked lists in pooled arrays, which grow only when the world holds more entries
/// than ever before, so colliders that move allocate nothing.
/// </summary>
internal sealed class BroadPhase
{
    public const float CellSize = 8f;
    private const int MaxCells = 64;
    private const int FirstBuckets = 1024;

    private readonly List<Collider> m_all = [];
    private readonly List<Collider> m_large = [];
    private int[] m_buckets = MakeBuckets(FirstBuckets);
    private Collider?[] m_nodeCollider = new Collider?[256];
    private int[] m_nodePrev = new int[256];
    private int[] m_nodeNext = new int[256];
    private int[] m_nodeOwnerNext = new int[256];
    private int[] m_nodeBucket = new int[256];
    private int m_nodeCount;
    private int m_freeNode = -1;
    private int m_entries;
    private int m_stamp;

    public void Clear()
    {
        m_all.Clear();
        m_large.Clear();
        m_buckets = MakeBuckets(FirstBuckets);
        Array.Clear(m_nodeCollider);
        m_nodeCount = 0;
        m_freeNode = -1;
        m_entries = 0;
    }

    public void Insert(Collider c)
    {
        c.m_inGrid = true;
        m_all.Add(c);
        Place(c);
        if (m_entries > m_buckets.Length / 2)
            Rehash();
    }

    public void Remove(Collider c)
    {
        if (!c.m_inGrid)
            return;
        c.m_inGrid = false;
        var i = m_all.IndexOf(c);
        if (i >= 0)
        {
            m_all[i] = m_all[^1];
            m_all.RemoveAt(m_all.Count - 1);
        }
        Unplace(c);
    }

    /// <summary>Moves a collider whose box changed; nothing happens while it stays in the same cells.</summary>
    public void Update(Collider c)
    {
        Cells(c.m_shape.Min, c.m_shape.Max, out var minX, out var minZ, out var maxX, out var maxZ);
        var large = (long)(maxX - minX + 1) * (maxZ - minZ + 1) > MaxCells;
        if (large == c.m_inLarge && (large || (minX == c.m_cellMinX && minZ == c.m_cellMinZ && maxX == c.m_cellMaxX && maxZ == c.m_cellMaxZ)))
            return;
        Unplace(c);
        Place(c);
        if (m_entries > m_buckets.Length / 2)
            Rehash();
    }

    /// <summary>Every collider whose box may meet the given box, each once.</summary>
    public void Query(Vector3 min, Vector3 max, List<Collider> results)
    {
        results.Clear();
        var stamp = ++m_stamp;
        AddLarge(results, stamp);
        Cells(min, max, out var minX, out var minZ, out var maxX, out var maxZ);
        if ((long)(maxX - minX + 1) * (maxZ - minZ + 1) > m_buckets.Length)
        {
            AddAll(results, stamp);
            return;
        }
        for (var x = minX; x <= maxX; x++)
        {
            for (var z = minZ; z <= maxZ; z++)
                AddBucket(x, z, results, stamp);
        }
    }

    /// <summary>Every collider whose box may meet a segment grown by radius, walking the cells along it.</summary>
    public void QuerySegment(Vector3 from, Vector3 to, float radius, List<Collider> results)
    {
        results.Clear();
        var stamp = ++m_stamp;
        AddLarge(results, stamp);
        var reach = (int)MathF.Ceiling(radius / CellSize);
        var x = Cell(from.X);
        var z = Cell(from.Z);
        var endX = Cell(to.X);
        var endZ = Cell(to.Z);
        var guard = Math.Abs((long)endX - x) + Math.Abs((long)endZ - z) + 2;
        if (guard * (2 * reach + 1) * (2 * reach + 1) > m_buckets.Length)
        {
            // A very long or wide cast passes more cells than there are buckets: reading everything is cheaper.
            AddAll(results, stamp);
            return;
        }
        var dx = to.X - from.X;
        var dz = to.Z - from.Z;
        var stepX = Math.Sign(dx);
        var stepZ = Math.Sign(dz);
        var tDeltaX = stepX != 0 ? CellSize / MathF.Abs(dx) : float.MaxValue;
        var tDeltaZ = stepZ != 0 ? CellSize / MathF.Abs(dz) : float.MaxValue;
        var tMaxX = stepX != 0 ? ((stepX > 0 ? (x + 1) * CellSize : x * CellSize) - from.X) / dx : float.MaxValue;
        var tMaxZ = stepZ != 0 ? ((stepZ > 0 ? (z + 1) * CellSize : z * CellSize) - from.Z) / dz : float.MaxValue;
        while (guard-- > 0)
        {
            for (var ox = -reach; ox <= reach; ox++)
            {
                for (var oz = -reach; oz <= reach; oz++)
                    AddBucket(x + ox, z + oz, results, stamp);
            }
            if (x == endX && z == endZ)
                break;
            if (tMaxX < tMaxZ)
            {
                x += stepX;
                tMaxX += tDeltaX;
            }
            else
            {
                z += stepZ;
                tMaxZ += tDeltaZ;
            }
        }
    }

    private void Place(Collider c)
    {
        Cells(c.m_shape.Min, c.m_shape.Max, out c.m_cellMinX, out c.m_cellMinZ, out c.m_cellMaxX, out c.m_cellMaxZ);
        if ((long)(c.m_cellMaxX - c.m_cellMinX + 1) * (c.m_cellMaxZ - c.m_cellMinZ + 1) > MaxCells)
        {
            c.m_inLarge = true;
            m_large.Add(c);
            return;
        }
        c.m_inLarge = false;
        c.m_firstNode = -1;
        for (var x = c.m_cellMinX; x <= c.m_cellMaxX; x++)
        {
            for (var z = c.m_cellMinZ; z <= c.m_cellMaxZ; z++)
            {
                var bucket = Bucket(x, z);
                var n = TakeNode();
                m_nodeCollider[n] = c;
                m_nodeBucket[n] = bucket;
                m_nodePrev[n] = -1;
                m_nodeNext[n] = m_buckets[bucket];
                if (m_buckets[bucket] >= 0)
                    m_nodePrev[m_buckets[bucket]] = n;
                m_buckets[bucket] = n;
                m_nodeOwnerNext[n] = c.m_firstNode;
                c.m_firstNode = n;
                m_entries++;
            }
        }
    }

    private int TakeNode()
    {
        if (m_freeNode >= 0)
        {
            var free = m_freeNode;
            m_freeNode = m_nodeNext[free];
            return free;
        }
        if (m_nodeCount == m_nodeCollider.Length)
        {
            var size = m_nodeCount * 2;
            Array.Resize(ref m_nodeCollider, size);
            Array.Resize(ref m_nodePrev, size);
            Array.Resize(ref m_nodeNext, size);
            Array.Resize(ref m_nodeOwnerNext, size);
            Array.Resize(ref m_nodeBucket, size);
        }
        return m_nodeCount++;
    }

    /// <summary>Takes a collider out of the buckets of the cells it was placed in.</summary>
    private void Unplace(Collider c)
    {
        if (c.m_inLarge)
        {
            m_large.Remove(c);
            return;
        }
        var n = c.m_firstNode;
        while (n >= 0)
        {
            var ownerNext = m_nodeOwnerNext[n];
            var prev = m_nodePrev[n];
            var next = m_nodeNext[n];
            if (prev >= 0)
                m_nodeNext[prev] = next;
            else
                m_buckets[m_nodeBucket[n]] = next;
            if (next >= 0)
                m_nodePrev[next] = prev;
            m_nodeCollider[n] = null;
            m_nodeNext[n] = m_freeNode;
            m_freeNode = n;
            m_entries--;
            n = ownerNext;
        }
        c.m_firstNode = -1;
    }

    private void Rehash()
    {
        foreach (var c in m_all)
            Unplace(c);
        m_buckets = MakeBuckets(m_buckets.Length * 4);
        foreach (var c in m_all)
            Place(c);
    }

    private void AddLarge(List<Collider> results, int stamp)
    {
        foreach (var c in m_large)
        {
            c.m_stamp = stamp;
            results.Add(c);
        }
    }

    private void AddAll(List<Collider> results, int stamp)
    {
        foreach (var c in m_all)
        {
            if (c.m_stamp == stamp)
                continue;
            c.m_stamp = stamp;
            results.Add(c);
        }
    }

    private void AddBucket(int x, int z, List<Collider> results, int stamp)
    {
        for (var n = m_buckets[Bucket(x, z)]; n >= 0; n = m_nodeNext[n])
        {
            var c = m_nodeCollider[n]!;
            if (c.m_stamp == stamp)
                continue;
            c.m_stamp = stamp;
            results.Add(c);
        }
    }

    private static int[] MakeBuckets(int count)
    {
        var buckets = new int[count];
        Array.Fill(buckets, -1);
        return buckets;
    }

    private static void Cells(Vector3 min, Vector3 max, out int minX, out int minZ, out int maxX, out int maxZ)
    {
        minX = Cell(min.X);
        minZ = Cell(min.Z);
        maxX = Cell(max.X);
        maxZ = Cell(max.Z);
    }

    private static int Cell(float v) => (int)MathF.Floor(Math.Clamp(v, -1e8f, 1e8f) / CellSize);

    private int Bucket(int x, int z) => (int)(((uint)x * 73856093u ^ (uint)z * 19349663u) & (uint)(m_buckets.Length - 1));
}
