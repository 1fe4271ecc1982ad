/*
 * Reports the outcome of selling one item, with its serial and the coin left; all three fields are
 * present for every result.
 */
using QarnLib;

namespace Share;

/// <summary>The result of the sale.</summary>
public sealed class SC_ItemSell : Packet
{
    public E_RESULT eResult;
    public long itemSerial;
    public long remainCoin;

    public SC_ItemSell()
        : base((ushort)CSID.SC_ItemSell)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref eResult);
        se.Serialize(ref itemSerial);
        se.Serialize(ref remainCoin);
    }
}
