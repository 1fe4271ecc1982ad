/*
 * Describes the chat's sprites and how each is painted. Plans yields one SpriteSpec after another,
 * each pairing a name and size with a delegate that draws on a canvas within a given rectangle.
 * The faces share Head, Eyes, Arc and Ink and are measured as fractions of the head's radius,
 * while the two icons use fixed positions on a 64 grid. Shapes are layered from back to front, so
 * the order of the draw calls matters throughout.
 */
using System.Numerics;
using SkiaSharp;

namespace Ostrel.Content.Layouts.Sprites;

/// <summary>
/// The chat's sprites: the emoticon faces (round, warm yellow, each with its own mood), the white speech bubble and
/// its pointer, which the balloon tints, and the chat and microphone icons.
/// </summary>
internal static class ChatPainter
{
    /// <summary>
    /// Side of the square emoticon sprites; stroke widths in the faces are fixed numbers and do not
    /// grow with it.
    /// </summary>
    public const int EmoticonSize = 48;
    public const string Bubble = "speech_bubble";
    public const string BubbleArrow = "speech_arrow";
    public const string ChatIcon = "chat";
    public const string MicIcon = "mic";

    /// <summary>The emoticon sprites the emoticon table names, with the face each draws.</summary>
    public static readonly (string Name, Action<SKCanvas, SKPoint, float> Face)[] Emoticons =
    [
        ("emo_smile", Smile),
        ("emo_laugh", Laugh),
        ("emo_sad", Sad),
        ("emo_angry", Angry),
        ("emo_heart", Heart),
        ("emo_wink", Wink),
    ];

    private static readonly SKColor Line = new(70, 40, 12);

    public static IEnumerable<SpriteSpec> Plans()
    {
        foreach (var (name, face) in Emoticons)
        {
            // The delegate below captures this variable, so each spec keeps the face of its own
            // round of the loop.
            var draw = face;
            yield return new SpriteSpec(name, EmoticonSize, EmoticonSize, Vector4.Zero, (c, r) =>
            {
                var centre = new SKPoint(r.MidX, r.MidY);
                // Leaves 2 pixels free round the head: at 48 wide the radius is 22.
                float radius = r.Width / 2 - 2;
                // Delegates made from the same static method compare equal, so this finds the
                // heart, which is its own shape and gets no head. The angry face gets an orange
                // head and the others a yellow one.
                if (draw != Heart)
                    Head(c, centre, radius, draw == Angry ? new SKColor(255, 150, 90) : new SKColor(255, 214, 80));
                draw(c, centre, radius);
            });
        }
        // White, so that the balloon's colour shows as it is.
        yield return new SpriteSpec(Bubble, 48, 48, new Vector4(18, 18, 18, 18), (c, r) =>
        {
            using var fill = new SKPaint { IsAntialias = true, Color = SKColors.White };
            // The inset of 1 and the radius of 16 end each corner's curve 17 pixels in, inside the
            // 18 given with the spec. A larger radius needs larger margins there.
            c.DrawRoundRect(new SKRoundRect(SKRect.Inflate(r, -1, -1), 16), fill);
        });
        yield return new SpriteSpec(BubbleArrow, 24, 16, Vector4.Zero, (c, r) =>
        {
            using var fill = new SKPaint { IsAntialias = true, Color = SKColors.White };
            using var builder = new SKPathBuilder();
            // A triangle with its flat side on the top edge and its point at the middle of the
            // bottom.
            builder.MoveTo(r.Left, r.Top);
            builder.LineTo(r.Right, r.Top);
            builder.LineTo(r.MidX, r.Bottom);
            builder.Close();
            using var path = builder.Detach();
            c.DrawPath(path, fill);
        });
        yield return new SpriteSpec(ChatIcon, 64, 64, Vector4.Zero, PaintChatIcon);
        yield return new SpriteSpec(MicIcon, 64, 64, Vector4.Zero, PaintMicIcon);
    }

    /// <summary>
    /// Draws a full dark disc and then a lighter one 2 pixels smaller, so what remains of the first
    /// is the outline. It must run before the features, which it would otherwise cover.
    /// </summary>
    private static void Head(SKCanvas c, SKPoint centre, float radius, SKColor tint)
    {
        using var rim = new SKPaint { IsAntialias = true, Color = Line };
        c.DrawCircle(centre, radius, rim);
        using var face = new SKPaint { IsAntialias = true };
        // The gradient starts up and to the left of the middle, so the head looks lit from there.
        face.Shader = SKShader.CreateRadialGradient(new SKPoint(centre.X - radius * 0.3f, centre.Y - radius * 0.35f), radius * 1.4f,
            [new SKColor(255, 244, 190), tint], SKShaderTileMode.Clamp);
        c.DrawCircle(centre, radius - 2, face);
    }

