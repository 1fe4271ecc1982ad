using System.Numerics;
using Hearth;
using Hearth.Rendering;

namespace Ostrel.Content.Scenes;

/// <summary>
/// The sample field's ground: a square of rolling grass, nearly flat in the middle where the wall and its gate stand
/// and rising into hills towards the edges, with a dirt road running north through the gate, the pond's hollow and the
/// river's channel pressed into it. Heights are metres.
/// </summary>
public static class FieldGround
{
    /// <summary>Metres from the centre to each edge.</summary>
    public const float HALF_SIZE = 48f;

    /// <summary>
    /// Metres between grid lines: fine enough that the swell under a walker's feet shows in small facets, not in broad
    /// flat plates round the camera.
    /// </summary>
    public const float CELL = 1f;

    /// <summary>Half the width of the road, metres.</summary>
    public const float ROAD_HALF_WIDTH = 1.6f;

    private static readonly Color32 GrassLight = new(118, 160, 74);
    private static readonly Color32 GrassDark = new(82, 128, 58);
    private static readonly Color32 Dirt = new(156, 128, 88);

    /// <summary>The ground's height under a point.</summary>
    public static float Height(float x, float z)
    {
        var fromMiddle = MathF.Sqrt(x * x + z * z);
        var hills = Smooth(10f, 36f, fromMiddle) * 5.5f * Noise.Perlin(x * 0.045f + 3.1f, z * 0.045f + 7.7f);
        var swell = 0.35f * (Noise.Perlin(x * 0.12f + 11.3f, z * 0.12f + 2.9f) - 0.5f);
        // The road follows the hills but not the small swell, so walkers on it do not bob.
        var road = Smooth(ROAD_HALF_WIDTH + 2f, ROAD_HALF_WIDTH, RoadDistance(x, z));
        return hills + swell * (1f - road);
    }

    public static Vector3 On(float x, float z) => new(x, Height(x, z), z);

    /// <summary>
    /// The height of the built ground mesh under a point: <see cref="Height"/> at the grid's corners (less the hollow's
    /// depth) and straight between them over each triangle, which is where what lies on the ground must rest.
    /// </summary>
    public static float SurfaceHeight(float x, float z, Hollow? hollow = null, Press? channel = null)
    {
        float Corner(float cx, float cz)
        {
            var h = hollow?.Pressed(cx, cz, Height(cx, cz)) ?? Height(cx, cz);
            return channel?.Invoke(cx, cz, h) ?? h;
        }
        float i = MathF.Floor((x + HALF_SIZE) / CELL), j = MathF.Floor((z + HALF_SIZE) / CELL);
        float x0 = -HALF_SIZE + i * CELL, z0 = -HALF_SIZE + j * CELL;
        float u = (x - x0) / CELL, v = (z - z0) / CELL;
        float h00 = Corner(x0, z0), h11 = Corner(x0 + CELL, z0 + CELL);
        // Each cell is cut along its diagonal from (x0, z0) to (x1, z1), as Build cuts it.
        return v >= u
            ? h00 + u * (h11 - Corner(x0, z0 + CELL)) + v * (Corner(x0, z0 + CELL) - h00)
            : h00 + u * (Corner(x0 + CELL, z0) - h00) + v * (h11 - Corner(x0 + CELL, z0));
    }

    /// <summary>Metres from a point to the road's middle line, which bends a little as it runs south to north.</summary>
    public static float RoadDistance(float x, float z) => MathF.Abs(x - RoadX(z));

    public static float RoadX(float z) => 2.5f * MathF.Sin(z * 0.09f) * Smooth(3f, 12f, MathF.Abs(z));

    /// <summary>
    /// The colours a ground is painted in: two shades of its cover, its road, the cover drying on the heights, the sand
    /// of a bed under shallow water and the weedy silt it turns to where the water is deep, the pale dry sand of a bank
    /// just over the water and the darker wet line where the water laps it.
    /// </summary>
    public sealed record Palette(Color32 Light, Color32 Dark, Color32 Road, Color32? Dry = null, Color32? Bed = null, Color32? Deep = null,
        Color32? Shore = null, Color32? Wet = null);

