namespace Ostrel;

/// <summary>How many hits a skill deals; a record without a table file of its own.</summary>
public class SkillDamageCountData
{
    [CSVFieldInfo("skill_index")]
    public int SkillIndex { get; set; }

    [CSVFieldInfo("damage_count")]
    public int DamageCount { get; set; }
}
