/*
 * Ties the time-checked indicator to the Conflict target and the ConflictField content limit (9).
 */
namespace Ostrel;

public class ConflictIndicatorInformation : TimeCheckIndicatorInformation
{
    public override IndicatorTarget IndicatorTarget => IndicatorTarget.Conflict;

    public override ContentType? ContentLimitType => ContentType.ConflictField;
}
