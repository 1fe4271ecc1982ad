using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>One level of a passive skill with its three stat bonuses.</summary>
[Table("TBL_SKILL_PASSIVE_LEVEL")]
public class SkillPassiveLevelData
{
    /// <summary>Not a declared key.</summary>
    [CSVFieldInfo("skill_level_index")]
    public int Index { get; set; }

    [CSVFieldInfo("passive_skill_index")]
    public int SkillIndex { get; set; }

    [CSVFieldInfo("level")]
    public int Level { get; set; }

    [CSVFieldInfo("sp")]
    public int SP { get; set; }

    [CSVFieldInfo("description")]
    public string Description { get; set; } = "";

    [CSVFieldInfo("status_type_index1")]
    public int StatusIndex01 { get; set; }

    [CSVFieldInfo("status_value1")]
    public int StatusValue01 { get; set; }

    [CSVFieldInfo("status_type_index2")]
    public int StatusIndex02 { get; set; }

    [CSVFieldInfo("status_value2")]
    public int StatusValue02 { get; set; }

    [CSVFieldInfo("status_type_index3")]
    public int StatusIndex03 { get; set; }

    [CSVFieldInfo("status_value3")]
    public int StatusValue03 { get; set; }

    /// <summary>The three (stat type, amount) pairs in order, empty ones included.</summary>
    public List<DataTypes.Tuple<int, int>> GetStatusDataList() =>
    [
        new(StatusIndex01, StatusValue01),
        new(StatusIndex02, StatusValue02),
        new(StatusIndex03, StatusValue03),
    ];
}
