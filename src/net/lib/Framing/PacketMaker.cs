namespace QarnLib;

/// <summary>Writes a message as a frame and reads a frame back into a message.</summary>
public static class PacketMaker
{
    /// <summary>The longest frame: the length field's 0xFFFF is forbidden, like 0.</summary>
    public const int MAX_FRAME_LENGTH = 0xFFFE;

    /// <summary>
    /// Writes the whole frame of <paramref name="packet"/> at the start of <paramref name="sendBuffer"/>. A body that
    /// does not fit, or whose fields cannot all be written, is refused and logged: false, and <paramref name="sendLen"/>
    /// is 0, so that no frame short of its fields ever reaches the wire.
    /// </summary>
    public static bool Serialize(Packet packet, ref byte[] sendBuffer, ref int sendLen)
    {
        if (packet is WrittenPacket written)
            return CopyFrame(written, sendBuffer, ref sendLen);
        var writer = new SerializerWriter(sendBuffer);
        packet.Serialize(writer);
        int length = writer.GetOffset();
        if (writer.HasFailed || length > MAX_FRAME_LENGTH)
        {
            NLogger.Error($"PacketMaker::Serialize() Packet {packet.Id} refused: its body does not fit a frame of {MAX_FRAME_LENGTH} bytes or could not be written whole");
            sendLen = 0;
            return false;
        }
        writer.SetSerializedSize(Packet.GetHeaderLengthPos(), (ushort)length);
        sendLen = length;
        return true;
    }

    // A frame already written goes as it stands, when the buffer has room for it, as a message written there would.
    private static bool CopyFrame(WrittenPacket written, byte[] sendBuffer, ref int sendLen)
    {
        var frame = written.Frame;
        if (frame.Length > sendBuffer.Length)
        {
            NLogger.Error($"PacketMaker::Serialize() Packet {written.Id} refused: its frame of {frame.Length} bytes does not fit a buffer of {sendBuffer.Length}");
            sendLen = 0;
            return false;
        }
        frame.CopyTo(sendBuffer);
        sendLen = frame.Length;
        return true;
    }

    /// <summary>
    /// Reads the frame at the start of <paramref name="packetBuffer"/> into a new T. The reader stops at the frame's
    /// declared length (or at the end of the array when that length is shorter than a header, as in the messages the
    /// library posts to itself), so missing fields read as zero.
    /// </summary>
    public static T Deserialize<T>(byte[] packetBuffer) where T : Packet, new()
    {
        var packet = new T();
        packet.Serialize(new SerializerReader(packetBuffer, FrameLength(packetBuffer)));
        return packet;
    }

    internal static int FrameLength(byte[] buffer)
    {
        if (buffer.Length < Packet.GetHeaderSize())
            return buffer.Length;
        int declared = buffer[0] | buffer[1] << 8;
        return declared >= Packet.GetHeaderSize() && declared <= buffer.Length ? declared : buffer.Length;
    }
}
