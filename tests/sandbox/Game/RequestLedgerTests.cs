using Microsoft.Extensions.Time.Testing;
using Ostrel.Sandbox.Game;
using Share;

namespace Ostrel.Sandbox.Tests.Game;

/// <summary>A server whose answers a test has come late: each after the delay, in the order the requests came.</summary>
public sealed class RequestLedgerTests
{
    [Fact]
    public void DelayedRequestsAreAnsweredOnlyOnceTheirDelayHasPassedAndInArrivalOrder()
    {
        var clock = new FakeTimeProvider();
        var sync = new object();
        var ledger = new RequestLedger();
        var answered = new List<string>();
        ledger.Delay(TimeSpan.FromMilliseconds(300), clock, sync);
        lock (sync)
        {
            ledger.Take(CSID.CS_ShopBuyProduct, () => answered.Add("buy"), () => answered.Add("cut"));
            clock.Advance(TimeSpan.FromMilliseconds(100));
            ledger.Take(CSID.CS_JoinField, () => answered.Add("join"), () => answered.Add("cut"));
        }
        clock.Advance(TimeSpan.FromMilliseconds(199));
        Assert.Empty(answered);
        clock.Advance(TimeSpan.FromMilliseconds(1));
        Assert.Equal(["buy"], answered);

        // Delays off again: a request that comes while one still waits is answered after it, not before.
        ledger.Delay(TimeSpan.Zero, clock, sync);
        lock (sync)
            ledger.Take(CSID.CS_MailList, () => answered.Add("mail"), () => answered.Add("cut"));
        Assert.Equal(["buy"], answered);
        clock.Advance(TimeSpan.FromMilliseconds(100));
        Assert.Equal(["buy", "join", "mail"], answered);
        lock (sync)
            ledger.Take(CSID.CS_MailList, () => answered.Add("again"), () => answered.Add("cut"));
        Assert.Equal("again", answered[^1]);
        Assert.Equal(1, ledger.Seen(CSID.CS_JoinField));
    }
}
