using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>A field map's four point thresholds and what reaching each one gives, as the table file holds them.</summary>
[Table("TBL_FIELD_POINT")]
public class FieldPointRawData
{
    [CSVFieldInfo("map_index", IsPrimaryKey = true)]
    public int MapIndex { get; set; }

    [CSVFieldInfo("reward_point_1")]
    public int RewardPoint_1 { get; set; }

    [CSVFieldInfo("reward_point_2")]
    public int RewardPoint_2 { get; set; }

    [CSVFieldInfo("reward_point_3")]
    public int RewardPoint_3 { get; set; }

    [CSVFieldInfo("reward_point_4")]
    public int RewardPoint_4 { get; set; }

    /// <summary>1: each reward is a state, 2: a value.</summary>
    [CSVFieldInfo("fieldpoint_reward_type")]
    public int RewardPointRewardType { get; set; }

    /// <summary>'/'-separated: a state index and at least one more field, or a value.</summary>
    [CSVFieldInfo("fieldpoint_reward_1")]
    public string RewardPointReward_1 { get; set; } = "";

    [CSVFieldInfo("fieldpoint_reward_2")]
    public string RewardPointReward_2 { get; set; } = "";

    [CSVFieldInfo("fieldpoint_reward_3")]
    public string RewardPointReward_3 { get; set; } = "";

    [CSVFieldInfo("fieldpoint_reward_4")]
    public string RewardPointReward_4 { get; set; } = "";
}
