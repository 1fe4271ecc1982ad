using System.Numerics;
using Hearth;
using Hearth.Rendering;

namespace Ostrel.Content.Scenes;

/// <summary>
/// The sample field's river: it rises in a spring pool east of the road north of the camp, passes under the road's
/// plank bridge and winds west below the wooded slope, between the herb beds, to go under the western hills. Its water
/// lies at one level in a channel pressed into the ground, deeper where the ground stands higher, and round at the
/// spring. Walkers keep out of the water and cross on the bridge, which carries the road's width.
/// </summary>
public static class FieldRiver
{
    /// <summary>Metres from the middle line where the ground begins to dip into the channel.</summary>
    public const float CHANNEL_HALF_WIDTH = 3.2f;

    /// <summary>Metres either side of the middle line where the bed lies level, <see cref="DEPTH"/> under the water.</summary>
    public const float BED_HALF_WIDTH = 1.2f;

    public const float DEPTH = 1.1f;

    /// <summary>Metres either side of the middle line the water's surface reaches: past the waterline, under the banks.</summary>
    public const float WATER_HALF_WIDTH = 3.6f;

    /// <summary>Metres either side of the middle line kept from walkers (their radius is added): the water and its steep lower banks.</summary>
    public const float BLOCKED_HALF_WIDTH = 2.6f;

    /// <summary>Where the river passes under the road, metres north.</summary>
    public const float BRIDGE_Z = 26f;

    /// <summary>Half the bridge's length along the road, from bank to bank, and half its width across.</summary>
    public const float BRIDGE_HALF_LENGTH = CHANNEL_HALF_WIDTH + 0.9f;

    public const float BRIDGE_HALF_WIDTH = 2.8f;

    /// <summary>Metres the deck's top stands over the road at each end, enough that the road never shows through.</summary>
    private const float DECK_LIFT = 0.08f;

    private static readonly Color32 Plank = new(128, 92, 58);
    private static readonly Color32 PlankDark = new(108, 76, 48);
    private static readonly Color32 Timber = new(82, 58, 38);

    /// <summary>The bends the river runs through (x, z), from its spring east of the road to beyond the west edge.</summary>
    private static readonly Vector2[] s_bends =
    [
        new(9.5f, 29.5f), new(5f, BRIDGE_Z), new(-1f, BRIDGE_Z), new(-7f, 28f), new(-14f, 30.5f), new(-21f, 31f), new(-28f, 31f),
        new(-36f, 32f), new(-46f, 34f), new(-56f, 35f),
    ];

    /// <summary>The middle line, a metre between points, curving smoothly through the bends.</summary>
    public static readonly Vector2[] Course = Smoothed(s_bends, 1f);

    /// <summary>The water's level: half a metre under the lowest ground along the river inside the field.</summary>
    public static readonly float Level = Enumerable.Range(0, Course.Length).Where(i => Inside(Course[i]))
        .SelectMany(i => new[] { Course[i], Course[i] + Across(i) * WATER_HALF_WIDTH, Course[i] - Across(i) * WATER_HALF_WIDTH })
        .Min(p => FieldGround.Height(p.X, p.Y)) - 0.5f;

    public static float Floor => Level - DEPTH;

    /// <summary>Metres from a point to the river's middle line.</summary>
    public static float Distance(float x, float z)
    {
        var p = new Vector2(x, z);
        var best = float.MaxValue;
        for (var i = 1; i < Course.Length; i++)
        {
            Vector2 a = Course[i - 1], ab = Course[i] - a;
            var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
            best = MathF.Min(best, Vector2.DistanceSquared(p, a + t * ab));
        }
        return MathF.Sqrt(best);
    }

    /// <summary>The ground's height at a point once the channel is pressed into it.</summary>
    public static float Pressed(float x, float z, float height)
    {
        if (height <= Floor)
            return height;
        var d = Distance(x, z);
        return d >= CHANNEL_HALF_WIDTH ? height : height - (height - Floor) * FieldGround.Smooth(CHANNEL_HALF_WIDTH, BED_HALF_WIDTH, d);
    }

    /// <summary>The road's middle where it crosses the river, on the ground: the bridge's middle, before its lift.</summary>
    public static Vector2 BridgeMiddle => new(FieldGround.RoadX(BRIDGE_Z), BRIDGE_Z);

    /// <summary>Whether a point lies under the bridge's deck.</summary>
    public static bool UnderBridge(float x, float z, float margin = 0f) =>
        MathF.Abs(z - BRIDGE_Z) < BRIDGE_HALF_LENGTH + margin && MathF.Abs(x - FieldGround.RoadX(z)) < BRIDGE_HALF_WIDTH + margin;

