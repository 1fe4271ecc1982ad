/*
 * Draws one entry in a reusable row and reports presses on it. The same object shows different
 * entries over time, so UpdateView overwrites what the previous entry left, and a press is
 * reported by the current DataIndex.
 */
using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel.Content.Layouts.Samples;

/// <summary>A slot of the long list sample: an item, its name and a line about it.</summary>
[Authored]
public sealed class SampleListRow : Behaviour, IScrollViewSlot
{
    public Image? m_slot;
    public Label? m_name;
    public Label? m_detail;
    public Label? m_power;

    private Action<int>? m_onClick;

    public int DataIndex { get; set; }

    /// <summary>
    /// DataIndex must be set before this call, because the badge is derived from it: rows 0, 7, 14
    /// and so on show it.
    /// </summary>
    public void UpdateView(ViewData data)
    {
        if (data is not SampleListEntry entry)
            return;
        if (m_name.IsAlive())
        {
            m_name.Text = entry.Name;
            m_name.Color = Theme.Grade(entry.Grade);
        }
        if (m_detail.IsAlive())
            m_detail.Text = entry.Detail;
        if (m_power.IsAlive())
            m_power.Text = entry.Power;
        if (m_slot.IsAlive())
            SampleData.ShowItem(m_slot, entry.Grade, entry.Icon, 1, isNew: DataIndex % 7 == 0);
    }

    public void SetOnClickSlot(Action<int> onClick) => m_onClick = onClick;

    public void SetOnClickSlotSub(Action<int> onClick)
    {
    }

    public void OnClickRow() => m_onClick?.Invoke(DataIndex);
}
