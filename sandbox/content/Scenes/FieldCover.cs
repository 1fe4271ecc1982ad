using System.Numerics;
using Hearth;
using Hearth.Rendering;
using Random = System.Random;

namespace Ostrel.Content.Scenes;

/// <summary>
/// What lies on and round a field's ground without standing in anyone's way: the road laid over the ground with a
/// soft worn edge, the cover that grows on it (tufts of grass, patches of flowers, pebbles) and the ring of far hills
/// with their firs that closes the view at the horizon. Each is one mesh of many small pieces, drawn in one call and
/// casting no shadow; nothing of it is walked into, so it is left out of the navigation bake.
/// </summary>
public static class FieldCover
{
    /// <summary>Metres the road lies over the ground, enough that the ground never shows through it.</summary>
    public const float ROAD_LIFT = 0.05f;

    /// <summary>Metres of worn grass beside the road's dirt, at most.</summary>
    public const float ROAD_SHOULDER = 0.55f;

    /// <summary>The radius of the far hills' inner edge, a little inside the ground's edge so no gap shows between them.</summary>
    public const float HILLS_INNER = FieldGround.HALF_SIZE - 2f;

    public const float HILLS_OUTER = 190f;

    /// <summary>The colours of a field's cover: its grass (or dry stalks in the snow), its flowers, and its far hills.</summary>
    public sealed record Palette(Color32[] Blades, Color32[] Flowers, Color32 Pebble, Color32 HillNear, Color32 HillFar,
        Color32 Needles, Color32 NeedlesFar, Color32? Snow);

    public static readonly Palette Meadow = new(
        [new(96, 146, 62), new(112, 160, 70), new(78, 128, 54), new(132, 170, 80), new(104, 138, 58)],
        [new(246, 214, 72), new(244, 242, 232), new(232, 124, 160), new(132, 150, 236), new(214, 70, 64), new(250, 168, 60)],
        new(140, 136, 128), new(92, 138, 66), new(128, 150, 166), new(48, 98, 58), new(104, 128, 140), null);

    public static readonly Palette Snowfield = new(
        [new(168, 150, 112), new(146, 132, 100), new(186, 172, 136)],
        [],
        new(108, 110, 120), new(226, 232, 242), new(176, 190, 212), new(38, 78, 62), new(132, 150, 172), new(242, 246, 250));

    /// <summary>Tiles a side of the field's growth is cut into, so that a camera draws only the tiles it looks at.</summary>
    public const int GROWTH_TILES = 4;

    /// <summary>
    /// The layer of the growth: drawn by the field's camera and the cutscene backdrop's capture, but not by the water's
    /// views. From where anyone stands the tufts at a pond's edge are too small to show in its mirror, and none grow
    /// under its surface.
    /// </summary>
    public const int GrowthLayer = ProjectLayers.Map_Growth;

    /// <summary>
    /// The group "Cover" of a field: its road, the tiles of its growth and its far hills, each a renderer of the
    /// field's material that casts no shadow; the road and hills on the map's layer, the growth on <see cref="GrowthLayer"/>.
    /// </summary>
    public static SceneObject Group(Material lit, Mesh road, IEnumerable<Mesh> growth, Mesh hills) =>
        Group(lit, [road], growth, [hills]);

    /// <summary>The group "Cover" with its road and its far hills each drawn in pieces, as <see cref="FieldGround.Tiles"/> cuts them.</summary>
    public static SceneObject Group(Material lit, IEnumerable<Mesh> road, IEnumerable<Mesh> growth, IEnumerable<Mesh> hills)
    {
        var group = SceneObject.CreateTemplate("Cover");
        void Add(Mesh mesh, int layer)
        {
            var obj = FieldSample.Placed(mesh.Name, mesh, lit, Vector3.Zero, 0f);
            obj.Layer = layer;
            obj.GetComponent<MeshRenderer>()!.CastShadows = false;
            obj.Transform.SetParent(group.Transform, false);
        }
        foreach (var piece in road)
            Add(piece, ProjectLayers.Map);
        foreach (var tile in growth)
            Add(tile, GrowthLayer);
        foreach (var piece in hills)
            Add(piece, ProjectLayers.Map);
        return group;
    }

