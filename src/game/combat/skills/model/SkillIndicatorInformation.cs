/*
 * Caches three answers (points left per preset, open empty slots per preset, one specialisation
 * flag) and folds them into one indicator state. Login subscribes to level, preset and
 * specialisation changes and then computes everything once; afterwards each handler recomputes its
 * part of the caches and calls CheckIndicatorState, which reads the caches without refreshing
 * them. The point total must be computed before the slot pass, because that pass compares each
 * preset's spent points with it. Logout removes the subscriptions made at login.
 */
using Share;

namespace Ostrel;

/// <summary>
/// The skill feature's red dot: attention while a preset in use has points left to spend or an unlocked slot without
/// a skill, or while a specialisation slot could take an owned active-skill specialisation. It also answers per
/// preset for the tab marks of the skill screens, and tells them when the empty-slot answers may have changed.
/// </summary>
public class SkillIndicatorInformation : IndicatorInformation
{
    /// <summary>
    /// MAX has two jobs here: it is the length of the flag arrays, and as an argument it means "all
    /// presets".
    /// </summary>
    private const int PRESET_COUNT = (int)E_PRESET_TYPE.MAX;

    private int m_TotalSkillPoint;
    private readonly bool[] m_HasUnusedSkillPoints = new bool[PRESET_COUNT];
    private readonly bool[] m_HasEmptySkillSlots = new bool[PRESET_COUNT];
    private bool m_HasEmptySpecializeSlot;
    /// <summary>
    /// Kept from login so that logout removes the listener from the very source it was added to.
    /// </summary>
    private SourceValue<int>? m_levelSource;

    /// <summary>
    /// Starts with an empty handler, so raising it needs no null check while nobody listens.
    /// </summary>
    public event Action OnNeedToCheckEmptySlot = static () => { };

    public override IndicatorTarget IndicatorTarget => IndicatorTarget.Skill;

    public override ContentType? ContentLimitType => ContentType.Skill;

    public override void OnPlayerLogin(CharacterObjectData characterObjectData)
    {
        base.OnPlayerLogin(characterObjectData);
        m_levelSource = characterObjectData.LevelChanged;
        m_levelSource.AddListenerDelegate(OnPlayerLevelChanged, false, ParameterType.None);
        CharacterManager.OnChanged_CharacterSkillPreset += OnCharacterSkillPresetChanged;
        UserDataStorage.SpecializeInfo.AddListenerDelegate(OnSpecializeInfoChanged, false, ParameterType.None);
        CalculateTotalSkillPoint();
        PrepareEmptySkillSlot(E_PRESET_TYPE.MAX);
        PrepareEmptySpecializeSlot();
        CheckIndicatorState();
    }

    public override void OnPlayerLogout(CharacterObjectData characterObjectData)
    {
        base.OnPlayerLogout(characterObjectData);
        m_levelSource?.RemoveListenerDelegate(OnPlayerLevelChanged);
        m_levelSource = null;
        CharacterManager.OnChanged_CharacterSkillPreset -= OnCharacterSkillPresetChanged;
        UserDataStorage.SpecializeInfo.RemoveListenerDelegate(OnSpecializeInfoChanged);
    }

    public void OnPlayerLevelChanged(int playerLevel, ParameterType param)
    {
        CalculateTotalSkillPoint();
        PrepareEmptySkillSlot(E_PRESET_TYPE.MAX);
        CheckIndicatorState();
    }

    public void OnCharacterSkillPresetChanged(E_PRESET_TYPE presetType, CharacterObjectData characterObjectData)
    {
        PrepareEmptySkillSlot(presetType);
        CheckIndicatorState();
    }

    public void OnSpecializeInfoChanged(SpecializeInformation specializeInformation, ParameterType param)
    {
        PrepareEmptySpecializeSlot();
        CheckIndicatorState();
    }

    public void CalculateTotalSkillPoint()
    {
        var skills = CharacterObjectData?.SkillInfo;
        // 10 free and 5 paid points give 15; without a character the total is 0, which no preset
        // can be below.
        m_TotalSkillPoint = skills is { } record ? record.freeSkillPoint + record.paidSkillPoint : 0;
    }

