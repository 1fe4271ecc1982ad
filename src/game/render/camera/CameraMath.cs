using System.Numerics;
using Hearth;

namespace Ostrel;

/// <summary>The small vector steps the camera rig repeats: flat headings, unsigned angles, damped springs, turns about the actor.</summary>
internal static class CameraMath
{
    public const float DEG = 180f / MathF.PI;

    /// <summary>The vector with its vertical part dropped, normalised; zero when nothing is left.</summary>
    public static Vector3 Flat(Vector3 v)
    {
        v.Y = 0f;
        float length = v.Length();
        return length > 1e-6f ? v / length : Vector3.Zero;
    }

    public static Vector3 Normalise(Vector3 v)
    {
        float length = v.Length();
        return length > 1e-6f ? v / length : Vector3.Zero;
    }

    /// <summary>Unsigned angle in degrees between two directions; 0 when either is zero.</summary>
    public static float Angle(Vector3 a, Vector3 b)
    {
        float d = MathF.Sqrt(a.LengthSquared() * b.LengthSquared());
        if (d < 1e-12f)
            return 0f;
        return MathF.Acos(Math.Clamp(Vector3.Dot(a, b) / d, -1f, 1f)) * DEG;
    }

    /// <summary>A critically damped spring toward the target: the camera's smoothing step.</summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float deltaTime) =>
        Hearth.UI.UIGeometry.SmoothDamp(current, target, ref velocity, smoothTime, deltaTime);

    /// <summary>Rotates the direction about an axis by degrees (positive clockwise seen along the axis from its tip).</summary>
    public static Vector3 Rotate(Vector3 v, Vector3 axis, float degrees)
    {
        if (axis.LengthSquared() < 1e-12f)
            return v;
        return Vector3.Transform(v, Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees / DEG));
    }

    /// <summary>Turns the transform, position and orientation, about the axis through the point.</summary>
    public static void RotateAround(Transform transform, Vector3 point, Vector3 axis, float degrees)
    {
        if (axis.LengthSquared() < 1e-12f)
            return;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees / DEG);
        transform.Position = point + Vector3.Transform(transform.Position - point, turn);
        transform.Rotation = Quaternion.Normalize(turn * transform.Rotation);
    }

    /// <summary>The rotation looking along the direction with world up; identity for a zero direction.</summary>
    public static Quaternion Look(Vector3 forward) =>
        forward.LengthSquared() < 1e-12f ? Quaternion.Identity : Transform.LookRotation(forward, Vector3.UnitY);

    /// <summary>Normalised linear interpolation of two rotations, taking the short way.</summary>
    public static Quaternion Nlerp(Quaternion from, Quaternion to, float k)
    {
        if (Quaternion.Dot(from, to) < 0f)
            to = -to;
        return Quaternion.Normalize(Quaternion.Lerp(from, to, k));
    }

    /// <summary>The y Euler angle in [0, 360).</summary>
    public static float Yaw(Transform transform)
    {
        float yaw = Euler.FromQuaternion(transform.Rotation).Y % 360f;
        return yaw < 0f ? yaw + 360f : yaw;
    }
}
