/*
 * Builds a grid scroll view as two separate trees and wires them together. The first holds a
 * clipped viewport with the grid content inside it, and a scrollbar beside that viewport; the
 * second is an inactive node with one cell and one item to copy. The layout pieces are made first,
 * then their references go to the scroll area, the setting and the view, which the caller gets
 * back. The template tree leaves without a parent, so the caller has to place it.
 */
using System.Numerics;
using Hearth;
using Hearth.UI;
using Ostrel.Content.Layouts.Sprites;

namespace Ostrel.Content.Layouts;

public static partial class Kit
{
    /// <summary>
    /// A simple scroll view: one copy of <paramref name="item"/> (of <paramref name="itemSize"/>) per entry in a grid of
    /// <paramref name="perRow"/> columns, a window <paramref name="rowsShown"/> rows high and a bar at its side. The
    /// cell templates go to <paramref name="templates"/>, an inactive node that the recipe places where no panel
    /// counts their slots.
    /// </summary>
    public static UI_ScrollView ScrollView(Func<Component> item, Vector2 itemSize, int perRow, float rowsShown, out SceneObject templates,
        float spacing = Theme.Space.S)
    {
        var node = Node("ScrollView", typeof(UI_ScrollView), typeof(UI_ScrollViewSetting));
        // The view sizes itself from its setting, growing from its parent's top left corner.
        var own = node.Rect();
        own.AnchorMin = own.AnchorMax = own.Pivot = new Vector2(0, 1);
        var viewport = TopLeft(Node("Viewport", typeof(HitTarget), typeof(RectMask), typeof(ScrollArea)), node.Transform, Vector2.Zero);
        var content = TopLeft(Node("Content", typeof(GridLayout)), viewport, Vector2.Zero);
        var bar = Node("Bar", typeof(Scrollbar));
        Picture(bar, UiSpriteCatalog.GaugeBack).RaycastTarget = true;
        bar.Transform.SetParent(node.Transform, worldPositionStays: false);
        var barRect = bar.Rect();
        // Both anchors lie on the right edge and span its height, so a height delta of 0 keeps the
        // bar as tall as the view, and the pivot at x = 1 makes its width reach inwards.
        barRect.AnchorMin = new Vector2(1, 0);
        barRect.AnchorMax = Vector2.One;
        barRect.Pivot = new Vector2(1, 0.5f);
        barRect.SizeDelta = new Vector2(Theme.Space.M, 0);
        var handle = Node("Handle");
        Picture(handle, UiSpriteCatalog.IconButtonFrame);
        handle.Transform.SetParent(bar.Transform, worldPositionStays: false);
        handle.Rect().Stretch();
        var scrollbar = bar.GetComponent<Scrollbar>()!;
        scrollbar.HandleRect = handle.Rect();
        scrollbar.BarDirection = Scrollbar.Direction.BottomToTop;

        templates = Node("Templates");
        // Only this holder is switched off; the cell and item under it keep their own active
        // flags.
        templates.SetActive(false);
        // The gap is built into the cell, on both sides of the item: a 100 by 80 item with spacing
        // 8 gets a 116 by 96 cell.
        var cell = itemSize + 2 * new Vector2(spacing, spacing);
        var holder = Node("Cell", typeof(UI_ScrollViewItem), typeof(LayoutHint));
        TopLeft(holder, templates.Transform, cell);
        // The root must be taken before the item goes under the templates node, since afterwards
        // the root would no longer be the item.
        var proto = item().Transform.Root.SceneObject;
        proto.Name = "Item";
        var frame = proto.AddComponent<UIFrame>();
        TopLeft(proto, templates.Transform, itemSize);

        var grid = content.GetComponent<GridLayout>()!;
        grid.CellSize = cell;
        grid.Constraint = GridLayout.ConstraintMode.FixedColumnCount;
        grid.ConstraintCount = perRow;
        var scroll = viewport.GetComponent<ScrollArea>()!;
        scroll.Content = content;
        scroll.Viewport = viewport;
        scroll.Horizontal = false;
        scroll.VerticalScrollbar = scrollbar;
        scroll.Movement = ScrollArea.ScrollBounds.Elastic;

        var setting = node.GetComponent<UI_ScrollViewSetting>()!;
        setting.itemProtoPrefab = frame;
        setting.countPerRow = perRow;
        setting.viewCount = rowsShown;
        setting.itemTotalCount = 0;
        setting.spacing = new Vector2(spacing, spacing);
        setting.useScrollBar = false;
        var view = node.GetComponent<UI_ScrollView>()!;
        view.m_setting = setting;
        view.m_scrollItemSlotPrefab = holder.GetComponent<UI_ScrollViewItem>();
        view.m_scrollItemSlotPrefab!.m_layoutElement = holder.GetComponent<LayoutHint>();
        view.m_grid = grid;
        view.m_scrollListRectTransform = content;
        view.m_scrollViewRectTransform = viewport;
        view.m_scrollBar = scrollbar;
        view.m_scrollBarRect = barRect;
        var hint = Element(node);
        // Whole cells are counted, margins included: four columns of 116 ask for 464, and 2.5 rows
        // of 96 for 240, which leaves half a row showing.
        hint.MinWidth = hint.PreferredWidth = cell.X * perRow;
        hint.MinHeight = hint.PreferredHeight = cell.Y * rowsShown;
        return view;
    }
}
