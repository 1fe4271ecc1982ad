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

    /// <summary>Small diamonds at the four corners of a framed plate, inside the nine-slice border so they never stretch.</summary>
    public static void CornerGems(SKCanvas canvas, SKRect area, float inset, float size, SKColor color)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        foreach (var (x, y) in new[] { (area.Left + inset, area.Top + inset), (area.Right - inset, area.Top + inset),
                     (area.Left + inset, area.Bottom - inset), (area.Right - inset, area.Bottom - inset) })
        {
            using var builder = new SKPathBuilder();
            builder.MoveTo(x, y - size);
            builder.LineTo(x + size, y);
            builder.LineTo(x, y + size);
            builder.LineTo(x - size, y);
            builder.Close();
            using var path = builder.Detach();
            canvas.DrawPath(path, paint);
        }
    }

    public static SKRect Inset(SKRect r, float by) => new(r.Left + by, r.Top + by, r.Right - by, r.Bottom - by);
}
