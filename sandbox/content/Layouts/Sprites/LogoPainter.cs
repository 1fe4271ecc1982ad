/*
 * Paints two emblems, a shield crest and an anvil-and-quill mark, as vector pictures on a square
 * grid of 96. Plans hands out a sprite description for each, whose delegate scales the grid to the
 * rectangle it is given and then runs the painter. The painters build on PaintKit's shapes, glows
 * and lines, with positions written directly in grid units. Order within a painter is depth:
 * whatever is drawn later covers what came before.
 */
using SkiaSharp;
using static Ostrel.Content.Layouts.Sprites.PaintKit;

namespace Ostrel.Content.Layouts.Sprites;

/// <summary>
/// The start-up's two marks: the game's crest (a shield parted in the two realms' colours under two crowns, crossed
/// swords behind it, a laurel round it) and the studio's (an anvil and a quill in a gold ring).
/// </summary>
internal static class LogoPainter
{
    public const string Crest = "Logo_Crest";
    public const string Studio = "Logo_Studio";
    /// <summary>
    /// Twice the grid, so one grid unit becomes two pixels when the sprite is painted at this size.
    /// </summary>
    public const int Size = 192;

    public static IEnumerable<SpriteSpec> Plans()
    {
        // The delegate paints only when it is invoked; listing the plans draws nothing.
        yield return new SpriteSpec(Crest, Size, Size, default, (c, r) => OnGrid(c, r, Grid, PaintCrest));
        yield return new SpriteSpec(Studio, Size, Size, default, (c, r) => OnGrid(c, r, Grid, PaintStudio));
    }

    /// <summary>Both marks are drawn on a 96 grid.</summary>
    private const float Grid = 96;

