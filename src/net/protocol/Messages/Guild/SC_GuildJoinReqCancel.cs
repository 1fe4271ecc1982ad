/*
 * Carries the outcome and then the guild number; no branch on the result, so the number is on the
 * wire for failures too.
 */
using QarnLib;

namespace Share;

/// <summary>The join request was withdrawn.</summary>
public sealed class SC_GuildJoinReqCancel : Packet
{
    public E_RESULT result;
    public long guildNo;

    public SC_GuildJoinReqCancel()
        : base((ushort)CSID.SC_GuildJoinReqCancel)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref result);
        se.Serialize(ref guildNo);
    }
}
