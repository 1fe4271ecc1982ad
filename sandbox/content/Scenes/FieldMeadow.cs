using System.Numerics;
using Hearth;
using Random = System.Random;

namespace Ostrel.Content.Scenes;

/// <summary>
/// What grows and lies on the sample field's meadows that nobody walks round: clumps of tall grass, beds of flowers
/// and scattered stones in patches that thicken and thin over the open ground, a footpath trodden along the east track,
/// and at the pond reeds, stones half in the water and lily pads. Each is a low piece with no footprint, drawn joined with the field's other low pieces
/// (<see cref="LowScenery"/>), so it costs no draw call of its own and stands in nobody's way.
/// </summary>
public static class FieldMeadow
{
    /// <summary>Metres between the points where a clump may take root.</summary>
    private const float SPACING = 2.6f;

    /// <summary>Metres round the camp's fire kept open, where the camp's folk stand and talk.</summary>
    private const float CAMP_OPEN = 4.5f;

    private static readonly Vector2 CampFire = new(-8.5f, -14f);

    private static readonly Color32[] TallBlades = [new(88, 136, 56), new(104, 150, 62), new(122, 160, 70), new(140, 164, 78), new(76, 120, 50)];
    private static readonly Color32[] DryStalks = [new(176, 154, 108), new(154, 134, 96), new(194, 176, 132), new(140, 120, 86)];
    private static readonly Color32[] ReedBlades = [new(96, 132, 60), new(118, 146, 68), new(84, 118, 54), new(140, 150, 84)];
    private static readonly Color32 ReedHead = new(112, 78, 48);
    private static readonly Color32 Pad = new(70, 128, 58);
    private static readonly Color32 PadLight = new(96, 150, 70);
    private static readonly Color32 Stone = new(136, 132, 124);
    private static readonly Color32 StoneWarm = new(146, 134, 114);
    private static readonly Color32 StoneWet = new(104, 102, 96);
    private static readonly Color32 Granite = new(112, 114, 122);
    private static readonly Color32 Snow = new(238, 243, 250);
    private static readonly Color32 SnowShade = new(214, 224, 240);

    /// <summary>
    /// How a field's cover is scattered: the prefix of its meshes, the height of its built ground, where cover may take
    /// root (away from roads, water and what stands there), and whether it lies in the snow.
    /// </summary>
    private sealed record Scatter(string Prefix, Func<float, float, float> Ground, Func<float, float, float, bool> Open, bool Snowed);

    /// <summary>
    /// The sample field's cover: the meadows' clumps, none on the road or its shoulders, in the river or the pond, under
    /// what stands on the field (<paramref name="standing"/>) or round the camp's fire, the pond's rim and the footpath.
    /// </summary>
    public static IEnumerable<FieldProps.Prop> Sample(IEnumerable<FieldProps.Prop> standing)
    {
        var pond = FieldGround.Pond;
        var scatter = new Scatter(FieldDressing.Plain.Prefix, SampleGround, (x, z, room) =>
            FieldRiver.Distance(x, z) >= FieldRiver.CHANNEL_HALF_WIDTH + room
            && Vector2.Distance(new(x, z), new(pond.X, pond.Z)) >= pond.Radius + 0.8f + room
            && Vector2.Distance(new(x, z), CampFire) >= CAMP_OPEN, false);
        foreach (var piece in Scattered(scatter, standing))
            yield return piece;
        foreach (var piece in PondRim())
            yield return piece;
        foreach (var piece in Path("Meadow Path", [new(13.2f, 11f), new(24f, 20f), new(35.5f, 29.6f)]))
            yield return piece;
    }

