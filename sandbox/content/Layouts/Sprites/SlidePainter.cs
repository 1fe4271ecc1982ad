/*
 * Paints the slide show's dusk landscapes in code, on a grid of 320 by 180 units. PaintFine fits
 * that grid to a target rectangle and calls Paint, which picks a palette by index and lays the
 * scene down from back to front: sky, stars, sun, haze, four ranges of hills, the slide's own
 * scenery, firs and a vignette. The order matters, since later layers hide the feet and edges of
 * earlier ones. Nothing is kept between calls, and the stars come from a seed, so a slide looks
 * the same each time it is painted. The internal helpers draw single elements and take their place
 * and colour from the caller.
 */
using SkiaSharp;

namespace Ostrel.Content.Layouts.Sprites;

/// <summary>
/// The slide show's pictures: layered landscapes at dusk, drawn on a small grid and shown full screen. One divided
/// kingdom, two banners facing each other, the road that begins the story.
/// </summary>
public static class SlidePainter
{
    /// <summary>
    /// The size of the grid that the fixed lengths below are measured in. Ridge also walks its
    /// crest across this width, so a change here alters the hills as well as the scale in
    /// PaintFine.
    /// </summary>
    public const int Width = 320;
    public const int Height = 180;
    /// <summary>
    /// Slides are numbered 0 to 2. Paint does not reject other numbers: they get the palette and
    /// scenery of slide 2, while the sun, stars and hills still shift with the index.
    /// </summary>
    public const int Count = 3;

    /// <summary>
    /// How many pixels the slide show's own pictures give each point of the grid: they fill the screen alone, so they
    /// are painted finer than the loading screens that share the grid, and their edges stay sharp at 1280 x 720.
    /// </summary>
    public const int Detail = 2;

    /// <summary>A slide on the grid, scaled to fill <paramref name="r"/>.</summary>
    public static void PaintFine(SKCanvas c, SKRect r, int index)
    {
        // Translate comes before Scale so that the offset stays in the target's own units. A
        // target of 640 by 360 gives a scale of 2, and Restore puts the caller's matrix back.
        c.Save();
        c.Translate(r.Left, r.Top);
        c.Scale(r.Width / Width, r.Height / Height);
        Paint(c, new SKRect(0, 0, Width, Height), index);
        c.Restore();
    }

