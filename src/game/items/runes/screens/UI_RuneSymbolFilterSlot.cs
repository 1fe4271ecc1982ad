/*
 * Draws one symbol entry in a reusable scroll cell and passes taps on it, with the cell's current
 * data index, to the handlers added through SetOnClickSlot.
 */
using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel.UI;

/// <summary>A cell of the symbol filter: the symbol's name and its selection mark.</summary>
[Hearth.Graph.Authored]
public class UI_RuneSymbolFilterSlot : Behaviour, IScrollViewSlot
{
    public SceneObject? m_selectTag;
    public Label? m_name;

    [NotAuthored] public int m_dataIndex;

    private Action<int> onClick = static _ => { };

    public int DataIndex
    {
        get => m_dataIndex;
        set => m_dataIndex = value;
    }

    public void UpdateView(ViewData data)
    {
        // Null or data of another type hides the whole cell, so a fitting entry has to switch it
        // on again.
        if (data is not RuneSymbolFilter filter)
        {
            SceneObject.SetActive(false);
            return;
        }
        SceneObject.SetActive(true);
        if (m_name.IsAlive())
            m_name.Text = filter.Name;
        if (m_selectTag.IsAlive())
            m_selectTag.SetActive(filter.IsSelected);
    }

    /// <summary>
    /// Handlers add up, so registering one twice reports each tap twice.
    /// </summary>
    public void SetOnClickSlot(Action<int> onClick) => this.onClick += onClick;

    /// <summary>
    /// The cell has a single action, so the second handler is dropped.
    /// </summary>
    public void SetOnClickSlotSub(Action<int> onClick)
    {
    }

    public void OnClick() => onClick(m_dataIndex);
}
