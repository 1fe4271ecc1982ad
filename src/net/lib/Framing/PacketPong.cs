namespace QarnLib;

/// <summary>No body: the client's answer to a ping.</summary>
public sealed class PacketPong : Packet
{
    public PacketPong()
        : base((ushort)PredefineCommand.Pong)
    {
    }
}