    /// <summary>
    /// Expects r to have the grid's size, as PaintFine passes it. Positions follow r, but many
    /// lengths, such as the banners' poles and the birds, are fixed grid units and would not grow
    /// with a larger rectangle.
    /// </summary>
    public static void Paint(SKCanvas c, SKRect r, int index)
    {
        var (top, horizon, sun) = index switch
        {
            0 => (new SKColor(0x1b, 0x24, 0x3f), new SKColor(0xd9, 0x8a, 0x55), new SKColor(0xff, 0xd8, 0x9a)),
            1 => (new SKColor(0x2a, 0x18, 0x2c), new SKColor(0xc8, 0x5a, 0x3c), new SKColor(0xff, 0xb0, 0x70)),
            _ => (new SKColor(0x16, 0x2c, 0x44), new SKColor(0xe6, 0xb0, 0x6a), new SKColor(0xff, 0xef, 0xc0)),
        };
        Sky(c, r, top, horizon);
        Stars(c, r, index);
        // The sun moves right from slide to slide, at 0.3, 0.5 and 0.7 of the width, which is x
        // 96, 160 and 224 on the grid. It stands just below mid-height, so the hills drawn later
        // cover its lower part.
        Sun(c, new SKPoint(r.Left + r.Width * (0.3f + 0.2f * index), r.Top + r.Height * 0.52f), r.Height * 0.5f, sun);
        TitlePainter.Haze(c, r, r.Top + r.Height * 0.5f, sun.WithAlpha(60));
        var near = new SKColor(0x0b, 0x0d, 0x12);
        for (var layer = 0; layer < 4; layer++)
        {
            // The realms' fortresses stand on the middle hills, their feet behind the nearer ones.
            if (index == 0 && layer == 2)
            {
                var glint = Blend(horizon, sun, 0.6f).WithAlpha(170);
                // Drawing here, before the third range, lets that range and the last one cover the
                // walls' feet. The sun of slide 0 is at x 96, between the fortresses at x 64 and
                // 256, hence sunward 1 for the left one and -1 for the right.
                Fortress(c, r.Left + r.Width * 0.2f, r.Top + r.Height * 0.63f, 1f, near, glint, TitlePainter.Red, sunward: 1);
                Fortress(c, r.Left + r.Width * 0.8f, r.Top + r.Height * 0.65f, 0.85f, near, glint, TitlePainter.Blue, sunward: -1);
            }
            var depth = layer / 3f;
            // Nearer hills are darker: the share of near-black rises from 0.3 on the farthest
            // range through about 0.52 and 0.73 to 0.95 on the nearest.
            var ridge = Blend(Blend(horizon, top, 0.55f), new SKColor(0x0c, 0x0e, 0x14), 0.3f + depth * 0.65f);
            // Each range sits lower and rolls less than the one behind: on the grid the baselines
            // are 90, 108, 126 and 144, the amplitudes about 16.2, 14, 11.9 and 9.7. The seed
            // gives each range of the three slides a different outline.
            Ridge(c, r, r.Top + r.Height * (0.5f + layer * 0.1f), r.Height * (0.09f - layer * 0.012f), index * 7 + layer * 3, ridge);
        }
        switch (index)
        {
            case 0:
                // The river between the realms holds the last of the sky.
                River(c, r, Blend(top, sun, 0.4f));
                Birds(c, r.Left + r.Width * 0.5f, r.Top + r.Height * 0.24f);
                break;
            case 1:
                // The poles stand at 0.2 and 0.8 of the width, and the second flag is mirrored so
                // that both stream towards the middle.
                Banner(c, r.Left + r.Width * 0.2f, r.Top + r.Height * 0.86f, new SKColor(0xb8, 0x2e, 0x2a), near, mirror: false);
                Banner(c, r.Left + r.Width * 0.8f, r.Top + r.Height * 0.86f, new SKColor(0x2f, 0x5f, 0xb8), near, mirror: true);
                break;
            default:
                Road(c, r, new SKColor(0xd8, 0xb8, 0x84, 200));
                Lamps(c, r);
                Birds(c, r.Left + r.Width * 0.7f, r.Top + r.Height * 0.3f);
                break;
        }
        // Firs stand dark in the near corners, framing the view.
        TitlePainter.Pines(c, r);
        // Comes last so that it darkens the corners of the whole picture, firs included.
        Vignette(c, r);
    }

    /// <summary>A scatter of faint stars in the upper sky, the same for the same slide.</summary>
    private static void Stars(SKCanvas c, SKRect r, int seed)
    {
        // The fixed seed keeps the stars from jumping between repaints. The values are drawn in
        // the order x, y, alpha, radius, so an extra call to random in the loop would move the
        // stars that follow.
        var random = new Random(31 + seed);
        using var star = new SKPaint { IsAntialias = true };
        for (var i = 0; i < 40; i++)
        {
            float x = r.Left + (float)random.NextDouble() * r.Width, y = r.Top + (float)random.NextDouble() * r.Height * 0.32f;
            // Alpha runs from 70 to 189, because the upper bound of Next is exclusive.
            star.Color = new SKColor(255, 240, 214, (byte)(70 + random.Next(120)));
            c.DrawCircle(x, y, 0.35f + 0.45f * (float)random.NextDouble(), star);
        }
    }

