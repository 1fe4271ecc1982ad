/*
 * Runs a WireServer against real loopback sockets and checks the exact frames that reach the
 * client and the order they come in. The constructor starts one shared-setup server for each test,
 * and tests that need their own clock, log or handler build a second one. RawClient shows frames
 * as bytes, so expectations are hex strings or a number read after the four-byte header. The
 * server works on other threads, so tests wait by polling against a real-time deadline and check
 * state only after that.
 */
using Microsoft.Extensions.Time.Testing;
using Ostrel.Sandbox.Net;
using QarnLib;

namespace Ostrel.Sandbox.Tests.Net;

public sealed class WireServerTests : IDisposable
{
    /// <summary>
    /// The 40 ms period is short enough for pings to show up within a test. Tests that read exact
    /// frames either keep the client silent, which keeps pings away, or pass one hour instead.
    /// </summary>
    private readonly WireServer _server = new(new SandboxActor(new NetHost(_ => { })), TimeSpan.FromMilliseconds(40));

    public WireServerTests() => Assert.True(_server.Start());

    public void Dispose() => _server.Dispose();

    private static string Hex(byte[] bytes) => Convert.ToHexString(bytes);

    private Session AcceptedSession() => AcceptedSession(_server);

    /// <summary>
    /// The connection is accepted on another thread, so the session may be listed after the client
    /// has already connected. Polls for up to five seconds. Assert.Single then fails on no session
    /// and also on two, so a caller may have only one client connected.
    /// </summary>
    private static Session AcceptedSession(WireServer server)
    {
        var until = DateTime.UtcNow.AddSeconds(5);
        while (server.Actor.Sessions.Count == 0 && DateTime.UtcNow < until)
            Thread.Sleep(1);
        return Assert.Single(server.Actor.Sessions);
    }

    [Fact]
    public void ThePassportComesInTheClearAndThenNothingUntilTheClientSpeaks()
    {
        using var client = new RawClient(_server.Port);
        var passport = client.ReadPassport();
        Assert.Equal("25000900", Hex(passport[..4]));
        Assert.Equal(2, passport[4]);
        // 300 ms covers seven periods of 40 ms, so a ping sent to a silent client would already be
        // waiting here.
        Thread.Sleep(300);
        Assert.Equal(0, client.Available);

        client.Write(new PacketPong());
        var seen = new HashSet<string>();
        // The order of pings and the answer to the pong is not fixed. The set drops repeats, and
        // the sorted comparison asks only that both kinds, and no third, came within four frames.
        for (int i = 0; i < 4; i++)
            seen.Add(Hex(client.ReadFrame()));
        Assert.Equal(["04000000", "04000200"], seen.Order());
    }

    [Fact]
    public void AClockThatJumpsADayQueuesNoFloodOfPingsAndKeepsTheClient()
    {
        var clock = new FakeTimeProvider();
        var year = TimeSpan.FromDays(365);
        // The limits are a year long so that the one-day jump cannot trip any of them and end the
        // session for another reason.
        using var server = new WireServer(new SandboxActor(new NetHost(_ => { }), clock), null,
            new ConnectionLimits { PassportAnswer = year, Login = year, HalfFrame = year });
        Assert.True(server.Start());
        using var client = new RawClient(server.Port);
        client.ReadPassport();
        client.Write(new PacketPong());
        // Reading this answer first proves that the server has handled the client's first packet
        // before the clock moves.
        Assert.Equal("04000200", Hex(client.ReadFrame()));

        clock.Advance(TimeSpan.FromDays(1));
        client.Write(new PacketPong());
        int pings = 0;
        // The answer to the second pong marks the end of the count, and whatever arrives before it
        // counts as a ping. A server that caught up on every missed period of the day would send
        // far more than one.
        for (var frame = Hex(client.ReadFrame()); frame != "04000200"; frame = Hex(client.ReadFrame()))
            pings++;
        Assert.Equal(1, pings);
        Assert.Single(server.Actor.Sessions);
    }

    [Fact]
    public void PingsKeepTheClientsWatchdogFedThroughPongAcknowledgements()
    {
        var actor = new PongCounter();
        var connector = new Connector();
        Assert.True(connector.Start("127.0.0.1", _server.Port, new Session(), actor, new PacketReceiver(), null));
        var until = DateTime.UtcNow.AddSeconds(10);
        bool spoke = false;
        while (actor.Acks < 3 && DateTime.UtcNow < until)
        {
            actor.Update();
            // The server does not ping until the client has spoken, so without this packet Acks
            // would stay at zero. Taking the result of Send means a refused send is tried again on
            // the next pass.
            if (!spoke && actor.Passported)
                spoke = connector.Session!.Send(new NumberPacket());
            Thread.Sleep(2);
        }
        Assert.True(actor.Acks >= 3, $"{actor.Acks} acknowledgements");
        connector.Session!.Close();
    }

    [Fact]
    public void AClientsCloseIsAnsweredByClosingWithoutAnEcho()
    {
        using var client = new RawClient(_server.Port);
        client.ReadPassport();
        // Makes sure the session was listed at all, so that the empty list at the end shows a
        // removal.
        AcceptedSession();
        client.Write(new Qarn_CloseNetwork());
        // Once the client has spoken it is pinged, and a ping may leave before the server's loop takes the close.
        Assert.All(client.FramesUntilEnd(), frame => Assert.Equal("04000000", frame));
        // The client can see the connection end before the session leaves the list, so the removal
        // gets its own wait.
        var until = DateTime.UtcNow.AddSeconds(5);
        while (_server.Actor.Sessions.Count > 0 && DateTime.UtcNow < until)
            Thread.Sleep(1);
        Assert.Empty(_server.Actor.Sessions);
    }

