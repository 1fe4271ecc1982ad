/*
 * Lets 16 threads raise the shared traffic counter at once and checks that no change is lost: 16
 * times 20000 must move it by at least 320000.
 */
using QarnLib;

namespace Net.Tests.Sessions;

public sealed class NetTrafficTests
{
    [Fact]
    public void EveryChangeOfEveryThreadMovesTheCountOnWhateverProcessorItRanOn()
    {
        const int threads = 16;
        const int each = 20_000;
        long before = NetTraffic.Changes;
        var workers = Enumerable.Range(0, threads).Select(_ => new Thread(() =>
        {
            for (int i = 0; i < each; i++)
            {
                NetTraffic.Changed();
                // Yielding every 1000 steps invites the scheduler to switch threads, and perhaps
                // processors, in mid-run.
                if (i % 1000 == 0)
                    Thread.Yield();
            }
        })).ToList();
        workers.ForEach(w => w.Start());
        workers.ForEach(w => w.Join());
        // Other tests may move it meanwhile, never back.
        Assert.InRange(NetTraffic.Changes - before, threads * (long)each, long.MaxValue);
    }
}
