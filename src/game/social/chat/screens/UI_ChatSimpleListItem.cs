using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>One row of the compact chat panel: one display line, drawn in its channel's colour.</summary>
[Authored]
public class UI_ChatSimpleListItem : Behaviour
{
    public Label? m_Content;
}
