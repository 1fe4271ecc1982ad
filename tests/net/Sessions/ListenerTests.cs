/*
 * Tests the accepting side with real loopback connections, and the send queue of a session under
 * holds, gathering and many threads. Every test gets its own listener on a system-chosen port,
 * with one actor that keeps the accepted sessions. Connect adds a client and returns once its
 * passport has arrived; messages then flow both ways, but the server's side is seen only after its
 * actor has been pumped. Dispose closes the clients and the accepted sessions before it stops the
 * listener.
 */
using System.Net;
using System.Net.Sockets;
using QarnLib;

namespace Net.Tests.Sessions;

public sealed class ListenerTests : IDisposable
{
    private readonly AcceptingActor _server = new();
    private readonly Listener<TestServerSession> _listener = new();
    private readonly List<ClientEnd> _clients = [];

    public ListenerTests()
    {
        LogCapture.EnsureInstalled();
        // Port 0 avoids clashes between tests running in parallel; clients take the real port from
        // _listener.Port.
        Assert.True(_listener.Start("127.0.0.1", 0, _server, new PacketReceiver()));
    }

    private sealed record ClientEnd(Connector Connector, RecordingActor Actor)
    {
        public Session Session => Connector.Session!;
    }

    /// <summary>
    /// The client is listed before the wait, so Dispose closes it even when the passport never
    /// comes. On return the server's actor may not have heard of the session yet.
    /// </summary>
    private ClientEnd Connect()
    {
        var client = new ClientEnd(new Connector(), new RecordingActor());
        Assert.True(client.Connector.Start("127.0.0.1", _listener.Port, new Session(), client.Actor, new PacketReceiver(), null));
        _clients.Add(client);
        client.Actor.PumpUntil(() => client.Actor.Notices.Contains("connect PassportSuccess reconnecting=False"));
        return client;
    }

    public void Dispose()
    {
        foreach (var client in _clients)
            client.Session.Close();
        foreach (var session in _server.Accepted)
            session.Close();
        _listener.Stop();
    }

    [Fact]
    public void EachClientGetsAPassportFirstAndTheActorHearsOfEachInOrder()
    {
        var first = Connect();
        var second = Connect();
        // The listener hands the session to its actor after sending the passport, so the client can hear first.
        _server.PumpUntil(() => _server.Accepted.Count >= 2);
        Assert.Equal(2, _server.Accepted.Count);
        Assert.All(_server.Accepted, s => Assert.Equal(SessionConnType.Connection, s.SessionConnType));
        Assert.IsType<NewXorEncryption>(first.Session.Cipher);
        Assert.Equal(["connect Success reconnecting=False", "connect PassportSuccess reconnecting=False"], second.Actor.Notices);

        Assert.True(second.Session.Send(new SequencePacket { Sender = 2, Number = 20 }));
        _server.PumpUntil(() => _server.Messages<SequencePacket>().Any());
        // Connect waits for each client in turn, so the last accepted session is the second
        // client's.
        var back = _server.Accepted.Last();
        Assert.True(back.Send(new SequencePacket { Sender = 9, Number = 90 }));
        second.Actor.PumpUntil(() => second.Actor.Messages<SequencePacket>().Any());
        Assert.Equal(90, second.Actor.Messages<SequencePacket>().Single().Number);
    }

