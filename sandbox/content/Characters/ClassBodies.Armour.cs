/*
 * Builds the skinned meshes for pieces of armour: ArmourPiece makes one MeshBuilder, picks a
 * drawing method by piece, and that method switches on the set's style and adds coloured
 * primitives to the builder. Positions are absolute, in the bind pose, with the floor at y = 0,
 * the front towards +z and the left side at negative x. Each primitive names the bone it follows,
 * and a piece becomes a mesh only when Build is called with the bind poses. The Shoulder and Skirt
 * wrappers share one piece of state, the builder's Blend hook, which spreads vertices over two
 * bones while their callback runs. Positions and sizes are tuned against each other across
 * methods, so moving a joint, hem or cuff in one means checking the others.
 */
using System.Numerics;
using Hearth;
using Hearth.Rendering;
using Ostrel.Content.Clips;
using Ostrel.Content.Scenes;

namespace Ostrel.Content.Characters;

public static partial class ClassBodies
{
    private static readonly Color32 Linen = new(206, 186, 146);
    /// <summary>
    /// These two furs are fixed colours, not taken from the set, so a set in the Fur cut keeps the
    /// same fur whatever its cloth, metal and trim are.
    /// </summary>
    private static readonly Color32 Fur = new(128, 106, 84);
    private static readonly Color32 FurDark = new(94, 78, 62);

    /// <summary>
    /// One piece of an armour set on the sample rig. A top takes the place of the class's own, from the collar to the
    /// hem of the coat with its sleeves to the elbow; bottoms, gloves and shoes go over the base body's trousers and
    /// belt, bracers and hands, and boots. A piece that the set cuts to each class is cut to <paramref name="wearer"/>'s.
    /// </summary>
    public static Mesh ArmourPiece(ArmourSet set, ArmourSet.Piece piece, ClassLook? wearer = null)
    {
        var b = new MeshBuilder();
        // Lowercased with the invariant culture, so that the same set gives the same mesh name on
        // every machine's locale.
        string name = "character_" + piece.ToString().ToLowerInvariant() + "_" + set.Name.ToLowerInvariant();
        // The per-class branch comes first and returns, so such a piece never reaches the switch
        // below. For the other pieces the wearer is ignored and may be null.
        if (set.CutPerClass(piece))
        {
            // Without a wearer there is no class to cut to, so the call fails here, before
            // anything is drawn.
            var look = wearer ?? throw new ArgumentException($"the {set.Name} {piece} is cut to each class: name its wearer", nameof(wearer));
            CommonTop(b, set, look);
            // The class name is added because one set and piece now yields a different mesh for
            // each class, and the plain name would be the same for them all.
            return b.Build(name + "_" + look.ClassName.ToLowerInvariant(), BindPoses());
        }
        // There is no default case: a piece outside these four would build an empty mesh rather
        // than throw.
        switch (piece)
        {
            case ArmourSet.Piece.Top:
                ArmourTop(b, set);
                break;
            case ArmourSet.Piece.Bottoms:
                ArmourBottoms(b, set);
                break;
            case ArmourSet.Piece.Gloves:
                // Gloves and shoes are drawn once for each side in the same builder, so a pair is
                // a single mesh. The bone and the sign of x must agree, left being negative.
                foreach (var (bone, x) in new[] { (ArmL, -0.34f), (ArmR, 0.34f) })
                    ArmourGlove(b, set, bone, x);
                break;
            case ArmourSet.Piece.Shoes:
                foreach (var (bone, x) in new[] { (LegL, -0.14f), (LegR, 0.14f) })
                    ArmourShoe(b, set, bone, x);
                break;
        }
        return b.Build(name, BindPoses());
    }

    /// <summary>Nothing at all: the part worn in a slot of bottoms, gloves or shoes when none are, so that the base body's own show.</summary>
    public static Mesh BarePiece(ArmourSet.Piece piece) => new MeshBuilder().Build("character_" + piece.ToString().ToLowerInvariant() + "_bare", BindPoses());

    /// <summary>The chest, waist and coat hem of a top, a little fuller than the body's own, with the collar's trim.</summary>
    private static void Torso(MeshBuilder b, Color32 cloth, Color32 collar, float hem, float flare = 1f, float chest = 1f)
    {
        // Only the hem ring takes the flare; the waist stays at 0.46 by 0.28 so that it meets the
        // chest. With a flare of 1.2 the hem is 0.552 by 0.336. This section follows the hips and
        // the next one the spine, and they overlap from 1.12 to 1.14 so that no gap opens when the
        // two bones turn apart.
        b.Trunk(new Vector3(0f, hem, 0f), new Vector3(0f, 1.14f, 0f), new Vector2(0.46f * flare, 0.28f * flare), new Vector2(0.46f, 0.28f), cloth, Hips);
        b.Trunk(new Vector3(0f, 1.12f, 0f), new Vector3(0f, 1.38f, 0f), new Vector2(0.44f, 0.27f), new Vector2(0.52f * chest, 0.3f * chest), cloth, Spine);
        // The lower ring repeats the chest size from the section below, so both must change
        // together. The shoulder ring is fixed at 0.56 by 0.32, so a chest factor above about 1.06
        // would make the chest deeper than the shoulders.
        b.Trunk(new Vector3(0f, 1.36f, 0f), new Vector3(0f, 1.6f, 0f), new Vector2(0.52f * chest, 0.3f * chest), new Vector2(0.56f, 0.32f), cloth, Spine);
        // Rounds off the flat top of the trunk; its width and depth repeat the shoulder ring.
        b.Ball(new Vector3(0f, 1.6f, 0f), new Vector3(0.56f, 0.15f, 0.32f), cloth, Spine, sides: 8, bands: 3);
        b.Trunk(new Vector3(0f, 1.63f, 0f), new Vector3(0f, 1.7f, 0f), new Vector2(0.34f, 0.25f), new Vector2(0.28f, 0.21f), collar, Spine);
    }

