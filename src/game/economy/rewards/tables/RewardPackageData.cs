using Share;

namespace Ostrel.DataTypes;

/// <summary>One content line of a reward bundle; several lines share one package index.</summary>
[Table("TBL_REWARD_PACKAGE")]
public class RewardPackageData
{
    private RewardInformation? m_rewardInfo;

    /// <summary>The package index; not unique.</summary>
    [CSVFieldInfo("package_index")]
    public int Index { get; set; }

    [CSVFieldInfo("reward_type")]
    public E_REWARD_TYPE RewardType { get; set; }

    [CSVFieldInfo("reward_amount")]
    public int RewardAmount { get; set; }

    [CSVFieldInfo("reward_ref_index")]
    public int RewardRefIndex { get; set; }

    /// <summary>The character class the line is limited to; 0 for every class.</summary>
    [CSVFieldInfo("allow_char_index")]
    public int AllowCharIndex { get; set; }

    /// <summary>1 for a line the player surely receives; anything else for a possible one.</summary>
    [CSVFieldInfo("is_decided")]
    public int IsDecided { get; set; }

    /// <summary>The line's reward, made on first read and the same object afterwards.</summary>
    public RewardInformation RewardInfo => m_rewardInfo ??= new RewardInformation(RewardType, RewardRefIndex, RewardAmount);
}
