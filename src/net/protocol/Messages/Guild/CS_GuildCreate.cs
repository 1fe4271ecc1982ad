/*
 * Sends the name, introduction and category of the new guild in that order; no joining rule is
 * part of the request.
 */
using QarnLib;

namespace Share;

/// <summary>Founds a guild.</summary>
public sealed class CS_GuildCreate : Packet
{
    public string guildName = "";
    public string introduction = "";
    public E_GUILD_CATEGORY category;

    public CS_GuildCreate()
        : base((ushort)CSID.CS_GuildCreate)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref guildName);
        se.Serialize(ref introduction);
        PackHelper.Serialize(se, ref category);
    }
}
