/*
 * Builds three small skill screens as recipes, each pairing a screen name with a build method and
 * a SkillSamples method that fills a sample copy. The two popups are written as one nested
 * expression in which controls are stored in the popup's fields at the moment they are placed in
 * the layout. The tooltip is put together in steps instead, because its plate and contents are
 * stretched and parented by hand. SkillIcon and Icon supply the pictures of the level popup.
 */
using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.UI;
using Ostrel.Content.Layouts.Sprites;
using Ostrel.UI;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Skills;

/// <summary>The skill point purchase, a skill's detail popup and the skill tooltip of the HUD buttons.</summary>
public static class SkillPopupLayouts
{
    /// <summary>The tooltip's plate: room for its title and the two lines of the longest description.</summary>
    public static readonly Vector2 TooltipSize = new(420, 128);

    public static LayoutRecipe BuyPoints { get; } = LayoutRecipe.Of("UI_BuySkillPointPopup", BuildBuyPoints, SkillSamples.FillBuyPoints);

    public static LayoutRecipe SkillUp { get; } = LayoutRecipe.Of("UI_SkillUp_Popup", BuildSkillUp, SkillSamples.FillSkillUp);

    /// <summary>
    /// The with expression makes a copy of the recipe that differs in OverWorld alone; the two
    /// popups keep the value LayoutRecipe.Of gives them.
    /// </summary>
    public static LayoutRecipe Tooltip { get; } = LayoutRecipe.Of("UI_Skill_Tooltip", BuildTooltip, SkillSamples.FillTooltip) with { OverWorld = true };

    /// <summary>
    /// The slider is built for 0 to 10, matching the "0 / 10" of the tally, and the minus and plus
    /// buttons act through the popup's own handlers. Closing the popup uses the same handler as the
    /// cancel button, so both ways out behave alike.
    /// </summary>
    private static SceneObject BuildBuyPoints() =>
        Popup<UI_BuySkillPointPopup>(width: 620, popup => Column(Theme.Space.L,
            Title("스킬 포인트 구매"),
            popup.m_count = Label("포인트 구매 현황 0 / 10", Theme.FontSize.Body, Theme.Text, TextAnchor.MiddleCenter).Named("Tally"),
            Row(Theme.Space.S,
                Button("-", popup.OnClick_Minus).Sized(72, -1).Named("Minus"),
                (popup.m_slider = Settings.SettingsParts.Slider(0, 10, popup.OnChangeSlider, out _)).Flexible().Named("Amount"),
                Button("+", popup.OnClick_Plus).Sized(72, -1).Named("Plus"),
                popup.m_sliderValue = Label("0", Theme.FontSize.Heading, Theme.GoldBright, TextAnchor.MiddleCenter).Sized(64, -1).Named("Quantity")),
            Divider(),
            Row(Theme.Space.L, Caption("가격"), Spacer(), popup.m_cash = Price(out _, "ruby", "0").Named("Price")),
            Row(Theme.Space.L,
                Button("취소", popup.OnClick_Cancel).Named("Cancel"),
                popup.m_btnBuy = PrimaryButton("구매", popup.OnClick_Buy).Named("Buy"))),
            close: popup => popup.OnClick_Cancel);

    /// <summary>
    /// The confirm button and the popup's close action share OnClickClose. Name and description
    /// start empty, so the popup has to fill them before it is of use.
    /// </summary>
    private static SceneObject BuildSkillUp() =>
        Popup<UI_SkillUp_Popup>(width: 560, popup => Column(Theme.Space.L,
            popup.m_uiTextName = Title().Named("Name"),
            Row(Theme.Space.L,
                SkillIcon(out popup.m_uiIcon),
                popup.m_uiTextDescription = Paragraph("", TextAnchor.UpperLeft).Flexible().Named("Description")),
            Row(Theme.Space.S,
                Icon(out popup.m_uiResourceIcon, 32),
                popup.m_uiTextResource = Caption().Flexible().Named("Cooldown")),
            PrimaryButton("확인", popup.OnClickClose).Named("Ok")),
            close: popup => popup.OnClickClose);

    private static Image SkillIcon(out Image? icon)
    {
        // The padlock reference is dropped, but its object stays under the icon; SkillPieces.Icon
        // has already made it inactive, so it does not show.
        var back = SkillPieces.Icon(out var image, out _, 88);
        icon = image;
        return back;
    }

    /// <summary>
    /// Hands the same image out twice: as the result for the row and through the out argument for
    /// the popup's field.
    /// </summary>
    private static Image Icon(out Image? icon, float size)
    {
        var node = Node("ResourceIcon");
        icon = Picture(node, "Icon_SkillResource_Recycle");
        var hint = Element(node);
        // Equal minimum and preferred sizes ask the layout for a square, here 32 by 32, whatever
        // the sprite's own size.
        hint.MinWidth = hint.PreferredWidth = hint.MinHeight = hint.PreferredHeight = size;
        return icon;
    }

    /// <summary>
    /// A plate whose bottom right corner the tooltip moves to the anchor the HUD gives its button, above the pad: the
    /// root is the plate's own rectangle pinned to the screen's bottom right, as the anchors are, so that the anchor's
    /// position places it.
    /// </summary>
    private static SceneObject BuildTooltip()
    {
        var root = Overlay<UI_Skill_Tooltip>(UIFrame.Layer.USER, tooltip =>
        {
            var plate = Node("Plate");
            Picture(plate, UiSpriteCatalog.Panel);
            ((RectTransform)plate.Transform).Stretch();
            // The plate and, further down, the contents are stored as scene objects rather than as
            // layout components, so the tooltip can handle them as a whole.
            tooltip.m_background = plate;
            var contents = Column(Theme.Space.XS,
                Row(Theme.Space.M,
                    tooltip.m_textTitle = Label("", Theme.FontSize.Heading, Theme.GoldBright).Named("Title"),
                    tooltip.m_textLevelTitle = Label("", Theme.FontSize.Heading, Theme.GoldBright).Named("LevelTitle"),
                    Spacer(),
                    tooltip.m_textCount = Label("", Theme.FontSize.Caption, Theme.Text).Named("Cooldown")),
                tooltip.m_textDesc = Paragraph("", TextAnchor.UpperLeft).Named("Description"));
            contents.SceneObject.Name = "Contents";
            tooltip.m_contents = contents.SceneObject;
            // The contents must be under the plate before they are stretched, since the stretch is
            // meant relative to the plate, leaving a margin of Theme.Space.L.
            contents.Transform.SetParent(plate.Transform, worldPositionStays: false);
            ((RectTransform)contents.Transform).Stretch(Theme.Space.L);
            return plate.Rect();
        });
        // Gives the root its fixed size, 420 by 128, at the corner (1, 0). The plate is stretched
        // over its parent and so takes its size from here.
        root.Rect().Pin(new Vector2(1, 0), TooltipSize);
        return root;
    }
}
