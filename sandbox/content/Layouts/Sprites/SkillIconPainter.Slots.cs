using SkiaSharp;
using static Ostrel.Content.Layouts.Sprites.PaintKit;

namespace Ostrel.Content.Layouts.Sprites;

/// <summary>The marks of skill slots that hold no skill: locked, locked by the weapon, coming later, and empty.</summary>
internal static partial class SkillIconPainter
{
    private static readonly SKColor StoneTop = new(60, 62, 72);
    private static readonly SKColor StoneBottom = new(24, 26, 32);

    public static void Locked(SKCanvas c, SKRect r) => Paint(c, r, StoneTop, StoneBottom, new SKColor(120, 120, 130), Padlock);

    /// <summary>The weapon's slot while the weapon gives none: the padlock over a dimmed blade.</summary>
    public static void WeaponLocked(SKCanvas c, SKRect r) => Paint(c, r, StoneTop, StoneBottom, new SKColor(120, 120, 130), c =>
    {
        using var fade = new SKPaint { Color = new SKColor(0, 0, 0, 120) };
        c.SaveLayer(fade);
        Sword(c, 18, 48, 52, 12, 6);
        c.Restore();
        Padlock(c);
    });

    /// <summary>A slot for a skill that comes later: a sealed star.</summary>
    public static void Later(SKCanvas c, SKRect r) => Paint(c, r, new SKColor(76, 56, 108), new SKColor(28, 20, 46), new SKColor(200, 170, 255), c =>
    {
        using var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2, Color = new SKColor(236, 214, 160, 170) };
        c.DrawCircle(32, 32, 21, ring);
        Burst(c, 32, 33, 15, 6.5f, 5, new SKColor(250, 236, 200, 220), new SKColor(170, 130, 70, 220), -MathF.PI / 2);
    });

    /// <summary>
    /// An open slot waiting for a skill: the tile's own shape sunk into the stone as a hollow, its upper wall in shadow
    /// and its lower lip catching the light, with a faint setting mark cut in its floor. It reads as a socket that a
    /// skill fits into, where a raised tile with a picture would read as a skill, and a flat square as missing art.
    /// </summary>
    public static void Empty(SKCanvas c, SKRect r) => OnTile(c, r, c =>
    {
        using (var stone = new SKPaint { IsAntialias = true })
        {
            stone.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 64), [new SKColor(54, 57, 68), new SKColor(26, 28, 35)], SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, 64, 64, stone);
        }
        var hollow = new SKRoundRect(new SKRect(10, 10, 54, 54), 7);
        using (var floor = new SKPaint { IsAntialias = true })
        {
            // Deepest under the upper wall, where the light from above cannot reach.
            floor.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 10), new SKPoint(0, 54),
                [new SKColor(4, 5, 8), new SKColor(16, 17, 22), new SKColor(44, 47, 57)], [0, 0.45f, 1], SKShaderTileMode.Clamp);
            c.DrawRoundRect(hollow, floor);
        }
        c.Save();
        c.ClipRoundRect(hollow, antialias: true);
        // The upper wall's shadow falls across the floor's top.
        using (var wall = new SKPaint { IsAntialias = true })
        {
            wall.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 10), new SKPoint(0, 22),
                [new SKColor(0, 0, 0, 200), new SKColor(0, 0, 0, 0)], SKShaderTileMode.Clamp);
            c.DrawRect(10, 10, 44, 12, wall);
        }
        // The setting mark: a small lozenge cut in the floor, dimly gilded, where a skill's picture would sit.
        using (var cut = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.6f, StrokeJoin = SKStrokeJoin.Round })
        {
            using var lozenge = Path(b => { b.MoveTo(32, 22); b.LineTo(42, 32); b.LineTo(32, 42); b.LineTo(22, 32); b.Close(); });
            cut.Color = new SKColor(0, 0, 0, 160);
            c.Save();
            c.Translate(0, -0.8f);
            c.DrawPath(lozenge, cut);
            c.Restore();
            cut.Color = new SKColor(196, 160, 92, 110);
            c.DrawPath(lozenge, cut);
            cut.StrokeWidth = 1.2f;
            c.DrawCircle(32, 32, 2.2f, cut);
        }
        c.Restore();
        // The hollow's lip: dark where the wall drops away on top and left, lit along the bottom and right.
        using (var lip = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2.4f })
        {
            lip.Shader = SKShader.CreateLinearGradient(new SKPoint(10, 10), new SKPoint(54, 54),
                [new SKColor(0, 0, 0, 210), new SKColor(0, 0, 0, 90), new SKColor(214, 190, 136, 210)], [0, 0.5f, 1], SKShaderTileMode.Clamp);
            c.DrawRoundRect(hollow, lip);
        }
        using (var vignette = new SKPaint { IsAntialias = true })
        {
            vignette.Shader = SKShader.CreateRadialGradient(new SKPoint(32, 32), 46, [SKColors.Transparent, new SKColor(0, 0, 0, 120)], [0.6f, 1], SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, 64, 64, vignette);
        }
    });

    private static void Padlock(SKCanvas c)
    {
        using var shackle = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 8.5f, Color = Ink };
        using var shackleArc = Path(b => { b.MoveTo(22, 34); b.LineTo(22, 24); b.CubicTo(22, 11, 42, 11, 42, 24); b.LineTo(42, 34); });
        c.DrawPath(shackleArc, shackle);
        shackle.StrokeWidth = 4.5f;
        shackle.Color = new SKColor(200, 200, 206);
        c.DrawPath(shackleArc, shackle);
        using var body = Path(b => b.AddRoundRect(new SKRect(15, 30, 49, 54), 5, 5));
        Shape(c, body, Brass, BrassDark, 2.4f);
        using var hole = new SKPaint { IsAntialias = true, Color = new SKColor(50, 32, 14) };
        c.DrawCircle(32, 40, 4, hole);
        c.DrawRect(30.5f, 41, 3, 8, hole);
    }
}
