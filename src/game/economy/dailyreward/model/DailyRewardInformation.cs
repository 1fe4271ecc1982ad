using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>The daily rewards' three red dots: the monthly board, the dispatch reward and the attendance event.</summary>
public class DailyRewardInformation
{
    /// <summary>The days an attendance event gives.</summary>
    public const int SPECIAL_DAYS = 7;

    public bool hasNewAttendance;
    public bool hasNewDispatch;
    public bool hasNewAttendanceSpecial;

    public void Update()
    {
        var manager = Singleton<DailyRewardManager>.instance;
        hasNewDispatch = manager.HasDispatchReward && !manager.IsDispatchRewardReceived;
        hasNewAttendanceSpecial = false;
        var today = Singleton<AttendanceSpecialDataTable>.instance.GetDataByDate(DailyRewardManager.ServerNow());
        if (today is not null && manager.GetAttendanceSpecialCount(today.Index) <= SPECIAL_DAYS - 1 && !manager.IsUpdateDateIsToday(today.Index))
            hasNewAttendanceSpecial = true;
        hasNewAttendance = UserDataStorage.AccountInfo.Value?.m_attandenceMonthInfo.m_isFirstViewAttandence ?? false;
    }
}
