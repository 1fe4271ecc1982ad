using QarnLib;

namespace Share;

/// <summary>The result of the upgrade.</summary>
public sealed class SC_RuneUpgrade : Packet
{
    public E_RESULT result;
    public long charNo;
    public long itemSerial;
    public long consumedItem;

    /// <summary>Stack left of the consumed item.</summary>
    public int consumedItemRemains;

    public long remainedCoin;

    /// <summary>The rune after the operation.</summary>
    public InvenItem runeItem;

    public SC_RuneUpgrade()
        : base((ushort)CSID.SC_RuneUpgrade)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref result);
        se.Serialize(ref charNo);
        se.Serialize(ref itemSerial);
        se.Serialize(ref consumedItem);
        se.Serialize(ref consumedItemRemains);
        se.Serialize(ref remainedCoin);
        runeItem.Serialize(se);
    }
}
