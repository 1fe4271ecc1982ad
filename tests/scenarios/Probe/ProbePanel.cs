using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel.Scenarios.Probe;

/// <summary>The probe's own screen component: the pieces it drives, held in authored fields as a game screen holds them.</summary>
[Authored]
public sealed class ProbePanel : Behaviour
{
    public Button? m_press;
    public Label? m_count;
    public ScrollArea? m_list;
    public Button?[] m_actions = [];
}
