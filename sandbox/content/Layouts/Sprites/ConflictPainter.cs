/*
 * Supplies the realm conflict's sprites as named painting plans. Plans is an iterator that yields
 * one SpriteSpec at a time, pairing a name and pixel size with a delegate that receives a canvas
 * and a rectangle; the drawing runs when that delegate is called, not while the plans are listed.
 * The names come from the constants and from Icon and Medal, so code that looks up a sprite should
 * build its name the same way. The painters derive their positions from the rectangle they are
 * given, dispose of the paints they create and share no changing state, so they can run in any
 * order.
 */
using SkiaSharp;

namespace Ostrel.Content.Layouts.Sprites;

/// <summary>
/// The realm conflict's pictures: each conflict type's emblem in the start, win, defeat and draw colours, the capture
/// flashes of both realms, the three medals, and the conflict radar's objective marker, pings and move marks.
/// </summary>
internal static class ConflictPainter
{
    /// <summary>
    /// These words serve both as part of the sprite name and as the key for the sign in
    /// PaintEmblemGrid. A word added here without a matching case there gets the tower.
    /// </summary>
    public static readonly string[] TypeWords = ["Occupation", "DeathMatch", "AreaOccupation"];
    /// <summary>
    /// Crossed with TypeWords this gives 3 x 4 = 12 emblems. "Start" has no case of its own in
    /// KindColor and takes the fallback amber.
    /// </summary>
    public static readonly string[] IconKinds = ["Start", "Win", "Defeat", "Draw"];

    public const string EmpireFlash = "Effect_AreaOccupation_Blue100Percent";
    public const string AllianceFlash = "Effect_AreaOccupation_Red100Percent";
    public const string AreaMarker = "conflict_area";
    public const string HelpPing = "conflict_ping_help";
    public const string WarningPing = "conflict_ping_warning";
    public const string PingRing = "conflict_ping_ring";
    public const string ForceMoveMark = "conflict_move";
    public const string AttackMoveMark = "conflict_attack";
    public const string MeTag = "conflict_me";

    /// <summary>
    /// Plans registers places 1 to 3. Another number still gives a well-formed name, but no plan
    /// here stands behind it.
    /// </summary>
    public static string Medal(int place) => "conflict_medal_" + place;

    /// <summary>
    /// Icon("DeathMatch", "Win") gives "Icon_DeathMatch_Win". The parts go in unchecked, so a
    /// misspelt word shows up only as a name without a plan.
    /// </summary>
    public static string Icon(string word, string kind) => $"Icon_{word}_{kind}";

    public static readonly SKColor Empire = new(80, 140, 255);
    public static readonly SKColor Alliance = new(235, 70, 60);

    public static IEnumerable<SpriteSpec> Plans()
    {
        foreach (var word in TypeWords)
        {
            foreach (var kind in IconKinds)
            {
                // The lambda may run long after the loop has moved on, so it has to hold its own
                // word and kind. Both locals are declared inside the loop body, which gives each
                // pass a separate pair.
                var (w, k) = (word, kind);
                yield return new SpriteSpec(Icon(w, k), 48, 48, default, (c, r) => PaintEmblem(c, r, w, k));
            }
        }
        yield return new SpriteSpec(EmpireFlash, 32, 32, default, (c, r) => PaintFlash(c, r, Empire));
        yield return new SpriteSpec(AllianceFlash, 32, 32, default, (c, r) => PaintFlash(c, r, Alliance));
        yield return new SpriteSpec(Medal(1), 40, 40, default, (c, r) => PaintMedal(c, r, new SKColor(245, 200, 70), "1"));
        yield return new SpriteSpec(Medal(2), 40, 40, default, (c, r) => PaintMedal(c, r, new SKColor(200, 205, 215), "2"));
        yield return new SpriteSpec(Medal(3), 40, 40, default, (c, r) => PaintMedal(c, r, new SKColor(205, 130, 70), "3"));
        yield return new SpriteSpec(AreaMarker, 28, 28, default, PaintAreaMarker);
        yield return new SpriteSpec(HelpPing, 40, 40, default, (c, r) => PaintPing(c, r, new SKColor(90, 200, 255), false));
        yield return new SpriteSpec(WarningPing, 40, 40, default, (c, r) => PaintPing(c, r, new SKColor(255, 90, 60), true));
        yield return new SpriteSpec(PingRing, 48, 48, default, PaintRing);
        yield return new SpriteSpec(ForceMoveMark, 28, 28, default, (c, r) => PaintCross(c, r, new SKColor(120, 230, 120)));
        yield return new SpriteSpec(AttackMoveMark, 28, 28, default, (c, r) => PaintCross(c, r, new SKColor(255, 120, 60)));
        yield return new SpriteSpec(MeTag, 32, 16, new System.Numerics.Vector4(6), PaintMeTag);
    }

