/*
 * Carries the result, the item's serial and the count left; all three travel whatever the result.
 */
using QarnLib;

namespace Share;

/// <summary>Result of using an item in the field.</summary>
public sealed class SC_FieldUseItem : Packet
{
    public E_RESULT result;
    public long itemSerial;
    public ushort remainCount;

    public SC_FieldUseItem()
        : base((ushort)CSID.SC_FieldUseItem)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref result);
        se.Serialize(ref itemSerial);
        se.Serialize(ref remainCount);
    }
}