    [Fact]
    public void AClientThatDropsAtOnceDoesNotStopTheNextOne()
    {
        using (var dropped = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp))
        {
            dropped.Connect(IPAddress.Loopback, _listener.Port);
            // Linger of zero seconds makes the dispose reset the connection instead of closing it
            // gracefully.
            dropped.LingerState = new LingerOption(true, 0);
        }
        Connect();
        Connect();
        _server.PumpUntil(() => _server.Accepted.Count >= 2);
        // Whether the dropped client is still accepted depends on timing, so two or three sessions
        // are both right.
        Assert.InRange(_server.Accepted.Count, 2, 3);
    }

    [Fact]
    public void APortInUseFailsTheStartWhichCanThenBeTriedAgain()
    {
        var again = new Listener<TestServerSession>();
        // The port is held by the fixture's listener, so the bind fails.
        Assert.False(again.Start("127.0.0.1", _listener.Port, _server, new PacketReceiver()));
        Assert.True(LogCapture.HasStart($"Listener::Bind() 127.0.0.1 : {_listener.Port} Exception."));
        Assert.True(LogCapture.Has($"Listener::Start() 127.0.0.1 : {_listener.Port} Bind Failed."));
        // The same object starts after its failure, so a failed bind must leave nothing behind
        // that blocks a retry.
        Assert.True(again.Start("", 0, _server, new PacketReceiver()));
        // A listener that is already running refuses a second start, and the log names the socket
        // creation instead of the bind.
        Assert.False(again.Start("", 0, _server, new PacketReceiver()));
        Assert.True(LogCapture.Has("Listener::Start() CreateSocket Failed."));
        again.Stop();
    }

    private sealed class CipherlessSession : Session;

    /// <summary>
    /// An orderly end and a reset both count. Received bytes give false, as does running into the
    /// caller's receive timeout, so a passport sent before the close would fail the test.
    /// </summary>
    private static bool EndsAtOnce(Socket socket)
    {
        try
        {
            return socket.Receive(new byte[64]) == 0;
        }
        catch (SocketException e)
        {
            return e.SocketErrorCode == SocketError.ConnectionReset;
        }
    }

    [Fact]
    public void AConnectionThatCannotBeTakenOnIsClosedAndAcceptingGoesOn()
    {
        var listener = new Listener<CipherlessSession>();
        Assert.True(listener.Start("127.0.0.1", 0, _server, new PacketReceiver()));
        try
        {
            // The second round shows that the listener went on accepting after the first failure.
            for (int i = 0; i < 2; i++)
            {
                using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { ReceiveTimeout = 5000 };
                socket.Connect(IPAddress.Loopback, listener.Port);
                Assert.True(EndsAtOnce(socket));
            }
            // The logged port is the 0 passed to Start, not the port the system chose.
            Assert.True(LogCapture.HasStart($"Listener::CallbackAccept() 127.0.0.1 : 0 Accept Exception."));
            Thread.Sleep(50);
            _server.Update();
            // The actor is shared with the fixture's listener, which has no clients here, so
            // anything seen would come from a refused connection.
            Assert.Empty(_server.Seen);
        }
        finally
        {
            listener.Stop();
        }
    }

    [Fact]
    public void MessagesSentWhileSendsAreHeldWaitAndLeaveInOrderWhenTheLastHoldEnds()
    {
        var client = Connect();
        client.Session.GathersFrames = true;
        // Holds nest. After two of them the first release must leave all five messages queued, and
        // only the second lets them go.
        client.Session.HoldSends();
        client.Session.HoldSends();
        for (int i = 0; i < 5; i++)
            Assert.True(client.Session.Send(new SequencePacket { Sender = 3, Number = i }));
        client.Session.ReleaseSends();
        Assert.Equal(5, client.Session.SendQueueCount);
        client.Session.ReleaseSends();
        _server.PumpUntil(() => _server.Messages<SequencePacket>().Count() == 5);
        Assert.Equal([0, 1, 2, 3, 4], _server.Messages<SequencePacket>().Select(m => m.Number));
    }

    [Fact]
    public void AMessageWrittenOnceReachesEverySessionItIsSentToThroughEachOnesCipherAmongOtherMessages()
    {
        var clients = new[] { Connect(), Connect() };
        var written = WrittenPacket.Of(new SequencePacket { Sender = 9, Number = 7 });
        Assert.IsType<WrittenPacket>(written);
        for (int c = 0; c < clients.Length; c++)
        {
            var session = clients[c].Session;
            // The first send of each goes out alone, the rest gather behind it once the hold ends.
            session.GathersFrames = true;
            Assert.True(session.Send(written));
            session.HoldSends();
            for (int i = 0; i < 3; i++)
            {
                Assert.True(session.Send(new SequencePacket { Sender = c, Number = i }));
                Assert.True(session.Send(written));
            }
            session.ReleaseSends();
        }
        // Each client sends the shared message once alone and three times among its own three,
        // which makes 7, so 14 for both. Of these 8 are the shared one, told apart by Sender 9
        // because the clients use 0 and 1.
        _server.PumpUntil(() => _server.Messages<SequencePacket>().Count() == 14);
        var seen = _server.Messages<SequencePacket>().ToList();
        Assert.Equal(8, seen.Count(m => m is { Sender: 9, Number: 7 }));
        // The two connections may interleave freely, so order is checked for each sender
        // separately.
        for (int c = 0; c < clients.Length; c++)
            Assert.Equal([0, 1, 2], seen.Where(m => m.Sender == c).Select(m => m.Number));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void HundredThousandMessagesFromEightThreadsAllArriveEachThreadsInOrder(bool gathers)
    {
        // 8 threads times 12500 messages make the hundred thousand.
        const int threads = 8;
        const int each = 12500;
        var client = Connect();
        client.Session.GathersFrames = gathers;
        var next = new int[threads];
        int total = 0;
        // Registered before any message travels: the I/O thread reads the registry without a lock.
        _server.RegisterPacketReceiver<SequencePacket>(SequencePacket.ID, packet =>
        {
            // next holds the number expected from each thread. A lost, repeated or reordered
            // message fails here, while mixing between threads is allowed.
            Assert.Equal(next[packet.Sender], packet.Number);
            next[packet.Sender]++;
            total++;
        });
        var senders = Enumerable.Range(0, threads).Select(t => new Thread(() =>
        {
            for (int i = 0; i < each; i++)
                Assert.True(client.Session.Send(new SequencePacket { Sender = t, Number = i }));
        })).ToList();
        senders.ForEach(s => s.Start());
        // The deadline turns a lost message into a failed count instead of an endless loop.
        var until = DateTime.UtcNow.AddSeconds(60);
        while (total < threads * each && DateTime.UtcNow < until)
        {
            _server.Update();
            Thread.Sleep(1);
        }
        senders.ForEach(s => s.Join());
        Assert.Equal(threads * each, total);
        Assert.All(next, n => Assert.Equal(each, n));
        // The actor hears of every frame that went, however many went in one send (the last completion may come
        // a moment after the peer has read it).
        var heard = DateTime.UtcNow.AddSeconds(10);
        while (client.Actor.Sent.Count(id => id == SequencePacket.ID) < threads * each && DateTime.UtcNow < heard)
            Thread.Sleep(1);
        Assert.Equal(threads * each, client.Actor.Sent.Count(id => id == SequencePacket.ID));
        // Nothing may stay queued once every frame has been reported as sent.
        Assert.Equal(0, client.Session.SendQueueCount);
    }
}
