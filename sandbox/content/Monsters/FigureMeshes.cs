/*
 * Builds the bodies of four upright monsters out of primitive shapes, along with the rigs that
 * move them. A mesh method looks up bone indices by name in its rig, adds shapes in model space to
 * a fresh MeshBuilder with one bone index per shape, and finishes by building with that rig's bind
 * poses. The indices and the bind poses must come from the same rig, or parts would follow the
 * wrong joints. Both skeletons start from one shared body and rig and differ only in the gear
 * added before the build. Ground is at height zero and the left side is at negative x.
 */
using System.Numerics;
using Hearth;
using Hearth.Rendering;
using Ostrel.Content.Characters;
using Ostrel.Content.Scenes;

namespace Ostrel.Content.Monsters;

/// <summary>The upright monsters' meshes and skeletons, facing +z: the two skeletons, the bandit and the stone guardian.</summary>
public static class FigureMeshes
{
    /// <summary>
    /// A bone colour, not a joint: the joints are the integer indices passed beside it. This
    /// palette crosses between monsters, so a change here can show elsewhere; Bowwood also colours
    /// the guardian's hammer shaft, and Steel the bandit's blades.
    /// </summary>
    private static readonly Color32 Bone = new(222, 214, 188);
    private static readonly Color32 BoneShade = new(168, 158, 132);
    private static readonly Color32 Rust = new(128, 78, 48);
    private static readonly Color32 Steel = new(150, 156, 164);
    private static readonly Color32 Ember = new(240, 120, 40);
    private static readonly Color32 Bowwood = new(96, 64, 40);
    private static readonly Color32 Dark = new(34, 32, 36);

    /// <summary>
    /// The joints both skeletons turn on. The offsets agree with the shapes in Skeleton: arms at x
    /// 0.28 either side from height 1.4, legs at 0.1 either side from just under the hips at 0.9. A
    /// posed part turns about its bone's place, so moving a limb without its joint, or the reverse,
    /// makes it swing about a point off its own end.
    /// </summary>
    public static readonly MonsterRig SkeletonRig = MonsterRig.TwoLegs(1f, hipY: 0.9f, chestY: 1.1f, neckY: 1.44f, shoulderX: 0.28f, shoulderY: 1.4f, hipX: 0.1f);

