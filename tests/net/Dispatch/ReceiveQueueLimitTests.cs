/*
 * Drives the byte limit from three sides: single frames through PushFrame, whole blocks through
 * the session's PackReceiver, and a real flood from a RawPeer. A frame is charged to
 * ReceiveQueueBytes when it is queued, and the charge is back to zero once Update has handled the
 * queue. Refused frames show as a false or Disconnect result, and FullQueueActor also records
 * their ids.
 */
using QarnLib;

namespace Net.Tests.Dispatch;

/// <summary>The bound on a session's received messages that wait for the main thread's pump.</summary>
public class ReceiveQueueLimitTests
{
    private readonly TestHost _host = new();
    private readonly FullQueueActor _actor;
    private readonly Session _session = new();

    public ReceiveQueueLimitTests()
    {
        LogCapture.EnsureInstalled();
        _actor = new FullQueueActor(_host);
        _session.Actor = _actor;
    }

    /// <summary>
    /// Serializes the packet into a buffer of its own and returns PushFrame's answer: true when the
    /// message was queued, false when the limit refused it.
    /// </summary>
    private bool Receive(Packet packet)
    {
        var buffer = new byte[PacketBuffer.BUFFER_SIZE];
        int length = 0;
        Assert.True(PacketMaker.Serialize(packet, ref buffer, ref length));
        return _actor.PushFrame(_session, packet.Id, buffer);
    }

    // Close to the largest frame there is.
    private static AllTypesPacket Largest() => new() { longs = new long[8000] };

    [Fact]
    public void APeerThatFloodsTheQueueIsRefusedOnceItsBytesPassTheLimitAndTheLossStillGetsThrough()
    {
        _session.ReceiveQueueByteLimit = 64 * 1024;
        int taken = 0;
        // The loop ends at the first refusal; the 10,000 cap keeps the test finite if the limit
        // never applied.
        while (taken < 10_000 && Receive(new SequencePacket { Number = taken }))
            taken++;
        // A frame is 12 bytes and each queued entry is charged RECEIVED_ENTRY_BYTES on top. Frame
        // bytes alone would let 65536 / 12 = 5461 in, so the upper bound of 5460 fails if the
        // entry charge is missing.
        Assert.InRange(taken, 64 * 1024 / (12 + SessionActor.RECEIVED_ENTRY_BYTES) - 1, 64 * 1024 / 12 - 1);
        Assert.InRange(_session.ReceiveQueueBytes, 1, _session.ReceiveQueueByteLimit);
        Assert.Equal([SequencePacket.ID], _actor.Refused);
        // A peer's frames that name the library's own ids count too; what the library posts itself does not.
        Assert.False(Receive(new Qarn_CloseNetwork()));
        Assert.False(Receive(new PacketOnConnectResult()));

        // The queue is still full here, yet both notices must be queued, or the main thread would
        // not learn that the connection ended.
        _actor.PushOnConnect(_session, SessionResult.Success);
        _actor.PushOnDisconnect(_session);
        _actor.Update();
        Assert.Equal(taken, _actor.Messages<SequencePacket>().Count());
        Assert.Equal(["connect Success reconnecting=False", "disconnect"], _actor.Notices);
        Assert.Equal(0, _session.ReceiveQueueBytes);
    }

    [Fact]
    public void LargeFramesAreTakenWhileTheirBytesFitAndOneAloneAlwaysIs()
    {
        // The default bound holds a long run of the largest frames that a main thread busy loading leaves unread.
        for (int i = 0; i < 200; i++)
            Assert.True(Receive(Largest()), $"large frame {i} was refused");
        _actor.Update();
        Assert.Equal(200, _actor.Messages<AllTypesPacket>().Count());

        // One large frame holds 8000 longs, 64000 bytes, far above 1024. It is taken because the
        // queue is empty; the small frame behind it is refused until Update empties the queue
        // again.
        _session.ReceiveQueueByteLimit = 1024;
        Assert.True(Receive(Largest()));
        Assert.False(Receive(new SequencePacket()));
        _actor.Update();
        Assert.True(Receive(Largest()));
        // The last large frame is still queued, so the count is 200 plus the one handled by the
        // second Update.
        Assert.Equal(201, _actor.Messages<AllTypesPacket>().Count());
        Assert.Equal([SequencePacket.ID], _actor.Refused);
    }

