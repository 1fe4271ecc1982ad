using System.Numerics;
using Hearth;
using Hearth.Rendering;
using Ostrel.Content.Scenes;

namespace Ostrel.Content.Characters;

public static partial class ClassBodies
{
    /// <summary>
    /// The hair that every cut starts from, close over the skull: a cap over the crown down to the hairline, the
    /// temples above the ears and the back of the head to the nape (<paramref name="length"/> lower), leaving the
    /// brow and face free.
    /// </summary>
    public static void HairCap(MeshBuilder b, Color32 colour, float length, int bone)
    {
        b.Ball(new Vector3(0f, 1.948f, -0.018f), new Vector3(0.326f, 0.23f, 0.33f), colour, bone, sides: 10, bands: 5);
        b.Ball(new Vector3(0f, 1.868f - length * 0.5f, -0.07f), new Vector3(0.316f, 0.3f + length, 0.2f), colour, bone, sides: 10, bands: 5);
        foreach (float x in new[] { -0.118f, 0.118f })
            b.Ball(new Vector3(x, 1.9f, -0.025f), new Vector3(0.084f, 0.17f, 0.25f), colour, bone, sides: 6, bands: 4);
    }

    /// <summary>A lock of hair from one point to its tip, <paramref name="width"/> across at the root and flat through.</summary>
    private static void Lock(MeshBuilder b, Vector3 root, Vector3 tip, float width, Color32 colour) =>
        b.Tube(root, tip, width * 0.5f, width * 0.12f, colour, Head, sides: 5);

    /// <summary>
    /// Hair in one of four cuts, as the customisation icons draw them: short with a fringe, long to the shoulders
    /// with side locks, spikes swept up and back, and a tail tied at the nape.
    /// </summary>
    public static Mesh Hair(string name, Color32 colour, int cut)
    {
        var b = new MeshBuilder { Placement = HeadShape.Enlargement };
        var dark = MeshBuilder.Scaled(colour, 0.82f);
        switch (cut % 4)
        {
            case 0:
                HairCap(b, colour, 0f, Head);
                // A fringe combed to one side over the forehead.
                Lock(b, new Vector3(0.06f, 2.0f, 0.11f), new Vector3(-0.09f, 1.94f, 0.155f), 0.08f, colour);
                Lock(b, new Vector3(0.1f, 1.99f, 0.1f), new Vector3(0.0f, 1.935f, 0.158f), 0.07f, dark);
                Lock(b, new Vector3(-0.02f, 2.0f, 0.11f), new Vector3(-0.125f, 1.925f, 0.12f), 0.06f, colour);
                break;
            case 1:
                HairCap(b, colour, 0.08f, Head);
                b.Ball(new Vector3(0f, 1.7f, -0.105f), new Vector3(0.32f, 0.4f, 0.12f), Pitch(8f), colour, Head, sides: 8, bands: 4);
                foreach (float side in new[] { -1f, 1f })
                {
                    b.Ball(new Vector3(side * 0.148f, 1.77f, 0.03f), new Vector3(0.056f, 0.3f, 0.1f), Roll(side * -4f), colour, Head, sides: 6, bands: 4);
                    Lock(b, new Vector3(side * 0.03f, 2.01f, 0.1f), new Vector3(side * 0.13f, 1.9f, 0.14f), 0.08f, dark);
                }
                break;
            case 2:
                HairCap(b, colour, -0.04f, Head);
                foreach (var (root, tip) in new[]
                {
                    (new Vector3(-0.08f, 2.0f, 0.08f), new Vector3(-0.13f, 2.14f, 0.15f)), (new Vector3(0f, 2.03f, 0.07f), new Vector3(0.01f, 2.2f, 0.13f)),
                    (new Vector3(0.08f, 2.0f, 0.08f), new Vector3(0.14f, 2.14f, 0.14f)), (new Vector3(-0.07f, 2.03f, -0.05f), new Vector3(-0.13f, 2.18f, -0.2f)),
                    (new Vector3(0.07f, 2.03f, -0.05f), new Vector3(0.13f, 2.18f, -0.2f)), (new Vector3(0f, 1.99f, -0.11f), new Vector3(0f, 2.06f, -0.3f)),
                    (new Vector3(-0.12f, 1.95f, 0.0f), new Vector3(-0.22f, 2.04f, -0.04f)), (new Vector3(0.12f, 1.95f, 0.0f), new Vector3(0.22f, 2.04f, -0.04f)),
                })
                    b.Spike(root, tip, 0.06f, 5, colour, Head);
                Lock(b, new Vector3(0f, 2.0f, 0.1f), new Vector3(0.02f, 2.06f, 0.19f), 0.08f, dark);
                break;
            case 3:
                HairCap(b, colour, 0f, Head);
                b.Ball(new Vector3(0f, 1.86f, -0.17f), new Vector3(0.09f, 0.07f, 0.07f), new Color32(170, 50, 50), Head, sides: 6, bands: 3);
                b.Tube(new Vector3(0f, 1.85f, -0.19f), new Vector3(0f, 1.6f, -0.26f), 0.05f, 0.035f, colour, Head, sides: 6);
                b.Spike(new Vector3(0f, 1.61f, -0.258f), new Vector3(0f, 1.46f, -0.25f), 0.04f, 6, dark, Head);
                Lock(b, new Vector3(-0.06f, 2.0f, 0.11f), new Vector3(0.1f, 1.94f, 0.155f), 0.08f, colour);
                Lock(b, new Vector3(-0.1f, 1.99f, 0.1f), new Vector3(0.01f, 1.935f, 0.158f), 0.06f, dark);
                break;
        }
        return b.Build(name, BindPoses());
    }

    /// <summary>A hood over the top, back and sides of the head, leaving the face free; worn in place of the hair.</summary>
    public static Mesh Hood(string name, Color32 cloth, Color32 hem)
    {
        var b = new MeshBuilder { Placement = HeadShape.Enlargement };
        AddHoodShape(b, cloth, hem, Head);
        return b.Build(name, BindPoses());
    }

    /// <summary>The hood's pieces on <paramref name="bone"/>, with its fall over the shoulders at the back.</summary>
    public static void AddHoodShape(MeshBuilder b, Color32 cloth, Color32 hem, int bone)
    {
        b.Ball(new Vector3(0f, 1.955f, -0.026f), new Vector3(0.352f, 0.26f, 0.35f), cloth, bone, sides: 10, bands: 5);
        b.Ball(new Vector3(0f, 1.83f, -0.085f), new Vector3(0.34f, 0.36f, 0.22f), cloth, bone, sides: 10, bands: 5);
        foreach (float side in new[] { -1f, 1f })
        {
            b.Ball(new Vector3(side * 0.148f, 1.84f, -0.01f), new Vector3(0.05f, 0.28f, 0.27f), cloth, bone, sides: 6, bands: 4);
            b.Ball(new Vector3(side * 0.15f, 1.86f, 0.11f), new Vector3(0.036f, 0.22f, 0.036f), hem, bone, sides: 5, bands: 4);
        }
        b.Ball(new Vector3(0f, 1.99f, 0.122f), new Vector3(0.28f, 0.04f, 0.06f), hem, bone, sides: 8, bands: 3);
        b.Spike(new Vector3(0f, 2.02f, -0.14f), new Vector3(0f, 1.9f, -0.33f), 0.09f, 5, cloth, bone);
        b.Cone(new Vector3(0f, 1.62f, -0.08f), 0.24f, 0.14f, 8, cloth, topRadius: 0.16f, bone: bone);
    }
}
