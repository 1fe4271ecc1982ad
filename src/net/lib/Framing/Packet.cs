namespace QarnLib;

/// <summary>
/// The base of every message: an id fixed by the constructor and one symmetric body. On the wire the length comes
/// before the id, whatever the order of the fields here.
/// </summary>
public class Packet
{
    public ushort Id;

    /// <summary>The received frame's length after reading; not used when writing.</summary>
    public ushort Length;

    public Packet(ushort id) => Id = id;

    public virtual void SerializeBody(Serializer se)
    {
    }

    public void Serialize(Serializer se)
    {
        se.Serialize(ref Length);
        se.Serialize(ref Id);
        SerializeBody(se);
    }

    public static int GetHeaderSize() => 4;

    public static int GetHeaderIdPos() => 2;

    public static int GetHeaderLengthPos() => 0;
}
