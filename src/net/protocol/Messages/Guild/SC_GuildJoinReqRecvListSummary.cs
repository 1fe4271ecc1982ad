using QarnLib;

namespace Share;

/// <summary>Profiles of the users asking to join.</summary>
public sealed class SC_GuildJoinReqRecvListSummary : Packet
{
    public E_RESULT result;

    /// <summary>The number of records read; not on the wire.</summary>
    public byte count;

    public UserInfoSummary[] userInfoSummaryArr = [];

    public SC_GuildJoinReqRecvListSummary()
        : base((ushort)CSID.SC_GuildJoinReqRecvListSummary)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref result);
        count = (byte)se.SerializeVector(ref userInfoSummaryArr);
    }
}