    private static void PaintCrest(SKCanvas c)
    {
        Glow(c, 48, 50, 46, new SKColor(255, 214, 140, 90));
        Laurel(c, 48, 52, 40);
        // The two swords mirror each other about x = 48, since 30 + 66 and 80 + 16 both make 96.
        // They come before the shield, which hides their crossing.
        PaintKit.Sword(c, 30, 66, 80, 12, 7);
        PaintKit.Sword(c, 66, 66, 16, 12, 7);
        using var shield = Path(b => { b.MoveTo(26, 28); b.LineTo(70, 28); b.LineTo(70, 54); b.QuadTo(70, 72, 48, 84); b.QuadTo(26, 72, 26, 54); b.Close(); });
        Shape(c, shield, Brass, BrassDark, 2.4f);
        // Saved so that Restore can lift the clip set below; without it the crowns and sparkles
        // would be cut to the shield's face.
        c.Save();
        using (var face = Path(b => { b.MoveTo(30, 32); b.LineTo(66, 32); b.LineTo(66, 54); b.QuadTo(66, 69, 48, 79); b.QuadTo(30, 69, 30, 54); b.Close(); }))
        {
            c.ClipPath(face, antialias: true);
            using var empire = new SKPaint { IsAntialias = true };
            empire.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 32), new SKPoint(0, 80), [new SKColor(214, 80, 64), new SKColor(110, 22, 18)], SKShaderTileMode.Clamp);
            // These numbers are x, y, width and height. The halves cover 20 to 48 and 48 to 78,
            // wider than the face on purpose, as the clip trims them to its outline.
            c.DrawRect(20, 20, 28, 70, empire);
            using var alliance = new SKPaint { IsAntialias = true };
            alliance.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 32), new SKPoint(0, 80), [new SKColor(80, 130, 220), new SKColor(20, 44, 110)], SKShaderTileMode.Clamp);
            c.DrawRect(48, 20, 30, 70, alliance);
            using var split = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2.4f, Color = Brass };
            // Painted after both halves, so it covers the seam where they meet at x = 48.
            c.DrawLine(48, 30, 48, 82, split);
        }
        c.Restore();
        // The quarter turn back sets the first of the five points straight up, since y grows
        // downwards.
        Burst(c, 39, 52, 7, 3, 5, new SKColor(255, 246, 222), new SKColor(210, 180, 130), -MathF.PI / 2);
        using (var wing = Path(b => { b.MoveTo(52, 60); b.QuadTo(56, 44, 64, 44); b.QuadTo(60, 50, 62, 52); b.QuadTo(56, 56, 52, 60); b.Close(); }))
            Shape(c, wing, new SKColor(255, 246, 222), new SKColor(210, 180, 130), 1.2f);
        SmallCrown(c, 36, 26, new SKColor(255, 140, 120));
        SmallCrown(c, 60, 26, new SKColor(150, 190, 255));
        Sparkle(c, 22, 16, 4, White);
        Sparkle(c, 78, 80, 3, new SKColor(255, 240, 200));
    }

    /// <summary>
    /// Draws round (x, y), from 10 above it to 4 below and 9 to either side.
    /// </summary>
    private static void SmallCrown(SKCanvas c, float x, float y, SKColor gem)
    {
        Poly(c, new SKColor(255, 236, 150), new SKColor(190, 130, 40), x - 9, y - 6, x - 4, y - 1, x, y - 10, x + 4, y - 1, x + 9, y - 6, x + 7, y + 4, x - 7, y + 4);
        using var stone = Path(b => b.AddCircle(x, y + 0.5f, 1.8f));
        Shape(c, stone, gem, Dark(gem, 0.5f), 0.8f);
    }

    /// <summary>Two sprigs of leaves curving up round (x, y) from below.</summary>
    private static void Laurel(SKCanvas c, float x, float y, float radius)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            using var stem = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.8f, Color = new SKColor(170, 120, 40), StrokeCap = SKStrokeCap.Round };
            // Degrees run clockwise from the right, with 90 at the bottom. Side 1 sweeps from 110
            // to 230, up the left; side -1 sweeps from -50 to 70, up the right. That leaves a gap
            // of 40 degrees at the foot.
            var from = 90 + side * 20;
            c.DrawArc(new SKRect(x - radius, y - radius, x + radius, y + radius), side > 0 ? from : from - 120, 120, false, stem);
            for (var i = 0; i < 7; i++)
            {
                // The same angles in radians: leaves sit from about 20 to 130 degrees away from
                // the bottom, so they stay on the stem, which covers 20 to 140.
                var angle = MathF.PI / 2 + side * (0.35f + i * 0.32f);
                float lx = x + radius * MathF.Cos(angle), ly = y + radius * MathF.Sin(angle);
                c.Save();
                // Turns the canvas about the leaf's own centre, so the leaf can be written
                // upright; the Restore below keeps turns from adding up.
                c.RotateRadians(angle + side * 0.55f, lx, ly);
                using var leaf = Path(b => { b.MoveTo(lx, ly - 6); b.QuadTo(lx + 4, ly, lx, ly + 6); b.QuadTo(lx - 4, ly, lx, ly - 6); b.Close(); });
                Shape(c, leaf, new SKColor(255, 230, 150), new SKColor(170, 120, 40), 1.2f);
                c.Restore();
            }
        }
    }

    private static void PaintStudio(SKCanvas c)
    {
        // A full brass disc of radius 42; the dark disc of 36 laid over it leaves a ring 6 wide.
        using (var ring = Path(b => b.AddCircle(48, 48, 42)))
            Shape(c, ring, Brass, BrassDark, 2, new SKPoint(48, 6), new SKPoint(48, 90));
        using (var disc = new SKPaint { IsAntialias = true })
        {
            // Centred 8 above the disc to light it from the top. The disc's lowest point is 8 + 36
            // = 44 away, just where the gradient ends.
            disc.Shader = SKShader.CreateRadialGradient(new SKPoint(48, 40), 44, [new SKColor(52, 58, 74), new SKColor(16, 18, 26)], SKShaderTileMode.Clamp);
            c.DrawCircle(48, 48, 36, disc);
        }
        Glow(c, 48, 56, 26, new SKColor(255, 150, 60, 150));
        // Two outlines, body and foot, share one path. Shape strokes both before filling both, so
        // the fill hides the ink along their common edge at y = 52 and one gradient spans the
        // whole anvil.
        using (var anvil = Path(b =>
        {
            b.MoveTo(22, 52); b.LineTo(70, 52); b.QuadTo(78, 52, 80, 46); b.LineTo(66, 46); b.LineTo(66, 44); b.LineTo(28, 44); b.QuadTo(22, 44, 22, 52); b.Close();
            b.MoveTo(38, 52); b.LineTo(58, 52); b.LineTo(56, 62); b.LineTo(64, 70); b.LineTo(32, 70); b.LineTo(40, 62); b.Close();
        }))
            Shape(c, anvil, new SKColor(180, 186, 200), new SKColor(60, 64, 78), 2);
        using (var quill = Path(b => { b.MoveTo(60, 14); b.QuadTo(70, 18, 62, 34); b.QuadTo(56, 42, 48, 44); b.QuadTo(50, 30, 60, 14); b.Close(); }))
            Shape(c, quill, new SKColor(255, 250, 236), new SKColor(200, 180, 140), 1.6f);
        // The quill's shaft goes without an outline, which would add 4 units of ink to a line of
        // 1.4.
        Line(c, 1.4f, new SKColor(150, 120, 80), b => { b.MoveTo(48, 44); b.QuadTo(56, 30, 60, 16); }, outlined: false);
        Sparkle(c, 36, 36, 5, new SKColor(255, 220, 150));
        Sparkle(c, 26, 40, 3, new SKColor(255, 200, 120));
    }
}
