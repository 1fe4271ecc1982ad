/*
 * Paints the rune stones, the symbols laid over them, the slot marks and the relics, all reached
 * by name through one list of painters. Stones and slot marks share the polygon builder, which
 * sets their corners by one rule; the six symbols only supply strokes to a common routine that
 * outlines and inks them; the relics are filled outlines with details on top. Path callbacks work
 * in plain offsets within the icon's square, whereas direct canvas calls must add the origin
 * themselves.
 */
using SkiaSharp;

namespace Ostrel.Content.Layouts.Sprites;

/// <summary>
/// The rune pictures: a pale stone per rune shape, which the client tints with the rune's grade colour, a symbol
/// glyph per rune symbol drawn over it, the slot-type marks of relic slots, the rune upgrade stone and the relics.
/// </summary>
internal static partial class IconPainter
{
    /// <summary>
    /// The ground colour of the rune stones. It stays near white because a tint can only colour
    /// what is light to begin with.
    /// </summary>
    private static readonly SKColor Pale = new(236, 238, 242);
    private static readonly SKColor Glyph = new(255, 246, 220);
    private static readonly SKColor GlyphRim = new(30, 22, 18);

    /// <summary>
    /// The stone and the slot mark of a kind take the same corner count: 3 for attack, 6 for
    /// special, 4 for defence. Change them in pairs, or a rune's shape no longer matches its slot.
    /// Only the slot that takes all uses 0, the disc.
    /// </summary>
    public static IReadOnlyList<(string Name, Action<SKCanvas, SKRect> Paint)> Runes { get; } =
    [
        ("METERIAL_RUNETYPE_ATK", (c, r) => RuneStone(c, r, 3)),
        ("METERIAL_RUNETYPE_SPECIAL", (c, r) => RuneStone(c, r, 6)),
        ("METERIAL_RUNETYPE_DEF", (c, r) => RuneStone(c, r, 4)),
        ("ICON_RUNE_SYMBOL_1", (c, r) => Flame(c, r)),
        ("ICON_RUNE_SYMBOL_2", (c, r) => Blade(c, r)),
        ("ICON_RUNE_SYMBOL_3", (c, r) => Swirl(c, r)),
        ("ICON_RUNE_SYMBOL_4", (c, r) => Bolt(c, r)),
        ("ICON_RUNE_SYMBOL_5", (c, r) => Peak(c, r)),
        ("ICON_RUNE_SYMBOL_6", (c, r) => Flake(c, r)),
        ("ICON_RUNE_STONE", (c, r) => Stone(c, r, new SKColor(170, 110, 230))),
        ("RUNE_SLOT_ATTACK", (c, r) => SlotMark(c, r, 3, new SKColor(230, 90, 70))),
        ("RUNE_SLOT_SPECIAL", (c, r) => SlotMark(c, r, 6, new SKColor(110, 200, 240))),
        ("RUNE_SLOT_DEFENCE", (c, r) => SlotMark(c, r, 4, new SKColor(120, 200, 110))),
        ("RUNE_SLOT_ALL", (c, r) => SlotMark(c, r, 0, new SKColor(240, 200, 90))),
        ("ICON_RELIC_1", (c, r) => RelicChalice(c, r)),
        ("ICON_RELIC_2", (c, r) => RelicCrown(c, r)),
        ("ICON_RELIC_3", (c, r) => RelicTablet(c, r)),
    ];

    /// <summary>A regular stone of that many corners (a disc for 0) around the centre, radius r.</summary>
    private static SKPath Polygon(SKPoint o, int corners, float radius)
    {
        return Path(o, p =>
        {
            // Zero needs its own branch, since the loop below would add no points and leave the
            // path empty.
            if (corners == 0)
            {
                p.AddCircle(32, 32, radius);
                return;
            }
            for (int i = 0; i < corners; i++)
            {
                // Starts at the top and goes clockwise, as y grows downwards. With 4 corners and
                // radius 28 the points are (32, 4), (60, 32), (32, 60) and (4, 32), a square
                // standing on its tip.
                double angle = -Math.PI / 2 + i * 2 * Math.PI / corners;
                float x = 32 + (float)(Math.Cos(angle) * radius), y = 32 + (float)(Math.Sin(angle) * radius);
                if (i == 0)
                    p.MoveTo(x, y);
                else
                    p.LineTo(x, y);
            }
            p.Close();
        });
    }

