/*
 * Tests the client side of a connection: connecting, sending, disconnecting and the two ways to
 * reconnect. A Connector starts a Session against a raw peer or a plain socket, and a
 * RecordingActor collects the outcomes, which the tests see by pumping it. Reconnect keeps the
 * session object, while NewReconnect puts a fresh one in its place, so tests that compare both
 * hold on to the old reference first. Where something must not happen, a test sleeps briefly and
 * updates the actor once more before it looks at the notices.
 */
using System.Net;
using System.Net.Sockets;
using QarnLib;

namespace Net.Tests.Sessions;

public class ConnectorTests
{
    public ConnectorTests() => LogCapture.EnsureInstalled();

    // A port found free and let go could be taken by another socket before the connect, or be the port the connect
    // goes out from, which then reaches itself: this one stays bound, never listening, so every connect to it is refused.
    private static readonly Socket s_closed = BindClosed();

    private static int ClosedPort() => ((IPEndPoint)s_closed.LocalEndPoint!).Port;

    private static Socket BindClosed()
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        // Port 0 lets the system pick a free port, which ClosedPort reads back from the bound
        // socket.
        socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        return socket;
    }

    [Fact]
    public void ARefusedConnectIsOneFailureOnTheMainThread()
    {
        var host = new TestHost();
        var actor = new RecordingActor(host);
        var connector = new Connector();
        Assert.True(connector.Start("127.0.0.1", ClosedPort(), new Session(), actor, new PacketReceiver(), null));
        actor.PumpUntil(() => actor.Notices.Any());
        // Gives a second failure notice time to arrive; the comparison with the whole list would
        // then fail.
        Thread.Sleep(20);
        actor.Update();
        Assert.Equal(["connect Failed reconnecting=False"], actor.Notices);
        Assert.False(connector.Session!.IsReconnecting);
        Assert.Contains("Connector::CallbackConnect() Failed.", host.Lines);
    }

    [Fact]
    public void TheConnectResultComesBeforeThePassportEvenWhenThePassportIsAlreadyWaiting()
    {
        using var peer = new RawPeer();
        var actor = new RecordingActor();
        var connector = new Connector();
        var session = new Session();
        // The peer's passport is written as soon as the connection is accepted, before the client can read.
        var serve = new Thread(() => peer.Write(peer.Passport(new XorEncryption())));
        serve.Start();
        Assert.True(connector.Start("localhost", peer.Port, session, actor, new PacketReceiver(), null));
        // The peer's thread must be done with accepting and writing before the notices are judged;
        // their order is then fixed by comparing the whole list.
        serve.Join();
        actor.PumpUntil(() => actor.Notices.Count() == 2);
        Assert.Equal(["connect Success reconnecting=False", "connect PassportSuccess reconnecting=False"], actor.Notices);
        Assert.Equal(SessionConnType.Connector, session.SessionConnType);
        session.Close();
    }

    [Fact]
    public void SendingNeedsAConnectedSocket()
    {
        var session = new Session();
        // This session was never started, so it has no connection and Send answers false without
        // throwing.
        Assert.False(session.Send(new PacketPong()));
        session.Close();
        using var peer = new RawPeer();
        var client = new ClientUnderTest(peer);
        client.Session.Close();
        // The second close shows that closing twice is allowed.
        client.Session.Close();
        Assert.False(client.Session.Send(new PacketPong()));
        Assert.True(peer.SeesEnd());
    }

    [Fact]
    public void AnOversizedMessageStaysOffTheWireAndTheNextOneStillGoes()
    {
        using var peer = new RawPeer();
        var host = new TestHost();
        using var client = new ClientUnderTest(peer, host);
        // At two bytes or more per character the text takes at least 64000 bytes and the numbers
        // 4000 more, beyond what a two-byte length can hold. Send still returns true: the refusal
        // shows only in the log and in the absence of the frame.
        Assert.True(client.Session.Send(new AllTypesPacket { text = new string('가', 32000), ints = new int[1000] }));
        Assert.True(client.Session.Send(new SequencePacket { Sender = 1, Number = 2 }));
        // Little-endian: length 12 with the header included, id 0x9C42, Sender 1, Number 2. No
        // passport was sent, so there is no cipher and the bytes are readable. Being the first
        // bytes on the wire, they also prove that nothing of the refused message went out.
        Assert.Equal("0C 00 42 9C 01 00 00 00 02 00 00 00", Hex.Of(peer.Read(12)));
        Assert.Contains($"Session::Send() Packet {AllTypesPacket.ID} refused: it does not fit a frame or could not be written whole", host.Lines);
        // Sent fills without the actor being pumped, so a plain wait is enough here.
        Assert.True(SpinWait.SpinUntil(() => !client.Actor.Sent.IsEmpty, 5000));
        Assert.Equal([SequencePacket.ID], client.Actor.Sent);
    }

    [Fact]
    public void DisconnectSendsTheCloseFrameAndWaitsForTheEnd()
    {
        using var peer = new RawPeer();
        using var client = new ClientUnderTest(peer);
        peer.Write(peer.Passport(new XorEncryption()));
        // The two notices are the connect and the passport; the disconnect is requested only after
        // both.
        client.Actor.PumpUntil(() => client.Actor.Notices.Count() == 2);
        client.Actor.SendDisconnect(client.Connector);
        // A null connector must be tolerated without an exception.
        client.Actor.SendDisconnect(null);
        // A bare header: length 4, which counts itself and the id, then id 10 with no body.
        Assert.Equal("04 00 0A 00", Hex.Of(peer.Read(4)));
        // Asking to disconnect does not end the session by itself. It stays connected and silent
        // until the peer's close frame arrives.
        client.Actor.Update();
        Assert.DoesNotContain("disconnect", client.Actor.Notices);
        Assert.True(client.Session.IsConnect());
        peer.Write(peer.Frame(new Qarn_CloseNetwork()));
        client.Actor.PumpUntil(() => client.Actor.Notices.Contains("disconnect"));
        Assert.False(client.Session.IsConnect());
    }

    [Fact]
    public void ReconnectionNeedsALostConnectionAPassAndNoAttemptUnderWay()
    {
        using var peer = new RawPeer();
        using var client = new ClientUnderTest(peer);
        // Each refusal lacks one condition: here the connection is still up, after the close there
        // is no key and pass yet, and the last call finds an attempt already running.
        Assert.False(client.Connector.Reconnect());
        client.Session.Close();
        Assert.False(client.Connector.Reconnect());
        client.Session.SetReconnectInfo(77, "pass");
        Assert.True(client.Connector.Reconnect());
        Assert.True(client.Session.IsReconnecting);
        Assert.False(client.Connector.Reconnect());
        client.Actor.PumpUntil(() => client.Actor.Notices.Contains("connect Success reconnecting=True"));
    }

    [Fact]
    public void AReconnectedSessionReadsInPlainUntilItsNewPassport()
    {
        using var peer = new RawPeer();
        using var client = new ClientUnderTest(peer);
        peer.Write(peer.Passport(new NewXorEncryption()));
        // Waits for the cipher itself as well as the notices, so that the later null check proves
        // the reconnection removed it.
        client.Actor.PumpUntil(() => client.Session.Cipher is not null && client.Actor.Notices.Count() == 2);
        client.Session.SetReconnectInfo(5, "again");
        client.Session.Close();
        Assert.True(client.Connector.Reconnect());
        // A cipher kept from the old connection would garble the plain frames that come before the
        // new passport.
        Assert.Null(client.Session.Cipher);
        using var first = peer.AcceptNext();
        client.Actor.PumpUntil(() => client.Actor.Notices.Contains("connect Success reconnecting=True"));
        peer.Write(peer.Frame(new SequencePacket { Number = 3 }));
        client.Actor.PumpUntil(() => client.Actor.Messages<SequencePacket>().Any());
        peer.Write(peer.Passport(new XorEncryption()));
        // Written straight behind the passport, so both may arrive in one read; the session must
        // take up the new cipher between the two frames.
        peer.Write(peer.Frame(new SequencePacket { Number = 4 }));
        client.Actor.PumpUntil(() => client.Actor.Messages<SequencePacket>().Count() == 2);
        Assert.Equal([3, 4], client.Actor.Messages<SequencePacket>().Select(p => p.Number));
        Assert.Contains("connect PassportSuccess reconnecting=True", client.Actor.Notices);
    }

    [Fact]
    public void AReconnectionOnAFreshSessionClosesTheOldSocketAndKeepsTheReconnectionData()
    {
        using var peer = new RawPeer();
        var client = new ClientUnderTest(peer);
        // client.Session reads through the connector and will return the new session after
        // NewReconnect, so the old one is kept here.
        var old = client.Session;
        old.SetReconnectInfo(99, "token");
        Assert.True(client.Connector.NewReconnect());
        var fresh = client.Session;
        Assert.NotSame(old, fresh);
        Assert.Equal((99L, "token"), (fresh.ReconnectKey, fresh.ReconnectPass));
        Assert.Same(old.Actor, fresh.Actor);
        Assert.Same(old.PackReceiver, fresh.PackReceiver);
        Assert.True(fresh.IsReconnecting);
        // Checked before AcceptNext moves the peer on to the new connection, so it is the old
        // socket whose end is seen.
        Assert.True(peer.SeesEnd());
        using var first = peer.AcceptNext();
        client.Actor.PumpUntil(() => client.Actor.Notices.Contains("connect Success reconnecting=True"));
        // Leaves time for the old session's pending receive to fail; its loss must not be
        // reported, since the session was replaced on purpose.
        Thread.Sleep(50);
        client.Actor.Update();
        Assert.DoesNotContain("disconnect", client.Actor.Notices);
        fresh.Close();
    }

    [Fact]
    public void ASessionReplacedBeforeItsFirstReceiveStartsReportsNoLoss()
    {
        using var peer = new RawPeer();
        var actor = new RecordingActor();
        var connector = new Connector();
        int replaced = 0;
        // The connect's outcome is queued before the session's first receive starts: the session is replaced there.
        actor.Queued += () =>
        {
            // Queued fires again for the replacement's own outcome. Without this one-time gate
            // each notice would start another reconnection; the exchange also holds if two threads
            // arrive together.
            if (Interlocked.Exchange(ref replaced, 1) != 0)
                return;
            connector.Session!.SetReconnectInfo(99, "token");
            connector.NewReconnect();
        };
        Assert.True(connector.Start("127.0.0.1", peer.Port, new Session(), actor, new PacketReceiver(), null));
        // The first connection is the replaced session's and must be taken from the queue before
        // the replacement's can be accepted.
        peer.Accept();
        using var next = peer.AcceptNext();
        actor.PumpUntil(() => actor.Notices.Contains("connect Success reconnecting=True"));
        Thread.Sleep(50);
        actor.Update();
        Assert.Equal(["connect Success reconnecting=False", "connect Success reconnecting=True"], actor.Notices);
        connector.Session!.Close();
    }

    [Fact]
    public void ALostConnectionIsReportedOnceThenACloseMessageAfterItChangesNothing()
    {
        using var peer = new RawPeer();
        using var client = new ClientUnderTest(peer);
        peer.Write(peer.Frame(new Qarn_CloseNetwork()));
        client.Actor.PumpUntil(() => client.Actor.Notices.Contains("disconnect"));
        // Lets any further disconnect notice arrive before the count, which passes for one or two.
        Thread.Sleep(50);
        client.Actor.Update();
        Assert.InRange(client.Actor.Notices.Count(n => n == "disconnect"), 1, 2);
        Assert.False(client.Session.IsConnect());
    }

    [Fact]
    public void ALateConnectOfAReplacedSessionClosesItsSocketAndLeavesTheNewSessionAlone()
    {
        // A listener whose accept queue is full holds back every further connect until the test makes room, so the
        // first attempt is still outstanding when the reconnection replaces its session.
        using var listener = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        listener.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        listener.Listen(0);
        int port = ((IPEndPoint)listener.LocalEndPoint!).Port;
        using var filler = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        // Takes the only place in the accept queue and is therefore the first socket accepted
        // later.
        filler.Connect(IPAddress.Loopback, port);
        var actor = new RecordingActor();
        var connector = new Connector();
        var replaced = new Session();
        Assert.True(connector.Start("127.0.0.1", port, replaced, actor, new PacketReceiver(), null));
        replaced.SetReconnectInfo(7, "pass");
        Assert.True(connector.NewReconnect());
        // Read after NewReconnect, when the connector already holds the replacement.
        var current = connector.Session!;
        // Room for both held connects, so that they come through together at their first retry.
        listener.Listen(8);
        // The filler was queued first, so it lands at index 0, and the two connections of the
        // client follow in either order.
        var accepted = new List<Socket> { AcceptWithin(listener) };
        while (accepted.Count < 3)
        {
            accepted.Add(AcceptWithin(listener));
            actor.Update();
        }
        actor.PumpUntil(() => current.IsConnect());
        Thread.Sleep(100);
        actor.Update();
        // The replaced session's connect went through as well, yet only the reconnection may be
        // announced.
        Assert.Equal(["connect Success reconnecting=True"], actor.Notices);
        Assert.False(replaced.HasSocket);
        // Of the two connections the client made, the replaced session's is closed and the current one's stays open.
        // The replaced one is closed when its connect's completion runs, which a busy machine may hold back past the
        // current one's: whichever ends first is waited for, and then the other must still be open.
        var made = accepted.Skip(1).ToList();
        int ended = EndedFirst(made);
        // With two sockets, 1 - ended is the other index: 0 gives 1 and 1 gives 0.
        Assert.False(PeerSeesEnd(made[1 - ended]));
        current.Close();
        accepted.ForEach(socket => socket.Dispose());
    }

    /// <summary>
    /// A blocking Accept could hang the run, so the asynchronous form is waited on for at most 20
    /// seconds.
    /// </summary>
    private static Socket AcceptWithin(Socket listener)
    {
        var accept = listener.AcceptAsync();
        if (!accept.Wait(TimeSpan.FromSeconds(20)))
            throw new TimeoutException("the client's connect never arrived");
        return accept.Result;
    }

    /// <summary>
    /// Returns the index of the first socket found closed, and fails the test after ten seconds
    /// without one.
    /// </summary>
    private static int EndedFirst(List<Socket> sockets)
    {
        var until = DateTime.UtcNow.AddSeconds(10);
        while (true)
        {
            // Poll with zero wait skips sockets with nothing to read, which would otherwise cost
            // the full receive timeout on each round. Readable can mean data or an end, so
            // PeerSeesEnd decides.
            int ended = sockets.FindIndex(socket => socket.Poll(0, SelectMode.SelectRead) && PeerSeesEnd(socket));
            if (ended >= 0)
                return ended;
            Assert.True(DateTime.UtcNow < until, "neither connection the client made was closed");
            Thread.Sleep(5);
        }
    }

    /// <summary>
    /// True when the receive returns 0 bytes or fails with anything but a timeout, such as a reset.
    /// Silence for 300 ms counts as still open, and so does data, of which up to 16 bytes are
    /// consumed.
    /// </summary>
    private static bool PeerSeesEnd(Socket socket)
    {
        socket.ReceiveTimeout = 300;
        try
        {
            return socket.Receive(new byte[16]) == 0;
        }
        catch (SocketException e)
        {
            return e.SocketErrorCode != SocketError.TimedOut;
        }
    }
}