    /// <summary>
    /// Where the bridge stands: its middle on the deck's top, turned along the road and tilted from the south bank's
    /// height to the north bank's, so that each end meets the road.
    /// </summary>
    public static (Vector3 Position, Quaternion Rotation) BridgePlacement()
    {
        float south = BRIDGE_Z - BRIDGE_HALF_LENGTH, north = BRIDGE_Z + BRIDGE_HALF_LENGTH;
        var from = new Vector3(FieldGround.RoadX(south), FieldGround.Height(FieldGround.RoadX(south), south) + DECK_LIFT, south);
        var to = new Vector3(FieldGround.RoadX(north), FieldGround.Height(FieldGround.RoadX(north), north) + DECK_LIFT, north);
        var along = to - from;
        var yaw = MathF.Atan2(along.X, along.Z);
        var pitch = -MathF.Atan2(along.Y, new Vector2(along.X, along.Z).Length());
        return ((from + to) / 2f, Quaternion.CreateFromYawPitchRoll(yaw, pitch, 0f));
    }

    /// <summary>The bridge's deck top as two triangles in the world, facing up: the ground the walkers cross on.</summary>
    public static Mesh Deck()
    {
        var (position, rotation) = BridgePlacement();
        Vector3 At(float x, float z) => position + Vector3.Transform(new Vector3(x, 0f, z), rotation);
        var mesh = new Mesh("field_sample_bridge_deck")
        {
            Vertices = [At(-BRIDGE_HALF_WIDTH, -BRIDGE_HALF_LENGTH), At(-BRIDGE_HALF_WIDTH, BRIDGE_HALF_LENGTH),
                At(BRIDGE_HALF_WIDTH, BRIDGE_HALF_LENGTH), At(BRIDGE_HALF_WIDTH, -BRIDGE_HALF_LENGTH)],
            Triangles = [0, 1, 2, 0, 2, 3],
        };
        mesh.RecalculateNormals();
        return mesh;
    }

    /// <summary>
    /// The bridge in its own axes (the deck's top at height 0, the road running along z): planks across two stringers,
    /// posts and rails along both sides, and piles down to the bed either side of the water's middle.
    /// </summary>
    public static Mesh Bridge()
    {
        var b = new MeshBuilder();
        const float pitch = 0.42f;
        var planks = (int)(2f * BRIDGE_HALF_LENGTH / pitch);
        for (var i = 0; i < planks; i++)
        {
            var z = -BRIDGE_HALF_LENGTH + (i + 0.5f) * 2f * BRIDGE_HALF_LENGTH / planks;
            var jut = 0.08f * ((i * 7) % 3 - 1);
            b.Box(new Vector3(jut, -0.06f, z), new Vector3(2f * BRIDGE_HALF_WIDTH + 0.1f, 0.12f, pitch - 0.05f), i % 2 == 0 ? Plank : PlankDark,
                yawDegrees: 1.5f * ((i * 5) % 3 - 1));
        }
        foreach (var side in new[] { -1f, 1f })
        {
            var x = side * (BRIDGE_HALF_WIDTH - 0.45f);
            b.Box(new Vector3(x, -0.26f, 0f), new Vector3(0.26f, 0.28f, 2f * BRIDGE_HALF_LENGTH + 0.3f), Timber);
            var rail = side * (BRIDGE_HALF_WIDTH - 0.05f);
            foreach (var z in new[] { -BRIDGE_HALF_LENGTH + 0.25f, -1.4f, 1.4f, BRIDGE_HALF_LENGTH - 0.25f })
                b.Box(new Vector3(rail, 0.5f, z), new Vector3(0.18f, 1.1f, 0.18f), Timber);
            b.Box(new Vector3(rail, 1.0f, 0f), new Vector3(0.12f, 0.12f, 2f * BRIDGE_HALF_LENGTH - 0.3f), Plank);
            b.Box(new Vector3(rail, 0.55f, 0f), new Vector3(0.1f, 0.1f, 2f * BRIDGE_HALF_LENGTH - 0.3f), PlankDark);
            foreach (var z in new[] { -1.4f, 1.4f })
                b.Box(new Vector3(x, -1.5f, z), new Vector3(0.24f, 2.4f, 0.24f), Timber);
        }
        return b.Build("field_sample_bridge");
    }

