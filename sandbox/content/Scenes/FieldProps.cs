using System.Numerics;
using Hearth;
using Hearth.Rendering;

namespace Ostrel.Content.Scenes;

/// <summary>
/// The sample field's standing things: a stone wall running east to west with a wooden gate in it where the road
/// passes, rocks and firs in stands about the field. Each is one mesh placed in the world, and each stands in the way of walkers.
/// </summary>
public static class FieldProps
{
    /// <summary>Where the wall runs, north of the field's middle, and how long, high and thick it is (metres).</summary>
    public const float WALL_Z = 3f;
    public const float WALL_HALF_LENGTH = 15f;
    public const float WALL_HEIGHT = 1.8f;
    public const float WALL_THICKNESS = 0.8f;

    /// <summary>Half the width of the gate's opening.</summary>
    public const float GATE_HALF_WIDTH = 1.8f;

    private static readonly Color32 WallStone = new(150, 142, 128);
    private static readonly Color32 WallCap = new(120, 114, 104);
    private static readonly Color32 Mortar = new(96, 90, 82);
    private static readonly Color32 Wood = new(112, 76, 46);
    private static readonly Color32 PlankDark = new(96, 64, 40);
    private static readonly Color32 Iron = new(64, 64, 70);
    private static readonly Color32 RockGrey = new(128, 124, 118);
    private static readonly Color32 Bark = new(92, 64, 42);
    private static readonly Color32 Needles = new(46, 98, 56);
    private static readonly Color32 NeedlesLight = new(70, 128, 64);
    private static readonly Color32 NeedlesDark = new(40, 88, 52);
    private static readonly Color32 NeedlesShadow = new(30, 64, 42);

    /// <summary>A thing to draw: its name, mesh, placement, and its footprint for walkers as a box turned by yaw.</summary>
    public sealed record Prop(string Name, Mesh Mesh, Vector3 Position, float Yaw, Vector3 FootprintCenter, Vector3 FootprintSize);

    /// <summary>The two halves of the wall, the gate posts and the gate leaves swung open against the wall.</summary>
    public static IEnumerable<Prop> Wall()
    {
        var length = WALL_HALF_LENGTH - GATE_HALF_WIDTH;
        foreach (var side in new[] { -1f, 1f })
        {
            var middleX = side * (GATE_HALF_WIDTH + length / 2f);
            var at = FieldGround.On(middleX, WALL_Z);
            var mesh = StoneCourses(new MeshBuilder(), length, side < 0 ? 3 : 11)
                .Box(new Vector3(0f, WALL_HEIGHT + 0.1f, 0f), new Vector3(length + 0.1f, 0.2f, WALL_THICKNESS + 0.2f), WallCap)
                .Build(side < 0 ? "field_sample_wall_west" : "field_sample_wall_east");
            yield return new Prop(side < 0 ? "Wall West" : "Wall East", mesh, at, 0f, at, new Vector3(length, WALL_HEIGHT, WALL_THICKNESS));

            var postX = side * (GATE_HALF_WIDTH + 0.3f);
            var post = FieldGround.On(postX, WALL_Z);
            var postMesh = new MeshBuilder()
                .Box(new Vector3(0f, 0.9f, 0f), new Vector3(0.66f, 2.8f, 1.06f), Mortar);
            // Dressed blocks in courses, each course a shade of its own, under a cap that overhangs them.
            for (var course = 0; course < 5; course++)
                postMesh.Box(new Vector3(0f, -0.1f + course * 0.44f + 0.2f, 0f), new Vector3(0.72f, 0.4f, 1.12f), StoneShade(course * 7 + (side < 0 ? 1 : 4)));
            postMesh.Box(new Vector3(0f, 2.15f, 0f), new Vector3(0.84f, 0.14f, 1.24f), WallCap)
                .Cone(new Vector3(0f, 2.22f, 0f), 0.62f, 0.42f, 4, WallStone, turnDegrees: 45f);
            var postBuilt = postMesh.Build(side < 0 ? "field_sample_post_west" : "field_sample_post_east");
            yield return new Prop(side < 0 ? "Gate Post West" : "Gate Post East", postBuilt, post, 0f, post, new Vector3(0.7f, 2.4f, 1.1f));

            // A leaf hinged on its post and swung open to the south, flat against the wall.
            var leaf = FieldGround.On(side * (GATE_HALF_WIDTH - 0.08f), WALL_Z - 0.7f);
            var leafMesh = GateLeaf(new MeshBuilder()).Build(side < 0 ? "field_sample_leaf_west" : "field_sample_leaf_east");
            yield return new Prop(side < 0 ? "Gate Leaf West" : "Gate Leaf East", leafMesh, leaf, 0f, leaf, new Vector3(0.2f, 1.5f, 1.4f));
        }
    }

