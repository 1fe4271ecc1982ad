using System.Numerics;
using Hearth;
using Hearth.Rendering;
using Ostrel.Content.Scenes;

namespace Ostrel.Content.Characters;

public static partial class ClassBodies
{
    /// <summary>
    /// The hood of a set that every class may wear, cut to the class that wears it, so that its outline shows on the
    /// head too: the warrior's under a rimmed cap with a crest, the guardian's a coif closed under the chin with a
    /// circlet, the magician's rising to a tall point, the archer's a cowl with a forward peak, a long tail and a mantle
    /// over the shoulders, the titan's low over a thick roll round the neck, the blader's close under a knotted headband
    /// with flying ends. Each leaves the face free.
    /// </summary>
    public static Mesh CommonHood(string name, ArmourSet set, ClassLook look)
    {
        var b = new MeshBuilder { Placement = HeadShape.Enlargement };
        bool mail = set.Style == ArmourSet.Cut.Mail;
        var cloth = set.Cloth;
        var hem = set.Trim;
        // The hard pieces: boiled leather, or the mail set's steel.
        var hard = mail ? set.Metal : MeshBuilder.Scaled(set.Cloth, 1.14f);
        switch (look.Kit)
        {
            case ClassLook.Gear.Greatsword:
                HoodShell(b, cloth, hem, width: 1.02f);
                b.Ball(new Vector3(0f, 2.0f, -0.03f), new Vector3(0.37f, 0.2f, 0.37f), hard, Head, sides: 10, bands: 4);
                b.Trunk(new Vector3(0f, 1.96f, -0.03f), new Vector3(0f, 1.99f, -0.03f), new Vector2(0.42f, 0.41f), new Vector2(0.41f, 0.4f), MeshBuilder.Scaled(hard, 0.8f), Head, sides: 10);
                b.Box(new Vector3(0f, 2.1f, -0.04f), new Vector3(0.035f, 0.05f, 0.3f), look.Cloth, Head);
                b.Cone(new Vector3(0f, 1.58f, -0.05f), 0.3f, 0.16f, 10, cloth, topRadius: 0.17f, bone: Head);
                break;
            case ClassLook.Gear.ShieldAndSpear:
                HoodShell(b, cloth, hem, width: 1.04f);
                // Closed under the chin by a high roll, and ringed at the brow by a circlet in the class's gold.
                b.Trunk(new Vector3(0f, 1.6f, -0.01f), new Vector3(0f, 1.7f, -0.02f), new Vector2(0.44f, 0.38f), new Vector2(0.32f, 0.27f), cloth, Head, sides: 10);
                b.Trunk(new Vector3(0f, 1.955f, -0.026f), new Vector3(0f, 1.985f, -0.026f), new Vector2(0.376f, 0.376f), new Vector2(0.37f, 0.37f), look.Trim, Head, sides: 10);
                b.Box(new Vector3(0f, 1.975f, 0.163f), new Vector3(0.05f, 0.05f, 0.02f), Pitch(45f) * Roll(45f), look.Cloth, Head);
                b.Cone(new Vector3(0f, 1.56f, -0.04f), 0.32f, 0.14f, 10, cloth, topRadius: 0.2f, bone: Head);
                break;
            case ClassLook.Gear.RobeAndStaff:
                HoodShell(b, cloth, look.Trim, width: 1f);
                b.Spike(new Vector3(0f, 2.02f, -0.07f), new Vector3(0f, 2.36f, -0.2f), 0.14f, 8, cloth, Head);
                b.Trunk(new Vector3(0f, 2.0f, -0.06f), new Vector3(0f, 2.04f, -0.07f), new Vector2(0.3f, 0.3f), new Vector2(0.28f, 0.28f), look.Cloth, Head, sides: 8);
                b.Cone(new Vector3(0f, 1.6f, -0.06f), 0.26f, 0.14f, 8, cloth, topRadius: 0.16f, bone: Head);
                break;
            case ClassLook.Gear.BowAndQuiver:
                HoodShell(b, cloth, hem, width: 1f);
                // A peak over the brow, a long tail down the back, and the class's green mantle over the shoulders.
                b.Spike(new Vector3(0f, 2.02f, 0.02f), new Vector3(0f, 2.02f, 0.21f), 0.07f, 5, cloth, Head);
                b.Tube(new Vector3(0f, 1.98f, -0.16f), new Vector3(0f, 1.62f, -0.3f), 0.08f, 0.045f, cloth, Head, sides: 6);
                b.Spike(new Vector3(0f, 1.63f, -0.3f), new Vector3(0f, 1.36f, -0.27f), 0.045f, 6, cloth, Head);
                b.Cone(new Vector3(0f, 1.5f, -0.03f), 0.34f, 0.22f, 10, look.Cloth, topRadius: 0.17f, bone: Head);
                b.Cone(new Vector3(0f, 1.48f, -0.03f), 0.345f, 0.03f, 10, hem, topRadius: 0.345f, bone: Head);
                break;
            case ClassLook.Gear.Hammer:
                HoodShell(b, cloth, hem, width: 1.06f, crown: 0.92f);
                // A thick roll round the neck out to the shoulders, studded at the front.
                b.Ball(new Vector3(0f, 1.66f, -0.04f), new Vector3(0.62f, 0.18f, 0.46f), MeshBuilder.Scaled(hem, 1.1f), Head, sides: 10, bands: 4);
                foreach (float x in new[] { -0.12f, 0f, 0.12f })
                    b.Ball(new Vector3(x, 1.69f, 0.17f - MathF.Abs(x) * 0.4f), new Vector3(0.04f, 0.04f, 0.03f), hard, Head, sides: 5, bands: 3);
                b.Trunk(new Vector3(0f, 1.95f, -0.026f), new Vector3(0f, 1.98f, -0.026f), new Vector2(0.378f, 0.378f), new Vector2(0.372f, 0.372f), look.Trim, Head, sides: 10);
                break;
            case ClassLook.Gear.TwinBlades:
                HoodShell(b, cloth, look.Trim, width: 0.94f);
                // A headband in the class's red knotted behind, its two ends flying back.
                b.Trunk(new Vector3(0f, 1.95f, -0.026f), new Vector3(0f, 1.985f, -0.026f), new Vector2(0.36f, 0.378f), new Vector2(0.354f, 0.372f), look.Trim, Head, sides: 10);
                b.Ball(new Vector3(0f, 1.965f, -0.22f), new Vector3(0.07f, 0.06f, 0.05f), look.Trim, Head, sides: 6, bands: 3);
                foreach (float side in new[] { -1f, 1f })
                    b.Box(new Vector3(side * 0.05f, 1.88f, -0.33f), new Vector3(0.06f, 0.22f, 0.015f), Pitch(55f) * Roll(side * 14f), look.Trim, Head);
                b.Cone(new Vector3(0f, 1.62f, -0.06f), 0.23f, 0.12f, 8, cloth, topRadius: 0.15f, bone: Head);
                break;
        }
        return b.Build(name, BindPoses());
    }

