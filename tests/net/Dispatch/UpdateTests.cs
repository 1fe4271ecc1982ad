/*
 * Follows messages from PushPacket, PushFrame, PushOnConnect and PushOnDisconnect to the handlers
 * that SessionActor.Update runs. Some work happens at the push itself, such as answering a ping,
 * measuring latency and installing a cipher; the rest waits in the queue for Update. The shared
 * TestHost supplies frame, time and counters, so tests move the clock by hand, and RecordingActor
 * keeps handled packets in Seen and callbacks in Notices. Nothing is handled until a test calls
 * Update.
 */
using QarnLib;

namespace Net.Tests.Dispatch;

public class UpdateTests
{
    private readonly TestHost _host = new();
    private readonly RecordingActor _actor;
    private readonly Session _session = new();

    public UpdateTests()
    {
        LogCapture.EnsureInstalled();
        _actor = new RecordingActor(_host);
        _session.Actor = _actor;
    }

    /// <summary>
    /// Plays the network side: serializes the packet into a new buffer and pushes it under its own
    /// id. Effects that belong to arrival can be checked right after this returns, before Update.
    /// </summary>
    private void Receive(Packet packet)
    {
        var buffer = new byte[PacketBuffer.BUFFER_SIZE];
        int length = 0;
        PacketMaker.Serialize(packet, ref buffer, ref length);
        _actor.PushPacket(_session, packet.Id, buffer);
    }

    [Fact]
    public void MessagesAreHandledInArrivalOrderAndCounted()
    {
        for (int i = 0; i < 3; i++)
            Receive(new SequencePacket { Number = i });
        _actor.Update();
        Assert.Equal([0, 1, 2], _actor.Messages<SequencePacket>().Select(p => p.Number));
        Assert.Equal(3, _host.PacketReceiveNum);
        Assert.Equal(3, _host.PacketTimeNum);
    }

    /// <summary>
    /// Message 0 arrives in frame 4 and is handled in frame 5. Messages 1 and 2 arrive in frame 5,
    /// before and after its first pass, and both wait for frame 6. Tests that leave Frame alone see
    /// a message handled by the very next Update.
    /// </summary>
    [Fact]
    public void AMessageThatArrivesDuringAFrameIsHandledInTheNextWhateverCameBeforeIt()
    {
        _host.Frame = 4;
        Receive(new SequencePacket { Number = 0 });
        _host.Frame = 5;
        Receive(new SequencePacket { Number = 1 });
        _actor.Update();
        Assert.Equal([0], _actor.Messages<SequencePacket>().Select(p => p.Number));
        Receive(new SequencePacket { Number = 2 });
        _actor.Update();
        Assert.Single(_actor.Messages<SequencePacket>());
        _host.Frame = 6;
        _actor.Update();
        Assert.Equal([0, 1, 2], _actor.Messages<SequencePacket>().Select(p => p.Number));
    }

