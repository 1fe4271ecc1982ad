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
/// colour over a short reason, and the button that wears it, at the left of the field under the character panel.
/// </summary>
public static class EquipSuggestionLayout
{
    public static LayoutRecipe Recipe { get; } = LayoutRecipe.Of("UI_EquipDirectlyItem", Build, Sample);

    public const string REASON = "더 좋은 장비를 얻었습니다";
    public const string EQUIP = "장착";

    private const float SlotSize = 72;
    private static readonly Vector2 Size = new(420, 104);

    private static SceneObject Build()
    {
        var root = HudFrames.Pinned("UI_EquipDirectlyItem", new Vector2(0f, 0.72f), Size, typeof(UI_EquipDirectlyItem), typeof(UIPopupTweenParam));
        var card = root.GetComponent<UI_EquipDirectlyItem>()!;
        var contents = Node("Contents", typeof(CanvasGroup), typeof(RowLayout));
        Picture(contents, UiSpriteCatalog.Panel, Theme.Panel.WithAlpha(0.94f)).RaycastTarget = true;
        contents.Transform.SetParent(root.Transform, worldPositionStays: false);
        contents.Rect().Stretch();
        var row = contents.GetComponent<RowLayout>()!;
        row.Padding = new RectOffset(Theme.Space.M, Theme.Space.M, Theme.Space.M, Theme.Space.M);
        row.Spacing = Theme.Space.M;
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

        card.m_itemNameText = Label("", Theme.FontSize.Heading, Theme.Text, TextAnchor.MiddleLeft);
        card.m_itemNameText.FontStyle = FontStyle.Bold;
        card.m_itemNameText.SceneObject.Name = "Name";
        var reason = Caption(REASON);
        reason.Color = Theme.GoldBright;
        var text = Column(Theme.Space.XS, card.m_itemNameText, reason).Flexible();
        var equip = PrimaryButton(EQUIP, card.OnClickOk);
        equip.SceneObject.Name = "Equip";
        Adopt(contents, [icon.Rect().Sized(SlotSize, SlotSize), text, equip.Sized(96, Theme.Size.ButtonHeight)]);
        // Beside the quest list, which stands right of the radar at the same height.
        root.Rect().AnchoredPosition = new Vector2(Quest.QuestPartyListLayout.LeftOffset + Quest.QuestPartyListLayout.Width + Theme.Space.M, 0);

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