    /// <summary>A shoulder and an upper sleeve to the elbow.</summary>
    private static void Sleeve(MeshBuilder b, Color32 cloth, int bone, float x, float thickness = 1f)
    {
        // The thickness scales the girth of the shoulder and sleeve but not their places, so a
        // heavy sleeve still ends at the elbow at 1.31, about where the gloves' cuffs begin.
        b.Ball(new Vector3(x, 1.63f, 0f), new Vector3(0.2f, 0.2f, 0.21f) * thickness, cloth, bone);
        // Tube takes radii where Trunk takes full widths: 0.074 here is a sleeve 0.148 across, and
        // the 0.17 to 0.18 wide ring of SleeveSeam fits round it.
        b.Tube(new Vector3(x, 1.62f, 0f), new Vector3(x, 1.31f, 0.005f), 0.074f * thickness, 0.068f * thickness, cloth, bone, sides: 7);
    }

    /// <summary>The seam round an upper sleeve where it comes out of the shoulder.</summary>
    private static void SleeveSeam(MeshBuilder b, Color32 colour, int bone, float x, float thickness = 1f) =>
        b.Trunk(new Vector3(x, 1.535f, 0f), new Vector3(x, 1.56f, 0f), new Vector2(0.17f, 0.17f) * thickness, new Vector2(0.18f, 0.18f) * thickness,
            colour, bone, sides: 8, capped: false);

    /// <summary>A rounded shell over the shoulder on the <paramref name="side"/> (-1 left, 1 right), carrying the coat out over the top of the arm.</summary>
    private static void ShoulderShell(MeshBuilder b, Color32 colour, int bone, float side) =>
        Shoulder(b, () => b.Ball(new Vector3(side * 0.3f, 1.67f, -0.005f), new Vector3(0.3f, 0.18f, 0.3f), Roll(side * 12f), colour, bone, sides: 8, bands: 3));

    /// <summary>
    /// Draws shoulder guards that ride between the chest and the arm: a corner by the neck follows the chest, one far
    /// out over the upper arm follows the arm, so that a guard tilts up by part of a lifted arm's turn rather than
    /// fanning out stiffly with it.
    /// </summary>
    private static void Shoulder(MeshBuilder b, Action draw)
    {
        // The hook belongs to the builder, not to a primitive, so it must be set before the
        // callback and cleared after it, or whatever is drawn next would be blended too. Calls
        // must not nest, since the inner one would clear the outer one's hook.
        b.Blend = ShoulderBlend;
        draw();
        b.Blend = null;
    }

    /// <summary>
    /// Gives the weights of one vertex from its place in the bind pose and the bone its primitive
    /// was drawn with. Measuring from the arm's joint with absolute x makes the left and right
    /// sides mirror each other.
    /// </summary>
    private static BoneWeight ShoulderBlend(Vector3 at, int bone)
    {
        // Only shapes drawn on an arm bone are shared with the chest; any other keeps its one
        // bone.
        if (bone is not (ArmL or ArmR))
            return BoneWeight.Single(bone);
        var joint = CharacterRig.Bones[bone].At;
        // At the joint itself the arm has 0.3 of the weight, and each 0.1 outward or downward adds
        // 0.13. A vertex 0.2 farther out and 0.1 lower gets 0.3 + 0.26 + 0.13 = 0.69. The limits
        // of 0.2 and 0.75 keep both bones in play, so no part of a guard is carried by the arm or
        // the chest alone.
        float arm = Math.Clamp(0.3f + (MathF.Abs(at.X) - MathF.Abs(joint.X)) * 1.3f + (joint.Y - at.Y) * 1.3f, 0.2f, 0.75f);
        // The spine takes the remainder, so the two weights add up to one.
        return new BoneWeight(bone, arm, Spine, 1f - arm);
    }

    /// <summary>
    /// Draws a long skirt that swings with the legs: its sides below the hips follow the leg on their side, the more the
    /// lower and the farther out to that side they hang, so that a striding leg carries the hem along rather than
    /// passing through it. The middle of its front and back stays with the hips.
    /// </summary>
    private static void Skirt(MeshBuilder b, Action draw)
    {
        // Only primitives drawn on Hips are blended, so the callback must pass that bone for
        // whatever should swing. As in Shoulder, the hook is cleared afterwards to keep later
        // shapes rigid.
        b.Blend = SkirtBlend;
        draw();
        b.Blend = null;
    }

    /// <summary>
    /// Weights a vertex by its direction from the body's vertical axis and by its height; its
    /// distance from the axis only matters for the guard against dividing by zero.
    /// </summary>
    private static BoneWeight SkirtBlend(Vector3 at, int bone)
    {
        float across = MathF.Sqrt(at.X * at.X + at.Z * at.Z);
        if (bone != Hips || across < 1e-4f)
            return BoneWeight.Single(bone);
        // The share of x in the horizontal distance is a sine, zero straight ahead or behind.
        // Multiplied by 2.4 it reaches full strength about 25 degrees off the centre line, so most
        // of the skirt's circumference counts fully as a side.
        float side = Math.Clamp(MathF.Abs(at.X) / across * 2.4f, 0f, 1f);
        // Zero at a height of 0.95 and above, one at 0.1 and below.
        float down = Math.Clamp((0.95f - at.Y) / 0.85f, 0f, 1f);
        // The hips keep at least 0.15. For a vertex at x = -0.3, y = 0.525, z = 0.3 the side is
        // clamped to 1 and down is 0.5, which gives the left leg 0.425 and the hips 0.575.
        float leg = 0.85f * side * down;
        // The change from left leg to right at x = 0 makes no tear, because the leg's weight has
        // already fallen to zero there.
        return leg <= 0f ? BoneWeight.Single(bone) : new BoneWeight(bone, 1f - leg, at.X < 0f ? LegL : LegR, leg);
    }

    /// <summary>Rings of mail: open bands of two shades up a trunk, which read as links at a distance.</summary>
    private static void MailBands(MeshBuilder b, float from, float to, Vector2 bottom, Vector2 top, Color32 light, Color32 dark, int bone, float step = 0.08f)
    {
        // The step is a target, not an exact height: the span is divided into whole bands. From
        // 0.8 to 1.09 at 0.08 is 3.6 steps, so four bands of 0.0725 each. A span shorter than half
        // a step still gets one.
        int bands = Math.Max(1, (int)MathF.Round((to - from) / step));
        for (int i = 0; i < bands; i++)
        {
            // Each band starts at the fraction where the one below ended, so neighbours share a
            // ring in both height and width and no gap shows between them.
            float t0 = i / (float)bands, t1 = (i + 1) / (float)bands;
            b.Trunk(new Vector3(0f, from + (to - from) * t0, 0f), new Vector3(0f, from + (to - from) * t1, 0f),
                Vector2.Lerp(bottom, top, t0), Vector2.Lerp(bottom, top, t1), i % 2 == 0 ? light : dark, bone, capped: false);
        }
    }

