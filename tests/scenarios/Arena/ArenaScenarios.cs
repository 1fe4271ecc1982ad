/*
 * Drives the arena through the client's screen and checks what it shows, with server data seeded
 * beforehand. A test that plays matches calls SeedRival first, then EnterTheArenaPage, and from
 * there moves by clicks, using Until to wait for a screen state before the next step. Later steps
 * lean on those waits, since a click or reading assumes its page is already up. The ticket test
 * also keeps the challenger's stored row, so that it can compare the server's count with what the
 * screen showed.
 */
using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Share;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.Arena;

/// <summary>
/// A duel in the arena against another account's saved character, which is never online: from the battle menu to
/// the preparation page, the fighters' cards and the countdown, automatic play against the clock, the banner and
/// the result with the score's change; then back in the lobby's arena page.
/// </summary>
public sealed class ArenaScenarios : RealmScenario
{
    /// <summary>The rival: another account's character of the same level, saved and offline.</summary>
    private void SeedRival()
    {
        // The account is separate from the challenger's, and no client is started for it. The nick
        // matters: the duel test finds the enemy's card by this text.
        var account = Realm.Servers.SeedAccount("rival");
        Realm.Servers.SeedCharacter(account, E_REALM.EMPIRE, new CharacterRow { CharIndex = 1000004, Nick = "붉은매", Level = 30 });
    }

    /// <param name="seeded">Runs on the challenger's stored row before it plays, under the world's lock.</param>
    private Player EnterTheArenaPage(Action<CharacterRow>? seeded = null) =>
        ArenaEntrance.Enter(Realm, new CharacterRow { CharIndex = 1000110, Nick = "도전자", Level = 30 }, seeded: seeded);

    [Fact]
    public void ADuelAgainstAnotherAccountsSavedCharacterRunsToItsResult()
    {
        SeedRival();
        using var player = EnterTheArenaPage();
        // The score must be known before the match, because the expected scores at the end are
        // worked out from 1000.
        player.Until(screen => screen.Text("UI_ArenaScore.m_textRankScore") == "1000점", timeout: 10, expectation: "the season's starting score");

        player.Click("GoToSetting");
        player.Until(screen => screen.Shows("UI_ArenaSetting.m_rightContents"), timeout: 30, expectation: "the preparation page");
        player.Click("GoToArena");

        player.Until(screen => screen.Shows("UI_ArenaReady.m_playerData") && screen.Text("UI_ArenaReady.m_enemyData").Contains("붉은매")
            && screen.Text("UI_ArenaReady.m_playerData").Contains("도전자"), timeout: 60, expectation: "both fighters' cards");
        player.Until(screen => screen.HasText("곧 시작합니다"), timeout: 15, expectation: "the countdown");
        player.Until(screen => screen.Shows("UI_PlayArenaStatus.m_timer") && ArenaEntrance.Seconds(screen.Text("UI_PlayArenaStatus.m_timer")) >= 80, timeout: 15,
            expectation: "the duel bar with the match time running");
        // Taken once the timer reads 80 seconds or more, so loading and the countdown before the
        // match don't count towards the length checked below.
        double started = player.Seconds;
        var early = ArenaEntrance.TimerColor(player.Screen);
        // A missing colour fails here as well as a red one, so the later check for red proves a
        // change and not a timer that was red from the start.
        Assert.False(early is null || ArenaEntrance.IsRed(early), $"the timer reads in {early} with the match ahead");

        // A match can be decided before its last seconds, so either event ends this wait. Waiting
        // for the last seconds' look alone would time out on a short match.
        player.Until(screen => screen.Shows("UI_BattleArena_Result") || screen.Shows("UI_PlayArenaStatus.m_Icon_Arena"), timeout: 100,
            expectation: "the last seconds' look or the end of the match");
        // False when the result came first; the checks on the timer are then skipped, as there
        // were no last seconds to look at.
        bool wentTheDistance = !player.Screen.Shows("UI_BattleArena_Result");
        if (wentTheDistance)
        {
            int left = ArenaEntrance.Seconds(player.Screen.Text("UI_PlayArenaStatus.m_timer"));
            Assert.InRange(left, 9, 10);
            // The timer fades to red as the last seconds' look comes on, and is red while it still reads ten seconds or nine.
            var red = player.Until(screen => screen.Shows("UI_BattleArena_Result") || ArenaEntrance.IsRed(ArenaEntrance.TimerColor(screen)), timeout: 2,
                expectation: "the timer red in the last seconds");
            // The result may also arrive during the two seconds allowed for the fade, and then the
            // timer is no longer checked. Otherwise the seconds are read from the screen that
            // Until returned.
            if (!red.Shows("UI_BattleArena_Result"))
                Assert.InRange(ArenaEntrance.Seconds(red.Text("UI_PlayArenaStatus.m_timer")), 9, 10);
        }
        player.Until(screen => screen.Shows("UI_BattleArena_Result"), timeout: 100, expectation: "the result banner");
        // Checked for short and full matches alike, since it stands outside the branch above.
        Assert.True(player.Seconds - started <= 92, "the match outlasted its clock");
        // Waits for one of the three accepted changes and not just for the popup, so a text that
        // is still empty or different isn't taken as the result. A win, a loss and a draw aren't
        // forced, so the test accepts whichever comes.
        player.Until(screen => ArenaEntrance.Plain(screen.Text("UI_GameResult_BattleArena.m_txtScoreDelta")) is "+15" or "-12" or "0", timeout: 15,
            expectation: "the result popup with the score's change");
        string delta = ArenaEntrance.Plain(player.Screen.Text("UI_GameResult_BattleArena.m_txtScoreDelta"));

        player.Click("GoToLobby");
        player.Until(screen => screen.Shows("UI_ArenaSetting.m_rightContents"), timeout: 60, expectation: "the lobby's preparation page again");
        // Only "0" can reach the last arm, because the wait above let no other text through. From
        // 1000, "+15" gives 1015 and "-12" gives 988.
        string score = delta switch { "+15" => "1015점", "-12" => "988점", _ => "1000점" };
        player.Until(screen => screen.Text("UI_ArenaScore.m_textRankScore") == score, timeout: 10, expectation: "the new score on the page");
    }

