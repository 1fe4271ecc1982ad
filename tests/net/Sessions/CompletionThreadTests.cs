/*
 * Runs a client against a raw peer with the library's own completion thread switched on, and
 * follows one connection from connect to shutdown. An actor notes which thread each receive ran on
 * while the test pumps notices and messages. The switch is static state, so it is saved, set and
 * restored around the test, and the collection keeps other tests from running beside it.
 */
using QarnLib;

namespace Net.Tests.Sessions;

/// <summary>
/// A copy of the library that can unload keeps its connections' completions off the shared pool: they run on one
/// thread of the library's own, in order, and that thread ends once the traffic has stopped.
/// </summary>
[Collection(nameof(CompletionThreadTests))]
[CollectionDefinition(nameof(CompletionThreadTests), DisableParallelization = true)]
public sealed class CompletionThreadTests : IDisposable
{
    /// <summary>
    /// The field initializer runs before the constructor body, so it holds the setting from before
    /// the test.
    /// </summary>
    private readonly bool m_ownThread = Completions.OwnThread;

    public CompletionThreadTests()
    {
        LogCapture.EnsureInstalled();
        Completions.OwnThread = true;
    }

    public void Dispose() => Completions.OwnThread = m_ownThread;

    [Fact]
    public void ConnectsReceivesAndSendsCompleteOnTheLibrarysThreadWhichEndsOnceTheTrafficStops()
    {
        using var peer = new RawPeer();
        var actor = new ThreadNotingActor();
        var connector = new Connector();
        Assert.True(connector.Start("127.0.0.1", peer.Port, new Session(), actor, new PacketReceiver(), null));
        peer.Accept();
        actor.PumpUntil(() => actor.Notices.Contains("connect Success reconnecting=False"));
        peer.Write(peer.Passport(new XorEncryption()));
        actor.PumpUntil(() => actor.Notices.Contains("connect PassportSuccess reconnecting=False"));
        // Read after the passport exchange, so that only bytes counted from here on are compared
        // with the 50 messages.
        long allocated = NetTraffic.CompletionBytes;
        for (int i = 0; i < 50; i++)
            peer.Write(peer.Frame(new SequencePacket { Number = i }));
        actor.PumpUntil(() => actor.Messages<SequencePacket>().Count() == 50);
        // The messages are read on that thread, and what they take is counted there.
        Assert.True(NetTraffic.CompletionBytes - allocated >= 50 * 24, $"{NetTraffic.CompletionBytes - allocated} bytes counted for 50 messages read");
        Assert.Equal(Enumerable.Range(0, 50), actor.Messages<SequencePacket>().Select(m => m.Number));
        var session = connector.Session!;
        for (int i = 0; i < 50; i++)
            Assert.True(session.Send(new SequencePacket { Number = i }));
        // A true result from Send does not mean the frame has gone, so the test waits until the
        // actor has heard of all 50.
        actor.PumpUntil(() => actor.Sent.Count == 50);

        var threads = actor.Threads.ToArray();
        Assert.NotEmpty(threads);
        Assert.All(threads, t => Assert.False(t.IsThreadPoolThread, $"a receive ran on the pool ({t.Name})"));
        Assert.Single(threads.Distinct());
        Assert.Equal("socket completions", threads[0].Name);

        session.Close();
        // The thread ends some time after the close, so the test polls for up to ten seconds
        // before it asserts.
        var until = DateTime.UtcNow.AddSeconds(10);
        while (Completions.Runner is not null && DateTime.UtcNow < until)
            Thread.Sleep(10);
        Assert.Null(Completions.Runner);
        Assert.False(threads[0].IsAlive, "the completions' thread outlived the traffic");
    }

    private sealed class ThreadNotingActor : RecordingActor
    {
        public System.Collections.Concurrent.ConcurrentQueue<Thread> Threads { get; } = new();

        /// <summary>
        /// Called on the thread that completes the receive, while the test thread reads the queue
        /// later, hence a concurrent queue.
        /// </summary>
        public override void OnRecv(Session session, int transferred) => Threads.Enqueue(Thread.CurrentThread);
    }
}
