using System.Numerics;

namespace Hearth.Navigation;

/// <summary>
/// Cuts grown footprints out of one base triangle and triangulates what is left, in storage kept between calls.
/// The outlines' edges are clipped to the triangle and to each other, the parts lying inside another outline are
/// dropped, and what remains (the outline of the union inside the triangle) is forced into a constrained Delaunay
/// triangulation of the triangle; the triangles inside an outline go. Where an outline crosses an edge of the base
/// triangle the point is worked out from that edge alone, its ends taken in a fixed order, so the triangle on the other
/// side of the edge finds the same points.
/// </summary>
internal sealed class TriangleCutter
{
    /// <summary>Metres within which two points are taken as one.</summary>
    private const double MERGE = 1e-4;

    /// <summary>Metres within which a piece of outline counts as inside another outline (or outside).</summary>
    private const double INSIDE = 1e-7;

    private readonly PlaneTriangulation m_mesh = new();

    // For each point of the triangulation: where it lies (absolute ground-plane metres), and the base edge it lies on
    // (0 to 2; 3 to 5 for a corner; -1 inside).
    private double[] m_x = new double[64];
    private double[] m_y = new double[64];
    private int[] m_on = new int[64];
    private bool[] m_used = new bool[64];

    // The base triangle, anticlockwise.
    private readonly double[] m_cx = new double[3];
    private readonly double[] m_cy = new double[3];

    // Each outline edge's first crossing of the base triangle's edges, or -1, by outline edge (offsets by cut).
    private int[] m_cutStart = new int[8];
    private int[] m_crossPoint = new int[64];
    private double[] m_crossAlong = new double[64];
    private int[] m_crossPoint2 = new int[64];
    private double[] m_crossAlong2 = new double[64];

    // The pieces of outline inside the triangle: their end points, their cut, and the points met along them.
    private int[] m_segFrom = new int[64];
    private int[] m_segTo = new int[64];
    private int[] m_segCut = new int[64];
    private int m_segments;
    private int[] m_splitSeg = new int[64];
    private double[] m_splitAlong = new double[64];
    private int[] m_splitPoint = new int[64];
    private int m_splits;
    private int[] m_conFrom = new int[64];
    private int[] m_conTo = new int[64];
    private int m_constraints;
    private int[] m_order = new int[16];

    /// <summary>Adds to pieces the triangles (a, b, c) falls into less the cuts, each as three ground-plane corners
    /// turning the same way as a, b, c. The cuts come in a fixed order, so the same cuts give the same pieces.</summary>
    public void Cut(Vector2 a, Vector2 b, Vector2 c, List<GrownCut> cuts, PieceList pieces)
    {
        var turn = ((double)b.X - a.X) * ((double)c.Y - a.Y) - ((double)b.Y - a.Y) * ((double)c.X - a.X);
        if (Math.Abs(turn) < 1e-12)
            return;
        var flipped = turn < 0;
        if (flipped)
            (b, c) = (c, b);
        m_cx[0] = a.X;
        m_cy[0] = a.Y;
        m_cx[1] = b.X;
        m_cy[1] = b.Y;
        m_cx[2] = c.X;
        m_cy[2] = c.Y;
        // The triangulation works round the first corner, where doubles keep the most digits.
        m_mesh.Start(0, 0, m_cx[1] - m_cx[0], m_cy[1] - m_cy[0], m_cx[2] - m_cx[0], m_cy[2] - m_cy[0]);
        for (var k = 0; k < 3; k++)
            Record(k, m_cx[k], m_cy[k], 3 + k);
        m_segments = m_splits = m_constraints = 0;
        CrossBaseEdges(cuts);
        Segments(cuts);
        Intersections(cuts);
        Constraints(cuts);
        Triangulate();
        Collect(cuts, pieces, flipped);
    }

