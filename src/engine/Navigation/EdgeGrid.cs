using System.Numerics;

namespace Hearth.Navigation;

/// <summary>
/// The outline's edges filed by square cells of the ground, so that a sight line looks only at the edges that lie
/// near it rather than at every edge of the mesh. An edge is filed in every cell its box covers; a sight line asks
/// for the cells it passes within reach of, row by row, and gets each edge filed there once.
/// </summary>
internal sealed class EdgeGrid
{
    /// <summary>Cells along the grid's longer side at most.</summary>
    private const int MaxSide = 128;

    /// <summary>Metres added to every reach, against the rounding of cell bounds.</summary>
    private const float Margin = 1e-3f;

    public static readonly EdgeGrid Empty = new();

    private Vector2 m_origin;
    private float m_cell;
    private int m_width;
    private int m_height;
    private float m_longest;
    private int[] m_start = [0];
    private int[] m_fill = [];
    private int[] m_edges = [];
    private int[] m_seen = [];
    private readonly List<int> m_found = [];
    private int m_visit;

    /// <summary>Files the first count edges, over the storage of the edges filed before.</summary>
    public void Build(Vector2[] from, Vector2[] to, Vector2[] min, Vector2[] max, int count)
    {
        m_seen = NavGraph.Room(m_seen, count);
        m_longest = 0f;
        if (count == 0)
        {
            m_width = m_height = 0;
            m_start[0] = 0;
            return;
        }
        var low = min[0];
        var high = max[0];
        for (var i = 0; i < count; i++)
        {
            low = Vector2.Min(low, min[i]);
            high = Vector2.Max(high, max[i]);
            m_longest = MathF.Max(m_longest, Vector2.Distance(from[i], to[i]));
        }
        var side = Math.Clamp((int)MathF.Ceiling(MathF.Sqrt(count)), 1, MaxSide);
        m_origin = low;
        m_cell = MathF.Max(MathF.Max(high.X - low.X, high.Y - low.Y) / side, 0.25f);
        m_width = (int)((high.X - low.X) / m_cell) + 1;
        m_height = (int)((high.Y - low.Y) / m_cell) + 1;
        var cells = m_width * m_height;
        m_start = NavGraph.Room(m_start, cells + 1);
        Array.Clear(m_start, 0, cells + 1);
        for (var i = 0; i < count; i++)
        {
            Cells(min[i], max[i], out var x0, out var y0, out var x1, out var y1);
            for (var y = y0; y <= y1; y++)
            {
                for (var x = x0; x <= x1; x++)
                    m_start[y * m_width + x + 1]++;
            }
        }
        for (var c = 0; c < cells; c++)
            m_start[c + 1] += m_start[c];
        m_edges = NavGraph.Room(m_edges, m_start[cells]);
        var fill = m_fill = NavGraph.Room(m_fill, cells);
        Array.Copy(m_start, fill, cells);
        for (var i = 0; i < count; i++)
        {
            Cells(min[i], max[i], out var x0, out var y0, out var x1, out var y1);
            for (var y = y0; y <= y1; y++)
            {
                for (var x = x0; x <= x1; x++)
                    m_edges[fill[y * m_width + x]++] = i;
            }
        }
    }

    /// <summary>
    /// Every edge that can come within reach of the piece p-q, each once (others may be among them): the reach is the
    /// farthest a sight line's tolerance lets an edge lie and still touch the piece, for the longest edge there is.
    /// </summary>
    public List<int> Near(Vector2 p, Vector2 q, float length)
    {
        m_found.Clear();
        if (m_width == 0)
            return m_found;
        var scale = MathF.Max(length, m_longest);
        var reach = 1e-5f * scale * scale / length + 1e-6f + Margin + 1e-5f * m_cell;
        if (++m_visit == int.MaxValue)
        {
            Array.Clear(m_seen);
            m_visit = 1;
        }
        var rowFirst = Cell(MathF.Min(p.Y, q.Y) - reach - m_origin.Y, m_height);
        var rowLast = Cell(MathF.Max(p.Y, q.Y) + reach - m_origin.Y, m_height);
        for (var y = rowFirst; y <= rowLast; y++)
        {
            // The part of the piece whose points lie within reach of the row, across.
            var bandLow = m_origin.Y + y * m_cell - reach;
            var bandHigh = m_origin.Y + (y + 1) * m_cell + reach;
            float left, right;
            var dy = q.Y - p.Y;
            if (MathF.Abs(dy) < 1e-12f)
            {
                if (p.Y < bandLow || p.Y > bandHigh)
                    continue;
                left = MathF.Min(p.X, q.X);
                right = MathF.Max(p.X, q.X);
            }
            else
            {
                var t0 = (bandLow - p.Y) / dy;
                var t1 = (bandHigh - p.Y) / dy;
                if (t0 > t1)
                    (t0, t1) = (t1, t0);
                t0 = MathF.Max(t0, 0f);
                t1 = MathF.Min(t1, 1f);
                if (t0 > t1)
                    continue;
                var x0 = p.X + t0 * (q.X - p.X);
                var x1 = p.X + t1 * (q.X - p.X);
                left = MathF.Min(x0, x1);
                right = MathF.Max(x0, x1);
            }
            var first = Cell(left - reach - m_origin.X, m_width);
            var last = Cell(right + reach - m_origin.X, m_width);
            for (var x = first; x <= last; x++)
            {
                var c = y * m_width + x;
                for (var k = m_start[c]; k < m_start[c + 1]; k++)
                {
                    var edge = m_edges[k];
                    if (m_seen[edge] == m_visit)
                        continue;
                    m_seen[edge] = m_visit;
                    m_found.Add(edge);
                }
            }
        }
        return m_found;
    }

    private void Cells(Vector2 min, Vector2 max, out int x0, out int y0, out int x1, out int y1)
    {
        x0 = Cell(min.X - m_origin.X, m_width);
        y0 = Cell(min.Y - m_origin.Y, m_height);
        x1 = Cell(max.X - m_origin.X, m_width);
        y1 = Cell(max.Y - m_origin.Y, m_height);
    }

    private int Cell(float offset, int size) => Math.Clamp((int)MathF.Floor(offset / m_cell), 0, size - 1);
}
