/*
 * Supplies the shared drawing steps from which sprite painters build their pictures. OnGrid maps a
 * painter's own units onto the target rectangle; Path and Polygon build outlines; Shape and Line
 * put them on the canvas with a dark edge. The weapons, flames and effects are composed from
 * these, mostly by taking a unit direction and its normal and placing corners along the two. Apart
 * from constant colours there is no state, and the paths that are returned belong to the caller,
 * who disposes of them.
 */
using SkiaSharp;

namespace Ostrel.Content.Layouts.Sprites;

/// <summary>The painted pictures' drawing kit: outlined shaded shapes, glows and sparkles, and the weapons they hold.</summary>
internal static class PaintKit
{
    public static readonly SKColor Ink = new(16, 10, 8, 235);
    public static readonly SKColor SteelLight = new(246, 248, 252);
    public static readonly SKColor SteelDark = new(118, 128, 150);
    public static readonly SKColor WoodLight = new(184, 128, 76);
    public static readonly SKColor WoodDark = new(88, 54, 28);
    public static readonly SKColor Brass = new(236, 196, 110);
    public static readonly SKColor BrassDark = new(140, 96, 40);
    public static readonly SKColor White = new(255, 255, 255);

    /// <summary>
    /// Scales each channel by 1 - k, drops the fraction and keeps alpha: 255 at k = 0.5 gives 127.
    /// k must stay within 0 to 1, or the result leaves the range of a byte.
    /// </summary>
    public static SKColor Dark(SKColor colour, float k) =>
        new((byte)(colour.Red * (1 - k)), (byte)(colour.Green * (1 - k)), (byte)(colour.Blue * (1 - k)), colour.Alpha);

    /// <summary>Paints a picture drawn on a square grid of the given size, scaled to fill the rectangle.</summary>
    public static void OnGrid(SKCanvas c, SKRect r, float grid, Action<SKCanvas> paint) => OnGrid(c, r, grid, grid, paint);

    /// <summary>Paints a picture drawn on a grid <paramref name="width"/> by <paramref name="height"/>, scaled to fill the rectangle.</summary>
    public static void OnGrid(SKCanvas c, SKRect r, float width, float height, Action<SKCanvas> paint)
    {
        c.Save();
        // Translate precedes Scale so that the offset stays in the canvas's units and grid point
        // (0, 0) lands on the rectangle's corner. The two scales are independent, so differing
        // proportions stretch the picture. Neither grid side may be zero.
        c.Translate(r.Left, r.Top);
        c.Scale(r.Width / width, r.Height / height);
        paint(c);
        c.Restore();
    }

    /// <summary>
    /// Runs the callback at once and hands over a path that outlives the builder; the caller must
    /// dispose of it.
    /// </summary>
    public static SKPath Path(Action<SKPathBuilder> draw)
    {
        using var builder = new SKPathBuilder();
        draw(builder);
        return builder.Detach();
    }

    /// <summary>
    /// Takes x, y pairs. An empty list or an odd count throws an index error; with five values, the
    /// last step reads xy[5].
    /// </summary>
    public static SKPath Polygon(params float[] xy) => Path(b =>
    {
        b.MoveTo(xy[0], xy[1]);
        for (var i = 2; i < xy.Length; i += 2)
            b.LineTo(xy[i], xy[i + 1]);
        b.Close();
    });

