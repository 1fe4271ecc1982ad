/*
 * Requests the member list by packet id alone; the body names no guild.
 */
using QarnLib;

namespace Share;

/// <summary>Asks for the guild's members.</summary>
public sealed class CS_GuildMemberList : Packet
{
    public CS_GuildMemberList()
        : base((ushort)CSID.CS_GuildMemberList)
    {
    }

    public override void SerializeBody(Serializer se)
    {
    }
}
