using Ostrel.DataTypes;
using Ostrel.Tests.Data;
using Ostrel.Tests.Net;
using Share;

namespace Ostrel.Tests.Pvp;

/// <summary>The ranking tables, the cached boards and standings, the reward claim and the reward badge.</summary>
[Collection(TableCollection.Name)]
public sealed class RankTrafficTests : TrafficFixture, IDisposable
{
    private readonly TableFolder m_tables = new();

    public RankTrafficTests()
    {
        TableHelper.WriteBinary(new List<RankData>
        {
            new() { RankIndex = E_RANK_INDEX.SUM_ATK_DEF, RankName = "전투력", AdjustDayOfWeek = 7 },
            new() { RankIndex = E_RANK_INDEX.WEEKLY_HONOR, RankName = "주간 명예", AdjustDayOfWeek = 0 },
        });
        TableHelper.WriteBinary(new List<RankRewardData>
        {
            new() { RankRewardIndex = 1, RankIndex = E_RANK_INDEX.SUM_ATK_DEF, RankRewardRange = "1/1", RankRewardType = RankRewardData.RankRewardTypes.Value },
            new() { RankRewardIndex = 2, RankIndex = E_RANK_INDEX.SUM_ATK_DEF, RankRewardRange = "4/10", RankRewardType = RankRewardData.RankRewardTypes.Ratio },
        });
        RankDataTable.instance.LoadPool();
        RankRewardDataTable.instance.LoadPool();
        IndicatorManager.Place();
        Host.StepFrames(1);
        UserDataStorage.RankInfo.Board.Value = new RankInformation.RankBoardInfo();
        UserDataStorage.RankInfo.Detail.Value = new RankInformation.RankDetailInfo();
        Select(11);
    }

    void IDisposable.Dispose()
    {
        m_tables.Dispose();
        Dispose();
    }

    private static RankInformation Rank => UserDataStorage.RankInfo;

    private static void Select(long charNo) =>
        UserDataStorage.AccountInfo.Value = new AccountInformation { SelectedCharacter = new CharacterInfo { CharacterNumber = charNo } };

    private static void Standing(E_RANK_INDEX board, uint rank, bool reward) => PacketFlow_Rank.Recv_SC_RankInfo(new SC_RankInfo
    {
        rank_index = board,
        info = new RankInfo { rankScore = new RankScore { rank = rank, score = 500 }, highRankScore = -1, lowRankScore = 400, canRewardReceive = reward },
    });

    [Fact]
    public void TheTablesDeriveTheBoardsPeriodAndTheRewardsRange()
    {
        Assert.Equal(RankData.Types.Daily, RankDataTable.instance.Get(E_RANK_INDEX.SUM_ATK_DEF)!.RankType);
        Assert.Equal(RankData.Types.Weekly, RankDataTable.instance.Get(E_RANK_INDEX.WEEKLY_HONOR)!.RankType);
        var ratio = RankRewardDataTable.instance.GetByRewardIndex(2)!;
        Assert.Equal((4, 10), (ratio.RankRewardRangeBegin, ratio.RankRewardRangeEnd));
        Assert.Equal([1, 2], RankRewardDataTable.instance.GetByRankIndex(E_RANK_INDEX.SUM_ATK_DEF).Select(r => r.RankRewardIndex));
    }

    [Fact]
    public void ARangeWithoutBothNumbersFailsTheLoad()
    {
        TableHelper.WriteBinary(new List<RankRewardData> { new() { RankRewardIndex = 3, RankRewardRange = "7" } });
        Assert.ThrowsAny<Exception>(() => RankRewardDataTable.instance.LoadPool());
    }

    [Fact]
    public void TheLaterBoardOfTwoReplacesTheFirst()
    {
        PacketFlow_Rank.Recv_SC_RankBoard(new SC_RankBoard { rank_index = E_RANK_INDEX.SUM_ATK_DEF, scoreArr = [new RankScoreAdditional { rank = 1, score = 9, userNick = "첫" }] });
        PacketFlow_Rank.Recv_SC_RankBoard(new SC_RankBoard { rank_index = E_RANK_INDEX.SUM_ATK_DEF, scoreArr = [new RankScoreAdditional { rank = 1, score = 7, userNick = "둘" }] });
        Assert.Equal(["둘"], Rank.Board.Value.Get(E_RANK_INDEX.SUM_ATK_DEF)!.Scores.Select(s => s.NickName));
    }

    [Fact]
    public void OneCharactersStandingIsNotShownForTheNext()
    {
        Standing(E_RANK_INDEX.SUM_ATK_DEF, 3, reward: true);
        Assert.Equal(3u, Rank.Detail.Value.Get(E_RANK_INDEX.SUM_ATK_DEF)!.RankScore.Rank);

        Select(12);
        Assert.Null(Rank.Detail.Value.Get(E_RANK_INDEX.SUM_ATK_DEF));
        Standing(E_RANK_INDEX.SUM_ATK_DEF, 8, reward: false);
        Assert.Equal(8u, Rank.Detail.Value.Get(E_RANK_INDEX.SUM_ATK_DEF)!.RankScore.Rank);
    }

    [Fact]
    public void AClaimedRewardLeavesTheStandingWithoutOne()
    {
        Standing(E_RANK_INDEX.SUM_ATK_DEF, 1, reward: true);
        PacketFlow_Rank.Send_CS_RankReward(E_RANK_INDEX.SUM_ATK_DEF);
        Assert.True(PacketLock<CS_RankReward>.IsLock);

        PacketFlow_Rank.Recv_SC_RankReward(new SC_RankReward { eResult = E_RESULT.SUCCESSED, rankRewardIndex = 1, rewards = new RewardToInvenResult() });
        Assert.False(PacketLock<CS_RankReward>.IsLock);
        Assert.False(Rank.Detail.Value.Get(E_RANK_INDEX.SUM_ATK_DEF)!.CanReceiveReward);
    }

    [Fact]
    public void ARefusedClaimNamesItsResultAndKeepsTheReward()
    {
        Standing(E_RANK_INDEX.SUM_ATK_DEF, 1, reward: true);
        PacketFlow_Rank.Recv_SC_RankReward(new SC_RankReward { eResult = E_RESULT.FAILED_RANK_REWARD_ALREADY_RECV, rankRewardIndex = 1 });
        Assert.Equal(("알람", "FAILED_RANK_REWARD_ALREADY_RECV"), ShownBox);
        Assert.True(Rank.Detail.Value.Get(E_RANK_INDEX.SUM_ATK_DEF)!.CanReceiveReward);
    }

    [Fact]
    public void TheBadgeLightsForOfferedBoardsOnly()
    {
        var badge = IndicatorManager.RankIndicatorInformation!;
        PacketFlow_Rank.Recv_SC_RankRewardNotify(new SC_RankRewardNotify { rankIndexs = [E_RANK_INDEX.ACHIEVE_COMPLETE_COUNT] });
        Assert.Equal(IndicatorState.No, badge.IndicatorState);

        PacketFlow_Rank.Recv_SC_RankRewardNotify(new SC_RankRewardNotify { rankIndexs = [E_RANK_INDEX.ACHIEVE_COMPLETE_COUNT, E_RANK_INDEX.WEEKLY_HONOR] });
        Assert.Equal(IndicatorState.Attention, badge.IndicatorState);
        Assert.True(badge.HasReward(RankData.Types.Weekly));
        Assert.False(badge.HasReward(RankData.Types.Daily));

        badge.RemoveReward(E_RANK_INDEX.WEEKLY_HONOR);
        Assert.Equal(IndicatorState.No, badge.IndicatorState);
    }
}
