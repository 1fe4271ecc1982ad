/*
 * Asks to sell a variable number of items.
 */
using QarnLib;

namespace Share;

/// <summary>Sell several items.</summary>
public sealed class CS_ItemListSell : Packet
{
    public ushort itemSerialArrCnt;
    public long[] itemSerialArr = [];

    public CS_ItemListSell()
        : base((ushort)CSID.CS_ItemListSell)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        // Count and array go by reference, so one call can fill both on reading.
        Sequences.Values(se, ref itemSerialArrCnt, ref itemSerialArr);
    }
}
