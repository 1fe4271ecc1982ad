using SkiaSharp;

namespace Ostrel.Content.Layouts.Sprites;

/// <summary>
/// The pictures of the sample's three dungeons, which their map rows name for the dungeon list and entry screens:
/// the dried aqueduct's vaulted channel, the collapsed mine's timbered mouth and the shadow temple's lit doorway.
/// </summary>
internal static class DungeonPainter
{
    public const string Aqueduct = "Map_Dungeon_Aqueduct";
    public const string Mine = "Map_Dungeon_Mine";
    public const string Temple = "Map_Dungeon_Temple";

    /// <summary>The weekday quarry's guardian, for the weekday page's boss slot: the golem's stone head, lit from within like its model.</summary>
    public const string QuarryGuardian = "Portrait_QuarryGuardian";

    private const int PortraitSize = 64;

    private const int Width = 240;
    private const int Height = 126;

    private static readonly SKColor Stone = new(0x3a, 0x3c, 0x44);
    private static readonly SKColor Dark = new(0x0e, 0x0f, 0x14);

    public static IEnumerable<SpriteSpec> Plans()
    {
        yield return new SpriteSpec(Aqueduct, Width, Height, default, (c, r) => Framed(c, r, PaintAqueduct));
        yield return new SpriteSpec(Mine, Width, Height, default, (c, r) => Framed(c, r, PaintMine));
        yield return new SpriteSpec(Temple, Width, Height, default, (c, r) => Framed(c, r, PaintTemple));
        yield return new SpriteSpec(QuarryGuardian, PortraitSize, PortraitSize, default, PaintGuardian);
    }

