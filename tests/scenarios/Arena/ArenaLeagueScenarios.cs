using System.Globalization;
using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Field;
using Share;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.Arena;

/// <summary>
/// A season in the first league among more than a hundred other players: five consecutive matches, the timer red
/// in each match's last seconds, the participation reward that the fifth match earns claimed once into the mailbox,
/// the league bar with the player's place, and the league's ranking list scrolled to its last place, 100.
/// </summary>
public sealed class ArenaLeagueScenarios : RealmScenario
{
    private const string Challenger = "도전자";

    /// <summary>Matches a day's arena tickets pay for, and the first participation reward line of every league.</summary>
    private const int Matches = 5;

    /// <summary>More saved characters of other accounts in the first league than the list shows.</summary>
    private const int Rivals = 105;

    /// <summary>The coins the first participation line pays, by mail.</summary>
    private const long ParticipationCoins = 1000;

    private const string RewardCount = "UI_ArenaSetting.m_txtRewardCount";
    private const string RankList = "UI_ArenaRankingListPage.m_rankView";

    /// <summary>
    /// Seconds of a frame while a match is fought: it ends in a fall or when its clock runs out, whatever its frames,
    /// and the clock's last seconds still read one by one. The screens before and after a match stay at the window's
    /// frame time: waited for in frames of this, the match's ready screen came and went unseen.
    /// </summary>
    private const double FightFrameTime = 0.25;

    private static readonly uint[] s_rivalClasses = [1000002, 1000004];

    /// <summary>Other accounts' characters with a season behind them, all scoring below the second league's floor.</summary>
    private void SeedRivals()
    {
        for (int i = 1; i <= Rivals; i++)
        {
            var stored = Realm.Servers.SeedCharacter(Realm.Servers.SeedAccount($"rookie{i}"), E_REALM.EMPIRE,
                new CharacterRow { CharIndex = s_rivalClasses[i % s_rivalClasses.Length], Nick = $"수련생{i:000}", Level = 30 });
            lock (Realm.Servers.World.Sync)
                Realm.Servers.World.Shared<ArenaHandlers.Book>().ByCharNo[stored.CharNo] = new ArenaHandlers.Standing
                {
                    Record = new ArenaCharSeasonRecord { rankScore = i % 96, win = 3, lose = 2, participationCount = 5 },
                };
        }
    }