    [Fact]
    public void AnIdleFrameAllocatesNothing()
    {
        // One pass before measuring keeps first-call allocations out of the count. The counter
        // belongs to the current thread, so tests on other threads do not disturb it.
        _actor.Update();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
            _actor.Update();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void AMessageQueuedWhileHandlersRunWaitsForTheNextPass()
    {
        // This handler takes the place of the one registered before it, so it has to add to Seen
        // itself.
        _actor.RegisterPacketReceiver<SequencePacket>(SequencePacket.ID, (session, pkt) =>
        {
            _actor.Seen.Add(pkt);
            if (((SequencePacket)pkt).Number == 0)
                Receive(new SequencePacket { Number = 1 });
        });
        Receive(new SequencePacket { Number = 0 });
        // The pass works on what was queued when it began. Message 1, pushed by the handler, stays
        // behind; otherwise a handler that keeps queueing could hold Update forever.
        _actor.Update();
        Assert.Single(_actor.Seen);
        _actor.Update();
        Assert.Equal(2, _actor.Seen.Count);
    }

    [Fact]
    public void AHandlerThatRunsThePumpAgainLeavesTheRestOfItsOwnPassWhole()
    {
        _actor.RegisterPacketReceiver<SequencePacket>(SequencePacket.ID, (session, pkt) =>
        {
            _actor.Seen.Add(pkt);
            if (((SequencePacket)pkt).Number == 0)
            {
                // The outer pass has already taken 0, 1 and 2 from the queue, so the nested Update
                // finds 3 alone. The outer pass then goes on with 1 and 2, giving 0, 3, 1, 2.
                Receive(new SequencePacket { Number = 3 });
                _actor.Update();
            }
        });
        for (int i = 0; i < 3; i++)
            Receive(new SequencePacket { Number = i });
        _actor.Update();
        // Finds nothing left; a message handled twice would show up in Seen after this call.
        _actor.Update();
        Assert.Equal([0, 3, 1, 2], _actor.Seen.Select(p => ((SequencePacket)p).Number));
        Assert.Equal(0, _actor.Unhandled);
    }

    [Fact]
    public void AFailingHandlerIsLoggedAndTheRestOfThePassIsHandled()
    {
        _actor.RegisterPacketReceiver<SequencePacket>(SequencePacket.ID, packet =>
        {
            if (packet.Number == 1)
                throw new InvalidOperationException("broken handler");
            _actor.Seen.Add(packet);
        });
        for (int i = 0; i < 3; i++)
            Receive(new SequencePacket { Number = i });
        _actor.Update();
        Assert.Equal([0, 2], _actor.Messages<SequencePacket>().Select(p => p.Number));
        // The line must carry both the packet id and the exception's text, since the exception
        // itself does not leave Update.
        Assert.Contains(_host.Lines, l => l.StartsWith($"SessionActor::Update() Packet {SequencePacket.ID} Exception.", StringComparison.Ordinal) && l.Contains("broken handler", StringComparison.Ordinal));
        // The message whose handler threw is counted like the others.
        Assert.Equal(3, _host.PacketReceiveNum);
    }

    [Fact]
    public void TheCountingWindowRestartsAtThePassThatReachesTenSeconds()
    {
        Receive(new SequencePacket());
        // PlayTime holds whole seconds of the current window, so 9.6 reads as 9 and the window
        // stays open.
        _host.Time = 9.6f;
        _actor.Update();
        Assert.Equal(9, _actor.PlayTime);
        Assert.Equal(1, _host.PacketTimeNum);
        Receive(new SequencePacket());
        // 11.2 is past ten seconds, so this pass clears PacketTimeNum, its own message included,
        // while PacketReceiveNum keeps the running total of 2.
        _host.Time = 11.2f;
        _actor.Update();
        Assert.Equal(0, _host.PacketTimeNum);
        Assert.Equal(2, _host.PacketReceiveNum);
        // The new window starts at 11.2, the time of the pass, and not at 10: 20.5 - 11.2 = 9.3
        // reads as 9. Counted from 10 it would be 10.5 and restart again.
        _host.Time = 20.5f;
        _actor.Update();
        Assert.Equal(9, _actor.PlayTime);
    }

    [Fact]
    public void ASecondRegistrationReplacesTheLibrarysOwnHandler()
    {
        var replaced = new List<Packet>();
        // 2 is the id of PacketPongAck. With the library's handler replaced, the "pong ack" notice
        // it leads to must not appear.
        _actor.RegisterPacketReceiver<PacketPongAck>(2, (session, pkt) => replaced.Add(pkt));
        Receive(new PacketPongAck());
        _actor.Update();
        Assert.Single(replaced);
        Assert.Empty(_actor.Notices);
    }

    [Fact]
    public void APingIsAnsweredAtOnceAndNeverReachesTheMainThread()
    {
        // The answer leaves its mark in PongSentTime, while Seen and the received count stay empty
        // because the ping was not queued.
        var before = _session.PongSentTime;
        Receive(new PacketPing());
        _actor.Update();
        Assert.Empty(_actor.Seen);
        Assert.NotEqual(before, _session.PongSentTime);
        Assert.Equal(0, _host.PacketReceiveNum);
    }

    [Fact]
    public void LatencyRunsFromThePongToItsAcknowledgement()
    {
        Receive(new PacketPing());
        // The ping's arrival stamps the pong with the host's time, so moving the clock by 250 ms
        // before the acknowledgement gives a latency of exactly 250. It is set on arrival, before
        // Update delivers the notice.
        _host.Now = _host.Now.AddMilliseconds(250);
        Receive(new PacketPongAck());
        Assert.Equal(250, _session.Latency);
        _actor.Update();
        Assert.Equal(["pong ack 250"], _actor.Notices);
    }

    [Fact]
    public void AnUnknownIdCostsOnlyItsOwnFrame()
    {
        Receive(new SequencePacket { Number = 1 });
        // No message type answers to 12345. The frame is logged and dropped at the push, and its
        // neighbours keep their order.
        Receive(new Packet(12345));
        Receive(new SequencePacket { Number = 2 });
        _actor.Update();
        Assert.Equal([1, 2], _actor.Messages<SequencePacket>().Select(p => p.Number));
        Assert.True(LogCapture.Has("Invalid Packet ID : 12345"));
    }

    [Fact]
    public void PostedResultsAndClosesReachTheActorInOrderWithMessages()
    {
        // The notice must still see the flag as true; it is cleared by the time the pass ends.
        _session.IsReconnecting = true;
        _actor.PushOnConnect(_session, SessionResult.Failed);
        Receive(new SequencePacket { Number = 5 });
        _actor.PushOnDisconnect(_session);
        _actor.Update();
        Assert.Equal(["connect Failed reconnecting=True", "disconnect"], _actor.Notices);
        // Seen[0] is the connection result, which travels in the same queue, so the message pushed
        // second sits at index 1.
        Assert.IsType<SequencePacket>(_actor.Seen[1]);
        Assert.False(_session.IsReconnecting);
    }

    [Fact]
    public void ALossPostedForAnEarlierConnectionIsIgnoredAndOneForTheCurrentOneIsNot()
    {
        // The session took a socket once the loss was on its way: the loss speaks for the connection before.
        _actor.PushOnDisconnect(_session, _session.Generation - 1);
        _actor.Update();
        Assert.Empty(_actor.Notices);
        // A loss is tagged with the session's Generation when posted and counts if that still
        // matches when Update handles it.
        _actor.PushOnDisconnect(_session, _session.Generation);
        _actor.Update();
        Assert.Equal(["disconnect"], _actor.Notices);
    }

    [Fact]
    public void AResultPostedToItselfCarriesNoLength()
    {
        PacketOnConnectResult? posted = null;
        _actor.RegisterPacketReceiver<PacketOnConnectResult>(8, packet => posted = packet);
        _actor.PushOnConnect(_session, SessionResult.Success);
        // A null session must not throw here.
        _actor.PushOnConnect(null, SessionResult.Success);
        _actor.Update();
        Assert.Equal(1, posted!.eResult);
        // A result posted inside the process has no frame behind it, so its Length stays 0.
        Assert.Equal(0, posted.Length);
    }

    [Fact]
    public void APassportOfAnUnknownKindInstallsNothingAndStillReportsSuccess()
    {
        // The cipher is chosen while the passport is pushed, so Cipher can be checked before
        // Update; the notices follow in the pass. Kind 3 matches no cipher and leaves null plus a
        // log line, and kind 2 installs NewXorEncryption.
        Receive(new SN_Passport { cipher = 3 });
        Assert.Null(_session.Cipher);
        Receive(new SN_Passport { cipher = 2 });
        Assert.IsType<NewXorEncryption>(_session.Cipher);
        _actor.Update();
        Assert.Equal(["connect PassportSuccess reconnecting=False", "connect PassportSuccess reconnecting=False"], _actor.Notices);
        Assert.True(LogCapture.Has("SessionActor::PushPacket Passport Error"));
    }

    [Fact]
    public void AShortPassportDropsTheConnection()
    {
        // The header gives length 16 and id 9, which leaves 12 body bytes, too few for a passport.
        // PushFrame returns false, and nothing is queued for Update.
        var frame = Hex.Bytes("10 00 09 00 01 AA AA AA AA AA AA AA AA AA AA AA");
        Assert.False(_actor.PushFrame(_session, 9, frame));
        Assert.Null(_session.Cipher);
        _actor.Update();
        Assert.Empty(_actor.Seen);
    }

    [Fact]
    public void APassGoesOnPastAFailedHandlerWhenTheLogFailsToo()
    {
        // The log of a process out of file handles throws on every line.
        var actor = new RecordingActor(new FailingLogHost());
        var session = new Session { Actor = actor };
        actor.RegisterPacketReceiver<SequencePacket>(SequencePacket.ID, (_, pkt) =>
        {
            actor.Seen.Add(pkt);
            if (((SequencePacket)pkt).Number == 0)
                throw new InvalidOperationException("one session's fault");
        });
        foreach (var number in new[] { 0, 1 })
        {
            var buffer = new byte[PacketBuffer.BUFFER_SIZE];
            int length = 0;
            PacketMaker.Serialize(new SequencePacket { Number = number }, ref buffer, ref length);
            actor.PushPacket(session, SequencePacket.ID, buffer);
        }
        actor.Update();
        Assert.Equal([0, 1], actor.Messages<SequencePacket>().Select(p => p.Number));
    }

    [Fact]
    public void TheHostOfAProgramWithoutAnEngineNeverThrowsFromItsLog()
    {
        // There is no assertion: the test passes when neither call lets the sink's IOException
        // out.
        var host = new NetHost(_ => throw new IOException("Too many open files"));
        host.Log("a line");
        host.LogError("an error");
    }

    /// <summary>
    /// A host with a fixed clock whose two log methods throw, so that reporting a handler's failure
    /// fails as well.
    /// </summary>
    private sealed class FailingLogHost : INetHost
    {
        public float Time => 0;

        public DateTime Now => DateTime.UnixEpoch;

        public long PacketReceiveNum { get; set; }

        public long PacketTimeNum { get; set; }

        public void CountDispatched(long count)
        {
        }

        public void Log(string message) => throw new IOException("Too many open files");

        public void LogError(string message) => throw new IOException("Too many open files");
    }
}