    /// <summary>An upright skeleton: ribs, a skull with glowing sockets and a hanging jaw, thin limbs; the rest is its gear.</summary>
    private static MeshBuilder Skeleton()
    {
        // The builder is handed back unbuilt so that the caller can add gear to it. The caller has
        // to take its indices and bind poses from SkeletonRig too, since the shapes added here
        // already carry that rig's indices.
        var r = SkeletonRig;
        int hips = r["Hips"], spine = r["Spine"], head = r["Head"];
        var b = new MeshBuilder();
        b.Ball(new Vector3(0f, 1.6f, -0.01f), new Vector3(0.26f, 0.26f, 0.28f), Bone, head, sides: 7, bands: 5);
        b.Trunk(new Vector3(0f, 1.47f, 0.05f), new Vector3(0f, 1.55f, 0.05f), new Vector2(0.16f, 0.16f), new Vector2(0.2f, 0.2f), Bone, head, sides: 6);
        b.Tube(new Vector3(0f, 1.44f, -0.01f), new Vector3(0f, 1.44f, 0.15f), 0.06f, 0.05f, BoneShade, head, sides: 5);
        b.Ball(new Vector3(-0.06f, 1.59f, 0.12f), new Vector3(0.08f, 0.07f, 0.04f), Ember, head, sides: 5, bands: 3);
        b.Ball(new Vector3(0.06f, 1.59f, 0.12f), new Vector3(0.08f, 0.07f, 0.04f), Ember, head, sides: 5, bands: 3);
        // The mouth line spans z 0.137 to 0.147, so it shows as a thin strip on the front of the
        // jaw rather than lying inside it.
        b.Box(new Vector3(0f, 1.5f, 0.142f), new Vector3(0.12f, 0.02f, 0.01f), Dark, head);
        b.Tube(new Vector3(0f, 0.95f, -0.04f), new Vector3(0f, 1.45f, -0.04f), 0.03f, 0.03f, BoneShade, spine, sides: 5);
        // Ribs narrow downwards by 0.03 a step: 0.36 wide at 1.32, then 0.33, 0.30 and 0.27 at
        // 1.02.
        foreach (float y in new[] { 1.32f, 1.22f, 1.12f, 1.02f })
            b.Box(new Vector3(0f, y, 0.02f), new Vector3(0.36f - (1.32f - y) * 0.3f, 0.04f, 0.2f), Bone, spine);
        b.Box(new Vector3(0f, 1.4f, 0f), new Vector3(0.5f, 0.05f, 0.08f), Bone, spine);
        b.Box(new Vector3(0f, 0.9f, 0f), new Vector3(0.3f, 0.1f, 0.16f), BoneShade, hips);
        // Thigh, knee, shin and foot hang on a single leg bone, so the leg swings stiffly from the
        // hip and the knee is only a shape. The knee ball hides the gap between the thigh's end at
        // 0.45 and the shin's start at 0.43.
        foreach (var (x, leg) in new[] { (-0.1f, r["LegL"]), (0.1f, r["LegR"]) })
        {
            b.Tube(new Vector3(x, 0.88f, 0f), new Vector3(x, 0.45f, 0f), 0.032f, 0.028f, Bone, leg, sides: 5);
            b.Ball(new Vector3(x, 0.44f, 0.01f), new Vector3(0.08f, 0.07f, 0.08f), BoneShade, leg, sides: 5, bands: 3);
            b.Tube(new Vector3(x, 0.43f, 0f), new Vector3(x, 0.04f, 0f), 0.026f, 0.024f, BoneShade, leg, sides: 5);
            b.Box(new Vector3(x, 0.03f, 0.05f), new Vector3(0.09f, 0.05f, 0.18f), Bone, leg);
        }
        // The hand ends up at x 0.28 either side, height 0.74 and z 0.04; gear meant to be gripped
        // is placed by these numbers, so a change of arm length has to be carried over to it.
        foreach (var (x, arm) in new[] { (-0.28f, r["ArmL"]), (0.28f, r["ArmR"]) })
        {
            b.Tube(new Vector3(x, 1.4f, 0f), new Vector3(x, 1.05f, 0f), 0.027f, 0.024f, Bone, arm, sides: 5);
            b.Ball(new Vector3(x, 1.05f, 0f), new Vector3(0.07f, 0.06f, 0.07f), BoneShade, arm, sides: 5, bands: 3);
            b.Tube(new Vector3(x, 1.04f, 0.01f), new Vector3(x, 0.76f, 0.03f), 0.024f, 0.02f, BoneShade, arm, sides: 5);
            b.Box(new Vector3(x, 0.74f, 0.04f), new Vector3(0.07f, 0.06f, 0.08f), Bone, arm);
        }
        return b;
    }

    /// <summary>The soldier: a notched sword in the right hand, a rusted round shield on the left arm and a dented helm.</summary>
    public static Mesh SkeletonSoldier()
    {
        var r = SkeletonRig;
        int armL = r["ArmL"], armR = r["ArmR"], head = r["Head"];
        var b = Skeleton();
        // Bound to the arm, the sword follows the swing. ClipGround leaves out vertices whose
        // first bone is an arm, so a blade dipping below the ground does not lift the body.
        b.Box(new Vector3(0.28f, 0.76f, 0.36f), new Vector3(0.05f, 0.06f, 0.56f), Steel, armR);
        // Slightly wider than the blade, 0.055 against 0.05, and 0.01 above its top edge, so the
        // rust shows instead of being buried in the steel.
        b.Box(new Vector3(0.28f, 0.79f, 0.5f), new Vector3(0.055f, 0.02f, 0.06f), Rust, armR);
        b.Box(new Vector3(0.28f, 0.76f, 0.07f), new Vector3(0.16f, 0.05f, 0.05f), Rust, armR);
        b.Box(new Vector3(-0.37f, 0.96f, 0.08f), new Vector3(0.06f, 0.46f, 0.46f), Rust, armL);
        // The boss reaches x -0.425 while the shield's outer face is at -0.40, so it stands out on
        // the side away from the body.
        b.Box(new Vector3(-0.41f, 0.96f, 0.08f), new Vector3(0.03f, 0.12f, 0.12f), Steel, armL);
        b.Box(new Vector3(0f, 1.71f, -0.01f), new Vector3(0.3f, 0.08f, 0.32f), Rust, head);
        b.Cone(new Vector3(0f, 1.75f, -0.01f), 0.16f, 0.12f, 6, Rust, bone: head);
        return b.Build("mob_skeleton_soldier", r.BindPoses());
    }

