using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>The text element of an alert window, shown and hidden as a whole.</summary>
[Authored]
public class UI_Alert : Behaviour
{
    public Label? m_messageText;

    public string Message
    {
        set
        {
            if (m_messageText.IsAlive())
                m_messageText.Text = value;
        }
    }
}
