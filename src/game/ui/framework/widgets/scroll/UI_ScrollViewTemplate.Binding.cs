using System.Numerics;
using Hearth;
using Hearth.UI;

namespace Ostrel;

public partial class UI_ScrollViewTemplate
{
    /// <summary>
    /// Deals the slots to the valid visible cells in reading order and fills them. The rect callback (or the data
    /// source) fills every dealt slot; the item callback runs only when the range moved or when forced.
    /// </summary>
    public void UpdateRect(bool forceUpdate)
    {
        if (!m_rectViewPort.IsAlive() || !m_rectContent.IsAlive())
            return;
        m_currentViewSlotRect.CalcViewRectSlot(m_rectViewPort, m_rectContent, m_cellSize);
        bool notify = false;
        if (m_currentViewSlotRect != m_PrevViewSlotRect || forceUpdate)
        {
            m_PrevViewSlotRect = m_currentViewSlotRect;
            notify = true;
        }
        int k = DealSlots(notify);
        for (int i = k; i < m_cellRectList.Count; i++)
        {
            if (m_cellRectList[i].IsAlive())
                RectHide(m_cellRectList[i]);
        }
    }

    private int DealSlots(bool notify)
    {
        int k = 0;
        RectSlotResult range = m_currentViewSlotRect;
        for (int y = range.m_top; y <= range.m_bottom; y++)
        {
            for (int x = range.m_left; x <= range.m_right; x++)
            {
                if (k >= m_cellRectList.Count)
                    return k;
                if (!CheckVaildPosition(x, y))
                    continue;
                RectTransform slot = m_cellRectList[k];
                if (slot.IsAlive())
                {
                    slot.AnchoredPosition = new Vector2(x * m_cellSize.X + m_spacing.X, -(y * m_cellSize.Y + m_spacing.Y));
                    RectShow(slot);
                }
                int indexData = x + y * m_slotLimitWidth;
                if (m_onUpdateRectDelegate is not null)
                    m_onUpdateRectDelegate(k, indexData);
                else if (m_DataSource is not null)
                    OnUpdateRect(k, indexData);
                if (notify)
                    m_onUpdateItemDelegate?.Invoke(k, indexData);
                k++;
            }
        }
        return k;
    }

    private void OnUpdateRect(int indexUI, int indexData)
    {
        if (m_DataSource is null || indexUI < 0 || indexUI >= m_cellRectList.Count)
            return;
        IScrollViewSlot? slot = SlotOf(m_cellRectList[indexUI]);
        if (slot is null)
            return;
        slot.UpdateView(m_DataSource.GetData(indexData));
        slot.DataIndex = indexData;
    }

    private void OnScrollMoved(Vector2 position)
    {
        m_checkSettle = true;
        UpdateRect(false);
        HandleBounceEvent(position);
    }

    /// <summary>Re-binds only when a bound of the visible range changed, measured with the template's own size.</summary>
    public void OnValueChangedScroll()
    {
        if (!m_isInited || !m_rectViewPort.IsAlive() || !m_rectContent.IsAlive() || !m_proto.IsAlive())
            return;
        if (!m_currentViewSlotRect.CalcViewRectSlot(m_rectViewPort, m_rectContent, m_proto.Rect.Size))
            UpdateRect(false);
    }

    /// <summary>Raises one event per crossing of either end; the first position after creation only sets the mark.</summary>
    private void HandleBounceEvent(Vector2 position)
    {
        float y = position.Y;
        if (MathF.Abs(y) < 0.00001f)
            y = 0;
        if (MathF.Abs(MathF.Abs(y) - 1) < 0.0001f)
            y = 1;
        if (m_lastScrollDelta is { } previous)
        {
            if (y < 0 && previous.Y >= 0)
                OnBottomBounce();
            else if (y > 1 && previous.Y <= 1)
                OnTopBounce();
        }
        m_lastScrollDelta = new Vector2(position.X, y);
    }

    public void Resize(int itemCount)
    {
        m_itemCount = itemCount;
        Resize();
    }

    public void Resize(int itemCount, int widthCount)
    {
        m_itemCount = itemCount;
        m_slotLimitWidth = widthCount;
        Resize();
    }

    /// <summary>Sizes the content to the item count; on a stretched axis the stored size is relative to the viewport.</summary>
    public void Resize()
    {
        if (!m_proto.IsAlive() || !m_rectContent.IsAlive())
            return;
        m_cellSize = m_proto.Rect.Size + m_spacing;
        if (m_slotLimitWidth == 0)
            m_slotLimitWidth = 1;
        int rows = m_itemCount / m_slotLimitWidth + (m_itemCount % m_slotLimitWidth > 0 ? 1 : 0);
        var size = new Vector2(Math.Min(m_slotLimitWidth, m_itemCount) * m_cellSize.X, rows * m_cellSize.Y);
        Vector2 view = m_rectViewPort.IsAlive() ? m_rectViewPort.Rect.Size : Vector2.Zero;
        if (m_rectContent.AnchorMin.X != m_rectContent.AnchorMax.X)
            size.X -= view.X;
        if (m_rectContent.AnchorMin.Y != m_rectContent.AnchorMax.Y)
            size.Y -= view.Y;
        m_rectContent.SizeDelta = size;
        OnValueChangedScroll();
    }
}
