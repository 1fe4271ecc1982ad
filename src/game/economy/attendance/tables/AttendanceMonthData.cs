using Share;

namespace Ostrel.DataTypes;

/// <summary>One day's reward of a monthly attendance set: the set begins on <see cref="StartDate"/> for one attendance type.</summary>
[Table("TBL_ATTENDANCE_MONTH")]
public class AttendanceMonthData
{
    private RewardInformation? m_rewardInfo;

    /// <summary>The date from which the set applies, written yyyymmdd.</summary>
    [CSVFieldInfo("start_date")]
    public int StartDate { get; set; }

    [CSVFieldInfo("attendance_type")]
    public E_ATTENDANCE_MONTH_TYPE AttendanceType { get; set; }

    /// <summary>The day number of the reward, from 1.</summary>
    [CSVFieldInfo("attendance_count")]
    public int AttendanceCount { get; set; }

    [CSVFieldInfo("reward_type")]
    public E_REWARD_TYPE RewardType { get; set; }

    [CSVFieldInfo("reward_ref_index")]
    public int RewardRefIndex { get; set; }

    [CSVFieldInfo("reward_amount")]
    public int RewardAmount { get; set; }

    /// <summary>The row's reward, made on first read and the same object afterwards.</summary>
    public RewardInformation RewardInfo => m_rewardInfo ??= new RewardInformation(RewardType, RewardRefIndex, RewardAmount);
}
