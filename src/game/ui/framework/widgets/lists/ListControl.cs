/*
 * Stacks items as children of the content and tracks one selected item. A caller adds items, then
 * calls UpdateListRect, which sizes the content and sets the row height that Update and FocusItem
 * depend on. Each frame Update turns the scroll offset into a range of child indices and activates
 * only those. Selection goes through SelectItem, which clears the old choice and calls the
 * delegate; stepping finds the neighbour in child order and then selects and focuses it by id, so
 * ids should be unique.
 */
using System.Numerics;
using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>
/// A vertical stack of list items of varying height with one selection, stepping and focusing, that keeps only the
/// children near the visible band active. It sits on the list content; its parent is the visible panel.
/// </summary>
[Authored]
public class ListControl : Behaviour
{
    public delegate void ChangeSelectDelegate(ListControl listControl, int id);

    /// <summary>Height assumed for focusing when the list has no panel.</summary>
    public const float DEFAULT_PANEL_HEIGHT = 100;

    public bool m_UseSelectColor;
    public Color m_SelectColor = Color.White;

    [NotAuthored] public ChangeSelectDelegate? m_changeSelectDel;

    private ListItem? m_SelectedItem;
    private float m_listHeight;
    /// <summary>
    /// Height of the first child, used as the height of every row when culling and focusing. Zero,
    /// until UpdateListRect runs, turns culling off.
    /// </summary>
    private float m_listItemHeight;
    private int m_startViewIndex;
    private int m_endViewIndex;
    /// <summary>
    /// Set only when the parent carries a mask; otherwise focusing assumes DEFAULT_PANEL_HEIGHT.
    /// </summary>
    private RectTransform? m_ListPanel;

    public ListItem? SelectedItem => m_SelectedItem;

    private RectTransform Rect => (RectTransform)Transform;

    protected override void Start()
    {
        if (Transform.Parent is RectTransform parent
            && (parent.GetComponent<Mask>().IsAlive() || parent.GetComponent<RectMask>().IsAlive()))
            m_ListPanel = parent;
    }

    protected override void OnDisable() => InitSelectItem();

