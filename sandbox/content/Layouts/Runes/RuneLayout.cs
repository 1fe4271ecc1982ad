/*
 * Builds the rune screen as a tree of nodes and stores its parts in the fields of one UI_Rune,
 * which Build passes to the panel methods. RelicPanel makes the left side and ListPanel the right;
 * Build then adds the layers that cover the whole page, and a hidden node of templates to be
 * copied. The order in which children are added matters, since later layers are meant to lie over
 * earlier ones. Sample works on a built copy: it instantiates the relic button template and the
 * list's cell, and fills them with fixed preview data.
 */
using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.UI;
using Ostrel.Content.Layouts.ItemScreens;
using Ostrel.Content.Layouts.Sprites;
using Ostrel.UI;
using Share;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Runes;

/// <summary>
/// The rune screen: the shown relic with its name, set button and relic buttons on the left; the rune and material
/// tabs with the sort control, the rune list, its fill level, expansion and bulk sale on the right; the places of the
/// detail popups and the templates the screen copies.
/// </summary>
public static class RuneLayout
{
    /// <summary>
    /// Used for the list's slot limit, its preferred width and the cell positions in Sample, so the
    /// three stay in step when it changes.
    /// </summary>
    public const int COLUMNS = 5;
    public const float CELL = Theme.Size.Slot;
    public const float GAP = Theme.Space.S;
    /// <summary>
    /// Side of the square relic button and also the height of the row that holds the buttons. The
    /// insets in RelicButton are fixed numbers chosen against 96.
    /// </summary>
    public const float RELIC_BUTTON = 96;

    public static LayoutRecipe Recipe { get; } = LayoutRecipe.Of("UI_Rune", Build, Sample);

    /// <summary>
    /// Makes the page first, because each later step needs its UI_Rune to store into. The layers
    /// are then added in the order effect, popups, blocker, so the blocker comes after the popups
    /// it has to cover.
    /// </summary>
    private static SceneObject Build()
    {
        var page = Page<UI_Rune>(rune => Row(Theme.Space.XL, RelicPanel(rune).Flexible(), ListPanel(rune)));
        var rune = page.GetComponent<UI_Rune>()!;
        var effect = Node("DevelopmentEffect");
        Picture(effect, UiSpriteCatalog.Scrim, Theme.Hex(0x000000, 0.6f)).RaycastTarget = true;
        var shine = Node("Shine");
        Picture(shine, UiSpriteCatalog.ItemGrade(6), Theme.GoldBright);
        shine.Transform.SetParent(effect.Transform, worldPositionStays: false);
        // Moving the centre down by half the top bar's height puts it in the middle of the area
        // left below the bar. Place uses the same shift.
        shine.Rect().Pin(new Vector2(0.5f, 0.5f), new Vector2(560, 560), new Vector2(0, -Theme.Size.TopBar / 2));
        effect.Transform.SetParent(page.Transform, worldPositionStays: false);
        effect.Rect().Stretch();
        effect.SetActive(false);
        rune.m_RuneDevelopmentEffect = effect;
        // This node only holds three anchor points. It has no picture, so it adds nothing of its
        // own that could catch pointer hits.
        var popups = Node("Popups");
        popups.Transform.SetParent(page.Transform, worldPositionStays: false);
        popups.Rect().Stretch();
        rune.m_PanelRunePopupLeft = Place(popups, "PopupLeft", 0.25f);
        rune.m_PanelRunePopupRight = Place(popups, "PopupRight", 0.74f);
        rune.m_PanelRunePopupCenter = Place(popups, "PopupCenter", 0.5f);
        var blocker = Node("ScreenBlocker");
        // At an opacity of 0.01 the blocker can hardly be seen, but as a raycast target it catches
        // pointer input over the whole page while it is active.
        Picture(blocker, UiSpriteCatalog.Scrim, Theme.Hex(0x000000, 0.01f)).RaycastTarget = true;
        blocker.Transform.SetParent(page.Transform, worldPositionStays: false);
        blocker.Rect().Stretch();
        blocker.SetActive(false);
        rune.m_PanelScreenBlocker = blocker.Transform;
        var templates = Node("Templates");
        templates.Transform.SetParent(page.Transform, worldPositionStays: false);
        // Switching off the parent hides the templates without touching their own active flags, so
        // a copy placed under an active parent is not held back by this node. Keep the templates
        // below it, or they would show on the page.
        templates.SetActive(false);
        var popup = RunePopupLayout.Panel();
        popup.Transform.SetParent(templates.Transform, worldPositionStays: false);
        rune.m_PrefabRunePopup = popup.SceneObject;
        var item = ItemInfoPopupLayout.Panel();
        item.Transform.SetParent(templates.Transform, worldPositionStays: false);
        rune.m_PrefabItemPopup = item.SceneObject;
        var button = RelicButton();
        button.Transform.SetParent(templates.Transform, worldPositionStays: false);
        rune.m_PrefabRuneRelicButton = button.SceneObject;
        var development = RuneDevelopmentLayout.Window();
        development.Transform.SetParent(templates.Transform, worldPositionStays: false);
        // The window comes without a rect of its own setting, so it is stretched here and a copy
        // fills the panel it is put into.
        development.SceneObject.Rect().Stretch();
        rune.m_PrefabRuneDevelopment = development.SceneObject;
        return page;
    }

