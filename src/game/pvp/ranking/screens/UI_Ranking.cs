/*
 * Drives the ranking screen through two levels of tabs. Choosing a period builds an adapter for
 * each of its boards and chooses the first; choosing a board stores it in m_currentRankData and
 * hands it to the UI_RankingBoard, which requests and draws its data. Reward marks follow the rank
 * badge's event, and the remaining time is worked out from the cached board answer. Start attaches
 * the handlers and OnDestroy detaches them.
 */
using Hearth;
using Hearth.Graph;
using Hearth.Text;
using Hearth.UI;
using Ostrel.UI;

namespace Ostrel;

/// <summary>
/// The ranking screen: a tab per period (daily, weekly) that has boards, the boards of the chosen period as a list of
/// tabs, the chosen board's view and the time left in its period.
/// </summary>
public sealed class UI_Ranking : UIBase
{
    /// <summary>The board tabs of the chosen period.</summary>
    public sealed class RankingSubTypeDataSource : IDataSource
    {
        public UI_RankingSubTypeItem.Adapter[] Adapters { get; }

        public RankingSubTypeDataSource(UI_RankingSubTypeItem.Adapter[] adapters) => Adapters = adapters;

        public ViewData GetData(int index) => Adapters[index];

        public int GetTotalCount() => Adapters.Length;
    }

    public UI_RankingBoard? m_uiRankingBoard;
    public Label? m_txtRemainingTime;
    public UI_TabControl_Dynamic? m_tabRankingType;
    public UI_ScrollViewTemplate? m_tabRankingSubTypeScroll;

    [NotAuthored] public RankingSubTypeDataSource m_rankingSubTypeDataSource = new([]);
    [NotAuthored] public RankData? m_currentRankData;
    /// <summary>
    /// A tab's index is its position here, so tab clicks and reward marks both find their period
    /// through this list.
    /// </summary>
    [NotAuthored] public List<RankData.Types> m_tabTypes = [];

    /// <summary>
    /// Set last in Start, so the per-frame methods do nothing until the tabs are built.
    /// </summary>
    private bool m_started;

    // The board tabs' laid-out size at the last refresh.
    private System.Numerics.Vector2 m_drawnTabsSize;

    /// <summary>
    /// The reward notice reads this to choose the period it describes and the board whose waiting
    /// reward it removes.
    /// </summary>
    public RankData? CurrentRankData => m_currentRankData;

    private static RankInformation Rank => UserDataStorage.RankInfo;

    protected override void Start()
    {
        Rank.Board.AddListenerDelegate(UpdateBoardView, false, ParameterType.None);
        EnsureTabCells();
        if (m_tabRankingType.IsAlive())
            m_tabRankingType!.OnSelectTabEvent += OnRankingTypeTabSelected;
        // OnRankingTypeTabSelected looks the period up in this list, so it is filled before a tab
        // is selected.
        m_tabTypes.Clear();
        AddPeriodTab(RankData.Types.Daily, RankingTexts.TAB_DAILY);
        AddPeriodTab(RankData.Types.Weekly, RankingTexts.TAB_WEEKLY);
        if (m_tabRankingType.IsAlive())
        {
            m_tabRankingType!.ResizeTabCount(m_tabTypes.Count);
            if (m_tabTypes.Count > 0)
                m_tabRankingType.SelectTabView(0);
        }
        if (IndicatorManager.RankIndicatorInformation is { } badge)
            badge.OnNeedToCheckHasReward += OnNeedToCheckHasReward;
        // The event reports only later changes, so rewards already known are marked here.
        OnNeedToCheckHasReward();
        m_started = true;
    }

    protected override void OnDestroy()
    {
        // The rank data and the badge are reached through static holders and are not owned by this
        // screen, so handlers left there could still be called after it is destroyed.
        Rank.Board.RemoveListenerDelegate(UpdateBoardView);
        if (m_tabRankingType.IsAlive())
            m_tabRankingType!.OnSelectTabEvent -= OnRankingTypeTabSelected;
        if (IndicatorManager.RankIndicatorInformation is { } badge)
            badge.OnNeedToCheckHasReward -= OnNeedToCheckHasReward;
        base.OnDestroy();
    }

    private void AddPeriodTab(RankData.Types type, int textId)
    {
        if (!RankDataTable.instance.Get(type).Any())
            return;
        // The count before the add is the new tab's index: Weekly is named at 1 when Daily has
        // boards, and at 0 when it has none.
        m_tabRankingType?.SetTabName(m_tabTypes.Count, RankingTexts.Text(textId));
        m_tabTypes.Add(type);
    }