    /// <summary>
    /// A wall's stones: a core of mortar from below the ground to the cap, and over it courses of blocks of uneven
    /// length, each course's joints staggered from the one below, every block a shade of grey of its own and standing
    /// a little proud of the mortar on both faces.
    /// </summary>
    private static MeshBuilder StoneCourses(MeshBuilder b, float length, int seed)
    {
        const int rows = 5;
        const float course = (WALL_HEIGHT + 0.4f) / rows, joint = 0.045f;
        b.Box(new Vector3(0f, WALL_HEIGHT / 2f - 0.5f, 0f), new Vector3(length, WALL_HEIGHT + 1f, WALL_THICKNESS), Mortar);
        var random = new System.Random(seed);
        for (var row = 0; row < rows; row++)
        {
            var bottom = -0.4f + row * course;
            var top = MathF.Min(bottom + course - joint, WALL_HEIGHT);
            var x = -length / 2f;
            // Every other course starts with a half block, so no joint runs straight up the wall.
            var first = row % 2 == 0 ? 0.45f : 0.9f;
            while (x < length / 2f - 0.05f)
            {
                var span = MathF.Min(first > 0f ? first : 0.7f + (float)random.NextDouble() * 0.5f, length / 2f - x);
                first = 0f;
                var proud = 0.03f + (float)random.NextDouble() * 0.03f;
                b.Box(new Vector3(x + span / 2f, (bottom + top) / 2f, 0f), new Vector3(span - joint, top - bottom, WALL_THICKNESS + 2f * proud),
                    StoneShade(random.Next(64)));
                x += span;
            }
        }
        return b;
    }

    private static Color32 StoneShade(int pick)
    {
        var shade = 0.86f + 0.2f * (pick * 37 % 11) / 10f;
        var warm = pick % 3 == 0 ? 8 : 0;
        return new Color32((byte)Math.Min(255f, WallStone.R * shade + warm), (byte)Math.Min(255f, WallStone.G * shade + warm / 2), (byte)Math.Min(255f, WallStone.B * shade));
    }

    /// <summary>
    /// A gate leaf of upright planks, 1.4 m wide along z, with uneven tops and thin gaps between them, held by two
    /// ledges and a brace, and iron straps at the hinge side.
    /// </summary>
    private static MeshBuilder GateLeaf(MeshBuilder b)
    {
        const int planks = 6;
        const float width = 1.4f / planks;
        for (var i = 0; i < planks; i++)
        {
            var z = -0.7f + (i + 0.5f) * width;
            var height = 1.5f + 0.06f * ((i * 5) % 3);
            b.Box(new Vector3(0f, 0.15f + height / 2f, z), new Vector3(0.09f, height, width - 0.025f), i % 2 == 0 ? Wood : PlankDark);
        }
        foreach (var y in new[] { 0.45f, 1.35f })
            b.Box(new Vector3(0f, y, 0f), new Vector3(0.15f, 0.13f, 1.42f), Bark);
        b.Box(new Vector3(0f, 0.9f, 0f), new Vector3(0.13f, 0.12f, 1.2f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.72f), Bark);
        foreach (var y in new[] { 0.45f, 1.35f })
            b.Box(new Vector3(0f, y, 0.5f), new Vector3(0.17f, 0.07f, 0.4f), Iron);
        return b;
    }

    /// <summary>
    /// A fir <paramref name="height"/> tall: a tapering trunk and three tiers of needles, each narrower than the one
    /// below, turned from it and lighter towards the top, with a darker underside where each tier overhangs; a tree's
    /// <paramref name="shade"/> sets it apart from its neighbours.
    /// </summary>
    private static MeshBuilder Fir(MeshBuilder b, float height, float turn, float shade)
    {
        b.Cone(new Vector3(0f, -0.3f, 0f), 0.28f, height * 0.45f, 6, Bark, topRadius: 0.16f, turnDegrees: turn);
        Color32[] tiers = [MeshBuilder.Scaled(NeedlesDark, shade), MeshBuilder.Scaled(Needles, shade), MeshBuilder.Scaled(NeedlesLight, shade)];
        for (var k = 0; k < tiers.Length; k++)
        {
            var bottom = height * (0.2f + 0.23f * k);
            var radius = height * (0.34f - 0.075f * k);
            var rise = height * (k == 2 ? 0.5f : 0.38f);
            var angle = turn + 17f * k;
            b.Cone(new Vector3(0f, bottom - height * 0.05f, 0f), radius * 0.72f, height * 0.05f, 8, MeshBuilder.Scaled(NeedlesShadow, shade), topRadius: radius,
                turnDegrees: angle);
            b.Cone(new Vector3(0f, bottom, 0f), radius, rise, 8, tiers[k], turnDegrees: angle);
        }
        return b;
    }

