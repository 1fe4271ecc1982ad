/*
 * Builds one sprite spec for each face listed for each sitter, and holds the drawing that fills
 * it. Plans walks All and wraps Paint in a delegate, so nothing is drawn until that delegate is
 * called with a canvas and a rectangle. Paint maps the rectangle to a fixed grid and lays down
 * torso, neck, head, eyes, mouth and headgear from back to front; that order decides what covers
 * what. The helpers share only the read-only colours and build their own paints and paths.
 */
using SkiaSharp;

namespace Ostrel.Content.Layouts.Sprites;

/// <summary>
/// The talk portraits of the camp's NPCs: head and shoulders on a clear ground, in each one's own clothes, with the
/// expressions the dialogue asks for ("_HAPPY", "_ANGRY", "_SAD" after the base name).
/// </summary>
internal static class PortraitPainter
{
    public const int Width = 256;
    public const int Height = 320;

    public enum Face { Calm, Happy, Angry, Sad }

    public enum Gear { ApronAndBeard, PlumedHelm }

    public sealed record Sitter(string Name, SKColor Cloth, SKColor Trim, SKColor Hair, Gear Kit, Face[] Faces);

    public static readonly Sitter[] All =
    [
        new("Portrait_Haran", new SKColor(126, 86, 52), new SKColor(214, 196, 156), new SKColor(96, 62, 36), Gear.ApronAndBeard,
            [Face.Calm, Face.Happy, Face.Sad]),
        new("Portrait_Serin", new SKColor(46, 72, 142), new SKColor(216, 178, 86), new SKColor(40, 32, 28), Gear.PlumedHelm,
            [Face.Calm, Face.Angry, Face.Happy]),
    ];

    private static readonly SKColor Skin = new(234, 194, 156);
    private static readonly SKColor SkinShade = new(196, 150, 116);
    private static readonly SKColor Ink = new(26, 22, 22);
    private static readonly SKColor Steel = new(190, 196, 206);

    /// <summary>
    /// Calm takes the default arm and keeps the bare name: Portrait_Haran when calm,
    /// Portrait_Haran_HAPPY when happy.
    /// </summary>
    public static string SpriteName(Sitter sitter, Face face) => face switch
    {
        Face.Happy => sitter.Name + "_HAPPY",
        Face.Angry => sitter.Name + "_ANGRY",
        Face.Sad => sitter.Name + "_SAD",
        _ => sitter.Name,
    };

    public static IEnumerable<SpriteSpec> Plans()
    {
        foreach (var sitter in All)
        {
            foreach (var face in sitter.Faces)
            {
                var (s, f) = (sitter, face);
                yield return new SpriteSpec(SpriteName(s, f), Width, Height, default, (c, r) => Paint(c, r, s, f));
            }
        }
    }

    /// <summary>Drawn on a 128 x 160 grid scaled to the sprite.</summary>
    private static void Paint(SKCanvas c, SKRect r, Sitter sitter, Face face)
    {
        c.Save();
        c.Translate(r.Left, r.Top);
        // At 256 x 320 both factors are 2, so a stroke of 2.5 comes out 5 pixels wide. Save and
        // Restore keep the shift and the scale from reaching whatever is drawn on this canvas
        // next.
        c.Scale(r.Width / 128f, r.Height / 160f);
        Shoulders(c, sitter);
        using (var neck = Fill(SkinShade))
            c.DrawRect(56, 84, 16, 18, neck);
        // The back hair goes before the head, which covers all but a rim of it: 3 units at each
        // side and 6 on top.
        if (sitter.Kit == Gear.ApronAndBeard)
            HairBack(c, sitter.Hair);
        using (var head = Fill(Skin))
            c.DrawRoundRect(new SKRoundRect(new SKRect(40, 40, 88, 96), 18), head);
        using (var ear = Fill(SkinShade))
        {
            c.DrawOval(40, 68, 4, 7, ear);
            c.DrawOval(88, 68, 4, 7, ear);
        }
        Eyes(c, face, sitter.Hair);
        Mouth(c, face);
        // Headgear comes last because both kinds overlap the head. The helm ends at y 58 and hides
        // whatever part of the brows lies above that line.
        if (sitter.Kit == Gear.ApronAndBeard)
            Beard(c, sitter.Hair, face);
        else
            Helm(c, sitter);
        c.Restore();
    }

