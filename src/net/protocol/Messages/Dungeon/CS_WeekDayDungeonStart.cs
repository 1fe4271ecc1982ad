using QarnLib;

namespace Share;

/// <summary>Enters a weekday dungeon.</summary>
public sealed class CS_WeekDayDungeonStart : Packet
{
    public uint mapIndex;
    public byte dayOfWeek;

    /// <summary>Account cash the client expects to spend on entry.</summary>
    public int reqUseUserCash;

    public CS_WeekDayDungeonStart()
        : base((ushort)CSID.CS_WeekDayDungeonStart)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref mapIndex);
        se.Serialize(ref dayOfWeek);
        se.Serialize(ref reqUseUserCash);
    }
}
