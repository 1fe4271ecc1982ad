/*
 * Asks to sell the single item named by its serial; the body holds nothing else.
 */
using QarnLib;

namespace Share;

/// <summary>Sell one item.</summary>
public sealed class CS_ItemSell : Packet
{
    public long itemSerial;

    public CS_ItemSell()
        : base((ushort)CSID.CS_ItemSell)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref itemSerial);
    }
}
