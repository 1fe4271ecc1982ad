using SkiaSharp;

namespace Ostrel.Content.Layouts.Sprites;

/// <summary>
/// The class weapons' icons, one for every grade of every series: the series' silhouette, a little larger grade by
/// grade, and one detail more in the grade's colour, so that the six of a row tell apart inside their grade frames at
/// a glance: wrapped bands from the second grade, a gem from the third, swept golden fittings from the fourth, an
/// engraved line along the head from the fifth and, on the sixth, rays of light behind the head with a glint on it.
/// </summary>
internal static partial class IconPainter
{
    /// <summary>The item table's icon name of a class weapon: the class, the series' suffix and the grade.</summary>
    public static string WeaponIcon(string className, string suffix, int grade) => $"ICON_WEAPON_{className}{suffix}_{grade}";

    /// <summary>
    /// Where a class weapon is held (the point it grows from with its grade), where its rays and glint sit, and what it
    /// adds grade by grade, in the icon's 64-unit square.
    /// </summary>
    private sealed record WeaponDress(SKPoint Hold, SKPoint Glow, float GlowRadius, SKPoint Glint, Action<SKCanvas, SKPoint, int, SKColor> Details);

    /// <summary>The sixth grade's rays: warm white, which reads on its golden frame where the grade's gold would not.</summary>
    private static SKColor HaloLight => new(255, 246, 214);

    /// <summary>The first grade's weapon against the sixth's, which fills the icon.</summary>
    private const float FirstGradeScale = 0.8f;

    /// <summary>Every class's weapon icon in every series and grade, named as the item table names them.</summary>
    private static IEnumerable<(string Name, Action<SKCanvas, SKRect> Paint)> WeaponIcons()
    {
        foreach (var (suffix, metal, wood, shield, orb) in WeaponSeries)
        {
            for (int grade = 1; grade <= Theme.GradeCount; grade++)
            {
                yield return (WeaponIcon("WARRIOR", suffix, grade), Graded(suffix, grade, SwordDress, (c, r) => Greatsword(c, r, metal: metal)));
                yield return (WeaponIcon("GUARDIAN", suffix, grade), Graded(suffix, grade, SpearDress, (c, r) => SpearAndShield(c, r, metal, shield)));
                yield return (WeaponIcon("MAGICIAN", suffix, grade), Graded(suffix, grade, StaffDress, (c, r) => Staff(c, r, wood, orb)));
                yield return (WeaponIcon("ARCHER", suffix, grade), Graded(suffix, grade, BowDress, (c, r) => Bow(c, r, metal, wood)));
                yield return (WeaponIcon("TITAN", suffix, grade), Graded(suffix, grade, HammerDress, (c, r) => Hammer(c, r, metal, wood)));
                yield return (WeaponIcon("BLADER", suffix, grade), Graded(suffix, grade, TwinDress, (c, r) => TwinBlades(c, r, metal)));
            }
        }
    }

    private static Action<SKCanvas, SKRect> Graded(string suffix, int grade, WeaponDress dress, Action<SKCanvas, SKRect> paint)
    {
        var accent = Theme.Grade(grade).Sk();
        float scale = FirstGradeScale + (1 - FirstGradeScale) * (grade - 1) / (Theme.GradeCount - 1);
        return Marked(suffix, (c, r) =>
        {
            var o = Origin(r);
            c.Save();
            c.Scale(scale, scale, o.X + dress.Hold.X, o.Y + dress.Hold.Y);
            if (grade >= 6)
                Halo(c, o, dress.Glow, dress.GlowRadius, HaloLight);
            paint(c, r);
            dress.Details(c, o, grade, accent);
            if (grade >= 6)
                Glint(c, o, dress.Glint);
            c.Restore();
        });
    }

    // The dresses are made when asked for rather than held in fields: the item list that asks for them is a field of
    // another file of this class, whose start-up order against this file's is not fixed.
    private static WeaponDress SwordDress => new(new(8, 58), new(38, 26), 24, new(52, 12), (c, o, grade, accent) =>
    {
        if (grade >= 2)
            Bands(c, o, new(17, 49), new(10, 56), accent);
        if (grade >= 4)
            Wings(c, o, new(22, 42), new(1, -1), 10, 7);
        if (grade >= 3)
            Jewel(c, o, new(22, 42), 5, accent);
        if (grade >= 5)
            Engrave(c, o, new(29, 35), new(50, 14), accent);
    });

