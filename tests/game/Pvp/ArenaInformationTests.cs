/*
 * Checks the arena models that turn server packets into season scores, rewards, ranker lists and
 * battle buffs. Each test makes its own model and feeds it packets through the OnRecv methods, so
 * nothing is shared, but the order of packets within a test matters: score changes, reward parts
 * and ranker pages all depend on what came before.
 */
using Share;

namespace Ostrel.Tests.Pvp;

public class ArenaInformationTests
{
    private static SC_ArenaSeasonRecord Record(int rankScore, int season = 1) =>
        new() { eResult = E_RESULT.SUCCESSED, record = new ArenaCharSeasonRecord { seasonNum = season, rankScore = rankScore }, currentSeasonNum = season };

    /// <summary>
    /// Shown scores are 1000 plus the received score, never below 0. From 15 to 3 the shown score
    /// goes from 1015 to 1003, a change of -12. From 0 to -1200 the sum is -200 and shows as 0, yet
    /// the change is the full -1200, so it is taken before the limit.
    /// </summary>
    [Theory]
    // First record of a session: the whole shown score is the change.
    [InlineData(new[] { 0 }, 1000, 1000, E_ARENA_MATCH_RESULT.WIN)]
    [InlineData(new[] { 15, 15 }, 1015, 0, E_ARENA_MATCH_RESULT.DRAW)]
    [InlineData(new[] { 15, 3 }, 1003, -12, E_ARENA_MATCH_RESULT.LOSE)]
    [InlineData(new[] { 0, -1200 }, 0, -1200, E_ARENA_MATCH_RESULT.LOSE)]
    public void TheShownScoreIsRaisedByTheDefaultAndItsChangeGivesTheOutcome(int[] scores, int shown, int delta, E_ARENA_MATCH_RESULT result)
    {
        var record = new ArenaInformation.Record();
        foreach (int score in scores)
            record.OnRecv_SC_ArenaSeasonRecord(Record(score));
        Assert.Equal((shown, delta, result), (record.RankScore, record.RankScoreDelta, record.ArenaMatchResult));
    }

    [Theory]
    [InlineData(0, E_ARENA_MATCH_RESULT.DRAW)]
    [InlineData(20, E_ARENA_MATCH_RESULT.WIN)]
    [InlineData(-20, E_ARENA_MATCH_RESULT.LOSE)]
    public void AtANewSeasonTheScoreAgainstTheDefaultDecides(int newScore, E_ARENA_MATCH_RESULT result)
    {
        var record = new ArenaInformation.Record();
        // Season 1 ends at a shown 1300. In season 2 a score of 20 gives 1020, which is lower but
        // still a win, because a new season is measured against 1000.
        record.OnRecv_SC_ArenaSeasonRecord(Record(300, season: 1));
        record.OnRecv_SC_ArenaSeasonRecord(Record(newScore, season: 2));
        Assert.Equal((result, 2), (record.ArenaMatchResult, record.CurrentSeasonNum));
    }

    private static ArenaCharSeasonReward Reward(long serial, E_ARENA_REWARD_WHY why = E_ARENA_REWARD_WHY.PARTICIPATION) =>
        new() { rewardSn = serial, rewardWhy = why, league = E_ARENA_LEAGUE.ROOKIE };

    [Fact]
    public void ARewardListComesInPartsAndAPlainSuccessStartsANewOne()
    {
        var rewards = new ArenaInformation.Reward();
        rewards.OnRecv_SC_ArenaSeasonReward(new SC_ArenaSeasonReward { eResult = E_RESULT.SUCCESSED, reward = [Reward(1)] });
        // The sub packet result adds to the list that the plain success before it began.
        rewards.OnRecv_SC_ArenaSeasonReward(new SC_ArenaSeasonReward { eResult = E_RESULT.SUCCESSED_SUB_PACKET, reward = [Reward(2, E_ARENA_REWARD_WHY.LEAGUE_RANK)] });
        Assert.Equal([1L, 2L], rewards.m_rewardItems.Select(r => r.Serial));

        // Receiving marks reward 1 and keeps it in the list, so it is found only when received
        // ones are asked for. The unknown serial 99 is ignored.
        rewards.OnRecv_SC_ArenaSeasonRewardReceive(new SC_ArenaSeasonRewardReceive { receivedRewardSnArr = [1, 99] });
        Assert.Null(rewards.Get(ArenaRewardWhy.Participation, containReceived: false));
        Assert.Equal(1L, rewards.Get(ArenaRewardWhy.Participation, containReceived: true)!.Serial);

        rewards.OnRecv_SC_ArenaSeasonReward(new SC_ArenaSeasonReward { eResult = E_RESULT.SUCCESSED, reward = [Reward(3)] });
        Assert.Equal(1, rewards.Count());
    }

    [Fact]
    public void RankerPagesFillTheirRanksAndAPageOfAnotherSnapshotDropsThemAll()
    {
        var rankers = new ArenaInformation.RangeRanker();
        SC_ArenaRangeRanker Page(byte begin, byte snapshot, params int[] scores) => new()
        {
            league = E_ARENA_LEAGUE.MINOR, rangeBegin = begin, snapshotIdx = snapshot,
            ranker = [.. scores.Select(score => new ArenaCharRanker { charNick = "n" + score, rankScore = score })],
        };
        // This page fills ranks 1 and 2; the next begins at rank 2, so it overwrites 20 with 25
        // and adds rank 3. That makes three ranks, not four, and the -1500 at rank 3 shows as 0.
        rankers.OnRecv_SC_ArenaRangeRanker(Page(1, 4, 30, 20));
        rankers.OnRecv_SC_ArenaRangeRanker(Page(2, 4, 25, -1500));
        Assert.Equal(3, rankers.GetCount(ArenaLeagueType.Minor));
        Assert.Equal((2L, 1025, "n25"), (rankers.Get(ArenaLeagueType.Minor, 2)!.Rank, rankers.Get(ArenaLeagueType.Minor, 2)!.Score, rankers.Get(ArenaLeagueType.Minor, 2)!.NickName));
        Assert.Equal(0, rankers.Get(ArenaLeagueType.Minor, 3)!.Score);

        // Snapshot 5 does not match 4, so the old ranks go and the arriving page is not kept
        // either. The null index leaves no snapshot to compare with.
        rankers.OnRecv_SC_ArenaRangeRanker(Page(1, 5, 40));
        Assert.Equal((0, (int?)null), (rankers.GetCount(ArenaLeagueType.Minor), rankers.m_lastSnapshotIndex));
    }

    [Fact]
    public void TheBattleBuffsKeepTheirOrderWithoutRepeats()
    {
        var setting = new ArenaInformation.Setting();
        // The second 7 is ignored and the first keeps its place, giving 7, 3, 9 before 3 is
        // removed.
        foreach (int buff in new[] { 7, 3, 7, 9 })
            setting.AddBattleBuff(buff);
        setting.RemoveBattleBuff(3);
        Assert.Equal([7, 9], setting.BattleBuffIndices);
    }
}