    public void PrepareEmptySkillSlot(E_PRESET_TYPE presetType)
    {
        if (CharacterObjectData is not { } data)
        {
            Array.Fill(m_HasUnusedSkillPoints, false);
            Array.Fill(m_HasEmptySkillSlots, false);
        }
        else
        {
            var presets = data.SkillInfo.skillPreset ?? [];
            // Stops at the shorter of the flag arrays and the stored presets, so neither is
            // indexed past its end. With MAX each index gets past the type test below, with
            // another value just its own.
            for (int i = 0; i < PRESET_COUNT && i < presets.Length; i++)
            {
                if ((presetType != E_PRESET_TYPE.MAX && (int)presetType != i) || !presets[i].isUseSkillPreset)
                    continue;
                // Strictly less: with a total of 15, a preset that spent 12 is flagged and one
                // that spent 15 is not.
                m_HasUnusedSkillPoints[i] = presets[i].usedSkillPoint < m_TotalSkillPoint;
                m_HasEmptySkillSlots[i] = HasOpenEmptySlot(data, presets[i].charSlotSkillArr);
            }
        }
        // Raised after each pass, even when no flag changed, so listeners must cope with repeated
        // calls.
        OnNeedToCheckEmptySlot();
    }

    /// <summary>
    /// Looks for one slot that is both open at the character's level and empty; a null slot array
    /// counts as having no slots.
    /// </summary>
    private static bool HasOpenEmptySlot(CharacterObjectData data, SkillInfo[]? slots)
    {
        slots ??= [];
        for (int position = 0; position < slots.Length; position++)
        {
            // A missing record gives an open level of 0. Otherwise a level 20 character is not
            // reported for an empty slot that opens at 30, but is from level 30 on.
            int openLevel = data.Record?.GetSkillSlotOpenLevel(position) ?? 0;
            if (data.Level >= openLevel && slots[position].index == 0)
                return true;
        }
        return false;
    }

    public void PrepareEmptySpecializeSlot()
    {
        bool result = CanFillSpecializeSlot(UserDataStorage.SpecializeInfo.Value);
        // Unlike the skill-slot pass, this one tells listeners only when the answer flips.
        if (result == m_HasEmptySpecializeSlot)
            return;
        m_HasEmptySpecializeSlot = result;
        OnNeedToCheckEmptySlot();
    }

    /// <summary>A group of the character's reach qualifies when none of it is activated and it holds an owned active skill.</summary>
    private bool CanFillSpecializeSlot(SpecializeInformation? specialize)
    {
        if (specialize is null || specialize.GetEmptySlotCount() <= 0)
            return false;
        int level = CharacterObjectData?.Level ?? 0;
        foreach (var (limit, group) in specialize.GetLevelLimitEnumerator())
        {
            // The limit itself is within reach: at level 40 a group with limit 40 is examined and
            // one with limit 41 is skipped. Without a character the level is 0.
            if (limit > level || group is null || group.Count == 0)
                continue;
            bool marked = false;
            bool abandoned = false;
            foreach (var info in group)
            {
                // One activated entry rules out the whole group wherever it stands in it, so an
                // owned active skill seen earlier is only marked, and the verdict waits until the
                // loop ends.
                if (info.Activated)
                {
                    abandoned = true;
                    break;
                }
                if (info.ActiveType == SpecializeActiveType.ActiveSkill && info.Owned)
                    marked = true;
            }
            if (!abandoned && marked)
                return true;
        }
        return false;
    }

    public void CheckIndicatorState() =>
        SetIndicatorState(HasUnusedSkillPoint(E_PRESET_TYPE.MAX) || HasEmptySkillSlot(E_PRESET_TYPE.MAX) || m_HasEmptySpecializeSlot
            ? IndicatorState.Attention
            : IndicatorState.No);

    public bool HasUnusedSkillPoint(E_PRESET_TYPE presetType) => AnyOrOne(m_HasUnusedSkillPoints, presetType);

    public bool HasEmptySkillSlot(E_PRESET_TYPE presetType) => AnyOrOne(m_HasEmptySkillSlots, presetType);

    public bool HasEmptySlot() => HasEmptySkillSlot(E_PRESET_TYPE.MAX) || m_HasEmptySpecializeSlot;

    public bool HasEmptySpecilizeSlot() => m_HasEmptySpecializeSlot;

    /// <summary>
    /// MAX asks whether any preset is flagged. Another value reads its own flag, and one outside
    /// the array, negative included, answers false instead of throwing.
    /// </summary>
    private static bool AnyOrOne(bool[] flags, E_PRESET_TYPE presetType) =>
        presetType == E_PRESET_TYPE.MAX ? Array.Exists(flags, static flag => flag) : (int)presetType >= 0 && (int)presetType < flags.Length && flags[(int)presetType];
}
