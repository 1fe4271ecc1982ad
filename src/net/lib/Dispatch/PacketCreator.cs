namespace QarnLib;

/// <summary>Rebuilds the message of one id from the frame at the start of a buffer.</summary>
public abstract class PacketCreator
{
    public abstract Packet Create(byte[] buffer);

    /// <summary>The same, read through <paramref name="reader"/>, which the caller keeps for the frames it reads one after another.</summary>
    internal virtual Packet Create(byte[] buffer, SerializerReader reader) => Create(buffer);
}
