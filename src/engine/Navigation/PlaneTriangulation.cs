namespace Hearth.Navigation;

/// <summary>
/// A constrained Delaunay triangulation inside one anticlockwise triangle, built in storage kept from one use to the
/// next. Points go in one at a time (splitting the triangle they fall in, or the edge they lie on) with Delaunay
/// flips after each; then edges between given points are forced in by flipping the edges that cross them, and
/// flips restore the Delaunay property everywhere but across forced and outer edges.
/// </summary>
internal sealed class PlaneTriangulation
{
    /// <summary>Metres within which a point counts as lying on an edge.</summary>
    private const double ON_EDGE = 1e-7;

    private double[] m_x = new double[64];
    private double[] m_y = new double[64];
    private int m_points;

    // Triangle t's corners are m_v[3t..3t+2], anticlockwise; edge k runs from corner k to corner k + 1, with the
    // triangle across it in m_n (-1 outside) and whether it may not be flipped in m_fixed.
    private int[] m_v = new int[192];
    private int[] m_n = new int[192];
    private bool[] m_fixed = new bool[192];
    private int m_triangles;
    private int[] m_stack = new int[64];

    public int TriangleCount => m_triangles;

    public int PointCount => m_points;

    public int Corner(int t, int k) => m_v[3 * t + k];

    public double X(int p) => m_x[p];

    public double Y(int p) => m_y[p];

    /// <summary>Starts again with the one triangle (points 0, 1 and 2, anticlockwise) and no other point.</summary>
    public void Start(double ax, double ay, double bx, double by, double cx, double cy)
    {
        m_points = 0;
        AddPoint(ax, ay);
        AddPoint(bx, by);
        AddPoint(cx, cy);
        m_triangles = 1;
        for (var k = 0; k < 3; k++)
        {
            m_v[k] = k;
            m_n[k] = -1;
            m_fixed[k] = true;
        }
    }

    /// <summary>A point known by its number, not yet in the triangulation.</summary>
    public int AddPoint(double x, double y)
    {
        GrownCut.Room(ref m_x, m_points + 1);
        GrownCut.Room(ref m_y, m_points + 1);
        m_x[m_points] = x;
        m_y[m_points] = y;
        return m_points++;
    }

    /// <summary>Puts point p in: splits the outer edge or inner edge it lies on, or else the triangle it falls in.</summary>
    public void Insert(int p)
    {
        var x = m_x[p];
        var y = m_y[p];
        int best = -1, bestEdge = -1;
        var bestDepth = double.MinValue;
        for (var t = 0; t < m_triangles; t++)
        {
            // The least distance inside any edge line: the triangle holding the point has it largest.
            var depth = double.MaxValue;
            var nearest = -1;
            for (var k = 0; k < 3; k++)
            {
                var d = Distance(m_v[3 * t + k], m_v[3 * t + (k + 1) % 3], x, y);
                if (d < depth)
                {
                    depth = d;
                    nearest = k;
                }
            }
            if (depth > bestDepth)
            {
                bestDepth = depth;
                best = t;
                bestEdge = nearest;
            }
        }
        if (bestDepth <= ON_EDGE)
            SplitEdge(best, bestEdge, p);
        else
            SplitTriangle(best, p);
    }

    /// <summary>Makes a-b an edge that no flip may take away, passing through any point that lies on it.</summary>
    public void Constrain(int a, int b)
    {
        for (var depth = 0; a != b && depth < 64; depth++)
        {
            var on = PointOn(a, b);
            var to = on >= 0 ? on : b;
            Force(a, to);
            a = to;
        }
    }

    /// <summary>Flips every edge that may be flipped until each lies in the Delaunay sense.</summary>
    public void Delaunay()
    {
        var height = 0;
        for (var e = 0; e < 3 * m_triangles; e++)
            Push(ref height, e);
        Legalize(height);
    }

    private void Push(ref int height, int e)
    {
        GrownCut.Room(ref m_stack, height + 1);
        m_stack[height++] = e;
    }

