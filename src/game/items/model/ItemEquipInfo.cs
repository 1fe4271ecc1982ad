using Share;

namespace Ostrel;

/// <summary>
/// A character's three equipment presets (<see cref="E_PRESET_TYPE"/>) and which of them it wears. Owned by the
/// character's data from its construction and filled from the server's character records.
/// </summary>
public class ItemEquipInfo
{
    public const int EQUIP_CHARSLOT_COUNT = 8;
    public const int EQUIP_SET_COUNT = 3;

    private int m_SelectedPresetIndex;
    private readonly ItemEquipSet[] m_ItemEquipSetList = [new(), new(), new()];

    /// <summary>The preset in use, 0 to 2; not checked here.</summary>
    public int SelectedPresetIndex
    {
        get => m_SelectedPresetIndex;
        set => m_SelectedPresetIndex = value;
    }

    private ItemEquipSet Selected => m_ItemEquipSetList[m_SelectedPresetIndex];

    /// <summary>Fills every preset from the serials of the character record; a record made without presets leaves them as they are.</summary>
    public void UpdateEquipInfo(InvenCharacter invenCharacter)
    {
        var presets = invenCharacter.equipPresetArr ?? [];
        for (int preset = 0; preset < EQUIP_SET_COUNT && preset < presets.Length; preset++)
        {
            if (presets[preset].snArr is { } serials)
                m_ItemEquipSetList[preset].UpdateEquipInfo(serials);
        }
    }

    /// <summary>Refreshes, in every preset, the slots whose serials the changed records carry.</summary>
    public void UpdateEquipInfo(InvenItem[] pInvenItem, int arrCount)
    {
        foreach (var preset in m_ItemEquipSetList)
            preset.UpdateEquipInfo(pInvenItem, arrCount);
    }

    public void SetInvenItem(InvenItem invenItem, int equipSlotIndex) => Selected.Items[equipSlotIndex] = ItemClientData.Create(invenItem);

    public void SetInvenItem(InvenItem invenItem, int equipSlotIndex, E_PRESET_TYPE preset) =>
        m_ItemEquipSetList[(int)preset].Items[equipSlotIndex] = ItemClientData.Create(invenItem);

    public ItemClientData? GetWeaponItemData() => Selected.Items[(int)E_CHARACTER_EQUIP_SLOT.WEAPON];

    /// <summary>The selected preset's slots themselves.</summary>
    public ItemClientData?[] GetEquipItemClientDatas() => Selected.Items;

    public ItemClientData? GetEquipItemClientDataBySlotIndex(int slotIndex) => Selected.Items[slotIndex];

    public Dictionary<int, ItemClientData> GetEquipItemDataDic() => Selected.GetEquipItemDataDic();

    public InvenItem[] ToInvenItemArray() => Selected.ToInvenItemArray();

    /// <summary>The serials of every preset, in preset order.</summary>
    public EquipPreset[] GetEquipItemSetArr() => Array.ConvertAll(m_ItemEquipSetList, preset => preset.GetEquipItemSet());

    public bool IsEquipedItem(long itemSerial) => Array.Exists(m_ItemEquipSetList, preset => preset.IsEquipedItem(itemSerial));

    public bool IsEquipedItem(long itemSerial, int presetIndex) => m_ItemEquipSetList[presetIndex].IsEquipedItem(itemSerial);

    /// <summary>The first preset that holds the serial, or -1.</summary>
    public int GetPresetIndexByEquipedItem(long itemSerial) => Array.FindIndex(m_ItemEquipSetList, preset => preset.IsEquipedItem(itemSerial));
}