    /// <summary>
    /// The pass's cover: clumps of dry stalks, stones capped with snow and drifts on its slopes, and banks of snow heaped
    /// along both sides of its road, none under the guards' shelter or what stands there.
    /// </summary>
    public static IEnumerable<FieldProps.Prop> Pass(IEnumerable<FieldProps.Prop> standing)
    {
        var shelter = FieldPass.ShelterCentre;
        var scatter = new Scatter(FieldDressing.Snowy.Prefix, (x, z) => FieldGround.SurfaceHeight(x, z), (x, z, room) =>
            MathF.Abs(x - shelter.X) >= FieldPass.SHELTER_HALF + 0.6f + room || MathF.Abs(z - shelter.Z) >= FieldPass.SHELTER_HALF + 0.6f + room, true);
        var blocked = standing.ToList();
        foreach (var piece in Scattered(scatter, blocked))
            yield return piece;
        foreach (var piece in RoadBanks(scatter, blocked))
            yield return piece;
    }

    /// <summary>
    /// Clumps over the whole field in patches that thicken and thin, on open ground only: off the road and its
    /// shoulders, clear of what stands there and of the field's own keep-outs.
    /// </summary>
    private static IEnumerable<FieldProps.Prop> Scattered(Scatter scatter, IEnumerable<FieldProps.Prop> standing)
    {
        var blocked = standing.ToList();
        bool Clear(float x, float z, float room) =>
            MathF.Abs(x) <= FieldGround.HALF_SIZE - 1f && MathF.Abs(z) <= FieldGround.HALF_SIZE - 1f
            && FieldGround.RoadDistance(x, z) >= FieldGround.ROAD_HALF_WIDTH + FieldCover.ROAD_SHOULDER + room
            && scatter.Open(x, z, room)
            && !blocked.Any(prop => FieldCover.Inside(prop, x, z, room + 0.3f));

        var random = new Random(28);
        var count = 0;
        for (var x = -FieldGround.HALF_SIZE; x < FieldGround.HALF_SIZE; x += SPACING)
            for (var z = -FieldGround.HALF_SIZE; z < FieldGround.HALF_SIZE; z += SPACING)
            {
                float cx = x + (float)random.NextDouble() * SPACING, cz = z + (float)random.NextDouble() * SPACING;
                var patch = Noise.Perlin(cx * 0.07f + 2.2f, cz * 0.07f + 6.4f);
                var pick = random.NextDouble();
                if (random.NextDouble() > patch * 1.1f - 0.1f || !Clear(cx, cz, 0.9f))
                    continue;
                var name = $"{(scatter.Snowed ? "Slope" : "Meadow")} {++count:000}";
                if (scatter.Snowed)
                    yield return pick < 0.55 ? TallGrass(scatter, name, cx, cz, random)
                        : pick < 0.82 ? Stones(scatter, name, cx, cz, random)
                        : Drift(scatter, name, cx, cz, random);
                else
                    yield return pick < 0.58 ? TallGrass(scatter, name, cx, cz, random)
                        : pick < 0.82 ? FlowerBed(scatter, name, cx, cz, random)
                        : Stones(scatter, name, cx, cz, random);
            }
    }

    /// <summary>Metres between the heaps of a road's snow banks, along the road.</summary>
    private const float BANK_STEP = 0.8f;

    /// <summary>
    /// Banks of snow heaped along both edges of the road, just past its shoulders: a row of low white mounds with gaps
    /// here and there, in pieces of a few metres.
    /// </summary>
    private static IEnumerable<FieldProps.Prop> RoadBanks(Scatter scatter, List<FieldProps.Prop> blocked)
    {
        var random = new Random(46);
        var offset = FieldGround.ROAD_HALF_WIDTH + FieldCover.ROAD_SHOULDER + 0.35f;
        foreach (var side in new[] { -1f, 1f })
        {
            var piece = 0;
            for (var z0 = -FieldGround.HALF_SIZE + 1f; z0 < FieldGround.HALF_SIZE - 1f; z0 += 6f)
            {
                var x0 = FieldGround.RoadX(z0) + side * offset;
                var at = new Vector3(x0, scatter.Ground(x0, z0), z0);
                var b = new MeshBuilder();
                for (var z = z0; z < MathF.Min(z0 + 6f, FieldGround.HALF_SIZE - 1f); z += BANK_STEP)
                {
                    var x = FieldGround.RoadX(z) + side * (offset + 0.25f * (float)random.NextDouble());
                    if (random.Next(9) == 0 || !scatter.Open(x, z, 0.5f) || blocked.Any(prop => FieldCover.Inside(prop, x, z, 0.4f)))
                        continue;
                    var size = 1.3f + 0.6f * (float)random.NextDouble();
                    b.Stone(Local(scatter, at, x, z) + new Vector3(0f, 0.02f, 0f), new Vector3(size * 0.6f, 0.34f + 0.2f * (float)random.NextDouble(), size),
                        random.Next(), random.Next(3) == 0 ? SnowShade : Snow, (float)random.NextDouble() * 30f - 15f);
                }
                yield return Lying(scatter, $"Road Bank {(side < 0 ? "West" : "East")} {++piece:00}", "bank", b, at);
            }
        }
    }

