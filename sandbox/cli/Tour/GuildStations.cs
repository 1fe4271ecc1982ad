using Ostrel.Driver;

namespace Ostrel.Cli.Tour;

/// <summary>
/// The guild page, opened from the menu once the character has reached the level guilds open at: the search tab
/// with the sample guilds the server recommends, then closed again back to the field.
/// </summary>
public static class GuildStations
{
    private const int GUILD_LEVEL = 10;
    private const string ScreenLock = "UI_ScreenLock/Veil";

    public static void OpenTheGuilds(TourRun run)
    {
        var member = run.UntilOnline();
        long charNo;
        lock (run.Realm.Servers.World.Sync)
            charNo = member.Character!.CharNo;
        while (run.Realm.Servers.LevelUp(charNo) && Level(run, member) < GUILD_LEVEL)
            run.Player.Frames(2);
        var player = run.Player;
        player.Click("UI_PlayButtonSystem.m_ShortcutMenuButtons[1]/IconButton");
        player.Until(screen => screen.Shows("UI_MenuMain"), timeout: 10);
        player.Click(MenuTile.Face(UI_MenuMain.MenuTypes.Guild));
        player.Until(screen => screen.Shows("GuildSlot/TagButton") && !screen.Shows(ScreenLock), timeout: 30);
        // The levels just gained announce their growth over the page for a moment.
        TourScreens.WaitOutGrowthNotices(player);
        player.Linger(1);
    }

    private static int Level(TourRun run, Sandbox.Game.Player member)
    {
        lock (run.Realm.Servers.World.Sync)
            return member.Character!.Level;
    }

    /// <summary>The back key closes the page and then the menu.</summary>
    public static void CloseTheGuilds(Player player)
    {
        player.Press(Hearth.Key.Escape);
        player.Until(screen => !screen.Shows("UI_GuildSystem") && screen.Shows("UI_MenuMain"), timeout: 10);
        player.Press(Hearth.Key.Escape);
        player.Until(screen => !screen.Shows("UI_MenuMain") && screen.Shows("UI_PlayButtonSystem.m_ShortcutMenuButtons[1]/IconButton"), timeout: 10);
        player.Linger(0.5);
    }
}
