/*
 * Opening locks the screen and starts an asynchronous load; the callback shows the loaded screen
 * and lifts the lock.
 */
using Hearth;
using Ostrel.DataTypes;
using Ostrel.UI;

namespace Ostrel;

/// <summary>The friend page, "친구": the friend screen, loaded behind the screen lock.</summary>
[UIPageBase.CurrencyView(CurrencyType.Gold, CurrencyType.UserCash, CurrencyType.CharacterCash, CurrencyType.HonorPoint)]
public class UIPage_Friend : UIPageBase
{
    public const string TITLE = "친구";

    public override string GetTitleText() => TITLE;

    protected override void OnOpen()
    {
        UI_ScreenLock.Lock((Action?)null);
        LoadUIAsync<UI_Friend>(OnLoadCompleted);
    }

    public void OnLoadCompleted(string path, object? loaded)
    {
        // The base opening waits until the load has ended; the unlock below runs even when nothing
        // usable was loaded.
        base.OnOpen();
        if (loaded is UI_Friend screen && screen.IsAlive())
            screen.SceneObject.SetActive(true);
        UI_ScreenLock.Unlock();
    }
}