    /// <summary>A drift of snow against the slope, with a few dry stalks standing out of it.</summary>
    private static FieldProps.Prop Drift(Scatter scatter, string name, float x, float z, Random random)
    {
        var at = new Vector3(x, scatter.Ground(x, z), z);
        var b = new MeshBuilder();
        var size = 1.2f + 0.8f * (float)random.NextDouble();
        b.Stone(new Vector3(0f, 0.02f, 0f), new Vector3(size, 0.35f + 0.15f * (float)random.NextDouble(), size * 0.7f), random.Next(), Snow,
            (float)random.NextDouble() * 360f);
        b.Stone(Local(scatter, at, x + size * 0.4f, z + 0.2f), new Vector3(size * 0.5f, 0.24f, size * 0.45f), random.Next(), SnowShade,
            (float)random.NextDouble() * 360f);
        for (var i = 0; i < 2; i++)
            FieldCover.Tuft(b, Local(scatter, at, x - size * 0.3f + 0.3f * i, z + 0.25f), 0.4f + 0.2f * (float)random.NextDouble(), DryStalks, random);
        return Lying(scatter, name, "drift", b, at);
    }

    /// <summary>
    /// The pond's rim: a ring of sand along its water's edge (<see cref="FieldGround.Shore"/>), reeds in clumps on its
    /// north and south banks, stones half in the water round it, and lily pads afloat near its north-east shore; its
    /// west bank, where the mirror is seen best from across, is left open of reeds.
    /// </summary>
    public static IEnumerable<FieldProps.Prop> PondRim()
    {
        var pond = FieldGround.Pond;
        var shore = new Vector3(pond.X, 0f, pond.Z);
        yield return new FieldProps.Prop("Pond Shore",
            FieldGround.Shore($"{SampleScatter.Prefix}_shore_pond", FieldGround.Grass, pond, FieldRiver.Pressed), shore, 0f, shore, Vector3.Zero);
        var random = new Random(77);
        Vector2 Round(float degrees, float r) =>
            new(pond.X + r * MathF.Cos(degrees * MathF.PI / 180f), pond.Z + r * MathF.Sin(degrees * MathF.PI / 180f));
        float[] reeds = [38f, 62f, 88f, 108f, 212f, 236f, 262f, 292f];
        for (var i = 0; i < reeds.Length; i++)
        {
            var at = Round(reeds[i], pond.Radius * (0.88f + 0.08f * (float)random.NextDouble()));
            yield return Reeds(SampleScatter, $"Pond Reeds {i + 1:00}", at.X, at.Y, random);
        }
        float[] stones = [18f, 74f, 124f, 198f, 248f, 278f, 318f, 340f];
        for (var i = 0; i < stones.Length; i++)
        {
            var at = Round(stones[i], pond.Radius * (0.92f + 0.1f * (float)random.NextDouble()));
            yield return RimStone(SampleScatter, $"Pond Stone {i + 1:00}", at.X, at.Y, random);
        }
        float[] pads = [20f, 34f, 50f, 66f, 300f, 318f];
        for (var i = 0; i < pads.Length; i++)
        {
            var at = Round(pads[i], pond.Radius * (0.6f + 0.16f * (float)random.NextDouble()));
            yield return LilyPads(SampleScatter, $"Pond Lily {i + 1:00}", at.X, at.Y, random, flower: i % 3 == 1);
        }
    }

