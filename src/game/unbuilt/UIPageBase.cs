using Hearth;

namespace Ostrel;

public class UIPageBase : Behaviour
{
    public enum UIPageType
    {
        UIPage_PVPBattle = 7,
    }
}
