/*
 * Announces a guild's number, level and experience; it has no result code, so the body starts
 * directly with the guild number.
 */
using QarnLib;

namespace Share;

/// <summary>The guild rose a level.</summary>
public sealed class SC_GuildLevelUpDelivery : Packet
{
    public long guildNo;
    public int level;
    public long exp;

    public SC_GuildLevelUpDelivery()
        : base((ushort)CSID.SC_GuildLevelUpDelivery)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref guildNo);
        se.Serialize(ref level);
        se.Serialize(ref exp);
    }
}
