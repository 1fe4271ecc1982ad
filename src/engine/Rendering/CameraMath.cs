using System.Numerics;

namespace Hearth.Rendering;

/// <summary>
/// View and projection matrices of the left-handed frame (x right, y up, z forward), row-vector convention, with
/// clip depth from -1 (near) to 1 (far).
/// </summary>
public static class CameraMath
{
    public static Matrix4x4 Perspective(float fieldOfViewDegrees, float aspect, float near, float far)
    {
        float f = 1f / MathF.Tan(fieldOfViewDegrees * MathF.PI / 360f);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (far - near), 1,
            0, 0, -2f * far * near / (far - near), 0);
    }

    /// <summary>An orthographic projection; <paramref name="size"/> is half the view height.</summary>
    public static Matrix4x4 Orthographic(float size, float aspect, float near, float far)
    {
        float w = size * aspect;
        return new Matrix4x4(
            1f / w, 0, 0, 0,
            0, 1f / size, 0, 0,
            0, 0, 2f / (far - near), 0,
            0, 0, -(far + near) / (far - near), 1);
    }

    /// <summary>An orthographic projection of a box given by its bounds in view space.</summary>
    public static Matrix4x4 OrthographicOffCenter(float left, float right, float bottom, float top, float near, float far) =>
        new(
            2f / (right - left), 0, 0, 0,
            0, 2f / (top - bottom), 0, 0,
            0, 0, 2f / (far - near), 0,
            -(right + left) / (right - left), -(top + bottom) / (top - bottom), -(far + near) / (far - near), 1);

    /// <summary>World to view for an eye at <paramref name="position"/> turned by <paramref name="rotation"/>.</summary>
    public static Matrix4x4 View(Vector3 position, Quaternion rotation) =>
        Matrix4x4.CreateTranslation(-position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(rotation));

    /// <summary>
    /// The projection changed so that its near plane is <paramref name="clipPlane"/> (in view space, pointing to what is
    /// kept), leaving the far plane as close to the old one as the clip allows.
    /// </summary>
    public static Matrix4x4 Oblique(Matrix4x4 projection, Vector4 clipPlane)
    {
        // Column-vector reasoning on the transpose: rows 3 and 4 of P act as the third and fourth clip coordinates.
        var p = Matrix4x4.Transpose(projection);
        if (!Matrix4x4.Invert(p, out var inverse)) return projection;
        var corner = new Vector4(MathF.Sign(clipPlane.X), MathF.Sign(clipPlane.Y), 1f, 1f);
        var q = Vector4.Transform(corner, Matrix4x4.Transpose(inverse));
        var c = clipPlane * (2f / Vector4.Dot(clipPlane, q));
        var row4 = new Vector4(p.M41, p.M42, p.M43, p.M44);
        var row3 = c - row4;
        p.M31 = row3.X;
        p.M32 = row3.Y;
        p.M33 = row3.Z;
        p.M34 = row3.W;
        return Matrix4x4.Transpose(p);
    }
    /// <summary>
    /// What narrows the view volume of <paramref name="viewProjection"/> to the part of its picture that
    /// <paramref name="bounds"/> covers, widened on each side by <paramref name="margin"/> (in the picture's -1 to 1
    /// units): a matrix on clip coordinates, applied after a view and projection whose picture lines up with this one.
    /// Null when the box reaches behind the eye, where its picture has no edge to narrow to.
    /// </summary>
    public static Matrix4x4? ScreenPart(in Matrix4x4 viewProjection, Bounds bounds, float margin)
    {
        if (ScreenBox(viewProjection, bounds, margin) is not { } box) return null;
        float x0 = box.X * 2f - 1f, x1 = box.XMax * 2f - 1f, y0 = box.Y * 2f - 1f, y1 = box.YMax * 2f - 1f;
        float sx = 2f / MathF.Max(x1 - x0, 1e-4f), sy = 2f / MathF.Max(y1 - y0, 1e-4f);
        // x' = sx (x - cx w) on clip coordinates: the part's edges become the volume's side planes; depth is kept.
        var narrow = Matrix4x4.Identity;
        narrow.M11 = sx;
        narrow.M41 = -sx * (x0 + x1) * 0.5f;
        narrow.M22 = sy;
        narrow.M42 = -sy * (y0 + y1) * 0.5f;
        return narrow;
    }

    /// <summary>
    /// The part of the picture of <paramref name="viewProjection"/> that <paramref name="bounds"/> covers, widened on
    /// each side by <paramref name="margin"/> (in the picture's -1 to 1 units) and kept within the picture, in the 0 to
    /// 1 units of a camera's rectangle. Null when the box reaches behind the eye.
    /// </summary>
    public static Rect? ScreenBox(in Matrix4x4 viewProjection, Bounds bounds, float margin)
    {
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        Vector3 min = bounds.Min, max = bounds.Max;
        for (int i = 0; i < 8; i++)
        {
            var corner = new Vector4((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z, 1f);
            var clip = Vector4.Transform(corner, viewProjection);
            if (clip.W <= 1e-4f) return null;
            float x = clip.X / clip.W, y = clip.Y / clip.W;
            x0 = MathF.Min(x0, x);
            x1 = MathF.Max(x1, x);
            y0 = MathF.Min(y0, y);
            y1 = MathF.Max(y1, y);
        }
        x0 = Math.Clamp(x0 - margin, -1f, 1f);
        x1 = Math.Clamp(x1 + margin, -1f, 1f);
        y0 = Math.Clamp(y0 - margin, -1f, 1f);
        y1 = Math.Clamp(y1 + margin, -1f, 1f);
        return Rect.MinMax((x0 + 1f) * 0.5f, (y0 + 1f) * 0.5f, (x1 + 1f) * 0.5f, (y1 + 1f) * 0.5f);
    }
}