    private void Legalize(int height)
    {
        // Bounded against rounding that would flip one quad back and forth.
        for (var budget = 64 * (m_triangles + 8); height > 0 && budget > 0; budget--)
        {
            var e = m_stack[--height];
            var t = e / 3;
            var k = e % 3;
            var u = m_n[e];
            if (u < 0 || m_fixed[e])
                continue;
            var a = m_v[e];
            var b = m_v[3 * t + (k + 1) % 3];
            var c = m_v[3 * t + (k + 2) % 3];
            var j = EdgeOf(u, b, a);
            var d = m_v[3 * u + (j + 2) % 3];
            if (InCircle(a, b, c, d) <= 1e-12 * Scale(a, b, c) || !Convex(a, d, b, c))
                continue;
            Flip(t, k, u, j);
            // The flip leaves t = (c, a, d) and u = (d, b, c): their edges away from c may now fail.
            Push(ref height, 3 * t + 1);
            Push(ref height, 3 * u);
        }
    }

    /// <summary>Forces a-b in where no point lies on it between them.</summary>
    private void Force(int a, int b)
    {
        for (var budget = 16 * (m_triangles + 8); budget > 0; budget--)
        {
            if (FindEdge(a, b, out var t, out var k))
            {
                m_fixed[3 * t + k] = true;
                var u = m_n[3 * t + k];
                if (u >= 0)
                    m_fixed[3 * u + EdgeOf(u, m_v[3 * t + (k + 1) % 3], a)] = true;
                return;
            }
            // An edge crossing a-b whose two triangles make a convex quad: flipping it brings a-b nearer.
            var flipped = false;
            for (var e = 0; e < 3 * m_triangles && !flipped; e++)
            {
                var u = m_n[e];
                if (u < 0 || m_fixed[e] || u < e / 3)
                    continue;
                var p = m_v[e];
                var q = m_v[3 * (e / 3) + (e % 3 + 1) % 3];
                if (!Crosses(a, b, p, q))
                    continue;
                var c = m_v[3 * (e / 3) + (e % 3 + 2) % 3];
                var j = EdgeOf(u, q, p);
                var d = m_v[3 * u + (j + 2) % 3];
                if (!Convex(p, d, q, c))
                    continue;
                Flip(e / 3, e % 3, u, j);
                flipped = true;
            }
            if (!flipped)
                return;
        }
    }

    /// <summary>The point nearest a that lies on the open piece a-b, -1 for none.</summary>
    private int PointOn(int a, int b)
    {
        var ex = m_x[b] - m_x[a];
        var ey = m_y[b] - m_y[a];
        var length = Math.Sqrt(ex * ex + ey * ey);
        if (length < 1e-12)
            return -1;
        var best = -1;
        var bestAlong = 1.0;
        for (var t = 0; t < m_triangles; t++)
        {
            for (var k = 0; k < 3; k++)
            {
                var p = m_v[3 * t + k];
                if (p == a || p == b)
                    continue;
                var px = m_x[p] - m_x[a];
                var py = m_y[p] - m_y[a];
                var along = (px * ex + py * ey) / (length * length);
                if (along <= 0 || along >= bestAlong || Math.Abs(ex * py - ey * px) / length > ON_EDGE)
                    continue;
                best = p;
                bestAlong = along;
            }
        }
        return best;
    }

    /// <summary>Whether the pieces a-b and p-q cross at a point inside both.</summary>
    private bool Crosses(int a, int b, int p, int q)
    {
        if (p == a || p == b || q == a || q == b)
            return false;
        var sp = Distance(a, b, m_x[p], m_y[p]);
        var sq = Distance(a, b, m_x[q], m_y[q]);
        if (!(sp > ON_EDGE && sq < -ON_EDGE) && !(sp < -ON_EDGE && sq > ON_EDGE))
            return false;
        var sa = Distance(p, q, m_x[a], m_y[a]);
        var sb = Distance(p, q, m_x[b], m_y[b]);
        return (sa > ON_EDGE && sb < -ON_EDGE) || (sa < -ON_EDGE && sb > ON_EDGE);
    }