    /// <summary>
    /// The water's surface, in the axes of an object at <see cref="Level"/>: a ribbon along the river inside the field,
    /// rounded at the spring as its channel is.
    /// </summary>
    public static Mesh Water()
    {
        var vertices = new List<Vector3>();
        var triangles = new List<int>();
        for (var i = 0; i < Course.Length; i++)
        {
            var p = Course[i];
            if (MathF.Abs(p.X) > FieldGround.HALF_SIZE + 1f || MathF.Abs(p.Y) > FieldGround.HALF_SIZE + 1f)
                continue;
            var across = Across(i) * WATER_HALF_WIDTH;
            if (vertices.Count > 0)
            {
                var n = vertices.Count;
                // Left and right of the previous point, then of this one; both triangles face up.
                triangles.AddRange([n - 2, n, n + 1, n - 2, n + 1, n - 1]);
            }
            vertices.Add(new Vector3(p.X + across.X, 0f, p.Y + across.Y));
            vertices.Add(new Vector3(p.X - across.X, 0f, p.Y - across.Y));
        }
        // The spring's round end: a fan from its middle over the half behind the first point, from its right to its left.
        var spring = vertices.Count;
        vertices.Add(new Vector3(Course[0].X, 0f, Course[0].Y));
        var back = -Vector2.Normalize(Course[1] - Course[0]);
        const int fan = 8;
        for (var k = 0; k <= fan; k++)
        {
            var a = MathF.PI / 2f - k * MathF.PI / fan;
            var (sin, cos) = MathF.SinCos(a);
            // Turned from straight back by a: its right side (a = 90 degrees) round to its left (a = -90 degrees).
            var d = new Vector2(back.X * cos - back.Y * sin, back.X * sin + back.Y * cos) * WATER_HALF_WIDTH;
            vertices.Add(new Vector3(Course[0].X + d.X, 0f, Course[0].Y + d.Y));
            if (k > 0)
                Upward(vertices, triangles, spring, spring + k, spring + k + 1);
        }
        var mesh = new Mesh("field_sample_river") { Vertices = [.. vertices], Triangles = [.. triangles] };
        mesh.RecalculateNormals();
        return mesh;
    }

    /// <summary>
    /// Footprints along the river, one a metre of its course and one over the spring's round end,
    /// <paramref name="halfWidth"/> either side of the middle line, leaving out those that lie under the bridge when
    /// <paramref name="openUnderBridge"/>.
    /// </summary>
    public static IEnumerable<FieldProps.Prop> Footprints(float halfWidth, bool openUnderBridge)
    {
        var none = new Mesh("field_sample_river_bank");
        for (var i = 1; i < Course.Length; i++)
        {
            Vector2 a = Course[i - 1], c = Course[i], middle = (a + c) / 2f;
            if (!Inside(middle) && !Inside(a) && !Inside(c))
                continue;
            if (openUnderBridge && UnderBridge(middle.X, middle.Y))
                continue;
            var along = c - a;
            var yaw = MathF.Atan2(along.X, along.Y) * 180f / MathF.PI;
            var at = FieldGround.On(middle.X, middle.Y) with { Y = Floor };
            yield return new FieldProps.Prop($"River {i:000}", none, at, yaw, at, new Vector3(2f * halfWidth, 1f, along.Length() + 0.6f));
            if (i == 1)
            {
                // The spring's round end, which reaches as far behind the first point as the water reaches across.
                var spring = FieldGround.On(a.X, a.Y) with { Y = Floor };
                yield return new FieldProps.Prop("River Spring", none, spring, yaw, spring, new Vector3(2f * halfWidth, 1f, 2f * halfWidth));
            }
        }
    }

    /// <summary>A triangle of three vertices, wound so that it faces up.</summary>
    private static void Upward(List<Vector3> vertices, List<int> triangles, int a, int b, int c)
    {
        var up = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]).Y > 0f;
        triangles.AddRange(up ? [a, b, c] : [a, c, b]);
    }

    /// <summary>The left of the course's direction at a point (x, z), a unit long.</summary>
    private static Vector2 Across(int i)
    {
        var d = Vector2.Normalize(Course[Math.Min(i + 1, Course.Length - 1)] - Course[Math.Max(i - 1, 0)]);
        return new Vector2(-d.Y, d.X);
    }

    private static bool Inside(Vector2 p) => MathF.Abs(p.X) <= FieldGround.HALF_SIZE && MathF.Abs(p.Y) <= FieldGround.HALF_SIZE;

    /// <summary>Points <paramref name="spacing"/> apart on a curve through every bend, its direction at each bend set by its neighbours.</summary>
    private static Vector2[] Smoothed(Vector2[] bends, float spacing)
    {
        var points = new List<Vector2>();
        for (var i = 0; i + 1 < bends.Length; i++)
        {
            Vector2 p0 = bends[Math.Max(i - 1, 0)], p1 = bends[i], p2 = bends[i + 1], p3 = bends[Math.Min(i + 2, bends.Length - 1)];
            var steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(p1, p2) / spacing));
            for (var s = 0; s < steps; s++)
            {
                var t = s / (float)steps;
                float t2 = t * t, t3 = t2 * t;
                points.Add(0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3));
            }
        }
        points.Add(bends[^1]);
        return [.. points];
    }
}
