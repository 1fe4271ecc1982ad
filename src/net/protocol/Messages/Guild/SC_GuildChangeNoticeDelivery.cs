/*
 * Announces a new notice together with the guild's number, and holds no result code because it
 * reports a change.
 */
using QarnLib;

namespace Share;

/// <summary>The guild notice changed.</summary>
public sealed class SC_GuildChangeNoticeDelivery : Packet
{
    public long guildNo;
    public string notice = "";

    public SC_GuildChangeNoticeDelivery()
        : base((ushort)CSID.SC_GuildChangeNoticeDelivery)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref guildNo);
        se.Serialize(ref notice);
    }
}
