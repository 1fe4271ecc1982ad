using Share;

namespace Ostrel.DataTypes;

/// <summary>One possible outcome of a random reward; several rows share one random index.</summary>
[Table("TBL_REWARD_RANDOM")]
public class RewardRandomData
{
    [CSVFieldInfo("reward_random_index")]
    public int Index { get; set; }

    [CSVFieldInfo("reward_type")]
    public E_REWARD_TYPE RewardType { get; set; }

    [CSVFieldInfo("reward_ref_index")]
    public int RewardRefIndex { get; set; }

    [CSVFieldInfo("reward_amount")]
    public int RewardAmount { get; set; }

    /// <summary>Kept for the data files; the client does not read it.</summary>
    [CSVFieldInfo("is_visible")]
    public int IsVisible { get; set; }
}
