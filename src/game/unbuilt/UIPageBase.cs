/*
 * Gives pages a common base and type IDs; UIPage_PVPBattle needs its explicit 7.
 */
using Hearth;

namespace Ostrel;

public class UIPageBase : Behaviour
{
    public enum UIPageType
    {
        UIPage_Lobby = 0,
        UIPage_PVPBattle = 7,
    }
}
