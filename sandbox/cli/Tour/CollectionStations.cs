using Ostrel.Driver;

namespace Ostrel.Cli.Tour;

/// <summary>
/// The set effects, opened from the character screen's panel once the character is old enough for them, and the
/// collection book, opened from the lobby's dashboard.
/// </summary>
public static class CollectionStations
{
    private const string SetEffects = "UI_PictorialBookEffect_Popup";
    private const string Book = "UI_PictorialBook";

    /// <summary>The menu's equipment tile, then the set-effect button between the equipment positions.</summary>
    public static void OpenTheSetEffects(Player player)
    {
        player.Click("UI_PlayButtonSystem.m_ShortcutMenuButtons[1]/IconButton");
        player.Until(screen => screen.Shows("Equipment/Normal"), timeout: 10);
        player.Click("Equipment/Normal");
        player.Until(screen => screen.Shows("UI_CharacterStatus.m_Stats.m_ButtonSetEffect") && screen.Text("UI_CharacterStatus.m_TextLevel").Length > 0, timeout: 10);
        player.Linger(0.5);
        player.Click("UI_CharacterStatus.m_Stats.m_ButtonSetEffect");
        player.Until(screen => screen.Shows(SetEffects) && screen.Text("SetEffect/Detail/SetName").Length > 0, timeout: 10);
        player.Linger(1);
    }

    /// <summary>The close cross, the top bar's back button to the menu and the back key to the field.</summary>
    public static void CloseTheSetEffects(Player player)
    {
        player.Click(SetEffects + "//CloseButton");
        player.Until(screen => !screen.Shows(SetEffects) && screen.Shows("UI_CharacterInfo"), timeout: 10);
        player.Click("UI_GameSystemTopBar.m_btnPrevious");
        player.Until(screen => screen.Shows("Equipment/Normal") && !screen.Shows("UI_CharacterInfo"), timeout: 10);
        player.Press(Hearth.Key.Escape);
        player.Until(screen => screen.Shows("Zoom") && !screen.Shows("UI_MenuMain"), timeout: 10);
        player.Linger(0.5);
    }

    /// <summary>The dashboard's book button opens the book on the character's class.</summary>
    public static void OpenTheBook(Player player)
    {
        player.Click("UI_Dashboard.m_menuPackages[2]");
        player.Until(screen => screen.Shows(Book) && screen.Text("UI_PictorialBook.m_scrollView").Length > 0, timeout: 20);
        // The growth of the last levels is announced over the screen for a moment.
        TourScreens.WaitOutGrowthNotices(player);
        player.Linger(1.5);
    }

    /// <summary>The back key closes the book for the dashboard.</summary>
    public static void CloseTheBook(Player player)
    {
        player.Press(Hearth.Key.Escape);
        player.Until(screen => !screen.Shows(Book) && screen.Shows("UI_Dashboard"), timeout: 10);
        player.Linger(0.5);
    }
}
