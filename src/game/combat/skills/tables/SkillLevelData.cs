using Ostrel.DataTypes;
using Share;

namespace Ostrel;

/// <summary>One level of an active skill; its index is the skill index times ten plus the level.</summary>
[Table("TBL_SKILL_LEVEL")]
public class SkillLevelData
{
    [CSVFieldInfo("skill_level_index", IsPrimaryKey = true)]
    public int Index { get; set; }

    [CSVFieldInfo("skill_index")]
    public int SkillIndex { get; set; }

    [CSVFieldInfo("level")]
    public int Level { get; set; }

    /// <summary>Skill points of this level.</summary>
    [CSVFieldInfo("sp")]
    public int SP { get; set; }

    [CSVFieldInfo("description")]
    public string? Description { get; set; }

    /// <summary>Reach in centimetres; read <see cref="Distance"/>.</summary>
    [CSVFieldInfo("distance")]
    public int DistanceCm { get; set; }

    /// <summary>Dash distance in centimetres; read <see cref="DistanceDash"/>.</summary>
    [CSVFieldInfo("distance_dash")]
    public int DistanceDashCm { get; set; }

    /// <summary>Damage in percent of the attacker's attack.</summary>
    [CSVFieldInfo("damage")]
    public int Damage { get; set; }

    /// <summary>Cooldown in whole seconds.</summary>
    [CSVFieldInfo("cooldown")]
    public int CoolDown { get; set; }

    /// <summary>Super-armour of the user while the skill plays.</summary>
    [CSVFieldInfo("armor_type")]
    public ArmorTypes ArmorType { get; set; } = ArmorTypes.None;

    /// <summary>Break kind of the skill's hits.</summary>
    [CSVFieldInfo("attack_type")]
    public AttackTypes AttackType { get; set; } = AttackTypes.Normal;

    /// <summary>Figure summed into the attack rating.</summary>
    [CSVFieldInfo("drps")]
    public float DRPS { get; set; }

    [CSVFieldInfo("active_target_type")]
    public E_TARGETOR ActiveTargetType { get; set; } = E_TARGETOR.TARGET_NONE;

    /// <summary>Effect played on the user when the skill is used without the battle server.</summary>
    [CSVFieldInfo("effect")]
    public string? Effect { get; set; }

    /// <summary>Reach in metres, derived at load.</summary>
    public float Distance { get; set; }

    /// <summary>Dash distance in metres, derived at load.</summary>
    public float DistanceDash { get; set; }
}
