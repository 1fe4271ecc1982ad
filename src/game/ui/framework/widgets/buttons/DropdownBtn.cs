using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>A plain text drop-down: a button showing the chosen caption over a panel of item buttons.</summary>
[Authored]
public class DropdownBtn : Behaviour
{
    public Label? m_Text;
    public SceneObject? m_panel;

    public void SetSelectedString(string btnString)
    {
        if (m_Text.IsAlive())
            m_Text.Text = btnString;
    }

    public string GetSelectedString() => m_Text.IsAlive() ? m_Text.Text : "";

    public void InitByFirstItem()
    {
        if (!m_panel.IsAlive() || m_panel.Transform.ChildCount == 0)
            return;
        DropdownItemBtn? first = m_panel.Transform.GetChild(0).SceneObject.GetComponent<DropdownItemBtn>();
        if (first.IsAlive())
            SetSelectedString(first.GetBtnString());
    }
}
