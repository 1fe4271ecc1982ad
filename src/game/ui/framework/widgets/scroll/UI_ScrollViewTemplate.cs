using System.Numerics;
using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>
/// The recycling list: any number of items shown as a grid of equal cells in a scroll area, drawn by a small fixed
/// pool of slots that are dealt out again to the visible cells whenever the view may have moved. Content and slots
/// are anchored at their top-left corners; scrolling right moves the content left, scrolling down moves it up.
/// </summary>
[Authored]
public partial class UI_ScrollViewTemplate : UIBase
{
    public delegate void OnUpdateRectDelegate(int indexUI, int indexData);

    public delegate void OnUpdateItemDelegate(int indexUI, int indexData);

    /// <summary>Where a slot without a cell is parked.</summary>
    public static readonly Vector2 HIDE_POSITION = new(0, 1000);

    public RectTransform? m_rectContent;
    public RectTransform? m_rectViewPort;
    public Vector2 m_spacing;
    public RectTransform? m_proto;
    public Vector2 m_cellSize = Vector2.One;
    public int m_itemCount = 1;
    public int m_slotLimitWidth = 1;
    public List<RectTransform> m_cellRectList = [];
    public bool m_isScrollWidth = true;
    public bool m_isScrollHeight = true;

    private Vector2? m_lastScrollDelta;
    private RectSlotResult m_PrevViewSlotRect;
    private ScrollArea? m_scrollRect;
    private bool m_isInited;
    private IDataSource? m_DataSource;
    private OnUpdateRectDelegate? m_onUpdateRectDelegate;
    private OnUpdateItemDelegate? m_onUpdateItemDelegate;
    private RectSlotResult m_currentViewSlotRect;

    // The per-frame check runs from a scroll movement until the list has slowed below one cell a second.
    private bool m_checkSettle = true;

    public event Action OnTopBounce = PopupEvents.None;

    public event Action OnBottomBounce = PopupEvents.None;

    public int ItemCount => m_itemCount;

    public RectSlotResult CurrentViewSlotRect => m_currentViewSlotRect;

    public Vector2 NormalizedPosition
    {
        get => m_scrollRect.IsAlive() ? m_scrollRect.NormalizedPosition : Vector2.Zero;
        set
        {
            if (m_scrollRect.IsAlive())
                m_scrollRect.NormalizedPosition = value;
        }
    }

    public override void OnAwake()
    {
        m_lastScrollDelta = null;
        m_scrollRect = GetComponent<ScrollArea>();
        if (m_scrollRect.IsAlive())
            m_scrollRect.OnValueChanged.AddListener(OnScrollMoved);
        m_isInited = true;
    }

    protected override void Start() => OnValueChangedScroll();

    protected override void Update()
    {
        if (!m_checkSettle)
            return;
        Vector2 velocity = m_scrollRect.IsAlive() ? m_scrollRect.Velocity : Vector2.Zero;
        if (MathF.Abs(velocity.X) < m_cellSize.X && MathF.Abs(velocity.Y) < m_cellSize.Y)
        {
            UpdateRect(false);
            m_checkSettle = false;
        }
    }

    protected override void OnDestroy()
    {
        if (m_scrollRect.IsAlive())
            m_scrollRect.OnValueChanged.RemoveListener(OnScrollMoved);
    }

    public void SetUpdateRectDelegate(OnUpdateRectDelegate? d) => m_onUpdateRectDelegate = d;

    public void SetUpdateItemDelegate(OnUpdateItemDelegate? d) => m_onUpdateItemDelegate = d;

    public void SetDataSource(IDataSource? dataSource)
    {
        m_DataSource = dataSource;
        m_itemCount = dataSource?.GetTotalCount() ?? 0;
        Resize();
    }

    public void Initialize() => CreateInsufficientSlot();

    public void SetOnClickSlot(Action<int> handler)
    {
        foreach (RectTransform slot in m_cellRectList)
            SlotOf(slot)?.SetOnClickSlot(handler);
    }

    public void SetOnClickSlotSub(Action<int> handler)
    {
        foreach (RectTransform slot in m_cellRectList)
            SlotOf(slot)?.SetOnClickSlotSub(handler);
    }

    private static IScrollViewSlot? SlotOf(RectTransform? slot) => slot.IsAlive() ? slot.GetComponent<IScrollViewSlot>() : null;

    public bool CheckVaildPosition(int x, int y) =>
        x >= 0 && x < m_slotLimitWidth && x + y * m_slotLimitWidth < m_itemCount;

    public int GetViewSlotRectRight() => m_currentViewSlotRect.m_right;

    public void SetScrollRectEnabled(bool enabled)
    {
        if (m_scrollRect.IsAlive())
            m_scrollRect.Enabled = enabled;
    }

    public bool GetScrollRectEnabled() => m_scrollRect.IsAlive() && m_scrollRect.Enabled;

    public void OnValueChanged_Horizontal() => OnValueChangedScroll();

    public void OnValueChanged_Vertical() => OnValueChangedScroll();

    public void OnPointerUp() => OnValueChangedScroll();

    public void RectShow(RectTransform rt) => rt.SceneObject.SetActive(true);

    public void RectHide(RectTransform rt)
    {
        rt.SceneObject.SetActive(false);
        rt.AnchoredPosition = HIDE_POSITION;
    }
}
