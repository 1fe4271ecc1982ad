using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.Tweening;
using Hearth.UI;
using Ostrel.Content.Layouts.Combat;
using Ostrel.Content.Layouts.Sprites;
using Ostrel.UI;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.ItemScreens;

/// <summary>
/// The card that offers better equipment just picked up: the piece in its grade frame, its name in the grade's
/// colour over a short reason, and the button that wears it, at the right of the field under the top right buttons,
/// beside the target frame, clear of the kill rewards and the direction pad's touch area on the left. It is one slim
/// line, so that a full party's panel fits under it above the action pad.
/// </summary>
public static class EquipSuggestionLayout
{
    public static LayoutRecipe Recipe { get; } = LayoutRecipe.Of("UI_EquipDirectlyItem", Build, Sample) with { OverWorld = true };

    public const string REASON = "더 좋은 장비를 얻었습니다";
    public const string EQUIP = "장착";

    private const float SlotSize = 48;

    /// <summary>The card's height; the party's panel starts below this.</summary>
    public const float Height = SlotSize + 2 * Theme.Space.S;

    private static readonly Vector2 EquipSize = new(88, 40);

    /// <summary>From the target frame's right edge to the screen's right margin.</summary>
    private static readonly Vector2 Size = new(
        UIManager.WIDTH - Theme.Space.L - (Combat.TargetStatusLayout.SlotLeft + Combat.TargetStatusLayout.Width + Theme.Space.S), Height);

    private static SceneObject Build()
    {
        var root = HudFrames.Pinned("UI_EquipDirectlyItem", new Vector2(1f, 1f), Size, typeof(UI_EquipDirectlyItem), typeof(UIPopupTweenParam));
        var card = root.GetComponent<UI_EquipDirectlyItem>()!;
        // Over the HUD frames that open again as their content changes, such as the target frame.
        root.GetComponent<UIFrame>()!.SiblingOrder = 1;
        var contents = Node("Contents", typeof(CanvasGroup), typeof(RowLayout));
        // The theme's popup plate as it is, gold trim and corner gems, a little see-through over the field.
        Picture(contents, UiSpriteCatalog.Popup, Color.White.WithAlpha(0.94f)).RaycastTarget = true;
        contents.Transform.SetParent(root.Transform, worldPositionStays: false);
        contents.Rect().Stretch();
        var row = contents.GetComponent<RowLayout>()!;
        row.Padding = new RectOffset(Theme.Space.M, Theme.Space.M, Theme.Space.S, Theme.Space.S);
        row.Spacing = Theme.Space.S;
        row.ChildControlWidth = row.ChildControlHeight = true;
        row.ChildForceExpandHeight = false;
        row.ChildAlignment = TextAnchor.MiddleLeft;
        card.contents = contents.Rect();

        var icon = Node("ItemIcon", typeof(UI_ItemIcon));
        var itemIcon = icon.GetComponent<UI_ItemIcon>()!;
        itemIcon.m_imgGrade = Picture(icon, UiSpriteCatalog.Slot(1));
        var picture = Node("Icon");
        picture.Transform.SetParent(icon.Transform, worldPositionStays: false);
        picture.Rect().Stretch(6);
        itemIcon.m_imgIcon = Picture(picture, "bag");
        card.m_itemIcon = itemIcon;

        card.m_itemNameText = Label("", Theme.FontSize.Body, Theme.Text, TextAnchor.MiddleLeft);
        card.m_itemNameText.FontStyle = FontStyle.Bold;
        card.m_itemNameText.SceneObject.Name = "Name";
        var reason = Label(REASON, Theme.FontSize.Caption - 2, Theme.GoldBright, TextAnchor.MiddleLeft);
        var text = Column(0, card.m_itemNameText, reason).Flexible();
        var equip = PrimaryButton(EQUIP, card.OnClickOk);
        equip.SceneObject.Name = "Equip";
        Adopt(contents, [icon.Rect().Sized(SlotSize, SlotSize), text, equip.Sized(EquipSize.X, EquipSize.Y)]);
        root.Rect().AnchoredPosition = new Vector2(-Theme.Space.L, -Combat.TargetStatusLayout.SlotTop);

        var tweens = root.GetComponent<UIPopupTweenParam>()!;
        tweens.Open = [Step(PopupTweenType.Fade, 0, Theme.Motion.Open), Step(PopupTweenType.MoveY, -24, Theme.Motion.Open)];
        tweens.Close = [Step(PopupTweenType.Fade, 0, Theme.Motion.Close)];
        root.SetActive(false);
        return root;
    }

    private static PopupTweenParam Step(PopupTweenType type, float value, float duration) =>
        new() { type = type, value = value, duration = duration, easeType = Ease.OutQuad };

    /// <summary>Leather gloves, as a guardian who wears none sees them offered.</summary>
    private static void Sample(SceneObject copy)
    {
        copy.SetActive(true);
        var card = copy.GetComponent<UI_EquipDirectlyItem>()!;
        card.Enabled = false;
        card.m_itemNameText!.Text = "가죽 장갑";
        card.m_itemNameText.Color = ItemDataTable.GetGradeColor(1);
        card.m_itemIcon!.m_imgIcon!.Sprite = UiSprites.Find("ICON_ARMOR_23");
    }
}
