using System.Numerics;

namespace Hearth.Navigation;

/// <summary>
/// An obstacle's footprint as the carve cuts it: the convex hull of the footprint grown outwards by the agent radius,
/// its corners rounded with a point at least every eighth of a turn, anticlockwise on the ground plane (x, z). It is
/// worked out again in the same storage whenever the footprint changes, with the base triangles it reaches.
/// </summary>
internal sealed class GrownCut
{
    /// <summary>The most a rounded corner turns between two of its points.</summary>
    private const double ARC_STEP = Math.PI / 4;

    private Vector2[] m_footprint = new Vector2[12];
    private int m_footprintCount;
    private double[] m_x = new double[32];
    private double[] m_y = new double[32];
    private double[] m_nx = new double[32];
    private double[] m_ny = new double[32];
    private double[] m_offset = new double[32];
    private double[] m_hullX = new double[12];
    private double[] m_hullY = new double[12];

    /// <summary>Corners of the grown outline; fewer than three for a cut that removes nothing.</summary>
    public int Count { get; private set; }

    public double MinX { get; private set; }

    public double MinY { get; private set; }

    public double MaxX { get; private set; }

    public double MaxY { get; private set; }

    /// <summary>The base triangles the grown outline reaches, touching included.</summary>
    public List<int> Touched { get; } = [];

    public double X(int i) => m_x[i];

    public double Y(int i) => m_y[i];

    /// <summary>The footprint as it was set.</summary>
    public ReadOnlySpan<Vector2> Footprint => m_footprint.AsSpan(0, m_footprintCount);

    public bool Is(ReadOnlySpan<Vector2> footprint) => footprint.SequenceEqual(Footprint);

    /// <summary>Takes the footprint and grows its hull by distance metres.</summary>
    public void Shape(ReadOnlySpan<Vector2> footprint, float distance)
    {
        Room(ref m_footprint, footprint.Length);
        footprint.CopyTo(m_footprint);
        m_footprintCount = footprint.Length;
        var hull = Hull(footprint);
        Count = 0;
        if (distance <= 0f)
        {
            if (hull >= 3)
            {
                for (var i = 0; i < hull; i++)
                    Add(m_hullX[i], m_hullY[i]);
            }
        }
        else if (hull > 0)
            Grow(hull, distance);
        MinX = MinY = double.MaxValue;
        MaxX = MaxY = double.MinValue;
        Room(ref m_nx, Count);
        Room(ref m_ny, Count);
        Room(ref m_offset, Count);
        for (var i = 0; i < Count; i++)
        {
            // The inward unit normal of each edge, and where its line lies along it.
            var j = i + 1 == Count ? 0 : i + 1;
            var ex = m_x[j] - m_x[i];
            var ey = m_y[j] - m_y[i];
            var length = Math.Sqrt(ex * ex + ey * ey);
            m_nx[i] = length < 1e-12 ? 0 : -ey / length;
            m_ny[i] = length < 1e-12 ? 0 : ex / length;
            // A point-like edge bounds nothing.
            m_offset[i] = length < 1e-12 ? -1e300 : m_nx[i] * m_x[i] + m_ny[i] * m_y[i];
            MinX = Math.Min(MinX, m_x[i]);
            MinY = Math.Min(MinY, m_y[i]);
            MaxX = Math.Max(MaxX, m_x[i]);
            MaxY = Math.Max(MaxY, m_y[i]);
        }
    }

    /// <summary>How far (x, y) lies inside the outline: the least distance to the line of an edge, negative outside.</summary>
    public double Depth(double x, double y)
    {
        if (x < MinX || x > MaxX || y < MinY || y > MaxY)
            return -Math.Max(Math.Max(MinX - x, x - MaxX), Math.Max(MinY - y, y - MaxY));
        var depth = double.MaxValue;
        for (var i = 0; i < Count; i++)
            depth = Math.Min(depth, m_nx[i] * x + m_ny[i] * y - m_offset[i]);
        return depth;
    }

    /// <summary>Whether the outline comes within margin metres of the triangle (a, b, c) anywhere: no edge of either
    /// separates the two by more.</summary>
    public bool Reaches(Vector2 a, Vector2 b, Vector2 c, double margin)
    {
        if (Count < 3 || Math.Max(a.X, Math.Max(b.X, c.X)) < MinX - margin || Math.Min(a.X, Math.Min(b.X, c.X)) > MaxX + margin
            || Math.Max(a.Y, Math.Max(b.Y, c.Y)) < MinY - margin || Math.Min(a.Y, Math.Min(b.Y, c.Y)) > MaxY + margin)
            return false;
        Span<double> tx = [a.X, b.X, c.X];
        Span<double> ty = [a.Y, b.Y, c.Y];
        for (var i = 0; i < 3; i++)
        {
            var j = (i + 1) % 3;
            if (Separates(ty[i] - ty[j], tx[j] - tx[i], tx, ty, margin))
                return false;
        }
        for (var i = 0; i < Count; i++)
        {
            var j = i + 1 == Count ? 0 : i + 1;
            if (Separates(m_y[i] - m_y[j], m_x[j] - m_x[i], tx, ty, margin))
                return false;
        }
        return true;
    }

