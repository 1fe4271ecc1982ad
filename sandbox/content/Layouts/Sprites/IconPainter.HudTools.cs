/*
 * Paints the tool row's icons and the boss skull. Each public painter hands its drawing to OnGrid
 * as a delegate, and OnGrid moves the canvas to the grid's corner, runs it and restores the
 * canvas. Inside the delegates coordinates are therefore plain grid units, with (32, 32) as the
 * middle. Shapes are laid back to front, mostly through PaintKit, and Shine adds a highlight in
 * the same units.
 */
using SkiaSharp;

namespace Ostrel.Content.Layouts.Sprites;

/// <summary>
/// The field HUD's tool row, painted like the shortcuts above it: the radar's scope, the three camera views, the
/// viewpoint's eye, the settings cog, the lobby's house and the way out. Each is drawn on a 64 x 64 grid.
/// </summary>
internal static partial class IconPainter
{
    /// <summary>
    /// The lit and shaded tones of the head in FollowView, kept as a pair.
    /// </summary>
    private static readonly SKColor Skin = new(250, 214, 176);
    private static readonly SKColor SkinDark = new(196, 140, 100);

    /// <summary>A round green scope in a brass rim, its sweep lit, with a red blip.</summary>
    public static void Radar(SKCanvas c, SKRect r) => OnGrid(c, r, () =>
    {
        using (var rim = PaintKit.Path(b => b.AddCircle(32, 32, 26)))
            PaintKit.Shape(c, rim, PaintKit.Brass, PaintKit.BrassDark, 2.2f);
        // A radius of 21 inside the rim's 26 leaves a brass ring 5 units wide.
        using (var glass = PaintKit.Path(b => b.AddCircle(32, 32, 21)))
            PaintKit.Shape(c, glass, new SKColor(110, 220, 150), new SKColor(16, 80, 56), 1.2f, new SKPoint(20, 14), new SKPoint(44, 54));
        // A wedge from the centre to the glass's edge. Angles start at the right and grow
        // clockwise, so -90 is the top and 60 degrees on ends at two o'clock. The line to (32, 11)
        // already reaches the arc's start, so no extra edge appears.
        using (var sweep = PaintKit.Path(b => { b.MoveTo(32, 32); b.LineTo(32, 11); b.ArcTo(new SKRect(11, 11, 53, 53), -90, 60, false); b.Close(); }))
        using (var light = new SKPaint { IsAntialias = true, Color = new SKColor(210, 255, 220, 120) })
            c.DrawPath(sweep, light);
        // Drawn after the sweep so that the lines stay visible across it. The cross reaches 20
        // units out, one short of the glass's edge.
        using var grid = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.4f, Color = new SKColor(200, 255, 215, 150) };
        c.DrawCircle(32, 32, 11, grid);
        c.DrawLine(12, 32, 52, 32, grid);
        c.DrawLine(32, 12, 32, 52, grid);
        using (var blip = PaintKit.Path(b => b.AddCircle(23, 40, 3.6f)))
            PaintKit.Shape(c, blip, new SKColor(255, 140, 120), new SKColor(190, 30, 20), 1.2f);
        Shine(c, 22, 19, 7);
    });

    /// <summary>The camera behind the character: a hero's head and shoulders in a blue tunic.</summary>
    public static void FollowView(SKCanvas c, SKRect r) => OnGrid(c, r, () =>
    {
        using (var body = PaintKit.Path(b => { b.MoveTo(10, 58); b.QuadTo(10, 36, 32, 36); b.QuadTo(54, 36, 54, 58); b.Close(); }))
            PaintKit.Shape(c, body, new SKColor(120, 170, 240), new SKColor(30, 60, 140), 2.2f);
        PaintKit.Poly(c, PaintKit.Brass, PaintKit.BrassDark, 28, 37, 36, 37, 32, 46);
        // Drawn after the shoulders and before the hair, which rises 2 units above the head and
        // hangs over the forehead as a fringe.
        using (var head = PaintKit.Path(b => b.AddCircle(32, 23, 12)))
            PaintKit.Shape(c, head, Skin, SkinDark, 2.2f);
        using (var hair = PaintKit.Path(b => { b.MoveTo(20, 22); b.QuadTo(20, 9, 32, 9); b.QuadTo(45, 9, 44, 22); b.QuadTo(38, 15, 30, 17); b.QuadTo(24, 18, 20, 22); b.Close(); }))
            PaintKit.Shape(c, hair, new SKColor(170, 110, 60), new SKColor(90, 50, 24), 1.4f);
    });

    /// <summary>The camera on the target: a red and white bullseye with an arrow in it.</summary>
    public static void TargetView(SKCanvas c, SKRect r) => OnGrid(c, r, () =>
    {
        (float Radius, SKColor Light, SKColor Dark)[] rings =
        [
            (25, new(255, 120, 100), new(170, 24, 18)), (18, new(255, 252, 244), new(206, 196, 180)),
            (11, new(255, 120, 100), new(170, 24, 18)), (4.5f, new(255, 252, 244), new(206, 196, 180)),
        ];
        // Goes from the largest ring to the smallest, because each is a full disc and a later,
        // larger one would hide those before it.
        foreach (var (radius, light, dark) in rings)
        {
            using var ring = PaintKit.Path(b => b.AddCircle(30, 34, radius));
            // Only the outermost ring, with radius 25, passes the test and gets an outline; the
            // inner ones rely on their change of colour.
            PaintKit.Shape(c, ring, light, dark, radius > 20 ? 2.2f : 0);
        }
        PaintKit.Line(c, 3, PaintKit.WoodLight, b => { b.MoveTo(31, 33); b.LineTo(54, 10); });
        PaintKit.Poly(c, new SKColor(140, 210, 255), new SKColor(40, 100, 190), 50, 8, 58, 6, 56, 14, 52, 14);
    });

    /// <summary>The camera from above: a folded parchment map with a dotted road to a red mark.</summary>
    public static void MapView(SKCanvas c, SKRect r) => OnGrid(c, r, () =>
    {
        using (var sheet = PaintKit.Polygon(6, 14, 23, 8, 41, 14, 58, 8, 58, 52, 41, 58, 23, 52, 6, 58))
            PaintKit.Shape(c, sheet, new SKColor(255, 244, 214), new SKColor(206, 176, 120), 2.2f);
        using (var shade = new SKPaint { IsAntialias = true, Color = new SKColor(150, 110, 60, 60) })
        {
            // The middle panel between the folds at x = 23 and 41. It reuses four corners of the
            // sheet, so a change to the sheet's outline has to be repeated here. The thin shade
            // makes the panel look turned from the light.
            using var middle = PaintKit.Polygon(23, 8, 41, 14, 41, 58, 23, 52);
            c.DrawPath(middle, shade);
        }
        using (var land = PaintKit.Path(b => { b.MoveTo(10, 40); b.QuadTo(16, 30, 26, 34); b.QuadTo(30, 44, 20, 50); b.QuadTo(12, 50, 10, 40); b.Close(); }))
            PaintKit.Shape(c, land, new SKColor(160, 220, 120), new SKColor(70, 140, 60), 0);
        // Dashes of 3 units with gaps of 3 turn the open curve below into a dotted road.
        using var road = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2.4f, Color = new SKColor(150, 90, 50), PathEffect = SKPathEffect.CreateDash([3, 3], 0) };
        using (var way = PaintKit.Path(b => { b.MoveTo(14, 22); b.QuadTo(30, 18, 32, 32); b.QuadTo(34, 44, 48, 40); }))
            c.DrawPath(way, road);
        PaintKit.Line(c, 3.4f, new SKColor(220, 40, 30), b => { b.MoveTo(44, 20); b.LineTo(52, 28); b.MoveTo(52, 20); b.LineTo(44, 28); }, outlined: false);
    });

    /// <summary>An open eye: white ball, blue iris, dark pupil and a glint, under a lid line.</summary>
    public static void Eye(SKCanvas c, SKRect r) => OnGrid(c, r, () =>
    {
        // The curves go half way to their control points, so the ball spans y 19.5 to 45.5. The
        // iris, from 22 to 44, only just fits inside.
        using (var ball = PaintKit.Path(b => { b.MoveTo(5, 33); b.QuadTo(32, 6, 59, 33); b.QuadTo(32, 58, 5, 33); b.Close(); }))
            PaintKit.Shape(c, ball, new SKColor(255, 255, 255), new SKColor(200, 208, 224), 2.4f, new SKPoint(0, 18), new SKPoint(0, 48));
        using (var iris = PaintKit.Path(b => b.AddCircle(32, 33, 11)))
            PaintKit.Shape(c, iris, new SKColor(130, 210, 255), new SKColor(20, 80, 170), 1.2f, new SKPoint(32, 22), new SKPoint(32, 44));
        using (var pupil = new SKPaint { IsAntialias = true, Color = new SKColor(14, 16, 30) })
            c.DrawCircle(32, 33, 5, pupil);
        using (var glint = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 230) })
            c.DrawCircle(28, 29, 2.6f, glint);
        // The lid's curve peaks at y = 13, about 6 units above the ball, and so reads as a
        // separate line.
        PaintKit.Line(c, 2.4f, new SKColor(90, 60, 40), b => { b.MoveTo(9, 24); b.QuadTo(32, 2, 55, 24); }, outlined: false);
    });

    /// <summary>A steel cog with a brass hub.</summary>
    public static void Cog(SKCanvas c, SKRect r) => OnGrid(c, r, () =>
    {
        using var builder = new SKPathBuilder();
        for (var i = 0; i < 16; i++)
        {
            // Sixteen steps of 22.5 degrees make eight teeth at radius 26 and eight gaps at 19.
            // Starting half a step back centres the first tooth on the right: step 0 runs from
            // about (57.5, 26.9) to (57.5, 37.1).
            var angle = i * MathF.PI / 8 - MathF.PI / 16;
            var radius = i % 2 == 0 ? 26f : 19f;
            var a = new SKPoint(32 + radius * MathF.Cos(angle), 32 + radius * MathF.Sin(angle));
            var b = new SKPoint(32 + radius * MathF.Cos(angle + MathF.PI / 8), 32 + radius * MathF.Sin(angle + MathF.PI / 8));
            // The last point and this one share an angle but not a radius, so the line between
            // them forms the tooth's side.
            if (i == 0) builder.MoveTo(a); else builder.LineTo(a);
            builder.LineTo(b);
        }
        builder.Close();
        builder.AddCircle(32, 32, 8, SKPathDirection.CounterClockwise);
        // Even-odd filling leaves out what is covered twice, so the circle becomes a hole through
        // the cog. It is set before Detach so that the finished path carries it.
        builder.FillType = SKPathFillType.EvenOdd;
        using (var cog = builder.Detach())
            PaintKit.Shape(c, cog, PaintKit.SteelLight, PaintKit.SteelDark, 2.2f);
        // A stroke of 4 on radius 10 covers 8 to 12, so the brass begins right at the hole's edge.
        using var hub = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, Color = PaintKit.Brass };
        c.DrawCircle(32, 32, 10, hub);
        Shine(c, 24, 22, 5);
    });

    /// <summary>A cottage: red tiled roof, cream walls, a wooden door and a lit window.</summary>
    public static void Cottage(SKCanvas c, SKRect r) => OnGrid(c, r, () =>
    {
        // The chimney comes first, so that the roof's slope hides its foot.
        PaintKit.Poly(c, new SKColor(160, 120, 90), new SKColor(90, 60, 40), 41, 10, 48, 10, 48, 24, 41, 20);
        using (var wall = PaintKit.Path(b => b.AddRect(new SKRect(13, 28, 51, 57))))
            PaintKit.Shape(c, wall, new SKColor(255, 246, 224), new SKColor(210, 186, 146), 2.2f);
        // Overlaps the wall's top by 3 units and reaches 8 beyond it on both sides as eaves.
        using (var roof = PaintKit.Polygon(32, 7, 59, 31, 5, 31))
            PaintKit.Shape(c, roof, new SKColor(250, 110, 86), new SKColor(150, 30, 20), 2.2f);
        using (var door = PaintKit.Path(b => b.AddRoundRect(new SKRect(27, 40, 39, 57), 3, 3)))
            PaintKit.Shape(c, door, PaintKit.WoodLight, PaintKit.WoodDark, 1.4f);
        using (var window = PaintKit.Path(b => b.AddRect(new SKRect(16, 35, 24, 43))))
            PaintKit.Shape(c, window, new SKColor(255, 236, 150), new SKColor(230, 170, 60), 1.2f);
        using var knob = new SKPaint { IsAntialias = true, Color = PaintKit.Brass };
        c.DrawCircle(36, 49, 1.6f, knob);
    });

    /// <summary>A wooden door standing open on a dark doorway, and a green arrow leading out of it.</summary>
    public static void Exit(SKCanvas c, SKRect r) => OnGrid(c, r, () =>
    {
        using (var frame = PaintKit.Path(b => b.AddRect(new SKRect(10, 8, 38, 57))))
            PaintKit.Shape(c, frame, new SKColor(70, 60, 70), new SKColor(20, 16, 24), 2.2f);
        // Hinged on the frame's left edge, whose corners it shares. The free edge sits lower, as
        // if swung towards the viewer, and leaves the dark opening visible from x = 26 to 38.
        using (var door = PaintKit.Polygon(10, 8, 26, 13, 26, 60, 10, 57))
            PaintKit.Shape(c, door, PaintKit.WoodLight, PaintKit.WoodDark, 2);
        using (var knob = new SKPaint { IsAntialias = true, Color = PaintKit.Brass })
            c.DrawCircle(22, 35, 2, knob);
        // Starts inside the dark opening and ends at x = 59, painted last so that it crosses the
        // frame.
        using (var arrow = PaintKit.Polygon(28, 28, 44, 28, 44, 20, 59, 33, 44, 46, 44, 38, 28, 38))
            PaintKit.Shape(c, arrow, new SKColor(170, 240, 140), new SKColor(40, 130, 50), 2.2f);
    });

    /// <summary>The field boss's trace: a bone-white skull with glowing red eyes.</summary>
    public static void BossSkull(SKCanvas c, SKRect r) => OnGrid(c, r, () =>
    {
        // Skull and jaw are one path. The circle reaches down to y = 48 and the jaw starts at 38,
        // so they overlap and take one shared shading.
        using (var head = PaintKit.Path(b => { b.AddCircle(32, 28, 20); b.AddRoundRect(new SKRect(21, 38, 43, 56), 4, 4); }))
            PaintKit.Shape(c, head, new SKColor(255, 250, 236), new SKColor(196, 184, 160), 2.2f, new SKPoint(0, 8), new SKPoint(0, 56));
        using (var socket = new SKPaint { IsAntialias = true, Color = new SKColor(40, 20, 20) })
        {
            c.DrawOval(24, 29, 6, 6.5f, socket);
            c.DrawOval(40, 29, 6, 6.5f, socket);
            using var nose = PaintKit.Polygon(32, 36, 29, 42, 35, 42);
            c.DrawPath(nose, socket);
        }
        // The glows follow the sockets, so the red lies over the dark.
        PaintKit.Glow(c, 24, 30, 5, new SKColor(255, 70, 40, 230));
        PaintKit.Glow(c, 40, 30, 5, new SKColor(255, 70, 40, 230));
        using var teeth = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.6f, Color = new SKColor(120, 100, 80) };
        // Three lines split the jaw, 22 units wide, into four nearly equal teeth.
        foreach (var x in new[] { 27f, 32f, 37f })
            c.DrawLine(x, 47, x, 55, teeth);
    });

    /// <summary>Draws <paramref name="paint"/> on the 64 x 64 grid centred in <paramref name="r"/>.</summary>
    private static void OnGrid(SKCanvas c, SKRect r, Action paint)
    {
        // Only moves the canvas and never scales it, so the rectangle decides where an icon goes,
        // not how large it is. The delegate runs at once, between Save and Restore, and must undo
        // any Save of its own.
        var o = Origin(r);
        c.Save();
        c.Translate(o.X, o.Y);
        paint();
        c.Restore();
    }

    /// <summary>
    /// A soft white highlight. The gradient turns fully clear at the circle's own radius, so no
    /// edge shows. Its position is in grid units, so call it from within OnGrid.
    /// </summary>
    private static void Shine(SKCanvas c, float x, float y, float radius)
    {
        using var shine = new SKPaint { IsAntialias = true };
        shine.Shader = SKShader.CreateRadialGradient(new SKPoint(x, y), radius, [new SKColor(255, 255, 255, 150), new SKColor(255, 255, 255, 0)], SKShaderTileMode.Clamp);
        c.DrawCircle(x, y, radius, shine);
    }
}
