using QarnLib;

namespace Share;

/// <summary>The result of the composition, with the new item and the equipment presets after it.</summary>
public sealed class SC_ItemGrowCompose : Packet
{
    public E_RESULT eResult;
    public long itemSerialMain;
    public long itemSerialSub;
    public long remainCoin;
    public InvenItem newItem;
    public EquipPreset[] equipPresetArr = new EquipPreset[3];

    public SC_ItemGrowCompose()
        : base((ushort)CSID.SC_ItemGrowCompose)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref eResult);
        se.Serialize(ref itemSerialMain);
        se.Serialize(ref itemSerialSub);
        se.Serialize(ref remainCoin);
        newItem.Serialize(se);
        Sequences.FixedRecords(se, ref equipPresetArr, 3);
    }
}
