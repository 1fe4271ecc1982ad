using Hearth.Graph;
using Hearth.UI;

namespace Ostrel.UI;

/// <summary>The text window of a top-bar tooltip.</summary>
[Authored]
public class UI_TooltipTopbarDescription : UIBase
{
    public Label? m_TextBox;

    public Label? TextBox => m_TextBox;
}
