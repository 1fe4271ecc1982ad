using QarnLib;

namespace Share;

/// <summary>Reports that a map event was set off.</summary>
public sealed class CS_MapEventInvoked : Packet
{
    public int mapEventId;

    public CS_MapEventInvoked()
        : base((ushort)CSID.CS_MapEventInvoked)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref mapEventId);
    }
}
