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
public static partial class ClassBodies
{
    private const int Hips = 0, Spine = 1, ArmL = 2, ArmR = 3, LegL = 4, LegR = 5, Head = 6, HandL = 7, HandR = 8;

    private static readonly Color32 Boots = new(58, 42, 32);
    private static readonly Color32 Leather = new(92, 64, 40);
    private static readonly Color32 Steel = new(186, 190, 198);
    private static readonly Color32 Wood = new(120, 84, 48);
    private static readonly Color32 Eye = new(30, 30, 36);
    private static readonly Color32 Gold = new(214, 176, 84);

    /// <summary>Skin tones of the face choices, in choice order.</summary>
    public static readonly Color32[] Skins = [new(236, 196, 158), new(214, 170, 128), new(178, 130, 92)];

    /// <summary>Hair colours of the hair choices, in choice order: the colours of their customisation icons.</summary>
    public static readonly Color32[] Hairs = [new(82, 56, 38), new(232, 196, 110), new(196, 70, 46), new(210, 214, 224)];

    public static Matrix4x4[] BindPoses() => [.. CharacterRig.Bones.Select(bone => Matrix4x4.CreateTranslation(-bone.At))];

    private static Quaternion Roll(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);

    private static Quaternion Pitch(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * MathF.PI / 180f);

    private static bool Armoured(ClassLook look) => look.Kit is ClassLook.Gear.Greatsword or ClassLook.Gear.ShieldAndSpear or ClassLook.Gear.Hammer;

    /// <summary>
    /// The colours of a figure's body: its coat or tunic, the collar's trim, trousers, knee guards, forearms and skin.
    /// </summary>
    public sealed record Clothes(Color32 Cloth, Color32 Trim, Color32 Trousers, Color32 Knee, Color32 Forearm, Color32 Skin);

    /// <summary>
    /// Where the pieces of a figure go: the base body, which every look keeps (neck, trousers and belt, forearms,
    /// hands, boots and what the class carries besides its clothes), and the top, a part of its own that an armour top
    /// takes the place of. Armour bottoms, gloves and shoes go over the base body's own. A person of the world has both
    /// in one mesh.
    /// </summary>
    public sealed record FigureParts(MeshBuilder Base, MeshBuilder Top)
    {
        public static FigureParts One(MeshBuilder b) => new(b, b);
    }

    private static Clothes ClassClothes(ClassLook look)
    {
        var trousers = look.Kit == ClassLook.Gear.BowAndQuiver ? Leather : new Color32(64, 58, 54);
        var knee = Armoured(look) ? look.Trim : Leather;
        var forearm = look.Kit == ClassLook.Gear.RobeAndStaff ? look.Cloth : Leather;
        return new Clothes(look.Cloth, look.Trim, trousers, knee, forearm, Skins[0]);
    }

    private static FigureParts ClassFigure(ClassLook look)
    {
        var parts = new FigureParts(new MeshBuilder(), new MeshBuilder());
        AddFigure(parts, ClassClothes(look));
        AddGear(parts, look);
        return parts;
    }

    /// <summary>
    /// The class base body: what stays on the figure whatever it wears (neck, trousers and belt, forearms, hands, boots
    /// and, for the archer, the quiver). What it wears above them with nothing on is the class's default top.
    /// </summary>
    public static Mesh Body(ClassLook look) => ClassFigure(look).Base.Build("character_body_" + look.ClassName.ToLowerInvariant(), BindPoses());

    /// <summary>The class's own coat or tunic with the armour and robes its outline shows: the top it wears with nothing on.</summary>
    public static Mesh DefaultTop(ClassLook look) => ClassFigure(look).Top.Build("character_top_" + look.ClassName.ToLowerInvariant(), BindPoses());

    /// <summary>
    /// The body every character and every person of the world stands in: boots with cuffs and toes, trousers with
    /// knee guards, a belt with its buckle, a waist narrower than the chest, a collar and neck, shoulders, sleeves,
    /// bracers and hands.
    /// </summary>
    public static void AddFigure(MeshBuilder b, Clothes clothes) => AddFigure(FigureParts.One(b), clothes);

