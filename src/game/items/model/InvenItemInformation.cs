using Hearth;
using Share;

namespace Ostrel;

/// <summary>
/// Every character's inventory this session, keyed by character number: lookups across all of them and for the
/// selected character, capacities, revive tickets and materials, and the bodies of the server messages that change
/// items. The traffic notifies <see cref="UserDataStorage.ItemInventoryInfo"/> once a whole message is applied.
/// </summary>
public partial class InvenItemInformation
{
    public const int REVIVE_TICKET_ITEM_INDEX = ItemDataTable.SpecialItemIndex.ReviveTicket;

    /// <summary>The rune capacity read while no character is selected.</summary>
    public const int DEFAULT_RUNE_INVEN_SIZE = 100;

    public const string NOTICE_TITLE = "알림";
    public const string ERROR_TITLE = "Error";
    public const string SELL_GOLD_FORMAT = "{0:#,##0} 골드를 획득했습니다.";

    private readonly Dictionary<long, InventoryOfCharacter> m_charInvenDic = [];

    /// <summary>Written by the sorting buttons; the model itself does not read it.</summary>
    public bool m_isCompareEquipItem = true;

    /// <summary>Forces the next <see cref="SortForce"/> to rebuild the sorted view.</summary>
    public bool m_SortForced;

    // The session model outlives scenes; an engine restart (between test runs) starts it empty again.
    static InvenItemInformation() => Engine.RegisterReset(static () => UserDataStorage.ItemInventoryInfo.Value.Clear());

    public InvenItemInformation() => Clear();

    private static AccountInformation Account => UserDataStorage.AccountInfo.Value;

    /// <summary>The selected character's item capacity; 0 without a selected character.</summary>
    public int CharStorageCount =>
        Account.SelectedCharacter is { } selected ? GetInventory(selected.CharacterNumber).InventorySize_Item : 0;

    /// <summary>The selected character's rune capacity; 100 without a selected character.</summary>
    public int InvenSize_Rune =>
        Account.SelectedCharacter is { } selected ? GetInventory(selected.CharacterNumber).InventorySize_Rune : DEFAULT_RUNE_INVEN_SIZE;

    /// <summary>The count of the first stack of revive tickets only.</summary>
    public int ReviveTicketCount => GetPlayerInventory().GetInvenItemByItemIndex(REVIVE_TICKET_ITEM_INDEX).wStackCnt;

    public long ReviveTicketSerial => GetPlayerInventory().GetInvenItemByItemIndex(REVIVE_TICKET_ITEM_INDEX).i64ItemSerial;

    /// <summary>The inventory of the number, made empty and kept the first time it is asked for.</summary>
    public InventoryOfCharacter GetInventory(long characterNumber)
    {
        if (!m_charInvenDic.TryGetValue(characterNumber, out var inventory))
        {
            inventory = new InventoryOfCharacter(characterNumber);
            m_charInvenDic[characterNumber] = inventory;
        }
        return inventory;
    }

    public InventoryOfCharacter GetPlayerInventory() => GetInventory(Account.SelectedCharacterNumber);

    /// <summary>The number of the first inventory that holds the serial; -1 when none does.</summary>
    public long GetItemOwnerSerial(long itemSerial)
    {
        foreach (var (number, inventory) in m_charInvenDic)
        {
            if (inventory.CheckItemExist(itemSerial))
                return number;
        }
        return -1;
    }

    public ItemClientData? GetItemClientData(long itemSerial) => FirstHolding(inventory => inventory.Get(itemSerial));

    public ItemClientData? GetItemClientDataItem(long itemSerial) => FirstHolding(inventory => inventory.GetItem(itemSerial));

    public ItemClientData? GetItemClientDataRune(long itemSerial) => FirstHolding(inventory => inventory.GetRune(itemSerial));

    private ItemClientData? FirstHolding(Func<InventoryOfCharacter, ItemClientData?> lookup)
    {
        foreach (var inventory in m_charInvenDic.Values)
        {
            if (lookup(inventory) is { } item)
                return item;
        }
        return null;
    }

    /// <summary>The held record of the serial; an all-zero record when no inventory holds it.</summary>
    public InvenItem GetInvenItem(long itemSerial) => GetItemClientData(itemSerial)?.ToInvenItem() ?? new InvenItem();

    /// <summary>The records worn in the character record's first preset, as the inventories hold them.</summary>
    public InvenItem[] GetEquipInvenItemArray(InvenCharacter invenChar)
    {
        var records = new InvenItem[ItemEquipInfo.EQUIP_CHARSLOT_COUNT];
        if (invenChar.equipPresetArr is not { Length: > 0 } presets || presets[0].snArr is not { } serials)
            return records;
        for (int slot = 0; slot < serials.Length && slot < records.Length; slot++)
            records[slot] = GetInvenItem(serials[slot]);
        return records;
    }

    public bool IsExistMaterials(uint itemIndex, int count) => GetPlayerInventory().IsExistMaterials(itemIndex, count);

    public int GetMaterialCount(uint itemIndex) => GetPlayerInventory().GetMaterialCount(itemIndex);

    public void UpdateInvenSize_Character(long characterNumber, int count) => GetInventory(characterNumber).InventorySize_Item = count;

    public void UpdateInvenSize_Rune(long characterNumber, int size) => GetInventory(characterNumber).InventorySize_Rune = size;

    /// <summary>Rewards that land in the bag; their added counts are left out, the records say the new stacks.</summary>
    public void UpdateInvenItem(RewardInvenItem[]? rewardInvenItem)
    {
        if (rewardInvenItem is null)
            return;
        var records = Array.ConvertAll(rewardInvenItem, reward => reward.invenItem);
        UpdateInvenItem(records, records.Length);
    }

    /// <summary>
    /// Applies changed records to the selected character: its equipment copies first, then its inventory, whoever the
    /// records name as owner. Nothing while no character is selected.
    /// </summary>
    public void UpdateInvenItem(InvenItem[] pInvenItem, int arrCount)
    {
        if (CharacterManager.GetSelectedCharacterObjectData() is not { } character)
            return;
        character.UpdateEquipInfo(pInvenItem, arrCount);
        var inventory = GetInventory(character.CharacterNumber);
        for (int i = 0; i < arrCount && i < pInvenItem.Length; i++)
        {
            if (pInvenItem[i].i64ItemSerial != 0)
                inventory.AddOrUpdate(pInvenItem[i], false);
        }
    }

    public void UpdateInvenItem(InvenItem invenItem) => UpdateInvenItem([invenItem], 1);

    /// <summary>Sets the count of a held serial (0 removes it) in whichever inventory holds it, then sorts.</summary>
    public void UpdateInvenItemStackCount(long itemSerial, ushort amount)
    {
        if (itemSerial == 0)
            return;
        long owner = GetItemOwnerSerial(itemSerial);
        if (owner == -1)
            return;
        GetInventory(owner).UpdateItemStackCount(itemSerial, amount);
        Sort();
    }

    /// <summary>Forgets every inventory and resets the filters; at construction and at logout.</summary>
    public void Clear()
    {
        m_charInvenDic.Clear();
        ResetFilters();
    }

    public void ClearFilter() => ResetFilters();
}
