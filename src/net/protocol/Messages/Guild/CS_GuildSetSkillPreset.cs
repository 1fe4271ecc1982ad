/*
 * Sends a whole skill preset, whose own Serialize method decides the layout of the body.
 */
using QarnLib;

namespace Share;

/// <summary>Sets the guild's skill choice.</summary>
public sealed class CS_GuildSetSkillPreset : Packet
{
    public GuildSkillPreset skillPreset;

    public CS_GuildSetSkillPreset()
        : base((ushort)CSID.CS_GuildSetSkillPreset)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        skillPreset.Serialize(se);
    }
}
