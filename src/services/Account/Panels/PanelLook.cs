using Hearth;

namespace Ostrel.Services;

/// <summary>The account panels' colours and sizes, the same values as the game's interface theme.</summary>
internal static class PanelLook
{
    public static readonly Color Backdrop = Hex(0x05070b, 0.72f);

    /// <summary>The lighter veil over the start-up scene's key art, which stays in view around the login choice.</summary>
    public static readonly Color LightBackdrop = Hex(0x05070b, 0.3f);
    public static readonly Color PanelDeep = Hex(0x12151c);
    public static readonly Color PanelRaised = Hex(0x272c38);
    public static readonly Color Gold = Hex(0xd9b36c);
    public static readonly Color GoldBright = Hex(0xf3d9a0);
    public static readonly Color GoldDeep = Hex(0x8a6a34);
    public static readonly Color Text = Hex(0xeee6d4);
    public static readonly Color TextMuted = Hex(0xa59d8c);
    public static readonly Color TextOnGold = Hex(0x2a1d0b);

    public const float Width = 560;
    public const float Height = 300;
    public const float Space = 24;
    public const float ButtonWidth = 220;
    public const float ButtonHeight = 56;
    public const float TitleSize = 30;
    public const float TitleBandHeight = 64;
    public const float BodySize = 22;

    private static Color Hex(int rgb, float alpha = 1f) =>
        new(((rgb >> 16) & 0xff) / 255f, ((rgb >> 8) & 0xff) / 255f, (rgb & 0xff) / 255f, alpha);
}