    /// <summary>
    /// A cut stone: each side's bevel shaded by how it faces a light from the upper left, from nearly white to deep
    /// shadow, with the cut's edges drawn between them; a table lit from the same side and a glint, over a shadow the
    /// stone casts. All in greys, so that the grade's tint colours it as a gem and keeps its depth in every colour.
    /// </summary>
    private static void RuneStone(SKCanvas c, SKRect r, int corners)
    {
        var o = Origin(r);
        // The same outline with its origin moved right and down, away from the light, and painted
        // first so that only a sliver shows past the stone.
        using var cast = Polygon(new SKPoint(o.X + 1.5f, o.Y + 3), corners, 28);
        using var dark = Fill(new SKColor(0, 0, 0, 110));
        c.DrawPath(cast, dark);
        using var stone = Polygon(o, corners, 28);
        Solid(c, stone, Pale);
        // Points towards the light and has length 1 (0.36 + 0.64), so its dot product with a
        // side's direction stays between -1 and 1. Another direction must be normalised too, or
        // the greys below shift.
        var light = new SKPoint(-0.6f, -0.8f);
        // Gives absolute canvas points for DrawLine, which unlike the path callbacks knows nothing
        // of the origin.
        SKPoint At(double angle, float radius) => new(o.X + 32 + (float)Math.Cos(angle) * radius, o.Y + 32 + (float)Math.Sin(angle) * radius);
        using var cut = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.2f, Color = new SKColor(70, 70, 76, 150) };
        for (int i = 0; i < corners; i++)
        {
            // Uses the same start angle and step as Polygon, so the bevels' corners line up with
            // those of the stone and the table. The middle angle is the direction the side faces.
            double a0 = -Math.PI / 2 + i * 2 * Math.PI / corners, a1 = a0 + 2 * Math.PI / corners, mid = (a0 + a1) / 2;
            float facing = (float)(Math.Cos(mid) * light.X + Math.Sin(mid) * light.Y);
            // Turns the facing into a grey around 135, with a floor of 56 so that the far sides
            // keep some tint. For 4 corners, the upper left side faces the light at 0.99 and gets
            // 253; the lower right one at -0.99 would get 16 and is raised to 56.
            byte grey = (byte)Math.Clamp(135 + 120 * facing, 56, 255);
            // A four-sided strip from radius 26 in to 15. The outer value leaves 2 units of the
            // pale stone visible as a border at the corners, and the inner one equals the table's
            // radius, so no gap opens between them.
            using var bevel = Path(o, p =>
            {
                p.MoveTo(32 + (float)Math.Cos(a0) * 26, 32 + (float)Math.Sin(a0) * 26);
                p.LineTo(32 + (float)Math.Cos(a1) * 26, 32 + (float)Math.Sin(a1) * 26);
                p.LineTo(32 + (float)Math.Cos(a1) * 15, 32 + (float)Math.Sin(a1) * 15);
                p.LineTo(32 + (float)Math.Cos(a0) * 15, 32 + (float)Math.Sin(a0) * 15);
                p.Close();
            });
            using var shade = Fill(new SKColor(grey, grey, grey));
            c.DrawPath(bevel, shade);
            // One line per side is enough, because this side's end corner is the next side's start
            // corner.
            c.DrawLine(At(a0, 26), At(a0, 15), cut);
        }
        using var table = Polygon(o, corners, 15);
        using var lit = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(o.X + 20, o.Y + 18), new SKPoint(o.X + 44, o.Y + 46),
                [new SKColor(255, 255, 255), new SKColor(214, 214, 220), new SKColor(150, 150, 158)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp),
        };
        // Painted after the bevels so that it covers their inner ends; its outline then closes the
        // cuts into one drawing.
        c.DrawPath(table, lit);
        c.DrawPath(table, cut);
        using var glint = Fill(new SKColor(255, 255, 255, 230));
        c.DrawCircle(o.X + 32 - 11, o.Y + 32 - 9, 2.5f, glint);
    }

    /// <summary>
    /// Draws the outline only, in the slot's colour, with a dot in the middle. The stroke is
    /// centred on radius 24 and so reaches about 26.5 along the sides of a disc.
    /// </summary>
    private static void SlotMark(SKCanvas c, SKRect r, int corners, SKColor colour)
    {
        var o = Origin(r);
        using var ring = Polygon(o, corners, 24);
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5, Color = colour };
        c.DrawPath(ring, paint);
        using var dot = Fill(colour);
        c.DrawCircle(o.X + 32, o.Y + 32, 6, dot);
    }

    /// <summary>
    /// Strokes one path twice, 9 wide in dark and then 5 wide in light, which leaves a dark border
    /// of 2 units on either side. The order matters, as the wide stroke would hide the narrow one.
    /// Nothing is filled, so a symbol may be open or made of several separate strokes, and should
    /// keep 4.5 units clear of the square's edge.
    /// </summary>
    private static void GlyphPath(SKCanvas c, SKRect r, Action<SKPathBuilder> draw)
    {
        using var path = Path(Origin(r), draw);
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 9, Color = GlyphRim, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        using var ink = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5, Color = Glyph, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        c.DrawPath(path, rim);
        c.DrawPath(path, ink);
    }

    /// <summary>
    /// The last curve returns to the starting point, which closes the flame without a Close call.
    /// </summary>
    private static void Flame(SKCanvas c, SKRect r) =>
        GlyphPath(c, r, p => { p.MoveTo(32, 14); p.QuadTo(46, 30, 40, 44); p.QuadTo(32, 52, 24, 44); p.QuadTo(20, 34, 30, 26); p.QuadTo(30, 34, 34, 36); p.QuadTo(38, 26, 32, 14); });

    /// <summary>
    /// Three strokes: the blade, the guard across it at 40, and a short grip that carries on from
    /// the blade's end at 46.
    /// </summary>
    private static void Blade(SKCanvas c, SKRect r) =>
        GlyphPath(c, r, p => { p.MoveTo(32, 12); p.LineTo(32, 46); p.MoveTo(22, 40); p.LineTo(42, 40); p.MoveTo(32, 46); p.LineTo(32, 52); });

    private static void Swirl(SKCanvas c, SKRect r) =>
        GlyphPath(c, r, p => { p.MoveTo(16, 26); p.QuadTo(32, 14, 46, 24); p.MoveTo(14, 36); p.QuadTo(34, 26, 50, 36); p.MoveTo(18, 46); p.QuadTo(32, 38, 44, 46); });

    private static void Bolt(SKCanvas c, SKRect r) =>
        GlyphPath(c, r, p => { p.MoveTo(38, 12); p.LineTo(24, 34); p.LineTo(36, 34); p.LineTo(26, 52); });

    private static void Peak(SKCanvas c, SKRect r) =>
        GlyphPath(c, r, p => { p.MoveTo(14, 46); p.LineTo(28, 22); p.LineTo(36, 34); p.LineTo(42, 26); p.LineTo(50, 46); p.Close(); });

    private static void Flake(SKCanvas c, SKRect r) =>
        GlyphPath(c, r, p =>
        {
            // Three lines through the centre make six arms, since each runs both ways. For i = 1
            // the offset is (9, 15.6), so the line goes from (23, 16.4) to (41, 47.6).
            for (int i = 0; i < 3; i++)
            {
                double angle = i * Math.PI / 3;
                float dx = (float)(Math.Cos(angle) * 18), dy = (float)(Math.Sin(angle) * 18);
                p.MoveTo(32 - dx, 32 - dy);
                p.LineTo(32 + dx, 32 + dy);
            }
        });

    private static void RelicChalice(SKCanvas c, SKRect r)
    {
        var o = Origin(r);
        // Bowl, stem and foot are a single outline mirrored about x = 32, so a point moved on one
        // side needs its partner moved as well.
        using var cup = Path(o, p => { p.MoveTo(14, 10); p.LineTo(50, 10); p.QuadTo(50, 36, 36, 40); p.LineTo(36, 50); p.LineTo(46, 56); p.LineTo(18, 56); p.LineTo(28, 50); p.LineTo(28, 40); p.QuadTo(14, 36, 14, 10); p.Close(); });
        Solid(c, cup, new SKColor(230, 190, 90));
        using var gem = Fill(new SKColor(230, 80, 90));
        c.DrawCircle(o.X + 32, o.Y + 22, 6, gem);
    }

    private static void RelicCrown(SKCanvas c, SKRect r)
    {
        var o = Origin(r);
        using var crown = Path(o, p => { p.MoveTo(10, 50); p.LineTo(8, 18); p.LineTo(22, 32); p.LineTo(32, 12); p.LineTo(42, 32); p.LineTo(56, 18); p.LineTo(54, 50); p.Close(); });
        Solid(c, crown, new SKColor(210, 120, 70));
        using var gem = Fill(new SKColor(120, 200, 240));
        // The gems sit at 42, in the solid band below the crown's notches, which come down to 32.
        foreach (float x in new[] { 20f, 32f, 44f })
            c.DrawCircle(o.X + x, o.Y + 42, 4, gem);
    }

    private static void RelicTablet(SKCanvas c, SKRect r)
    {
        var o = Origin(r);
        using var slab = Path(o, p => { p.MoveTo(14, 56); p.LineTo(14, 20); p.QuadTo(32, 4, 50, 20); p.LineTo(50, 56); p.Close(); });
        Solid(c, slab, new SKColor(110, 120, 170));
        using var star = Fill(new SKColor(250, 240, 180));
        // Offsets within the slab, whose straight sides run from 14 to 50; a star needs its radius
        // of 3 kept inside them.
        foreach (var (x, y) in new[] { (24f, 28f), (40f, 24f), (32f, 40f), (22f, 46f), (44f, 46f) })
            c.DrawCircle(o.X + x, o.Y + y, 3, star);
    }
}
