/*
 * Offers a call to select the first set item in a list; its empty body selects nothing.
 */
using Hearth;

namespace Ostrel;

public class UI_PictorialBookEffect_List : Behaviour
{
    public void SelectFirstSetItem()
    {
    }
}