    /// <summary>
    /// Draws the torso first, then the style's plates and cloth over it, then the arms. Jerkin and
    /// Mail have no case, so this method adds nothing for them and a top in those styles depends on
    /// the per-class path in ArmourPiece.
    /// </summary>
    private static void ArmourTop(MeshBuilder b, ArmourSet set)
    {
        // Used only for the high collar of the Coat cut.
        var dark = MeshBuilder.Scaled(set.Cloth, 0.7f);
        switch (set.Style)
        {
            case ArmourSet.Cut.Plate:
                Torso(b, set.Cloth, set.Metal, 0.9f);
                // With its centre at z = 0.05 and a depth of 0.26, the breastplate's face is at z
                // = 0.18. The badge below is centred at 0.183, so it stands proud of that face
                // instead of sharing its plane.
                b.RoundedBox(new Vector3(0f, 1.44f, 0.05f), new Vector3(0.46f, 0.4f, 0.26f), 0.06f, set.Metal, Spine);
                b.RoundedBox(new Vector3(0f, 1.22f, 0.07f), new Vector3(0.4f, 0.1f, 0.22f), 0.03f, MeshBuilder.Scaled(set.Metal, 0.85f), Spine);
                b.Box(new Vector3(0f, 1.46f, 0.183f), new Vector3(0.14f, 0.16f, 0.012f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f), set.Trim, Spine);
                // The tabard down the front below the breastplate.
                b.Box(new Vector3(0f, 0.98f, 0.16f), new Vector3(0.22f, 0.36f, 0.02f), Pitch(-6f), set.Cloth, Hips);
                b.Box(new Vector3(0f, 0.81f, 0.17f), new Vector3(0.22f, 0.03f, 0.021f), Pitch(-6f), set.Trim, Hips);
                b.Trunk(new Vector3(0f, 1.63f, 0f), new Vector3(0f, 1.73f, 0f), new Vector2(0.4f, 0.3f), new Vector2(0.26f, 0.22f), set.Metal, Spine);
                // Here x is only a sign, -1 or 1, so that offsets and tilts can be mirrored by
                // multiplying. The other loops over the arms may hold the position itself in x, so
                // check which before copying a line across.
                foreach (var (bone, x) in new[] { (ArmL, -1f), (ArmR, 1f) })
                {
                    Sleeve(b, set.Cloth, bone, x * 0.34f);
                    b.Tube(new Vector3(x * 0.34f, 1.52f, 0f), new Vector3(x * 0.34f, 1.32f, 0.005f), 0.085f, 0.08f, set.Metal, bone, sides: 7);
                    Shoulder(b, () =>
                    {
                        // Two plates step down the shoulder: the second lies 0.09 lower and 0.02
                        // farther out, is 0.02 smaller in width and depth, and tilts 21 degrees
                        // instead of 14.
                        for (int lame = 0; lame < 2; lame++)
                        {
                            float y = 1.77f - lame * 0.09f;
                            var size = new Vector3(0.32f - lame * 0.02f, 0.08f, 0.34f - lame * 0.02f);
                            b.RoundedBox(new Vector3(x * (0.37f + lame * 0.02f), y, 0f), size, Roll(x * (14f + lame * 7f)), 0.025f, lame == 0 ? set.Metal : MeshBuilder.Scaled(set.Metal, 0.88f), bone);
                            // The trim is set 0.44 of the plate's width out from its centre, just
                            // inside the outer end: 0.141 for the first plate, at x = 0.511. It
                            // takes the same tilt as its plate, so the two angles must be kept
                            // equal.
                            b.Box(new Vector3(x * (0.37f + lame * 0.02f + size.X * 0.44f), y - 0.035f - lame * 0.006f, 0f), new Vector3(0.03f, 0.04f, size.Z * 0.96f), Roll(x * (14f + lame * 7f)), set.Trim, bone);
                        }
                    });
                }
                break;
            case ArmourSet.Cut.Bulwark:
                Torso(b, set.Cloth, set.Metal, 0.8f, flare: 1.15f);
                b.RoundedBox(new Vector3(0f, 1.4f, 0.03f), new Vector3(0.6f, 0.52f, 0.32f), 0.06f, set.Metal, Spine);
                // The upright and the crossbar make a cross. Their backs are at z = 0.191, just
                // clear of the plate's face at 0.19. They overlap in one plane, which does not
                // show because they share a colour.
                b.Box(new Vector3(0f, 1.42f, 0.197f), new Vector3(0.07f, 0.36f, 0.012f), set.Cloth, Spine);
                b.Box(new Vector3(0f, 1.48f, 0.197f), new Vector3(0.3f, 0.07f, 0.012f), set.Cloth, Spine);
                // A gorget standing up to the chin.
                b.Trunk(new Vector3(0f, 1.6f, 0f), new Vector3(0f, 1.78f, 0.01f), new Vector2(0.46f, 0.34f), new Vector2(0.3f, 0.26f), set.Metal, Spine);
                b.Trunk(new Vector3(0f, 1.76f, 0.01f), new Vector3(0f, 1.79f, 0.01f), new Vector2(0.31f, 0.27f), new Vector2(0.31f, 0.27f), set.Cloth, Spine);
                foreach (var (bone, x) in new[] { (ArmL, -1f), (ArmR, 1f) })
                {
                    Sleeve(b, MeshBuilder.Scaled(set.Metal, 0.8f), bone, x * 0.34f, 1.15f);
                    Shoulder(b, () =>
                    {
                        b.Ball(new Vector3(x * 0.42f, 1.71f, 0f), new Vector3(0.4f, 0.3f, 0.42f), set.Metal, bone, sides: 10, bands: 4);
                        // A flat band round the foot of the guard: the ball reaches down to 1.56,
                        // and the band repeats its full width and depth there. Resizing the ball
                        // means resizing this too.
                        b.Trunk(new Vector3(x * 0.44f, 1.56f, 0f), new Vector3(x * 0.44f, 1.6f, 0f), new Vector2(0.4f, 0.42f), new Vector2(0.4f, 0.42f), set.Cloth, bone, sides: 10);
                    });
                }
                break;
            case ArmourSet.Cut.Robe:
                Torso(b, set.Cloth, set.Trim, 0.84f, flare: 1.2f);
                // The capelet over the shoulders, the collar standing behind the head and the star on the breast.
                b.Cone(new Vector3(0f, 1.44f, 0f), 0.46f, 0.24f, 10, set.Cloth, topRadius: 0.2f, turnDegrees: 18f, bone: Spine);
                // The same ten sides and 18 degree turn as the capelet keep the facets in line,
                // and a radius 0.01 larger keeps the trim outside the cloth.
                b.Cone(new Vector3(0f, 1.42f, 0f), 0.47f, 0.04f, 10, set.Trim, topRadius: 0.47f, turnDegrees: 18f, bone: Spine);
                b.Box(new Vector3(0f, 1.84f, -0.14f), new Vector3(0.42f, 0.32f, 0.04f), Pitch(-16f), set.Cloth, Spine);
                b.Box(new Vector3(0f, 1.99f, -0.185f), new Vector3(0.44f, 0.04f, 0.05f), Pitch(-16f), set.Trim, Spine);
                // Four bars through one centre, an eighth of a turn apart, make a star of eight
                // points.
                foreach (float turn in new[] { 0f, 45f, 90f, -45f })
                    b.Box(new Vector3(0f, 1.3f, 0.2f), new Vector3(0.035f, 0.14f, 0.012f), Roll(turn), set.Metal, Spine);
                foreach (var (bone, x) in new[] { (ArmL, -0.35f), (ArmR, 0.35f) })
                {
                    Sleeve(b, set.Cloth, bone, x);
                    SleeveSeam(b, set.Trim, bone, x);
                    // The wide outer sleeve starts at 1.36, above the end of the inner one at
                    // 1.31, so the join is covered. Its mouth at 1.04 hangs just below the centre
                    // of the hand, which ArmourGlove puts at 1.06.
                    b.Trunk(new Vector3(x, 1.04f, 0.02f), new Vector3(x, 1.36f, 0.02f), new Vector2(0.28f, 0.3f), new Vector2(0.16f, 0.18f), set.Cloth, bone, sides: 8);
                    b.Trunk(new Vector3(x, 1.02f, 0.02f), new Vector3(x, 1.07f, 0.02f), new Vector2(0.29f, 0.31f), new Vector2(0.29f, 0.31f), set.Trim, bone, sides: 8);
                }
                break;
            case ArmourSet.Cut.Cloak:
                // The colours change roles in this cut: the set's metal colours the torso, and its
                // cloth is kept for the front panel, mantle, cloak and sleeves.
                Torso(b, set.Metal, set.Trim, 0.88f);
                b.Box(new Vector3(0f, 1.36f, 0.16f), new Vector3(0.16f, 0.42f, 0.01f), set.Cloth, Spine);
                // The mantle over the shoulders and the cloak falling behind to the knees, with its clasp.
                b.Box(new Vector3(0f, 1.64f, -0.02f), new Vector3(0.6f, 0.12f, 0.38f), set.Cloth, Spine);
                b.Box(new Vector3(0f, 1.14f, -0.2f), new Vector3(0.56f, 0.96f, 0.04f), Pitch(7f), set.Cloth, Spine);
                // The cloak leans by 7 degrees, which carries its lower edge back by about 0.06
                // from z = -0.2, so the hem's trim sits at -0.262. Change the lean or length of
                // the cloak and this must move with it.
                b.Box(new Vector3(0f, 0.67f, -0.262f), new Vector3(0.58f, 0.05f, 0.045f), Pitch(7f), set.Trim, Spine);
                b.Ball(new Vector3(0f, 1.64f, 0.19f), new Vector3(0.07f, 0.07f, 0.04f), set.Trim, Spine, sides: 6, bands: 3);
                foreach (var (bone, x) in new[] { (ArmL, -0.34f), (ArmR, 0.34f) })
                    Sleeve(b, set.Cloth, bone, x);
                break;
            case ArmourSet.Cut.Fur:
                Torso(b, set.Cloth, set.Trim, 0.9f, chest: 1.06f);
                // The whole number given to Stone is its seed. Each lump in the Fur cut, over all
                // four pieces, has its own from 51 to 64, with left and right differing, so that
                // the lumps are not copies of one another.
                b.Stone(new Vector3(0f, 1.66f, -0.04f), new Vector3(0.9f, 0.28f, 0.56f), 51, Fur, bone: Spine);
                b.Stone(new Vector3(0f, 1.46f, -0.2f), new Vector3(0.7f, 0.42f, 0.16f), 52, FurDark, bone: Spine);
                foreach (float turn in new[] { 38f, -38f })
                    b.Box(new Vector3(0f, 1.38f, 0.17f), new Vector3(0.08f, 0.56f, 0.012f), Roll(turn), set.Trim, Spine);
                b.Ball(new Vector3(0f, 1.38f, 0.182f), new Vector3(0.1f, 0.1f, 0.03f), set.Metal, Spine, sides: 6, bands: 3);
                foreach (var (bone, x) in new[] { (ArmL, -1f), (ArmR, 1f) })
                {
                    Sleeve(b, set.Cloth, bone, x * 0.35f, 1.15f);
                    Shoulder(b, () =>
                    {
                        b.Stone(new Vector3(x * 0.43f, 1.74f, 0f), new Vector3(0.36f, 0.26f, 0.38f), x < 0 ? 53 : 54, FurDark, bone: bone);
                        // The spike starts at 1.8, inside the fur, which reaches up to about 1.87,
                        // so its base is hidden.
                        b.Spike(new Vector3(x * 0.46f, 1.8f, 0f), new Vector3(x * 0.6f, 2.02f, -0.04f), 0.06f, 5, set.Metal, bone);
                    });
                }
                break;
            case ArmourSet.Cut.Coat:
                Torso(b, set.Cloth, set.Cloth, 0.86f);
                b.Box(new Vector3(0.06f, 1.3f, 0.158f), new Vector3(0.03f, 0.5f, 0.01f), set.Metal, Spine);
                b.Box(new Vector3(0f, 1.26f, 0.17f), new Vector3(0.07f, 0.66f, 0.01f), Roll(-34f), set.Trim, Spine);
                // The high collar, the scarf round it and its tails flying behind.
                b.Trunk(new Vector3(0f, 1.6f, 0f), new Vector3(0f, 1.8f, -0.02f), new Vector2(0.4f, 0.32f), new Vector2(0.3f, 0.26f), dark, Spine);
                b.Trunk(new Vector3(0f, 1.62f, 0f), new Vector3(0f, 1.7f, 0f), new Vector2(0.44f, 0.35f), new Vector2(0.4f, 0.33f), set.Trim, Spine);
                b.Box(new Vector3(0.1f, 1.42f, -0.26f), new Vector3(0.09f, 0.5f, 0.02f), Pitch(28f), set.Trim, Spine);
                // The last angle is already in radians, about 11 degrees, while the pitch beside
                // it is converted from degrees.
                b.Box(new Vector3(-0.02f, 1.38f, -0.24f), new Vector3(0.08f, 0.44f, 0.02f), Quaternion.CreateFromYawPitchRoll(0f, 24f * MathF.PI / 180f, 0.2f), set.Trim, Spine);
                foreach (var (bone, x) in new[] { (ArmL, -0.34f), (ArmR, 0.34f) })
                    Sleeve(b, set.Cloth, bone, x);
                // This cut guards the left shoulder only, so the bone and the negative x are
                // written out instead of being mirrored in a loop.
                Shoulder(b, () =>
                {
                    b.RoundedBox(new Vector3(-0.39f, 1.73f, 0f), new Vector3(0.26f, 0.09f, 0.28f), Roll(-18f), 0.02f, set.Metal, ArmL);
                    b.RoundedBox(new Vector3(-0.42f, 1.65f, 0f), new Vector3(0.22f, 0.07f, 0.25f), Roll(-28f), 0.02f, set.Trim, ArmL);
                });
                break;
        }
    }

