/*
 * Carries a purchase order: product, quantity, character and expected cash, in that order. The
 * quantity is a ushort, so a single order can state at most 65535 units.
 */
using QarnLib;

namespace Share;

/// <summary>Buy a shop product.</summary>
public sealed class CS_ShopBuyProduct : Packet
{
    public uint shopProductIndex;

    /// <summary>Quantity.</summary>
    public ushort orderCount;

    public long charNo;

    /// <summary>Account cash the client expects to spend.</summary>
    public int reqUseUserCash;

    public CS_ShopBuyProduct()
        : base((ushort)CSID.CS_ShopBuyProduct)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref shopProductIndex);
        se.Serialize(ref orderCount);
        se.Serialize(ref charNo);
        se.Serialize(ref reqUseUserCash);
    }
}
