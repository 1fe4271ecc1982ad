/*
 * Paints the arena's emblems and badges on a 64-unit grid. The ArenaIcons table pairs each name
 * with a small delegate that binds a colour and either a star count for League or a mark painter
 * for Buff. Both methods take the grid's corner from Origin(r) and paint back to front on the
 * caller's canvas. Buff also runs another icon's painter inside its own, on a shrunken canvas.
 */
using SkiaSharp;

namespace Ostrel.Content.Layouts.Sprites;

/// <summary>The arena's pictures: an emblem for each league, and the battle buffs a match can buy.</summary>
internal static partial class IconPainter
{
    /// <summary>Each arena picture by the name the arena's screens and tables give it.</summary>
    public static IReadOnlyList<(string Name, Action<SKCanvas, SKRect> Paint)> ArenaIcons { get; } =
    [
        ("LEAGUE_LOOKIE_ICON", (c, r) => League(c, r, new SKColor(150, 112, 78), 1)),
        ("LEAGUE_MINOR_ICON", (c, r) => League(c, r, new SKColor(168, 176, 188), 2)),
        ("LEAGUE_MAJOR_ICON", (c, r) => League(c, r, new SKColor(226, 178, 64), 3)),
        ("LEAGUE_PREMIER_ICON", (c, r) => League(c, r, new SKColor(86, 196, 206), 4)),
        ("LEAGUE_CHAMPION_ICON", (c, r) => League(c, r, new SKColor(196, 70, 220), 5)),
        ("ICON_BUFF_Attack", (c, r) => Buff(c, r, new SKColor(200, 60, 50), Sword)),
        ("ICON_BUFF_Defence", (c, r) => Buff(c, r, new SKColor(60, 110, 200), Shield)),
        ("ICON_BUFF_Critical", (c, r) => Buff(c, r, new SKColor(230, 150, 40), Star)),
    ];

    /// <summary>A shield in the league's metal with as many small stars across its top as the league's rank.</summary>
    private static void League(SKCanvas c, SKRect r, SKColor metal, int stars)
    {
        var o = Origin(r);
        using var body = Path(o, p => { p.MoveTo(32, 4); p.LineTo(58, 12); p.QuadTo(58, 44, 32, 60); p.QuadTo(6, 44, 6, 12); p.Close(); });
        using var fill = new SKPaint { IsAntialias = true };
        // The canvas isn't moved here, so gradient points carry the origin just as the shape does.
        fill.Shader = SKShader.CreateLinearGradient(new SKPoint(o.X, o.Y + 4), new SKPoint(o.X, o.Y + 60),
            [Scaled(metal, 1.3f), Scaled(metal, 0.7f)], SKShaderTileMode.Clamp);
        c.DrawPath(body, fill);
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = Scaled(metal, 0.45f) };
        c.DrawPath(body, rim);
        using var blades = Path(o, p =>
        {
            // The second blade mirrors the first about x = 32 (20 becomes 44, 45 becomes 19), so
            // change both together.
            p.MoveTo(20, 46); p.LineTo(42, 24); p.LineTo(45, 27); p.LineTo(23, 49); p.Close();
            p.MoveTo(44, 46); p.LineTo(22, 24); p.LineTo(19, 27); p.LineTo(41, 49); p.Close();
        });
        using var steel = Fill(new SKColor(245, 245, 240));
        c.DrawPath(blades, steel);
        using var gold = Fill(new SKColor(255, 226, 120));
        // Distance between the first and last star centres, which keeps the row centred on x = 32.
        // Three stars give 18, so centres at 23, 32 and 41; one star gives 0 and sits at 32.
        float width = 9f * (stars - 1);
        for (var i = 0; i < stars; i++)
            c.DrawCircle(o.X + 32 - width / 2 + 9f * i, o.Y + 16, 3.2f, gold);
    }

    /// <summary>A round badge in the buff's colour with its mark shrunk onto it.</summary>
    private static void Buff(SKCanvas c, SKRect r, SKColor colour, Action<SKCanvas, SKRect> mark)
    {
        var o = Origin(r);
        using var disc = new SKPaint { IsAntialias = true };
        // The light sits up and left of the disc's centre. The far edge is 39 units from it, past
        // the radius of 36, where Clamp holds the darker colour.
        disc.Shader = SKShader.CreateRadialGradient(new SKPoint(o.X + 26, o.Y + 24), 36, [Scaled(colour, 1.35f), Scaled(colour, 0.6f)],
            SKShaderTileMode.Clamp);
        c.DrawCircle(o.X + 32, o.Y + 32, 29, disc);
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = new SKColor(255, 220, 140) };
        c.DrawCircle(o.X + 32, o.Y + 32, 29, rim);
        c.Save();
        // Points pass through these calls in reverse: the origin is taken off, the rest is scaled,
        // then placed 10 units in. 64 x 0.6875 is 44, so the mark fills 10 to 54 and stays centred
        // on 32.
        c.Translate(o.X + 10, o.Y + 10);
        c.Scale(0.6875f);
        c.Translate(-o.X, -o.Y);
        mark(c, new SKRect(o.X, o.Y, o.X + 64, o.Y + 64));
        c.Restore();
    }
}