    /// <summary>
    /// The caller owns the returned paint and must dispose of it, which is why the painters take it
    /// with using. The style is left at Skia's default, which fills.
    /// </summary>
    private static SKPaint Fill(SKColor color) => new() { IsAntialias = true, Color = color };

    private static SKPaint Stroke(SKColor color, float width) =>
        new() { IsAntialias = true, Color = color, Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };

    private static SKColor KindColor(string kind) => kind switch
    {
        "Win" => new SKColor(245, 200, 70),
        "Defeat" => new SKColor(190, 60, 50),
        "Draw" => new SKColor(160, 165, 175),
        _ => new SKColor(230, 180, 90),
    };

    /// <summary>A shield in the outcome's colour with the type's sign: a flag, crossed swords or a tower.</summary>
    private static void PaintEmblem(SKCanvas c, SKRect area, string word, string kind)
    {
        // Drawn on a 96-unit grid, scaled to the sprite.
        c.Save();
        // Moving before scaling keeps the offset in canvas units. With Left at 100 and a 48-wide
        // sprite the scale is 0.5, so grid x 48 lands at 100 + 24 = 124; scaling first would halve
        // the 100 as well.
        c.Translate(area.Left, area.Top);
        // One factor, taken from the width, serves both axes, so the emblem keeps its shape but
        // fills the area only when that is square.
        c.Scale(area.Width / 96f);
        PaintEmblemGrid(c, new SKRect(0, 0, 96, 96), word, kind);
        c.Restore();
    }

