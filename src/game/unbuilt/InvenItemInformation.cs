/*
 * Serves inventories by character number and items by serial. The update, buy and clear calls
 * store nothing, and the getters build a new object each time, so edits to one result do not reach
 * the next.
 */
using Share;

namespace Ostrel;

public class InvenItemInformation
{
    public void UpdateInvenItem(RewardInvenItem[]? items)
    {
    }

    public void UpdateInvenSize_Rune(long characterNumber, int size)
    {
    }

    public void UpdateInvenSize_Character(long characterNumber, int size)
    {
    }

    public void ShopBuyCharInventorySlot(SC_ShopBuyCharInventorySlot packet)
    {
    }

    public void Clear()
    {
    }

    public int ReviveTicketCount => 0;

    public InvenItem GetInvenItem(long serial) => new();

    public InventoryOfCharacter GetPlayerInventory() => new();

    public int CharStorageCount => 0;

    public InventoryOfCharacter GetInventory(long characterNumber) => new();

    /// <summary>
    /// Eight entries whichever character is passed, the same length ItemEquipInfo uses for its
    /// equipment arrays.
    /// </summary>
    public InvenItem[] GetEquipInvenItemArray(InvenCharacter invenCharacter) => new InvenItem[8];

    public long ReviveTicketSerial => 0;
}
