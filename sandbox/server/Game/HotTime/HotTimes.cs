using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>The hot times the sandbox runs, which every selection of a character is told.</summary>
public static class HotTimes
{
    /// <summary>
    /// The sandbox's standing hot time: the empire's first field gives double experience, half again the gold, bonus
    /// items and quest tickets at 30 % off until a minute before midnight.
    /// </summary>
    public static readonly EventHotTimeSum[] HOT_TIMES =
    [
        new EventHotTimeSum
        {
            mapIndex = SandboxRules.FIRST_MAP_EMPIRE,
            endTimeHour = 23,
            endTimeMin = 59,
            expBonusRate = 100,
            coinBonusRate = 50,
            ticketConsumeRate = 30,
            isItemBonus = true,
        },
    ];

    /// <summary>Every selection of a character is told the hot times, the whole list at once.</summary>
    public static void Send(Player player) =>
        player.Session.Send(new SC_EventHotTime { count = (byte)HOT_TIMES.Length, eventDataArr = [.. HOT_TIMES] });
}
