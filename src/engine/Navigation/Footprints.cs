using System.Numerics;

namespace Hearth.Navigation;

/// <summary>Ground-plane outlines (x, z) of obstacle shapes.</summary>
internal static class Footprints
{
    public static Vector2[] Box(Vector3 center, Vector3 size, float yawDegrees)
    {
        var yaw = yawDegrees * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(yaw);
        var hx = MathF.Abs(size.X) / 2f;
        var hz = MathF.Abs(size.Z) / 2f;
        Span<Vector2> local = [new(-hx, -hz), new(hx, -hz), new(hx, hz), new(-hx, hz)];
        var ring = new Vector2[4];
        for (var i = 0; i < 4; i++)
        {
            // Left-handed, y up: a positive yaw turns +z towards +x.
            var p = local[i];
            ring[i] = new Vector2(center.X + p.X * cos + p.Y * sin, center.Z - p.X * sin + p.Y * cos);
        }
        return ring;
    }

    public static Vector2[] Circle(Vector3 center, float radius, int sides = 12)
    {
        var ring = new Vector2[sides];
        for (var i = 0; i < sides; i++)
        {
            var (sin, cos) = MathF.SinCos(i * 2f * MathF.PI / sides);
            // The polygon's edges stay outside the circle: its corners lie a little farther out.
            var r = radius / MathF.Cos(MathF.PI / sides);
            ring[i] = new Vector2(center.X + cos * r, center.Z + sin * r);
        }
        return ring;
    }
}
