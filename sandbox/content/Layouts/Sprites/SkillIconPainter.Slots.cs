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
    /// An open slot waiting for a skill: an empty socket sunk into the stone, ringed in brass, with a small gilded plus
    /// in it, so that it reads as a place to set a skill rather than as a missing picture.
    /// </summary>
    public static void Empty(SKCanvas c, SKRect r) => Paint(c, r, new SKColor(46, 50, 62), new SKColor(16, 18, 24), new SKColor(92, 84, 64), c =>
    {
        using (var socket = new SKPaint { IsAntialias = true })
        {
            socket.Shader = SKShader.CreateRadialGradient(new SKPoint(32, 30), 19,
                [new SKColor(8, 9, 12), new SKColor(22, 24, 30), new SKColor(40, 43, 52)], [0, 0.7f, 1], SKShaderTileMode.Clamp);
            c.DrawCircle(32, 32, 18, socket);
        }
        // The socket's lip: shadowed where the light from above cannot reach into it, lit along its lower edge.
        using (var lip = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2.2f, StrokeCap = SKStrokeCap.Round })
        {
            lip.Color = new SKColor(0, 0, 0, 170);
            c.DrawArc(new SKRect(15.5f, 15.5f, 48.5f, 48.5f), 200, 140, false, lip);
            lip.Color = new SKColor(150, 140, 116, 150);
            c.DrawArc(new SKRect(15.5f, 15.5f, 48.5f, 48.5f), 20, 140, false, lip);
        }
        using (var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2.4f })
        {
            ring.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 12), new SKPoint(0, 52), [Brass, BrassDark], SKShaderTileMode.Clamp);
            c.DrawCircle(32, 32, 20.5f, ring);
        }
        Glow(c, 32, 32, 13, new SKColor(236, 196, 110, 60));
        using var plus = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 6, StrokeCap = SKStrokeCap.Round, Color = Ink };
        c.DrawLine(32, 24, 32, 40, plus);
        c.DrawLine(24, 32, 40, 32, plus);
        plus.StrokeWidth = 3.4f;
        plus.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 24), new SKPoint(0, 40), [new SKColor(250, 226, 160), BrassDark], SKShaderTileMode.Clamp);
        c.DrawLine(32, 24, 32, 40, plus);
        c.DrawLine(24, 32, 40, 32, plus);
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
