using Ostrel.DataTypes;
using Share;

namespace Ostrel;

/// <summary>A reward that becomes claimable once the stars of one dungeon type and difficulty reach its count.</summary>
[Table(SystemDefine.TableFileNames.IndunAccrueReward)]
public class IndunAccrueRewardData
{
    /// <summary>0 normal (single rows), 1 elite (party rows).</summary>
    [CSVFieldInfo("dungeon_type")]
    public int DungeonType { get; set; }

    [CSVFieldInfo("difficulty")]
    public int Difficulty { get; set; }

    [CSVFieldInfo("star_count")]
    public int StarCount { get; set; }

    [CSVFieldInfo("reward_type")]
    public E_REWARD_TYPE RewardType { get; set; }

    [CSVFieldInfo("reward_ref_index")]
    public int RewardRefIndex { get; set; }

    [CSVFieldInfo("reward_amount")]
    public int RewardAmount { get; set; }

    /// <summary>Title of the popup that shows the claimed reward.</summary>
    [CSVFieldInfo("display_name")]
    public string DisplayName { get; set; } = "";

    private RewardInformation? m_rewardInfo;

    public RewardInformation RewardInfo => m_rewardInfo ??= new RewardInformation(RewardType, RewardRefIndex, RewardAmount);
}
