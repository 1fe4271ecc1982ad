using System.Globalization;
using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Field;
using Share;

namespace Ostrel.Scenarios.Arena;

/// <summary>
/// The arena's standings settled while the player looks at its league: the league reward button lights, the
/// ranking list starts again from the new snapshot, and the claim shows the place and share the reward was earned
/// with, pays it at once as its box says and puts the light out.
/// </summary>
public sealed class ArenaSettlementScenarios : RealmScenario
{
    private const string RewardDot = "UI_ArenaScore.m_LeagueRankRewardIndicator";
    private const string RewardBox = "UI_NMessageBox_ItemReward";
    private const string RankList = "UI_ArenaRankingListPage.m_rankView";

    /// <summary>The other players' scores in the first league; the challenger's comes fourth of six.</summary>
    private static readonly int[] s_rivalScores = [90, 80, 70, 20, 10];

    private const int ChallengerScore = 50;

    /// <summary>The first league's line for the last 70 % of its players, in coins.</summary>
    private const long ShareCoins = 2000;

    private static ArenaHandlers.Standing Played(int rankScore) =>
        new() { Record = new ArenaCharSeasonRecord { seasonNum = 1, rankScore = rankScore, win = 2, lose = 1, participationCount = 3 } };

    [Fact]
    public void ASettlementLightsTheLeagueRewardAndItsClaimPaysWhatTheBoxSays()
    {
        var book = Realm.Servers.World.Shared<ArenaHandlers.Book>().ByCharNo;
        for (int i = 0; i < s_rivalScores.Length; i++)
        {
            var stored = Realm.Servers.SeedCharacter(Realm.Servers.SeedAccount($"rookie{i + 1}"), E_REALM.EMPIRE,
                new CharacterRow { CharIndex = 1000002, Nick = $"수련생{i + 1}", Level = 30 });
            lock (Realm.Servers.World.Sync)
                book[stored.CharNo] = Played(s_rivalScores[i]);
        }
        CharacterRow? challenger = null;
        using var player = ArenaEntrance.Enter(Realm, new CharacterRow { CharIndex = 1000110, Nick = "도전자", Level = 30 }, window: true,
            seeded: row =>
            {
                challenger = row;
                book[row.CharNo] = Played(ChallengerScore);
            }, frameTime: FieldEntrance.WindowFrameTime);
        var before = player.Until(screen => screen.Text(RankList).Contains("6위", StringComparison.Ordinal), timeout: 15, expectation: "the league's six places");
        Assert.False(before.Shows(RewardDot), "a league reward is due before any settlement");

        lock (Realm.Servers.World.Sync)
            Assert.Equal(s_rivalScores.Length + 1, Realm.Servers.Game[0].Actor!.Feature<ArenaHandlers>().Settle());
        player.Until(screen => screen.Shows(RewardDot) && !screen.Shows(ArenaEntrance.ScreenLock), timeout: 10, expectation: "the league reward's red dot");
        Assert.False(player.Screen.Shows("UI_ArenaScore.m_ParticipationRewardIndicator"), "a participation reward is due after three matches");
        // The page's cover fades out a moment after the entry's first page came.
        player.Wait(1);
        ScenarioPictures.Capture(player, "arena-league-reward-due.png");

        // The list asks for its next places at its bottom; the answer comes from the new snapshot, so it starts again.
        bool refreshed = false;
        for (int turn = 0; turn < 20 && !refreshed; turn++)
        {
            player.Wheel(RankList, -8);
            player.Wait(0.3);
            refreshed = player.Screen.Text("UI_SystemMessage").Contains(ArenaInformation.RangeRanker.REFRESHED_MESSAGE, StringComparison.Ordinal);
        }
        Assert.True(refreshed, "the ranking's refresh message never showed");
        ScenarioPictures.Capture(player, "arena-ranking-refreshed.png");
        player.Until(screen => screen.Text(RankList).Contains("6위", StringComparison.Ordinal) && !screen.Shows(ArenaEntrance.ScreenLock),
            timeout: 15, expectation: "the league's places again");

        long coins = Coins(challenger!);
        player.Click("LeagueReward");
        var box = player.Until(screen => screen.Shows(RewardBox) && !screen.Shows(RewardDot), timeout: 10, expectation: "the league reward's box, the dot gone");
        string percent = (4f / 6 * 100).ToString(".00", CultureInfo.InvariantCulture);
        Assert.Contains($"루키 리그에서 4위 ({percent}%) 를 기록하여 다음의 보상을 지급합니다.", ArenaEntrance.Plain(box.Text(RewardBox)), StringComparison.Ordinal);
        ScenarioPictures.Capture(player, "arena-league-reward-claimed.png");

        // As the box says, the reward is paid at once: the coins of the first league's share line, and no mail.
        player.Until(_ => Coins(challenger!) == coins + ShareCoins, timeout: 5, expectation: "the share line's coins paid");
        lock (Realm.Servers.World.Sync)
        {
            var reward = Assert.Single(book[challenger!.CharNo].Rewards);
            Assert.Equal((E_ARENA_REWARD_WHY.LEAGUE_RANK, 4, 6, E_ARENA_REWARD_STATUS.RECEIVED),
                (reward.rewardWhy, reward.rankNumOfLeague, reward.totalRankerCountOfLeague, reward.rewardStatus));
            Assert.DoesNotContain(challenger.Mails, m => m.Message == MailRules.ARENA_PARTICIPATION_MESSAGE);
        }
        player.Until(screen => !screen.Shows(RewardBox), timeout: 10, expectation: "the reward's box closed by itself");
        Assert.False(player.Screen.Shows(RewardDot), "the league reward's dot came back");
    }

    private long Coins(CharacterRow character)
    {
        lock (Realm.Servers.World.Sync)
            return character.Coin;
    }
}