    /// <summary>The archer: a tall bow held upright in the left hand, a quiver of arrows on its back and a ragged hood.</summary>
    public static Mesh SkeletonArcher()
    {
        var r = SkeletonRig;
        int armL = r["ArmL"], spine = r["Spine"], head = r["Head"];
        var b = Skeleton();
        // The riser spans heights 0.68 to 1.28 and the two limbs start at 1.27 and 0.69,
        // overlapping it by 0.01 so no gap opens. The string joins the limb tips at 1.52 and 0.44;
        // it is bound to the arm like the rest, so the bow moves as one rigid piece.
        b.Box(new Vector3(-0.32f, 0.98f, 0.18f), new Vector3(0.04f, 0.6f, 0.05f), Bowwood, armL);
        b.Beam(new Vector3(-0.32f, 1.27f, 0.18f), new Vector3(-0.32f, 1.52f, 0.06f), new(0.04f, 0.05f), Bowwood, armL);
        b.Beam(new Vector3(-0.32f, 0.69f, 0.18f), new Vector3(-0.32f, 0.44f, 0.06f), new(0.04f, 0.05f), Bowwood, armL);
        b.Beam(new Vector3(-0.32f, 1.52f, 0.055f), new Vector3(-0.32f, 0.44f, 0.055f), new(0.01f, 0.01f), Bone, armL);
        // Quiver, shafts and fletchings overlap by 0.01 going up: the quiver ends at 1.45, the
        // shafts run from 1.44 to 1.60 and the fletchings start at 1.59. Raising one means raising
        // those above it.
        b.Box(new Vector3(0.06f, 1.22f, -0.2f), new Vector3(0.14f, 0.46f, 0.12f), Rust, spine);
        foreach (float x in new[] { 0.02f, 0.06f, 0.1f })
        {
            b.Box(new Vector3(x, 1.52f, -0.2f), new Vector3(0.02f, 0.16f, 0.02f), BoneShade, spine);
            b.Box(new Vector3(x, 1.61f, -0.2f), new Vector3(0.035f, 0.04f, 0.01f), Ember, spine);
        }
        b.Box(new Vector3(0f, 1.64f, -0.04f), new Vector3(0.32f, 0.22f, 0.3f), new Color32(70, 62, 54), head);
        b.Cone(new Vector3(0f, 1.74f, -0.06f), 0.16f, 0.16f, 4, new Color32(70, 62, 54), turnDegrees: 45f, bone: head);
        return b.Build("mob_skeleton_archer", r.BindPoses());
    }

    private static readonly Color32 Skin = new(206, 160, 124);
    private static readonly Color32 Cloth = new(68, 58, 52);
    private static readonly Color32 Leather = new(110, 72, 44);
    private static readonly Color32 Scarf = new(160, 40, 36);
    private static readonly Color32 Cape = new(104, 34, 32);

    /// <summary>
    /// Joints for the bandit's own proportions. The leg shapes sit exactly at hipX 0.12, while the
    /// arm shapes sit at 0.3, a centimetre outside the shoulder joint.
    /// </summary>
    public static readonly MonsterRig BanditRig = MonsterRig.TwoLegs(1f, hipY: 0.96f, chestY: 1.2f, neckY: 1.56f, shoulderX: 0.29f, shoulderY: 1.5f, hipX: 0.12f);