    public static readonly Palette Grass = new(GrassLight, GrassDark, Dirt, new Color32(146, 152, 80), new Color32(222, 206, 150),
        new Color32(76, 132, 138), new Color32(226, 212, 166), new Color32(172, 152, 108));

    /// <summary>
    /// A round hollow pressed into the ground: inside 55% of its radius a level floor <see cref="Depth"/> below the lowest
    /// point of its rim, rising smoothly to the ground round it, so that water just under the rim fills it wherever the
    /// field slopes.
    /// </summary>
    public sealed record Hollow(float X, float Z, float Radius, float Depth)
    {
        /// <summary>The height of the lowest point of the rim.</summary>
        public float Rim { get; } = Enumerable.Range(0, 32)
            .Min(i => Height(X + Radius * MathF.Cos(i * MathF.PI / 16f), Z + Radius * MathF.Sin(i * MathF.PI / 16f)));

        public float Floor => Rim - Depth;

        /// <summary>The surface of the water in it: a little below the lowest point of its rim, so that it never floats over the bank.</summary>
        public float Level => Rim - 0.3f;

        /// <summary>Whether a point lies within the hollow's rim.</summary>
        public bool Holds(float x, float z) => (x - X) * (x - X) + (z - Z) * (z - Z) < Radius * Radius;

        /// <summary>The ground's height at a point once the hollow is pressed into it.</summary>
        public float Pressed(float x, float z, float height)
        {
            var d = MathF.Sqrt((x - X) * (x - X) + (z - Z) * (z - Z));
            return height > Floor ? height - (height - Floor) * Smooth(Radius, Radius * 0.55f, d) : height;
        }
    }

    /// <summary>The sample field's pond, east of the camp: the ground dips under its water.</summary>
    public static readonly Hollow Pond = new(26f, 2f, 5f, 1.2f);

    /// <summary>A further shaping of the ground: its height at a point (x, z) from the height it had.</summary>
    public delegate float Press(float x, float z, float height);

    public static Mesh Build() => Build("field_sample_ground", Grass, Pond, FieldRiver.Pressed, FieldRiver.Level);

    /// <summary>
    /// The ground's grid of facets, pressed by the hollow and the channel; a pressed facet that lies under its water
    /// (the hollow's own level inside its rim, <paramref name="waterline"/> elsewhere) turns to the bed's sand as it
    /// sinks, and to its deep silt further down, so that the water reads shallow and lit at its edge and deeper towards
    /// its middle. Inside the hollow's rim the facet the water's edge crosses is painted the wet line, and those just over
    /// it the pale sand of the shore, so that a bright rim rings the pond where it meets the bank.
    /// </summary>
    public static Mesh Build(string name, Palette palette, Hollow? hollow = null, Press? channel = null, float waterline = float.NegativeInfinity)
    {
        Vector3 On(float x, float z)
        {
            var p = FieldGround.On(x, z);
            var y = hollow?.Pressed(x, z, p.Y) ?? p.Y;
            return p with { Y = channel?.Invoke(x, z, y) ?? y };
        }

        var builder = new MeshBuilder();
        var cells = (int)(2f * HALF_SIZE / CELL);
        for (var i = 0; i < cells; i++)
        {
            for (var j = 0; j < cells; j++)
            {
                float x0 = -HALF_SIZE + i * CELL, z0 = -HALF_SIZE + j * CELL, x1 = x0 + CELL, z1 = z0 + CELL;
                Vector3 p00 = On(x0, z0), p10 = On(x1, z0), p11 = On(x1, z1), p01 = On(x0, z1);
                float Sunk(Vector3 p) => Height(p.X, p.Z) - p.Y;
                float s00 = Sunk(p00), s10 = Sunk(p10), s11 = Sunk(p11), s01 = Sunk(p01);
                Color32 Painted(Vector3 a, Vector3 b, Vector3 c, float sunk)
                {
                    var tone = Tint(a, b, c, palette);
                    var middle = (a + b + c) / 3f;
                    var pond = hollow is { } h && h.Holds(middle.X, middle.Z);
                    if ((sunk <= 0.2f && !pond) || palette.Bed is not { } bed)
                        return tone;
                    var level = pond ? hollow!.Level : waterline;
                    float top = MathF.Max(a.Y, MathF.Max(b.Y, c.Y)), low = MathF.Min(a.Y, MathF.Min(b.Y, c.Y));
                    var under = level + 0.1f - top;
                    var floor = palette.Deep is { } deep ? Color32.Lerp(bed, deep, Smooth(0.4f, 0.85f, under)) : bed;
                    if (!pond || palette.Shore is not { } shore)
                        return Color32.Lerp(tone, floor, Smooth(0f, 0.25f, under));
                    // The facets the water's edge crosses are wet, turning to the bed's sand as they sink; those over it
                    // are the shore's dry sand, turning to the cover further up the bank.
                    var bank = low < level + 0.04f && palette.Wet is { } wet ? wet : Facet(shore, middle);
                    return under > 0f ? Color32.Lerp(bank, floor, Smooth(0f, 0.25f, under)) : Color32.Lerp(bank, tone, Smooth(0.3f, 0.6f, low - level));
                }
                builder.Triangle(p00, p01, p11, Painted(p00, p01, p11, MathF.Max(s00, MathF.Max(s01, s11))));
                builder.Triangle(p00, p11, p10, Painted(p00, p11, p10, MathF.Max(s00, MathF.Max(s11, s10))));
            }
        }
        return builder.Build(name);
    }

