/*
 * Carries a result and then summaries for the received requests; count and array go through one
 * helper, at most 255 per message.
 */
using QarnLib;

namespace Share;

/// <summary>Profile details of the asking characters.</summary>
public sealed class SC_FriendReqRecvListSummary : Packet
{
    public E_RESULT result;
    public byte count;
    public CharacterInfoSummary[] charInfoSummaryArr = [];

    public SC_FriendReqRecvListSummary()
        : base((ushort)CSID.SC_FriendReqRecvListSummary)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref result);
        Sequences.Records(se, ref count, ref charInfoSummaryArr);
    }
}
