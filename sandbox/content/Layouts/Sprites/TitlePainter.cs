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
            }
            SlidePainter.Ridge(c, grid, grid.Height * (0.54f + layer * 0.09f), grid.Height * (0.08f - layer * 0.014f), 4 + layer * 5, ridge);
            if (layer == 1)
                Haze(c, grid, grid.Height * 0.68f, new SKColor(0xe8, 0xa8, 0x7c, 46));
        }
        SlidePainter.Road(c, grid, new SKColor(0xd8, 0xb0, 0x7c, 150));
        Pines(c, grid);
        SlidePainter.Banner(c, grid.Width * 0.045f, grid.Bottom + 6, new SKColor(0xa8, 0x2a, 0x26), Near, mirror: false);
        SlidePainter.Banner(c, grid.Width * 0.955f, grid.Bottom + 6, new SKColor(0x2a, 0x56, 0xa8), Near, mirror: true);
        Foot(c, grid);
        SlidePainter.Vignette(c, grid);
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
    private static void Haze(SKCanvas c, SKRect r, float y, SKColor colour)
    {
        using var paint = new SKPaint();
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, y - 14), new SKPoint(0, y + 14),
            [colour.WithAlpha(0), colour, colour.WithAlpha(0)], SKShaderTileMode.Clamp);
        c.DrawRect(new SKRect(r.Left, y - 14, r.Right, y + 14), paint);
    }

    /// <summary>Dark pines in the near corners, the tallest at the edges, framing the valley.</summary>
    private static void Pines(SKCanvas c, SKRect r)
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
