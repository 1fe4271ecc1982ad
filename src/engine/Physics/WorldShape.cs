/*
 * Holds the geometry of placed colliders and of query probes, and answers ray, distance, sweep and
 * overlap tests on it. Kind and its matching fields are set first and ComputeBounds is called
 * after, since Overlap and the mesh ray test reject by Min and Max and a mesh gets its triangle
 * grid there. Rounded shapes are handled as distances from a core segment, and Sweep advances by
 * repeated distance measurements. Pairs with no rounded side go to Sat, a mesh triangle by
 * triangle. Near narrows the mesh tests to the triangles close to the query.
 */
using System.Numerics;

namespace Hearth.Physics;

/// <summary>
/// A collider's shape placed in the world. Spheres and capsules are a core segment (A-B) with a radius; a box is a
/// centre, rotation and half extents; a mesh is its triangles in world space, three vertices each.
/// </summary>
internal struct WorldShape
{
    public ShapeKind Kind;
    /// <summary>
    /// Ends of the core segment of a sphere or capsule; for a sphere they are the same point.
    /// </summary>
    public Vector3 A;
    public Vector3 B;
    public float Radius;
    /// <summary>
    /// Centre of a box, and the place where the bounds of a mesh without triangles collapse.
    /// Overlap queries also rank their results from the probe's Center.
    /// </summary>
    public Vector3 Center;
    public Quaternion Rotation;
    public Vector3 Half;
    /// <summary>
    /// Triangle i has its vertices at 3i, 3i + 1 and 3i + 2. TriangleCount, not the array's length,
    /// says how many are in use.
    /// </summary>
    public Vector3[] Triangles;
    public int TriangleCount;
    public Vector3 Min;
    public Vector3 Max;
    /// <summary>
    /// Index over Triangles, or null when the mesh is too small for one or the shape isn't a mesh.
    /// It is only as current as the last ComputeBounds.
    /// </summary>
    public MeshGrid? Grid;

    public readonly bool IsRounded => Kind is ShapeKind.Sphere or ShapeKind.Capsule;

    /// <summary>
    /// Derives Min and Max, and for a mesh the grid, from the other fields. It has to run again
    /// after any of them changes, or the early rejections will work from old bounds.
    /// </summary>
    public void ComputeBounds()
    {
        switch (Kind)
        {
            case ShapeKind.Sphere:
            case ShapeKind.Capsule:
                var r = new Vector3(Radius);
                Min = Vector3.Min(A, B) - r;
                Max = Vector3.Max(A, B) + r;
                break;
            case ShapeKind.Box:
                var m = Matrix4x4.CreateFromQuaternion(Rotation);
                // Each world axis gathers what the three turned half extents contribute to it,
                // with signs dropped to reach the farthest corner. Half extents (1, 2, 3) turned
                // 90 degrees about Z give (2, 1, 3).
                var e = new Vector3(
                    MathF.Abs(m.M11) * Half.X + MathF.Abs(m.M21) * Half.Y + MathF.Abs(m.M31) * Half.Z,
                    MathF.Abs(m.M12) * Half.X + MathF.Abs(m.M22) * Half.Y + MathF.Abs(m.M32) * Half.Z,
                    MathF.Abs(m.M13) * Half.X + MathF.Abs(m.M23) * Half.Y + MathF.Abs(m.M33) * Half.Z);
                Min = Center - e;
                Max = Center + e;
                break;
            default:
                // Starts inside out, so that the first vertex sets both ends.
                Min = new Vector3(float.MaxValue);
                Max = new Vector3(float.MinValue);
                for (var i = 0; i < TriangleCount * 3; i++)
                {
                    Min = Vector3.Min(Min, Triangles[i]);
                    Max = Vector3.Max(Max, Triangles[i]);
                }
                // Without vertices the bounds would stay inside out, so they shrink to a single
                // point.
                if (TriangleCount == 0)
                    Min = Max = Center;
                // The grid is built from the finished bounds, so this comes last. An existing grid
                // object is reused, and a mesh below the threshold drops its grid so that Near
                // can't consult an outdated one.
                if (TriangleCount >= MeshGrid.MinTriangles)
                    (Grid ??= new MeshGrid()).Build(Triangles, TriangleCount, Min, Max);
                else
                    Grid = null;
                break;
        }
    }

