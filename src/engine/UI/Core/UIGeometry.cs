using System.Numerics;
using Hearth.UI.Drawing;

namespace Hearth.UI;

/// <summary>
/// Conversions between window pixels (origin bottom-left) and rectangles. They never invert a whole transform, so a
/// rectangle flattened by a z scale of 0 still converts.
/// </summary>
public static class UIGeometry
{
    /// <summary>Whether a window point lies in the convex quad c0..c3 (either winding).</summary>
    public static bool QuadContains(Vector2 p, Vector2 c0, Vector2 c1, Vector2 c2, Vector2 c3)
    {
        float a = Cross(c1 - c0, p - c0), b = Cross(c2 - c1, p - c1), c = Cross(c3 - c2, p - c2), d = Cross(c0 - c3, p - c3);
        bool hasNeg = a < -1e-4f || b < -1e-4f || c < -1e-4f || d < -1e-4f;
        bool hasPos = a > 1e-4f || b > 1e-4f || c > 1e-4f || d > 1e-4f;
        if (hasNeg && hasPos) return false;
        // A quad of no area contains nothing.
        return MathF.Abs(Cross(c2 - c0, c3 - c1)) > 1e-6f;
    }

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;

    /// <summary>A world point in window pixels for a canvas tree drawn through <paramref name="camera"/> (none: overlay).</summary>
    public static Vector3 WorldToScreenPoint(IUICamera? camera, Vector3 world) =>
        camera == null ? world : camera.WorldToScreenPoint(world);

    /// <summary>The rectangle's corners in window pixels.</summary>
    public static void ScreenCorners(RectTransform rt, IUICamera? camera, Span<Vector2> corners)
    {
        Span<Vector3> w = stackalloc Vector3[4];
        rt.GetWorldCorners(w);
        for (int i = 0; i < 4; i++)
        {
            var s = WorldToScreenPoint(camera, w[i]);
            corners[i] = new Vector2(s.X, s.Y);
        }
    }

    public static bool RectangleContainsScreenPoint(RectTransform rt, Vector2 screen, IUICamera? camera)
    {
        Span<Vector2> c = stackalloc Vector2[4];
        ScreenCorners(rt, camera, c);
        return QuadContains(screen, c[0], c[1], c[2], c[3]);
    }

    /// <summary>A window point in the rectangle's local units (the pivot is the origin); false when the plane is edge-on.</summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rt, Vector2 screen, IUICamera? camera, out Vector2 local)
    {
        local = default;
        var m = rt.LocalToWorldMatrix;
        var o = Vector3.Transform(Vector3.Zero, m);
        var ex = Vector3.Transform(Vector3.UnitX, m) - o;
        var ey = Vector3.Transform(Vector3.UnitY, m) - o;
        if (camera == null)
        {
            // Overlay: the canvas lies in window pixels; solve o + a ex + b ey = screen in x, y.
            float det = ex.X * ey.Y - ex.Y * ey.X;
            if (MathF.Abs(det) < 1e-9f) return false;
            var d = screen - new Vector2(o.X, o.Y);
            local = new Vector2((d.X * ey.Y - d.Y * ey.X) / det, (ex.X * d.Y - ex.Y * d.X) / det);
            return true;
        }
        var (origin, dir) = camera.ScreenPointToRay(screen);
        // o + a ex + b ey = origin + t dir, by Cramer's rule on the columns ex, ey, -dir.
        var rhs = origin - o;
        var nd = -dir;
        float det3 = Vector3.Dot(ex, Vector3.Cross(ey, nd));
        if (MathF.Abs(det3) < 1e-9f) return false;
        float a = Vector3.Dot(rhs, Vector3.Cross(ey, nd)) / det3;
        float b = Vector3.Dot(ex, Vector3.Cross(rhs, nd)) / det3;
        local = new Vector2(a, b);
        return true;
    }

    /// <summary>A window point on the rectangle's plane in world space.</summary>
    public static bool ScreenPointToWorldPointInRectangle(RectTransform rt, Vector2 screen, IUICamera? camera, out Vector3 world)
    {
        world = default;
        if (!ScreenPointToLocalPointInRectangle(rt, screen, camera, out var local)) return false;
        world = rt.TransformPoint(new Vector3(local, 0));
        return true;
    }

    /// <summary>The bounding box of four window points.</summary>
    public static Rect Bounds(Vector2 c0, Vector2 c1, Vector2 c2, Vector2 c3) => Rect.MinMax(
        MathF.Min(MathF.Min(c0.X, c1.X), MathF.Min(c2.X, c3.X)), MathF.Min(MathF.Min(c0.Y, c1.Y), MathF.Min(c2.Y, c3.Y)),
        MathF.Max(MathF.Max(c0.X, c1.X), MathF.Max(c2.X, c3.X)), MathF.Max(MathF.Max(c0.Y, c1.Y), MathF.Max(c2.Y, c3.Y)));

    /// <summary>
    /// A world point in a transform's local x, y (its plane), solved on the plane's own axes so that a z scale of 0
    /// does not spoil it.
    /// </summary>
    public static Vector2 WorldToLocal2D(Transform t, Vector3 world)
    {
        var m = t.LocalToWorldMatrix;
        var o = Vector3.Transform(Vector3.Zero, m);
        var ex = Vector3.Transform(Vector3.UnitX, m) - o;
        var ey = Vector3.Transform(Vector3.UnitY, m) - o;
        var d = world - o;
        float a11 = Vector3.Dot(ex, ex), a12 = Vector3.Dot(ex, ey), a22 = Vector3.Dot(ey, ey);
        float b1 = Vector3.Dot(ex, d), b2 = Vector3.Dot(ey, d);
        float det = a11 * a22 - a12 * a12;
        if (MathF.Abs(det) < 1e-12f) return Vector2.Zero;
        return new Vector2((b1 * a22 - b2 * a12) / det, (a11 * b2 - a12 * b1) / det);
    }

    /// <summary>A rectangle's bounds in another transform's local space.</summary>
    public static Rect RelativeBounds(Transform space, RectTransform child)
    {
        Span<Vector3> w = stackalloc Vector3[4];
        child.GetWorldCorners(w);
        Span<Vector2> c = stackalloc Vector2[4];
        for (int i = 0; i < 4; i++) c[i] = WorldToLocal2D(space, w[i]);
        return Bounds(c[0], c[1], c[2], c[3]);
    }

    /// <summary>Moves towards a target like a critically damped spring; the velocity is kept between calls.</summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float deltaTime)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * deltaTime;
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * exp;
        float result = target + (change + temp) * exp;
        // Never overshoot the target.
        if ((target - current > 0) == (result > target))
        {
            result = target;
            velocity = deltaTime > 0 ? (result - target) / deltaTime : 0;
        }
        return result;
    }
}
