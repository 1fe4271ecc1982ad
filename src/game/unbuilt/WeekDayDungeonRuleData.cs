/*
 * Holds a settable revive time for a weekday dungeon rule, 0 until assigned.
 */
namespace Ostrel;

public class WeekDayDungeonRuleData
{
    public int ReviveTime { get; set; }
}
