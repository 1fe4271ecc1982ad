/*
 * Names the item by its serial alone; no count or target goes with it.
 */
using QarnLib;

namespace Share;

/// <summary>Uses an item in the field.</summary>
public sealed class CS_FieldUseItem : Packet
{
    public long itemSerial;

    public CS_FieldUseItem()
        : base((ushort)CSID.CS_FieldUseItem)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref itemSerial);
    }
}
