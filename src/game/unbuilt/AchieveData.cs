/*
 * Pairs a replaceable record with a state of None and counts of zero.
 */
namespace Ostrel;

public class AchieveData
{
    public AchieveDataRecord record = new();

    public AchieveState State => AchieveState.None;

    public long CurrentCount => 0;

    public long GoalCount => 0;
}
