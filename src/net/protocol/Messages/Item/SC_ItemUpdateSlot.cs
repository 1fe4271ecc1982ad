/*
 * Delivers changed items for one character, led by the reason for the change.
 */
using QarnLib;

namespace Share;

/// <summary>Items that changed, with the reason, sent unasked.</summary>
public sealed class SC_ItemUpdateSlot : Packet
{
    public E_REWARD_WHY rewardWhy;
    public long charNo;
    public int invenItemArrCnt;
    public InvenItem[] invenItemArr = [];

    public SC_ItemUpdateSlot()
        : base((ushort)CSID.SC_ItemUpdateSlot)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref rewardWhy);
        se.Serialize(ref charNo);
        // The count is kept in its own field and passed with the array, so it must match when
        // writing.
        Sequences.Records(se, ref invenItemArrCnt, ref invenItemArr);
    }
}
