/*
 * Handles dispatch rewards and special attendance: instance members answer queries and send the
 * claim, while static ones take server packets. The queries report no reward, a count of 0 and a
 * time of 0, whatever packets arrive.
 */
using Ostrel.DataTypes;
using Share;

namespace Ostrel;

public class DailyRewardManager : Singleton<DailyRewardManager>
{
    /// <summary>
    /// Handlers are discarded on add, so nothing may rely on being told of a received reward.
    /// </summary>
    public static event Action OnDispatchRewardReceived { add { } remove { } }

    public bool HasDispatchReward => false;

    public bool IsDispatchRewardReceived => false;

    public int DispatchRewardTime => 0;

    public void CreateRewardItems()
    {
    }

    public int GetDispatchRewardCount() => 0;

    /// <summary>
    /// Null for any index, in step with GetDispatchRewardCount returning 0.
    /// </summary>
    public ItemClientData? GetDispatchReward(int index) => null;

    public void Send_CS_DispatchRewardReceive()
    {
    }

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
