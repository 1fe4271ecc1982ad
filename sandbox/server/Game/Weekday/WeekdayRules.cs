using Ostrel.DataTypes;
using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>
/// The weekday dungeons as the sandbox runs them: which are open on the day of the world's clock, the price list of
/// each ticket kind (free while tickets last from a full counter, then character rubies) and the run's limits.
/// </summary>
public static class WeekdayRules
{
    private static readonly Lazy<Dictionary<int, WeekDayDungeonRuleData>> s_rules = new(() =>
    {
        var rows = TableHelper.ReadCSV<WeekDayDungeonRuleData>(CombatTables.Lines("TBL_WEEKDAY_DUNGEON_RULE"));
        foreach (var row in rows)
            row.DecodeOpenDay();
        return rows.ToDictionary(row => row.MapIndex);
    });

    /// <summary>Character rubies for the entries after the free ones, by how many of the kind are already used.</summary>
    public static readonly int[] PaidEntryPrices = [0, 50, 100];

    public static WeekDayDungeonRuleData? Rule(uint mapIndex) => s_rules.Value.GetValueOrDefault((int)mapIndex);

    /// <summary>The server's day of week, 0 Sunday to 6 Saturday.</summary>
    public static byte ServerDay(DateTime localNow) => (byte)localNow.DayOfWeek;

    /// <summary>The day index of the tables, 0 Monday to 6 Sunday.</summary>
    public static int DayIndex(byte serverDay) => serverDay == 0 ? 6 : serverDay - 1;

    public static int[] OpenMaps(byte serverDay) => [.. s_rules.Value.Values.Where(row => row.IsOpen(DayIndex(serverDay))).Select(row => row.MapIndex)];

    /// <summary>Prices by entries used: the first entries of a full counter are free, later ones cost character rubies.</summary>
    public static Price[] Prices(int capacity)
    {
        var prices = new Price[capacity + 1];
        for (int used = 0; used <= capacity; used++)
        {
            int price = used < PaidEntryPrices.Length ? PaidEntryPrices[used] : PaidEntryPrices[^1];
            prices[used] = new Price { priceType = price == 0 ? 0 : (int)E_PRICE_TYPE.CHAR_CASH, price = price };
        }
        return prices;
    }

    /// <summary>The ticket kind an entry spends: today's for a dungeon of today, the other days' otherwise.</summary>
    public static E_TICKET_TYPE TicketFor(byte requestedDay, byte today) =>
        requestedDay == today ? E_TICKET_TYPE.WEEKDAY_DUNGEON_TODAY : E_TICKET_TYPE.WEEKDAY_DUNGEON_OTHER_DAYS;
}