    [Fact]
    public void ConsecutiveMatchesComeBackToTheLobbyOnTheirOwnAndTheStopButtonThereEndsThem()
    {
        SeedRival();
        using var player = EnterTheArenaPage();
        player.Click("GoToSetting");
        player.Until(screen => screen.Shows("UI_ArenaSetting.m_rightContents"), timeout: 30, expectation: "the preparation page");
        player.Click("ToggleAuto");
        player.Until(screen => screen.HasText("연속대전해제"), timeout: 5, expectation: "the stop button");

        player.Until(screen => screen.Shows("UI_ArenaReady.m_enemyData"), timeout: 15, expectation: "the first match, asked for by itself");
        player.Until(screen => screen.Shows("UI_BattleArena_Result"), timeout: 110, expectation: "the first match's result");
        // The stop label must still be there: it shows that the series outlived the match, so the
        // click that follows turns it off and not on.
        player.Until(screen => screen.Shows("UI_ArenaSetting.m_rightContents") && screen.HasText("연속대전해제"), timeout: 30,
            expectation: "the lobby's preparation page, consecutive matches still on");

        player.Click("ToggleAuto");
        // The stop label begins with the words of the start label, so finding the start label
        // isn't enough; the stop label must be gone too.
        player.Until(screen => screen.HasText("연속대전") && !screen.HasText("연속대전해제"), timeout: 5, expectation: "consecutive matches off");
        // That no match starts can't be waited for as an event, so the test lets 12 seconds pass
        // and then looks at the page.
        player.Wait(12);
        Assert.True(player.Screen.Shows("UI_ArenaSetting.m_rightContents"), "a stopped series went on to another match");
        Assert.False(player.Screen.HasText("연속대전해제"), "the stop button switched consecutive matches back on");
    }

    [Fact]
    public void ConsecutiveMatchesRunUntilTheTicketsEnd()
    {
        SeedRival();
        // Filled by the callback while the player enters, and read again at the end to see the
        // tickets left.
        CharacterRow? challenger = null;
        using var player = EnterTheArenaPage(row =>
        {
            challenger = row;
            TicketRules.Counter(row, E_TICKET_TYPE.ARENA).Count = 2;
        });
        player.Click("GoToSetting");
        player.Until(screen => screen.Shows("UI_ArenaSetting.m_rightContents"), timeout: 30, expectation: "the preparation page");
        player.Click("ToggleAuto");
        player.Until(screen => screen.HasText("연속대전해제"), timeout: 5, expectation: "the stop button");

        // Two tickets were seeded, so two rounds are expected without another click. The stop
        // label isn't checked after a round, because the series may already have ended after the
        // second.
        for (int match = 1; match <= 2; match++)
        {
            player.Until(screen => screen.Shows("UI_ArenaReady.m_enemyData"), timeout: 60, expectation: $"match {match}, asked for by itself");
            player.Until(screen => screen.Shows("UI_BattleArena_Result"), timeout: 130, expectation: $"match {match}'s result");
            player.Until(screen => screen.Shows("UI_ArenaSetting.m_rightContents"), timeout: 60, expectation: $"the lobby's preparation page after match {match}");
        }

        // With the last ticket spent the series ends at its next ready step, and no third match is asked for.
        player.Until(screen => screen.HasText("연속대전") && !screen.HasText("연속대전해제"), timeout: 30, expectation: "consecutive matches off");
        player.Wait(12);
        Assert.True(player.Screen.Shows("UI_ArenaSetting.m_rightContents"), "a third match started without a ticket");
        // The row belongs to the running server, so it is read under the world's lock. Two matches
        // from a count of 2 must leave 0.
        lock (Realm.Servers.World.Sync)
            Assert.Equal(0, TicketRules.Counter(challenger!, E_TICKET_TYPE.ARENA).Count);
    }

    [Fact]
    public void BackFromTheLobbysArenaPageAndStraightIntoTheArenaAgainEndsInTheLobbyWithNoFailedFieldEntry()
    {
        // No rival is seeded, since this test only moves between pages and plays no match.
        using var player = EnterTheArenaPage();
        player.Click("UI_GameSystemTopBar.m_btnPrevious");
        // Going back restarts the field and opens its battle menu; the arena is pressed as soon as the menu shows,
        // while the field's load still winds down and before its join would have left.
        player.Until(screen => screen.Shows(BattleMenuTile.Of("Arena")), timeout: 60, expectation: "the field's battle menu");
        player.Click(BattleMenuTile.Face("Arena"));
        player.Until(screen => screen.Shows("UI_Arena.m_pageScore") && screen.HasText("결투장"), timeout: 30, expectation: "the lobby's arena page again");
        // Leaves time for a late failure of the abandoned field entry to show, as a lost page, a
        // message box or a log line, before the three checks below.
        player.Wait(5);

        Assert.True(player.Screen.Shows("UI_Arena.m_pageScore"), "the arena page went away");
        Assert.False(player.Screen.Shows("UI_NMessageBox"), "a message box came up in the lobby");
        Assert.DoesNotContain(player.LogLines(), line => line.Contains("[Packet]Recv_SA_JoinField Failed", StringComparison.Ordinal));
    }
}
