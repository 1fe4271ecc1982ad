namespace QarnLib;

public partial class SessionActor
{
    /// <summary>What a queued received message holds beside its frame's bytes, as its session's limit counts it.</summary>
    public const int RECEIVED_ENTRY_BYTES = 64;

    /// <summary>Handles one received frame that stands at the start of <paramref name="buffer"/>, on the I/O thread.</summary>
    public void PushPacket(Session? session, ushort packetId, byte[]? buffer) => _ = PushFrame(session, packetId, buffer);

    /// <summary>
    /// Does what a frame needs at once and queues its message for the main thread. The message is read here, since
    /// the next frame reuses the buffer. False when the connection must be dropped.
    /// </summary>
    internal bool PushFrame(Session? session, ushort packetId, byte[]? buffer) =>
        session is null || PushFrame(session, packetId, buffer, session.Generation);

    /// <summary>
    /// As above, for a frame that came in on the session's connection of that generation, or that this program
    /// <paramref name="posted"/> for itself: a connect's outcome or a loss, which the session's bound never refuses.
    /// </summary>
    internal bool PushFrame(Session session, ushort packetId, byte[]? buffer, int generation, bool posted = false)
    {
        if (!ReadFrame(session, packetId, buffer, generation, posted, null, out var entry))
            return false;
        return entry is null || QueueOne(session, entry, packetId, posted);
    }

    /// <summary>
    /// As <see cref="PushFrame(Session, ushort, byte[], int, bool)"/> for a frame cut from a block just read, whose
    /// message joins <paramref name="block"/> instead of the queue: <see cref="QueueBlock"/> queues the block's
    /// messages together once the block is cut.
    /// </summary>
    internal bool TakeFrame(Session session, ushort packetId, byte[] buffer, int generation, List<PacketValue> block)
    {
        if (!ReadFrame(session, packetId, buffer, generation, posted: false, session.FrameReader, out var entry))
            return false;
        if (entry is not null)
            block.Add(entry);
        return true;
    }

    /// <summary>
    /// Queues the messages of a block in their order, with one move of each count: the session's bytes and the count
    /// of unhandled messages rise before any of them can reach the pump. A block that would take the session past its
    /// bound is queued a message at a time up to the one that does not fit, as single frames are. False when the
    /// connection must be dropped. The block is left empty.
    /// </summary>
    internal bool QueueBlock(Session session, List<PacketValue> block)
    {
        if (block.Count == 0)
            return true;
        try
        {
            long bytes = 0;
            foreach (var entry in block)
                bytes += entry.Bytes;
            if (!session.TryHoldReceived(bytes, block.Count))
                return QueueEachHeld(session, block);
            int? arrived = Host.Frame;
            foreach (var entry in block)
                entry.Arrived = arrived;
            Interlocked.Add(ref _unhandled, block.Count);
            NetTraffic.Changed();
            _recvQueue.PushAll(block);
            Queued?.Invoke();
            return true;
        }
        finally
        {
            block.Clear();
        }
    }

    private bool QueueEachHeld(Session session, List<PacketValue> block)
    {
        foreach (var entry in block)
        {
            if (!QueueOne(session, entry, entry.Packet.Id, posted: false))
                return false;
        }
        return true;
    }

    // Queues one message on its own, held against the session's bound unless this program posted it. False, and the
    // message left out, when the bound refuses it.
    private bool QueueOne(Session session, PacketValue entry, ushort packetId, bool posted)
    {
        if (!posted && !session.TryHoldReceived(entry.Bytes))
        {
            OnReceiveQueueFull(session, packetId);
            return false;
        }
        entry.Arrived = Host.Frame;
        Interlocked.Increment(ref _unhandled);
        NetTraffic.Changed();
        _recvQueue.Push(entry);
        Queued?.Invoke();
        return true;
    }

    // Does what the frame needs at once and reads its message into an entry (through the reader when one is given),
    // or none when nothing is to be queued. False when the connection must be dropped.
    private bool ReadFrame(Session session, ushort packetId, byte[]? buffer, int generation, bool posted, SerializerReader? reader,
        out PacketValue? queued)
    {
        queued = null;
        if (buffer is null)
            return true;
        switch ((PredefineCommand)packetId)
        {
            case PredefineCommand.Passport:
                if (!InstallPassport(session, buffer))
                    return false;
                break;
            case PredefineCommand.PongAck:
                session.Latency = (Host.Now - session.PongSentTime).TotalMilliseconds;
                break;
            case PredefineCommand.Ping:
                // Answered here, without waiting for the main thread, so the latency leaves out the game's frame time.
                session.Send(new PacketPong());
                session.PongSentTime = Host.Now;
                return true;
        }
        if (_packetHandlerDic.Find(packetId) is not { } entry)
        {
            NLogger.Error($"Invalid Packet ID : {packetId}");
            return true;
        }
        Packet packet;
        try
        {
            packet = reader is null ? entry.Creator.Create(buffer) : entry.Creator.Create(buffer, reader);
        }
        catch (Exception e)
        {
            NLogger.Error($"SessionActor::PushPacket() Packet {packetId} Exception.{e}");
            return true;
        }
        if (packet is Qarn_CloseNetwork close)
            close.Generation = generation;
        // A peer's frames count whatever id they name, the library's own ids too.
        int bytes = posted ? 0 : PacketMaker.FrameLength(buffer) + RECEIVED_ENTRY_BYTES;
        queued = new PacketValue(session, packet) { Bytes = bytes };
        return true;
    }

    // A passport shorter than its 37 bytes would install keys read from beyond the frame, after which neither side
    // could read the other: the connection is dropped instead.
    private static bool InstallPassport(Session session, byte[] buffer)
    {
        int length = PacketMaker.FrameLength(buffer);
        if (length < Packet.GetHeaderSize() + 1 + SN_Passport.DATA_LEN)
        {
            NLogger.Error($"SessionActor::PushPacket Passport Error: a passport of {length} bytes");
            return false;
        }
        var passport = PacketMaker.Deserialize<SN_Passport>(buffer);
        IEncryption? cipher = (EncryptionType)passport.cipher switch
        {
            EncryptionType.NoSimple_XOR => new NewXorEncryption(),
            EncryptionType.Simple_XOR => new XorEncryption(),
            _ => null,
        };
        if (cipher is null)
        {
            NLogger.Error("SessionActor::PushPacket Passport Error");
            return true;
        }
        cipher.SetPassport(passport.data);
        session.Cipher = cipher;
        return true;
    }
}
