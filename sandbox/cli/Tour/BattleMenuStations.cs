using Ostrel.Driver;

namespace Ostrel.Cli.Tour;

/// <summary>The battle menu opened from the main menu's battle tile, and closed again back to the field.</summary>
public static class BattleMenuStations
{
    private const string BattleMenu = "UI_MenuArena(Clone)";

    public static void OpenTheBattleMenu(Player player)
    {
        player.Click("ShortcutMenu/MainMenu/IconButton");
        player.Until(screen => screen.Shows("UI_MenuMain(Clone)") && screen.Shows("Grid/Battle/Normal"), timeout: 10);
        player.Click("Grid/Battle/Normal");
        player.Until(screen => screen.Shows(BattleMenu + "/Column/Grid/Arena"), timeout: 15);
        player.Wait(1);
    }

    /// <summary>The arena tile opens the arena page with the season's score panel and the league rankings.</summary>
    public static void OpenTheArena(Player player)
    {
        player.Click("Grid/Arena/Normal");
        player.Until(screen => screen.Shows("UI_Arena.m_pageScore") && screen.HasText("결투장"), timeout: 15);
        player.Wait(1);
    }

    /// <summary>The back key leaves the arena page for the battle menu again.</summary>
    public static void LeaveTheArena(Player player)
    {
        player.Press(Hearth.Key.Escape);
        player.Until(screen => !screen.Shows("UI_Arena.m_pageScore") && screen.Shows(BattleMenu + "/Column/Grid/Arena"), timeout: 15);
        player.Wait(0.5);
    }

    /// <summary>The back key closes the page and then the menu.</summary>
    public static void CloseTheBattleMenu(Player player)
    {
        player.Press(Hearth.Key.Escape);
        player.Until(screen => !screen.Shows(BattleMenu) && screen.Shows("UI_MenuMain(Clone)"), timeout: 10);
        player.Press(Hearth.Key.Escape);
        player.Until(screen => !screen.Shows("UI_MenuMain(Clone)") && screen.Shows("ShortcutMenu/MainMenu/IconButton"), timeout: 10);
        player.Wait(0.5);
    }
}
