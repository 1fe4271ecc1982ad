using System.Collections;
using Hearth;
using Ostrel.DataTypes;
using Share;

namespace Ostrel;

/// <summary>
/// The monthly attendance board: a reward a day for the account's attendance type, the days checked in so far
/// tagged. The first time it is shown after a new check-in it presents the day's reward; hiding it marks that seen.
/// </summary>
public class UI_Attendance : UIBase
{
    public const string REWARD_TEXT = "출석 체크 보상을 획득했습니다.";
    public const float PRESENT_DELAY = 0.3f;

    /// <summary>One icon per day, by day − 1.</summary>
    public UI_AttendanceRewardIcon?[] m_rewardIcons = [];
    public SceneObject? m_normalText;
    public SceneObject? m_returnText;

    private bool m_shownOnce;

    private static AttendanceMonthInfo? Month => UserDataStorage.AccountInfo.Value?.m_attandenceMonthInfo;

    public override void OnAwake()
    {
        base.OnAwake();
        var month = Month;
        if (month is null)
            return;
        bool isReturn = month.m_attendanceType == E_ATTENDANCE_MONTH_TYPE.RETURN;
        if (m_returnText.IsAlive())
            m_returnText.SetActive(isReturn);
        if (m_normalText.IsAlive())
            m_normalText.SetActive(!isReturn);
        foreach (var row in Singleton<AttendanceMonthDataTable>.instance.GetItems(month.m_startDate, month.m_attendanceType))
        {
            int slot = row.AttendanceCount - 1;
            if (slot < 0 || slot >= m_rewardIcons.Length)
                continue;
            var icon = m_rewardIcons[slot];
            if (icon.IsAlive())
                icon.UpdateView(row.RewardInfo, row.AttendanceCount, month.attendanceCount >= row.AttendanceCount);
        }
    }

    protected override void OnEnable()
    {
        if (m_shownOnce)
            return;
        m_shownOnce = true;
        if (Month is { m_isFirstViewAttandence: true })
            StartTask(CO_PresentReward());
    }

    protected override void OnDisable()
    {
        if (Month is { } month)
            month.m_isFirstViewAttandence = false;
    }

    private IEnumerator CO_PresentReward()
    {
        var timer = new TickTimer();
        timer.SetTimer(PRESENT_DELAY);
        while (!timer.Tick())
            yield return null;
        if (Month is not { } month)
            yield break;
        var rows = Singleton<AttendanceMonthDataTable>.instance.GetItems(month.m_startDate, month.m_attendanceType);
        var today = rows.Find(row => row.AttendanceCount == month.attendanceCount);
        // A count the month holds no row for has nothing to present.
        if (today is not null && ItemClientData.CreateRewardItem(today.RewardInfo, UI_RewardPopupUtility.SelectedCharacterIndex()) is { } item)
            UI_NMessageBox_ItemReward.Show(item, REWARD_TEXT);
        int slot = month.attendanceCount - 1;
        if (month.attendanceCount > 0 && slot < m_rewardIcons.Length && m_rewardIcons[slot].IsAlive())
            m_rewardIcons[slot]!.SetActiveGetTag();
    }
}
