/*
 * Sends category and joining rule together, so a caller who changes just one must still fill in
 * the other.
 */
using QarnLib;

namespace Share;

/// <summary>Changes the guild's category and joining rule.</summary>
public sealed class CS_GuildChangeSetting : Packet
{
    public E_GUILD_CATEGORY category;
    public E_GUILD_JOIN_TYPE joinType;

    public CS_GuildChangeSetting()
        : base((ushort)CSID.CS_GuildChangeSetting)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref category);
        PackHelper.Serialize(se, ref joinType);
    }
}
