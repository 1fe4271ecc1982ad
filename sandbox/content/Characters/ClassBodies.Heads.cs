using System.Numerics;
using Hearth;
using Hearth.Rendering;
using Ostrel.Content.Scenes;

namespace Ostrel.Content.Characters;

public static partial class ClassBodies
{
    private static readonly Color32 EyeWhite = new(240, 238, 232);
    private static readonly Color32 Lips = new(150, 80, 70);

    /// <summary>A hood over the top, back and sides of the head, leaving the face free; worn in place of the hair.</summary>
    public static Mesh Hood(string name, Color32 cloth, Color32 hem)
    {
        var b = new MeshBuilder();
        b.RoundedBox(new Vector3(0f, 2.01f, -0.01f), new Vector3(0.37f, 0.12f, 0.37f), 0.04f, cloth, Head);
        b.RoundedBox(new Vector3(0f, 1.84f, -0.15f), new Vector3(0.37f, 0.36f, 0.1f), 0.035f, cloth, Head);
        foreach (float x in new[] { -0.175f, 0.175f })
            b.Box(new Vector3(x, 1.86f, 0f), new Vector3(0.04f, 0.3f, 0.33f), cloth, Head);
        b.Box(new Vector3(0f, 1.97f, 0.165f), new Vector3(0.37f, 0.04f, 0.03f), hem, Head);
        b.Spike(new Vector3(0f, 2.0f, -0.14f), new Vector3(0f, 1.88f, -0.3f), 0.1f, 4, cloth, Head);
        return b.Build(name, BindPoses());
    }

    /// <summary>
    /// A face: the head in the skin tone with a jaw, a nose and ears, and the look its choice shows in the
    /// customisation icons (0 calm with open eyes, 1 fierce with low brows and a scar, 2 gentle with closed, smiling
    /// eyes and rosy cheeks).
    /// </summary>
    public static Mesh Face(string name, Color32 skin, int choice)
    {
        var b = new MeshBuilder();
        var shade = new Color32((byte)(skin.R * 0.88f), (byte)(skin.G * 0.86f), (byte)(skin.B * 0.86f));
        b.RoundedBox(new Vector3(0f, 1.84f, 0f), new Vector3(0.3f, 0.28f, 0.3f), 0.04f, skin, Head);
        b.RoundedBox(new Vector3(0f, 1.71f, 0.005f), new Vector3(0.25f, 0.1f, 0.28f), 0.035f, skin, Head);
        b.Box(new Vector3(0f, 1.8f, 0.165f), new Vector3(0.05f, 0.07f, 0.04f), shade, Head);
        foreach (float x in new[] { -0.16f, 0.16f })
            b.Box(new Vector3(x, 1.82f, -0.01f), new Vector3(0.03f, 0.08f, 0.06f), shade, Head);
        foreach (float x in new[] { -0.07f, 0.07f })
        {
            float side = MathF.Sign(x);
            switch (choice)
            {
                case 1:
                    b.Box(new Vector3(x, 1.855f, 0.151f), new Vector3(0.065f, 0.03f, 0.01f), EyeWhite, Head);
                    b.Box(new Vector3(x, 1.855f, 0.153f), new Vector3(0.03f, 0.03f, 0.01f), Eye, Head);
                    b.Box(new Vector3(x, 1.895f, 0.153f), new Vector3(0.08f, 0.022f, 0.012f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, side * 0.35f), Eye, Head);
                    break;
                case 2:
                    b.Box(new Vector3(x, 1.85f, 0.153f), new Vector3(0.06f, 0.014f, 0.01f), Eye, Head);
                    b.Box(new Vector3(x, 1.915f, 0.152f), new Vector3(0.065f, 0.012f, 0.01f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -side * 0.2f), Eye, Head);
                    b.Box(new Vector3(x * 1.35f, 1.79f, 0.152f), new Vector3(0.045f, 0.025f, 0.01f), new Color32(230, 140, 130), Head);
                    break;
                default:
                    b.Box(new Vector3(x, 1.85f, 0.151f), new Vector3(0.065f, 0.05f, 0.01f), EyeWhite, Head);
                    b.Box(new Vector3(x + side * -0.01f, 1.848f, 0.153f), new Vector3(0.032f, 0.042f, 0.01f), new Color32(70, 110, 150), Head);
                    b.Box(new Vector3(x, 1.9f, 0.152f), new Vector3(0.07f, 0.015f, 0.01f), Eye, Head);
                    break;
            }
        }
        b.Box(new Vector3(0f, 1.745f, 0.152f), new Vector3(choice == 1 ? 0.1f : 0.08f, 0.015f, 0.01f), Lips, Head);
        if (choice == 2)
            foreach (float x in new[] { -0.045f, 0.045f })
                b.Box(new Vector3(x, 1.752f, 0.152f), new Vector3(0.02f, 0.012f, 0.01f), Lips, Head);
        if (choice == 1)
            b.Box(new Vector3(0.1f, 1.82f, 0.154f), new Vector3(0.015f, 0.09f, 0.01f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.25f), new Color32(170, 70, 60), Head);
        return b.Build(name, BindPoses());
    }

