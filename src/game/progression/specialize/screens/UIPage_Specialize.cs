/*
 * Locks the screen before the asynchronous load starts and unlocks it in the completion callback,
 * which also runs the base open step, whether or not a live UI_Specialize was loaded.
 */
using Hearth;

namespace Ostrel;

/// <summary>The specialisation page: loads its screen under a screen lock.</summary>
public class UIPage_Specialize : UIPageBase
{
    public const string m_Title = "특성";

    public override string GetTitleText() => m_Title;

    protected override void OnOpen()
    {
        UI_ScreenLock.Lock((Action?)null);
        LoadUIAsync<UI_Specialize>(OnLoadCompleted);
    }

    public void OnLoadCompleted(string path, object? loaded)
    {
        base.OnOpen();
        if (loaded is UI_Specialize screen && screen.IsAlive())
            screen.SceneObject.SetActive(true);
        UI_ScreenLock.Unlock();
    }
}
