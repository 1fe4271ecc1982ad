using Hearth;
using Share;

namespace Ostrel;

/// <summary>
/// The local character's specialisations: one entry per row of its class, by index, category and tier, the server's
/// three presets, and the two specialisation skill slots of the preset last applied. Only the server's messages
/// change what is owned and active.
/// </summary>
public partial class SpecializeInformation
{
    public const int SLOT_COUNT = 2;

    private readonly Dictionary<int, SpecializeInfo> m_specializeInfo = [];
    private readonly Dictionary<SpecializeCategory, List<SpecializeInfo>> m_category = [];
    // Keys in the order in which the table first lists each tier; every walk over the tiers uses it.
    private readonly OrderedDictionary<int, List<SpecializeInfo>> m_levelLimit = [];
    private readonly List<List<Share.SpecializeInfo>> m_preset = [];
    private bool m_initialized;
    private int m_activeSkillSlotCount;
    private SourceValue<int>? m_levelSource;

    public List<SpecializeInfo> SpecializeSkill { get; } = [];

    /// <summary>Slot n is element n - 1; null for an empty slot.</summary>
    public SpecializeInfo?[] ActiveSpecializeSkill { get; } = new SpecializeInfo?[SLOT_COUNT];

    /// <summary>The preset last applied.</summary>
    public E_PRESET_TYPE CurrentPreset { get; private set; } = E_PRESET_TYPE.EXPLORATION;

    public int ActiveSkillSlotCount => m_activeSkillSlotCount;

    public void Init()
    {
        if (m_initialized)
            Clear();
        m_specializeInfo.Clear();
        m_category.Clear();
        m_levelLimit.Clear();
        m_preset.Clear();
        for (int i = 0; i < (int)E_PRESET_TYPE.MAX; i++)
            m_preset.Add([]);
        SpecializeSkill.Clear();
        Array.Clear(ActiveSpecializeSkill);
        var rows = SpecializeDataTable.instance.GetList(UserDataStorage.CharacterSelectInfo.Value.SelectedCharacterIndex);
        if (rows is null)
            return;
        foreach (var row in rows)
        {
            var info = new SpecializeInfo(row);
            Append(m_category, row.Category, info);
            if (!m_levelLimit.TryGetValue(row.LevelLimit, out var tier))
                m_levelLimit[row.LevelLimit] = tier = [];
            tier.Add(info);
            m_specializeInfo[row.Index] = info;
        }
        if (CharacterManager.GetSelectedCharacterObjectData() is { } data)
        {
            m_levelSource = data.LevelChanged;
            m_levelSource.AddListenerDelegate(OnLevelChanged, true, ParameterType.None);
        }
        m_initialized = true;
    }

    private static void Append<TKey>(Dictionary<TKey, List<SpecializeInfo>> map, TKey key, SpecializeInfo info) where TKey : notnull
    {
        if (!map.TryGetValue(key, out var list))
            map[key] = list = [];
        list.Add(info);
    }

    public void Clear()
    {
        if (!m_initialized)
            return;
        m_levelSource?.RemoveListenerDelegate(OnLevelChanged);
        m_levelSource = null;
        m_initialized = false;
    }

    public void SetInfo(E_SPECIALIZE_SEQ serverSeq, int level) => SetInfo((SpecializeCategory)serverSeq, level);

    /// <summary>Marks the tier's entry of that category bought; it is not active until a preset says so.</summary>
    public void SetInfo(SpecializeCategory category, int level)
    {
        if (category == SpecializeCategory.None || !m_levelLimit.TryGetValue(level, out var tier))
            return;
        foreach (var info in tier)
        {
            if (info.Data.Category != category)
                continue;
            info.Activated = false;
            info.Owned = true;
        }
    }

    public void SetPresetInfo(E_PRESET_TYPE presetType, Share.SpecializeInfo[] list)
    {
        int index = (int)presetType;
        if (index < 0 || index >= m_preset.Count)
            return;
        m_preset[index] = [.. list];
    }

    /// <summary>Makes the preset the current one: its entries active, its active skills in their slots and handed to the character.</summary>
    public void ApplyPreset(E_PRESET_TYPE presetType)
    {
        int index = (int)presetType;
        if (m_preset.Count == 0 || index < 0 || index >= m_preset.Count)
            return;
        CurrentPreset = presetType;
        var slots = new Dictionary<int, byte>();
        foreach (var record in m_preset[index])
            slots.TryAdd(SpecializeData.MakeKey((int)record.seq, record.level), record.slot);
        Array.Clear(ActiveSpecializeSkill);
        SpecializeSkill.Clear();
        foreach (var (_, tier) in m_levelLimit)
        {
            foreach (var info in tier)
                Apply(info, slots);
        }
        CharacterManager.GetSelectedCharacterObjectData()?.SpecializeActiveSkillInfo = ActiveSpecializeSkill;
        UserDataStorage.SpecializeInfo.NotifyValueChange(ParameterType.None);
    }

    private void Apply(SpecializeInfo info, Dictionary<int, byte> slots)
    {
        info.Activated = slots.TryGetValue(info.Data.Key, out byte slot);
        info.Slot = info.Activated ? slot : (byte)0;
        if (info.ActiveType != SpecializeActiveType.ActiveSkill)
            return;
        SpecializeSkill.Add(info);
        if (!info.Activated)
            return;
        if (slot == (byte)E_SPECIALIZE.INVALID_SLOT_INDEX)
        {
            Debug.Log(string.Format("ApplyPreset Error. slotIndex({0}) ", -1));
            ActiveSpecializeSkill[0] = info;
        }
        else if (slot > (byte)E_SPECIALIZE.MAX_SLOT_INDEX)
            // Beyond the two slots of the pad: the entry stays active but fills none.
            Debug.Log(string.Format("ApplyPreset Error. slotIndex({0}) ", slot));
        else
            ActiveSpecializeSkill[slot - 1] = info;
    }

    public void OnLevelChanged(int level, ParameterType param)
    {
        int classIndex = UserDataStorage.CharacterSelectInfo.Value.SelectedCharacterIndex;
        m_activeSkillSlotCount = CharacterStatusDataTable.instance.GetItem(classIndex, level)?.SpecializeActiveSkillSlotCount ?? 0;
        foreach (var (limit, tier) in m_levelLimit)
        {
            foreach (var info in tier)
                info.Locked = level < limit;
        }
        UserDataStorage.SpecializeInfo.NotifyValueChange(ParameterType.None);
    }

    /// <summary>
    /// Whether the entry may be activated: a passive one always; an active-skill one when its tier already has an
    /// active entry that it replaces, or while the other tiers' active skills leave an open slot.
    /// </summary>
    public bool CanActive(SpecializeInfo info)
    {
        if (info.ActiveType != SpecializeActiveType.ActiveSkill)
            return true;
        int count = 0;
        foreach (var other in GetAllInfo())
        {
            if (ReferenceEquals(other, info) || !other.Activated)
                continue;
            if (other.Data.LevelLimit == info.Data.LevelLimit)
                return true;
            if (other.ActiveType == SpecializeActiveType.ActiveSkill && ++count >= m_activeSkillSlotCount)
                return false;
        }
        return true;
    }
}
