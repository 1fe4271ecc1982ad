using Hearth.Text;
using SkiaSharp;

namespace Ostrel.Content.Layouts.Sprites;

/// <summary>
/// The combat numbers' sprites: white digits with a dark rim that the number's colour tints ("Damage_C" + digit), the
/// signs of special outcomes in their own colours, and the combo counter's golden digits and rating badges.
/// </summary>
internal static class DamagePainter
{
    public const int DigitWidth = 34;
    public const int DigitHeight = 42;
    public const int SignWidth = 84;
    public const int SignHeight = 40;
    public const int ComboDigitWidth = 40;
    public const int ComboDigitHeight = 56;
    public const int HitsWidth = 84;
    public const int HitsHeight = 32;

    // The badge fits under the count between the action pad's top button and the play-type switch.
    public const int BadgeWidth = 128;
    public const int BadgeHeight = 36;

    public const string Suffix = "Damage_C_Suffix";

    // The digits are tinted by who hit whom: full colour at the top, deepening towards the foot, so that a number
    // reads as struck metal rather than a flat stamp in any colour.
    private static readonly SKColor DigitTop = new(255, 255, 255);
    private static readonly SKColor DigitBottom = new(196, 188, 184);

    /// <summary>Share of the sprite's height the digits' type takes: more than the signs', so that a figure reads at a glance.</summary>
    private const float DigitFill = 0.96f;
    public const string ComboSuffix = "Damage_Combo_M";

    private static readonly Lazy<SKTypeface> s_bold = new(() =>
    {
        var found = FontLocator.FindKorean() ?? throw new FontMissingException(FontLocator.MISSING_FONT_MESSAGE);
        return SKTypeface.FromFile(found.Bold ?? found.Regular) ?? SKTypeface.Default;
    });

    private static readonly (string Name, string Text, SKColor Top, SKColor Bottom)[] Signs =
    [
        ("Damage_C_Block", "막기", new(200, 210, 225), new(120, 135, 160)),
        ("Damage_C_Avoid", "회피", new(170, 230, 255), new(70, 150, 220)),
        ("Damage_C_DeathBlow", "치명타", new(255, 226, 120), new(235, 90, 30)),
        ("Damage_C_Immune", "면역", new(230, 210, 255), new(150, 110, 230)),
        ("Damage_C_Slow", "둔화", new(180, 240, 200), new(70, 170, 110)),
    ];

    private static readonly (string Name, string Text, SKColor Top, SKColor Bottom)[] Badges =
    [
        ("Damage_Combo_Cool", "COOL", new(170, 235, 255), new(60, 150, 230)),
        ("Damage_Combo_Nice", "NICE", new(190, 255, 190), new(60, 180, 90)),
        ("Damage_Combo_Good", "GOOD", new(255, 240, 160), new(230, 170, 40)),
        ("Damage_Combo_VeryGood", "VERY GOOD", new(255, 210, 140), new(235, 120, 30)),
        ("Damage_Combo_Amazing", "AMAZING", new(255, 180, 200), new(220, 50, 90)),
        ("Damage_Combo_Fantastic", "FANTASTIC", new(240, 200, 255), new(150, 60, 230)),
    ];

    public static IEnumerable<SpriteSpec> Plans()
    {
        for (int digit = 0; digit <= 9; digit++)
        {
            string text = digit.ToString(System.Globalization.CultureInfo.InvariantCulture);
            yield return new SpriteSpec("Damage_C" + text, DigitWidth, DigitHeight, default,
                (c, r) => Lettering(c, r, text, DigitTop, DigitBottom, 4, share: DigitFill));
            yield return new SpriteSpec("Damage_Combo" + text, ComboDigitWidth, ComboDigitHeight, default,
                (c, r) => Lettering(c, r, text, new SKColor(255, 244, 200), new SKColor(232, 160, 40), 5));
        }
        yield return new SpriteSpec(Suffix, DigitWidth, DigitHeight, default,
            (c, r) => Lettering(c, r, "+", DigitTop, DigitBottom, 4, share: DigitFill));
        yield return new SpriteSpec(ComboSuffix, ComboDigitWidth, ComboDigitHeight, default,
            (c, r) => Lettering(c, r, "M", new SKColor(255, 244, 200), new SKColor(232, 160, 40), 5));
        foreach (var (name, text, top, bottom) in Signs)
            yield return new SpriteSpec(name, SignWidth, SignHeight, default, (c, r) => Lettering(c, r, text, top, bottom, 4));
        foreach (var (name, text, top, bottom) in Badges)
            yield return new SpriteSpec(name, BadgeWidth, BadgeHeight, default, (c, r) => Lettering(c, r, text, top, bottom, 5, italic: true));
        yield return new SpriteSpec("Damage_Combo_Hits", HitsWidth, HitsHeight, default,
            (c, r) => Lettering(c, r, "HITS", new SKColor(255, 255, 255), new SKColor(200, 200, 200), 4, italic: true));
    }

    /// <summary>Text that fills the sprite's height, shaded from top to bottom inside a dark rim.</summary>
    private static void Lettering(SKCanvas c, SKRect r, string text, SKColor top, SKColor bottom, float rim, bool italic = false, float share = 0.86f)
    {
        using var font = new SKFont(s_bold.Value, r.Height * share) { Embolden = true, SkewX = italic ? -0.18f : 0 };
        float width = font.MeasureText(text);
        float room = r.Width - rim * 2 - 2;
        if (width > room)
        {
            font.Size *= room / width;
            width = font.MeasureText(text);
        }
        font.GetFontMetrics(out var metrics);
        float baseline = r.MidY - (metrics.Ascent + metrics.Descent) / 2;
        float x = r.MidX - width / 2;
        // A soft shadow under the rim lifts the lettering off bright ground.
        using var shadow = new SKPaint
        {
            IsAntialias = true, Style = SKPaintStyle.StrokeAndFill, StrokeWidth = rim * 2, StrokeJoin = SKStrokeJoin.Round,
            Color = new SKColor(0, 0, 0, 110), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.5f),
        };
        c.DrawText(text, x, baseline + 2, SKTextAlign.Left, font, shadow);
        using var outline = new SKPaint
        {
            IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = rim * 2, StrokeJoin = SKStrokeJoin.Round,
            Color = new SKColor(18, 12, 8, 235),
        };
        c.DrawText(text, x, baseline, SKTextAlign.Left, font, outline);
        using var fill = new SKPaint { IsAntialias = true };
        fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, baseline + metrics.Ascent), new SKPoint(0, baseline), [top, bottom], SKShaderTileMode.Clamp);
        c.DrawText(text, x, baseline, SKTextAlign.Left, font, fill);
    }
}
