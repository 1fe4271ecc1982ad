/*
 * Asks to set an item's lock state; the flag holds the wanted state, so one message covers both
 * directions.
 */
using QarnLib;

namespace Share;

/// <summary>Lock or unlock an item.</summary>
public sealed class CS_ItemLock : Packet
{
    public long itemSerial;
    public bool isLock;

    public CS_ItemLock()
        : base((ushort)CSID.CS_ItemLock)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref itemSerial);
        se.Serialize(ref isLock);
    }
}
