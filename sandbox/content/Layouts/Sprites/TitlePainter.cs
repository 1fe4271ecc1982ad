using SkiaSharp;

namespace Ostrel.Content.Layouts.Sprites;

/// <summary>
/// The start-up screens' key art, behind the splash, the login and the server choice: the divided kingdom at dusk,
/// the two realms' castles on the far hills, their banners standing at the edges of the picture and the road between
/// them, darkened towards the foot where the version and the progress are written. Painted at one and a half times
/// the slide show's size, on the slides' own 320 x 180 grid, since its castles stand in front of the menus.
/// </summary>
public static class TitlePainter
{
    public const string Name = "title_backdrop";
    public const int Width = SlidePainter.Width * 3 / 2;
    public const int Height = SlidePainter.Height * 3 / 2;

    private static readonly SKColor Near = new(0x0b, 0x0d, 0x12);
    private static readonly SKColor Top = new(0x12, 0x18, 0x2e);
    private static readonly SKColor Horizon = new(0xcf, 0x7e, 0x4c);
    internal static readonly SKColor Red = new(0xa8, 0x2a, 0x26);
    internal static readonly SKColor Blue = new(0x2a, 0x56, 0xa8);
    private static readonly SKColor Trim = new(0xd9, 0xb3, 0x6c);
    private static readonly SKColor Lamp = new(0xff, 0xc8, 0x70);

    public static void Paint(SKCanvas c, SKRect r)
    {
        c.Save();
        c.Translate(r.Left, r.Top);
        c.Scale(r.Width / SlidePainter.Width, r.Height / SlidePainter.Height);
        var grid = new SKRect(0, 0, SlidePainter.Width, SlidePainter.Height);
        SlidePainter.Sky(c, grid, Top, Horizon);
        Stars(c, grid);
        SlidePainter.Sun(c, new SKPoint(grid.MidX, grid.Height * 0.56f), grid.Height * 0.62f, new SKColor(0xff, 0xcc, 0x8a));
        Haze(c, grid, grid.Height * 0.5f, new SKColor(0xff, 0xc8, 0x90, 70));
        for (var layer = 0; layer < 4; layer++)
        {
            var ridge = SlidePainter.Blend(SlidePainter.Blend(Horizon, Top, 0.5f), Near, 0.28f + layer * 0.22f);
            if (layer == 1)
            {
                // The two realms face each other across the valley, each castle behind its own rise.
                var castle = SlidePainter.Blend(ridge, Near, 0.3f);
                SlidePainter.Castle(c, grid.Width * 0.2f, grid.Height * 0.66f, 1f, castle);
                SlidePainter.Castle(c, grid.Width * 0.8f, grid.Height * 0.67f, 0.9f, castle);
                Lit(c, grid.Width * 0.2f, grid.Height * 0.66f, 1f, Red, castle);
                Lit(c, grid.Width * 0.8f, grid.Height * 0.67f, 0.9f, Blue, castle);
            }
            SlidePainter.Ridge(c, grid, grid.Height * (0.54f + layer * 0.09f), grid.Height * (0.08f - layer * 0.014f), 4 + layer * 5, ridge);
            if (layer == 1)
                Haze(c, grid, grid.Height * 0.68f, new SKColor(0xe8, 0xa8, 0x7c, 46));
        }
        Birds(c);
        SlidePainter.Road(c, grid, new SKColor(0xd8, 0xb0, 0x7c, 150));
        Lanterns(c, grid);
        Pines(c, grid);
        HangingBanner(c, grid.Width * 0.05f, grid.Bottom - 6, Red, Star, mirror: false);
        HangingBanner(c, grid.Width * 0.95f, grid.Bottom - 6, Blue, Quill, mirror: true);
        Foot(c, grid);
        SlidePainter.Vignette(c, grid);
        c.Restore();
    }

