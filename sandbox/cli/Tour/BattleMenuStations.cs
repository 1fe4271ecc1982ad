using Ostrel.Driver;

namespace Ostrel.Cli.Tour;

/// <summary>The battle menu opened from the main menu's battle tile, and closed again back to the field.</summary>
public static class BattleMenuStations
{
    private const string BattleMenu = "UI_MenuArena(Clone)";

    /// <summary>The level the arena opens at.</summary>
    private const int ARENA_LEVEL = 25;

    /// <summary>The character is levelled to the arena's level first, so that the menu's arena tile is open.</summary>
    public static void OpenTheBattleMenu(TourRun run)
    {
        run.RaiseTo(ARENA_LEVEL);
        var player = run.Player;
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

    /// <summary>
    /// The back key leaves the arena page: the field loads again and opens the battle menu by itself, with the
    /// field's growth notices gone.
    /// </summary>
    public static void LeaveTheArena(Player player)
    {
        player.Press(Hearth.Key.Escape);
        player.Until(screen => !screen.Shows("UI_Arena.m_pageScore") && screen.Shows(BattleMenu + "/Column/Grid/Arena"), timeout: 60);
        // A growth notice may still fade in a moment after the menu shows.
        player.Wait(2);
        player.Until(screen => !TourScreens.ShowsGrowthNotice(screen), timeout: 60);
        player.Wait(0.5);
    }

    /// <summary>The back key closes the battle menu, which the field opened alone on its load, back to the field.</summary>
    public static void CloseTheBattleMenu(Player player)
    {
        player.Press(Hearth.Key.Escape);
        player.Until(screen => !screen.Shows(BattleMenu) && !screen.Shows("UI_MenuMain(Clone)") && screen.Shows("ShortcutMenu/MainMenu/IconButton"), timeout: 10);
        player.Wait(0.5);
    }
}
