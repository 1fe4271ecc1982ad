/*
 * Builds the item popup panel in code, and an overlay that shows two such panels side by side.
 * Panel stacks header, level row, body and buttons in one column, and each helper stores the
 * widgets it makes in the popup's fields, through which the popup and Fill reach them later.
 * Template parents a hidden panel to be copied, and BuildPair gives the overlay that template with
 * a left and a right anchor. Fill writes sample content into a finished copy, so it relies on the
 * fields that the helpers have set.
 */
using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.UI;
using Ostrel.Content.Layouts.Samples;
using Ostrel.Content.Layouts.Sprites;
using Ostrel.UI;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.ItemScreens;

/// <summary>
/// The item information popup: the item's wide slot with its lock, level and experience, stats, what wearing it
/// would make of the character's totals, set, skills, description and the function buttons. The character screen
/// and the shared pair each hold a copy of <see cref="Panel"/>.
/// </summary>
public static class ItemInfoPopupLayout
{
    public const float WIDTH = 500;
    /// <summary>
    /// Three of these make the widest button row: 408 of the 500 in WIDTH, which leaves 92 for two
    /// Space.M gaps and the Space.XL padding on both sides.
    /// </summary>
    public const float BUTTON = 136;

    public static LayoutRecipe Pair { get; } = LayoutRecipe.Of("UI_ItemInfoPopupBoth", BuildPair, SamplePair);

    /// <summary>One popup panel on a node of its own, inactive, ready to be copied.</summary>
    public static UI_ItemInfo_Popup Panel()
    {
        var node = Node("ItemInfo", typeof(UI_ItemInfo_Popup), typeof(ColumnLayout), typeof(ContentFitter));
        var popup = node.GetComponent<UI_ItemInfo_Popup>()!;
        Picture(node, UiSpriteCatalog.Popup).RaycastTarget = true;
        var column = node.GetComponent<ColumnLayout>()!;
        column.Padding = new RectOffset(Theme.Space.XL, Theme.Space.XL, Theme.Space.XL, Theme.Space.XL);
        column.Spacing = Theme.Space.M;
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;
        node.GetComponent<ContentFitter>()!.VerticalFit = ContentFitter.FitMode.PreferredSize;
        // Only the width counts here: the fitter above sets the height from the column's content,
        // so the panel shrinks when areas of the body are hidden.
        node.Rect().SizeDelta = new Vector2(WIDTH, 0);
        // The helpers fill the popup's fields while this list is evaluated. The two dividers are
        // kept in fields as well, so that they can be switched along with the parts they separate.
        Adopt(node, [Header(popup), (popup.m_TopLine = Divider().SceneObject).Rect(), LevelRow(popup), Body(popup),
            (popup.m_BottomLine = Divider().SceneObject).Rect(), Buttons(popup)]);
        // The close button is pinned to the corner rather than given a row of its own; the header
        // keeps its right end free for it.
        var close = CloseButton(popup.OnClickClose);
        close.PinnedIn(node, Vector2.One, new Vector2(Theme.Size.CloseButton, Theme.Size.CloseButton), new Vector2(-Theme.Space.M, -Theme.Space.M));
        return popup;
    }

    /// <summary>An inactive <see cref="Panel"/> under <paramref name="parent"/>, for a screen that shows copies of it.</summary>
    public static UI_ItemInfo_Popup Template(Transform parent)
    {
        var proto = Panel();
        proto.Transform.SetParent(parent, worldPositionStays: false);
        // Hidden so that the template itself does not show; a copy starts hidden too and has to be
        // activated, as Fill does.
        proto.SceneObject.SetActive(false);
        return proto;
    }

