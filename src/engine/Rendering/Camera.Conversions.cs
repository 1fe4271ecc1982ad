/*
 * Converts points and rays between world, viewport and screen space from the camera's current
 * matrices and PixelRect; nothing is cached here, so a matrix override takes effect on the next
 * call. Screen conversions go through viewport space in both directions. The way back to the world
 * starts in ViewportEnds, which finds where a viewport position meets the near and far planes;
 * points and rays are both built from that pair.
 */
using System.Numerics;

namespace Hearth.Rendering;

/// <summary>Conversions between world, viewport (0..1 over the camera's rectangle) and screen pixels, origin bottom left.</summary>
public sealed partial class Camera
{
    /// <summary>x, y from 0 to 1 across the camera's rectangle; z the distance in front of the camera in world units.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var view = Vector3.Transform(world, WorldToCameraMatrix);
        var clip = Vector4.Transform(new Vector4(view, 1), ProjectionMatrix);
        // In perspective, w is 0 for a point level with the eye, and the division would give
        // infinity or NaN. Points behind the eye keep their negative w and come out mirrored, so
        // callers need to check that z is positive.
        if (MathF.Abs(clip.W) < 1e-7f) clip.W = 1e-7f;
        return new Vector3(clip.X / clip.W * 0.5f + 0.5f, clip.Y / clip.W * 0.5f + 0.5f, view.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(WorldToViewportPoint(world));

    public Vector3 ViewportToScreenPoint(Vector3 viewport)
    {
        var r = PixelRect;
        return new Vector3(r.X + viewport.X * r.Width, r.Y + viewport.Y * r.Height, viewport.Z);
    }

    public Vector3 ScreenToViewportPoint(Vector3 screen)
    {
        var r = PixelRect;
        // A rectangle without width or height gives 0 on that axis instead of a division by zero.
        return new Vector3(r.Width > 0 ? (screen.X - r.X) / r.Width : 0, r.Height > 0 ? (screen.Y - r.Y) / r.Height : 0, screen.Z);
    }

    /// <summary>The world point at viewport (x, y) and z world units in front of the camera.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var (near, far) = ViewportEnds(viewport.X, viewport.Y);
        var view = WorldToCameraMatrix;
        float zNear = Vector3.Transform(near, view).Z, zFar = Vector3.Transform(far, view).Z;
        // View depth grows linearly along the segment: with ends at 0.3 and 1000, a z of 10 gives
        // t = 9.7 / 999.7, about 0.0097. Lerp does not clamp, so depths outside the planes
        // extrapolate.
        float t = MathF.Abs(zFar - zNear) < 1e-7f ? 0 : (viewport.Z - zNear) / (zFar - zNear);
        return Vector3.Lerp(near, far, t);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    public Ray ViewportPointToRay(Vector3 viewport)
    {
        var (near, far) = ViewportEnds(viewport.X, viewport.Y);
        var dir = far - near;
        // Normalizing a zero vector gives NaN, so coinciding ends fall back to the camera's
        // forward direction.
        return new Ray(near, dir == Vector3.Zero ? Transform.Forward : Vector3.Normalize(dir));
    }

    public Ray ScreenPointToRay(Vector3 screen) => ViewportPointToRay(ScreenToViewportPoint(screen));

    (Vector3 Origin, Vector3 Direction) UI.Drawing.IUICamera.ScreenPointToRay(Vector2 screen)
    {
        var ray = ScreenPointToRay(new Vector3(screen, 0));
        return (ray.Origin, ray.Direction);
    }

    Vector3 UI.Drawing.IUICamera.WorldToScreenPoint(Vector3 world) => WorldToScreenPoint(world);

    private (Vector3 Near, Vector3 Far) ViewportEnds(float x, float y)
    {
        // Without an inverse, each viewport position gets the same segment, one unit forward from
        // the camera.
        if (!Matrix4x4.Invert(ViewProjectionMatrix, out var inverse)) return (Transform.Position, Transform.Position + Transform.Forward);
        float nx = x * 2 - 1, ny = y * 2 - 1;
        // Clip depth runs from -1 at the near plane to 1 at the far one; dividing by w below
        // undoes the perspective.
        var n = Vector4.Transform(new Vector4(nx, ny, -1, 1), inverse);
        var f = Vector4.Transform(new Vector4(nx, ny, 1, 1), inverse);
        return (new Vector3(n.X, n.Y, n.Z) / n.W, new Vector3(f.X, f.Y, f.Z) / f.W);
    }
}