    [Fact]
    public void WhatIsQueuedGoesOutBeforeTheClose()
    {
        using var client = new RawClient(_server.Port);
        client.ReadPassport();
        var session = AcceptedSession();
        // All 500 numbers are sent before the client reads one, so Disconnect follows while the
        // client has yet to take any.
        for (int i = 0; i < 500; i++)
            session.Send(new NumberPacket { Number = i });
        SandboxActor.Disconnect(session);
        for (int i = 0; i < 500; i++)
        {
            var frame = client.ReadFrame();
            Assert.Equal(i, BitConverter.ToInt32(frame, 4));
        }
        // The close frame must come after number 499, and nothing may follow it.
        Assert.Equal("04000A00", Hex(client.ReadFrame()));
        Assert.True(client.EndsWithoutAWord());
    }

    [Fact]
    public void AMessageThatCannotBeWrittenDoesNotHoldUpTheClose()
    {
        // The grace that cuts a stuck session off runs on a clock that never moves here: the end can only follow the
        // close itself.
        using var server = new WireServer(new SandboxActor(new NetHost(_ => { }), new FakeTimeProvider()), TimeSpan.FromHours(1));
        Assert.True(server.Start());
        using var client = new RawClient(server.Port);
        client.ReadPassport();
        var session = AcceptedSession(server);
        session.Send(new NumberPacket { Number = 1 });
        // This packet leaves no frame behind: the client reads number 1 and then the close frame
        // directly.
        session.Send(new UnwritablePacket());
        SandboxActor.Disconnect(session);
        Assert.Equal(1, BitConverter.ToInt32(client.ReadFrame(), 4));
        Assert.Equal("04000A00", Hex(client.ReadFrame()));
        Assert.True(client.EndsWithoutAWord());
    }

    [Fact]
    public void AListenerStoppedAtShutdownWritesAnOrdinaryLineAndNoError()
    {
        var errors = new List<string>();
        var ordinary = new List<string>();
        // The lines can come from other threads. Each list serves as its own lock, and Count and
        // Snapshot take the same one.
        var host = new SandboxNetHost(TimeProvider.System, line => { lock (errors) errors.Add(line); }, line => { lock (ordinary) ordinary.Add(line); });
        var server = new WireServer(new SandboxActor(host), TimeSpan.FromHours(1));
        Assert.True(server.Start());
        // Disposed by hand, because the awaited line is written as a result of the stop and may
        // come after Dispose returns.
        server.Dispose();
        var until = DateTime.UtcNow.AddSeconds(5);
        while (DateTime.UtcNow < until && Count(ordinary) == 0)
            Thread.Sleep(5);
        Assert.Contains("Listener::CallbackAccept() Socket null. Accept Exit.", Snapshot(ordinary));
        Assert.Empty(Snapshot(errors));

        static int Count(List<string> lines) { lock (lines) return lines.Count; }
        static List<string> Snapshot(List<string> lines) { lock (lines) return [.. lines]; }
    }

    [Fact]
    public void TheLoopGoesOnWhenAHandlerFailsAndTheLogCannotTakeTheLine()
    {
        var host = new SandboxNetHost(TimeProvider.System, _ => throw new IOException("Too many open files"));
        // Whoever writes to the log, the library's threads or the server's own, loses the line and goes on.
        host.LogError("a line the log cannot take");
        host.Log("an ordinary one");
        var actor = new SandboxActor(host);
        actor.RegisterPacketReceiver<NumberPacket>(NumberPacket.ID, (session, packet) =>
        {
            // Number 0 throws inside the handler, and reporting that meets a log that throws too.
            // Other numbers are sent back, so the replies to 1 and 2 on the same connection show
            // that both loop and session survived.
            var number = ((NumberPacket)packet).Number;
            if (number == 0)
                throw new InvalidOperationException("one session's fault");
            session.Send(new NumberPacket { Number = number });
        });
        using var server = new WireServer(actor, TimeSpan.FromHours(1));
        Assert.True(server.Start());
        using var client = new RawClient(server.Port);
        client.ReadPassport();
        client.Write(new NumberPacket { Number = 0 });
        client.Write(new NumberPacket { Number = 1 });
        Assert.Equal(1, BitConverter.ToInt32(client.ReadFrame(), 4));
        client.Write(new NumberPacket { Number = 2 });
        Assert.Equal(2, BitConverter.ToInt32(client.ReadFrame(), 4));
    }

    /// <summary>
    /// Uses NumberPacket's ID but hands the serializer a null array, which is what makes the body
    /// impossible to write.
    /// </summary>
    private sealed class UnwritablePacket : Packet
    {
        private int[] _values = null!;

        public UnwritablePacket()
            : base(NumberPacket.ID)
        {
        }

        public override void SerializeBody(Serializer se) => se.SerializeVector(ref _values);
    }

    private sealed class PongCounter : SessionActor
    {
        public PongCounter()
            : base(new NetHost(_ => { }))
        {
        }

        public int Acks { get; private set; }

        public bool Passported { get; private set; }

        /// <summary>
        /// The |= keeps the flag true once the passport succeeded, whatever result a later call
        /// brings.
        /// </summary>
        public override void OnConnect(Session session, SessionResult eResult) => Passported |= eResult == SessionResult.PassportSuccess;

        public override void OnPongAck(Session session, double latency) => Acks++;
    }
}
