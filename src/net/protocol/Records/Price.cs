using QarnLib;

namespace Share;

/// <summary>A price in one currency.</summary>
public struct Price : ISerializer<Price>
{
    /// <summary>An E_PRICE_TYPE value.</summary>
    public int priceType;

    public int price;

    public void Serialize(Serializer se)
    {
        se.Serialize(ref priceType);
        se.Serialize(ref price);
    }

    public readonly E_PRICE_TYPE GetPriceType() => (E_PRICE_TYPE)priceType;
}
