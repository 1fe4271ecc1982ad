using Share;

namespace Ostrel.UI;

/// <summary>
/// The one scoring rule of the item screens: the character's totals if the item were worn, computed from the worn
/// list of the selected preset (runes included) with the item's record put into the slot of its sub type.
/// </summary>
public static class WornStatus
{
    public static (int Attack, int Defence) TotalsWearing(CharacterObjectData character, ItemClientData item)
    {
        List<InvenItem> worn = character.GetCurrentInvenItemList(false);
        int slot = (int)ItemDataTable.SubTypeToEquipSlotIndex(item.SubType);
        if (slot < worn.Count)
            worn[slot] = item.ToInvenItem();
        var status = new StatusCollection();
        character.CalcStatus(status, worn, (E_PRESET_TYPE)character.SelectItemEquipSetIndex);
        return (status.GetTotalAttack(character.GetCurrentSkillLevelDatas()), status.GetTotalDefence());
    }
}
