/*
 * Draws the pictures on the weapon-skill icons, one method per motif. The Motifs table hands these
 * methods to Paint as delegates, and Paint calls the chosen one after Plate and before Sheen,
 * inside the clip and scale that OnTile sets. Coordinates are therefore units of a 64 by 64 tile
 * with y growing downward, and whatever falls outside the rounded square from 2 to 62 is cut off.
 * The methods keep no state between calls and paint from back to front, so the order of the calls
 * decides what covers what.
 */
using SkiaSharp;
using static Ostrel.Content.Layouts.Sprites.PaintKit;

namespace Ostrel.Content.Layouts.Sprites;

/// <summary>The pictures of the skills dealt with a weapon: blades, arrows, hammers and a shield.</summary>
internal static partial class SkillIconPainter
{
    private static void Slash(SKCanvas c)
    {
        Trail(c, 10, 46, 8, 8, 50, 8, 0.45f, new SKColor(255, 236, 190));
        Sword(c, 20, 46, 52, 14, 7);
    }

    private static void Blade(SKCanvas c)
    {
        Sword(c, 22, 48, 50, 10, 6, new SKColor(220, 240, 255));
        Sparkle(c, 46, 17, 8, White);
        Sparkle(c, 16, 20, 4, new SKColor(200, 230, 255));
    }

    private static void Cleave(SKCanvas c)
    {
        // The light and the cracks go down first and the burst last, so the flash at (32, 54) lies
        // over the point where the sword's line ends.
        Glow(c, 32, 54, 18, new SKColor(255, 150, 60, 200));
        // The second MoveTo starts a separate stroke, so the cracks fork left from (32, 52) and
        // right from (33, 52) without a line joining their far ends.
        Line(c, 2.4f, new SKColor(40, 20, 10), b => { b.MoveTo(32, 52); b.LineTo(24, 58); b.LineTo(20, 64); b.MoveTo(33, 52); b.LineTo(42, 57); b.LineTo(46, 64); }, outlined: false);
        Trail(c, 14, 10, 10, 40, 26, 54, 0.5f, new SKColor(255, 200, 130));
        Sword(c, 32, 16, 32, 54, 11);
        Burst(c, 32, 54, 8, 3, 6, White, new SKColor(255, 190, 90));
    }

    private static void Gale(SKCanvas c)
    {
        var wind = new SKColor(190, 255, 236, 220);
        Line(c, 3, wind, b => { b.MoveTo(8, 22); b.QuadTo(30, 12, 44, 20); b.QuadTo(50, 25, 44, 28); }, outlined: false);
        Line(c, 3, wind, b => { b.MoveTo(12, 50); b.QuadTo(34, 56, 54, 42); }, outlined: false);
        // The lowest gust is thinner and drops from the shared alpha of 220 to 160, which sets it
        // behind the other two.
        Line(c, 2.4f, wind.WithAlpha(160), b => { b.MoveTo(30, 60); b.QuadTo(50, 58, 58, 50); }, outlined: false);
        Sword(c, 18, 42, 50, 14, 6, new SKColor(220, 255, 240));
    }