    private static Component Header(UI_ItemInfo_Popup popup)
    {
        var row = Row(Theme.Space.M,
            popup.m_uiHolder = ItemPieces.Holder(ITEMSLOT_HOLDER_TYPE.POPUP, ITEMSLOT_VIEW_TYPE.FULL, new Vector2(ItemSlotLayouts.WIDE_WIDTH, Theme.Size.Slot)),
            Spacer());
        row.ChildAlignment = TextAnchor.MiddleLeft;
        // Both glows are children of the holder, so they can only be made once the row above has
        // assigned it. They share place and shape and differ in tint.
        popup.m_itemSlotEffect = Glow(popup.m_uiHolder.SceneObject, "SlotEffect", Theme.GoldBright);
        popup.m_itemSlotFireEffect = Glow(popup.m_uiHolder.SceneObject, "SlotFireEffect", Theme.Alert);
        // The press belongs to the outer button, which calls the popup's handler. The toggle
        // inside only displays the state and is not interactable, so a press cannot flip it by
        // itself; code has to set it.
        var lockButton = Node("Lock", typeof(Button), typeof(HitTarget));
        var toggle = Toggle("잠금");
        toggle.Interactable = false;
        toggle.TransitionMode = Selectable.Transition.None;
        toggle.Transform.SetParent(lockButton.Transform, worldPositionStays: false);
        toggle.SceneObject.Rect().Stretch();
        popup.m_lock = toggle;
        lockButton.GetComponent<Button>()!.OnClick.Bind(popup.OnClickLock);
        lockButton.GetComponent<Button>()!.TransitionMode = Selectable.Transition.None;
        // The spacer at the end is as wide as the close button and keeps the lock from running
        // under it.
        Adopt(row.SceneObject, [lockButton.Rect().Sized(96, 40), Spacer(Theme.Size.CloseButton)]);
        return row.Sized(height: Theme.Size.Slot);
    }

    /// <summary>
    /// The glow covers the square at the left end of the wide slot. It is 8 larger than the slot's
    /// height and shifted 4 to the left, so it stands out by 4 on every side.
    /// </summary>
    private static SceneObject Glow(SceneObject over, string name, Color tint)
    {
        var node = Node(name);
        var image = Picture(node, UiSpriteCatalog.ItemGrade(6), tint);
        node.Transform.SetParent(over.Transform, worldPositionStays: false);
        node.Rect().Pin(new Vector2(0, 0.5f), new Vector2(Theme.Size.Slot + 8, Theme.Size.Slot + 8), new Vector2(-4, 0));
        node.SetActive(false);
        return node;
    }

    private static Component LevelRow(UI_ItemInfo_Popup popup)
    {
        popup.m_uiItemLevel = Label("", Theme.FontSize.Body);
        popup.m_uiItemLevel.HorizontalOverflow = LineWrap.Overflow;
        var row = Row(Theme.Space.M, popup.m_uiItemLevel.Sized(width: 150), (popup.m_uiGaugeExp = ItemPieces.LevelGauge(200)).Flexible());
        row.ChildAlignment = TextAnchor.MiddleLeft;
        return row;
    }

    /// <summary>
    /// Each optional part is wrapped in a node whose object is stored on the popup, so that a whole
    /// area is hidden with one call and the column closes the gap.
    /// </summary>
    private static Component Body(UI_ItemInfo_Popup popup)
    {
        popup.m_uiStatusList = SmithyPieces.StatusList();
        var stats = popup.m_uiStatusList.SceneObject;
        popup.m_enchantTitle = Caption("마법 부여");
        popup.m_enchantStat = Caption();
        popup.m_enchantDesc = Caption();
        var enchant = Column(Theme.Space.XS, popup.m_enchantTitle, popup.m_enchantStat, popup.m_enchantDesc);
        popup.m_uiEnchantArea = enchant.SceneObject;
        var totals = Row(Theme.Space.S,
            Caption("총 공격력"), popup.m_uiTotalAttack = Value(), popup.m_uiAttackDelta = Value(),
            Spacer(Theme.Space.M),
            Caption("총 방어력"), popup.m_uiTotalDefence = Value(), popup.m_uiDefenceDelta = Value());
        totals.ChildAlignment = TextAnchor.MiddleLeft;
        popup.m_uiTotalStatArea = totals.SceneObject;
        popup.m_uiSetDesc = Caption();
        popup.m_uiSetDesc.Color = Theme.Positive;
        popup.m_uiSetArea = Row(popup.m_uiSetDesc.Flexible()).SceneObject;
        var slots = new UI_SkillSlot[4];
        // The assignment inside the lambda runs as the spread walks the range, so the array and
        // the row hold the same four slots in the same order.
        var skillRow = Row(Theme.Space.S, [.. Enumerable.Range(0, 4).Select(i => (Component)(slots[i] = SkillSlot()))]);
        skillRow.ChildAlignment = TextAnchor.MiddleLeft;
        popup.m_skillSlotList = slots;
        popup.m_SkillIndicator = Column(Theme.Space.XS, Caption("스킬"), skillRow).SceneObject;
        popup.m_InfoEtcText = Paragraph("", TextAnchor.UpperLeft);
        popup.m_InfoEtcText.Color = Theme.TextMuted;
        popup.m_InfoEtc = Column(popup.m_InfoEtcText).SceneObject;
        return Column(Theme.Space.S, stats.Rect(), enchant, totals, popup.m_uiSetArea.Rect(), popup.m_SkillIndicator.Rect(), popup.m_InfoEtc.Rect());
    }

