/*
 * Describes one reward line as read from the table and turns its type, reference and amount into a
 * RewardInformation on demand.
 */
using Ostrel.DataTypes;
using Share;

namespace Ostrel;

/// <summary>One reward line of "TBL_ARENA_SEASON_REWARD": who qualifies, for what, and what they get.</summary>
[Table("TBL_ARENA_SEASON_REWARD")]
public class ArenaSeasonRewardData
{
    /// <summary>
    /// Null until RewardInfo is first read; changing the reward columns after that doesn't alter
    /// the object already built.
    /// </summary>
    private RewardInformation? m_rewardInfo;

    [CSVFieldInfo("season_reward_index", IsPrimaryKey = true)]
    public int Index { get; set; }

    [CSVFieldInfo("reward_group_id")]
    public int RewardGroupID { get; set; }

    [CSVFieldInfo("league_type")]
    public ArenaLeagueType LeagueType { get; set; }

    [CSVFieldInfo("reward_why")]
    public ArenaRewardWhy RewardWhy { get; set; }

    /// <summary>
    /// Start and end have no fixed unit: NumberType decides whether they bound ranks, percentages
    /// or matches played.
    /// </summary>
    [CSVFieldInfo("start_num")]
    public int StartNumber { get; set; }

    [CSVFieldInfo("end_num")]
    public int EndNumber { get; set; }

    [CSVFieldInfo("num_type")]
    public ArenaNumberType NumberType { get; set; }

    [CSVFieldInfo("reward_type")]
    public E_REWARD_TYPE RewardType { get; set; }

    [CSVFieldInfo("reward_ref_index")]
    public int RewardRefIndex { get; set; }

    [CSVFieldInfo("reward_amount")]
    public int RewardAmount { get; set; }

    /// <summary>The row's reward, built on the first read and kept.</summary>
    public RewardInformation RewardInfo => m_rewardInfo ??= new RewardInformation(RewardType, RewardRefIndex, RewardAmount);
}