    /// <summary>
    /// Makes a point of zero size at the given fraction of the parent's width, for a popup to hang
    /// on. With x = 0.25 it stands a quarter of the way from the left edge.
    /// </summary>
    private static Transform Place(SceneObject parent, string name, float x)
    {
        var node = Node(name);
        node.Transform.SetParent(parent.Transform, worldPositionStays: false);
        node.Rect().Pin(new Vector2(x, 0.5f), Vector2.Zero, new Vector2(0, -Theme.Size.TopBar / 2));
        return node.Transform;
    }

    /// <summary>
    /// Stacks the header, the relic area and the relic buttons, then lays an empty development node
    /// over them. Relic area and button row are left without content here; the screen gets their
    /// transforms as parents.
    /// </summary>
    private static Component RelicPanel(UI_Rune rune)
    {
        rune.m_TextRelicName = Title().Named("RelicName");
        rune.m_ButtonSet = Button("세트 효과", rune.btnSet_Click, out var setLabel).Unwired().Named("Set");
        rune.m_TextSet = setLabel;
        var header = Row(Theme.Space.M, rune.m_TextRelicName, Spacer(), rune.m_ButtonSet);
        header.ChildAlignment = TextAnchor.MiddleLeft;
        var relic = Node("RelicArea");
        Element(relic).FlexibleHeight = 1;
        // Slots centred on a circle reach half a slot beyond it on both sides, so the height
        // needed is twice the radius plus one whole slot. The last term adds some air.
        Element(relic).MinHeight = 2 * RuneRelicLayout.RADIUS + RuneRelicLayout.SLOT + Theme.Space.L;
        rune.m_PanelRelic = relic.Transform;
        var buttons = Node("RelicButtons", typeof(RowLayout));
        var row = buttons.GetComponent<RowLayout>()!;
        row.Spacing = Theme.Space.L;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        // The row places the buttons but leaves their size alone, so RelicButton must set its own,
        // which it does through SizeDelta.
        row.ChildControlWidth = row.ChildControlHeight = false;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        // The row starts empty and does not control its children's height, so its own height is
        // stated here and the panel keeps room for the buttons.
        Element(buttons).MinHeight = Element(buttons).PreferredHeight = RELIC_BUTTON;
        rune.m_PanelRelicButton = buttons.Transform;
        var panel = Panel(header, relic.Rect(), buttons.Rect());
        // Added after the panel's content and kept out of its layout, so a window put in here
        // covers the relic side and leaves the rune list free.
        var development = Node("Development");
        development.Transform.SetParent(panel.Transform, worldPositionStays: false);
        Element(development).IgnoreLayout = true;
        development.Rect().Stretch();
        rune.m_PanelRuneDevelopment = development.Transform;
        return panel;
    }

