/*
 * Carries a count byte directly followed by the ShopPurchaseLimit records, both handled by one
 * Sequences.Records call.
 */
using QarnLib;

namespace Share;

/// <summary>The purchases of the limited products so far.</summary>
public sealed class SC_ShopPurchaseLimitList : Packet
{
    /// <summary>
    /// A byte, so one message can count at most 255 records.
    /// </summary>
    public byte count;
    public ShopPurchaseLimit[] purchaseLimitArr = [];

    public SC_ShopPurchaseLimitList()
        : base((ushort)CSID.SC_ShopPurchaseLimitList)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        Sequences.Records(se, ref count, ref purchaseLimitArr);
    }
}
