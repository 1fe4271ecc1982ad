namespace QarnLib;

/// <summary>Rebuilds the message of one id from the frame at the start of a buffer.</summary>
public abstract class PacketCreator
{
    public abstract Packet Create(byte[] buffer);
}
