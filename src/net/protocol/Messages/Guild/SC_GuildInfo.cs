/*
 * Delivers one guild record and no result code; GuildInfo's own Serialize method sets the body's
 * layout.
 */
using QarnLib;

namespace Share;

/// <summary>The character's guild.</summary>
public sealed class SC_GuildInfo : Packet
{
    public GuildInfo guildInfo;

    public SC_GuildInfo()
        : base((ushort)CSID.SC_GuildInfo)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        guildInfo.Serialize(se);
    }
}
