/*
 * Exercises the per-request lock on the engine's clock, which RunFor moves forward. The lock is
 * static state kept apart by its type argument, so the tests use marker classes that no two of
 * them share, and none has to reset what another left.
 */
namespace Ostrel.Tests.Net;

public class RequestLockTests : EngineTest
{
    private sealed class RequestA;

    private sealed class RequestB;

    private sealed class RequestC;

    private sealed class RequestD;

    [Fact]
    public void ASecondRequestWithinFiveSecondsIsHeldAndOneAfterThemGoesOut()
    {
        Assert.False(PacketLock<RequestA>.IsLock);
        PacketLock<RequestA>.Lock();
        Host.RunFor(4.9);
        Assert.True(PacketLock<RequestA>.IsLock);
        Host.RunFor(0.2);
        Assert.False(PacketLock<RequestA>.IsLock);
    }

    [Fact]
    public void LocksOfDifferentRequestsAreIndependent()
    {
        PacketLock<RequestB>.Lock();
        Assert.False(PacketLock<RequestC>.IsLock);
        PacketLock<RequestC>.Unlock();
        Assert.True(PacketLock<RequestB>.IsLock);
        PacketLock<RequestB>.Unlock();
        Assert.False(PacketLock<RequestB>.IsLock);
    }

    [Fact]
    public void LockingAgainKeepsTheFirstTimeStamp()
    {
        PacketLock<RequestD>.Lock();
        Host.RunFor(3);
        // By the check below, 5.1 seconds have passed since the first lock but only 2.1 since this
        // one. Had it restarted the time, the lock would still hold.
        PacketLock<RequestD>.Lock(true, false);
        Host.RunFor(2.1);
        Assert.False(PacketLock<RequestD>.IsLock);
        PacketLock<RequestD>.Lock(true, false);
        Assert.True(PacketLock<RequestD>.IsLock);
        PacketLock<RequestD>.Lock(false, false);
        Assert.False(PacketLock<RequestD>.IsLock);
    }
}
