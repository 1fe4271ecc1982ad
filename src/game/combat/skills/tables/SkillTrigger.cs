using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>One timed point of a skill: the functions, sounds and effects that run when its clip event fires.</summary>
[Table("TBL_SKILL_TRIGGER")]
public class SkillTrigger
{
    /// <summary>The trigger name that ends the search for a skill's target search.</summary>
    public const string ON_ATTACK_START = "OnAttackStart";

    [CSVFieldInfo("SkillID")]
    public int SkillID { get; set; }

    /// <summary>Only orders the skill's triggers.</summary>
    [CSVFieldInfo("TriggerIndex")]
    public int TriggerIndex { get; set; }

    /// <summary>The authored time; not consulted at run time.</summary>
    [CSVFieldInfo("TriggerTime")]
    public float TriggerTime { get; set; }

    [CSVFieldInfo("TriggerName")]
    public string TriggerName { get; set; } = "";

    public List<SkillTriggerFunc> Funcs { get; set; } = [];

    public List<SkillTriggerSound> Sounds { get; set; } = [];

    public List<SkillTriggerEffect> Effects { get; set; } = [];

    /// <summary>The damage ratio of all the trigger's functions together.</summary>
    public float GetDamageRatio()
    {
        float sum = 0f;
        foreach (var func in Funcs)
            sum += func.GetDamageRatio();
        return sum;
    }
}
