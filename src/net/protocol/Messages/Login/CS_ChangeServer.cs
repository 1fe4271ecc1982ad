using QarnLib;

namespace Share;

/// <summary>Ask to move to another game server.</summary>
public sealed class CS_ChangeServer : Packet
{
    public int serverIndex;

    public CS_ChangeServer()
        : base((ushort)CSID.CS_ChangeServer)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref serverIndex);
    }
}
