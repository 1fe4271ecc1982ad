using System.Numerics;
using Hearth;
using Hearth.Rendering;

namespace Ostrel.Content.Scenes;

/// <summary>
/// The small things that make a field lived in: fence runs, carts, stores of crates and barrels, lamp posts, tents,
/// camp fires and bushes, each one mesh standing on the ground with its footprint for walkers. In the pass every piece
/// carries snow on its tops. <see cref="Sample"/> and <see cref="Pass"/> place them in the two scenes, clear of the
/// roads, the routes and everything the map files put there.
/// </summary>
public static class FieldDressing
{
    /// <summary>How a scene's pieces look: the prefix of their mesh names and whether snow lies on them.</summary>
    public sealed record Look(string Prefix, bool Snowed);

    public static readonly Look Plain = new("field_sample", false);
    public static readonly Look Snowy = new("field_pass", true);

    /// <summary>Metres between a fence's posts, at most.</summary>
    public const float FENCE_BAY = 2.2f;
    public const float FENCE_HEIGHT = 1.1f;

    /// <summary>Metres from the road's middle line to the pass's road fences.</summary>
    public const float ROAD_FENCE_OFFSET = 3f;

    private static readonly Color32 Wood = new(122, 84, 52);
    private static readonly Color32 WoodDark = new(88, 60, 38);
    private static readonly Color32 WoodPale = new(164, 124, 80);
    private static readonly Color32 Iron = new(64, 64, 70);
    private static readonly Color32 Canvas = new(218, 202, 164);
    private static readonly Color32 CanvasStripe = new(160, 58, 44);
    private static readonly Color32 CanvasDark = new(92, 86, 72);
    private static readonly Color32 HearthStone = new(112, 108, 102);
    private static readonly Color32 Flame = new(255, 136, 36);
    private static readonly Color32 FlameCore = new(255, 214, 96);
    private static readonly Color32 LampGlass = new(255, 226, 150);
    private static readonly Color32 Leaves = new(58, 112, 50);
    private static readonly Color32 LeavesLight = new(86, 138, 60);
    private static readonly Color32 Berries = new(168, 48, 56);
    private static readonly Color32 Snow = new(242, 246, 250);

    /// <summary>
    /// The sample field's pieces: the camp's tents round a fire south of the wall and a cart at its west end, the
    /// quartermaster's crates and barrels beside the gate, lamps at the gate and along the road, the herder's pasture
    /// fenced on its south and east sides, bushes about the field, and thickets and old fences out on its meadows.
    /// </summary>
    public static IEnumerable<FieldProps.Prop> Sample()
    {
        var look = Plain;
        yield return Tent(look, "Tent 1", -6.2f, -12.3f, 20f, CanvasStripe);
        yield return Tent(look, "Tent 2", -10f, -11f, -35f, CanvasDark);
        yield return CampFire(look, "Camp Fire", -8.5f, -14f);
        yield return Cart(look, "Camp Cart", -13.5f, -1.7f, 100f);
        yield return Crates(look, "Quartermaster Crates", 5.5f, 5.5f, 15f);
        yield return Barrels(look, "Quartermaster Barrels", 7.5f, 6f);
        foreach (var (name, x, z) in new[] { ("Gate Lamp West", -4.4f, 1.8f), ("Gate Lamp East", 3.4f, 1.8f),
            ("Road Lamp 1", -2.4f, 13.8f), ("Road Lamp 2", -0.7f, 20.5f), ("Road Lamp 3", -1.3f, 31.5f), ("Road Lamp 4", -0.3f, -14.4f), ("Road Lamp 5", 2f, -26f) })
            yield return LampPost(look, name, x, z);
        yield return CampBanner(look, "Camp Banner", -8.3f, -8.8f, new Color32(178, 52, 44));
        yield return WoodPile(look, "Camp Wood Pile", -12f, -16f, 25f);
        yield return HayBales(look, "Camp Hay", -15.6f, -3.4f, -20f);
        foreach (var piece in FieldPosts.Pieces())
            yield return piece;
        yield return Ruins(look, "Old Ruins", -38f, 16f, 35f);
        yield return FenceRun(look, "Pasture Fence South", new Vector2(3f, -16.5f), new Vector2(17.5f, -16.5f));
        yield return FenceRun(look, "Pasture Fence East", new Vector2(17.5f, -15.8f), new Vector2(17.5f, -8.5f));
        (string Name, float X, float Z)[] bushes =
        [
            ("Bush 01", -4.9f, -20f), ("Bush 02", 5f, -18f), ("Bush 03", -9f, 21f), ("Bush 04", -4f, 32f), ("Bush 05", -16.1f, 4f),
            ("Bush 06", 22f, -6f), ("Bush 07", -20f, -4f), ("Bush 08", 10.3f, 20.4f), ("Bush 09", -12f, 18f), ("Bush 10", 28f, -10f),
            ("Bush 11", -30f, 24f),
        ];
        for (var i = 0; i < bushes.Length; i++)
            yield return Bush(look, bushes[i].Name, bushes[i].X, bushes[i].Z, 0.8f + 0.15f * (i % 3), i);
        // Out on the meadows, thickets of three bushes grown together and the runs of old field fences.
        (float X, float Z)[] thickets = [(31f, 14f), (-40f, -5f), (26f, -37f), (-27f, -37f), (9f, 41f), (-38f, 28f)];
        for (var i = 0; i < thickets.Length; i++)
        {
            var (x, z) = thickets[i];
            yield return Bush(look, $"Thicket {i + 1} Middle", x, z, 1.15f, 20 + i);
            yield return Bush(look, $"Thicket {i + 1} Side", x + 0.95f, z + 0.35f, 0.8f, 21 + i);
            yield return Bush(look, $"Thicket {i + 1} End", x - 0.55f, z - 0.8f, 0.65f, 22 + i);
        }
        // Beside the footpath along the east track, clear of the track and the wolves' ground east of it.
        yield return FenceRun(look, "Meadow Fence East", new Vector2(17.8f, 11.8f), new Vector2(25.8f, 18.4f));
        yield return FenceRun(look, "Meadow Fence South West", new Vector2(-33f, -30f), new Vector2(-22f, -31.5f));
    }