    private static void AddFigure(FigureParts parts, Clothes clothes)
    {
        var (body, top) = parts;
        foreach (var (bone, x) in new[] { (LegL, -0.14f), (LegR, 0.14f) })
        {
            body.Trunk(new Vector3(x, 0.58f, 0f), new Vector3(x, 1.02f, 0f), new Vector2(0.16f, 0.18f), new Vector2(0.2f, 0.22f), clothes.Trousers, bone, sides: 7);
            body.Trunk(new Vector3(x, 0.3f, 0.005f), new Vector3(x, 0.6f, 0.005f), new Vector2(0.14f, 0.16f), new Vector2(0.16f, 0.18f), clothes.Trousers, bone, sides: 7);
            body.Ball(new Vector3(x, 0.58f, 0.085f), new Vector3(0.14f, 0.12f, 0.07f), clothes.Knee, bone, sides: 6, bands: 3);
            body.Trunk(new Vector3(x, 0f, 0.02f), new Vector3(x, 0.3f, 0.01f), new Vector2(0.2f, 0.24f), new Vector2(0.18f, 0.21f), Boots, bone, sides: 7);
            body.Trunk(new Vector3(x, 0.27f, 0.01f), new Vector3(x, 0.33f, 0.01f), new Vector2(0.22f, 0.25f), new Vector2(0.22f, 0.25f), Leather, bone, sides: 7);
            body.Ball(new Vector3(x, 0.06f, 0.13f), new Vector3(0.18f, 0.12f, 0.2f), Boots, bone, sides: 6, bands: 3);
        }
        top.Trunk(new Vector3(0f, 0.9f, 0f), new Vector3(0f, 1.12f, 0f), new Vector2(0.42f, 0.25f), new Vector2(0.46f, 0.27f), clothes.Cloth, Hips);
        body.Trunk(new Vector3(0f, 1.085f, 0f), new Vector3(0f, 1.155f, 0f), new Vector2(0.5f, 0.3f), new Vector2(0.5f, 0.3f), Leather, Hips);
        body.Box(new Vector3(0f, 1.12f, 0.152f), new Vector3(0.08f, 0.06f, 0.01f), Gold, Hips);
        // A waist narrower than the chest, which swells to the shoulders and rounds over them to the collar.
        top.Trunk(new Vector3(0f, 1.15f, 0f), new Vector3(0f, 1.38f, 0f), new Vector2(0.42f, 0.25f), new Vector2(0.5f, 0.29f), clothes.Cloth, Spine);
        top.Trunk(new Vector3(0f, 1.36f, 0f), new Vector3(0f, 1.6f, 0f), new Vector2(0.5f, 0.29f), new Vector2(0.54f, 0.31f), clothes.Cloth, Spine);
        top.Ball(new Vector3(0f, 1.6f, 0f), new Vector3(0.54f, 0.14f, 0.31f), clothes.Cloth, Spine, sides: 8, bands: 3);
        top.Trunk(new Vector3(0f, 1.63f, 0f), new Vector3(0f, 1.69f, 0f), new Vector2(0.34f, 0.24f), new Vector2(0.28f, 0.2f), clothes.Trim, Spine);
        body.Tube(new Vector3(0f, 1.62f, 0f), new Vector3(0f, 1.74f, 0f), 0.065f, 0.06f, clothes.Skin, Spine);
        foreach (var (bone, x) in new[] { (ArmL, -0.34f), (ArmR, 0.34f) })
        {
            top.Ball(new Vector3(x, 1.63f, 0f), new Vector3(0.19f, 0.19f, 0.2f), clothes.Cloth, bone);
            top.Tube(new Vector3(x, 1.62f, 0f), new Vector3(x, 1.31f, 0.005f), 0.07f, 0.064f, clothes.Cloth, bone, sides: 7);
            body.Tube(new Vector3(x, 1.33f, 0.01f), new Vector3(x, 1.12f, 0.02f), 0.07f, 0.058f, clothes.Forearm, bone, sides: 7);
            Mitten(body, new Vector3(x, 1.06f, 0.02f), clothes.Skin, bone);
        }
    }

    /// <summary>
    /// A hand hanging from the arm, its middle at <paramref name="hand"/>: a palm broad from front to back and thin
    /// across, tapering from the knuckles to the wrist, the fingers held together in a rounded end that curls in a little
    /// towards the body, and the thumb before them on the body's side. <paramref name="scale"/> fattens it for a glove.
    /// It is bound to the wrist of the arm it hangs from, so that it turns with what it holds.
    /// </summary>
    private static void Mitten(MeshBuilder b, Vector3 hand, Color32 colour, int arm, float scale = 1f)
    {
        int bone = WristOf(arm);
        float inward = -MathF.Sign(hand.X);
        Vector3 At(float across, float up, float ahead) => hand + new Vector3(across * inward, up, ahead) * scale;
        b.Trunk(At(0f, -0.03f, 0.004f), At(0f, 0.06f, 0f), new Vector2(0.084f, 0.124f) * scale, new Vector2(0.078f, 0.098f) * scale, colour, bone, sides: 6);
        b.Ball(At(0.008f, -0.036f, 0.006f), new Vector3(0.074f, 0.08f, 0.122f) * scale, colour, bone, sides: 6, bands: 4);
        b.Tube(At(0.012f, 0.036f, 0.048f), At(0.02f, -0.022f, 0.08f), 0.027f * scale, 0.021f * scale, colour, bone, sides: 5);
    }

