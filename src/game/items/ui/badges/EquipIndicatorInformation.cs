using Share;

namespace Ostrel;

/// <summary>
/// The equipment badge of the selected character: attention while a position of the first preset is empty although
/// the bag holds something to wear there, and new while an item that arrived since the player last looked at its
/// inventory tab is still marked. The marks live in memory only and are cleared at every login.
/// </summary>
public class EquipIndicatorInformation : IndicatorInformation
{
    /// <summary>The inventory tabs of the character screen; <see cref="Max"/> stands for all of them.</summary>
    public enum UITabType
    {
        Weapon = 0,
        Armor = 1,
        Accessory = 2,
        Material = 3,
        Max = 4,
    }

    /// <summary>Only the first preset is examined, although a character keeps three.</summary>
    public const int REAL_EXIST_PRESET_COUNT = 1;

    private const int TAB_COUNT = (int)UITabType.Max;

    private readonly Dictionary<E_ITEM_SUB_TYPE, E_CHARACTER_EQUIP_SLOT> m_ItemSubTypeToEquipSlot = new()
    {
        [E_ITEM_SUB_TYPE.EQUIP_WEAPON] = E_CHARACTER_EQUIP_SLOT.WEAPON,
        [E_ITEM_SUB_TYPE.EQUIP_TOP] = E_CHARACTER_EQUIP_SLOT.TOP,
        [E_ITEM_SUB_TYPE.EQUIP_BOTTOMS] = E_CHARACTER_EQUIP_SLOT.BOTTOMS,
        [E_ITEM_SUB_TYPE.EQUIP_GLOVES] = E_CHARACTER_EQUIP_SLOT.GLOVES,
        [E_ITEM_SUB_TYPE.EQUIP_SHOES] = E_CHARACTER_EQUIP_SLOT.SHOES,
        [E_ITEM_SUB_TYPE.EQUIP_ACC_NECK] = E_CHARACTER_EQUIP_SLOT.ACC_NECK,
        [E_ITEM_SUB_TYPE.EQUIP_ACC_RING] = E_CHARACTER_EQUIP_SLOT.ACC_RING,
        [E_ITEM_SUB_TYPE.EQUIP_HEAD] = E_CHARACTER_EQUIP_SLOT.HEAD,
    };

    private readonly Dictionary<E_ITEM_SUB_TYPE, UITabType> m_ItemSubTypeToTabType = new()
    {
        [E_ITEM_SUB_TYPE.UPGRADE_STONE] = UITabType.Material,
        [E_ITEM_SUB_TYPE.MAGIC_DUST] = UITabType.Material,
        [E_ITEM_SUB_TYPE.EQUIP_WEAPON] = UITabType.Weapon,
        [E_ITEM_SUB_TYPE.ESSENCE_WEAPON] = UITabType.Weapon,
        [E_ITEM_SUB_TYPE.EQUIP_TOP] = UITabType.Armor,
        [E_ITEM_SUB_TYPE.EQUIP_BOTTOMS] = UITabType.Armor,
        [E_ITEM_SUB_TYPE.EQUIP_GLOVES] = UITabType.Armor,
        [E_ITEM_SUB_TYPE.EQUIP_SHOES] = UITabType.Armor,
        [E_ITEM_SUB_TYPE.EQUIP_HEAD] = UITabType.Armor,
        [E_ITEM_SUB_TYPE.ESSENCE_ARMOR] = UITabType.Armor,
        [E_ITEM_SUB_TYPE.EQUIP_ACC_NECK] = UITabType.Accessory,
        [E_ITEM_SUB_TYPE.EQUIP_ACC_RING] = UITabType.Accessory,
        [E_ITEM_SUB_TYPE.ESSENCE_ACCESSORY] = UITabType.Accessory,
        [E_ITEM_SUB_TYPE.USE_POTION_HP] = UITabType.Material,
        [E_ITEM_SUB_TYPE.USE_POTION_IMMUNE] = UITabType.Material,
        [E_ITEM_SUB_TYPE.USE_RESURRECT] = UITabType.Material,
    };

