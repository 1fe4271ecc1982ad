using System.Numerics;
using Hearth;
using Hearth.Rendering;
using Ostrel.Content.Clips;
using Ostrel.Content.Scenes;

namespace Ostrel.Content.Characters;

/// <summary>
/// The meshes of the class models, in model space on the sample rig's bones: a body with the class's clothes, its
/// weapons, and the face and hair parts that go on the head.
/// </summary>
public static class ClassBodies
{
    private const int Hips = 0, Spine = 1, ArmL = 2, ArmR = 3, LegL = 4, LegR = 5;

    private static readonly Color32 Boots = new(58, 42, 32);
    private static readonly Color32 Leather = new(92, 64, 40);
    private static readonly Color32 Steel = new(186, 190, 198);
    private static readonly Color32 Wood = new(120, 84, 48);
    private static readonly Color32 Eye = new(30, 30, 36);

    /// <summary>Skin tones of the face choices, in choice order.</summary>
    public static readonly Color32[] Skins = [new(236, 196, 158), new(214, 170, 128), new(178, 130, 92)];

    /// <summary>Hair colours of the hair choices, in choice order: the colours of their customisation icons.</summary>
    public static readonly Color32[] Hairs = [new(82, 56, 38), new(232, 196, 110), new(196, 70, 46), new(210, 214, 224)];

    public static Matrix4x4[] BindPoses() => [.. CharacterRig.Bones.Select(bone => Matrix4x4.CreateTranslation(-bone.At))];

    public static Mesh Body(ClassLook look)
    {
        var b = new MeshBuilder();
        foreach (var (bone, x) in new[] { (LegL, -0.15f), (LegR, 0.15f) })
        {
            b.Box(new Vector3(x, 0.62f, 0f), new Vector3(0.2f, 0.72f, 0.22f), look.Kit == ClassLook.Gear.BowAndQuiver ? Leather : new Color32(64, 58, 54), bone);
            b.Box(new Vector3(x, 0.13f, 0.04f), new Vector3(0.22f, 0.26f, 0.3f), Boots, bone);
        }
        b.Box(new Vector3(0f, 1.02f, 0f), new Vector3(0.5f, 0.22f, 0.28f), look.Cloth, Hips);
        b.Box(new Vector3(0f, 1.4f, 0f), new Vector3(0.52f, 0.62f, 0.3f), look.Cloth, Spine);
        b.Box(new Vector3(0f, 1.14f, 0f), new Vector3(0.54f, 0.08f, 0.32f), look.Trim, Spine);
        b.Box(new Vector3(0f, 1.66f, 0f), new Vector3(0.14f, 0.08f, 0.14f), Skins[0], Spine);
        foreach (var (bone, x) in new[] { (ArmL, -0.34f), (ArmR, 0.34f) })
        {
            b.Box(new Vector3(x, 1.45f, 0f), new Vector3(0.15f, 0.5f, 0.17f), look.Cloth, bone);
            b.Box(new Vector3(x, 1.13f, 0f), new Vector3(0.13f, 0.16f, 0.14f), Skins[0], bone);
        }
        AddGear(b, look);
        return b.Build("character_body_" + look.ClassName.ToLowerInvariant(), BindPoses());
    }

    // What the class wears besides its weapon: shoulders, a robe, a quiver, a chest plate, a sash.
    private static void AddGear(MeshBuilder b, ClassLook look)
    {
        switch (look.Kit)
        {
            case ClassLook.Gear.Greatsword:
                foreach (float x in new[] { -0.33f, 0.33f })
                    b.Box(new Vector3(x, 1.68f, 0f), new Vector3(0.24f, 0.12f, 0.26f), look.Trim, Spine);
                break;
            case ClassLook.Gear.ShieldAndSpear:
                foreach (float x in new[] { -0.34f, 0.34f })
                    b.Box(new Vector3(x, 1.7f, 0f), new Vector3(0.26f, 0.14f, 0.3f), look.Trim, Spine);
                break;
            case ClassLook.Gear.RobeAndStaff:
                b.Box(new Vector3(0f, 0.6f, 0f), new Vector3(0.56f, 0.86f, 0.34f), look.Cloth, Hips);
                b.Box(new Vector3(0f, 0.2f, 0f), new Vector3(0.6f, 0.08f, 0.38f), look.Trim, Hips);
                break;
            case ClassLook.Gear.BowAndQuiver:
                b.Box(new Vector3(-0.12f, 1.45f, -0.2f), new Vector3(0.14f, 0.56f, 0.12f), Leather, Spine);
                b.Box(new Vector3(-0.12f, 1.78f, -0.2f), new Vector3(0.1f, 0.1f, 0.08f), new Color32(230, 230, 220), Spine);
                break;
            case ClassLook.Gear.Hammer:
                foreach (float x in new[] { -0.36f, 0.36f })
                    b.Box(new Vector3(x, 1.7f, 0f), new Vector3(0.3f, 0.18f, 0.34f), look.Trim, Spine);
                b.Box(new Vector3(0f, 1.4f, 0.16f), new Vector3(0.56f, 0.5f, 0.04f), look.Trim, Spine);
                break;
            case ClassLook.Gear.TwinBlades:
                b.Box(new Vector3(0f, 1.6f, 0.155f), new Vector3(0.3f, 0.06f, 0.01f), look.Trim, Spine);
                break;
        }
    }

