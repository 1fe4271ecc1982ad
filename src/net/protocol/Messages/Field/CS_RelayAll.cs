using QarnLib;

namespace Share;

/// <summary>
/// One relay record between the clients of a field; the server hands the same message, id and layout unchanged, on
/// to the others. The sender may pass a relay buffer longer than the record: only its first <see cref="dataLen"/>
/// bytes travel.
/// </summary>
public sealed class CS_RelayAll : Packet
{
    public ushort dataLen;

    /// <summary>The relay record: a uint16 body size and a uint16 relay type, then the body.</summary>
    public byte[] data = [];

    public CS_RelayAll()
        : base((ushort)CSID.CS_RelayAll)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        Sequences.LeadingValues(se, ref dataLen, ref data, ushort.MaxValue);
    }
}
