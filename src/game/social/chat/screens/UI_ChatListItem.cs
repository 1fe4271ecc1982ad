using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>One row of the chat window's list: one display line.</summary>
[Authored]
public class UI_ChatListItem : Behaviour
{
    public Label? m_Content;
}