    /// <summary>A few birds far off, each two strokes.</summary>
    private static void Birds(SKCanvas c, float x, float y)
    {
        using var ink = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 0.9f, Color = new SKColor(20, 18, 24, 200), StrokeCap = SKStrokeCap.Round };
        foreach (var (dx, dy, size) in new[] { (0f, 0f, 4f), (9f, 3f, 3f), (-7f, 5f, 2.6f) })
        {
            // Both strokes meet at the bird's lowest point, with the wing tips 0.4 of its size
            // higher. A bird of size 4 spans 8 units and rises 1.6, and the round caps close the
            // joint.
            c.DrawLine(x + dx - size, y + dy - size * 0.4f, x + dx, y + dy, ink);
            c.DrawLine(x + dx, y + dy, x + dx + size, y + dy - size * 0.4f, ink);
        }
    }

    /// <summary>Lamps glowing along both sides of the road as it winds towards the horizon.</summary>
    private static void Lamps(SKCanvas c, SKRect r)
    {
        using var glow = new SKPaint { IsAntialias = true };
        // The lamps come in pairs, left and right, from near to far, shrinking and closing in to
        // suggest distance. Their places are set by hand to flank the curve in Road, so a change
        // to that curve needs new fractions here.
        foreach (var (fx, fy, size) in new[] { (0.33f, 0.9f, 1f), (0.66f, 0.88f, 1f), (0.4f, 0.76f, 0.7f), (0.57f, 0.76f, 0.7f), (0.45f, 0.68f, 0.5f), (0.54f, 0.68f, 0.5f) })
        {
            var at = new SKPoint(r.Left + r.Width * fx, r.Top + r.Height * fy);
            // The gradient is fixed to a point on the canvas and not to the circle, so each lamp
            // needs its own. The radii come to 6, 4.2 and 3 units.
            glow.Shader = SKShader.CreateRadialGradient(at, 6f * size, [new SKColor(255, 210, 130, 200), new SKColor(255, 170, 80, 0)], [0, 1], SKShaderTileMode.Clamp);
            c.DrawCircle(at, 6f * size, glow);
            glow.Shader = null;
        }
    }

    internal static void Sky(SKCanvas c, SKRect r, SKColor top, SKColor horizon)
    {
        using var paint = new SKPaint();
        // The fade ends at 62% of the height, and Clamp keeps the horizon colour from there to the
        // foot. Both points share one x because only the vertical distance counts.
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, r.Top), new SKPoint(0, r.Top + r.Height * 0.62f), [top, horizon], SKShaderTileMode.Clamp);
        c.DrawRect(r, paint);
    }

    internal static void Sun(SKCanvas c, SKPoint at, float radius, SKColor colour)
    {
        using var glow = new SKPaint { IsAntialias = true };
        // The glow falls quickly to alpha 60 at a quarter of the radius, then slowly to nothing.
        // With the radius of 90 that Paint passes on the grid, that point lies 22.5 units out, and
        // the solid disc drawn on top reaches 10.8.
        glow.Shader = SKShader.CreateRadialGradient(at, radius, [colour.WithAlpha(200), colour.WithAlpha(60), colour.WithAlpha(0)], [0, 0.25f, 1], SKShaderTileMode.Clamp);
        c.DrawCircle(at, radius, glow);
        using var disc = new SKPaint { IsAntialias = true, Color = colour };
        c.DrawCircle(at, radius * 0.12f, disc);
    }

    /// <summary>A line of hills from a few summed waves, filled down to the picture's foot.</summary>
    internal static void Ridge(SKCanvas c, SKRect r, float baseline, float amplitude, int seed, SKColor colour)
    {
        using var pathBuilder = new SKPathBuilder();
        pathBuilder.MoveTo(r.Left, r.Bottom);
        // Steps of 4 divide the width of 320 evenly, so the last point lands exactly on the right
        // edge. The steps are grid units added to r.Left, so r has to be Width wide for the crest
        // to span it.
        for (var x = 0; x <= Width; x += 4)
        {
            var t = x / (float)Width;
            // The three weights add up to 1, so the crest stays within one amplitude of the
            // baseline. The quicker waves weigh less and serve as detail. The seed shifts each
            // wave by a different amount, so a new seed changes the shape and does not merely
            // slide it sideways.
            var y = baseline - amplitude * (MathF.Sin(t * 6.1f + seed) * 0.6f + MathF.Sin(t * 13.7f + seed * 1.7f) * 0.3f + MathF.Sin(t * 29f + seed * 0.3f) * 0.1f);
            pathBuilder.LineTo(r.Left + x, y);
        }
        pathBuilder.LineTo(r.Right, r.Bottom);
        pathBuilder.Close();
        using var paint = new SKPaint { IsAntialias = true, Color = colour };
        using var path = pathBuilder.Detach();
        c.DrawPath(path, paint);
    }

    internal static void Castle(SKCanvas c, float x, float ground, float scale, SKColor colour)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = colour };
        var w = 36 * scale;
        // The body runs 40 units below the ground line whatever the scale, so that hills drawn
        // afterwards can cover its base without leaving a gap.
        c.DrawRect(new SKRect(x - w / 2, ground - 22 * scale, x + w / 2, ground + 40), paint);
        // The offsets are already scaled but the heights are not, so h is multiplied inside the
        // loop. At scale 1 the side towers rise 34 units and the middle one 46, and each roof adds
        // 10 more and overhangs by 2 on both sides.
        foreach (var (dx, h) in new[] { (-w / 2, 34f), (w / 2 - 9 * scale, 34f), (-4 * scale, 46f) })
        {
            var left = x + dx;
            c.DrawRect(new SKRect(left, ground - h * scale, left + 9 * scale, ground + 40), paint);
            using var roofBuilder = new SKPathBuilder();
            roofBuilder.MoveTo(left - 2 * scale, ground - h * scale);
            roofBuilder.LineTo(left + 4.5f * scale, ground - (h + 10) * scale);
            roofBuilder.LineTo(left + 11 * scale, ground - h * scale);
            roofBuilder.Close();
            using var roof = roofBuilder.Detach();
            c.DrawPath(roof, paint);
        }
    }

    /// <summary>
    /// A realm's fortress in silhouette: a crenellated curtain wall between two round towers, a tall keep behind it
    /// under its pennant, a lit gate and windows, and a thin glint down the edges that face the sun
    /// (<paramref name="sunward"/> 1 when the sun lies to the right, -1 to the left).
    /// </summary>
    private static void Fortress(SKCanvas c, float x, float ground, float s, SKColor stone, SKColor glint, SKColor realm, int sunward)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = stone };
        using var edge = new SKPaint { IsAntialias = true, Color = glint, Style = SKPaintStyle.Stroke, StrokeWidth = 0.6f };
        // Measured in grid units without the scale, this leaves plenty of wall below the ground
        // line for the nearer hills to hide.
        var foot = ground + 60;
        // The keep, behind the wall.
        var keep = new SKRect(x - 8 * s, ground - 40 * s, x + 8 * s, foot);
        c.DrawRect(keep, paint);
        Merlons(c, keep.Left, keep.Right, keep.Top, s, paint);
        Roof(c, x, keep.Top - 3 * s, 10 * s, 15 * s, paint);
        float keepSide = sunward > 0 ? keep.Right : keep.Left;
        // The glint stops where the curtain wall's top begins, since the keep stands behind the
        // wall from there down.
        c.DrawLine(keepSide, keep.Top, keepSide, ground - 14 * s, edge);
        // The curtain wall with its walk.
        var wall = new SKRect(x - 30 * s, ground - 14 * s, x + 30 * s, foot);
        c.DrawRect(wall, paint);
        Merlons(c, wall.Left, wall.Right, wall.Top, s, paint);
        // The towers at its ends.
        foreach (var side in new[] { -1, 1 })
        {
            var tower = new SKRect(x + side * 30 * s - 6 * s, ground - 28 * s, x + side * 30 * s + 6 * s, foot);
            c.DrawRect(tower, paint);
            Merlons(c, tower.Left, tower.Right, tower.Top, s, paint);
            Roof(c, tower.MidX, tower.Top - 3 * s, 8 * s, 11 * s, paint);
            // Only the tower on the sun's side gets a glint, along its outer edge, which is the
            // one facing the light.
            if (side == sunward)
                c.DrawLine(sunward > 0 ? tower.Right : tower.Left, tower.Top, sunward > 0 ? tower.Right : tower.Left, ground + 6 * s, edge);
        }
        using var lamp = new SKPaint { IsAntialias = true };
        // The gate, lit from within.
        var gate = new SKRect(x - 3 * s, ground - 6 * s, x + 3 * s, ground);
        lamp.Shader = SKShader.CreateRadialGradient(new SKPoint(gate.MidX, gate.Bottom), 6 * s, [new SKColor(255, 190, 110, 90), new SKColor(255, 160, 80, 0)], SKShaderTileMode.Clamp);
        c.DrawCircle(gate.MidX, gate.Bottom, 6 * s, lamp);
        // While a shader is set, the paint's colour gives no hue, so it has to be cleared before
        // the plain fill of the arch. The window loop below does the same for each pane.
        lamp.Shader = null;
        lamp.Color = new SKColor(0xd8, 0x8c, 0x48);
        using (var arch = new SKPathBuilder())
        {
            arch.MoveTo(gate.Left, gate.Bottom);
            arch.LineTo(gate.Left, gate.Top + 3 * s);
            // Starting at 180 degrees and sweeping 180 takes the arc from the left side over the
            // top to the right. The box is as wide as the gate and 6 units high at scale 1, so it
            // forms a half circle above 3 units of straight side.
            arch.ArcTo(new SKRect(gate.Left, gate.Top, gate.Right, gate.Top + 6 * s), 180, 180, false);
            arch.LineTo(gate.Right, gate.Bottom);
            arch.Close();
            using var path = arch.Detach();
            c.DrawPath(path, lamp);
        }
        // Two windows lie on the keep, one on each tower and two on the wall, at heights picked by
        // hand. A window has to move along with the part it sits on. Each glow is drawn before its
        // pane so that the pane stays crisp.
        foreach (var (wx, wy) in new[] { (x - 3 * s, ground - 31 * s), (x + 3 * s, ground - 24 * s), (x - 30 * s, ground - 20 * s), (x + 30 * s, ground - 18 * s), (x - 17 * s, ground - 7 * s), (x + 16 * s, ground - 8 * s) })
        {
            lamp.Shader = SKShader.CreateRadialGradient(new SKPoint(wx, wy), 3 * s, [new SKColor(255, 200, 112, 90), new SKColor(255, 200, 112, 0)], SKShaderTileMode.Clamp);
            c.DrawCircle(wx, wy, 3 * s, lamp);
            lamp.Shader = null;
            lamp.Color = new SKColor(0xff, 0xc8, 0x70);
            c.DrawRoundRect(new SKRect(wx - 0.7f * s, wy - 1.3f * s, wx + 0.7f * s, wy + 1.1f * s), 0.5f, 0.5f, lamp);
        }
        // The realm's pennant streams from a staff on the keep's peak.
        var peak = new SKPoint(x, keep.Top - 18 * s);
        using var staff = new SKPaint { IsAntialias = true, Color = stone, StrokeWidth = 0.8f, Style = SKPaintStyle.Stroke };
        c.DrawLine(peak.X, peak.Y, peak.X, peak.Y - 9 * s, staff);
        using var flagBuilder = new SKPathBuilder();
        // The flag hangs from the staff's top and is fixed over its upper 4 units, from 9 down to
        // 5 above the peak. It streams to the right on both fortresses, whatever sunward says.
        flagBuilder.MoveTo(peak.X, peak.Y - 9 * s);
        flagBuilder.CubicTo(peak.X + 3 * s, peak.Y - 10 * s, peak.X + 5 * s, peak.Y - 7.5f * s, peak.X + 9 * s, peak.Y - 8 * s);
        flagBuilder.LineTo(peak.X + 8 * s, peak.Y - 5 * s);
        flagBuilder.CubicTo(peak.X + 5 * s, peak.Y - 4.5f * s, peak.X + 3 * s, peak.Y - 6 * s, peak.X, peak.Y - 5 * s);
        flagBuilder.Close();
        using var flag = flagBuilder.Detach();
        using var cloth = new SKPaint { IsAntialias = true, Color = realm };
        c.DrawPath(flag, cloth);
    }

    /// <summary>The teeth along the top of a wall or tower, <paramref name="s"/> the fortress's scale.</summary>
    private static void Merlons(SKCanvas c, float left, float right, float top, float s, SKPaint paint)
    {
        float width = 2.4f * s, gap = 1.8f * s;
        // Draws only teeth that fit whole, and the 0.01 forgives float rounding at the right end.
        // At scale 1 the step is 4.2, so the keep's 16 units hold 4 teeth and the 60 of the wall
        // hold 14. The scale must be above zero, or x would not move towards the right end.
        for (var x = left; x + width <= right + 0.01f; x += width + gap)
            c.DrawRect(new SKRect(x, top - 2.6f * s, x + width, top), paint);
    }

    /// <summary>
    /// The eave is the y of the lower edge. As y grows downward, the tip is found by subtracting
    /// the height.
    /// </summary>
    private static void Roof(SKCanvas c, float x, float eave, float halfWidth, float height, SKPaint paint)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(x - halfWidth, eave);
        builder.LineTo(x, eave - height);
        builder.LineTo(x + halfWidth, eave);
        builder.Close();
        using var roof = builder.Detach();
        c.DrawPath(roof, paint);
    }

    /// <summary>A river catching the last of the light, winding from the far hills to the picture's foot.</summary>
    private static void River(SKCanvas c, SKRect r, SKColor light)
    {
        using var builder = new SKPathBuilder();
        // X and Y turn fractions of the picture into canvas positions, so the banks follow the
        // size and place of r.
        float Y(float t) => r.Top + r.Height * t;
        float X(float t) => r.Left + r.Width * t;
        // The outline goes down the left bank, across the foot and back up the right bank. On the
        // grid it widens from about 3 units at the far end to 48 at the foot, and it stops at 1.02
        // of the height so that its cut end falls below the picture.
        builder.MoveTo(X(0.495f), Y(0.7f));
        builder.CubicTo(X(0.54f), Y(0.75f), X(0.41f), Y(0.8f), X(0.42f), Y(0.88f));
        builder.CubicTo(X(0.43f), Y(0.94f), X(0.5f), Y(0.97f), X(0.47f), Y(1.02f));
        builder.LineTo(X(0.62f), Y(1.02f));
        builder.CubicTo(X(0.6f), Y(0.95f), X(0.5f), Y(0.92f), X(0.49f), Y(0.87f));
        builder.CubicTo(X(0.48f), Y(0.8f), X(0.56f), Y(0.75f), X(0.505f), Y(0.7f));
        builder.Close();
        using var path = builder.Detach();
        using var water = new SKPaint { IsAntialias = true };
        water.Shader = SKShader.CreateLinearGradient(new SKPoint(0, Y(0.7f)), new SKPoint(0, r.Bottom), [light.WithAlpha(200), light.WithAlpha(110)], SKShaderTileMode.Clamp);
        c.DrawPath(path, water);
        // Glints on the water, longer where it is near.
        using var glint = new SKPaint { IsAntialias = true, Color = new SKColor(255, 232, 190, 150), StrokeWidth = 0.6f, StrokeCap = SKStrokeCap.Round };
        foreach (var (fx, fy, length) in new[] { (0.5f, 0.73f, 2f), (0.47f, 0.8f, 3f), (0.46f, 0.87f, 4f), (0.5f, 0.94f, 5f) })
            c.DrawLine(X(fx) - length / 2, Y(fy), X(fx) + length / 2, Y(fy), glint);
    }

    internal static void Banner(SKCanvas c, float x, float ground, SKColor cloth, SKColor pole, bool mirror)
    {
        // Only the horizontal offsets are multiplied by side, so a mirrored flag keeps its heights
        // and streams to the left.
        var side = mirror ? -1 : 1;
        using var stick = new SKPaint { IsAntialias = true, Color = pole, StrokeWidth = 2.5f, Style = SKPaintStyle.Stroke };
        c.DrawLine(x, ground, x, ground - 78, stick);
        using var flagBuilder = new SKPathBuilder();
        flagBuilder.MoveTo(x, ground - 76);
        flagBuilder.CubicTo(x + side * 14, ground - 82, x + side * 22, ground - 70, x + side * 36, ground - 74);
        flagBuilder.LineTo(x + side * 34, ground - 52);
        // The lower edge repeats the heights of the upper one 22 units down, so the cloth keeps
        // its depth along the wave. Change both curves together.
        flagBuilder.CubicTo(x + side * 22, ground - 48, x + side * 14, ground - 60, x, ground - 54);
        flagBuilder.Close();
        using var paint = new SKPaint { IsAntialias = true, Color = cloth };
        using var flag = flagBuilder.Detach();
        c.DrawPath(flag, paint);
    }

    internal static void Road(SKCanvas c, SKRect r, SKColor colour)
    {
        using var pathBuilder = new SKPathBuilder();
        // Traces the left edge up to the far end and the right edge back down. The road narrows
        // from 0.22 of the width at the foot to 0.01 at 0.64 of the height, about 70 units down to
        // 3 on the grid.
        pathBuilder.MoveTo(r.Left + r.Width * 0.38f, r.Bottom);
        pathBuilder.CubicTo(r.Left + r.Width * 0.55f, r.Top + r.Height * 0.85f, r.Left + r.Width * 0.42f, r.Top + r.Height * 0.72f, r.Left + r.Width * 0.5f, r.Top + r.Height * 0.64f);
        pathBuilder.LineTo(r.Left + r.Width * 0.51f, r.Top + r.Height * 0.64f);
        pathBuilder.CubicTo(r.Left + r.Width * 0.46f, r.Top + r.Height * 0.74f, r.Left + r.Width * 0.64f, r.Top + r.Height * 0.86f, r.Left + r.Width * 0.6f, r.Bottom);
        pathBuilder.Close();
        using var paint = new SKPaint { IsAntialias = true, Color = colour };
        using var path = pathBuilder.Detach();
        c.DrawPath(path, paint);
    }

    internal static void Vignette(SKCanvas c, SKRect r)
    {
        using var paint = new SKPaint();
        // The inner 55% of the radius stays clear. On the grid the radius is 224, so shading
        // begins about 123 units from the centre: the middle of the top edge, 90 away, is
        // untouched, while a corner, about 184 away, gets an alpha near 90.
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(r.MidX, r.MidY), r.Width * 0.7f,
            [SKColors.Transparent, new SKColor(0, 0, 0, 150)], [0.55f, 1], SKShaderTileMode.Clamp);
        c.DrawRect(r, paint);
    }

    /// <summary>
    /// Mixes each channel in a straight line, with t 0 giving a and 1 giving b, and drops the
    /// fraction: red 217 towards 27 at 0.55 gives 112. Keep t within 0 to 1 so that the channels
    /// stay in byte range. The result is opaque whatever the inputs' alpha, so callers that want
    /// transparency add it afterwards.
    /// </summary>
    internal static SKColor Blend(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t), (byte)(a.Green + (b.Green - a.Green) * t), (byte)(a.Blue + (b.Blue - a.Blue) * t));
}
