/*
 * Feeds one three-node list to a fresh ConflictInformation and reads it back by position, so nodes
 * received as 1, 2, 3 must come out as 3, 2, 1. The same object is then read past its end and
 * emptied.
 */
using Share;

namespace Ostrel.Tests.Content.Conflict;

/// <summary>The conflict list as the screens read it: pre-event conflicts first, the soonest first.</summary>
public sealed class ConflictInformationTests : EngineTest
{
    private static SC_ConflictFieldList.Node Node(int index, E_CONFLICT_EVENT_STATE state, int remain) =>
        new() { conflictIndex = index, eventState = state, remainedSeconds = remain };

    [Fact]
    public void TheListIsOrderedByStateThenByTimeLeftAndReadsZeroPastItsEnd()
    {
        var info = new ConflictInformation();
        Assert.Equal(0, info.GetCount());

        info.OnRecv(new SC_ConflictFieldList
        {
            nodes = [Node(1, E_CONFLICT_EVENT_STATE.IN_PROGRESS, 30), Node(2, E_CONFLICT_EVENT_STATE.PRE_EVENT, 600), Node(3, E_CONFLICT_EVENT_STATE.PRE_EVENT, 60)],
        });

        Assert.Equal([3, 2, 1], Enumerable.Range(0, info.GetCount()).Select(i => info.Get(i).ConflictIndex));
        // Conflict 3 came with 60 seconds, and the time left runs down from its receipt, so a
        // range is checked instead of exactly 60.
        Assert.InRange((float)info.Get(0).RemainTime, 59f, 60f);
        var past = info.Get(5);
        Assert.Equal((0, E_CONFLICT_EVENT_STATE.NONE, 0f), (past.ConflictIndex, past.State, (float)past.RemainTime));
        info.Clear();
        Assert.Equal(0, info.GetCount());
    }
}