    /// <summary>Whether the shadows of the triangle and of the outline on the axis (nx, ny) lie more than margin apart.</summary>
    private bool Separates(double nx, double ny, ReadOnlySpan<double> tx, ReadOnlySpan<double> ty, double margin)
    {
        var length = Math.Sqrt(nx * nx + ny * ny);
        if (length < 1e-12)
            return false;
        nx /= length;
        ny /= length;
        double lowT = double.MaxValue, highT = double.MinValue, lowC = double.MaxValue, highC = double.MinValue;
        for (var i = 0; i < 3; i++)
        {
            var d = nx * tx[i] + ny * ty[i];
            lowT = Math.Min(lowT, d);
            highT = Math.Max(highT, d);
        }
        for (var i = 0; i < Count; i++)
        {
            var d = nx * m_x[i] + ny * m_y[i];
            lowC = Math.Min(lowC, d);
            highC = Math.Max(highC, d);
        }
        return highT + margin < lowC || highC + margin < lowT;
    }

    /// <summary>The footprint's convex hull, anticlockwise, into the hull scratch: its corner count (one for a point,
    /// two for a segment).</summary>
    private int Hull(ReadOnlySpan<Vector2> ring)
    {
        var n = ring.Length;
        Span<int> order = n <= 64 ? stackalloc int[n] : new int[n];
        for (var i = 0; i < n; i++)
            order[i] = i;
        // Few points: an insertion sort by x, then y.
        for (var i = 1; i < n; i++)
        {
            var k = order[i];
            var j = i - 1;
            while (j >= 0 && Before(ring[k], ring[order[j]]))
            {
                order[j + 1] = order[j];
                j--;
            }
            order[j + 1] = k;
        }
        Room(ref m_hullX, 2 * n + 1);
        Room(ref m_hullY, 2 * n + 1);
        var h = 0;
        // The lower chain left to right, then the upper one back, each keeping only left turns.
        for (var pass = 0; pass < 2; pass++)
        {
            var start = h;
            for (var s = 0; s < n; s++)
            {
                var p = ring[order[pass == 0 ? s : n - 1 - s]];
                while (h >= start + 2 && Turn(m_hullX[h - 2], m_hullY[h - 2], m_hullX[h - 1], m_hullY[h - 1], p.X, p.Y) <= 1e-12)
                    h--;
                m_hullX[h] = p.X;
                m_hullY[h] = p.Y;
                h++;
            }
            // Each chain's last point is the other's first.
            h--;
        }
        if (h == 2 && m_hullX[0] == m_hullX[1] && m_hullY[0] == m_hullY[1])
            h = 1;
        return Math.Max(h, n == 0 ? 0 : 1);
    }

    private static bool Before(Vector2 p, Vector2 q) => p.X < q.X || (p.X == q.X && p.Y < q.Y);

    private static double Turn(double ax, double ay, double bx, double by, double cx, double cy) =>
        (bx - ax) * (cy - ay) - (by - ay) * (cx - ax);

    /// <summary>Each hull corner becomes an arc of the grown outline, from the outward normal of the edge before it to
    /// that of the edge after it.</summary>
    private void Grow(int hull, double distance)
    {
        for (var i = 0; i < hull; i++)
        {
            var x = m_hullX[i];
            var y = m_hullY[i];
            double from, turn;
            if (hull == 1)
            {
                from = 0;
                turn = 2 * Math.PI;
            }
            else
            {
                var p = (i + hull - 1) % hull;
                var q = (i + 1) % hull;
                // For an anticlockwise outline the outward normal of an edge (dx, dy) is (dy, -dx).
                from = Math.Atan2(-(x - m_hullX[p]), y - m_hullY[p]);
                var to = Math.Atan2(-(m_hullX[q] - x), m_hullY[q] - y);
                turn = to - from;
                while (turn < 0)
                    turn += 2 * Math.PI;
                while (turn >= 2 * Math.PI)
                    turn -= 2 * Math.PI;
            }
            var steps = Math.Max(1, (int)Math.Ceiling(turn / ARC_STEP - 1e-9));
            var last = hull == 1 ? steps - 1 : steps;
            for (var k = 0; k <= last; k++)
            {
                var angle = from + turn * k / steps;
                Add(x + distance * Math.Cos(angle), y + distance * Math.Sin(angle));
            }
        }
    }

    private void Add(double x, double y)
    {
        if (Count > 0 && Math.Abs(m_x[Count - 1] - x) < 1e-9 && Math.Abs(m_y[Count - 1] - y) < 1e-9)
            return;
        Room(ref m_x, Count + 1);
        Room(ref m_y, Count + 1);
        m_x[Count] = x;
        m_y[Count] = y;
        Count++;
    }

    internal static void Room<T>(ref T[] array, int count)
    {
        if (array.Length < count)
            Array.Resize(ref array, Math.Max(count, 2 * array.Length));
    }
}
