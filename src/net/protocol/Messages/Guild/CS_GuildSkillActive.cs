/*
 * Requests activation by packet id alone; the body names no guild or skill.
 */
using QarnLib;

namespace Share;

/// <summary>Switches the guild skills on.</summary>
public sealed class CS_GuildSkillActive : Packet
{
    public CS_GuildSkillActive()
        : base((ushort)CSID.CS_GuildSkillActive)
    {
    }

    public override void SerializeBody(Serializer se)
    {
    }
}
