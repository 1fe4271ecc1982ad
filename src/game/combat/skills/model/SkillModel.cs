using Share;

namespace Ostrel;

/// <summary>
/// The editing model behind the skill screens: for the selected character and one of its skill presets, the class's
/// active and passive skills with their levels in that preset, what the character's level has unlocked, which slot
/// holds each skill, and the skill-point arithmetic. It keeps nothing that cannot be rebuilt from the character's
/// stored skill record and the tables; the screens re-initialise it whenever they show another preset or hear the
/// server's copy. Edits go straight into the stored record and are sent whole with <see cref="ApplyToServer"/>.
/// </summary>
public sealed partial class SkillModel
{
    /// <summary>The one model that every skill screen shares.</summary>
    public static readonly SkillModel m_Model = new();

    public E_PRESET_TYPE m_SelectedPresetType;

    public readonly ActiveSkillCollection m_ActiveSkills;

    public readonly PassiveSkillCollection m_PassiveSkills;

    private SkillModel()
    {
        m_ActiveSkills = new ActiveSkillCollection(this);
        m_PassiveSkills = new PassiveSkillCollection(this);
    }

    public static E_PRESET_TYPE SelectedPresetType => m_Model.m_SelectedPresetType;

    public static ActiveSkillCollection ActiveSkills => m_Model.m_ActiveSkills;

    public static PassiveSkillCollection PassiveSkills => m_Model.m_PassiveSkills;

    public static void Init(E_PRESET_TYPE presetType)
    {
        m_Model.m_SelectedPresetType = presetType;
        m_Model.m_ActiveSkills.Init();
        m_Model.m_PassiveSkills.Init();
    }

    public static CharacterObjectData? GetSelectedCharacterObjectData() => CharacterManager.GetSelectedCharacterObjectData();

    /// <summary>The edited preset; its arrays are the stored ones, so writing into them edits the record.</summary>
    public static SkillPreset GetSelectedSkillPreset()
    {
        var presets = GetSelectedCharacterObjectData()?.SkillInfo.skillPreset;
        int index = (int)m_Model.m_SelectedPresetType;
        return presets is not null && index >= 0 && index < presets.Length ? presets[index] : default;
    }

    /// <summary>Replaces the edited preset of the stored record, all seven fields at once.</summary>
    public static void SetSelectedSkillPreset(SkillPreset skillPreset)
    {
        var presets = GetSelectedCharacterObjectData()?.SkillInfo.skillPreset;
        int index = (int)m_Model.m_SelectedPresetType;
        if (presets is not null && index >= 0 && index < presets.Length)
            presets[index] = skillPreset;
    }

    public static int GetTotalPoint()
    {
        var data = GetSelectedCharacterObjectData();
        return data is null ? 0 : data.SkillInfo.freeSkillPoint + data.SkillInfo.paidSkillPoint;
    }

    /// <summary>Every level of each raised skill from level 1 on costs its row's points; an untouched skill costs nothing.</summary>
    public static int GetUsedPoint_Active(SkillPreset skillPreset)
    {
        if (skillPreset.enhanceActiveSkillArr is not { } entries)
            return 0;
        var table = SkillDataTable.instance;
        int used = 0;
        foreach (var entry in entries)
        {
            int level = table.GetSkillLevelData(entry.levelIndex)?.Level ?? 0;
            for (int l = 1; l <= level; l++)
                used += table.GetSkillLevelData(entry.index, l)?.SP ?? 0;
        }
        return used;
    }

    /// <summary>The points of each learned passive's rows up to its level; it also brings each listed passive's level up to date.</summary>
    public static int GetUsedPoint_Passive(SkillPreset skillPreset)
    {
        if (skillPreset.enhancePassiveSkillArr is not { } entries)
            return 0;
        int used = 0;
        foreach (var entry in entries)
        {
            if (SkillDataTable.instance.GetSkillPassvie(entry.index) is not { } passive)
                continue;
            passive.Level = passive.GetLevelByLevelDataIndex(entry.levelIndex);
            for (int k = 0; k < passive.Level && k < passive.LevelDatas.Count; k++)
                used += passive.LevelDatas[k].SP;
        }
        return used;
    }

    public static int GetUsedPoint(SkillPreset skillPreset) => GetUsedPoint_Active(skillPreset) + GetUsedPoint_Passive(skillPreset);

    /// <summary>Negative when the stored points fell below what the preset spends.</summary>
    public static int GetRemainPoint(SkillPreset skillPreset) =>
        GetTotalPoint() - GetUsedPoint_Active(skillPreset) - GetUsedPoint_Passive(skillPreset);

    /// <summary>The first slot without a skill; 0 for a preset without slots, -1 when every slot is filled.</summary>
    public static int GetEmptyActiveSkillSlotIndex(SkillPreset skillPreset)
    {
        if (skillPreset.charSlotSkillArr is not { } slots)
            return 0;
        for (int i = 0; i < slots.Length; i++)
        {
            if (slots[i].index < 1)
                return i;
        }
        return -1;
    }

    /// <summary>Sends the edited preset whole, with the points the client counted; dropped while an earlier one is unanswered.</summary>
    public static void ApplyToServer()
    {
        if (GetSelectedCharacterObjectData() is not { } data)
            return;
        PacketFlow.CS_CharacterSkillPreset(data.CharacterNumber, m_Model.m_SelectedPresetType, GetSelectedSkillPreset());
    }

    private static short UsedPoints(SkillPreset preset) => (short)GetUsedPoint(preset);
}