    private static Label Value()
    {
        var label = Label("", Theme.FontSize.Body, Theme.GoldBright);
        label.HorizontalOverflow = LineWrap.Overflow;
        label.FontStyle = FontStyle.Bold;
        return label;
    }

    /// <summary>A skill's icon in a round frame; a press opens the skill's details.</summary>
    private static UI_SkillSlot SkillSlot()
    {
        var node = Node("SkillSlot", typeof(UI_SkillSlot), typeof(Button));
        var frame = Picture(node, UiSpriteCatalog.IconButtonFrame);
        frame.RaycastTarget = true;
        var slot = node.GetComponent<UI_SkillSlot>()!;
        var icon = Node("Icon");
        slot.m_uiIcon = Picture(icon, "ICON_SKILL_EMPTY");
        icon.Transform.SetParent(node.Transform, worldPositionStays: false);
        icon.Rect().Stretch(6);
        // The same sprite that the icon starts with, so a slot looks empty before a skill is set.
        slot.m_uiEmptySprite = UiSprites.Find("ICON_SKILL_EMPTY");
        var button = node.GetComponent<Button>()!;
        button.TargetGraphic = frame;
        button.OnClick.Bind(slot.OnClickSlot);
        return slot.Sized(52, 52);
    }

    /// <summary>
    /// The item functions and the bottom row are stored as separate groups, so either can be hidden
    /// without the other. The buttons are also stored one by one, because which of them apply
    /// depends on the item.
    /// </summary>
    private static Component Buttons(UI_ItemInfo_Popup popup)
    {
        var first = Row(Theme.Space.M,
            (popup.m_ButtonLevelUp = Button("레벨업", popup.OnClickItemLevelUp)).Sized(BUTTON),
            (popup.m_ButtonUpgrade = Button("승급", popup.OnClickItemUpgrade)).Sized(BUTTON),
            (popup.m_ButtonCompound = Button("합성", popup.OnClickItemCompound)).Sized(BUTTON));
        var second = Row(Theme.Space.M,
            (popup.m_ButtonTranscend = Button("초월", popup.OnClickItemTranscend)).Sized(BUTTON),
            (popup.m_ButtonEnchant = Button("마법 부여", popup.OnClickEnchant)).Sized(BUTTON));
        var all = Column(Theme.Space.S, first, second).Named("Functions");
        popup.m_allButtons = all.SceneObject;
        // The caption is kept apart from the button because it changes: the same button wears an
        // item or takes it off.
        var equip = PrimaryButton("장착", popup.OnClickEquip, out popup.m_buttonEquipText).Sized(BUTTON).Named("Equip");
        popup.m_ButtonEquip = equip;
        var bottom = Row(Theme.Space.M,
            (popup.m_ButtonSell = Button("판매", popup.OnClickSell)).Sized(BUTTON).Named("Sell"),
            equip,
            (popup.m_ButtonReceive = Button("받기", popup.OnClickReceive)).Sized(BUTTON));
        // Starts hidden, so that the bottom row normally shows two buttons.
        popup.m_ButtonReceive.SceneObject.SetActive(false);
        popup.m_bottomButtons = bottom.Named("Bottom").SceneObject;
        return Column(Theme.Space.S, all, bottom).Named("Buttons");
    }

