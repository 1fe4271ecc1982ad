using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>One item of a <see cref="DropdownBtn"/>: a press makes its caption the chosen one and closes the panel.</summary>
[Authored]
public class DropdownItemBtn : Behaviour
{
    public Label? m_text;
    public DropdownBtn? m_dropdownBtn;

    public void SetDropDownBtn(DropdownBtn menuBtn, string btnString)
    {
        if (m_text.IsAlive())
            m_text.Text = btnString;
        m_dropdownBtn = menuBtn;
    }

    public string GetBtnString() => m_text.IsAlive() ? m_text.Text : "";

    public void OnClickBtn()
    {
        if (m_dropdownBtn.IsAlive())
            m_dropdownBtn.SetSelectedString(GetBtnString());
        Transform? panel = Transform.Parent;
        if (panel.IsAlive())
            panel.SceneObject.SetActive(false);
    }
}