    private static WeaponDress SpearDress => new(new(10, 56), new(52, 10), 18, new(54, 7), (c, o, grade, accent) =>
    {
        if (grade >= 2)
        {
            Engrave(c, o, new(24, 23), new(24, 52), accent);
            Engrave(c, o, new(10, 31), new(38, 31), accent);
        }
        if (grade >= 4)
            Wings(c, o, new(46, 17), new(1, -1), 6, 6);
        if (grade >= 3)
            Jewel(c, o, new(24, 36), 6, accent);
        if (grade >= 5)
            Engrave(c, o, new(48, 13), new(54, 7), accent);
    });

    private static WeaponDress StaffDress => new(new(11, 58), new(46, 16), 20, new(42, 11), (c, o, grade, accent) =>
    {
        if (grade >= 2)
            Bands(c, o, new(32, 33), new(20, 47), accent);
        if (grade >= 4)
            Wings(c, o, new(40, 25), new(1, -1), 8, 6);
        if (grade >= 3)
            Jewel(c, o, new(40, 25), 4, accent);
        if (grade >= 5)
            Engrave(c, o, new(34, 32), new(14, 55), accent);
    });

    private static WeaponDress BowDress => new(new(14, 58), new(50, 14), 18, new(52, 11), (c, o, grade, accent) =>
    {
        if (grade >= 2)
            Bands(c, o, new(19, 17), new(14, 31), accent);
        if (grade >= 4)
        {
            Nock(c, o, new(46, 7), new(1, 0));
            Nock(c, o, new(14, 57), new(0, 1));
        }
        if (grade >= 3)
            Jewel(c, o, new(16, 24), 4.5f, accent);
        if (grade >= 5)
            Engrave(c, o, new(26, 38), new(46, 18), accent);
    });

    private static WeaponDress HammerDress => new(new(11, 58), new(43, 20), 24, new(56, 20), (c, o, grade, accent) =>
    {
        if (grade >= 2)
            Bands(c, o, new(28, 37), new(16, 51), accent);
        if (grade >= 4)
            Wings(c, o, new(35, 30), new(0.65f, -0.76f), 8, 6);
        if (grade >= 5)
            Engrave(c, o, new(31, 11), new(50, 32), accent);
        if (grade >= 3)
            Jewel(c, o, new(43, 20), 5, accent);
    });

    private static WeaponDress TwinDress => new(new(32, 56), new(32, 22), 24, new(13, 8), (c, o, grade, accent) =>
    {
        if (grade >= 2)
        {
            GripRing(c, o, new(40, 52), accent);
            GripRing(c, o, new(24, 52), accent);
        }
        if (grade >= 4)
        {
            Wings(c, o, new(36, 43), new(-0.54f, -0.84f), 4, 5);
            Wings(c, o, new(28, 43), new(0.54f, -0.84f), 4, 5);
        }
        if (grade >= 3)
        {
            Jewel(c, o, new(40, 52), 3, accent);
            Jewel(c, o, new(24, 52), 3, accent);
        }
        if (grade >= 5)
        {
            Engrave(c, o, new(34, 40), new(15, 10), accent);
            Engrave(c, o, new(30, 40), new(49, 10), accent);
        }
    });

    /// <summary>Two wraps of the grade's colour across a grip or haft, at a third and two thirds from a to b.</summary>
    private static void Bands(SKCanvas c, SKPoint o, SKPoint a, SKPoint b, SKColor accent)
    {
        var along = Unit(b - a);
        var across = new SKPoint(-along.Y, along.X);
        using var rim = WeaponStroke(Rim, 6);
        using var ink = WeaponStroke(accent, 3);
        foreach (float t in new[] { 0.3f, 0.7f })
        {
            var at = o + a + new SKPoint((b.X - a.X) * t, (b.Y - a.Y) * t);
            var from = at - Scale(across, 5);
            var to = at + Scale(across, 5);
            c.DrawLine(from, to, rim);
            c.DrawLine(from, to, ink);
        }
    }

    /// <summary>A cut stone of the grade's colour with a glint in its upper left.</summary>
    private static void Jewel(SKCanvas c, SKPoint o, SKPoint at, float radius, SKColor accent)
    {
        using var stone = Path(o, p =>
        {
            p.MoveTo(at.X, at.Y - radius);
            p.LineTo(at.X + radius, at.Y);
            p.LineTo(at.X, at.Y + radius);
            p.LineTo(at.X - radius, at.Y);
            p.Close();
        });
        Solid(c, stone, accent);
        using var shine = Fill(new SKColor(255, 255, 255, 210));
        c.DrawCircle(o.X + at.X - radius * 0.3f, o.Y + at.Y - radius * 0.3f, MathF.Max(1.2f, radius * 0.3f), shine);
    }

