/*
 * Supplies the character customisation pictures as plans that are painted when their delegates are
 * called. Choices are numbered from 1, and the same number builds the sprite name and selects the
 * drawing. Both painters shift the canvas to the target rectangle and then use fixed coordinates
 * without scaling, so the drawings fit only the 64 x 64 size given in Plans. They share Head and
 * depend on drawing order: later shapes cover earlier ones, so hair behind the head comes first
 * and features or front hair come last.
 */
using SkiaSharp;

namespace Ostrel.Content.Layouts.Sprites;

/// <summary>
/// Draws the character customisation choices on a 64 x 64 grid: faces as a head with its own eyes, brows and mouth,
/// hair styles on a plain head in their own colours.
/// </summary>
internal static class CustomizePainter
{
    /// <summary>
    /// Raising a count alone adds no new look. Face 4 would repeat the default face, and hair 5
    /// would take the fourth style's colours and fringe without its tail.
    /// </summary>
    public const int FaceCount = 3;
    public const int HairCount = 4;

    private static readonly SKColor Skin = new(236, 196, 160);
    private static readonly SKColor SkinShade = new(196, 150, 118);
    private static readonly SKColor Line = new(52, 34, 26);
    private static readonly SKColor Rim = new(10, 8, 6, 200);

    public static string Face(int choice) => "custom_face_" + choice;

    public static string Hair(int choice) => "custom_hair_" + choice;

    public static IEnumerable<SpriteSpec> Plans()
    {
        for (var face = 1; face <= FaceCount; face++)
        {
            // A for loop has a single variable for all its passes, so the lambda needs this copy.
            // Capturing face itself would let delegates run after the loop see 4 and paint the
            // default face each time.
            var choice = face;
            yield return new SpriteSpec(Face(choice), 64, 64, default, (c, r) => PaintFace(c, r, choice));
        }
        for (var hair = 1; hair <= HairCount; hair++)
        {
            // The copy is needed here for the same reason; the shared variable would end at 5.
            var choice = hair;
            yield return new SpriteSpec(Hair(choice), 64, 64, default, (c, r) => PaintHair(c, r, choice));
        }
    }

    private static void PaintFace(SKCanvas c, SKRect r, int choice)
    {
        c.Save();
        c.Translate(r.Left, r.Top);
        Head(c, 32, 34, 20, 23);
        using var hair = Fill(new SKColor(70, 48, 34));
        // Skia measures angles clockwise from the right, so 180 plus a sweep of 180 is the upper
        // half of the oval, with its flat edge at y 26.5. It is drawn before the features because
        // the fierce brows begin at y 25 and would be partly hidden.
        c.DrawArc(new SKRect(11, 9, 53, 44), 180, 180, true, hair);
        using var ink = Stroke(Line, 2.4f);
        switch (choice)
        {
            case 1:
                // Calm: round eyes, level brows, a small smile.
                DrawEyes(c, 4f);
                c.DrawLine(19, 27, 27, 27, ink);
                c.DrawLine(37, 27, 45, 27, ink);
                using (var smile = Arc(24, 42, 40, 50, 20, 140))
                    c.DrawPath(smile, ink);
                break;
            case 2:
                // Fierce: narrow eyes, slanted brows, a firm mouth and a scar.
                DrawEyes(c, 2.5f);
                // The outer ends are at y 25 and the inner ends at y 29, so both brows drop
                // towards the nose.
                c.DrawLine(18, 25, 28, 29, ink);
                c.DrawLine(46, 25, 36, 29, ink);
                c.DrawLine(26, 47, 38, 47, ink);
                // The scar runs across the right eye and must come after DrawEyes to stay visible.
                using (var scar = Stroke(new SKColor(170, 70, 60), 2))
                {
                    c.DrawLine(40, 30, 46, 42, scar);
                    c.DrawLine(41, 35, 45, 34, scar);
                }
                break;
            default:
                // Gentle: closed, smiling eyes, raised brows, rosy cheeks.
                using (var left = Arc(20, 30, 28, 37, 200, 140))
                    c.DrawPath(left, ink);
                using (var right = Arc(36, 30, 44, 37, 200, 140))
                    c.DrawPath(right, ink);
                using (var leftBrow = Arc(19, 22, 28, 28, 200, 140))
                    c.DrawPath(leftBrow, ink);
                using (var rightBrow = Arc(36, 22, 45, 28, 200, 140))
                    c.DrawPath(rightBrow, ink);
                // The cheeks are partly transparent, so the skin's shading shows through them.
                using (var cheek = Fill(new SKColor(230, 130, 120, 140)))
                {
                    c.DrawCircle(20, 42, 3.5f, cheek);
                    c.DrawCircle(44, 42, 3.5f, cheek);
                }
                using (var mouth = Arc(27, 43, 37, 50, 20, 140))
                    c.DrawPath(mouth, ink);
                break;
        }
        c.Restore();
    }

