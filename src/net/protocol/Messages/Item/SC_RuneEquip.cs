using QarnLib;

namespace Share;

/// <summary>The result of equipping, with the slot that the rune went to.</summary>
public sealed class SC_RuneEquip : Packet
{
    public E_RESULT result;
    public long charNo;
    public long itemSerial;
    public long remainedCoin;

    /// <summary>The rune removed from the slot.</summary>
    public long deletedItemSerial;

    public RuneSlot to;

    public SC_RuneEquip()
        : base((ushort)CSID.SC_RuneEquip)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref result);
        se.Serialize(ref charNo);
        se.Serialize(ref itemSerial);
        se.Serialize(ref remainedCoin);
        se.Serialize(ref deletedItemSerial);
        to.SerializeTo(se);
    }
}
