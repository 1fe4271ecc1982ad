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
        return Totals(character, worn);
    }

    /// <summary>
    /// The character's totals as it stands, by the same rule: a gain measured against these is never one of the
    /// rule's own making, and an item compared with itself brings none.
    /// </summary>
    public static (int Attack, int Defence) TotalsWorn(CharacterObjectData character) =>
        Totals(character, character.GetCurrentInvenItemList(false));

    private static (int Attack, int Defence) Totals(CharacterObjectData character, List<InvenItem> worn)
    {
        var status = new StatusCollection();
        character.CalcStatus(status, worn, (E_PRESET_TYPE)character.SelectItemEquipSetIndex);
        return (status.GetTotalAttack(character.GetCurrentSkillLevelDatas()), status.GetTotalDefence());
    }
}
