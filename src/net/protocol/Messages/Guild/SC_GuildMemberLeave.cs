/*
 * Reports the outcome of leaving as a bare result code; receivers get no guild or user number with
 * it.
 */
using QarnLib;

namespace Share;

/// <summary>Result of leaving the guild.</summary>
public sealed class SC_GuildMemberLeave : Packet
{
    public E_RESULT result;

    public SC_GuildMemberLeave()
        : base((ushort)CSID.SC_GuildMemberLeave)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref result);
    }
}
