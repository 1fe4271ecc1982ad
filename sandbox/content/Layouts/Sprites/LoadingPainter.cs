/*
 * Draws two backdrops, a night camp and a fortress gate at dusk, onto a canvas inside a given
 * rectangle. Paint picks the scene by name, and each scene is laid down from back to front: sky,
 * sun, ridges, then its own figures, with a vignette over the result. Sky, ridges, road and
 * vignette come from SlidePainter, while tents, stakes, walls and flames are drawn here. Figures
 * are placed by shares of the rectangle but sized in canvas units, so another rectangle moves them
 * without scaling them. No state is kept between calls.
 */
using SkiaSharp;

namespace Ostrel.Content.Layouts.Sprites;

/// <summary>
/// The loading screen's own pictures, in the slide show's manner and size: the patrol's camp under the night sky, and
/// the border fortress's gate with its torches at dusk.
/// </summary>
public static class LoadingPainter
{
    public const string Camp = "loading_camp";
    public const string Gate = "loading_gate";

    public static IReadOnlyList<string> Names { get; } = [Camp, Gate];

    /// <summary>
    /// The darkest tone of both scenes: ridges are blended with it, and walls and stakes use it
    /// plain, so the nearest layers read as silhouettes.
    /// </summary>
    private static readonly SKColor Near = new(0x0b, 0x0d, 0x12);

    public static void Paint(SKCanvas c, SKRect r, string name)
    {
        // Only Camp is tested, so any other name, an unknown one included, gives the gate.
        if (name == Camp)
            PaintCamp(c, r);
        else
            PaintGate(c, r);
        // Comes last because it has to lie over the finished scene, not under its figures.
        SlidePainter.Vignette(c, r);
    }

    private static void PaintCamp(SKCanvas c, SKRect r)
    {
        var top = new SKColor(0x0c, 0x12, 0x26);
        var horizon = new SKColor(0x3a, 0x3c, 0x5c);
        SlidePainter.Sky(c, r, top, horizon);
        Stars(c, r);
        SlidePainter.Sun(c, new SKPoint(r.Left + r.Width * 0.78f, r.Top + r.Height * 0.2f), r.Height * 0.28f, new SKColor(0xdc, 0xe4, 0xf0));
        for (var layer = 0; layer < 3; layer++)
        {
            // The blend factor climbs with the layer, 0.45, 0.67, 0.89, while the next line lowers
            // each ridge and shrinks its height factor from 0.08 to 0.05.
            var ridge = SlidePainter.Blend(horizon, Near, 0.45f + layer * 0.22f);
            SlidePainter.Ridge(c, r, r.Top + r.Height * (0.45f + layer * 0.09f), r.Height * (0.08f - layer * 0.015f), 11 + layer * 5, ridge);
        }
        var fire = new SKPoint(r.Left + r.Width * 0.5f, r.Top + r.Height * 0.7f);
        using (var glow = new SKPaint { IsAntialias = true })
        {
            // The gradient's radius equals the circle's, so the light has faded to nothing at the
            // circle's edge and no rim shows. It is painted before the tents, which therefore
            // stand dark against it.
            glow.Shader = SKShader.CreateRadialGradient(fire, r.Height * 0.45f,
                [new SKColor(0xff, 0xa8, 0x50, 170), new SKColor(0xe0, 0x60, 0x28, 60), SKColors.Transparent], [0, 0.35f, 1], SKShaderTileMode.Clamp);
            c.DrawCircle(fire, r.Height * 0.45f, glow);
        }
        Tent(c, r.Left + r.Width * 0.32f, r.Top + r.Height * 0.72f, 1f);
        Tent(c, r.Left + r.Width * 0.68f, r.Top + r.Height * 0.74f, 1.2f);
        Tent(c, r.Left + r.Width * 0.16f, r.Top + r.Height * 0.76f, 0.8f);
        Palisade(c, r, r.Top + r.Height * 0.8f);
        Flame(c, fire);
    }

    private static void PaintGate(SKCanvas c, SKRect r)
    {
        var top = new SKColor(0x24, 0x14, 0x22);
        var horizon = new SKColor(0xc0, 0x62, 0x3e);
        SlidePainter.Sky(c, r, top, horizon);
        SlidePainter.Sun(c, new SKPoint(r.Left + r.Width * 0.5f, r.Top + r.Height * 0.5f), r.Height * 0.55f, new SKColor(0xff, 0xc0, 0x80));
        for (var layer = 0; layer < 3; layer++)
        {
            var ridge = SlidePainter.Blend(horizon, Near, 0.4f + layer * 0.2f);
            SlidePainter.Ridge(c, r, r.Top + r.Height * (0.5f + layer * 0.08f), r.Height * (0.1f - layer * 0.02f), 3 + layer * 7, ridge);
        }
        Fortress(c, r);
        // The road goes over the fortress, so it can run up to the gate; swapped, the walls would
        // cut it off.
        SlidePainter.Road(c, r, new SKColor(0xc8, 0x9a, 0x6a, 190));
        // Placed by width, while the towers stand at set distances from the middle. In a rectangle
        // 320 wide from 0, the torches fall at 121.6 and 198.4, within the towers' 102 to 126 and
        // 194 to 218.
        Torch(c, new SKPoint(r.Left + r.Width * 0.38f, r.Top + r.Height * 0.6f));
        Torch(c, new SKPoint(r.Left + r.Width * 0.62f, r.Top + r.Height * 0.6f));
    }

