/*
 * Paints each icon with vector calls on the caller's canvas, laid out in a 64-unit box that Origin
 * centres in the given rectangle. Line icons hand their points to Strokes. Filled ones build an
 * outline, usually through Path, and give it to Solid; both helpers lay a dark rim first and the
 * colour over it. Details such as doors, eyes and pins then go straight to the canvas, so the
 * order of calls within a method decides what covers what. Nothing is kept between calls except
 * two shared colours.
 */
using SkiaSharp;

namespace Ostrel.Content.Layouts.Sprites;

/// <summary>Draws the icons on a 64 x 64 grid: cream line art with a dark rim, currencies in their own colours.</summary>
internal static partial class IconPainter
{
    /// <summary>
    /// Taken once, when the type is initialised, whereas the theme colours used inside the methods
    /// are read at each draw.
    /// </summary>
    private static readonly SKColor Ink = Theme.Text.Sk();
    /// <summary>
    /// Alpha 200 of 255 lets a little of the background through the rim.
    /// </summary>
    private static readonly SKColor Rim = new(10, 8, 6, 200);

    /// <summary>
    /// Both bars belong to one path, so Strokes lays the whole rim before any ink. Stroked one
    /// after the other, the second bar's rim would cut a dark band across the first.
    /// </summary>
    public static void Close(SKCanvas c, SKRect r) => Strokes(c, r, 7, p =>
    {
        p.MoveTo(18, 18); p.LineTo(46, 46);
        p.MoveTo(46, 18); p.LineTo(18, 46);
    });

    public static void Back(SKCanvas c, SKRect r) => Strokes(c, r, 7, p =>
    {
        p.MoveTo(38, 14); p.LineTo(20, 32); p.LineTo(38, 50);
    });

    /// <summary>
    /// The tips lie at 14 and 50. With width 7 the rim is 11 wide and round-capped, so it reaches
    /// 5.5 further, to 8.5 and 55.5, still inside the box.
    /// </summary>
    public static void Plus(SKCanvas c, SKRect r) => Strokes(c, r, 7, p =>
    {
        p.MoveTo(32, 14); p.LineTo(32, 50);
        p.MoveTo(14, 32); p.LineTo(50, 32);
    });

    public static void Check(SKCanvas c, SKRect r) => Strokes(c, r, 7, p =>
    {
        p.MoveTo(14, 33); p.LineTo(27, 46); p.LineTo(50, 19);
    });

    /// <summary>A chevron pointing down: a closed row that opens downwards.</summary>
    public static void ChevronDown(SKCanvas c, SKRect r) => Strokes(c, r, 7, p =>
    {
        p.MoveTo(16, 24); p.LineTo(32, 40); p.LineTo(48, 24);
    });

    /// <summary>A chevron pointing up: an open row that folds back.</summary>
    public static void ChevronUp(SKCanvas c, SKRect r) => Strokes(c, r, 7, p =>
    {
        p.MoveTo(16, 40); p.LineTo(32, 24); p.LineTo(48, 40);
    });

    /// <summary>A ring of dots fading round the clock, for a wait that turns.</summary>
    public static void Spinner(SKCanvas c, SKRect r)
    {
        // The picture is a still one, since no time or phase comes in; any turning has to be
        // applied by the caller.
        var o = Origin(r);
        for (var i = 0; i < 8; i++)
        {
            // Steps of 45 degrees start at three o'clock and run clockwise, because y grows
            // downwards on the canvas.
            var angle = i * MathF.PI / 4;
            // Integer arithmetic that multiplies before it divides, so the ends come out exact: i
            // = 0 gives 60, i = 3 gives 60 + 585 / 7 = 143 and i = 7 gives 255, the most a byte
            // holds. A larger dot count needs the 7 changed here and in the radius.
            var alpha = (byte)(60 + 195 * i / 7);
            using var dot = Fill(new SKColor(Theme.Gold.Sk().Red, Theme.Gold.Sk().Green, Theme.Gold.Sk().Blue, alpha));
            // The radius grows from 3 to 6 along with the alpha, so the last dot is both the
            // largest and the most solid. It reaches 22 + 6 = 28 from the centre.
            c.DrawCircle(o.X + 32 + 22 * MathF.Cos(angle), o.Y + 32 + 22 * MathF.Sin(angle), 3 + 3f * i / 7, dot);
        }
    }

