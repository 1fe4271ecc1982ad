/*
 * Reports no new attendance, dispatch or special attendance, both before and after Update.
 */
namespace Ostrel;

public class DailyRewardInformation
{
    public bool hasNewAttendance => false;

    public bool hasNewDispatch => false;

    public bool hasNewAttendanceSpecial => false;

    public void Update()
    {
    }
}
