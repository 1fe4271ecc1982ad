/*
 * Opens the achievement screen asynchronously under a screen lock. The base OnOpen is held back
 * until OnLoadCompleted, which also shows the screen and releases the lock. Going back hides the
 * item popups before the parent page returns.
 */
using Hearth;
using Ostrel.DataTypes;
using Ostrel.UI;

namespace Ostrel;

/// <summary>The achievement page, "업적": the achievement screen, loaded behind the screen lock.</summary>
[UIPageBase.CurrencyView(CurrencyType.Gold, CurrencyType.UserCash, CurrencyType.CharacterCash)]
public class UIPage_Achieve : UIPageBase
{
    public const string TITLE = "업적";

    public override string GetTitleText() => TITLE;

    protected override void OnOpen()
    {
        UI_ScreenLock.Lock((Action?)null);
        SetTitleDesc();
        LoadUIAsync<UI_Achieve>(OnLoadCompleted);
    }

    public void OnLoadCompleted(string path, object? loaded)
    {
        base.OnOpen();
        if (loaded is UI_Achieve screen && screen.IsAlive())
            screen.SceneObject.SetActive(true);
        // Outside the test above, so a load that yields no screen still releases the lock.
        UI_ScreenLock.Unlock();
    }

    protected override void OnShow()
    {
        base.OnShow();
        OnPrevEvent = OnClickPrev;
    }

    public void OnClickPrev()
    {
        UI_ItemInfoPopupBoth.HideAll();
        m_parent?.BackTo();
    }
}
