/*
 * Holds two independent scenarios that check the arena page and the kill feed against state seeded
 * into, or read from, the realm's world. The first writes rankers' standings with SeedRanked
 * before its client enters, then follows one client from the menu through the ranking list and the
 * preparation page into a match. The second brings a victim and a killer into the same contested
 * field and has the killer press attack until the feed and the honour have both been seen. World
 * state touched directly here, the arena book and the killer's honour, is used under the world's
 * lock.
 */
using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Field;
using Ostrel.Scenarios.Social;
using Share;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.Pvp;

/// <summary>
/// The arena page lists the rankers of the player's own league as it opens, and a match starts under the start
/// sign; in the field the two realms share, a kill of the other realm shows the kill feed and the honour it earns.
/// Both hold the window, whose players play in frames of a tenth of a second of the realm's clock, as the window draws each.
/// </summary>
public sealed class ArenaRankingsAndKillFeedScenarios : RealmScenario
{
    private const string MenuShortcut = "UI_PlayButtonSystem.m_ShortcutMenuButtons[1]/IconButton";
    private const string Attack = "UI_ActionSlotPad/Attack";
    private const uint ContestedField = 5001;
    private const string Challenger = "도전자";
    private const string Killer = "붉은화살";
    private const string Victim = "풋내기";

    /// <summary>Another account's saved character with a season behind it; a score below 100 keeps it in the first league.</summary>
    private void SeedRanked(string login, string nick, uint charIndex, int rankScore)
    {
        // The character has to be stored first, because the standing below is filed under the
        // CharNo it receives.
        var stored = Realm.Servers.SeedCharacter(Realm.Servers.SeedAccount(login), E_REALM.EMPIRE,
            new CharacterRow { CharIndex = charIndex, Nick = nick, Level = 30 });
        // Replaces whatever standing the character had. The counts agree with each other: 4 wins
        // and 1 loss make 5 participations.
        lock (Realm.Servers.World.Sync)
            Realm.Servers.World.Shared<ArenaHandlers.Book>().ByCharNo[stored.CharNo] = new ArenaHandlers.Standing
            {
                Record = new ArenaCharSeasonRecord { rankScore = rankScore, win = 4, lose = 1, participationCount = 5 },
            };
    }

    [Fact]
    public void TheOwnLeaguesRankersListAsThePageOpensAndAMatchStartsUnderTheStartSign()
    {
        // Scores 60 and 30 fall below 100 and share the first league, while 250 lies outside it.
        // They must be in the book before the page opens, since the list is expected without any
        // further action.
        SeedRanked("first", "붉은매", 1000004, 60);
        SeedRanked("second", "푸른늑대", 1000002, 30);
        SeedRanked("major", "황금사자", 1000004, 250);
        using var player = FieldEntrance.Enter(Realm, E_REALM.EMPIRE, new CharacterRow { CharIndex = 1000110, Nick = Challenger, Level = 30 },
            SandboxRules.FIRST_MAP_EMPIRE, window: true, frameTime: FieldEntrance.WindowFrameTime);
        player.Click(MenuShortcut);
        player.Until(screen => screen.Shows("Battle/Normal"), timeout: 10, expectation: "the menu's battle tile");
        player.Click("Battle/Normal");
        player.Until(screen => screen.Shows(BattleMenuTile.Of("Arena")), timeout: 15, expectation: "the battle menu");
        player.Click(BattleMenuTile.Face("Arena"));

        player.Until(screen => screen.Text("UI_ArenaRankingListPage.m_rankView").Contains("붉은매", StringComparison.Ordinal)
            && screen.Text("UI_ArenaRankingListPage.m_rankView").Contains("푸른늑대", StringComparison.Ordinal), timeout: 15,
            expectation: "the own league's rankers listed without a scroll");
        // One reading serves the checks below, so absence, order and score are judged on the same
        // text. The absence of the third ranker means something only because the other two are
        // already known to be listed.
        string list = player.Screen.Text("UI_ArenaRankingListPage.m_rankView");
        Assert.DoesNotContain("황금사자", list, StringComparison.Ordinal);
        Assert.True(list.IndexOf("붉은매", StringComparison.Ordinal) < list.IndexOf("푸른늑대", StringComparison.Ordinal), "the rankers out of order:\n" + list);
        // The list shows the seeded score raised by 1000: 60 reads as 1060.
        Assert.Contains("1060점", list, StringComparison.Ordinal);
        ScenarioPictures.Capture(player, "arena-ranking-list.png");

        player.Click("GoToSetting");
        player.Until(screen => screen.Shows("UI_ArenaSetting.m_rightContents"), timeout: 10, expectation: "the preparation page");
        // The screen lock must be gone as well, or it would still cover the page for the picture
        // and the next click.
        player.Until(screen => screen.Text("UI_ArenaSetting.m_txtRewardCount").StartsWith("참여 횟수", StringComparison.Ordinal)
            && !screen.Shows("UI_ScreenLock"), timeout: 10, expectation: "the participation count on the preparation page, uncovered");
        player.Wait(1);
        ScenarioPictures.Capture(player, "arena-preparation.png");
        player.Click("GoToArena");
        player.Until(screen => screen.Shows("UI_PlayArenaStatus.m_timer"), timeout: 60, expectation: "the duel bar");
        player.Until(screen => screen.HasText("결투 시작!"), timeout: 5, expectation: "the start sign over the fight");
        ScenarioPictures.Capture(player, "arena-start-sign.png");
        player.Until(screen => !screen.HasText("결투 시작!"), timeout: 5, expectation: "the start sign gone");
        // A match that has already ended is accepted too, as its timer may no longer be there to
        // read. Otherwise the clock must have come down to 80 seconds, for example "1:20".
        player.Until(screen => screen.Shows("UI_BattleArena_Result") || Timer(screen.Text("UI_PlayArenaStatus.m_timer")) <= 80, timeout: 15,
            expectation: "the match clock running on after the sign");
    }

