using Ostrel.Driver;
using ArenaHandlers = Ostrel.Sandbox.Game.ArenaHandlers;
using CharacterRow = Ostrel.Sandbox.Game.CharacterRow;

namespace Ostrel.Cli.Tour;

/// <summary>
/// The battle menu opened from the main menu's battle tile; the arena page, a duel against another account's saved
/// character from the preparation page to its result and back to the page; then the battle menu closed again back
/// to the field.
/// </summary>
public static class BattleMenuStations
{
    private const string BattleMenu = "UI_MenuArena";
    private const string Preparation = "UI_ArenaSetting.m_rightContents";
    private const string Result = "UI_BattleArena_Result";
    private const string Timer = "UI_PlayArenaStatus.m_timer";
    private const string ScoreDelta = "UI_GameResult_BattleArena.m_txtScoreDelta";

    /// <summary>The duel's rival: an offline character of another account, of the tour character's level.</summary>
    private const string RivalNick = "붉은매";
    private const int RIVAL_CLASS = 1000002;

    /// <summary>The sample's one arena season, running all along.</summary>
    private const int SEASON = 1;

    /// <summary>The level the arena opens at.</summary>
    private const int ARENA_LEVEL = 25;

    /// <summary>The character is levelled to the arena's level first, so that the menu's arena tile is open.</summary>
    public static void OpenTheBattleMenu(TourRun run)
    {
        run.RaiseTo(ARENA_LEVEL);
        var player = run.Player;
        player.Click("UI_PlayButtonSystem.m_ShortcutMenuButtons[1]/IconButton");
        player.Until(screen => screen.Shows("UI_MenuMain") && screen.Shows(MenuTile.Face(UI_MenuMain.MenuTypes.Battle)), timeout: 10);
        player.Click(MenuTile.Face(UI_MenuMain.MenuTypes.Battle));
        player.Until(screen => screen.Shows(BattleMenuTile.Of("Arena")), timeout: 15);
        player.Linger(1);
    }

    /// <summary>
    /// Characters of the realm's other players with a season of duels behind them, all in the first league, so that
    /// the league's list reads as a realm's: the character, whose first duel is still ahead, is not ranked yet and
    /// lands among them after it. None scores the season's start, so the duel's rival stays the nearest match.
    /// </summary>
    private static readonly (string Nick, uint Class, int Level, int Score, int Win, int Lose)[] s_fighters =
    [
        ("은빛바람", 1000006, 31, 86, 9, 4), ("하늘바람", 1000003, 28, 52, 7, 5), ("푸른늑대", 1000110, 27, 31, 5, 4),
        ("새벽늑대", 1000004, 26, 9, 4, 4), ("돌개바람", 1000005, 25, -20, 2, 5),
    ];

    /// <summary>
    /// The realm's other fighters are saved with their standings, and the arena tile opens the arena page with the
    /// season's score panel and the league's rankings.
    /// </summary>
    public static void OpenTheArena(TourRun run)
    {
        var servers = run.Realm.Servers;
        foreach (var (i, (nick, job, level, score, win, lose)) in s_fighters.Index())
        {
            var stored = servers.SeedCharacter(servers.SeedAccount($"fighter-{i}"), Share.E_REALM.ALLIANCE,
                new CharacterRow { CharIndex = job, Nick = nick, Level = level });
            lock (servers.World.Sync)
                servers.World.Shared<ArenaHandlers.Book>().ByCharNo[stored.CharNo] = new ArenaHandlers.Standing
                {
                    Record = new Share.ArenaCharSeasonRecord { seasonNum = SEASON, rankScore = score, win = win, lose = lose, participationCount = win + lose },
                };
        }
        var player = run.Player;
        player.Click(BattleMenuTile.Face("Arena"));
        player.Until(screen => screen.Shows("UI_Arena.m_pageScore") && screen.HasText("결투장")
            && screen.Text("UI_Arena.m_pageRankingInfo").Contains(s_fighters[0].Nick, StringComparison.Ordinal), timeout: 15,
            expectation: "the arena page with the league's rankings");
        player.Linger(1);
    }

