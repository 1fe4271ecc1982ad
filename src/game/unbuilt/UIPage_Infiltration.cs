namespace Ostrel;

public class UIPage_Infiltration : UIPageBase
{
}
