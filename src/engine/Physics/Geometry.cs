/*
 * Computes nearest points on segments, triangles and boxes, and the distance at which a ray meets
 * a sphere, capsule, box or triangle. SegmentToConvex samples points along a segment and asks the
 * shape for its closest point through IConvexPoint; BoxPoint and TrianglePoint lead that call back
 * to ClosestOnBox and ClosestOnTriangle. RayCapsule builds on ClosestOnSegment and RaySphere. No
 * state is kept between calls. The ray tests take no maximum distance, so a caller with a limit
 * must compare t itself.
 */
using System.Numerics;

namespace Hearth.Physics;

/// <summary>Closest points and ray tests on the primitive shapes, in world space. Rays take a unit direction.</summary>
internal static class Geometry
{
    /// <summary>
    /// Compared with plain lengths in some places and squared lengths in others:
    /// ClosestSegmentSegment holds it against squared lengths, so there a segment shorter than
    /// about 0.001 already counts as a point.
    /// </summary>
    public const float Epsilon = 1e-6f;

    /// <summary>
    /// Projects p onto the line through a and b and clamps the fraction to 0..1, so points beyond
    /// an end give that end. A segment of nearly no length returns a, which avoids dividing by
    /// zero.
    /// </summary>
    public static Vector3 ClosestOnSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        var len = ab.LengthSquared();
        if (len < Epsilon * Epsilon)
            return a;
        var t = Math.Clamp(Vector3.Dot(p - a, ab) / len, 0f, 1f);
        return a + ab * t;
    }

    /// <summary>The closest pair of points between segments p1-q1 and p2-q2.</summary>
    public static void ClosestSegmentSegment(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        var a = Vector3.Dot(d1, d1);
        var e = Vector3.Dot(d2, d2);
        var f = Vector3.Dot(d2, r);
        float s, t;
        // Segments that have shrunk to points are handled first, because the general solution
        // divides by both squared lengths, a and e.
        if (a <= Epsilon && e <= Epsilon)
        {
            c1 = p1;
            c2 = p2;
            return;
        }
        if (a <= Epsilon)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e <= Epsilon)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                var b = Vector3.Dot(d1, d2);
                var denom = a * e - b * b;
                // A denom near zero means the segments are parallel, where many pairs are equally
                // close; s starts at 0 and the step for t finds its partner.
                s = denom > Epsilon ? Math.Clamp((b * f - c * e) / denom, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                // Once t is clamped to an end, the earlier s no longer belongs to it, so s is
                // solved again for that end point. For (0,0,0)-(2,0,0) and (3,1,0)-(3,2,0), t
                // comes out as -1, becomes 0, and s is clamped from 1.5 to 1, giving (2,0,0) and
                // (3,1,0).
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }
        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
    }

    /// <summary>
    /// Finds which region of the triangle p projects into: a corner, an edge or the face. The dot
    /// products of each corner are reused by the later edge and face tests, and the early returns
    /// leave the face as the last case.
    /// </summary>
    public static Vector3 ClosestOnTriangle(Vector3 p, Vector3 a, Vector3 b, Vector3 c)
    {
        var ab = b - a;
        var ac = c - a;
        var ap = p - a;
        var d1 = Vector3.Dot(ab, ap);
        var d2 = Vector3.Dot(ac, ap);
        if (d1 <= 0f && d2 <= 0f)
            return a;
        var bp = p - b;
        var d3 = Vector3.Dot(ab, bp);
        var d4 = Vector3.Dot(ac, bp);
        if (d3 >= 0f && d4 <= d3)
            return b;
        // vc, vb and va are unnormalised weights of corners c, b and a. One that is zero or
        // negative puts p on or beyond the edge opposite that corner, and the two sign checks
        // beside it keep the projection between the edge's ends.
        var vc = d1 * d4 - d3 * d2;
        if (vc <= 0f && d1 >= 0f && d3 <= 0f)
            return a + ab * (d1 / (d1 - d3));
        var cp = p - c;
        var d5 = Vector3.Dot(ab, cp);
        var d6 = Vector3.Dot(ac, cp);
        if (d6 >= 0f && d5 <= d6)
            return c;
        var vb = d5 * d2 - d1 * d6;
        if (vb <= 0f && d2 >= 0f && d6 <= 0f)
            return a + ac * (d2 / (d2 - d6));
        var va = d3 * d6 - d5 * d4;
        if (va <= 0f && d4 - d3 >= 0f && d5 - d6 >= 0f)
            return b + (c - b) * ((d4 - d3) / (d4 - d3 + (d5 - d6)));
        // Inside the face the weights are scaled to sum to 1. With a=(0,0,0), b=(1,0,0), c=(0,1,0)
        // and p=(0.25,0.25,5), va is 0.5 and vb and vc are 0.25, giving (0.25,0.25,0).
        var denom = 1f / (va + vb + vc);
        return a + ab * (vb * denom) + ac * (vc * denom);
    }

    /// <summary>The closest point of a box (centre, rotation, half extents) to p.</summary>
    public static Vector3 ClosestOnBox(Vector3 p, Vector3 center, Quaternion rotation, Vector3 half)
    {
        // The conjugate undoes the rotation only for a unit quaternion. In the box's frame the
        // closest point is a clamp per axis, which leaves a point inside where it is.
        var local = Vector3.Transform(p - center, Quaternion.Conjugate(rotation));
        var clamped = Vector3.Clamp(local, -half, half);
        return center + Vector3.Transform(clamped, rotation);
    }

    /// <summary>Distance from segment a-b to a convex set given by its closest-point function: the distance along the
    /// segment is convex, so a golden-section search finds its least value.</summary>
    public static float SegmentToConvex<TShape>(Vector3 a, Vector3 b, in TShape shape, out Vector3 onSegment, out Vector3 onShape)
        where TShape : struct, IConvexPoint
    {
        if ((b - a).LengthSquared() < Epsilon * Epsilon)
        {
            onSegment = a;
            onShape = shape.Closest(a);
            return Vector3.Distance(a, onShape);
        }
        // The golden ratio's inverse: its square equals 1 minus itself, so after the interval
        // shrinks, one old probe lands where a new one is needed and each round costs a single new
        // evaluation.
        const float phi = 0.618034f;
        float lo = 0f, hi = 1f;
        var x1 = hi - phi * (hi - lo);
        var x2 = lo + phi * (hi - lo);
        var f1 = DistanceAt(a, b, x1, shape);
        var f2 = DistanceAt(a, b, x2, shape);
        // Each round keeps about 0.618 of the interval, so the width falls from 1 to below 1e-5 in
        // about 24 rounds; 40 is only an upper bound.
        for (var i = 0; i < 40 && hi - lo > 1e-5f; i++)
        {
            if (f1 < f2)
            {
                hi = x2;
                x2 = x1;
                f2 = f1;
                x1 = hi - phi * (hi - lo);
                f1 = DistanceAt(a, b, x1, shape);
            }
            else
            {
                lo = x1;
                x1 = x2;
                f1 = f2;
                x2 = lo + phi * (hi - lo);
                f2 = DistanceAt(a, b, x2, shape);
            }
        }
        var best = (lo + hi) * 0.5f;
        var bestDistance = DistanceAt(a, b, best, shape);
        // The middle of the last interval lies slightly inside the segment even when the least
        // distance is at an end, so both ends are tried exactly.
        foreach (var end in (ReadOnlySpan<float>)[0f, 1f])
        {
            var d = DistanceAt(a, b, end, shape);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = end;
            }
        }
        onSegment = Vector3.Lerp(a, b, best);
        onShape = shape.Closest(onSegment);
        return bestDistance;
    }

    private static float DistanceAt<TShape>(Vector3 a, Vector3 b, float t, in TShape shape) where TShape : struct, IConvexPoint
    {
        var p = Vector3.Lerp(a, b, t);
        return Vector3.Distance(p, shape.Closest(p));
    }

    /// <summary>
    /// Solves for the entry point using the unit length of dir. A start inside or on the sphere
    /// hits at 0. From 5 units away, aimed at the centre of a sphere of radius 1, b is -5, c is 24
    /// and disc is 1, so t is 4.
    /// </summary>
    public static bool RaySphere(Vector3 origin, Vector3 dir, Vector3 center, float radius, out float t)
    {
        var m = origin - center;
        var c = m.LengthSquared() - radius * radius;
        if (c <= 0f)
        {
            t = 0f;
            return true;
        }
        var b = Vector3.Dot(m, dir);
        // The start is outside here, so a ray heading away from the centre cannot hit. This also
        // keeps the root taken below from being negative.
        if (b > 0f)
        {
            t = 0f;
            return false;
        }
        var disc = b * b - c;
        if (disc < 0f)
        {
            t = 0f;
            return false;
        }
        t = -b - MathF.Sqrt(disc);
        return true;
    }

    /// <summary>Ray against a capsule (segment a-b, radius): the nearer of its cylinder and its two end spheres.</summary>
    public static bool RayCapsule(Vector3 origin, Vector3 dir, Vector3 a, Vector3 b, float radius, out float t)
    {
        // A start inside the capsule must be caught first, since the side test below looks only
        // for the point of entry.
        if (Vector3.DistanceSquared(ClosestOnSegment(origin, a, b), origin) <= radius * radius)
        {
            t = 0f;
            return true;
        }
        var found = false;
        t = float.MaxValue;
        if (RaySphere(origin, dir, a, radius, out var ta))
        {
            t = ta;
            found = true;
        }
        if (RaySphere(origin, dir, b, radius, out var tb) && tb < t)
        {
            t = tb;
            found = true;
        }
        var axis = b - a;
        var length = axis.Length();
        if (length > Epsilon)
        {
            var n = axis / length;
            var m = origin - a;
            // Removing the part along the axis turns the side into a circle test. dPerp is
            // generally shorter than 1, so the full quadratic with qa is needed.
            var dPerp = dir - n * Vector3.Dot(dir, n);
            var mPerp = m - n * Vector3.Dot(m, n);
            var qa = dPerp.LengthSquared();
            // A ray nearly parallel to the axis can enter only through an end sphere, and dividing
            // by qa would be unstable.
            if (qa > Epsilon)
            {
                var qb = 2f * Vector3.Dot(dPerp, mPerp);
                var qc = mPerp.LengthSquared() - radius * radius;
                var disc = qb * qb - 4f * qa * qc;
                if (disc >= 0f)
                {
                    var tc = (-qb - MathF.Sqrt(disc)) / (2f * qa);
                    if (tc >= 0f)
                    {
                        // The quadratic describes an endless cylinder, so a hit counts only
                        // between the two ends; beyond them the spheres decide.
                        var along = Vector3.Dot(m + dir * tc, n);
                        if (along >= 0f && along <= length && tc < t)
                        {
                            t = tc;
                            found = true;
                        }
                    }
                }
            }
        }
        if (!found)
            t = 0f;
        return found;
    }

    /// <summary>Slab test against a box; the normal is the face the ray enters through.</summary>
    public static bool RayBox(Vector3 origin, Vector3 dir, Vector3 center, Quaternion rotation, Vector3 half, out float t, out Vector3 normal)
    {
        var inverse = Quaternion.Conjugate(rotation);
        var o = Vector3.Transform(origin - center, inverse);
        var d = Vector3.Transform(dir, inverse);
        // Starting at 0 rather than at minus infinity rejects boxes behind the origin, because
        // their exit distance is negative and falls below tMin.
        var tMin = 0f;
        var tMax = float.MaxValue;
        var axis = -1;
        var sign = 0f;
        for (var i = 0; i < 3; i++)
        {
            var oi = Component(o, i);
            var di = Component(d, i);
            var hi = Component(half, i);
            if (MathF.Abs(di) < Epsilon)
            {
                // A ray parallel to this pair of faces never crosses them, so it misses unless it
                // already runs between them.
                if (oi < -hi || oi > hi)
                {
                    t = 0f;
                    normal = default;
                    return false;
                }
                continue;
            }
            var t1 = (-hi - oi) / di;
            var t2 = (hi - oi) / di;
            // The ray enters by the low face unless the distances are swapped. With half 1, origin
            // -3 and direction 1, they are 2 and 4, so it enters at 2 with sign -1.
            var s = -1f;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
                s = 1f;
            }
            if (t1 > tMin)
            {
                tMin = t1;
                axis = i;
                sign = s;
            }
            tMax = MathF.Min(tMax, t2);
            if (tMin > tMax)
            {
                t = 0f;
                normal = default;
                return false;
            }
        }
        t = tMin;
        // The axis stays -1 when the ray starts inside or on the box; the normal is then the
        // reversed ray direction and t is 0.
        var local = axis switch
        {
            0 => new Vector3(sign, 0f, 0f),
            1 => new Vector3(0f, sign, 0f),
            2 => new Vector3(0f, 0f, sign),
            _ => -d,
        };
        normal = Vector3.Transform(local, rotation);
        return true;
    }

    /// <summary>Ray against a two-sided triangle.</summary>
    public static bool RayTriangle(Vector3 origin, Vector3 dir, Vector3 a, Vector3 b, Vector3 c, out float t)
    {
        t = 0f;
        var e1 = b - a;
        var e2 = c - a;
        var p = Vector3.Cross(dir, e2);
        var det = Vector3.Dot(e1, p);
        // A determinant near zero means the ray runs along the triangle's plane or the triangle
        // has no area. Testing the absolute value accepts hits from both sides.
        if (MathF.Abs(det) < 1e-9f)
            return false;
        var inv = 1f / det;
        var s = origin - a;
        // u and v are the weights of corners b and c at the hit; the point is inside when neither
        // is negative and their sum is at most 1.
        var u = Vector3.Dot(s, p) * inv;
        if (u < 0f || u > 1f)
            return false;
        var q = Vector3.Cross(s, e1);
        var v = Vector3.Dot(dir, q) * inv;
        if (v < 0f || u + v > 1f)
            return false;
        // A plane behind the origin leaves a negative t with a false result, so t is meaningful
        // only on true.
        t = Vector3.Dot(e2, q) * inv;
        return t >= 0f;
    }

    public static float Component(Vector3 v, int i) => i switch { 0 => v.X, 1 => v.Y, _ => v.Z };

    /// <summary>A unit vector along v, or the fallback when v is (nearly) zero.</summary>
    public static Vector3 NormalizeOr(Vector3 v, Vector3 fallback)
    {
        var len = v.Length();
        return len > Epsilon ? v / len : fallback;
    }
}
