/*
 * Lists the dungeons of one realm and difficulty and tracks the stars towards that difficulty's
 * next reward. Start fixes normal or elite for the life of the screen, collects the reusable row
 * cells, builds the tabs and then subscribes to data and badge changes. Selecting a tab sets
 * m_difficulty and runs OnResetTab, which rebuilds m_indunRulePairs, resizes the scroll view and
 * redraws the gauge. The scroll view calls back into OnScrollUpdate, which joins a cell of
 * m_scrollItems to a pair by index. OnDestroy undoes the subscriptions made in Start.
 */
using System.Globalization;
using System.Numerics;
using Hearth;
using Hearth.Graph;
using Hearth.UI;
using Ostrel.Platform;
using Share;

namespace Ostrel;

/// <summary>
/// The dungeons of one difficulty, normal or elite: a row per dungeon the server reported, difficulty tabs with
/// badges, and the gauge of stars towards the difficulty's next star reward with its claim button.
/// </summary>
[Authored]
public class UI_Dungeon : UIBase
{
    public const string NO_RULE_LOG = "IndunRuleData for mapIndex : {0} doesn't exist.";
    public const string NO_SCENE_LOG = "SceneData for mapIndex : {0}, doesn't exist.";
    public const string NOT_ENOUGH_STARS_TEXT = "보상을 받기 위한 별이 부족합니다.";

    public Button? m_rewardReceive;
    public Image? m_rewardReceiveDisable;
    public UI_RewardIcon? m_rewardIcon;
    public UI_Gauge? m_starGauge;
    public Label? m_gaugeDisableText;
    public UI_TabControl? m_tabControl;
    public UI_ScrollViewTemplate? m_scrollView;

    [NotAuthored] public List<UI_Dungeon_Item> m_scrollItems = [];
    /// <summary>
    /// The data behind the rows, in display order; the scroll view's data index points into this
    /// list, so its size must be given to the view again after each change.
    /// </summary>
    [NotAuthored] public List<IndunRuleDataPair> m_indunRulePairs = [];
    /// <summary>
    /// Runs from 1 to 3, one more than the tab index; it stays 0 when no difficulty has rules for
    /// the realm.
    /// </summary>
    [NotAuthored] public int m_difficulty;
    [NotAuthored] public IndunRuleData.IndunType m_dungeonType;

    private DungeonIndicatorInformation? m_badge;
    private bool m_started;
    /// <summary>
    /// Actions that arrived through WhenRowsFilled before Start finished; Start empties this as it
    /// runs them.
    /// </summary>
    private Action? m_onRowsFilled;

    public List<UI_Dungeon_Item> ScrollItems => m_scrollItems;

    private static E_REALM Realm => IndunPlayer.Realm;

    /// <summary>
    /// Star totals and rewards are kept under a different enum from the rules, so the dungeon type
    /// is translated here for both reading and claiming.
    /// </summary>
    private E_DUNGEON_TYPE StarType => m_dungeonType == IndunRuleData.IndunType.Party ? E_DUNGEON_TYPE.ELITE : E_DUNGEON_TYPE.NORMAL;

    protected override void Start()
    {
        base.Start();
        m_dungeonType = IndunManager.instance.IsEliteDungeon ? IndunRuleData.IndunType.Party : IndunRuleData.IndunType.Single;
        m_badge = m_dungeonType == IndunRuleData.IndunType.Party ? IndicatorManager.DungeonEliteIndicatorInformation : IndicatorManager.DungeonIndicatorInformation;
        // The cells must be collected before the tabs are built, because InitTabs already fills
        // the rows through OnResetTab.
        CollectRows();
        InitTabs();
        UserDataStorage.IndunInfo.AddListenerDelegate(UpdateAccrueReward, true, ParameterType.None);
        OfferwallHandler.instance.RequestPlacementEnterDungeonUI();
        if (m_badge is not null)
        {
            m_badge.OnNeedToCheckCanEnterDungeonDifficulty += UpdateTabIndicator;
            m_badge.OnNeedToCheckHasRewardDifficulty += UpdateTabIndicator;
            m_badge.OnNeedToCheckNewDungeon += OnNeedToCheckNewDungeon;
        }
        // Set before the waiting actions run, so one that calls WhenRowsFilled again is run at
        // once instead of being parked for a start that has passed.
        m_started = true;
        UpdateTabIndicator();
        // The field is cleared before the call, so no action is run twice or kept alive by this
        // screen.
        var filled = m_onRowsFilled;
        m_onRowsFilled = null;
        filled?.Invoke();
    }

