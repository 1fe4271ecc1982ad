/*
 * Yields four square sprite specs, each pairing a name with a callback that draws the picture when
 * it is invoked. Every callback goes through one shared wrapper, which sets up a 64-unit grid and
 * lays down the backdrop before it hands the canvas to the picture's own method. Those methods use
 * fixed grid coordinates and paint from back to front, so the order of their calls decides what
 * covers what. Nothing changes between calls: the shared fields are read-only colours, and paints
 * and paths live only as long as one drawing.
 */
using SkiaSharp;
using static Ostrel.Content.Layouts.Sprites.PaintKit;

namespace Ostrel.Content.Layouts.Sprites;

/// <summary>
/// The pictures over an empty list's message, muted so they never read as something to press: a blank scroll under a
/// resting quill for no quests, an open chest with nothing in it for no rewards, two travellers' outlines, the second
/// only dotted in, for a list of friends with no one on it, and a bare podium under a laurel wreath for a ranking
/// with no one on its steps.
/// </summary>
internal static class EmptyPainter
{
    public const string Quests = "Empty_Quests";
    public const string Rewards = "Empty_Rewards";
    public const string Friends = "Empty_Friends";
    public const string Ranking = "Empty_Ranking";
    /// <summary>
    /// Side of each square sprite. The drawing methods work in units of the 64 grid and never read
    /// this value.
    /// </summary>
    public const int Size = 128;

    /// <summary>
    /// An iterator, so specs come one at a time as the caller enumerates. No drawing happens here;
    /// each lambda only ties a picture to the wrapper.
    /// </summary>
    public static IEnumerable<SpriteSpec> Plans()
    {
        yield return new SpriteSpec(Quests, Size, Size, default, (c, r) => Scaled(c, r, BlankScroll));
        yield return new SpriteSpec(Rewards, Size, Size, default, (c, r) => Scaled(c, r, OpenChest));
        yield return new SpriteSpec(Friends, Size, Size, default, (c, r) => Scaled(c, r, TwoTravellers));
        yield return new SpriteSpec(Ranking, Size, Size, default, (c, r) => Scaled(c, r, BarePodium));
    }

