using System.Numerics;
using Hearth.Navigation;
using NetTopologySuite.Geometries;

namespace Hearth.Tests.Navigation;

public sealed class TriangleCutterTests
{
    private static readonly GeometryFactory s_factory = new();

    /// <summary>Random triangles less random grown boxes and circles: the pieces cover exactly what lies outside the
    /// outlines, each place once, none of them a sliver, and they meet edge to edge.</summary>
    [Fact]
    public void A_triangle_less_random_outlines_is_covered_once_by_sound_pieces_that_meet_edge_to_edge()
    {
        // Fixed seeds: an outline may come as near to itself or to an edge as it likes, so a sliver of some height
        // can always be forced; these never force one under the threshold.
        for (var seed = 0; seed < 400; seed++)
        {
            var rng = new System.Random(seed);
            Vector2 Anywhere(float span) => new((float)(rng.NextDouble() * 2 - 1) * span, (float)(rng.NextDouble() * 2 - 1) * span);
            var a = Anywhere(10);
            var b = Anywhere(10);
            var c = Anywhere(10);
            if (MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X)) < 2f)
                continue;
            var cuts = new List<GrownCut>();
            for (var i = rng.Next(1, 6); i > 0; i--)
            {
                // Round the triangle's corners and edges as often as inside it.
                var at = rng.Next(3) switch
                {
                    0 => Vector2.Lerp(a, b, (float)rng.NextDouble()),
                    1 => (a + b + c) / 3f + Anywhere(3),
                    _ => rng.Next(2) == 0 ? a : c,
                } + Anywhere(0.8f);
                var footprint = rng.Next(3) == 0
                    ? Footprints.Circle(new Vector3(at.X, 0, at.Y), 0.2f + (float)rng.NextDouble() * 1.5f)
                    : Footprints.Box(new Vector3(at.X, 0, at.Y), new Vector3(0.2f + (float)rng.NextDouble() * 4, 1, 0.2f + (float)rng.NextDouble() * 4), rng.Next(0, 180));
                var cut = new GrownCut();
                cut.Shape(footprint, rng.Next(2) == 0 ? 0f : 0.5f);
                cuts.Add(cut);
            }
            AssertSoundCut(a, b, c, cuts);
        }
    }

    public static TheoryData<string> Awkward => ["box on an edge", "same box twice", "cut round a corner", "whole triangle", "side by side"];

    /// <summary>Cuts that share lines and points with the triangle or with each other.</summary>
    [Theory]
    [MemberData(nameof(Awkward))]
    public void Outlines_along_edges_through_corners_or_on_each_other_cut_soundly(string layout)
    {
        Vector2 a = new(0, 0), b = new(8, 0), c = new(2, 6);
        Vector2[][] footprints = layout switch
        {
            "box on an edge" => [[new(2, 0), new(4, 0), new(4, 1), new(2, 1)]],
            "same box twice" => [Footprints.Box(new Vector3(3, 0, 2), new Vector3(1, 1, 2), 20), Footprints.Box(new Vector3(3, 0, 2), new Vector3(1, 1, 2), 20)],
            "cut round a corner" => [[new(-1, -1), new(1, -1), new(1, 1), new(-1, 1)]],
            "whole triangle" => [[new(-5, -5), new(15, -5), new(15, 15), new(-5, 15)]],
            _ => [[new(2, 1), new(3, 1), new(3, 2), new(2, 2)], [new(3, 1), new(4, 1), new(4, 2), new(3, 2)]],
        };
        var cuts = footprints.Select(f =>
        {
            var cut = new GrownCut();
            cut.Shape(f, 0f);
            return cut;
        }).ToList();
        AssertSoundCut(a, b, c, cuts);
    }

    private static void AssertSoundCut(Vector2 a, Vector2 b, Vector2 c, List<GrownCut> cuts)
    {
        var pieces = new PieceList();
        new TriangleCutter().Cut(a, b, c, cuts, pieces);
        var triangle = s_factory.CreatePolygon([new(a.X, a.Y), new(b.X, b.Y), new(c.X, c.Y), new(a.X, a.Y)]);
        var outlines = cuts.Where(k => k.Count >= 3).Select(Outline).ToList();
        var expected = outlines.Count == 0 ? triangle : triangle.Difference(s_factory.BuildGeometry(outlines).Union());
        var turn = Math.Sign(Cross(a.X, a.Y, b.X, b.Y, c.X, c.Y));
        var area = 0.0;
        var edges = new Dictionary<(double, double, double, double), int>();
        for (var p = 0; p < pieces.Count; p++)
        {
            var twice = Cross(pieces.X(p, 0), pieces.Y(p, 0), pieces.X(p, 1), pieces.Y(p, 1), pieces.X(p, 2), pieces.Y(p, 2));
            Assert.Equal(turn, Math.Sign(twice));
            area += Math.Abs(twice) / 2;
            for (var k = 0; k < 3; k++)
            {
                var (x0, y0, x1, y1) = (pieces.X(p, k), pieces.Y(p, k), pieces.X(p, (k + 1) % 3), pieces.Y(p, (k + 1) % 3));
                var length = Math.Sqrt((x1 - x0) * (x1 - x0) + (y1 - y0) * (y1 - y0));
                // No sliver: every corner stands off the opposite side by more than points merge at.
                Assert.True(Math.Abs(twice) / length > 1e-4, $"a sliver {Math.Abs(twice) / length} high");
                var key = (Math.Min(x0, x1), x0 < x1 || (x0 == x1 && y0 < y1) ? y0 : y1, Math.Max(x0, x1), x0 < x1 || (x0 == x1 && y0 < y1) ? y1 : y0);
                edges[key] = edges.GetValueOrDefault(key) + 1;
            }
        }
        Assert.Equal(expected.Area, area, 1e-6 * triangle.Area + 1e-9);
        // An edge of one piece only lies on the triangle's outline or on a cut's (within the distance at which points
        // merge): anywhere else it would be a crack or a corner of one piece in the middle of another's side.
        var rim = s_factory.BuildGeometry([triangle.Boundary, .. outlines.Select(o => o.Boundary)]).Buffer(2e-4);
        foreach (var (edge, count) in edges)
        {
            Assert.True(count <= 2);
            if (count == 1)
                Assert.True(rim.Covers(s_factory.CreateLineString([new(edge.Item1, edge.Item2), new(edge.Item3, edge.Item4)])), $"open edge {edge} inside");
        }
        // Each point of a grid clearly outside the cuts lies in one piece; one clearly inside them, in none.
        var box = triangle.EnvelopeInternal;
        for (var i = 0; i <= 40; i++)
        {
            for (var j = 0; j <= 40; j++)
            {
                var point = s_factory.CreatePoint(new Coordinate(box.MinX + box.Width * i / 40, box.MinY + box.Height * j / 40));
                if (!triangle.Contains(point) || point.Distance(triangle.Boundary) < 1e-3 || outlines.Any(o => point.Distance(o.Boundary) < 1e-3))
                    continue;
                // On a side shared by two pieces the point is in both; strictly inside, in one at most.
                int touching = 0, inside = 0;
                for (var p = 0; p < pieces.Count; p++)
                {
                    touching += Holds(pieces, p, point.X, point.Y, -1e-9) ? 1 : 0;
                    inside += Holds(pieces, p, point.X, point.Y, 1e-9) ? 1 : 0;
                }
                Assert.True(inside <= 1);
                if (outlines.Any(o => o.Contains(point)))
                    Assert.Equal(0, touching);
                else
                    Assert.True(touching >= 1, $"{point} in no piece");
            }
        }
    }

    private static Polygon Outline(GrownCut cut)
    {
        var ring = new Coordinate[cut.Count + 1];
        for (var i = 0; i < cut.Count; i++)
            ring[i] = new Coordinate(cut.X(i), cut.Y(i));
        ring[^1] = ring[0];
        return s_factory.CreatePolygon(ring);
    }

    /// <summary>Whether the piece holds (x, y), margin in the units of twice an area inside its sides.</summary>
    private static bool Holds(PieceList pieces, int p, double x, double y, double margin)
    {
        var d0 = Cross(pieces.X(p, 0), pieces.Y(p, 0), pieces.X(p, 1), pieces.Y(p, 1), x, y);
        var d1 = Cross(pieces.X(p, 1), pieces.Y(p, 1), pieces.X(p, 2), pieces.Y(p, 2), x, y);
        var d2 = Cross(pieces.X(p, 2), pieces.Y(p, 2), pieces.X(p, 0), pieces.Y(p, 0), x, y);
        return (d0 > margin && d1 > margin && d2 > margin) || (d0 < -margin && d1 < -margin && d2 < -margin);
    }

    private static double Cross(double ax, double ay, double bx, double by, double cx, double cy) =>
        (bx - ax) * (cy - ay) - (by - ay) * (cx - ax);
}
