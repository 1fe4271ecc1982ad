/*
 * Paints one icon per method onto the given canvas, around a middle near (32, 32) with y growing
 * downward. Later calls cover earlier ones, so shadows, glows and echoes come first and the main
 * figure after them. Paired parts such as horns, eyes and tusks come from a loop over side -1 and
 * 1, which multiplies the distance from a centre line; changing a number there moves both halves.
 * Step and Dash draw fading echoes through temporary layers, and Step draws its echoes and its
 * solid figure alike with Boot. Nothing is kept between calls.
 */
using SkiaSharp;
using static Ostrel.Content.Layouts.Sprites.PaintKit;

namespace Ostrel.Content.Layouts.Sprites;

/// <summary>The pictures of moves made with the whole body: rushes, spins, dodges and leaps, and a beast's jaws and claws.</summary>
internal static partial class SkillIconPainter
{
    /// <summary>A horned helm driving forward, dust and speed lines behind it.</summary>
    private static void Charge(SKCanvas c)
    {
        Streaks(c, 22, 34, 1, 0, 7, 4, new SKColor(255, 236, 200, 170), 16);
        foreach (var (x, y, s) in new[] { (10f, 54f, 6f), (20f, 57f, 4.5f) })
        {
            using var dust = Path(b => b.AddCircle(x, y, s));
            Shape(c, dust, new SKColor(220, 200, 170, 200), new SKColor(140, 116, 90, 160), 0);
        }
        // The horns mirror about x = 38, the helm's middle, not the canvas's 32. They are drawn
        // before the helm so that it hides their roots.
        foreach (var side in new[] { -1f, 1f })
        {
            using var horn = Path(b =>
            {
                b.MoveTo(38 + side * 10, 24); b.QuadTo(38 + side * 22, 20, 38 + side * 18, 6); b.QuadTo(38 + side * 14, 16, 38 + side * 6, 18); b.Close();
            });
            Shape(c, horn, new SKColor(250, 240, 220), new SKColor(170, 150, 120), 2);
        }
        using var helm = Path(b => { b.MoveTo(24, 46); b.LineTo(24, 28); b.QuadTo(24, 14, 38, 14); b.QuadTo(52, 14, 52, 28); b.LineTo(52, 46); b.QuadTo(38, 52, 24, 46); b.Close(); });
        Shape(c, helm, SteelLight, SteelDark, 2.4f);
        using var slit = new SKPaint { IsAntialias = true, Color = new SKColor(20, 14, 10) };
        c.DrawRoundRect(new SKRect(28, 28, 48, 33), 2, 2, slit);
        // This upright bar starts at y 33, where the eye slit ends, and is centred on x 38, so the
        // two join into a T.
        c.DrawRect(new SKRect(36.5f, 33, 39.5f, 46), slit);
        // The crest stops at y 27, just above the eye slit at 28.
        Poly(c, Brass, BrassDark, 37, 14, 39, 14, 39, 27, 37, 27);
        Burst(c, 58, 32, 7, 3, 5, White, new SKColor(255, 210, 140));
    }

