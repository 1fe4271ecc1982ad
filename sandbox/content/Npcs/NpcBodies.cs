using System.Numerics;
using Hearth;
using Hearth.Rendering;
using Ostrel.Content.Characters;
using Ostrel.Content.Scenes;

namespace Ostrel.Content.Npcs;

/// <summary>The NPCs' meshes on the sample rig's bones: head, face and hair with each one's clothes and gear.</summary>
public static class NpcBodies
{
    private const int Hips = 0, Spine = 1, ArmL = 2, ArmR = 3, LegL = 4, LegR = 5;

    private static readonly Color32 Skin = new(226, 184, 146);
    private static readonly Color32 Boots = new(58, 42, 32);
    private static readonly Color32 Leather = new(110, 74, 44);
    private static readonly Color32 Steel = new(176, 182, 192);
    private static readonly Color32 Wood = new(120, 84, 48);

    /// <summary>A stout camp quartermaster: brown coat under a canvas apron, a satchel, rolled sleeves and a beard.</summary>
    public static Mesh Quartermaster()
    {
        var coat = new Color32(126, 86, 52);
        var apron = new Color32(214, 196, 156);
        var hair = new Color32(96, 62, 36);
        var b = new MeshBuilder();
        Legs(b, new Color32(80, 66, 54));
        b.Box(new Vector3(0f, 1.04f, 0f), new Vector3(0.56f, 0.26f, 0.34f), coat, Hips);
        b.Box(new Vector3(0f, 1.4f, 0f), new Vector3(0.58f, 0.62f, 0.36f), coat, Spine);
        b.Box(new Vector3(0f, 1.1f, 0.185f), new Vector3(0.42f, 0.74f, 0.02f), apron, Spine);
        b.Box(new Vector3(0f, 1.6f, 0.19f), new Vector3(0.3f, 0.04f, 0.02f), Leather, Spine);
        b.Box(new Vector3(0.32f, 1.0f, -0.06f), new Vector3(0.12f, 0.22f, 0.26f), Leather, Hips);
        b.Box(new Vector3(0.1f, 1.38f, 0f), new Vector3(0.06f, 0.66f, 0.38f), Leather, Spine, yawDegrees: 0f);
        Arms(b, coat, Skin, 0.15f);
        Head(b, 0, head =>
        {
            ClassBodies.HairCap(head, hair, 0f, Spine);
            // A full beard under the mouth, from ear to ear round the chin, and a moustache over the lip.
            head.Ball(new Vector3(0f, 1.718f, 0.07f), new Vector3(0.21f, 0.1f, 0.17f), hair, Spine, sides: 8, bands: 4);
            foreach (float side in new[] { -1f, 1f })
                head.Ball(new Vector3(side * 0.1f, 1.78f, 0.04f), new Vector3(0.05f, 0.14f, 0.1f), hair, Spine, sides: 6, bands: 3);
            head.Ball(new Vector3(0f, 1.772f, 0.146f), new Vector3(0.09f, 0.022f, 0.03f), hair, Spine, sides: 6, bands: 3);
        });
        return b.Build("npc_body_quartermaster", ClassBodies.BindPoses());
    }

    /// <summary>The camp's guard captain: blue tabard over mail, pauldrons, a plumed helm, a spear and a round shield.</summary>
    public static Mesh GuardCaptain()
    {
        var tabard = new Color32(46, 72, 142);
        var trim = new Color32(216, 178, 86);
        var plume = new Color32(170, 36, 40);
        var b = new MeshBuilder();
        Legs(b, new Color32(64, 64, 72));
        b.Box(new Vector3(0f, 1.02f, 0f), new Vector3(0.52f, 0.24f, 0.3f), Steel, Hips);
        b.Box(new Vector3(0f, 1.4f, 0f), new Vector3(0.54f, 0.64f, 0.32f), Steel, Spine);
        b.Box(new Vector3(0f, 1.2f, 0.17f), new Vector3(0.34f, 0.9f, 0.02f), tabard, Spine);
        b.Box(new Vector3(0f, 1.5f, 0.182f), new Vector3(0.12f, 0.12f, 0.01f), trim, Spine);
        foreach (float x in new[] { -0.34f, 0.34f })
            b.Box(new Vector3(x, 1.7f, 0f), new Vector3(0.26f, 0.14f, 0.32f), trim, Spine);
        Arms(b, Steel, new Color32(90, 70, 50), 0.17f);
        Head(b, 1, head =>
        {
            ClassBodies.HairCap(head, new Color32(40, 32, 28), 0f, Spine);
            // A round helm over the hair with a gilt band at the brow and a crest of plume from front to back.
            head.Ball(new Vector3(0f, 1.975f, -0.015f), new Vector3(0.35f, 0.25f, 0.35f), Steel, Spine, sides: 10, bands: 5);
            head.Trunk(new Vector3(0f, 1.905f, -0.01f), new Vector3(0f, 1.945f, -0.01f), new Vector2(0.345f, 0.345f), new Vector2(0.34f, 0.34f), trim, Spine, sides: 10);
            head.Box(new Vector3(0f, 2.12f, -0.03f), new Vector3(0.05f, 0.12f, 0.3f), plume, Spine);
        });
        b.Box(new Vector3(0.4f, 1.2f, 0.1f), new Vector3(0.05f, 2.0f, 0.05f), Wood, ArmR);
        b.Cone(new Vector3(0.4f, 2.2f, 0.1f), 0.06f, 0.26f, 4, Steel);
        b.Box(new Vector3(-0.44f, 1.28f, 0.06f), new Vector3(0.06f, 0.56f, 0.56f), tabard, ArmL);
        b.Box(new Vector3(-0.475f, 1.28f, 0.06f), new Vector3(0.02f, 0.16f, 0.16f), trim, ArmL);
        return b.Build("npc_body_guardcaptain", ClassBodies.BindPoses());
    }

    private static void Legs(MeshBuilder b, Color32 trousers)
    {
        foreach (var (bone, x) in new[] { (LegL, -0.15f), (LegR, 0.15f) })
        {
            b.Box(new Vector3(x, 0.62f, 0f), new Vector3(0.2f, 0.72f, 0.22f), trousers, bone);
            b.Box(new Vector3(x, 0.13f, 0.04f), new Vector3(0.22f, 0.26f, 0.3f), Boots, bone);
        }
    }

    private static void Arms(MeshBuilder b, Color32 sleeve, Color32 hands, float thickness)
    {
        foreach (var (bone, x) in new[] { (ArmL, -0.36f), (ArmR, 0.36f) })
        {
            b.Box(new Vector3(x, 1.45f, 0f), new Vector3(thickness, 0.5f, thickness + 0.02f), sleeve, bone);
            b.Box(new Vector3(x, 1.13f, 0f), new Vector3(0.13f, 0.16f, 0.14f), hands, bone);
        }
    }

    /// <summary>
    /// A neck and the players' modelled head with the look of a face choice, drawn as large as theirs, and what the
    /// NPC wears on it, built in the head's place.
    /// </summary>
    private static void Head(MeshBuilder b, int face, Action<MeshBuilder> wears)
    {
        b.Box(new Vector3(0f, 1.66f, 0f), new Vector3(0.14f, 0.08f, 0.14f), Skin, Spine);
        b.Placement = HeadShape.Enlargement;
        ClassBodies.AddHead(b, Skin, face, Spine);
        wears(b);
        b.Placement = System.Numerics.Matrix4x4.Identity;
    }
}
