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

    public static void Empty(SKCanvas c, SKRect r) => Paint(c, r, new SKColor(40, 44, 54), new SKColor(18, 20, 26), new SKColor(60, 64, 76), c =>
    {
        using var plus = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, StrokeCap = SKStrokeCap.Round, Color = new SKColor(120, 124, 134) };
        c.DrawLine(32, 22, 32, 42, plus);
        c.DrawLine(22, 32, 42, 32, plus);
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
