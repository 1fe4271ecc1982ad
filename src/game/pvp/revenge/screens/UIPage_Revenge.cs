/*
 * Opens the revenge screen asynchronously: OnOpen locks the screen and starts the load, and
 * OnLoadCompleted finishes the opening and unlocks.
 */
using Hearth;
using Ostrel.DataTypes;
using Ostrel.UI;

namespace Ostrel;

/// <summary>The revenge page, "복수": the revenge screen, loaded behind the screen lock.</summary>
[UIPageBase.CurrencyView(CurrencyType.Gold, CurrencyType.UserCash, CurrencyType.CharacterCash, CurrencyType.HonorPoint)]
public class UIPage_Revenge : UIPageBase
{
    public const string TITLE = "복수";

    public override string GetTitleText() => TITLE;

    protected override void OnOpen()
    {
        UI_ScreenLock.Lock((Action?)null);
        LoadUIAsync<UI_Revenge>(OnLoadCompleted);
    }

    public void OnLoadCompleted(string path, object? loaded)
    {
        // The base opening waits for the load to end, and both it and the unlock run even without
        // a live screen.
        base.OnOpen();
        if (loaded is UI_Revenge screen && screen.IsAlive())
            screen.SceneObject.SetActive(true);
        UI_ScreenLock.Unlock();
    }
}