    /// <summary>The bar that shuts the gate: not in the way while its object is off, as it starts.</summary>
    public static Mesh GateBar() => new MeshBuilder()
        .Box(new Vector3(0f, 0.9f, 0f), new Vector3(2f * GATE_HALF_WIDTH, 1.5f, 0.14f), Wood)
        .Box(new Vector3(0f, 1.1f, -0.1f), new Vector3(2f * GATE_HALF_WIDTH + 0.2f, 0.16f, 0.12f), Bark)
        .Build("field_sample_gate_bar");

    /// <summary>
    /// Boulders off the road, each its own shape. The big one by the fallen trunk stands south of the way the camp comes
    /// to it, so that it never fills the view behind a gatherer.
    /// </summary>
    public static IEnumerable<Prop> Rocks()
    {
        (float X, float Z, Vector3 Size, float Yaw)[] rocks =
        [
            (-9.5f, -9.8f, new(2.6f, 1.6f, 2.0f), 20f), (-8.6f, -4.2f, new(1.2f, 0.8f, 1.1f), 65f),
            (8f, -9f, new(3.2f, 2.0f, 2.4f), -15f), (8.5f, 12.5f, new(2.2f, 1.4f, 1.8f), 40f),
            (-10f, 11f, new(2.8f, 1.8f, 2.2f), 5f), (12f, -2f, new(1.6f, 1.1f, 1.4f), 80f),
            (-5.6f, -16.5f, new(1.8f, 1.2f, 1.5f), -35f), (14f, 19f, new(4f, 2.6f, 3.2f), 10f),
            (-22f, -18f, new(3f, 1.9f, 2.4f), 30f), (-34f, 4f, new(3.4f, 2.2f, 2.8f), -20f), (-16f, 40f, new(2.8f, 1.8f, 2.2f), 55f),
            (16f, 24f, new(2.4f, 1.5f, 2f), -40f), (30f, -20f, new(3f, 2f, 2.6f), 15f), (-6f, -32f, new(2.4f, 1.4f, 2f), 70f),
            (40f, -6f, new(3.4f, 2.3f, 2.8f), -10f),
        ];
        for (var i = 0; i < rocks.Length; i++)
        {
            var (x, z, size, yaw) = rocks[i];
            var at = FieldGround.On(x, z);
            var mesh = new MeshBuilder().Stone(new Vector3(0f, size.Y * 0.3f, 0f), size, 17 + i * 31, RockGrey, yaw)
                .Build($"field_sample_rock_{i:00}");
            yield return new Prop($"Rock {i + 1:00}", mesh, at, 0f, at, size * 0.9f);
        }
    }

    /// <summary>Firs in small stands: a trunk and two tiers of needles.</summary>
    public static IEnumerable<Prop> Trees()
    {
        (float X, float Z, float Height)[] trees =
        [
            (-14f, -9f, 5.5f), (-16.5f, -6.5f, 4.5f), (-12.5f, -12.5f, 4f), (14f, 8f, 6f), (15.5f, 6.5f, 4.8f),
            (10f, 16f, 5.2f), (-18f, 16f, 6.4f), (-6f, 20f, 5f), (21f, -12f, 5.8f), (4f, -20f, 4.6f),
            (-24f, -8f, 5.6f), (-27f, -4f, 4.4f), (-30f, -12f, 6.2f), (-22f, 8f, 5f), (-26f, 14f, 6f), (-32f, 18f, 5.4f),
            (-14f, 26f, 5.8f), (-18f, 36f, 6.6f), (-28f, 36f, 5.2f), (-10f, 36f, 6f), (15.5f, 30.5f, 5.4f), (18f, 36f, 6.2f),
            (14f, -24f, 5f), (-12f, -24f, 5.6f), (-20f, -30f, 6.4f), (8f, -34f, 5.2f), (24f, -28f, 6f), (34f, -14f, 5.4f),
            (38f, 8f, 5.8f), (-36f, -24f, 6.2f),
        ];
        for (var i = 0; i < trees.Length; i++)
        {
            var (x, z, height) = trees[i];
            var at = FieldGround.On(x, z);
            var turn = i * 37f;
            var mesh = Fir(new MeshBuilder(), height, turn, 0.9f + 0.2f * (i * 7 % 5) / 4f).Build($"field_sample_tree_{i:00}");
            yield return new Prop($"Tree {i + 1:00}", mesh, at, 0f, at, new Vector3(0.7f, height, 0.7f));
        }
    }
}