    /// <summary>
    /// Each call makes a new paint, which the caller has to dispose.
    /// </summary>
    private static SKPaint Ink(float width) =>
        new() { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, Color = Line, StrokeCap = SKStrokeCap.Round };

    /// <summary>
    /// Two upright ovals set evenly about the centre. With r = 22 they lie 7.7 to each side and 4.4
    /// above it.
    /// </summary>
    private static void Eyes(SKCanvas c, SKPoint o, float r)
    {
        using var eye = new SKPaint { IsAntialias = true, Color = Line };
        c.DrawOval(o.X - r * 0.35f, o.Y - r * 0.2f, r * 0.09f, r * 0.15f, eye);
        c.DrawOval(o.X + r * 0.35f, o.Y - r * 0.2f, r * 0.09f, r * 0.15f, eye);
    }

    /// <summary>
    /// Strokes part of a circle of radius r / 2 whose centre lies dy below o. Angles are in degrees
    /// and run clockwise from the right, since y grows downwards: 20 with a sweep of 140 passes the
    /// bottom and smiles, 200 with the same sweep passes the top and frowns.
    /// </summary>
    private static void Arc(SKCanvas c, SKPoint o, float r, float dy, float start, float sweep, float width)
    {
        using var ink = Ink(width);
        c.DrawArc(new SKRect(o.X - r * 0.5f, o.Y - r * 0.5f + dy, o.X + r * 0.5f, o.Y + r * 0.5f + dy), start, sweep, false, ink);
    }

    private static void Smile(SKCanvas c, SKPoint o, float r)
    {
        Eyes(c, o, r);
        Arc(c, o, r, r * 0.05f, 20, 140, 3);
    }

    private static void Laugh(SKCanvas c, SKPoint o, float r)
    {
        // Each eye is two strokes that meet at a point nearer the nose, so the pair reads as eyes
        // squeezed shut.
        using var ink = Ink(3);
        c.DrawLine(o.X - r * 0.5f, o.Y - r * 0.3f, o.X - r * 0.2f, o.Y - r * 0.15f, ink);
        c.DrawLine(o.X - r * 0.5f, o.Y, o.X - r * 0.2f, o.Y - r * 0.15f, ink);
        c.DrawLine(o.X + r * 0.5f, o.Y - r * 0.3f, o.X + r * 0.2f, o.Y - r * 0.15f, ink);
        c.DrawLine(o.X + r * 0.5f, o.Y, o.X + r * 0.2f, o.Y - r * 0.15f, ink);
        using var mouth = new SKPaint { IsAntialias = true, Color = new SKColor(150, 40, 40) };
        // The arc is the lower half of the oval and is closed through its centre, which gives an
        // open mouth with a flat top.
        c.DrawArc(new SKRect(o.X - r * 0.5f, o.Y - r * 0.2f, o.X + r * 0.5f, o.Y + r * 0.7f), 0, 180, true, mouth);
    }

    private static void Sad(SKCanvas c, SKPoint o, float r)
    {
        Eyes(c, o, r);
        // The circle is moved down by 0.65 r because only its top is used: the frown peaks 0.15 r
        // below the centre.
        Arc(c, o, r, r * 0.65f, 200, 140, 3);
        using var tear = new SKPaint { IsAntialias = true, Color = new SKColor(90, 170, 255) };
        c.DrawOval(o.X + r * 0.38f, o.Y + r * 0.15f, r * 0.09f, r * 0.16f, tear);
    }

    private static void Angry(SKCanvas c, SKPoint o, float r)
    {
        Eyes(c, o, r);
        using var ink = Ink(3);
        // The brows drop from 0.5 r above the centre at the outside to 0.32 r at the inside, which
        // makes the frown.
        c.DrawLine(o.X - r * 0.55f, o.Y - r * 0.5f, o.X - r * 0.15f, o.Y - r * 0.32f, ink);
        c.DrawLine(o.X + r * 0.55f, o.Y - r * 0.5f, o.X + r * 0.15f, o.Y - r * 0.32f, ink);
        c.DrawLine(o.X - r * 0.3f, o.Y + r * 0.4f, o.X + r * 0.3f, o.Y + r * 0.4f, ink);
    }

