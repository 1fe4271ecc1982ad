using Hearth;
using Share;

namespace Ostrel;

public partial class CharacterObjectData
{
    /// <summary>Stores a skill preset with the server's status of that preset, then recomputes from the server's data.</summary>
    public void SetSkillPreset(E_PRESET_TYPE skillPresetType, SkillPreset skillPreset, StatusList statusList)
    {
        SetSkillPresetSub(skillPresetType, skillPreset);
        // A preset whose lists no status message made yet gets them here instead of failing.
        var values = EnsureList(m_StatusValues, (int)skillPresetType);
        values.Clear();
        values.AddRange(statusList.statArr ?? []);
        var extra = EnsureList(m_StatusExtraValues, (int)skillPresetType);
        extra.Clear();
        extra.Add(statusList.totalAttackPoint);
        extra.Add(statusList.totalDefencePoint);
        CalcStatusCurrentFromServerData();
    }

    public void SetSkillPreset(E_PRESET_TYPE skillPresetType, SkillPreset skillPreset)
    {
        SetSkillPresetSub(skillPresetType, skillPreset);
        EnsureList(m_StatusValues, (int)skillPresetType);
    }

    public void SetSkillPresetSub(E_PRESET_TYPE skillPresetType, SkillPreset skillPreset)
    {
        if (charSkill.freeSkillPoint == 0 && charSkill.paidSkillPoint == 0 && charSkill.skillPreset is null)
            charSkill = new CharSkill { skillPreset = new SkillPreset[PRESET_COUNT] };
        charSkill.skillPreset ??= NewSkillPresets();
        charSkill.skillPreset[(int)skillPresetType] = skillPreset;
        if (skillPresetType == E_PRESET_TYPE.EXPLORATION)
            m_fieldCharInfo.skillPreset = skillPreset;
    }

    /// <summary>Takes an account record's skill points and presets whole.</summary>
    internal void CopySkillRecord(CharSkill record) => charSkill = record;

    public void SetSkill_FreeSP(int point) => charSkill.freeSkillPoint = (short)point;

    public void SetSkill_PaidSP(int point) => charSkill.paidSkillPoint = (short)point;

    /// <summary>Copies a 3 x 3 grid of slot skills, preset by row; the exploration row also goes to the field record.</summary>
    public void SetSkill_SlotInfo(SkillInfo[,] skillInfos)
    {
        charSkill.skillPreset ??= NewSkillPresets();
        int presets = Math.Min(PRESET_COUNT, skillInfos.GetLength(0));
        int slots = Math.Min(SLOT_SKILL_COUNT, skillInfos.GetLength(1));
        for (int i = 0; i < presets; i++)
        {
            ref var preset = ref charSkill.skillPreset[i];
            if (preset.charSlotSkillArr is null || preset.charSlotSkillArr.Length < SLOT_SKILL_COUNT)
                preset.charSlotSkillArr = Grown(preset.charSlotSkillArr, SLOT_SKILL_COUNT);
            for (int j = 0; j < slots; j++)
                preset.charSlotSkillArr[j] = skillInfos[i, j];
        }
        if (m_fieldCharInfo.skillPreset.charSlotSkillArr is null || m_fieldCharInfo.skillPreset.charSlotSkillArr.Length < SLOT_SKILL_COUNT)
            m_fieldCharInfo.skillPreset.charSlotSkillArr = Grown(m_fieldCharInfo.skillPreset.charSlotSkillArr, SLOT_SKILL_COUNT);
        for (int j = 0; j < slots && presets > 0; j++)
            m_fieldCharInfo.skillPreset.charSlotSkillArr[j] = skillInfos[0, j];
    }

    private static T[] Grown<T>(T[]? array, int length)
    {
        var grown = new T[length];
        array?.CopyTo(grown, 0);
        return grown;
    }

    /// <summary>The preset of the current scene: the lobby shows the selected equipment preset; never PvP.</summary>
    public E_PRESET_TYPE CurrentPresetType()
    {
        if (charSkill.skillPreset is null)
            return E_PRESET_TYPE.EXPLORATION;
        var scenes = SceneManager.instance;
        if (!scenes.IsAlive())
            return E_PRESET_TYPE.EXPLORATION;
        if (scenes.IsLobbyScene())
            return (E_PRESET_TYPE)GetPresetIndex();
        if (!scenes.IsFieldScene() && !scenes.IsArenaScene() && scenes.IsRaidDungeonScene())
            return RaidOrExploration();
        return E_PRESET_TYPE.EXPLORATION;
    }

    private E_PRESET_TYPE RaidOrExploration() =>
        charSkill.skillPreset[(int)E_PRESET_TYPE.RAID].isUseSkillPreset ? E_PRESET_TYPE.RAID : E_PRESET_TYPE.EXPLORATION;