    /// <summary>
    /// The road of <see cref="FieldGround"/> as a ribbon over the ground: its dirt with two darker wheel ruts and a
    /// lighter crown, between shoulders of worn grass whose outer edge wanders. Where <paramref name="bridged"/> holds
    /// for the road's middle (x, z) a bridge carries it, and the ribbon is left out.
    /// </summary>
    public static Mesh Road(string name, FieldGround.Palette ground, Func<float, float, bool>? bridged = null)
    {
        const float step = 0.5f;
        var w = FieldGround.ROAD_HALF_WIDTH;
        var rut = Shade(ground.Road, -18);
        var crown = Shade(ground.Road, 10);
        var shoulder = Color32.Lerp(ground.Road, ground.Dark, 0.55f);
        // Offsets across the road, west to east, and the colour of the band east of each.
        float[] inner = [-w, -0.95f, -0.55f, 0.55f, 0.95f, w];
        Color32[] bands = [ground.Road, rut, crown, rut, ground.Road];
        var b = new MeshBuilder();
        for (var z = -FieldGround.HALF_SIZE; z < FieldGround.HALF_SIZE - 0.01f; z += step)
        {
            float z1 = z + step;
            if (bridged?.Invoke(FieldGround.RoadX(z + step / 2f), z + step / 2f) == true)
                continue;
            Vector3 At(float zz, float offset)
            {
                var x = Math.Clamp(FieldGround.RoadX(zz) + offset, -FieldGround.HALF_SIZE, FieldGround.HALF_SIZE);
                return new Vector3(x, FieldGround.SurfaceHeight(x, zz) + ROAD_LIFT, zz);
            }
            void Band(float from0, float to0, float from1, float to1, Color32 color) =>
                b.Quad(At(z, from0), At(z1, from1), At(z1, to1), At(z, to0), color);
            for (var i = 0; i < bands.Length; i++)
                Band(inner[i], inner[i + 1], inner[i], inner[i + 1], bands[i]);
            float Edge(float zz, float seed) => w + ROAD_SHOULDER * (0.35f + 0.65f * Noise.Perlin(zz * 0.7f + seed, seed));
            Band(-Edge(z, 3.7f), -w, -Edge(z1, 3.7f), -w, shoulder);
            Band(w, Edge(z, 9.1f), w, Edge(z1, 9.1f), shoulder);
        }
        return b.Build(name);
    }

    /// <summary>
    /// The cover of a field's ground: tufts in patches that thicken and thin over the field, patches of flowers of
    /// one or two colours, and pebbles, none on the road, in the pond or under what stands there. It comes in
    /// <see cref="GROWTH_TILES"/> x <see cref="GROWTH_TILES"/> square tiles (those with anything on them), named
    /// <paramref name="name"/> with the tile's column and row, each piece in the tile its root stands in.
    /// </summary>
    public static IReadOnlyList<Mesh> Growth(string name, Palette palette, IEnumerable<FieldProps.Prop> standing, FieldGround.Hollow? hollow = null)
    {
        var blocked = standing.ToList();
        bool Clear(float x, float z, float room)
        {
            if (MathF.Abs(x) > FieldGround.HALF_SIZE - 0.5f || MathF.Abs(z) > FieldGround.HALF_SIZE - 0.5f)
                return false;
            if (FieldGround.RoadDistance(x, z) < FieldGround.ROAD_HALF_WIDTH + ROAD_SHOULDER + room)
                return false;
            if (hollow != null && Vector2.Distance(new(x, z), new(hollow.X, hollow.Z)) < hollow.Radius + room)
                return false;
            return !blocked.Any(prop => Inside(prop, x, z, room + 0.15f));
        }
        Vector3 Ground(float x, float z) => new(x, FieldGround.SurfaceHeight(x, z, hollow), z);

        var random = new Random(2027);
        var tiles = new MeshBuilder[GROWTH_TILES * GROWTH_TILES];
        const float tileSize = 2f * FieldGround.HALF_SIZE / GROWTH_TILES;
        int Tile(float x, float z) =>
            Math.Clamp((int)((z + FieldGround.HALF_SIZE) / tileSize), 0, GROWTH_TILES - 1) * GROWTH_TILES
            + Math.Clamp((int)((x + FieldGround.HALF_SIZE) / tileSize), 0, GROWTH_TILES - 1);
        MeshBuilder At(float x, float z) => tiles[Tile(x, z)] ??= new MeshBuilder();
        const float cell = 1.4f;
        for (var x = -FieldGround.HALF_SIZE; x < FieldGround.HALF_SIZE; x += cell)
            for (var z = -FieldGround.HALF_SIZE; z < FieldGround.HALF_SIZE; z += cell)
            {
                float tx = x + (float)random.NextDouble() * cell, tz = z + (float)random.NextDouble() * cell;
                var thick = Noise.Perlin(tx * 0.11f + 5.3f, tz * 0.11f + 1.9f);
                if (random.NextDouble() > thick * 1.25f - 0.1f || !Clear(tx, tz, 0.1f))
                    continue;
                Tuft(At(tx, tz), Ground(tx, tz), 0.22f + 0.3f * thick, palette.Blades, random);
            }
        if (palette.Flowers.Length > 0)
            for (var patch = 0; patch < 70; patch++)
            {
                float px = -44f + 88f * (float)random.NextDouble(), pz = -44f + 88f * (float)random.NextDouble();
                var first = palette.Flowers[random.Next(palette.Flowers.Length)];
                var second = palette.Flowers[random.Next(palette.Flowers.Length)];
                var count = 5 + random.Next(10);
                for (var i = 0; i < count; i++)
                {
                    var a = (float)random.NextDouble() * MathF.Tau;
                    var d = 1.6f * MathF.Sqrt((float)random.NextDouble());
                    float fx = px + d * MathF.Cos(a), fz = pz + d * MathF.Sin(a);
                    if (Clear(fx, fz, 0.1f))
                        Flower(At(fx, fz), Ground(fx, fz), random.Next(3) == 0 ? second : first, random);
                }
            }
        for (var i = 0; i < 160; i++)
        {
            float sx = -46f + 92f * (float)random.NextDouble(), sz = -46f + 92f * (float)random.NextDouble();
            if (!Clear(sx, sz, 0.2f))
                continue;
            var size = 0.14f + 0.3f * (float)random.NextDouble();
            At(sx, sz).Stone(Ground(sx, sz) + new Vector3(0f, size * 0.15f, 0f), new Vector3(size, size * 0.6f, size * 0.8f), random.Next(), Shade(palette.Pebble, random.Next(-16, 17)),
                (float)random.NextDouble() * 360f);
        }
        return [.. tiles.Select((tile, i) => tile?.Build($"{name}_{i % GROWTH_TILES}_{i / GROWTH_TILES}")).OfType<Mesh>()];
    }

