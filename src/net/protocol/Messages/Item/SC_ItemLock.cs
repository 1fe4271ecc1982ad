/*
 * Reports the outcome of a lock request, repeating the item serial and flag so the reply can be
 * matched to its item.
 */
using QarnLib;

namespace Share;

/// <summary>The result of locking.</summary>
public sealed class SC_ItemLock : Packet
{
    public E_RESULT result;
    public long itemSerial;
    public bool isLock;

    public SC_ItemLock()
        : base((ushort)CSID.SC_ItemLock)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref result);
        se.Serialize(ref itemSerial);
        se.Serialize(ref isLock);
    }
}
