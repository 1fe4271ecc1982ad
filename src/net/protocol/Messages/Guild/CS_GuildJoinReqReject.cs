using QarnLib;

namespace Share;

/// <summary>Turns a join request down.</summary>
public sealed class CS_GuildJoinReqReject : Packet
{
    /// <summary>User number of the asking user.</summary>
    public long userNo;

    public CS_GuildJoinReqReject()
        : base((ushort)CSID.CS_GuildJoinReqReject)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref userNo);
    }
}