    /// <summary>
    /// A castle lived in: warm windows in its keep and towers, and its realm's pennant over the middle tower, placed on
    /// the outline that <see cref="SlidePainter.Castle"/> draws at the same place and scale.
    /// </summary>
    internal static void Lit(SKCanvas c, float x, float ground, float scale, SKColor realm, SKColor stone)
    {
        var w = 36 * scale;
        (float X, float Y)[] windows =
        [
            (x - 11 * scale, ground - 14 * scale), (x + 7 * scale, ground - 14 * scale), (x - 2 * scale, ground - 9 * scale),
            (x + 0.5f * scale, ground - 36 * scale), (x - w / 2 + 4.5f * scale, ground - 25 * scale), (x + w / 2 - 4.5f * scale, ground - 25 * scale),
        ];
        using var glow = new SKPaint { IsAntialias = true };
        using var pane = new SKPaint { IsAntialias = true, Color = Lamp };
        foreach (var (wx, wy) in windows)
        {
            glow.Shader = SKShader.CreateRadialGradient(new SKPoint(wx, wy), 3.2f * scale, [Lamp.WithAlpha(90), Lamp.WithAlpha(0)], SKShaderTileMode.Clamp);
            c.DrawCircle(wx, wy, 3.2f * scale, glow);
            c.DrawRoundRect(new SKRect(wx - 0.7f * scale, wy - 1.3f * scale, wx + 0.7f * scale, wy + 1.1f * scale), 0.5f, 0.5f, pane);
        }
        // The pennant streams from a staff on the middle tower's peak.
        var peak = new SKPoint(x + 0.5f * scale, ground - 56 * scale);
        using var staff = new SKPaint { IsAntialias = true, Color = stone, StrokeWidth = 0.8f, Style = SKPaintStyle.Stroke };
        c.DrawLine(peak.X, peak.Y, peak.X, peak.Y - 9 * scale, staff);
        using var builder = new SKPathBuilder();
        builder.MoveTo(peak.X, peak.Y - 9 * scale);
        builder.CubicTo(peak.X + 3 * scale, peak.Y - 10 * scale, peak.X + 5 * scale, peak.Y - 7.5f * scale, peak.X + 8 * scale, peak.Y - 8 * scale);
        builder.LineTo(peak.X, peak.Y - 5.5f * scale);
        builder.Close();
        using var flag = builder.Detach();
        using var cloth = new SKPaint { IsAntialias = true, Color = SlidePainter.Blend(realm, stone, 0.25f) };
        c.DrawPath(flag, cloth);
    }

