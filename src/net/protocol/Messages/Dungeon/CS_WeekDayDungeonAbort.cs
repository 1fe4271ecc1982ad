using QarnLib;

namespace Share;

/// <summary>Gives the current weekday dungeon up.</summary>
public sealed class CS_WeekDayDungeonAbort : Packet
{
    public CS_WeekDayDungeonAbort()
        : base((ushort)CSID.CS_WeekDayDungeonAbort)
    {
    }

    public override void SerializeBody(Serializer se)
    {
    }
}
