using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>One active skill: its name, icon, animation clip and, joined at load, its timed triggers.</summary>
[Table("TBL_SKILL")]
public class Skill
{
    /// <summary>The kind that aims at a chosen actor.</summary>
    public const int TYPE_TARGETED = 10;

    [CSVFieldInfo("skill_index", IsPrimaryKey = true)]
    public int Index { get; set; } = -1;

    /// <summary>Text-table index of the name; carried, not read.</summary>
    [CSVFieldInfo("text_index_name")]
    public int TIndex_NameAtGame { get; set; } = -1;

    [CSVFieldInfo("text_name")]
    public string Name { get; set; } = "";

    [CSVFieldInfo("max_level")]
    public int MaxLevel { get; set; }

    [CSVFieldInfo("type")]
    public int Type { get; set; }

    /// <summary>Attribute code; carried, not read.</summary>
    [CSVFieldInfo("attribute")]
    public int Attribute { get; set; }

    [CSVFieldInfo("icon")]
    public string Icon { get; set; } = "";

    /// <summary>Resource path of the clip container that holds the skill's clip.</summary>
    [CSVFieldInfo("ani_filename")]
    public string AnimationClipPath { get; set; } = "";

    /// <summary>Name of the skill's clip inside that container.</summary>
    [CSVFieldInfo("ani_key")]
    public string AnimationClipName { get; set; } = "";

    /// <summary>Whether the clip replaces the clip of the actor's animation state.</summary>
    [CSVFieldInfo("ani_override")]
    public bool OverrideAnimation { get; set; } = true;

    /// <summary>Authoring note; not read at run time.</summary>
    [CSVFieldInfo("comment")]
    public string Comment { get; set; } = "";

    /// <summary>
    /// The triggers in ascending <see cref="SkillTrigger.TriggerIndex"/>: the n-th answers the n-th event of the clip.
    /// </summary>
    public List<SkillTrigger> Triggers { get; set; } = [];

    /// <summary>The target search that runs before the clip's events, or null.</summary>
    public SkillTriggerFunc? IsFindTarget { get; set; }
}
