/*
 * Paints the HUD's shortcut icons and the camera on a 64-unit grid. All but Camera save the
 * canvas, move it to the corner given by Origin(r), draw in plain grid units through PaintKit and
 * restore it. Camera leaves the canvas alone and adds the origin to its coordinates instead.
 * Within each icon later shapes cover earlier ones, so the order of the calls is part of the
 * picture.
 */
using SkiaSharp;

namespace Ostrel.Content.Layouts.Sprites;

/// <summary>The field HUD's own marks: the menu, the shortcuts' letter, parchment, present and satchel, and the camera.</summary>
internal static partial class IconPainter
{
    /// <summary>The whole menu: four small gem tiles, red, blue, green and gold, as the realm's many pages.</summary>
    public static void Menu(SKCanvas c, SKRect r)
    {
        var o = Origin(r);
        // Save and Restore must stay paired: leaving in between would shift whatever the caller
        // draws next.
        c.Save();
        c.Translate(o.X, o.Y);
        (float X, float Y, SKColor Light, SKColor Dark)[] tiles =
        [
            (10, 10, new(255, 140, 120), new(150, 30, 24)), (34, 10, new(140, 190, 255), new(30, 70, 160)),
            (10, 34, new(160, 230, 130), new(40, 110, 40)), (34, 34, new(255, 230, 150), new(190, 130, 40)),
        ];
        // Tiles are 20 units wide, starting at 10 and 34. That leaves a gap of 4 between them and
        // an equal margin of 10 around the group.
        foreach (var (x, y, light, dark) in tiles)
        {
            using var tile = PaintKit.Path(b => b.AddRoundRect(new SKRect(x, y, x + 20, y + 20), 5, 5));
            PaintKit.Shape(c, tile, light, dark, 2.2f);
            using var shine = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 110) };
            c.DrawRoundRect(new SKRect(x + 3, y + 3, x + 17, y + 8), 3, 3, shine);
        }
        c.Restore();
    }

    /// <summary>A cream envelope closed with a red wax seal.</summary>
    public static void Letter(SKCanvas c, SKRect r)
    {
        var o = Origin(r);
        c.Save();
        c.Translate(o.X, o.Y);
        using (var body = PaintKit.Path(b => b.AddRoundRect(new SKRect(7, 15, 57, 51), 4, 4)))
            PaintKit.Shape(c, body, new SKColor(255, 250, 236), new SKColor(200, 180, 140), 2.4f, new SKPoint(0, 15), new SKPoint(0, 51));
        // The two lower folds, one path with two separate lines. Their inner ends, at y = 34, are
        // hidden later by the wax seal.
        PaintKit.Line(c, 2, new SKColor(180, 156, 116), b => { b.MoveTo(9, 49); b.LineTo(27, 34); b.MoveTo(55, 49); b.LineTo(37, 34); }, outlined: false);
        using (var flap = PaintKit.Polygon(8, 17, 56, 17, 32, 37))
            PaintKit.Shape(c, flap, new SKColor(246, 236, 214), new SKColor(196, 172, 130), 1.8f, new SKPoint(0, 17), new SKPoint(0, 37));
        // Has to come last, since it covers both the flap's tip at (32, 37) and the inner ends of
        // the folds.
        using (var seal = PaintKit.Path(b => b.AddCircle(32, 36, 6.5f)))
            PaintKit.Shape(c, seal, new SKColor(240, 90, 70), new SKColor(140, 20, 16), 1.6f);
        c.Restore();
    }

    /// <summary>A sheet of parchment with written lines and a red seal at its foot.</summary>
    public static void Parchment(SKCanvas c, SKRect r)
    {
        var o = Origin(r);
        c.Save();
        c.Translate(o.X, o.Y);
        using (var sheet = PaintKit.Path(b => { b.MoveTo(15, 8); b.LineTo(43, 8); b.LineTo(50, 15); b.LineTo(50, 56); b.LineTo(15, 56); b.Close(); }))
            PaintKit.Shape(c, sheet, new SKColor(255, 248, 228), new SKColor(206, 184, 140), 2.4f);
        // The folded corner. It shares the points (43, 8) and (50, 15) with the cut in the sheet's
        // outline, so move them together.
        PaintKit.Poly(c, new SKColor(230, 214, 180), new SKColor(180, 156, 110), 43, 8, 50, 15, 43, 15);
        using var ink = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2.6f, Color = new SKColor(120, 90, 60), StrokeCap = SKStrokeCap.Round };
        // Each pair is a line's height and its right end. The uneven ends look like handwriting,
        // and the last line, at 37, stays above the seal, which starts at 40.5.
        foreach (var (y, end) in new[] { (21f, 40f), (29f, 43f), (37f, 36f) })
            c.DrawLine(21, y, end, y, ink);
        using (var seal = PaintKit.Path(b => b.AddCircle(42, 47, 6.5f)))
            PaintKit.Shape(c, seal, new SKColor(240, 90, 70), new SKColor(140, 20, 16), 1.6f);
        // The seal's ribbon tail, painted over its lower edge and hanging 4 units below the sheet.
        PaintKit.Poly(c, new SKColor(220, 70, 56), new SKColor(130, 20, 16), 38, 52, 41, 60, 43, 53);
        c.Restore();
    }

    /// <summary>A white box tied with a red ribbon and a bow.</summary>
    public static void Present(SKCanvas c, SKRect r)
    {
        var o = Origin(r);
        c.Save();
        c.Translate(o.X, o.Y);
        using (var box = PaintKit.Path(b => b.AddRect(new SKRect(11, 28, 53, 57))))
            PaintKit.Shape(c, box, new SKColor(250, 246, 236), new SKColor(190, 180, 164), 2.4f);
        // Overhangs the box by 3 units on both sides and overlaps its top by 2, so no gap opens
        // between them.
        using (var lid = PaintKit.Path(b => b.AddRoundRect(new SKRect(8, 19, 56, 30), 2, 2)))
            PaintKit.Shape(c, lid, new SKColor(255, 252, 244), new SKColor(206, 196, 180), 2.4f);
        PaintKit.Poly(c, new SKColor(240, 90, 70), new SKColor(150, 24, 18), 28, 19, 36, 19, 36, 57, 28, 57);
        // The sign mirrors one loop about x = 32: its outer end falls at 18 for -1 and at 46 for
        // 1. The knot follows, to hide where both loops start.
        foreach (var side in new[] { -1f, 1f })
        {
            using var loop = PaintKit.Path(b => { b.MoveTo(32, 19); b.CubicTo(32 + side * 4, 6, 32 + side * 18, 6, 32 + side * 14, 17); b.QuadTo(32 + side * 8, 20, 32, 19); b.Close(); });
            PaintKit.Shape(c, loop, new SKColor(250, 110, 90), new SKColor(150, 24, 18), 1.8f);
        }
        using (var knot = PaintKit.Path(b => b.AddCircle(32, 19, 3.6f)))
            PaintKit.Shape(c, knot, new SKColor(255, 130, 110), new SKColor(160, 30, 20), 1.4f);
        c.Restore();
    }

    /// <summary>A leather satchel with a brass buckle on its flap.</summary>
    public static void Satchel(SKCanvas c, SKRect r)
    {
        var o = Origin(r);
        c.Save();
        c.Translate(o.X, o.Y);
        // The strap goes first, so that the body, whose top is at y = 20, covers its ends at y =
        // 22.
        PaintKit.Line(c, 4, new SKColor(120, 78, 42), b => { b.MoveTo(20, 22); b.QuadTo(20, 6, 32, 6); b.QuadTo(44, 6, 44, 22); });
        using (var body = PaintKit.Path(b => b.AddRoundRect(new SKRect(9, 20, 55, 57), 8, 8)))
            PaintKit.Shape(c, body, new SKColor(196, 136, 80), new SKColor(100, 60, 28), 2.4f);
        using (var flap = PaintKit.Path(b => { b.MoveTo(9, 28); b.QuadTo(9, 20, 17, 20); b.LineTo(47, 20); b.QuadTo(55, 20, 55, 28); b.LineTo(55, 34); b.QuadTo(32, 44, 9, 34); b.Close(); }))
            PaintKit.Shape(c, flap, new SKColor(160, 104, 58), new SKColor(84, 50, 24), 2);
        // The stitching's top, at y = 40, lies just under the flap, whose curved edge dips to 39
        // in the middle.
        using (var stitch = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.2f, Color = new SKColor(240, 210, 160, 170), PathEffect = SKPathEffect.CreateDash([2.5f, 2.5f], 0) })
            c.DrawRoundRect(new SKRect(13, 40, 51, 53), 4, 4, stitch);
        // The buckle spans y 33 to 43 and so straddles the flap's edge, joining flap and body. The
        // hole below is centred on it at (32, 38).
        PaintKit.Poly(c, PaintKit.Brass, PaintKit.BrassDark, 27, 33, 37, 33, 37, 43, 27, 43);
        using var hole = new SKPaint { IsAntialias = true, Color = new SKColor(70, 44, 16) };
        c.DrawRect(30.5f, 36, 3, 4, hole);
        c.Restore();
    }

    /// <summary>
    /// A camera silhouette with a raised finder, and a lens at the middle of the body's height. The
    /// small bright circle lies up and left within the lens, as a reflection.
    /// </summary>
    public static void Camera(SKCanvas c, SKRect r)
    {
        var o = Origin(r);
        using var body = Path(o, p =>
        {
            p.MoveTo(8, 22); p.LineTo(20, 22); p.LineTo(25, 14); p.LineTo(39, 14); p.LineTo(44, 22);
            p.LineTo(56, 22); p.LineTo(56, 52); p.LineTo(8, 52); p.Close();
        });
        Solid(c, body);
        using var lens = Fill(Theme.GoldDeep.Sk());
        c.DrawCircle(o.X + 32, o.Y + 37, 10, lens);
        using var glass = Fill(Theme.GoldBright.Sk());
        c.DrawCircle(o.X + 29, o.Y + 34, 3, glass);
    }
}
