namespace Ostrel.DataTypes;

/// <summary>One member of a set of random rewards; several rows share one set index.</summary>
[Table("TBL_REWARD_RANDOM_SET")]
public class RewardRandomSetData
{
    [CSVFieldInfo("reward_random_set_index")]
    public int Index { get; set; }

    /// <summary>The member's weight; the server draws, so the client does not read it.</summary>
    [CSVFieldInfo("rate")]
    public int Rate { get; set; }

    [CSVFieldInfo("reward_random_index")]
    public int RandomIndex { get; set; }
}