    /// <summary>
    /// The pass's pieces: the guard post at its foot (a watchtower, a fire, crates and two lamps), fences along both
    /// sides of the road below it, the raiders' camp on the west slope (two tents round a fire, a cart, crates and
    /// barrels) and bushes in the snow.
    /// </summary>
    public static IEnumerable<FieldProps.Prop> Pass()
    {
        var look = Snowy;
        yield return Watchtower(look, "Guard Tower", -5.6f, -14f);
        yield return CampFire(look, "Guard Fire", 4f, -14f);
        yield return Crates(look, "Guard Crates", -6.6f, -9f, -10f);
        yield return LampPost(look, "Guard Lamp West", -4.6f, -17f);
        yield return LampPost(look, "Guard Lamp East", 2.6f, -17f);
        // The road below the plain's gate, fenced on both sides in runs that follow its bends.
        float[] fenceStops = [-36f, -30f, -24f];
        foreach (var side in new[] { -1f, 1f })
            for (var i = 1; i < fenceStops.Length; i++)
            {
                Vector2 Beside(float z) => new(FieldGround.RoadX(z) + side * ROAD_FENCE_OFFSET, z);
                yield return FenceRun(look, $"Road Fence {(side < 0 ? "West" : "East")} {i}", Beside(fenceStops[i - 1]), Beside(fenceStops[i]));
            }
        yield return Tent(look, "Raider Tent 1", -44f, 16f, 70f, CanvasDark);
        yield return Tent(look, "Raider Tent 2", -36f, 16.4f, -60f, CanvasStripe);
        yield return CampFire(look, "Raider Fire", -40f, 15f);
        yield return Cart(look, "Raider Cart", -34f, -2f, 30f);
        yield return Crates(look, "Raider Crates", -45f, -2f, 40f);
        yield return Barrels(look, "Raider Barrels", -33f, 6f);
        (string Name, float X, float Z)[] bushes = [("Bush 01", -8f, 20f), ("Bush 02", 10f, 12f), ("Bush 03", -14f, -18f), ("Bush 04", 20f, -20f)];
        for (var i = 0; i < bushes.Length; i++)
            yield return Bush(look, bushes[i].Name, bushes[i].X, bushes[i].Z, 0.9f, i);
    }

