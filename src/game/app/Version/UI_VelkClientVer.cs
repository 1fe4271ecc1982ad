using Hearth.Graph;
using Hearth.UI;
using Hearth;

namespace Ostrel.UI;

/// <summary>A label with the client version number that the login messages carry.</summary>
[Authored]
public class UI_VelkClientVer : UIBase
{
    public Label? m_txtVelkClientVer;

    protected override void Start()
    {
        if (m_txtVelkClientVer.IsAlive())
            m_txtVelkClientVer.Text = string.Format("Client ver : {0}", VelkClientVer.GetVerForPacket());
    }
}
