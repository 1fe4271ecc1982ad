/*
 * Reports the outcome of a kick, followed by the user number of the member concerned, which is
 * serialized for every result value.
 */
using QarnLib;

namespace Share;

/// <summary>The member was removed from the guild.</summary>
public sealed class SC_GuildMemberKick : Packet
{
    public E_RESULT result;
    public long userNo;

    public SC_GuildMemberKick()
        : base((ushort)CSID.SC_GuildMemberKick)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref result);
        se.Serialize(ref userNo);
    }
}
