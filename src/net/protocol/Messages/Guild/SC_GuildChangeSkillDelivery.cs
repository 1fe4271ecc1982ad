/*
 * Announces a guild's skill state in one message: the guild number, two separate skill point
 * values, the expiry value and the preset.
 */
using QarnLib;

namespace Share;

/// <summary>The guild's skills changed.</summary>
public sealed class SC_GuildChangeSkillDelivery : Packet
{
    public long guildNo;
    public uint skillPointGet;
    public uint skillPointBuy;
    public uint expireSkillActive;
    public GuildSkillPreset guildSkillPreset;

    public SC_GuildChangeSkillDelivery()
        : base((ushort)CSID.SC_GuildChangeSkillDelivery)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref guildNo);
        se.Serialize(ref skillPointGet);
        se.Serialize(ref skillPointBuy);
        se.Serialize(ref expireSkillActive);
        // The preset serializes its own fields, so a change to its layout changes this message
        // too.
        guildSkillPreset.Serialize(se);
    }
}
