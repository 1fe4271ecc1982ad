/*
 * Drives the client to the friend page's search and back, following each input with a wait on the
 * screen, so the next input goes out only once its target state shows. Closing relies on the state
 * opening leaves, the page over the menu, and backs out one layer at a time.
 */
using Ostrel.Driver;

namespace Ostrel.Cli.Tour;

/// <summary>The friend page opened from the menu on its search, and closed again back to the field.</summary>
public static class FriendStations
{
    private const string FriendPage = "UI_Friend";
    private const string ScreenLock = "UI_ScreenLock/Veil";

    public static void OpenTheFriends(Player player)
    {
        player.Click("UI_PlayButtonSystem.m_ShortcutMenuButtons[1]/IconButton");
        player.Until(screen => screen.Shows("UI_MenuMain"), timeout: 10);
        player.Click(MenuTile.Face(UI_MenuMain.MenuTypes.Friend));
        // Both conditions must hold on the same screen: a count already drawn beneath the veil
        // does not end the wait.
        player.Until(screen => screen.Shows(FriendPage + "/Column/Friends/Count") && !screen.Shows(ScreenLock), timeout: 30);
        player.Click("친구 초대");
        player.Until(screen => screen.Shows("Invite/Received/Count") && !screen.Shows(ScreenLock), timeout: 30);
        player.Click("친구 찾기");
        player.Until(screen => screen.Shows("Invite/Search/Row/SearchName") && !screen.Shows(ScreenLock), timeout: 30);
        player.Linger(1);
    }

    /// <summary>The back key closes the page and then the menu.</summary>
    public static void CloseTheFriends(Player player)
    {
        player.Press(Hearth.Key.Escape);
        // The second back press is meant for the menu, so the page must be gone first.
        player.Until(screen => !screen.Shows(FriendPage) && screen.Shows("UI_MenuMain"), timeout: 10);
        player.Press(Hearth.Key.Escape);
        // Waits for the very button that opening clicks first, so the menu can be opened again
        // from here.
        player.Until(screen => !screen.Shows("UI_MenuMain") && screen.Shows("UI_PlayButtonSystem.m_ShortcutMenuButtons[1]/IconButton"), timeout: 10);
        player.Linger(0.5);
    }
}
