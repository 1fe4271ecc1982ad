/*
 * Carries the outcome and then the new member's record; the same SerializeBody serves reading and
 * writing, so its call order is the wire layout.
 */
using QarnLib;

namespace Share;

/// <summary>The new guild member.</summary>
public sealed class SC_GuildJoinReqAccept : Packet
{
    public E_RESULT result;
    public GuildMemberInfo member;

    public SC_GuildJoinReqAccept()
        : base((ushort)CSID.SC_GuildJoinReqAccept)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref result);
        member.Serialize(se);
    }
}
