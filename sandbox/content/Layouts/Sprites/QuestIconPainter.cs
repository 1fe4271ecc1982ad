/*
 * Yields the specs of seventeen 64 x 64 icons, which share one frame and differ in symbol or disc
 * colour. Plans pairs each name with a drawing method by array position and hands the method to
 * Medallion through a delegate, so painting waits until that delegate is called. Medallion paints
 * ring and disc, clips to the disc, calls the symbol method, then adds shine and glint on top. The
 * symbol methods know nothing of the sprite's real size: they draw on a 64 x 64 grid centred on
 * (32, 32) that Medallion has set up.
 */
using SkiaSharp;
using static Ostrel.Content.Layouts.Sprites.PaintKit;

namespace Ostrel.Content.Layouts.Sprites;

/// <summary>
/// Paints the quest icons as gold-ringed medallions: one per quest type (main, sub, repeatable, event, daily, special),
/// its disc in the type's colour, and one per goal a quest card shows (talk, hunt, elite, field boss, dungeons, collect,
/// gather, research, fight players), on a dark disc.
/// </summary>
internal static class QuestIconPainter
{
    /// <summary>The type medallions by quest type image: main, sub, repeatable, event, daily, special.</summary>
    public static readonly string[] TypeNames = ["QuestType_Main", "QuestType_Sub", "QuestType_Repeat", "QuestType_Event", "QuestType_Daily", "QuestType_Special"];

    /// <summary>The goal medallions by a quest card's goal kind.</summary>
    public static readonly string[] GoalNames =
        ["QuestGoal_Talk", "QuestGoal_Hunt", "QuestGoal_Elite", "QuestGoal_FieldBoss", "QuestGoal_Dungeon", "QuestGoal_Party", "QuestGoal_Collect",
         "QuestGoal_Gather", "QuestGoal_Research", "QuestGoal_Pvp"];

    /// <summary>The medallion of a main quest's card, by the field the quest is played in (the map table names it).</summary>
    public const string FieldMap = "Icon_QuestMap_Field";

    /// <summary>
    /// Row i belongs to TypeNames[i], so both arrays must keep the same order: position 2 joins
    /// QuestType_Repeat to the green disc and Repeat. A name without a row would make Plans throw
    /// an index error part way through the enumeration.
    /// </summary>
    private static readonly (SKColor Light, SKColor Dark, Action<SKCanvas> Draw)[] Types =
    [
        (new(226, 70, 56), new(96, 16, 14), Crown),
        (new(80, 150, 230), new(18, 44, 98), Scroll),
        (new(110, 196, 90), new(24, 72, 26), Repeat),
        (new(255, 170, 70), new(132, 58, 10), EventStar),
        (new(200, 130, 236), new(70, 30, 110), Sun),
        (new(255, 120, 96), new(120, 26, 20), Gate),
    ];

    /// <summary>
    /// Matched to GoalNames by position in the same way: position 1 joins QuestGoal_Hunt to Paw.
    /// Scroll and Gate also serve in Types, so a change to either shows on two icons.
    /// </summary>
    private static readonly Action<SKCanvas>[] Goals = [Scroll, Paw, Skull, CrownedSkull, Gate, Party, Pouch, Herb, Book, CrossedSwords];

    private static readonly SKColor GoalLight = new(74, 80, 96);
    private static readonly SKColor GoalDark = new(22, 24, 32);

    public static IEnumerable<SpriteSpec> Plans()
    {
        for (var i = 0; i < TypeNames.Length; i++)
        {
            // The delegate captures these locals, which are fresh on each pass. If it captured i,
            // it would read the one shared loop counter after the loop had moved on.
            var (light, dark, draw) = Types[i];
            yield return new SpriteSpec(TypeNames[i], 64, 64, default, (c, r) => Medallion(c, r, light, dark, draw));
        }
        for (var i = 0; i < GoalNames.Length; i++)
        {
            var draw = Goals[i];
            yield return new SpriteSpec(GoalNames[i], 64, 64, default, (c, r) => Medallion(c, r, GoalLight, GoalDark, draw));
        }
        yield return new SpriteSpec(FieldMap, 64, 64, default, (c, r) => Medallion(c, r, new SKColor(120, 150, 96), new SKColor(34, 52, 30), FoldedMap));
    }

