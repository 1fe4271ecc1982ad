/*
 * Describes the time-checked indicator for the Shop target, limited by the Shop content type.
 */
namespace Ostrel;

public class ShopIndicatorInformation : TimeCheckIndicatorInformation
{
    public override IndicatorTarget IndicatorTarget => IndicatorTarget.Shop;

    public override ContentType? ContentLimitType => ContentType.Shop;
}