    /// <summary>Points round the shore's ring, and its lift over level ground in metres.</summary>
    private const int SHORE_SIDES = 96;
    private const float SHORE_LIFT = 0.05f;

    /// <summary>
    /// Metres across the shore's ring, from where it dips under the water to where it meets the cover on the bank, each
    /// against the water's edge, with the colour it is painted there: the bed's sand under the water, the wet line
    /// where the water laps, the pale dry sand over it, and the cover it fades into.
    /// </summary>
    private static readonly float[] ShoreSteps = [-0.55f, -0.25f, -0.05f, 0.12f, 0.32f, 0.55f, 0.8f, 1.05f];

    /// <summary>
    /// A ring of sand that follows the water's edge round the hollow, a hand's breadth over its bank: its facets are
    /// far finer than the ground's, so the line where the water meets it runs smooth round the pond instead of along
    /// the ground's metre-wide triangles, and it covers the facets painted for the shore under it. It runs from just
    /// under the water out past the hollow's rim, where it takes the cover's own shade. Its corners are relative to
    /// the hollow's middle at height zero.
    /// </summary>
    public static Mesh Shore(string name, Palette palette, Hollow hollow, Press? channel = null)
    {
        float Ground(float x, float z) => SurfaceHeight(x, z, hollow, channel);
        var edge = new float[SHORE_SIDES];
        for (var i = 0; i < SHORE_SIDES; i++)
            edge[i] = Waterline(hollow, i * MathF.Tau / SHORE_SIDES, Ground);
        Vector3 At(int side, int step)
        {
            var a = side % SHORE_SIDES * MathF.Tau / SHORE_SIDES;
            var r = MathF.Min(edge[side % SHORE_SIDES] + ShoreSteps[step], hollow.Radius + 0.9f);
            float x = hollow.X + r * MathF.Cos(a), z = hollow.Z + r * MathF.Sin(a);
            // Steeper bank folds more sharply between the ring's corners, so the ring stands a little higher over it.
            float inward = Ground(x - 0.15f * MathF.Cos(a), z - 0.15f * MathF.Sin(a)), outward = Ground(x + 0.15f * MathF.Cos(a), z + 0.15f * MathF.Sin(a));
            var y = Ground(x, z) + SHORE_LIFT * (1f + 1.4f * MathF.Abs(outward - inward) / 0.3f);
            // Its inner edge sinks clear under the water even where the bank is nearly flat, so that edge never shows;
            // the next row stays just under it, so that over the water the ring lies only where its bed is under it.
            if (step < 2)
                y = MathF.Min(y, hollow.Level - (step == 0 ? 0.06f : 0.01f));
            return new Vector3(x - hollow.X, y, z - hollow.Z);
        }
        Color32 bed = palette.Bed ?? palette.Road, wet = palette.Wet ?? palette.Road, sand = palette.Shore ?? palette.Road;
        Color32 Painted(int step, Vector3 middle)
        {
            var at = new Vector3(middle.X + hollow.X, middle.Y, middle.Z + hollow.Z);
            var across = 0.5f * (ShoreSteps[step] + ShoreSteps[step + 1]);
            if (across < -0.02f)
                return Color32.Lerp(bed, wet, Smooth(-0.2f, -0.02f, across));
            // Lighter than the ground's own wet line: seen across the water it runs as a thin damp edge, not a dark band.
            if (across < 0.1f)
                return Facet(Color32.Lerp(wet, sand, 0.35f), at);
            var cover = Tint(at, at, at, palette);
            return Color32.Lerp(Facet(sand, at), cover, Smooth(0.3f, 0.95f, across));
        }
        var builder = new MeshBuilder();
        for (var i = 0; i < SHORE_SIDES; i++)
            for (var k = 0; k + 1 < ShoreSteps.Length; k++)
            {
                Vector3 a = At(i, k), b = At(i + 1, k), c = At(i + 1, k + 1), d = At(i, k + 1);
                builder.Triangle(a, b, c, Painted(k, (a + b + c) / 3f));
                builder.Triangle(a, c, d, Painted(k, (a + c + d) / 3f));
            }
        return builder.Build(name);
    }

