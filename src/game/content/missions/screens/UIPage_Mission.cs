/*
 * Opens the mission screen asynchronously under a screen lock. OnLoadCompleted runs the delayed
 * base OnOpen, shows the screen, sets the back handler and then unlocks.
 */
using Hearth;
using Ostrel.DataTypes;
using Ostrel.UI;

namespace Ostrel;

/// <summary>The mission page, "미션": the mission screen, loaded behind the screen lock.</summary>
[UIPageBase.CurrencyView(CurrencyType.Gold, CurrencyType.UserCash, CurrencyType.CharacterCash)]
public class UIPage_Mission : UIPageBase
{
    public const string TITLE = "미션";

    public override string GetTitleText() => TITLE;

    protected override void OnOpen()
    {
        UI_ScreenLock.Lock((Action?)null);
        LoadUIAsync<UI_Mission>(OnLoadCompleted);
    }

    public void OnLoadCompleted(string path, object? loaded)
    {
        base.OnOpen();
        if (loaded is UI_Mission screen && screen.IsAlive())
            screen.SceneObject.SetActive(true);
        OnPrevEvent = OnClickPrev;
        // Reached even when the loaded object is no live UI_Mission, so input is not left locked.
        UI_ScreenLock.Unlock();
    }

    public void OnClickPrev()
    {
        UI_ItemInfoPopupBoth.HideAll();
        m_parent?.BackTo();
    }
}
