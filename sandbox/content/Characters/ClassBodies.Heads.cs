using System.Numerics;
using Hearth;
using Hearth.Rendering;
using Ostrel.Content.Scenes;

namespace Ostrel.Content.Characters;

public static partial class ClassBodies
{
    private static readonly Color32 EyeWhite = new(244, 242, 236);
    private static readonly Color32 Lips = new(158, 82, 72);
    private static readonly Color32 BrowHair = new(66, 44, 32);
    private static readonly Color32 Blush = new(232, 138, 128);
    private static readonly Color32 Scar = new(176, 78, 66);

    /// <summary>Iris colours of the face choices, in choice order.</summary>
    private static readonly Color32[] Irises = [new(84, 136, 186), new(96, 64, 40), new(84, 120, 70)];

    /// <summary>
    /// A face: the modelled head in the skin tone (one smooth skin over a round skull, a jaw narrowing to the chin, the
    /// brow, cheekbones and nose, and the ears) with the look its choice shows in the customisation icons laid on its surface: 0 calm with open eyes,
    /// 1 fierce with narrowed eyes, low brows and a scar, 2 gentle with closed, smiling eyes and rosy cheeks.
    /// </summary>
    public static Mesh Face(string name, Color32 skin, int choice)
    {
        var b = new MeshBuilder { Placement = HeadShape.Enlargement };
        AddHead(b, skin, choice, Head);
        return b.Build(name, BindPoses());
    }

    /// <summary>
    /// The modelled head with the look of a face choice, following <paramref name="bone"/>: a face part's, or a whole
    /// figure's. A <paramref name="close"/> head, seen near, has a finer skin and rounder marks than a figure's of the
    /// world, which keeps to a modest mesh.
    /// </summary>
    public static void AddHead(MeshBuilder b, Color32 skin, int choice, int bone, bool close = true)
    {
        var shade = MeshBuilder.Scaled(skin, 0.9f);
        var skinCorners = HeadShape.SkinCorners(close);
        int rings = skinCorners.GetLength(0) - 1, sides = skinCorners.GetLength(1), round = close ? 8 : 6;
        for (var ring = 0; ring < rings; ring++)
            for (var side = 0; side < sides; side++)
            {
                var next = (side + 1) % sides;
                var (a, b1, c, d) = (skinCorners[ring, side], skinCorners[ring + 1, side], skinCorners[ring + 1, next], skinCorners[ring, next]);
                // The crown's and the throat's rings close to a point, where half of each quad has no area.
                if (ring < rings - 1)
                    b.SmoothTriangle(a, b1, c, skin, bone);
                if (ring > 0)
                    b.SmoothTriangle(a, c, d, skin, bone);
            }
        // The nose runs down from between the eyes and leans out to its tip.
        var nose = MeshBuilder.Scaled(skin, 0.96f);
        b.Ball(HeadShape.NoseRidge.Centre, HeadShape.NoseRidge.Size, Pitch(-20f), nose, bone, sides: round, bands: close ? 5 : 4, smooth: true);
        b.Ball(HeadShape.NoseTip.Centre, HeadShape.NoseTip.Size, MeshBuilder.Scaled(skin, 0.93f), bone, sides: round, bands: close ? 4 : 3, smooth: true);
        foreach (float x in new[] { -0.147f, 0.147f })
            b.Ball(new Vector3(x, 1.848f, -0.006f), new Vector3(0.036f, 0.078f, 0.056f), shade, bone, sides: close ? 7 : 5, bands: 3, smooth: true);
        var marks = close ? 10 : 8;
        foreach (float side in new[] { -1f, 1f })
            Features(b, choice, side, bone, marks);
        Mouth(b, choice, bone, marks);
    }

    /// <summary>
    /// The modelled head of a person of the world, as large as a character's, and what they wear on it, built in the
    /// head's place on <paramref name="bone"/>.
    /// </summary>
    public static void AddWornHead(MeshBuilder b, Color32 skin, int face, int bone, Action<MeshBuilder> wears, bool close = true)
    {
        var placement = b.Placement;
        b.Placement = HeadShape.Enlargement;
        AddHead(b, skin, face, bone, close);
        wears(b);
        b.Placement = placement;
    }

