using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.UI;
using Ostrel.Content.Layouts.Sprites;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Hud;

/// <summary>
/// The banner low in the middle of the field screen, just above the compact chat panel, that says the character
/// moves, hunts, tracks or follows a quest on its own. Its caption is left-aligned and ends at a point the indicator
/// sets, so the dots grow to the right.
/// </summary>
public static class MapChaseIndicatorLayout
{
    public static LayoutRecipe Recipe { get; } = LayoutRecipe.Of("UI_MapChaseIndicator", Build, Sample) with { OverWorld = true };

    private const float Width = 350;
    public const float Height = 50;

    /// <summary>The height above the screen's bottom edge at which the field page pins the indicator.</summary>
    private const float PinnedHeight = 114;

    private static SceneObject Build()
    {
        var root = Node("UI_MapChaseIndicator", typeof(UIFrame), typeof(UI_MapChaseIndicator));
        var rect = root.Rect();
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0f);
        // The field page pins the indicator at a fixed height above the bottom edge, which lies within the compact
        // chat panel; a pivot below the banner's own bottom lifts the banner clear of the panel's top.
        rect.Pivot = new Vector2(0.5f, (PinnedHeight - (Chat.ChatSimpleLayout.Top + 2)) / Height);
        rect.SizeDelta = new Vector2(Width, Height);
        rect.AnchoredPosition = new Vector2(0, PinnedHeight);
        var frame = root.GetComponent<UIFrame>()!;
        frame.m_uiLayer = UIFrame.Layer.USER;
        frame.subLayer = UIFrame.SubLayer.GADGET;

        var strip = Node("Strip");
        Picture(strip, UiSpriteCatalog.Header, Theme.PanelDeep.WithAlpha(0.9f));
        strip.Transform.SetParent(root.Transform, worldPositionStays: false);
        strip.Rect().Stretch();
        var glow = Node("Glow");
        Picture(glow, UiSpriteCatalog.Header);
        glow.Transform.SetParent(root.Transform, worldPositionStays: false);
        glow.Rect().Stretch();

        var text = Label("", Theme.FontSize.Heading, Theme.GoldBright, TextAnchor.MiddleLeft);
        text.FontStyle = FontStyle.Bold;
        text.HorizontalOverflow = LineWrap.Overflow;
        text.SceneObject.Name = "Caption";
        text.SceneObject.AddComponent<Outline>();
        text.Transform.SetParent(root.Transform, worldPositionStays: false);
        var box = text.RectTransform;
        box.AnchorMin = box.AnchorMax = new Vector2(0f, 0.5f);
        box.Pivot = new Vector2(1f, 0.5f);
        box.SizeDelta = new Vector2(260, Height);
        box.AnchoredPosition = new Vector2(UI_MapChaseIndicator.NORMAL_TEXT_POSX, 0);
        root.GetComponent<UI_MapChaseIndicator>()!.m_TextBox = text;
        return root;
    }

    private static void Sample(SceneObject copy)
    {
        var indicator = copy.GetComponent<UI_MapChaseIndicator>()!;
        indicator.Enabled = false;
        indicator.m_TextBox!.Text = UI_MapChaseIndicator.Caption(UI_MapChaseIndicator.TextType.Hunting) + "...";
    }
}
