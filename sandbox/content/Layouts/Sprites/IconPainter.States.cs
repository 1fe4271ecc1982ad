using SkiaSharp;

namespace Ostrel.Content.Layouts.Sprites;

/// <summary>
/// The badges of what holds a character for a while: the buffs that keep it from harm and the states a blow or a skill
/// puts on it, as the HUD's state row and its unfolded list show them. Harmful states sit on cold or dark discs,
/// helpful ones on warm or bright ones, each with a mark that reads at 40 pixels.
/// </summary>
internal static partial class IconPainter
{
    private static readonly SKColor Cream = new(250, 244, 226);

    public static IReadOnlyList<(string Name, Action<SKCanvas, SKRect> Paint)> StateIcons { get; } =
    [
        ("ICON_BUFF_Protect", (c, r) => Buff(c, r, new SKColor(70, 160, 120), Ward)),
        ("ICON_BUFF_Revive", (c, r) => Buff(c, r, new SKColor(100, 170, 225), Rising)),
        ("ICON_STATE_Stun", (c, r) => Buff(c, r, new SKColor(200, 170, 60), Dizzy)),
        ("ICON_STATE_Hold", (c, r) => Buff(c, r, new SKColor(110, 120, 135), Chain)),
        ("ICON_STATE_Silence", (c, r) => Buff(c, r, new SKColor(95, 95, 170), Hushed)),
        ("ICON_STATE_Blind", (c, r) => Buff(c, r, new SKColor(70, 70, 80), ShutEye)),
        ("ICON_STATE_Fear", (c, r) => Buff(c, r, new SKColor(120, 60, 150), Skull)),
        ("ICON_STATE_Invincible", (c, r) => Buff(c, r, new SKColor(240, 200, 80), Shield)),
        ("ICON_STATE_Guard", (c, r) => Buff(c, r, new SKColor(40, 135, 150), Shield)),
        ("ICON_STATE_Giant", (c, r) => Buff(c, r, new SKColor(70, 150, 90), Grow)),
        ("ICON_STATE_Fury", (c, r) => Buff(c, r, new SKColor(200, 50, 40), Blaze)),
    ];