    /// <summary>One eye and its brow, on the side given (-1 the face's right, seen on the left).</summary>
    private static void Features(MeshBuilder b, int choice, float side, int bone, int marks)
    {
        float x = side * HeadShape.EYE_X, y = HeadShape.EYE_Y;
        switch (choice)
        {
            case 1:
                Mark(b, (bone, marks), x, y, new Vector2(0.058f, 0.028f), side * 8f, EyeWhite, 0.02f);
                Mark(b, (bone, marks), x - side * 0.004f, y, new Vector2(0.026f, 0.026f), 0f, Irises[1], 0.012f, lift: 0.008f);
                Mark(b, (bone, marks), x - side * 0.004f, y, new Vector2(0.012f, 0.014f), 0f, Eye, 0.008f, lift: 0.012f);
                Mark(b, (bone, marks), x + side * 0.004f, y + 0.032f, new Vector2(0.078f, 0.02f), side * 20f, BrowHair, 0.016f);
                break;
            case 2:
                // Closed eyes: two strokes meeting over the middle of the eye, as a smile drawn upside down.
                Mark(b, (bone, marks), x - 0.013f, y, new Vector2(0.034f, 0.013f), 28f, Eye, 0.012f);
                Mark(b, (bone, marks), x + 0.013f, y, new Vector2(0.034f, 0.013f), -28f, Eye, 0.012f);
                Mark(b, (bone, marks), x, y + 0.058f, new Vector2(0.068f, 0.012f), -side * 12f, BrowHair, 0.014f);
                Mark(b, (bone, marks), side * 0.074f, 1.8f, new Vector2(0.05f, 0.028f), 0f, Blush, 0.01f);
                break;
            default:
                Mark(b, (bone, marks), x, y, new Vector2(0.06f, 0.042f), 0f, EyeWhite, 0.02f);
                Mark(b, (bone, marks), x - side * 0.006f, y - 0.002f, new Vector2(0.026f, 0.03f), 0f, Irises[0], 0.012f, lift: 0.008f);
                Mark(b, (bone, marks), x - side * 0.006f, y - 0.002f, new Vector2(0.012f, 0.014f), 0f, Eye, 0.008f, lift: 0.012f);
                Mark(b, (bone, marks), x - side * 0.012f, y + 0.008f, new Vector2(0.007f, 0.007f), 0f, EyeWhite, 0.006f, lift: 0.015f);
                Mark(b, (bone, marks), x, y + 0.042f, new Vector2(0.072f, 0.016f), side * 3f, BrowHair, 0.016f);
                break;
        }
        if (choice == 1 && side > 0f)
            Mark(b, (bone, marks), 0.082f, 1.815f, new Vector2(0.012f, 0.085f), -18f, Scar, 0.01f);
    }

    /// <summary>The mouth: level for the calm face, wide and turned down for the fierce, smiling for the gentle.</summary>
    private static void Mouth(MeshBuilder b, int choice, int bone, int marks)
    {
        const float y = 1.753f;
        switch (choice)
        {
            case 1:
                Mark(b, (bone, marks), 0f, y, new Vector2(0.08f, 0.013f), 0f, Lips, 0.012f);
                foreach (float side in new[] { -1f, 1f })
                    Mark(b, (bone, marks), side * 0.044f, y - 0.006f, new Vector2(0.02f, 0.01f), side * -30f, Lips, 0.012f);
                break;
            case 2:
                Mark(b, (bone, marks), 0f, y - 0.002f, new Vector2(0.054f, 0.016f), 0f, Lips, 0.012f);
                foreach (float side in new[] { -1f, 1f })
                    Mark(b, (bone, marks), side * 0.032f, y + 0.004f, new Vector2(0.022f, 0.011f), side * 30f, Lips, 0.012f);
                break;
            default:
                Mark(b, (bone, marks), 0f, y, new Vector2(0.066f, 0.015f), 0f, Lips, 0.012f);
                break;
        }
    }

    /// <summary>
    /// A flat lens of colour laid on the face at (x, y), <paramref name="size"/> across and up and
    /// <paramref name="depth"/> through, standing <paramref name="lift"/> out from the skin, on a bone with a number of sides round its rim.
    /// </summary>
    private static void Mark(MeshBuilder b, (int Bone, int Sides) on, float x, float y, Vector2 size, float rollDegrees, Color32 colour, float depth, float lift = 0f)
    {
        var (at, normal) = HeadShape.Front(x, y);
        // The ball's poles point out of the face, so its outline seen from the front is its ring of sides.
        var turn = Quaternion.Concatenate(Pitch(90f), HeadShape.Lay(normal, rollDegrees));
        b.Ball(at + normal * lift, new Vector3(size.X, depth, size.Y), turn, colour, on.Bone, sides: on.Sides, bands: 2, smooth: true);
    }
}
