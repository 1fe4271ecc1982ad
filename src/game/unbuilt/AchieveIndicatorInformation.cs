/*
 * Ties an indicator to the Achieve target, with null as its content limit.
 */
namespace Ostrel;

public class AchieveIndicatorInformation : IndicatorInformation
{
    public override IndicatorTarget IndicatorTarget => IndicatorTarget.Achieve;

    public override ContentType? ContentLimitType => null;
}
