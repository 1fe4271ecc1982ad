using SkiaSharp;

namespace Ostrel.Content.Layouts.Sprites;

/// <summary>
/// Draws the skill icons the skill table names ("ICON_SKILL_" + owner + "_" + motif): a plate in the owner's colour
/// and a light glyph of the motif — a blade, an arrow, an orb, a hammer, a rush, a step or a star.
/// </summary>
internal static class SkillIconPainter
{
    private enum Glyph { Blade, Arrow, Orb, Hammer, Rush, Step, Star, Fang }

    private static readonly (string Owner, SKColor Top, SKColor Bottom)[] Owners =
    [
        ("Warrior", new(150, 58, 44), new(64, 22, 18)),
        ("Guardian", new(62, 96, 150), new(22, 34, 62)),
        ("Mage", new(112, 66, 156), new(40, 22, 66)),
        ("Archer", new(70, 128, 66), new(24, 50, 26)),
        ("Titan", new(150, 112, 50), new(62, 42, 16)),
        ("Blader", new(70, 70, 84), new(24, 24, 32)),
        ("Monster", new(110, 84, 64), new(44, 30, 22)),
    ];

    private static readonly (string Motif, Glyph Glyph)[] Motifs =
    [
        ("Slash", Glyph.Blade), ("Blade", Glyph.Blade), ("Cleave", Glyph.Blade), ("Gale", Glyph.Blade), ("Shadow", Glyph.Blade), ("Thrust", Glyph.Blade),
        ("Arrow", Glyph.Arrow), ("Pierce", Glyph.Arrow), ("Blast", Glyph.Arrow), ("Rain", Glyph.Arrow),
        ("Bolt", Glyph.Orb), ("Fire", Glyph.Orb), ("Ice", Glyph.Orb), ("Thunder", Glyph.Orb),
        ("Hammer", Glyph.Hammer), ("Crush", Glyph.Hammer), ("Quake", Glyph.Hammer), ("Smite", Glyph.Hammer), ("Bash", Glyph.Hammer),
        ("Charge", Glyph.Rush), ("Whirl", Glyph.Rush), ("Storm", Glyph.Rush), ("Rage", Glyph.Rush), ("Pounce", Glyph.Rush),
        ("Roll", Glyph.Step), ("Step", Glyph.Step), ("Blink", Glyph.Step), ("Leap", Glyph.Step), ("Dash", Glyph.Step),
        ("Passive", Glyph.Star), ("Bite", Glyph.Fang), ("Tusk", Glyph.Fang),
    ];

    public static IEnumerable<SpriteSpec> Plans()
    {
        foreach (var (owner, top, bottom) in Owners)
        {
            foreach (var (motif, glyph) in Motifs)
                yield return new SpriteSpec($"ICON_SKILL_{owner}_{motif}", 64, 64, default, (c, r) => Paint(c, r, top, bottom, glyph));
        }
    }

    private static void Paint(SKCanvas c, SKRect r, SKColor top, SKColor bottom, Glyph glyph)
    {
        ClassPainter.SkillBack(c, r, top, bottom);
        using var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5, StrokeCap = SKStrokeCap.Round, Color = new SKColor(250, 236, 200) };
        using var fill = new SKPaint { IsAntialias = true, Color = new SKColor(250, 236, 200) };
        float x = r.MidX, y = r.MidY;
        switch (glyph)
        {
            case Glyph.Blade:
                c.DrawLine(x - 14, y + 14, x + 14, y - 14, line);
                c.DrawLine(x - 18, y + 6, x - 6, y + 18, line);
                break;
            case Glyph.Arrow:
                c.DrawLine(x - 16, y + 16, x + 14, y - 14, line);
                c.DrawLine(x + 14, y - 14, x + 2, y - 14, line);
                c.DrawLine(x + 14, y - 14, x + 14, y - 2, line);
                break;
            case Glyph.Orb:
                c.DrawCircle(x, y, 11, fill);
                line.StrokeWidth = 3;
                c.DrawCircle(x, y, 17, line);
                break;
            case Glyph.Hammer:
                c.DrawLine(x - 12, y + 16, x + 6, y - 4, line);
                c.DrawRect(new SKRect(x - 2, y - 18, x + 18, y - 4), fill);
                break;
            case Glyph.Rush:
                // Speed lines trailing a forward-pointing head, so that the glyph reads as a charge.
                for (int i = -1; i <= 1; i++)
                    c.DrawLine(x - 18, y + i * 9, x - 2 - Math.Abs(i) * 6, y + i * 9, line);
                using (var builder = new SKPathBuilder())
                {
                    builder.MoveTo(x + 2, y - 14);
                    builder.LineTo(x + 18, y);
                    builder.LineTo(x + 2, y + 14);
                    builder.Close();
                    using var head = builder.Detach();
                    c.DrawPath(head, fill);
                }
                break;
            case Glyph.Step:
                c.DrawLine(x - 14, y - 12, x - 2, y, line);
                c.DrawLine(x - 2, y, x - 14, y + 12, line);
                c.DrawLine(x + 2, y - 12, x + 14, y, line);
                c.DrawLine(x + 14, y, x + 2, y + 12, line);
                break;
            case Glyph.Star:
                using (var builder = new SKPathBuilder())
                {
                    for (int i = 0; i < 10; i++)
                    {
                        float radius = i % 2 == 0 ? 17 : 7;
                        float angle = MathF.PI / 5 * i - MathF.PI / 2;
                        var point = new SKPoint(x + radius * MathF.Cos(angle), y + radius * MathF.Sin(angle));
                        if (i == 0)
                            builder.MoveTo(point);
                        else
                            builder.LineTo(point);
                    }
                    builder.Close();
                    using var star = builder.Detach();
                    c.DrawPath(star, fill);
                }
                break;
            case Glyph.Fang:
                using (var builder = new SKPathBuilder())
                {
                    builder.MoveTo(x - 14, y - 12);
                    builder.LineTo(x - 6, y + 14);
                    builder.LineTo(x + 2, y - 12);
                    builder.Close();
                    builder.MoveTo(x + 2, y - 12);
                    builder.LineTo(x + 10, y + 10);
                    builder.LineTo(x + 16, y - 12);
                    builder.Close();
                    using var fang = builder.Detach();
                    c.DrawPath(fang, fill);
                }
                break;
        }
    }
}
