using QarnLib;

namespace Share;

/// <summary>Asks for the join requests the own guild received.</summary>
public sealed class CS_GuildJoinReqRecvList : Packet
{
    public CS_GuildJoinReqRecvList()
        : base((ushort)CSID.CS_GuildJoinReqRecvList)
    {
    }

    public override void SerializeBody(Serializer se)
    {
    }
}
