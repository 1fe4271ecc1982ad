using Ostrel.DataTypes;
using Share;

namespace Ostrel;

/// <summary>
/// One kind of monster: its names, model, level, kind, realm, AI controller, scale, chase range, skills, combat stats
/// and kill reward.
/// </summary>
[Table("TBL_MOB")]
public partial class MonsterDataRecord
{
    /// <summary>The row key: the monster index the server uses.</summary>
    [CSVFieldInfo("mob_index", IsPrimaryKey = true)]
    public int Index { get; set; }

    /// <summary>An authoring note, not read at run time.</summary>
    [CSVFieldInfo("comment")]
    public string Comment { get; set; } = "";

    [CSVFieldInfo("text_name")]
    public string Name { get; set; } = "";

    [CSVFieldInfo("text_desc")]
    public string Description { get; set; } = "";

    /// <summary>The model template under "Mob/Prefab/".</summary>
    [CSVFieldInfo("prefab_name")]
    public string PrefabFileName { get; set; } = "";

    [CSVFieldInfo("icon_name")]
    public string IconName { get; set; } = "";

    [CSVFieldInfo("armor_type")]
    public ArmorTypes ArmorType { get; set; }

    [CSVFieldInfo("lv")]
    public int Level { get; set; }

    /// <summary>The title shown when a boss is introduced.</summary>
    [CSVFieldInfo("text_nick")]
    public string MonsterNickName { get; set; } = "";

    [CSVFieldInfo("type")]
    public E_MOB_TYPE Type { get; set; }

    [CSVFieldInfo("realm")]
    public int Realm { get; set; }

    /// <summary>A bit set of <see cref="MonsterProperty"/>.</summary>
    [CSVFieldInfo("monster_property")]
    public int MonsterPropertyFlag { get; set; }

    /// <summary>The class name of the monster's AI controller.</summary>
    [CSVFieldInfo("ai_script")]
    public string AIScriptFile { get; set; } = "";

    /// <summary>Uniform model scale; the file stores it as a percentage.</summary>
    [CSVFieldInfo("scale", SpecialDataType = SpecialDataTypes.FLOAT_PERCENTAGE)]
    public float Scale { get; set; }

    [CSVFieldInfo("status_chase_range")]
    public float ChaseRange { get; set; }

    [CSVFieldInfo("skill_attack1")]
    public int Attack01 { get; set; }

    [CSVFieldInfo("skill_attack2")]
    public int Attack02 { get; set; }

    [CSVFieldInfo("skill_attack3")]
    public int Attack03 { get; set; }

    [CSVFieldInfo("skill_attack4")]
    public int Attack04 { get; set; }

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

    [CSVFieldInfo("skill06")]
    public int Skill06 { get; set; }

    [CSVFieldInfo("skill07")]
    public int Skill07 { get; set; }

    [CSVFieldInfo("skill08")]
    public int Skill08 { get; set; }

    [CSVFieldInfo("skill09")]
    public int Skill09 { get; set; }

    [CSVFieldInfo("skill10")]
    public int Skill10 { get; set; }

    [CSVFieldInfo("skill_special_1")]
    public int SpecialSkill1 { get; set; }

    [CSVFieldInfo("skill_special_2")]
    public int SpecialSkill2 { get; set; }

    [CSVFieldInfo("skill_intro")]
    public int IntroSkill { get; set; }

    [CSVFieldInfo("skill_fury")]
    public int SkillFury { get; set; }

    /// <summary>The attack range against which damage is revised.</summary>
    [CSVFieldInfo("optimal_atk_lower")]
    public int OptimalAttackLower { get; set; }

    [CSVFieldInfo("optimal_atk_upper")]
    public int OptimalAttackUpper { get; set; }

    /// <summary>The defence range against which damage is revised.</summary>
    [CSVFieldInfo("optimal_def_lower")]
    public int OptimalDefenceLower { get; set; }

    [CSVFieldInfo("optimal_def_upper")]
    public int OptimalDefenceUpper { get; set; }

    /// <summary>Not read by the client.</summary>
    [CSVFieldInfo("animation")]
    public string Animation { get; set; } = "";

    /// <summary>The effect played when the monster spawns.</summary>
    [CSVFieldInfo("create_effect")]
    public string CreateEffect { get; set; } = "";

    /// <summary>The user-appearance row of a monster that looks like a player.</summary>
    [CSVFieldInfo("ref_user_appearance_mob")]
    public int UserAppearanceMonsterIndex { get; set; }

    [CSVFieldInfo("reward_type")]
    public E_REWARD_TYPE RewardType { get; set; }

    [CSVFieldInfo("reward_ref_index")]
    public int RewardRefIndex { get; set; }

    [CSVFieldInfo("reward_amount")]
    public int RewardAmount { get; set; }

    [CSVFieldInfo("status_attack")]
    public float Attack { get; set; }

    [CSVFieldInfo("status_defence")]
    public float Defence { get; set; }

    [CSVFieldInfo("status_hp")]
    public float HP { get; set; }

    [CSVFieldInfo("status_critical_rate")]
    public float CriticalRate { get; set; }

    [CSVFieldInfo("status_accuracy_rate")]
    public float AccuracyRate { get; set; }

    [CSVFieldInfo("status_defence_resist")]
    public float DefenceResist { get; set; }

    [CSVFieldInfo("status_evasion_rate")]
    public float EvasionRate { get; set; }

    [CSVFieldInfo("status_damage_resist")]
    public float DamageResist { get; set; }

    [CSVFieldInfo("status_skill_resist")]
    public float SkillResist { get; set; }

    [CSVFieldInfo("status_move_speed")]
    public float MovingSpeed { get; set; }
}
