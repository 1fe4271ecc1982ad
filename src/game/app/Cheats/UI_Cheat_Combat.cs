/*
 * Sends the typed text unparsed as the argument of the conflict event cheat; a missing input or an
 * empty text sends nothing.
 */
using Hearth;
using Hearth.Graph;
using Hearth.UI;
using Share;

namespace Ostrel;

/// <summary>Controls the realm conflict events with a typed command.</summary>
[Authored]
public class UI_Cheat_Combat : UIBase
{
    public InputField? m_textInput;

    public void OnClickApply()
    {
        var text = m_textInput.IsAlive() ? m_textInput!.Text : "";
        if (text.Length > 0)
        {
            if (CheatManager.instance.IsAlive())
                CheatManager.instance.SendPacket(E_CHEAT_TYPE.CONFLICT_EVENT_CTRL, text);
        }
    }
}
