using SkiaSharp;

namespace Ostrel.Content.Layouts.Sprites;

/// <summary>
/// The ornaments of the notices that cross the play screen: a round medallion for each kind of notice, set on the
/// band's top hairline, the crest over a name banner and the flourishes that flank its sub-name.
/// </summary>
internal static class NoticePainter
{
    /// <summary>A new level: a double chevron rising out of a burst of light.</summary>
    public const string LevelUp = "notice_levelup";

    /// <summary>A stronger character: a steel shield with a green rising arrow, the colour of the rise in the lines.</summary>
    public const string Growth = "notice_growth";

    /// <summary>A field boss ahead: a horned skull with glowing eyes.</summary>
    public const string Boss = "notice_boss";

    /// <summary>A party on its way in: a stone gateway with light inside.</summary>
    public const string Gate = "notice_gate";

    /// <summary>The crest over a name banner: a cut gold gem between two smaller ones, on a short bar.</summary>
    public const string Crest = "notice_crest";

    /// <summary>A gold line that thickens towards a diamond at its inner end, to the left of a sub-name.</summary>
    public const string FlourishLeft = "notice_flourish_left";

    /// <summary>The same line to the right of a sub-name, its diamond on the left.</summary>
    public const string FlourishRight = "notice_flourish_right";

    /// <summary>
    /// The pictures are painted at one and a half times the size the notices draw them at, so that they stay sharp on a
    /// 1080-line screen; the painters draw on their own grids and scale to the sprite.
    /// </summary>
    private const float Detail = 1.5f;

    private const int MedallionSize = (int)(48 * Detail);

    private static readonly SKColor Light = Theme.GoldBright.Sk();
    private static readonly SKColor Gold = Theme.Gold.Sk();
    private static readonly SKColor Deep = Theme.GoldDeep.Sk();

    public static IEnumerable<SpriteSpec> Plans()
    {
        yield return Medallion(LevelUp, PaintLevelUp);
        yield return Medallion(Growth, PaintGrowth);
        yield return Medallion(Boss, PaintBoss);
        yield return Medallion(Gate, PaintGate);
        yield return new SpriteSpec(Crest, (int)(96 * Detail), (int)(32 * Detail), default, (c, r) => PaintKit.OnGrid(c, r, 96, 32, PaintCrest));
        yield return new SpriteSpec(FlourishLeft, (int)(96 * Detail), (int)(12 * Detail), default,
            (c, r) => PaintKit.OnGrid(c, r, 96, 12, grid => PaintFlourish(grid, mirrored: false)));
        yield return new SpriteSpec(FlourishRight, (int)(96 * Detail), (int)(12 * Detail), default,
            (c, r) => PaintKit.OnGrid(c, r, 96, 12, grid => PaintFlourish(grid, mirrored: true)));
    }

    private static SpriteSpec Medallion(string name, Action<SKCanvas> emblem) =>
        new(name, MedallionSize, MedallionSize, default, (c, r) => PaintKit.OnGrid(c, r, 64, grid =>
        {
            Disc(grid);
            emblem(grid);
        }));

