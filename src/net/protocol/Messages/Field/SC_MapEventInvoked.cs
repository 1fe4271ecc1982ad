using QarnLib;

namespace Share;

/// <summary>A map event was set off in the field.</summary>
public sealed class SC_MapEventInvoked : Packet
{
    public int mapEventId;

    public SC_MapEventInvoked()
        : base((ushort)CSID.SC_MapEventInvoked)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref mapEventId);
    }
}
