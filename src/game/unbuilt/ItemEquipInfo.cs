/*
 * Answers what is equipped, by slot, serial and preset. Only SelectedPresetIndex is stored; the
 * set and update calls leave the queries unchanged, and the eight-entry arrays are built anew on
 * each call.
 */
using Share;

namespace Ostrel;

public class ItemEquipInfo
{
    public short SelectedPresetIndex { get; set; }

    /// <summary>
    /// Eight slots, all null, so check each entry before use.
    /// </summary>
    public ItemClientData?[] GetEquipItemClientDatas() => new ItemClientData?[8];

    public ItemClientData? GetEquipItemClientDataBySlotIndex(int slotIndex) => null;

    public Dictionary<int, ItemClientData> GetEquipItemDataDic() => [];

    public EquipPreset[] GetEquipItemSetArr() => [];

    public ItemClientData? GetWeaponItemData() => null;

    public bool IsEquipedItem(long itemSerial) => false;

    public bool IsEquipedItem(long itemSerial, int presetIndex) => false;

    /// <summary>
    /// -1 stands for an item found in no preset, in line with IsEquipedItem returning false; do not
    /// use it as an index.
    /// </summary>
    public int GetPresetIndexByEquipedItem(long itemSerial) => -1;

    public InvenItem[] ToInvenItemArray() => new InvenItem[8];

    public void SetInvenItem(InvenItem invenItem, int equipSlotIndex)
    {
    }

    public void SetInvenItem(InvenItem invenItem, int equipSlotIndex, E_PRESET_TYPE preset)
    {
    }

    public void UpdateEquipInfo(InvenItem[] pInvenItem, int arrCount)
    {
    }

    public void UpdateEquipInfo(InvenCharacter invenCharacter)
    {
    }
}
