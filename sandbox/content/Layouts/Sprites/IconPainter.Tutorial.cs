using SkiaSharp;

namespace Ostrel.Content.Layouts.Sprites;

/// <summary>The pictures of the tutorial's overlay: the pointers, the highlight rings, the guide lines and the cut-outs.</summary>
internal static partial class IconPainter
{
    private static readonly SKColor Glow = Theme.GoldBright.Sk();

    private static readonly SKColor GloveLight = new(255, 246, 224);
    private static readonly SKColor GloveDark = new(226, 186, 128);

    /// <summary>A gloved hand that stands below its target, its forefinger raised to it, in a soft gold glow.</summary>
    public static void Finger(SKCanvas c, SKRect r)
    {
        var o = Origin(r);
        c.Save();
        c.Translate(o.X, o.Y);
        PaintKit.Glow(c, 32, 10, 12, Glow.WithAlpha(150));
        using (var fist = PaintKit.Path(b => b.AddRoundRect(new SKRect(17, 29, 49, 53), 9, 9)))
            PaintKit.Shape(c, fist, GloveLight, GloveDark, 2.4f, new SKPoint(17, 0), new SKPoint(49, 0));
        using (var finger = PaintKit.Path(b => b.AddRoundRect(new SKRect(25, 5, 36, 38), 5.5f, 5.5f)))
            PaintKit.Shape(c, finger, GloveLight, GloveDark, 2.4f, new SKPoint(25, 0), new SKPoint(36, 0));
        using (var thumb = PaintKit.Path(b => b.AddRoundRect(new SKRect(10, 33, 25, 44), 5.5f, 5.5f)))
            PaintKit.Shape(c, thumb, GloveLight, GloveDark, 2.2f);
        // The folded fingers' knuckles, drawn as seams across the fist.
        PaintKit.Line(c, 1.6f, GloveDark, b => { b.MoveTo(37, 32); b.LineTo(37, 41); b.MoveTo(43, 33); b.LineTo(43, 41); }, outlined: false);
        using (var cuff = PaintKit.Path(b => b.AddRoundRect(new SKRect(19, 51, 47, 61), 3, 3)))
            PaintKit.Shape(c, cuff, Glow, Theme.GoldDeep.Sk(), 2.2f, new SKPoint(0, 51), new SKPoint(0, 61));
        c.Restore();
    }

    /// <summary>A gold arrow that stands above its target and points down at it, outlined so that it reads on any ground.</summary>
    public static void ArrowDown(SKCanvas c, SKRect r)
    {
        var o = Origin(r);
        c.Save();
        c.Translate(o.X, o.Y);
        PaintKit.Glow(c, 32, 52, 12, Glow.WithAlpha(150));
        using (var arrow = PaintKit.Polygon(32, 58, 54, 34, 41, 34, 41, 7, 23, 7, 23, 34, 10, 34))
            PaintKit.Shape(c, arrow, new SKColor(255, 244, 206), Theme.GoldDeep.Sk(), 2.6f, new SKPoint(0, 7), new SKPoint(0, 58));
        using var shine = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 120) };
        c.DrawRoundRect(new SKRect(26, 10, 30, 32), 2, 2, shine);
        c.Restore();
    }

    /// <summary>A gold ring round the target, with a faint halo outside it.</summary>
    public static void HotEllipse(SKCanvas c, SKRect r)
    {
        var o = Origin(r);
        using var halo = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 7, Color = Glow.WithAlpha(70) };
        c.DrawOval(o.X + 32, o.Y + 32, 27.5f, 27.5f, halo);
        using var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3.5f, Color = Glow };
        c.DrawOval(o.X + 32, o.Y + 32, 27.5f, 27.5f, ring);
    }

    /// <summary>A gold frame round the target, with a faint halo outside it.</summary>
    public static void HotRect(SKCanvas c, SKRect r)
    {
        var o = Origin(r);
        var frame = new SKRect(o.X + 4.5f, o.Y + 4.5f, o.X + 59.5f, o.Y + 59.5f);
        using var halo = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 7, Color = Glow.WithAlpha(70) };
        c.DrawRoundRect(frame, 8, 8, halo);
        using var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3.5f, Color = Glow };
        c.DrawRoundRect(frame, 8, 8, ring);
    }

    /// <summary>A dotted guide line across its box, from one corner to the opposite one, with a dot at each end.</summary>
    public static void Line(SKCanvas c, SKRect r, bool fromBottomLeft)
    {
        var o = Origin(r);
        var (x0, y0, x1, y1) = fromBottomLeft ? (o.X + 4, o.Y + 60, o.X + 60, o.Y + 4) : (o.X + 4, o.Y + 4, o.X + 60, o.Y + 60);
        using var dots = new SKPaint
        {
            IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = Glow, StrokeCap = SKStrokeCap.Round,
            PathEffect = SKPathEffect.CreateDash([0.1f, 7f], 0),
        };
        c.DrawLine(x0, y0, x1, y1, dots);
        using var end = Fill(Glow);
        c.DrawCircle(x0, y0, 3.5f, end);
        c.DrawCircle(x1, y1, 3.5f, end);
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