    /// <summary>The first point where the ray meets the shape within maxDistance; 0 when it starts inside.</summary>
    public readonly bool Raycast(Vector3 origin, Vector3 dir, float maxDistance, out float t, out Vector3 normal)
    {
        normal = default;
        switch (Kind)
        {
            case ShapeKind.Sphere:
            case ShapeKind.Capsule:
                if (!Geometry.RayCapsule(origin, dir, A, B, Radius, out t) || t > maxDistance)
                    return false;
                var p = origin + dir * t;
                // The normal points from the nearest core point to the hit. If the hit lies on the
                // core itself there is no such direction, and the normal faces back along the ray.
                normal = Geometry.NormalizeOr(p - Geometry.ClosestOnSegment(p, A, B), -dir);
                return true;
            case ShapeKind.Box:
                return Geometry.RayBox(origin, dir, Center, Rotation, Half, out t, out normal) && t <= maxDistance;
            default:
                t = float.MaxValue;
                var found = false;
                if (!ClipToBounds(origin, dir, maxDistance, out var enter, out var leave))
                {
                    t = 0f;
                    return false;
                }
                // Only the stretch of the ray inside the mesh's bounds is looked up. A ray of a
                // million units across a mesh 10 wide asks the grid for a box about that wide, not
                // for the whole length.
                var near = Near(Vector3.Min(origin + dir * enter, origin + dir * leave), Vector3.Max(origin + dir * enter, origin + dir * leave), out var all);
                var count = all ? TriangleCount : near.Length;
                for (var k = 0; k < count; k++)
                {
                    var i = all ? k : near[k];
                    var a = Triangles[3 * i];
                    var b = Triangles[3 * i + 1];
                    var c = Triangles[3 * i + 2];
                    // Triangles come in no order of distance, so each must beat the nearest hit so
                    // far. On a tie the first one tested stays.
                    if (Geometry.RayTriangle(origin, dir, a, b, c, out var ti) && ti < t && ti <= maxDistance)
                    {
                        t = ti;
                        found = true;
                        var n = Vector3.Cross(b - a, c - a);
                        // The normal is turned against the ray, whichever way the triangle is
                        // wound.
                        normal = Geometry.NormalizeOr(Vector3.Dot(n, dir) > 0f ? -n : n, -dir);
                    }
                }
                if (!found)
                    t = 0f;
                return found;
        }
    }

    /// <summary>Distance between a rounded query (segment a-b grown by radius) and this shape; negative inside. A mesh
    /// measures only the triangles near the query unless told otherwise, so past its reach the answer is just "far"
    /// (float.MaxValue).</summary>
    public readonly float Distance(Vector3 a, Vector3 b, float radius, out Vector3 onQuery, out Vector3 onShape, bool nearOnly = true)
    {
        switch (Kind)
        {
            case ShapeKind.Sphere:
            case ShapeKind.Capsule:
                // onQuery is on the query's core, not on its grown surface, while onShape is on
                // this shape's surface. For a sphere of radius 1 at the origin and a query of
                // radius 0.5 centred at (3, 0, 0), the gap is 3 - 1 - 0.5 = 1.5 and onShape is (1,
                // 0, 0).
                Geometry.ClosestSegmentSegment(a, b, A, B, out onQuery, out var core);
                var gap = onQuery - core;
                onShape = core + Geometry.NormalizeOr(gap, Vector3.UnitY) * Radius;
                return gap.Length() - Radius - radius;
            case ShapeKind.Box:
                return Geometry.SegmentToConvex(a, b, new BoxPoint(Center, Rotation, Half), out onQuery, out onShape) - radius;
            default:
                // If no triangle is measured, the result stays at float.MaxValue and both points
                // stay at a, so the points mean nothing until the distance has been checked.
                var best = float.MaxValue;
                onQuery = a;
                onShape = a;
                var qMin = Vector3.Min(a, b) - new Vector3(radius);
                var qMax = Vector3.Max(a, b) + new Vector3(radius);
                var near = Near(qMin, qMax, out var all);
                // A caller that needs the true nearest point however far away, as ContactPoint
                // does, must go through every triangle, so the grid's answer is set aside.
                all |= !nearOnly;
                var count = all ? TriangleCount : near.Length;
                for (var k = 0; k < count; k++)
                {
                    var i = all ? k : near[k];
                    var ta = Triangles[3 * i];
                    var tb = Triangles[3 * i + 1];
                    var tc = Triangles[3 * i + 2];
                    // The grid may return triangles outside the query's box; this cheap test
                    // spares them the costlier distance search.
                    if (nearOnly && !BoxesMeet(qMin, qMax, Vector3.Min(ta, Vector3.Min(tb, tc)), Vector3.Max(ta, Vector3.Max(tb, tc))))
                        continue;
                    var d = Geometry.SegmentToConvex(a, b, new TrianglePoint(ta, tb, tc), out var q, out var s) - radius;
                    if (d < best)
                    {
                        best = d;
                        onQuery = q;
                        onShape = s;
                    }
                }
                return best;
        }
    }

