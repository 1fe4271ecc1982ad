/*
 * Builds and sizes a grid of cells, one per item, under the list rectangle. Init rebuilds from
 * nothing, while Resize keeps the existing cells, adds missing ones and hides the surplus. Both
 * take their measures from m_setting through Arrange and finish by storing the bar value and
 * heights in m_scrollRectInfo. OnValueChanged then turns the bar value into the band of the list
 * in view. A cell's index is its child position under the list, so other children there would
 * upset the count.
 */
using System.Numerics;
using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>
/// A scroll view with one cell object per item, sized from its setting: so many cells a row, a window of so many
/// rows. Growing it adds cells; shrinking only hides them.
/// </summary>
[Authored]
public class UI_ScrollView : Behaviour
{
    public const string REFRESH_MESSAGE = "OnRefresh";

    public UI_ScrollViewSetting? m_setting;
    public UI_ScrollViewItem? m_scrollItemSlotPrefab;
    public GridLayout? m_grid;
    public RectTransform? m_scrollListRectTransform;
    public RectTransform? m_scrollViewRectTransform;
    public Scrollbar? m_scrollBar;
    public RectTransform? m_scrollBarRect;

    private readonly ScrollRectInfo m_scrollRectInfo = new();
    private readonly List<SceneObject> m_deleteObjectList = [];

    public UI_ScrollViewSetting? setting => m_setting;

    public ScrollRectInfo ScrollInfo => m_scrollRectInfo;

    /// <summary>
    /// Without a live bar the value is 1, the top, so the view counts as unscrolled.
    /// </summary>
    private float BarValue => m_scrollBar.IsAlive() ? m_scrollBar.Value : 1;

    private float ListHeight => m_scrollListRectTransform.IsAlive() ? m_scrollListRectTransform.Rect.Height : 0;

    private float ViewHeight => m_scrollViewRectTransform.IsAlive() ? m_scrollViewRectTransform.Rect.Height : 0;

    protected override void Start()
    {
        m_scrollRectInfo.Init(BarValue, ListHeight, ViewHeight);
        Enabled = false;
    }

    public void Init(bool resetScroll)
    {
        if (!m_setting.IsAlive() || !m_setting.itemProtoPrefab.IsAlive())
            return;
        // Arrange goes first because AddSlot reads the cell size that it puts on the grid.
        Arrange();
        ClearAllSlot();
        for (int i = 0; i < m_setting.itemTotalCount; i++)
            AddSlot(i);
        if (resetScroll && m_scrollBar.IsAlive())
            m_scrollBar.Value = 1;
        // Measured last, after the sizes and the bar have changed. This stores the value and
        // heights; the begin and end lines are worked out in OnValueChanged.
        m_scrollRectInfo.Init(BarValue, ListHeight, ViewHeight);
    }

    public void Resize(int newSize, bool resetScroll)
    {
        if (!m_setting.IsAlive() || !m_setting.itemProtoPrefab.IsAlive() || !m_scrollListRectTransform.IsAlive())
            return;
        // Set before Arrange, which derives the list height from this count.
        m_setting.itemTotalCount = newSize;
        // Hidden cells still count as children. After going from 8 items to 5, a resize to 7 adds
        // nothing and shows cells 5 and 6 again.
        for (int i = m_scrollListRectTransform.ChildCount; i < newSize; i++)
            AddSlot(i);
        Arrange();
        if (resetScroll && m_scrollBar.IsAlive())
            m_scrollBar.Value = 1;
        for (int i = 0; i < m_scrollListRectTransform.ChildCount; i++)
        {
            SceneObject cell = m_scrollListRectTransform.GetChild(i).SceneObject;
            bool shown = i < newSize;
            cell.SetActive(shown);
            // Sent after activation and only to shown cells, so reused cells can redraw for the
            // new data while hidden ones are left alone.
            if (shown)
                cell.BroadcastMessage(REFRESH_MESSAGE);
        }
        m_scrollRectInfo.Init(BarValue, ListHeight, ViewHeight);
    }

    /// <summary>Shows the bar as the setting asks and sizes the grid cells, the frame, the viewport and the list.</summary>
    private void Arrange()
    {
        UI_ScrollViewSetting s = m_setting!;
        if (m_scrollBar.IsAlive())
            m_scrollBar.SceneObject.SetActive(s.useScrollBar);
        if (m_grid.IsAlive())
            m_grid.CellSize = s.CalcCellSize();
        // With items 40 high, a vertical margin of 5, 3 per row, 7 items and a viewCount of 1.5, a
        // row is 50, the frame 75 and the list 3 rows, or 150.
        float width = s.CalcScrollRectWidth(), frame = s.GetFrameHeight();
        float bar = s.useScrollBar && m_scrollBarRect.IsAlive() ? m_scrollBarRect.Rect.Width : 0;
        // Only the outer frame is widened for the bar; the viewport and list keep the width of the
        // cells.
        SetSize(Transform as RectTransform, width + bar, frame);
        SetSize(m_scrollViewRectTransform, width, frame);
        SetSize(m_scrollListRectTransform, width, s.CalcScrollRectHeight());
    }

    private static void SetSize(RectTransform? rect, float width, float height)
    {
        if (!rect.IsAlive())
            return;
        // Axis 0 is the width and axis 1 the height.
        rect.SetSizeWithCurrentAnchors(0, width);
        rect.SetSizeWithCurrentAnchors(1, height);
    }

    public void ClearAllSlot()
    {
        if (!m_scrollListRectTransform.IsAlive())
            return;
        // Cells are collected before any is destroyed, because destroying them inside this loop
        // would shrink the child list being indexed.
        for (int i = 0; i < m_scrollListRectTransform.ChildCount; i++)
            m_deleteObjectList.Add(m_scrollListRectTransform.GetChild(i).SceneObject);
        foreach (SceneObject cell in m_deleteObjectList)
            DestroySlot(cell);
        m_deleteObjectList.Clear();
    }

    public void AddSlot(int index)
    {
        if (!m_scrollItemSlotPrefab.IsAlive() || !m_scrollListRectTransform.IsAlive() || !m_setting.IsAlive())
            return;
        Vector2 cell = m_grid.IsAlive() ? m_grid.CellSize : m_setting.CalcCellSize();
        UI_ScrollViewItem holder = EngineObject.Instantiate(m_scrollItemSlotPrefab, m_scrollListRectTransform);
        holder.SceneObject.SetActive(true);
        holder.Init(index, cell);
        LayoutHint hint = holder.GetComponent<LayoutHint>() ?? holder.SceneObject.AddComponent<LayoutHint>();
        hint.MinWidth = cell.X;
        hint.MinHeight = cell.Y;
        // Without an item template the empty holder stays, so the child count still matches the
        // indexes.
        if (!m_setting.itemProtoPrefab.IsAlive())
            return;
        UIFrame item = EngineObject.Instantiate(m_setting.itemProtoPrefab, holder.Transform);
        item.SceneObject.SetActive(true);
        // Moves the item one margin right and one down; the cell is two margins larger than the
        // item on each axis.
        item.Transform.LocalPosition = new Vector3(m_setting.spacing.X, -m_setting.spacing.Y, 0);
    }

    public void DestroySlot(SceneObject obj)
    {
        if (obj.IsAlive())
            EngineObject.DestroyImmediate(obj);
    }

    public void OnValueChanged() => m_scrollRectInfo.OnScrollValueChanged(BarValue);
}
