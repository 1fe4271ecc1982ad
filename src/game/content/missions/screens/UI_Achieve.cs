/*
 * Shows the achievements of one turn type at a time and keeps tab, list and countdown in step. A
 * tab choice reaches RefreshTab, which sorts the list, pairs it with reward items, redraws the
 * cells and restarts the timer. The scroll view calls back into OnUpdateView_ScrollWikiItemSlot to
 * fill a cell from those two parallel lists. Manager and badge events are listened to between
 * OnEnable and OnDisable, while the tab control's event stays attached from OnAwake to OnDestroy.
 */
using System.Collections;
using System.Globalization;
using Hearth;
using Hearth.Graph;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>
/// The achievement screen: daily, weekly and permanent achievements a tab each, in a recycling list with their
/// rewards, and for daily and weekly ones the time left in the turn.
/// </summary>
public class UI_Achieve : UIBase
{
    public const int REMAIN_TIME_TEXT = 3000002;
    public const int REMAIN_DAYS_TEXT = 3000003;

    public UI_TabControl_Basic? m_uiTabControl;
    public SceneObject? m_remainTimeTitleWeekly;
    public SceneObject? m_remainTimeTitleDaily;
    public UI_ScrollViewTemplate? m_scrollView;
    public Hearth.UI.Label? remainExpireTime;

    [NotAuthored] public AchieveTurnType m_tabType = AchieveTurnType.Day;
    [NotAuthored] public UI_TabButton_Achieve?[] m_uiTabButtons = new UI_TabButton_Achieve?[(int)AchieveTurnType.Max];
    [NotAuthored] public UI_Achieve_ListItem[] m_uiAchieveItems = [];
    [NotAuthored] public List<IAchieveData>? m_CurrentAchieveTypeList;
    /// <summary>
    /// Runs parallel to m_CurrentAchieveTypeList: the same index gives the reward of that
    /// achievement, null where no item could be made. Both must be rebuilt together.
    /// </summary>
    [NotAuthored] public List<ItemClientData?> m_CurrentAchieveItemClientList = [];
    [NotAuthored] public UI_AchieveReward? m_achieveRewardUI;

    private FrameTask? m_timer;

    private static AchieveIndicatorInformation? Badge => IndicatorManager.AchieveIndicatorInformation;

    public override void OnAwake()
    {
        if (m_scrollView.IsAlive())
        {
            m_scrollView.SetUpdateItemDelegate(OnUpdateView_ScrollWikiItemSlot);
            m_uiAchieveItems = GetComponentsInChildren<UI_Achieve_ListItem>(true);
        }
        if (m_uiTabControl.IsAlive())
        {
            m_uiTabControl.OnSelectTabEvent += OnSelectTab;
            // Follows the tab control's own order and length; a button of another type leaves a
            // null slot, which SetTabButtonIndicator skips.
            m_uiTabButtons = [.. m_uiTabControl.TabButtonList.Select(button => button as UI_TabButton_Achieve)];
        }
    }

    /// <summary>
    /// The first showing opens the first turn type, permanent, daily then weekly, with a reward to claim; the tabs have
    /// taken their looks by then.
    /// </summary>
    protected override void Start()
    {
        AchieveTurnType[] order = [AchieveTurnType.Forever, AchieveTurnType.Day, AchieveTurnType.Week];
        // With rewards waiting in Day and Week, Day wins as the earlier in the order. With none,
        // or without a badge, DefaultIfEmpty gives Day.
        var claimable = order.Where(type => Badge?.HasReward(type) == true).DefaultIfEmpty(AchieveTurnType.Day).First();
        // The tab control's own first selection would pick tab 0 again.
        if (m_uiTabControl.IsAlive())
            m_uiTabControl.InitSelectTab = false;
        SelectTab(claimable);
    }

    protected override void OnEnable()
    {
        UserDataStorage.ReputationInfo.AddListenerDelegate(OnUpdateReputation, false, ParameterType.None);
        AchieveManager.OnAchieveUpdatedEvent += OnAchieveUpdated;
        AchieveManager.OnExpireTimeUpdatedEvent += UpdateExpireTime;
        if (Badge is { } badge)
            badge.OnNeedToCheckHasReward += SetTabButtonIndicator;
        // Draws the marks at once, since changes made while the screen was disabled did not reach
        // it.
        SetTabButtonIndicator();
    }

    protected override void OnDisable()
    {
        UserDataStorage.ReputationInfo.RemoveListenerDelegate(OnUpdateReputation);
        AchieveManager.OnAchieveUpdatedEvent -= OnAchieveUpdated;
        AchieveManager.OnExpireTimeUpdatedEvent -= UpdateExpireTime;
        if (Badge is { } badge)
            badge.OnNeedToCheckHasReward -= SetTabButtonIndicator;
        StopTimer();
    }