    /// <summary>
    /// Thigh and shin both follow the one leg bone, so the leg swings as a single piece and the
    /// overlap at the knee only hides the join. The thickness swells the cloth past the base body's
    /// trousers but leaves the knee pad as it is. The cloth ends at 0.3, and the shoes cover what
    /// lies below.
    /// </summary>
    private static void Legs(MeshBuilder b, Color32 cloth, Color32 knee, float thickness = 1.07f)
    {
        foreach (var (bone, x) in new[] { (LegL, -0.14f), (LegR, 0.14f) })
        {
            b.Trunk(new Vector3(x, 0.58f, 0f), new Vector3(x, 1.02f, 0f), new Vector2(0.16f, 0.18f) * thickness, new Vector2(0.2f, 0.22f) * thickness, cloth, bone, sides: 7);
            b.Trunk(new Vector3(x, 0.3f, 0.005f), new Vector3(x, 0.6f, 0.005f), new Vector2(0.14f, 0.16f) * thickness, new Vector2(0.16f, 0.18f) * thickness, cloth, bone, sides: 7);
            b.Ball(new Vector3(x, 0.58f, 0.092f), new Vector3(0.16f, 0.14f, 0.085f), knee, bone, sides: 6, bands: 3);
        }
    }

    private static void Belt(MeshBuilder b, Color32 strap, Color32 buckle)
    {
        // Wider than the waist of Torso, 0.53 against 0.46, so the belt shows outside the coat
        // although it belongs to the bottoms.
        b.Trunk(new Vector3(0f, 1.08f, 0f), new Vector3(0f, 1.16f, 0f), new Vector2(0.53f, 0.33f), new Vector2(0.53f, 0.33f), strap, Hips);
        b.Box(new Vector3(0f, 1.12f, 0.168f), new Vector3(0.09f, 0.065f, 0.012f), buckle, Hips);
    }

