using Ostrel.DataTypes;
using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>
/// The sample achievements, read from the table the client downloads, and the turns of the daily and weekly sets: a
/// user's turn of a type moves on by one at each new day (or week) of the world's clock, and the set shown is the
/// greatest sequence of rows not above it, as the client chooses it.
/// </summary>
public static class AchieveRules
{
    public const int DAYS_PER_WEEK = 7;

    private static readonly Lazy<List<AchieveDataRecord>> s_rows = new(() =>
    {
        var rows = TableHelper.ReadCSV<AchieveDataRecord>(CombatTables.Lines("TBL_ACHIEVE"));
        foreach (var row in rows)
            row.FillDerived();
        return rows;
    });

    public static IReadOnlyList<AchieveDataRecord> Rows => s_rows.Value;

    public static AchieveDataRecord? Row(int index) => s_rows.Value.Find(row => row.Index == index);

    /// <summary>The rows the user can reach now: its realm's, of the current set of each turn type.</summary>
    public static IEnumerable<AchieveDataRecord> Current(RealmUserRow user) =>
        s_rows.Value.Where(row => (row.Realm == E_REALM.NONE || (byte)row.Realm == user.Realm)
            && row.TurnSequence == ChosenSequence(row.TurnType, user.AchieveTurns[(int)row.TurnType]));

    public static int ChosenSequence(AchieveTurnType type, int received)
    {
        var present = s_rows.Value.Where(row => row.TurnType == type).Select(row => row.TurnSequence).Distinct().ToList();
        return present.Where(sequence => sequence <= received).DefaultIfEmpty(0).Max();
    }

    /// <summary>The day number of the world's local date, and its week number counted from the same start.</summary>
    public static int DayNumber(DateTime localNow) => (int)(localNow.Date - DateTime.UnixEpoch.Date).TotalDays;

    public static int TurnNumber(AchieveTurnType type, DateTime localNow) =>
        type == AchieveTurnType.Week ? DayNumber(localNow) / DAYS_PER_WEEK : DayNumber(localNow);

    /// <summary>Seconds until the turn of a type ends: the next local midnight, or the midnight that starts the next week.</summary>
    public static long RemainSeconds(AchieveTurnType type, DateTime localNow)
    {
        var next = localNow.Date.AddDays(1);
        if (type == AchieveTurnType.Week)
            next = DateTime.UnixEpoch.Date.AddDays((TurnNumber(type, localNow) + 1) * DAYS_PER_WEEK);
        return (long)(next - localNow).TotalSeconds;
    }
}
