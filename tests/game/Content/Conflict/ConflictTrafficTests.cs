/*
 * Covers the traffic around the conflict schedule, from request to answer to badge. A loopback
 * server counts the bytes that leave, which shows whether a request was sent or held back.
 * PacketLock stays closed while an answer is outstanding, and the answer both opens it and starts
 * the ten-second wait. The badge reads the schedule in UserDataStorage and sends a request of its
 * own once the conflict it watches has begun.
 */
using Ostrel.Tests.Net;
using Share;

namespace Ostrel.Tests.Content.Conflict;

/// <summary>The schedule's requests with their ten-second throttle, and the badge that watches the next conflict's start.</summary>
public sealed class ConflictTrafficTests : TrafficFixture
{
    private static ConflictInformation Schedule => UserDataStorage.ConflictInfo.Value;

    /// <summary>
    /// Builds an answer whose conflict indices follow the argument order, starting at 1.
    /// </summary>
    private static SC_ConflictFieldList List(params (E_CONFLICT_EVENT_STATE State, int Remain)[] nodes) => new()
    {
        numOfNodes = nodes.Length,
        nodes = [.. nodes.Select((node, i) => new SC_ConflictFieldList.Node { conflictIndex = i + 1, eventState = node.State, remainedSeconds = node.Remain })],
    };

    [Fact]
    public void AnUnforcedRequestWaitsForTheAnswerAndTenSecondsPastItWhileAForcedOneGoesAtOnce()
    {
        using var server = new LoopbackGameServer(Network, Host);
        PacketFlow_Conflict.Send_CS_ConflictFieldList(false);
        Assert.True(server.ReceivedBytes(firstByteWithinMs: 10_000) > 0, "the first request reached the server");
        // No answer has arrived yet, so the lock alone holds this request back, however much time
        // passes.
        PacketFlow_Conflict.Send_CS_ConflictFieldList(false);
        Assert.Equal(0, server.ReceivedBytes());
        PacketFlow_Conflict.Send_CS_ConflictFieldList(true);
        Assert.True(server.ReceivedBytes(firstByteWithinMs: 10_000) > 0, "a forced request went out beside the unanswered one");

        var heard = new List<int>();
        UserDataStorage.ConflictInfo.AddListenerDelegate((info, _) => heard.Add(info.GetCount()), false, ParameterType.None);
        // The answer is handed straight to the receiver, so the server plays no part in it and the
        // moment of arrival is exact.
        PacketFlow_Conflict.Recv_SC_ConflictFieldList(List((E_CONFLICT_EVENT_STATE.PRE_EVENT, 600)));
        Assert.False(PacketLock<CS_ConflictFieldList>.IsLock);
        Assert.Equal([1], heard);

        // The ten seconds count from the answer, on the game clock.
        Host.RunFor(9.5);
        PacketFlow_Conflict.Send_CS_ConflictFieldList(false);
        Assert.Equal(0, server.ReceivedBytes());
        // This makes 10.1 seconds since the answer, just past the limit, where 9.5 was still short
        // of it.
        Host.RunFor(0.6);
        PacketFlow_Conflict.Send_CS_ConflictFieldList(false);
        Assert.True(server.ReceivedBytes(firstByteWithinMs: 10_000) > 0, "the request ten seconds after the answer reached the server");
    }

    /// <summary>
    /// The limit is 1800 seconds and applies to conflicts in PRE_EVENT: 600 and 1799 call
    /// attention, 3600 does not. The 100 seconds of a conflict in another state are ignored,
    /// however soon they end.
    /// </summary>
    [Theory]
    [InlineData(IndicatorState.No, E_CONFLICT_EVENT_STATE.IN_PROGRESS, 600, E_CONFLICT_EVENT_STATE.POST_PLAY_READY, 100)]
    [InlineData(IndicatorState.Attention, E_CONFLICT_EVENT_STATE.PRE_EVENT, 600, E_CONFLICT_EVENT_STATE.IN_PROGRESS, 100)]
    [InlineData(IndicatorState.No, E_CONFLICT_EVENT_STATE.PRE_EVENT, 3600, E_CONFLICT_EVENT_STATE.IN_PROGRESS, 100)]
    // Only the soonest coming conflict counts.
    [InlineData(IndicatorState.Attention, E_CONFLICT_EVENT_STATE.PRE_EVENT, 3600, E_CONFLICT_EVENT_STATE.PRE_EVENT, 1799)]
    public void TheBadgeCallsAttentionToAConflictStartingWithinHalfAnHour(IndicatorState shown,
        E_CONFLICT_EVENT_STATE firstState, int firstRemain, E_CONFLICT_EVENT_STATE secondState, int secondRemain)
    {
        var badge = new ConflictIndicatorInformation();
        Schedule.OnRecv(List((firstState, firstRemain), (secondState, secondRemain)));
        badge.CheckConflictInfo();
        Assert.Equal(shown, badge.IndicatorState);
        // Checking the badge must not send a request while the watched start still lies ahead.
        Assert.False(PacketLock<CS_ConflictFieldList>.IsLock);
    }

    [Fact]
    public void WhenTheWatchedConflictStartsTheBadgeAsksForTheNextScheduleAndKeepsItsState()
    {
        var badge = new ConflictIndicatorInformation();
        Schedule.OnRecv(List((E_CONFLICT_EVENT_STATE.PRE_EVENT, 2)));
        badge.CheckConflictInfo();
        Assert.Equal(IndicatorState.Attention, badge.IndicatorState);

        Host.RunFor(1.9);
        Assert.False(PacketLock<CS_ConflictFieldList>.IsLock);
        // The total is now 2.1 seconds, past the start at 2. The lock shows that a request went
        // out, and as no answer has come, the badge has nothing new to judge and stays at
        // Attention.
        Host.RunFor(0.2);
        Assert.True(PacketLock<CS_ConflictFieldList>.IsLock);
        Assert.Equal(IndicatorState.Attention, badge.IndicatorState);
    }
}