    private bool FindEdge(int a, int b, out int t, out int k)
    {
        for (t = 0; t < m_triangles; t++)
        {
            for (k = 0; k < 3; k++)
            {
                if (m_v[3 * t + k] == a && m_v[3 * t + (k + 1) % 3] == b)
                    return true;
            }
        }
        // Along the outline the edge may run the other way only.
        for (t = 0; t < m_triangles; t++)
        {
            for (k = 0; k < 3; k++)
            {
                if (m_v[3 * t + k] == b && m_v[3 * t + (k + 1) % 3] == a)
                    return true;
            }
        }
        t = k = -1;
        return false;
    }

    /// <summary>Which edge of triangle u runs from a to b.</summary>
    private int EdgeOf(int u, int a, int b)
    {
        for (var j = 0; j < 3; j++)
        {
            if (m_v[3 * u + j] == a && m_v[3 * u + (j + 1) % 3] == b)
                return j;
        }
        throw new InvalidOperationException("neighbouring triangles do not share an edge");
    }

    /// <summary>Turns the edge a-b shared by t = (a, b, c) (its edge k) and u = (b, a, d) (its edge j) into c-d:
    /// t becomes (c, a, d) and u (d, b, c).</summary>
    private void Flip(int t, int k, int u, int j)
    {
        var a = m_v[3 * t + k];
        var b = m_v[3 * t + (k + 1) % 3];
        var c = m_v[3 * t + (k + 2) % 3];
        var d = m_v[3 * u + (j + 2) % 3];
        var nbc = m_n[3 * t + (k + 1) % 3];
        var fbc = m_fixed[3 * t + (k + 1) % 3];
        var nca = m_n[3 * t + (k + 2) % 3];
        var fca = m_fixed[3 * t + (k + 2) % 3];
        var nad = m_n[3 * u + (j + 1) % 3];
        var fad = m_fixed[3 * u + (j + 1) % 3];
        var ndb = m_n[3 * u + (j + 2) % 3];
        var fdb = m_fixed[3 * u + (j + 2) % 3];
        Set(t, c, a, d, nca, fca, nad, fad, u, false);
        Set(u, d, b, c, ndb, fdb, nbc, fbc, t, false);
        Repoint(nad, u, t);
        Repoint(nbc, t, u);
    }

    private void SplitTriangle(int t, int p)
    {
        var a = m_v[3 * t];
        var b = m_v[3 * t + 1];
        var c = m_v[3 * t + 2];
        var nab = m_n[3 * t];
        var nbc = m_n[3 * t + 1];
        var nca = m_n[3 * t + 2];
        var fab = m_fixed[3 * t];
        var fbc = m_fixed[3 * t + 1];
        var fca = m_fixed[3 * t + 2];
        var t1 = NewTriangle();
        var t2 = NewTriangle();
        Set(t, a, b, p, nab, fab, t1, false, t2, false);
        Set(t1, b, c, p, nbc, fbc, t2, false, t, false);
        Set(t2, c, a, p, nca, fca, t, false, t1, false);
        Repoint(nbc, t, t1);
        Repoint(nca, t, t2);
        var height = 0;
        Push(ref height, 3 * t);
        Push(ref height, 3 * t1);
        Push(ref height, 3 * t2);
        Legalize(height);
    }

    /// <summary>Splits edge k of t at p, and the triangle across it if there is one.</summary>
    private void SplitEdge(int t, int k, int p)
    {
        var a = m_v[3 * t + k];
        var b = m_v[3 * t + (k + 1) % 3];
        var c = m_v[3 * t + (k + 2) % 3];
        var nbc = m_n[3 * t + (k + 1) % 3];
        var fbc = m_fixed[3 * t + (k + 1) % 3];
        var nca = m_n[3 * t + (k + 2) % 3];
        var fca = m_fixed[3 * t + (k + 2) % 3];
        var fab = m_fixed[3 * t + k];
        var u = m_n[3 * t + k];
        var t1 = NewTriangle();
        var height = 0;
        if (u < 0)
        {
            Set(t, a, p, c, -1, fab, t1, false, nca, fca);
            Set(t1, p, b, c, -1, fab, nbc, fbc, t, false);
            Repoint(nbc, t, t1);
            Push(ref height, 3 * t + 2);
            Push(ref height, 3 * t1 + 1);
            Legalize(height);
            return;
        }
        var j = EdgeOf(u, b, a);
        var d = m_v[3 * u + (j + 2) % 3];
        var nad = m_n[3 * u + (j + 1) % 3];
        var fad = m_fixed[3 * u + (j + 1) % 3];
        var ndb = m_n[3 * u + (j + 2) % 3];
        var fdb = m_fixed[3 * u + (j + 2) % 3];
        var u1 = NewTriangle();
        Set(t, a, p, c, u1, fab, t1, false, nca, fca);
        Set(t1, p, b, c, u, fab, nbc, fbc, t, false);
        Set(u, b, p, d, t1, fab, u1, false, ndb, fdb);
        Set(u1, p, a, d, t, fab, nad, fad, u, false);
        Repoint(nbc, t, t1);
        Repoint(nad, u, u1);
        Push(ref height, 3 * t + 2);
        Push(ref height, 3 * t1 + 1);
        Push(ref height, 3 * u + 2);
        Push(ref height, 3 * u1 + 1);
        Legalize(height);
    }

