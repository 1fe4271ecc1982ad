using Hearth;
using SkiaSharp;

namespace Ostrel.Content.Layouts.Sprites;

/// <summary>Paints the nine-slice frames: rounded plates with a vertical gradient, a trim line and a soft inner light.</summary>
internal static class FramePainter
{
    public static void Plate(SKCanvas canvas, SKRect area, float radius, SKColor top, SKColor bottom, SKColor trim,
        float trimWidth, SKColor? innerLight = null)
    {
        var body = Inset(area, trimWidth / 2 + 1);
        using var fill = new SKPaint { IsAntialias = true };
        fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, body.Top), new SKPoint(0, body.Bottom), [top, bottom], SKShaderTileMode.Clamp);
        canvas.DrawRoundRect(body, radius, radius, fill);
        if (innerLight is { } light)
        {
            using var glow = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.5f, Color = light };
            canvas.DrawRoundRect(Inset(body, trimWidth + 1.5f), radius - 2, radius - 2, glow);
        }
        if (trimWidth > 0)
        {
            using var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = trimWidth, Color = trim };
            canvas.DrawRoundRect(body, radius, radius, line);
        }
    }

    /// <summary>A small diamond at the middle of each end of a plate, <paramref name="inset"/> in from the end.</summary>
    public static void Studs(SKCanvas canvas, SKRect area, float inset, float size, SKColor color) =>
        Diamonds(canvas, [(area.Left + inset, area.MidY), (area.Right - inset, area.MidY)], size, color);

    /// <summary>Small diamonds at the four corners of a framed plate, inside the nine-slice border so they never stretch.</summary>
    public static void CornerGems(SKCanvas canvas, SKRect area, float inset, float size, SKColor color) =>
        Diamonds(canvas, [(area.Left + inset, area.Top + inset), (area.Right - inset, area.Top + inset),
            (area.Left + inset, area.Bottom - inset), (area.Right - inset, area.Bottom - inset)], size, color);

    private static void Diamonds(SKCanvas canvas, (float X, float Y)[] centres, float size, SKColor color)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        foreach (var (x, y) in centres)
        {
            using var path = PaintKit.Polygon(x, y - size, x + size, y, x, y + size, x - size, y);
            canvas.DrawPath(path, paint);
        }
    }

    /// <summary>
    /// An item slot of a grade: dark at the top, lit in the grade's colour from below, a dark edge, the grade's trim and
    /// a thin light inside it; the rarer grades add corner gems, the rarest in gold.
    /// </summary>
    public static void Grade(SKCanvas canvas, SKRect area, int grade) => Slot(canvas, area, Theme.Grade(grade), grade);

    /// <summary>The slot of a reward that is no item (gold, rubies, a ticket): lit in the theme's gold, without gems.</summary>
    public static void Reward(SKCanvas canvas, SKRect area) => Slot(canvas, area, Theme.Gold, 1);

    private static void Slot(SKCanvas canvas, SKRect area, Color tint, int grade)
    {
        var body = Inset(area, 2.5f);
        using (var fill = new SKPaint { IsAntialias = true })
        {
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, body.Top), new SKPoint(0, body.Bottom),
                [Theme.Hex(0x191c24).Sk(), tint.Shade(0.18f), tint.Shade(0.42f)], [0, 0.55f, 1], SKShaderTileMode.Clamp);
            canvas.DrawRoundRect(body, 8, 8, fill);
        }
        using (var shadow = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4.5f, Color = new SKColor(0, 0, 0, 170) })
            canvas.DrawRoundRect(body, 8, 8, shadow);
        using (var trim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2.5f })
        {
            trim.Shader = SKShader.CreateLinearGradient(new SKPoint(0, body.Top), new SKPoint(0, body.Bottom),
                [Brighter(tint.Sk(), 0.45f), tint.Sk(), tint.Shade(0.7f)], [0, 0.5f, 1], SKShaderTileMode.Clamp);
            canvas.DrawRoundRect(body, 8, 8, trim);
        }
        using (var inner = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1, Color = tint.Sk(0.4f) })
            canvas.DrawRoundRect(Inset(body, 3.5f), 5, 5, inner);
        if (grade >= 4)
        {
            var gem = grade >= 6 ? Theme.GoldBright.Sk() : Brighter(tint.Sk(), 0.35f);
            CornerGems(canvas, area, 5, grade >= 5 ? 4.5f : 3.5f, new SKColor(0, 0, 0, 160));
            CornerGems(canvas, area, 5, grade >= 5 ? 3.2f : 2.4f, gem);
        }
    }

    private static SKColor Brighter(SKColor c, float k) =>
        new((byte)(c.Red + (255 - c.Red) * k), (byte)(c.Green + (255 - c.Green) * k), (byte)(c.Blue + (255 - c.Blue) * k), c.Alpha);

    public static SKRect Inset(SKRect r, float by) => new(r.Left + by, r.Top + by, r.Right - by, r.Bottom - by);
}
