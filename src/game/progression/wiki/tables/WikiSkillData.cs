using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>The skills the collection book's skill preview shows for one class, in "TBL_WIKI_SKILL" (0 = none).</summary>
[Table("TBL_WIKI_SKILL")]
public class WikiSkillData
{
    [CSVFieldInfo("character_index", IsPrimaryKey = true)]
    public int Index { get; set; }

    [CSVFieldInfo("skill01")]
    public int SkillIndex1 { get; set; }

    [CSVFieldInfo("skill02")]
    public int SkillIndex2 { get; set; }

    [CSVFieldInfo("skill03")]
    public int SkillIndex3 { get; set; }

    [CSVFieldInfo("skill04")]
    public int SkillIndex4 { get; set; }

    [CSVFieldInfo("skill05")]
    public int SkillIndex5 { get; set; }
}
