using System.Numerics;
using Hearth;
using Hearth.Rendering;
using Ostrel.Content.Scenes;
using Ostrel.Content.Sounds;

namespace Ostrel.Content.Monsters;

/// <summary>
/// The three bosses, each far bigger than the monsters and built on its own silhouette: a hunched golem of piled
/// stones, a low armadillo under banded plates, an old tree walking on its roots. Their templates carry the foot-step
/// bands that shake the camera as they walk.
/// </summary>
public static class BossModels
{
    public static readonly MonsterRig GolemRig = MonsterRig.TwoLegs(2.2f, hipY: 1.2f, chestY: 1.7f, neckY: 2.9f, shoulderX: 1.45f, shoulderY: 2.6f, hipX: 0.5f);

    public static readonly MonsterRig ArmadilloRig = MonsterRig.FourLegs(1.8f,
        hips: new(0f, 1.0f, -0.8f), chest: new(0f, 1.0f, 0.7f), head: new(0f, 0.95f, 1.55f), jaw: new(0f, 0.85f, 2.2f),
        tail: new(0f, 0.6f, -1.6f), legX: 0.7f, frontZ: 1.0f, backZ: -1.0f, legTop: 0.5f);

    public static readonly MonsterRig TreeRig = MonsterRig.TwoLegs(2f, hipY: 0.9f, chestY: 1.6f, neckY: 3.0f, shoulderX: 0.9f, shoulderY: 2.55f, hipX: 0.5f);

    public static readonly MonsterModels.Model[] All =
    [
        new("Boss_Golem", Golem, 1.3f, 3.6f, GolemRig),
        new("Boss_Armadillo", Armadillo, 1.4f, 2.0f, ArmadilloRig),
        new("Boss_Tree", Tree, 1.2f, 4.2f, TreeRig),
    ];

    /// <summary>Nearest band first: a heavy shake and a close thud, then a light one and a distant thud.</summary>
    public static FootStepParam.FootStepCameraParam[] FootSteps(float scale) =>
    [
        new() { distance = 8f, power = 0.35f * scale, duration = 0.3f, audioKey = SoundContent.BossStepNear },
        new() { distance = 20f, power = 0.12f * scale, duration = 0.2f, audioKey = SoundContent.BossStepFar },
    ];

    public static float StepScale(string prefabName) => prefabName switch
    {
        "Boss_Golem" => 1.2f,
        "Boss_Tree" => 0.9f,
        _ => 0.7f,
    };

    private static readonly Color32 Rock = new(118, 112, 102);
    private static readonly Color32 RockDark = new(82, 78, 72);
    private static readonly Color32 Moss = new(86, 124, 60);
    private static readonly Color32 Glow = new(250, 150, 60);

    /// <summary>A hunched golem facing +z: a boulder chest, a small head sunk between the shoulders, arms to the ground.</summary>
    public static Mesh Golem()
    {
        var r = GolemRig;
        int hips = r["Hips"], spine = r["Spine"], head = r["Head"];
        var b = new MeshBuilder();
        b.Stone(new Vector3(0f, 2.2f, 0f), new Vector3(2.2f, 1.7f, 1.5f), 11, Rock, bone: spine);
        b.Stone(new Vector3(0f, 1.25f, -0.05f), new Vector3(1.5f, 0.8f, 1.1f), 12, RockDark, bone: hips);
        b.Stone(new Vector3(0f, 3.2f, 0.35f), new Vector3(0.8f, 0.6f, 0.7f), 13, Rock, bone: head);
        b.Box(new Vector3(-0.18f, 3.22f, 0.71f), new Vector3(0.14f, 0.08f, 0.02f), Glow, head);
        b.Box(new Vector3(0.18f, 3.22f, 0.71f), new Vector3(0.14f, 0.08f, 0.02f), Glow, head);
        b.Box(new Vector3(0f, 2.4f, 0.76f), new Vector3(0.5f, 0.3f, 0.02f), Glow, spine);
        // Moss grows in lumps over the shoulders' tops and down the back, where rain would leave it.
        b.Stone(new Vector3(-0.55f, 2.98f, -0.2f), new Vector3(0.8f, 0.24f, 0.7f), 26, Moss, bone: spine);
        b.Stone(new Vector3(0.6f, 2.95f, -0.28f), new Vector3(0.7f, 0.22f, 0.6f), 27, Moss, bone: spine);
        b.Stone(new Vector3(0.1f, 2.6f, -0.72f), new Vector3(1.0f, 0.55f, 0.22f), 28, Moss, bone: spine);
        foreach (var (x, arm) in new[] { (-1.45f, r["ArmL"]), (1.45f, r["ArmR"]) })
        {
            b.Stone(new Vector3(x, 2.6f, 0.1f), new Vector3(0.9f, 0.8f, 0.9f), x < 0 ? 14 : 15, RockDark, bone: arm);
            b.Stone(new Vector3(x * 1.05f, 1.6f, 0.25f), new Vector3(0.6f, 1.2f, 0.6f), x < 0 ? 16 : 17, Rock, bone: arm);
            b.Stone(new Vector3(x * 1.08f, 0.55f, 0.35f), new Vector3(0.85f, 0.8f, 0.85f), x < 0 ? 18 : 19, RockDark, bone: arm);
            b.Box(new Vector3(x * 1.08f, 0.6f, 0.78f), new Vector3(0.4f, 0.12f, 0.02f), Glow, arm);
            // Smaller stones bind the arm's great ones, so it swings as one limb.
            b.Stone(new Vector3(x * 1.02f, 2.1f, 0.18f), new Vector3(0.5f, 0.5f, 0.5f), x < 0 ? 22 : 23, RockDark, bone: arm);
            b.Stone(new Vector3(x * 1.06f, 1.02f, 0.3f), new Vector3(0.5f, 0.45f, 0.5f), x < 0 ? 24 : 25, RockDark, bone: arm);
        }
        foreach (var (x, leg) in new[] { (-0.5f, r["LegL"]), (0.5f, r["LegR"]) })
        {
            b.Stone(new Vector3(x, 0.45f, 0f), new Vector3(0.7f, 0.9f, 0.8f), x < 0 ? 20 : 21, Rock, bone: leg);
            b.Box(new Vector3(x, 0.08f, 0.1f), new Vector3(0.8f, 0.16f, 1.0f), RockDark, leg);
        }
        return b.Build("boss_golem", r.BindPoses());
    }

