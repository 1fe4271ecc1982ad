/*
 * Answers whether equipment is new or unequipped, by serial number or part type. Added items are
 * not kept, so the queries answer false and clearing changes nothing.
 */
namespace Ostrel;

public class EquipIndicatorInformation : IndicatorInformation
{
    public override IndicatorTarget IndicatorTarget => IndicatorTarget.Equip;

    public override ContentType? ContentLimitType => null;

    public void AddNewItem(ItemClientData item)
    {
    }

    public bool IsNewItem(long itemSerial) => false;

    public bool HasUnequipedItem(int presetIndex, int partType) => false;

    public bool HasNewItem(int partType) => false;

    public void ClearNewIndicator(int partType)
    {
    }
}
