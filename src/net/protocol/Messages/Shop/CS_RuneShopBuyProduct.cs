/*
 * Identifies a purchase by two numbers, the shop index and then the product within it, the second
 * only 16 bits wide.
 */
using QarnLib;

namespace Share;

/// <summary>Buy a rune shop product.</summary>
public sealed class CS_RuneShopBuyProduct : Packet
{
    /// <summary>Rune shop index.</summary>
    public uint invenIndex;

    public ushort productIndex;

    public CS_RuneShopBuyProduct()
        : base((ushort)CSID.CS_RuneShopBuyProduct)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref invenIndex);
        se.Serialize(ref productIndex);
    }
}