    protected override void OnDestroy()
    {
        if (m_uiTabControl.IsAlive())
            m_uiTabControl.OnSelectTabEvent -= OnSelectTab;
    }

    // A list drawn before the page had its size dealt no cells: they are dealt once it has.
    protected override void Update()
    {
        // Checked each frame, but it passes only while there are entries and no cells; once cells
        // exist, it returns here.
        if (m_scrollView is not { } view || !view.IsAlive() || view.m_cellRectList.Count > 0 || m_CurrentAchieveTypeList is not { Count: > 0 })
            return;
        RewardSlots.Prepare(view);
        view.Resize(m_CurrentAchieveTypeList.Count);
        view.UpdateRect(true);
    }

    /// <summary>
    /// Must stay the inverse of GetTypeByTabIndex: Day is tab 0, Week tab 1 and Forever tab 2.
    /// Other values fall back to tab 0.
    /// </summary>
    public static int GetTabIndexByType(AchieveTurnType type) => type switch
    {
        AchieveTurnType.Week => 1,
        AchieveTurnType.Forever => 2,
        _ => 0,
    };

    public static AchieveTurnType GetTypeByTabIndex(int tabIndex) => tabIndex switch
    {
        2 => AchieveTurnType.Forever,
        1 => AchieveTurnType.Week,
        _ => AchieveTurnType.Day,
    };

    public void SelectTab(AchieveTurnType type)
    {
        // With a tab control, the list refresh is left to its select event, which OnSelectTab
        // handles; without one, RefreshTab is called directly.
        m_tabType = type;
        if (m_uiTabControl.IsAlive())
            m_uiTabControl.SelectTabView(GetTabIndexByType(type));
        else
            RefreshTab();
    }

    /// <summary>The last turn type, permanent, daily then weekly, that lists an achievement in progress.</summary>
    public void SelectInProgressTab()
    {
        var selected = AchieveTurnType.Forever;
        foreach (var type in new[] { AchieveTurnType.Forever, AchieveTurnType.Day, AchieveTurnType.Week })
        {
            // There is no break, so a later match replaces an earlier one: with Day and Week both
            // in progress, Week is chosen. With no match, Forever stays.
            if (AchieveManager.AchieveListByType[(int)type].Exists(item => item.Data.state == AchieveState.Progressing))
                selected = type;
        }
        SelectTab(selected);
    }

    private void OnSelectTab(int tabIndex)
    {
        m_tabType = GetTypeByTabIndex(tabIndex);
        RefreshTab();
    }

    public void SetTabButtonIndicator()
    {
        for (int t = 0; t < (int)AchieveTurnType.Max; t++)
        {
            int tab = GetTabIndexByType((AchieveTurnType)t);
            // The array is indexed by tab position, not by enum value, hence the conversion and
            // the bounds test.
            if (tab < m_uiTabButtons.Length && m_uiTabButtons[tab] is { } button && button.IsAlive())
                MissionScreens.Show(button.AttentionIndicator, Badge?.HasReward((AchieveTurnType)t) == true);
        }
    }

    public void RefreshTab()
    {
        // Sorting comes before the reward items are made, because they are matched to the
        // achievements by position.
        AchieveManager.Sort(m_tabType);
        m_CurrentAchieveTypeList = AchieveManager.AchieveListByType[(int)m_tabType];
        m_CurrentAchieveItemClientList = [.. m_CurrentAchieveTypeList.Select(item => MissionScreens.RewardItem(item.Data.record.RewardInfo))];
        if (m_scrollView.IsAlive())
        {
            // The cells are made once the screen is laid out, as many as its viewport shows.
            RewardSlots.Prepare(m_scrollView);
            // Collected again after Prepare, which may have made new cells since OnAwake.
            m_uiAchieveItems = m_scrollView.GetComponentsInChildren<UI_Achieve_ListItem>(true);
            m_scrollView.ScrollToTop();
            // The new count has to be set before UpdateRect redraws, or the cells would be laid
            // out for the previous tab's length.
            m_scrollView.Resize(m_CurrentAchieveTypeList.Count);
            m_scrollView.UpdateRect(true);
        }
        SetExpireTimer(m_tabType);
        MissionScreens.Show(m_remainTimeTitleWeekly, m_tabType == AchieveTurnType.Week);
        MissionScreens.Show(m_remainTimeTitleDaily, m_tabType == AchieveTurnType.Day);
        AchieveManager.TurnTypeChecked(m_tabType);
    }

    public void OnUpdateView_ScrollWikiItemSlot(int indexUI, int indexData)
    {
        // indexUI picks the recycled cell and indexData the achievement shown in it. Either may be
        // out of range for the current lists, and such a call is ignored.
        if (m_CurrentAchieveTypeList is not { } list || indexData < 0 || indexData >= list.Count || m_scrollView is not { } view
            || indexUI < 0 || indexUI >= view.m_cellRectList.Count)
            return;
        var cell = view.m_cellRectList[indexUI];
        if (cell.IsAlive() && cell.GetComponent<UI_Achieve_ListItem>() is { } item && item.IsAlive())
            item.UpdateView(list[indexData].Data, indexData < m_CurrentAchieveItemClientList.Count ? m_CurrentAchieveItemClientList[indexData] : null, indexData);
    }

