/*
 * Calls the arena's send and receive handlers directly and checks the locks, the stored data and
 * the message box. PacketLock is held per packet type from the send until the answer, so a second
 * request of that type is dropped in between. Tests that must prove what really went out listen
 * with a LoopbackGameServer, while the others hand an answer straight to the Recv method. A match
 * result is treated differently: without a connection it is kept for the reconnection.
 */
using Ostrel.Tests.Net;
using Share;

namespace Ostrel.Tests.Pvp;

/// <summary>The arena's answers and the requests that must not go out twice.</summary>
public sealed class ArenaTrafficTests : TrafficFixture
{
    private static ArenaInformation Arena => UserDataStorage.ArenaInfo;

    /// <summary>
    /// Replaces the shared reward list with serials 1 to count, none of them marked as received.
    /// </summary>
    private static void HoldRewards(int count)
    {
        var items = Arena.RewardInfo.Value.m_rewardItems;
        items.Clear();
        for (int i = 1; i <= count; i++)
            items.Add(new ArenaInformation.RewardItem { Serial = i, Why = ArenaRewardWhy.Participation });
    }

    [Fact]
    public void ASecondClaimWhileTheFirstIsUnansweredSendsNothing()
    {
        HoldRewards(14);
        var heard = new List<string>();
        PacketFlow_Arena.Send_CS_ArenaSeasonRewardReceive(1, ArenaRewardWhy.Participation, serials => heard.Add("first " + serials.Length));
        // The dropped request loses its callback as well: when the answer comes, only the first
        // one is told.
        PacketFlow_Arena.Send_CS_ArenaSeasonRewardReceive(1, ArenaRewardWhy.Participation, serials => heard.Add("second " + serials.Length));
        Assert.True(PacketLock<CS_ArenaSeasonRewardReceive>.IsLock);

        PacketFlow_Arena.Recv_SC_ArenaSeasonRewardReceive(new SC_ArenaSeasonRewardReceive
            { eResult = E_RESULT.SUCCESSED, receivedRewardSnArr = [.. Enumerable.Range(1, 10).Select(i => (long)i)] });
        Assert.Equal(["first 10"], heard);
        Assert.False(PacketLock<CS_ArenaSeasonRewardReceive>.IsLock);
        // The answer marks serials 1 to 10 as received, so 14 - 10 = 4 are left to claim.
        Assert.Equal(4, Arena.RewardInfo.Value.GetAll(ArenaRewardWhy.Participation, false).Count());
    }

    [Fact]
    public void ASecondMatchStartWhileTheFirstIsUnansweredSendsNothing()
    {
        using var server = new LoopbackGameServer(Network, Host);
        PacketFlow_Arena.Send_CS_ArenaMatchStart(1);
        // The first packet has to be read off before the second send; otherwise its bytes would
        // count against the zero expected below.
        Assert.True(server.ReceivedBytes(firstByteWithinMs: 10_000) > 0, "the first start reached the server");
        Host.StepFrames(1);
        PacketFlow_Arena.Send_CS_ArenaMatchStart(1);
        Assert.Equal(0, server.ReceivedBytes());
        Assert.True(PacketLock<CS_ArenaMatchStart>.IsLock);

        // A refusal frees the lock just as a success does. If it did not, one failed search would
        // block every later start.
        PacketFlow_Arena.Recv_SC_ArenaMatchStart(new SC_ArenaMatchStart { eResult = E_RESULT.FAILED_ARENA_REDIS_MATCH_CHAR_COUNT });
        Assert.False(PacketLock<CS_ArenaMatchStart>.IsLock);
        PacketFlow_Arena.Send_CS_ArenaMatchStart(1);
        Assert.True(server.ReceivedBytes(firstByteWithinMs: 10_000) > 0, "the start after the answer reached the server");
    }

    [Fact]
    public void AResultReportedWhileDisconnectedWaitsAndOnlyTheLaterOneGoesOutOnceAfterTheReconnection()
    {
        // No server is listening yet. There is room for one waiting result, so WIN replaces LOSE.
        PacketFlow_Arena.Send_CS_ArenaMatchResult(E_ARENA_MATCH_RESULT.LOSE);
        PacketFlow_Arena.Send_CS_ArenaMatchResult(E_ARENA_MATCH_RESULT.WIN);
        Assert.Equal(E_ARENA_MATCH_RESULT.WIN, PacketFlow_Arena.m_CS_ArenaMatchResult?.matchResult);

        using var server = new LoopbackGameServer(Network, Host);
        Handler.OnReconnectSuccess_GameServer();
        Assert.True(server.ReceivedBytes(firstByteWithinMs: 10_000) > 0, "the kept result reached the server");
        Assert.Null(PacketFlow_Arena.m_CS_ArenaMatchResult);

        // The kept result was cleared when it was sent, so another reconnection has nothing to
        // report.
        Handler.OnReconnectSuccess_GameServer();
        Assert.Equal(0, server.ReceivedBytes());
    }

    /// <summary>
    /// Two failures have a sentence of their own; the third has none and shows the name of its
    /// code.
    /// </summary>
    [Theory]
    [InlineData(E_RESULT.FAILED_ARENA_REDIS_MATCH_CHAR_COUNT, "대전 상대가 없습니다.\n다시 시도해주십시오.")]
    [InlineData(E_RESULT.FAILED_ARENA_NOT_FOUND_MATCH_CHAR, "결투 대상을 찾지 못했습니다.\n다시 시도해주십시오.")]
    [InlineData(E_RESULT.FAILED_ARENA_STATE, "FAILED_ARENA_STATE")]
    public void ARefusedAnswerShowsTheArenaErrorBoxAndChangesNothing(E_RESULT result, string text)
    {
        int before = Arena.RecordInfo.Value.RankScore;
        // The refused answer carries a score of 500, which must not reach the stored record.
        PacketFlow_Arena.Recv_SC_ArenaSeasonRecord(new SC_ArenaSeasonRecord { eResult = result, record = new ArenaCharSeasonRecord { rankScore = 500 } });
        Assert.Equal(("알림", text), ShownBox);
        Assert.Equal(before, Arena.RecordInfo.Value.RankScore);
    }

    [Fact]
    public void AcceptedAnswersNotifyTheirPart()
    {
        int heard = 0;
        Arena.RankInfo.AddListenerDelegate((_, _) => heard++, false, ParameterType.None);
        // SUCCESSED_NO_DIRTY also counts as accepted: the rank is stored, its listener runs once
        // and no box appears.
        PacketFlow_Arena.Recv_SC_ArenaSeasonRank(new SC_ArenaSeasonRank
            { eResult = E_RESULT.SUCCESSED_NO_DIRTY, rank = new ArenaCharSeasonRank { league = E_ARENA_LEAGUE.MAJOR, rankNumOfLeague = 3 } });
        Assert.Equal((1, ArenaLeagueType.Major, 3), (heard, Arena.RankInfo.Value.LeagueType, Arena.RankInfo.Value.RankingOfLeague));
        Assert.Null(ShownBox);
    }
}