    private static void Whirl(SKCanvas c)
    {
        using var trail = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round };
        // The sweep starts at the right and goes clockwise, from transparent to alpha 230 over a
        // full turn. Both ovals share this paint, so their bright and faint ends line up; only the
        // stroke width changes between them.
        trail.Shader = SKShader.CreateSweepGradient(new SKPoint(32, 32), [new SKColor(255, 240, 200, 0), new SKColor(255, 240, 200, 230)], SKShaderTileMode.Clamp, 0, 360);
        trail.StrokeWidth = 6;
        c.DrawOval(32, 32, 24, 18, trail);
        trail.StrokeWidth = 3;
        c.DrawOval(32, 32, 16, 11, trail);
        Sword(c, 22, 42, 52, 18, 6);
        Sparkle(c, 10, 30, 4, White);
    }

    private static void Storm(SKCanvas c)
    {
        Glow(c, 32, 30, 26, new SKColor(170, 230, 255, 170));
        using var funnel = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round };
        for (var i = 0; i < 5; i++)
        {
            // Going down, the rings shrink and drift right: half-widths run from 24 to 7.2 and the
            // centre moves from x 32 to 38, which gives a leaning funnel. Each arc covers 300
            // degrees, leaving its gap at the upper right.
            float y = 10 + i * 10, half = 24 - i * 4.2f;
            funnel.StrokeWidth = 3.4f - i * 0.3f;
            funnel.Color = new SKColor(220, 244, 255, (byte)(230 - i * 20));
            c.DrawArc(new SKRect(32 - half + i * 1.5f, y - 4, 32 + half + i * 1.5f, y + 4), 10, 300, false, funnel);
        }
        foreach (var (x, y, angle) in new[] { (10f, 18f, -0.6f), (54f, 26f, 0.9f), (16f, 46f, 2.4f) })
        {
            // (dx, dy) is half the shard's length along its angle in radians. Swapping the two
            // with one sign changed gives the perpendicular, and a quarter of that is the
            // half-width. At angle 0 the corners are 9 to either side and 2.25 above and below.
            float dx = MathF.Cos(angle) * 9, dy = MathF.Sin(angle) * 9;
            using var shard = Polygon(x - dx, y - dy, x + dy * 0.25f, y - dx * 0.25f, x + dx, y + dy, x - dy * 0.25f, y + dx * 0.25f);
            Shape(c, shard, SteelLight, SteelDark, 1.6f);
        }
    }

    /// <summary>A dark helm with burning eyes inside a rising fire.</summary>
    private static void Rage(SKCanvas c)
    {
        Glow(c, 32, 36, 28, new SKColor(255, 60, 30, 220));
        using (var aura = Flame(32, 62, 56, 60))
            Shape(c, aura, new SKColor(255, 170, 60), new SKColor(170, 20, 10), 2, new SKPoint(32, 4), new SKPoint(32, 62));
        using var head = Path(b => { b.MoveTo(18, 58); b.LineTo(18, 34); b.QuadTo(18, 20, 32, 20); b.QuadTo(46, 20, 46, 34); b.LineTo(46, 58); b.Close(); });
        Shape(c, head, new SKColor(70, 40, 36), new SKColor(20, 10, 8), 2);
        foreach (var side in new[] { -1f, 1f })
        {
            // The outer upper corner is 4 higher than the inner one, so the eyes slant into a
            // scowl. On the right the corners are (35, 37), (43, 33) and (42, 39).
            using var eye = Polygon(32 + side * 3, 37, 32 + side * 11, 33, 32 + side * 10, 39);
            // The glow goes under the eye but over the dark head, so it lights the face without
            // washing out the eye.
            Glow(c, 32 + side * 7, 37, 7, new SKColor(255, 220, 80, 220));
            Shape(c, eye, new SKColor(255, 255, 200), new SKColor(255, 180, 40), 0);
        }
        using var mouth = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2.4f, Color = new SKColor(255, 140, 60), StrokeCap = SKStrokeCap.Round };
        c.DrawLine(26, 48, 38, 48, mouth);
    }

    /// <summary>Three claw wounds raked across the plate.</summary>
    private static void Pounce(SKCanvas c)
    {
        for (var i = 0; i < 3; i++)
        {
            // Offsets are -12, 0 and 12 at the top but only 60% of that at the bottom, so the
            // wounds draw closer together, from 12 apart to 7.2.
            float o = (i - 1) * 12;
            using var claw = Path(b =>
            {
                // Both curves share their end points and differ only in their control points,
                // which makes a thin sliver pointed at each end.
                b.MoveTo(14 + o, 8); b.QuadTo(26 + o, 28, 50 + o * 0.6f, 58); b.QuadTo(22 + o, 34, 14 + o, 8); b.Close();
            });
            Shape(c, claw, new SKColor(255, 246, 230), new SKColor(210, 40, 30), 2, new SKPoint(14 + o, 8), new SKPoint(50 + o, 58));
        }
    }

    /// <summary>A curled arrow round a tumbling body's path.</summary>
    private static void Roll(SKCanvas c)
    {
        using var ground = new SKPaint { IsAntialias = true, Color = new SKColor(20, 14, 10, 140) };
        c.DrawOval(32, 55, 22, 4, ground);
        using var arc = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 9, Color = Ink, StrokeCap = SKStrokeCap.Round };
        var oval = new SKRect(12, 12, 52, 52);
        c.DrawArc(oval, 120, 260, false, arc);
        // The same arc is drawn again, narrower, over the dark one, leaving a border of 1.8 on
        // each side. The shader set next replaces the ink colour, so the dark pass has to come
        // first.
        arc.StrokeWidth = 5.4f;
        arc.Shader = SKShader.CreateSweepGradient(new SKPoint(32, 32), [new SKColor(120, 220, 120), new SKColor(230, 255, 220)], SKShaderTileMode.Clamp, 120, 380);
        c.DrawArc(oval, 120, 260, false, arc);
        // The arrowhead sits where the arc ends: 380 degrees is the same as 20, and the radius 20
        // is half the oval's width, giving about (50.8, 38.8). A change to the arc's angles or
        // oval must be repeated here.
        float angle = (120 + 260) * MathF.PI / 180, ex = 32 + 20 * MathF.Cos(angle), ey = 32 + 20 * MathF.Sin(angle);
        // The unit tangent in the direction of growing angle, clockwise on screen. The tip lies 10
        // along it and the two base corners 8 to either side, across the stroke.
        float tx = -MathF.Sin(angle), ty = MathF.Cos(angle);
        Poly(c, new SKColor(240, 255, 230), new SKColor(100, 200, 100),
            ex + tx * 10, ey + ty * 10, ex - ty * 8, ey + tx * 8, ex + ty * 8, ey - tx * 8);
        using var body = Path(b => b.AddCircle(32, 32, 7));
        Shape(c, body, new SKColor(250, 236, 200), new SKColor(160, 130, 90), 2);
        Streaks(c, 14, 46, 0.8f, 0.6f, 5, 2, new SKColor(255, 255, 255, 110), 8);
    }

    /// <summary>A boot springing aside with its fading echoes, a quick side step.</summary>
    private static void Step(SKCanvas c)
    {
        using var ground = new SKPaint { IsAntialias = true, Color = new SKColor(20, 14, 10, 140) };
        c.DrawOval(36, 56, 22, 3.5f, ground);
        // The farthest echo is the faintest and is drawn first, so each nearer boot covers the one
        // behind it.
        foreach (var (x, alpha) in new[] { (8f, (byte)70), (18f, (byte)130) })
        {
            using var fade = new SKPaint { Color = new SKColor(0, 0, 0, alpha) };
            // The boot is painted in full on its own layer, and the paint's alpha applies when
            // Restore lays it down. The overlapping pieces thus fade as one picture instead of
            // showing through each other; the paint's black does not tint them.
            c.SaveLayer(fade);
            Boot(c, x, 50);
            c.Restore();
        }
        Streaks(c, 24, 30, 1, 0, 7, 3, new SKColor(255, 255, 255, 130), 14);
        Boot(c, 30, 50);
    }

    /// <summary>A boot seen from the side, its heel at (x, y), its toe to the right.</summary>
    private static void Boot(SKCanvas c, float x, float y)
    {
        // The outline spans 28 across and 26 up from the heel, so a boot at x 30 reaches x 58. The
        // cuff and sole are laid over it afterwards and repeat these measures.
        using var boot = Path(b =>
        {
            b.MoveTo(x, y); b.LineTo(x + 1, y - 26); b.LineTo(x + 14, y - 26); b.LineTo(x + 14, y - 12);
            b.QuadTo(x + 26, y - 11, x + 28, y - 3); b.LineTo(x + 28, y); b.Close();
        });
        Shape(c, boot, new SKColor(190, 140, 96), new SKColor(80, 50, 30), 2.2f);
        Poly(c, Brass, BrassDark, x + 0.5f, y - 26, x + 14, y - 26, x + 14, y - 22, x + 0.6f, y - 22);
        Poly(c, new SKColor(70, 44, 26), new SKColor(40, 24, 14), x, y - 4, x + 28, y - 4, x + 28, y, x, y);
    }

    /// <summary>A feathered wing sweeping up, for a leap away.</summary>
    private static void Leap(SKCanvas c)
    {
        Glow(c, 30, 30, 24, new SKColor(200, 255, 200, 160));
        for (var i = 0; i < 5; i++)
        {
            // Roots step 4 across while tips step 10, so the feathers fan out: the first runs from
            // (16, 50) to (12, 8), the last from (32, 42) to (52, 32). Each overlaps the one
            // before.
            float baseX = 16 + i * 4, baseY = 50 - i * 2, tipX = 12 + i * 10, tipY = 8 + i * 6;
            using var feather = Path(b =>
            {
                b.MoveTo(baseX, baseY); b.QuadTo(tipX - 8, (baseY + tipY) / 2, tipX, tipY); b.QuadTo(tipX + 6, (baseY + tipY) / 2 + 4, baseX + 6, baseY); b.Close();
            });
            Shape(c, feather, new SKColor(250, 255, 246), new SKColor(120, 180, 130), 1.8f);
        }
        Line(c, 3, new SKColor(255, 255, 255, 200), b => { b.MoveTo(34, 58); b.QuadTo(52, 56, 58, 38); }, outlined: false);
        // The arrowhead goes over the end of the curve at (58, 38), hiding its blunt finish.
        Poly(c, White, new SKColor(200, 240, 200), 58, 32, 62, 42, 54, 40);
    }

    /// <summary>A blade streaking forward with its fading afterimages.</summary>
    private static void Dash(SKCanvas c)
    {
        foreach (var (offset, alpha) in new[] { (-20f, (byte)60), (-10f, (byte)120) })
        {
            using var fade = new SKPaint { Color = new SKColor(0, 0, 0, alpha) };
            // A layer per echo fades the whole sword evenly, its overlapping parts included.
            // Restore must match each SaveLayer, or later drawing would land in the faded layer.
            c.SaveLayer(fade);
            Sword(c, 16 + offset, 40, 48 + offset, 24, 6, new SKColor(170, 220, 255));
            c.Restore();
        }
        Streaks(c, 14, 34, 1, -0.5f, 6, 3, new SKColor(180, 230, 255, 170), 12);
        Sword(c, 20, 40, 56, 22, 6, new SKColor(220, 244, 255));
        Sparkle(c, 56, 22, 6, White);
    }

    /// <summary>A beast's open jaws.</summary>
    private static void Bite(SKCanvas c)
    {
        using var mouth = Path(b => { b.MoveTo(6, 32); b.QuadTo(32, 2, 58, 32); b.QuadTo(32, 62, 6, 32); b.Close(); });
        Shape(c, mouth, new SKColor(150, 30, 30), new SKColor(50, 8, 8), 2.4f);
        foreach (var top in new[] { true, false })
        {
            for (var i = 0; i < 5; i++)
            {
                // The gum line follows the curve of the mouth: upper teeth start at y 26, 23, 20,
                // 23, 26 and lower ones at 38, 41, 44, 41, 38. Tips reach 11 inward, so the middle
                // pair stops 2 apart while the outer pairs cross, with the lower teeth in front
                // because they are drawn second.
                float x = 14 + i * 9, edge = top ? 20 + MathF.Abs(i - 2) * 3 : 44 - MathF.Abs(i - 2) * 3, tipY = top ? edge + 11 : edge - 11;
                Poly(c, new SKColor(255, 252, 240), new SKColor(200, 190, 160), x - 4, edge, x + 4, edge, x, tipY);
            }
        }
    }

    /// <summary>A boar's two curved tusks over its snout.</summary>
    private static void Tusk(SKCanvas c)
    {
        using var snout = Path(b => b.AddRoundRect(new SKRect(20, 30, 44, 52), 10, 10));
        Shape(c, snout, new SKColor(170, 120, 96), new SKColor(80, 50, 36), 2.2f);
        using var nostril = new SKPaint { IsAntialias = true, Color = new SKColor(40, 20, 14) };
        c.DrawOval(27, 41, 2.6f, 3.6f, nostril);
        c.DrawOval(37, 41, 2.6f, 3.6f, nostril);
        foreach (var side in new[] { -1f, 1f })
        {
            using var tusk = Path(b =>
            {
                // On the right, the tusk leaves the snout at (42, 48), sweeps out and up to its
                // tip at (56, 10), and returns to (40, 40). Both root points lie within the snout,
                // so no gap shows where they meet.
                b.MoveTo(32 + side * 10, 48); b.QuadTo(32 + side * 28, 48, 32 + side * 24, 10); b.QuadTo(32 + side * 22, 38, 32 + side * 8, 40); b.Close();
            });
            Shape(c, tusk, new SKColor(255, 252, 236), new SKColor(200, 180, 140), 2.2f);
        }
    }
}
