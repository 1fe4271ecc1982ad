using Hearth;
using Hearth.Graph;

namespace Ostrel.UI;

/// <summary>
/// A fixed row of tab nodes. A press asks the subscribers first; the selection moves only if none cancels. Writing
/// <see cref="SelectedIndex"/> selects without any event, which is how a subscriber confirms a cancelled press later.
/// </summary>
[Authored]
public class UI_Tab : Behaviour
{
    public UI_TabNode[] m_TabNodes = [];

    private int m_SelectedIndex = -1;

    public event Action<int> OnSelectedIndexChanged = static _ => { };

    public event Action<TabClickEventArgs> OnTabClick = static _ => { };

    public UI_TabNode[] TabNodes => m_TabNodes;

    public int SelectedIndex
    {
        get => m_SelectedIndex;
        set
        {
            if (value == m_SelectedIndex)
                return;
            m_SelectedIndex = value;
            RedrawNodes();
        }
    }

    protected override void OnCreate()
    {
        foreach (UI_TabNode node in m_TabNodes)
        {
            if (node.IsAlive())
                node.OnButtonClick += OnNodeClick;
        }
        RedrawNodes();
    }

    protected override void OnDestroy()
    {
        foreach (UI_TabNode node in m_TabNodes)
        {
            if (node.IsAlive())
                node.OnButtonClick -= OnNodeClick;
        }
    }

    private void RedrawNodes()
    {
        for (int i = 0; i < m_TabNodes.Length; i++)
        {
            if (m_TabNodes[i].IsAlive())
                m_TabNodes[i].IsSelected = i == m_SelectedIndex;
        }
    }

    private void OnNodeClick(UI_TabNode node)
    {
        int index = Array.IndexOf(m_TabNodes, node);
        if (index == m_SelectedIndex)
            return;
        var args = new TabClickEventArgs { OldIndex = m_SelectedIndex, NewIndex = index };
        OnTabClick(args);
        if (args.Cancel)
            return;
        m_SelectedIndex = index;
        RedrawNodes();
        OnSelectedIndexChanged(index);
    }
}
