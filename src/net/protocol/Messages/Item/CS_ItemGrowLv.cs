using QarnLib;

namespace Share;

/// <summary>Grow an item's level with material items.</summary>
public sealed class CS_ItemGrowLv : Packet
{
    public long itemSerialMain;

    /// <summary>Material serials from index 0, the rest 0 (E_ITEM.MAX_GROW_LV_MATERIAL_CNT).</summary>
    public long[] itemSerialMaterialArr = new long[20];

    public CS_ItemGrowLv()
        : base((ushort)CSID.CS_ItemGrowLv)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref itemSerialMain);
        Sequences.Fixed(se, ref itemSerialMaterialArr, 20);
    }
}