    private static void Shadow(SKCanvas c)
    {
        Glow(c, 30, 28, 24, new SKColor(130, 60, 220, 180));
        using var hood = Path(b =>
        {
            b.MoveTo(30, 6); b.CubicTo(46, 8, 50, 26, 48, 40); b.LineTo(54, 58); b.LineTo(6, 58); b.LineTo(12, 40);
            b.CubicTo(10, 24, 16, 8, 30, 6); b.Close();
        });
        Shape(c, hood, new SKColor(70, 56, 96), new SKColor(14, 10, 22), 2);
        using var face = Path(b => { b.MoveTo(30, 18); b.CubicTo(40, 18, 42, 30, 40, 38); b.QuadTo(30, 44, 20, 38); b.CubicTo(18, 30, 20, 18, 30, 18); b.Close(); });
        using var dark = new SKPaint { IsAntialias = true, Color = new SKColor(6, 4, 10) };
        c.DrawPath(face, dark);
        // The eye glows must follow the opaque face, which would hide them, and precede the bright
        // ovals that sit on them. Both pairs stand at x 25 and 35, 5 units either side of the
        // hood's peak at x 30.
        Glow(c, 25, 30, 5, new SKColor(220, 160, 255, 220));
        Glow(c, 35, 30, 5, new SKColor(220, 160, 255, 220));
        using var eye = new SKPaint { IsAntialias = true, Color = new SKColor(250, 230, 255) };
        c.DrawOval(25, 30, 2.6f, 1.3f, eye);
        c.DrawOval(35, 30, 2.6f, 1.3f, eye);
        Sword(c, 40, 52, 58, 30, 5, new SKColor(230, 210, 255));
    }

    private static void Thrust(SKCanvas c)
    {
        var (dx, dy) = Along(8, 50, 52, 14);
        Line(c, 4, WoodLight, b => { b.MoveTo(8, 50); b.LineTo(40, 24); });
        // A quarter turn of (dx, dy) gives the direction across the spear, which the head and the
        // collar use to spread evenly to both sides of the shaft.
        float nx = -dy, ny = dx;
        using (var head = Path(b =>
        {
            b.MoveTo(52, 12);
            // The two curves share their ends, (52, 12) and (38, 26), and bend through control
            // points pushed 7 steps to opposite sides of (46, 20). Changing one 7 without the
            // other makes the head lopsided.
            b.QuadTo(46 + nx * 7, 20 + ny * 7, 38, 26);
            b.QuadTo(46 - nx * 7, 20 - ny * 7, 52, 12);
            b.Close();
        }))
            Shape(c, head, SteelLight, SteelDark, 2.2f);
        Poly(c, Brass, BrassDark, 36 + nx * 4, 27 + ny * 4, 40 + nx * 4, 24 + ny * 4, 40 - nx * 4, 24 - ny * 4, 36 - nx * 4, 27 - ny * 4);
        Streaks(c, 24, 40, dx, dy, 7, 3, new SKColor(255, 255, 255, 150));
        Sparkle(c, 54, 10, 9, White);
    }

    private static void Arrow(SKCanvas c)
    {
        // The direction is a unit vector pointing up and to the right at 45 degrees, matching the
        // arrow below, which runs 38 units right and 38 up. Turn both together.
        Streaks(c, 18, 46, 0.7071f, -0.7071f, 7, 3, new SKColor(255, 240, 200, 140), 12);
        ArrowShape(c, 14, 50, 52, 12, new SKColor(220, 70, 56), 1.2f);
    }

    private static void Pierce(SKCanvas c)
    {
        // The rings run from largest to smallest because each is filled and covers the middle of
        // the one before. The ovals are squeezed to 55% of their height, as for a target seen at
        // an angle: radius 20 spans x 27 to 49 and y 12 to 52.
        foreach (var (radius, colour) in new[] { (20f, new SKColor(236, 226, 206)), (14f, new SKColor(200, 50, 40)), (8f, new SKColor(236, 226, 206)), (3.5f, new SKColor(200, 50, 40)) })
        {
            using var ring = Path(b => b.AddOval(new SKRect(38 - radius * 0.55f, 32 - radius, 38 + radius * 0.55f, 32 + radius)));
            // The test picks out the largest ring, so it has to change along with the first radius
            // in the table.
            Shape(c, ring, colour, Dark(colour, 0.35f), radius == 20 ? 2.2f : 0);
        }
        Streaks(c, 18, 32, 1, 0, 6, 3, new SKColor(255, 255, 255, 140), 12);
        ArrowShape(c, 6, 32, 60, 32, new SKColor(240, 200, 80), 1.1f);
    }