    /// <summary>
    /// A rail fence from <paramref name="from"/> to <paramref name="to"/> (x, z): posts at most <see cref="FENCE_BAY"/>
    /// apart and two rails between them, each post set on the ground where it stands.
    /// </summary>
    public static FieldProps.Prop FenceRun(Look look, string name, Vector2 from, Vector2 to)
    {
        var middle = (from + to) / 2f;
        var at = FieldGround.On(middle.X, middle.Y);
        var along = to - from;
        var length = along.Length();
        // A positive yaw turns the run's local x (its length) from east towards south.
        var yaw = MathF.Atan2(-along.Y, along.X) * 180f / MathF.PI;
        var bays = Math.Max(1, (int)MathF.Ceiling(length / FENCE_BAY));
        var b = new MeshBuilder();
        var heights = new float[bays + 1];
        for (var i = 0; i <= bays; i++)
        {
            var t = (float)i / bays;
            var p = Vector2.Lerp(from, to, t);
            heights[i] = FieldGround.Height(p.X, p.Y) - at.Y;
            var x = (t - 0.5f) * length;
            b.Box(new Vector3(x, heights[i] + FENCE_HEIGHT / 2f - 0.2f, 0f), new Vector3(0.16f, FENCE_HEIGHT + 0.4f, 0.16f), WoodDark);
            if (look.Snowed)
                b.Box(new Vector3(x, heights[i] + FENCE_HEIGHT + 0.04f, 0f), new Vector3(0.2f, 0.08f, 0.2f), Snow);
        }
        for (var i = 0; i < bays; i++)
        {
            float x0 = ((float)i / bays - 0.5f) * length, x1 = ((float)(i + 1) / bays - 0.5f) * length;
            foreach (var rail in new[] { 0.45f, 0.85f })
            {
                b.Beam(new Vector3(x0, heights[i] + rail, 0.09f), new Vector3(x1, heights[i + 1] + rail, 0.09f), new Vector2(0.07f, 0.12f), Wood);
                if (look.Snowed && rail > 0.5f)
                    b.Beam(new Vector3(x0, heights[i] + rail + 0.08f, 0.09f), new Vector3(x1, heights[i + 1] + rail + 0.08f, 0.09f), new Vector2(0.08f, 0.04f), Snow);
            }
        }
        var rise = heights.Max() - heights.Min();
        return Piece(look, name, "fence", b, at, yaw, new Vector3(length + 0.2f, FENCE_HEIGHT + rise, 0.3f));
    }

