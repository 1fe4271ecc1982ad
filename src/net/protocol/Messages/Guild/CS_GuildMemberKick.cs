/*
 * Expels one member, picked out by user number and not by character number.
 */
using QarnLib;

namespace Share;

/// <summary>Removes a member from the guild.</summary>
public sealed class CS_GuildMemberKick : Packet
{
    public long userNo;

    public CS_GuildMemberKick()
        : base((ushort)CSID.CS_GuildMemberKick)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref userNo);
    }
}
