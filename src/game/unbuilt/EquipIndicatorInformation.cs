namespace Ostrel;

public class EquipIndicatorInformation : IndicatorInformation
{
    public override IndicatorTarget IndicatorTarget => IndicatorTarget.Equip;

    public override ContentType? ContentLimitType => null;

    public void AddNewItem(ItemClientData item)
    {
    }
}
