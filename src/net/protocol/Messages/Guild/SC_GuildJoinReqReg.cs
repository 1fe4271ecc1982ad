using QarnLib;

namespace Share;

/// <summary>Result of asking to join a guild.</summary>
public sealed class SC_GuildJoinReqReg : Packet
{
    public E_RESULT result;

    /// <summary>The guild's joining rule.</summary>
    public E_GUILD_JOIN_TYPE joinType;

    public GuildJoinReqInfo guildJoinReqInfo;

    public SC_GuildJoinReqReg()
        : base((ushort)CSID.SC_GuildJoinReqReg)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref result);
        PackHelper.Serialize(se, ref joinType);
        guildJoinReqInfo.Serialize(se);
    }
}
