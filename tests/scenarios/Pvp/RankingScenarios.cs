/*
 * Follows a settled weekly honour reward from the menu badge to the claim and back, checking
 * screen and server together. Two characters are seeded with honour 900 and 300, and the board is
 * settled on the server once the second is in the field. The client then opens the ranking page,
 * reads its standing on the weekly board and claims the reward. The badges on the menu tile, the
 * period tab and the board itself are checked before the claim and again after it.
 */
using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Field;
using Ostrel.Scenarios.Social;
using Share;

namespace Ostrel.Scenarios.Pvp;

/// <summary>
/// A character second on the weekly honour board, whose settled reward waits, opens the ranking page from the main
/// menu under the tile's badge, sees the boards and its standing, and claims the reward once, which clears the badges.
/// </summary>
public sealed class RankingScenarios : RealmScenario
{
    /// <summary>
    /// Within this class the name Player means this nick, not the Player type of the imported
    /// namespaces.
    /// </summary>
    private const string Player = "명예기사";
    private const string Leader = "선두주자";
    private const string Menu = "UI_MenuMain";
    private const string MenuShortcut = "UI_PlayButtonSystem.m_ShortcutMenuButtons[1]/IconButton";
    private const long Cash = 100;

    /// <summary>
    /// The menu tile and the period tabs carry badges named "Attention" too, so the path is what
    /// tells a board's badge from theirs.
    /// </summary>
    private static bool BoardBadge(ScreenElement element) =>
        element.Name == "Attention" && element.Path.Contains("/Boards/", StringComparison.Ordinal);

    [Fact]
    public void TheStandingShowsItsNeighboursAndASettledRewardIsClaimedOnce()
    {
        var leader = Realm.Servers.SeedAccount("leader");
        Realm.Servers.SeedCharacter(leader, E_REALM.ALLIANCE, new CharacterRow { CharIndex = 1000002, Nick = Leader, Level = 40, Honor = 900 });
        using var player = FieldEntrance.Enter(Realm, E_REALM.EMPIRE, new CharacterRow { CharIndex = 1000004, Nick = Player, Level = 30 },
            SandboxRules.FIRST_MAP_EMPIRE, window: false, seeded: row =>
            {
                row.Honor = 300;
                row.CharCash = Cash;
            });
        // Settling has to follow both seedings, so that 300 honour is placed second behind 900. It
        // is what creates the reward the badges announce.
        lock (Realm.Servers.World.Sync)
            Realm.Servers.Game[0].Actor!.Feature<RankHandlers>().Settle(E_RANK_INDEX.WEEKLY_HONOR);

        // The entrance may end with the menu already open or with only its shortcut showing, so
        // the shortcut is clicked only in the first case's absence.
        var shown = player.Until(screen => screen.Shows(MenuShortcut) || screen.Shows(Menu), timeout: 30);
        if (!shown.Shows(Menu))
            player.Click(MenuShortcut);
        player.Until(screen => screen.Shows(Menu) && screen.Shows("Rank/Normal"), timeout: 10, expectation: "the menu with its ranking tile");
        player.Until(screen => screen.Shows("Rank/Attention"), timeout: 10, expectation: "the ranking tile's badge for the settled reward");
        player.Click("Rank/Normal");
        player.Until(screen => screen.Text("UI_RankingBoard.m_txtMyNameAndLevel").Contains(Player, StringComparison.Ordinal)
            && screen.Text("UI_Ranking.m_tabRankingSubTypeScroll").Contains("전투력", StringComparison.Ordinal), timeout: 20,
            expectation: "the daily boards and the player's name");

        player.Click("Periods/Tab1");
        // The board's name, the rank and the unit are awaited together, so that the checks below
        // do not read a board still being filled.
        player.Until(screen => screen.Text("UI_Ranking.m_tabRankingSubTypeScroll").Contains("주간 명예", StringComparison.Ordinal)
            && screen.Text("UI_RankingBoard.m_txtMyRank") == "2위" && screen.Text("UI_RankingBoard.m_txtMyRankPoint").EndsWith("명예", StringComparison.Ordinal), timeout: 20, expectation: "the weekly honour board with the player second");
        // A single snapshot, so that the checks up to the claim describe the same moment.
        var screen = player.Screen;
        Assert.Equal("Lv30 " + Player, screen.Text("UI_RankingBoard.m_txtMyNameAndLevel"));
        Assert.Equal("가디언", screen.Text("UI_RankingBoard.m_txtMyJob"));
        Assert.Contains("Lv40 " + Leader, screen.Text("UI_RankingBoard.m_scrollContent"), StringComparison.Ordinal);
        Assert.Equal("1위", screen.Text("UI_RankingBoard.m_txtHighRank"));
        Assert.StartsWith("900명예", screen.Text("UI_RankingBoard.m_txtHighRankPoint"), StringComparison.Ordinal);
        Assert.Equal("", screen.Text("UI_RankingBoard.m_txtLowRank"));
        Assert.True(screen.Shows("UI_RankingBoard.m_btnRewardReceivingOn"));
        Assert.True(screen.Shows("Periods/Tab1/Attention"), "the weekly tab carries no badge");
        // The daily tab must stay bare, which shows that the badge belongs to the period holding
        // the reward and not to the whole page.
        Assert.False(screen.Shows("Periods/Tab0/Attention"), "the daily tab carries a badge with nothing to claim");
        Assert.Contains(screen.Elements, e => BoardBadge(e));

        player.Click("UI_RankingBoard.m_btnRewardReceivingOn");
        player.Until(s => s.Text("UI_RankReward.m_TitleText") == "주간 명예 보상", timeout: 15, expectation: "the reward notice");
        // The button has to change to its greyed form, not just vanish, so that the reward cannot
        // be asked for again.
        player.Until(s => !s.Shows("UI_RankingBoard.m_btnRewardReceivingOn") && s.Shows("UI_RankingBoard.m_btnRewardReceivingOff"), timeout: 10,
            expectation: "the claim button greyed");
        // The reward adds 500 to the seeded 100, so exactly 600 is expected and a double payment
        // would fail.
        lock (Realm.Servers.World.Sync)
            Assert.Equal(Cash + 500, TwoPlayers.Online(Realm, Player).Character!.CharCash);
        player.Until(s => !s.Shows("Periods/Tab1/Attention") && !s.Elements.Any(e => BoardBadge(e)),
            timeout: 10, expectation: "the claimed board's badges cleared");
        // The notice is closed first, so that the next click reaches the page's own back button.
        player.Press(Hearth.Key.Escape);
        player.Until(s => !s.Shows("UI_RankReward"), timeout: 10, expectation: "the reward notice closed by the back key");
        player.Click("UI_GameSystemTopBar.m_btnPrevious");
        // Going back may lead to the menu or to the field, where the shortcut has to open the menu
        // again.
        player.Until(s => s.Shows("Rank/Normal") || s.Shows(MenuShortcut), timeout: 15, expectation: "back from the ranking page");
        if (!player.Screen.Shows("Rank/Normal"))
            player.Click(MenuShortcut);
        player.Until(s => s.Shows("Rank/Normal"), timeout: 10, expectation: "the menu again");
        // Checked only once the tile itself is showing, since a badge also counts as not shown
        // while the menu is closed.
        Assert.False(player.Screen.Shows("Rank/Attention"), "the ranking tile still shows its badge after the claim");
    }
}
