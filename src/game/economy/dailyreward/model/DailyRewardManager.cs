using Hearth;
using Ostrel.DataTypes;
using Share;

namespace Ostrel;

/// <summary>
/// The state behind the daily rewards that are not the monthly board: the dispatch reward granted at character
/// selection, and the progress of each dated attendance event.
/// </summary>
public class DailyRewardManager : Singleton<DailyRewardManager>
{
    /// <summary>The progress of one attendance event.</summary>
    public class AttendanceSpecialInfo
    {
        public int index;

        /// <summary>Days claimed, 0 to 7.</summary>
        public int count;

        /// <summary>The date of the last claim; null for an event never claimed or a date that is none.</summary>
        public DateTime? time;
    }

    private readonly Dictionary<int, AttendanceSpecialInfo> m_AttendanceSpecialInfos = [];
    private List<ItemClientData> m_dispatchRewards = [];
    private int m_DispatchRewardIndex;
    private int m_DispatchRewardTime;
    private bool m_isDispatchRewardReceived;

    static DailyRewardManager() => Hearth.Engine.RegisterReset(() =>
    {
        DropInstance();
        OnGetRewardAttendanceSpecial = null;
        OnDispatchRewardReceived = null;
    });

    public static event Action? OnGetRewardAttendanceSpecial;

    public static event Action? OnDispatchRewardReceived;

    public bool HasDispatchReward => m_DispatchRewardIndex != 0;

    public bool IsDispatchRewardReceived => m_isDispatchRewardReceived;

    /// <summary>The minutes credited, as the server reports them.</summary>
    public int DispatchRewardTime => m_DispatchRewardTime;

    public int DispatchRewardIndex => m_DispatchRewardIndex;

    public void SetAttendanceSpecialInfo(AttendanceSpecial info)
    {
        int index = unchecked((int)info.eventIndex);
        if (!m_AttendanceSpecialInfos.TryGetValue(index, out var record))
            m_AttendanceSpecialInfos[index] = record = new AttendanceSpecialInfo();
        record.index = index;
        record.count = info.attendanceCount;
        record.time = ToDate(info.lastUpdateDate);
    }

    /// <summary>A date written yyyymmdd, or null when it names no day (0 for an event never claimed).</summary>
    public static DateTime? ToDate(uint yyyymmdd)
    {
        int year = (int)(yyyymmdd / 10000), month = (int)(yyyymmdd % 10000 / 100), day = (int)(yyyymmdd % 100);
        if (year < 1 || year > 9999 || month < 1 || month > 12 || day < 1 || day > DateTime.DaysInMonth(year, month))
            return null;
        return new DateTime(year, month, day);
    }

    public void ClearAttendanceSpecialInfo() => m_AttendanceSpecialInfos.Clear();

    public int GetAttendanceSpecialCount(int index) =>
        m_AttendanceSpecialInfos.TryGetValue(index, out var record) ? record.count : 0;

    /// <summary>Whether the event's last claim fell on the server's today.</summary>
    public bool IsUpdateDateIsToday(int index)
    {
        if (!m_AttendanceSpecialInfos.TryGetValue(index, out var record) || record.time is not { } time)
            return false;
        return time.Date == ServerNow().Date;
    }

    /// <summary>The server's clock; before any login, the device's.</summary>
    public static DateTime ServerNow()
    {
        var network = NetworkManager.instance;
        return network.IsAlive() ? network.serverTime.GetCurrentTime() : Hearth.Time.WallTime.UtcDateTime;
    }

    public void SetDispatchRewardIndex(int index)
    {
        m_DispatchRewardIndex = index;
        m_isDispatchRewardReceived = false;
        NotifyFlags();
    }

    public void CreateRewardItems()
    {
        var row = Singleton<DispatchDataTable>.instance.Get(m_DispatchRewardIndex);
        if (row is null)
        {
            m_dispatchRewards = [];
            return;
        }
        m_dispatchRewards = ItemClientData.CreateRewardItems(row.RewardInfo, UI_RewardPopupUtility.SelectedCharacterIndex(), true, true);
    }

    public int GetDispatchRewardCount() => m_dispatchRewards.Count;

    public ItemClientData? GetDispatchReward(int index) =>
        index >= 0 && index < m_dispatchRewards.Count ? m_dispatchRewards[index] : null;

    public void Send_CS_DispatchRewardReceive() => PacketFlow.Send_CS_DispatchRewardReceive(m_DispatchRewardIndex);

    public void OnSC_DispatchRewardReceive(SC_DispatchRewardReceive packet)
    {
        if (packet.dispatchRewardIndex != m_DispatchRewardIndex)
            return;
        m_DispatchRewardTime = packet.dispatchRewardMinute;
        m_isDispatchRewardReceived = true;
        OnDispatchRewardReceived?.Invoke();
        NotifyFlags();
    }

    public void OnSC_AttendanceSpecialCheck(SC_AttendanceSpecialCheck packet)
    {
        SetAttendanceSpecialInfo(packet.attendance);
        OnGetRewardAttendanceSpecial?.Invoke();
        NotifyFlags();
    }

    public void Clear()
    {
    }

    /// <summary>Recomputes the daily rewards' red dots and tells their listeners.</summary>
    public static void NotifyFlags()
    {
        UserDataStorage.DailyRewardInfo.Value?.Update();
        UserDataStorage.DailyRewardInfo.NotifyValueChange(ParameterType.None);
    }
}
