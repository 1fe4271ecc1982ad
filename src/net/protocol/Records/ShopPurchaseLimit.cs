/*
 * Carries a product's purchase count and last purchase time; the order of calls in Serialize is
 * the layout, for reading and writing alike.
 */
using QarnLib;

namespace Share;

/// <summary>The purchases of a limited product.</summary>
public struct ShopPurchaseLimit : ISerializer<ShopPurchaseLimit>
{
    public uint productIndex;
    public ushort purchaseCount;

    /// <summary>Unix time.</summary>
    public int lastPurchaseEpochTime;

    public void Serialize(Serializer se)
    {
        se.Serialize(ref productIndex);
        se.Serialize(ref purchaseCount);
        se.Serialize(ref lastPurchaseEpochTime);
    }
}