    private static void Blast(SKCanvas c)
    {
        Glow(c, 44, 20, 22, new SKColor(255, 150, 40, 220));
        // Both bursts share the centre (44, 20), the smaller one on top as the hot core, and the
        // arrow's line stops short of it at (38, 26).
        Burst(c, 44, 20, 17, 8, 9, new SKColor(255, 250, 200), new SKColor(240, 90, 20));
        Burst(c, 44, 20, 9, 5, 7, White, new SKColor(255, 210, 90), 0.3f);
        ArrowShape(c, 8, 56, 38, 26, new SKColor(220, 70, 56), 1.1f);
        foreach (var (x, y) in new[] { (58f, 40f), (26f, 8f), (60f, 8f) })
            Poly(c, new SKColor(255, 200, 90), new SKColor(190, 70, 20), x - 2, y, x, y - 3, x + 2.5f, y, x, y + 3);
    }

    private static void Rain(SKCanvas c)
    {
        foreach (var x in new[] { 14f, 30f, 46f, 22f, 38f })
        {
            // The streaks at x 22 and 38 start 6 units lower, so the five do not line up in a row.
            // For x 22 the line runs from (16, 8) to (20, 20), and for x 14 from (8, 2) to (12,
            // 14).
            var y = x is 22 or 38 ? 6f : 0f;
            Line(c, 1.6f, new SKColor(220, 236, 255, 110), b => { b.MoveTo(x - 6, y + 2); b.LineTo(x - 2, y + 14); }, outlined: false);
        }
        ArrowShape(c, 10, 6, 18, 38, new SKColor(90, 170, 240), 0.9f);
        ArrowShape(c, 28, 12, 36, 46, new SKColor(90, 170, 240), 0.9f);
        ArrowShape(c, 44, 4, 52, 34, new SKColor(90, 170, 240), 0.9f);
        using var ground = new SKPaint { IsAntialias = true, Color = new SKColor(20, 14, 10, 150) };
        c.DrawOval(32, 56, 26, 4, ground);
        // Each sparkle sits 1 unit right of and 2 below the end of one arrow above, such as (19,
        // 40) for the arrow ending at (18, 38). Moving an arrow means moving its sparkle.
        foreach (var (x, y) in new[] { (19f, 40f), (37f, 48f), (53f, 36f) })
            Sparkle(c, x, y, 4, new SKColor(220, 240, 255));
    }

    private static void Hammer(SKCanvas c)
    {
        Glow(c, 38, 22, 18, new SKColor(255, 220, 150, 120));
        HammerShape(c, 14, 56, 38, 22, 30, 14);
    }

    private static void Crush(SKCanvas c)
    {
        Glow(c, 32, 54, 20, new SKColor(255, 170, 70, 220));
        Streaks(c, 32, 10, 0, 1, 9, 3, new SKColor(255, 255, 255, 120), 10);
        HammerShape(c, 54, 8, 30, 34, 28, 13);
        Burst(c, 30, 52, 14, 6, 8, new SKColor(255, 250, 210), new SKColor(240, 130, 40));
        foreach (var (x, y) in new[] { (10f, 50f), (52f, 52f), (14f, 40f) })
            Poly(c, new SKColor(170, 140, 110), new SKColor(80, 60, 44), x - 3, y, x, y - 3, x + 3, y - 1, x + 2, y + 3);
    }