    /// <summary>
    /// Sweeps a rounded query (segment a-b grown by radius) along dir. The gap to a convex shape is a convex function
    /// of the distance moved, so Newton's steps from the start never pass its first zero, and a gap that no longer
    /// shrinks means the query passes by.
    /// </summary>
    public readonly bool Sweep(Vector3 a, Vector3 b, float radius, Vector3 dir, float maxDistance, out float t, out Vector3 normal, out Vector3 point)
    {
        // A mesh as a whole isn't convex, so stepping by its distance wouldn't hold; its triangles
        // are swept one at a time. The -1 stands for the whole shape instead of a triangle index.
        if (Kind == ShapeKind.Mesh)
            return SweepMesh(a, b, radius, dir, maxDistance, out t, out normal, out point);
        return SweepConvex(this, -1, a, b, radius, dir, maxDistance, out t, out normal, out point);
    }

    private readonly bool SweepMesh(Vector3 a, Vector3 b, float radius, Vector3 dir, float maxDistance, out float t, out Vector3 normal, out Vector3 point)
    {
        t = float.MaxValue;
        normal = default;
        point = default;
        var found = false;
        var end = dir * maxDistance;
        var qMin = Vector3.Min(Vector3.Min(a, b), Vector3.Min(a + end, b + end)) - new Vector3(radius);
        var qMax = Vector3.Max(Vector3.Max(a, b), Vector3.Max(a + end, b + end)) + new Vector3(radius);
        var near = Near(qMin, qMax, out var all);
        var count = all ? TriangleCount : near.Length;
        for (var k = 0; k < count; k++)
        {
            var i = all ? k : near[k];
            var ta = Triangles[3 * i];
            var tb = Triangles[3 * i + 1];
            var tc = Triangles[3 * i + 2];
            if (!BoxesMeet(qMin, qMax, Vector3.Min(ta, Vector3.Min(tb, tc)), Vector3.Max(ta, Vector3.Max(tb, tc))))
                continue;
            // The best distance so far becomes the limit for the next triangle, so those farther
            // away give up early.
            if (SweepConvex(this, i, a, b, radius, dir, MathF.Min(maxDistance, t), out var ti, out var ni, out var pi) && ti < t)
            {
                t = ti;
                normal = ni;
                point = pi;
                found = true;
            }
        }
        if (!found)
            t = 0f;
        return found;
    }

    /// <summary>
    /// Moves the query forward by gap over closing speed until it touches. A sphere of radius 0.5
    /// starting at x = -5 and moving along +X towards a sphere of radius 1 at the origin has a gap
    /// of 3.5 and closes at 1 per unit, so t becomes 3.5. The next pass finds no gap and reports
    /// the hit with normal (-1, 0, 0). If 64 passes don't reach contact, the answer is a miss.
    /// </summary>
    private static bool SweepConvex(in WorldShape shape, int triangle, Vector3 a, Vector3 b, float radius, Vector3 dir, float maxDistance,
        out float t, out Vector3 normal, out Vector3 point)
    {
        const float contact = 1e-4f;
        t = 0f;
        for (var i = 0; i < 64; i++)
        {
            var offset = dir * t;
            var gap = triangle < 0
                ? shape.Distance(a + offset, b + offset, radius, out var q, out var s)
                : Geometry.SegmentToConvex(a + offset, b + offset, shape.TrianglePoint(triangle), out q, out s) - radius;
            // The steps close in on the surface without having to land on it, so a tiny gap counts
            // as contact. A query that touches at the start returns on the first pass with t = 0.
            if (gap <= contact)
            {
                point = s;
                // For a rounded shape the direction is taken from its core, which stays well
                // defined even when the query's core point meets the surface.
                var inner = shape.IsRounded ? Geometry.ClosestOnSegment(q, shape.A, shape.B) : s;
                normal = Geometry.NormalizeOr(q - inner, -dir);
                return true;
            }
            // How fast the gap shrinks per unit moved: 1 when heading straight at the shape, 0
            // when sliding past, negative when leaving.
            var closing = -Vector3.Dot(dir, Geometry.NormalizeOr(q - (shape.IsRounded ? Geometry.ClosestOnSegment(q, shape.A, shape.B) : s), -dir));
            // Also keeps the division below away from zero.
            if (closing <= 1e-6f)
                break;
            // With a gap of 2 and a closing speed of 0.5, the query moves on by 4.
            t += gap / closing;
            if (t > maxDistance)
                break;
        }
        t = 0f;
        normal = default;
        point = default;
        return false;
    }

