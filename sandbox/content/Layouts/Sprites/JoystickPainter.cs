using SkiaSharp;

namespace Ostrel.Content.Layouts.Sprites;

/// <summary>
/// The direction pad's disc and knob: a smoked glass disc in a gold rim with a chevron at each of the four ways, and a
/// domed knob lit from the upper left, so that the pad reads as a control of the game and not as two grey circles.
/// </summary>
internal static class JoystickPainter
{
    public static void Disc(SKCanvas c, SKRect r)
    {
        float cx = r.MidX, cy = r.MidY, outer = r.Width / 2 - 2;
        using var glass = new SKPaint { IsAntialias = true };
        glass.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), outer,
            [Theme.Hex(0x1b1f28).Sk(0.5f), Theme.Hex(0x12151c).Sk(0.66f), Theme.Hex(0x0a0c11).Sk(0.85f)], [0, 0.7f, 1], SKShaderTileMode.Clamp);
        c.DrawCircle(cx, cy, outer, glass);
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = Theme.Gold.Sk(0.9f) };
        c.DrawCircle(cx, cy, outer - 1.5f, rim);
        using var shade = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2, Color = new SKColor(0, 0, 0, 120) };
        c.DrawCircle(cx, cy, outer - 4, shade);
        // The knob's track: a faint ring where the knob stops at full tilt.
        using var track = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.5f, Color = Theme.GoldBright.Sk(0.28f) };
        c.DrawCircle(cx, cy, outer * 0.66f, track);
        for (int way = 0; way < 4; way++)
            Chevron(c, cx, cy, outer * 0.86f, way * MathF.PI / 2);
    }

    /// <summary>A small arrowhead on the disc pointing out along <paramref name="angle"/> (0 is up).</summary>
    private static void Chevron(SKCanvas c, float cx, float cy, float distance, float angle)
    {
        c.Save();
        c.Translate(cx, cy);
        c.RotateRadians(angle);
        using var path = PaintKit.Polygon(0, -distance - 5, 7, -distance + 3, -7, -distance + 3);
        using var ink = new SKPaint { IsAntialias = true, Color = Theme.GoldBright.Sk(0.75f) };
        c.DrawPath(path, ink);
        c.Restore();
    }

    public static void Knob(SKCanvas c, SKRect r)
    {
        float cx = r.MidX, cy = r.MidY, radius = r.Width / 2 - 3;
        using var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 110), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2) };
        c.DrawCircle(cx, cy + 2, radius, shadow);
        using var dome = new SKPaint { IsAntialias = true };
        dome.Shader = SKShader.CreateRadialGradient(new SKPoint(cx - radius * 0.35f, cy - radius * 0.4f), radius * 1.5f,
            [Theme.Hex(0x6a7388).Sk(), Theme.Hex(0x353c4c).Sk(), Theme.Hex(0x1a1e27).Sk()], [0, 0.55f, 1], SKShaderTileMode.Clamp);
        c.DrawCircle(cx, cy, radius, dome);
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2.5f, Color = Theme.Gold.Sk() };
        c.DrawCircle(cx, cy, radius, rim);
        // A gold boss in the middle of the dome, where the thumb rests.
        using var boss = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.5f, Color = Theme.GoldBright.Sk(0.55f) };
        c.DrawCircle(cx, cy, radius * 0.42f, boss);
        using var shine = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2, StrokeCap = SKStrokeCap.Round, Color = new SKColor(255, 255, 255, 70) };
        c.DrawArc(new SKRect(cx - radius + 5, cy - radius + 5, cx + radius - 5, cy + radius - 5), 200, 70, false, shine);
    }
}