    /// <summary>Finds every point where an outline edge crosses an edge of the base triangle.</summary>
    private void CrossBaseEdges(List<GrownCut> cuts)
    {
        var edges = 0;
        GrownCut.Room(ref m_cutStart, cuts.Count + 1);
        for (var i = 0; i < cuts.Count; i++)
        {
            m_cutStart[i] = edges;
            edges += cuts[i].Count;
        }
        m_cutStart[cuts.Count] = edges;
        GrownCut.Room(ref m_crossPoint, edges);
        GrownCut.Room(ref m_crossAlong, edges);
        GrownCut.Room(ref m_crossPoint2, edges);
        GrownCut.Room(ref m_crossAlong2, edges);
        Array.Fill(m_crossPoint, -1, 0, edges);
        Array.Fill(m_crossPoint2, -1, 0, edges);
        for (var k = 0; k < 3; k++)
        {
            // The base edge's ends in a fixed order (by x, then y), whichever triangle asks.
            var (i, j) = (k, (k + 1) % 3);
            if (m_cx[j] < m_cx[i] || (m_cx[j] == m_cx[i] && m_cy[j] < m_cy[i]))
                (i, j) = (j, i);
            double ax = m_cx[i], ay = m_cy[i], bx = m_cx[j], by = m_cy[j];
            var ex = bx - ax;
            var ey = by - ay;
            var length = Math.Sqrt(ex * ex + ey * ey);
            for (var n = 0; n < cuts.Count; n++)
            {
                var cut = cuts[n];
                for (var s = 0; s < cut.Count; s++)
                {
                    var s1 = s + 1 == cut.Count ? 0 : s + 1;
                    double px = cut.X(s), py = cut.Y(s);
                    var fx = cut.X(s1) - px;
                    var fy = cut.Y(s1) - py;
                    var flength = Math.Sqrt(fx * fx + fy * fy);
                    var d = ex * fy - ey * fx;
                    if (Math.Abs(d) <= 1e-12 * length * flength)
                        continue;
                    var wx = px - ax;
                    var wy = py - ay;
                    var t = (wx * fy - wy * fx) / d;
                    var u = (wx * ey - wy * ex) / d;
                    if (t * length < -1e-9 || (t - 1) * length > 1e-9 || u * flength < -1e-9 || (u - 1) * flength > 1e-9)
                        continue;
                    t = Math.Clamp(t, 0, 1);
                    int point;
                    if (t * length <= MERGE)
                        point = i;
                    else if ((1 - t) * length <= MERGE)
                        point = j;
                    else
                        point = Point(ax + t * ex, ay + t * ey, k);
                    var g = m_cutStart[n] + s;
                    if (m_crossPoint[g] < 0 || m_crossPoint[g] == point)
                    {
                        m_crossPoint[g] = point;
                        m_crossAlong[g] = u;
                    }
                    else
                    {
                        m_crossPoint2[g] = point;
                        m_crossAlong2[g] = u;
                    }
                }
            }
        }
    }

    /// <summary>The part of each outline edge inside the base triangle, between its ends inside and its crossings.</summary>
    private void Segments(List<GrownCut> cuts)
    {
        for (var n = 0; n < cuts.Count; n++)
        {
            var cut = cuts[n];
            for (var s = 0; s < cut.Count; s++)
            {
                var s1 = s + 1 == cut.Count ? 0 : s + 1;
                var g = m_cutStart[n] + s;
                int from = -1, to = -1;
                double fromAlong = double.MaxValue, toAlong = double.MinValue;
                Take(m_crossPoint[g], m_crossAlong[g], ref from, ref fromAlong, ref to, ref toAlong);
                Take(m_crossPoint2[g], m_crossAlong2[g], ref from, ref fromAlong, ref to, ref toAlong);
                if (Inside(cut.X(s), cut.Y(s)))
                    Take(Point(cut.X(s), cut.Y(s), -1), 0, ref from, ref fromAlong, ref to, ref toAlong);
                if (Inside(cut.X(s1), cut.Y(s1)))
                    Take(Point(cut.X(s1), cut.Y(s1), -1), 1, ref from, ref fromAlong, ref to, ref toAlong);
                if (from < 0 || to < 0 || from == to || AlongOneBaseEdge(from, to))
                    continue;
                var i = m_segments++;
                GrownCut.Room(ref m_segFrom, m_segments);
                GrownCut.Room(ref m_segTo, m_segments);
                GrownCut.Room(ref m_segCut, m_segments);
                m_segFrom[i] = from;
                m_segTo[i] = to;
                m_segCut[i] = n;
            }
        }
    }

    private static void Take(int point, double along, ref int from, ref double fromAlong, ref int to, ref double toAlong)
    {
        if (point < 0)
            return;
        if (along < fromAlong)
        {
            from = point;
            fromAlong = along;
        }
        if (along > toAlong)
        {
            to = point;
            toAlong = along;
        }
    }

