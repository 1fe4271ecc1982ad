/*
 * Carries a result followed by a list of character summaries. The count is a byte, so one message
 * can state no more than 255 of them.
 */
using QarnLib;

namespace Share;

/// <summary>Profile details of the characters of the revenge lists.</summary>
public sealed class SC_RevengeListSummary : Packet
{
    public E_RESULT result;
    public byte count;
    public CharacterInfoSummary[] charInfoSummaryArr = [];

    public SC_RevengeListSummary()
        : base((ushort)CSID.SC_RevengeListSummary)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref result);
        Sequences.Records(se, ref count, ref charInfoSummaryArr);
    }
}
