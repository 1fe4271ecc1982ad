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

    // A triangle at each point, the triangle last found, and scratch for the edges a constraint crosses (as point
    // pairs) and for the triangles round a point.
    private int[] m_at = new int[64];
    private int m_last;
    private int[] m_crossing = new int[64];
    private int[] m_fan = new int[16];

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
        m_last = 0;
        Set(0, 0, 1, 2, -1, true, -1, true, -1, true);
    }

    /// <summary>A point known by its number, not yet in the triangulation.</summary>
    public int AddPoint(double x, double y)
    {
        GrownCut.Room(ref m_x, m_points + 1);
        GrownCut.Room(ref m_y, m_points + 1);
        GrownCut.Room(ref m_at, m_points + 1);
        m_x[m_points] = x;
        m_y[m_points] = y;
        return m_points++;
    }

    /// <summary>Puts point p in: splits the outer edge or inner edge it lies on, or else the triangle it falls in.</summary>
    public void Insert(int p)
    {
        var x = m_x[p];
        var y = m_y[p];
        var t = Locate(x, y);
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
        if (depth <= ON_EDGE)
            SplitEdge(t, nearest, p);
        else
            SplitTriangle(t, p);
    }

    /// <summary>The triangle holding (x, y): walked to from the last one found, across any edge the point lies
    /// beyond; every triangle is looked at should the walk not end.</summary>
    private int Locate(double x, double y)
    {
        var t = m_last < m_triangles ? m_last : 0;
        for (var steps = 0; steps < m_triangles + 8; steps++)
        {
            var next = -1;
            for (var k = 0; k < 3 && next < 0; k++)
            {
                var u = m_n[3 * t + k];
                if (u >= 0 && Distance(m_v[3 * t + k], m_v[3 * t + (k + 1) % 3], x, y) < -ON_EDGE)
                    next = u;
            }
            if (next < 0)
                return m_last = t;
            t = next;
        }
        var best = 0;
        var bestDepth = double.MinValue;
        for (t = 0; t < m_triangles; t++)
        {
            var depth = double.MaxValue;
            for (var k = 0; k < 3; k++)
                depth = Math.Min(depth, Distance(m_v[3 * t + k], m_v[3 * t + (k + 1) % 3], x, y));
            if (depth > bestDepth)
            {
                bestDepth = depth;
                best = t;
            }
        }
        return m_last = best;
    }

    /// <summary>Makes a-b an edge that no flip may take away, passing through any point that lies on it.</summary>
    public void Constrain(int a, int b)
    {
        for (var pieces = 0; a != b && pieces < 64; pieces++)
        {
            var to = Walk(a, b, out var crossings);
            if (to < 0)
                return;
            Force(a, to, crossings);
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

    /// <summary>
    /// Walks from a towards b through the triangles the piece a-b crosses, noting each edge it crosses (as point
    /// pairs), until it reaches b or a point lying on the piece: the point reached, -1 if the walk is lost.
    /// </summary>
    private int Walk(int a, int b, out int crossings)
    {
        crossings = 0;
        var fan = Fan(a);
        int t = -1, k = -1;
        for (var i = 0; i < fan && t < 0; i++)
        {
            var f = m_fan[i];
            var j = CornerOf(f, a);
            var p = m_v[3 * f + (j + 1) % 3];
            var q = m_v[3 * f + (j + 2) % 3];
            if (p == b || q == b)
                return b;
            var sp = Distance(a, b, m_x[p], m_y[p]);
            var sq = Distance(a, b, m_x[q], m_y[q]);
            if (Math.Abs(sp) <= ON_EDGE && Ahead(a, b, p))
                return p;
            if (Math.Abs(sq) <= ON_EDGE && Ahead(a, b, q))
                return q;
            // The piece leaves a between p (on its right) and q (on its left).
            if (sp < 0 && sq > 0)
            {
                t = f;
                k = (j + 1) % 3;
            }
        }
        if (t < 0)
            return -1;
        for (var steps = 0; steps < m_triangles + 8; steps++)
        {
            var p = m_v[3 * t + k];
            var q = m_v[3 * t + (k + 1) % 3];
            GrownCut.Room(ref m_crossing, 2 * crossings + 2);
            m_crossing[2 * crossings] = p;
            m_crossing[2 * crossings + 1] = q;
            crossings++;
            var u = m_n[3 * t + k];
            if (u < 0)
                return -1;
            var j = EdgeOf(u, q, p);
            var d = m_v[3 * u + (j + 2) % 3];
            if (d == b)
                return b;
            var sd = Distance(a, b, m_x[d], m_y[d]);
            if (Math.Abs(sd) <= ON_EDGE)
                return d;
            // u = (q, p, d): the piece goes on through the edge whose ends lie on either side of it.
            (t, k) = sd < 0 ? (u, (j + 2) % 3) : (u, (j + 1) % 3);
        }
        return -1;
    }

    /// <summary>Whether p lies beyond a in the direction of b.</summary>
    private bool Ahead(int a, int b, int p) =>
        (m_x[p] - m_x[a]) * (m_x[b] - m_x[a]) + (m_y[p] - m_y[a]) * (m_y[b] - m_y[a]) > 0;

    /// <summary>Flips away the edges crossing a-b (no point lies on it between them), each in turn as its quad allows,
    /// and fixes the edge a-b that is left.</summary>
    private void Force(int a, int b, int crossings)
    {
        var head = 0;
        for (var budget = 16 * (crossings + 4); head < crossings && budget > 0; budget--)
        {
            var p = m_crossing[2 * head];
            var q = m_crossing[2 * head + 1];
            head++;
            if (!FindEdge(p, q, out var t, out var k))
                continue;
            p = m_v[3 * t + k];
            q = m_v[3 * t + (k + 1) % 3];
            var u = m_n[3 * t + k];
            if (u < 0 || m_fixed[3 * t + k])
                continue;
            var c = m_v[3 * t + (k + 2) % 3];
            var j = EdgeOf(u, q, p);
            var d = m_v[3 * u + (j + 2) % 3];
            if (Convex(p, d, q, c))
            {
                Flip(t, k, u, j);
                if (!Crosses(a, b, c, d))
                    continue;
                (p, q) = (c, d);
            }
            // Still crossing: tried again after the others.
            GrownCut.Room(ref m_crossing, 2 * crossings + 2);
            m_crossing[2 * crossings] = p;
            m_crossing[2 * crossings + 1] = q;
            crossings++;
        }
        if (FindEdge(a, b, out var et, out var ek))
        {
            m_fixed[3 * et + ek] = true;
            var eu = m_n[3 * et + ek];
            if (eu >= 0)
                m_fixed[3 * eu + EdgeOf(eu, m_v[3 * et + (ek + 1) % 3], m_v[3 * et + ek])] = true;
        }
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

    /// <summary>The triangle and edge running from a to b, or else (along the outline) from b to a.</summary>
    private bool FindEdge(int a, int b, out int t, out int k)
    {
        var fan = Fan(a);
        for (var i = 0; i < fan; i++)
        {
            t = m_fan[i];
            var j = CornerOf(t, a);
            if (m_v[3 * t + (j + 1) % 3] == b)
            {
                k = j;
                return true;
            }
        }
        for (var i = 0; i < fan; i++)
        {
            t = m_fan[i];
            var j = CornerOf(t, a);
            if (m_v[3 * t + (j + 2) % 3] == b)
            {
                k = (j + 2) % 3;
                return true;
            }
        }
        t = k = -1;
        return false;
    }

    /// <summary>The triangles round point p into the fan scratch: their count.</summary>
    private int Fan(int p)
    {
        var start = m_at[p];
        var count = 0;
        // Anticlockwise round p, across the edge that ends at p; if the outline stops it, clockwise from the start.
        for (var t = start; t >= 0 && count < m_triangles;)
        {
            GrownCut.Room(ref m_fan, count + 1);
            m_fan[count++] = t;
            var j = CornerOf(t, p);
            t = m_n[3 * t + (j + 2) % 3];
            if (t == start)
                return count;
        }
        for (var t = m_n[3 * start + CornerOf(start, p)]; t >= 0 && count < m_triangles;)
        {
            GrownCut.Room(ref m_fan, count + 1);
            m_fan[count++] = t;
            t = m_n[3 * t + CornerOf(t, p)];
        }
        return count;
    }

    private int CornerOf(int t, int p) => m_v[3 * t] == p ? 0 : m_v[3 * t + 1] == p ? 1 : 2;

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
        m_at[a] = m_at[b] = m_at[c] = t;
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
