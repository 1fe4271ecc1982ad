/*
 * Describes the indicator for the Title target, limited by the Title content type.
 */
namespace Ostrel;

public class TitleIndicatorInformation : IndicatorInformation
{
    public override IndicatorTarget IndicatorTarget => IndicatorTarget.Title;

    public override ContentType? ContentLimitType => ContentType.Title;
}
