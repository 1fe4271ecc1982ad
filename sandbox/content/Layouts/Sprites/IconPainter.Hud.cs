using SkiaSharp;

namespace Ostrel.Content.Layouts.Sprites;

/// <summary>The field HUD's own marks: the menu, the camera, the viewpoint, the way out and the radar.</summary>
internal static partial class IconPainter
{
    public static void Menu(SKCanvas c, SKRect r) => Strokes(c, r, 7, p =>
    {
        p.MoveTo(15, 18); p.LineTo(49, 18);
        p.MoveTo(15, 32); p.LineTo(49, 32);
        p.MoveTo(15, 46); p.LineTo(49, 46);
    });

    public static void Camera(SKCanvas c, SKRect r)
    {
        var o = Origin(r);
        using var body = Path(o, p =>
        {
            p.MoveTo(8, 22); p.LineTo(20, 22); p.LineTo(25, 14); p.LineTo(39, 14); p.LineTo(44, 22);
            p.LineTo(56, 22); p.LineTo(56, 52); p.LineTo(8, 52); p.Close();
        });
        Solid(c, body);
        using var lens = Fill(Theme.GoldDeep.Sk());
        c.DrawCircle(o.X + 32, o.Y + 37, 10, lens);
        using var glass = Fill(Theme.GoldBright.Sk());
        c.DrawCircle(o.X + 29, o.Y + 34, 3, glass);
    }

    public static void Eye(SKCanvas c, SKRect r)
    {
        var o = Origin(r);
        using var lid = Path(o, p =>
        {
            p.MoveTo(6, 32); p.QuadTo(32, 6, 58, 32); p.QuadTo(32, 58, 6, 32); p.Close();
        });
        Solid(c, lid);
        using var iris = Fill(Theme.GoldDeep.Sk());
        c.DrawCircle(o.X + 32, o.Y + 32, 9, iris);
    }

    public static void Exit(SKCanvas c, SKRect r)
    {
        var o = Origin(r);
        using var door = Path(o, p => p.AddRect(new SKRect(12, 8, 36, 56)));
        Solid(c, door, Theme.GoldDeep.Sk());
        Strokes(c, r, 6, p =>
        {
            p.MoveTo(26, 32); p.LineTo(54, 32);
            p.MoveTo(45, 23); p.LineTo(54, 32); p.LineTo(45, 41);
        });
    }

    public static void Radar(SKCanvas c, SKRect r)
    {
        Strokes(c, r, 4, p =>
        {
            p.AddCircle(32, 32, 22);
            p.AddCircle(32, 32, 11);
            p.MoveTo(32, 32); p.LineTo(50, 18);
        });
        var o = Origin(r);
        using var blip = Fill(Theme.Alert.Sk());
        c.DrawCircle(o.X + 22, o.Y + 40, 4, blip);
    }
}