    /// <summary>A bandit: hooded, a red scarf over the face, a leather jerkin with a strap, a ragged short cape and a broad sabre.</summary>
    public static Mesh Bandit()
    {
        var r = BanditRig;
        int hips = r["Hips"], spine = r["Spine"], head = r["Head"], armL = r["ArmL"], armR = r["ArmR"];
        var b = new MeshBuilder();
        foreach (var (x, leg) in new[] { (-0.12f, r["LegL"]), (0.12f, r["LegR"]) })
        {
            b.Tube(new Vector3(x, 0.98f, 0f), new Vector3(x, 0.42f, 0.01f), 0.095f, 0.07f, Cloth, leg, sides: 7);
            // The boot starts at 0.46, above the trouser's end at 0.42, and is the wider of the
            // two, so the cloth appears tucked in.
            b.Tube(new Vector3(x, 0.46f, 0.02f), new Vector3(x, 0.06f, 0.03f), 0.085f, 0.08f, Leather, leg, sides: 7);
            b.Ball(new Vector3(x, 0.46f, 0.02f), new Vector3(0.19f, 0.1f, 0.2f), new Color32(132, 90, 56), leg, sides: 5, bands: 3);
            // The ball is 0.1 tall about height 0.05, which puts the sole at zero. ClipGround
            // measures sinking from zero, so a lower sole would count as sunk even at rest: at
            // -0.05 with stride one, the body would be lifted by 0.04.
            b.Ball(new Vector3(x, 0.05f, 0.07f), new Vector3(0.17f, 0.1f, 0.3f), Dark, leg, sides: 6, bands: 3);
        }
        b.Ball(new Vector3(0f, 0.98f, 0f), new Vector3(0.42f, 0.24f, 0.27f), Cloth, hips, sides: 8);
        b.Tube(new Vector3(0f, 0.9f, 0f), new Vector3(0f, 0.97f, 0f), 0.215f, 0.215f, Dark, hips, sides: 8);
        b.Box(new Vector3(0f, 0.935f, 0.2f), new Vector3(0.07f, 0.06f, 0.02f), new Color32(200, 170, 90), hips);
        b.Ball(new Vector3(-0.22f, 0.86f, 0.06f), new Vector3(0.1f, 0.16f, 0.13f), Leather, hips, sides: 4, bands: 3);
        // The jerkin: broad at the chest and narrow at the belt, its strap across it, a dark pauldron on the left.
        b.Tube(new Vector3(0f, 1.02f, 0f), new Vector3(0f, 1.5f, 0f), 0.19f, 0.25f, Leather, spine, sides: 8);
        b.Ball(new Vector3(0f, 1.5f, 0f), new Vector3(0.5f, 0.16f, 0.3f), Leather, spine, sides: 8, bands: 3);
        // The angle is in radians, unlike Pitch: 0.7 is about 40 degrees, which carries the
        // strap's top to the left shoulder and its lower end to the right hip.
        b.Box(new Vector3(0f, 1.28f, 0.2f), new Vector3(0.06f, 0.56f, 0.02f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.7f), Dark, spine);
        // Bound to the spine, so this pauldron stays on the chest while the arm turns beneath it;
        // the guardian's pauldrons are bound to the arms instead.
        b.Ball(new Vector3(-0.3f, 1.53f, 0f), new Vector3(0.24f, 0.16f, 0.26f), Dark, spine, sides: 6);
        b.Box(new Vector3(0f, 1.2f, -0.24f), new Vector3(0.5f, 0.72f, 0.03f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.12f), Cape, spine);
        // Uneven lengths make the hem ragged: the points drop from 0.85 to 0.71, 0.77 and 0.69.
        foreach (var (x, len) in new[] { (-0.17f, 0.14f), (0f, 0.08f), (0.16f, 0.16f) })
            b.Spike(new Vector3(x, 0.85f, -0.28f), new Vector3(x + 0.02f, 0.85f - len, -0.3f), 0.07f, 3, Cape, spine);
        b.Tube(new Vector3(0f, 1.5f, 0f), new Vector3(0f, 1.6f, 0.01f), 0.07f, 0.07f, Skin, head, sides: 6);
        // The characters' modelled head with the fierce face, a little smaller and lower on this shorter neck, under
        // a hood whose point falls behind; the scarf over nose and mouth, its end hanging.
        b.Placement = Matrix4x4.CreateScale(0.9f, new Vector3(0f, 1.7f, 0f)) * Matrix4x4.CreateTranslation(0f, -0.115f, 0.01f);
        ClassBodies.AddHead(b, Skin, 1, head, close: false);
        ClassBodies.AddHoodShape(b, Cloth, Dark, head);
        // The scarf's coordinates belong to the characters' head, before the placement above. Its
        // centre at height 1.79 becomes 1.7 + 0.09 * 0.9 - 0.115, about 1.67, on the bandit.
        b.Ball(new Vector3(0f, 1.79f, 0.035f), new Vector3(0.27f, 0.16f, 0.3f), Scarf, head, sides: 6, bands: 3);
        b.Spike(new Vector3(0.07f, 1.74f, 0.15f), new Vector3(0.1f, 1.58f, 0.18f), 0.04f, 3, Scarf, head);
        // Without this reset the arms and blades below would be shrunk and lowered as well: a hand
        // at x 0.3 and height 0.96 would land at 0.27 and about 0.92, away from its joint.
        b.Placement = Matrix4x4.Identity;
        foreach (var (x, arm) in new[] { (-0.3f, armL), (0.3f, armR) })
        {
            b.Tube(new Vector3(x, 1.52f, 0f), new Vector3(x, 1.12f, 0.01f), 0.07f, 0.06f, Cloth, arm, sides: 6);
            b.Tube(new Vector3(x, 1.14f, 0.01f), new Vector3(x, 1.0f, 0.02f), 0.075f, 0.065f, Leather, arm, sides: 6);
            b.Ball(new Vector3(x, 0.96f, 0.02f), new Vector3(0.1f, 0.11f, 0.11f), Skin, arm, sides: 5);
        }
        // The sabre, held point forward: grip, crossguard, a broad blade widening towards its clipped tip.
        b.Box(new Vector3(0.3f, 0.96f, 0.06f), new Vector3(0.04f, 0.04f, 0.14f), Dark, armR);
        b.Box(new Vector3(0.3f, 0.96f, 0.14f), new Vector3(0.04f, 0.18f, 0.04f), new Color32(200, 170, 90), armR);
        b.Box(new Vector3(0.3f, 0.97f, 0.44f), new Vector3(0.025f, 0.08f, 0.56f), Steel, armR);
        // Shares the blade's lower edge at 0.93 but rises to 1.05 against the blade's 1.01, so the
        // widening is on the back only.
        b.Box(new Vector3(0.3f, 0.99f, 0.66f), new Vector3(0.025f, 0.12f, 0.14f), Steel, armR);
        // A short second blade for the left hand, moving with that arm.
        b.Box(new Vector3(-0.3f, 0.9f, 0.12f), new Vector3(0.03f, 0.05f, 0.22f), Steel, armL);
        return b.Build("mob_bandit_raider", r.BindPoses());
    }

