/*
 * Paints one icon per method straight onto the canvas it is given, in coordinates centred near
 * (32, 32) with y growing downward. The order of calls is the layering: a glow or tail goes down
 * first, then the main body, then highlights and sparkles, so moving a call changes what covers
 * what. Ice builds its crystals through Shard, which turns the canvas and puts it back. The
 * methods keep no state between calls.
 */
using SkiaSharp;
using static Ostrel.Content.Layouts.Sprites.PaintKit;

namespace Ostrel.Content.Layouts.Sprites;

/// <summary>The pictures of spells and of a class's lasting gifts: bolts, fire, ice, thunder, a blink and a passive's seal.</summary>
internal static partial class SkillIconPainter
{
    private static void Bolt(SKCanvas c)
    {
        using (var tail = new SKPaint { IsAntialias = true })
        {
            // The gradient runs along the tail, from fully transparent at its thin end to alpha
            // 220 near the orb, so the tail seems to fade out behind it.
            tail.Shader = SKShader.CreateLinearGradient(new SKPoint(6, 58), new SKPoint(40, 24),
                [new SKColor(120, 140, 255, 0), new SKColor(170, 190, 255, 220)], SKShaderTileMode.Clamp);
            using var comet = Path(b => { b.MoveTo(4, 60); b.QuadTo(24, 44, 32, 30); b.LineTo(48, 38); b.QuadTo(30, 50, 4, 60); b.Close(); });
            c.DrawPath(comet, tail);
        }
        Glow(c, 40, 26, 22, new SKColor(150, 160, 255, 220));
        using var orb = Path(b => b.AddCircle(40, 26, 11));
        Shape(c, orb, new SKColor(250, 250, 255), new SKColor(110, 90, 240), 2, new SKPoint(34, 18), new SKPoint(46, 36));
        using var swirl = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2, Color = new SKColor(255, 255, 255, 200), StrokeCap = SKStrokeCap.Round };
        // The arc shares the orb's centre (40, 26) at radius 7 against the orb's 11. Angles run
        // clockwise from the right, so 200 to 320 degrees crosses the top.
        c.DrawArc(new SKRect(33, 19, 47, 33), 200, 120, false, swirl);
        Sparkle(c, 18, 14, 5, new SKColor(220, 220, 255));
        Sparkle(c, 56, 48, 4, new SKColor(220, 220, 255));
    }

    private static void Fire(SKCanvas c)
    {
        Glow(c, 32, 40, 26, new SKColor(255, 120, 30, 230));
        Fireball(c, 32, 56, 34, 50);
        foreach (var (x, y, s) in new[] { (12f, 22f, 3f), (52f, 16f, 2.5f), (54f, 34f, 2f) })
        {
            using var ember = Path(b => b.AddCircle(x, y, s));
            Shape(c, ember, new SKColor(255, 240, 150), new SKColor(240, 90, 20), 0);
        }
    }

    private static void Ice(SKCanvas c)
    {
        Glow(c, 32, 34, 26, new SKColor(150, 220, 255, 220));
        Shard(c, 32, 58, 0, 46, 11);
        // The side crystals lean about 31 degrees left and right, and are drawn after the tall one
        // so that they overlap its foot.
        Shard(c, 26, 58, -0.55f, 32, 9);
        Shard(c, 38, 58, 0.55f, 32, 9);
        Sparkle(c, 14, 14, 5, White);
        Sparkle(c, 52, 12, 4, White);
    }

    /// <summary>An ice crystal standing on (x, y), leaning by angle radians from upright.</summary>
    private static void Shard(SKCanvas c, float x, float y, float angle, float height, float width)
    {
        c.Save();
        // Turning the canvas about the foot lets the crystal be built upright. Restore must
        // follow, or the turn would carry over into the next shard.
        c.RotateRadians(angle, x, y);
        float w = width / 2;
        // The sides rise to 72% of the height and then close to a point: height 46 from y 58 puts
        // the shoulders near y 24.9 and the tip at y 12.
        using var crystal = Polygon(x - w, y, x - w, y - height * 0.72f, x, y - height, x + w, y - height * 0.72f, x + w, y);
        Shape(c, crystal, new SKColor(236, 250, 255), new SKColor(60, 140, 220), 2.2f, new SKPoint(x - w, y - height), new SKPoint(x + w, y));
        Line(c, 1.4f, new SKColor(255, 255, 255, 200), b => { b.MoveTo(x - w * 0.2f, y - 2); b.LineTo(x - w * 0.2f, y - height * 0.7f); b.LineTo(x, y - height + 2); }, outlined: false);
        c.Restore();
    }

    private static void Thunder(SKCanvas c)
    {
        Glow(c, 30, 44, 22, new SKColor(255, 230, 80, 200));
        // The cloud's puffs are outlined all together first, so their outlines do not cross inside it.
        using (var cloud = Path(b =>
        {
            b.AddCircle(18, 18, 9); b.AddCircle(31, 12, 11); b.AddCircle(45, 17, 10); b.AddRoundRect(new SKRect(10, 16, 54, 27), 5, 5);
        }))
        {
            // A stroke is centred on its path, so half of the 4.4 falls inside. The fill drawn
            // next hides that half and leaves 2.2 showing.
            using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4.4f, Color = Ink };
            c.DrawPath(cloud, rim);
            using var fill = new SKPaint { IsAntialias = true };
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 2), new SKPoint(0, 27), [new SKColor(200, 206, 226), new SKColor(70, 74, 100)], SKShaderTileMode.Clamp);
            c.DrawPath(cloud, fill);
        }
        // The top edge at y 24 overlaps the cloud's bottom at y 27, so the bolt must come after
        // the cloud to show in front without a gap.
        using var bolt = Polygon(34, 24, 20, 42, 30, 42, 22, 60, 44, 36, 33, 36, 40, 24);
        Shape(c, bolt, new SKColor(255, 252, 210), new SKColor(255, 186, 30), 2.2f);
        Sparkle(c, 50, 44, 5, new SKColor(255, 250, 200));
    }

    private static void Blink(SKCanvas c)
    {
        Glow(c, 32, 34, 26, new SKColor(190, 110, 255, 220));
        using var swirl = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round };
        for (var i = 0; i < 4; i++)
        {
            // Radii go 8, 14, 20, 26 while the strokes thin from 3.2 to 1.7 and alpha falls from
            // 240 to 105. Each arc starts 70 degrees further round, which turns its 130 degree
            // gap. With more rings, alpha would drop below zero at i = 6 and the byte cast would
            // wrap.
            var radius = 8 + i * 6;
            swirl.StrokeWidth = 3.2f - i * 0.5f;
            swirl.Color = new SKColor(240, 210, 255, (byte)(240 - i * 45));
            c.DrawArc(new SKRect(32 - radius, 34 - radius * 0.8f, 32 + radius, 34 + radius * 0.8f), i * 70 - 40, 230, false, swirl);
        }
        using var core = Path(b => b.AddCircle(32, 34, 5));
        Shape(c, core, White, new SKColor(190, 120, 255), 0);
        Sparkle(c, 12, 12, 6, White);
        Sparkle(c, 54, 52, 5, new SKColor(240, 210, 255));
        Sparkle(c, 52, 12, 3.5f, new SKColor(240, 210, 255));
    }

    /// <summary>A gift that is always on: a seal with a star, ringed by two laurel sprigs.</summary>
    private static void Passive(SKCanvas c)
    {
        Glow(c, 32, 32, 26, new SKColor(255, 220, 130, 170));
        foreach (var side in new[] { -1f, 1f })
        {
            Line(c, 2.2f, new SKColor(150, 200, 110), b => { b.MoveTo(32 + side * 6, 56); b.QuadTo(32 + side * 26, 48, 32 + side * 24, 16); }, outlined: false);
            for (var i = 0; i < 4; i++)
            {
                // Leaves sit along a straight line that roughly follows the curved stem, then
                // shift 3 outward. On the right, the first has t = 0.2, giving (42, 48.4) and a
                // leaf centre at x 45.
                float t = 0.2f + i * 0.22f, lx = 32 + side * (6 + 20 * t), ly = 56 - 38 * t;
                using var leaf = Path(b => b.AddOval(new SKRect(lx - 3.5f + side * 3, ly - 2, lx + 3.5f + side * 3, ly + 2)));
                Shape(c, leaf, new SKColor(190, 230, 140), new SKColor(70, 120, 50), 1);
            }
        }
        using var seal = Path(b => b.AddCircle(32, 32, 14));
        Shape(c, seal, Brass, BrassDark, 2.2f);
        // Radius 10 over the seal's 14 leaves a brass ring 4 wide.
        using var face = Path(b => b.AddCircle(32, 32, 10));
        Shape(c, face, new SKColor(255, 236, 170), new SKColor(200, 150, 60), 0);
        // With y growing downward, an angle of -π/2 points straight up.
        Burst(c, 32, 32.5f, 8, 3.4f, 5, White, new SKColor(255, 220, 140), -MathF.PI / 2);
    }
}
