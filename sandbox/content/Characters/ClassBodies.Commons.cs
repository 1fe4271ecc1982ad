using System.Numerics;
using Hearth;
using Ostrel.Content.Scenes;

namespace Ostrel.Content.Characters;

public static partial class ClassBodies
{
    /// <summary>
    /// The top of a set that every class may wear, cut to the class that wears it: the set's own stuff (laced leather,
    /// or rings of mail with steel at the shoulders) in the class's outline, with its length of coat, its shoulders, its
    /// collar and sleeves, and a touch of the class's colour. The warrior's is broad with layered shoulders and a tabard,
    /// the guardian's long with a gorget and a surcoat, the magician's over a robe to the ground with a capelet and bell
    /// sleeves, the archer's short and slim under a cowl and a short back cape, with shoulder shells over sleeves of the
    /// class's green, the titan's heavy with one great shoulder and a kilt, the blader's a slim coat with a high collar, a
    /// scarf, coat tails and one shoulder guard.
    /// </summary>
    private static void CommonTop(MeshBuilder b, ArmourSet set, ClassLook look)
    {
        var cut = new CommonCut(b, set);
        switch (look.Kit)
        {
            case ClassLook.Gear.Greatsword:
                cut.Coat(0.9f, flare: 1.05f, chest: 1.08f);
                cut.Front(chest: 1.08f);
                foreach (var (bone, x) in new[] { (ArmL, -1f), (ArmR, 1f) })
                {
                    cut.Sleeve(bone, x * 0.35f, 1.08f);
                    // A broad domed guard with a lame tucked under it and a dark rim round its foot.
                    Shoulder(b, () =>
                    {
                        var turn = Roll(x * 28f);
                        var lame = new Vector3(x * 0.43f, 1.63f, 0f);
                        b.RoundedBox(lame, new Vector3(0.26f, 0.08f, 0.31f), turn, 0.02f, cut.Guard, bone);
                        b.Ball(new Vector3(x * 0.39f, 1.72f, 0f), new Vector3(0.38f, 0.24f, 0.38f), Roll(x * 16f), cut.Plate, bone, sides: 8, bands: 3);
                        b.Trunk(new Vector3(x * 0.4f, 1.665f, 0f), new Vector3(x * 0.4f, 1.69f, 0f), new Vector2(0.37f, 0.37f), new Vector2(0.37f, 0.37f), cut.Guard, bone, sides: 8, capped: false);
                    });
                }
                // The class's red tabard down the front from the belt, edged in the set's trim.
                b.Box(new Vector3(0f, 0.92f, 0.16f), new Vector3(0.2f, 0.34f, 0.02f), Pitch(-7f), look.Cloth, Hips);
                b.Box(new Vector3(0f, 0.76f, 0.172f), new Vector3(0.2f, 0.03f, 0.021f), Pitch(-7f), set.Trim, Hips);
                cut.Belt(1.1f);
                break;
            case ClassLook.Gear.ShieldAndSpear:
                cut.Coat(0.62f, flare: 1.28f);
                cut.Front();
                // A surcoat in the class's blue down the front from the chest to the hem, its gold stripe, and a gorget up to the chin.
                b.Box(new Vector3(0f, 1.34f, 0.162f), new Vector3(0.36f, 0.44f, 0.02f), look.Cloth, Spine);
                b.Box(new Vector3(0f, 0.88f, 0.2f), new Vector3(0.3f, 0.5f, 0.02f), Pitch(-9f), look.Cloth, Hips);
                b.Box(new Vector3(0f, 1.34f, 0.174f), new Vector3(0.05f, 0.42f, 0.012f), look.Trim, Spine);
                b.Box(new Vector3(0f, 0.88f, 0.212f), new Vector3(0.05f, 0.48f, 0.012f), Pitch(-9f), look.Trim, Hips);
                b.Trunk(new Vector3(0f, 1.6f, 0f), new Vector3(0f, 1.77f, 0.01f), new Vector2(0.44f, 0.33f), new Vector2(0.3f, 0.26f), cut.Guard, Spine);
                b.Trunk(new Vector3(0f, 1.75f, 0.01f), new Vector3(0f, 1.78f, 0.01f), new Vector2(0.31f, 0.27f), new Vector2(0.31f, 0.27f), look.Trim, Spine);
                foreach (var (bone, x) in new[] { (ArmL, -1f), (ArmR, 1f) })
                {
                    cut.Sleeve(bone, x * 0.35f, 1.1f);
                    Shoulder(b, () => b.Ball(new Vector3(x * 0.4f, 1.69f, 0f), new Vector3(0.32f, 0.24f, 0.34f), cut.Plate, bone, sides: 8, bands: 3));
                }
                cut.Belt(1.1f, wide: 1.12f);
                break;
            case ClassLook.Gear.RobeAndStaff:
                // The class's robe to the ground under a coat to the hip, a capelet, a collar standing behind the head and bell sleeves.
                Skirt(b, () =>
                {
                    b.Cone(new Vector3(0f, 0.1f, 0f), 0.4f, 0.94f, 10, look.Cloth, topRadius: 0.27f, turnDegrees: 18f, bone: Hips);
                    b.Cone(new Vector3(0f, 0.07f, 0f), 0.41f, 0.07f, 10, look.Trim, topRadius: 0.41f, turnDegrees: 18f, bone: Hips);
                });
                cut.Coat(0.8f, flare: 1.18f);
                cut.Front();
                b.Cone(new Vector3(0f, 1.46f, 0f), 0.44f, 0.22f, 10, cut.Guard, topRadius: 0.2f, turnDegrees: 18f, bone: Spine);
                b.Cone(new Vector3(0f, 1.44f, 0f), 0.45f, 0.035f, 10, look.Trim, topRadius: 0.45f, turnDegrees: 18f, bone: Spine);
                b.Box(new Vector3(0f, 1.82f, -0.14f), new Vector3(0.4f, 0.28f, 0.04f), Pitch(-16f), cut.Guard, Spine);
                foreach (var (bone, x) in new[] { (ArmL, -0.35f), (ArmR, 0.35f) })
                {
                    cut.Sleeve(bone, x, 1f);
                    b.Trunk(new Vector3(x, 1.05f, 0.02f), new Vector3(x, 1.36f, 0.02f), new Vector2(0.26f, 0.28f), new Vector2(0.16f, 0.18f), cut.Outer, bone, sides: 8);
                    b.Trunk(new Vector3(x, 1.03f, 0.02f), new Vector3(x, 1.07f, 0.02f), new Vector2(0.27f, 0.29f), new Vector2(0.27f, 0.29f), look.Trim, bone, sides: 8);
                }
                cut.Belt(1.1f, strap: look.Trim);
                break;
            case ClassLook.Gear.BowAndQuiver:
                // Short and slim, a cowl and a short back cape in the class's green; the quiver's strap across the chest.
                cut.Coat(0.96f, flare: 0.96f, chest: 0.96f);
                cut.Front(chest: 0.96f);
                b.Box(new Vector3(0f, 1.44f, -0.17f), new Vector3(0.52f, 0.38f, 0.05f), Pitch(9f), look.Cloth, Spine);
                b.Box(new Vector3(0f, 1.25f, -0.2f), new Vector3(0.5f, 0.04f, 0.05f), Pitch(9f), set.Trim, Spine);
                b.Trunk(new Vector3(0f, 1.62f, -0.02f), new Vector3(0f, 1.76f, -0.06f), new Vector2(0.4f, 0.34f), new Vector2(0.3f, 0.28f), look.Cloth, Spine);
                b.Box(new Vector3(0f, 1.42f, 0.165f), new Vector3(0.06f, 0.6f, 0.012f), Roll(-35f), Leather, Spine);
                // The class's green shirt shows in the sleeves, under shells of the set's hard stuff that carry the coat
                // over the shoulders.
                foreach (var (bone, x) in new[] { (ArmL, -1f), (ArmR, 1f) })
                {
                    cut.Sleeve(bone, x * 0.33f, 0.95f, shirt: look.Cloth);
                    ShoulderShell(b, cut.Plate, bone, x);
                }
                cut.Belt(1.12f);
                break;
            case ClassLook.Gear.Hammer:
                // Heavy and broad, one great shoulder over the hammer arm, straps crossed on the chest and a kilt of flaps.
                cut.Coat(0.92f, flare: 1.1f, chest: 1.12f);
                cut.Front(chest: 1.12f);
                foreach (float turn in new[] { 36f, -36f })
                    b.Box(new Vector3(0f, 1.4f, 0.18f), new Vector3(0.075f, 0.56f, 0.014f), Roll(turn), Leather, Spine);
                b.Ball(new Vector3(0f, 1.4f, 0.19f), new Vector3(0.1f, 0.1f, 0.03f), cut.Plate, Spine, sides: 6, bands: 3);
                foreach (var (bone, x) in new[] { (ArmL, -0.36f), (ArmR, 0.36f) })
                    cut.Sleeve(bone, x, 1.22f);
                Shoulder(b, () =>
                {
                    b.Stone(new Vector3(0.42f, 1.74f, 0f), new Vector3(0.4f, 0.28f, 0.42f), 65, cut.Plate, bone: ArmR);
                    b.RoundedBox(new Vector3(0.46f, 1.6f, 0f), new Vector3(0.3f, 0.08f, 0.36f), Roll(30f), 0.02f, cut.Guard, ArmR);
                });
                Shoulder(b, () => b.RoundedBox(new Vector3(-0.37f, 1.7f, 0f), new Vector3(0.2f, 0.06f, 0.24f), Roll(20f), 0.02f, cut.Guard, ArmL));
                b.Box(new Vector3(0f, 1.13f, 0f), new Vector3(0.6f, 0.14f, 0.36f), Leather, Hips);
                b.Box(new Vector3(0f, 1.13f, 0.182f), new Vector3(0.16f, 0.13f, 0.02f), look.Trim, Hips);
                foreach (var (x, z, yaw) in new[] { (-0.16f, 0.15f, -14f), (0.16f, 0.15f, 14f), (0f, -0.17f, 180f) })
                    b.Box(new Vector3(x, 0.88f, z), new Vector3(0.2f, 0.36f, 0.03f), Quaternion.CreateFromYawPitchRoll(yaw * MathF.PI / 180f, -8f * MathF.PI / 180f, 0f), cut.Guard, Hips);
                break;
            case ClassLook.Gear.TwinBlades:
                // A slim coat with dark fronts and tails, a high collar wrapped in the class's red scarf, and one guard on the left shoulder.
                cut.Coat(0.86f, chest: 0.98f);
                cut.Front(chest: 0.98f);
                b.Trunk(new Vector3(0f, 1.6f, 0f), new Vector3(0f, 1.8f, -0.02f), new Vector2(0.4f, 0.32f), new Vector2(0.3f, 0.26f), cut.Guard, Spine);
                b.Trunk(new Vector3(0f, 1.62f, 0f), new Vector3(0f, 1.7f, 0f), new Vector2(0.44f, 0.35f), new Vector2(0.4f, 0.33f), look.Trim, Spine);
                b.Box(new Vector3(0.1f, 1.42f, -0.26f), new Vector3(0.09f, 0.5f, 0.02f), Pitch(28f), look.Trim, Spine);
                foreach (float x in new[] { -0.12f, 0.12f })
                    b.Box(new Vector3(x, 0.7f, -0.17f), new Vector3(0.19f, 0.62f, 0.03f), Pitch(12f), look.Cloth, Hips);
                // The coat's dark fronts, open down the middle over the set's own stuff, from the collar to below the belt.
                foreach (float x in new[] { -0.165f, 0.165f })
                {
                    b.Box(new Vector3(x, 1.38f, 0.152f), new Vector3(0.15f, 0.46f, 0.026f), Roll(x < 0 ? 4f : -4f), look.Cloth, Spine);
                    b.Box(new Vector3(x * 0.95f, 0.98f, 0.152f), new Vector3(0.16f, 0.3f, 0.026f), Pitch(-8f), look.Cloth, Hips);
                }
                foreach (var (bone, x) in new[] { (ArmL, -0.34f), (ArmR, 0.34f) })
                    cut.Sleeve(bone, x, 0.98f);
                Shoulder(b, () =>
                {
                    b.RoundedBox(new Vector3(-0.39f, 1.73f, 0f), new Vector3(0.26f, 0.09f, 0.28f), Roll(-18f), 0.02f, cut.Plate, ArmL);
                    b.RoundedBox(new Vector3(-0.42f, 1.65f, 0f), new Vector3(0.22f, 0.07f, 0.25f), Roll(-28f), 0.02f, look.Trim, ArmL);
                });
                cut.Belt(1.14f, strap: look.Trim);
                break;
        }
    }