    /// <summary>A ridge tent of two sloping canvas sides with a stripe along its ridge, poles at its ends and a dark door.</summary>
    public static FieldProps.Prop Tent(Look look, string name, float x, float z, float yaw, Color32 stripe)
    {
        const float width = 2.4f, depth = 2.6f, ridge = 1.9f;
        var b = new MeshBuilder();
        var half = width / 2f;
        foreach (var side in new[] { -1f, 1f })
        {
            b.Quad(new Vector3(side * half, 0f, -depth / 2f), new Vector3(side * half, 0f, depth / 2f), new Vector3(0f, ridge, depth / 2f), new Vector3(0f, ridge, -depth / 2f), Canvas);
            b.Quad(new Vector3(0f, ridge, -depth / 2f), new Vector3(0f, ridge, depth / 2f), new Vector3(side * half, 0f, depth / 2f), new Vector3(side * half, 0f, -depth / 2f), Canvas);
        }
        b.Box(new Vector3(0f, ridge + 0.02f, 0f), new Vector3(0.3f, 0.08f, depth + 0.06f), stripe);
        foreach (var end in new[] { -1f, 1f })
        {
            b.Box(new Vector3(0f, ridge / 2f + 0.1f, end * (depth / 2f + 0.05f)), new Vector3(0.08f, ridge + 0.2f, 0.08f), WoodDark);
            b.Triangle(new Vector3(-half, 0f, end * depth / 2f), new Vector3(half, 0f, end * depth / 2f), new Vector3(0f, ridge, end * depth / 2f), end > 0 ? CanvasDark : Canvas);
            b.Triangle(new Vector3(half, 0f, end * depth / 2f), new Vector3(-half, 0f, end * depth / 2f), new Vector3(0f, ridge, end * depth / 2f), end > 0 ? CanvasDark : Canvas);
        }
        if (look.Snowed)
        {
            // Snow lies on the upper half of each side, along its slope.
            var slope = MathF.Atan2(ridge, half);
            var length = MathF.Sqrt(half * half + ridge * ridge);
            foreach (var side in new[] { -1f, 1f })
            {
                var outward = new Vector3(side * MathF.Sin(slope), MathF.Cos(slope), 0f) * 0.04f;
                b.Box(new Vector3(side * half * 0.3f, ridge * 0.7f, 0f) + outward, new Vector3(length * 0.45f, 0.06f, depth - 0.2f),
                    Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -side * slope), Snow);
            }
        }
        var at = FieldGround.On(x, z);
        return Piece(look, name, "tent", b, at - new Vector3(0f, 0.08f, 0f), yaw, new Vector3(width, ridge, depth));
    }

    /// <summary>A ring of stones round crossed logs and a flame of two cones, bright at its heart.</summary>
    public static FieldProps.Prop CampFire(Look look, string name, float x, float z)
    {
        var b = new MeshBuilder();
        const int stones = 8;
        for (var i = 0; i < stones; i++)
        {
            var a = i * 2f * MathF.PI / stones;
            b.Stone(new Vector3(0.55f * MathF.Cos(a), 0.08f, 0.55f * MathF.Sin(a)), new Vector3(0.26f, 0.2f, 0.22f), 7 + i * 13, HearthStone, i * 40f);
        }
        b.Beam(new Vector3(-0.4f, 0.1f, -0.15f), new Vector3(0.4f, 0.2f, 0.15f), new Vector2(0.12f, 0.12f), WoodDark);
        b.Beam(new Vector3(-0.35f, 0.2f, 0.25f), new Vector3(0.35f, 0.1f, -0.25f), new Vector2(0.12f, 0.12f), WoodDark);
        b.Cone(new Vector3(0f, 0.15f, 0f), 0.32f, 0.75f, 6, Flame);
        b.Cone(new Vector3(0f, 0.15f, 0f), 0.18f, 0.5f, 5, FlameCore, turnDegrees: 30f);
        var at = FieldGround.On(x, z);
        return Piece(look, name, "fire", b, at, 0f, new Vector3(1.4f, 0.9f, 1.4f));
    }

    /// <summary>A two-wheeled hand cart with plank sides, its shafts resting on the ground, a sack in its bed.</summary>
    public static FieldProps.Prop Cart(Look look, string name, float x, float z, float yaw)
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0f, 0.75f, 0f), new Vector3(2f, 0.1f, 1.2f), WoodPale);
        foreach (var side in new[] { -1f, 1f })
        {
            b.Box(new Vector3(0f, 0.98f, side * 0.58f), new Vector3(2f, 0.36f, 0.06f), Wood);
            // A wheel of two square boards turned an eighth of a turn apart about the axle, read as round from afar.
            foreach (var turn in new[] { 0f, MathF.PI / 4f })
                b.Box(new Vector3(0.1f, 0.45f, side * 0.68f), new Vector3(0.66f, 0.66f, 0.07f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turn), WoodDark);
            b.Box(new Vector3(0.1f, 0.45f, side * 0.72f), new Vector3(0.16f, 0.16f, 0.06f), Iron);
            b.Beam(new Vector3(1f, 0.72f, side * 0.4f), new Vector3(2.1f, 0.08f, side * 0.35f), new Vector2(0.08f, 0.08f), WoodDark);
        }
        b.Box(new Vector3(-0.98f, 0.98f, 0f), new Vector3(0.06f, 0.36f, 1.2f), Wood);
        b.Box(new Vector3(0.98f, 0.98f, 0f), new Vector3(0.06f, 0.36f, 1.2f), Wood);
        b.Stone(new Vector3(-0.3f, 1.02f, 0.1f), new Vector3(0.8f, 0.5f, 0.6f), 5, CanvasDark, 10f);
        if (look.Snowed)
            b.Box(new Vector3(0.35f, 1.02f, 0f), new Vector3(0.8f, 0.08f, 1.05f), Snow);
        var at = FieldGround.On(x, z);
        return Piece(look, name, "cart", b, at, yaw, new Vector3(3f, 1.3f, 1.6f));
    }

    /// <summary>A store of crates: two side by side and one on top, bound with dark boards.</summary>
    public static FieldProps.Prop Crates(Look look, string name, float x, float z, float yaw)
    {
        var b = new MeshBuilder();
        foreach (var (cx, cy, cz, size, turn) in new[] { (-0.42f, 0.35f, 0f, 0.7f, 0f), (0.4f, 0.32f, 0.05f, 0.64f, 12f), (-0.3f, 1.0f, 0.02f, 0.6f, -8f) })
        {
            b.Box(new Vector3(cx, cy, cz), new Vector3(size, size, size), WoodPale, yawDegrees: turn);
            b.Box(new Vector3(cx, cy, cz), new Vector3(size + 0.03f, 0.08f, size + 0.03f), WoodDark, yawDegrees: turn);
            if (look.Snowed)
                b.Box(new Vector3(cx, cy + size / 2f + 0.03f, cz), new Vector3(size * 0.9f, 0.06f, size * 0.9f), Snow, yawDegrees: turn);
        }
        var at = FieldGround.On(x, z);
        return Piece(look, name, "crates", b, at, yaw, new Vector3(1.6f, 1.3f, 0.9f));
    }

    /// <summary>A store of three barrels with iron hoops.</summary>
    public static FieldProps.Prop Barrels(Look look, string name, float x, float z)
    {
        var b = new MeshBuilder();
        foreach (var (bx, bz) in new[] { (-0.36f, -0.2f), (0.36f, -0.2f), (0f, 0.4f) })
        {
            b.Cone(new Vector3(bx, 0f, bz), 0.3f, 0.45f, 10, Wood, topRadius: 0.34f);
            b.Drum(new Vector3(bx, 0.45f, bz), 0.34f, 0.45f, 10, Wood, topRadius: 0.3f);
            b.Drum(new Vector3(bx, 0.2f, bz), 0.33f, 0.06f, 10, Iron);
            b.Drum(new Vector3(bx, 0.68f, bz), 0.33f, 0.06f, 10, Iron);
            b.Drum(new Vector3(bx, 0.9f, bz), 0.29f, 0.02f, 10, look.Snowed ? Snow : WoodDark);
        }
        var at = FieldGround.On(x, z);
        return Piece(look, name, "barrels", b, at, 0f, new Vector3(1.4f, 0.95f, 1.3f));
    }

    /// <summary>A wooden lamp post with an arm and a hanging lantern of warm glass.</summary>
    public static FieldProps.Prop LampPost(Look look, string name, float x, float z)
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0f, 1.2f, 0f), new Vector3(0.16f, 2.8f, 0.16f), WoodDark);
        b.Box(new Vector3(0.25f, 2.5f, 0f), new Vector3(0.6f, 0.1f, 0.1f), WoodDark);
        b.Box(new Vector3(0.45f, 2.22f, 0f), new Vector3(0.2f, 0.26f, 0.2f), LampGlass);
        b.Cone(new Vector3(0.45f, 2.35f, 0f), 0.17f, 0.14f, 4, Iron, turnDegrees: 45f);
        if (look.Snowed)
            b.Box(new Vector3(0f, 2.62f, 0f), new Vector3(0.2f, 0.06f, 0.2f), Snow);
        var at = FieldGround.On(x, z);
        return Piece(look, name, "lamp", b, at, 0f, new Vector3(0.3f, 2.6f, 0.3f));
    }

    /// <summary>A tall pole with a cross-bar and a long pennant in the camp's colour, hanging in a light wind.</summary>
    public static FieldProps.Prop CampBanner(Look look, string name, float x, float z, Color32 cloth)
    {
        const float pole = 4.2f;
        var b = new MeshBuilder();
        b.Box(new Vector3(0f, pole / 2f - 0.3f, 0f), new Vector3(0.14f, pole + 0.6f, 0.14f), WoodDark);
        b.Cone(new Vector3(0f, pole + 0.3f, 0f), 0.1f, 0.28f, 4, Iron, turnDegrees: 45f);
        b.Box(new Vector3(0f, pole - 0.1f, 0f), new Vector3(1.3f, 0.08f, 0.08f), Wood);
        // The pennant: a cloth in three panels, each a little further out of the wind's line, swallow-tailed at its foot.
        var dark = new Color32((byte)(cloth.R * 0.75f), (byte)(cloth.G * 0.75f), (byte)(cloth.B * 0.75f));
        float[] drops = [0f, 0.8f, 1.6f, 2.3f];
        float[] sway = [0f, 0.12f, 0.05f, 0.2f];
        for (var i = 0; i + 1 < drops.Length; i++)
        {
            float y0 = pole - 0.14f - drops[i], y1 = pole - 0.14f - drops[i + 1];
            var color = i % 2 == 0 ? cloth : dark;
            b.Leaf(new Vector3(-0.6f, y0, sway[i]), new Vector3(0.6f, y0, sway[i]), new Vector3(0.6f, y1, sway[i + 1]), color);
            b.Leaf(new Vector3(-0.6f, y0, sway[i]), new Vector3(0.6f, y1, sway[i + 1]), new Vector3(-0.6f, y1, sway[i + 1]), color);
        }
        var foot = pole - 0.14f - drops[^1];
        b.Leaf(new Vector3(-0.6f, foot, sway[^1]), new Vector3(0f, foot, sway[^1]), new Vector3(-0.6f, foot - 0.5f, sway[^1] + 0.05f), cloth);
        b.Leaf(new Vector3(0f, foot, sway[^1]), new Vector3(0.6f, foot, sway[^1]), new Vector3(0.6f, foot - 0.5f, sway[^1] + 0.05f), cloth);
        // A golden sun on the cloth, the camp's badge.
        b.Leaf(new Vector3(-0.25f, pole - 0.9f, 0.13f), new Vector3(0.25f, pole - 0.9f, 0.13f), new Vector3(0f, pole - 0.45f, 0.1f), new Color32(236, 190, 72));
        b.Leaf(new Vector3(-0.25f, pole - 0.9f, 0.13f), new Vector3(0f, pole - 1.35f, 0.14f), new Vector3(0.25f, pole - 0.9f, 0.13f), new Color32(236, 190, 72));
        if (look.Snowed)
            b.Box(new Vector3(0f, pole - 0.04f, 0f), new Vector3(1.3f, 0.05f, 0.1f), Snow);
        var at = FieldGround.On(x, z);
        return Piece(look, name, "banner", b, at, 0f, new Vector3(0.4f, pole, 0.4f));
    }

    /// <summary>Split logs stacked between two stakes, a chopping block beside them with an axe left in it.</summary>
    public static FieldProps.Prop WoodPile(Look look, string name, float x, float z, float yaw)
    {
        var b = new MeshBuilder();
        for (var row = 0; row < 3; row++)
            for (var i = 0; i < 4 - row; i++)
            {
                var cx = -0.75f + row * 0.17f + i * 0.34f;
                var y = 0.16f + row * 0.28f;
                b.Beam(new Vector3(cx, y, -0.55f), new Vector3(cx, y, 0.55f), new Vector2(0.28f, 0.26f), i % 2 == 0 ? Wood : WoodDark)
                    .Box(new Vector3(cx, y, 0.56f), new Vector3(0.2f, 0.18f, 0.02f), WoodPale);
            }
        foreach (var side in new[] { -1f, 1f })
            b.Box(new Vector3(side * 0.98f, 0.45f, 0f), new Vector3(0.08f, 1.1f, 0.08f), WoodDark);
        // The block and the axe.
        b.Cone(new Vector3(1.6f, 0f, 0.3f), 0.3f, 0.5f, 8, WoodDark, topRadius: 0.28f);
        b.Drum(new Vector3(1.6f, 0.5f, 0.3f), 0.28f, 0.01f, 8, WoodPale);
        b.Beam(new Vector3(1.55f, 0.5f, 0.28f), new Vector3(1.25f, 1.05f, 0.2f), new Vector2(0.05f, 0.05f), WoodPale);
        b.Box(new Vector3(1.58f, 0.56f, 0.28f), new Vector3(0.22f, 0.16f, 0.04f), Iron, yawDegrees: 10f);
        if (look.Snowed)
            b.Box(new Vector3(-0.3f, 0.96f, 0f), new Vector3(1.3f, 0.06f, 1.1f), Snow);
        var at = FieldGround.On(x, z);
        return Piece(look, name, "woodpile", b, at, yaw, new Vector3(2.6f, 1.1f, 1.3f));
    }

    /// <summary>Three round bales of hay, two on the ground and one on them, with a pitchfork leaning on them.</summary>
    public static FieldProps.Prop HayBales(Look look, string name, float x, float z, float yaw)
    {
        var hay = new Color32(214, 178, 92);
        var hayDark = new Color32(176, 140, 64);
        var b = new MeshBuilder();
        foreach (var (cx, cy) in new[] { (-0.55f, 0f), (0.55f, 0f), (0f, 0.8f) })
        {
            b.Cone(new Vector3(cx, cy, 0f), 0.5f, 0.85f, 8, hay, topRadius: 0.5f, turnDegrees: cx * 40f);
            b.Drum(new Vector3(cx, cy + 0.85f, 0f), 0.5f, 0.01f, 8, hayDark, turnDegrees: cx * 40f);
            b.Drum(new Vector3(cx, cy + 0.35f, 0f), 0.51f, 0.06f, 8, WoodDark, turnDegrees: cx * 40f);
        }
        b.Beam(new Vector3(1.2f, 0f, 0.2f), new Vector3(0.95f, 1.6f, 0.35f), new Vector2(0.05f, 0.05f), WoodPale);
        b.Box(new Vector3(0.93f, 1.68f, 0.36f), new Vector3(0.26f, 0.22f, 0.03f), Iron);
        if (look.Snowed)
            b.Drum(new Vector3(0f, 1.66f, 0f), 0.46f, 0.06f, 8, Snow);
        var at = FieldGround.On(x, z);
        return Piece(look, name, "hay", b, at - new Vector3(0f, 0.05f, 0f), yaw, new Vector3(2.2f, 1.65f, 1.1f));
    }

    /// <summary>
    /// An old shrine fallen to ruin: a broken wall of weathered blocks with a stepped, crumbling top, an arch's foot,
    /// two columns (one whole with its capital, one snapped off) and a fallen drum and blocks in the grass before it.
    /// </summary>
    public static FieldProps.Prop Ruins(Look look, string name, float x, float z, float yaw)
    {
        var stone = new Color32(170, 164, 148);
        var stoneDark = new Color32(136, 130, 118);
        var moss = new Color32(96, 126, 62);
        var b = new MeshBuilder();
        // The wall, course by course, each course shorter at the broken end.
        float[] courses = [4.4f, 4.0f, 3.3f, 2.4f, 1.4f];
        for (var i = 0; i < courses.Length; i++)
        {
            var length = courses[i];
            var left = -2.2f + (i % 2) * 0.1f;
            var blocks = (int)MathF.Ceiling(length / 0.9f);
            for (var k = 0; k < blocks; k++)
            {
                var w = MathF.Min(0.9f, length - k * 0.9f) - 0.04f;
                var shade = (i + k) % 3 == 0 ? stoneDark : stone;
                b.Box(new Vector3(left + k * 0.9f + w / 2f + (i % 2) * 0.45f, -0.3f + i * 0.5f + 0.25f, 0f), new Vector3(w, 0.48f, 0.7f), shade, yawDegrees: (k - i) * 1.5f);
            }
        }
        b.Box(new Vector3(-1.6f, 2.26f, 0.02f), new Vector3(1.2f, 0.06f, 0.74f), look.Snowed ? Snow : moss);
        // The columns before the wall.
        foreach (var (cx, height, whole) in new[] { (-1.5f, 3.2f, true), (1.4f, 1.3f, false) })
        {
            b.Drum(new Vector3(cx, -0.3f, 1.6f), 0.42f, 0.5f, 4, stoneDark, turnDegrees: 45f);
            b.Cone(new Vector3(cx, 0.2f, 1.6f), 0.28f, height, 8, stone, topRadius: 0.25f);
            if (whole)
                b.Box(new Vector3(cx, height + 0.3f, 1.6f), new Vector3(0.75f, 0.22f, 0.75f), stoneDark);
            else
                b.Drum(new Vector3(cx, height + 0.2f, 1.6f), 0.25f, 0.2f, 8, stoneDark, topRadius: 0.12f, turnDegrees: 20f);
        }
        // What has fallen: a drum on its side and two blocks in the grass.
        b.Drum(new Vector3(0.2f, 0.25f, 1.7f), 0.27f, 0.9f, 8, stone, topRadius: 0.26f);
        b.Box(new Vector3(1.8f, 0.1f, 0.6f), new Vector3(0.8f, 0.44f, 0.6f), stoneDark, yawDegrees: 25f);
        b.Box(new Vector3(-0.3f, 0.05f, 0.9f), new Vector3(0.6f, 0.36f, 0.5f), stone, yawDegrees: -15f);
        if (look.Snowed)
            b.Box(new Vector3(-1.5f, 3.44f, 1.6f), new Vector3(0.7f, 0.06f, 0.7f), Snow);
        var at = FieldGround.On(x, z);
        return Piece(look, name, "ruins", b, at, yaw, new Vector3(4.6f, 3.6f, 2.6f), new Vector3(0f, 0f, 0.8f));
    }

    /// <summary>A round bush of a few lumps of leaves, <paramref name="size"/> metres across, some with berries.</summary>
    public static FieldProps.Prop Bush(Look look, string name, float x, float z, float size, int seed)
    {
        var b = new MeshBuilder();
        var r = size / 2f;
        b.Stone(new Vector3(0f, r * 0.6f, 0f), new Vector3(size, size * 0.8f, size), 3 + seed * 11, Leaves, seed * 30f);
        b.Stone(new Vector3(r * 0.5f, r * 0.45f, r * 0.3f), new Vector3(size * 0.6f, size * 0.55f, size * 0.6f), 5 + seed * 7, LeavesLight, seed * 50f);
        b.Stone(new Vector3(-r * 0.45f, r * 0.4f, -r * 0.35f), new Vector3(size * 0.55f, size * 0.5f, size * 0.55f), 9 + seed * 5, LeavesLight, seed * 20f);
        if (seed % 2 == 0 && !look.Snowed)
            foreach (var (bx, by, bz) in new[] { (0.3f, 0.8f, 0.45f), (-0.4f, 0.6f, 0.4f), (0.1f, 0.95f, -0.3f) })
                b.Box(new Vector3(bx * r * 1.4f, by * size, bz * r * 1.4f), new Vector3(0.08f, 0.08f, 0.08f), Berries);
        if (look.Snowed)
            b.Stone(new Vector3(0f, size * 0.82f, 0f), new Vector3(size * 0.7f, size * 0.2f, size * 0.7f), 13 + seed, Snow, seed * 15f);
        var at = FieldGround.On(x, z);
        return Piece(look, name, "bush", b, at - new Vector3(0f, 0.05f, 0f), 0f, new Vector3(size, size, size));
    }

    /// <summary>A watchtower on four legs braced crosswise, a railed platform and a pitched roof, snow on the roof.</summary>
    public static FieldProps.Prop Watchtower(Look look, string name, float x, float z)
    {
        const float legs = 1.0f, deck = 3.2f, roof = 5.0f;
        var b = new MeshBuilder();
        foreach (var (lx, lz) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
            b.Beam(new Vector3(lx * legs * 1.15f, -0.3f, lz * legs * 1.15f), new Vector3(lx * legs * 0.9f, roof - 0.3f, lz * legs * 0.9f), new Vector2(0.2f, 0.2f), WoodDark);
        foreach (var (ax, az, bx, bz) in new[] { (-1f, -1f, 1f, -1f), (-1f, 1f, 1f, 1f), (-1f, -1f, -1f, 1f), (1f, -1f, 1f, 1f) })
        {
            b.Beam(new Vector3(ax * legs * 1.05f, 0.3f, az * legs * 1.05f), new Vector3(bx * legs, deck - 0.2f, bz * legs), new Vector2(0.1f, 0.1f), Wood);
            b.Beam(new Vector3(ax * legs * 0.95f, deck + 0.9f, az * legs * 0.95f), new Vector3(bx * legs * 0.95f, deck + 0.9f, bz * legs * 0.95f), new Vector2(0.08f, 0.08f), Wood);
        }
        b.Box(new Vector3(0f, deck, 0f), new Vector3(2.5f, 0.16f, 2.5f), WoodPale);
        Roof(b, look, roof, legs * 0.9f);
        var at = FieldGround.On(x, z);
        return Piece(look, name, "tower", b, at, 15f, new Vector3(2.5f, roof + RoofRise + 0.2f, 2.5f));
    }

    /// <summary>Metres from the watchtower roof's eaves up to its ridge.</summary>
    private const float RoofRise = RoofHalfSpan * 0.84f;

    /// <summary>Metres from the ridge out to each eave, past the posts so the roof overhangs them.</summary>
    private const float RoofHalfSpan = 1.55f;

    /// <summary>
    /// A steep gabled roof over posts <paramref name="post"/> metres from the middle, its eaves at <paramref name="eaves"/>:
    /// two boards meeting at a ridge beam, closed gables of dark boards on a frame of plates, and in the snow a cover
    /// short of the boards' edges, so a dark rim traces the eaves and gables and the two slopes take the light apart.
    /// </summary>
    private static void Roof(MeshBuilder b, Look look, float eaves, float post)
    {
        const float board = 0.12f, depth = 3.0f;
        var slope = MathF.Atan2(RoofRise, RoofHalfSpan);
        var length = MathF.Sqrt(RoofHalfSpan * RoofHalfSpan + RoofRise * RoofRise);
        float Underside(float x) => eaves + (RoofHalfSpan - MathF.Abs(x)) * RoofRise / RoofHalfSpan - board;
        foreach (var side in new[] { -1f, 1f })
        {
            var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -side * slope);
            var up = Vector3.Transform(Vector3.UnitY, tilt);
            var middle = new Vector3(side * RoofHalfSpan / 2f, eaves + RoofRise / 2f, 0f);
            b.Box(middle, new Vector3(length, board, depth), tilt, WoodDark);
            var downhill = Vector3.Transform(Vector3.UnitX, tilt) * side;
            if (look.Snowed)
                b.Box(middle + up * (board / 2f + 0.05f) - downhill * 0.08f, new Vector3(length - 0.26f, 0.1f, depth - 0.24f), tilt, Snow);
            // The plates the roof sits on, along the eaves and across the gables.
            b.Box(new Vector3(side * post, eaves - 0.3f, 0f), new Vector3(0.16f, 0.16f, 2f * post + 0.2f), Wood);
            b.Box(new Vector3(0f, eaves - 0.3f, side * post), new Vector3(2f * post + 0.2f, 0.16f, 0.16f), Wood);
            // The gable: boards from the plate up under both slopes, seen from either side.
            var z = side * post;
            var low = eaves - 0.38f;
            var corner = post + 0.05f;
            var foot = Underside(corner);
            Vector3[] wall = [new(-corner, low, z), new(corner, low, z), new(corner, foot, z), new(0f, Underside(0f), z), new(-corner, foot, z)];
            b.Quad(wall[0], wall[1], wall[2], wall[4], WoodPale).Quad(wall[4], wall[2], wall[1], wall[0], WoodPale);
            b.Triangle(wall[4], wall[2], wall[3], WoodPale).Triangle(wall[3], wall[2], wall[4], WoodPale);
            b.Beam(new Vector3(0f, low + 0.04f, z), new Vector3(0f, Underside(0f), z), new Vector2(0.1f, 0.1f), WoodDark);
        }
        b.Box(new Vector3(0f, eaves + RoofRise + 0.04f, 0f), new Vector3(0.22f, 0.22f, depth + 0.12f), WoodDark);
    }

    /// <summary>One piece: its mesh named after the scene and the piece, and its footprint centred where it stands.</summary>
    private static FieldProps.Prop Piece(Look look, string name, string kind, MeshBuilder mesh, Vector3 at, float yaw, Vector3 footprint) =>
        Piece(look, name, kind, mesh, at, yaw, footprint, Vector3.Zero);

    /// <summary>One piece whose footprint's centre lies <paramref name="offset"/> from where it stands, turned with it.</summary>
    private static FieldProps.Prop Piece(Look look, string name, string kind, MeshBuilder mesh, Vector3 at, float yaw, Vector3 footprint, Vector3 offset) =>
        new(name, mesh.Build($"{look.Prefix}_{kind}_{name.ToLowerInvariant().Replace(' ', '_')}"), at, yaw,
            at + Vector3.Transform(offset, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f)), footprint);
}
