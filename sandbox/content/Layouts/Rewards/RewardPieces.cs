using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.UI;
using Ostrel.UI;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Rewards;

/// <summary>The pieces the reward screens share: a reward's slot, the slot with its caption, and a grid of slots.</summary>
public static class RewardPieces
{
    private const int MAX_STRIP_LENGTH = 99;

    /// <summary>The place where a reward's item slot is built when the screen first shows one.</summary>
    public static UI_ItemSlotHolder Slot(float size = Theme.Size.Slot) =>
        ItemScreens.ItemPieces.Holder(ITEMSLOT_HOLDER_TYPE.REWARD, ITEMSLOT_VIEW_TYPE.FULL, new Vector2(size, size));

    /// <summary>A reward's slot over its caption, the widget rating and dungeon screens show a reward with.</summary>
    public static UI_RewardIcon Icon(string name = "RewardIcon")
    {
        var slot = Slot();
        var caption = Label("", Theme.FontSize.Caption, Theme.Text, TextAnchor.MiddleCenter);
        caption.SceneObject.Name = "Caption";
        var column = Column(Theme.Space.XS, slot, caption);
        column.SceneObject.Name = name;
        var icon = column.SceneObject.AddComponent<UI_RewardIcon>();
        icon.m_ItemSlotHolder = slot;
        icon.m_rewardText = caption;
        return icon;
    }

    /// <summary>
    /// A recycling grid of reward slots, <paramref name="columns"/> a row and <paramref name="rowsShown"/> rows high;
    /// each cell is one slot.
    /// </summary>
    public static UI_ScrollViewTemplate Grid(int columns, int rowsShown) => Grid(columns, rowsShown, () => Slot());

    /// <summary>
    /// A grid as <see cref="Grid(int, int)"/> over recessed empty slots in every place it shows, so that a short
    /// reward fills the front of the rows and the rest stand empty instead of leaving a bare patch of panel.
    /// </summary>
    public static UI_ScrollViewTemplate WelledGrid(int columns, int rowsShown)
    {
        var list = Grid(columns, rowsShown);
        Wells(list, columns * rowsShown, columns);
        return list;
    }

    private static UI_ScrollViewTemplate Grid(int columns, int rowsShown, Func<Component> slot)
    {
        var cell = new Vector2(Theme.Size.Slot, Theme.Size.Slot);
        var list = RecyclingList(slot, cell, rowsShown);
        list.m_slotLimitWidth = columns;
        list.SceneObject.GetComponent<LayoutHint>()!.PreferredWidth = columns * (cell.X + Theme.Space.S) + Theme.Space.S;
        return list;
    }

    /// <summary>A horizontal strip of reward slots, <paramref name="shown"/> wide, that scrolls sideways.</summary>
    public static UI_ScrollViewTemplate Strip(int shown) => Strip(shown, () => Slot());

    /// <summary>
    /// The strip of a reward panel, which hands its views to the list as a data source: each cell is a list slot that
    /// passes its view on to the item slot it stands on.
    /// </summary>
    public static UI_ScrollViewTemplate PanelStrip(int shown) => Strip(shown, () =>
    {
        var holder = Slot();
        var cell = holder.SceneObject.AddComponent<RewardItemSlot>();
        cell.m_itemSlot = holder;
        return cell;
    });

    private static UI_ScrollViewTemplate Strip(int shown, Func<Component> cell)
    {
        var list = Grid(1, 1, cell);
        // One row as long as the list: the cells run sideways.
        list.m_slotLimitWidth = MAX_STRIP_LENGTH;
        list.m_isScrollWidth = true;
        list.m_isScrollHeight = false;
        var scroll = list.SceneObject.GetComponent<ScrollArea>()!;
        scroll.Horizontal = true;
        scroll.Vertical = false;
        list.SceneObject.GetComponent<LayoutHint>()!.PreferredWidth = shown * (Theme.Size.Slot + Theme.Space.S) + Theme.Space.S;
        Wells(list, shown, shown);
        return list;
    }

    /// <summary>
    /// Recessed empty slots where the strip's first cells stand, under its contents: the rewards cover them, and a
    /// reward with fewer items, or none, shows the rest of the row as empty slots rather than a bare gap.
    /// </summary>
    private static void Wells(UI_ScrollViewTemplate list, int shown, int columns)
    {
        for (int i = 0; i < shown; i++)
        {
            var (row, column) = Math.DivRem(i, columns);
            var well = Node("Well" + i);
            Picture(well, Sprites.UiSpriteCatalog.SlotEmpty, Theme.Hex(0xffffff, 0.7f));
            var rect = well.Rect();
            rect.SetParent(list.Transform, worldPositionStays: false);
            rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0, 1);
            rect.SizeDelta = new Vector2(Theme.Size.Slot, Theme.Size.Slot);
            rect.AnchoredPosition = new Vector2(Theme.Space.S + column * (Theme.Size.Slot + Theme.Space.S), -Theme.Space.S - row * (Theme.Size.Slot + Theme.Space.S));
            rect.SetSiblingIndex(i);
        }
    }
}
