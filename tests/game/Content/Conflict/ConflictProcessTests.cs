/*
 * Exercises ConflictProcess without the manager. Get picks the process class for a conflict type,
 * and that process owns a pool of states keyed by event state. UpdateState takes a state, the
 * seconds left and the winner, and moves CurrentState to the matching pool entry or to the shared
 * State.None.
 */
using Share;

namespace Ostrel.Tests.Content.Conflict;

/// <summary>The conflict process on its own: its class per type, its pool of states and how a notice moves it.</summary>
public sealed class ConflictProcessTests : EngineTest
{
    [Theory]
    [InlineData(E_FIELD_CONFLICT.AREA_CONQUEST, typeof(ConflictProcess_AreaConquest))]
    [InlineData(E_FIELD_CONFLICT.DEATH_MATCH, typeof(ConflictProcess_DeathMatchConquest))]
    [InlineData(E_FIELD_CONFLICT.BASE_CONQUEST, typeof(ConflictProcess_BaseConquest))]
    [InlineData(E_FIELD_CONFLICT.BASE_CONQUEST2, typeof(ConflictProcess_BaseConquest2))]
    public void EachTypeHasItsProcessWithFiveStatesOfItsOwn(E_FIELD_CONFLICT type, Type processClass)
    {
        var process = ConflictProcess.Get(type);

        Assert.IsType(processClass, process);
        Assert.Equal(type, process.ConflictType);
        Assert.Equal([E_CONFLICT_EVENT_STATE.PRE_EVENT, E_CONFLICT_EVENT_STATE.IN_PROGRESS, E_CONFLICT_EVENT_STATE.END_EVENT,
            E_CONFLICT_EVENT_STATE.POST_PLAY_READY, E_CONFLICT_EVENT_STATE.POST_PLAY_TIME], process.StatePool.Keys);
        // The state classes are nested in their process class, so DeclaringType shows that a
        // process did not borrow the states of another type.
        Assert.All(process.StatePool, pair => Assert.Equal((pair.Key, processClass), (pair.Value.StateType, pair.Value.GetType().DeclaringType)));
        Assert.Same(ConflictProcess.State.None, process.GetState(E_CONFLICT_EVENT_STATE.NONE));
    }

    [Theory]
    [InlineData(E_FIELD_CONFLICT.NONE)]
    [InlineData((E_FIELD_CONFLICT)7)]
    public void ATypeWithoutAProcessGivesTheSharedNone(E_FIELD_CONFLICT type)
    {
        Assert.Same(ConflictProcess.None, ConflictProcess.Get(type));
        Assert.Empty(ConflictProcess.None.StatePool);
    }

    [Fact]
    public void ARepeatedStateKeepsItsObjectAndTheWinnerComesBeforeTheChange()
    {
        var process = ConflictProcess.Get(E_FIELD_CONFLICT.BASE_CONQUEST);
        process.Init();
        process.UpdateState(E_CONFLICT_EVENT_STATE.IN_PROGRESS, 100, E_REALM.NONE);
        var running = process.CurrentState;

        // The state is the same as before, so the state object is kept, yet the winner and the end
        // time are still taken over. The -5 is not clamped, and the remaining time reads below
        // zero.
        process.UpdateState(E_CONFLICT_EVENT_STATE.IN_PROGRESS, -5, E_REALM.ALLIANCE);

        Assert.Same(running, process.CurrentState);
        Assert.Equal(E_REALM.ALLIANCE, process.WinRealm);
        Assert.True(process.RemainSeconds < 0);
        // The value 9 has no entry in the pool, so the lookup falls back to the shared None and
        // gives no null.
        process.UpdateState((E_CONFLICT_EVENT_STATE)9, 0, E_REALM.NONE);
        Assert.Same(ConflictProcess.State.None, process.CurrentState);
    }
}