    private static void Shoulders(SKCanvas c, Sitter sitter)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(8, 160);
        // The two curves mirror each other about x = 64: 8 pairs with 120 and 26 with 102. Keep
        // the pairs in step or the shoulders turn lopsided.
        builder.CubicTo(8, 120, 26, 104, 64, 100);
        builder.CubicTo(102, 104, 120, 120, 120, 160);
        builder.Close();
        using var body = builder.Detach();
        using (var cloth = Fill(sitter.Cloth))
        {
            // The shader takes the place of the fill's plain colour: a channel of 126 runs from
            // 157 at y 100 down to 88 at y 160.
            cloth.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 100), new SKPoint(0, 160),
                [Shade(sitter.Cloth, 1.25f), Shade(sitter.Cloth, 0.7f)], SKShaderTileMode.Clamp);
            c.DrawPath(body, cloth);
        }
        using (var rim = Stroke(Ink.WithAlpha(200), 2.5f))
            c.DrawPath(body, rim);
        using var trim = Fill(sitter.Trim);
        if (sitter.Kit == Gear.ApronAndBeard)
        {
            c.DrawRect(42, 118, 44, 42, trim);
            using var strap = Fill(Shade(sitter.Cloth, 0.55f));
            c.DrawRect(48, 104, 6, 16, strap);
            c.DrawRect(74, 104, 6, 16, strap);
        }
        else
        {
            using var steel = Fill(Steel);
            c.DrawOval(22, 118, 18, 12, steel);
            c.DrawOval(106, 118, 18, 12, steel);
            c.DrawRect(50, 108, 28, 52, trim);
            using var tabard = Fill(sitter.Cloth);
            c.DrawRect(53, 112, 22, 48, tabard);
            c.DrawCircle(64, 128, 5, trim);
        }
    }

    private static void HairBack(SKCanvas c, SKColor hair)
    {
        using var paint = Fill(hair);
        c.DrawRoundRect(new SKRoundRect(new SKRect(37, 34, 91, 66), 20), paint);
    }

    private static void Eyes(SKCanvas c, Face face, SKColor brow)
    {
        using var white = Fill(new SKColor(250, 248, 240));
        using var pupil = Fill(Ink);
        using var line = Stroke(Shade(brow, 0.8f), 3f);
        foreach (float x in new[] { 54f, 74f })
        {
            // Points away from the nose: -1 for the eye at 54, 1 for the one at 74. It lets one
            // brow line serve both eyes in mirror image.
            float side = x < 64 ? -1 : 1;
            if (face == Face.Happy)
            {
                using var arcBuilder = new SKPathBuilder();
                arcBuilder.MoveTo(x - 5, 67);
                arcBuilder.QuadTo(x, 61, x + 5, 67);
                using var arc = arcBuilder.Detach();
                using var lid = Stroke(Ink, 2.5f);
                c.DrawPath(arc, lid);
            }
            else
            {
                c.DrawOval(x, 66, 5, 4, white);
                c.DrawCircle(x, 66, 2.6f, pupil);
            }
            // Brows: level when calm, raised when glad, lowered inward in anger, raised inward in sorrow.
            var (inner, outer) = face switch
            {
                Face.Angry => (60f, 55f),
                Face.Sad => (55f, 60f),
                Face.Happy => (55f, 56f),
                _ => (58f, 58f),
            };
            // y grows downwards, so a larger value sits lower. For an angry left eye the line runs
            // from (48, 55) to (60, 60), dropping towards the nose.
            c.DrawLine(x + 6 * side, outer, x - 6 * side, inner, line);
        }
    }

    /// <summary>
    /// A quadratic curve reaches only halfway to its control point, so the happy mouth dips from 80
    /// to 84, not to 88, and the sad one rises from 85 to 82.5.
    /// </summary>
    private static void Mouth(SKCanvas c, Face face)
    {
        using var lip = Stroke(new SKColor(150, 70, 60), 2.5f);
        using var path = new SKPathBuilder();
        switch (face)
        {
            case Face.Happy:
                path.MoveTo(56, 80);
                path.QuadTo(64, 88, 72, 80);
                break;
            case Face.Sad:
                path.MoveTo(57, 85);
                path.QuadTo(64, 80, 71, 85);
                break;
            case Face.Angry:
                path.MoveTo(57, 83);
                path.LineTo(71, 83);
                break;
            default:
                path.MoveTo(58, 82);
                path.QuadTo(64, 84, 70, 82);
                break;
        }
        using var shape = path.Detach();
        c.DrawPath(shape, lip);
    }

    /// <summary>
    /// The outer edge sags to y 106 at the middle, 10 below the head, and the inner edge comes back
    /// at y 90. That crescent leaves the lips bare, and Mouth runs once more at the end so that
    /// they are the top layer.
    /// </summary>
    private static void Beard(SKCanvas c, SKColor hair, Face face)
    {
        using var paint = Fill(hair);
        using var builder = new SKPathBuilder();
        builder.MoveTo(41, 74);
        builder.CubicTo(42, 100, 54, 106, 64, 106);
        builder.CubicTo(74, 106, 86, 100, 87, 74);
        builder.CubicTo(82, 88, 74, 90, 64, 90);
        builder.CubicTo(54, 90, 46, 88, 41, 74);
        builder.Close();
        using var beard = builder.Detach();
        c.DrawPath(beard, paint);
        using var top = Fill(hair);
        c.DrawRoundRect(new SKRoundRect(new SKRect(38, 34, 90, 50), 10), top);
        Mouth(c, face);
    }

    private static void Helm(SKCanvas c, Sitter sitter)
    {
        using var steel = Fill(Steel);
        steel.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 26), new SKPoint(0, 56),
            [new SKColor(226, 230, 238), new SKColor(140, 146, 158)], SKShaderTileMode.Clamp);
        c.DrawRoundRect(new SKRoundRect(new SKRect(36, 28, 92, 58), 20, 16), steel);
        using var band = Fill(sitter.Trim);
        c.DrawRect(36, 52, 56, 6, band);
        c.DrawRect(61, 28, 6, 30, band);
        using var plume = Fill(new SKColor(176, 36, 40));
        using var builder = new SKPathBuilder();
        // The plume's foot lies on the helm between y 30 and 32, so it has to be drawn after the
        // dome.
        builder.MoveTo(62, 30);
        builder.CubicTo(60, 12, 76, 4, 98, 14);
        builder.CubicTo(82, 14, 72, 20, 68, 32);
        builder.Close();
        using var feather = builder.Detach();
        c.DrawPath(feather, plume);
    }

    /// <summary>
    /// Scales the three colour channels and leaves alpha alone. The clamp matters for factors above
    /// 1: 210 at 1.25 gives 262.5, which is held at 255 before the cast, which drops any fraction.
    /// </summary>
    private static SKColor Shade(SKColor c, float k) =>
        new((byte)Math.Clamp(c.Red * k, 0, 255), (byte)Math.Clamp(c.Green * k, 0, 255), (byte)Math.Clamp(c.Blue * k, 0, 255), c.Alpha);

    private static SKPaint Fill(SKColor colour) => new() { IsAntialias = true, Color = colour };

    private static SKPaint Stroke(SKColor colour, float width) =>
        new() { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, Color = colour, StrokeCap = SKStrokeCap.Round };
}