    private readonly TrianglePoint TrianglePoint(int i) => new(Triangles[3 * i], Triangles[3 * i + 1], Triangles[3 * i + 2]);

    /// <summary>The triangles that may meet a box; all of them (all = true) when the mesh is small.</summary>
    private readonly ReadOnlySpan<int> Near(Vector3 min, Vector3 max, out bool all)
    {
        // When all is true the returned span is empty and callers must count through TriangleCount
        // instead. An empty span with all false means that no triangle is near.
        all = Grid is null || !PhysicsWorld.UseIndexes;
        return all ? default : Grid!.Query(min, max);
    }

    /// <summary>The part of a ray inside the shape's box, as distances along it; false when it misses the box.</summary>
    private readonly bool ClipToBounds(Vector3 origin, Vector3 dir, float maxDistance, out float enter, out float leave)
    {
        enter = 0f;
        leave = maxDistance;
        for (var axis = 0; axis < 3; axis++)
        {
            var o = Geometry.Component(origin, axis);
            var d = Geometry.Component(dir, axis);
            var lo = Geometry.Component(Min, axis);
            var hi = Geometry.Component(Max, axis);
            // A ray that runs along this pair of faces never crosses them, so it is either between
            // them throughout or misses. Dividing by d would blow up here.
            if (MathF.Abs(d) < Geometry.Epsilon)
            {
                if (o < lo || o > hi)
                    return false;
                continue;
            }
            var t1 = (lo - o) / d;
            var t2 = (hi - o) / d;
            // A ray heading in the negative direction meets the high face first.
            if (t1 > t2)
                (t1, t2) = (t2, t1);
            enter = MathF.Max(enter, t1);
            leave = MathF.Min(leave, t2);
            // Equal values pass, so a flat mesh, whose bounds have no thickness on one axis, can
            // still be hit.
            if (enter > leave)
                return false;
        }
        return true;
    }

    /// <summary>
    /// Boxes that only share a face, edge or corner count as meeting.
    /// </summary>
    public static bool BoxesMeet(Vector3 minA, Vector3 maxA, Vector3 minB, Vector3 maxB) =>
        maxA.X >= minB.X && maxA.Y >= minB.Y && maxA.Z >= minB.Z && maxB.X >= minA.X && maxB.Y >= minA.Y && maxB.Z >= minA.Z;

    /// <summary>Whether two shapes touch or overlap; rounded shapes count as touching within margin.</summary>
    public static bool Overlap(in WorldShape x, in WorldShape y, float margin = 0f)
    {
        var grow = new Vector3(margin);
        // Growing one of the two boxes is enough to cover the margin between them.
        if (!BoxesMeet(x.Min - grow, x.Max + grow, y.Min, y.Max))
            return false;
        // Distance takes a rounded query against any kind, so one rounded side is enough. Its core
        // is passed as the segment and the margin is added to its radius.
        if (x.IsRounded)
            return y.Distance(x.A, x.B, x.Radius + margin, out _, out _) <= 0f;
        if (y.IsRounded)
            return x.Distance(y.A, y.B, y.Radius + margin, out _, out _) <= 0f;
        return PolytopesOverlap(x, y);
    }

