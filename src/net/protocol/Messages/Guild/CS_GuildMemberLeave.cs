/*
 * Asks to leave by packet id alone; the body names neither character nor guild.
 */
using QarnLib;

namespace Share;

/// <summary>The character leaves its guild.</summary>
public sealed class CS_GuildMemberLeave : Packet
{
    public CS_GuildMemberLeave()
        : base((ushort)CSID.CS_GuildMemberLeave)
    {
    }

    public override void SerializeBody(Serializer se)
    {
    }
}
