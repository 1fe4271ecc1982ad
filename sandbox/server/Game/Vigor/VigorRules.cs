using Ostrel.DataTypes;

namespace Ostrel.Sandbox.Game;

/// <summary>What the sandbox knows of vigor: the capacity its tiers imply and the price of each reset of a day.</summary>
public static class VigorRules
{
    private static readonly Lazy<List<VigorConditionData>> s_tiers =
        new(() => TableHelper.ReadCSV<VigorConditionData>(CombatTables.Lines("TBL_VIGOR_CONDITION")));

    private static readonly Lazy<List<VigorResetData>> s_resets =
        new(() => TableHelper.ReadCSV<VigorResetData>(CombatTables.Lines("TBL_VIGOR_RESET")));

    /// <summary>The highest top of any tier.</summary>
    public static uint Capacity => s_tiers.Value.Count == 0 ? 0 : s_tiers.Value.Max(row => row.Max);

    /// <summary>Resets allowed a day: the highest ordinal priced.</summary>
    public static uint DailyLimit => s_resets.Value.Count == 0 ? 0 : s_resets.Value.Max(row => row.Count);

    /// <summary>The price of the reset after <paramref name="used"/> ones today; the dearest past the list.</summary>
    public static uint Cost(uint used) =>
        s_resets.Value.LastOrDefault(row => row.Count == used + 1)?.Cost ?? (s_resets.Value.Count == 0 ? 0 : s_resets.Value.Max(row => row.Cost));

    /// <summary>The character's points; a character that never spent any holds the capacity.</summary>
    public static uint Points(CharacterRow character) => character.Vigor ?? Capacity;

    /// <summary>Resets used on the day of <paramref name="localNow"/>; a new day starts again from none.</summary>
    public static uint ResetsToday(CharacterRow character, DateTime localNow) =>
        character.VigorResetDay == DayNumber(localNow) ? character.VigorResets : 0;

    public static int DayNumber(DateTime local) => local.Year * 10000 + local.Month * 100 + local.Day;
}