    /// <summary>
    /// The draw method must leave its Save and Restore calls balanced, since the Restore after the
    /// shine has to drop the clip and the last one the scaling.
    /// </summary>
    private static void Medallion(SKCanvas c, SKRect r, SKColor light, SKColor dark, Action<SKCanvas> draw)
    {
        c.Save();
        c.Translate(r.Left, r.Top);
        c.Scale(r.Width / 64f, r.Height / 64f);
        // The brass is a full circle of radius 29; the disc of 24.5 then covers its middle and
        // leaves a ring 4.5 wide.
        using (var ring = Path(b => b.AddCircle(32, 32, 29)))
            Shape(c, ring, Brass, BrassDark, 1.6f, new SKPoint(32, 3), new SKPoint(32, 61));
        using (var disc = new SKPaint { IsAntialias = true })
        {
            // The light sits 6 above the centre. The disc's lowest point is 30.5 away from it,
            // just past the radius of 30, so the full dark colour is reached only at the bottom
            // rim.
            disc.Shader = SKShader.CreateRadialGradient(new SKPoint(32, 26), 30, [light, dark], SKShaderTileMode.Clamp);
            c.DrawCircle(32, 32, 24.5f, disc);
        }
        using (var inner = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.5f, Color = new SKColor(40, 24, 8, 200) })
            c.DrawCircle(32, 32, 24.5f, inner);
        // A second saved state holds the clip, which cuts off any part of a symbol or of the shine
        // that runs past the disc.
        c.Save();
        using (var clip = Path(b => b.AddCircle(32, 32, 24.5f)))
            c.ClipPath(clip, antialias: true);
        draw(c);
        using (var shine = new SKPaint { IsAntialias = true })
        {
            shine.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 8), new SKPoint(0, 30), [new SKColor(255, 255, 255, 60), new SKColor(255, 255, 255, 0)], SKShaderTileMode.Clamp);
            c.DrawOval(32, 18, 20, 11, shine);
        }
        c.Restore();
        // The arc has radius 26, outside the clip's 24.5, so it can be seen only once the clip is
        // gone. It runs from 200 to 260 degrees, clockwise from the right, which puts it at the
        // upper left.
        using (var glint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.6f, Color = new SKColor(255, 250, 220, 200), StrokeCap = SKStrokeCap.Round })
            c.DrawArc(new SKRect(6, 6, 58, 58), 200, 60, false, glint);
        c.Restore();
    }

    private static readonly SKColor Cream = new(255, 246, 222);
    private static readonly SKColor CreamDark = new(196, 170, 120);

    private static void Crown(SKCanvas c)
    {
        Poly(c, new SKColor(255, 236, 150), new SKColor(200, 140, 40), 14, 24, 22, 32, 32, 16, 42, 32, 50, 24, 47, 44, 17, 44);
        Poly(c, new SKColor(255, 226, 130), new SKColor(170, 110, 30), 17, 44, 47, 44, 47, 49, 17, 49);
        using var gem = Path(b => b.AddCircle(32, 38, 3.4f));
        Shape(c, gem, new SKColor(255, 140, 140), new SKColor(170, 20, 30), 1);
        foreach (var (x, y) in new[] { (14f, 23f), (32f, 15f), (50f, 23f) })
        {
            using var pearl = Path(b => b.AddCircle(x, y, 2.6f));
            Shape(c, pearl, White, CreamDark, 1);
        }
    }

    private static void Scroll(SKCanvas c)
    {
        using var sheet = Path(b => { b.MoveTo(20, 16); b.LineTo(44, 16); b.LineTo(44, 48); b.LineTo(20, 48); b.Close(); });
        Shape(c, sheet, Cream, CreamDark, 2);
        // Each roll is 7 high and reaches 4 past the sheet on both sides. The rolls are drawn
        // after the sheet to hide its top and bottom edges.
        foreach (var y in new[] { 14f, 48f })
        {
            using var roll = Path(b => b.AddRoundRect(new SKRect(16, y - 3.5f, 48, y + 3.5f), 3.5f, 3.5f));
            Shape(c, roll, new SKColor(230, 200, 150), new SKColor(140, 100, 56), 1.6f, new SKPoint(0, y - 3.5f), new SKPoint(0, y + 3.5f));
        }
        using var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2, Color = new SKColor(120, 90, 60), StrokeCap = SKStrokeCap.Round };
        foreach (var (y, end) in new[] { (24f, 39f), (30f, 37f), (36f, 39f) })
            c.DrawLine(25, y, end, y, line);
        using var seal = Path(b => b.AddCircle(40, 42, 4.5f));
        Shape(c, seal, new SKColor(240, 90, 70), new SKColor(140, 20, 16), 1.2f);
    }

    private static void Repeat(SKCanvas c)
    {
        foreach (var start in new[] { 200f, 20f })
        {
            using var arc = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 8, Color = Ink, StrokeCap = SKStrokeCap.Round };
            var oval = new SKRect(17, 17, 47, 47);
            c.DrawArc(oval, start, 120, false, arc);
            // The same arc goes down again, narrower: 8 wide in Ink and then 4.6 in Cream leaves a
            // dark edge of 1.7 on each side.
            arc.StrokeWidth = 4.6f;
            arc.Color = Cream;
            c.DrawArc(oval, start, 120, false, arc);
            var end = (start + 120) * MathF.PI / 180;
            // (ex, ey) is the arc's end and (tx, ty) the unit direction of travel there. For the
            // first arc, ending at 320 degrees, they are about (43.5, 22.4) and (0.64, 0.77). The
            // head's tip lies 8 ahead, near (48.6, 28.5), and its base corners 6.5 to either side.
            float ex = 32 + 15 * MathF.Cos(end), ey = 32 + 15 * MathF.Sin(end), tx = -MathF.Sin(end), ty = MathF.Cos(end);
            Poly(c, Cream, CreamDark, ex + tx * 8, ey + ty * 8, ex - ty * 6.5f, ey + tx * 6.5f, ex + ty * 6.5f, ey - tx * 6.5f);
        }
    }

    private static void EventStar(SKCanvas c)
    {
        Glow(c, 32, 32, 20, new SKColor(255, 240, 170, 160));
        Burst(c, 32, 33, 16, 7, 5, new SKColor(255, 250, 210), new SKColor(240, 170, 40), -MathF.PI / 2);
        Sparkle(c, 47, 18, 5, White);
        Sparkle(c, 17, 44, 3.5f, White);
    }

    private static void Sun(SKCanvas c)
    {
        Burst(c, 32, 32, 19, 12, 12, new SKColor(255, 236, 150), new SKColor(240, 150, 40));
        using var face = Path(b => b.AddCircle(32, 32, 10));
        // Drawn after the burst, so the plain face covers its middle.
        Shape(c, face, new SKColor(255, 250, 210), new SKColor(255, 190, 60), 1.6f);
    }

    private static void Gate(SKCanvas c)
    {
        using var arch = Path(b => { b.MoveTo(14, 50); b.LineTo(14, 28); b.QuadTo(14, 12, 32, 12); b.QuadTo(50, 12, 50, 28); b.LineTo(50, 50); b.Close(); });
        Shape(c, arch, new SKColor(190, 180, 166), new SKColor(90, 82, 76), 2);
        using var door = Path(b => { b.MoveTo(21, 50); b.LineTo(21, 30); b.QuadTo(21, 20, 32, 20); b.QuadTo(43, 20, 43, 30); b.LineTo(43, 50); b.Close(); });
        using var dark = new SKPaint { IsAntialias = true };
        // The glow is brightest at (32, 40) and fully dark 16 away. The door's top at y 20 is 20
        // away and stays dark, while its foot at y 50 is only 10 away and still glows.
        dark.Shader = SKShader.CreateRadialGradient(new SKPoint(32, 40), 16, [new SKColor(255, 170, 90), new SKColor(40, 14, 10)], SKShaderTileMode.Clamp);
        c.DrawPath(door, dark);
        using var joint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.2f, Color = new SKColor(60, 54, 50) };
        c.DrawLine(14, 36, 21, 36, joint);
        c.DrawLine(43, 36, 50, 36, joint);
        c.DrawLine(17, 22, 22, 25, joint);
        c.DrawLine(47, 22, 42, 25, joint);
    }

    private static void Paw(SKCanvas c)
    {
        using var pad = Path(b => { b.MoveTo(32, 30); b.CubicTo(42, 30, 46, 44, 40, 46); b.QuadTo(32, 42, 24, 46); b.CubicTo(18, 44, 22, 30, 32, 30); b.Close(); });
        Shape(c, pad, Cream, CreamDark, 2);
        foreach (var (x, y, rx, ry) in new[] { (19f, 27f, 3.6f, 4.6f), (27f, 20f, 3.8f, 5f), (37f, 20f, 3.8f, 5f), (45f, 27f, 3.6f, 4.6f) })
        {
            using var toe = Path(b => b.AddOval(new SKRect(x - rx, y - ry, x + rx, y + ry)));
            Shape(c, toe, Cream, CreamDark, 2);
        }
        Line(c, 2.2f, new SKColor(255, 90, 70), b => { b.MoveTo(44, 38); b.LineTo(52, 50); b.MoveTo(40, 44); b.LineTo(46, 54); }, outlined: false);
    }

    private static void Skull(SKCanvas c)
    {
        SkullShape(c, 32, 34, 1);
        foreach (var side in new[] { -1f, 1f })
            Poly(c, new SKColor(250, 240, 220), new SKColor(150, 130, 100), 32 + side * 10, 22, 32 + side * 19, 10, 32 + side * 15, 24);
    }

    /// <summary>
    /// Smaller and 3 lower than in Skull, the head leaves room above for the crown, whose points
    /// span y 9 to 22.
    /// </summary>
    private static void CrownedSkull(SKCanvas c)
    {
        Glow(c, 32, 36, 18, new SKColor(255, 60, 40, 160));
        SkullShape(c, 32, 37, 0.9f);
        Poly(c, new SKColor(255, 236, 150), new SKColor(200, 140, 40), 20, 22, 24, 12, 28, 18, 32, 9, 36, 18, 40, 12, 44, 22);
    }

    /// <summary>
    /// Offsets are measured from (x, y) and multiplied by s, but the teeth's stroke width of 1.4 is
    /// not, so a smaller skull has relatively heavier teeth. The dome's curve gets three quarters
    /// of the way to its control points: at s = 1 its top is y - 11, not y - 16.
    /// </summary>
    private static void SkullShape(SKCanvas c, float x, float y, float s)
    {
        using var head = Path(b =>
        {
            b.MoveTo(x - 12 * s, y + 4 * s); b.CubicTo(x - 16 * s, y - 16 * s, x + 16 * s, y - 16 * s, x + 12 * s, y + 4 * s);
            b.LineTo(x + 8 * s, y + 8 * s); b.LineTo(x + 8 * s, y + 14 * s); b.LineTo(x - 8 * s, y + 14 * s); b.LineTo(x - 8 * s, y + 8 * s); b.Close();
        });
        Shape(c, head, new SKColor(255, 250, 236), new SKColor(170, 156, 130), 2);
        using var hollow = new SKPaint { IsAntialias = true, Color = new SKColor(30, 12, 10) };
        c.DrawOval(x - 5.5f * s, y - 1 * s, 4 * s, 4.4f * s, hollow);
        c.DrawOval(x + 5.5f * s, y - 1 * s, 4 * s, 4.4f * s, hollow);
        using var nose = Polygon(x, y + 3 * s, x - 2 * s, y + 7 * s, x + 2 * s, y + 7 * s);
        c.DrawPath(nose, hollow);
        using var teeth = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.4f, Color = new SKColor(80, 60, 50) };
        c.DrawLine(x - 3 * s, y + 10 * s, x - 3 * s, y + 14 * s, teeth);
        c.DrawLine(x + 3 * s, y + 10 * s, x + 3 * s, y + 14 * s, teeth);
    }

    private static void Party(SKCanvas c)
    {
        // The middle figure is last and larger, so it overlaps the two darker ones behind. Tone
        // 0.75 turns 255, 246, 222 into 191, 184, 166; it must not exceed 1, because the byte
        // casts do not clamp.
        foreach (var (x, y, s, tone) in new[] { (20f, 30f, 0.8f, 0.75f), (44f, 30f, 0.8f, 0.75f), (32f, 26f, 1f, 1f) })
        {
            var light = new SKColor((byte)(255 * tone), (byte)(246 * tone), (byte)(222 * tone));
            using var head = Path(b => b.AddCircle(x, y, 6 * s));
            Shape(c, head, light, CreamDark, 1.8f);
            using var body = Path(b => { b.MoveTo(x - 11 * s, y + 26 * s); b.QuadTo(x - 11 * s, y + 8 * s, x, y + 8 * s); b.QuadTo(x + 11 * s, y + 8 * s, x + 11 * s, y + 26 * s); b.Close(); });
            Shape(c, body, light, CreamDark, 1.8f);
        }
    }

    private static void Pouch(SKCanvas c)
    {
        using var sack = Path(b => { b.MoveTo(26, 22); b.CubicTo(10, 30, 12, 52, 32, 52); b.CubicTo(52, 52, 54, 30, 38, 22); b.Close(); });
        Shape(c, sack, new SKColor(214, 160, 100), new SKColor(110, 66, 30), 2.2f);
        Poly(c, new SKColor(214, 160, 100), new SKColor(110, 66, 30), 24, 12, 40, 12, 37, 22, 27, 22);
        // The tie lies at y 22, where neck and sack meet, and is drawn after both to cover the
        // join.
        Line(c, 2.4f, new SKColor(200, 60, 50), b => { b.MoveTo(24, 22); b.LineTo(40, 22); });
        using var coin = Path(b => b.AddCircle(32, 38, 6));
        Shape(c, coin, new SKColor(255, 232, 140), new SKColor(200, 140, 40), 1.4f);
    }

    private static void Herb(SKCanvas c)
    {
        Line(c, 2.4f, new SKColor(110, 170, 80), b => { b.MoveTo(32, 54); b.QuadTo(30, 38, 34, 22); }, outlined: false);
        foreach (var (x, y, angle) in new[] { (24f, 40f, -0.7f), (41f, 34f, 0.7f), (26f, 28f, -0.9f) })
        {
            // Each leaf is drawn upright and turned about its own middle. Restoring on each pass
            // keeps the angles from adding up.
            c.Save();
            c.RotateRadians(angle, x, y);
            using var leaf = Path(b => { b.MoveTo(x, y - 9); b.QuadTo(x + 6, y, x, y + 9); b.QuadTo(x - 6, y, x, y - 9); b.Close(); });
            Shape(c, leaf, new SKColor(170, 236, 120), new SKColor(50, 120, 40), 1.6f);
            c.Restore();
        }
        foreach (var i in Enumerable.Range(0, 5))
        {
            // Petals are 72 degrees apart, and the quarter turn taken off puts the first straight
            // up, at (34, 13). Neighbouring centres are about 5.9 apart and the radius is 3.8, so
            // the petals overlap.
            var angle = i * MathF.PI * 2 / 5 - MathF.PI / 2;
            using var petal = Path(b => b.AddCircle(34 + 5 * MathF.Cos(angle), 18 + 5 * MathF.Sin(angle), 3.8f));
            Shape(c, petal, new SKColor(255, 200, 230), new SKColor(220, 90, 150), 1.2f);
        }
        using var heart = Path(b => b.AddCircle(34, 18, 2.6f));
        Shape(c, heart, new SKColor(255, 240, 140), new SKColor(240, 170, 40), 0);
    }

    private static void Book(SKCanvas c)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            // Both pages share the spine at x = 32 from y 20 to 48, and side mirrors the rest. The
            // points given to Shape run from the spine outwards.
            using var page = Path(b =>
            {
                b.MoveTo(32, 20); b.QuadTo(32 + side * 9, 15, 32 + side * 18, 18); b.LineTo(32 + side * 18, 46); b.QuadTo(32 + side * 9, 43, 32, 48); b.Close();
            });
            Shape(c, page, Cream, CreamDark, 2, new SKPoint(32, 0), new SKPoint(32 + side * 18, 0));
        }
        using var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.4f, Color = new SKColor(140, 110, 80) };
        foreach (var y in new[] { 26f, 31f, 36f })
        {
            c.DrawLine(18, y, 29, y + 1, line);
            c.DrawLine(35, y + 1, 46, y, line);
        }
        Sparkle(c, 47, 14, 5, new SKColor(200, 230, 255));
    }

    private static void FoldedMap(SKCanvas c)
    {
        // The folds lie at x 25 and 39. The shaded middle panel repeats those four corners, so the
        // two polygons must change together.
        using var sheet = Polygon(14, 20, 25, 15, 39, 20, 50, 15, 50, 44, 39, 49, 25, 44, 14, 49);
        Shape(c, sheet, Cream, CreamDark, 2);
        using var fold = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 40) };
        using var middle = Polygon(25, 15, 39, 20, 39, 49, 25, 44);
        c.DrawPath(middle, fold);
        using var land = new SKPaint { IsAntialias = true, Color = new SKColor(120, 170, 90, 200) };
        c.DrawOval(22, 36, 6, 4, land);
        c.DrawOval(43, 28, 5, 4, land);
        Line(c, 1.8f, new SKColor(160, 90, 60), b => { b.MoveTo(18, 40); b.QuadTo(30, 26, 44, 36); }, outlined: false);
        using var pin = Path(b => { b.MoveTo(34, 36); b.CubicTo(28, 28, 28, 20, 34, 20); b.CubicTo(40, 20, 40, 28, 34, 36); b.Close(); });
        Shape(c, pin, new SKColor(255, 110, 90), new SKColor(150, 20, 16), 1.6f);
        using var hole = new SKPaint { IsAntialias = true, Color = White };
        c.DrawCircle(34, 25, 2, hole);
    }

    private static void CrossedSwords(SKCanvas c)
    {
        // The two calls mirror about x = 32: 20 pairs with 44 and 46 with 18. The burst follows so
        // that it lies over the swords.
        Sword(c, 20, 44, 46, 14, 5);
        Sword(c, 44, 44, 18, 14, 5);
        Burst(c, 32, 28, 7, 3, 5, White, new SKColor(255, 200, 120));
    }
}
