/*
 * Holds a start time as hour and minute, with no range check on either.
 */
namespace Ostrel;

public class ConflictData
{
    public int BeginHour { get; set; }

    public int BeginMinute { get; set; }
}
