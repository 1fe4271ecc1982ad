/*
 * Carries the outcome of a slot purchase: result code, product, the two remaining cash balances,
 * then the character with its new inventory size and type. SerializeBody serves both reading and
 * writing, so its call order is the wire layout.
 */
using QarnLib;

namespace Share;

/// <summary>The result of buying slots.</summary>
public sealed class SC_ShopBuyCharInventorySlot : Packet
{
    public E_RESULT eResult;
    public uint shopProductIndex;
    public long remainCharCash;
    public long remainUserCash;
    public long charNo;

    /// <summary>The new inventory size.</summary>
    public int invenItemSize;

    /// <summary>An E_ITEM_TYPE value.</summary>
    public int invenType;

    public SC_ShopBuyCharInventorySlot()
        : base((ushort)CSID.SC_ShopBuyCharInventorySlot)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref eResult);
        se.Serialize(ref shopProductIndex);
        se.Serialize(ref remainCharCash);
        se.Serialize(ref remainUserCash);
        se.Serialize(ref charNo);
        se.Serialize(ref invenItemSize);
        se.Serialize(ref invenType);
    }
}
