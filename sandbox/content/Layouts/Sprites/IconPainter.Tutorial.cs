using SkiaSharp;

namespace Ostrel.Content.Layouts.Sprites;

/// <summary>The pictures of the tutorial's overlay: the pointers, the highlight rings, the guide lines and the cut-outs.</summary>
internal static partial class IconPainter
{
    private static readonly SKColor Glow = Theme.GoldBright.Sk();

    /// <summary>A pointer that stands below its target and points up at it.</summary>
    public static void Finger(SKCanvas c, SKRect r)
    {
        var o = Origin(r);
        using var path = Path(o, p =>
        {
            p.MoveTo(32, 6); p.LineTo(50, 28); p.LineTo(39, 28); p.LineTo(39, 56); p.LineTo(25, 56); p.LineTo(25, 28); p.LineTo(14, 28); p.Close();
        });
        Solid(c, path, Glow);
    }

    /// <summary>A pointer that stands above its target and points down at it.</summary>
    public static void ArrowDown(SKCanvas c, SKRect r)
    {
        var o = Origin(r);
        using var path = Path(o, p =>
        {
            p.MoveTo(32, 58); p.LineTo(50, 36); p.LineTo(39, 36); p.LineTo(39, 8); p.LineTo(25, 8); p.LineTo(25, 36); p.LineTo(14, 36); p.Close();
        });
        Solid(c, path, Glow);
    }

    public static void HotEllipse(SKCanvas c, SKRect r)
    {
        var o = Origin(r);
        using var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5, Color = Glow };
        c.DrawOval(o.X + 32, o.Y + 32, 28, 28, ring);
    }

    public static void HotRect(SKCanvas c, SKRect r)
    {
        var o = Origin(r);
        using var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5, Color = Glow };
        c.DrawRoundRect(o.X + 4, o.Y + 4, 56, 56, 8, 8, ring);
    }

    /// <summary>A guide line across its box, from one corner to the opposite one.</summary>
    public static void Line(SKCanvas c, SKRect r, bool fromBottomLeft)
    {
        var o = Origin(r);
        using var ink = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, Color = Glow, StrokeCap = SKStrokeCap.Round };
        if (fromBottomLeft)
            c.DrawLine(o.X + 2, o.Y + 62, o.X + 62, o.Y + 2, ink);
        else
            c.DrawLine(o.X + 2, o.Y + 2, o.X + 62, o.Y + 62, ink);
    }

    /// <summary>The darkening round the hole's shape: dark at the corners, clear inside the shape.</summary>
    public static void MaskCutOut(SKCanvas c, SKRect r, bool ellipse)
    {
        var o = Origin(r);
        using var builder = new SKPathBuilder();
        builder.AddRect(new SKRect(o.X, o.Y, o.X + 64, o.Y + 64));
        if (ellipse)
            builder.AddOval(new SKRect(o.X, o.Y, o.X + 64, o.Y + 64), SKPathDirection.CounterClockwise);
        else
            builder.AddRoundRect(new SKRect(o.X, o.Y, o.X + 64, o.Y + 64), 10, 10, SKPathDirection.CounterClockwise);
        builder.FillType = SKPathFillType.EvenOdd;
        using var shade = builder.Detach();
        using var fill = Fill(Theme.Backdrop.Sk());
        c.DrawPath(shade, fill);
    }
}
