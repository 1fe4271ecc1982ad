/*
 * Binds the Mission indicator target to the Mission content type through two overrides.
 */
namespace Ostrel;

public class MissionIndicatorInformation : IndicatorInformation
{
    public override IndicatorTarget IndicatorTarget => IndicatorTarget.Mission;

    public override ContentType? ContentLimitType => ContentType.Mission;
}
