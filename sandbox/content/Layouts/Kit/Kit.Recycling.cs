using System.Numerics;
using Hearth;
using Hearth.UI;

namespace Ostrel.Content.Layouts;

public static partial class Kit
{
    /// <summary>
    /// A clipped vertical list for any number of rows, drawn by a small pool of recycled slots. <paramref name="row"/>
    /// builds the slot template, of <paramref name="slotSize"/> and kept inactive in the content; the screen fills the
    /// slots through the list's callbacks or a data source. Content and slots are anchored top-left, and the list is
    /// as wide as a slot with the gap on both sides.
    /// </summary>
    public static UI_ScrollViewTemplate RecyclingList(Func<Component> row, Vector2 slotSize, int rowsShown,
        float spacing = Theme.Space.S) => RecyclingList<UI_ScrollViewTemplate>(row, slotSize, rowsShown, spacing);

    /// <summary>The same list driven by a recycling view of a kind of its own.</summary>
    public static T RecyclingList<T>(Func<Component> row, Vector2 slotSize, int rowsShown, float spacing = Theme.Space.S)
        where T : UI_ScrollViewTemplate
    {
        var node = Node("List", typeof(HitTarget), typeof(RectMask), typeof(ScrollArea), typeof(T));
        var content = TopLeft(Node("Content"), node.Transform, Vector2.Zero);
        var template = row().Transform.Root.SceneObject;
        template.Name = "Slot";
        var proto = TopLeft(template, content, slotSize);
        template.SetActive(false);
        var scroll = node.GetComponent<ScrollArea>()!;
        scroll.Content = content;
        scroll.Viewport = node.Rect();
        scroll.Horizontal = false;
        scroll.Movement = ScrollArea.ScrollBounds.Elastic;
        var list = node.GetComponent<T>()!;
        list.m_rectContent = content;
        list.m_rectViewPort = node.Rect();
        list.m_proto = proto;
        list.m_spacing = new Vector2(spacing, spacing);
        list.m_isScrollWidth = false;
        var hint = Element(node);
        hint.PreferredWidth = slotSize.X + 2 * spacing;
        hint.PreferredHeight = rowsShown * (slotSize.Y + spacing) + spacing;
        hint.FlexibleHeight = 1;
        return list;
    }

    /// <summary>
    /// A clipped strip of <paramref name="slotSize"/> slots side by side that scrolls sideways, drawn by recycled slots:
    /// one row of at most <paramref name="slotLimit"/>, as wide as <paramref name="slotsShown"/> slots with their gaps
    /// and as tall as a slot.
    /// </summary>
    public static UI_ScrollViewTemplate SidewaysList(Func<Component> slot, Vector2 slotSize, int slotsShown, int slotLimit)
    {
        var list = RecyclingList(slot, slotSize, 1);
        list.m_slotLimitWidth = slotLimit;
        list.m_isScrollWidth = true;
        list.m_isScrollHeight = false;
        var scroll = list.SceneObject.GetComponent<ScrollArea>()!;
        scroll.Horizontal = true;
        scroll.Vertical = false;
        var hint = list.SceneObject.GetComponent<LayoutHint>()!;
        hint.PreferredWidth = slotsShown * (slotSize.X + Theme.Space.S) + Theme.Space.S;
        hint.FlexibleHeight = 0;
        return list;
    }

    private static RectTransform TopLeft(SceneObject node, Transform parent, Vector2 size)
    {
        var rect = node.Rect();
        rect.SetParent(parent, worldPositionStays: false);
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0, 1);
        rect.SizeDelta = size;
        return rect;
    }
}
