/*
 * Carries a result and then character summaries, with count and array passed together; the byte
 * count limits a message to 255 summaries.
 */
using QarnLib;

namespace Share;

/// <summary>Profile details of the friends.</summary>
public sealed class SC_FriendMemberListSummary : Packet
{
    public E_RESULT result;
    public byte count;
    public CharacterInfoSummary[] charInfoSummaryArr = [];

    public SC_FriendMemberListSummary()
        : base((ushort)CSID.SC_FriendMemberListSummary)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref result);
        Sequences.Records(se, ref count, ref charInfoSummaryArr);
    }
}
