/*
 * Describes the indicator for the Specialize target, limited by the Specialize content type.
 */
namespace Ostrel;

public class SpecializeIndicatorInformation : IndicatorInformation
{
    public override IndicatorTarget IndicatorTarget => IndicatorTarget.Specialize;

    public override ContentType? ContentLimitType => ContentType.Specialize;
}