    /// <summary>Golden flares to both sides of a fitting, swept towards the head.</summary>
    private static void Wings(SKCanvas c, SKPoint o, SKPoint at, SKPoint axis, float reach, float size)
    {
        var along = Unit(axis);
        var across = new SKPoint(-along.Y, along.X);
        foreach (float side in new[] { 1f, -1f })
        {
            var root = at + Scale(across, side * reach);
            // Swept towards the head, as quillons and flanges are.
            var tip = root + Scale(across, side * size * 0.7f) + Scale(along, size * 1.5f);
            using var wing = Path(o, p =>
            {
                p.MoveTo(root.X + along.X * size / 2, root.Y + along.Y * size / 2);
                p.LineTo(tip.X, tip.Y);
                p.LineTo(root.X - along.X * size / 2, root.Y - along.Y * size / 2);
                p.Close();
            });
            Solid(c, wing, Theme.Gold.Sk());
        }
    }

    /// <summary>A golden cap on a bow's limb end.</summary>
    private static void Nock(SKCanvas c, SKPoint o, SKPoint at, SKPoint outwards)
    {
        var along = Unit(outwards);
        var across = new SKPoint(-along.Y, along.X);
        using var cap = Path(o, p =>
        {
            p.MoveTo(at.X + across.X * 4, at.Y + across.Y * 4);
            p.LineTo(at.X + along.X * 7, at.Y + along.Y * 7);
            p.LineTo(at.X - across.X * 4, at.Y - across.Y * 4);
            p.Close();
        });
        Solid(c, cap, Theme.Gold.Sk());
    }

    /// <summary>A line cut into the metal and filled with the grade's colour.</summary>
    private static void Engrave(SKCanvas c, SKPoint o, SKPoint a, SKPoint b, SKColor accent)
    {
        using var rim = WeaponStroke(Rim, 4);
        using var ink = WeaponStroke(accent, 2);
        c.DrawLine(o + a, o + b, rim);
        c.DrawLine(o + a, o + b, ink);
    }

    /// <summary>A ring of the grade's colour round a grip's end.</summary>
    private static void GripRing(SKCanvas c, SKPoint o, SKPoint at, SKColor accent)
    {
        using var rim = WeaponStroke(Rim, 5);
        using var ink = WeaponStroke(accent, 2.5f);
        c.DrawCircle(o + at, 5.5f, rim);
        c.DrawCircle(o + at, 5.5f, ink);
    }

    /// <summary>Rays of light round the head, behind the weapon: crisp lines, which a soft glow on a golden frame is not.</summary>
    private static void Halo(SKCanvas c, SKPoint o, SKPoint at, float radius, SKColor light)
    {
        using var ray = WeaponStroke(light.WithAlpha(210), 2.5f);
        for (int k = 0; k < 8; k++)
        {
            float angle = MathF.PI * k / 4 + MathF.PI / 8;
            var along = new SKPoint(MathF.Cos(angle), MathF.Sin(angle));
            c.DrawLine(o + at + Scale(along, radius * 0.55f), o + at + Scale(along, radius), ray);
        }
    }

    /// <summary>A four-pointed glint of white light.</summary>
    private static void Glint(SKCanvas c, SKPoint o, SKPoint at)
    {
        using var star = Path(o, p =>
        {
            p.MoveTo(at.X, at.Y - 7);
            p.LineTo(at.X + 1.6f, at.Y - 1.6f);
            p.LineTo(at.X + 7, at.Y);
            p.LineTo(at.X + 1.6f, at.Y + 1.6f);
            p.LineTo(at.X, at.Y + 7);
            p.LineTo(at.X - 1.6f, at.Y + 1.6f);
            p.LineTo(at.X - 7, at.Y);
            p.LineTo(at.X - 1.6f, at.Y - 1.6f);
            p.Close();
        });
        using var light = Fill(new SKColor(255, 252, 236, 240));
        c.DrawPath(star, light);
    }

    private static SKPaint WeaponStroke(SKColor colour, float width) =>
        new() { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, Color = colour, StrokeCap = SKStrokeCap.Round };

    private static SKPoint Unit(SKPoint v)
    {
        float length = MathF.Max(0.001f, MathF.Sqrt(v.X * v.X + v.Y * v.Y));
        return new(v.X / length, v.Y / length);
    }

    private static SKPoint Scale(SKPoint v, float by) => new(v.X * by, v.Y * by);
}
