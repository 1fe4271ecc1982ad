using System.Numerics;

namespace Hearth.Navigation;

internal sealed partial class NavGraph
{
    /// <summary>
    /// Walks the ground-plane line from a point in triangle t towards target across neighbouring triangles. Returns
    /// false when it arrives (triangle = the target's); true when an edge without a neighbour stops it, with the
    /// fraction of the way, the stop point (on the surface) and that edge's normal, pointing back into the mesh.
    /// </summary>
    public bool Walk(int t, Vector3 from, Vector3 target, out int triangle, out float fraction, out Vector3 stop, out Vector3 normal)
    {
        var dx = target.X - from.X;
        var dz = target.Z - from.Z;
        var along = 0f;
        var came = -1;
        normal = default;
        for (var guard = 0; guard < TriangleCount + 1; guard++)
        {
            if (ContainsXZ(t, target.X, target.Z))
            {
                triangle = t;
                fraction = 1f;
                stop = new Vector3(target.X, HeightAt(t, target.X, target.Z), target.Z);
                return false;
            }
            // The way out is an edge that the target lies beyond, met within its ends (or nearest to them). Where the
            // line meets an edge tells too little alone: from a corner or an edge, the edges through the start are met
            // at once whichever way it heads, and for a line nearly along one of them a hair of rounding puts that
            // meeting behind the start, so the walk went round the corner and never left it.
            var orientation = MathF.Sign(Cross(Vertex(t, 0), Vertex(t, 1), Vertex(t, 2).X, Vertex(t, 2).Z));
            var exit = -1;
            var exitAt = float.MaxValue;
            var exitMiss = float.MaxValue;
            for (var k = 0; k < 3; k++)
            {
                var n = Neighbour(t, k);
                if (n == came && n >= 0)
                    continue;
                var a = Vertex(t, k);
                var b = Vertex(t, (k + 1) % 3);
                if (orientation != 0 && Cross(a, b, target.X, target.Z) * orientation > -ContainsSlack)
                    continue;
                var ex = b.X - a.X;
                var ez = b.Z - a.Z;
                var denom = dx * ez - dz * ex;
                if (MathF.Abs(denom) < 1e-12f)
                    continue;
                var ax = a.X - from.X;
                var az = a.Z - from.Z;
                var s = (ax * ez - az * ex) / denom;
                var u = (ax * dz - az * dx) / denom;
                if (orientation == 0 && (u < -1e-5f || u > 1f + 1e-5f || s < along - 1e-5f))
                    continue;
                var miss = MathF.Max(0f, MathF.Max(-u, u - 1f));
                miss = miss <= 1e-5f ? 0f : miss;
                if (miss < exitMiss || (miss == exitMiss && s < exitAt))
                {
                    exitMiss = miss;
                    exitAt = s;
                    exit = k;
                }
            }
            if (exit < 0)
                break;
            exitAt = MathF.Max(exitAt, along);
            var next = Neighbour(t, exit);
            if (next < 0)
            {
                triangle = t;
                fraction = Math.Clamp(exitAt, 0f, 1f);
                var x = from.X + dx * fraction;
                var z = from.Z + dz * fraction;
                stop = new Vector3(x, HeightAt(t, x, z), z);
                var a = Vertex(t, exit);
                var b = Vertex(t, (exit + 1) % 3);
                var c = Centroid(t);
                var outward = Vector3.Normalize(new Vector3(b.Z - a.Z, 0f, -(b.X - a.X)));
                normal = Vector3.Dot(outward, a - c) < 0f ? outward : -outward;
                return true;
            }
            came = t;
            t = next;
            along = exitAt;
        }
        triangle = t;
        fraction = along;
        stop = new Vector3(from.X + dx * along, HeightAt(t, from.X + dx * along, from.Z + dz * along), from.Z + dz * along);
        return true;
    }

    /// <summary>
    /// Moves a point on the mesh towards target and keeps it on the mesh: at an edge without a neighbour the rest of
    /// the move slides along that edge.
    /// </summary>
    public Vector3 MoveAlong(int t, Vector3 from, Vector3 target, out int triangle)
    {
        if (!Walk(t, from, target, out triangle, out _, out var stop, out var normal))
            return stop;
        var rest = target - stop;
        rest.Y = 0f;
        var slide = rest - normal * Vector3.Dot(rest, normal);
        var inset = stop + normal * 1e-3f;
        var inside = FindTriangle(inset, float.MaxValue) is var i and >= 0 ? i : triangle;
        inset.Y = HeightAt(inside, inset.X, inset.Z);
        if (slide.LengthSquared() < 1e-10f)
        {
            triangle = inside;
            return inset;
        }
        Walk(inside, inset, inset + slide, out triangle, out _, out var slid, out _);
        return slid;
    }
}
