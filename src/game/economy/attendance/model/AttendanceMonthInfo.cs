using Share;

namespace Ostrel;

/// <summary>The account's monthly attendance as the server reported it at login.</summary>
public class AttendanceMonthInfo
{
    public E_ATTENDANCE_MONTH_TYPE m_attendanceType;

    /// <summary>The start of the account's attendance period, yyyymmdd.</summary>
    public uint m_startDate;

    /// <summary>Days checked in so far.</summary>
    public int attendanceCount;

    /// <summary>The last check-in, yyyymmdd.</summary>
    public uint m_lastUpdateDate;

    /// <summary>A new check-in whose reward the board has not presented yet.</summary>
    public bool m_isFirstViewAttandence;
}
