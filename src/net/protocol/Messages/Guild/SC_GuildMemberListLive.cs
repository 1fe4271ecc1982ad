using QarnLib;

namespace Share;

/// <summary>Online state of the guild's members.</summary>
public sealed class SC_GuildMemberListLive : Packet
{
    public E_RESULT result;

    /// <summary>The number of records read; not on the wire.</summary>
    public byte count;

    public UserInfoSummaryLive[] userInfoLiveArr = [];

    public SC_GuildMemberListLive()
        : base((ushort)CSID.SC_GuildMemberListLive)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref result);
        count = (byte)se.SerializeVector(ref userInfoLiveArr);
    }
}
