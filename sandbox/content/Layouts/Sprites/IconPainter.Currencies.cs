/*
 * Paints the currency icons on a 64-unit grid: four standalone pictures and a ticket shared by
 * several kinds. Each entry of Tickets supplies the paper colour and mark that a caller hands to
 * Ticket, which paints the stub and then calls the mark with a centre point instead of a
 * rectangle. The marks draw in offsets from that point and share MarkInk and MarkPen. Everything
 * is painted back to front, so the order of the draw calls decides what stays visible.
 */
using SkiaSharp;

namespace Ostrel.Content.Layouts.Sprites;

/// <summary>The currency bar's icons: jewels and points in their own colours, and one coloured ticket per kind.</summary>
internal static partial class IconPainter
{
    /// <summary>The ticket kinds by icon name, each with its paper colour and the mark printed on it.</summary>
    public static readonly IReadOnlyList<(string Name, SKColor Paper, Action<SKCanvas, SKPoint> Mark)> Tickets =
    [
        ("ticket_raid", new SKColor(200, 70, 60), RaidMark),
        ("ticket_arena", new SKColor(222, 132, 52), ArenaMark),
        ("ticket_daily", new SKColor(92, 170, 96), DailyMark),
        ("ticket_quest", new SKColor(226, 190, 84), QuestMark),
        ("ticket_clear", new SKColor(86, 188, 190), ClearMark),
        ("ticket_infiltration", new SKColor(120, 110, 196), InfiltrationMark),
        ("ticket_revive", new SKColor(230, 120, 150), ReviveMark),
        ("ticket_dungeon", new SKColor(90, 136, 214), DungeonMark),
        ("ticket_elite", new SKColor(168, 82, 196), EliteMark),
    ];

