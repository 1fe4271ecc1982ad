/*
 * Looks up a model's equipped item by slot index and returns null for any index.
 */
namespace Ostrel;

public class WikiModelInformation
{
    public ItemData? GetModelEquipedItem(int equipSlotIndex) => null;
}
