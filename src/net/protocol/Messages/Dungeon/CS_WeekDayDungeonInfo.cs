/*
 * Sends only its message id: the body is empty, so the request takes no parameters.
 */
using QarnLib;

namespace Share;

/// <summary>Asks for today's weekday dungeons.</summary>
public sealed class CS_WeekDayDungeonInfo : Packet
{
    public CS_WeekDayDungeonInfo()
        : base((ushort)CSID.CS_WeekDayDungeonInfo)
    {
    }

    public override void SerializeBody(Serializer se)
    {
    }
}