    private static void PaintEmblemGrid(SKCanvas c, SKRect r, string word, string kind)
    {
        var tint = KindColor(kind);
        float cx = r.MidX;
        using var shieldB = new SKPathBuilder();
        var shield = shieldB;
        // The outline starts at the top point and runs clockwise. Each offset on the right has its
        // mirror on the left, such as 86 and 10 around the centre at 48, so change them in pairs
        // to keep the shield symmetrical.
        shield.MoveTo(cx, r.Top + 6);
        shield.LineTo(r.Right - 10, r.Top + 18);
        shield.LineTo(r.Right - 14, r.Top + 56);
        shield.QuadTo(cx + 18, r.Bottom - 12, cx, r.Bottom - 5);
        shield.QuadTo(cx - 18, r.Bottom - 12, r.Left + 14, r.Top + 56);
        shield.LineTo(r.Left + 10, r.Top + 18);
        shield.Close();
        using var shieldPath = shieldB.Detach();
        using var body = new SKPaint { IsAntialias = true };
        body.Shader = SKShader.CreateLinearGradient(new SKPoint(0, r.Top), new SKPoint(0, r.Bottom),
            [new SKColor(52, 58, 72), new SKColor(22, 25, 32)], SKShaderTileMode.Clamp);
        c.DrawPath(shieldPath, body);
        // The rim follows the body because a stroke is centred on the path: 2 of its 4 units lie
        // inside the shield and would be painted over otherwise.
        using var rim = Stroke(tint, 4);
        c.DrawPath(shieldPath, rim);
        using var sign = Stroke(tint, 5);
        using var solid = Fill(tint);
        // "AreaOccupation" reaches its tower through the default branch, as does a word that
        // matches neither case.
        switch (word)
        {
            case "Occupation":
                // The pole is centred on x 36 and 5 wide, so it reaches 38.5. The flag starts at
                // 38 and overlaps it slightly, leaving no gap.
                c.DrawLine(cx - 12, r.Top + 24, cx - 12, r.Top + 72, sign);
                using (var flagB = new SKPathBuilder())
                {
                    flagB.MoveTo(cx - 10, r.Top + 26);
                    flagB.LineTo(cx + 20, r.Top + 34);
                    flagB.LineTo(cx - 10, r.Top + 46);
                    flagB.Close();
                    using var flag = flagB.Detach();
                    c.DrawPath(flag, solid);
                }
                break;
            case "DeathMatch":
                c.DrawLine(cx - 18, r.Top + 26, cx + 18, r.Top + 66, sign);
                c.DrawLine(cx + 18, r.Top + 26, cx - 18, r.Top + 66, sign);
                // These short strokes cross the blades near their lower ends and read as the sword
                // guards.
                c.DrawLine(cx - 22, r.Top + 56, cx - 10, r.Top + 68, sign);
                c.DrawLine(cx + 22, r.Top + 56, cx + 10, r.Top + 68, sign);
                break;
            default:
                c.DrawRect(new SKRect(cx - 14, r.Top + 38, cx + 14, r.Top + 70), solid);
                // The three battlements span x 32-40, 44-52 and 56-64, with gaps of 4. Their lower
                // edge at 38 is the wall's top, and the outer two overhang the wall by 2 on each
                // side.
                for (int i = 0; i < 3; i++)
                    c.DrawRect(new SKRect(cx - 16 + i * 12, r.Top + 28, cx - 8 + i * 12, r.Top + 38), solid);
                // The door is a dark patch over the tinted wall, so it has to be drawn after it.
                using (var door = Fill(new SKColor(30, 32, 40)))
                    c.DrawRect(new SKRect(cx - 5, r.Top + 56, cx + 5, r.Top + 70), door);
                break;
        }
    }