    /// <summary>A dark disc lit from above inside a gold rim, with four small points round the rim.</summary>
    private static void Disc(SKCanvas c)
    {
        using (var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 120), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2) })
            c.DrawCircle(32, 33, 28, shadow);
        foreach (var (x, y) in new[] { (32f, 3f), (61f, 32f), (32f, 61f), (3f, 32f) })
            Diamond(c, x, y, 3.2f, Gold);
        using (var rim = new SKPaint { IsAntialias = true })
        {
            rim.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 6), new SKPoint(0, 58), [Light, Deep], SKShaderTileMode.Clamp);
            c.DrawCircle(32, 32, 26, rim);
        }
        using (var face = new SKPaint { IsAntialias = true })
        {
            face.Shader = SKShader.CreateRadialGradient(new SKPoint(32, 24), 26,
                [Theme.Hex(0x3a4154).Sk(), Theme.PanelDeep.Sk()], SKShaderTileMode.Clamp);
            c.DrawCircle(32, 32, 22.5f, face);
        }
        using var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1, Color = Deep };
        c.DrawCircle(32, 32, 20, ring);
    }

    private static void PaintLevelUp(SKCanvas c)
    {
        PaintKit.Glow(c, 32, 30, 17, Light.WithAlpha(120));
        foreach (var top in new[] { 15f, 27f })
            PaintKit.Poly(c, Light, Gold, 20, top + 12, 32, top, 44, top + 12, 44, top + 18, 32, top + 7, 20, top + 18);
        PaintKit.Sparkle(c, 44, 18, 4, PaintKit.White);
    }

    private static void PaintGrowth(SKCanvas c)
    {
        using (var shield = PaintKit.Path(p => { p.MoveTo(32, 14); p.LineTo(46, 19); p.QuadTo(46, 38, 32, 48); p.QuadTo(18, 38, 18, 19); p.Close(); }))
            PaintKit.Shape(c, shield, PaintKit.SteelLight, PaintKit.SteelDark, 1.8f);
        PaintKit.Poly(c, Theme.Hex(0x7ff0c4).Sk(), Theme.Hex(0x1e9a6e).Sk(), 32, 18, 42, 30, 36, 30, 36, 42, 28, 42, 28, 30, 22, 30);
    }

    private static void PaintBoss(SKCanvas c)
    {
        // Horns first, curling up from the temples behind the skull.
        PaintKit.Poly(c, Theme.Hex(0xe8dcc0).Sk(), Theme.Hex(0x8a7a60).Sk(), 21, 28, 13, 20, 12, 11, 18, 19, 25, 24);
        PaintKit.Poly(c, Theme.Hex(0xe8dcc0).Sk(), Theme.Hex(0x8a7a60).Sk(), 43, 28, 51, 20, 52, 11, 46, 19, 39, 24);
        using (var head = PaintKit.Path(b => { b.AddCircle(32, 30, 12); b.AddRoundRect(new SKRect(25, 36, 39, 47), 3, 3); }))
            PaintKit.Shape(c, head, new SKColor(255, 250, 236), new SKColor(190, 176, 150), 1.6f, new SKPoint(0, 18), new SKPoint(0, 47));
        using (var socket = new SKPaint { IsAntialias = true, Color = new SKColor(40, 16, 16) })
        {
            c.DrawOval(27, 31, 3.6f, 4, socket);
            c.DrawOval(37, 31, 3.6f, 4, socket);
        }
        PaintKit.Glow(c, 27, 31, 3.6f, new SKColor(255, 80, 40, 240));
        PaintKit.Glow(c, 37, 31, 3.6f, new SKColor(255, 80, 40, 240));
        using var teeth = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.2f, Color = new SKColor(110, 92, 72) };
        foreach (var x in new[] { 29.5f, 32f, 34.5f })
            c.DrawLine(x, 41, x, 46, teeth);
    }

    private static void PaintGate(SKCanvas c)
    {
        using (var light = new SKPaint { IsAntialias = true })
        {
            light.Shader = SKShader.CreateRadialGradient(new SKPoint(32, 38), 14, [new SKColor(255, 240, 190), new SKColor(230, 150, 60)], SKShaderTileMode.Clamp);
            using var door = PaintKit.Path(p => { p.MoveTo(25, 48); p.LineTo(25, 30); p.ArcTo(new SKRect(25, 23, 39, 37), 180, 180, false); p.LineTo(39, 48); p.Close(); });
            c.DrawPath(door, light);
        }
        using var arch = PaintKit.Path(p =>
        {
            p.MoveTo(17, 48); p.LineTo(17, 29); p.ArcTo(new SKRect(17, 14, 47, 44), 180, 180, false); p.LineTo(47, 48);
            p.LineTo(39, 48); p.LineTo(39, 30); p.ArcTo(new SKRect(25, 23, 39, 37), 0, -180, false); p.LineTo(25, 48); p.Close();
        });
        PaintKit.Shape(c, arch, Theme.Hex(0xb8b4aa).Sk(), Theme.Hex(0x5c5850).Sk(), 1.6f);
        using var joint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1, Color = Theme.Hex(0x46423c).Sk() };
        c.DrawLine(17, 38, 25, 38, joint);
        c.DrawLine(39, 38, 47, 38, joint);
        c.DrawLine(32, 14.5f, 32, 23, joint);
        PaintKit.Poly(c, Light, Gold, 32, 12, 35, 16, 32, 20, 29, 16);
    }

    /// <summary>Drawn on a 96 x 32 grid.</summary>
    private static void PaintCrest(SKCanvas c)
    {
        using (var bar = new SKPaint { IsAntialias = true })
        {
            bar.Shader = SKShader.CreateLinearGradient(new SKPoint(4, 0), new SKPoint(92, 0), [Gold.WithAlpha(0), Gold, Gold, Gold.WithAlpha(0)], [0, 0.3f, 0.7f, 1],
                SKShaderTileMode.Clamp);
            c.DrawRect(new SKRect(4, 15, 92, 17.5f), bar);
        }
        Gem(c, 30, 16, 5);
        Gem(c, 66, 16, 5);
        using (var halo = new SKPaint { IsAntialias = true, Color = Light.WithAlpha(70), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3) })
            c.DrawCircle(48, 16, 11, halo);
        Gem(c, 48, 16, 11);
    }

    /// <summary>Drawn on a 96 x 12 grid.</summary>
    private static void PaintFlourish(SKCanvas c, bool mirrored)
    {
        if (mirrored)
        {
            c.Translate(96, 0);
            c.Scale(-1, 1);
        }
        using (var line = PaintKit.Polygon(2, 6, 80, 4.4f, 80, 7.6f))
        {
            using var fill = new SKPaint { IsAntialias = true };
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(2, 0), new SKPoint(80, 0), [Gold.WithAlpha(0), Gold], SKShaderTileMode.Clamp);
            c.DrawPath(line, fill);
        }
        Gem(c, 88, 6, 5);
    }

    /// <summary>A cut diamond: a light upper half and a deep lower half over a thin dark rim.</summary>
    private static void Gem(SKCanvas c, float x, float y, float size)
    {
        Diamond(c, x, y, size + 1, PaintKit.Ink);
        using (var upper = PaintKit.Polygon(x - size, y, x, y - size, x + size, y))
        using (var paint = new SKPaint { IsAntialias = true, Color = Light })
            c.DrawPath(upper, paint);
        using (var lower = PaintKit.Polygon(x - size, y, x + size, y, x, y + size))
        using (var paint = new SKPaint { IsAntialias = true, Color = Deep })
            c.DrawPath(lower, paint);
        using var facet = PaintKit.Polygon(x - size * 0.45f, y, x, y - size * 0.45f, x + size * 0.45f, y, x, y + size * 0.45f);
        using var middle = new SKPaint { IsAntialias = true, Color = Gold };
        c.DrawPath(facet, middle);
    }

    private static void Diamond(SKCanvas c, float x, float y, float size, SKColor colour)
    {
        using var path = PaintKit.Polygon(x, y - size, x + size, y, x, y + size, x - size, y);
        using var paint = new SKPaint { IsAntialias = true, Color = colour };
        c.DrawPath(path, paint);
    }
}
