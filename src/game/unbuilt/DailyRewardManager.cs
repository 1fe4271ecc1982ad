using Share;

namespace Ostrel;

public class DailyRewardManager
{
    public static void SetDispatchRewardIndex(int index)
    {
    }

    public static void OnSC_DispatchRewardReceive(SC_DispatchRewardReceive packet)
    {
    }

    public static void ClearAttendanceSpecialInfo()
    {
    }

    public static void SetAttendanceSpecialInfo(AttendanceSpecial attendance)
    {
    }

    public static void OnSC_AttendanceSpecialCheck(SC_AttendanceSpecialCheck packet)
    {
    }
}