    /// <summary>
    /// Stacks the tabs with the sort control, the rune list and the tools. SortControl has to run
    /// before the end of this method, because it creates the key panel that is moved onto the
    /// finished panel.
    /// </summary>
    private static Component ListPanel(UI_Rune rune)
    {
        rune.m_TabInventory = ItemPieces.TabRow("룬", "재료");
        var sort = SortControl(rune);
        var tabs = Row(Theme.Space.M, rune.m_TabInventory.Flexible(), sort);
        tabs.ChildAlignment = TextAnchor.MiddleLeft;
        // One cell serves as the pattern for the list. The holder stretches over it, and the
        // lambda below returns this same node on each call.
        var proto = Node("Cell");
        proto.Rect().SizeDelta = new Vector2(CELL, CELL);
        var holder = ItemPieces.Holder(ITEMSLOT_HOLDER_TYPE.INVEN, ITEMSLOT_VIEW_TYPE.FULL, new Vector2(CELL, CELL));
        holder.Transform.SetParent(proto.Transform, worldPositionStays: false);
        holder.SceneObject.Rect().Stretch();
        rune.m_ListViewRune = RecyclingList(() => proto.Rect(), new Vector2(CELL, CELL), rowsShown: 4, spacing: GAP).Named("Runes");
        rune.m_ListViewRune.m_slotLimitWidth = COLUMNS;
        // Counts a gap before each column and one after the last. For five columns that is five
        // cells and six gaps.
        Element(rune.m_ListViewRune.SceneObject).PreferredWidth = COLUMNS * (CELL + GAP) + GAP;
        rune.m_TextInvenSize = Label("0/0", Theme.FontSize.Body).Named("Size");
        rune.m_TextInvenSize.HorizontalOverflow = LineWrap.Overflow;
        var full = Label("가득 참", Theme.FontSize.Caption, Theme.Alert);
        rune.m_MaxIndicator = full.SceneObject;
        rune.m_ButtonBuySlot = IconButton("plus", rune.btnBuySlot_Click, Theme.Size.CloseButton).Unwired().Named("Expand");
        rune.m_ButtonAutoSell = Button("일괄 판매", rune.btnAutoSell_Click, out _).Unwired().Named("AutoSell");
        var tools = Row(Theme.Space.M, rune.m_TextInvenSize, full, rune.m_ButtonBuySlot, Spacer(), rune.m_ButtonAutoSell);
        tools.ChildAlignment = TextAnchor.MiddleLeft;
        var panel = Panel(tabs, rune.m_ListViewRune, tools);
        var keys = rune.m_SortController.m_SortButtonPanel!;
        // The key panel opens over the list, so it hangs on the panel outside the layout. Its
        // offset from the top right corner drops it by the height of the tabs plus a margin, clear
        // of the sort button.
        keys.Transform.SetParent(panel.Transform, worldPositionStays: false);
        Element(keys).IgnoreLayout = true;
        keys.Rect().Pin(new Vector2(1, 1), new Vector2(200, 140), new Vector2(-Theme.Space.XL, -(Theme.Size.TabHeight + Theme.Space.XL)));
        return panel;
    }

    /// <summary>
    /// Returns only the current-sort button for the tab row. The grade and slot keys go into a
    /// panel that starts hidden and that ListPanel puts in place later, through m_SortButtonPanel.
    /// </summary>
    private static Component SortControl(UI_Rune rune)
    {
        var sort = rune.m_SortController;
        sort.m_Current = SortElement(rune, "등급", "SortCurrent");
        sort.m_Grade = SortElement(rune, "등급", "SortGrade");
        sort.m_Slot = SortElement(rune, "슬롯", "SortSlot");
        var node = Node("SortKeys", typeof(ColumnLayout));
        Picture(node, UiSpriteCatalog.Popup).RaycastTarget = true;
        var column = node.GetComponent<ColumnLayout>()!;
        column.Padding = new RectOffset(Theme.Space.M, Theme.Space.M, Theme.Space.M, Theme.Space.M);
        column.Spacing = Theme.Space.S;
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;
        Adopt(node, [sort.m_Grade.btn!, sort.m_Slot.btn!]);
        node.SetActive(false);
        sort.m_SortButtonPanel = node;
        return sort.m_Current.btn!;
    }

