namespace Ostrel;

public class UIPageController
{
    public T? Open<T>(bool isPrevUIHide) where T : UIPageBase => null;

    public void BackTo(int remainCount)
    {
    }
}
