namespace QarnLib;

/// <summary>The creator of the message class T.</summary>
public sealed class PacketCreatorAdapter<T> : PacketCreator where T : Packet, new()
{
    public override Packet Create(byte[] buffer) => PacketMaker.Deserialize<T>(buffer);

    internal override Packet Create(byte[] buffer, SerializerReader reader)
    {
        var packet = new T();
        reader.Restart(buffer, PacketMaker.FrameLength(buffer));
        packet.Serialize(reader);
        return packet;
    }
}
