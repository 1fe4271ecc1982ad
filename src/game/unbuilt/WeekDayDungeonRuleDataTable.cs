/*
 * Looks up a weekday dungeon rule by map; the result is null, so callers need a fallback.
 */
namespace Ostrel;

public static class WeekDayDungeonRuleDataTable
{
    public static WeekDayDungeonRuleData? Get(int map) => null;
}
