using Hearth;

namespace Ostrel;

/// <summary>Opens the mailbox from the main menu or the top bar, holding the screen until it has loaded.</summary>
public static class MailShortcut
{
    private static readonly OnLoadCompleteCallback s_onMailLoaded = static (_, obj) =>
    {
        if (obj is UIBase mail && mail.IsAlive() && mail.uiFrame.IsAlive())
            mail.uiFrame.Open();
        UI_ScreenLock.Unlock();
    };

    public static void Open()
    {
        UIManager? manager = UIManager.instance;
        if (!manager.IsAlive())
            return;
        UI_ScreenLock.Lock(onUnlockTimeOver: null);
        manager.GetOrNewAsync<UI_MailSystem>(s_onMailLoaded);
    }
}