    /// <summary>Runs the action once the rows are filled: at once when the list has started, else at the end of its start.</summary>
    public void WhenRowsFilled(Action action)
    {
        if (m_started)
            action();
        else
            m_onRowsFilled += action;
    }

    private void CollectRows()
    {
        if (!m_scrollView.IsAlive())
            return;
        var list = m_scrollView!;
        ScreenLayout.LayOutNow(list.Transform);
        list.Initialize();
        m_scrollItems = [];
        // The order of m_scrollItems is the cell order, which OnScrollUpdate relies on for
        // indexUI; each cell therefore needs a UI_Dungeon_Item, as a skipped one would shift those
        // after it.
        foreach (RectTransform cell in list.m_cellRectList)
        {
            var item = cell.IsAlive() ? cell.GetComponent<UI_Dungeon_Item>() : null;
            if (item.IsAlive())
                m_scrollItems.Add(item!);
        }
        list.SetUpdateRectDelegate(OnScrollUpdate);
    }

    private void InitTabs()
    {
        m_difficulty = 0;
        if (m_tabControl.IsAlive())
        {
            var tabs = m_tabControl!;
            tabs.ClearData();
            int position = 0;
            // Only difficulties with rules in this realm get tab data, and the lowest of them is
            // selected first. With 1 and 2 filled and 3 empty, the data is (0, 1) and (1, 2), and
            // m_difficulty becomes 1.
            for (int difficulty = 1; difficulty <= 3; difficulty++)
            {
                if (IndunRuleDataTable.instance.IsEmpty(difficulty, Realm))
                {
                    tabs.RemoveTabInfo(difficulty - 1);
                    continue;
                }
                if (m_difficulty == 0)
                    m_difficulty = difficulty;
                tabs.AddData(position++, difficulty);
            }
            tabs.Rebuild(false);
        }
        // The first fill is made directly and the handler attached only afterwards, so a selection
        // raised while the tabs are rebuilt cannot reach OnSelectTab, which would clear the new
        // mark and fill the rows again.
        OnResetTab();
        if (m_tabControl.IsAlive())
            m_tabControl!.OnSelectTabDataEvent += OnSelectTab;
    }

    private void OnResetTab()
    {
        // Pairs without a reported entry or without rule data are dropped, so the rows hold only
        // what can be drawn, sorted by UIOrder.
        m_indunRulePairs = [.. IndunRuleDataTable.instance.CreateAllPairs(m_difficulty, Realm)
            .Where(pair => pair.ShowingEntryInfo is not null && pair.ShowingData is not null)
            .OrderBy(pair => pair.ShowingData!.UIOrder)];
        if (m_scrollView.IsAlive())
        {
            // The pairs must already be replaced here, since drawing the cells reads them through
            // OnScrollUpdate.
            m_scrollView!.Resize(m_indunRulePairs.Count);
            m_scrollView.UpdateRect(false);
        }
        UpdateAccrueReward(UserDataStorage.IndunInfo.Value, ParameterType.None);
        ScrollToFirstLocked();
    }

    private void OnScrollUpdate(int indexUI, int indexData)
    {
        // Either index may fall outside its list, for example when there are more cells than
        // dungeons; such a call leaves the cell as it was.
        if (!UtilCode.CheckListIndexIsValid(m_scrollItems.Count, indexUI) || !UtilCode.CheckListIndexIsValid(m_indunRulePairs.Count, indexData))
            return;
        if (m_indunRulePairs[indexData].ShowingEntryInfo is { } entry && m_scrollItems[indexUI].IsAlive())
            m_scrollItems[indexUI].UpdateView(entry);
    }

