using QarnLib;

namespace Share;

/// <summary>Ask the price of the next paid renewal of the rune shop.</summary>
public sealed class CS_RuneShopRenewPriceCheck : Packet
{
    public CS_RuneShopRenewPriceCheck()
        : base((ushort)CSID.CS_RuneShopRenewPriceCheck)
    {
    }

    public override void SerializeBody(Serializer se)
    {
    }
}
