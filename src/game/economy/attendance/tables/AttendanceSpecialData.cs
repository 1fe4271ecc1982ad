using Share;

namespace Ostrel.DataTypes;

/// <summary>One day's reward of a dated attendance event of seven days.</summary>
[Table("TBL_ATTENDANCE_SPECIAL")]
public class AttendanceSpecialData
{
    private RewardInformation? m_rewardInfo;

    /// <summary>The event, shared by its seven rows.</summary>
    [CSVFieldInfo("index")]
    public int Index { get; set; }

    /// <summary>The event's first day, yyyymmdd, included.</summary>
    [CSVFieldInfo("start_date")]
    public int StartDate { get; set; }

    /// <summary>The event's end, yyyymmdd, left out: the event ends at midnight starting that day.</summary>
    [CSVFieldInfo("end_date")]
    public int EndDate { get; set; }

    /// <summary>The day of the reward within the event, 1 to 7.</summary>
    [CSVFieldInfo("attendance_count")]
    public int AttendanceCount { get; set; }

    [CSVFieldInfo("reward_type")]
    public E_REWARD_TYPE RewardType { get; set; }

    [CSVFieldInfo("reward_ref_index")]
    public int RewardRefIndex { get; set; }

    [CSVFieldInfo("reward_amount")]
    public int RewardAmount { get; set; }

    [CSVFieldInfo("reward_title")]
    public string RewardTitle { get; set; } = "";

    [CSVFieldInfo("reward_desc")]
    public string RewardDesc { get; set; } = "";

    /// <summary>The row's reward, made on first read and the same object afterwards.</summary>
    public RewardInformation RewardInfo => m_rewardInfo ??= new RewardInformation(RewardType, RewardRefIndex, RewardAmount);
}
