/*
 * Reports the outcome of level growth: the item's level, experience and remaining coin, then the
 * material serials as a variable list.
 */
using QarnLib;

namespace Share;

/// <summary>The result of the level growth.</summary>
public sealed class SC_ItemGrowLv : Packet
{
    public E_RESULT eResult;
    public long itemSerialMain;
    public int lv;
    public long exp;
    public long remainCoin;
    public byte itemMaterialCount;
    public long[] itemSerialMaterialArr = [];

    public SC_ItemGrowLv()
        : base((ushort)CSID.SC_ItemGrowLv)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref eResult);
        se.Serialize(ref itemSerialMain);
        se.Serialize(ref lv);
        se.Serialize(ref exp);
        se.Serialize(ref remainCoin);
        // The list comes last, so the fields before it keep their offsets whatever the count.
        Sequences.Values(se, ref itemMaterialCount, ref itemSerialMaterialArr);
    }
}