    /// <summary>A kite shield with a leaf on it: the newcomer's safe passage.</summary>
    private static void Ward(SKCanvas c, SKRect r)
    {
        var o = Origin(r);
        using var body = Path(o, p => { p.MoveTo(32, 6); p.LineTo(54, 14); p.QuadTo(54, 44, 32, 58); p.QuadTo(10, 44, 10, 14); p.Close(); });
        Solid(c, body);
        using var leaf = Path(o, p => { p.MoveTo(32, 48); p.QuadTo(18, 34, 32, 16); p.QuadTo(46, 34, 32, 48); p.Close(); });
        using var green = Fill(new SKColor(60, 150, 95));
        c.DrawPath(leaf, green);
        using var vein = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2, Color = Cream };
        c.DrawLine(o.X + 32, o.Y + 46, o.X + 32, o.Y + 22, vein);
    }

    /// <summary>An arrow rising out of a halo: back on one's feet, untouchable for a moment.</summary>
    private static void Rising(SKCanvas c, SKRect r)
    {
        var o = Origin(r);
        using var halo = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, Color = Cream };
        using var haloRim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 8, Color = Rim };
        c.DrawOval(o.X + 32, o.Y + 50, 18, 6, haloRim);
        c.DrawOval(o.X + 32, o.Y + 50, 18, 6, halo);
        using var arrow = Path(o, p =>
        {
            p.MoveTo(32, 8); p.LineTo(48, 26); p.LineTo(38, 26); p.LineTo(38, 46); p.LineTo(26, 46); p.LineTo(26, 26); p.LineTo(16, 26); p.Close();
        });
        Solid(c, arrow, Cream);
    }

    /// <summary>Three small stars circling a ring: dazed.</summary>
    private static void Dizzy(SKCanvas c, SKRect r)
    {
        var o = Origin(r);
        using var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, Color = Cream };
        using var ringRim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 8, Color = Rim };
        c.DrawOval(o.X + 32, o.Y + 34, 22, 9, ringRim);
        c.DrawOval(o.X + 32, o.Y + 34, 22, 9, ring);
        foreach (var (x, y, size) in new[] { (14f, 30f, 8f), (34f, 22f, 10f), (50f, 40f, 8f) })
        {
            using var builder = new SKPathBuilder();
            for (var i = 0; i < 10; i++)
            {
                var angle = -MathF.PI / 2 + i * MathF.PI / 5;
                var radius = i % 2 == 0 ? size : size * 0.45f;
                var point = new SKPoint(o.X + x + radius * MathF.Cos(angle), o.Y + y + radius * MathF.Sin(angle));
                if (i == 0) builder.MoveTo(point); else builder.LineTo(point);
            }
            builder.Close();
            using var star = builder.Detach();
            Solid(c, star, new SKColor(255, 232, 120));
        }
    }

    /// <summary>Two heavy chain links crossed: held in place.</summary>
    private static void Chain(SKCanvas c, SKRect r)
    {
        var o = Origin(r);
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 11, Color = Rim };
        using var iron = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 6, Color = new SKColor(220, 226, 232) };
        foreach (var (x, y, turn) in new[] { (24f, 24f, -45f), (40f, 40f, -45f) })
        {
            c.Save();
            c.RotateDegrees(turn, o.X + x, o.Y + y);
            var link = new SKRect(o.X + x - 14, o.Y + y - 8, o.X + x + 14, o.Y + y + 8);
            c.DrawRoundRect(link, 8, 8, rim);
            c.DrawRoundRect(link, 8, 8, iron);
            c.Restore();
        }
    }

    /// <summary>A mouth sealed with a cross: no skills.</summary>
    private static void Hushed(SKCanvas c, SKRect r)
    {
        var o = Origin(r);
        using var lips = Path(o, p => { p.MoveTo(12, 32); p.QuadTo(32, 16, 52, 32); p.QuadTo(32, 48, 12, 32); p.Close(); });
        Solid(c, lips, Cream);
        Strokes(c, r, 5, p => { p.MoveTo(20, 22); p.LineTo(44, 42); p.MoveTo(44, 22); p.LineTo(20, 42); });
    }

    /// <summary>An eye closed under a bar: nothing seen, blows go wide.</summary>
    private static void ShutEye(SKCanvas c, SKRect r)
    {
        var o = Origin(r);
        using var lid = Path(o, p => { p.MoveTo(10, 30); p.QuadTo(32, 50, 54, 30); p.QuadTo(32, 40, 10, 30); p.Close(); });
        Solid(c, lid, Cream);
        Strokes(c, r, 4, p =>
        {
            p.MoveTo(18, 38); p.LineTo(14, 46);
            p.MoveTo(32, 42); p.LineTo(32, 50);
            p.MoveTo(46, 38); p.LineTo(50, 46);
            p.MoveTo(14, 18); p.LineTo(50, 18);
        });
    }

    /// <summary>An arrow swelling upward beside a small figure: grown large.</summary>
    private static void Grow(SKCanvas c, SKRect r)
    {
        var o = Origin(r);
        using var arrow = Path(o, p =>
        {
            p.MoveTo(44, 6); p.LineTo(58, 22); p.LineTo(50, 22); p.LineTo(50, 56); p.LineTo(38, 56); p.LineTo(38, 22); p.LineTo(30, 22); p.Close();
        });
        Solid(c, arrow, Cream);
        using var figure = Path(o, p => { p.AddCircle(18, 30, 6); p.AddRoundRect(new SKRect(10, 38, 26, 56), 4, 4); });
        Solid(c, figure, new SKColor(255, 232, 120));
    }

    /// <summary>A tall flame: fury gathering.</summary>
    private static void Blaze(SKCanvas c, SKRect r)
    {
        var o = Origin(r);
        using var outer = Path(o, p =>
        {
            p.MoveTo(32, 4); p.QuadTo(54, 28, 48, 46); p.QuadTo(42, 60, 32, 60); p.QuadTo(16, 60, 14, 44); p.QuadTo(12, 30, 24, 20);
            p.QuadTo(24, 32, 30, 34); p.QuadTo(26, 16, 32, 4); p.Close();
        });
        Solid(c, outer, new SKColor(255, 170, 60));
        using var inner = Path(o, p => { p.MoveTo(32, 30); p.QuadTo(44, 42, 40, 50); p.QuadTo(32, 58, 24, 50); p.QuadTo(22, 40, 32, 30); p.Close(); });
        using var core = Fill(new SKColor(255, 240, 170));
        c.DrawPath(inner, core);
    }
}