    /// <summary>Metres between the cross-sections of a footpath, and the most a piece of it runs.</summary>
    private const float PATH_STEP = 0.5f, PATH_PIECE = 6f;

    private static readonly Color32 PathDirt = new(150, 124, 86);
    private static readonly Color32 PathWorn = new(128, 132, 76);

    /// <summary>
    /// A footpath trodden along <paramref name="bends"/> (x, z) of the sample field: a strip of dirt under a metre wide
    /// between edges of worn grass that wander, lying just over the ground, in pieces of a few metres so each lies in
    /// its part of the field.
    /// </summary>
    public static IEnumerable<FieldProps.Prop> Path(string name, Vector2[] bends)
    {
        var points = new List<Vector2>();
        for (var i = 1; i < bends.Length; i++)
        {
            var steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(bends[i - 1], bends[i]) / PATH_STEP));
            for (var k = i == 1 ? 0 : 1; k <= steps; k++)
                points.Add(Vector2.Lerp(bends[i - 1], bends[i], (float)k / steps));
        }
        var perPiece = (int)(PATH_PIECE / PATH_STEP);
        for (int start = 0, piece = 1; start + 1 < points.Count; start += perPiece, piece++)
        {
            var origin = new Vector3(points[start].X, SampleGround(points[start].X, points[start].Y), points[start].Y);
            var b = new MeshBuilder();
            for (var i = start; i < Math.Min(start + perPiece, points.Count - 1); i++)
            {
                Vector3 At(int k, float across)
                {
                    var along = Vector2.Normalize(points[Math.Min(k + 1, points.Count - 1)] - points[Math.Max(k - 1, 0)]);
                    var p = points[k] + new Vector2(along.Y, -along.X) * across;
                    return Local(SampleScatter, origin, p.X, p.Y) + new Vector3(0f, FieldCover.ROAD_LIFT * 0.8f, 0f);
                }
                float Edge(int k, float seed) => 0.3f + 0.16f * Noise.Perlin(k * 0.35f + seed, seed);
                float Worn(int k, float seed) => Edge(k, seed) + 0.2f;
                void Band(float a0, float b0, float a1, float b1, Color32 colour) => b.Quad(At(i, a0), At(i + 1, a1), At(i + 1, b1), At(i, b0), colour);
                Band(-Edge(i, 2.1f), Edge(i, 7.3f), -Edge(i + 1, 2.1f), Edge(i + 1, 7.3f), FieldCover.Shade(PathDirt, (i * 7 % 5) - 2));
                Band(-Worn(i, 2.1f), -Edge(i, 2.1f), -Worn(i + 1, 2.1f), -Edge(i + 1, 2.1f), PathWorn);
                Band(Edge(i, 7.3f), Worn(i, 7.3f), Edge(i + 1, 7.3f), Worn(i + 1, 7.3f), PathWorn);
            }
            yield return Lying(SampleScatter, $"{name} {piece:00}", "path", b, origin);
        }
    }

    /// <summary>The sample field's built surface under a point, the pond's hollow and the river's channel pressed into it.</summary>
    private static float SampleGround(float x, float z) => FieldGround.SurfaceHeight(x, z, FieldGround.Pond, FieldRiver.Pressed);

    private static readonly Scatter SampleScatter = new(FieldDressing.Plain.Prefix, SampleGround, (_, _, _) => true, false);

    /// <summary>A point on the ground round a piece standing at <paramref name="at"/>, in the piece's own frame.</summary>
    private static Vector3 Local(Scatter scatter, Vector3 at, float x, float z) => new(x - at.X, scatter.Ground(x, z) - at.Y, z - at.Z);

    /// <summary>A clump of tall grass: tufts knee to thigh high round one spot, leaning out, in the meadow's shades.</summary>
    private static FieldProps.Prop TallGrass(Scatter scatter, string name, float x, float z, Random random)
    {
        var at = new Vector3(x, scatter.Ground(x, z), z);
        var b = new MeshBuilder();
        var tufts = 6 + random.Next(5);
        for (var i = 0; i < tufts; i++)
        {
            var a = (float)random.NextDouble() * MathF.Tau;
            var d = 0.6f * MathF.Sqrt((float)random.NextDouble());
            FieldCover.Tuft(b, Local(scatter, at, x + d * MathF.Cos(a), z + d * MathF.Sin(a)), 0.55f + 0.4f * (float)random.NextDouble(),
                scatter.Snowed ? DryStalks : TallBlades, random);
        }
        return Lying(scatter, name, "grass", b, at);
    }

    /// <summary>A bed of flowers, most of one colour and some of a second, with grass among them.</summary>
    private static FieldProps.Prop FlowerBed(Scatter scatter, string name, float x, float z, Random random)
    {
        var at = new Vector3(x, scatter.Ground(x, z), z);
        var b = new MeshBuilder();
        var colours = FieldCover.Meadow.Flowers;
        Color32 first = colours[random.Next(colours.Length)], second = colours[random.Next(colours.Length)];
        var flowers = 9 + random.Next(7);
        for (var i = 0; i < flowers; i++)
        {
            var a = (float)random.NextDouble() * MathF.Tau;
            var d = 1.1f * MathF.Sqrt((float)random.NextDouble());
            FieldCover.Flower(b, Local(scatter, at, x + d * MathF.Cos(a), z + d * MathF.Sin(a)), random.Next(3) == 0 ? second : first, random, 1.45f);
        }
        for (var i = 0; i < 3; i++)
        {
            var a = (float)random.NextDouble() * MathF.Tau;
            var d = 0.9f * (float)random.NextDouble();
            FieldCover.Tuft(b, Local(scatter, at, x + d * MathF.Cos(a), z + d * MathF.Sin(a)), 0.35f + 0.2f * (float)random.NextDouble(), TallBlades, random);
        }
        return Lying(scatter, name, "flowers", b, at);
    }

    /// <summary>A stone sunk in the grass with a few smaller ones beside it and tufts at their feet.</summary>
    private static FieldProps.Prop Stones(Scatter scatter, string name, float x, float z, Random random)
    {
        var at = new Vector3(x, scatter.Ground(x, z), z);
        var b = new MeshBuilder();
        var big = 0.45f + 0.35f * (float)random.NextDouble();
        var tone = scatter.Snowed ? Granite : random.Next(2) == 0 ? Stone : StoneWarm;
        var turn = (float)random.NextDouble() * 360f;
        b.Stone(new Vector3(0f, big * 0.18f, 0f), new Vector3(big, big * 0.62f, big * 0.8f), random.Next(), tone, turn);
        if (scatter.Snowed)
            b.Stone(new Vector3(0f, big * 0.4f, 0f), new Vector3(big * 0.72f, big * 0.2f, big * 0.58f), random.Next(), Snow, turn);
        var small = 2 + random.Next(3);
        for (var i = 0; i < small; i++)
        {
            var a = (float)random.NextDouble() * MathF.Tau;
            var d = big * 0.6f + 0.5f * (float)random.NextDouble();
            var size = 0.14f + 0.22f * (float)random.NextDouble();
            var spot = Local(scatter, at, x + d * MathF.Cos(a), z + d * MathF.Sin(a));
            b.Stone(spot + new Vector3(0f, size * 0.15f, 0f), new Vector3(size, size * 0.6f, size * 0.85f), random.Next(),
                FieldCover.Shade(tone, random.Next(-14, 15)), (float)random.NextDouble() * 360f);
        }
        for (var i = 0; i < 2; i++)
        {
            var a = (float)random.NextDouble() * MathF.Tau;
            FieldCover.Tuft(b, Local(scatter, at, x + big * 0.55f * MathF.Cos(a), z + big * 0.55f * MathF.Sin(a)), 0.3f + 0.2f * (float)random.NextDouble(),
                scatter.Snowed ? DryStalks : TallBlades, random);
        }
        return Lying(scatter, name, "stones", b, at);
    }

    /// <summary>Reeds at the water's edge: a clump of tall thin stalks, some carrying a brown head.</summary>
    private static FieldProps.Prop Reeds(Scatter scatter, string name, float x, float z, Random random)
    {
        var at = new Vector3(x, scatter.Ground(x, z), z);
        var b = new MeshBuilder();
        var stalks = 9 + random.Next(6);
        for (var i = 0; i < stalks; i++)
        {
            var a = (float)random.NextDouble() * MathF.Tau;
            var d = 0.55f * MathF.Sqrt((float)random.NextDouble());
            var foot = Local(scatter, at, x + d * MathF.Cos(a), z + d * MathF.Sin(a)) - new Vector3(0f, 0.05f, 0f);
            var h = 0.75f + 0.45f * (float)random.NextDouble();
            var lean = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a)) * (0.08f + 0.12f * (float)random.NextDouble());
            var side = new Vector3(-MathF.Sin(a), 0f, MathF.Cos(a)) * 0.03f;
            var tip = foot + lean + new Vector3(0f, h, 0f);
            b.Leaf(foot - side, foot + side, tip, ReedBlades[random.Next(ReedBlades.Length)]);
            if (i % 4 == 0)
                b.Box(foot + lean * 0.8f + new Vector3(0f, h * 0.8f, 0f), new Vector3(0.05f, 0.16f, 0.05f), ReedHead);
        }
        return Lying(scatter, name, "reeds", b, at);
    }

    /// <summary>A stone at the water's edge, half under it, darker where it is wet.</summary>
    private static FieldProps.Prop RimStone(Scatter scatter, string name, float x, float z, Random random)
    {
        var at = new Vector3(x, scatter.Ground(x, z), z);
        var size = 0.4f + 0.4f * (float)random.NextDouble();
        var b = new MeshBuilder().Stone(new Vector3(0f, size * 0.1f, 0f), new Vector3(size, size * 0.55f, size * 0.8f), random.Next(),
            random.Next(2) == 0 ? StoneWet : Stone, (float)random.NextDouble() * 360f);
        return Lying(scatter, name, "stone", b, at);
    }

    /// <summary>Two or three lily pads afloat on the pond, and on some a small pale flower.</summary>
    private static FieldProps.Prop LilyPads(Scatter scatter, string name, float x, float z, Random random, bool flower)
    {
        var at = new Vector3(x, FieldSample.PondLevel + 0.015f, z);
        var b = new MeshBuilder();
        var pads = 2 + random.Next(2);
        for (var i = 0; i < pads; i++)
        {
            var offset = i == 0 ? Vector3.Zero : new Vector3((float)random.NextDouble() - 0.5f, 0f, (float)random.NextDouble() - 0.5f) * 0.9f;
            var r = 0.18f + 0.14f * (float)random.NextDouble();
            b.Drum(offset, r, 0.02f, 7, i % 2 == 0 ? Pad : PadLight, turnDegrees: (float)random.NextDouble() * 50f);
        }
        if (flower)
            FieldCover.Flower(b, new Vector3(0f, -0.12f, 0f), new Color32(244, 226, 236), random, 0.7f);
        return Lying(scatter, name, "lily", b, at);
    }

    /// <summary>A piece that lies where it grows: its mesh, its place, and no footprint, since nobody walks round it.</summary>
    private static FieldProps.Prop Lying(Scatter scatter, string name, string kind, MeshBuilder mesh, Vector3 at) =>
        new(name, mesh.Build($"{scatter.Prefix}_{kind}_{name.ToLowerInvariant().Replace(' ', '_')}"), at, 0f, at, Vector3.Zero);
}