    private readonly Dictionary<E_CHARACTER_EQUIP_SLOT, UITabType> m_EquipSlotToTabType = new()
    {
        [E_CHARACTER_EQUIP_SLOT.WEAPON] = UITabType.Weapon,
        [E_CHARACTER_EQUIP_SLOT.TOP] = UITabType.Armor,
        [E_CHARACTER_EQUIP_SLOT.BOTTOMS] = UITabType.Armor,
        [E_CHARACTER_EQUIP_SLOT.GLOVES] = UITabType.Armor,
        [E_CHARACTER_EQUIP_SLOT.SHOES] = UITabType.Armor,
        [E_CHARACTER_EQUIP_SLOT.HEAD] = UITabType.Armor,
        [E_CHARACTER_EQUIP_SLOT.ACC_NECK] = UITabType.Accessory,
        [E_CHARACTER_EQUIP_SLOT.ACC_RING] = UITabType.Accessory,
    };

    private Dictionary<E_CHARACTER_EQUIP_SLOT, bool> m_HasEquipItemToTargetSlot = [];
    private Dictionary<E_PRESET_TYPE, bool[]> m_IsEquipedPerEquipSlotWithPreset = [];
    private Dictionary<UITabType, List<long>> m_NewItemSerialListPerTab = [];

    public override IndicatorTarget IndicatorTarget => IndicatorTarget.Equip;

    public override ContentType? ContentLimitType => null;

    public override void Init()
    {
        base.Init();
        m_HasEquipItemToTargetSlot = Enumerable.Range(0, ItemEquipInfo.EQUIP_CHARSLOT_COUNT).ToDictionary(slot => (E_CHARACTER_EQUIP_SLOT)slot, _ => false);
        m_IsEquipedPerEquipSlotWithPreset = new Dictionary<E_PRESET_TYPE, bool[]>
        {
            [E_PRESET_TYPE.EXPLORATION] = new bool[ItemEquipInfo.EQUIP_CHARSLOT_COUNT],
            [E_PRESET_TYPE.RAID] = new bool[ItemEquipInfo.EQUIP_CHARSLOT_COUNT],
            [E_PRESET_TYPE.PVP] = new bool[ItemEquipInfo.EQUIP_CHARSLOT_COUNT],
        };
        m_NewItemSerialListPerTab = Enumerable.Range(0, TAB_COUNT).ToDictionary(tab => (UITabType)tab, _ => new List<long>());
    }

    public override void OnPlayerLogin(CharacterObjectData characterObjectData)
    {
        base.OnPlayerLogin(characterObjectData);
        CharacterManager.CharacterObjectDataList.AddListenerDelegate(OnCharacterObjectDataListChanged, false, ParameterType.None);
        UserDataStorage.ItemInventoryInfo.AddListenerDelegate(OnItemInventoryInfoChanged, false, ParameterType.None);
        ClearNewIndicator(-1);
        PrepareHasEquipItemToTargetSlot(characterObjectData);
        PrepareIsEquipedPerEquipSlotWithPreset(characterObjectData);
        CheckEquipIndicatorState(IndicatorState.New | IndicatorState.Attention);
    }

    public override void OnPlayerLogout(CharacterObjectData characterObjectData)
    {
        base.OnPlayerLogout(characterObjectData);
        CharacterManager.CharacterObjectDataList.RemoveListenerDelegate(OnCharacterObjectDataListChanged);
        UserDataStorage.ItemInventoryInfo.RemoveListenerDelegate(OnItemInventoryInfoChanged);
    }

    /// <summary>Empties the marks of one tab, or of all four for -1; any other value only re-evaluates.</summary>
    public void ClearNewIndicator(int tabIndex)
    {
        if (tabIndex == -1)
        {
            foreach (var list in m_NewItemSerialListPerTab.Values)
                list.Clear();
        }
        else if (tabIndex is >= 0 and < TAB_COUNT && m_NewItemSerialListPerTab.TryGetValue((UITabType)tabIndex, out var list))
        {
            list.Clear();
        }
        CheckEquipIndicatorState(IndicatorState.New);
    }

    /// <summary>Marks the item's tab; a serial may stand in a list more than once.</summary>
    public void AddNewItem(ItemClientData itemClientData)
    {
        if (m_ItemSubTypeToTabType.TryGetValue(itemClientData.SubType, out var tab) && m_NewItemSerialListPerTab.TryGetValue(tab, out var list))
            list.Add(itemClientData.Serial);
        CheckEquipIndicatorState(IndicatorState.New);
    }

    public bool IsNewItem(long itemSerial) => m_NewItemSerialListPerTab.Values.Any(list => list.Contains(itemSerial));

    public bool HasNewItem(int tabIndex) => tabIndex == -1
        ? m_NewItemSerialListPerTab.Values.Any(list => list.Count > 0)
        : m_NewItemSerialListPerTab.TryGetValue((UITabType)tabIndex, out var list) && list.Count > 0;