    /// <summary>
    /// Whatever hangs from the waist is drawn on Hips and stays rigid while the legs move beneath
    /// it; only the robe's skirt goes through Skirt and swings with them.
    /// </summary>
    private static void ArmourBottoms(MeshBuilder b, ArmourSet set)
    {
        switch (set.Style)
        {
            case ArmourSet.Cut.Jerkin:
                Legs(b, MeshBuilder.Scaled(set.Cloth, 0.8f), set.Trim);
                Belt(b, set.Trim, set.Metal);
                b.Box(new Vector3(0.22f, 0.98f, 0.06f), new Vector3(0.08f, 0.12f, 0.1f), set.Trim, Hips);
                foreach (var (bone, x) in new[] { (LegL, -0.14f), (LegR, 0.14f) })
                    b.RoundedBox(new Vector3(x, 0.6f, 0.1f), new Vector3(0.15f, 0.16f, 0.05f), 0.015f, set.Trim, bone);
                break;
            case ArmourSet.Cut.Mail:
                // MailLeg takes the place of Legs here, so the knee guards that Legs would have
                // added are drawn in this loop.
                foreach (var (bone, x) in new[] { (LegL, -0.14f), (LegR, 0.14f) })
                {
                    MailLeg(b, set, bone, x);
                    b.Ball(new Vector3(x, 0.58f, 0.09f), new Vector3(0.17f, 0.15f, 0.1f), set.Metal, bone, sides: 8, bands: 3);
                }
                Belt(b, Leather, set.Metal);
                MailBands(b, 0.8f, 1.09f, new Vector2(0.56f, 0.36f), new Vector2(0.5f, 0.31f), set.Cloth, MailShade(set), Hips);
                break;
            case ArmourSet.Cut.Plate:
                Legs(b, set.Cloth, set.Trim);
                Belt(b, Leather, set.Trim);
                foreach (float x in new[] { -0.15f, 0f, 0.15f })
                {
                    // The yaw grows with x, to 0.36 radians or about 21 degrees on the outer
                    // plates, so the three wrap round the front. They are 0.16 wide and 0.15
                    // apart, which leaves no gap between them.
                    b.Box(new Vector3(x, 0.95f, 0.13f), new Vector3(0.16f, 0.24f, 0.04f), Quaternion.CreateFromYawPitchRoll(x * 2.4f, -10f * MathF.PI / 180f, 0f), set.Metal, Hips);
                    b.Box(new Vector3(x, 0.84f, 0.15f), new Vector3(0.16f, 0.025f, 0.042f), Quaternion.CreateFromYawPitchRoll(x * 2.4f, -10f * MathF.PI / 180f, 0f), set.Trim, Hips);
                }
                foreach (var (bone, x) in new[] { (LegL, -0.14f), (LegR, 0.14f) })
                {
                    b.Box(new Vector3(x, 0.78f, 0.09f), new Vector3(0.18f, 0.3f, 0.05f), MeshBuilder.Scaled(set.Metal, 0.8f), bone);
                    b.Ball(new Vector3(x, 0.58f, 0.1f), new Vector3(0.17f, 0.15f, 0.1f), set.Trim, bone, sides: 8, bands: 3);
                }
                break;
            case ArmourSet.Cut.Bulwark:
                Legs(b, MeshBuilder.Scaled(set.Cloth, 0.6f), set.Metal);
                Belt(b, set.Metal, set.Cloth);
                // This skirt is stiff and does not follow the legs, so its width at the foot, 0.62
                // by 0.42, is the room they have to move in.
                b.Trunk(new Vector3(0f, 0.66f, 0f), new Vector3(0f, 1.08f, 0f), new Vector2(0.62f, 0.42f), new Vector2(0.52f, 0.33f), set.Cloth, Hips);
                b.Trunk(new Vector3(0f, 0.63f, 0f), new Vector3(0f, 0.68f, 0f), new Vector2(0.63f, 0.43f), new Vector2(0.63f, 0.43f), set.Metal, Hips);
                b.Box(new Vector3(0f, 0.86f, 0.2f), new Vector3(0.2f, 0.36f, 0.03f), Pitch(-12f), set.Metal, Hips);
                break;
            case ArmourSet.Cut.Robe:
                // The knees take the colour of the legs, since both are under the long skirt.
                Legs(b, MeshBuilder.Scaled(set.Cloth, 0.6f), MeshBuilder.Scaled(set.Cloth, 0.6f));
                Belt(b, set.Trim, set.Metal);
                // The front panels are drawn in the same callback as the cone, so that they are
                // weighted by the same rule and move with the cloth behind them.
                Skirt(b, () =>
                {
                    b.Cone(new Vector3(0f, 0.06f, 0f), 0.44f, 1.04f, 10, set.Cloth, topRadius: 0.27f, turnDegrees: 18f, bone: Hips);
                    b.Cone(new Vector3(0f, 0.03f, 0f), 0.45f, 0.08f, 10, set.Trim, topRadius: 0.45f, turnDegrees: 18f, bone: Hips);
                    b.Box(new Vector3(0f, 0.58f, 0.34f), new Vector3(0.14f, 0.96f, 0.02f), Pitch(-10f), set.Trim, Hips);
                    b.Box(new Vector3(0f, 0.58f, 0.352f), new Vector3(0.08f, 0.9f, 0.02f), Pitch(-10f), MeshBuilder.Scaled(set.Cloth, 0.7f), Hips);
                });
                break;
            case ArmourSet.Cut.Cloak:
                Legs(b, set.Cloth, set.Metal);
                Belt(b, set.Metal, set.Trim);
                // The rear plates are turned by 180 degrees plus or minus 20. Pitch is applied
                // before yaw, so the one lean of -8 degrees tips the foot of each plate outward,
                // forward at the front and backward at the back.
                foreach (var (x, z, yaw) in new[] { (-0.15f, 0.14f, -20f), (0.15f, 0.14f, 20f), (-0.2f, -0.1f, 200f), (0.2f, -0.1f, 160f) })
                    b.Box(new Vector3(x, 0.92f, z), new Vector3(0.17f, 0.3f, 0.03f), Quaternion.CreateFromYawPitchRoll(yaw * MathF.PI / 180f, -8f * MathF.PI / 180f, 0f), set.Metal, Hips);
                b.Box(new Vector3(-0.25f, 0.96f, 0.05f), new Vector3(0.04f, 0.22f, 0.05f), set.Trim, Hips);
                break;
            case ArmourSet.Cut.Fur:
                Legs(b, set.Cloth, FurDark);
                b.Box(new Vector3(0f, 1.12f, 0f), new Vector3(0.58f, 0.14f, 0.34f), Leather, Hips);
                b.Stone(new Vector3(0f, 1.12f, 0.17f), new Vector3(0.18f, 0.16f, 0.06f), 55, set.Metal, bone: Hips);
                // The lump at x = 0 is the one at the middle of the back and takes the darker fur;
                // comparing exactly is sound because x comes straight from the literals in this
                // list.
                foreach (var (x, z, seed) in new[] { (-0.18f, 0.1f, 56), (0.18f, 0.1f, 57), (0f, -0.14f, 58), (-0.24f, -0.06f, 59), (0.24f, -0.06f, 60) })
                    b.Stone(new Vector3(x, 0.94f, z), new Vector3(0.24f, 0.28f, 0.14f), seed, x == 0f ? FurDark : Fur, bone: Hips);
                break;
            case ArmourSet.Cut.Coat:
                Legs(b, set.Cloth, set.Metal);
                b.Box(new Vector3(0f, 1.16f, 0f), new Vector3(0.52f, 0.09f, 0.32f), set.Trim, Hips);
                b.Box(new Vector3(0.2f, 1.08f, 0.14f), new Vector3(0.08f, 0.16f, 0.03f), set.Trim, Hips);
                // One pass draws a back tail and a front panel for each side. They lean in
                // opposite directions, and the front pair is set wider, at 0.156 instead of 0.13.
                foreach (float x in new[] { -0.13f, 0.13f })
                {
                    b.Box(new Vector3(x, 0.7f, -0.18f), new Vector3(0.2f, 0.72f, 0.03f), Pitch(12f), set.Cloth, Hips);
                    b.Box(new Vector3(x * 1.2f, 0.78f, 0.16f), new Vector3(0.16f, 0.56f, 0.03f), Pitch(-8f), set.Cloth, Hips);
                }
                break;
        }
    }