    private static readonly Color32 Plate = new(150, 128, 96);
    private static readonly Color32 PlateEdge = new(104, 86, 62);
    private static readonly Color32 Skin = new(196, 160, 132);
    private static readonly Color32 Claw = new(40, 34, 30);

    /// <summary>A low armadillo facing +z: a long arched shell of bands, a pointed head with ears, a tail, short clawed legs.</summary>
    public static Mesh Armadillo()
    {
        var r = ArmadilloRig;
        int hips = r["Hips"], chest = r["Chest"], head = r["Head"], jaw = r["Jaw"], tail = r["Tail"];
        var b = new MeshBuilder();
        // Seven overlapping bands, highest in the middle, each with a spike along the ridge.
        for (int i = 0; i < 7; i++)
        {
            float z = -1.5f + i * 0.5f;
            float lift = 1f - MathF.Pow((i - 3) / 3.6f, 2f);
            var band = z < 0f ? hips : chest;
            b.Ball(new Vector3(0f, 0.62f + 0.45f * lift, z), new Vector3(1.8f + 0.5f * lift, 1.2f + 0.8f * lift, 0.62f), i % 2 == 0 ? Plate : PlateEdge, band,
                sides: 10, bands: 4);
            b.Cone(new Vector3(0f, 1.12f + 0.85f * lift, z), 0.12f, 0.3f, 4, PlateEdge, bone: band);
        }
        b.Ball(new Vector3(0f, 0.62f, -0.8f), new Vector3(1.4f, 0.56f, 1.6f), Skin, hips, sides: 8);
        b.Ball(new Vector3(0f, 0.62f, 0.8f), new Vector3(1.4f, 0.56f, 1.6f), Skin, chest, sides: 8);
        // The head: a plated crown, a long tapering snout with its nose, tall ears and small dark eyes.
        b.Ball(new Vector3(0f, 1.0f, 1.78f), new Vector3(0.74f, 0.62f, 0.7f), Plate, head, sides: 8);
        b.Tube(new Vector3(0f, 0.94f, 1.9f), new Vector3(0f, 0.88f, 2.5f), 0.28f, 0.13f, Skin, head, sides: 7);
        b.Ball(new Vector3(0f, 0.89f, 2.52f), new Vector3(0.16f, 0.12f, 0.08f), Claw, head, sides: 5, bands: 3);
        b.Tube(new Vector3(0f, 0.76f, 2.1f), new Vector3(0f, 0.76f, 2.42f), 0.1f, 0.07f, Skin, jaw, sides: 6);
        b.Spike(new Vector3(-0.22f, 1.22f, 1.8f), new Vector3(-0.34f, 1.62f, 1.72f), 0.1f, 4, Skin, head);
        b.Spike(new Vector3(0.22f, 1.22f, 1.8f), new Vector3(0.34f, 1.62f, 1.72f), 0.1f, 4, Skin, head);
        b.Ball(new Vector3(-0.22f, 1.06f, 2.08f), new Vector3(0.08f, 0.07f, 0.05f), Claw, head, sides: 4, bands: 3);
        b.Ball(new Vector3(0.22f, 1.06f, 2.08f), new Vector3(0.08f, 0.07f, 0.05f), Claw, head, sides: 4, bands: 3);
        b.Tube(new Vector3(0f, 0.66f, -1.7f), new Vector3(0f, 0.5f, -2.6f), 0.2f, 0.04f, PlateEdge, tail, sides: 6);
        foreach (var (x, z, bone) in new[] { (-0.7f, 1.0f, "LegFL"), (0.7f, 1.0f, "LegFR"), (-0.7f, -1.0f, "LegBL"), (0.7f, -1.0f, "LegBR") })
        {
            b.Trunk(new Vector3(x, 0.04f, z), new Vector3(x, 0.5f, z), new Vector2(0.34f, 0.38f), new Vector2(0.4f, 0.44f), Skin, r[bone], sides: 7);
            foreach (float dx in new[] { -0.1f, 0f, 0.1f })
                b.Spike(new Vector3(x + dx, 0.05f, z + 0.16f), new Vector3(x + dx * 1.3f, 0.01f, z + 0.34f), 0.04f, 4, Claw, r[bone]);
        }
        return b.Build("boss_armadillo", r.BindPoses());
    }

