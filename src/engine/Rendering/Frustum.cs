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

    private static Plane Normalise(Vector4 v)
    {
        float len = new Vector3(v.X, v.Y, v.Z).Length();
        return len > 0 ? new Plane(v.X / len, v.Y / len, v.Z / len, v.W / len) : new Plane(0, 0, 0, 1);
    }
}