    /// <summary>Brings the first dungeon the player cannot enter into view at the right edge; with none, the far right end.</summary>
    private void ScrollToFirstLocked()
    {
        if (!m_scrollView.IsAlive())
            return;
        int locked = m_indunRulePairs.FindIndex(pair => pair.ShowingEntryInfo is { } entry && !GetMapEntryPossibleCheck(entry));
        if (locked < 0)
        {
            // Reached when every listed dungeon is open, and also when the list is empty, since
            // FindIndex then gives -1.
            m_scrollView!.NormalizedPosition = new Vector2(1, 0);
            return;
        }
        int right = m_scrollView!.GetViewSlotRectRight();
        // A locked row whose index is below the right edge needs no scrolling.
        if (locked < right)
            return;
        // Moves just far enough to make the locked row the last one in view: with the edge at 4
        // and row 6 locked, the move is 6 + 1 - 4 = 3 slots.
        m_scrollView.MoveLeft(locked + 1 - right);
    }

    public void OnSelectTab(int tabIndex, object? data)
    {
        // Clears the new mark of the tab being left, so it must run before m_difficulty changes.
        m_badge?.ClearNewIndicator(m_difficulty);
        // The data is the difficulty InitTabs gave to AddData; anything else keeps the current
        // difficulty and only redraws it.
        if (data is int difficulty)
            m_difficulty = difficulty;
        OnResetTab();
    }

    public void UpdateTabIndicator()
    {
        if (!m_tabControl.IsAlive() || m_badge is null)
            return;
        var buttons = m_tabControl!.TabButtonList;
        for (int i = 0; i < buttons.Count; i++)
        {
            if (!buttons[i].IsAlive())
                continue;
            int difficulty = i + 1;
            // A dungeon that can be entered or a reward that waits outranks a new dungeon, so a
            // tab with both gets the attention mark and SetNew is not called.
            if (m_badge.CanEnterDungeon(difficulty) || m_badge.HasReward(difficulty))
                buttons[i].SetAttetion(true);
            else if (m_badge.HasNewDungeon(difficulty))
                buttons[i].SetNew(true);
            else
                buttons[i].SetAttetion(false);
        }
    }

    public void OnNeedToCheckNewDungeon()
    {
        UpdateTabIndicator();
        m_scrollView?.UpdateRect(true);
    }

    /// <summary>
    /// Adapts the listener's signature; the parameter is ignored because the whole gauge is
    /// recalculated on each change.
    /// </summary>
    private void UpdateAccrueReward(IndunInformation indunInfo, ParameterType parameter) => UpdateAccrueReward(indunInfo);

    public void UpdateAccrueReward(IndunInformation indunInfo)
    {
        int accrued = indunInfo.GetAccrueStar(StarType, m_difficulty);
        int rewarded = indunInfo.GetReceivedStar(StarType, m_difficulty);
        // The next reward is looked up from the stars already rewarded, not from those earned, so
        // several reached rewards are offered one after another.
        var next = IndunAccrueRewardDataTable.instance.GetNext((int)StarType, m_difficulty, rewarded);
        // No further reward exists for this difficulty: the gauge gives way to its disabled text
        // and the icon is emptied.
        if (next is null)
        {
            ShowClaim(false);
            if (m_starGauge.IsAlive())
            {
                m_starGauge!.m_uiGaugeFront?.SceneObject.SetActive(false);
                m_starGauge.m_uiGaugeText?.SceneObject.SetActive(false);
            }
            m_gaugeDisableText?.SceneObject.SetActive(true);
            if (m_rewardIcon.IsAlive())
            {
                m_rewardIcon!.UpdateView((ItemClientData?)null);
                m_rewardIcon.ShowRewardInfo(false);
            }
            return;
        }
        // The gauge counts from the last reward, not from zero. With 10 stars rewarded, 17 earned
        // and the next reward at 20, it shows 7 of 10; at 20 earned, 10 of 10 makes the reward
        // claimable.
        int max = next.StarCount - rewarded;
        int value = accrued - rewarded;
        if (m_starGauge.IsAlive())
        {
            m_starGauge!.MaxValue = max;
            m_starGauge.CurValue = value;
            m_starGauge.m_uiGaugeFront?.SceneObject.SetActive(true);
            m_starGauge.m_uiGaugeText?.SceneObject.SetActive(true);
        }
        ShowClaim(value >= max);
        m_gaugeDisableText?.SceneObject.SetActive(false);
        var character = CharacterManager.GetSelectedCharacterObjectData();
        var items = ItemClientData.CreateRewardItems(next.RewardInfo, character?.CharacterTableIndex ?? 0, getDetailList: false, sorting: true);
        // Only the first item is shown; with no items the icon keeps what it had. Without a
        // selected character the items are made for index 0.
        if (items.Count >= 1 && m_rewardIcon.IsAlive())
        {
            items[0].HidingSlotName = true;
            m_rewardIcon!.SetDisplayName(next.DisplayName);
            m_rewardIcon.UpdateView(items[0]);
            m_rewardIcon.ShowRewardInfo(true);
        }
    }

