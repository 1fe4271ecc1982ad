using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>One passive skill; its level rows are joined at load and its learned level is written at run time.</summary>
[Table("TBL_SKILL_PASSIVE")]
public class SkillPassive
{
    /// <summary>Not a declared key: lookups take the first row of an index.</summary>
    [CSVFieldInfo("skill_index")]
    public int Index { get; set; }

    /// <summary>Text-table index of the name; carried, not read.</summary>
    [CSVFieldInfo("text_index_name")]
    public int TIndexName { get; set; }

    [CSVFieldInfo("text_name")]
    public string Name { get; set; } = "";

    [CSVFieldInfo("max_level")]
    public int MaxLevel { get; set; }

    [CSVFieldInfo("icon")]
    public string Icon { get; set; } = "";

    /// <summary>The learned level of the selected character; 0 for not learned.</summary>
    public int Level { get; set; }

    /// <summary>The level rows in ascending level: position n holds level n + 1.</summary>
    public List<SkillPassiveLevelData> LevelDatas { get; set; } = [];

    /// <summary>The level of the first level row with that index; 1 when there is none.</summary>
    public int GetLevelByLevelDataIndex(int index) => LevelDatas.Find(row => row.Index == index)?.Level ?? 1;
}
