/*
 * Quotes the next renewal as a price type and an amount, with the renewal count it belongs to.
 */
using QarnLib;

namespace Share;

/// <summary>The price of the next paid renewal of the rune shop.</summary>
public sealed class SC_RuneShopRenewPriceCheck : Packet
{
    public E_RESULT result;
    /// <summary>
    /// Signed here, whereas the renewal messages hold their paid count as uint.
    /// </summary>
    public int paidRenewCount;
    public E_PRICE_TYPE priceType;
    public int price;

    public SC_RuneShopRenewPriceCheck()
        : base((ushort)CSID.SC_RuneShopRenewPriceCheck)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref result);
        se.Serialize(ref paidRenewCount);
        PackHelper.Serialize(se, ref priceType);
        se.Serialize(ref price);
    }
}
