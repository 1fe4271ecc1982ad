using System.Numerics;

namespace Hearth.Rendering;

/// <summary>The six planes of a view volume, each pointing inward, taken from a view-projection matrix.</summary>
public readonly struct Frustum
{
    private readonly Plane[] m_planes;

    public Frustum(in Matrix4x4 viewProjection)
    {
        var m = viewProjection;
        // Clip space keeps -w <= x, y, z <= w; with row vectors the planes are sums of the matrix's columns.
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        m_planes =
        [
            Normalise(c4 + c1), Normalise(c4 - c1), Normalise(c4 + c2), Normalise(c4 - c2), Normalise(c4 + c3), Normalise(c4 - c3),
        ];
    }

    public ReadOnlySpan<Plane> Planes => m_planes;

    /// <summary>False only when the box lies wholly outside one plane.</summary>
    public bool Intersects(in Bounds box)
    {
        foreach (var p in m_planes)
        {
            float r = box.Extents.X * MathF.Abs(p.Normal.X) + box.Extents.Y * MathF.Abs(p.Normal.Y) + box.Extents.Z * MathF.Abs(p.Normal.Z);
            if (Vector3.Dot(p.Normal, box.Center) + p.D < -r) return false;
        }
        return true;
    }

    /// <summary>
    /// False only when no place of the box along its sweep by <paramref name="sweep"/> (the space it shades when a
    /// light shines that way) lies inside every plane: the stretch of the sweep inside each plane is cut down plane by
    /// plane, so a box that passes beside a corner of the volume is left out too.
    /// </summary>
    public bool IntersectsSwept(in Bounds box, Vector3 sweep)
    {
        float from = 0, to = 1;
        foreach (var p in m_planes)
        {
            float r = box.Extents.X * MathF.Abs(p.Normal.X) + box.Extents.Y * MathF.Abs(p.Normal.Y) + box.Extents.Z * MathF.Abs(p.Normal.Z);
            // Inside this plane where start + t * along >= 0, t from 0 to 1.
            float start = Vector3.Dot(p.Normal, box.Center) + p.D + r;
            float along = Vector3.Dot(p.Normal, sweep);
            if (along == 0)
            {
                if (start < 0) return false;
                continue;
            }
            float t = -start / along;
            if (along > 0) from = MathF.Max(from, t);
            else to = MathF.Min(to, t);
            if (from > to) return false;
        }
        return true;
    }

    private static Plane Normalise(Vector4 v)
    {
        float len = new Vector3(v.X, v.Y, v.Z).Length();
        return len > 0 ? new Plane(v.X / len, v.Y / len, v.Z / len, v.W / len) : new Plane(0, 0, 0, 1);
    }
}
