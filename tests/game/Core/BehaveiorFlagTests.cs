/*
 * Pins down a lock word in which each enum member is one bit and the whole counts as locked while
 * any bit is set. The constructor subscribes a recorder, and since xUnit builds a new instance per
 * test, the flag and the recorded events start empty.
 */
namespace Ostrel.Tests.Core;

public class BehaveiorFlagTests
{
    private enum ActionLock
    {
        Camp = 2,
        Movie = 4,
        Arena = 8,
    }

    private readonly BehaveiorFlag<ActionLock> m_flag = new();
    private readonly List<(bool, uint)> m_events = [];

    public BehaveiorFlagTests() => m_flag.OnLockEvent += (locked, word) => m_events.Add((locked, word));

    [Fact]
    public void LocksAreBitsNotCounts()
    {
        m_flag.Lock(ActionLock.Camp);
        m_flag.Lock(ActionLock.Camp);
        // Locking twice gives 2 | 2 = 2, so a single unlock brings the word to 0.
        m_flag.Unlock(ActionLock.Camp);
        Assert.False(m_flag.IsLock);
        Assert.True(m_flag.IsUnlock);
    }

    [Fact]
    public void EveryLockAndUnlockRaisesTheWordAfterTheChange()
    {
        m_flag.Lock(ActionLock.Camp);
        m_flag.Lock(ActionLock.Movie);
        m_flag.Unlock(ActionLock.Camp);
        m_flag.Unlock(ActionLock.Movie);
        m_flag.Unlock(ActionLock.Arena);
        // The first item says whether anything is still locked, not which call was made: unlocking
        // Camp takes 6 to 4 and reports true. Unlocking Arena, which was not locked, still raises
        // an event.
        Assert.Equal([(true, 2u), (true, 6u), (true, 4u), (false, 0u), (false, 0u)], m_events);
    }

    [Fact]
    public void HasLockFlagIsTrueWhenAnyBitOfACombinationIsSet()
    {
        m_flag.Lock(ActionLock.Movie);
        Assert.True(m_flag.HasLockFlag(ActionLock.Camp | ActionLock.Movie));
        Assert.False(m_flag.HasLockFlag(ActionLock.Camp | ActionLock.Arena));
    }

    [Fact]
    public void ClearUnlocksWithoutAnEvent()
    {
        m_flag.Lock(ActionLock.Arena);
        // Drops the event raised by Lock, so the list shows what Clear alone does.
        m_events.Clear();
        m_flag.Clear();
        Assert.True(m_flag.IsUnlock);
        Assert.Empty(m_events);
    }

    [Fact]
    public void LockWithFalseUnlocks()
    {
        m_flag.Lock(ActionLock.Arena, true);
        m_flag.Lock(ActionLock.Arena, false);
        Assert.Equal([(true, 8u), (false, 0u)], m_events);
    }

    [Fact]
    public void AFailingSubscriberReachesTheCallerAfterTheWordIsStored()
    {
        m_flag.OnLockEvent += (_, _) => throw new InvalidOperationException();
        Assert.Throws<InvalidOperationException>(() => m_flag.Lock(ActionLock.Movie));
        Assert.True(m_flag.HasLockFlag(ActionLock.Movie));
    }
}