    [Fact]
    public void AClientWhosePeerFloodsItWhileItsMainThreadIsBusyIsCutOffFromIt()
    {
        using var peer = new RawPeer();
        using var client = new ClientUnderTest(peer);
        client.Session.ReceiveQueueByteLimit = 32 * 1024;
        // 4000 frames of 12 bytes are 48000 bytes, above the 32768 limit even before the charge
        // for each entry.
        var flood = Enumerable.Range(0, 4000).SelectMany(n => peer.Frame(new SequencePacket { Number = n })).ToArray();
        peer.Write(flood);
        client.Actor.PumpUntil(() => client.Actor.Notices.Contains("disconnect"));
        Assert.True(peer.SeesEnd(), "the flooding peer was not cut off");
        // At least one message got through before the cut and at least one was lost to it.
        Assert.InRange(client.Actor.Messages<SequencePacket>().Count(), 1, 3999);
    }

    // A block as a receive leaves it: every frame in the receive buffer, cut and handed on together.
    private static PacketParseResult Feed(Session session, byte[] block)
    {
        // Offset tells HandFrames how many bytes are filled, so it is set after the copy. The
        // session must have a PackReceiver; the callers here pass the one of a ClientUnderTest.
        var recv = session.RecvBuffer;
        recv.Reset();
        block.CopyTo(recv.Buffer, 0);
        recv.Offset = block.Length;
        return session.PackReceiver!.HandFrames(session);
    }

    [Fact]
    public void ABlocksMessagesAreCountedBeforeTheyCanBeHandledAndABlockPastTheBoundKeepsTheOnesThatFitted()
    {
        using var peer = new RawPeer();
        using var client = new ClientUnderTest(peer);
        var (session, actor) = (client.Session, client.Actor);
        // Room for exactly ten messages: a total equal to the limit still fits, and the eleventh
        // message goes past it.
        session.ReceiveQueueByteLimit = 10 * (12 + SessionActor.RECEIVED_ENTRY_BYTES);
        byte[] Block(int count) => [.. Enumerable.Range(0, count).SelectMany(n => peer.Frame(new SequencePacket { Number = n }))];

        Assert.Equal(PacketParseResult.ReqRecv, Feed(session, Block(10)));
        Assert.Equal(10, actor.Unhandled);
        Assert.Equal(session.ReceiveQueueByteLimit, session.ReceiveQueueBytes);
        actor.Update();
        Assert.Equal(Enumerable.Range(0, 10), actor.Messages<SequencePacket>().Select(p => p.Number));
        Assert.Equal((0, 0L), (actor.Unhandled, session.ReceiveQueueBytes));

        // Clearing Seen lets the second block's numbers be compared on their own. Of its 15
        // messages, 0 to 9 stay queued and are handled although the block ends in Disconnect.
        actor.Seen.Clear();
        Assert.Equal(PacketParseResult.Disconnect, Feed(session, Block(15)));
        Assert.Equal(10, actor.Unhandled);
        actor.Update();
        Assert.Equal(Enumerable.Range(0, 10), actor.Messages<SequencePacket>().Select(p => p.Number));
        Assert.Equal((0, 0L), (actor.Unhandled, session.ReceiveQueueBytes));
    }

    [Fact]
    public void EachFrameOfABlockReadsOnlyItsOwnBytes()
    {
        using var peer = new RawPeer();
        using var client = new ClientUnderTest(peer);
        var (session, actor) = (client.Session, client.Actor);
        // A frame cut short after its sender, behind a whole one: its number reads 0, not the bytes the frame before left.
        var shortened = peer.Frame(new SequencePacket { Sender = 3, Number = 4 })[..^4];
        // The first byte is the low byte of the frame's length, which counts the header too.
        // Lowering it from 12 to 8 matches the four bytes cut off, so the third frame is still
        // found at its right start.
        shortened[0] -= 4;
        byte[] block = [.. peer.Frame(new SequencePacket { Sender = 1, Number = 7 }), .. shortened, .. peer.Frame(new SequencePacket { Sender = 5, Number = 6 })];
        Assert.Equal(PacketParseResult.ReqRecv, Feed(session, block));
        actor.Update();
        Assert.Equal([(1, 7), (3, 0), (5, 6)], actor.Messages<SequencePacket>().Select(p => (p.Sender, p.Number)));
    }

    /// <summary>
    /// Keeps the id of each refused message, in order, so a test can tell which frame met the full
    /// queue.
    /// </summary>
    private sealed class FullQueueActor(INetHost host) : RecordingActor(host)
    {
        public List<ushort> Refused { get; } = [];

        public override void OnReceiveQueueFull(Session session, ushort packetId) => Refused.Add(packetId);
    }
}