    /// <summary>Metres from the hollow's middle to where its water meets the bank along a bearing (radians).</summary>
    private static float Waterline(Hollow hollow, float bearing, Func<float, float, float> ground)
    {
        float Over(float r) => ground(hollow.X + r * MathF.Cos(bearing), hollow.Z + r * MathF.Sin(bearing)) - hollow.Level;
        // Walk in from past the rim to the first point under the water, then close in on the edge between the two.
        float outside = hollow.Radius + 1f, inside = outside;
        while (inside > 0f && Over(inside) > 0f)
            inside -= 0.1f;
        outside = inside + 0.1f;
        for (var i = 0; i < 20; i++)
        {
            var mid = 0.5f * (inside + outside);
            if (Over(mid) > 0f)
                outside = mid;
            else
                inside = mid;
        }
        return 0.5f * (inside + outside);
    }

    /// <summary>Tiles a side of the ground is cut into for drawing, as its growth is (<see cref="FieldCover.GROWTH_TILES"/>).</summary>
    public const int DRAWN_TILES = FieldCover.GROWTH_TILES;

    /// <summary>
    /// A mesh laid over the ground (the ground itself, its road, its far hills) cut into the ground's
    /// <see cref="DRAWN_TILES"/> x <see cref="DRAWN_TILES"/> square tiles by where each facet's middle lies, a facet past
    /// the ground's edge going to the edge's tile; each piece is named <paramref name="whole"/>'s name and the tile's
    /// column and row, and keeps the same facets with the same corners and colours. A camera then shades the corners of
    /// only the pieces it looks at, and a water's views only those of the pieces round the water. With fewer
    /// <paramref name="columns"/> the tiles are as wide as the ground over that many, for a mesh as narrow as the road
    /// that runs north along the middle.
    /// </summary>
    public static IReadOnlyList<Mesh> Tiles(Mesh whole, int columns = DRAWN_TILES)
    {
        const float tileSize = 2f * HALF_SIZE / DRAWN_TILES;
        var vertices = whole.Vertices;
        var normals = whole.Normals;
        var colors = whole.Colors;
        var triangles = whole.Triangles;
        var picked = new List<int>[columns * DRAWN_TILES];
        for (var t = 0; t + 2 < triangles.Length; t += 3)
        {
            var middle = (vertices[triangles[t]] + vertices[triangles[t + 1]] + vertices[triangles[t + 2]]) / 3f;
            var column = Math.Clamp((int)((middle.X + HALF_SIZE) / (2f * HALF_SIZE / columns)), 0, columns - 1);
            var row = Math.Clamp((int)((middle.Z + HALF_SIZE) / tileSize), 0, DRAWN_TILES - 1);
            (picked[row * columns + column] ??= []).Add(t);
        }
        var tiles = new List<Mesh>();
        for (var i = 0; i < picked.Length; i++)
        {
            if (picked[i] is not { } facets)
                continue;
            var index = new Dictionary<int, int>();
            var kept = new List<int>();
            foreach (var t in facets)
                for (var k = 0; k < 3; k++)
                {
                    var v = triangles[t + k];
                    if (!index.TryGetValue(v, out var at))
                        index[v] = at = index.Count;
                    kept.Add(at);
                }
            var order = index.OrderBy(p => p.Value).Select(p => p.Key).ToArray();
            var tile = new Mesh($"{whole.Name}_{i % columns}_{i / columns}")
            {
                Vertices = [.. order.Select(v => vertices[v])],
                Triangles = [.. kept],
            };
            if (normals.Length == vertices.Length)
                tile.Normals = [.. order.Select(v => normals[v])];
            if (colors.Length == vertices.Length)
                tile.Colors = [.. order.Select(v => colors[v])];
            tiles.Add(tile);
        }
        return tiles;
    }