    /// <summary>
    /// Makes a button with its text and a direction arrow, and groups the three so that caption and
    /// arrow can be changed later. All sort buttons share one click handler, so the handler has to
    /// tell them apart.
    /// </summary>
    private static UI_Rune.SortControllers.SortElement SortElement(UI_Rune rune, string caption, string name)
    {
        var element = new UI_Rune.SortControllers.SortElement();
        element.btn = Button(caption, rune.btnSort_Click, out var text).Unwired().Named(name);
        element.txt = text;
        var arrow = Node("Arrow");
        element.imgSortDirection = Picture(arrow, "ArrowBase_Down");
        // Lets a click on the arrow go through to the button beneath it.
        element.imgSortDirection.RaycastTarget = false;
        arrow.Transform.SetParent(element.btn.Transform, worldPositionStays: false);
        arrow.Rect().Pin(new Vector2(1, 0.5f), new Vector2(22, 22), new Vector2(-Theme.Space.M, 0));
        return element;
    }

    /// <summary>One relic's selector: picture, selection frame, padlock with its level, and the badge.</summary>
    public static UI_RuneRelicButton RelicButton()
    {
        // The children are added from back to front: selection frame, icon, text, lock, badge. The
        // lock thus covers the icon, and the badge stays above the lock.
        var node = Node("RelicButton", typeof(UI_RuneRelicButton), typeof(Button));
        node.Rect().SizeDelta = new Vector2(RELIC_BUTTON, RELIC_BUTTON);
        var frame = Picture(node, UiSpriteCatalog.SlotEmpty);
        frame.RaycastTarget = true;
        var relic = node.GetComponent<UI_RuneRelicButton>()!;
        var button = node.GetComponent<Button>()!;
        button.TargetGraphic = frame;
        button.Colors = Theme.ButtonStates;
        relic.m_Button = button;
        // The negative inset lets the frame stand out by 4 on each side, so it measures 104 around
        // a button of 96.
        var selected = Layer(node, "Selected", UiSpriteCatalog.TileHover, Theme.GoldBright, -4);
        selected.SceneObject.SetActive(false);
        relic.m_ImageSelected = selected.SceneObject;
        relic.m_ImageIcon = Layer(node, "Icon", "ICON_RELIC_1", null, 10);
        relic.m_TextCollect = Label("", Theme.FontSize.Caption, Theme.Text, TextAnchor.LowerCenter);
        relic.m_TextCollect.Transform.SetParent(node.Transform, worldPositionStays: false);
        relic.m_TextCollect.RectTransform.Stretch(Theme.Space.XS);
        var lockPanel = Layer(node, "Lock", UiSpriteCatalog.Scrim, Theme.Hex(0x000000, 0.6f), 4);
        var padlock = Layer(lockPanel.SceneObject, "Padlock", "lock", Theme.GoldBright, 24);
        // Lifts only the bottom edge, from 24 to 34, to make room for the level text. The lock
        // panel is 96 - 8 = 88 wide, so the padlock ends up 40 wide and 88 - 24 - 34 = 30 high.
        padlock.SceneObject.Rect().OffsetMin = new Vector2(24, 34);
        relic.m_TextLockLevel = Label("", Theme.FontSize.Body, Theme.GoldBright, TextAnchor.LowerCenter);
        relic.m_TextLockLevel.HorizontalOverflow = LineWrap.Overflow;
        relic.m_TextLockLevel.SceneObject.Name = "LockLevel";
        relic.m_TextLockLevel.Transform.SetParent(lockPanel.Transform, worldPositionStays: false);
        relic.m_TextLockLevel.RectTransform.Stretch(Theme.Space.XS);
        // Unlike the selection frame and the badge, the lock is left active, so whoever copies the
        // button must switch it off for an unlocked relic.
        relic.m_PanelLock = lockPanel.SceneObject;
        var badge = Node("Attention");
        Picture(badge, UiSpriteCatalog.Badge);
        badge.Transform.SetParent(node.Transform, worldPositionStays: false);
        badge.Rect().Pin(Vector2.One, new Vector2(Theme.Size.Badge, Theme.Size.Badge), new Vector2(-Theme.Space.XS, -Theme.Space.XS));
        badge.SetActive(false);
        relic.m_AttentionIndicator = badge;
        return relic;
    }

