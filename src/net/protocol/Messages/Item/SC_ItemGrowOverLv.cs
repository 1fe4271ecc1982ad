/*
 * Reports the outcome of over-level growth, with the item's over-level, the coin left and the one
 * material's serial.
 */
using QarnLib;

namespace Share;

/// <summary>The result of the over-level growth.</summary>
public sealed class SC_ItemGrowOverLv : Packet
{
    public E_RESULT eResult;
    public long itemSerialMain;
    public byte itemOverLv;
    public long remainCoin;
    public long itemSerialMaterial;

    public SC_ItemGrowOverLv()
        : base((ushort)CSID.SC_ItemGrowOverLv)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref eResult);
        se.Serialize(ref itemSerialMain);
        // The over-level is a byte, whereas SC_ItemGrowLv carries its level as an int.
        se.Serialize(ref itemOverLv);
        se.Serialize(ref remainCoin);
        se.Serialize(ref itemSerialMaterial);
    }
}
