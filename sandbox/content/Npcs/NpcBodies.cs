using System.Numerics;
using Hearth;
using Hearth.Rendering;
using Ostrel.Content.Characters;
using Ostrel.Content.Scenes;

namespace Ostrel.Content.Npcs;

/// <summary>The NPCs' meshes on the sample rig's bones: head, face and hair with each one's clothes and gear.</summary>
public static class NpcBodies
{
    private const int Hips = 0, Spine = 1, ArmL = 2, ArmR = 3;

    private static readonly Color32 Skin = new(226, 184, 146);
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
        ClassBodies.AddFigure(b, new ClassBodies.Clothes(coat, Leather, new Color32(80, 66, 54), Leather, Skin, Skin));
        // A belly under the coat, and the apron hung from the neck over it down to the knees.
        b.Ball(new Vector3(0f, 1.27f, 0.06f), new Vector3(0.5f, 0.42f, 0.3f), coat, Spine, sides: 8, bands: 4);
        b.RoundedBox(new Vector3(0f, 1.08f, 0.215f), new Vector3(0.4f, 0.62f, 0.025f), 0.01f, apron, Hips);
        b.RoundedBox(new Vector3(0f, 1.44f, 0.2f), new Vector3(0.3f, 0.26f, 0.025f), 0.01f, apron, Spine);
        b.Box(new Vector3(0f, 1.16f, 0.232f), new Vector3(0.22f, 0.12f, 0.01f), MeshBuilder.Scaled(apron, 0.86f), Hips);
        foreach (float x in new[] { -0.13f, 0.13f })
            b.Box(new Vector3(x, 1.6f, 0.15f), new Vector3(0.03f, 0.14f, 0.08f), Pitch(-30f), apron, Spine);
        // The satchel on the right hip on its strap across the chest.
        b.RoundedBox(new Vector3(0.3f, 1.0f, -0.02f), new Vector3(0.12f, 0.22f, 0.26f), 0.02f, Leather, Hips);
        b.Box(new Vector3(0.37f, 1.06f, -0.02f), new Vector3(0.02f, 0.1f, 0.2f), MeshBuilder.Scaled(Leather, 0.8f), Hips);
        b.Box(new Vector3(0f, 1.38f, 0.17f), new Vector3(0.06f, 0.68f, 0.01f), Roll(-38f), Leather, Spine);
        b.Box(new Vector3(0f, 1.38f, -0.17f), new Vector3(0.06f, 0.68f, 0.01f), Roll(38f), Leather, Spine);
        ClassBodies.AddWornHead(b, Skin, 0, Spine, head =>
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
        ClassBodies.AddFigure(b, new ClassBodies.Clothes(Steel, trim, new Color32(64, 64, 72), Steel, Leather, Skin));
        // The tabard falls from the shoulders to the knees before and behind, with the camp's gilt badge and hem.
        foreach (float z in new[] { 0.17f, -0.17f })
        {
            b.RoundedBox(new Vector3(0f, 1.34f, z), new Vector3(0.38f, 0.5f, 0.025f), 0.01f, tabard, Spine);
            b.RoundedBox(new Vector3(0f, 0.86f, z * 0.95f), new Vector3(0.32f, 0.42f, 0.025f), Pitch(z > 0f ? -6f : 6f), 0.01f, tabard, Hips);
            b.Box(new Vector3(0f, 0.66f, z * 0.93f), new Vector3(0.32f, 0.04f, 0.03f), trim, Hips);
        }
        b.Stone(new Vector3(0f, 1.44f, 0.186f), new Vector3(0.12f, 0.14f, 0.02f), 45, trim, bone: Spine);
        b.Trunk(new Vector3(0f, 1.08f, 0f), new Vector3(0f, 1.15f, 0f), new Vector2(0.52f, 0.32f), new Vector2(0.52f, 0.32f), Leather, Hips);
        foreach (var (bone, x) in new[] { (ArmL, -1f), (ArmR, 1f) })
        {
            b.Stone(new Vector3(x * 0.37f, 1.7f, 0f), new Vector3(0.3f, 0.2f, 0.32f), x < 0 ? 46 : 47, Steel, bone: bone);
            b.RoundedBox(new Vector3(x * 0.4f, 1.62f, 0f), new Vector3(0.22f, 0.05f, 0.28f), Roll(x * 22f), 0.015f, trim, bone);
        }
        ClassBodies.AddWornHead(b, Skin, 1, Spine, head =>
        {
            ClassBodies.HairCap(head, new Color32(40, 32, 28), 0f, Spine);
            // A round helm over the hair with a gilt band at the brow and a crest of plume from front to back.
            head.Ball(new Vector3(0f, 1.975f, -0.015f), new Vector3(0.35f, 0.25f, 0.35f), Steel, Spine, sides: 10, bands: 5);
            head.Trunk(new Vector3(0f, 1.905f, -0.01f), new Vector3(0f, 1.945f, -0.01f), new Vector2(0.345f, 0.345f), new Vector2(0.34f, 0.34f), trim, Spine, sides: 10);
            head.Box(new Vector3(0f, 2.12f, -0.03f), new Vector3(0.05f, 0.12f, 0.3f), plume, Spine);
        });
        b.Tube(new Vector3(0.4f, 0.2f, 0.1f), new Vector3(0.4f, 2.2f, 0.1f), 0.028f, 0.024f, Wood, ArmR, sides: 6);
        b.Box(new Vector3(0.4f, 2.2f, 0.1f), new Vector3(0.07f, 0.05f, 0.07f), trim, ArmR);
        b.Spike(new Vector3(0.4f, 2.22f, 0.1f), new Vector3(0.4f, 2.5f, 0.1f), 0.055f, 4, Steel, ArmR);
        // A round shield on the left forearm: a boss at its middle and a gilt rim.
        b.Tube(new Vector3(-0.455f, 1.26f, 0.06f), new Vector3(-0.505f, 1.26f, 0.06f), 0.29f, 0.29f, tabard, ArmL, sides: 12);
        b.Tube(new Vector3(-0.475f, 1.26f, 0.06f), new Vector3(-0.49f, 1.26f, 0.06f), 0.31f, 0.31f, trim, ArmL, sides: 12);
        b.Ball(new Vector3(-0.51f, 1.26f, 0.06f), new Vector3(0.06f, 0.12f, 0.12f), trim, ArmL, sides: 6, bands: 3);
        return b.Build("npc_body_guardcaptain", ClassBodies.BindPoses());
    }

    private static Quaternion Roll(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);

    private static Quaternion Pitch(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * MathF.PI / 180f);
}
