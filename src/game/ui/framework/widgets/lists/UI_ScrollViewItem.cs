using System.Numerics;
using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>The holder of one cell of a simple scroll view; slot components read the item index from their parent's.</summary>
[Authored]
public class UI_ScrollViewItem : Behaviour
{
    public LayoutHint? m_layoutElement;

    private int m_slotIndex;

    public int slotIndex => m_slotIndex;

    public void Init(int index, Vector2 cellSize)
    {
        m_slotIndex = index;
        if (!m_layoutElement.IsAlive())
            return;
        m_layoutElement.MinWidth = cellSize.X;
        m_layoutElement.MinHeight = cellSize.Y;
    }
}
