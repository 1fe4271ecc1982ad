/*
 * Binds the ItemSet indicator target to the SetEffect content type through two overrides; checking
 * set data changes no state here.
 */
namespace Ostrel;

public class ItemSetIndicatorInformation : IndicatorInformation
{
    public override IndicatorTarget IndicatorTarget => IndicatorTarget.ItemSet;

    public override ContentType? ContentLimitType => ContentType.SetEffect;

    public void CheckItemSetData(ItemSetData setData)
    {
    }
}