    /// <summary>The wrist bone below an arm, where a hand and its grip turn; any other bone is its own.</summary>
    private static int WristOf(int arm) => arm switch { ArmL => HandL, ArmR => HandR, _ => arm };

    // What the class wears besides its weapon, the part of its outline that names it: plate for the warrior, the
    // guardian's heavy mail, the magician's robe and mantle, the archer's leathers and quiver, the titan's furs, the
    // blader's long coat and scarf.
    private static void AddGear(FigureParts parts, ClassLook look)
    {
        var (body, top) = parts;
        switch (look.Kit)
        {
            case ClassLook.Gear.Greatsword:
                Shoulder(top, () =>
                {
                    foreach (var (bone, x) in new[] { (ArmL, -1f), (ArmR, 1f) })
                    {
                        top.RoundedBox(new Vector3(x * 0.36f, 1.73f, 0f), new Vector3(0.28f, 0.08f, 0.3f), Roll(x * 14f), 0.025f, look.Trim, bone);
                        top.RoundedBox(new Vector3(x * 0.39f, 1.64f, 0f), new Vector3(0.24f, 0.07f, 0.27f), Roll(x * 24f), 0.022f, look.Trim, bone);
                    }
                });
                top.RoundedBox(new Vector3(0f, 1.5f, 0.16f), new Vector3(0.44f, 0.3f, 0.03f), 0.012f, look.Trim, Spine);
                top.Box(new Vector3(0f, 1.5f, 0.177f), new Vector3(0.05f, 0.26f, 0.01f), look.Cloth, Spine);
                foreach (float x in new[] { -0.13f, 0.13f })
                    top.Box(new Vector3(x, 0.92f, 0.12f), new Vector3(0.18f, 0.22f, 0.04f), Pitch(-8f), look.Trim, Hips);
                top.Box(new Vector3(0f, 1.45f, 0.17f), new Vector3(0.06f, 0.58f, 0.01f), Roll(35f), Leather, Spine);
                break;
            case ClassLook.Gear.ShieldAndSpear:
                Shoulder(top, () =>
                {
                    foreach (var (bone, x) in new[] { (ArmL, -0.37f), (ArmR, 0.37f) })
                        top.Stone(new Vector3(x, 1.7f, 0f), new Vector3(0.32f, 0.22f, 0.34f), x < 0 ? 41 : 42, look.Trim, bone: bone);
                });
                top.Box(new Vector3(0f, 1.67f, 0f), new Vector3(0.38f, 0.1f, 0.3f), look.Trim, Spine);
                top.RoundedBox(new Vector3(0f, 1.48f, 0.165f), new Vector3(0.46f, 0.36f, 0.03f), 0.012f, look.Trim, Spine);
                top.Box(new Vector3(0f, 1.5f, 0.183f), new Vector3(0.12f, 0.14f, 0.01f), look.Cloth, Spine);
                top.Trunk(new Vector3(0f, 0.8f, 0f), new Vector3(0f, 1.04f, 0f), new Vector2(0.54f, 0.36f), new Vector2(0.48f, 0.31f), look.Trim, Hips);
                foreach (var (bone, x) in new[] { (LegL, -0.14f), (LegR, 0.14f) })
                    top.Box(new Vector3(x, 0.42f, 0.1f), new Vector3(0.16f, 0.3f, 0.03f), look.Trim, bone);
                break;
            case ClassLook.Gear.RobeAndStaff:
                Skirt(top, () =>
                {
                    top.Cone(new Vector3(0f, 0.14f, 0f), 0.38f, 0.96f, 8, look.Cloth, topRadius: 0.27f, turnDegrees: 22.5f, bone: Hips);
                    top.Cone(new Vector3(0f, 0.1f, 0f), 0.39f, 0.08f, 8, look.Trim, topRadius: 0.39f, turnDegrees: 22.5f, bone: Hips);
                });
                top.Cone(new Vector3(0f, 1.52f, 0f), 0.38f, 0.16f, 8, look.Trim, topRadius: 0.2f, turnDegrees: 22.5f, bone: Spine);
                top.Box(new Vector3(0f, 1.74f, -0.1f), new Vector3(0.38f, 0.18f, 0.05f), Pitch(-12f), look.Trim, Spine);
                top.Box(new Vector3(0.1f, 0.96f, 0.16f), new Vector3(0.08f, 0.3f, 0.02f), look.Trim, Hips);
                // The robe's sleeves, seamed in the trim at the shoulder, bell out to the wrist.
                foreach (var (bone, x) in new[] { (ArmL, -0.35f), (ArmR, 0.35f) })
                {
                    SleeveSeam(top, look.Trim, bone, x);
                    top.Trunk(new Vector3(x, 1.08f, 0.02f), new Vector3(x, 1.34f, 0.02f), new Vector2(0.22f, 0.24f), new Vector2(0.16f, 0.18f), look.Cloth, bone, sides: 7);
                    top.Trunk(new Vector3(x, 1.06f, 0.02f), new Vector3(x, 1.1f, 0.02f), new Vector2(0.23f, 0.25f), new Vector2(0.23f, 0.25f), look.Trim, bone, sides: 7);
                }
                break;
            case ClassLook.Gear.BowAndQuiver:
                top.Box(new Vector3(0f, 1.62f, -0.04f), new Vector3(0.52f, 0.1f, 0.36f), new Color32(44, 80, 42), Spine);
                top.Box(new Vector3(0f, 1.48f, -0.08f), new Vector3(0.5f, 0.3f, 0.2f), Pitch(8f), new Color32(44, 80, 42), Spine);
                top.Box(new Vector3(0f, 1.42f, 0.16f), new Vector3(0.06f, 0.6f, 0.01f), Roll(-35f), Leather, Spine);
                foreach (var (bone, side) in new[] { (ArmL, -1f), (ArmR, 1f) })
                    ShoulderShell(top, look.Trim, bone, side);
                // The quiver leans out to the left shoulder and rides low on the back, so that its fletchings stand
                // behind the shoulder, clear of the head.
                body.Box(new Vector3(-0.17f, 1.36f, -0.245f), new Vector3(0.14f, 0.56f, 0.12f), Roll(-26f), Leather, Spine);
                foreach (var (x, colour) in new[] { (-0.16f, new Color32(230, 230, 220)), (-0.11f, new Color32(190, 60, 50)), (-0.06f, new Color32(230, 230, 220)) })
                {
                    body.Box(new Vector3(x - 0.17f, 1.66f, -0.245f), new Vector3(0.016f, 0.1f, 0.016f), Roll(-26f), Wood, Spine);
                    body.Box(new Vector3(x - 0.2f, 1.74f, -0.245f), new Vector3(0.03f, 0.1f, 0.045f), Roll(-26f), colour, Spine);
                }
                body.Box(new Vector3(-0.27f, 1.62f, -0.245f), new Vector3(0.17f, 0.045f, 0.14f), Roll(-26f), Boots, Spine);
                body.Box(new Vector3(0.2f, 0.98f, 0.1f), new Vector3(0.1f, 0.12f, 0.08f), Leather, Hips);
                break;
            case ClassLook.Gear.Hammer:
                top.Stone(new Vector3(0f, 1.7f, -0.03f), new Vector3(0.78f, 0.22f, 0.46f), 43, new Color32(120, 104, 86), bone: Spine);
                Shoulder(top, () => top.Stone(new Vector3(0.4f, 1.72f, 0f), new Vector3(0.34f, 0.24f, 0.36f), 44, look.Trim, bone: ArmR));
                top.Box(new Vector3(0f, 1.12f, 0f), new Vector3(0.56f, 0.13f, 0.32f), Leather, Hips);
                top.Box(new Vector3(0f, 1.12f, 0.165f), new Vector3(0.15f, 0.13f, 0.02f), look.Trim, Hips);
                top.Box(new Vector3(0f, 1.45f, 0.162f), new Vector3(0.07f, 0.5f, 0.01f), Roll(40f), Leather, Spine);
                top.Box(new Vector3(0f, 1.45f, 0.162f), new Vector3(0.07f, 0.5f, 0.01f), Roll(-40f), Leather, Spine);
                foreach (var (bone, x) in new[] { (ArmL, -0.34f), (ArmR, 0.34f) })
                    top.Box(new Vector3(x, 1.22f, 0.01f), new Vector3(0.16f, 0.18f, 0.18f), look.Trim, bone);
                break;
            case ClassLook.Gear.TwinBlades:
                top.Box(new Vector3(0f, 1.69f, 0f), new Vector3(0.22f, 0.09f, 0.22f), look.Trim, Spine);
                top.Box(new Vector3(0.08f, 1.48f, -0.19f), new Vector3(0.08f, 0.4f, 0.02f), Pitch(18f), look.Trim, Spine);
                top.Box(new Vector3(0f, 1.16f, 0f), new Vector3(0.5f, 0.09f, 0.31f), look.Trim, Hips);
                foreach (float x in new[] { -0.11f, 0.11f })
                    top.Box(new Vector3(x, 0.7f, -0.17f), new Vector3(0.18f, 0.62f, 0.03f), Pitch(12f), look.Cloth, Hips);
                Shoulder(top, () => top.Box(new Vector3(-0.37f, 1.72f, 0f), new Vector3(0.22f, 0.08f, 0.24f), Roll(-16f), new Color32(70, 70, 80), ArmL));
                break;
        }
    }
}
