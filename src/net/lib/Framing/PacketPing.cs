namespace QarnLib;

/// <summary>No body: the server's ping; answered at once on the receiving thread.</summary>
public sealed class PacketPing : Packet
{
    public PacketPing()
        : base((ushort)PredefineCommand.Ping)
    {
    }
}