    /// <summary>
    /// Grows the board tabs that the list's laid-out size needs and hands them the click callback: the screen is laid
    /// out only once it is shown.
    /// </summary>
    private void EnsureTabCells()
    {
        if (!m_tabRankingSubTypeScroll.IsAlive())
            return;
        // The layout is settled first because the cells depend on its size. A hidden screen skips
        // this, and LateUpdate repeats the work once the size differs.
        if (SceneObject.ActiveInHierarchy)
            ScreenLayout.LayOutNow(Transform);
        m_tabRankingSubTypeScroll!.Initialize();
        m_tabRankingSubTypeScroll.SetOnClickSlot(OnRankingSubTypeTabSelected);
        // Recorded after the layout, so LateUpdate does not take this pass for another change.
        m_drawnTabsSize = TabsSize();
    }

    private System.Numerics.Vector2 TabsSize() =>
        m_tabRankingSubTypeScroll.IsAlive() && m_tabRankingSubTypeScroll!.m_rectViewPort.IsAlive() ? m_tabRankingSubTypeScroll.m_rectViewPort.Rect.Size : default;

    protected override void LateUpdate()
    {
        if (m_started && TabsSize() != m_drawnTabsSize)
            RefreshTabs();
    }

    private void RefreshTabs()
    {
        if (!m_tabRankingSubTypeScroll.IsAlive())
            return;
        EnsureTabCells();
        m_tabRankingSubTypeScroll!.UpdateRect(true);
    }

    /// <summary>
    /// A period stays marked while at least one of its boards has a reward: claiming one of two
    /// daily rewards leaves the Daily tab lit. Without a badge the marks are cleared.
    /// </summary>
    public void OnNeedToCheckHasReward()
    {
        var badge = IndicatorManager.RankIndicatorInformation;
        if (m_tabRankingType.IsAlive())
        {
            for (int i = 0; i < m_tabTypes.Count; i++)
                m_tabRankingType!.SetTabButtonTagAttention(i, badge?.HasReward(m_tabTypes[i]) ?? false);
        }
        RefreshTabs();
    }

    public void OnRankingTypeTabSelected(int tabIndex)
    {
        if (tabIndex < 0 || tabIndex >= m_tabTypes.Count)
            return;
        m_rankingSubTypeDataSource = new RankingSubTypeDataSource(
            [.. RankDataTable.instance.Get(m_tabTypes[tabIndex]).Select(static row => new UI_RankingSubTypeItem.Adapter(row))]);
        if (m_tabRankingSubTypeScroll.IsAlive())
        {
            EnsureTabCells();
            m_tabRankingSubTypeScroll!.SetDataSource(m_rankingSubTypeDataSource);
        }
        // Moves the board view off the former period's board at once.
        OnRankingSubTypeTabSelected(0);
    }

    public void OnRankingSubTypeTabSelected(int tabIndex)
    {
        var adapters = m_rankingSubTypeDataSource.Adapters;
        if (tabIndex < 0 || tabIndex >= adapters.Length)
            return;
        // The selection is kept on the adapters, not the cells, so RefreshTabs has to run
        // afterwards to show it.
        for (int i = 0; i < adapters.Length; i++)
            adapters[i].IsSelected = i == tabIndex;
        m_currentRankData = adapters[tabIndex].RankData;
        if (m_uiRankingBoard.IsAlive())
            m_uiRankingBoard!.UpdateView(m_currentRankData);
        RefreshTabs();
    }

    protected override void Update()
    {
        // The countdown moves between answers too, so it is redrawn each frame and not only when
        // the listener is called.
        if (m_started)
            UpdateBoardView(Rank.Board.Value, ParameterType.None);
    }

    /// <summary>The time left in the chosen board's period, on the server's clock.</summary>
    public void UpdateBoardView(RankInformation.RankBoardInfo boards, ParameterType param)
    {
        if (!m_txtRemainingTime.IsAlive())
            return;
        // A board with no answer yet shows an empty text, unlike an ended period, which reads
        // zero.
        if (m_currentRankData is null || boards.Get(m_currentRankData.RankIndex) is not { } board)
        {
            m_txtRemainingTime!.Text = "";
            return;
        }
        var network = NetworkManager.instance;
        // Without a live network manager the local UTC clock stands in.
        var now = network.IsAlive() ? network!.serverTime.GetCurrentTime() : Time.WallTime.UtcDateTime;
        m_txtRemainingTime!.Text = RankingTexts.RemainTime(board.RankExpiredTime, now);
    }

    public void OnClickHelp() =>
        UI_NMessageBox_Help.Show(RankingTexts.Text(RankingTexts.HELP_TITLE), RankingTexts.Text(RankingTexts.HELP_TEXT), TextAnchor.MiddleLeft, true);

    public override bool OnDownBackButton()
    {
        var manager = UIManager.instance;
        if (manager.IsAlive() && manager!.uiGameSystemTopBar.IsAlive())
            manager.uiGameSystemTopBar!.OnClickPrevButton();
        // True is returned even when there is no top bar to pass the press to.
        return true;
    }
}