    /// <summary>
    /// Handles the pairs in which neither side is rounded: box with box, box with mesh, and mesh
    /// with mesh. A mesh counts as its triangles alone.
    /// </summary>
    private static bool PolytopesOverlap(in WorldShape x, in WorldShape y)
    {
        if (x.Kind == ShapeKind.Box && y.Kind == ShapeKind.Box)
        {
            Span<Vector3> vx = stackalloc Vector3[8];
            Span<Vector3> ax = stackalloc Vector3[3];
            Span<Vector3> vy = stackalloc Vector3[8];
            Span<Vector3> ay = stackalloc Vector3[3];
            x.BoxCorners(vx, ax);
            y.BoxCorners(vy, ay);
            // A box's three axes serve as both its edge directions and its face normals, hence
            // each is passed twice.
            return Sat.Overlap(vx, ax, ax, vy, ay, ay);
        }
        if (x.Kind == ShapeKind.Box)
            return BoxMesh(x, y);
        if (y.Kind == ShapeKind.Box)
            return BoxMesh(y, x);
        // The buffers are taken once and refilled for each triangle, since stack space taken
        // inside the loops would not be given back until the method returns.
        Span<Vector3> tx = stackalloc Vector3[3];
        Span<Vector3> ex = stackalloc Vector3[3];
        Span<Vector3> nx = stackalloc Vector3[1];
        Span<Vector3> ty = stackalloc Vector3[3];
        Span<Vector3> ey = stackalloc Vector3[3];
        Span<Vector3> ny = stackalloc Vector3[1];
        // Each mesh is asked only for triangles near the other's bounds, which keeps the pairwise
        // loop below short. The first overlapping pair settles the answer.
        var nearX = x.Near(y.Min, y.Max, out var allX);
        var nearY = y.Near(x.Min, x.Max, out var allY);
        var countX = allX ? x.TriangleCount : nearX.Length;
        var countY = allY ? y.TriangleCount : nearY.Length;
        for (var i = 0; i < countX; i++)
        {
            x.TriangleAxes(allX ? i : nearX[i], tx, ex, nx);
            for (var j = 0; j < countY; j++)
            {
                y.TriangleAxes(allY ? j : nearY[j], ty, ey, ny);
                if (Sat.Overlap(tx, ex, nx, ty, ey, ny))
                    return true;
            }
        }
        return false;
    }

    private static bool BoxMesh(in WorldShape box, in WorldShape mesh)
    {
        Span<Vector3> vb = stackalloc Vector3[8];
        Span<Vector3> ab = stackalloc Vector3[3];
        Span<Vector3> t = stackalloc Vector3[3];
        Span<Vector3> e = stackalloc Vector3[3];
        Span<Vector3> n = stackalloc Vector3[1];
        // The box's corners and axes don't change from triangle to triangle, so they are worked
        // out once before the loop.
        box.BoxCorners(vb, ab);
        var near = mesh.Near(box.Min, box.Max, out var all);
        var count = all ? mesh.TriangleCount : near.Length;
        for (var i = 0; i < count; i++)
        {
            mesh.TriangleAxes(all ? i : near[i], t, e, n);
            if (Sat.Overlap(vb, ab, ab, t, e, n))
                return true;
        }
        return false;
    }

    public readonly void BoxCorners(Span<Vector3> corners, Span<Vector3> axes)
    {
        axes[0] = Vector3.Transform(Vector3.UnitX, Rotation);
        axes[1] = Vector3.Transform(Vector3.UnitY, Rotation);
        axes[2] = Vector3.Transform(Vector3.UnitZ, Rotation);
        for (var i = 0; i < 8; i++)
        {
            // The three low bits of i pick the sign along each axis. For i = 5, bits 0 and 2 are
            // set, which gives +X, -Y, +Z.
            corners[i] = Center
                + axes[0] * ((i & 1) == 0 ? -Half.X : Half.X)
                + axes[1] * ((i & 2) == 0 ? -Half.Y : Half.Y)
                + axes[2] * ((i & 4) == 0 ? -Half.Z : Half.Z);
        }
    }

    private readonly void TriangleAxes(int i, Span<Vector3> vertices, Span<Vector3> edges, Span<Vector3> normal)
    {
        vertices[0] = Triangles[3 * i];
        vertices[1] = Triangles[3 * i + 1];
        vertices[2] = Triangles[3 * i + 2];
        edges[0] = vertices[1] - vertices[0];
        edges[1] = vertices[2] - vertices[1];
        edges[2] = vertices[0] - vertices[2];
        // This is the cross product of the two edges leaving vertex 0. It isn't normalised, as Sat
        // needs only its direction; a triangle without area gives a zero normal, which separates
        // nothing.
        normal[0] = Vector3.Cross(edges[0], -edges[2]);
    }
}
