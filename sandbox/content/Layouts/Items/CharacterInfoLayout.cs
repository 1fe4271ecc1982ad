using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.UI;
using Ostrel.Content.Layouts.Sprites;
using Ostrel.UI;
using Share;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.ItemScreens;

/// <summary>
/// The character and inventory screen: the eight equipment positions on the left, the inventory tabs and grid on
/// the right with the size, expansion, sort and sell tools, and the places of the item popups and the stat list.
/// </summary>
public static class CharacterInfoLayout
{
    public const int COLUMNS = 6;
    public const float CELL = Theme.Size.Slot;
    public const float GAP = Theme.Space.S;

    /// <summary>The rows of empty slots the bag shows whole, under its items.</summary>
    private const int WELL_ROWS = 4;

    /// <summary>The equipment area's width, which the smithy panel takes over.</summary>
    public const float SMITHY_WIDTH = 470;

    public static LayoutRecipe Recipe { get; } = LayoutRecipe.Of("UI_CharacterInfo", Build, Sample) with { OverScene = CharacterInfoStage.Scene };

    internal static readonly (E_CHARACTER_EQUIP_SLOT Slot, E_ITEM_SUB_TYPE SubType)[] Positions =
    [
        (E_CHARACTER_EQUIP_SLOT.WEAPON, E_ITEM_SUB_TYPE.EQUIP_WEAPON),
        (E_CHARACTER_EQUIP_SLOT.TOP, E_ITEM_SUB_TYPE.EQUIP_TOP),
        (E_CHARACTER_EQUIP_SLOT.BOTTOMS, E_ITEM_SUB_TYPE.EQUIP_BOTTOMS),
        (E_CHARACTER_EQUIP_SLOT.GLOVES, E_ITEM_SUB_TYPE.EQUIP_GLOVES),
        (E_CHARACTER_EQUIP_SLOT.SHOES, E_ITEM_SUB_TYPE.EQUIP_SHOES),
        (E_CHARACTER_EQUIP_SLOT.ACC_NECK, E_ITEM_SUB_TYPE.EQUIP_ACC_NECK),
        (E_CHARACTER_EQUIP_SLOT.ACC_RING, E_ITEM_SUB_TYPE.EQUIP_ACC_RING),
        (E_CHARACTER_EQUIP_SLOT.HEAD, E_ITEM_SUB_TYPE.EQUIP_HEAD),
    ];

    private static SceneObject Build()
    {
        var page = Page<UI_CharacterInfo>(info => Row(Theme.Space.XL, EquipmentPanel(info), InventoryPanel(info).Flexible()));
        var info = page.GetComponent<UI_CharacterInfo>()!;
        // The page stages the character behind the screen: its backdrop and the equipment area let it show through.
        page.GetComponent<Image>()!.Color = new Color(1, 1, 1, 0);
        var popups = Node("Popups");
        popups.Transform.SetParent(page.Transform, worldPositionStays: false);
        popups.Rect().Stretch();
        info.m_PanelPopupLeft = Place(popups, "PopupLeft", 0.25f);
        info.m_PanelPopupRight = Place(popups, "PopupRight", 0.74f);
        var templates = Node("Templates");
        templates.Transform.SetParent(page.Transform, worldPositionStays: false);
        templates.SetActive(false);
        var popup = ItemInfoPopupLayout.Panel();
        popup.Transform.SetParent(templates.Transform, worldPositionStays: false);
        info.m_TemplateItemPopup = popup.SceneObject;
        var detail = StatLayouts.DetailPanel();
        detail.Transform.SetParent(templates.Transform, worldPositionStays: false);
        info.m_TemplateCharacterDetail = detail.SceneObject;
        var smithy = SmithyLayout.Panel();
        smithy.Transform.SetParent(templates.Transform, worldPositionStays: false);
        smithy.SceneObject.Rect().Stretch();
        info.m_TemplateItemDevelopment = smithy.SceneObject;
        return page;
    }

