namespace QarnLib;

/// <summary>No body: the server's answer to a pong; the client's latency is measured up to it.</summary>
public sealed class PacketPongAck : Packet
{
    public PacketPongAck()
        : base((ushort)PredefineCommand.PongAck)
    {
    }
}
