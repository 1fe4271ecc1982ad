/*
 * Reports the outcome of an upgrade: the target, the consumed item and its remaining stack, the
 * coin left, and the new item's record.
 */
using QarnLib;

namespace Share;

/// <summary>The result of the upgrade, with the new item.</summary>
public sealed class SC_ItemGrowUpgrade : Packet
{
    public E_RESULT result;
    public long targetItem;

    /// <summary>Serial of the consumed item.</summary>
    public long consumedItem;

    public ushort stackAfterConsume;
    public long remainCoin;
    public InvenItem newItem;

    public SC_ItemGrowUpgrade()
        : base((ushort)CSID.SC_ItemGrowUpgrade)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref result);
        se.Serialize(ref targetItem);
        se.Serialize(ref consumedItem);
        se.Serialize(ref stackAfterConsume);
        se.Serialize(ref remainCoin);
        // The record is serialized for every result, so a reader must check result before using
        // it.
        newItem.Serialize(se);
    }
}