    private static void Wink(SKCanvas c, SKPoint o, float r)
    {
        using var eye = new SKPaint { IsAntialias = true, Color = Line };
        c.DrawOval(o.X - r * 0.35f, o.Y - r * 0.2f, r * 0.09f, r * 0.15f, eye);
        using var ink = Ink(3);
        // Eyes would draw both ovals, so the left one is repeated above and the right eye is a
        // level stroke at the same height.
        c.DrawLine(o.X + r * 0.2f, o.Y - r * 0.2f, o.X + r * 0.5f, o.Y - r * 0.2f, ink);
        Arc(c, o, r, r * 0.05f, 20, 140, 3);
    }

    private static void Heart(SKCanvas c, SKPoint o, float r)
    {
        using var builder = new SKPathBuilder();
        // Starts at the lower tip, curves up the left side to the notch at 0.35 r above the
        // centre, and returns by the mirror image on the right.
        builder.MoveTo(o.X, o.Y + r * 0.85f);
        builder.CubicTo(o.X - r * 1.3f, o.Y, o.X - r * 0.6f, o.Y - r * 1.0f, o.X, o.Y - r * 0.35f);
        builder.CubicTo(o.X + r * 0.6f, o.Y - r * 1.0f, o.X + r * 1.3f, o.Y, o.X, o.Y + r * 0.85f);
        builder.Close();
        using var path = builder.Detach();
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = new SKColor(90, 10, 20) };
        using var fill = new SKPaint { IsAntialias = true };
        fill.Shader = SKShader.CreateLinearGradient(new SKPoint(o.X, o.Y - r), new SKPoint(o.X, o.Y + r),
            [new SKColor(255, 130, 150), new SKColor(210, 30, 60)], SKShaderTileMode.Clamp);
        // Filled first, so that the outline lies whole over the edge of the fill.
        c.DrawPath(path, fill);
        c.DrawPath(path, rim);
    }

    private static SKColor Cream => Theme.Text.Sk();

    private static void PaintChatIcon(SKCanvas c, SKRect r)
    {
        // Centres the 64 grid in the rectangle without scaling it; for a rectangle of 64 by 64
        // this is its top left corner.
        var o = new SKPoint(r.Left + (r.Width - 64) / 2, r.Top + (r.Height - 64) / 2);
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 9, Color = new SKColor(10, 8, 6, 200), StrokeJoin = SKStrokeJoin.Round };
        using var ink = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5, Color = Cream, StrokeJoin = SKStrokeJoin.Round };
        using var builder = new SKPathBuilder();
        builder.AddRoundRect(new SKRoundRect(new SKRect(o.X + 10, o.Y + 12, o.X + 54, o.Y + 42), 9));
        // The tail is a second, open outline. It begins and ends on the box's lower edge at y =
        // 42, so the strokes join there.
        builder.MoveTo(o.X + 20, o.Y + 42);
        builder.LineTo(o.X + 16, o.Y + 54);
        builder.LineTo(o.X + 30, o.Y + 42);
        using var path = builder.Detach();
        // The dark stroke is 9 wide and the light one 5, which leaves 2 of dark on either side to
        // set the icon off from its background.
        c.DrawPath(path, rim);
        c.DrawPath(path, ink);
        using var dot = new SKPaint { IsAntialias = true, Color = Cream };
        for (int i = 0; i < 3; i++)
            c.DrawCircle(o.X + 22 + i * 10, o.Y + 27, 3, dot);
    }

    private static void PaintMicIcon(SKCanvas c, SKRect r)
    {
        var o = new SKPoint(r.Left + (r.Width - 64) / 2, r.Top + (r.Height - 64) / 2);
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 9, Color = new SKColor(10, 8, 6, 200), StrokeCap = SKStrokeCap.Round };
        using var ink = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5, Color = Cream, StrokeCap = SKStrokeCap.Round };
        var body = new SKRoundRect(new SKRect(o.X + 24, o.Y + 10, o.X + 40, o.Y + 38), 8);
        // The whole microphone is drawn dark and then light. Finishing each part in turn would let
        // the dark edge of a later part cut across a light one.
        foreach (var paint in new[] { rim, ink })
        {
            c.DrawRoundRect(body, paint);
            // The lower half of the oval forms the cradle; its lowest point, at y = 46, is where
            // the stem begins.
            c.DrawArc(new SKRect(o.X + 16, o.Y + 20, o.X + 48, o.Y + 46), 0, 180, false, paint);
            c.DrawLine(o.X + 32, o.Y + 46, o.X + 32, o.Y + 54, paint);
            c.DrawLine(o.X + 24, o.Y + 54, o.X + 40, o.Y + 54, paint);
        }
    }
}