    /// <summary>
    /// The stuff a common set is made of, as a class's cut draws it: its coat (plain leather with a laced front, or rings
    /// of mail), its sleeves (linen or mail), its guards (dark leather or steel) and its belt.
    /// </summary>
    private sealed class CommonCut(MeshBuilder b, ArmourSet set)
    {
        private bool Mail => set.Style == ArmourSet.Cut.Mail;

        /// <summary>The colour of the coat's outer pieces: sleeves' cuffs, tails and flaps.</summary>
        public Color32 Outer => set.Cloth;

        /// <summary>Shoulder guards, collars and flaps: dark leather, or darker steel.</summary>
        public Color32 Guard => Mail ? MeshBuilder.Scaled(set.Metal, 0.82f) : set.Trim;

        /// <summary>The hard pieces: a leather set's studs and boiled-leather shells in its cloth, a mail set's steel.</summary>
        public Color32 Plate => Mail ? set.Metal : MeshBuilder.Scaled(set.Cloth, 1.12f);

        /// <summary>The coat from its hem to the shoulders, fuller at the hem by <paramref name="flare"/> and at the chest by <paramref name="chest"/>.</summary>
        public void Coat(float hem, float flare = 1f, float chest = 1f)
        {
            Band(hem, 1.14f, new Vector2(0.46f * flare, 0.28f * flare), new Vector2(0.46f, 0.28f), Hips);
            Band(1.12f, 1.38f, new Vector2(0.44f, 0.27f), new Vector2(0.52f * chest, 0.3f * chest), Spine);
            Band(1.36f, 1.6f, new Vector2(0.52f * chest, 0.3f * chest), new Vector2(0.56f * chest, 0.32f), Spine);
            b.Ball(new Vector3(0f, 1.6f, 0f), new Vector3(0.56f * chest, 0.15f, 0.32f), set.Cloth, Spine, sides: 8, bands: 3);
        }