    /// <summary>
    /// Whether a position of the tab (any position for <see cref="UITabType.Max"/>) stands empty in the first preset
    /// while the bag holds something for it. Only the first preset answers, and only when the exploration preset or
    /// all presets are asked about.
    /// </summary>
    public bool HasUnequipedItem(E_PRESET_TYPE presetType, UITabType tabType)
    {
        if (presetType is not (E_PRESET_TYPE.EXPLORATION or E_PRESET_TYPE.MAX)
            || !m_IsEquipedPerEquipSlotWithPreset.TryGetValue(E_PRESET_TYPE.EXPLORATION, out var equipped))
            return false;
        foreach (var (slot, held) in m_HasEquipItemToTargetSlot)
        {
            if (!held || equipped[(int)slot])
                continue;
            if (tabType == UITabType.Max || m_EquipSlotToTabType[slot] == tabType)
                return true;
        }
        return false;
    }

    public void CheckEquipIndicatorState(IndicatorState checkState)
    {
        var state = IndicatorState & ~checkState;
        if (checkState.HasFlag(IndicatorState.Attention) && HasUnequipedItem(E_PRESET_TYPE.MAX, UITabType.Max))
            state |= IndicatorState.Attention;
        if (checkState.HasFlag(IndicatorState.New) && HasNewItem(-1))
            state |= IndicatorState.New;
        SetIndicatorState(state);
    }

    /// <summary>Which positions the bag holds something for, worn or not; runes are kept apart and not walked.</summary>
    public void PrepareHasEquipItemToTargetSlot(CharacterObjectData characterObjectData)
    {
        foreach (var slot in m_HasEquipItemToTargetSlot.Keys.ToList())
            m_HasEquipItemToTargetSlot[slot] = false;
        var inventory = UserDataStorage.ItemInventoryInfo.Value.GetInventory(characterObjectData.CharacterNumber);
        foreach (var (_, item) in inventory.InvenItems)
        {
            if (m_ItemSubTypeToEquipSlot.TryGetValue(item.SubType, out var slot))
                m_HasEquipItemToTargetSlot[slot] = true;
        }
    }

    /// <summary>Which positions of the first preset hold an item the bag still holds; the selected preset is not touched.</summary>
    public void PrepareIsEquipedPerEquipSlotWithPreset(CharacterObjectData characterObjectData)
    {
        var inventory = UserDataStorage.ItemInventoryInfo.Value.GetInventory(characterObjectData.CharacterNumber);
        var presets = characterObjectData.GetEquipItemSetArr();
        for (int preset = 0; preset < REAL_EXIST_PRESET_COUNT && preset < presets.Length; preset++)
        {
            var equipped = m_IsEquipedPerEquipSlotWithPreset[(E_PRESET_TYPE)preset];
            var serials = presets[preset].snArr ?? [];
            for (int slot = 0; slot < ItemEquipInfo.EQUIP_CHARSLOT_COUNT; slot++)
            {
                long serial = slot < serials.Length ? serials[slot] : 0;
                equipped[slot] = serial != 0 && inventory.CheckItemExistItem(serial);
            }
        }
    }

    /// <summary>Drops the marks of items the inventory no longer holds.</summary>
    public void CheckNewItemRemoval(InvenItemInformation itemInventoryInfo)
    {
        for (int tab = 0; tab < TAB_COUNT; tab++)
        {
            var list = m_NewItemSerialListPerTab[(UITabType)tab];
            for (int i = list.Count - 1; i >= 0; i--)
            {
                if (itemInventoryInfo.GetItemClientData(list[i]) is null)
                    list.RemoveAt(i);
            }
        }
    }

    public void OnCharacterObjectDataListChanged(List<CharacterObjectData> characterObjectDatas, ParameterType param)
    {
        if (CharacterManager.GetSelectedCharacterObjectData() is not { } selected)
            return;
        PrepareIsEquipedPerEquipSlotWithPreset(selected);
        CheckEquipIndicatorState(IndicatorState.Attention);
    }

    public void OnItemInventoryInfoChanged(InvenItemInformation itemInventoryInfo, ParameterType param)
    {
        if (CharacterManager.GetSelectedCharacterObjectData() is not { } selected)
            return;
        PrepareHasEquipItemToTargetSlot(selected);
        CheckNewItemRemoval(itemInventoryInfo);
        CheckEquipIndicatorState(IndicatorState.New | IndicatorState.Attention);
    }
}