    /// <summary>Whether the base triangle holds (x, y) strictly inside.</summary>
    private bool Inside(double x, double y)
    {
        for (var k = 0; k < 3; k++)
        {
            var j = (k + 1) % 3;
            if ((m_cx[j] - m_cx[k]) * (y - m_cy[k]) - (m_cy[j] - m_cy[k]) * (x - m_cx[k]) <= 0)
                return false;
        }
        return true;
    }

    /// <summary>Whether both points lie on the same base edge (its corners included): such a piece runs along the
    /// triangle's outline, which is there already.</summary>
    private bool AlongOneBaseEdge(int p, int q)
    {
        for (var k = 0; k < 3; k++)
        {
            if (OnBaseEdge(p, k) && OnBaseEdge(q, k))
                return true;
        }
        return false;
    }

    private bool OnBaseEdge(int p, int k) => m_on[p] == k || m_on[p] == 3 + k || m_on[p] == 3 + (k + 1) % 3;

    /// <summary>Where pieces of different outlines cross inside the triangle: a point shared by both.</summary>
    private void Intersections(List<GrownCut> cuts)
    {
        for (var i = 0; i < m_segments; i++)
        {
            for (var j = i + 1; j < m_segments; j++)
            {
                if (m_segCut[i] == m_segCut[j])
                    continue;
                double ax = m_x[m_segFrom[i]], ay = m_y[m_segFrom[i]];
                var ex = m_x[m_segTo[i]] - ax;
                var ey = m_y[m_segTo[i]] - ay;
                double px = m_x[m_segFrom[j]], py = m_y[m_segFrom[j]];
                var fx = m_x[m_segTo[j]] - px;
                var fy = m_y[m_segTo[j]] - py;
                var d = ex * fy - ey * fx;
                if (Math.Abs(d) <= 1e-12 * Math.Sqrt((ex * ex + ey * ey) * (fx * fx + fy * fy)))
                    continue;
                var wx = px - ax;
                var wy = py - ay;
                var t = (wx * fy - wy * fx) / d;
                var u = (wx * ey - wy * ex) / d;
                if (t <= 0 || t >= 1 || u <= 0 || u >= 1)
                    continue;
                var point = Point(ax + t * ex, ay + t * ey, -1);
                Split(i, t, point);
                Split(j, u, point);
            }
        }
    }

    private void Split(int segment, double along, int point)
    {
        if (point == m_segFrom[segment] || point == m_segTo[segment])
            return;
        var i = m_splits++;
        GrownCut.Room(ref m_splitSeg, m_splits);
        GrownCut.Room(ref m_splitAlong, m_splits);
        GrownCut.Room(ref m_splitPoint, m_splits);
        m_splitSeg[i] = segment;
        m_splitAlong[i] = along;
        m_splitPoint[i] = point;
    }

    /// <summary>Each piece cut at the points met along it; the parts inside another outline are dropped.</summary>
    private void Constraints(List<GrownCut> cuts)
    {
        for (var s = 0; s < m_segments; s++)
        {
            var count = 0;
            for (var i = 0; i < m_splits; i++)
            {
                if (m_splitSeg[i] != s)
                    continue;
                GrownCut.Room(ref m_order, count + 1);
                // In order along the piece, by insertion.
                var at = count++;
                while (at > 0 && m_splitAlong[m_order[at - 1]] > m_splitAlong[i])
                {
                    m_order[at] = m_order[at - 1];
                    at--;
                }
                m_order[at] = i;
            }
            var from = m_segFrom[s];
            for (var k = 0; k <= count; k++)
            {
                var to = k < count ? m_splitPoint[m_order[k]] : m_segTo[s];
                if (to != from)
                {
                    if (!InsideAnother(s, (m_x[from] + m_x[to]) / 2, (m_y[from] + m_y[to]) / 2, cuts))
                        AddConstraint(from, to);
                    from = to;
                }
            }
        }
    }

    private bool InsideAnother(int segment, double x, double y, List<GrownCut> cuts)
    {
        for (var n = 0; n < cuts.Count; n++)
        {
            if (n != m_segCut[segment] && cuts[n].Depth(x, y) > INSIDE)
                return true;
        }
        return false;
    }

    private void AddConstraint(int from, int to)
    {
        var i = m_constraints++;
        GrownCut.Room(ref m_conFrom, m_constraints);
        GrownCut.Room(ref m_conTo, m_constraints);
        m_conFrom[i] = from;
        m_conTo[i] = to;
        m_used[from] = m_used[to] = true;
    }