        /// <summary>
        /// What marks the set on the chest: a leather coat's collar and laced opening with the linen shirt showing
        /// through, or the mail's coif collar.
        /// </summary>
        public void Front(float chest = 1f)
        {
            if (Mail)
            {
                b.Trunk(new Vector3(0f, 1.62f, 0f), new Vector3(0f, 1.72f, 0f), new Vector2(0.38f, 0.3f), new Vector2(0.22f, 0.2f), set.Trim, Spine);
                return;
            }
            b.Trunk(new Vector3(0f, 1.63f, 0f), new Vector3(0f, 1.7f, 0f), new Vector2(0.34f, 0.25f), new Vector2(0.28f, 0.21f), set.Trim, Spine);
            float front = 0.15f * chest + 0.008f;
            b.Box(new Vector3(0f, 1.36f, front), new Vector3(0.08f, 0.44f, 0.01f), Linen, Spine);
            for (int i = 0; i < 4; i++)
                b.Box(new Vector3(0f, 1.2f + i * 0.1f, front + 0.007f), new Vector3(0.12f, 0.016f, 0.01f), set.Trim, Spine);
        }

        /// <summary>
        /// A shoulder and an upper sleeve of mail, or of the shirt under leather: linen unless <paramref name="shirt"/>
        /// is given. The leather coat's own shoulder covers a linen shirt's, seamed where the sleeve comes out of it,
        /// so the linen shows only along the arm.
        /// </summary>
        public void Sleeve(int bone, float x, float thickness, Color32? shirt = null)
        {
            ClassBodies.Sleeve(b, Mail ? set.Cloth : shirt ?? Linen, bone, x, thickness);
            if (Mail || shirt is not null)
                return;
            b.Ball(new Vector3(x, 1.64f, -0.002f), new Vector3(0.22f, 0.19f, 0.23f) * thickness, set.Cloth, bone, sides: 8, bands: 4);
            SleeveSeam(b, set.Trim, bone, x, thickness);
            // The sleeve's cuff turned back above the elbow, where the forearm's guard or bare arm begins.
            b.Trunk(new Vector3(x, 1.31f, 0.005f), new Vector3(x, 1.36f, 0.004f), new Vector2(0.155f, 0.155f) * thickness, new Vector2(0.16f, 0.16f) * thickness,
                MeshBuilder.Scaled(Linen, 0.86f), bone, sides: 7, capped: false);
        }

        /// <summary>The belt round the coat at <paramref name="y"/>, <paramref name="wide"/> times the waist's width, with its buckle.</summary>
        public void Belt(float y, float wide = 1f, Color32? strap = null)
        {
            var size = new Vector2(0.52f * wide, 0.32f * wide);
            b.Trunk(new Vector3(0f, y - 0.035f, 0f), new Vector3(0f, y + 0.035f, 0f), size, size, strap ?? (Mail ? Leather : set.Trim), Hips);
            b.Box(new Vector3(0f, y, size.Y * 0.5f + 0.004f), new Vector3(0.09f, 0.065f, 0.012f), set.Metal, Hips);
        }

        // One stretch of the coat, open at its ends: those overlap the next stretch, the hem, or the shoulders' ball.
        private void Band(float from, float to, Vector2 bottom, Vector2 top, int bone)
        {
            if (Mail)
                MailBands(b, from, to, bottom, top, set.Cloth, MailShade(set), bone);
            else
                b.Trunk(new Vector3(0f, from, 0f), new Vector3(0f, to, 0f), bottom, top, set.Cloth, bone, capped: false);
        }
    }
}
