using System.Numerics;

namespace Hearth.Physics;

/// <summary>
/// A grid over the ground plane (x, z) with cells of <see cref="CellSize"/> metres. A collider is listed in every cell
/// its box covers; one that would cover more than <see cref="MaxCells"/> cells (ground, walls of a whole map) sits in
/// a short list that every query reads. A query reads only the cells it passes, so its cost follows the density of
/// the world around it, not the size of the world.
/// </summary>
internal sealed class BroadPhase
{
    public const float CellSize = 8f;
    private const int MaxCells = 64;

    private readonly Dictionary<long, List<Collider>> m_cells = [];
    private readonly Stack<List<Collider>> m_spare = new();
    private readonly List<Collider> m_large = [];
    private int m_stamp;

    public void Clear()
    {
        foreach (var list in m_cells.Values)
            list.Clear();
        m_cells.Clear();
        m_large.Clear();
    }

    public void Insert(Collider c)
    {
        Cells(c.m_shape.Min, c.m_shape.Max, out c.m_cellMinX, out c.m_cellMinZ, out c.m_cellMaxX, out c.m_cellMaxZ);
        var count = (long)(c.m_cellMaxX - c.m_cellMinX + 1) * (c.m_cellMaxZ - c.m_cellMinZ + 1);
        if (count > MaxCells)
        {
            c.m_inLarge = true;
            m_large.Add(c);
            return;
        }
        c.m_inLarge = false;
        for (var x = c.m_cellMinX; x <= c.m_cellMaxX; x++)
        {
            for (var z = c.m_cellMinZ; z <= c.m_cellMaxZ; z++)
            {
                var key = Key(x, z);
                if (!m_cells.TryGetValue(key, out var list))
                {
                    list = m_spare.Count > 0 ? m_spare.Pop() : [];
                    m_cells[key] = list;
                }
                list.Add(c);
            }
        }
    }

    public void Remove(Collider c)
    {
        if (c.m_inLarge)
        {
            m_large.Remove(c);
            return;
        }
        for (var x = c.m_cellMinX; x <= c.m_cellMaxX; x++)
        {
            for (var z = c.m_cellMinZ; z <= c.m_cellMaxZ; z++)
            {
                var key = Key(x, z);
                if (!m_cells.TryGetValue(key, out var list))
                    continue;
                var i = list.IndexOf(c);
                if (i >= 0)
                {
                    list[i] = list[^1];
                    list.RemoveAt(list.Count - 1);
                }
                if (list.Count == 0)
                {
                    m_cells.Remove(key);
                    m_spare.Push(list);
                }
            }
        }
    }

    /// <summary>Moves a collider whose box changed; nothing happens while it stays in the same cells.</summary>
    public void Update(Collider c)
    {
        Cells(c.m_shape.Min, c.m_shape.Max, out var minX, out var minZ, out var maxX, out var maxZ);
        if (minX == c.m_cellMinX && minZ == c.m_cellMinZ && maxX == c.m_cellMaxX && maxZ == c.m_cellMaxZ)
            return;
        Remove(c);
        Insert(c);
    }

    /// <summary>Every collider whose box may meet the given box, each once.</summary>
    public void Query(Vector3 min, Vector3 max, List<Collider> results)
    {
        results.Clear();
        var stamp = ++m_stamp;
        AddLarge(results, stamp);
        Cells(min, max, out var minX, out var minZ, out var maxX, out var maxZ);
        for (var x = minX; x <= maxX; x++)
        {
            for (var z = minZ; z <= maxZ; z++)
                AddCell(x, z, results, stamp);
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
        var dx = to.X - from.X;
        var dz = to.Z - from.Z;
        var stepX = Math.Sign(dx);
        var stepZ = Math.Sign(dz);
        var tDeltaX = stepX != 0 ? CellSize / MathF.Abs(dx) : float.MaxValue;
        var tDeltaZ = stepZ != 0 ? CellSize / MathF.Abs(dz) : float.MaxValue;
        var tMaxX = stepX != 0 ? ((stepX > 0 ? (x + 1) * CellSize : x * CellSize) - from.X) / dx : float.MaxValue;
        var tMaxZ = stepZ != 0 ? ((stepZ > 0 ? (z + 1) * CellSize : z * CellSize) - from.Z) / dz : float.MaxValue;
        var guard = Math.Abs((long)endX - x) + Math.Abs((long)endZ - z) + 2;
        if (guard > m_cells.Count)
        {
            // A very long cast passes more cells than are filled: reading every filled cell is cheaper.
            foreach (var list in m_cells.Values)
            {
                foreach (var c in list)
                {
                    if (c.m_stamp == stamp)
                        continue;
                    c.m_stamp = stamp;
                    results.Add(c);
                }
            }
            return;
        }
        while (guard-- > 0)
        {
            for (var ox = -reach; ox <= reach; ox++)
            {
                for (var oz = -reach; oz <= reach; oz++)
                    AddCell(x + ox, z + oz, results, stamp);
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

    private void AddLarge(List<Collider> results, int stamp)
    {
        foreach (var c in m_large)
        {
            c.m_stamp = stamp;
            results.Add(c);
        }
    }

    private void AddCell(int x, int z, List<Collider> results, int stamp)
    {
        if (!m_cells.TryGetValue(Key(x, z), out var list))
            return;
        foreach (var c in list)
        {
            if (c.m_stamp == stamp)
                continue;
            c.m_stamp = stamp;
            results.Add(c);
        }
    }

    private static void Cells(Vector3 min, Vector3 max, out int minX, out int minZ, out int maxX, out int maxZ)
    {
        minX = Cell(min.X);
        minZ = Cell(min.Z);
        maxX = Cell(max.X);
        maxZ = Cell(max.Z);
    }

    private static int Cell(float v) => (int)MathF.Floor(Math.Clamp(v, -1e8f, 1e8f) / CellSize);

    private static long Key(int x, int z) => ((long)x << 32) | (uint)z;
}
