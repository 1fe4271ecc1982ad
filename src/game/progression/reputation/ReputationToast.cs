using Hearth;

namespace Ostrel;

/// <summary>How a screen announces a reputation level change: the toast, with the screen's own notice held back meanwhile.</summary>
public static class ReputationToast
{
    /// <summary>
    /// When a change waits to be announced: opens the toast with the current points, hides the notice the screen
    /// shows (if any) until the toast closes, and lowers the flag.
    /// </summary>
    public static void Announce(ReputationInformation information, Func<UIBase?> notice)
    {
        if (!information.MustShowLevelUpUI)
            return;
        UIManager? manager = UIManager.instance;
        UI_Reputation_Increase? toast = manager.IsAlive() ? manager.GetOrNew<UI_Reputation_Increase>() : null;
        if (toast.IsAlive())
        {
            toast.Open();
            toast.UpdateView(information.Reputation);
            Hold(toast, notice());
        }
        information.MustShowLevelUpUI = false;
    }

    /// <summary>Hides a notice that arrives while the toast is shown, until the toast closes.</summary>
    public static void HoldBehindShown(UIBase? notice)
    {
        UIManager? manager = UIManager.instance;
        UI_Reputation_Increase? toast = manager.IsAlive() ? manager.GetLoadedUI<UI_Reputation_Increase>() : null;
        if (toast.IsAlive() && IsShown())
            Hold(toast, notice);
    }

    private static void Hold(UI_Reputation_Increase toast, UIBase? held)
    {
        if (!held.IsAlive())
            return;
        held.SceneObject.SetActive(false);
        toast.OnCloseEvent += () =>
        {
            if (held.IsAlive())
                held.SceneObject.SetActive(true);
        };
    }

    /// <summary>Whether a toast is on screen now.</summary>
    public static bool IsShown()
    {
        UIManager? manager = UIManager.instance;
        UI_Reputation_Increase? toast = manager.IsAlive() ? manager.GetLoadedUI<UI_Reputation_Increase>() : null;
        return toast.IsAlive() && !toast.Closed && toast.SceneObject.ActiveInHierarchy;
    }
}
