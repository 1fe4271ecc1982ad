/*
 * Takes special-dungeon packets and returns without touching any state; the senders likewise emit
 * nothing.
 */
using Share;

namespace Ostrel;

public static partial class PacketFlow_SpecialDungeon
{
    public static void Recv_SC_IndunAccrueRewardStatus(SC_IndunAccrueRewardStatus packet)
    {
    }

    public static void Recv_SC_WeekDayDungeonInfo(SC_WeekDayDungeonInfo packet)
    {
    }

    public static void Recv_SC_WeekDayDungeonStart(SC_WeekDayDungeonStart packet)
    {
    }

    public static void Recv_SC_WeekDayDungeonResult(SC_WeekDayDungeonResult packet)
    {
    }

    public static void Send_CS_WeekDayDungeonInfo()
    {
    }

    /// <summary>
    /// Gives null whatever the arguments, so callers must test the result before using it as a
    /// packet.
    /// </summary>
    public static CS_WeekDayDungeonStart? Create_CS_WeekDayDungeonStart(int mapIndex, byte dayOfWeek, bool UseUserCash) => null;

    public static void Send_CS_WeekDayDungeonAbort()
    {
    }
}