    /// <summary>A red cushion-cut jewel.</summary>
    public static void Ruby(SKCanvas c, SKRect r)
    {
        var o = Origin(r);
        using var outline = Path(o, p => { p.MoveTo(22, 8); p.LineTo(42, 8); p.LineTo(56, 22); p.LineTo(56, 42); p.LineTo(42, 56); p.LineTo(22, 56); p.LineTo(8, 42); p.LineTo(8, 22); p.Close(); });
        // The stroke is centred on the outline, and the body filled afterwards covers its inner
        // half. Of the 5 units, 2.5 remain outside as the dark edge.
        using var thick = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5, Color = new SKColor(70, 8, 16), StrokeJoin = SKStrokeJoin.Round };
        c.DrawPath(outline, thick);
        using var body = new SKPaint { IsAntialias = true };
        body.Shader = SKShader.CreateLinearGradient(new SKPoint(o.X, o.Y + 8), new SKPoint(o.X, o.Y + 56),
            [new SKColor(255, 150, 160), new SKColor(200, 20, 48)], SKShaderTileMode.Clamp);
        c.DrawPath(outline, body);
        using var table = Path(o, p => { p.MoveTo(24, 20); p.LineTo(40, 20); p.LineTo(44, 32); p.LineTo(40, 44); p.LineTo(24, 44); p.LineTo(20, 32); p.Close(); });
        // Half-transparent, so the body's gradient still shows through the flat top facet.
        using var facet = new SKPaint { IsAntialias = true, Color = new SKColor(255, 200, 205, 120) };
        c.DrawPath(table, facet);
        using var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.6f, Color = new SKColor(255, 225, 230, 190) };
        c.DrawPath(table, line);
    }

    /// <summary>A milky oval stone with a play of colours.</summary>
    public static void Opal(SKCanvas c, SKRect r)
    {
        var o = Origin(r);
        var stone = new SKRect(o.X + 10, o.Y + 12, o.X + 54, o.Y + 52);
        using var rim = Fill(new SKColor(40, 52, 70));
        // Drawn first and 3 units larger on each side, so the stone leaves a border of that width.
        c.DrawOval(SKRect.Inflate(stone, 3, 3), rim);
        using var body = new SKPaint { IsAntialias = true };
        // The first and last colours are the same, because the sweep ends where it starts and
        // different ones would show a hard seam.
        body.Shader = SKShader.CreateSweepGradient(new SKPoint(stone.MidX, stone.MidY),
            [new SKColor(190, 240, 255), new SKColor(255, 210, 240), new SKColor(220, 255, 210), new SKColor(255, 240, 200), new SKColor(190, 240, 255)]);
        c.DrawOval(stone, body);
        using var milk = new SKPaint { IsAntialias = true };
        // Fades to full transparency at 22 units, and Clamp keeps the rest of the stone clear, so
        // the colours stay strongest towards the far side.
        milk.Shader = SKShader.CreateRadialGradient(new SKPoint(stone.MidX - 4, stone.MidY - 5), 22,
            [new SKColor(255, 255, 255, 200), new SKColor(255, 255, 255, 0)], SKShaderTileMode.Clamp);
        c.DrawOval(stone, milk);
        using var shine = Fill(new SKColor(255, 255, 255, 230));
        c.DrawOval(o.X + 24, o.Y + 22, 6, 3, shine);
    }

    /// <summary>A silver medal with a star, on a red ribbon.</summary>
    public static void Honor(SKCanvas c, SKRect r)
    {
        var o = Origin(r);
        // Two mirrored strips that cross. They go down first because the medal's rim, which
        // reaches up to y = 21, has to hide their lower ends at y = 26.
        using var ribbon = Path(o, p => { p.MoveTo(18, 4); p.LineTo(30, 4); p.LineTo(36, 26); p.LineTo(24, 26); p.Close(); p.MoveTo(46, 4); p.LineTo(34, 4); p.LineTo(28, 26); p.LineTo(40, 26); p.Close(); });
        using var red = Fill(new SKColor(196, 48, 44));
        c.DrawPath(ribbon, red);
        using var rim = Fill(new SKColor(60, 66, 80));
        // The face has a radius of 16 against 19 here, which leaves a dark ring 3 units wide.
        c.DrawCircle(o.X + 32, o.Y + 40, 19, rim);
        using var face = new SKPaint { IsAntialias = true };
        face.Shader = SKShader.CreateLinearGradient(new SKPoint(o.X, o.Y + 22), new SKPoint(o.X, o.Y + 58),
            [new SKColor(245, 248, 255), new SKColor(150, 160, 180)], SKShaderTileMode.Clamp);
        c.DrawCircle(o.X + 32, o.Y + 40, 16, face);
        using var star = Path(o, p =>
        {
            for (var i = 0; i < 10; i++)
            {
                // Ten points, 36 degrees apart, starting straight up since y grows downwards. Even
                // ones lie on the outer radius and odd ones on the inner: point 0 is (32, 30),
                // point 1 about (34.6, 36.4).
                var angle = -MathF.PI / 2 + i * MathF.PI / 5;
                var radius = i % 2 == 0 ? 10f : 4.5f;
                var point = new SKPoint(32 + radius * MathF.Cos(angle), 40 + radius * MathF.Sin(angle));
                if (i == 0) p.MoveTo(point); else p.LineTo(point);
            }
            p.Close();
        });
        using var gold = Fill(new SKColor(214, 160, 52));
        c.DrawPath(star, gold);
    }

    /// <summary>A blue orb with a spark inside.</summary>
    public static void SkillPoint(SKCanvas c, SKRect r)
    {
        var o = Origin(r);
        using var rim = Fill(new SKColor(14, 30, 70));
        // The orb's radius is 22, so 4 units of this disc remain as its rim.
        c.DrawCircle(o.X + 32, o.Y + 32, 26, rim);
        using var orb = new SKPaint { IsAntialias = true };
        orb.Shader = SKShader.CreateRadialGradient(new SKPoint(o.X + 26, o.Y + 24), 28,
            [new SKColor(170, 220, 255), new SKColor(40, 90, 210)], SKShaderTileMode.Clamp);
        c.DrawCircle(o.X + 32, o.Y + 32, 22, orb);
        using var bolt = Path(o, p => { p.MoveTo(36, 14); p.LineTo(22, 34); p.LineTo(31, 34); p.LineTo(28, 50); p.LineTo(42, 28); p.LineTo(33, 28); p.Close(); });
        using var light = Fill(new SKColor(255, 250, 220));
        c.DrawPath(bolt, light);
    }

    /// <summary>A ticket stub in its kind's colour: notched sides, a perforation and the kind's mark.</summary>
    public static void Ticket(SKCanvas c, SKRect r, SKColor paper, Action<SKCanvas, SKPoint> mark)
    {
        var o = Origin(r);
        using var builder = new SKPathBuilder();
        builder.AddRoundRect(new SKRect(o.X + 4, o.Y + 14, o.X + 60, o.Y + 50), 6, 6);
        builder.AddCircle(o.X + 4, o.Y + 32, 6, SKPathDirection.CounterClockwise);
        builder.AddCircle(o.X + 60, o.Y + 32, 6, SKPathDirection.CounterClockwise);
        builder.FillType = SKPathFillType.EvenOdd;
        using var shape = builder.Detach();
        // Stroked before the fill, which then covers the inner half and leaves 2 units of rim
        // outside the shape.
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, Color = Rim, StrokeJoin = SKStrokeJoin.Round };
        c.DrawPath(shape, rim);
        using var body = new SKPaint { IsAntialias = true };
        body.Shader = SKShader.CreateLinearGradient(new SKPoint(o.X, o.Y + 14), new SKPoint(o.X, o.Y + 50),
            [Lighter(paper, 0.35f), paper], SKShaderTileMode.Clamp);
        c.DrawPath(shape, body);
        using var perforation = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2, Color = new SKColor(255, 255, 255, 150), PathEffect = SKPathEffect.CreateDash([3, 3], 0) };
        // Runs 30 units, from 3 inside the top edge to 3 inside the bottom. With 3 on and 3 off
        // that makes five whole dashes.
        c.DrawLine(o.X + 20, o.Y + 17, o.X + 20, o.Y + 47, perforation);
        // The centre lies midway between the perforation at x = 20 and the right edge at x = 60.
        // Marks drawn around it have about 20 units on either side and 18 above and below.
        mark(c, new SKPoint(o.X + 40, o.Y + 32));
    }

    /// <summary>
    /// Moves each channel the given share of the way to 255: red 200 with 0.35 becomes 219. Keep
    /// the amount between 0 and 1, or the result leaves the range of a byte. The colour comes out
    /// opaque whatever alpha went in.
    /// </summary>
    private static SKColor Lighter(SKColor color, float amount) => new(
        (byte)(color.Red + (255 - color.Red) * amount), (byte)(color.Green + (255 - color.Green) * amount), (byte)(color.Blue + (255 - color.Blue) * amount));

    /// <summary>
    /// Slightly transparent, so a little of the paper's colour comes through, and places where
    /// separate strokes cross turn out darker.
    /// </summary>
    private static readonly SKColor MarkInk = new(30, 22, 16, 230);

    /// <summary>
    /// Makes a new pen per call, which the caller owns and disposes. The round caps lengthen each
    /// line by half the width at both ends, 1.75 units by default.
    /// </summary>
    private static SKPaint MarkPen(float width = 3.5f) =>
        new() { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, Color = MarkInk, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };

    /// <summary>
    /// A skull: the jaw starts at y + 4, inside the head that ends at y + 7, so no gap shows. The
    /// eyes come last, to lie on the ink.
    /// </summary>
    private static void RaidMark(SKCanvas c, SKPoint m)
    {
        using var ink = Fill(MarkInk);
        c.DrawCircle(m.X, m.Y - 2, 9, ink);
        c.DrawRect(m.X - 5, m.Y + 4, 10, 6, ink);
        using var eye = Fill(new SKColor(255, 255, 255, 220));
        c.DrawCircle(m.X - 3.5f, m.Y - 2, 2.6f, eye);
        c.DrawCircle(m.X + 3.5f, m.Y - 2, 2.6f, eye);
    }

    private static void ArenaMark(SKCanvas c, SKPoint m)
    {
        using var pen = MarkPen();
        c.DrawLine(m.X - 9, m.Y - 9, m.X + 9, m.Y + 9, pen);
        c.DrawLine(m.X + 9, m.Y - 9, m.X - 9, m.Y + 9, pen);
        // The guards of the crossed blades. Each is centred on a blade, at 6 across and 6 down
        // from the middle, and stands at a right angle to it.
        c.DrawLine(m.X - 9, m.Y + 3, m.X - 3, m.Y + 9, pen);
        c.DrawLine(m.X + 9, m.Y + 3, m.X + 3, m.Y + 9, pen);
    }

    /// <summary>
    /// A calendar page with a header line. The six day squares start at -7, -1.5 and 4 and are 3
    /// wide, so they span -7 to 7 and sit centred.
    /// </summary>
    private static void DailyMark(SKCanvas c, SKPoint m)
    {
        using var pen = MarkPen(2.5f);
        c.DrawRoundRect(new SKRect(m.X - 10, m.Y - 9, m.X + 10, m.Y + 10), 2, 2, pen);
        c.DrawLine(m.X - 10, m.Y - 3, m.X + 10, m.Y - 3, pen);
        using var ink = Fill(MarkInk);
        for (var row = 0; row < 2; row++)
            for (var column = 0; column < 3; column++)
                c.DrawRect(m.X - 7 + column * 5.5f, m.Y + row * 5, 3, 3, ink);
    }

    private static void QuestMark(SKCanvas c, SKPoint m)
    {
        using var pen = MarkPen(4.5f);
        // An exclamation mark. The round cap carries this stroke down to 5.25 and the dot begins
        // at 6.2, so a thicker pen or a bigger dot would soon join them.
        c.DrawLine(m.X, m.Y - 10, m.X, m.Y + 3, pen);
        using var ink = Fill(MarkInk);
        c.DrawCircle(m.X, m.Y + 9, 2.8f, ink);
    }

    /// <summary>
    /// A tick, left as an open path because closing it would draw a third side.
    /// </summary>
    private static void ClearMark(SKCanvas c, SKPoint m)
    {
        using var pen = MarkPen(4);
        using var path = new SKPathBuilder();
        path.MoveTo(m.X - 9, m.Y);
        path.LineTo(m.X - 2, m.Y + 7);
        path.LineTo(m.X + 10, m.Y - 8);
        using var tick = path.Detach();
        c.DrawPath(tick, pen);
    }

    private static void InfiltrationMark(SKCanvas c, SKPoint m)
    {
        using var pen = MarkPen(2.8f);
        using var path = new SKPathBuilder();
        path.MoveTo(m.X - 11, m.Y);
        // A quadratic curve reaches only half way to its control point, so the lids rise and fall
        // 5.5 units, not 11. That just leaves room for the pupil's radius of 3.5 inside the pen's
        // line.
        path.QuadTo(m.X, m.Y - 11, m.X + 11, m.Y);
        path.QuadTo(m.X, m.Y + 11, m.X - 11, m.Y);
        using var eye = path.Detach();
        c.DrawPath(eye, pen);
        using var ink = Fill(MarkInk);
        c.DrawCircle(m.X, m.Y, 3.5f, ink);
    }

    /// <summary>
    /// A plus sign with equal arms.
    /// </summary>
    private static void ReviveMark(SKCanvas c, SKPoint m)
    {
        using var pen = MarkPen(4.5f);
        c.DrawLine(m.X, m.Y - 9, m.X, m.Y + 9, pen);
        c.DrawLine(m.X - 9, m.Y, m.X + 9, m.Y, pen);
    }

    private static void DungeonMark(SKCanvas c, SKPoint m)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(m.X - 9, m.Y + 10);
        builder.LineTo(m.X - 9, m.Y - 2);
        // The oval's left and right ends meet the door's sides at y - 2, so the half turn over the
        // top runs from one side to the other. Passing false keeps it in the same contour, which
        // Close then completes as one shape.
        builder.ArcTo(new SKRect(m.X - 9, m.Y - 11, m.X + 9, m.Y + 7), 180, 180, false);
        builder.LineTo(m.X + 9, m.Y + 10);
        builder.Close();
        using var door = builder.Detach();
        using var ink = Fill(MarkInk);
        c.DrawPath(door, ink);
        using var light = Fill(new SKColor(255, 230, 170, 220));
        c.DrawCircle(m.X + 4, m.Y + 3, 1.8f, light);
    }

    private static void EliteMark(SKCanvas c, SKPoint m)
    {
        // The door is moved down 3 units, putting the arch's top at y - 8, to make room for the
        // three spikes above it. EliteMark therefore follows every change to DungeonMark.
        DungeonMark(c, new SKPoint(m.X, m.Y + 3));
        using var pen = MarkPen(2.4f);
        c.DrawLine(m.X - 6, m.Y - 9, m.X - 3, m.Y - 13, pen);
        c.DrawLine(m.X, m.Y - 10, m.X, m.Y - 14, pen);
        c.DrawLine(m.X + 6, m.Y - 9, m.X + 3, m.Y - 13, pen);
    }
}
