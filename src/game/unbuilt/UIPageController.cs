/*
 * Navigates between pages without opening any: Open and CurrentPage give null, and going back
 * leaves the registered list unchanged.
 */
namespace Ostrel;

public class UIPageController
{
    public List<UIPageBase.UIPageType> m_registeredPage = [];

    public UIPageBase? CurrentPage => null;

    public T? Open<T>(bool isPrevUIHide) where T : UIPageBase => null;

    public void BackTo()
    {
    }

    public void BackTo(int remainCount)
    {
    }

    public void OnSceneLoaded(SceneData sceneData)
    {
    }
}