    /// <summary>Drawn on the 64 grid, on a soft dark pool of shadow.</summary>
    private static void Scaled(SKCanvas c, SKRect r, Action<SKCanvas> paint) => OnGrid(c, r, 64, grid =>
    {
        // Glow and shadow come before the picture, so that it stands on top of them. The shadow
        // oval is centred at y 56, the line where the chest, cloaks and podium end.
        Glow(grid, 32, 34, 30, new SKColor(217, 179, 108, 40));
        using var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 90) };
        grid.DrawOval(32, 56, 22, 4, shadow);
        paint(grid);
    });

    private static readonly SKColor Parchment = new(214, 200, 170);
    private static readonly SKColor ParchmentDark = new(130, 112, 84);

    private static void BlankScroll(SKCanvas c)
    {
        using var sheet = Polygon(16, 16, 48, 16, 48, 50, 16, 50);
        Shape(c, sheet, Parchment, ParchmentDark, 2);
        foreach (var y in new[] { 14f, 50f })
        {
            // The rolls span y 10 to 18 and 46 to 54, hiding the sheet's cut ends at 16 and 50,
            // and stick out 4 units past each side. The two points passed to Shape move with y, so
            // each roll gets its own span.
            using var roll = Path(b => b.AddRoundRect(new SKRect(12, y - 4, 52, y + 4), 4, 4));
            Shape(c, roll, new SKColor(190, 160, 120), new SKColor(100, 74, 46), 1.8f, new SKPoint(0, y - 4), new SKPoint(0, y + 4));
        }
        // Dashes of 3 with gaps of 4 repeat every 7 units, so a 20-unit line shows three strokes,
        // like faded writing. The round caps lengthen each one by 0.8 at both ends.
        using var faint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.6f, Color = new SKColor(150, 130, 100, 110), StrokeCap = SKStrokeCap.Round, PathEffect = SKPathEffect.CreateDash([3, 4], 0) };
        foreach (var y in new[] { 25f, 32f, 39f })
            c.DrawLine(22, y, 42, y, faint);
        using var quill = Path(b => { b.MoveTo(54, 20); b.QuadTo(62, 26, 52, 40); b.QuadTo(46, 48, 38, 52); b.QuadTo(42, 36, 54, 20); b.Close(); });
        Shape(c, quill, new SKColor(236, 230, 216), new SKColor(150, 140, 120), 1.6f);
        Line(c, 1.2f, new SKColor(120, 100, 70), b => { b.MoveTo(38, 52); b.QuadTo(46, 38, 53, 22); }, outlined: false);
    }

    private static void OpenChest(SKCanvas c)
    {
        using (var lid = Polygon(12, 30, 16, 12, 48, 12, 52, 30))
            Shape(c, lid, new SKColor(150, 104, 64), new SKColor(70, 44, 24), 2.2f);
        using (var inside = new SKPaint { IsAntialias = true })
        {
            // The dark interior covers the lid's lower edge from y 28, and the box drawn next
            // covers it from 34 down, leaving a strip of about 6 units visible as the opening.
            inside.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 28), new SKPoint(0, 40), [new SKColor(30, 20, 14), new SKColor(60, 40, 26)], SKShaderTileMode.Clamp);
            c.DrawRect(12, 28, 40, 10, inside);
        }
        using (var box = Path(b => b.AddRoundRect(new SKRect(10, 34, 54, 56), 3, 3)))
            Shape(c, box, new SKColor(170, 118, 70), new SKColor(80, 50, 26), 2.4f);
        foreach (var x in new[] { 14f, 46f })
            Poly(c, new SKColor(170, 160, 140), new SKColor(90, 84, 74), x, 34, x + 4, 34, x + 4, 56, x, 56);
        // The band crosses both upright straps and the lock plate then covers the band's middle,
        // so these three must stay in this order.
        Poly(c, new SKColor(170, 160, 140), new SKColor(90, 84, 74), 10, 40, 54, 40, 54, 43, 10, 43);
        Poly(c, new SKColor(190, 170, 120), new SKColor(110, 90, 50), 28, 38, 36, 38, 36, 47, 28, 47);
        using var web = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 0.8f, Color = new SKColor(230, 230, 230, 120) };
        c.DrawLine(16, 12, 24, 22, web);
        c.DrawLine(16, 12, 26, 15, web);
        c.DrawLine(16, 12, 20, 24, web);
        // Both arcs share the centre (19, 15), with radii 7 and 5, and cross the threads that fan
        // out from the lid's top left corner at (16, 12).
        c.DrawArc(new SKRect(12, 8, 26, 22), 10, 60, false, web);
        c.DrawArc(new SKRect(14, 10, 24, 20), 10, 60, false, web);
    }

    /// <summary>A hooded traveller with a staff, and beside it the dashed outline of the companion still to come.</summary>
    private static void TwoTravellers(SKCanvas c)
    {
        using (var cloak = Path(b => { b.MoveTo(14, 56); b.QuadTo(14, 34, 26, 30); b.QuadTo(38, 34, 38, 56); b.Close(); }))
            Shape(c, cloak, new SKColor(120, 132, 150), new SKColor(58, 64, 78), 2.2f);
        using (var hood = Path(b => b.AddCircle(26, 22, 8)))
            Shape(c, hood, new SKColor(140, 150, 168), new SKColor(66, 72, 88), 2.2f);
        // Set one unit right of and below the hood's centre, which turns the traveller towards the
        // companion.
        using (var face = new SKPaint { IsAntialias = true, Color = new SKColor(40, 34, 30) })
            c.DrawOval(27, 23, 4.2f, 4.6f, face);
        Line(c, 2.4f, WoodLight, b => { b.MoveTo(10, 58); b.LineTo(14, 18); });
        using var dashed = new SKPaint
        {
            IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.8f, Color = new SKColor(217, 179, 108, 170),
            StrokeCap = SKStrokeCap.Round, PathEffect = SKPathEffect.CreateDash([3.5f, 3], 0),
        };
        // Left unclosed on purpose of the outline: no dashed line joins the feet at (34, 56) and
        // (54, 56). It starts inside the first cloak, which reaches x 38, and so is drawn over it.
        using (var second = Path(b => { b.MoveTo(34, 56); b.QuadTo(34, 36, 44, 32); b.QuadTo(54, 36, 54, 56); }))
            c.DrawPath(second, dashed);
        c.DrawCircle(44, 24, 7, dashed);
        using var plus = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2.4f, Color = Brass, StrokeCap = SKStrokeCap.Round };
        c.DrawLine(44, 40, 44, 50, plus);
        c.DrawLine(39, 45, 49, 45, plus);
    }

    /// <summary>Three stone steps marked with their places, nobody on them, and a laurel wreath hanging over the highest.</summary>
    private static void BarePodium(SKCanvas c)
    {
        var stone = new SKColor(150, 144, 134);
        var stoneDark = new SKColor(78, 74, 68);
        Poly(c, stone, stoneDark, 24, 30, 40, 30, 40, 56, 24, 56);
        // The side steps reuse the stone colour at 0.88 and 0.8, so the lower the step, the darker
        // its face. They share the edges x 24 and x 40 with the middle one.
        Poly(c, MeshShade(stone, 0.88f), stoneDark, 8, 38, 24, 38, 24, 56, 8, 56);
        Poly(c, MeshShade(stone, 0.8f), stoneDark, 40, 44, 56, 44, 56, 56, 40, 56);
        using var trim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.6f, Color = Brass };
        c.DrawLine(25, 33, 39, 33, trim);
        c.DrawLine(9, 41, 23, 41, trim);
        c.DrawLine(41, 47, 55, 47, trim);
        // Each step's place in pips: one on the highest, two and three on the others.
        using var pip = new SKPaint { IsAntialias = true, Color = new SKColor(104, 96, 86) };
        c.DrawCircle(32, 43, 2.2f, pip);
        foreach (var x in new[] { 13f, 19f })
            c.DrawCircle(x, 48, 2f, pip);
        foreach (var x in new[] { 43f, 48f, 53f })
            c.DrawCircle(x, 52, 1.8f, pip);
        using var leaf = new SKPaint { IsAntialias = true, Color = new SKColor(150, 168, 96) };
        using var leafEdge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 0.9f, Color = new SKColor(70, 84, 44) };
        for (var i = 0; i < 7; i++)
        {
            foreach (var side in new[] { -1f, 1f })
            {
                // Angles run from 100 to 232 degrees in steps of 22, where the cosine is negative,
                // so side 1 gives the left branch and side -1 its mirror image. The first pair
                // sits near the top at about x 30.3 and 33.7, y 9.1; the last ends low at about x
                // 25.8 and 38.2, y 25.1, leaving a wider gap at the bottom.
                var a = (100f + i * 22f) * MathF.PI / 180f;
                float x = 32 + side * 10 * MathF.Cos(a), y = 16 + 9 * MathF.Sin(a) * -1 + 2;
                // Each leaf is an oval at the origin, moved into place and then turned about its
                // own centre. Without the restore, the next leaf would start from this one's
                // position and tilt.
                c.Save();
                c.Translate(x, y);
                c.RotateDegrees(side * (30 + i * 22));
                c.DrawOval(0, 0, 2.2f, 4.2f, leaf);
                c.DrawOval(0, 0, 2.2f, 4.2f, leafEdge);
                c.Restore();
            }
        }
        // Fills the gap between the lowest leaves, its tails notched at (32, 29). It comes last
        // because its tails reach y 31, just over the podium's top edge at 30.
        using var ribbon = Polygon(30, 26, 34, 26, 36, 31, 32, 29, 28, 31);
        Shape(c, ribbon, new SKColor(170, 52, 48), new SKColor(90, 24, 22), 1);
    }

    /// <summary>
    /// Scales the three colour channels and keeps alpha. The casts drop the fraction, so green 144
    /// at 0.88 gives 126.72 and becomes 126. Keep the factor between 0 and 1, since a product above
    /// 255 does not fit a byte.
    /// </summary>
    private static SKColor MeshShade(SKColor colour, float by) =>
        new((byte)(colour.Red * by), (byte)(colour.Green * by), (byte)(colour.Blue * by), colour.Alpha);
}
