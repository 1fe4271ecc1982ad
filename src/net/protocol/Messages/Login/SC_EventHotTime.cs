/*
 * Carries a counted list of event records; the count is a byte, so one packet can describe at most
 * 255 of them.
 */
using QarnLib;

namespace Share;

/// <summary>The running hot-time events.</summary>
public sealed class SC_EventHotTime : Packet
{
    public byte count;
    public EventHotTimeSum[] eventDataArr = [];

    public SC_EventHotTime()
        : base((ushort)CSID.SC_EventHotTime)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        Sequences.Records(se, ref count, ref eventDataArr);
    }
}
