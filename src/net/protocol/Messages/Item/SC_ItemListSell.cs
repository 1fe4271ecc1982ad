using QarnLib;

namespace Share;

/// <summary>The result of the sale: the serials asked for and the serials sold.</summary>
public sealed class SC_ItemListSell : Packet
{
    public E_RESULT eResult;
    public ushort itemSerialArrCnt;
    public long[] itemSerialArr = [];
    public ushort soldItemSerialArrCnt;

    /// <summary>The serials actually sold.</summary>
    public long[] soldItemSerialArr = [];

    /// <summary>Coin received.</summary>
    public int soldCoin;

    public long remainCoin;

    public SC_ItemListSell()
        : base((ushort)CSID.SC_ItemListSell)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref eResult);
        Sequences.Values(se, ref itemSerialArrCnt, ref itemSerialArr);
        Sequences.Values(se, ref soldItemSerialArrCnt, ref soldItemSerialArr);
        se.Serialize(ref soldCoin);
        se.Serialize(ref remainCoin);
    }
}
