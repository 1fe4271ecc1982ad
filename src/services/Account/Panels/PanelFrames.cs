using System.Numerics;
using Hearth;
using Hearth.UI;

namespace Ostrel.Services;

/// <summary>
/// The account panels' nine-slice frames, drawn once on the CPU in the game's look: the panel's dark plate with its gold
/// rim and corner gems, a dark button with a bronze rim, and the gold button. The panels open before any of the game's
/// archives may be read, so they carry frames of their own.
/// </summary>
internal static class PanelFrames
{
    private static readonly Lazy<Sprite> s_panel = new(() => Paint("AccountPanelFrame", 96, 32, new Plate
    {
        Radius = 14, Rim = 3, Top = PanelLook.PanelRaised, Bottom = PanelLook.PanelDeep, RimColour = PanelLook.Gold, Inner = Hex(0x8a6a34, 200),
        Gems = PanelLook.GoldBright, GemInset = 9, GemSize = 5,
    }));

    private static readonly Lazy<Sprite> s_button = new(() => Paint("AccountPanelButton", 64, 20, new Plate
    {
        Radius = 10, Rim = 2, Top = Hex(0x3b4252), Bottom = Hex(0x262b36), RimColour = PanelLook.GoldDeep, Inner = Hex(0xffffff, 28),
    }));

    private static readonly Lazy<Sprite> s_primary = new(() => Paint("AccountPanelPrimary", 64, 20, new Plate
    {
        Radius = 10, Rim = 2, Top = Hex(0xf3d9a0), Bottom = Hex(0xb9893e), RimColour = Hex(0x5e4420), Inner = Hex(0xfffae6, 120),
    }));

    private static readonly Lazy<Sprite> s_titleBand = new(PaintBand);

    public static Sprite Panel => s_panel.Value;

    /// <summary>The title's band: gold that fades in from both ends to a faint glow in the middle.</summary>
    public static Sprite TitleBand => s_titleBand.Value;

    public static Sprite Button => s_button.Value;

    public static Sprite PrimaryButton => s_primary.Value;

    private sealed class Plate
    {
        public float Radius, Rim, GemInset, GemSize;
        public Color32 Top, Bottom, RimColour, Inner, Gems;
    }

    /// <summary>A rounded plate filling the square: its gradient from top to bottom, the rim, a thin line inside the rim, optional corner gems.</summary>
    private static Sprite Paint(string name, int size, float border, Plate plate)
    {
        var texture = new CpuTexture(size, size) { Name = name };
        var pixels = texture.Pixels;
        float half = size / 2f - 1;
        for (var row = 0; row < size; row++)
        {
            // Rows are stored from the bottom; the plate is described from the top.
            var y = size - 1 - row + 0.5f;
            for (var column = 0; column < size; column++)
            {
                var x = column + 0.5f;
                var colour = Shade(plate, RoundedBox(x - size / 2f, y - size / 2f, half, plate.Radius), y / size);
                if (plate.GemSize > 0)
                    colour = Over(colour, plate.Gems, Coverage(Gem(x, y, size, plate.GemInset, plate.GemSize)));
                var i = (row * size + column) * 4;
                pixels[i] = colour.R;
                pixels[i + 1] = colour.G;
                pixels[i + 2] = colour.B;
                pixels[i + 3] = colour.A;
            }
        }
        texture.MarkChanged();
        return new Sprite(texture, new Rect(0, 0, size, size), border: new Vector4(border), name: name);
    }

    private static Color32 Shade(Plate plate, float distance, float down)
    {
        var fill = Mix(plate.Top, plate.Bottom, down);
        var inner = Over(fill, plate.Inner, Coverage(MathF.Abs(distance + plate.Rim + 1.5f) - 0.6f));
        var body = Mix(inner, plate.RimColour, Coverage(-(distance + plate.Rim)));
        var edge = Coverage(distance);
        return new Color32(body.R, body.G, body.B, (byte)(body.A * edge));
    }

    private static Sprite PaintBand()
    {
        const int width = 128, height = 4;
        var texture = new CpuTexture(width, height) { Name = "AccountPanelBand" };
        var pixels = texture.Pixels;
        var gold = Hex(0xd9b36c);
        for (var column = 0; column < width; column++)
        {
            var fromMiddle = MathF.Abs((column + 0.5f) / width * 2 - 1);
            var alpha = (byte)(0.22f * 255 * (1 - fromMiddle));
            for (var row = 0; row < height; row++)
            {
                var i = (row * width + column) * 4;
                (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = (gold.R, gold.G, gold.B, alpha);
            }
        }
        texture.MarkChanged();
        return new Sprite(texture, new Rect(0, 0, width, height), border: Vector4.Zero, name: "AccountPanelBand");
    }

    /// <summary>How much of a pixel a shape covers, from the shape's signed distance at the pixel's centre.</summary>
    private static float Coverage(float distance) => Math.Clamp(0.5f - distance, 0, 1);

    /// <summary>The signed distance from a point (relative to the centre) to a square of half size <paramref name="half"/> with rounded corners.</summary>
    private static float RoundedBox(float x, float y, float half, float radius)
    {
        float qx = MathF.Abs(x) - (half - radius), qy = MathF.Abs(y) - (half - radius);
        var outside = MathF.Sqrt(MathF.Max(qx, 0) * MathF.Max(qx, 0) + MathF.Max(qy, 0) * MathF.Max(qy, 0));
        return outside + MathF.Min(MathF.Max(qx, qy), 0) - radius;
    }

    /// <summary>The distance to the nearest of the four corner diamonds.</summary>
    private static float Gem(float x, float y, int size, float inset, float gem)
    {
        var dx = MathF.Min(MathF.Abs(x - inset), MathF.Abs(x - (size - inset)));
        var dy = MathF.Min(MathF.Abs(y - inset), MathF.Abs(y - (size - inset)));
        return (dx + dy - gem) * 0.7071f;
    }

    private static Color32 Mix(Color32 a, Color32 b, float t) => new(
        (byte)(a.R + (b.R - a.R) * t), (byte)(a.G + (b.G - a.G) * t), (byte)(a.B + (b.B - a.B) * t), (byte)(a.A + (b.A - a.A) * t));

    /// <summary>A colour laid over another by its own alpha and a coverage.</summary>
    private static Color32 Over(Color32 under, Color32 over, float coverage)
    {
        var t = over.A / 255f * coverage;
        return new Color32((byte)(under.R + (over.R - under.R) * t), (byte)(under.G + (over.G - under.G) * t), (byte)(under.B + (over.B - under.B) * t), under.A);
    }

    private static Color32 Hex(int rgb, byte alpha = 255) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, alpha);
}