    private static readonly Color32 Bark = new(92, 66, 44);
    private static readonly Color32 BarkDark = new(60, 42, 30);
    private static readonly Color32 Leaf = new(64, 120, 52);
    private static readonly Color32 LeafLight = new(110, 160, 70);
    private static readonly Color32 Sap = new(180, 230, 110);

    /// <summary>An old walking tree facing +z: a thick trunk with a face, branch arms, a crown of leaves, roots for feet.</summary>
    public static Mesh Tree()
    {
        var r = TreeRig;
        int hips = r["Hips"], spine = r["Spine"], head = r["Head"];
        var b = new MeshBuilder();
        b.Cone(new Vector3(0f, 0.3f, 0f), 1.0f, 0.6f, 7, BarkDark, topRadius: 0.9f, bone: hips);
        b.Cone(new Vector3(0f, 0.9f, 0f), 0.9f, 2.2f, 7, Bark, topRadius: 0.55f, bone: spine);
        // The face stands just proud of the bark, whose radius is 0.68 at the eyes and 0.77 at the mouth.
        b.Box(new Vector3(-0.24f, 2.3f, 0.71f), new Vector3(0.24f, 0.15f, 0.04f), Sap, spine);
        b.Box(new Vector3(0.24f, 2.3f, 0.71f), new Vector3(0.24f, 0.15f, 0.04f), Sap, spine);
        b.Box(new Vector3(0f, 2.46f, 0.7f), new Vector3(0.7f, 0.1f, 0.1f), BarkDark, spine);
        b.Box(new Vector3(0f, 1.75f, 0.8f), new Vector3(0.5f, 0.2f, 0.04f), BarkDark, spine);
        foreach (var (x, arm) in new[] { (-1f, r["ArmL"]), (1f, r["ArmR"]) })
        {
            // A bough out from the shoulder, bending down at an elbow knot to twig fingers.
            b.Tube(new Vector3(x * 0.4f, 2.5f, 0.05f), new Vector3(x * 1.45f, 2.55f, 0.15f), 0.18f, 0.13f, Bark, arm, sides: 6);
            b.Ball(new Vector3(x * 1.45f, 2.55f, 0.15f), new Vector3(0.3f, 0.3f, 0.3f), BarkDark, arm, sides: 6);
            b.Tube(new Vector3(x * 1.45f, 2.55f, 0.15f), new Vector3(x * 1.5f, 1.45f, 0.25f), 0.12f, 0.09f, BarkDark, arm, sides: 6);
            foreach (var (dx, dz) in new[] { (-0.1f, 0.1f), (0.1f, 0.1f), (0f, -0.08f) })
                b.Spike(new Vector3(x * 1.5f, 1.5f, 0.25f), new Vector3(x * 1.5f + dx, 1.05f, 0.25f + dz), 0.05f, 4, BarkDark, arm);
            b.Stone(new Vector3(x * 1.2f, 3.0f, 0f), new Vector3(0.8f, 0.6f, 0.8f), x < 0 ? 31 : 32, LeafLight, bone: arm);
        }
        b.Stone(new Vector3(0f, 3.6f, 0f), new Vector3(2.2f, 1.4f, 2.0f), 33, Leaf, bone: head);
        b.Stone(new Vector3(0.3f, 4.05f, 0.2f), new Vector3(1.2f, 0.7f, 1.1f), 34, LeafLight, bone: head);
        foreach (int i in Enumerable.Range(0, 5))
        {
            float a = i * MathF.Tau / 5f + 0.3f;
            float x = MathF.Sin(a);
            int root = x < -0.3f ? r["LegL"] : x > 0.3f ? r["LegR"] : hips;
            var foot = new Vector3(x * 1.35f, 0.04f, MathF.Cos(a) * 1.35f);
            b.Tube(new Vector3(x * 0.6f, 0.5f, MathF.Cos(a) * 0.6f), foot, 0.2f, 0.05f, BarkDark, root, sides: 5);
        }
        return b.Build("boss_tree", r.BindPoses());
    }
}