    /// <summary>Fills a shape with a light-to-dark gradient (across its bounds unless given) over a dark outline.</summary>
    public static void Shape(SKCanvas c, SKPath path, SKColor light, SKColor dark, float outline = 2.5f, SKPoint? from = null, SKPoint? to = null)
    {
        // An outline of 0 leaves the ink out, as Fireball does for its inner flame.
        if (outline > 0)
        {
            // The stroke is centred on the edge and the fill then covers its inner half, so
            // doubling it leaves the requested width showing: 2.5 is stroked as 5.
            using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = outline * 2, Color = Ink, StrokeJoin = SKStrokeJoin.Round };
            c.DrawPath(path, rim);
        }
        var bounds = path.Bounds;
        using var fill = new SKPaint { IsAntialias = true };
        // Both points are in the path's coordinates. By default the light falls from the top left
        // of the bounds to the bottom right; beyond the points the end colours continue.
        fill.Shader = SKShader.CreateLinearGradient(from ?? new SKPoint(bounds.Left, bounds.Top), to ?? new SKPoint(bounds.Right, bounds.Bottom),
            [light, dark], SKShaderTileMode.Clamp);
        c.DrawPath(path, fill);
    }

    /// <summary>
    /// Uses Shape's default outline and gradient; for others, pass a Polygon to Shape directly.
    /// </summary>
    public static void Poly(SKCanvas c, SKColor light, SKColor dark, params float[] xy)
    {
        using var path = Polygon(xy);
        Shape(c, path, light, dark);
    }

    /// <summary>A stroked line over a darker, wider one, round at its ends.</summary>
    public static void Line(SKCanvas c, float width, SKColor colour, Action<SKPathBuilder> draw, bool outlined = true)
    {
        using var path = Path(draw);
        if (outlined)
        {
            // Adds 2 units of ink on each side whatever the width, so thin lines look heavier: 1.4
            // gets a rim of 5.4.
            using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width + 4, Color = Ink, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
            c.DrawPath(path, rim);
        }
        using var ink = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, Color = colour, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        c.DrawPath(path, ink);
    }

    public static void Glow(SKCanvas c, float x, float y, float radius, SKColor colour)
    {
        using var glow = new SKPaint { IsAntialias = true };
        // Fades to the same colour at alpha 0, so the hue holds to the edge, where circle and
        // gradient end together.
        glow.Shader = SKShader.CreateRadialGradient(new SKPoint(x, y), radius, [colour, colour.WithAlpha(0)], SKShaderTileMode.Clamp);
        c.DrawCircle(x, y, radius, glow);
    }

    /// <summary>A four-pointed twinkle.</summary>
    public static void Sparkle(SKCanvas c, float x, float y, float size, SKColor colour)
    {
        // WithAlpha replaces the colour's own alpha, so the halo has 110 even round a fainter
        // star.
        Glow(c, x, y, size * 1.2f, colour.WithAlpha(110));
        using var star = Polygon(x, y - size, x + size * 0.22f, y - size * 0.22f, x + size, y, x + size * 0.22f, y + size * 0.22f,
            x, y + size, x - size * 0.22f, y + size * 0.22f, x - size, y, x - size * 0.22f, y - size * 0.22f);
        using var fill = new SKPaint { IsAntialias = true, Color = colour };
        c.DrawPath(star, fill);
    }

    /// <summary>A many-pointed burst, the flash of a blow or an explosion.</summary>
    public static void Burst(SKCanvas c, float x, float y, float outer, float inner, int points, SKColor light, SKColor dark, float turn = 0)
    {
        using var builder = new SKPathBuilder();
        for (var i = 0; i < points * 2; i++)
        {
            // Corners alternate between the outer and inner radius, two for each point. Five
            // points give ten corners 36 degrees apart, the first an outer one in the direction of
            // turn.
            var angle = turn + i * MathF.PI / points;
            var radius = i % 2 == 0 ? outer : inner;
            var point = new SKPoint(x + radius * MathF.Cos(angle), y + radius * MathF.Sin(angle));
            if (i == 0) builder.MoveTo(point); else builder.LineTo(point);
        }
        builder.Close();
        using var burst = builder.Detach();
        // The gradient runs from top to bottom whatever the turn, so the light stays above.
        Shape(c, burst, light, dark, 2, new SKPoint(x, y - outer), new SKPoint(x, y + outer));
    }

    /// <summary>
    /// Returns the unit vector from the first point to the second. The points must differ: equal
    /// ones divide 0 by 0 and give NaN, which would spread to every corner built from it.
    /// </summary>
    public static (float X, float Y) Along(float x0, float y0, float x1, float y1)
    {
        var length = MathF.Sqrt((x1 - x0) * (x1 - x0) + (y1 - y0) * (y1 - y0));
        return ((x1 - x0) / length, (y1 - y0) / length);
    }

    /// <summary>A sword from its guard (gx, gy) to its tip, the grip and pommel behind the guard.</summary>
    public static void Sword(SKCanvas c, float gx, float gy, float tx, float ty, float width, SKColor? edge = null)
    {
        var (dx, dy) = Along(gx, gy, tx, ty);
        // (nx, ny) is the direction turned a quarter, so a corner is the guard plus so much along
        // d and so much across n.
        float nx = -dy, ny = dx, h = width / 2;
        var length = MathF.Sqrt((tx - gx) * (tx - gx) + (ty - gy) * (ty - gy));
        // Where the blade starts to narrow. For the crest's sword, 73.6 long and 7 wide, that is
        // 73.6 - 7.7 = 65.9 from the guard. The sword must be longer than 1.1 widths, or this
        // falls behind the guard.
        var shoulder = length - width * 1.1f;
        // Grip and pommel have set sizes, reaching about 16 behind the guard whatever the blade's
        // width, so leave room for them.
        Line(c, 4.5f, WoodDark, b => { b.MoveTo(gx - dx * 2, gy - dy * 2); b.LineTo(gx - dx * 11, gy - dy * 11); });
        using (var pommel = Path(b => b.AddCircle(gx - dx * 13, gy - dy * 13, 3.2f)))
            Shape(c, pommel, Brass, BrassDark, 1.5f);
        // Shaded from one edge to the other, across the blade, so the shading turns with the
        // sword.
        using (var blade = Polygon(gx + nx * h, gy + ny * h, gx + dx * shoulder + nx * h, gy + dy * shoulder + ny * h, tx, ty,
            gx + dx * shoulder - nx * h, gy + dy * shoulder - ny * h, gx - nx * h, gy - ny * h))
            Shape(c, blade, edge ?? SteelLight, SteelDark, 2.2f, new SKPoint(gx + nx * h, gy + ny * h), new SKPoint(gx - nx * h, gy - ny * h));
        Line(c, 1.4f, White.WithAlpha(200), b => { b.MoveTo(gx + dx * 3, gy + dy * 3); b.LineTo(gx + dx * shoulder, gy + dy * shoulder); }, outlined: false);
        var guard = width * 1.5f;
        // Drawn last to cover the joint of blade and grip: 3 blade widths across and 4 thick.
        Poly(c, Brass, BrassDark,
            gx + nx * guard + dx * 2, gy + ny * guard + dy * 2, gx - nx * guard + dx * 2, gy - ny * guard + dy * 2,
            gx - nx * guard - dx * 2, gy - ny * guard - dy * 2, gx + nx * guard - dx * 2, gy + ny * guard - dy * 2);
    }

    /// <summary>An arrow from its nock to its tip, with a steel head and two feathers.</summary>
    public static void ArrowShape(SKCanvas c, float ax, float ay, float tx, float ty, SKColor feather, float scale = 1)
    {
        var (dx, dy) = Along(ax, ay, tx, ty);
        float nx = -dy, ny = dx, head = 9 * scale, half = 4.5f * scale;
        // The base of the head. The shaft stops here, short of the tip, so it does not show beyond
        // the point.
        float bx = tx - dx * head, by = ty - dy * head;
        Line(c, 2.6f * scale, WoodLight, b => { b.MoveTo(ax, ay); b.LineTo(bx, by); });
        foreach (var side in new[] { 1f, -1f })
        {
            // One feather per pass; side flips the offsets across the shaft, which makes the pair
            // mirror images.
            Poly(c, feather, Dark(feather, 0.45f),
                ax, ay, ax + dx * 9 * scale, ay + dy * 9 * scale,
                ax + dx * 5 * scale + nx * side * 5 * scale, ay + dy * 5 * scale + ny * side * 5 * scale,
                ax - dx * 2 * scale + nx * side * 5 * scale, ay - dy * 2 * scale + ny * side * 5 * scale);
        }
        // The third corner lies 2 * scale ahead of the base, which notches the back of the head
        // and sweeps its barbs.
        using var tip = Polygon(tx, ty, bx + nx * half, by + ny * half, bx + dx * 2 * scale, by + dy * 2 * scale, bx - nx * half, by - ny * half);
        Shape(c, tip, SteelLight, SteelDark, 1.8f);
    }

    /// <summary>A war hammer: a wooden haft from its butt to the head's middle, a steel head across it with a brass band.</summary>
    public static void HammerShape(SKCanvas c, float bx, float by, float hx, float hy, float headLength, float headDepth)
    {
        var (dx, dy) = Along(bx, by, hx, hy);
        // headLength is measured across the haft and headDepth along it; both are halved because
        // the corners are set from the head's middle.
        float nx = -dy, ny = dx, l = headLength / 2, d = headDepth / 2;
        // Runs 3 past the middle so the head, painted afterwards, sits over the haft's end.
        Line(c, 5, WoodLight, b => { b.MoveTo(bx, by); b.LineTo(hx + dx * 3, hy + dy * 3); });
        using (var head = Polygon(hx + nx * l + dx * d, hy + ny * l + dy * d, hx - nx * l + dx * d, hy - ny * l + dy * d,
            hx - nx * l - dx * d, hy - ny * l - dy * d, hx + nx * l - dx * d, hy + ny * l - dy * d))
            Shape(c, head, SteelLight, SteelDark, 2.4f, new SKPoint(hx + dx * d, hy + dy * d), new SKPoint(hx - dx * d, hy - dy * d));
        // Half the band's width, so the brass covers 6.4 of the head's length and its full depth.
        var band = 3.2f;
        Poly(c, Brass, BrassDark, hx + nx * band + dx * d, hy + ny * band + dy * d, hx - nx * band + dx * d, hy - ny * band + dy * d,
            hx - nx * band - dx * d, hy - ny * band - dy * d, hx + nx * band - dx * d, hy + ny * band - dy * d);
    }

    /// <summary>A flame standing on (x, y), height tall.</summary>
    public static SKPath Flame(float x, float y, float width, float height) => Path(b =>
    {
        float w = width / 2;
        // Starts at the foot, climbs the left side with a notch at about 0.4 of the height,
        // reaches the tip slightly right of centre and returns down the right. The sides differ,
        // so mirroring changes the look.
        b.MoveTo(x, y);
        b.CubicTo(x - w * 1.1f, y, x - w * 1.2f, y - height * 0.45f, x - w * 0.45f, y - height * 0.62f);
        b.QuadTo(x - w * 0.45f, y - height * 0.4f, x - w * 0.1f, y - height * 0.38f);
        b.QuadTo(x - w * 0.5f, y - height * 0.75f, x + w * 0.05f, y - height);
        b.QuadTo(x + w * 0.15f, y - height * 0.7f, x + w * 0.5f, y - height * 0.6f);
        b.CubicTo(x + w * 1.3f, y - height * 0.4f, x + w * 1.1f, y, x, y);
        b.Close();
    });

    public static void Fireball(SKCanvas c, float x, float y, float width, float height)
    {
        using var outer = Flame(x, y, width, height);
        Shape(c, outer, new SKColor(255, 190, 60), new SKColor(200, 40, 16), 2.2f, new SKPoint(x, y - height), new SKPoint(x, y));
        // The core starts 2 higher and takes 0.55 of the width and 0.62 of the height, which
        // leaves the outer flame showing round it.
        using var inner = Flame(x, y - 2, width * 0.55f, height * 0.62f);
        Shape(c, inner, new SKColor(255, 250, 210), new SKColor(255, 190, 50), 0, new SKPoint(x, y - height * 0.6f), new SKPoint(x, y));
    }

    /// <summary>Curved speed lines trailing behind something moving along (dx, dy).</summary>
    public static void Streaks(SKCanvas c, float x, float y, float dx, float dy, float spread, int count, SKColor colour, float length = 14)
    {
        // (dx, dy) should be a unit vector, as Along returns; a longer one would stretch both
        // spacing and length.
        float nx = -dy, ny = dx;
        for (var i = 0; i < count; i++)
        {
            // Centres the lines on (x, y): three at a spread of 4 lie at -4, 0 and 4.
            var offset = (i - (count - 1) / 2f) * spread;
            // Outer lines are shorter: at offset 4 of three, 14 * (1 - 4 / 12) = 9.3. With a
            // positive spread each keeps more than half the length. A spread of 0 divides by zero,
            // while a count of 0 draws nothing.
            var l = length * (1 - MathF.Abs(offset) / (spread * count));
            float sx = x + nx * offset, sy = y + ny * offset;
            Line(c, 2.4f, colour, b => { b.MoveTo(sx, sy); b.LineTo(sx - dx * l, sy - dy * l); }, outlined: false);
        }
    }

    /// <summary>A tapering crescent, a weapon's trail, from start to end bulging towards the control point.</summary>
    public static void Trail(SKCanvas c, float x0, float y0, float cx, float cy, float x1, float y1, float thickness, SKColor colour)
    {
        float mx = (x0 + x1) / 2, my = (y0 + y1) / 2;
        // Pulls the return curve's control point towards the middle of the chord. Thickness 0
        // leaves no area, and 1 makes the return edge straight. With the control 20 from the
        // chord, 0.5 gives a crescent 5 wide at its middle.
        float ix = cx + (mx - cx) * thickness, iy = cy + (my - cy) * thickness;
        using var crescent = Path(b => { b.MoveTo(x0, y0); b.QuadTo(cx, cy, x1, y1); b.QuadTo(ix, iy, x0, y0); b.Close(); });
        using var fill = new SKPaint { IsAntialias = true };
        // Clear at the start and white at the end, so the order of the two ends sets which way the
        // trail seems to move.
        fill.Shader = SKShader.CreateLinearGradient(new SKPoint(x0, y0), new SKPoint(x1, y1), [colour.WithAlpha(0), colour.WithAlpha(230), White], [0, 0.6f, 1], SKShaderTileMode.Clamp);
        c.DrawPath(crescent, fill);
    }
}
