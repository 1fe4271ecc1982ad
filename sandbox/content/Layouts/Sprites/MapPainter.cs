/*
 * Describes the map's small marks as sprites: rounded badges coloured by level and gold-rimmed
 * shields coloured by realm. Plans walks two tables of names and colours and pairs each entry with
 * a delegate that calls Badge or Shield. A new mark of either kind needs only a new table row.
 */
using SkiaSharp;

namespace Ostrel.Content.Layouts.Sprites;

/// <summary>The map screens' own pictures: the five level badges of a route point and the three realm marks of a map.</summary>
internal static class MapPainter
{
    private static readonly (string Name, SKColor Color)[] LevelBadges =
    [
        ("RoutemapLevel01", new SKColor(120, 120, 120)),
        ("RoutemapLevel02", new SKColor(80, 170, 90)),
        ("RoutemapLevel03", new SKColor(200, 180, 90)),
        ("RoutemapLevel04", new SKColor(220, 120, 50)),
        ("RoutemapLevel05", new SKColor(200, 40, 40)),
    ];

    private static readonly (string Name, SKColor Color)[] RealmMarks =
    [
        ("Icon_MapMarkEmpire", new SKColor(0, 80, 255)),
        ("Icon_MapMarkAlliance", new SKColor(180, 0, 0)),
        ("Icon_MapMarkDispute", new SKColor(180, 0, 60)),
    ];

    public static IEnumerable<SpriteSpec> Plans()
    {
        // Each pass has its own name and color, so every delegate keeps the colour of its row even
        // when it runs after the loop has ended.
        foreach (var (name, color) in LevelBadges)
            yield return new SpriteSpec(name, 40, 24, default, (c, r) => Badge(c, r, color));
        foreach (var (name, color) in RealmMarks)
            yield return new SpriteSpec(name, 48, 48, default, (c, r) => Shield(c, r, color));
    }

    private static void Badge(SKCanvas c, SKRect r, SKColor color)
    {
        using var fill = new SKPaint { IsAntialias = true, Color = color };
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2, Color = new SKColor(30, 24, 16) };
        // A stroke lies half outside its path. The inset of 2 leaves room for the 1 unit that
        // sticks out and a clear unit beyond it.
        var box = SKRect.Inflate(r, -2, -2);
        c.DrawRoundRect(box, 8, 8, fill);
        c.DrawRoundRect(box, 8, 8, rim);
    }

    private static void Shield(SKCanvas c, SKRect r, SKColor color)
    {
        using var builder = new SKPathBuilder();
        float w = r.Width, h = r.Height;
        // Corners are shares of the rectangle, so the shield stretches with it. At 48 by 48 its
        // sides lie at 7.2 and 40.8 and its tip at 44.16.
        builder.MoveTo(r.Left + w * 0.15f, r.Top + h * 0.12f);
        builder.LineTo(r.Left + w * 0.85f, r.Top + h * 0.12f);
        builder.LineTo(r.Left + w * 0.85f, r.Top + h * 0.5f);
        builder.QuadTo(r.Left + w * 0.85f, r.Top + h * 0.8f, r.MidX, r.Top + h * 0.92f);
        builder.QuadTo(r.Left + w * 0.15f, r.Top + h * 0.8f, r.Left + w * 0.15f, r.Top + h * 0.5f);
        builder.Close();
        using var path = builder.Detach();
        using var fill = new SKPaint { IsAntialias = true, Color = color };
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = Theme.Gold.Sk() };
        c.DrawPath(path, fill);
        // The rim follows the fill, so its inner half stays visible over the colour.
        c.DrawPath(path, rim);
    }
}
