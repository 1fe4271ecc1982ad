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
}
