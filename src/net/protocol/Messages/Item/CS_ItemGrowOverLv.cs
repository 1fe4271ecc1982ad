/*
 * Asks to raise one item's over-level, sending its serial and then that of a single material, so
 * no count is needed.
 */
using QarnLib;

namespace Share;

/// <summary>Raise an item's over-level with a material item.</summary>
public sealed class CS_ItemGrowOverLv : Packet
{
    public long itemSerialMain;
    public long itemSerialMaterial;

    public CS_ItemGrowOverLv()
        : base((ushort)CSID.CS_ItemGrowOverLv)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref itemSerialMain);
        se.Serialize(ref itemSerialMaterial);
    }
}