    private static void Stars(SKCanvas c, SKRect r)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(0xff, 0xf6, 0xe0, 190) };
        // The constant seed gives the same sky at each paint. Every star takes three numbers in
        // the order x, y, radius, so an added or moved draw shifts the stars that follow.
        var random = new Random(7);
        for (var i = 0; i < 40; i++)
            c.DrawCircle(r.Left + (float)random.NextDouble() * r.Width, r.Top + (float)random.NextDouble() * r.Height * 0.45f, 0.4f + (float)random.NextDouble() * 0.6f, paint);
    }

    /// <summary>
    /// Takes the middle of the tent's foot; at scale 1 the tent is 48 wide and 26 high.
    /// </summary>
    private static void Tent(SKCanvas c, float x, float ground, float scale)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(x - 24 * scale, ground);
        builder.LineTo(x, ground - 26 * scale);
        builder.LineTo(x + 24 * scale, ground);
        builder.Close();
        using var path = builder.Detach();
        using var cloth = new SKPaint { IsAntialias = true, Color = new SKColor(0x2a, 0x24, 0x22) };
        c.DrawPath(path, cloth);
        using var lit = new SKPaint { IsAntialias = true, Color = new SKColor(0xff, 0xb0, 0x60, 90) };
        // Lights one slope: the right one for x below 160, otherwise the left. The 160 is a canvas
        // coordinate, not a share of the rectangle; it matches the fire's place when the rectangle
        // is 320 wide from 0.
        c.DrawLine(x, ground - 26 * scale, x + (x < 160 ? 24 : -24) * scale, ground, lit);
        using var door = new SKPaint { IsAntialias = true, Color = new SKColor(0x12, 0x0e, 0x0c) };
        c.DrawRect(new SKRect(x - 4 * scale, ground - 10 * scale, x + 4 * scale, ground), door);
    }

    private static void Palisade(SKCanvas c, SKRect r, float ground)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = Near };
        // Stakes are 5 wide at a step of 7, leaving gaps of 2. Their number follows the width, 46
        // for 320, and the last may reach past the right edge.
        for (var x = r.Left; x < r.Right; x += 7)
        {
            using var builder = new SKPathBuilder();
            builder.MoveTo(x, r.Bottom);
            builder.LineTo(x, ground - 6);
            builder.LineTo(x + 2.5f, ground - 10);
            builder.LineTo(x + 5, ground - 6);
            builder.LineTo(x + 5, r.Bottom);
            builder.Close();
            using var stake = builder.Detach();
            c.DrawPath(stake, paint);
        }
    }

    /// <summary>
    /// The point is the foot of the flame: both ovals end there and rise 12 and 7 above it.
    /// </summary>
    private static void Flame(SKCanvas c, SKPoint at)
    {
        using var outer = new SKPaint { IsAntialias = true, Color = new SKColor(0xf0, 0x70, 0x28) };
        using var inner = new SKPaint { IsAntialias = true, Color = new SKColor(0xff, 0xe0, 0x90) };
        c.DrawOval(new SKRect(at.X - 5, at.Y - 12, at.X + 5, at.Y), outer);
        c.DrawOval(new SKRect(at.X - 2.5f, at.Y - 7, at.X + 2.5f, at.Y), inner);
    }

    /// <summary>Walls across the valley and a gatehouse with an arched, lit gate where the road enters.</summary>
    private static void Fortress(SKCanvas c, SKRect r)
    {
        using var wall = new SKPaint { IsAntialias = true, Color = Near };
        // Every height below is an offset from this line in canvas units, so only its position
        // follows the rectangle's height.
        var ground = r.Top + r.Height * 0.66f;
        c.DrawRect(new SKRect(r.Left, ground - 18, r.Right, ground + 6), wall);
        // The battlements reach 1 below the wall's top edge, at 17 against 18, so no seam shows
        // between them.
        for (var x = r.Left; x < r.Right; x += 10)
            c.DrawRect(new SKRect(x, ground - 23, x + 5, ground - 17), wall);
        var mid = r.MidX;
        c.DrawRect(new SKRect(mid - 34, ground - 52, mid + 34, ground + 6), wall);
        foreach (var side in new[] { -1, 1 })
        {
            // Towers are 24 wide and centred 46 out, so their inner edges meet the gatehouse sides
            // at 34.
            var tower = mid + side * 46;
            c.DrawRect(new SKRect(tower - 12, ground - 64, tower + 12, ground + 6), wall);
            for (var x = tower - 12; x < tower + 12; x += 8)
                c.DrawRect(new SKRect(x, ground - 70, x + 4, ground - 63), wall);
        }
        using var gate = new SKPaint { IsAntialias = true, Color = new SKColor(0xff, 0xa0, 0x50, 200) };
        using var builder = new SKPathBuilder();
        builder.MoveTo(mid - 13, ground + 6);
        builder.LineTo(mid - 13, ground - 22);
        // The curve peaks at ground - 34, not at its control points' 38: (2 * 22 + 6 * 38) / 8 =
        // 34.
        builder.CubicTo(mid - 13, ground - 38, mid + 13, ground - 38, mid + 13, ground - 22);
        builder.LineTo(mid + 13, ground + 6);
        builder.Close();
        using var arch = builder.Detach();
        c.DrawPath(arch, gate);
    }

    private static void Torch(SKCanvas c, SKPoint at)
    {
        using var glow = new SKPaint { IsAntialias = true };
        glow.Shader = SKShader.CreateRadialGradient(at, 22, [new SKColor(0xff, 0xb0, 0x60, 150), SKColors.Transparent], [0, 1], SKShaderTileMode.Clamp);
        c.DrawCircle(at, 22, glow);
        // Lowered by 4 so that the flame, 12 tall above its foot, spans the centre of the glow.
        Flame(c, new SKPoint(at.X, at.Y + 4));
    }
}