    /// <summary>
    /// What every common hood is made of: the crown, the back of the head to the nape, the sides back of the cheeks,
    /// and the hem round the face, <paramref name="width"/> times the plain hood's width and its crown
    /// <paramref name="crown"/> times as tall.
    /// </summary>
    private static void HoodShell(MeshBuilder b, Color32 cloth, Color32 hem, float width, float crown = 1f)
    {
        b.Ball(new Vector3(0f, 1.955f - (1f - crown) * 0.06f, -0.03f), new Vector3(0.352f * width, 0.26f * crown, 0.35f), cloth, Head, sides: 10, bands: 5);
        b.Ball(new Vector3(0f, 1.83f, -0.09f), new Vector3(0.34f * width, 0.36f, 0.22f), cloth, Head, sides: 10, bands: 5);
        foreach (float side in new[] { -1f, 1f })
        {
            b.Ball(new Vector3(side * 0.15f * width, 1.84f, -0.03f), new Vector3(0.05f, 0.27f, 0.24f), cloth, Head, sides: 6, bands: 4);
            b.Ball(new Vector3(side * 0.152f * width, 1.86f, 0.085f), new Vector3(0.034f, 0.22f, 0.034f), hem, Head, sides: 5, bands: 4);
        }
        b.Ball(new Vector3(0f, 1.99f, 0.118f), new Vector3(0.28f * width, 0.04f, 0.06f), hem, Head, sides: 8, bands: 3);
    }
}
