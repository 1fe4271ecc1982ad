namespace Ostrel;

public class UIPage_PvPBattle : UIPageBase
{
}