    /// <summary>Progress alone redraws in place; any other change reorders the list.</summary>
    private void OnAchieveUpdated(AchieveData entry)
    {
        // Progress alone keeps the scroll position. The other branch goes through RefreshTab,
        // which sorts again and scrolls to the top.
        if (entry.state == AchieveState.Progressing)
        {
            if (m_scrollView.IsAlive())
                m_scrollView.UpdateRect(true);
        }
        else
            RefreshTab();
    }

    private void UpdateExpireTime(AchieveTurnType type)
    {
        // Another tab's new end time needs no action now, because RefreshTab reads it when that
        // tab is selected.
        if (type == m_tabType)
            SetExpireTimer(type);
    }

    public void SetExpireTimer(AchieveTurnType type)
    {
        // Stopping first keeps a single countdown running and hides the label, which stays hidden
        // if no new countdown starts.
        StopTimer();
        if ((uint)type < (uint)AchieveTurnType.Max && AchieveManager.instance is { } manager && manager.IsAlive())
            StartTimer(manager.ExpireDateTime[(int)type]);
    }

    public void StopTimer()
    {
        if (m_timer is not null)
            StopTask(m_timer);
        // Cleared so that a later call does not stop the same task again.
        m_timer = null;
        MissionScreens.Show(remainExpireTime, false);
    }

    /// <summary>An end already past, and the permanent tab's unset one, starts no countdown.</summary>
    public void StartTimer(DateTime endTime)
    {
        if (endTime < Time.WallTime.LocalDateTime)
            return;
        m_timer = StartTask(CO_Timer(endTime));
    }

    private IEnumerator CO_Timer(DateTime endTime)
    {
        MissionScreens.Show(remainExpireTime, true);
        var second = new WaitSeconds(1);
        // Has no end of its own: it runs until StopTimer stops the task. After the end time it
        // keeps showing zero until a new end time restarts it.
        while (true)
        {
            // Worked out afresh from the end time on each pass, so late wake-ups do not add up to
            // a drift.
            MissionScreens.SetText(remainExpireTime, RemainText(endTime - ServerNow()));
            yield return second;
        }
    }

    private static DateTime ServerNow()
    {
        NetworkManager? network = NetworkManager.instance;
        // The device clock stands in when there is no live network manager.
        return network.IsAlive() ? network.serverTime.GetCurrentTime() : Time.WallTime.LocalDateTime;
    }

    /// <summary>A span of a day or more reads in days, a shorter one in hours, minutes and seconds.</summary>
    public static string RemainText(TimeSpan remaining)
    {
        // Keeps a passed end time from showing negative numbers.
        if (remaining < TimeSpan.Zero)
            remaining = TimeSpan.Zero;
        var texts = TextDataTable.instance;
        // One day and five hours gives Days = 1 and drops the hours; 23:59:30 gives 23, 59 and 30.
        // Hours alone is enough in the second case because the span is under a day.
        return remaining.TotalDays >= 1
            ? string.Format(CultureInfo.InvariantCulture, texts.GetText(REMAIN_DAYS_TEXT), remaining.Days, "")
            : string.Format(CultureInfo.InvariantCulture, texts.GetText(REMAIN_TIME_TEXT), remaining.Hours, remaining.Minutes, remaining.Seconds);
    }

    /// <summary>
    /// The lambda reads the field when it is invoked, so it yields the notice open at that moment
    /// rather than the one at the time of this call.
    /// </summary>
    public void OnUpdateReputation(ReputationInformation information, ParameterType parameter) =>
        ReputationToast.Announce(information, () => m_achieveRewardUI);

    /// <summary>The notice of a claimed reward; one shown while the reputation toast is up waits hidden behind it.</summary>
    public void ShowReward(AchieveDataRecord row)
    {
        UIManager? manager = UIManager.instance;
        UI_AchieveReward? reward = manager.IsAlive() ? manager.GetOrNew<UI_AchieveReward>() : null;
        if (!reward.IsAlive())
            return;
        m_achieveRewardUI = reward;
        reward.Open();
        reward.UpdateView(row);
        // Once closed, the notice is forgotten, so the lambda in OnUpdateReputation no longer
        // hands it out.
        reward.OnCloseEvent += () => m_achieveRewardUI = null;
        ReputationToast.HoldBehindShown(reward);
    }

    public override bool OnDownBackButton() => MissionScreens.PressTopBarBack();

    public void OnClick_Prev() => UIManager.instance?.PageController.BackTo();

    public void OnClick_Close() => UIManager.instance?.PageController.BackTo(1);
}
