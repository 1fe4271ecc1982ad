using System.Globalization;
using Ostrel.DataTypes;
using Share;

namespace Ostrel;

/// <summary>One reward of a ranking board in "TBL_RANK_REWARD": the places or the share of the board it covers and what it gives.</summary>
[Table("TBL_RANK_REWARD")]
public class RankRewardData
{
    public enum RankRewardTypes
    {
        Value = 1,
        Ratio = 2,
    }

    [CSVFieldInfo("rank_reward_index", IsPrimaryKey = true)]
    public int RankRewardIndex { get; set; }

    [CSVFieldInfo("rank_reward_name")]
    public string RankRewardName { get; set; } = "";

    [CSVFieldInfo("rank_reward_text")]
    public string RankRewardText { get; set; } = "";

    [CSVFieldInfo("rank_index")]
    public E_RANK_INDEX RankIndex { get; set; }

    [CSVFieldInfo("rank_reward_type")]
    public RankRewardTypes RankRewardType { get; set; }

    /// <summary>Begin and end, "4/10"; places for <see cref="RankRewardTypes.Value"/>, percent of the board for <see cref="RankRewardTypes.Ratio"/>.</summary>
    [CSVFieldInfo("reward_coverage")]
    public string RankRewardRange { get; set; } = "";

    [CSVFieldInfo("rank_reward_show")]
    public bool IsRewardShow { get; set; }

    [CSVFieldInfo("reward_type")]
    public E_REWARD_TYPE RewardType { get; set; }

    [CSVFieldInfo("reward_ref_index")]
    public int RewardRefIndex { get; set; }

    [CSVFieldInfo("reward_amount")]
    public int RewardAmount { get; set; }

    public int RankRewardRangeBegin { get; private set; }

    public int RankRewardRangeEnd { get; private set; }

    private RewardInformation? m_rewardInfo;

    public RewardInformation RewardInfo => m_rewardInfo ??= new RewardInformation(RewardType, RewardRefIndex, RewardAmount);

    /// <summary>Reads the range; a range without both numbers is refused.</summary>
    public void Derive()
    {
        var parts = RankRewardRange.Split('/');
        if (parts.Length < 2 || !int.TryParse(parts[0].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int begin)
            || !int.TryParse(parts[1].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int end))
            throw new FormatException($"TBL_RANK_REWARD {RankRewardIndex}: reward_coverage \"{RankRewardRange}\" is not begin/end");
        RankRewardRangeBegin = begin;
        RankRewardRangeEnd = end;
    }
}
