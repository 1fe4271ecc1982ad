/*
 * Serves as the hub for creating and finding UI, yet produces none: GetLoadedUI and New return
 * null, and async requests end without calling onComplete. RaiseOpenUi does act, passing the name
 * to OnOpenUi subscribers.
 */
using Hearth;
using Hearth.Rendering;

namespace Ostrel;

public class UIManager : SingletonBehaviour<UIManager>
{
    /// <summary>
    /// Starts with a do-nothing handler so that RaiseOpenUi can invoke it without a null check.
    /// </summary>
    public event Action<string> OnOpenUi = static _ => { };

    public UIPageController PageController { get; } = new();

    public Camera? uiCam => null;

    public T? GetLoadedUI<T>() where T : UIBase => null;

    public T? New<T>() where T : UIBase => null;

    public void RaiseOpenUi(string uiName) => OnOpenUi(uiName);

    public void NewAsync<T>(Action<string, object?>? onComplete) where T : UIBase
    {
    }

    public void NewAsync(string uiName, Action<string, object?>? onComplete)
    {
    }

    public void GetOrNewAsync<T>(Action<string, object?>? onComplete) where T : UIBase
    {
    }

    public void Delete(UIFrame? uiToDelete)
    {
    }

    public void DeletePrefabStock(string prefabName)
    {
    }
}
