/*
 * Supplies the shop's named pictures: currencies, four corner tags, a potion bundle and a supply
 * chest. The tags share one ribbon routine that takes a colour and another painter as its mark,
 * which it draws at half size by changing the canvas transform. The potion bundle reuses the
 * single potion's painter in the same way, three times over. Such a nested painter still receives
 * a full 64-unit square, and the transform is saved before and restored after it, so it needs no
 * knowledge of being scaled.
 */
using SkiaSharp;

namespace Ostrel.Content.Layouts.Sprites;

/// <summary>The shop's pictures: the price currencies, the corner tags and the entries that are no single item.</summary>
internal static partial class IconPainter
{
    /// <summary>Each shop picture by the name the shop's screens and tables give it.</summary>
    public static IReadOnlyList<(string Name, Action<SKCanvas, SKRect> Paint)> ShopIcons { get; } =
    [
        ("Icon_Gold", Gold),
        ("Icon_Cash", Ruby),
        ("Icon_Honor", Honor),
        ("TagShop_New", (c, r) => Tag(c, r, new SKColor(70, 170, 90), Star)),
        ("TagShop_Sale", (c, r) => Tag(c, r, new SKColor(210, 52, 48), SaleMark)),
        ("TagShop_Hot", (c, r) => Tag(c, r, new SKColor(236, 130, 36), FlameMark)),
        ("TagShop_Event", (c, r) => Tag(c, r, new SKColor(140, 86, 210), Present)),
        ("Shop_PotionBundle", PotionBundle),
        ("Shop_SupplyBox", SupplyBox),
    ];