    /// <summary>
    /// Hair in one of four cuts, as the customisation icons draw them: short with a fringe, long to the shoulders
    /// with side locks, spikes swept up and back, and a tail tied at the nape.
    /// </summary>
    public static Mesh Hair(string name, Color32 colour, int cut)
    {
        var b = new MeshBuilder();
        var dark = new Color32((byte)(colour.R * 0.8f), (byte)(colour.G * 0.8f), (byte)(colour.B * 0.8f));
        b.RoundedBox(new Vector3(0f, 1.995f, -0.01f), new Vector3(0.33f, 0.09f, 0.34f), 0.035f, colour, Head);
        b.RoundedBox(new Vector3(0f, 1.88f, -0.13f), new Vector3(0.33f, 0.27f, 0.1f), 0.035f, colour, Head);
        foreach (float x in new[] { -0.155f, 0.155f })
            b.Box(new Vector3(x, 1.9f, -0.02f), new Vector3(0.035f, 0.14f, 0.26f), colour, Head);
        switch (cut % 4)
        {
            case 0:
                b.Box(new Vector3(-0.04f, 1.95f, 0.15f), new Vector3(0.26f, 0.06f, 0.04f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.15f), colour, Head);
                break;
            case 1:
                b.Box(new Vector3(0f, 1.7f, -0.16f), new Vector3(0.35f, 0.44f, 0.08f), colour, Head);
                foreach (float x in new[] { -0.165f, 0.165f })
                    b.Box(new Vector3(x, 1.74f, 0.03f), new Vector3(0.04f, 0.36f, 0.16f), colour, Head);
                b.Box(new Vector3(0f, 1.96f, 0.15f), new Vector3(0.32f, 0.05f, 0.04f), dark, Head);
                break;
            case 2:
                foreach (var (from, to) in new[]
                {
                    (new Vector3(-0.1f, 2.02f, 0.08f), new Vector3(-0.14f, 2.2f, 0.12f)), (new Vector3(0f, 2.03f, 0.06f), new Vector3(0f, 2.24f, 0.1f)),
                    (new Vector3(0.1f, 2.02f, 0.08f), new Vector3(0.14f, 2.2f, 0.12f)), (new Vector3(-0.08f, 2.02f, -0.08f), new Vector3(-0.12f, 2.16f, -0.24f)),
                    (new Vector3(0.08f, 2.02f, -0.08f), new Vector3(0.12f, 2.16f, -0.24f)), (new Vector3(0f, 1.96f, -0.14f), new Vector3(0f, 2.02f, -0.32f)),
                })
                    b.Spike(from, to, 0.07f, 4, colour, Head);
                break;
            case 3:
                b.Box(new Vector3(0f, 1.84f, -0.19f), new Vector3(0.09f, 0.06f, 0.06f), new Color32(170, 50, 50), Head);
                b.Beam(new Vector3(0f, 1.84f, -0.2f), new Vector3(0f, 1.56f, -0.27f), new(0.1f, 0.08f), colour, Head);
                b.Spike(new Vector3(0f, 1.58f, -0.265f), new Vector3(0f, 1.44f, -0.26f), 0.05f, 4, dark, Head);
                b.Box(new Vector3(0.05f, 1.95f, 0.15f), new Vector3(0.24f, 0.05f, 0.04f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.15f), colour, Head);
                break;
        }
        return b.Build(name, BindPoses());
    }
}
