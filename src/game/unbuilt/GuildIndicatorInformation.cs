/*
 * Binds an indicator to the Guild target and the Guild content limit.
 */
namespace Ostrel;

public class GuildIndicatorInformation : IndicatorInformation
{
    public override IndicatorTarget IndicatorTarget => IndicatorTarget.Guild;

    public override ContentType? ContentLimitType => ContentType.Guild;
}
