/*
 * Narrows a box query on a mesh to the triangles in nearby ground cells. Build counts the
 * triangles per cell, turns the counts into offsets, then fills one flat index array; Query walks
 * the cells under a box and uses stamps to drop repeats. Build must run before Query, and again
 * whenever the triangles change. Queries share the stamp and result buffers, so they must not
 * overlap on one grid.
 */
using System.Numerics;

namespace Hearth.Physics;

/// <summary>
/// The triangles of a large mesh collider sorted into a grid over the ground plane (x, z), so that a query reads only
/// the triangles under its box. Built with the shape; reused by every query without allocating.
/// </summary>
internal sealed class MeshGrid
{
    /// <summary>Meshes with fewer triangles are simply read whole.</summary>
    public const int MinTriangles = 32;

    /// <summary>
    /// Cell c owns the entries of m_cellTriangles from m_cellStart[c] up to but not including
    /// m_cellStart[c + 1]; the extra last element holds the total.
    /// </summary>
    private int[] m_cellStart = [];
    private int[] m_cellTriangles = [];
    /// <summary>
    /// Holds, per triangle, the stamp of the last query that returned it, so nothing needs clearing
    /// between queries.
    /// </summary>
    private int[] m_seen = [];
    private int[] m_found = [];
    private int m_stamp;
    private int m_side;
    private Vector3 m_min;
    private Vector3 m_cellSize;

    /// <summary>
    /// Takes three corners per triangle and reads only the first count triangles, so the array may
    /// be longer.
    /// </summary>
    public void Build(Vector3[] triangles, int count, Vector3 min, Vector3 max)
    {
        // Aims at about two triangles per cell: 200 triangles give a side of 10, or 100 cells.
        m_side = Math.Clamp((int)MathF.Sqrt(count / 2f), 1, 64);
        m_min = min;
        var size = max - min;
        // The lower limit prevents division by zero when the mesh has no extent in x or z.
        m_cellSize = new Vector3(MathF.Max(size.X / m_side, 1e-4f), 1f, MathF.Max(size.Z / m_side, 1e-4f));
        var cells = m_side * m_side;
        if (m_cellStart.Length != cells + 1)
            m_cellStart = new int[cells + 1];
        else
            Array.Clear(m_cellStart);
        if (m_seen.Length < count)
        {
            m_seen = new int[count];
            m_found = new int[count];
        }
        Span<int> range = stackalloc int[4];
        for (var t = 0; t < count; t++)
        {
            Range(triangles, t, range);
            for (var x = range[0]; x <= range[2]; x++)
                for (var z = range[1]; z <= range[3]; z++)
                    m_cellStart[x * m_side + z + 1]++;
        }
        for (var c = 0; c < cells; c++)
            m_cellStart[c + 1] += m_cellStart[c];
        if (m_cellTriangles.Length < m_cellStart[cells])
            m_cellTriangles = new int[m_cellStart[cells]];
        // A side of at most 64 keeps this to 4096 cells, or 16 KB of stack.
        Span<int> fill = cells <= 4096 ? stackalloc int[cells] : new int[cells];
        for (var t = 0; t < count; t++)
        {
            Range(triangles, t, range);
            for (var x = range[0]; x <= range[2]; x++)
            {
                for (var z = range[1]; z <= range[3]; z++)
                {
                    var c = x * m_side + z;
                    m_cellTriangles[m_cellStart[c] + fill[c]++] = t;
                }
            }
        }
    }

    /// <summary>The triangles whose cells meet the box, each once; valid until the next call.</summary>
    public ReadOnlySpan<int> Query(Vector3 min, Vector3 max)
    {
        // Height is ignored and whole cells are taken, so the result can include triangles outside
        // the box; an exact test must follow.
        var stamp = ++m_stamp;
        var n = 0;
        var x0 = CellX(min.X);
        var x1 = CellX(max.X);
        var z0 = CellZ(min.Z);
        var z1 = CellZ(max.Z);
        for (var x = x0; x <= x1; x++)
        {
            for (var z = z0; z <= z1; z++)
            {
                var c = x * m_side + z;
                for (var i = m_cellStart[c]; i < m_cellStart[c + 1]; i++)
                {
                    var t = m_cellTriangles[i];
                    if (m_seen[t] == stamp)
                        continue;
                    m_seen[t] = stamp;
                    m_found[n++] = t;
                }
            }
        }
        return m_found.AsSpan(0, n);
    }

    /// <summary>
    /// Writes the covered cells as lowest x, lowest z, highest x, highest z, both ends included.
    /// Both passes of Build rely on getting identical ranges, or the fill would overrun a cell's
    /// share.
    /// </summary>
    private void Range(Vector3[] triangles, int t, Span<int> range)
    {
        var a = triangles[3 * t];
        var b = triangles[3 * t + 1];
        var c = triangles[3 * t + 2];
        range[0] = CellX(MathF.Min(a.X, MathF.Min(b.X, c.X)));
        range[1] = CellZ(MathF.Min(a.Z, MathF.Min(b.Z, c.Z)));
        range[2] = CellX(MathF.Max(a.X, MathF.Max(b.X, c.X)));
        range[3] = CellZ(MathF.Max(a.Z, MathF.Max(b.Z, c.Z)));
    }

    /// <summary>
    /// Positions outside the grid fall into the border cells. With m_min.X 0 and cells 2 wide, 5
    /// gives cell 2 and -1 gives cell 0.
    /// </summary>
    private int CellX(float x) => Math.Clamp((int)MathF.Floor((x - m_min.X) / m_cellSize.X), 0, m_side - 1);

    private int CellZ(float z) => Math.Clamp((int)MathF.Floor((z - m_min.Z) / m_cellSize.Z), 0, m_side - 1);
}