    private static void MailLeg(MeshBuilder b, ArmourSet set, int bone, float x)
    {
        // Six rings of 0.12 run from 0.3 to 1.02, the same span as the cloth in Legs. Sizes are
        // taken at i / 6 and (i + 1) / 6, so each ring ends at the width where the next begins.
        for (int i = 0; i < 6; i++)
        {
            float y0 = 0.3f + i * 0.12f, y1 = y0 + 0.12f;
            var size0 = Vector2.Lerp(new Vector2(0.16f, 0.18f), new Vector2(0.22f, 0.24f), i / 6f);
            var size1 = Vector2.Lerp(new Vector2(0.16f, 0.18f), new Vector2(0.22f, 0.24f), (i + 1) / 6f);
            b.Trunk(new Vector3(x, y0, 0.005f), new Vector3(x, y1, 0.005f), size0, size1, i % 2 == 0 ? set.Cloth : MailShade(set), bone, sides: 7, capped: false);
        }
    }

    /// <summary>The second shade of the rings of mail, close to the first so that the bands read as links, not stripes.</summary>
    private static Color32 MailShade(ArmourSet set) => MeshBuilder.Scaled(set.Cloth, 0.86f);

    /// <summary>
    /// Cuffs are drawn on the arm bone, and nearly every style ends in a Mitten at the same hand
    /// point, whose factor sets how bulky the glove is. Cuffs must stay wider than the sleeve's
    /// end, 0.136 across, to cover it.
    /// </summary>
    private static void ArmourGlove(MeshBuilder b, ArmourSet set, int bone, float x)
    {
        var hand = new Vector3(x, 1.06f, 0.02f);
        switch (set.Style)
        {
            case ArmourSet.Cut.Jerkin:
                b.Tube(new Vector3(x, 1.3f, 0.01f), new Vector3(x, 1.11f, 0.02f), 0.082f, 0.072f, set.Trim, bone, sides: 7);
                b.Tube(new Vector3(x, 1.31f, 0.01f), new Vector3(x, 1.27f, 0.01f), 0.09f, 0.09f, set.Metal, bone, sides: 7);
                Mitten(b, hand, set.Trim, bone, 1.1f);
                break;
            case ArmourSet.Cut.Mail:
                b.Tube(new Vector3(x, 1.32f, 0.01f), new Vector3(x, 1.12f, 0.02f), 0.085f, 0.074f, set.Cloth, bone, sides: 7);
                b.Tube(new Vector3(x, 1.2f, 0.015f), new Vector3(x, 1.12f, 0.02f), 0.088f, 0.08f, set.Metal, bone, sides: 7);
                Mitten(b, hand, set.Trim, bone, 1.13f);
                break;
            case ArmourSet.Cut.Plate:
            case ArmourSet.Cut.Bulwark:
                // The two metal styles share their shapes, and Bulwark only thickens them: its
                // mitten comes to 1.17 × 1.15, about 1.35. Heights along the arm are not scaled,
                // so the cuff still ends at 1.32.
                float heavy = set.Style == ArmourSet.Cut.Bulwark ? 1.15f : 1f;
                b.Trunk(new Vector3(x, 1.1f, 0.02f), new Vector3(x, 1.3f, 0.01f), new Vector2(0.16f, 0.17f) * heavy, new Vector2(0.22f, 0.23f) * heavy, set.Metal, bone, sides: 8);
                b.Trunk(new Vector3(x, 1.28f, 0.01f), new Vector3(x, 1.32f, 0.01f), new Vector2(0.23f, 0.24f) * heavy, new Vector2(0.23f, 0.24f) * heavy, set.Trim, bone, sides: 8);
                Mitten(b, hand, set.Metal, bone, 1.17f * heavy);
                // The knuckle plate takes the bone WristOf gives for this arm, not the arm's own,
                // so that it goes with the hand. Its offset grows with the glove, from 0.065 to
                // about 0.075, to stay on the front of it.
                b.Box(hand + new Vector3(0f, -0.01f, 0.065f * heavy), new Vector3(0.1f, 0.03f, 0.02f), set.Trim, WristOf(bone));
                break;
            case ArmourSet.Cut.Robe:
                b.Tube(new Vector3(x, 1.26f, 0.01f), new Vector3(x, 1.11f, 0.02f), 0.078f, 0.07f, set.Cloth, bone, sides: 7);
                b.Tube(new Vector3(x, 1.15f, 0.02f), new Vector3(x, 1.12f, 0.02f), 0.082f, 0.082f, set.Trim, bone, sides: 7);
                Mitten(b, hand, set.Cloth, bone, 1.07f);
                break;
            case ArmourSet.Cut.Cloak:
                b.Trunk(new Vector3(x, 1.1f, 0.02f), new Vector3(x, 1.34f, 0.01f), new Vector2(0.16f, 0.17f), new Vector2(0.19f, 0.2f), set.Metal, bone, sides: 7);
                b.Box(new Vector3(x, 1.22f, 0.1f), new Vector3(0.08f, 0.2f, 0.02f), set.Trim, bone);
                Mitten(b, hand, set.Cloth, bone, 1.1f);
                break;
            case ArmourSet.Cut.Fur:
                b.Stone(new Vector3(x, 1.24f, 0.01f), new Vector3(0.24f, 0.22f, 0.24f), x < 0 ? 61 : 62, Fur, bone: bone);
                Mitten(b, hand, set.Trim, bone, 1.4f);
                b.Tube(new Vector3(x, 1.12f, 0.02f), new Vector3(x, 1.08f, 0.02f), 0.09f, 0.09f, set.Metal, bone, sides: 7);
                break;
            case ArmourSet.Cut.Coat:
                b.Tube(new Vector3(x, 1.3f, 0.01f), new Vector3(x, 1.11f, 0.02f), 0.08f, 0.07f, set.Cloth, bone, sides: 7);
                // Two straps 0.04 high, centred on these heights, with a radius just over the 0.08
                // of the cuff so that they stand out from it.
                foreach (float y in new[] { 1.16f, 1.24f })
                    b.Tube(new Vector3(x, y + 0.02f, 0.015f), new Vector3(x, y - 0.02f, 0.015f), 0.086f, 0.084f, set.Trim, bone, sides: 7);
                Mitten(b, hand, set.Cloth, bone, 1.1f);
                break;
        }
    }