    private static void PaintFlash(SKCanvas c, SKRect r, SKColor color)
    {
        using var paint = new SKPaint { IsAntialias = true };
        // Opacity falls from 230 at the centre to 120 at 55% of the radius and 0 at the edge.
        // Clamp repeats that clear last stop beyond the circle, so filling the whole square leaves
        // the corners empty.
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(r.MidX, r.MidY), r.Width / 2,
            [color.WithAlpha(230), color.WithAlpha(120), color.WithAlpha(0)], [0, 0.55f, 1], SKShaderTileMode.Clamp);
        c.DrawRect(r, paint);
    }

    private static void PaintMedal(SKCanvas c, SKRect r, SKColor color, string number)
    {
        // The ribbons go first so that the disc overlaps their ends: on a 40-pixel sprite they
        // stop at y 16, while the disc's top is at 12.
        using var ribbonL = Fill(new SKColor(170, 40, 40));
        c.DrawRect(new SKRect(r.MidX - 10, r.Top + 1, r.MidX - 2, r.Top + 16), ribbonL);
        using var ribbonR = Fill(new SKColor(60, 90, 170));
        c.DrawRect(new SKRect(r.MidX + 2, r.Top + 1, r.MidX + 10, r.Top + 16), ribbonR);
        using var disc = new SKPaint { IsAntialias = true };
        // The highlight sits up and to the left of the disc's centre. The rim colour is 60% of the
        // medal's, so 245, 200, 70 becomes 147, 120, 42; a factor above 1 could overflow the byte
        // casts.
        disc.Shader = SKShader.CreateRadialGradient(new SKPoint(r.MidX - 4, r.MidY - 1), 16,
            [new SKColor(255, 255, 255), color, new SKColor((byte)(color.Red * 0.6f), (byte)(color.Green * 0.6f), (byte)(color.Blue * 0.6f))],
            [0, 0.35f, 1], SKShaderTileMode.Clamp);
        c.DrawCircle(r.MidX, r.MidY + 5, 13, disc);
        using var font = new SKFont(SKTypeface.Default, 15) { Embolden = true };
        using var ink = Fill(new SKColor(60, 40, 20));
        // The y value is the text's baseline, not its middle. At 30 the digit stands on that line
        // and is roughly centred on the disc, whose centre is at 25.
        c.DrawText(number, r.MidX, r.MidY + 10, SKTextAlign.Center, font, ink);
    }

    private static void PaintAreaMarker(SKCanvas c, SKRect r)
    {
        using var glow = Fill(new SKColor(250, 205, 70, 90));
        c.DrawCircle(r.MidX, r.MidY, r.Width / 2 - 1, glow);
        // On 28 pixels the ring covers radii 8.5 to 11.5 and the glow reaches 13, so a soft edge
        // stays visible outside it.
        using var ring = Stroke(new SKColor(250, 205, 70), 3);
        c.DrawCircle(r.MidX, r.MidY, r.Width / 2 - 4, ring);
        using var dot = Fill(new SKColor(255, 240, 190));
        c.DrawCircle(r.MidX, r.MidY, 4, dot);
    }

    private static void PaintPing(SKCanvas c, SKRect r, SKColor color, bool warning)
    {
        using var disc = Fill(color);
        c.DrawCircle(r.MidX, r.MidY, r.Width / 2 - 2, disc);
        using var ink = Stroke(SKColors.White, 4);
        if (warning)
        {
            // On 40 pixels the bar ends at y 26 with its cap and the dot begins at 27.5, which
            // keeps the exclamation mark's two parts separate.
            c.DrawLine(r.MidX, r.Top + 9, r.MidX, r.MidY + 4, ink);
            using var dot = Fill(SKColors.White);
            c.DrawCircle(r.MidX, r.Bottom - 10, 2.5f, dot);
        }
        else
        {
            c.DrawLine(r.MidX, r.Top + 10, r.MidX, r.Bottom - 10, ink);
            c.DrawLine(r.Left + 10, r.MidY, r.Right - 10, r.MidY, ink);
        }
    }

    private static void PaintRing(SKCanvas c, SKRect r)
    {
        // The radius is taken to the middle of the stroke: on 48 pixels it is 20, so the ring
        // covers 18 to 22 and stays 2 clear of the edge.
        using var ring = Stroke(SKColors.White, 4);
        c.DrawCircle(r.MidX, r.MidY, r.Width / 2 - 4, ring);
    }

    private static void PaintCross(SKCanvas c, SKRect r, SKColor color)
    {
        // The ends are inset by 6 and the caps use 2 of that, so the cross stays inside the
        // sprite.
        using var ink = Stroke(color, 4);
        c.DrawLine(r.Left + 6, r.Top + 6, r.Right - 6, r.Bottom - 6, ink);
        c.DrawLine(r.Right - 6, r.Top + 6, r.Left + 6, r.Bottom - 6, ink);
    }

    private static void PaintMeTag(SKCanvas c, SKRect r)
    {
        using var fill = Fill(new SKColor(255, 255, 255, 70));
        // Negative inflation shrinks the rectangle. The fill starts 1 pixel in, and the 2-wide rim
        // centred 2 pixels in has its outer side on that same edge.
        c.DrawRoundRect(SKRect.Inflate(r, -1, -1), 5, 5, fill);
        using var rim = Stroke(new SKColor(255, 255, 255, 200), 2);
        c.DrawRoundRect(SKRect.Inflate(r, -2, -2), 5, 5, rim);
    }
}
