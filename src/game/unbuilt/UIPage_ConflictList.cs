namespace Ostrel;

public class UIPage_ConflictList : UIPageBase
{
}
