using SkiaSharp;
using static Ostrel.Content.Layouts.Sprites.PaintKit;

namespace Ostrel.Content.Layouts.Sprites;

/// <summary>
/// Paints the skill icons the skill table names ("ICON_SKILL_" + owner + "_" + motif): a bevelled plate in the owner's
/// colour lit from within by the motif's element, and a small shaded picture of the motif itself — a slash's crescent,
/// a falling rain of arrows, a fireball, a cracked ground — so that no two skills of a class look alike.
/// </summary>
internal static partial class SkillIconPainter
{
    private static readonly (string Owner, SKColor Top, SKColor Bottom)[] Owners =
    [
        ("Warrior", new(150, 58, 44), new(54, 18, 14)),
        ("Guardian", new(62, 96, 150), new(18, 30, 58)),
        ("Mage", new(112, 66, 156), new(36, 18, 62)),
        ("Archer", new(70, 128, 66), new(20, 46, 24)),
        ("Titan", new(150, 112, 50), new(58, 38, 14)),
        ("Blader", new(74, 74, 92), new(20, 20, 30)),
        ("Monster", new(110, 84, 64), new(40, 26, 18)),
    ];

    /// <summary>Each motif's picture and the colour of the light behind it.</summary>
    private static readonly (string Motif, SKColor Light, Action<SKCanvas> Draw)[] Motifs =
    [
        ("Slash", new(255, 236, 190), Slash), ("Blade", new(200, 230, 255), Blade), ("Cleave", new(255, 170, 90), Cleave),
        ("Gale", new(150, 240, 220), Gale), ("Shadow", new(170, 110, 255), Shadow), ("Thrust", new(255, 240, 200), Thrust),
        ("Arrow", new(255, 230, 170), Arrow), ("Pierce", new(255, 120, 100), Pierce), ("Blast", new(255, 160, 60), Blast),
        ("Rain", new(190, 220, 255), Rain),
        ("Bolt", new(150, 170, 255), Bolt), ("Fire", new(255, 130, 40), Fire), ("Ice", new(140, 220, 255), Ice),
        ("Thunder", new(255, 230, 90), Thunder),
        ("Hammer", new(255, 210, 140), Hammer), ("Crush", new(255, 190, 90), Crush), ("Quake", new(255, 140, 50), Quake),
        ("Smite", new(255, 240, 160), Smite), ("Bash", new(200, 220, 255), Bash),
        ("Charge", new(255, 200, 120), Charge), ("Whirl", new(255, 236, 190), Whirl), ("Storm", new(170, 230, 255), Storm),
        ("Rage", new(255, 80, 50), Rage), ("Pounce", new(255, 120, 100), Pounce),
        ("Roll", new(170, 255, 170), Roll), ("Step", new(200, 230, 255), Step), ("Blink", new(210, 140, 255), Blink),
        ("Leap", new(200, 255, 200), Leap), ("Dash", new(160, 220, 255), Dash),
        ("Passive", new(255, 220, 130), Passive), ("Bite", new(255, 110, 90), Bite), ("Tusk", new(255, 220, 170), Tusk),
    ];

    public static IEnumerable<SpriteSpec> Plans()
    {
        foreach (var (owner, top, bottom) in Owners)
        {
            foreach (var (motif, light, draw) in Motifs)
                yield return new SpriteSpec($"ICON_SKILL_{owner}_{motif}", 64, 64, default, (c, r) => Paint(c, r, top, bottom, light, draw));
        }
    }

    private static void Paint(SKCanvas c, SKRect r, SKColor top, SKColor bottom, SKColor light, Action<SKCanvas> draw) => OnTile(c, r, c =>
    {
        Plate(c, top, bottom, light);
        draw(c);
        Sheen(c);
    });

    /// <summary>Draws <paramref name="inside"/> on a 64-unit tile clipped to its rounded square, then the tile's gold rim.</summary>
    private static void OnTile(SKCanvas c, SKRect r, Action<SKCanvas> inside)
    {
        c.Save();
        c.Translate(r.Left, r.Top);
        c.Scale(r.Width / 64f, r.Height / 64f);
        var square = new SKRoundRect(new SKRect(2, 2, 62, 62), 10);
        c.Save();
        c.ClipRoundRect(square, antialias: true);
        inside(c);
        c.Restore();
        Rim(c, square);
        c.Restore();
    }

    /// <summary>The owner's colour from top to bottom, the motif's light welling up in the middle.</summary>
    private static void Plate(SKCanvas c, SKColor top, SKColor bottom, SKColor light)
    {
        using var back = new SKPaint { IsAntialias = true };
        back.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 64), [top, bottom], SKShaderTileMode.Clamp);
        c.DrawRect(0, 0, 64, 64, back);
        Glow(c, 32, 34, 34, light.WithAlpha(120));
        using var vignette = new SKPaint { IsAntialias = true };
        vignette.Shader = SKShader.CreateRadialGradient(new SKPoint(32, 32), 46, [SKColors.Transparent, new SKColor(0, 0, 0, 140)], [0.55f, 1], SKShaderTileMode.Clamp);
        c.DrawRect(0, 0, 64, 64, vignette);
    }

    /// <summary>A glassy light across the top half, so the plate reads as a raised tile.</summary>
    private static void Sheen(SKCanvas c)
    {
        using var sheen = new SKPaint { IsAntialias = true };
        sheen.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 2), new SKPoint(0, 30),
            [new SKColor(255, 255, 255, 46), new SKColor(255, 255, 255, 0)], SKShaderTileMode.Clamp);
        using var band = Path(b => { b.MoveTo(2, 2); b.LineTo(62, 2); b.LineTo(62, 20); b.QuadTo(32, 30, 2, 24); b.Close(); });
        c.DrawPath(band, sheen);
    }

    private static void Rim(SKCanvas c, SKRoundRect square)
    {
        using var shadow = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, Color = new SKColor(0, 0, 0, 150) };
        c.DrawRoundRect(square, shadow);
        using var gold = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2.2f };
        gold.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 2), new SKPoint(0, 62),
            [Theme.GoldBright.Sk(), Theme.Gold.Sk(), Theme.GoldDeep.Sk()], [0, 0.4f, 1], SKShaderTileMode.Clamp);
        c.DrawRoundRect(square, gold);
        using var inner = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1, Color = new SKColor(255, 255, 255, 36) };
        c.DrawRoundRect(new SKRoundRect(new SKRect(5, 5, 59, 59), 7), inner);
    }
}
