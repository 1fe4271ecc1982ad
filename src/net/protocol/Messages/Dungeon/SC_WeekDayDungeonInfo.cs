using QarnLib;

namespace Share;

/// <summary>Today's weekday dungeons; the body ends after the result unless it is a success.</summary>
public sealed class SC_WeekDayDungeonInfo : Packet
{
    public E_RESULT result;
    public byte dayOfWeek;

    /// <summary>Indices of the dungeons open today.</summary>
    public int[] openedDungeons = [];

    public TicketSyncInfo todayTicket;
    public TicketSyncInfo otherDaysTicket;
    public WeekdayDungeonEntryRule entryRule;

    public SC_WeekDayDungeonInfo()
        : base((ushort)CSID.SC_WeekDayDungeonInfo)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref result);
        if (result != E_RESULT.SUCCESSED)
            return;
        se.Serialize(ref dayOfWeek);
        se.SerializeVector(ref openedDungeons);
        todayTicket.Serialize(se);
        otherDaysTicket.Serialize(se);
        entryRule.Serialize(se);
    }
}
