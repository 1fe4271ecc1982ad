/*
 * Describes the indicator for the Revenge target, limited by the Revenge content type.
 */
namespace Ostrel;

public class RevengeIndicatorInformation : IndicatorInformation
{
    public override IndicatorTarget IndicatorTarget => IndicatorTarget.Revenge;

    public override ContentType? ContentLimitType => ContentType.Revenge;
}