    /// <summary>
    /// The far hills: a ring of ground from just inside the field's edge out to the horizon, rising in swells that grow
    /// with distance, with firs in stands on its nearer slopes; the field's air hazes them towards the sky.
    /// </summary>
    public static Mesh Hills(string name, Palette palette)
    {
        const int sides = 72;
        float[] radii = [HILLS_INNER, 58f, HILLS_RISE, 84f, 104f, 128f, 156f, HILLS_OUTER];
        Vector3 At(int side, int ring)
        {
            var a = side % sides * MathF.Tau / sides;
            var r = radii[ring];
            float x = r * MathF.Cos(a), z = r * MathF.Sin(a);
            return new Vector3(x, HillHeight(x, z, r), z);
        }
        Color32 Tint(Vector3 p)
        {
            var far = Math.Clamp((new Vector2(p.X, p.Z).Length() - HILLS_INNER) / (HILLS_OUTER - HILLS_INNER), 0f, 1f);
            // The air hazes them by their distance from the eye; their own colour only cools a little outwards.
            var tone = Color32.Lerp(palette.HillNear, palette.HillFar, 0.3f * far);
            return Shade(tone, (int)(10f * (Noise.Perlin(p.X * 0.05f, p.Z * 0.05f) - 0.5f) * 2f));
        }
        var b = new MeshBuilder();
        for (var ring = 0; ring + 1 < radii.Length; ring++)
            for (var side = 0; side < sides; side++)
            {
                Vector3 p00 = At(side, ring), p10 = At(side + 1, ring), p01 = At(side, ring + 1), p11 = At(side + 1, ring + 1);
                // Facing up and in, towards the field.
                b.Triangle(p00, p10, p11, Tint((p00 + p10 + p11) / 3f));
                b.Triangle(p00, p11, p01, Tint((p00 + p11 + p01) / 3f));
            }
        var random = new Random(61);
        for (var i = 0; i < 220; i++)
        {
            var a = (float)random.NextDouble() * MathF.Tau;
            // Stands: most firs gather where a slow noise round the ring is high.
            if (Noise.Perlin(MathF.Cos(a) * 3f + 4f, MathF.Sin(a) * 3f + 4f) < 0.45f && random.Next(4) != 0)
                continue;
            var r = HILLS_RISE + 8f + 40f * (float)random.NextDouble();
            float x = r * MathF.Cos(a), z = r * MathF.Sin(a);
            var height = 5f + 4f * (float)random.NextDouble();
            var at = new Vector3(x, HillHeight(x, z, r) - 0.5f, z);
            var needles = Color32.Lerp(palette.Needles, palette.NeedlesFar, 0.15f * (float)random.NextDouble());
            b.Cone(at, height * 0.26f, height, 5, needles, turnDegrees: (float)random.NextDouble() * 72f);
            if (palette.Snow is { } snow)
                b.Cone(at + new Vector3(0f, height * 0.62f, 0f), height * 0.11f, height * 0.38f, 5, snow, turnDegrees: 36f);
        }
        return b.Build(name);
    }