    /// <summary>A few birds far off over the valley, against the lit sky.</summary>
    private static void Birds(SKCanvas c)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(0x2a, 0x22, 0x28, 200), StrokeWidth = 0.7f, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round };
        foreach (var (x, y, span) in new[] { (214f, 70f, 3.2f), (222f, 66f, 2.6f), (229f, 72f, 2.2f), (100f, 56f, 2.4f), (107f, 53f, 2f) })
        {
            using var builder = new SKPathBuilder();
            builder.MoveTo(x - span, y - span * 0.4f);
            builder.QuadTo(x - span * 0.4f, y - span * 0.5f, x, y);
            builder.QuadTo(x + span * 0.4f, y - span * 0.5f, x + span, y - span * 0.4f);
            using var bird = builder.Detach();
            c.DrawPath(bird, paint);
        }
    }

    /// <summary>Lanterns on posts along the road's sides, alternately left and right, smaller as the road goes off.</summary>
    private static void Lanterns(SKCanvas c, SKRect r)
    {
        // The road's two edges, as SlidePainter.Road draws them, from the picture's foot to the far end.
        SKPoint[] left = [new(0.38f, 1f), new(0.55f, 0.85f), new(0.42f, 0.72f), new(0.5f, 0.64f)];
        SKPoint[] right = [new(0.6f, 1f), new(0.64f, 0.86f), new(0.46f, 0.74f), new(0.51f, 0.64f)];
        using var post = new SKPaint { IsAntialias = true, Color = new SKColor(0x4a, 0x38, 0x2a), StrokeWidth = 0.9f, Style = SKPaintStyle.Stroke };
        using var glow = new SKPaint { IsAntialias = true };
        using var flame = new SKPaint { IsAntialias = true, Color = new SKColor(0xff, 0xe2, 0xa8) };
        // Only the far stretch: nearer lamps would stand in the dark foot, where they read as blurs.
        foreach (var (t, onLeft) in new[] { (0.5f, true), (0.68f, false), (0.84f, true), (0.94f, false) })
        {
            var edge = Bezier(onLeft ? left : right, t);
            var size = 1.6f - t * 1.1f;
            var x = r.Left + edge.X * r.Width + (onLeft ? -5 : 5) * size;
            var foot = r.Top + edge.Y * r.Height;
            var top = foot - 9 * size;
            c.DrawLine(x, foot, x, top, post);
            glow.Shader = SKShader.CreateRadialGradient(new SKPoint(x, top), 7 * size, [Lamp.WithAlpha(120), Lamp.WithAlpha(0)], SKShaderTileMode.Clamp);
            c.DrawCircle(x, top, 7 * size, glow);
            c.DrawCircle(x, top, 1.1f * size, flame);
        }
    }

    private static SKPoint Bezier(SKPoint[] p, float t)
    {
        var u = 1 - t;
        float Along(Func<SKPoint, float> axis) =>
            u * u * u * axis(p[0]) + 3 * u * u * t * axis(p[1]) + 3 * u * t * t * axis(p[2]) + t * t * t * axis(p[3]);
        return new SKPoint(Along(q => q.X), Along(q => q.Y));
    }

    /// <summary>
    /// A realm's banner at the edge of the picture: a pole with a gold finial and a crossbar, the cloth hanging from it
    /// towards the middle with a swallowtail foot, a gold trim and the realm's round device.
    /// </summary>
    private static void HangingBanner(SKCanvas c, float x, float ground, SKColor cloth, Action<SKCanvas, SKPoint, SKPaint> device, bool mirror)
    {
        var side = mirror ? -1 : 1;
        var top = ground - 96;
        using var pole = new SKPaint { IsAntialias = true, Color = Near, StrokeWidth = 2.2f, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round };
        c.DrawLine(x, ground + 8, x, top, pole);
        c.DrawLine(x, top + 4, x + side * 27, top + 4, pole);
        using var gold = new SKPaint { IsAntialias = true, Color = Trim };
        c.DrawCircle(x, top - 1.5f, 2f, gold);
        c.DrawCircle(x + side * 27, top + 4, 1.2f, gold);
        float inner = x + side * 3, outer = x + side * 25, hang = top + 5, foot = top + 62;
        using var builder = new SKPathBuilder();
        builder.MoveTo(inner, hang);
        builder.LineTo(outer, hang);
        builder.CubicTo(outer + side * 0.8f, hang + 20, outer - side * 0.6f, hang + 40, outer, foot);
        builder.LineTo((inner + outer) / 2, foot - 9);
        builder.LineTo(inner, foot);
        builder.CubicTo(inner + side * 0.6f, hang + 40, inner - side * 0.8f, hang + 20, inner, hang);
        builder.Close();
        using var shape = builder.Detach();
        using var fill = new SKPaint { IsAntialias = true };
        fill.Shader = SKShader.CreateLinearGradient(new SKPoint(inner, 0), new SKPoint(outer, 0),
            [SlidePainter.Blend(cloth, Near, 0.35f), cloth, SlidePainter.Blend(cloth, Near, 0.45f)], [0, 0.45f, 1], SKShaderTileMode.Clamp);
        c.DrawPath(shape, fill);
        using var trim = new SKPaint { IsAntialias = true, Color = Trim.WithAlpha(210), StrokeWidth = 0.9f, Style = SKPaintStyle.Stroke };
        c.DrawPath(shape, trim);
        using var gilt = new SKPaint { IsAntialias = true, Color = Trim.WithAlpha(235) };
        device(c, new SKPoint((inner + outer) / 2, hang + 22), gilt);
    }

    /// <summary>The red realm's device, the star of its half of the crest.</summary>
    private static void Star(SKCanvas c, SKPoint at, SKPaint paint)
    {
        using var builder = new SKPathBuilder();
        for (var i = 0; i < 10; i++)
        {
            var angle = -MathF.PI / 2 + i * MathF.PI / 5;
            var radius = i % 2 == 0 ? 6.5f : 2.7f;
            var point = new SKPoint(at.X + radius * MathF.Cos(angle), at.Y + radius * MathF.Sin(angle));
            if (i == 0)
                builder.MoveTo(point);
            else
                builder.LineTo(point);
        }
        builder.Close();
        using var star = builder.Detach();
        c.DrawPath(star, paint);
    }

    /// <summary>The blue realm's device, the quill of its half of the crest, slanted across the cloth.</summary>
    private static void Quill(SKCanvas c, SKPoint at, SKPaint paint)
    {
        c.Save();
        c.RotateDegrees(-30, at.X, at.Y);
        using var builder = new SKPathBuilder();
        builder.MoveTo(at.X, at.Y - 8);
        builder.QuadTo(at.X + 4.5f, at.Y - 2, at.X + 0.6f, at.Y + 5);
        builder.LineTo(at.X, at.Y + 8);
        builder.LineTo(at.X - 0.6f, at.Y + 5);
        builder.QuadTo(at.X - 4.5f, at.Y - 2, at.X, at.Y - 8);
        builder.Close();
        using var quill = builder.Detach();
        c.DrawPath(quill, paint);
        using var shaft = new SKPaint { IsAntialias = true, Color = Blue, StrokeWidth = 0.6f, Style = SKPaintStyle.Stroke };
        c.DrawLine(at.X, at.Y - 6, at.X, at.Y + 5, shaft);
        c.Restore();
    }

    private static void Stars(SKCanvas c, SKRect r)
    {
        using var paint = new SKPaint { IsAntialias = true };
        var random = new Random(28);
        for (var i = 0; i < 46; i++)
        {
            var y = (float)random.NextDouble() * r.Height * 0.38f;
            // Fainter towards the lit horizon.
            paint.Color = new SKColor(0xff, 0xf4, 0xdc, (byte)(200 * (1 - y / (r.Height * 0.45f))));
            c.DrawCircle((float)random.NextDouble() * r.Width, y, 0.35f + (float)random.NextDouble() * 0.5f, paint);
        }
    }

    /// <summary>A soft band of mist across the picture, thickest on <paramref name="y"/>.</summary>
    internal static void Haze(SKCanvas c, SKRect r, float y, SKColor colour)
    {
        using var paint = new SKPaint();
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, y - 14), new SKPoint(0, y + 14),
            [colour.WithAlpha(0), colour, colour.WithAlpha(0)], SKShaderTileMode.Clamp);
        c.DrawRect(new SKRect(r.Left, y - 14, r.Right, y + 14), paint);
    }

    /// <summary>Dark pines in the near corners, the tallest at the edges, framing the valley.</summary>
    internal static void Pines(SKCanvas c, SKRect r)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = Near };
        foreach (var (x, height) in new[] { (10f, 62f), (24f, 48f), (38f, 34f), (50f, 24f), (270f, 24f), (283f, 36f), (297f, 50f), (311f, 64f) })
        {
            var foot = r.Bottom - 8;
            using var builder = new SKPathBuilder();
            builder.MoveTo(x, foot - height);
            for (var tier = 1; tier <= 3; tier++)
            {
                var y = foot - height + height * tier / 3.4f;
                var half = height * (0.12f + tier * 0.07f);
                builder.LineTo(x + half, y);
                builder.LineTo(x + half * 0.45f, y);
            }
            builder.LineTo(x + height * 0.1f, r.Bottom);
            builder.LineTo(x - height * 0.1f, r.Bottom);
            for (var tier = 3; tier >= 1; tier--)
            {
                var y = foot - height + height * tier / 3.4f;
                var half = height * (0.12f + tier * 0.07f);
                builder.LineTo(x - half * 0.45f, y);
                builder.LineTo(x - half, y);
            }
            builder.Close();
            using var tree = builder.Detach();
            c.DrawPath(tree, paint);
        }
    }

    /// <summary>The lowest quarter fades to the near colour, so that small print and the progress bar read on it.</summary>
    private static void Foot(SKCanvas c, SKRect r)
    {
        using var paint = new SKPaint();
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, r.Height * 0.72f), new SKPoint(0, r.Bottom),
            [Near.WithAlpha(0), Near.WithAlpha(230)], SKShaderTileMode.Clamp);
        c.DrawRect(new SKRect(r.Left, r.Height * 0.72f, r.Right, r.Bottom), paint);
    }
}
