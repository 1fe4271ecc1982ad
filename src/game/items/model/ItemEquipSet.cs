using Share;

namespace Ostrel;

/// <summary>
/// One equipment preset: eight slots indexed by <see cref="E_CHARACTER_EQUIP_SLOT"/>. A slot is empty when it holds
/// null or a view with serial 0.
/// </summary>
public class ItemEquipSet
{
    private readonly ItemClientData?[] m_Items = new ItemClientData?[ItemEquipInfo.EQUIP_CHARSLOT_COUNT];

    /// <summary>The slots themselves.</summary>
    public ItemClientData?[] Items => m_Items;

    /// <summary>Replaces every slot view whose serial one of the records carries; empty slots stay empty.</summary>
    public void UpdateEquipInfo(InvenItem[] pInvenItem, int arrCount)
    {
        for (int slot = 0; slot < m_Items.Length; slot++)
        {
            if (m_Items[slot] is not { } view)
                continue;
            int found = Array.FindIndex(pInvenItem, record => record.i64ItemSerial == view.Serial);
            if (found >= 0)
                m_Items[slot] = ItemClientData.Create(pInvenItem[found]);
        }
    }

    /// <summary>
    /// Fills the slots from serials: the inventory's own view where it holds the item, else a view of the serial alone
    /// (serial 0 giving an empty-slot view). Slots past the array keep what they held.
    /// </summary>
    public void UpdateEquipInfo(long[] serials)
    {
        var inventory = UserDataStorage.ItemInventoryInfo.Value;
        for (int slot = 0; slot < serials.Length && slot < m_Items.Length; slot++)
            m_Items[slot] = inventory.GetItemClientData(serials[slot]) ?? ItemClientData.Create(serials[slot]);
    }

    public EquipPreset GetEquipItemSet()
    {
        var serials = new long[m_Items.Length];
        for (int slot = 0; slot < serials.Length; slot++)
            serials[slot] = m_Items[slot]?.Serial ?? 0;
        return new EquipPreset { snArr = serials };
    }

    public bool IsEquipedItem(long itemSerial) => Array.Exists(m_Items, view => view is not null && view.Serial == itemSerial);

    /// <summary>The slots that hold a server item.</summary>
    public Dictionary<int, ItemClientData> GetEquipItemDataDic()
    {
        var worn = new Dictionary<int, ItemClientData>();
        for (int slot = 0; slot < m_Items.Length; slot++)
        {
            if (m_Items[slot] is { Serial: not 0 } view)
                worn[slot] = view;
        }
        return worn;
    }

    /// <summary>The server record of every slot; an all-zero record for a null slot.</summary>
    public InvenItem[] ToInvenItemArray()
    {
        var records = new InvenItem[m_Items.Length];
        for (int slot = 0; slot < records.Length; slot++)
            records[slot] = m_Items[slot]?.ToInvenItem() ?? new InvenItem();
        return records;
    }
}