    private static void Quake(SKCanvas c)
    {
        // The notch in the ground's top edge, down to (30, 44) between x 26 and 34, is where the
        // crack below begins. The glow is drawn between the two so that it lights the earth but
        // stays under the crack.
        using (var ground = Path(b => { b.MoveTo(0, 40); b.LineTo(26, 36); b.LineTo(30, 44); b.LineTo(34, 36); b.LineTo(64, 42); b.LineTo(64, 64); b.LineTo(0, 64); b.Close(); }))
            Shape(c, ground, new SKColor(150, 112, 76), new SKColor(60, 40, 26), 2, new SKPoint(0, 36), new SKPoint(0, 64));
        Glow(c, 31, 50, 14, new SKColor(255, 120, 30, 230));
        using (var crack = Polygon(30, 44, 27, 50, 31, 55, 26, 64, 36, 64, 34, 56, 37, 50, 33, 44))
            Shape(c, crack, new SKColor(255, 230, 120), new SKColor(240, 90, 20), 0);
        // Every corner is an offset multiplied by s, so one uneven outline serves all the rocks.
        // The first, with s 6 at (16, 22), has corners (10, 22), (14.2, 16), (22, 19.6), (19.6,
        // 26.8) and (13, 26.2).
        foreach (var (x, y, s) in new[] { (16f, 22f, 6f), (44f, 16f, 7f), (30f, 10f, 4.5f), (54f, 30f, 4f), (8f, 32f, 3.5f) })
            Poly(c, new SKColor(186, 150, 112), new SKColor(84, 60, 40), x - s, y, x - s * 0.3f, y - s, x + s, y - s * 0.4f, x + s * 0.6f, y + s * 0.8f, x - s * 0.5f, y + s * 0.7f);
        Line(c, 2, new SKColor(255, 220, 150, 170), b => { b.MoveTo(22, 34); b.LineTo(18, 28); b.MoveTo(40, 33); b.LineTo(44, 25); }, outlined: false);
    }

    private static void Smite(SKCanvas c)
    {
        using (var rays = new SKPaint { IsAntialias = true })
        {
            // One gradient serves all five rays because it is fixed to the tile and not to a ray.
            // It reaches zero alpha 60 units from (32, 0), so the rays fade out before their
            // square-cut feet at y 64.
            rays.Shader = SKShader.CreateRadialGradient(new SKPoint(32, 0), 60, [new SKColor(255, 246, 200, 230), new SKColor(255, 230, 140, 0)], SKShaderTileMode.Clamp);
            for (var i = -2; i <= 2; i++)
            {
                // The feet are 8 units wide and 13 apart, centred on x 6, 19, 32, 45 and 58. The
                // shared tip lies above the tile at y -4, so the rays already have some width
                // where they enter it.
                using var ray = Polygon(32, -4, 32 + i * 13 - 4, 64, 32 + i * 13 + 4, 64);
                c.DrawPath(ray, rays);
            }
        }
        HammerShape(c, 50, 58, 26, 24, 26, 12);
        Sparkle(c, 14, 14, 6, White);
        Sparkle(c, 50, 16, 4, new SKColor(255, 240, 180));
    }

    private static void Bash(SKCanvas c)
    {
        Burst(c, 48, 22, 14, 6, 7, White, new SKColor(180, 210, 255));
        using var shield = Path(b => { b.MoveTo(28, 10); b.LineTo(48, 18); b.QuadTo(48, 46, 28, 58); b.QuadTo(8, 46, 8, 18); b.Close(); });
        Shape(c, shield, new SKColor(150, 170, 210), new SKColor(40, 56, 96), 2.6f);
        using var face = Path(b => { b.MoveTo(28, 16); b.LineTo(42, 21); b.QuadTo(42, 42, 28, 51); b.QuadTo(14, 42, 14, 21); b.Close(); });
        Shape(c, face, new SKColor(90, 120, 180), new SKColor(30, 44, 80), 0);
        // Both bars of the cross are centred on x 28, the shield's own middle line, and are drawn
        // after the face so that it does not hide them.
        Poly(c, Brass, BrassDark, 26, 18, 30, 18, 30, 48, 26, 48);
        Poly(c, Brass, BrassDark, 16, 28, 40, 28, 40, 32, 16, 32);
        Streaks(c, 10, 40, 0.8f, -0.6f, 6, 3, new SKColor(255, 255, 255, 120), 8);
    }
}