    /// <summary>Puts the points in (those on the base edges first, in order), then forces the constraints.</summary>
    private void Triangulate()
    {
        var points = m_mesh.PointCount;
        for (var p = 3; p < points; p++)
        {
            if (m_on[p] is >= 0 and < 3)
                m_mesh.Insert(p);
        }
        for (var p = 3; p < points; p++)
        {
            if (m_on[p] < 0 && m_used[p])
                m_mesh.Insert(p);
        }
        for (var i = 0; i < m_constraints; i++)
            m_mesh.Constrain(m_conFrom[i], m_conTo[i]);
        m_mesh.Delaunay();
    }

    /// <summary>Adds the triangles that lie in no outline, by their centres.</summary>
    private void Collect(List<GrownCut> cuts, PieceList pieces, bool flipped)
    {
        for (var t = 0; t < m_mesh.TriangleCount; t++)
        {
            var p = m_mesh.Corner(t, 0);
            var q = m_mesh.Corner(t, 1);
            var r = m_mesh.Corner(t, 2);
            var x = (m_x[p] + m_x[q] + m_x[r]) / 3;
            var y = (m_y[p] + m_y[q] + m_y[r]) / 3;
            var removed = false;
            for (var n = 0; n < cuts.Count && !removed; n++)
                removed = cuts[n].Depth(x, y) > 0;
            if (removed)
                continue;
            if (flipped)
                (q, r) = (r, q);
            pieces.Add(m_x[p], m_y[p], Shared(p), m_x[q], m_y[q], Shared(q), m_x[r], m_y[r], Shared(r));
        }
    }

    /// <summary>The point at (x, y) (absolute metres) lying on base edge `on` (-1 inside): one already there within
    /// the merge distance, else a new one. A point on a base edge is only ever taken for another on the same edge or
    /// for a corner of it, so the triangle across the edge finds the same.</summary>
    private int Point(double x, double y, int on)
    {
        var points = m_mesh.PointCount;
        for (var p = 0; p < points; p++)
        {
            if (Math.Abs(m_x[p] - x) > MERGE || Math.Abs(m_y[p] - y) > MERGE)
                continue;
            if (on < 0 || OnBaseEdge(p, on))
                return p;
        }
        var added = m_mesh.AddPoint(x - m_cx[0], y - m_cy[0]);
        Record(added, x, y, on);
        return added;
    }

    /// <summary>The point's number among this triangle's, or for one on the base triangle's outline (which
    /// neighbouring triangles may share) -1.</summary>
    private int Shared(int p) => m_on[p] >= 0 ? -1 : p;

    private void Record(int p, double x, double y, int on)
    {
        GrownCut.Room(ref m_x, p + 1);
        GrownCut.Room(ref m_y, p + 1);
        GrownCut.Room(ref m_on, p + 1);
        GrownCut.Room(ref m_used, p + 1);
        m_x[p] = x;
        m_y[p] = y;
        m_on[p] = on;
        m_used[p] = false;
    }
}

/// <summary>Triangles as ground-plane corners, in storage kept between uses. Each corner also has its point's number
/// among the triangle's own points, so that a point inside it, which no other triangle has, is made once without
/// looking for it among the others; -1 for a point on the base triangle's outline.</summary>
internal sealed class PieceList
{
    private double[] m_corners = new double[48];
    private int[] m_points = new int[24];

    public int Count { get; private set; }

    /// <summary>One more than the highest point number.</summary>
    public int PointCount { get; private set; }

    public void Clear() => Count = PointCount = 0;

    public void Add(double ax, double ay, int a, double bx, double by, int b, double cx, double cy, int c)
    {
        GrownCut.Room(ref m_corners, 6 * Count + 6);
        GrownCut.Room(ref m_points, 3 * Count + 3);
        var i = 6 * Count;
        m_corners[i] = ax;
        m_corners[i + 1] = ay;
        m_corners[i + 2] = bx;
        m_corners[i + 3] = by;
        m_corners[i + 4] = cx;
        m_corners[i + 5] = cy;
        m_points[3 * Count] = a;
        m_points[3 * Count + 1] = b;
        m_points[3 * Count + 2] = c;
        PointCount = Math.Max(PointCount, Math.Max(a, Math.Max(b, c)) + 1);
        Count++;
    }

    public double X(int triangle, int corner) => m_corners[6 * triangle + 2 * corner];

    public double Y(int triangle, int corner) => m_corners[6 * triangle + 2 * corner + 1];

    public int Point(int triangle, int corner) => m_points[3 * triangle + corner];
}
