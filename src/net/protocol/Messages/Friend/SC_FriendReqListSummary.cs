/*
 * Carries a result and then summaries for the sent requests; count and array go through one
 * helper, at most 255 per message.
 */
using QarnLib;

namespace Share;

/// <summary>Profile details of the characters asked.</summary>
public sealed class SC_FriendReqListSummary : Packet
{
    public E_RESULT result;
    public byte count;
    public CharacterInfoSummary[] charInfoSummaryArr = [];

    public SC_FriendReqListSummary()
        : base((ushort)CSID.SC_FriendReqListSummary)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref result);
        Sequences.Records(se, ref count, ref charInfoSummaryArr);
    }
}
