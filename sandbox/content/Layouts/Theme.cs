using Hearth;
using Hearth.UI;

namespace Ostrel.Content.Layouts;

/// <summary>
/// The one look of every screen: dark panels, warm gold trim, a colour per item grade, one spacing scale, font sizes
/// and button states. Recipes and the sprite painter read it; nothing else picks a colour or a size.
/// </summary>
public static class Theme
{
    // Surfaces, darkest first.
    public static readonly Color Backdrop = Hex(0x05070b, 0.72f);

    /// <summary>
    /// What a popup lays over the screen behind it: play, a page or a move it is about stays in view around the box,
    /// shaded by half.
    /// </summary>
    public static readonly Color Veil = Backdrop.WithAlpha(0.5f);
    public static readonly Color PanelDeep = Hex(0x12151c);
    public static readonly Color Panel = Hex(0x1b1f28);
    public static readonly Color PanelRaised = Hex(0x272c38);
    public static readonly Color Row = Hex(0x222733);
    public static readonly Color RowAlternate = Hex(0x1d212b);

    // Trim and accents.
    public static readonly Color Gold = Hex(0xd9b36c);
    public static readonly Color GoldBright = Hex(0xf3d9a0);
    public static readonly Color GoldDeep = Hex(0x8a6a34);
    public static readonly Color Alert = Hex(0xe5483a);
    public static readonly Color Positive = Hex(0x7fd46a);

    // Text.
    public static readonly Color Text = Hex(0xeee6d4);
    public static readonly Color TextMuted = Hex(0xa59d8c);
    public static readonly Color TextOnGold = Hex(0x2a1d0b);
    public static readonly Color TextDisabled = Hex(0x6d6a63);

    /// <summary>Quest names by kind: main, sub, repeatable, event, daily, special.</summary>
    public static readonly Color[] QuestTypeInk = [GoldBright, Hex(0x9fd7ff), Hex(0xa8e08a), Hex(0xffb36b), Hex(0xe7a6ff), Hex(0xff8f7a)];

    /// <summary>Item grades run 1 to 6; any other grade shows in the colour of grade 1.</summary>
    public static Color Grade(int grade) => grade switch
    {
        2 => Hex(0x78f050),
        3 => Hex(0x508cff),
        4 => Hex(0xe646e6),
        5 => Hex(0xff3214),
        6 => Hex(0xfadc0a),
        _ => Hex(0xdcdca0),
    };

    public const int GradeCount = 6;

    /// <summary>The colours of area names and the radar's glow: by the area's state, for the viewer's realm or another's.</summary>
    public static class Area
    {
        public static readonly Color Sanctuary = Hex(0x7fd46a);
        public static readonly Color Caution = Hex(0xf0c850);
        public static readonly Color Battle = Hex(0xf08a3c);
        public static readonly Color EnemySanctuary = Hex(0xc070e0);
        public static readonly Color EnemyCaution = Hex(0xf06a50);
        public static readonly Color EnemyBattle = Hex(0xe5483a);
    }

    /// <summary>The spacing scale in canvas units (1280 x 720 design canvas); every gap and padding is one of these.</summary>
    public static class Space
    {
        public const float XS = 4;
        public const float S = 8;
        public const float M = 12;
        public const float L = 16;
        public const float XL = 24;
        public const float XXL = 32;
    }

    /// <summary>Font sizes in canvas units.</summary>
    public static class FontSize
    {
        public const float Caption = 16;
        public const float Body = 20;
        public const float Button = 21;
        public const float Heading = 24;
        public const float Title = 28;
        public const float Display = 36;
    }

    /// <summary>Fixed sizes of the vocabulary's controls.</summary>
    public static class Size
    {
        public const float ButtonHeight = 52;
        public const float ButtonMinWidth = 150;
        public const float IconButton = 52;
        public const float CloseButton = 44;
        public const float TopBar = 72;
        public const float TabHeight = 48;
        public const float Slot = 88;
        public const float GaugeHeight = 26;
        public const float PriceIcon = 26;
        public const float Badge = 18;
        public const float RowHeight = 76;
        public const float Divider = 2;
        public const float MenuTile = 112;
    }

    /// <summary>How screens come and go: seconds of the entrance and the exit, and the scales they start and end at.</summary>
    public static class Motion
    {
        public const float Open = 0.22f;
        public const float Close = 0.16f;
        public const float OpenScale = 0.92f;
        public const float CloseScale = 0.96f;
    }

    /// <summary>Tints over a button's own sprite; the sprite already carries its colours.</summary>
    public static readonly ColorBlock ButtonStates = new(
        Color.White, new Color(1.08f, 1.06f, 1.0f), new Color(0.80f, 0.78f, 0.74f), Color.White,
        new Color(0.55f, 0.55f, 0.55f, 0.75f), FadeDuration: 0.08f);

    public static Color Hex(uint rgb, float alpha = 1) =>
        new(((rgb >> 16) & 0xff) / 255f, ((rgb >> 8) & 0xff) / 255f, (rgb & 0xff) / 255f, alpha);
}