    /// <summary>
    /// The whole shoe, toe included, follows the leg bone, so the foot does not turn at the ankle.
    /// </summary>
    private static void ArmourShoe(MeshBuilder b, ArmourSet set, int bone, float x)
    {
        switch (set.Style)
        {
            case ArmourSet.Cut.Jerkin:
                Boot(b, set.Trim, bone, x, 0.42f);
                // A cuff round the top of the boot: it spans 0.38 to 0.46 and so hides the rim at
                // 0.42. Move it if the boot's height changes.
                b.Trunk(new Vector3(x, 0.38f, 0.01f), new Vector3(x, 0.46f, 0.01f), new Vector2(0.25f, 0.28f), new Vector2(0.27f, 0.3f), set.Cloth, bone, sides: 7);
                break;
            case ArmourSet.Cut.Mail:
                Boot(b, set.Trim, bone, x, 0.34f);
                b.RoundedBox(new Vector3(x, 0.34f, 0.1f), new Vector3(0.17f, 0.4f, 0.06f), 0.02f, set.Metal, bone);
                b.Ball(new Vector3(x, 0.065f, 0.14f), new Vector3(0.2f, 0.13f, 0.22f), set.Metal, bone, sides: 6, bands: 3);
                break;
            case ArmourSet.Cut.Plate:
            case ArmourSet.Cut.Bulwark:
                float heavy = set.Style == ArmourSet.Cut.Bulwark ? 1.1f : 1f;
                // Greaves a shade darker than the breastplate, so that the legs do not glare in the sun.
                var greave = MeshBuilder.Scaled(set.Metal, 0.8f);
                b.Trunk(new Vector3(x, 0f, 0.02f), new Vector3(x, 0.5f, 0.01f), new Vector2(0.25f, 0.29f) * heavy, new Vector2(0.22f, 0.25f) * heavy, greave, bone, sides: 8);
                b.Trunk(new Vector3(x, 0.46f, 0.01f), new Vector3(x, 0.5f, 0.01f), new Vector2(0.23f, 0.26f) * heavy, new Vector2(0.23f, 0.26f) * heavy, set.Trim, bone, sides: 8);
                b.Ball(new Vector3(x, 0.065f, 0.14f), new Vector3(0.21f, 0.14f, 0.24f) * heavy, greave, bone, sides: 6, bands: 3);
                // The strip moves forward with the girth of the greave, from 0.13 to 0.143 for
                // Bulwark, but keeps its own size.
                b.Box(new Vector3(x, 0.2f, 0.13f * heavy), new Vector3(0.04f, 0.3f, 0.02f), set.Trim, bone);
                break;
            case ArmourSet.Cut.Robe:
                b.Trunk(new Vector3(x, 0f, 0.02f), new Vector3(x, 0.2f, 0.01f), new Vector2(0.22f, 0.26f), new Vector2(0.2f, 0.23f), set.Cloth, bone, sides: 7);
                b.Ball(new Vector3(x, 0.06f, 0.15f), new Vector3(0.2f, 0.13f, 0.22f), set.Cloth, bone, sides: 6, bands: 3);
                // The tip ends 0.06 higher than the base, which turns the toe up; the similar
                // spike of the Coat cut runs almost level.
                b.Spike(new Vector3(x, 0.07f, 0.22f), new Vector3(x, 0.13f, 0.33f), 0.05f, 5, set.Trim, bone);
                break;
            case ArmourSet.Cut.Cloak:
                Boot(b, set.Metal, bone, x, 0.44f);
                foreach (float y in new[] { 0.16f, 0.26f, 0.36f })
                    b.Trunk(new Vector3(x, y, 0.01f), new Vector3(x, y + 0.035f, 0.01f), new Vector2(0.245f, 0.275f), new Vector2(0.245f, 0.275f), set.Cloth, bone, sides: 7);
                break;
            case ArmourSet.Cut.Fur:
                Boot(b, set.Cloth, bone, x, 0.28f);
                // The fur spans about 0.24 to 0.44, covering the boot's rim at 0.28.
                b.Stone(new Vector3(x, 0.34f, 0.01f), new Vector3(0.3f, 0.2f, 0.32f), x < 0 ? 63 : 64, Fur, bone: bone);
                break;
            case ArmourSet.Cut.Coat:
                Boot(b, set.Cloth, bone, x, 0.46f);
                foreach (float y in new[] { 0.2f, 0.34f })
                    b.Trunk(new Vector3(x, y, 0.01f), new Vector3(x, y + 0.03f, 0.01f), new Vector2(0.245f, 0.275f), new Vector2(0.245f, 0.275f), set.Trim, bone, sides: 7);
                b.Spike(new Vector3(x, 0.06f, 0.2f), new Vector3(x, 0.05f, 0.3f), 0.05f, 5, set.Cloth, bone);
                break;
        }
    }

    /// <summary>A boot a little fuller than the body's own, up to <paramref name="height"/>, with its toe.</summary>
    private static void Boot(MeshBuilder b, Color32 colour, int bone, float x, float height)
    {
        // The height moves only the top ring, so a taller boot tapers more gently; the sole stays
        // on the floor and the toe keeps its size. The height must be above zero for the trunk to
        // have any length.
        b.Trunk(new Vector3(x, 0f, 0.02f), new Vector3(x, height, 0.01f), new Vector2(0.245f, 0.285f), new Vector2(0.235f, 0.27f), colour, bone, sides: 7);
        b.Ball(new Vector3(x, 0.065f, 0.14f), new Vector3(0.2f, 0.135f, 0.22f), colour, bone, sides: 6, bands: 3);
    }
}
