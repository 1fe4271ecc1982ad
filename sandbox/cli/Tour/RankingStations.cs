using Ostrel.Driver;
using CharacterRow = Ostrel.Sandbox.Game.CharacterRow;

namespace Ostrel.Cli.Tour;

/// <summary>
/// The ranking page opened from the main menu's ranking tile: the daily boards with the character's standing, then
/// the weekly boards with another account's character leading the honour board, and back to the field.
/// </summary>
public static class RankingStations
{
    private const string Menu = "UI_MenuMain";
    private const string Board = "UI_RankingBoard";
    private const string Boards = "UI_Ranking.m_tabRankingSubTypeScroll";
    private const string Leader = "선두주자";
    private const int LEADER_CLASS = 1000005;

    /// <summary>Characters of the realm's other players below the leader, so that the boards read as a realm's and not as a page of three.</summary>
    private static readonly (string Nick, uint Class, int Level, long Honor)[] Field =
    [
        ("은빛칼날", 1000006, 34, 420), ("바위망치", 1000005, 30, 260), ("숲그림자", 1000002, 27, 120), ("가랑비", 1000006, 22, 30),
    ];

    /// <summary>
    /// Characters of other accounts with honour are saved, and the menu's ranking tile opens the daily boards with
    /// the tour character's own standing.
    /// </summary>
    public static void OpenTheRankings(TourRun run)
    {
        var leader = run.Realm.Servers.SeedAccount("leader");
        run.Realm.Servers.SeedCharacter(leader, Share.E_REALM.ALLIANCE, new CharacterRow { CharIndex = LEADER_CLASS, Nick = Leader, Level = 40, Honor = 900 });
        foreach (var (i, (nick, job, level, honor)) in Field.Index())
            run.Realm.Servers.SeedCharacter(run.Realm.Servers.SeedAccount($"ranked-{i}"), Share.E_REALM.ALLIANCE,
                new CharacterRow { CharIndex = job, Nick = nick, Level = level, Honor = honor });
        var player = run.Player;
        player.Click("UI_PlayButtonSystem.m_ShortcutMenuButtons[1]/IconButton");
        player.Until(screen => screen.Shows(Menu) && screen.Shows("Rank/Normal"), timeout: 10, expectation: "the menu with its ranking tile");
        player.Click("Rank/Normal");
        player.Until(screen => screen.Text(Board + ".m_txtMyNameAndLevel").Contains("새벽별", StringComparison.Ordinal)
            && screen.Text(Boards).Contains("전투력", StringComparison.Ordinal) && screen.Text(Board + ".m_txtMyRank").Length > 0, timeout: 20,
            expectation: "the daily boards with the character's standing");
        player.Linger(1);
    }

    /// <summary>The weekly tab shows the weekly boards; the honour board is led by the other account's character.</summary>
    public static void OpenTheWeeklyBoards(Player player)
    {
        player.Click("Periods/Tab1");
        player.Until(screen => screen.Text(Boards).Contains("주간 명예", StringComparison.Ordinal)
            && screen.Text(Board + ".m_scrollContent").Contains(Leader, StringComparison.Ordinal), timeout: 20,
            expectation: "the weekly honour board led by the other account's character");
        player.Linger(1);
    }

    /// <summary>The top bar's back button leaves the page for the menu, and the back key the menu for the field.</summary>
    public static void CloseTheRankings(Player player)
    {
        player.Click("UI_GameSystemTopBar.m_btnPrevious");
        player.Until(screen => !screen.Shows(Board) && (screen.Shows(Menu) || screen.Shows("UI_PlayButtonSystem.m_ShortcutMenuButtons[1]/IconButton")), timeout: 15,
            expectation: "back from the ranking page");
        player.Linger(0.5);
        if (player.Screen.Shows(Menu))
            player.Press(Hearth.Key.Escape);
        player.Until(screen => !screen.Shows(Menu) && screen.Shows("Zoom"), timeout: 10, expectation: "the field");
        player.Linger(0.5);
    }
}
