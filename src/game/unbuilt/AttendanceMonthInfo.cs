/*
 * Carries attendance state in plain mutable fields that stay zero or false until assigned.
 */
using Share;

namespace Ostrel;

public class AttendanceMonthInfo
{
    public byte attendanceCount;

    public E_ATTENDANCE_MONTH_TYPE m_attendanceType;

    public uint m_startDate;

    public uint m_lastUpdateDate;

    public bool m_isFirstViewAttandence;
}