    /// <summary>Accents of the weapon grades, from the first grade to the sixth: iron, green, blue, violet, gold, crimson.</summary>
    public static readonly Color32[] GradeAccents =
    [
        new(150, 154, 160), new(80, 190, 90), new(70, 140, 230), new(170, 90, 220), new(240, 190, 60), new(230, 60, 60),
    ];

    /// <summary>
    /// The class weapon of one grade (1 to 6), a part of its own so that changing weapons changes the model: a blade,
    /// a spear and shield, a staff, a bow, a hammer or two blades, with the grade's accent and, from the fourth grade,
    /// larger fittings.
    /// </summary>
    public static Mesh Weapon(string name, ClassLook look, int grade)
    {
        var b = new MeshBuilder();
        var accent = GradeAccents[Math.Clamp(grade, 1, GradeAccents.Length) - 1];
        float fitting = grade >= 4 ? 1.5f : 1f;
        switch (look.Kit)
        {
            case ClassLook.Gear.Greatsword:
                b.Box(new Vector3(0.12f, 1.45f, -0.2f), new Vector3(0.1f, 1.2f, 0.04f), Steel, Spine);
                b.Box(new Vector3(0.12f, 1.98f, -0.2f), new Vector3(0.32f * fitting, 0.06f, 0.08f), accent, Spine);
                b.Box(new Vector3(0.12f, 2.1f, -0.2f), new Vector3(0.05f, 0.18f, 0.05f), Leather, Spine);
                break;
            case ClassLook.Gear.ShieldAndSpear:
                b.Box(new Vector3(-0.46f, 1.3f, 0.02f), new Vector3(0.06f, 0.62f, 0.46f), look.Trim, ArmL);
                b.Box(new Vector3(-0.5f, 1.3f, 0.02f), new Vector3(0.03f, 0.5f, 0.36f), look.Cloth, ArmL);
                b.Box(new Vector3(-0.52f, 1.3f, 0.02f), new Vector3(0.02f, 0.14f * fitting, 0.14f * fitting), accent, ArmL);
                b.Box(new Vector3(0.36f, 1.2f, 0.08f), new Vector3(0.05f, 1.8f, 0.05f), Wood, ArmR);
                b.Box(new Vector3(0.36f, 2.16f, 0.08f), new Vector3(0.08f, 0.2f * fitting, 0.08f), accent, ArmR);
                break;
            case ClassLook.Gear.RobeAndStaff:
                b.Box(new Vector3(0.36f, 1.2f, 0.1f), new Vector3(0.05f, 1.7f, 0.05f), Wood, ArmR);
                b.Box(new Vector3(0.36f, 2.08f, 0.1f), new Vector3(0.12f * fitting, 0.12f * fitting, 0.12f * fitting), accent, ArmR);
                break;
            case ClassLook.Gear.BowAndQuiver:
                b.Box(new Vector3(-0.44f, 1.25f, 0.06f), new Vector3(0.04f, 1.1f, 0.06f), Wood, ArmL);
                b.Box(new Vector3(-0.44f, 1.25f, 0.1f), new Vector3(0.01f, 1.05f, 0.01f), new Color32(230, 230, 220), ArmL);
                b.Box(new Vector3(-0.44f, 1.25f, 0.06f), new Vector3(0.06f, 0.12f * fitting, 0.08f), accent, ArmL);
                break;
            case ClassLook.Gear.Hammer:
                b.Box(new Vector3(0.38f, 1.0f, 0.1f), new Vector3(0.06f, 1.0f, 0.06f), Wood, ArmR);
                b.Box(new Vector3(0.38f, 0.5f, 0.1f), new Vector3(0.22f, 0.22f, 0.36f * fitting), look.Trim, ArmR);
                b.Box(new Vector3(0.38f, 0.5f, 0.1f), new Vector3(0.24f, 0.08f, 0.2f), accent, ArmR);
                break;
            case ClassLook.Gear.TwinBlades:
                foreach (var (bone, x) in new[] { (ArmL, -0.36f), (ArmR, 0.36f) })
                {
                    b.Box(new Vector3(x, 0.8f, 0.12f), new Vector3(0.03f, 0.56f, 0.08f), Steel, bone);
                    b.Box(new Vector3(x, 1.08f, 0.12f), new Vector3(0.05f, 0.04f, 0.14f * fitting), accent, bone);
                }
                break;
        }
        return b.Build(name, BindPoses());
    }

