/*
 * Pairs reward names with painters and draws four of them here: a coin pile, an experience orb, a
 * chest with a question mark and, through the ticket lookup, the tickets. The name list is built
 * once, when the class initialises, and nothing is painted until someone invokes an entry with a
 * canvas and a rectangle. A painter turns that rectangle into an origin, adds fixed offsets from
 * it and layers its shapes back to front, so the order of the draw calls is part of the picture.
 */
using SkiaSharp;

namespace Ostrel.Content.Layouts.Sprites;

/// <summary>The icons of rewards that are no item: the purse's coins and points, boxes, experience and tickets.</summary>
internal static partial class IconPainter
{
    /// <summary>Each reward icon by the name the reward views give it.</summary>
    public static IReadOnlyList<(string Name, Action<SKCanvas, SKRect> Paint)> RewardIcons { get; } =
    [
        ("Item_Gold", CoinPile),
        ("Item_Honor", Honor),
        ("Item_Exp", ExpOrb),
        ("Icon_Opal_Reward", Opal),
        ("Item_Randombox", RandomBox),
        ("Icon_ItemBox_Reward", Present),
        ("Icon_Raid_Ticket", TicketOf("ticket_raid")),
        ("Icon_PVPTicket_Reward", TicketOf("ticket_arena")),
        ("Icon_QuestTicket_Quest", TicketOf("ticket_quest")),
        ("Icon_DungeonClear_Ticket", TicketOf("ticket_clear")),
        ("Icon_Infiltration_Ticket", TicketOf("ticket_infiltration")),
    ];

    /// <summary>
    /// Finds the ticket once, while the list is being built, and hands back a painter that keeps
    /// the found paper and mark. A name that Tickets does not hold makes First throw at that point,
    /// during the class's static initialisation, and not later when the icon is painted.
    /// </summary>
    private static Action<SKCanvas, SKRect> TicketOf(string name)
    {
        var ticket = Tickets.First(t => t.Name == name);
        return (c, r) => Ticket(c, r, ticket.Paper, ticket.Mark);
    }

    /// <summary>Three gold coins stacked, the top one facing the viewer.</summary>
    public static void CoinPile(SKCanvas c, SKRect r)
    {
        var o = Origin(r);
        using var rim = Fill(new SKColor(120, 76, 18));
        using var side = Fill(new SKColor(214, 150, 40));
        // Goes from the bottom coin up, at offsets 50, 43 and 36, so that each coin overlaps the
        // one beneath it. The lighter oval is smaller and sits 1.5 higher, which leaves more of
        // the dark rim showing below as the coin's thickness.
        for (int i = 0; i < 3; i++)
        {
            float y = o.Y + 50 - i * 7;
            c.DrawOval(o.X + 24, y, 16, 6, rim);
            c.DrawOval(o.X + 24, y - 1.5f, 14.5f, 4.5f, side);
        }
        using var face = new SKPaint { IsAntialias = true };
        face.Shader = SKShader.CreateLinearGradient(new SKPoint(o.X, o.Y + 8), new SKPoint(o.X, o.Y + 44),
            [new SKColor(255, 232, 140), new SKColor(214, 150, 40)], SKShaderTileMode.Clamp);
        c.DrawCircle(o.X + 40, o.Y + 26, 18, rim);
        c.DrawCircle(o.X + 40, o.Y + 26, 15, face);
        using var mark = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2.5f, Color = new SKColor(150, 96, 24) };
        c.DrawCircle(o.X + 40, o.Y + 26, 9.5f, mark);
        using var shine = Fill(new SKColor(255, 250, 220, 200));
        c.DrawOval(o.X + 35, o.Y + 19, 4.5f, 2.5f, shine);
    }

    /// <summary>A green glowing orb with a four-pointed sparkle: experience.</summary>
    public static void ExpOrb(SKCanvas c, SKRect r)
    {
        var o = Origin(r);
        using var glow = new SKPaint { IsAntialias = true };
        // The last stop has zero alpha and falls at radius 28, the same radius as the circle drawn
        // with it, so the glow fades out without a visible edge. Change both radii together. The
        // stop at 0.7 lies at 19.6, just outside the ring of radius 19.
        glow.Shader = SKShader.CreateRadialGradient(new SKPoint(o.X + 32, o.Y + 32), 28,
            [new SKColor(190, 255, 170, 255), new SKColor(60, 180, 90, 255), new SKColor(20, 90, 50, 0)], [0f, 0.7f, 1f], SKShaderTileMode.Clamp);
        c.DrawCircle(o.X + 32, o.Y + 32, 28, glow);
        using var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = new SKColor(24, 96, 52) };
        c.DrawCircle(o.X + 32, o.Y + 32, 19, ring);
        using var sparkle = Path(o, p =>
        {
            p.MoveTo(32, 16); p.LineTo(36, 28); p.LineTo(48, 32); p.LineTo(36, 36);
            p.LineTo(32, 48); p.LineTo(28, 36); p.LineTo(16, 32); p.LineTo(28, 28); p.Close();
        });
        using var white = Fill(new SKColor(250, 255, 240, 235));
        c.DrawPath(sparkle, white);
    }

    /// <summary>A violet chest bound in gold, with a question mark on its front: a reward not yet known.</summary>
    public static void RandomBox(SKCanvas c, SKRect r)
    {
        var o = Origin(r);
        using var edge = Fill(new SKColor(40, 16, 60));
        c.DrawRoundRect(o.X + 8, o.Y + 18, 48, 38, 6, 6, edge);
        using var body = new SKPaint { IsAntialias = true };
        body.Shader = SKShader.CreateLinearGradient(new SKPoint(o.X, o.Y + 18), new SKPoint(o.X, o.Y + 56),
            [new SKColor(176, 110, 230), new SKColor(92, 44, 150)], SKShaderTileMode.Clamp);
        c.DrawRoundRect(o.X + 11, o.Y + 21, 42, 32, 4, 4, body);
        using var lid = Fill(new SKColor(130, 70, 190));
        // The lid comes after the body because it covers the body's top edge: it spans 12 to 24
        // while the body's outline starts at 18. The band is painted later still, so that it
        // crosses both.
        c.DrawRoundRect(o.X + 6, o.Y + 12, 52, 12, 5, 5, edge);
        c.DrawRoundRect(o.X + 9, o.Y + 14, 46, 8, 3, 3, lid);
        using var band = Fill(new SKColor(240, 200, 96));
        c.DrawRect(o.X + 28, o.Y + 12, 8, 44, band);
        using var mark = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, StrokeCap = SKStrokeCap.Round, Color = new SKColor(255, 244, 200) };
        // The hook's stroke ends at 41 and its round cap reaches 43; the dot's top is at 45.4,
        // which keeps the two apart.
        using var hook = Path(o, p => { p.MoveTo(26, 30); p.CubicTo(26, 22, 38, 22, 38, 30); p.CubicTo(38, 35, 32, 35, 32, 41); });
        c.DrawPath(hook, mark);
        using var dot = Fill(new SKColor(255, 244, 200));
        c.DrawCircle(o.X + 32, o.Y + 48, 2.6f, dot);
    }
}
