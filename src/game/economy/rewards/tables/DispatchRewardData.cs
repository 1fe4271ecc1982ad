using Share;

namespace Ostrel.DataTypes;

/// <summary>The rest reward credited to a character for its time away, one row per dispatch index.</summary>
[Table("TBL_DISPATCH_REWARD")]
public class DispatchRewardData
{
    private RewardInformation? m_rewardInfo;

    [CSVFieldInfo("dispatch_reward_index", IsPrimaryKey = true)]
    public int Index { get; set; }

    [CSVFieldInfo("reward_type")]
    public E_REWARD_TYPE RewardType { get; set; }

    [CSVFieldInfo("reward_ref_index")]
    public int RewardRefIndex { get; set; }

    [CSVFieldInfo("reward_amount")]
    public int RewardAmount { get; set; }

    /// <summary>The row's reward, made on first read and the same object afterwards.</summary>
    public RewardInformation RewardInfo => m_rewardInfo ??= new RewardInformation(RewardType, RewardRefIndex, RewardAmount);
}
