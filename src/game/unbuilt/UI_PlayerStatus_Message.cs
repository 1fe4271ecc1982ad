/*
 * Offers calls for a state description and a combo; the combo call carries no count.
 */
using Hearth;
using Hearth.Graph;

namespace Ostrel;

[Authored]
public class UI_PlayerStatus_Message : Behaviour
{
    public void ShowStateDesc(string stateDesc)
    {
    }

    public void ShowCombo()
    {
    }
}