    private static Transform Place(SceneObject parent, string name, float x)
    {
        var node = Node(name);
        node.Transform.SetParent(parent.Transform, worldPositionStays: false);
        node.Rect().Pin(new Vector2(x, 0.5f), Vector2.Zero, new Vector2(0, -Theme.Size.TopBar / 2));
        return node.Transform;
    }

    private static Component EquipmentPanel(UI_CharacterInfo info)
    {
        var holders = Positions.Select(p => ItemPieces.EquipHolder(p.Slot, p.SubType)).ToArray();
        var left = Column(Theme.Space.M, holders[0], holders[1], holders[2], holders[3]);
        var centre = CharacterStatusPanel.Build();
        var right = Column(Theme.Space.M, holders[7], holders[5], holders[6], holders[4]);
        left.ChildForceExpandWidth = right.ChildForceExpandWidth = false;
        left.ChildControlWidth = right.ChildControlWidth = false;
        // The middle column reaches the panel's foot, so that its writing sits below the figure's chest.
        Element(centre.SceneObject).FlexibleHeight = 1;
        var row = Row(Theme.Space.XL, left, centre, right);
        var equipment = row.SceneObject;
        equipment.Name = "Equipment";
        var ui = equipment.AddComponent<UI_Equipment>();
        ui.m_itemSlotHolders = holders;
        info.m_Equipment = ui;
        info.m_EquipContainer = equipment;
        var backdrop = Node("DevelopmentBackdrop");
        Picture(backdrop, UiSpriteCatalog.Panel);
        info.m_ItemDevBG = backdrop;
        var stack = Node("EquipArea");
        Adopt(stack, [equipment.Rect(), backdrop.Rect()]);
        info.m_PanelPopupDevelopment = stack.Transform;
        equipment.Rect().Stretch();
        backdrop.Rect().Stretch();
        backdrop.SetActive(false);
        Element(stack).MinWidth = Element(stack).PreferredWidth = SMITHY_WIDTH;
        Element(stack).FlexibleHeight = 1;
        var panel = Panel(
            // The top bar already names the page "장비"; the row keeps only the stats button, on the right, with no rule
            // under it, which would cross the staged figure's head.
            Row(Theme.Space.M, Spacer(),
                info.m_ButtonStatusDetail = Button("능력치", info.btnStatusDetail_Click).Unwired().Named("StatusDetail")),
            stack.Rect());
        panel.Color = new Color(1, 1, 1, 0);
        return panel;
    }