    /// <summary>
    /// Adds a picture as the parent's last child, stretched with the same inset on all four sides.
    /// A positive inset shrinks it and a negative one lets it reach past the parent.
    /// </summary>
    private static Image Layer(SceneObject parent, string name, string sprite, Color? tint, float inset)
    {
        var node = Node(name);
        var image = Picture(node, sprite, tint);
        node.Transform.SetParent(parent.Transform, worldPositionStays: false);
        node.Rect().Stretch(inset);
        return image;
    }

    /// <summary>
    /// Static initialisers run from top to bottom, so this is still null while Recipe is being set.
    /// Sample reads it and must not run before the class is initialised.
    /// </summary>
    private static readonly ItemSamples.Entry[] Runes =
    [
        new("태고 불꽃의 룬", 6, "ICON_RUNE_SYMBOL_1", Level: 9, Rune: true),
        new("찬란한 대지의 룬", 5, "ICON_RUNE_SYMBOL_5", Level: 4, Rune: true),
        new("빛나는 바람의 룬", 4, "ICON_RUNE_SYMBOL_3", Rune: true),
        new("단단한 칼날의 룬", 3, "ICON_RUNE_SYMBOL_2", Level: 2, Rune: true),
        new("빛바랜 번개의 룬", 2, "ICON_RUNE_SYMBOL_4", Rune: true),
        new("조각난 얼음의 룬", 1, "ICON_RUNE_SYMBOL_6", Rune: true),
        new("조각난 불꽃의 룬", 1, "ICON_RUNE_SYMBOL_1", Rune: true),
    ];

    /// <summary>
    /// Fills a built copy with a relic, three relic buttons and seven runes. The screen component
    /// is switched off first, so the values set here stay as they are.
    /// </summary>
    private static void Sample(SceneObject copy)
    {
        var rune = copy.GetComponent<UI_Rune>()!;
        rune.Enabled = false;
        rune.m_TextRelicName!.Text = "새벽의 성배";
        rune.m_TextSet!.Color = Hearth.Color.Yellow;
        var relic = EngineObject.Instantiate(RuneRelicLayout.Recipe.Build(), rune.m_PanelRelic!, worldPositionStays: false);
        RuneRelicLayout.Fill(relic);
        string[] icons = ["ICON_RELIC_1", "ICON_RELIC_2", "ICON_RELIC_3"];
        string[] locks = ["", "Lv15", "Lv30"];
        // Icons and locks are read by the same index and must have equal length. An empty lock
        // text means unlocked: the first button hides its lock and is selected, while "Lv15" shows
        // both lock and level.
        for (int i = 0; i < icons.Length; i++)
        {
            var button = EngineObject.Instantiate(rune.m_PrefabRuneRelicButton!, rune.m_PanelRelicButton!, worldPositionStays: false);
            button.SetActive(true);
            var widget = button.GetComponent<UI_RuneRelicButton>()!;
            widget.Enabled = false;
            widget.m_ImageIcon!.Sprite = UiSprites.Find(icons[i]);
            widget.m_ImageSelected!.SetActive(i == 0);
            widget.m_PanelLock!.SetActive(locks[i].Length > 0);
            widget.m_TextLockLevel!.Text = locks[i];
        }
        var list = rune.m_ListViewRune!;
        var content = list.m_rectContent!;
        var entries = Runes;
        for (int i = 0; i < entries.Length; i++)
        {
            // Copies the list's own pattern cell, so the preview uses the same holder as the list
            // does.
            var cell = EngineObject.Instantiate(list.m_proto!.SceneObject, content, worldPositionStays: false);
            cell.SetActive(true);
            // Left to right, then down; y is negative because rows go downwards. For i = 6 the
            // column is 6 % 5 = 1 and the row 6 / 5 = 1, so the cell is the second one in the
            // second row.
            cell.Rect().AnchoredPosition = new Vector2(i % COLUMNS * (CELL + GAP) + GAP, -(i / COLUMNS * (CELL + GAP) + GAP));
            ItemSamples.Fill(cell.GetComponentInChildren<UI_ItemSlotHolder>(true)!, entries[i]);
        }
        // The height is set for three rows, which holds up to 15 sample entries; with more, this
        // number must grow too.
        content.SizeDelta = new Vector2(COLUMNS * (CELL + GAP), 3 * (CELL + GAP));
        rune.m_TextInvenSize!.Text = "9/100";
        rune.m_MaxIndicator!.SetActive(false);
    }
}