    /// <summary>
    /// Drawn on a 64 grid: a quarry's dusk behind a faceted stone head with a heavy brow, the golem's ember light in its
    /// eye slits and an upgrade stone set in its brow, over stone shoulders with moss on their tops.
    /// </summary>
    private static void PaintGuardian(SKCanvas c, SKRect r)
    {
        c.Save();
        c.Translate(r.Left, r.Top);
        c.Scale(r.Width / 64f, r.Height / 64f);
        using (var back = new SKPaint { IsAntialias = true })
        {
            back.Shader = SKShader.CreateRadialGradient(new SKPoint(32, 24), 44,
                [new SKColor(0x8a, 0x62, 0x3c), new SKColor(0x3a, 0x28, 0x1c), Dark], [0, 0.55f, 1], SKShaderTileMode.Clamp);
            c.DrawRoundRect(new SKRect(0, 0, 64, 64), 8, 8, back);
        }
        SKColor light = new(0x9a, 0x9c, 0xa4), mid = new(0x6c, 0x6e, 0x78), shade = new(0x44, 0x46, 0x50), glow = new(0xfa, 0x96, 0x3c);
        // Shoulders: two slabs either side of the neck.
        Facet(c, shade, (4, 64), (10, 46), (24, 44), (26, 64));
        Facet(c, mid, (38, 64), (40, 44), (54, 46), (60, 64));
        Facet(c, shade, (24, 64), (26, 48), (38, 48), (40, 64));
        Facet(c, new SKColor(0x56, 0x7c, 0x3c), (6, 52), (10, 46), (22, 44), (24, 48), (14, 51));
        Facet(c, new SKColor(0x48, 0x6a, 0x32), (40, 48), (42, 44), (54, 46), (58, 52), (48, 50));
        // The head: a lit left face, a shaded right face and a jaw.
        Facet(c, light, (17, 20), (32, 12), (32, 46), (20, 42));
        Facet(c, mid, (32, 12), (47, 20), (44, 42), (32, 46));
        Facet(c, shade, (20, 42), (32, 46), (44, 42), (40, 50), (24, 50));
        // The brow, jutting over the eyes.
        Facet(c, new SKColor(0xb4, 0xb6, 0xbc), (15, 24), (32, 18), (49, 24), (46, 29), (18, 29));
        using (var halo = new SKPaint { IsAntialias = true, Color = glow.WithAlpha(90), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.5f) })
        {
            c.DrawRect(new SKRect(20, 29.5f, 29, 33.5f), halo);
            c.DrawRect(new SKRect(35, 29.5f, 44, 33.5f), halo);
            c.DrawCircle(32, 22, 5, halo);
        }
        Facet(c, glow, (21, 30), (29, 31), (28, 33), (21, 32));
        Facet(c, glow, (35, 31), (43, 30), (43, 32), (36, 33));
        // The stone in the brow, a small cut gem with a glint.
        Facet(c, new SKColor(0xe0, 0x78, 0x2c), (32, 18.5f), (35.5f, 22), (32, 25.5f), (28.5f, 22));
        Facet(c, new SKColor(0xff, 0xd8, 0xa0), (32, 18.5f), (35.5f, 22), (32, 22));
        // Cracks across the stone.
        using (var crack = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1, Color = new SKColor(0x2a, 0x2a, 0x30) })
        {
            c.DrawLine(24, 36, 28, 41, crack);
            c.DrawLine(40, 35, 37, 40, crack);
            c.DrawLine(14, 54, 18, 50, crack);
        }
        c.Restore();
    }

    private static void Facet(SKCanvas c, SKColor colour, params (float X, float Y)[] points)
    {
        using var path = PaintKit.Polygon([.. points.SelectMany(p => new[] { p.X, p.Y })]);
        using var paint = Fill(colour);
        c.DrawPath(path, paint);
    }

    private static void Framed(SKCanvas c, SKRect r, Action<SKCanvas, SKRect> paint)
    {
        c.Save();
        c.ClipRect(r);
        paint(c, r);
        SlidePainter.Vignette(c, r);
        c.Restore();
    }

    private static SKPaint Fill(SKColor colour) => new() { IsAntialias = true, Color = colour };

    /// <summary>Arches narrowing down a vaulted channel, its dry bed lit by a pale glow at the far end.</summary>
    private static void PaintAqueduct(SKCanvas c, SKRect r)
    {
        using (var back = Fill(Dark))
            c.DrawRect(r, back);
        var end = new SKPoint(r.MidX, r.Top + r.Height * 0.48f);
        using (var glow = new SKPaint { IsAntialias = true })
        {
            glow.Shader = SKShader.CreateRadialGradient(end, r.Height * 0.5f,
                [new SKColor(0x9c, 0xc8, 0xe0, 200), new SKColor(0x40, 0x60, 0x78, 90), SKColors.Transparent], [0, 0.3f, 1], SKShaderTileMode.Clamp);
            c.DrawRect(r, glow);
        }
        // Arches from the far end to the near one, each larger and darker.
        for (var k = 5; k >= 0; k--)
        {
            float t = k / 5f, half = r.Width * (0.12f + 0.4f * (1 - t)), rise = r.Height * (0.2f + 0.5f * (1 - t));
            var colour = SlidePainter.Blend(Stone, Dark, 0.2f + 0.6f * t);
            using var wall = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3 + 5 * (1 - t), Color = colour };
            var arch = new SKRect(end.X - half, end.Y - rise, end.X + half, end.Y + rise);
            c.DrawArc(arch, 180, 180, false, wall);
            c.DrawLine(arch.Left, end.Y, arch.Left, r.Bottom, wall);
            c.DrawLine(arch.Right, end.Y, arch.Right, r.Bottom, wall);
        }
        // The channel's dry bed and a thin trickle down its middle.
        using (var bed = Fill(new SKColor(0x2a, 0x26, 0x22)))
        {
            using var builder = new SKPathBuilder();
            builder.MoveTo(end.X - 10, end.Y + 4);
            builder.LineTo(end.X + 10, end.Y + 4);
            builder.LineTo(r.Left + r.Width * 0.78f, r.Bottom);
            builder.LineTo(r.Left + r.Width * 0.22f, r.Bottom);
            builder.Close();
            using var path = builder.Detach();
            c.DrawPath(path, bed);
        }
        using var water = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2, Color = new SKColor(0x7a, 0xb4, 0xd8, 170) };
        c.DrawLine(end.X, end.Y + 6, end.X - 6, r.Bottom, water);
    }

    /// <summary>A hillside at dusk with a timbered mine mouth, rails running into its dark and a tipped cart beside fallen rocks.</summary>
    private static void PaintMine(SKCanvas c, SKRect r)
    {
        SlidePainter.Sky(c, r, new SKColor(0x2c, 0x1c, 0x24), new SKColor(0xb0, 0x6a, 0x48));
        SlidePainter.Ridge(c, r, r.Top + r.Height * 0.42f, r.Height * 0.12f, 5, new SKColor(0x4a, 0x3a, 0x34));
        using (var hill = Fill(new SKColor(0x36, 0x2c, 0x28)))
            c.DrawRect(new SKRect(r.Left, r.Top + r.Height * 0.5f, r.Right, r.Bottom), hill);
        var mouth = new SKRect(r.MidX - 30, r.Top + r.Height * 0.38f, r.MidX + 30, r.Top + r.Height * 0.9f);
        using (var dark = Fill(Dark))
            c.DrawRoundRect(mouth, 18, 18, dark);
        using (var timber = Fill(new SKColor(0x7a, 0x52, 0x30)))
        {
            c.DrawRect(new SKRect(mouth.Left - 8, mouth.Top + 4, mouth.Left, mouth.Bottom), timber);
            c.DrawRect(new SKRect(mouth.Right, mouth.Top + 4, mouth.Right + 8, mouth.Bottom), timber);
            c.DrawRect(new SKRect(mouth.Left - 14, mouth.Top - 4, mouth.Right + 14, mouth.Top + 6), timber);
        }
        using (var rail = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2, Color = new SKColor(0x9a, 0x92, 0x88) })
        {
            c.DrawLine(mouth.MidX - 8, mouth.Bottom - 4, r.MidX - 40, r.Bottom, rail);
            c.DrawLine(mouth.MidX + 8, mouth.Bottom - 4, r.MidX + 40, r.Bottom, rail);
        }
        using (var cart = Fill(new SKColor(0x5a, 0x4a, 0x40)))
            c.DrawRect(new SKRect(r.Left + r.Width * 0.7f, r.Top + r.Height * 0.74f, r.Left + r.Width * 0.84f, r.Top + r.Height * 0.86f), cart);
        using var rock = Fill(Stone);
        foreach (var (x, y, size) in new[] { (0.2f, 0.84f, 12f), (0.28f, 0.9f, 8f), (0.62f, 0.92f, 7f), (0.9f, 0.9f, 10f) })
            c.DrawOval(new SKRect(r.Left + r.Width * x - size, r.Top + r.Height * y - size * 0.6f, r.Left + r.Width * x + size, r.Top + r.Height * y + size * 0.6f), rock);
    }

    /// <summary>A temple front under a violet night: steps, a row of columns under the pediment and a doorway glowing amber.</summary>
    private static void PaintTemple(SKCanvas c, SKRect r)
    {
        SlidePainter.Sky(c, r, new SKColor(0x12, 0x0c, 0x22), new SKColor(0x4a, 0x34, 0x6a));
        SlidePainter.Sun(c, new SKPoint(r.Left + r.Width * 0.82f, r.Top + r.Height * 0.2f), r.Height * 0.12f, new SKColor(0xe0, 0xd8, 0xf0));
        float ground = r.Top + r.Height * 0.86f, left = r.Left + r.Width * 0.2f, right = r.Right - r.Width * 0.2f;
        using var stone = Fill(new SKColor(0x2e, 0x2a, 0x3a));
        for (var step = 0; step < 3; step++)
            c.DrawRect(new SKRect(left - 10 + step * 4, ground + step * 4 - 8, right + 10 - step * 4, ground + step * 4 - 4), stone);
        using (var roof = new SKPathBuilder())
        {
            roof.MoveTo(left - 12, r.Top + r.Height * 0.34f);
            roof.LineTo(r.MidX, r.Top + r.Height * 0.14f);
            roof.LineTo(right + 12, r.Top + r.Height * 0.34f);
            roof.Close();
            using var path = roof.Detach();
            c.DrawPath(path, stone);
        }
        var door = new SKRect(r.MidX - 12, r.Top + r.Height * 0.5f, r.MidX + 12, ground - 8);
        using (var glow = new SKPaint { IsAntialias = true })
        {
            glow.Shader = SKShader.CreateRadialGradient(new SKPoint(door.MidX, door.MidY), r.Height * 0.4f,
                [new SKColor(0xff, 0xb0, 0x50, 150), SKColors.Transparent], [0, 1], SKShaderTileMode.Clamp);
            c.DrawRect(r, glow);
        }
        using (var lit = Fill(new SKColor(0xff, 0xc8, 0x70)))
            c.DrawRect(door, lit);
        using var column = Fill(new SKColor(0x5a, 0x54, 0x6e));
        for (var k = 0; k < 6; k++)
        {
            float x = left + (right - left) * k / 5f;
            if (MathF.Abs(x - r.MidX) < 16)
                continue;
            c.DrawRect(new SKRect(x - 4, r.Top + r.Height * 0.36f, x + 4, ground - 8), column);
        }
    }
}
