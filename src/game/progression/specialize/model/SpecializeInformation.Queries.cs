using Share;

namespace Ostrel;

public partial class SpecializeInformation
{
    public SpecializeInfo? Get(int index) => m_specializeInfo.GetValueOrDefault(index);

    public List<Share.SpecializeInfo> Get(E_PRESET_TYPE presetType)
    {
        int index = (int)presetType;
        return index >= 0 && index < m_preset.Count ? m_preset[index] : [];
    }

    public List<SpecializeInfo>? Get(SpecializeCategory category) => m_category.GetValueOrDefault(category);

    public List<SpecializeInfo>? GetByLevel(int level) => m_levelLimit.GetValueOrDefault(level);

    /// <summary>Every entry in table order.</summary>
    public List<SpecializeInfo> GetAllInfo() => [.. m_specializeInfo.Values];

    /// <summary>The tiers' level limits in tier order.</summary>
    public List<int> GetAllLevel() => [.. m_levelLimit.Keys];

    /// <summary>The tiers in tier order.</summary>
    public IReadOnlyDictionary<int, List<SpecializeInfo>> GetLevelLimitEnumerator() => m_levelLimit;

    /// <summary>How many entries of the tier are open and bought.</summary>
    public int GetHaveCount(int level) =>
        m_levelLimit.TryGetValue(level, out var tier) ? tier.Count(info => !info.Locked && info.Owned) : 0;

    /// <summary>The first open slot without an entry, 0-based; -1 when none.</summary>
    public int GetEmptySlotIndex()
    {
        for (int i = 0; i < m_activeSkillSlotCount && i < ActiveSpecializeSkill.Length; i++)
        {
            if (ActiveSpecializeSkill[i] is null)
                return i;
        }
        return -1;
    }

    public int GetEmptySlotCount() => m_activeSkillSlotCount - ActiveSpecializeSkill.Count(info => info is not null);

    /// <summary>The slot element whose entry has that active skill level; -1 when none.</summary>
    public int GetSkillSlotIndex(int skillIndex) =>
        Array.FindIndex(ActiveSpecializeSkill, info => info is not null && info.Data.ActiveSkillLevelIndex == skillIndex);

    /// <summary>Whether the cooldown records name the skills of the open slots as they are now.</summary>
    public bool IsActiveSpecializeSkill(CoolTimeSkillInfo[] skillInfo)
    {
        for (int i = 0; i < m_activeSkillSlotCount && i < ActiveSpecializeSkill.Length && i < skillInfo.Length; i++)
        {
            if (ActiveSpecializeSkill[i] is { } info && info.Data.ActiveSkillLevelIndex == skillInfo[i].levelIndex)
                return true;
        }
        return false;
    }
}