    /// <summary>The far hills' height: level with the field at its edge, rising in broad swells towards the horizon.</summary>
    private static float HillHeight(float x, float z, float r)
    {
        var rise = FieldGround.Smooth(HILLS_RISE, HILLS_OUTER * 0.75f, r);
        var swell = Noise.Perlin(x * 0.018f + 2.3f, z * 0.018f + 8.1f);
        var edge = FieldGround.Height(Math.Clamp(x, -FieldGround.HALF_SIZE, FieldGround.HALF_SIZE), Math.Clamp(z, -FieldGround.HALF_SIZE, FieldGround.HALF_SIZE));
        return (edge - 0.3f) * (1f - rise) + rise * (10f + 38f * swell);
    }

    /// <summary>
    /// Metres from the middle where the far hills begin to rise: past the ground's corners, which walkers reach. Nearer
    /// in they carry the ground's edge on a little below it, hidden under the ground inside the square.
    /// </summary>
    private const float HILLS_RISE = FieldGround.HALF_SIZE * 1.45f;

    /// <summary>A tuft: a few blades leaning out from one root, each its own shade.</summary>
    internal static void Tuft(MeshBuilder b, Vector3 root, float height, Color32[] shades, Random random)
    {
        var blades = 3 + random.Next(2);
        var turn = (float)random.NextDouble() * MathF.Tau;
        for (var i = 0; i < blades; i++)
        {
            var a = turn + i * MathF.Tau / blades + 0.4f * (float)random.NextDouble();
            var out_ = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
            var side = new Vector3(-out_.Z, 0f, out_.X) * 0.045f;
            var h = height * (0.7f + 0.5f * (float)random.NextDouble());
            var foot = root + out_ * 0.04f - new Vector3(0f, 0.03f, 0f);
            var tip = root + out_ * (0.1f + h * 0.45f) + new Vector3(0f, h, 0f);
            b.Leaf(foot - side, foot + side, tip, shades[random.Next(shades.Length)]);
        }
    }

    /// <summary>A flower: a stem and a head of four petals round a pale heart, <paramref name="size"/> times the meadow's own.</summary>
    internal static void Flower(MeshBuilder b, Vector3 root, Color32 petals, Random random, float size = 1f)
    {
        var h = (0.22f + 0.18f * (float)random.NextDouble()) * size;
        var lean = new Vector3((float)random.NextDouble() - 0.5f, 0f, (float)random.NextDouble() - 0.5f) * 0.08f;
        var head = root + new Vector3(0f, h, 0f) + lean;
        b.Leaf(root - new Vector3(0.015f, 0.03f, 0f), root + new Vector3(0.015f, -0.03f, 0f), head, new Color32(70, 120, 48));
        var turn = (float)random.NextDouble() * MathF.Tau;
        var petal = 0.085f * size;
        for (var i = 0; i < 4; i++)
        {
            var a = turn + i * MathF.PI / 2f;
            var d0 = new Vector3(MathF.Cos(a - 0.5f), 0.25f, MathF.Sin(a - 0.5f)) * petal;
            var d1 = new Vector3(MathF.Cos(a + 0.5f), 0.25f, MathF.Sin(a + 0.5f)) * petal;
            b.Leaf(head, head + d0, head + d1, petals);
        }
        b.Box(head + new Vector3(0f, 0.02f * size, 0f), new Vector3(0.035f, 0.03f, 0.035f) * size, new Color32(250, 226, 120));
    }

    /// <summary>Whether a point lies within <paramref name="room"/> of a standing thing's footprint.</summary>
    internal static bool Inside(FieldProps.Prop prop, float x, float z, float room)
    {
        var yaw = -prop.Yaw * MathF.PI / 180f;
        float dx = x - prop.FootprintCenter.X, dz = z - prop.FootprintCenter.Z;
        // Into the footprint's own axes: its yaw turns local x from east towards south.
        float lx = dx * MathF.Cos(yaw) + dz * MathF.Sin(yaw), lz = -dx * MathF.Sin(yaw) + dz * MathF.Cos(yaw);
        return MathF.Abs(lx) < prop.FootprintSize.X / 2f + room && MathF.Abs(lz) < prop.FootprintSize.Z / 2f + room;
    }

    internal static Color32 Shade(Color32 c, int by) =>
        new((byte)Math.Clamp(c.R + by, 0, 255), (byte)Math.Clamp(c.G + by, 0, 255), (byte)Math.Clamp(c.B + by, 0, 255), c.A);
}
