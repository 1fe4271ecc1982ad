/*
 * Runs a WireServer on loopback with small limits and checks which connections it ends, keeps or
 * refuses. RawClient plays the remote end, and a FakeTimeProvider moves the server's deadlines
 * while socket traffic runs in real time, so tests advance the clock and then poll with WaitFor
 * for the effect. EchoActor marks a session as logged in when a NumberPacket arrives and sends the
 * number back, so a client that reads its echo is known to be logged in. Sending STALL holds the
 * server's pump inside that handler until Resume, which lets a test see what happens while
 * messages and losses wait.
 */
using System.Net;
using Microsoft.Extensions.Time.Testing;
using Ostrel.Sandbox.Net;
using QarnLib;

namespace Ostrel.Sandbox.Tests.Net;

/// <summary>The deadlines and caps that keep idle, half-open and unread connections from using a server up.</summary>
public sealed class ConnectionLimitTests : IDisposable
{
    /// <summary>
    /// The numbers depend on each other: a share of 3 below a cap of 6 lets one address reach its
    /// share without filling the server, and one player with 3 and 2 pending connections from two
    /// addresses fills it exactly. The login deadline lies well past the passport deadline, so the
    /// first test can tell the two apart.
    /// </summary>
    private static readonly ConnectionLimits s_limits = new()
    {
        PassportAnswer = TimeSpan.FromSeconds(10),
        Login = TimeSpan.FromSeconds(30),
        HalfFrame = TimeSpan.FromSeconds(10),
        PendingPerAddress = 3,
        Connections = 6,
        SendQueueBytes = 256 * 1024,
        ReceiveQueueBytes = 256 * 1024,
        UnansweredPings = 3,
    };

    private readonly FakeTimeProvider _clock = new();
    private readonly List<string> _lines = [];
    private readonly EchoActor _actor;
    private readonly WireServer _server;

    public ConnectionLimitTests()
    {
        _actor = new EchoActor(new NetHost(line => { lock (_lines) _lines.Add(line); }), _clock);
        // The hour is the time between pings, as the ping test shows. The other tests advance the
        // clock by far less, so no ping frame turns up where they expect an echo.
        _server = new WireServer(_actor, TimeSpan.FromHours(1), s_limits);
        Assert.True(_server.Start());
    }

    public void Dispose()
    {
        // A test that fails during a stall leaves the pump inside the handler, so it is released
        // before the server is disposed.
        _actor.Resume();
        _server.Dispose();
    }

