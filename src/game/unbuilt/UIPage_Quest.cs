namespace Ostrel;

public class UIPage_Quest : UIPageBase
{
}
