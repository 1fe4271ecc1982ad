using Share;

namespace Ostrel;

/// <summary>What a collection-book model wears: one item row per equipment slot, and its face and hair.</summary>
public class WikiModelEquipInfo
{
    public const int SLOT_COUNT = (int)E_CHARACTER_EQUIP_SLOT.MAX;

    public List<ItemData?> m_previewItemInfo = [.. new ItemData?[SLOT_COUNT]];

    public byte[] m_form = new byte[CharacterObjectData.FORM_COUNT];

    public WikiModelEquipInfo()
    {
    }

    /// <summary>The class's preview items; necklace and ring stay empty and the form is all zeros.</summary>
    public WikiModelEquipInfo(CharacterDataRecord record)
    {
        foreach (var (slot, item) in record.PreviewItems())
            Put(slot, item);
    }

    /// <summary>What the character wears now, with its face and hair.</summary>
    public WikiModelEquipInfo(CharacterObjectData data)
    {
        for (int slot = 0; slot < SLOT_COUNT; slot++)
            m_previewItemInfo[slot] = data.GetEquip((E_CHARACTER_EQUIP_SLOT)slot)?.ItemData;
        data.FillFormInfoToArray(m_form);
    }

    /// <summary>The first eight records of an inventory list, each in the slot of its kind, with the character's face and hair.</summary>
    public WikiModelEquipInfo(List<InvenItem> items, CharacterObjectData data)
    {
        for (int i = 0; i < items.Count && i < SLOT_COUNT; i++)
            SetEquipItem(ItemDataTable.instance.GetItemFromPool((int)items[i].dwItemIndex));
        data.FillFormInfoToArray(m_form);
    }

    public ItemData? this[E_CHARACTER_EQUIP_SLOT slot] => m_previewItemInfo[(int)slot];

    /// <summary>Puts the row into the slot of its kind; a missing row or a kind without a slot changes nothing.</summary>
    public void SetEquipItem(ItemData? row)
    {
        if (row is null)
            return;
        var slot = ItemDataTable.SubTypeToEquipSlotIndex(row.SubType);
        if (slot == E_CHARACTER_EQUIP_SLOT.MAX)
            return;
        m_previewItemInfo[(int)slot] = row;
    }

    /// <summary>Empties the five armour slots; weapon and accessories stay.</summary>
    public void ClearDefenceSet()
    {
        m_previewItemInfo[(int)E_CHARACTER_EQUIP_SLOT.TOP] = null;
        m_previewItemInfo[(int)E_CHARACTER_EQUIP_SLOT.BOTTOMS] = null;
        m_previewItemInfo[(int)E_CHARACTER_EQUIP_SLOT.GLOVES] = null;
        m_previewItemInfo[(int)E_CHARACTER_EQUIP_SLOT.SHOES] = null;
        m_previewItemInfo[(int)E_CHARACTER_EQUIP_SLOT.HEAD] = null;
    }

    private void Put(E_CHARACTER_EQUIP_SLOT slot, int itemIndex) =>
        m_previewItemInfo[(int)slot] = ItemDataTable.instance.GetItemFromPool(itemIndex);
}