    protected override void Update()
    {
        // Tests the truncated height, because the divisions below are by that integer and a height
        // under 1 would divide by zero.
        if ((int)m_listItemHeight == 0)
            return;
        float panelHeight = Transform.Parent is RectTransform parent ? parent.Rect.Height : 0;
        int start = (int)Rect.AnchoredPosition.Y / (int)m_listItemHeight;
        int count = (int)panelHeight / (int)m_listItemHeight;
        // The extra row covers one that is partly in view. With rows of 50, a panel of 220 and an
        // offset of 130, start is 2, count is 4 and end is 7, so children 2 to 7 are active.
        int end = start + count + 1;
        // The children are walked only when the range moves, not on every frame.
        if (start == m_startViewIndex && end == m_endViewIndex)
            return;
        (m_startViewIndex, m_endViewIndex) = (start, end);
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            SceneObject child = Transform.GetChild(i).SceneObject;
            bool inside = i >= start && i <= end;
            if (child.ActiveSelf != inside)
                child.SetActive(inside);
        }
    }

    private static float HeightOf(Transform item) => item is RectTransform rect ? rect.Rect.Height : 0;

    public void AddListItem(ListItem listItem)
    {
        listItem.Transform.SetParent(Transform, worldPositionStays: true);
        // Placed below everything added so far: after items of 40 and 60, the next goes to -100.
        // The content itself isn't resized until UpdateListRect.
        if (listItem.Transform is RectTransform rect)
            rect.AnchoredPosition = new Vector2(0, -m_listHeight);
        m_listHeight += HeightOf(listItem.Transform);
    }

    public void DelListItem(int count)
    {
        // Removes from the end, and a count larger than the list just empties it.
        for (int i = 0; i < count && Transform.ChildCount > 0; i++)
        {
            Transform last = Transform.GetChild(Transform.ChildCount - 1);
            m_listHeight -= HeightOf(last);
            // Detaching lowers ChildCount at once, so the next round finds a new last child.
            last.SetParent(null, worldPositionStays: true);
            EngineObject.Destroy(last.SceneObject);
        }
    }

    /// <summary>
    /// The index isn't checked here; it must lie within the current children.
    /// </summary>
    public SceneObject GetListItem(int index) => Transform.GetChild(index).SceneObject;

    public void UpdateListRect()
    {
        if (Transform.ChildCount > 0)
            m_listItemHeight = HeightOf(Transform.GetChild(0));
        Rect.SetSizeWithCurrentAnchors(1, m_listHeight);
    }

    public void ClearAllListItem()
    {
        InitSelectItem();
        // Collected first, because detaching children while walking them by index would shift the
        // rest and skip some.
        var children = new List<Transform>();
        for (int i = 0; i < Transform.ChildCount; i++)
            children.Add(Transform.GetChild(i));
        foreach (Transform child in children)
        {
            EngineObject.Destroy(child.SceneObject);
            child.SetParent(null, worldPositionStays: true);
        }
        ClearListInfo();
    }

    /// <summary>
    /// Resets the measures but leaves the children. A range of 0 to 0 never equals a computed one,
    /// as end is at least 1 when start is 0, so culling runs afresh once a row height is set.
    /// </summary>
    public void ClearListInfo()
    {
        m_listHeight = 0;
        m_listItemHeight = 0;
        m_startViewIndex = 0;
        m_endViewIndex = 0;
    }

    public void OnClickItem(ListItem selectItem) => SelectItem(selectItem);

    /// <summary>
    /// The old item gets its colour back first, and the new one is stored before the delegate runs,
    /// so a handler that reads SelectedItem sees the new choice. Selecting the same item again
    /// still calls the delegate.
    /// </summary>
    public void SelectItem(ListItem selectItem)
    {
        InitSelectItem();
        m_SelectedItem = selectItem;
        m_changeSelectDel?.Invoke(this, selectItem.m_ID);
        if (m_UseSelectColor)
            selectItem.ChangeItemColor(m_SelectColor);
    }

    /// <summary>Selects every child with the id that is not the selection already, so the last of them wins.</summary>
    public void SelectItem(int itemID)
    {
        foreach (ListItem item in Items())
        {
            if (item.m_ID == itemID && item != m_SelectedItem)
                SelectItem(item);
        }
    }

    public void SelectAndFocusItem(int itemID)
    {
        SelectItem(itemID);
        FocusItem(itemID);
    }

    public void SelectPrevItem()
    {
        if (!m_SelectedItem.IsAlive())
            return;
        List<ListItem?> items = ItemsByIndex();
        // Starts at 1 because the first item has nothing before it; stepping doesn't wrap round.
        for (int i = 1; i < items.Count; i++)
        {
            if (items[i] is { } item && item.m_ID == m_SelectedItem.m_ID)
            {
                if (items[i - 1] is { } prev)
                    SelectAndFocusItem(prev.m_ID);
                return;
            }
        }
    }

    public void SelectNextItem()
    {
        if (!m_SelectedItem.IsAlive())
            return;
        List<ListItem?> items = ItemsByIndex();
        for (int i = 0; i < items.Count; i++)
        {
            if (items[i] is { } item && item.m_ID == m_SelectedItem.m_ID)
            {
                // At the last item, or before a child without a ListItem, the selection stays put.
                if (i + 1 < items.Count && items[i + 1] is { } next)
                    SelectAndFocusItem(next.m_ID);
                return;
            }
        }
    }

    /// <summary>
    /// Scrolls just far enough to bring the row fully into view, and not at all if it already is.
    /// With rows of 50, a panel of 220 and offset 0, the item at index 6 has its top at 300, so the
    /// offset becomes 300 + 50 - 220 = 130; focusing index 1 from there moves it back to 50.
    /// </summary>
    public void FocusItem(int itemID)
    {
        float panel = m_ListPanel.IsAlive() ? m_ListPanel.Rect.Height : DEFAULT_PANEL_HEIGHT;
        List<ListItem?> items = ItemsByIndex();
        for (int i = 0; i < items.Count; i++)
        {
            if (items[i] is not { } item || item.m_ID != itemID)
                continue;
            Vector2 p = Rect.AnchoredPosition;
            float top = i * m_listItemHeight;
            if (top < p.Y)
                Rect.AnchoredPosition = p with { Y = top };
            else if (top + m_listItemHeight > p.Y + panel)
                Rect.AnchoredPosition = p with { Y = top + m_listItemHeight - panel };
        }
    }

    /// <summary>
    /// Returns -1 when nothing is selected or the selected item is gone.
    /// </summary>
    public int GetSelectItemID() => m_SelectedItem.IsAlive() ? m_SelectedItem.m_ID : -1;

    /// <summary>
    /// Clears the selection without calling the delegate, so listeners aren't told when the list is
    /// disabled or emptied.
    /// </summary>
    public void InitSelectItem()
    {
        if (!m_SelectedItem.IsAlive())
        {
            m_SelectedItem = null;
            return;
        }
        if (m_UseSelectColor)
            m_SelectedItem.InitItemColor();
        m_SelectedItem = null;
    }

    public void OnRightClickItem(ListItem item)
    {
    }

    /// <summary>
    /// Children without a ListItem stay as null entries, so that a list index equals the child
    /// index FocusItem multiplies by the row height.
    /// </summary>
    private List<ListItem?> ItemsByIndex()
    {
        var items = new List<ListItem?>(Transform.ChildCount);
        for (int i = 0; i < Transform.ChildCount; i++)
            items.Add(Transform.GetChild(i).GetComponent<ListItem>());
        return items;
    }

    private IEnumerable<ListItem> Items() => ItemsByIndex().Where(static i => i.IsAlive())!;
}