    private static Component InventoryPanel(UI_CharacterInfo info)
    {
        info.m_InventoryTab = ItemPieces.TabRow("무기", "방어구", "장신구", "재료");
        var proto = Node("Cell");
        proto.Rect().SizeDelta = new Vector2(CELL, CELL);
        var holder = ItemPieces.Holder(ITEMSLOT_HOLDER_TYPE.INVEN, ITEMSLOT_VIEW_TYPE.FULL, new Vector2(CELL, CELL));
        holder.Transform.SetParent(proto.Transform, worldPositionStays: false);
        holder.SceneObject.Rect().Stretch();
        info.m_ListView = RecyclingList(() => proto.Rect(), new Vector2(CELL, CELL), rowsShown: 4, spacing: GAP).Named("Inventory");
        info.m_ListView.m_slotLimitWidth = COLUMNS;
        BagWells(info.m_ListView.m_rectContent!);
        info.m_InventoryProtoNormal = info.m_ListView.m_proto;
        Element(info.m_ListView.SceneObject).PreferredWidth = COLUMNS * (CELL + GAP) + GAP;
        info.m_TextInventorySize = Label("0/0", Theme.FontSize.Body).Named("Size");
        info.m_TextInventorySize.HorizontalOverflow = LineWrap.Overflow;
        var full = Label("가득 참", Theme.FontSize.Caption, Theme.Alert);
        info.m_InventoryMaxIndicator = full.SceneObject;
        var expand = IconButton("plus", info.OnClick_SlotExpend, Theme.Size.CloseButton).Named("Expand");
        info.m_ButtonSort_Left = SortButton(info, "SortLeft");
        info.m_ButtonSort_Right = SortButton(info, "SortRight");
        info.m_ButtonSort_Right.SceneObject.SetActive(false);
        info.m_ButtonAutoSell = Button("자동 판매", info.OnClick_SellAuto).Named("AutoSell");
        info.m_ButtonAutoEquip = Button("자동 장착", info.OnClick_EquipAuto).Named("AutoEquip");
        // Tutorials point at the bag's tools by these names.
        info.m_ButtonAutoEquip.SceneObject.AddComponent<UI_InputMaskTarget>().m_TargetName = "AutoEquip";
        expand.SceneObject.AddComponent<UI_InputMaskTarget>().m_TargetName = "SlotExpand";
        // The row is full: its words keep their width and stay on one line, and its buttons are only as wide as
        // their captions, so that nothing is squeezed over its neighbour.
        var sortCaption = Caption("정렬");
        Unsqueezed(info.m_TextInventorySize, "000/000");
        Unsqueezed(full);
        Unsqueezed(sortCaption);
        foreach (var button in new[] { info.m_ButtonSort_Left, info.m_ButtonSort_Right, info.m_ButtonAutoSell, info.m_ButtonAutoEquip })
            Snug(button);
        var tools = Row(Theme.Space.S, info.m_TextInventorySize, full, expand, Spacer(), sortCaption, info.m_ButtonSort_Left, info.m_ButtonSort_Right,
            info.m_ButtonAutoSell, info.m_ButtonAutoEquip);
        tools.ChildAlignment = TextAnchor.MiddleLeft;
        // The grid stands in the middle of the panel, as far from its right edge as from its left.
        var panel = Panel(info.m_InventoryTab, Row(0, info.m_ListView), tools);
        info.m_SortOptionButtons = SortOptions(info).PinnedIn(panel.SceneObject, new Vector2(1, 0), new Vector2(300, 300), new Vector2(-Theme.Space.XL, 96));
        info.m_SortOptionTransform = info.m_SortOptionButtons.SceneObject.Rect();
        info.m_SortOptionButtons.SceneObject.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Recessed empty slots under the bag's first rows, in the content so that they scroll with the items laid over
    /// them: a short or empty bag reads as a grid of free places rather than a bare panel.
    /// </summary>
    private static void BagWells(RectTransform content)
    {
        for (int i = 0; i < WELL_ROWS * COLUMNS; i++)
        {
            var well = Node("Well" + i);
            Picture(well, UiSpriteCatalog.SlotEmpty, Theme.Hex(0xffffff, 0.6f));
            var rect = well.Rect();
            rect.SetParent(content, worldPositionStays: false);
            rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0, 1);
            rect.SizeDelta = new Vector2(CELL, CELL);
            rect.AnchoredPosition = new Vector2(GAP + i % COLUMNS * (CELL + GAP), -(GAP + i / COLUMNS * (CELL + GAP)));
            rect.SetSiblingIndex(i);
        }
    }

    /// <summary>A word on one line that a full row does not narrow.</summary>
    private static void Unsqueezed(Label word, string widest = "")
    {
        word.HorizontalOverflow = LineWrap.Overflow;
        var text = word.Text;
        if (widest.Length > 0)
            word.Text = widest;
        Element(word.SceneObject).MinWidth = word.PreferredWidth;
        word.Text = text;
    }

    /// <summary>A button as wide as its caption with a little room on each side.</summary>
    private static void Snug(Button button)
    {
        var caption = button.SceneObject.GetComponentInChildren<Label>(true)!;
        caption.RectTransform.OffsetMin = new Vector2(Theme.Space.M, 0);
        caption.RectTransform.OffsetMax = new Vector2(-Theme.Space.M, 0);
        Element(button.SceneObject).MinWidth = Element(button.SceneObject).PreferredWidth = Math.Max(96, caption.PreferredWidth + Theme.Space.L * 2);
    }

