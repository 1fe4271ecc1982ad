using Ostrel.DataTypes;
using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>
/// The sandbox's ticket counters: how many of each kind a character may hold and starts with, and the refills it
/// earns by the ticket table the client downloads. A kind that refills by interval gains one ticket per cycle; one
/// that refills at a fixed time fills up at the next midnight.
/// </summary>
public static class TicketRules
{
    private static readonly Lazy<Dictionary<int, TicketData>> s_rows =
        new(() => TableHelper.ReadCSV<TicketData>(CombatTables.Lines("TBL_TICKET")).ToDictionary(row => row.TicketIndex));

    /// <summary>Capacity and starting count of each kind a character holds.</summary>
    private static readonly Dictionary<E_TICKET_TYPE, (int Capacity, int Start)> s_kinds = new()
    {
        [E_TICKET_TYPE.RAID] = (3, 3),
        [E_TICKET_TYPE.ARENA] = (5, 5),
        [E_TICKET_TYPE.WEEKDAY_DUNGEON_TODAY] = (2, 2),
        [E_TICKET_TYPE.QUEST] = (5, 5),
        [E_TICKET_TYPE.DUNGEON_CLEAR] = (10, 0),
        [E_TICKET_TYPE.INFILTRATION] = (3, 3),
        [E_TICKET_TYPE.DUNGEON] = (5, 5),
        [E_TICKET_TYPE.ELITE_DUNGEON] = (3, 3),
        [E_TICKET_TYPE.WEEKDAY_DUNGEON_OTHER_DAYS] = (1, 1),
    };

    public static IEnumerable<E_TICKET_TYPE> Kinds => s_kinds.Keys;

    public static int Capacity(E_TICKET_TYPE type) => s_kinds.TryGetValue(type, out var kind) ? kind.Capacity : 0;

    public static TicketData? Row(E_TICKET_TYPE type) => s_rows.Value.GetValueOrDefault((int)type);

    /// <summary>The refill cycle in seconds; 0 for a kind without one.</summary>
    public static long CycleSeconds(E_TICKET_TYPE type) =>
        Row(type) is { } row ? row.RefillCycle / 10000 * 3600L + row.RefillCycle % 10000 / 100 * 60L + row.RefillCycle % 100 : 0;

    /// <summary>The character's counter of the kind, made at its starting count on first use.</summary>
    public static TicketRow Counter(CharacterRow character, E_TICKET_TYPE type)
    {
        var row = character.Tickets.Find(t => t.Type == (int)type);
        if (row is null)
            character.Tickets.Add(row = new TicketRow { Type = (int)type, Count = s_kinds.TryGetValue(type, out var kind) ? kind.Start : 0 });
        return row;
    }

    /// <summary>Counts the refills due by <paramref name="now"/> (epoch seconds) and schedules the next.</summary>
    public static void Settle(TicketRow row, long now, DateTime localNow)
    {
        var type = (E_TICKET_TYPE)row.Type;
        int capacity = Capacity(type);
        if (row.Count >= capacity)
        {
            row.RefillAt = 0;
            return;
        }
        switch (Row(type)?.RefillType)
        {
            case E_TICKET_REFILL.INTERVAL when CycleSeconds(type) is > 0 and var cycle:
                if (row.RefillAt == 0)
                    row.RefillAt = now + cycle;
                while (row.Count < capacity && now >= row.RefillAt)
                {
                    row.Count++;
                    row.RefillAt += cycle;
                }
                break;
            case E_TICKET_REFILL.FIXED_TIME:
                long midnight = now + (long)(localNow.Date.AddDays(1) - localNow).TotalSeconds;
                if (row.RefillAt == 0)
                    row.RefillAt = midnight;
                if (now >= row.RefillAt)
                    row.Count = capacity;
                break;
            default:
                row.RefillAt = 0;
                return;
        }
        if (row.Count >= capacity)
            row.RefillAt = 0;
    }

    /// <summary>Adds tickets granted by a purchase or a mail; a grant may go over the capacity, and then no refill runs.</summary>
    public static void Add(TicketRow row, int amount, long now, DateTime localNow)
    {
        Settle(row, now, localNow);
        row.Count = Math.Max(0, row.Count + amount);
        Settle(row, now, localNow);
    }

    public static TicketSyncInfo Sync(TicketRow row, long now) => new()
    {
        ticketType = (E_TICKET_TYPE)row.Type,
        tickets = row.Count,
        capacity = Capacity((E_TICKET_TYPE)row.Type),
        remainSeconds = row.RefillAt == 0 ? 0 : (int)Math.Max(0, row.RefillAt - now),
    };
}