    private static void PaintHair(SKCanvas c, SKRect r, int choice)
    {
        c.Save();
        c.Translate(r.Left, r.Top);
        var (tint, shade) = choice switch
        {
            1 => (new SKColor(82, 56, 38), new SKColor(50, 32, 22)),
            2 => (new SKColor(232, 196, 110), new SKColor(176, 136, 60)),
            3 => (new SKColor(196, 70, 46), new SKColor(130, 40, 26)),
            _ => (new SKColor(210, 214, 224), new SKColor(140, 146, 162)),
        };
        using var hair = new SKPaint { IsAntialias = true };
        // The gradient is fixed to the grid from y 6 to 60, not to each shape, so back and front
        // hair have the same colour at the same height.
        hair.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 6), new SKPoint(0, 60), [tint, shade], SKShaderTileMode.Clamp);
        using var back = new SKPathBuilder();
        // Styles 1 and 3 have nothing behind the head. Their path stays empty, and drawing it
        // leaves no mark.
        switch (choice)
        {
            case 2:
                // Long and loose, falling past the shoulders.
                back.MoveTo(10, 60); back.QuadTo(6, 12, 32, 8); back.QuadTo(58, 12, 54, 60); back.Close();
                break;
            case 4:
                // Tied back in a tail that shows at the side.
                back.MoveTo(44, 24); back.QuadTo(62, 30, 56, 58); back.QuadTo(50, 44, 44, 36); back.Close();
                break;
        }
        using (var behind = back.Detach())
            Outlined(c, behind, hair);
        // The head is 2 units smaller in each radius than the one in PaintFace. It covers the
        // middle of the back hair and is in turn covered by the front piece.
        Head(c, 32, 36, 18, 21);
        using var front = new SKPathBuilder();
        // Each front piece runs over the crown from left to right and returns along a lower curve
        // that forms the hairline. In style 1 the middle of that band spans y 10 to 21; in style 2
        // it spans 12 to 19, which shows more forehead.
        switch (choice)
        {
            case 1:
                // Short and neat.
                front.MoveTo(13, 34); front.QuadTo(12, 10, 32, 10); front.QuadTo(52, 10, 51, 34);
                front.QuadTo(46, 20, 32, 21); front.QuadTo(18, 20, 13, 34); front.Close();
                break;
            case 2:
                // A light crown over the long hair, the forehead left open.
                front.MoveTo(14, 32); front.QuadTo(13, 12, 32, 12); front.QuadTo(51, 12, 50, 32);
                front.QuadTo(45, 19, 32, 19); front.QuadTo(19, 19, 14, 32); front.Close();
                break;
            case 3:
                // Spikes standing up.
                front.MoveTo(13, 32); front.LineTo(12, 16); front.LineTo(20, 20); front.LineTo(22, 4); front.LineTo(30, 16);
                front.LineTo(36, 2); front.LineTo(40, 16); front.LineTo(50, 8); front.LineTo(48, 20); front.LineTo(54, 18);
                front.LineTo(51, 32); front.QuadTo(44, 22, 32, 22); front.QuadTo(20, 22, 13, 32); front.Close();
                break;
            default:
                // A parted fringe over the forehead.
                front.MoveTo(12, 38); front.QuadTo(10, 10, 32, 10); front.QuadTo(54, 10, 52, 38);
                front.QuadTo(48, 24, 34, 22); front.QuadTo(24, 28, 12, 38); front.Close();
                break;
        }
        using (var top = front.Detach())
            Outlined(c, top, hair);
        c.Restore();
    }

    /// <summary>
    /// x and y are the centre, rx and ry half the width and height: 32, 34, 20, 23 covers x 12-52
    /// and y 11-57. The gradient's centre is moved up and left, so the lower right falls into
    /// shade.
    /// </summary>
    private static void Head(SKCanvas c, float x, float y, float rx, float ry)
    {
        using var skin = new SKPaint { IsAntialias = true };
        skin.Shader = SKShader.CreateRadialGradient(new SKPoint(x - 4, y - 6), ry * 1.3f, [Skin, SkinShade], SKShaderTileMode.Clamp);
        using var rim = Stroke(Rim, 3);
        var oval = new SKRect(x - rx, y - ry, x + rx, y + ry);
        c.DrawOval(oval, skin);
        c.DrawOval(oval, rim);
    }

    private static void DrawEyes(SKCanvas c, float height)
    {
        using var white = Fill(new SKColor(250, 246, 238));
        using var iris = Fill(new SKColor(60, 90, 130));
        foreach (var x in new[] { 24f, 40f })
        {
            c.DrawOval(new SKRect(x - 4.5f, 33 - height / 2, x + 4.5f, 33 + height / 2), white);
            // The iris is limited to half the eye's height so that it does not stick out of a
            // narrow eye: height 4 gives radius 2, and 2.5 gives 1.25. The 2.6 cap applies only
            // above height 5.2.
            c.DrawCircle(x, 33, Math.Min(2.6f, height / 2), iris);
        }
    }

    private static void Outlined(SKCanvas c, SKPath path, SKPaint fill)
    {
        // The outline is centred on the path, so it adds 1.5 units around the shape. The path and
        // the fill still belong to the caller.
        using var rim = Stroke(Rim, 3);
        c.DrawPath(path, fill);
        c.DrawPath(path, rim);
    }

    /// <summary>
    /// Angles are in degrees, clockwise from the right. A start of 20 with a sweep of 140 is
    /// centred on 90, the bottom, and gives a smile; 200 with 140 is centred on 270 and gives an
    /// arch. The caller disposes of the path.
    /// </summary>
    private static SKPath Arc(float left, float top, float right, float bottom, float start, float sweep)
    {
        using var builder = new SKPathBuilder();
        // The final true starts a new contour at the arc's first point, so no line leads into it.
        builder.ArcTo(new SKRect(left, top, right, bottom), start, sweep, true);
        return builder.Detach();
    }

    private static SKPaint Fill(SKColor color) => new() { IsAntialias = true, Color = color };

    /// <summary>
    /// Only the caps are rounded. Corners keep Skia's default mitre join, so the spiky hair is
    /// outlined with sharp tips.
    /// </summary>
    private static SKPaint Stroke(SKColor color, float width) =>
        new() { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, Color = color, StrokeCap = SKStrokeCap.Round };
}
