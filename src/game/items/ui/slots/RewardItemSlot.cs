/*
 * Passes item data down to a slot holder and presses back up as a position. The press handler is
 * attached only while the cell is enabled, and the index is read at the moment of the press, so a
 * cell that the list reuses reports its current position.
 */
using Hearth;
using Hearth.Graph;

namespace Ostrel.UI;

/// <summary>A cell of the recycling list that shows one item through a holder and reports presses by its data index.</summary>
[Authored]
public class RewardItemSlot : Behaviour, IScrollViewSlot
{
    public UI_ItemSlotHolder? m_itemSlot;

    private int m_dataIndex;

    /// <summary>
    /// Starts with a handler already attached, so it can be raised without a null check.
    /// </summary>
    public event Action<int> onClickViewDetail = ItemWidgetEvents.NoIndex;

    public virtual int DataIndex
    {
        get => m_dataIndex;
        set => m_dataIndex = value;
    }

    protected override void OnEnable()
    {
        if (m_itemSlot.IsAlive())
            m_itemSlot.SetOnClick(OnClickViewDetail);
    }

    protected override void OnDisable()
    {
        if (m_itemSlot.IsAlive())
            m_itemSlot.ClearOnClick(OnClickViewDetail);
    }

    /// <summary>
    /// Anything that is not an ItemClientData, null included, is ignored and the cell keeps its
    /// last content.
    /// </summary>
    public virtual void UpdateView(ViewData? data)
    {
        if (data is ItemClientData item)
            UpdateView(item);
    }

    public void UpdateView(ItemClientData itemData)
    {
        if (m_itemSlot.IsAlive())
            m_itemSlot.UpdateView(itemData);
    }

    /// <summary>
    /// Ignores the item and sends DataIndex. A cell moved from index 2 to 9 reports 9.
    /// </summary>
    public void OnClickViewDetail(ItemClientData? data) => onClickViewDetail(DataIndex);

    /// <summary>
    /// Adds to the handlers already present; passing the same one twice makes each press call it
    /// twice.
    /// </summary>
    public virtual void SetOnClickSlot(Action<int> onClickSlot) => onClickViewDetail += onClickSlot;

    public virtual void SetOnClickSlotSub(Action<int> onClickSlot)
    {
    }
}