    /// <summary>A copy of the current scene's skill preset, with three empty slots when it has none.</summary>
    public SkillPreset GetCurrentSkillPreset()
    {
        if (charSkill.skillPreset is null)
            return new SkillPreset { charSlotSkillArr = new SkillInfo[SLOT_SKILL_COUNT] };
        var scenes = SceneManager.instance;
        var type = E_PRESET_TYPE.EXPLORATION;
        if (scenes.IsAlive() && !scenes.IsFieldScene() && !scenes.IsArenaScene() && scenes.IsRaidDungeonScene())
            type = RaidOrExploration();
        var preset = charSkill.skillPreset[(int)type];
        preset.charSlotSkillArr ??= new SkillInfo[SLOT_SKILL_COUNT];
        return preset;
    }

    /// <summary>One entry per slot of the current preset; null for a slot without a skill or a level.</summary>
    public List<Skill?> GetCurrentSkills() =>
        [.. GetCurrentSkillPreset().charSlotSkillArr.Select(slot =>
            slot.index != 0 && slot.levelIndex != 0 ? SkillDataTable.instance.GetSkill(slot.index) : null)];

    public List<SkillLevelData?> GetCurrentSkillLevelDatas() =>
        [.. GetCurrentSkillPreset().charSlotSkillArr.Select(slot =>
            slot.index != 0 && slot.levelIndex != 0 ? SkillDataTable.instance.GetSkillLevelData(slot.levelIndex) : null)];

    /// <summary>Replaces the specialisation skills, as another player's specialisation message sends them.</summary>
    public SkillInfo[] SpecializeSkillInfo
    {
        set => m_fieldCharInfo.specializeSkill = value;
    }

    /// <summary>Rebuilds the two specialisation slots from the active skills of the specialisations.</summary>
    public SpecializeInfo?[]? SpecializeActiveSkillInfo
    {
        set
        {
            var slots = new SkillInfo[SPECIALIZE_SLOT_COUNT];
            for (int i = 0; i < slots.Length; i++)
            {
                if (value is null || i >= value.Length || value[i] is not { } info || info.Data is not { ActiveSkillLevelIndex: not 0 } data)
                    continue;
                if (SkillDataTable.instance.GetSkillLevelData(data.ActiveSkillLevelIndex) is { } level)
                    slots[i] = new SkillInfo { index = level.SkillIndex, levelIndex = level.Index };
            }
            m_fieldCharInfo.specializeSkill = slots;
        }
    }

    public List<Skill?> GetCurrentSpecializeSkills() =>
        SpecializeSlots(slot => SkillDataTable.instance.GetSkill(slot.index));

    public List<SkillLevelData?> GetCurrentSpecializeSkillLevelDatas() =>
        SpecializeSlots(slot => SkillDataTable.instance.GetSkillLevelData(slot.levelIndex));

    private List<T?> SpecializeSlots<T>(Func<SkillInfo, T?> lookup) where T : class
    {
        if (CharacterManager.Player.IsAlive() && CharacterManager.Player.CharacterData.CharacterNumber == CharacterNumber)
            UserDataStorage.SpecializeInfo.Value.ApplyPreset(m_currentPresetType);
        var scenes = SceneManager.instance;
        bool arena = scenes.IsAlive() && scenes.IsArenaScene();
        var skills = m_fieldCharInfo.specializeSkill;
        var result = new List<T?>(SPECIALIZE_SLOT_COUNT);
        for (int i = 0; i < SPECIALIZE_SLOT_COUNT; i++)
            result.Add(arena || skills is null || i >= skills.Length ? null : lookup(skills[i]));
        return result;
    }

    /// <summary>A form choice; the form array is made with five zero bytes when missing.</summary>
    public void SetForm(E_CHARACTER_FORM slot, byte formIndex)
    {
        m_fieldCharInfo.pForm ??= new byte[FORM_COUNT];
        m_fieldCharInfo.pForm[(int)slot] = formIndex;
    }

    public int GetForm(E_CHARACTER_FORM slot)
    {
        m_fieldCharInfo.pForm ??= new byte[FORM_COUNT];
        return m_fieldCharInfo.pForm[(int)slot];
    }

    /// <summary>The form array itself; null when the character has none.</summary>
    public byte[]? GetForms() => m_fieldCharInfo.pForm;

    /// <summary>Copies face and hair into the given array when the character has forms.</summary>
    public void FillFormInfoToArray(byte[] pForm)
    {
        if (m_fieldCharInfo.pForm is not { } forms)
            return;
        pForm[(int)E_CHARACTER_FORM.FACE] = forms[(int)E_CHARACTER_FORM.FACE];
        pForm[(int)E_CHARACTER_FORM.HAIR] = forms[(int)E_CHARACTER_FORM.HAIR];
    }
}
