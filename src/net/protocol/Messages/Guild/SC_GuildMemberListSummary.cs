using QarnLib;

namespace Share;

/// <summary>Profiles of the guild's members.</summary>
public sealed class SC_GuildMemberListSummary : Packet
{
    public E_RESULT result;

    /// <summary>The number of records read; not on the wire.</summary>
    public byte count;

    public UserInfoSummary[] userInfoSummaryArr = [];

    public SC_GuildMemberListSummary()
        : base((ushort)CSID.SC_GuildMemberListSummary)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref result);
        count = (byte)se.SerializeVector(ref userInfoSummaryArr);
    }
}
