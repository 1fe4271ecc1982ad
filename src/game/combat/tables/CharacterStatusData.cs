using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>The base row of one class at one level: raw base stats, skill points, skill indices and open specialisation slots.</summary>
[Table("TBL_CHARACTER_STATUS")]
public class CharacterStatusData
{
    /// <summary>The class index of the character table.</summary>
    [CSVFieldInfo("character_index")]
    public int Index { get; set; }

    [CSVFieldInfo("lv")]
    public int Level { get; set; }

    [CSVFieldInfo("status_attack")]
    public int StatusAttack { get; set; }

    [CSVFieldInfo("status_defence")]
    public int StatusDefence { get; set; }

    [CSVFieldInfo("status_hp")]
    public int StatusHP { get; set; }

    [CSVFieldInfo("status_hp_regen")]
    public int StatusHPRegen { get; set; }

    [CSVFieldInfo("status_critical_rate")]
    public int StatusCriticalRate { get; set; }

    [CSVFieldInfo("status_accuracy_rate")]
    public int StatusAccuracyRate { get; set; }

    [CSVFieldInfo("status_evasion_rate")]
    public int StatusEvasionRate { get; set; }

    [CSVFieldInfo("status_move_speed")]
    public int StatusMovingSpeed { get; set; }

    /// <summary>Skill points the class has at this level.</summary>
    [CSVFieldInfo("spell_point")]
    public int SpellPoint { get; set; }

    [CSVFieldInfo("skill01")]
    public int Skill01 { get; set; }

    [CSVFieldInfo("skill02")]
    public int Skill02 { get; set; }

    [CSVFieldInfo("skill03")]
    public int Skill03 { get; set; }

    [CSVFieldInfo("skill04")]
    public int Skill04 { get; set; }

    [CSVFieldInfo("skill05")]
    public int Skill05 { get; set; }

    /// <summary>Passive skill indices; 0 is none.</summary>
    [CSVFieldInfo("passive_skill01")]
    public int SkillPassive01 { get; set; }

    [CSVFieldInfo("passive_skill02")]
    public int SkillPassive02 { get; set; }

    [CSVFieldInfo("passive_skill03")]
    public int SkillPassive03 { get; set; }

    [CSVFieldInfo("passive_skill04")]
    public int SkillPassive04 { get; set; }

    [CSVFieldInfo("passive_skill05")]
    public int SkillPassive05 { get; set; }

    /// <summary>Specialisation skill slots open at this level.</summary>
    [CSVFieldInfo("specialize_active_skill_slot")]
    public int SpecializeActiveSkillSlotCount { get; set; }

    /// <summary>The passive skill indices above 0, first to fifth.</summary>
    public List<int> GetSkillPassiveIndices() =>
        [.. new[] { SkillPassive01, SkillPassive02, SkillPassive03, SkillPassive04, SkillPassive05 }.Where(index => index > 0)];

    /// <summary>Sets the level's eight base figures on a collection of status templates; a type it lacks is skipped.</summary>
    public void ApplyTo(StatusCollection status)
    {
        SetRough(status, StatusData.StatusTypes.Attack, StatusAttack);
        SetRough(status, StatusData.StatusTypes.Defence, StatusDefence);
        SetRough(status, StatusData.StatusTypes.HP, StatusHP);
        SetRough(status, StatusData.StatusTypes.HPRegen, StatusHPRegen);
        SetRough(status, StatusData.StatusTypes.CriticalRatio, StatusCriticalRate);
        SetRough(status, StatusData.StatusTypes.AccuracyRatio, StatusAccuracyRate);
        SetRough(status, StatusData.StatusTypes.EvasionRatio, StatusEvasionRate);
        SetRough(status, StatusData.StatusTypes.MovingSpeed, StatusMovingSpeed);
    }

    private static void SetRough(StatusCollection status, StatusData.StatusTypes type, int rough) => status[type]?.SetRoughValue(rough);
}