    private static SceneObject BuildPair()
    {
        var root = Overlay<UI_ItemInfoPopupBoth>(UIFrame.Layer.USER, pair =>
        {
            var holder = Node("Nodes");
            holder.Rect().Stretch();
            // The anchors are fractions of the overlay's width. At a width of 1280 the centres lie
            // at 345.6 and 934.4, which leaves 88.8 between two panels of 500; below about 1087
            // the panels would overlap.
            pair.m_leftNode = Side(holder, "Left", 0.27f);
            pair.m_rightNode = Side(holder, "Right", 0.73f);
            pair.m_popupProto = Template(holder.Transform);
            return holder.Rect();
        });
        root.GetComponent<UIFrame>()!.subLayer = UIFrame.SubLayer.POPUP;
        return root;
    }

    private static Transform Side(SceneObject parent, string name, float x)
    {
        var node = Node(name);
        node.Transform.SetParent(parent.Transform, worldPositionStays: false);
        var rect = node.Rect().Pin(new Vector2(x, 0.5f), new Vector2(WIDTH, 0));
        // Set after Pin so that the centre pivot is the one that holds; the node's middle then
        // lies on the given fraction of the width.
        rect.Pivot = new Vector2(0.5f, 0.5f);
        return node.Transform;
    }

    /// <summary>
    /// BuildPair makes only the template and the two anchors, so a side may have no popup yet; such
    /// a side is skipped.
    /// </summary>
    private static void SamplePair(SceneObject copy)
    {
        var pair = copy.GetComponent<UI_ItemInfoPopupBoth>()!;
        if (pair.m_leftPopup.IsAlive())
            Fill(pair.m_leftPopup, ItemSamples.Bag[0], worn: true);
        if (pair.m_rightPopup.IsAlive())
            Fill(pair.m_rightPopup, ItemSamples.Bag[2], worn: false);
    }

    /// <summary>Fills a popup copy as the game fills it for an owned piece of equipment.</summary>
    public static void Fill(UI_ItemInfo_Popup popup, ItemSamples.Entry entry, bool worn)
    {
        popup.SceneObject.SetActive(true);
        var holder = popup.m_uiHolder!;
        var wide = EngineObject.Instantiate(ItemSlotLayouts.Wide.Build(), holder.Transform, worldPositionStays: false);
        ItemSamples.Show(wide, entry);
        // The helper supplies the opening colour tag and the literal closes it, so the two have to
        // stay in one string.
        popup.m_uiItemLevel!.Text = UI_ItemInfo_Popup.GetLevelColorText(entry.Level) + $"Lv {entry.Level}/30</color>";
        popup.m_uiGaugeExp!.m_uiGaugeFront!.FillAmount = 0.45f;
        popup.m_uiGaugeExp.m_uiGaugeText!.Text = "450 / 1,000";
        popup.m_uiTotalAttack!.Text = worn ? "1,284" : "1,284";
        popup.m_uiAttackDelta!.Text = "-";
        // The sample totals have to agree by hand: 642 with the worn piece and 60 more gives the
        // 702 shown for the offered one.
        popup.m_uiTotalDefence!.Text = worn ? "642" : "702";
        popup.m_uiDefenceDelta!.Text = worn ? "-" : UI_ItemInfo_Popup.DeltaText(60);
        popup.m_uiSetDesc!.Text = "세트정보:[희귀]숲지기의 옷(2/5)";
        popup.m_uiSetArea!.SetActive(!worn);
        popup.m_uiEnchantArea!.SetActive(false);
        popup.m_SkillIndicator!.SetActive(false);
        popup.m_InfoEtc!.SetActive(false);
        popup.m_ButtonTranscend!.SceneObject.SetActive(false);
        popup.m_ButtonEnchant!.SceneObject.SetActive(false);
        // Upgrade and compound show from level 30, the maximum written in the level text; an entry
        // at level 29 shows neither.
        popup.m_ButtonUpgrade!.SceneObject.SetActive(entry.Level >= 30);
        popup.m_ButtonCompound!.SceneObject.SetActive(entry.Level >= 30);
        // A worn piece shows no sell button, and its equip button reads as taking it off.
        popup.m_ButtonSell!.SceneObject.SetActive(!worn);
        popup.m_buttonEquipText!.Text = worn ? UI_ItemInfo_Popup.TEXT_UNEQUIP : UI_ItemInfo_Popup.TEXT_EQUIP;
        // Sets the display without raising the toggle's change event, so filling the sample does
        // not act like a user's press.
        popup.m_lock!.SetIsOnWithoutNotify(worn);
    }
}