    /// <summary>
    /// Exactly one of the two is switched on, so the claim button and its disabled picture replace
    /// each other.
    /// </summary>
    private void ShowClaim(bool claimable)
    {
        m_rewardReceive?.SceneObject.SetActive(claimable);
        m_rewardReceiveDisable?.SceneObject.SetActive(!claimable);
    }

    public void OnClick_GetReward()
    {
        // The decision is taken from the gauge values that UpdateAccrueReward stored. The test for
        // a maximum above zero stops an unset gauge from passing as 0 of 0.
        if (m_starGauge.IsAlive() && m_starGauge!.MaxValue > 0 && m_starGauge.CurValue >= m_starGauge.MaxValue)
        {
            string shown = m_rewardIcon.IsAlive() && m_rewardIcon!.RewardText.IsAlive() ? m_rewardIcon.RewardText!.Text : "";
            PacketFlow_Indun.CS_IndunAccrueRewardGet(StarType, (E_DIFFICULTY)m_difficulty, shown);
            return;
        }
        UI_NMessageBox.Show(IndunManager.NOTICE_TITLE, NOT_ENOUGH_STARS_TEXT);
    }

    public void OnClick_Close() => UIManager.instance?.PageController.BackTo(1);

    public void OnClick_Back() => UIManager.instance?.PageController.BackTo();

    /// <summary>
    /// The device's back button acts as the top bar's previous button; the result is true even when
    /// there is no bar.
    /// </summary>
    public override bool OnDownBackButton()
    {
        var bar = UIManager.instance?.uiGameSystemTopBar;
        if (bar.IsAlive())
            bar!.OnClickPrevButton();
        return true;
    }

    /// <summary>Whether the entry's dungeon is open to the player by quest and level.</summary>
    public bool GetMapEntryPossibleCheck(IndunInformation.Entry entry) =>
        RowsOf(entry, out var row, out _) && IndunPlayer.IsOpenByQuests(row) && row.IsAvailableOnLevel(IndunPlayer.Level);

    /// <summary>The rule and scene rows of an entry's dungeon; a missing one is logged.</summary>
    public static bool RowsOf(IndunInformation.Entry entry, out IndunRuleData row, out SceneData scene)
    {
        // The outputs are null until both rows are found, so a caller may use them only when the
        // result is true.
        row = null!;
        scene = null!;
        if (IndunRuleDataTable.instance.GetItemFromPool(entry.DungeonIndex) is not { } rule)
        {
            Debug.LogError(string.Format(CultureInfo.InvariantCulture, NO_RULE_LOG, entry.DungeonIndex));
            return false;
        }
        if (SceneDataTable.instance.Get(entry.DungeonIndex) is not { } data)
        {
            Debug.LogError(string.Format(CultureInfo.InvariantCulture, NO_SCENE_LOG, entry.DungeonIndex));
            return false;
        }
        row = rule;
        scene = data;
        return true;
    }

    protected override void OnDestroy()
    {
        if (m_tabControl.IsAlive())
            m_tabControl!.OnSelectTabDataEvent -= OnSelectTab;
        UserDataStorage.IndunInfo.RemoveListenerDelegate(UpdateAccrueReward);
        // The last viewed tab is never left through OnSelectTab, so its new mark is cleared here,
        // provided the screen got through its start.
        if (m_started)
            m_badge?.ClearNewIndicator(m_difficulty);
        if (m_badge is not null)
        {
            m_badge.OnNeedToCheckCanEnterDungeonDifficulty -= UpdateTabIndicator;
            m_badge.OnNeedToCheckHasRewardDifficulty -= UpdateTabIndicator;
            m_badge.OnNeedToCheckNewDungeon -= OnNeedToCheckNewDungeon;
        }
        base.OnDestroy();
    }
}
