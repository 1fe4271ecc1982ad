using Ostrel.DataTypes;
using Share;

namespace Ostrel;

/// <summary>One ranking board of "TBL_RANK": its name, the unit of its scores and the day it is settled on.</summary>
[Table("TBL_RANK")]
public class RankData
{
    /// <summary>The settlement day that stands for every day.</summary>
    public const int EVERY_DAY = 7;

    public enum OrderTypes
    {
        Ascend = 0,
        Deascend = 1,
    }

    public enum Types
    {
        Daily = 0,
        Weekly = 1,
    }

    [CSVFieldInfo("rank_index", IsPrimaryKey = true)]
    public E_RANK_INDEX RankIndex { get; set; }

    [CSVFieldInfo("rank_name")]
    public string RankName { get; set; } = "";

    [CSVFieldInfo("rank_text")]
    public string RankText { get; set; } = "";

    [CSVFieldInfo("rank_size")]
    public int RankSize { get; set; }

    [CSVFieldInfo("rank_order")]
    public OrderTypes RankOrderType { get; set; }

    [CSVFieldInfo("refresh_term")]
    public int RefreshTerm { get; set; }

    [CSVFieldInfo("adjust_day_of_week")]
    public int AdjustDayOfWeek { get; set; }

    [CSVFieldInfo("adjust_time")]
    public string AdjustTime { get; set; } = "";

    [CSVFieldInfo("reward_active")]
    public bool IsRewardActive { get; set; }

    [CSVFieldInfo("rank_score_unit")]
    public string ScoreUnitText { get; set; } = "";

    public Types RankType { get; private set; }

    public void Derive() => RankType = AdjustDayOfWeek == EVERY_DAY ? Types.Daily : Types.Weekly;
}