    public static void Gold(SKCanvas c, SKRect r)
    {
        var o = Origin(r);
        using var rim = Fill(new SKColor(120, 76, 18));
        // The face drawn later has radius 22, which leaves 4 units of this disc showing as the
        // coin's edge.
        c.DrawCircle(o.X + 32, o.Y + 32, 26, rim);
        using var face = new SKPaint { IsAntialias = true };
        // Gradient points are in canvas coordinates, so they need the origin just as the circles
        // do; without it the colours would stay put while the coin moved.
        face.Shader = SKShader.CreateLinearGradient(new SKPoint(o.X, o.Y + 8), new SKPoint(o.X, o.Y + 56),
            [new SKColor(255, 232, 140), new SKColor(214, 150, 40)], SKShaderTileMode.Clamp);
        c.DrawCircle(o.X + 32, o.Y + 32, 22, face);
        using var mark = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = new SKColor(150, 96, 24) };
        c.DrawCircle(o.X + 32, o.Y + 32, 15, mark);
        using var shine = Fill(new SKColor(255, 250, 220, 200));
        c.DrawOval(o.X + 24, o.Y + 22, 6, 3.5f, shine);
    }

    public static void Gem(SKCanvas c, SKRect r)
    {
        var o = Origin(r);
        // One outline serves both the rim and the body, so the two can't drift apart.
        using var outline = Path(o, p => { p.MoveTo(20, 10); p.LineTo(44, 10); p.LineTo(56, 24); p.LineTo(32, 56); p.LineTo(8, 24); p.Close(); });
        using var thick = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5, Color = new SKColor(18, 30, 70), StrokeJoin = SKStrokeJoin.Round };
        // The stroke straddles the outline: 2.5 units fall outside and stay visible, and the inner
        // 2.5 are covered by the body. Solid is not used here because it has a fixed rim colour
        // and takes a flat fill.
        c.DrawPath(outline, thick);
        using var body = new SKPaint { IsAntialias = true };
        body.Shader = SKShader.CreateLinearGradient(new SKPoint(o.X, o.Y + 10), new SKPoint(o.X, o.Y + 56),
            [new SKColor(170, 240, 255), new SKColor(40, 120, 230)], SKShaderTileMode.Clamp);
        c.DrawPath(outline, body);
        // The first line crosses the gem at its widest, y = 24. The second runs from the top edge
        // down to the tip at (32, 56) and back up, and both are left open because they are only
        // stroked.
        using var facet = Path(o, p => { p.MoveTo(8, 24); p.LineTo(56, 24); p.MoveTo(20, 10); p.LineTo(26, 24); p.LineTo(32, 56); p.LineTo(38, 24); p.LineTo(44, 10); });
        using var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.6f, Color = new SKColor(230, 250, 255, 190) };
        c.DrawPath(facet, line);
    }

    public static void Settings(SKCanvas c, SKRect r)
    {
        var o = Origin(r);
        // Built without Path because Arc already adds the origin to its points; going through Path
        // would shift the gear twice.
        using var builder = new SKPathBuilder();
        for (var i = 0; i < 16; i++)
        {
            // Sixteen steps of 22.5 degrees make eight teeth and eight gaps. Starting half a step
            // back, at -11.25 degrees, centres the first tooth on the line pointing right.
            var angle = i * MathF.PI / 8 - MathF.PI / 16;
            // Even steps are tooth tops at radius 25 and odd steps are gaps at 18. The step count
            // must stay even, or two pieces of equal radius would meet where the outline closes.
            var radius = i % 2 == 0 ? 25f : 18f;
            var next = angle + MathF.PI / 8;
            Arc(builder, o, radius, angle, next, i == 0);
        }
        builder.Close();
        builder.AddCircle(o.X + 32, o.Y + 32, 8, SKPathDirection.CounterClockwise);
        // A point inside the small circle lies within both contours, and the even-odd rule leaves
        // a count of two unfilled, which opens the hole. Solid rims the hole's edge too, so the
        // clear part is about 6 in radius instead of 8.
        builder.FillType = SKPathFillType.EvenOdd;
        using var gear = builder.Detach();
        Solid(c, gear);
    }

    public static void Lock(SKCanvas c, SKRect r)
    {
        var o = Origin(r);
        // The shackle goes first so that the body, whose top is at y = 28, hides its ends at y =
        // 30 and their round caps.
        Strokes(c, r, 6, p => { p.MoveTo(21, 30); p.LineTo(21, 21); p.QuadTo(21, 9, 32, 9); p.QuadTo(43, 9, 43, 21); p.LineTo(43, 30); });
        using var body = Path(o, p => p.AddRoundRect(new SKRect(12, 28, 52, 58), 6, 6));
        Solid(c, body);
        using var hole = Fill(Theme.PanelDeep.Sk());
        c.DrawCircle(o.X + 32, o.Y + 40, 4.5f, hole);
        // The slot starts at y = 42, above the circle's lower edge at 44.5, so the two shapes join
        // into one keyhole.
        c.DrawRect(o.X + 30, o.Y + 42, 4, 9, hole);
    }

    public static void Shop(SKCanvas c, SKRect r)
    {
        var o = Origin(r);
        using var awning = Path(o, p => { p.MoveTo(8, 24); p.LineTo(14, 10); p.LineTo(50, 10); p.LineTo(56, 24); p.Close(); });
        Solid(c, awning);
        // The awning ends at y = 24 and the stall starts at 28. Each rim reaches 2 units out, so
        // together they fill the gap with a dark line.
        using var stall = Path(o, p => p.AddRect(new SKRect(13, 28, 51, 56)));
        Solid(c, stall);
        using var door = Fill(Theme.PanelDeep.Sk());
        c.DrawRect(o.X + 27, o.Y + 38, 10, 18, door);
    }

    public static void Friends(SKCanvas c, SKRect r)
    {
        var o = Origin(r);
        // Both figures share one path, so all the rims are laid before any fill. With a Solid call
        // for each, the second figure's rim would bite into the first, which stands less than a
        // unit away in places.
        using var people = Path(o, p =>
        {
            p.AddCircle(24, 20, 9);
            p.AddCircle(43, 23, 7);
            p.MoveTo(8, 54); p.QuadTo(8, 32, 24, 32); p.QuadTo(40, 32, 40, 54); p.Close();
            p.MoveTo(36, 34); p.QuadTo(56, 30, 56, 52); p.LineTo(42, 52); p.Close();
        });
        Solid(c, people);
    }

    public static void Map(SKCanvas c, SKRect r)
    {
        var o = Origin(r);
        using var sheet = Path(o, p => { p.MoveTo(8, 14); p.LineTo(24, 8); p.LineTo(40, 14); p.LineTo(56, 8); p.LineTo(56, 50); p.LineTo(40, 56); p.LineTo(24, 50); p.LineTo(8, 56); p.Close(); });
        Solid(c, sheet);
        using var fold = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2.5f, Color = Theme.PanelDeep.Sk() };
        // The folds stand at x = 24 and 40, where the sheet's top and bottom edges bend; moving
        // those corners means moving these lines too.
        c.DrawLine(o.X + 24, o.Y + 9, o.X + 24, o.Y + 50, fold);
        c.DrawLine(o.X + 40, o.Y + 14, o.X + 40, o.Y + 55, fold);
        using var pin = Fill(Theme.Alert.Sk());
        c.DrawCircle(o.X + 32, o.Y + 30, 5, pin);
    }

    public static void Sword(SKCanvas c, SKRect r)
    {
        var o = Origin(r);
        using var blade = Path(o, p => { p.MoveTo(52, 8); p.LineTo(56, 12); p.LineTo(26, 42); p.LineTo(20, 38); p.Close(); });
        Solid(c, blade);
        using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.5f, Color = new SKColor(140, 150, 170) };
        c.DrawLine(o.X + 53, o.Y + 11, o.X + 24, o.Y + 39, edge);
        // Drawn after the blade so that it covers the blade's lower end, whose corners (26, 42)
        // and (20, 38) lie inside the guard.
        using var guard = Path(o, p => { p.MoveTo(14, 34); p.LineTo(18, 30); p.LineTo(32, 44); p.LineTo(28, 48); p.Close(); });
        Solid(c, guard, Theme.Gold.Sk());
        using var grip = Path(o, p => { p.MoveTo(20, 42); p.LineTo(24, 46); p.LineTo(14, 56); p.LineTo(10, 52); p.Close(); });
        Solid(c, grip, Theme.GoldDeep.Sk());
        using var pommel = new SKPaint { IsAntialias = true, Color = Theme.Gold.Sk() };
        c.DrawCircle(o.X + 10, o.Y + 56, 4, pommel);
    }

    public static void Shield(SKCanvas c, SKRect r)
    {
        var o = Origin(r);
        using var body = Path(o, p => { p.MoveTo(32, 6); p.LineTo(54, 14); p.QuadTo(54, 44, 32, 58); p.QuadTo(10, 44, 10, 14); p.Close(); });
        Solid(c, body);
        using var band = Fill(Theme.GoldDeep.Sk());
        c.DrawRect(o.X + 29, o.Y + 12, 6, 40, band);
    }

    public static void Star(SKCanvas c, SKRect r)
    {
        var o = Origin(r);
        using var builder = new SKPathBuilder();
        for (var i = 0; i < 10; i++)
        {
            // Starting at -90 degrees puts the first point straight up; steps of 36 degrees then
            // alternate between tips and notches.
            var angle = -MathF.PI / 2 + i * MathF.PI / 5;
            var radius = i % 2 == 0 ? 26f : 11f;
            // The centre is at y = 34, not 32, because a five-pointed star reaches less far down
            // than up: the top tip is at 8 and the lower tips are near 55, which looks centred.
            // The origin is already included, so Path is not used.
            var point = new SKPoint(o.X + 32 + radius * MathF.Cos(angle), o.Y + 34 + radius * MathF.Sin(angle));
            if (i == 0) builder.MoveTo(point); else builder.LineTo(point);
        }
        builder.Close();
        using var star = builder.Detach();
        Solid(c, star, Theme.GoldBright.Sk());
    }

    public static void Person(SKCanvas c, SKRect r)
    {
        var o = Origin(r);
        using var head = Path(o, p => p.AddCircle(32, 20, 11));
        Solid(c, head);
        // The body's top at y = 34 clears the head's bottom at 31 by 3 units, and the two rims
        // close that gap into a dark neckline.
        using var body = Path(o, p => { p.MoveTo(12, 56); p.QuadTo(12, 34, 32, 34); p.QuadTo(52, 34, 52, 56); p.Close(); });
        Solid(c, body);
    }

    public static void Book(SKCanvas c, SKRect r)
    {
        var o = Origin(r);
        using var cover = Path(o, p => p.AddRoundRect(new SKRect(12, 8, 52, 56), 4, 4));
        Solid(c, cover);
        using var spine = Fill(Theme.GoldDeep.Sk());
        // Without a rim of its own, the band runs the cover's full height from 8 to 56 and leaves
        // 4 units of cover to its left.
        c.DrawRect(o.X + 16, o.Y + 8, 5, 48, spine);
        using var spark = Fill(Theme.Alert.Sk());
        c.DrawCircle(o.X + 36, o.Y + 28, 7, spark);
    }

    public static void Rune(SKCanvas c, SKRect r)
    {
        var o = Origin(r);
        using var stone = Path(o, p => { p.MoveTo(32, 6); p.LineTo(54, 32); p.LineTo(32, 58); p.LineTo(10, 32); p.Close(); });
        Solid(c, stone, new SKColor(120, 200, 255));
        // Two separate open strokes, an angle and an upright, go into one path and are stroked
        // without a rim.
        using var glyph = Path(o, p => { p.MoveTo(26, 22); p.LineTo(38, 32); p.LineTo(26, 42); p.MoveTo(38, 20); p.LineTo(38, 44); });
        using var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3.5f, Color = Theme.PanelDeep.Sk(), StrokeCap = SKStrokeCap.Round };
        c.DrawPath(glyph, line);
    }

    public static void Trophy(SKCanvas c, SKRect r)
    {
        var o = Origin(r);
        using var cup = Path(o, p => { p.MoveTo(16, 10); p.LineTo(48, 10); p.QuadTo(48, 38, 32, 40); p.QuadTo(16, 38, 16, 10); p.Close(); });
        Solid(c, cup, Theme.GoldBright.Sk());
        using var stem = Path(o, p => { p.MoveTo(28, 40); p.LineTo(36, 40); p.LineTo(38, 50); p.LineTo(46, 56); p.LineTo(18, 56); p.LineTo(26, 50); p.Close(); });
        Solid(c, stem, Theme.Gold.Sk());
        // The handles start on the cup's side edges at x = 16 and 48 and come last, so their ends
        // lie over the cup. Strokes gives them the shared line colour, not gold.
        Strokes(c, r, 4, p => { p.MoveTo(16, 16); p.QuadTo(6, 16, 10, 26); p.MoveTo(48, 16); p.QuadTo(58, 16, 54, 26); });
    }

    /// <summary>The trophy of a claimed achievement: dimmed, with a green tick over it.</summary>
    public static void TrophyCleared(SKCanvas c, SKRect r)
    {
        var o = Origin(r);
        // The cup and stem repeat the points used in Trophy, without the handles. A change to
        // either shape belongs in both methods, or the icon will jump when its state changes.
        using var cup = Path(o, p => { p.MoveTo(16, 10); p.LineTo(48, 10); p.QuadTo(48, 38, 32, 40); p.QuadTo(16, 38, 16, 10); p.Close(); });
        Solid(c, cup, Theme.Gold.Sk(0.55f));
        using var stem = Path(o, p => { p.MoveTo(28, 40); p.LineTo(36, 40); p.LineTo(38, 50); p.LineTo(46, 56); p.LineTo(18, 56); p.LineTo(26, 50); p.Close(); });
        Solid(c, stem, Theme.Gold.Sk(0.45f));
        using var tick = Path(o, p => { p.MoveTo(18, 30); p.LineTo(29, 42); p.LineTo(50, 16); });
        // Strokes would force the shared line colour and add a rim, so the tick has its own paint
        // with the same round caps and joins.
        using var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 7, Color = Theme.Positive.Sk(), StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        c.DrawPath(tick, line);
    }

    public static void Flag(SKCanvas c, SKRect r)
    {
        var o = Origin(r);
        Strokes(c, r, 5, p => { p.MoveTo(16, 8); p.LineTo(16, 58); });
        // The pole's ink ends at x = 18.5 and the cloth begins at 19, so the cloth's rim overlaps
        // the pole and marks the seam. The point (42, 24) cuts the swallowtail notch.
        using var cloth = Path(o, p => { p.MoveTo(19, 10); p.LineTo(52, 14); p.LineTo(42, 24); p.LineTo(52, 34); p.LineTo(19, 34); p.Close(); });
        Solid(c, cloth, Theme.Alert.Sk());
    }

    public static void Bell(SKCanvas c, SKRect r)
    {
        var o = Origin(r);
        using var body = Path(o, p => { p.MoveTo(32, 8); p.QuadTo(48, 8, 48, 30); p.LineTo(54, 46); p.LineTo(10, 46); p.LineTo(16, 30); p.QuadTo(16, 8, 32, 8); p.Close(); });
        Solid(c, body, Theme.GoldBright.Sk());
        using var clapper = Fill(Theme.Gold.Sk());
        // The circle spans y = 46 to 58, so its top just touches the body's lower edge and covers
        // the rim there.
        c.DrawCircle(o.X + 32, o.Y + 52, 6, clapper);
    }

    /// <summary>A flame over a small clock face: the hot time, richer while it burns.</summary>
    public static void HotTime(SKCanvas c, SKRect r)
    {
        var o = Origin(r);
        using var outer = Path(o, p => { p.MoveTo(32, 4); p.QuadTo(50, 22, 48, 38); p.QuadTo(46, 56, 32, 58); p.QuadTo(16, 56, 15, 40); p.QuadTo(14, 26, 24, 16); p.QuadTo(24, 28, 30, 30); p.QuadTo(26, 16, 32, 4); p.Close(); });
        Solid(c, outer, new SKColor(236, 104, 36));
        using var inner = Path(o, p => { p.MoveTo(32, 24); p.QuadTo(42, 34, 41, 44); p.QuadTo(39, 54, 32, 54); p.QuadTo(24, 54, 23, 45); p.QuadTo(23, 36, 32, 24); p.Close(); });
        using var glow = Fill(Theme.GoldBright.Sk());
        c.DrawPath(inner, glow);
        using var face = Fill(new SKColor(40, 28, 20));
        c.DrawCircle(o.X + 32, o.Y + 45, 6, face);
        using var hand = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2, Color = Theme.GoldBright.Sk() };
        // The hands are fixed at three o'clock: 4 units up and 3 to the right, both within the
        // face's radius of 6.
        c.DrawLine(o.X + 32, o.Y + 45, o.X + 32, o.Y + 41, hand);
        c.DrawLine(o.X + 32, o.Y + 45, o.X + 35, o.Y + 45, hand);
    }

    public static void Crown(SKCanvas c, SKRect r)
    {
        var o = Origin(r);
        using var crown = Path(o, p => { p.MoveTo(8, 20); p.LineTo(20, 32); p.LineTo(32, 12); p.LineTo(44, 32); p.LineTo(56, 20); p.LineTo(52, 50); p.LineTo(12, 50); p.Close(); });
        Solid(c, crown, Theme.GoldBright.Sk());
        using var gem = Fill(Theme.Alert.Sk());
        c.DrawCircle(o.X + 32, o.Y + 40, 5, gem);
    }

    /// <summary>A smith's anvil in plain white, for a faint mark that the image's colour tints.</summary>
    public static void Anvil(SKCanvas c, SKRect r)
    {
        var o = Origin(r);
        using var anvil = Path(o, p =>
        {
            p.MoveTo(2, 17); p.LineTo(60, 14); p.LineTo(60, 25); p.LineTo(47, 27); p.LineTo(41, 35); p.LineTo(41, 40);
            p.LineTo(51, 47); p.LineTo(58, 49); p.LineTo(58, 56); p.LineTo(36, 56); p.LineTo(32, 52); p.LineTo(28, 56);
            p.LineTo(6, 56); p.LineTo(6, 49); p.LineTo(13, 47); p.LineTo(23, 40); p.LineTo(23, 35); p.LineTo(18, 28);
            p.CubicTo(11, 26, 5, 22, 2, 17); p.Close();
        });
        // Filled directly and not through Solid, because a dark rim would stay dark under a tint
        // and spoil the flat mark.
        using var ink = Fill(SKColors.White);
        c.DrawPath(anvil, ink);
    }

    public static void Target(SKCanvas c, SKRect r)
    {
        var o = Origin(r);
        using var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 6, Color = Ink };
        // The rim is 4 wider than the ring, 2 on each side. The outer rim covers radii 17 to 27
        // and the inner one 6 to 16, so a thin line of background remains between them and the dot
        // of radius 4 stays clear.
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 10, Color = Rim };
        c.DrawCircle(o.X + 32, o.Y + 32, 22, rim);
        c.DrawCircle(o.X + 32, o.Y + 32, 22, ring);
        c.DrawCircle(o.X + 32, o.Y + 32, 11, rim);
        c.DrawCircle(o.X + 32, o.Y + 32, 11, ring);
        using var dot = Fill(Theme.Alert.Sk());
        c.DrawCircle(o.X + 32, o.Y + 32, 4, dot);
    }

    public static void Skull(SKCanvas c, SKRect r)
    {
        var o = Origin(r);
        // The jaw overlaps the circle between y = 40 and 48. Both contours wind the same way under
        // the default fill rule, so the overlap stays filled, and the fill hides the rim lines
        // that cross it.
        using var head = Path(o, p => { p.AddCircle(32, 28, 20); p.AddRect(new SKRect(22, 40, 42, 56)); });
        Solid(c, head);
        using var eye = Fill(Theme.PanelDeep.Sk());
        c.DrawCircle(o.X + 24, o.Y + 28, 6, eye);
        c.DrawCircle(o.X + 40, o.Y + 28, 6, eye);
        c.DrawRect(o.X + 30, o.Y + 46, 4, 10, eye);
    }

    public static void Spark(SKCanvas c, SKRect r)
    {
        var o = Origin(r);
        using var bolt = Path(o, p => { p.MoveTo(36, 6); p.LineTo(14, 36); p.LineTo(30, 36); p.LineTo(26, 58); p.LineTo(50, 26); p.LineTo(34, 26); p.Close(); });
        Solid(c, bolt, Theme.GoldBright.Sk());
    }

    public static void Home(SKCanvas c, SKRect r)
    {
        var o = Origin(r);
        using var roof = Path(o, p => { p.MoveTo(32, 8); p.LineTo(58, 30); p.LineTo(6, 30); p.Close(); });
        Solid(c, roof, Theme.Alert.Sk());
        // The wall begins on the roof's lower edge at y = 30, and its rim, drawn later, darkens
        // the last 2 units of the roof as the eaves.
        using var wall = Path(o, p => p.AddRect(new SKRect(14, 30, 50, 56)));
        Solid(c, wall);
        using var door = Fill(Theme.GoldDeep.Sk());
        c.DrawRect(o.X + 27, o.Y + 40, 10, 16, door);
    }

    /// <summary>
    /// Adds a straight chord, not a curve, between two angles in radians. Unless it is the first
    /// piece, it also joins the previous end to its own start; when only the radius changes, that
    /// join is the straight flank of a tooth.
    /// </summary>
    private static void Arc(SKPathBuilder path, SKPoint o, float radius, float from, float to, bool first)
    {
        var a = new SKPoint(o.X + 32 + radius * MathF.Cos(from), o.Y + 32 + radius * MathF.Sin(from));
        var b = new SKPoint(o.X + 32 + radius * MathF.Cos(to), o.Y + 32 + radius * MathF.Sin(to));
        if (first) path.MoveTo(a); else path.LineTo(a);
        path.LineTo(b);
    }

    /// <summary>
    /// The callback gives points in the 64-unit box without the origin, since Path adds it. The rim
    /// is 4 wider than the ink, so 2 units show on each side: width 7 sits on a rim of 11.
    /// </summary>
    private static void Strokes(SKCanvas c, SKRect r, float width, Action<SKPathBuilder> draw)
    {
        using var path = Path(Origin(r), draw);
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width + 4, Color = Rim, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        using var ink = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, Color = Ink, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        c.DrawPath(path, rim);
        c.DrawPath(path, ink);
    }

    /// <summary>
    /// Expects a path already placed on the canvas and leaves its disposal to the caller. Half of
    /// the 4-wide rim lies inside the outline, where the fill covers it, so 2 units remain visible;
    /// a translucent colour lets the inner half show through. A null colour means the shared line
    /// colour.
    /// </summary>
    private static void Solid(SKCanvas c, SKPath path, SKColor? color = null)
    {
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, Color = Rim, StrokeJoin = SKStrokeJoin.Round };
        using var ink = new SKPaint { IsAntialias = true, Color = color ?? Ink };
        c.DrawPath(path, rim);
        c.DrawPath(path, ink);
    }

    /// <summary>
    /// The caller owns the returned paint and disposes it.
    /// </summary>
    private static SKPaint Fill(SKColor color) => new() { IsAntialias = true, Color = color };

    /// <summary>
    /// Runs the callback in box coordinates, then moves the finished path to the origin. Callbacks
    /// therefore must not add the origin, while shapes drawn straight on the canvas must. The
    /// caller disposes the result.
    /// </summary>
    private static SKPath Path(SKPoint origin, Action<SKPathBuilder> draw)
    {
        using var builder = new SKPathBuilder();
        draw(builder);
        var path = builder.Detach();
        path.Transform(SKMatrix.CreateTranslation(origin.X, origin.Y));
        return path;
    }

    /// <summary>
    /// Centres the box without scaling it: a rectangle at (10, 20) of size 100 x 80 gives (10 + 18,
    /// 20 + 8) = (28, 28). One smaller than 64 gives a negative offset, so the icon spills over its
    /// edges evenly, as nothing here clips it.
    /// </summary>
    private static SKPoint Origin(SKRect r) => new(r.Left + (r.Width - 64) / 2, r.Top + (r.Height - 64) / 2);
}
