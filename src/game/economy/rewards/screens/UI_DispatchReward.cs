/*
 * Claims a pending rest reward as soon as the tab is enabled, and shows its contents once the
 * manager reports it received. OnEnable picks the empty or the filled panel and, for a reward
 * still unclaimed, sends the request. The manager's static event later runs
 * OnDispatchRewardReceived, which refreshes the time and the list and starts the delayed notice.
 * The list is filled through OnUpdateScrollView, which reads the slots that OnUpdateView has just
 * collected.
 */
using System.Collections;
using System.Globalization;
using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel.UI;

/// <summary>
/// The rest-reward tab of the daily rewards: shown with a reward pending, it claims it at once, then shows the time
/// credited and what the reward holds, and a moment later the reward notice.
/// </summary>
public class UI_DispatchReward : UIBase
{
    public const string TIME_FORMAT = "{0}{1:00} : 00";
    public const string REWARD_TEXT = "휴식 보상을 획득했습니다.";
    public const float SHOW_REWARD_DELAY = 0.3f;

    public SceneObject? m_uiNone;
    public SceneObject? m_uiExist;
    public Label? m_uiTime;
    public UI_ScrollViewTemplate? m_uiScrollView;
    /// <summary>The slots of the list's cells, made when the list is first laid out.</summary>
    [NotAuthored] public UI_ItemSlotHolder[] m_uiItemSlots = [];

    private bool m_shownOnce;

    private static DailyRewardManager Manager => Singleton<DailyRewardManager>.instance;

    public override void OnAwake()
    {
        base.OnAwake();
        Manager.CreateRewardItems();
        // The event is static and is unsubscribed only in OnDestroy, so the tab keeps hearing it
        // while disabled.
        DailyRewardManager.OnDispatchRewardReceived += OnDispatchRewardReceived;
        SetActive(m_uiNone, false);
        SetActive(m_uiExist, false);
    }

    protected override void OnEnable()
    {
        // The tab can be enabled many times but registers its callback once; with no live list the
        // flag stays false and the next enable tries again.
        if (!m_shownOnce && m_uiScrollView.IsAlive())
        {
            m_shownOnce = true;
            m_uiScrollView.SetUpdateRectDelegate(OnUpdateScrollView);
        }
        var manager = Manager;
        if (!manager.HasDispatchReward || manager.IsDispatchRewardReceived)
        {
            SetActive(m_uiNone, true);
            SetActive(m_uiExist, false);
            SetActive(m_uiScrollView.IsAlive() ? m_uiScrollView.SceneObject : null, false);
            return;
        }
        SetActive(m_uiNone, false);
        SetActive(m_uiExist, true);
        // The time and the list keep their earlier content until the received event arrives.
        GetReward();
    }

    public void GetReward() => Manager.Send_CS_DispatchRewardReceive();

    public void OnDispatchRewardReceived()
    {
        OnUpdateView(true);
        StartTask(CO_ShowReward());
    }

    public void UpdateView() => OnUpdateView(true);

    public void OnUpdateView(bool resetScroll)
    {
        if (m_uiTime.IsAlive())
            m_uiTime.Text = TimeText(Manager.DispatchRewardTime);
        if (!m_uiScrollView.IsAlive())
            return;
        m_uiScrollView.SceneObject.SetActive(true);
        // Collected again on each refresh, and before Resize and UpdateRect, because
        // OnUpdateScrollView indexes this array when the list calls it.
        m_uiItemSlots = [.. RewardSlots.Prepare(m_uiScrollView)];
        if (resetScroll)
            m_uiScrollView.ResetHorizontalScroll();
        m_uiScrollView.Resize(Manager.GetDispatchRewardCount());
        m_uiScrollView.UpdateRect(false);
    }

    /// <summary>Credited minutes as hours and minutes: 95 read "1 : 35 : 00", 7 read "07 : 00".</summary>
    public static string TimeText(int minutes)
    {
        // The hours carry their own separator, so both vanish together under an hour: 59 gives "59
        // : 00", 60 gives "1 : 00 : 00".
        string hours = minutes <= 59 ? "" : (minutes / 60).ToString(CultureInfo.InvariantCulture) + " : ";
        return string.Format(CultureInfo.InvariantCulture, TIME_FORMAT, hours, minutes % 60);
    }

    public void OnUpdateScrollView(int indexUI, int indexData)
    {
        if (!UtilCode.CheckListIndexIsValid(m_uiItemSlots.Length, indexUI) || !m_uiItemSlots[indexUI].IsAlive())
            return;
        // Without a reward at this index the slot keeps the view it had.
        if (Manager.GetDispatchReward(indexData) is { } reward)
            m_uiItemSlots[indexUI].UpdateView(reward);
    }

    private IEnumerator CO_ShowReward()
    {
        var timer = new TickTimer();
        timer.SetTimer(SHOW_REWARD_DELAY);
        while (!timer.Tick())
            yield return null;
        // The notice shows a fixed box icon and grade, not the credited items.
        UI_NMessageBox_ItemReward.Show(ItemClientData.Create(ItemClientDataRewards.REWARD_BOX_ICON, ItemClientDataRewards.REWARD_GRADE, 0), REWARD_TEXT);
    }

    protected override void OnDestroy()
    {
        // The static event would otherwise go on holding and calling the destroyed tab.
        DailyRewardManager.OnDispatchRewardReceived -= OnDispatchRewardReceived;
        if (m_uiScrollView.IsAlive())
            m_uiScrollView.SetUpdateRectDelegate(null);
        base.OnDestroy();
    }

    private static void SetActive(SceneObject? obj, bool active)
    {
        if (obj.IsAlive())
            obj.SetActive(active);
    }
}
