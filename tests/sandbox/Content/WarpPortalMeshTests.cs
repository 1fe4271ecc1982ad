using System.Numerics;
using Ostrel.Content.Scenes;

namespace Ostrel.Sandbox.Tests.Content;

/// <summary>The warp portal seen from above, as the camera behind a player standing on it sees it.</summary>
public sealed class WarpPortalMeshTests
{
    /// <summary>
    /// Every point of the stone disc lies under a face turned up: a disc left open at the top shows only the near
    /// halves of its rims, as arcs on the ground.
    /// </summary>
    [Fact]
    public void EveryPointOfThePortalIsCoveredByAFaceTurnedUp()
    {
        var mesh = FieldWarpPortals.Mesh();
        var v = mesh.Vertices;
        var t = mesh.Triangles;
        bool Covered(Vector2 p)
        {
            for (var i = 0; i < t.Length; i += 3)
            {
                var (a, b, c) = (v[t[i]], v[t[i + 1]], v[t[i + 2]]);
                // A face turns the way of its edges' cross product, as the builder winds and lights it.
                if (Vector3.Cross(b - a, c - a).Y <= 1e-6f)
                    continue;
                if (Inside(p, new Vector2(a.X, a.Z), new Vector2(b.X, b.Z), new Vector2(c.X, c.Z)))
                    return true;
            }
            return false;
        }
        for (var r = 0f; r <= 1.25f; r += 0.25f)
        {
            for (var k = 0; k < 12; k++)
            {
                var a = k * MathF.Tau / 12f + 0.1f;
                var p = new Vector2(r * MathF.Cos(a), r * MathF.Sin(a));
                Assert.True(Covered(p), $"nothing of the portal faces up at {p.X:0.00},{p.Y:0.00}");
            }
        }
    }

    private static bool Inside(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        static float Side(Vector2 p, Vector2 q, Vector2 r) => (q.X - p.X) * (r.Y - p.Y) - (q.Y - p.Y) * (r.X - p.X);
        float d1 = Side(a, b, p), d2 = Side(b, c, p), d3 = Side(c, a, p);
        bool negative = d1 < 0 || d2 < 0 || d3 < 0, positive = d1 > 0 || d2 > 0 || d3 > 0;
        return !(negative && positive);
    }
}