    [Fact]
    public void FiveMatchesEarnTheParticipationRewardOnceAndTheLeagueListsItsHundredBest()
    {
        SeedRivals();
        CharacterRow? challenger = null;
        using var player = ArenaEntrance.Enter(Realm, new CharacterRow { CharIndex = 1000110, Nick = Challenger, Level = 30 }, window: true,
            seeded: row =>
            {
                challenger = row;
                TicketRules.Counter(row, E_TICKET_TYPE.ARENA).Count = Matches;
            }, frameTime: FieldEntrance.WindowFrameTime);

        player.Click("GoToSetting");
        player.Until(screen => screen.Text(RewardCount) == $"참여 횟수 (0/{Matches})" && screen.Shows("UI_ArenaSetting.m_rewardBtnInactive"),
            timeout: 30, expectation: "the preparation page with no match played");
        PlayTheSeries(player, challenger!);

        var due = player.Until(screen => screen.Text(RewardCount) == $"참여 횟수 ({Matches}/{Matches})"
            && screen.Shows("UI_ArenaSetting.m_rewardBtnActive") && screen.Shows("UI_ArenaScore.m_ParticipationRewardIndicator")
            && !screen.Shows(ArenaEntrance.ScreenLock), timeout: 15, expectation: "the participation reward due after five matches");
        Assert.False(due.Shows("UI_ArenaSetting.m_rewardBtnInactive"), "the claim button keeps its disabled look");
        ScenarioPictures.Capture(player, "arena-participation-due.png");
        long coins = Coins(challenger!);

        // A hasty double press claims once: the second lands while the first is unanswered.
        player.DoubleClick("UI_ArenaSetting.m_rewardBtn");
        player.Until(screen => screen.Shows("UI_NMessageBox_ItemReward"), timeout: 10, expectation: "the participation reward's box");
        player.Until(screen => screen.Text(RewardCount) == $"참여 횟수 (0/{Matches})" && screen.Shows("UI_ArenaSetting.m_rewardBtnInactive")
            && !screen.Shows("UI_ArenaScore.m_ParticipationRewardIndicator"), timeout: 10, expectation: "the reward taken off the count");
        ScenarioPictures.Capture(player, "arena-participation-claimed.png");
        player.Wait(2);
        // As the box says, the reward waits in the mailbox, once: the purse is not paid until the mail is taken.
        Assert.Equal(coins, Coins(challenger!));
        lock (Realm.Servers.World.Sync)
        {
            var rewards = Realm.Servers.World.Shared<ArenaHandlers.Book>().ByCharNo[challenger!.CharNo].Rewards;
            var reward = Assert.Single(rewards);
            Assert.Equal(E_ARENA_REWARD_STATUS.RECEIVED, reward.rewardStatus);
            var mail = Assert.Single(challenger.Mails, m => m.Message == MailRules.ARENA_PARTICIPATION_MESSAGE);
            Assert.Equal(((int)E_REWARD_TYPE.COIN, (uint)ParticipationCoins), (mail.RewardType, mail.RewardAmount));
        }

        player.Until(screen => !screen.Shows("UI_NMessageBox_ItemReward"), timeout: 15, expectation: "the reward's box closed by itself");
        // A series that ended by itself leaves the arena's step at none, so the previous button leaves the arena
        // page; the player comes back to it through the battle menu.
        player.Click("UI_GameSystemTopBar.m_btnPrevious");
        var back = player.Until(screen => (screen.Shows(BattleMenuTile.Of("Arena")) || screen.Text(RankList).Contains("1위", StringComparison.Ordinal))
            && !screen.Shows(ArenaEntrance.ScreenLock), timeout: 30, expectation: "the battle menu or the league's ranking list, uncovered");
        if (!back.Text(RankList).Contains("1위", StringComparison.Ordinal))
            player.Click(BattleMenuTile.Face("Arena"));
        player.Until(screen => screen.Text(RankList).Contains("1위", StringComparison.Ordinal) && !screen.Shows(ArenaEntrance.ScreenLock),
            timeout: 30, expectation: "the league's ranking list again");
        CheckTheLeagueBar(player.Screen, challenger!);

        ScrollToTheLastPlace(player);
        ScenarioPictures.Capture(player, "arena-ranking-100.png");
    }

    /// <summary>
    /// Consecutive matches until the tickets run out, the timer pictured red in a match's last seconds. The
    /// challenger plays in frames of a slow device, as the window draws every one of them, and fights in frames of
    /// <see cref="FightFrameTime"/>.
    /// </summary>
    private void PlayTheSeries(Player player, CharacterRow challenger)
    {
        player.Click("ToggleAuto");
        player.Until(screen => screen.HasText("연속대전해제"), timeout: 5, expectation: "the stop button");
        // A match that ends in a fall never reaches its last seconds: the first that goes the distance is pictured.
        bool pictured = false;
        for (int match = 1; match <= Matches; match++)
        {
            player.Until(screen => screen.Shows("UI_ArenaReady.m_enemyData"), timeout: 60, expectation: $"match {match}, asked for by itself");
            player.Until(screen => screen.Shows("UI_PlayArenaStatus.m_timer") && ArenaEntrance.Seconds(screen.Text("UI_PlayArenaStatus.m_timer")) > 11,
                timeout: 20, expectation: $"match {match}'s clock running");
            if (!pictured)
            {
                var late = player.Until(screen => screen.Shows("UI_BattleArena_Result") || ArenaEntrance.IsRed(ArenaEntrance.TimerColor(screen)),
                    timeout: 100, expectation: $"match {match}'s timer red or its end", frameTime: FightFrameTime);
                if (!late.Shows("UI_BattleArena_Result"))
                {
                    Assert.InRange(ArenaEntrance.Seconds(late.Text("UI_PlayArenaStatus.m_timer")), 9, 10);
                    ScenarioPictures.Capture(player, "arena-timer-red.png");
                    pictured = true;
                }
            }
            player.Until(screen => screen.Shows("UI_BattleArena_Result"), timeout: 100, expectation: $"match {match}'s result",
                frameTime: FightFrameTime);
            player.Until(screen => screen.Shows("UI_ArenaSetting.m_rightContents"), timeout: 60, expectation: $"the lobby's preparation page after match {match}");
        }
        player.Until(screen => screen.HasText("연속대전") && !screen.HasText("연속대전해제"), timeout: 30,
            expectation: "consecutive matches off with the last ticket spent");
        lock (Realm.Servers.World.Sync)
            Assert.Equal(Matches, Realm.Servers.World.Shared<ArenaHandlers.Book>().ByCharNo[challenger.CharNo].Record.participationCount);
    }