    /// <summary>
    /// The cover, whose shade wanders over the field in broad drifts broken by smaller ones and by clumps, drier and paler on the
    /// higher ground, and each facet a touch lighter or darker than its neighbours; the road is laid over it as a mesh
    /// of its own (<see cref="FieldCover.Road"/>), so that its edges follow the road and not the grid.
    /// </summary>
    private static Color32 Tint(Vector3 a, Vector3 b, Vector3 c, Palette palette)
    {
        var middle = (a + b + c) / 3f;
        var broad = Noise.Perlin(middle.X * 0.045f + 1.7f, middle.Z * 0.045f + 4.2f);
        var small = Noise.Perlin(middle.X * 0.21f + 8.3f, middle.Z * 0.21f + 2.6f);
        // Clumps a metre or two across, which break the drifts up round a walker's feet.
        var clumps = Noise.Perlin(middle.X * 0.62f + 5.9f, middle.Z * 0.62f + 13.4f);
        var shade = Math.Clamp(0.5f + 1.4f * (0.55f * broad + 0.3f * small + 0.15f * clumps - 0.5f), 0f, 1f);
        var tone = Color32.Lerp(palette.Dark, palette.Light, shade);
        if (palette.Dry is { } straw)
            tone = Color32.Lerp(tone, straw, Smooth(1.2f, 3.6f, middle.Y) * (0.2f + 0.45f * small));
        return Facet(tone, middle);
    }

    /// <summary>A colour lifted or lowered by up to 7 steps, the same each build for the same facet.</summary>
    private static Color32 Facet(Color32 tone, Vector3 at)
    {
        var hash = unchecked((uint)((int)MathF.Round(at.X * 3f) * 73856093 ^ (int)MathF.Round(at.Z * 3f) * 19349663));
        hash = unchecked((hash ^ (hash >> 13)) * 0x5bd1e995u);
        var by = (int)((hash >> 16) % 15) - 7;
        return new Color32((byte)Math.Clamp(tone.R + by, 0, 255), (byte)Math.Clamp(tone.G + by, 0, 255),
            (byte)Math.Clamp(tone.B + by, 0, 255), tone.A);
    }

    /// <summary>0 up to <paramref name="from"/>, 1 from <paramref name="to"/>, and an S-curve between.</summary>
    internal static float Smooth(float from, float to, float t)
    {
        var u = Math.Clamp((t - from) / (to - from), 0f, 1f);
        return u * u * (3f - 2f * u);
    }
}
