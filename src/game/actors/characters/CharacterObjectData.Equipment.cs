using Hearth;
using Share;

namespace Ostrel;

public partial class CharacterObjectData
{
    public const string COPY_PRESET_TITLE = "알림";
    public const string COPY_PRESET_TEXT = "현재 비어있는 {0} 슬롯에도 {1} 슬롯과 동일한 장비를 적용하시겠습니까?";

    /// <summary>Puts the item into the selected preset and mirrors it in the field record's worn items.</summary>
    public void SetInvenItem(InvenItem invenItem, int equipSlotIndex)
    {
        m_ItemEquipInfo.SetInvenItem(invenItem, equipSlotIndex);
        m_fieldCharInfo.pInvenItem ??= new InvenItem[EQUIP_SLOT_COUNT];
        m_fieldCharInfo.pInvenItem[equipSlotIndex] = invenItem;
    }

    public void SetInvenItem(E_CHARACTER_EQUIP_SLOT slot, ItemClientData item) => SetInvenItem(item.ToInvenItem(), (int)slot);

    /// <summary>Puts the item into one preset only; the field record is not touched.</summary>
    public void SetInvenItem(InvenItem invenItem, int equipSlotIndex, E_PRESET_TYPE preset) =>
        m_ItemEquipInfo.SetInvenItem(invenItem, equipSlotIndex, preset);

    /// <summary>A copy of a worn item; an all-zero record when there is no worn-item array.</summary>
    public InvenItem GetInvenItemBySlotIndex(int slotIndex) =>
        m_fieldCharInfo.pInvenItem is { } worn ? worn[slotIndex] : new InvenItem();

    /// <summary>Makes the field record's worn items mirror the selected preset.</summary>
    public void RefreshInvenItemArray()
    {
        var items = m_ItemEquipInfo.ToInvenItemArray();
        for (int i = 0; i < items.Length; i++)
            SetInvenItem(items[i], i);
    }

    public short SelectItemEquipSetIndex => (short)m_ItemEquipInfo.SelectedPresetIndex;

    public int GetPresetIndex() => m_ItemEquipInfo.SelectedPresetIndex;

    public void SetPresetIndex(int presetIndex)
    {
        m_ItemEquipInfo.SelectedPresetIndex = presetIndex;
        RefreshInvenItemArray();
    }

    /// <summary>Whether the preset wears anything; the preset selected before the call stays selected.</summary>
    public bool IsPresetHasEquip(E_PRESET_TYPE preset)
    {
        int selected = GetPresetIndex();
        SetPresetIndex((int)preset);
        bool wears = false;
        for (int slot = 0; slot < EQUIP_SLOT_COUNT && !wears; slot++)
            wears = GetInvenItemBySlotIndex(slot).i64ItemSerial != 0;
        SetPresetIndex(selected);
        return wears;
    }

    /// <summary>Offers to copy the exploration equipment into an empty preset; the server's answer changes the presets.</summary>
    public void AskCopyPreset(E_PRESET_TYPE preset)
    {
        if (!IsPresetHasEquip(E_PRESET_TYPE.EXPLORATION) || IsPresetHasEquip(preset))
            return;
        string text = string.Format(COPY_PRESET_TEXT, preset.ToDisplayString(), E_PRESET_TYPE.EXPLORATION.ToDisplayString());
        var box = UI_NMessageBox.ShowOkCancel(COPY_PRESET_TITLE, text);
        if (box.IsAlive())
            box.OnOK = () => PacketFlow_Item.CS_CharacterEquipSet_Equip(CharacterNumber, ExplorationSerials(), (int)preset);
    }

    private long[] ExplorationSerials()
    {
        int selected = GetPresetIndex();
        SetPresetIndex((int)E_PRESET_TYPE.EXPLORATION);
        var serials = new long[EQUIP_SLOT_COUNT];
        for (int slot = 0; slot < serials.Length; slot++)
            serials[slot] = GetInvenItemBySlotIndex(slot).i64ItemSerial;
        SetPresetIndex(selected);
        return serials;
    }

    public ItemClientData? GetEquip(E_CHARACTER_EQUIP_SLOT slot) => m_ItemEquipInfo.GetEquipItemClientDatas()[(int)slot];

    public ItemClientData? GetItemClientDataBySlotIndex(int slotIndex) => m_ItemEquipInfo.GetEquipItemClientDataBySlotIndex(slotIndex);

    public Dictionary<int, ItemClientData> GetEquipItemDataDic() => m_ItemEquipInfo.GetEquipItemDataDic();

    public EquipPreset[] GetEquipItemSetArr() => m_ItemEquipInfo.GetEquipItemSetArr();

    public ItemClientData? GetWeaponItemClientData() => m_ItemEquipInfo.GetWeaponItemData();

    public bool IsEquipedItem(long itemSerial) => m_ItemEquipInfo.IsEquipedItem(itemSerial);

    public bool IsEquipedItem(long itemSerial, int presetIndex) => m_ItemEquipInfo.IsEquipedItem(itemSerial, presetIndex);

    public int GetPresetIndexByEquipedItem(long itemSerial) => m_ItemEquipInfo.GetPresetIndexByEquipedItem(itemSerial);

    /// <summary>Replaces one preset's server status values; its two ratings stay.</summary>
    public void SetPresetStatusValues(int preset, float[] values)
    {
        var list = EnsureList(m_StatusValues, preset);
        list.Clear();
        list.AddRange(values);
    }
}