    /// <summary>The first league's bar: stay and promotion bands, this league and the next by name, and the player's place among all its players.</summary>
    private void CheckTheLeagueBar(Screen screen, CharacterRow challenger)
    {
        Assert.True(screen.Shows("UI_ArenaScore.m_imgLeagueLevel"), "the league's emblem is hidden");
        Assert.Equal("유지", screen.Text("UI_ArenaScore.m_leaguePromotionText[0]"));
        Assert.False(screen.Shows("UI_ArenaScore.m_leaguePromotionText[1]"), "a first league shows a stay band of its own");
        Assert.Equal("승급", screen.Text("UI_ArenaScore.m_leaguePromotionText[2]"));
        Assert.False(screen.Shows("UI_ArenaScore.m_leagueNameText[0]"), "a first league names one below it");
        Assert.Equal(nameof(ArenaLeagueType.Rookie), screen.Text("UI_ArenaScore.m_leagueNameText[1]"));
        Assert.Equal(nameof(ArenaLeagueType.Minor), screen.Text("UI_ArenaScore.m_leagueNameText[2]"));
        Assert.False(screen.Shows("UI_ArenaScore.m_leagueGauges[0]"), "a first league shows a relegation band");
        Assert.True(screen.Shows("UI_ArenaScore.m_leagueGauges[1]") && screen.Shows("UI_ArenaScore.m_leagueGauges[2]"), "the league's bands are hidden");

        int place;
        lock (Realm.Servers.World.Sync)
        {
            var ordered = Realm.Servers.World.Shared<ArenaHandlers.Book>().ByCharNo
                .OrderByDescending(e => e.Value.Record.rankScore).ThenBy(e => e.Key).Select(e => e.Key).ToList();
            place = ordered.IndexOf(challenger.CharNo) + 1;
        }
        float percent = (float)place / (Rivals + 1) * 100f;
        Assert.Equal(string.Format(CultureInfo.InvariantCulture, "{0}({1:0.##}%)위", place, percent), screen.Text("UI_ArenaScore.m_textRanking"));
    }

    /// <summary>Wheels down the list to its end: place 100 comes into view, and no place after it ever does.</summary>
    private static void ScrollToTheLastPlace(Player player)
    {
        var seen = new SortedSet<int>();
        for (int turn = 0; turn < 60 && !seen.Contains(100); turn++)
        {
            player.Wheel(RankList, -8);
            player.Wait(0.3);
            Assert.False(player.Screen.Shows(ArenaEntrance.ScreenLock), "scrolling to the end asked for more places");
            foreach (var line in player.Screen.Text(RankList).Split('\n'))
                if (line.EndsWith('위') && int.TryParse(line[..^1], NumberStyles.None, CultureInfo.InvariantCulture, out int place))
                    seen.Add(place);
        }
        Assert.True(seen.Contains(100) && seen.Max == 100, "the places shown: " + string.Join(", ", seen));
        player.Wheel(RankList, -20);
        player.Wait(1);
        var end = player.Screen;
        Assert.Contains("100위", end.Text(RankList).Split('\n'));
        Assert.DoesNotContain("101위", end.Text(RankList).Split('\n'));
    }

    private long Coins(CharacterRow character)
    {
        lock (Realm.Servers.World.Sync)
            return character.Coin;
    }
}