    /// <summary>A hood over the top, back and sides of the head, leaving the face free; worn in place of the hair.</summary>
    public static Mesh Hood(string name, Color32 cloth, Color32 hem)
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0f, 2.01f, -0.01f), new Vector3(0.37f, 0.12f, 0.37f), cloth, Spine);
        b.Box(new Vector3(0f, 1.84f, -0.15f), new Vector3(0.37f, 0.36f, 0.09f), cloth, Spine);
        foreach (float x in new[] { -0.175f, 0.175f })
            b.Box(new Vector3(x, 1.86f, 0f), new Vector3(0.04f, 0.3f, 0.33f), cloth, Spine);
        b.Box(new Vector3(0f, 1.97f, 0.165f), new Vector3(0.37f, 0.04f, 0.03f), hem, Spine);
        return b.Build(name, BindPoses());
    }

    /// <summary>
    /// A face: the head in the skin tone with the look its choice shows in the customisation icons (0 calm, 1 fierce
    /// with a scar, 2 gentle with closed, smiling eyes and rosy cheeks).
    /// </summary>
    public static Mesh Face(string name, Color32 skin, int choice)
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0f, 1.82f, 0f), new Vector3(0.3f, 0.32f, 0.3f), skin, Spine);
        float eyeHeight = choice switch { 1 => 0.03f, 2 => 0.015f, _ => 0.05f };
        foreach (float x in new[] { -0.07f, 0.07f })
        {
            b.Box(new Vector3(x, 1.85f, 0.151f), new Vector3(0.05f, eyeHeight, 0.01f), Eye, Spine);
            b.Box(new Vector3(x, choice == 2 ? 1.915f : 1.9f, 0.151f), new Vector3(0.07f, 0.015f, 0.01f), Eye, Spine);
        }
        b.Box(new Vector3(0f, 1.76f, 0.152f), new Vector3(choice == 1 ? 0.1f : 0.08f, 0.015f, 0.01f), new Color32(150, 80, 70), Spine);
        if (choice == 1)
            b.Box(new Vector3(0.1f, 1.81f, 0.152f), new Vector3(0.015f, 0.08f, 0.01f), new Color32(170, 70, 60), Spine);
        if (choice == 2)
            foreach (float x in new[] { -0.095f, 0.095f })
                b.Box(new Vector3(x, 1.8f, 0.152f), new Vector3(0.045f, 0.025f, 0.01f), new Color32(230, 140, 130), Spine);
        return b.Build(name, BindPoses());
    }

    /// <summary>Hair in one of four cuts, as the customisation icons draw them: short, long, spikes, and a tail.</summary>
    public static Mesh Hair(string name, Color32 colour, int cut)
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0f, 1.99f, -0.02f), new Vector3(0.33f, 0.1f, 0.34f), colour, Spine);
        b.Box(new Vector3(0f, 1.86f, -0.12f), new Vector3(0.33f, 0.3f, 0.1f), colour, Spine);
        switch (cut % 4)
        {
            case 1:
                b.Box(new Vector3(0f, 1.7f, -0.15f), new Vector3(0.34f, 0.34f, 0.08f), colour, Spine);
                break;
            case 2:
                foreach (float x in new[] { -0.1f, 0f, 0.1f })
                    b.Box(new Vector3(x, 2.08f, 0f), new Vector3(0.07f, 0.1f, 0.07f), colour, Spine);
                break;
            case 3:
                b.Box(new Vector3(0f, 1.78f, -0.22f), new Vector3(0.08f, 0.36f, 0.08f), colour, Spine);
                break;
        }
        return b.Build(name, BindPoses());
    }
}
