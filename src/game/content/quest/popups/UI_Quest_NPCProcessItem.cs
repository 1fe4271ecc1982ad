using Hearth;
using Hearth.UI;

namespace Ostrel;

/// <summary>One step line of an offered quest's view.</summary>
public class UI_Quest_NPCProcessItem : UIBase
{
    public Label? m_processDesc;

    public void SetProcessDesc(string desc)
    {
        if (m_processDesc.IsAlive())
            m_processDesc!.Text = desc;
    }
}