    private static readonly Color32 Stone = new(104, 106, 112);
    private static readonly Color32 StoneDark = new(70, 72, 80);
    private static readonly Color32 Rune = new(90, 200, 230);

    public static readonly MonsterRig GuardianRig = MonsterRig.TwoLegs(1.4f, hipY: 1.0f, chestY: 1.3f, neckY: 1.96f, shoulderX: 0.66f, shoulderY: 1.86f, hipX: 0.24f);

    /// <summary>
    /// The guardian of the sanctum: a hulking stone knight, a barrel chest under great rounded pauldrons, a helm with a
    /// glowing visor slit, fists of stone, a great hammer and a glowing rune on the chest.
    /// </summary>
    public static Mesh Guardian()
    {
        var r = GuardianRig;
        int hips = r["Hips"], spine = r["Spine"], head = r["Head"], armR = r["ArmR"];
        var b = new MeshBuilder();
        b.Trunk(new Vector3(0f, 1.1f, 0f), new Vector3(0f, 1.5f, 0f), new Vector2(0.74f, 0.48f), new Vector2(1.0f, 0.62f), Stone, spine);
        // Starts from the same 1.0 by 0.62 section at height 1.5 where the lower half ends; change
        // both together or a step appears around the chest.
        b.Trunk(new Vector3(0f, 1.5f, 0f), new Vector3(0f, 1.9f, 0f), new Vector2(1.0f, 0.62f), new Vector2(0.72f, 0.5f), Stone, spine);
        b.Ball(new Vector3(0f, 1.55f, 0.29f), new Vector3(0.22f, 0.22f, 0.06f), Rune, spine, sides: 6, bands: 3);
        b.Trunk(new Vector3(0f, 1.88f, 0f), new Vector3(0f, 1.98f, 0f), new Vector2(0.5f, 0.4f), new Vector2(0.4f, 0.34f), StoneDark, spine);
        b.Trunk(new Vector3(0f, 0.9f, 0f), new Vector3(0f, 1.14f, 0f), new Vector2(0.64f, 0.44f), new Vector2(0.72f, 0.48f), StoneDark, hips);
        // These plates hang on the hips, so they stay in place while the legs swing behind them.
        foreach (float x in new[] { -0.2f, 0.2f })
            b.Box(new Vector3(x, 0.82f, 0.2f), new Vector3(0.26f, 0.3f, 0.06f), Pitch(-8f), StoneDark, hips);
        // The helm: a rounded crown, a flat face with its glowing slit, and a crest.
        b.Ball(new Vector3(0f, 2.17f, 0.02f), new Vector3(0.44f, 0.42f, 0.44f), Stone, head, sides: 8, bands: 5);
        b.Box(new Vector3(0f, 2.12f, 0.2f), new Vector3(0.3f, 0.24f, 0.06f), StoneDark, head);
        // Its front at z 0.245 stands just ahead of the face plate's at 0.23, which keeps the glow
        // visible.
        b.Box(new Vector3(0f, 2.15f, 0.235f), new Vector3(0.24f, 0.05f, 0.02f), Rune, head);
        b.Box(new Vector3(0f, 2.4f, 0f), new Vector3(0.06f, 0.16f, 0.44f), StoneDark, head);
        foreach (var (x, arm) in new[] { (-0.66f, r["ArmL"]), (0.66f, armR) })
        {
            b.Ball(new Vector3(x, 1.88f, 0f), new Vector3(0.5f, 0.4f, 0.56f), StoneDark, arm, sides: 8, bands: 4);
            // Scaling x mirrors the spike: 0.66 gives 0.713 to 0.792 and -0.66 the negatives, so
            // both lean outwards. Adding a fixed offset would tilt both the same way.
            b.Spike(new Vector3(x * 1.08f, 2.02f, 0f), new Vector3(x * 1.2f, 2.26f, 0f), 0.08f, 4, StoneDark, arm);
            b.Trunk(new Vector3(x, 1.18f, 0.04f), new Vector3(x, 1.72f, 0.02f), new Vector2(0.24f, 0.26f), new Vector2(0.3f, 0.32f), Stone, arm, sides: 7);
            b.Trunk(new Vector3(x, 1.02f, 0.06f), new Vector3(x, 1.2f, 0.05f), new Vector2(0.3f, 0.3f), new Vector2(0.32f, 0.32f), StoneDark, arm, sides: 7);
            b.Ball(new Vector3(x, 0.88f, 0.1f), new Vector3(0.3f, 0.26f, 0.3f), Stone, arm, sides: 7);
        }
        foreach (var (x, leg) in new[] { (-0.24f, r["LegL"]), (0.24f, r["LegR"]) })
        {
            b.Trunk(new Vector3(x, 0.12f, 0f), new Vector3(x, 0.96f, 0f), new Vector2(0.28f, 0.3f), new Vector2(0.34f, 0.36f), Stone, leg, sides: 7);
            b.Ball(new Vector3(x, 0.52f, 0.16f), new Vector3(0.26f, 0.2f, 0.1f), StoneDark, leg, sides: 6, bands: 3);
            b.Trunk(new Vector3(x, 0f, 0.06f), new Vector3(x, 0.14f, 0.05f), new Vector2(0.36f, 0.46f), new Vector2(0.32f, 0.4f), StoneDark, leg, sides: 7);
        }
        // The shaft runs through the fist and ends at z 1.0, inside the hammer head, which spans
        // 0.94 to 1.26. The head's rune reaches 1.275, just proud of its front.
        b.Tube(new Vector3(0.66f, 0.86f, -0.05f), new Vector3(0.66f, 0.86f, 1.0f), 0.045f, 0.045f, Bowwood, armR);
        b.Trunk(new Vector3(0.66f, 0.68f, 1.1f), new Vector3(0.66f, 1.04f, 1.1f), new Vector2(0.44f, 0.32f), new Vector2(0.44f, 0.32f), StoneDark, armR, sides: 6);
        b.Box(new Vector3(0.66f, 0.86f, 1.265f), new Vector3(0.2f, 0.16f, 0.02f), Rune, armR);
        return b.Build("mob_sanctum_guardian", r.BindPoses());
    }

    /// <summary>
    /// Turns about the x axis by degrees, with a positive angle carrying up towards the front. The
    /// hip plates' -8 therefore tips their lower edge forward by about 0.15 * sin 8°, or 0.02.
    /// </summary>
    private static Quaternion Pitch(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * MathF.PI / 180f);
}