    private static Button SortButton(UI_CharacterInfo info, string name)
    {
        var button = Button("등급", info.OnClick_SortToggle, out var caption).Named(name);
        caption.SceneObject.Name = "SortKey";
        return button;
    }

    private static UI_ItemSortOptionButtons SortOptions(UI_CharacterInfo info)
    {
        var node = Node("SortOptions", typeof(UI_ItemSortOptionButtons), typeof(ColumnLayout));
        Picture(node, UiSpriteCatalog.Popup).RaycastTarget = true;
        var column = node.GetComponent<ColumnLayout>()!;
        column.Padding = new RectOffset(Theme.Space.L, Theme.Space.L, Theme.Space.L, Theme.Space.L);
        column.Spacing = Theme.Space.S;
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;
        var sort = node.GetComponent<UI_ItemSortOptionButtons>()!;
        sort.m_title = Label("무기 정렬", Theme.FontSize.Body, Theme.GoldBright, TextAnchor.MiddleCenter);
        sort.m_selectText = SortKeyLabel(info);
        var arrows = new Image[3];
        var grade = KeyButton("등급", sort.OnClick_SortGrade, out arrows[0], out _);
        var level = KeyButton("레벨", sort.OnClick_SortLevel, out arrows[1], out _);
        var stat = KeyButton("공격", sort.OnClick_SortATK, out arrows[2], out sort.m_sharedSortText);
        sort.m_sortOrderImage = arrows;
        Adopt(node, [sort.m_title, grade, level, stat]);
        return sort;
    }

    /// <summary>The key written on the sort button in its normal place.</summary>
    private static Label SortKeyLabel(UI_CharacterInfo info) =>
        info.m_ButtonSort_Left!.SceneObject.GetComponentsInChildren<Label>(true).First(l => l.SceneObject.Name == "SortKey");

    private static Button KeyButton(string caption, System.Action onClick, out Image arrow, out Label text)
    {
        var button = Button(caption, onClick, out text);
        var node = Node("Arrow");
        arrow = Picture(node, "ArrowBase_UP");
        arrow.RaycastTarget = false;
        node.Transform.SetParent(button.Transform, worldPositionStays: false);
        node.Rect().Pin(new Vector2(1, 0.5f), new Vector2(24, 24), new Vector2(-Theme.Space.M, 0));
        return button;
    }

    private static void Sample(SceneObject copy)
    {
        var info = copy.GetComponent<UI_CharacterInfo>()!;
        info.Enabled = false;
        var equipment = info.m_Equipment!;
        equipment.Enabled = false;
        CharacterStatusPanel.Sample(equipment.SceneObject.GetComponentInChildren<UI_CharacterStatus>(true)!);
        int[] worn = [0, 1, -1, 3, 6, 4, 7, 2];
        for (int slot = 0; slot < worn.Length; slot++)
        {
            if (worn[slot] >= 0)
                ItemSamples.Fill(equipment.m_itemSlotHolders[slot], ItemSamples.Bag[worn[slot]] with { Tag = "장착중" });
        }
        var list = info.m_ListView!;
        var content = list.m_rectContent!;
        var entries = ItemSamples.Bag.Concat(ItemSamples.Materials).Skip(1).Take(16).ToArray();
        for (int i = 0; i < entries.Length; i++)
        {
            var cell = EngineObject.Instantiate(list.m_proto!.SceneObject, content, worldPositionStays: false);
            cell.SetActive(true);
            cell.Rect().AnchoredPosition = new Vector2(i % COLUMNS * (CELL + GAP) + GAP, -(i / COLUMNS * (CELL + GAP) + GAP));
            ItemSamples.Fill(cell.GetComponentInChildren<UI_ItemSlotHolder>(true)!, entries[i] with { Tag = "" });
        }
        content.SizeDelta = new Vector2(COLUMNS * (CELL + GAP), 3 * (CELL + GAP));
        info.m_TextInventorySize!.Text = "17/60";
        info.m_InventoryMaxIndicator!.SetActive(false);
    }
}
