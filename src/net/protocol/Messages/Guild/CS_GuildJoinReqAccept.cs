using QarnLib;

namespace Share;

/// <summary>Takes a user into the guild.</summary>
public sealed class CS_GuildJoinReqAccept : Packet
{
    /// <summary>User number of the asking user.</summary>
    public long userNo;

    public CS_GuildJoinReqAccept()
        : base((ushort)CSID.CS_GuildJoinReqAccept)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref userNo);
    }
}