    /// <summary>A folded corner ribbon in its colour with a small white mark on it.</summary>
    private static void Tag(SKCanvas c, SKRect r, SKColor colour, Action<SKCanvas, SKRect> mark)
    {
        var o = Origin(r);
        using var ribbon = Path(o, p => { p.MoveTo(4, 4); p.LineTo(60, 4); p.LineTo(60, 46); p.LineTo(32, 60); p.LineTo(4, 46); p.Close(); });
        // The border is the tag's own colour at half brightness, so a new tag needs to choose only
        // one colour.
        using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = Scaled(colour, 0.5f) };
        using var body = new SKPaint { IsAntialias = true };
        body.Shader = SKShader.CreateLinearGradient(new SKPoint(o.X, o.Y + 4), new SKPoint(o.X, o.Y + 60),
            [Scaled(colour, 1.25f), colour], SKShaderTileMode.Clamp);
        c.DrawPath(ribbon, body);
        c.DrawPath(ribbon, edge);
        c.Save();
        // The transforms apply to a point in reverse order: take off the origin, halve, then move
        // into place. An offset (x, y) lands at (16 + x/2, 10 + y/2), so the mark fills 16 to 48
        // across and 10 to 42 down, and its centre (32, 32) falls on (32, 26), above the ribbon's
        // point.
        c.Translate(o.X + 16, o.Y + 10);
        c.Scale(0.5f);
        c.Translate(-o.X, -o.Y);
        mark(c, new SKRect(o.X, o.Y, o.X + 64, o.Y + 64));
        c.Restore();
    }

    /// <summary>
    /// Brightens or darkens the colour and keeps its alpha. The cap at 255 is needed because a byte
    /// cannot hold more: the orange (236, 130, 36) times 1.25 gives 295, 162.5 and 45, which become
    /// 255, 162 and 45. There is no lower bound, so k must not be negative.
    /// </summary>
    private static SKColor Scaled(SKColor colour, float k) =>
        new((byte)Math.Min(255f, colour.Red * k), (byte)Math.Min(255f, colour.Green * k), (byte)Math.Min(255f, colour.Blue * k), colour.Alpha);

    /// <summary>A percent sign.</summary>
    private static void SaleMark(SKCanvas c, SKRect r)
    {
        var o = Origin(r);
        using var ink = Fill(SKColors.White);
        using var stroke = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 7, Color = SKColors.White, StrokeCap = SKStrokeCap.Round };
        c.DrawCircle(o.X + 18, o.Y + 18, 9, ink);
        c.DrawCircle(o.X + 46, o.Y + 46, 9, ink);
        c.DrawLine(o.X + 48, o.Y + 12, o.X + 16, o.Y + 52, stroke);
    }

    /// <summary>A flame.</summary>
    private static void FlameMark(SKCanvas c, SKRect r)
    {
        var o = Origin(r);
        // The left side dips inwards to (34, 34) before it returns to the tip, which cuts the
        // notch that parts the flame's tongues.
        using var flame = Path(o, p => { p.MoveTo(32, 4); p.QuadTo(56, 28, 50, 44); p.QuadTo(44, 60, 32, 60); p.QuadTo(14, 60, 14, 42); p.QuadTo(14, 28, 26, 20); p.QuadTo(26, 32, 34, 34); p.QuadTo(40, 20, 32, 4); p.Close(); });
        using var ink = Fill(SKColors.White);
        c.DrawPath(flame, ink);
    }

    /// <summary>Three red potions side by side, the middle one in front.</summary>
    public static void PotionBundle(SKCanvas c, SKRect r)
    {
        var o = Origin(r);
        var red = new SKColor(220, 50, 50);
        // The order sets the depth: the two smaller side potions come first and the larger middle
        // one last, so that it overlaps them.
        foreach (var (dx, dy, scale) in new[] { (-14f, 2f, 0.72f), (14f, 2f, 0.72f), (0f, 6f, 0.86f) })
        {
            c.Save();
            // Scales about the square's centre, (32, 32), and then shifts it by dx and dy. The
            // left potion's centre therefore ends at (18, 34), whatever its scale.
            c.Translate(o.X + 32 + dx, o.Y + 32 + dy);
            c.Scale(scale);
            c.Translate(-o.X - 32, -o.Y - 32);
            Potion(c, new SKRect(o.X, o.Y, o.X + 64, o.Y + 64), red);
            c.Restore();
        }
    }

    /// <summary>A wooden chest bound with iron, its lid shut with a gold clasp.</summary>
    public static void SupplyBox(SKCanvas c, SKRect r)
    {
        var o = Origin(r);
        using var wood = new SKPaint { IsAntialias = true };
        // Spans lid and body together in canvas coordinates, so the shading runs on across the
        // seam although the two are filled separately.
        wood.Shader = SKShader.CreateLinearGradient(new SKPoint(o.X, o.Y + 14), new SKPoint(o.X, o.Y + 56),
            [new SKColor(176, 116, 62), new SKColor(110, 66, 30)], SKShaderTileMode.Clamp);
        using var lid = Path(o, p => { p.MoveTo(8, 30); p.QuadTo(8, 12, 32, 12); p.QuadTo(56, 12, 56, 30); p.Close(); });
        // Starts at 30, where the lid ends, so that both iron outlines fall on one seam.
        using var body = Path(o, p => p.AddRect(new SKRect(8, 30, 56, 56)));
        c.DrawPath(lid, wood);
        c.DrawPath(body, wood);
        using var iron = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = new SKColor(60, 52, 48) };
        c.DrawPath(lid, iron);
        c.DrawPath(body, iron);
        c.DrawLine(o.X + 18, o.Y + 14, o.X + 18, o.Y + 56, iron);
        c.DrawLine(o.X + 46, o.Y + 14, o.X + 46, o.Y + 56, iron);
        using var clasp = Fill(new SKColor(236, 196, 90));
        // Reaches from 26 to 38, over the seam at 30, and is painted after the iron so that it
        // seems to hold the lid shut.
        c.DrawRect(o.X + 27, o.Y + 26, 10, 12, clasp);
        using var keyhole = Fill(new SKColor(60, 40, 20));
        c.DrawCircle(o.X + 32, o.Y + 31, 2, keyhole);
    }
}
