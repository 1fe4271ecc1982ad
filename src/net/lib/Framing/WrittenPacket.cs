namespace QarnLib;

/// <summary>
/// A message written into its frame once, to be sent as it stands to many sessions: each session copies the frame and
/// enciphers its copy rather than writing the message again, so a relay to a crowd writes it once. The message must
/// not change once written; its body is still the message's, for whatever reads it rather than the frame.
/// </summary>
public sealed class WrittenPacket : Packet
{
    // Where messages are written before their frames are copied out at their own length.
    [ThreadStatic]
    private static byte[]? t_scratch;

    private readonly byte[] _frame;

    private WrittenPacket(Packet message, byte[] frame)
        : base(message.Id)
    {
        Message = message;
        _frame = frame;
    }

    /// <summary>The message as it was written.</summary>
    public Packet Message { get; }

    /// <summary>The whole frame, its length field set.</summary>
    public ReadOnlySpan<byte> Frame => _frame;

    /// <summary>
    /// The message written once; the message itself when it cannot be written, so that each send refuses it and logs
    /// it as it would have without this.
    /// </summary>
    public static Packet Of(Packet message)
    {
        if (message is WrittenPacket)
            return message;
        var scratch = t_scratch ??= new byte[PacketMaker.MAX_FRAME_LENGTH + 1];
        int length = 0;
        return PacketMaker.Serialize(message, ref scratch, ref length) ? new WrittenPacket(message, scratch[..length]) : message;
    }

    public override void SerializeBody(Serializer se) => Message.SerializeBody(se);
}