    [Fact]
    public void AKillOfTheOtherRealmShowsTheFeedAndTheHonourItEarns()
    {
        // The victim, without a window, enters first, so that the window draws none of its way in.
        using var victim = FieldEntrance.Enter(Realm, E_REALM.EMPIRE, new CharacterRow { CharIndex = 1000004, Nick = Victim, Level = 1 },
            ContestedField, window: false, seeded: row => row.LastFieldMapIndex = ContestedField, frameTime: FieldEntrance.WindowFrameTime);
        // Looked up before the killer enters, because the killer's entrance is told to leave this
        // account out.
        var victimMember = TwoPlayers.Online(Realm, Victim);
        using var killer = FieldEntrance.Enter(Realm, E_REALM.ALLIANCE, new CharacterRow { CharIndex = 1000002, Nick = Killer, Level = 50 },
            ContestedField, window: true, seeded: row => row.LastFieldMapIndex = ContestedField, except: [victimMember.Account.MasterNo],
            frameTime: FieldEntrance.WindowFrameTime);
        killer.Until(screen => screen.Shows(Attack), timeout: 20, expectation: "the killer's attack button");
        killer.Wait(2);
        // Taken before the first blow, so that the final check measures only what the kill earned.
        long honourBefore;
        lock (Realm.Servers.World.Sync)
            honourBefore = TwoPlayers.Online(Realm, Killer).Character!.Honor;

        // Each flag stays set once its sign has been seen, because the feed and the honour popup
        // need not be on screen at the same moment.
        bool feed = false, honour = false, victimFeed = false;
        static bool Names(Screen screen) => screen.Text("UI_KillIndicator.m_KillerNameText").Contains(Killer, StringComparison.Ordinal)
            && screen.Text("UI_KillIndicator.m_VictimNameText").Contains(Victim, StringComparison.Ordinal);
        // Samples both clients on every call. The victim's feed is only noted along the way: the
        // result, and so the end of the pressing, depends on the killer's two signs.
        bool Seen(Screen screen)
        {
            feed |= Names(screen);
            honour |= screen.Text("UI_PlayerKill.rewardText") == "명예 +" + PlayerKillHandlers.FIELD_KILL_HONOR;
            victimFeed |= Names(victim.Screen);
            return feed && honour;
        }
        // At most 80 presses half a second apart, about 40 seconds of the killer's clock, ending
        // early once both signs have been seen.
        for (int press = 0; press < 80 && !(feed && honour); press++)
        {
            killer.Click(Attack);
            double until = killer.Seconds + 0.5;
            // The half-second limit makes the condition true by itself, so an ordinary press
            // without a kill ends the wait before its one-second timeout. Seen stands first so
            // that it runs on every check, including the last.
            killer.Until(screen => Seen(screen) || killer.Seconds >= until, timeout: 1);
        }
        Assert.True(feed, "no kill feed named both; the screen shows:\n" + killer.Screen);
        Assert.True(honour, "no honour popup; the screen shows:\n" + killer.Screen);
        // The feed may have faded while the honour was awaited, so the picture is taken only if it
        // is still up.
        if (killer.Screen.Shows("UI_KillIndicator"))
            ScenarioPictures.Capture(killer, "kill-feed.png");
        // Exact equality: one kill pays its honour once, and a second payment would fail here.
        lock (Realm.Servers.World.Sync)
            Assert.Equal(honourBefore + PlayerKillHandlers.FIELD_KILL_HONOR, TwoPlayers.Online(Realm, Killer).Character!.Honor);
        Assert.True(victimFeed, "the victim's own client showed no kill feed");
    }

    /// <summary>
    /// Turns "minutes:seconds" into seconds, so "1:20" gives 80. Text that is blank, has another
    /// number of parts or is not numeric gives int.MaxValue, so an unreadable timer never passes
    /// for one that has run down.
    /// </summary>
    private static int Timer(string text) =>
        text.Split(':') is [var minutes, var seconds] && int.TryParse(minutes, out int m) && int.TryParse(seconds, out int s) ? m * 60 + s : int.MaxValue;
}