    private int NewTriangle()
    {
        GrownCut.Room(ref m_v, 3 * m_triangles + 3);
        GrownCut.Room(ref m_n, 3 * m_triangles + 3);
        GrownCut.Room(ref m_fixed, 3 * m_triangles + 3);
        return m_triangles++;
    }

    private void Set(int t, int a, int b, int c, int nab, bool fab, int nbc, bool fbc, int nca, bool fca)
    {
        m_v[3 * t] = a;
        m_v[3 * t + 1] = b;
        m_v[3 * t + 2] = c;
        m_n[3 * t] = nab;
        m_n[3 * t + 1] = nbc;
        m_n[3 * t + 2] = nca;
        m_fixed[3 * t] = fab;
        m_fixed[3 * t + 1] = fbc;
        m_fixed[3 * t + 2] = fca;
    }

    /// <summary>Tells triangle n that its neighbour once t is now u.</summary>
    private void Repoint(int n, int t, int u)
    {
        if (n < 0)
            return;
        for (var k = 0; k < 3; k++)
        {
            if (m_n[3 * n + k] == t)
            {
                m_n[3 * n + k] = u;
                return;
            }
        }
    }

    /// <summary>How far (x, y) lies to the left of the line from a to b, in metres.</summary>
    private double Distance(int a, int b, double x, double y)
    {
        var ex = m_x[b] - m_x[a];
        var ey = m_y[b] - m_y[a];
        var length = Math.Sqrt(ex * ex + ey * ey);
        return length < 1e-15 ? 0 : (ex * (y - m_y[a]) - ey * (x - m_x[a])) / length;
    }

    /// <summary>Whether the quad a, b, c, d (in that order round it) is strictly convex.</summary>
    private bool Convex(int a, int b, int c, int d) =>
        Distance(a, b, m_x[c], m_y[c]) > ON_EDGE && Distance(b, c, m_x[d], m_y[d]) > ON_EDGE
        && Distance(c, d, m_x[a], m_y[a]) > ON_EDGE && Distance(d, a, m_x[b], m_y[b]) > ON_EDGE;

    /// <summary>Positive when d lies inside the circle through the anticlockwise a, b, c.</summary>
    private double InCircle(int a, int b, int c, int d)
    {
        var adx = m_x[a] - m_x[d];
        var ady = m_y[a] - m_y[d];
        var bdx = m_x[b] - m_x[d];
        var bdy = m_y[b] - m_y[d];
        var cdx = m_x[c] - m_x[d];
        var cdy = m_y[c] - m_y[d];
        var ad = adx * adx + ady * ady;
        var bd = bdx * bdx + bdy * bdy;
        var cd = cdx * cdx + cdy * cdy;
        return adx * (bdy * cd - bd * cdy) - ady * (bdx * cd - bd * cdx) + ad * (bdx * cdy - bdy * cdx);
    }

    /// <summary>The fourth power of the triangle's longest side: what the in-circle test's rounding scales with.</summary>
    private double Scale(int a, int b, int c)
    {
        var s = Math.Max(Square(a, b), Math.Max(Square(b, c), Square(c, a)));
        return s * s;
    }

    private double Square(int a, int b)
    {
        var dx = m_x[b] - m_x[a];
        var dy = m_y[b] - m_y[a];
        return dx * dx + dy * dy;
    }
}