    /// <summary>
    /// Another account's character is saved for the arena to match, and the page's preparation button opens the
    /// preparation page over the lobby's figure of the character.
    /// </summary>
    public static void OpenThePreparation(TourRun run)
    {
        var rival = run.Realm.Servers.SeedAccount("rival");
        run.Realm.Servers.SeedCharacter(rival, Share.E_REALM.ALLIANCE, new CharacterRow { CharIndex = RIVAL_CLASS, Nick = RivalNick, Level = ARENA_LEVEL });
        var player = run.Player;
        player.Click("GoToSetting");
        player.Until(screen => screen.Shows(Preparation), timeout: 30, expectation: "the arena's preparation page");
        player.Linger(1);
    }

    /// <summary>The start button loads the arena, where both fighters' cards come up before the countdown.</summary>
    public static void StartTheDuel(Player player)
    {
        player.Click("GoToArena");
        player.Until(screen => screen.Shows("UI_ArenaReady.m_playerData") && screen.Text("UI_ArenaReady.m_enemyData").Contains(RivalNick, StringComparison.Ordinal),
            timeout: 60, expectation: "both fighters' cards");
        player.Linger(0.5);
    }

    /// <summary>After the countdown both fight on automatic play under the duel bar, its clock running.</summary>
    public static void Fight(Player player)
    {
        player.Until(screen => screen.Shows(Timer) && Seconds(screen.Text(Timer)) is > 0 and <= 85, timeout: 30,
            expectation: "the duel bar with the match's clock running", frameTime: TourRun.WaitingFrameTime);
        player.Linger(2);
    }

    /// <summary>
    /// The duel's picture: blows on both sides, their numbers up and each standing clear of the others, as they do once
    /// the newest has climbed away from the one before.
    /// </summary>
    public static bool NumbersApart(Screen screen) => TourScreens.ShowsNumber(screen) && TourScreens.NumbersApart(screen);

    /// <summary>The match ends by a fall or by its clock, and the result shows the score's change.</summary>
    public static void SeeTheResult(Player player)
    {
        player.Until(screen => screen.Shows(Result), timeout: 110, expectation: "the result banner", frameTime: TourRun.WaitingFrameTime);
        player.Until(screen => Plain(screen.Text(ScoreDelta)) is "+15" or "-12" or "0", timeout: 15, expectation: "the result with the score's change");
        player.Linger(1);
    }

    /// <summary>The result's button loads the lobby again, on the preparation page.</summary>
    public static void BackToThePreparation(Player player)
    {
        player.Click("GoToLobby");
        player.Until(screen => screen.Shows(Preparation) && !screen.Shows(Result) && !screen.Shows("UI_LoadScene"), timeout: 60,
            expectation: "the lobby's preparation page after the match");
        player.Linger(1);
    }

    /// <summary>The back key leaves the preparation page for the arena page, whose score panel holds the match.</summary>
    public static void BackToTheArenaPage(Player player)
    {
        player.Press(Hearth.Key.Escape);
        player.Until(screen => screen.Shows("UI_Arena.m_pageScore") && !screen.Shows(Preparation), timeout: 15, expectation: "the arena page again");
        player.Linger(1);
    }

    /// <summary>
    /// The back key leaves the arena page: the field loads again and opens the battle menu by itself, with the
    /// field's growth notices gone.
    /// </summary>
    public static void LeaveTheArena(Player player)
    {
        player.Press(Hearth.Key.Escape);
        player.Until(screen => !screen.Shows("UI_Arena.m_pageScore") && screen.Shows(BattleMenuTile.Of("Arena")), timeout: 60);
        // A growth notice may still fade in a moment after the menu shows.
        player.Linger(2);
        TourScreens.WaitOutGrowthNotices(player);
        player.Linger(0.5);
    }

    /// <summary>The back key closes the battle menu, which the field opened alone on its load, back to the field.</summary>
    public static void CloseTheBattleMenu(Player player)
    {
        player.Press(Hearth.Key.Escape);
        player.Until(screen => !screen.Shows(BattleMenu) && !screen.Shows("UI_MenuMain") && screen.Shows("UI_PlayButtonSystem.m_ShortcutMenuButtons[1]/IconButton"), timeout: 10);
        player.Linger(0.5);
    }

    private static string Plain(string text) => System.Text.RegularExpressions.Regex.Replace(text, "<[^>]*>", "");

    /// <summary>The seconds a match clock ("mm:ss") reads; 0 for anything else.</summary>
    private static int Seconds(string timer) =>
        timer.Split(':') is [var minutes, var seconds] && int.TryParse(minutes, out int m) && int.TryParse(seconds, out int s) ? m * 60 + s : 0;
}