    /// <summary>
    /// Polls against real time rather than the fake clock, because it waits for sockets and other
    /// threads. The condition is tested before the deadline, so one that already holds returns at
    /// once.
    /// </summary>
    internal static void WaitFor(Func<bool> done, string what, double seconds = 10)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (!done())
        {
            Assert.True(DateTime.UtcNow < until, $"waited in vain for {what}");
            Thread.Sleep(2);
        }
    }

    // A connection cut off at once may lose its passport to the reset as well.
    private static bool EndsAfterThePassport(RawClient client)
    {
        try
        {
            client.ReadPassport();
            return client.EndsWithoutAWord();
        }
        catch (Exception e) when (e is IOException or System.Net.Sockets.SocketException)
        {
            // ReadExactly throws an IOException when the stream closes before the passport's 37
            // bytes are in, and a reset surfaces as a SocketException; both count as an end here.
            return true;
        }
    }

    /// <summary>
    /// A fresh snapshot on every read, so a condition given to WaitFor sees sessions come and go.
    /// </summary>
    private SandboxSession[] Clients => [.. _actor.Sessions.OfType<SandboxSession>()];

    private RawClient Connect(IPAddress? from = null)
    {
        // Counted before connecting, because the server may accept before the constructor returns.
        // Waiting for the count to rise also means that connections opened one after another are
        // accepted in that order, which the tests about the oldest connection rely on.
        int before = _actor.Accepted;
        var client = new RawClient(_server.Port, from);
        WaitFor(() => _actor.Accepted > before, "the accept");
        return client;
    }

    /// <summary>
    /// Select(LoggedIn) needs this overload, since a method group does not fill in an optional
    /// parameter.
    /// </summary>
    private RawClient LoggedIn(int number) => LoggedIn(number, null);

    /// <summary>A client that logs in: its first message is its login, which the server echoes.</summary>
    private RawClient LoggedIn(int number, IPAddress? from)
    {
        var client = Connect(from);
        client.ReadPassport();
        client.Write(new NumberPacket { Number = number });
        // The number follows the four-byte header. The handler marks the session before it sends,
        // so once the echo is read the login has taken effect.
        Assert.Equal(number, BitConverter.ToInt32(client.ReadFrame(), 4));
        return client;
    }

    [Fact]
    public void ConnectionsThatStaySilentOrNeverLogInAreDroppedWhenTheirDeadlinePasses()
    {
        using var silent = Connect();
        silent.ReadPassport();
        using var speaksOnly = Connect();
        speaksOnly.ReadPassport();
        speaksOnly.Write(new PacketPong());
        // The pong must have been taken in before the clock moves, or this client would still
        // count as silent when the passport deadline passes.
        WaitFor(() => Clients.Count(c => c.HasSpoken) == 1, "the pong");
        using var player = LoggedIn(7);

        // Nine seconds is one short of the passport deadline, so all three remain; the next second
        // reaches it and ends the silent one. Twenty more make 30, the login deadline, which ends
        // the one that only sent a pong.
        _clock.Advance(TimeSpan.FromSeconds(9));
        Assert.Equal(3, Clients.Length);
        _clock.Advance(TimeSpan.FromSeconds(1));
        Assert.True(silent.EndsWithoutAWord());
        WaitFor(() => Clients.Length == 2, "the silent one to go");

        _clock.Advance(TimeSpan.FromSeconds(20));
        WaitFor(() => Clients.Length == 1, "the one that never logged in to go");
        Assert.True(Clients.Single().IsLoggedIn);
        _clock.Advance(TimeSpan.FromMinutes(10));
        player.Write(new NumberPacket { Number = 8 });
        Assert.Equal(8, BitConverter.ToInt32(player.ReadFrame(), 4));
        lock (_lines)
            Assert.Contains(_lines, l => l.Contains("did not log in", StringComparison.Ordinal));
    }

    [Fact]
    public void AFrameLeftHalfSentIsDroppedEvenWhileItTrickles()
    {
        using var player = LoggedIn(1);
        var big = new BigPacket(1000);
        player.WritePart(big, 100);
        WaitFor(() => Clients.Single().HoldsPartialFrame, "the half frame");
        // One second here and eight in the loop make 9, still under the 10 allowed for a half
        // frame; the two after the loop make 11.
        _clock.Advance(TimeSpan.FromSeconds(1));
        // A byte now and then does not finish the frame, so it does not put the deadline off.
        for (int i = 0; i < 8; i++)
        {
            _clock.Advance(TimeSpan.FromSeconds(1));
            Assert.Single(Clients);
        }
        _clock.Advance(TimeSpan.FromSeconds(2));
        WaitFor(() => Clients.Length == 0, "the half frame's sender to go");
    }

    [Fact]
    public void AFrameThatComesWholeInPiecesKeepsItsClient()
    {
        using var player = LoggedIn(1);
        // Three bytes are fewer than the four of the header, so the server is left holding a frame
        // whose header is not yet whole.
        player.WritePart(new NumberPacket { Number = 5 }, 3);
        WaitFor(() => Clients.Single().HoldsPartialFrame, "the half frame");
        _clock.Advance(TimeSpan.FromSeconds(9));
        Assert.Single(Clients);
    }

    [Fact]
    public void TheOldestPendingConnectionOfAnAddressMakesRoomAndALoggedInClientStaysServed()
    {
        using var player = LoggedIn(1);
        var idle = new List<RawClient>();
        try
        {
            // These share the player's address, but the player has logged in and takes none of the
            // pending share. Of the 20, the newest 3 stay and the first 17 must end.
            for (int i = 0; i < 20; i++)
                idle.Add(Connect());
            WaitFor(() => Clients.Count(c => !c.IsLoggedIn) == s_limits.PendingPerAddress, "the pending share");
            Assert.All(idle[..^s_limits.PendingPerAddress], c => Assert.True(EndsAfterThePassport(c)));

            // A newcomer is served at once, and so is the one that was playing all along.
            using var newcomer = LoggedIn(2);
            player.Write(new NumberPacket { Number = 3 });
            Assert.Equal(3, BitConverter.ToInt32(player.ReadFrame(), 4));
        }
        finally
        {
            idle.ForEach(c => c.Dispose());
        }
    }

    [Fact]
    public void WhenPendingConnectionsFillTheCapANewAddressTakesThePlaceOfTheOldestOfTheAddressWithTheMost()
    {
        IPAddress flooder = IPAddress.Parse("127.0.0.2"), neighbour = IPAddress.Parse("127.0.0.3");
        using var player = LoggedIn(1);
        // ToList connects them one by one, so flood[0] is the oldest pending connection of its
        // address.
        var flood = Enumerable.Range(0, s_limits.PendingPerAddress).Select(_ => Connect(flooder)).ToList();
        var waiting = Enumerable.Range(0, s_limits.PendingPerAddress - 1).Select(_ => Connect(neighbour)).ToList();
        try
        {
            // One player, three from the flooder and two from the neighbour make 6, so the next
            // connection finds the server full.
            Assert.Equal(s_limits.Connections, Clients.Length);

            using var newcomer = LoggedIn(2, IPAddress.Parse("127.0.0.4"));
            Assert.True(EndsAfterThePassport(flood[0]));
            WaitFor(() => Clients.Length == s_limits.Connections, "the flood's oldest connection gone");
            // The flooder drops from 3 to 2 and the neighbour keeps its 2; with the player and the
            // newcomer that is 6 again.
            Assert.Equal([s_limits.PendingPerAddress - 1, s_limits.PendingPerAddress - 1],
                new[] { flooder, neighbour }.Select(a => Clients.Count(c => !c.IsLoggedIn && a.Equals(c.RemoteAddress))));
            player.Write(new NumberPacket { Number = 3 });
            Assert.Equal(3, BitConverter.ToInt32(player.ReadFrame(), 4));
            lock (_lines)
                Assert.Contains(_lines, l => l.Contains("a connection from 127.0.0.2 that had not logged in made room for one from 127.0.0.4", StringComparison.Ordinal));
        }
        finally
        {
            flood.ForEach(c => c.Dispose());
            waiting.ForEach(c => c.Dispose());
        }
    }

    // The losses of the connections the sweep cuts off wait behind a stalled pump, as they do on a busy machine; their
    // sockets are closed all the same, so the room they held is free for the newcomers at once.
    [Fact]
    public void ConnectionsCutOffLeaveRoomBeforeTheirLossReachesThePump()
    {
        using var player = LoggedIn(1);
        // The addresses alternate, so the five split into 3 and 2 and no address exceeds its share
        // of 3. Otherwise connections would make room for each other before the sweep is tried.
        var silent = Enumerable.Range(0, s_limits.Connections - 1).Select(i => Connect(IPAddress.Parse($"127.0.0.{2 + i % 2}"))).ToList();
        var newcomers = new List<RawClient>();
        try
        {
            // The stall comes before the clock moves, so the losses the sweep causes cannot be
            // handled until Resume.
            player.Write(new NumberPacket { Number = EchoActor.STALL });
            WaitFor(() => _actor.Stalled, "the pump to stall");
            _clock.Advance(s_limits.PassportAnswer);
            Assert.All(silent, c => Assert.True(EndsAfterThePassport(c)));

            for (int i = 0; i < s_limits.Connections - 1; i++)
            {
                newcomers.Add(Connect(IPAddress.Parse($"127.0.0.{4 + i % 2}")));
                newcomers[^1].ReadPassport();
            }
            // The cap is reached again: a newcomer from an address with none pending takes the place of the oldest
            // pending one of the address with the most, and the rest stay.
            using var last = Connect(IPAddress.Parse("127.0.0.6"));
            last.ReadPassport();
            // The newcomers also split 3 and 2, with the first, third and fifth on 127.0.0.4. That
            // address has the most pending, so its oldest, newcomers[0], is the one to go.
            Assert.True(EndsAfterThePassport(newcomers[0]));
            _actor.Resume();
            Assert.Equal(EchoActor.STALL, BitConverter.ToInt32(player.ReadFrame(), 4));
            // The count alone could be met while ended sessions are still listed, so each one left
            // must be connected too: the player, four newcomers and the last make 6.
            WaitFor(() => Clients.Length == s_limits.Connections && Clients.All(c => c.IsConnect()), "the losses to come in");
            foreach (var (client, number) in newcomers.Skip(1).Append(last).Select((c, i) => (c, 10 + i)))
            {
                client.Write(new NumberPacket { Number = number });
                Assert.Equal(number, BitConverter.ToInt32(client.ReadFrame(), 4));
            }
            lock (_lines)
                Assert.DoesNotContain(_lines, l => l.Contains("refused", StringComparison.Ordinal));
        }
        finally
        {
            silent.ForEach(c => c.Dispose());
            newcomers.ForEach(c => c.Dispose());
        }
    }

    [Fact]
    public void BeyondTheCapInAllANewConnectionIsRefusedBeforeItsPassport()
    {
        // All six are logged in, so there is no pending connection to make room and the next one
        // can only be refused.
        var players = Enumerable.Range(0, s_limits.Connections).Select(LoggedIn).ToList();
        try
        {
            using var refused = new RawClient(_server.Port);
            Assert.True(refused.EndsWithoutAWord());
            Assert.Equal(s_limits.Connections, Clients.Length);
            lock (_lines)
                Assert.Contains(_lines, l => l.Contains("refused", StringComparison.Ordinal));
        }
        finally
        {
            players.ForEach(c => c.Dispose());
        }
    }

    [Fact]
    public void ALoggedInClientThatStopsAnsweringPingsIsDroppedAndOneThatAnswersStays()
    {
        using var silent = LoggedIn(1);
        using var answering = LoggedIn(2);
        for (int i = 0; i < s_limits.UnansweredPings; i++)
        {
            _clock.Advance(TimeSpan.FromHours(1));
            // The first two bytes are the length, low byte first, so this ping is a header of four
            // bytes and no body. Reading the reply to the pong before the next hour makes sure
            // that the server has handled the pong.
            Assert.Equal("04000000", Convert.ToHexString(answering.ReadFrame()));
            answering.Write(new PacketPong());
            Assert.Equal("04000200", Convert.ToHexString(answering.ReadFrame()));
        }
        // By now the silent client has left three pings unanswered, the limit; one more sweep
        // interval gives the server its chance to act on that.
        _clock.Advance(s_limits.SweepInterval);
        WaitFor(() => Clients.Length == 1, "the silent client to go");
        answering.Write(new NumberPacket { Number = 7 });
        Assert.Equal(7, BitConverter.ToInt32(answering.ReadFrame(), 4));
        // The silent one was sent nothing but its pings before its connection ended.
        Assert.All(silent.FramesUntilEnd(), frame => Assert.Equal("04000000", frame));
        lock (_lines)
            Assert.Contains(_lines, l => l.Contains("pings in a row unanswered", StringComparison.Ordinal));
    }

    [Fact]
    public void AClientThatStopsReadingIsDroppedOnceTheBytesOfItsAnswersPileUp()
    {
        using var reader = LoggedIn(1);
        var session = Clients.Single();
        // 16,000 ints are 64,000 bytes, which still fits the header's two-byte length. Four such
        // messages fit in the queue's 262,144 bytes and a fifth does not, so Send must return
        // false soon after the socket's buffers are full.
        var big = new BigPacket(16_000);
        int sent = 0;
        while (sent < 2000 && session.Send(big))
            sent++;
        Assert.True(sent < 2000, "every message was queued");
        WaitFor(() => Clients.Length == 0, "the client that stopped reading to go");
        Assert.InRange(session.SendQueueBytes, 0, s_limits.SendQueueBytes);
        lock (_lines)
            Assert.Contains(_lines, l => l.Contains("bytes of messages pile up unread", StringComparison.Ordinal));
    }

    [Fact]
    public void ManySmallAnswersWaitingForASlowReaderAreAllKeptWhileTheirBytesAreFew()
    {
        using var reader = LoggedIn(1);
        var session = Clients.Single();
        var big = new BigPacket(16_000);
        const int SMALL_ONES = 10_000;
        // What was sent, in order: a large answer as -1, a small one as its number.
        var sent = new List<int>();
        int bigOnes = 0, number = 0, waiting;
        long waitingBytes;
        // The socket's own buffers fill first; from then on answers wait in the queue. On a busy machine a socket that
        // stopped taking bytes may take more once the reader's end has caught up, and carry some of the small answers
        // away: then another round goes on top, until a round's worth of them wait at once.
        do
        {
            // An empty queue means that the socket still takes what it is given, so large answers
            // go out until one has to wait.
            while (session.SendQueueCount == 0)
            {
                Assert.True(bigOnes < 2000 && session.Send(big), "a large answer was refused before any waited");
                bigOnes++;
                sent.Add(-1);
            }
            // Ten thousand numbers at 8 bytes a frame are about 80,000 bytes: many messages, yet
            // well within the byte limit even with a large answer waiting ahead of them.
            for (int i = 0; i < SMALL_ONES; i++, number++)
            {
                Assert.True(session.Send(new NumberPacket { Number = number }), $"small answer {number} was refused with {session.SendQueueBytes} bytes waiting");
                sent.Add(number);
            }
            // Only the sender takes from the queue now, so the bytes read first belong to at least as many answers.
            waitingBytes = session.SendQueueBytes;
            waiting = session.SendQueueCount;
        }
        while (waiting < SMALL_ONES);
        Assert.InRange(waitingBytes, 1, s_limits.SendQueueBytes);

        // Reading everything back in the order it was sent shows that no answer was lost or
        // overtaken.
        foreach (int answer in sent)
        {
            if (answer < 0)
                Assert.True(reader.ReadFrame().Length > 64_000, "a large answer came back short");
            else
                Assert.Equal(answer, BitConverter.ToInt32(reader.ReadFrame(), 4));
        }
        Assert.Single(Clients);
    }

    [Fact]
    public void AClientThatFloodsTheServerWhileItsPumpIsBusyIsDroppedAndOneThatSendsAFewLargeFramesStays()
    {
        using var flooder = LoggedIn(1);
        using var sender = LoggedIn(2);
        sender.Write(new NumberPacket { Number = EchoActor.STALL });
        WaitFor(() => _actor.Stalled, "the pump to stall");
        // Three frames of about 64,000 bytes come to some 192,000, under the receive limit of
        // 262,144, so they may wait out the stall.
        for (int i = 0; i < 3; i++)
            sender.Write(new BigPacket(16_000));
        for (int i = 0; i < 5000; i++)
            flooder.Write(new NumberPacket { Number = 3 });
        // The refusal is logged while the pump is still stalled; the flooder's session leaves the
        // list after Resume.
        WaitFor(() => { lock (_lines) return _lines.Any(l => l.Contains("before the server took them", StringComparison.Ordinal)); }, "the flood's refusal");
        _actor.Resume();
        WaitFor(() => Clients.Length == 1, "the flooder to go");
        sender.Write(new NumberPacket { Number = 8 });
        Assert.Equal(EchoActor.STALL, BitConverter.ToInt32(sender.ReadFrame(), 4));
        Assert.Equal(8, BitConverter.ToInt32(sender.ReadFrame(), 4));
        // Messages of one connection are handled in order, so the echo of 8 shows that the large
        // frames sent before it have been through their handler.
        Assert.Equal(3, _actor.LargeFrames);
    }

    internal sealed class EchoActor : SandboxActor
    {
        /// <summary>A number that holds the pump in its handler until the test resumes it.</summary>
        public const int STALL = -77;

        /// <summary>
        /// Once set it stays set, so a later STALL on the same actor passes straight through.
        /// </summary>
        private readonly ManualResetEventSlim _resume = new();
        private int _accepted;
        private int _largeFrames;

        public EchoActor(INetHost host, TimeProvider clock)
            : base(host, clock)
        {
            RegisterPacketReceiver<NumberPacket>(NumberPacket.ID, (session, packet) =>
            {
                ((SandboxSession)session).MarkLoggedIn();
                int number = ((NumberPacket)packet).Number;
                if (number == STALL)
                {
                    // Set before the wait, so a test that sees it knows the pump is held. The wait
                    // ends by itself after 20 seconds, so a forgotten Resume cannot hold the pump
                    // for good, and the echo is sent only after it.
                    Stalled = true;
                    _resume.Wait(TimeSpan.FromSeconds(20));
                }
                session.Send(new NumberPacket { Number = number });
            });
            RegisterPacketReceiver<BigPacket>(NumberPacket.ID + 1, (session, packet) => Interlocked.Increment(ref _largeFrames));
        }

        /// <summary>
        /// Written in the handler and read from the test's thread, hence volatile.
        /// </summary>
        public volatile bool Stalled;

        public int LargeFrames => Volatile.Read(ref _largeFrames);

        public void Resume() => _resume.Set();

        public int Accepted => Volatile.Read(ref _accepted);

        public override void OnAccept(Session session)
        {
            base.OnAccept(session);
            // Raised after the base method, so a test that sees the new count finds the base's
            // work on the session done.
            Interlocked.Increment(ref _accepted);
        }
    }

    private sealed class BigPacket : Packet
    {
        /// <summary>
        /// Passed by reference to SerializeVector, so it cannot be readonly.
        /// </summary>
        private int[] _values;

        public BigPacket()
            : this(0)
        {
        }

        public BigPacket(int count)
            : base(NumberPacket.ID + 1) => _values = new int[count];

        public override void SerializeBody(Serializer se) => se.SerializeVector(ref _values);
    }
}
