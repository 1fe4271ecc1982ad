using QarnLib;

namespace Share;

/// <summary>Result of changing the guild's category and joining rule.</summary>
public sealed class SC_GuildChangeSetting : Packet
{
    public E_RESULT result;
    public E_GUILD_CATEGORY category;
    public E_GUILD_JOIN_TYPE joinType;

    /// <summary>The joining rule changes automatically.</summary>
    public bool isChangeJoinTypeAuto;

    public SC_GuildChangeSetting()
        : base((ushort)CSID.SC_GuildChangeSetting)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref result);
        PackHelper.Serialize(se, ref category);
        PackHelper.Serialize(se, ref joinType);
        se.Serialize(ref isChangeJoinTypeAuto);
    }
}
