using QarnLib;

namespace Net.Tests.Protocol;

/// <summary>Writes bodies and records to bytes and reads them back, as the two ends of a connection do.</summary>
internal static class Wire
{
    /// <summary>The body of a message, without its four-byte header.</summary>
    public static string Body(Packet packet)
    {
        var buffer = new byte[65536];
        var writer = new SerializerWriter(buffer);
        packet.Serialize(writer);
        Assert.False(writer.HasFailed, $"{packet.GetType().Name} could not be written whole");
        return Hex.Of(buffer.AsSpan(4, writer.GetOffset() - 4));
    }

    public static int BodySize(Packet packet) => Body(packet).Length == 0 ? 0 : (Body(packet).Length + 1) / 3;

    /// <summary>A message read from a frame that holds exactly the given body.</summary>
    public static T Read<T>(string body) where T : Packet, new()
    {
        var packet = new T();
        ReadInto(packet, Hex.Bytes(body));
        return packet;
    }

    public static void ReadInto(Packet packet, byte[] body)
    {
        var frame = Frame(packet.Id, body);
        packet.Serialize(new SerializerReader(frame, frame.Length));
    }

    public static byte[] Frame(ushort id, byte[] body)
    {
        var frame = new byte[body.Length + 4];
        BitConverter.TryWriteBytes(frame.AsSpan(0, 2), (ushort)frame.Length);
        BitConverter.TryWriteBytes(frame.AsSpan(2, 2), id);
        body.CopyTo(frame, 4);
        return frame;
    }

    public static string Record<T>(T record) where T : struct, ISerializer<T>
    {
        var buffer = new byte[65536];
        var writer = new SerializerWriter(buffer);
        record.Serialize(writer);
        Assert.False(writer.HasFailed);
        return Hex.Of(buffer.AsSpan(0, writer.GetOffset()));
    }

    public static T ReadRecord<T>(string bytes) where T : struct, ISerializer<T>
    {
        var data = Hex.Bytes(bytes);
        var record = default(T);
        record.Serialize(new SerializerReader(data, data.Length));
        return record;
    }
}
