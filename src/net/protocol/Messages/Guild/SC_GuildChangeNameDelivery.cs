/*
 * Announces a new guild name together with the guild's number, and holds no result code because it
 * reports a change.
 */
using QarnLib;

namespace Share;

/// <summary>The guild's name changed.</summary>
public sealed class SC_GuildChangeNameDelivery : Packet
{
    public long guildNo;
    public string guildName = "";

    public SC_GuildChangeNameDelivery()
        : base((ushort)CSID.SC_GuildChangeNameDelivery)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref guildNo);
        se.Serialize(ref guildName);
    }
}
