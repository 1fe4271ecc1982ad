namespace Ostrel;

public class UIPageController
{
    public List<UIPageBase.UIPageType> m_registeredPage = [];

    public T? Open<T>(bool isPrevUIHide) where T : UIPageBase => null;

    public void BackTo(int remainCount)
    {
    }
}
