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
        if (!_packetHandlerDic.TryGetValue(packetId, out var entry))
        {
            NLogger.Error($"Invalid Packet ID : {packetId}");
            return true;
        }
        Packet packet;
        try
        {
            packet = entry.Creator.Create(buffer);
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
        if (!posted && !session.TryHoldReceived(bytes))
        {
            OnReceiveQueueFull(session, packetId);
            return false;
        }
        Interlocked.Increment(ref _unhandled);
        NetTraffic.Changed();
        _recvQueue.Push(new PacketValue(session, packet) { Arrived = Host.Frame, Bytes = bytes });
        Queued?.Invoke();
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
