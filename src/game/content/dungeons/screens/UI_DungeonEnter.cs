/*
 * Runs the entry screen of one dungeon map, from the first lookup to the request to enter. Init
 * comes first: it finds the rule pair for the map, builds the layout for the chosen type, fills
 * the difficulty tabs and subscribes to dungeon data and party match changes. UpdateView then
 * resolves the scene and the rewards and leaves the drawing to the layout's InitTop, InitLeft and
 * InitRight. A tab swaps the rule pair and the map index, which OnClick_Enter reads when it starts
 * a party, instant or single entry. Update runs the countdown that presses single entry, and
 * OnDisable ends the subscriptions.
 */
using System.Globalization;
using Hearth;
using Hearth.Graph;
using Hearth.UI;
using Ostrel.DataTypes;
using Share;

namespace Ostrel;

/// <summary>
/// The screen before one instanced dungeon: name and picture, difficulty tabs, best stars, recommended power with
/// the player's standing, the lock reason, rewards, ticket costs and the entry buttons. As a page it offers single
/// entry and instant clear (normal) or the party match (elite); as the quest popup one entry button, which can also
/// press itself after a five-second countdown.
/// </summary>
[Authored]
public partial class UI_DungeonEnter : UIBase
{
    public enum UIType
    {
        Popup = 0,
        Page = 1,
    }

    public const float AUTO_ENTER_SECONDS = 5f;
    public const int HELP_TEXT_ID = 4200000;
    public const string AUTO_ENTER_FORMAT = "입장 합니다. {0}초";
    public const string NO_SHOWING_DATA_LOG = "ShowingData for MapIndex {0} doesn't exist. IsEliteDungeon is {1}";
    public const string NO_SCENE_LOG = "SceneData for MapIndex {0} doesn't exist.";
    public const string NO_INFO_TEXT = "던전 정보를 서버에서 전달 받지 못했습니다.";
    public const string NO_MORE_TODAY_TEXT = "오늘은 더 이상 입장 할 수 없습니다.";
    public const string CLEAR_CONDITION_FORMAT = "{0:00}:{1:00} 이하로 던전 클리어";
    public const string TICKET_COST_FORMAT = "-{0}";
    public const string TICKET_COUNT_FORMAT = "{0} / {1}";
    public const string ELITE_TICKET_NAME = "정예 던전 티켓";
    public const string TICKET_NAME = "던전 티켓";
    public const string MIN_PARTY_NAME = "최소 입장 인원";
    public const string COMPLETE_TICKET_NAME = "즉시 완료권";
    public const string CANCEL_MATCH_CAPTION = "매칭 취소";
    public const string PARTY_CAPTION = "파티 도전";
    public const string EMPTY_SPRITE = "Empty";
    public const string NUMBER_FORMAT = "#,##0";

    public static readonly Color NO_PICTURE_TINT = new Color32(45, 45, 45, 255);

    public Label? m_mainTitle;
    public Label? m_subTitle;
    public Label? m_totalDungeonTicketsName;
    public Label? m_totalDungeonTickets;
    public Button? m_close;
    public Button? m_back;
    public Image?[] m_stars = new Image?[3];
    public Image? m_thumbnail;
    public Image? m_thumbnailLockIcon;
    public Label? m_thumbnailLockDesc;
    public Label? m_enterDifficulty;
    public Label? m_enterAttackPoint;
    public Label? m_enterDefensePoint;
    public SceneObject? m_waitingGroup;
    public Label? m_waitingMessage;
    public SceneObject? m_perfectClear;
    public Label? m_perfectClearText;
    public Label? m_rewardCoin;
    public Label? m_rewardExp;
    public Label? m_dungeonTicketPrice;
    public Label? m_dungeonTicketCount;
    public Label? m_completeTicketCountName;
    public Label? m_completeTicketCount;
    public Label? m_perfectClearCondition;
    public Button? m_playNormal;
    public Button? m_playSingle;
    public Button? m_playParty;
    public Button? m_completeImmediatley;
    public Button? m_completeImmediatley_Disable;
    public Label? m_playPartyMessage;
    public Image? m_pageBackground;
    public UI_TabControl? m_tabControl;
    public UI_ScrollViewTemplate? m_scrollView;

    [NotAuthored] public Layout? m_layout;
    [NotAuthored] public SceneData? m_sceneData;
    [NotAuthored] public IndunRuleDataPair m_indunRuleDataPair;
    /// <summary>
    /// Follows the chosen tab together with m_indunRuleDataPair; the two must change as one,
    /// because entry uses this index while the checks before it use the pair.
    /// </summary>
    [NotAuthored] public int m_mapIndex;
    [NotAuthored] public UI_ItemSlotHolder[] m_rewardIcons = [];
    [NotAuthored] public List<ItemClientData> m_RewardItemClientDatas = [];
    /// <summary>
    /// Seconds left before the automatic entry. Null means that no countdown runs, and Update then
    /// returns at once.
    /// </summary>
    [NotAuthored] public float? m_autoEnterTimer;
    /// <summary>
    /// True between the preload action and the load-complete action of a single entry;
    /// OnClick_Enter ignores presses meanwhile.
    /// </summary>
    [NotAuthored] public bool m_buttonBlocked;

    /// <summary>
    /// Set once Init has subscribed, so that OnDisable does not remove listeners on a screen that
    /// was never initialised.
    /// </summary>
    private bool m_listening;

    private static E_REALM Realm => IndunPlayer.Realm;

    private static IndunManager Manager => IndunManager.instance;

    private static string Format(string format, params object[] args) => string.Format(CultureInfo.InvariantCulture, format, args);

    /// <summary>
    /// Can be called again on the same screen to show another dungeon: the old layout is disposed,
    /// the tabs are cleared and refilled, and the event handlers are taken off before they are
    /// added.
    /// </summary>
    public void Init(UIType type, int mapIndex)
    {
        m_indunRuleDataPair = IndunRuleDataTable.instance.GetPair(mapIndex, Realm);
        m_mapIndex = mapIndex;
        // The old layout has to be disposed before the field is overwritten, since this field is
        // what OnDisable uses to reach it.
        m_layout?.Dispose();
        m_layout = type == UIType.Page ? new Layout_Page(this) : new Layout_Popup(this);
        m_layout.Listen();
        if (m_scrollView.IsAlive())
        {
            m_rewardIcons = [.. RewardSlots.Prepare(m_scrollView!)];
            foreach (UI_ItemSlotHolder slot in m_rewardIcons)
                slot.SetOnClick(OnClickReward);
        }
        m_RewardItemClientDatas = [];
        m_scrollView?.SetUpdateRectDelegate(OnScrollUpdate);
        InitTab();
        UserDataStorage.IndunInfo.AddListenerDelegate(UpdateView, true, ParameterType.None);
        var matching = PartyMatchingManager.instance;
        // Removing a handler that is not there does nothing, so this pair leaves a single
        // subscription however often Init runs.
        matching.OnPartyMatchChanged -= OnPartyMatchChanged;
        matching.OnPartyMatchChanged += OnPartyMatchChanged;
        m_listening = true;
        // Hidden at the start, so that the first press of the help button opens the panel.
        m_perfectClear?.SetActive(false);
    }

    private static void OnClickReward(ItemClientData? item) => UI_RewardPopupUtility.ShowPopup(item);

    private void InitTab()
    {
        if (!m_tabControl.IsAlive())
            return;
        var tabs = m_tabControl!;
        tabs.ClearData();
        int position = 0;
        // A difficulty without rules gets no tab, so a tab's position and its difficulty can
        // differ. If difficulty 2 is empty, difficulty 1 takes position 0 and difficulty 3 takes
        // position 1; the difficulty therefore travels as the tab's data.
        for (int difficulty = 1; difficulty <= 3; difficulty++)
        {
            if (IndunRuleDataTable.instance.IsEmpty(difficulty, Realm))
                tabs.RemoveTabInfo(difficulty - 1);
            else
                tabs.AddData(position++, difficulty);
        }
        tabs.Rebuild(false);
        tabs.OnSelectTabDataEvent -= OnSelectTabChanaged;
        tabs.OnSelectTabDataEvent += OnSelectTabChanaged;
    }

    /// <summary>
    /// Reads the difficulty from the tab's data and not from tabIndex, which shifts when a
    /// difficulty is left out. Data that is not an int is ignored.
    /// </summary>
    public void OnSelectTabChanaged(int tabIndex, object? data)
    {
        if (data is int difficulty)
            OnResetTab(difficulty);
    }

    /// <summary>
    /// Finds the same dungeon at another difficulty through the UIOrder of the one now shown. When
    /// there is no such rule, the screen stays on the current dungeon.
    /// </summary>
    private void OnResetTab(int difficulty)
    {
        if (m_indunRuleDataPair.ShowingData is not { } shown)
            return;
        IndunRuleDataPair pair = IndunRuleDataTable.instance.GetPairByDifficulty(shown.UIOrder, difficulty, Realm);
        if (pair.IsEmpty || pair.ShowingData is not { } next)
            return;
        m_indunRuleDataPair = pair;
        m_mapIndex = next.RefMapIndex;
        // The pair and map index are already switched here. With entry info at hand the screen
        // redraws now; without it the server is asked, and the redraw comes through the IndunInfo
        // listener added in Init.
        if (pair.ShowingEntryInfo is not null)
            UpdateView(UserDataStorage.IndunInfo.Value, ParameterType.None);
        else
            PacketFlow_Indun.CS_IndunInfo(next.RefMapIndex);
    }

    /// <summary>
    /// Starts the countdown to automatic entry, only where single-entry data exists, because Update
    /// enters as Single. A running countdown keeps its remaining time unless force is true, which
    /// sets it back to five seconds.
    /// </summary>
    public void InitReservingForEnter(bool force)
    {
        if (m_indunRuleDataPair.SingleData is null)
            return;
        if (!force && m_autoEnterTimer is not null)
            return;
        m_autoEnterTimer = AUTO_ENTER_SECONDS;
        m_waitingGroup?.SetActive(true);
    }

    private void UpdateView(IndunInformation indunInfo, ParameterType parameter) => UpdateView(indunInfo);

    /// <summary>
    /// Needs the pair set by Init or a tab. Missing showing data or a missing scene is logged and
    /// ends the update before the rewards and the layout are touched, so the earlier drawing
    /// remains.
    /// </summary>
    public void UpdateView(IndunInformation indunInfo)
    {
        if (m_indunRuleDataPair.ShowingData is not { } shown)
        {
            string text = Format(NO_SHOWING_DATA_LOG, m_mapIndex, Manager.IsEliteDungeon);
            Debug.LogError(text);
            CrashReporter.LeaveBreadcrumb(text);
            return;
        }
        m_sceneData = SceneDataTable.instance.Get(shown.RefMapIndex);
        if (m_sceneData is null)
        {
            Debug.LogError(Format(NO_SCENE_LOG, m_mapIndex));
            return;
        }
        var character = CharacterManager.GetSelectedCharacterObjectData();
        // The list must be rebuilt before the scroll view is resized and refreshed, because
        // OnScrollUpdate reads its items from here. Without a selected character the table index
        // passed is 0.
        m_RewardItemClientDatas = ItemClientData.CreateRewardItems(shown.RewardInfo, character?.CharacterTableIndex ?? 0, getDetailList: false, sorting: true);
        if (m_scrollView.IsAlive())
        {
            m_scrollView!.Resize(m_RewardItemClientDatas.Count);
            m_scrollView.UpdateRect(true);
        }
        if (m_layout is null)
            return;
        m_layout.InitTop(shown, m_sceneData);
        m_layout.InitLeft(shown, m_sceneData);
        m_layout.InitRight(shown, indunInfo);
    }

    private void OnScrollUpdate(int indexUI, int indexData) => RewardSlots.Show(m_rewardIcons, m_RewardItemClientDatas, indexUI, indexData);

    /// <summary>
    /// Redraws the layout alone: a match change does not alter the dungeon, so the scene and reward
    /// list from the last UpdateView are used again. Before the first successful UpdateView,
    /// m_sceneData is null and nothing is drawn.
    /// </summary>
    public void OnPartyMatchChanged()
    {
        if (m_layout is null || m_indunRuleDataPair.ShowingData is not { } shown || m_sceneData is null)
            return;
        m_layout.InitTop(shown, m_sceneData);
        m_layout.InitLeft(shown, m_sceneData);
        m_layout.InitRight(shown, UserDataStorage.IndunInfo.Value);
    }

    /// <summary>
    /// Takes the entry type as an int and casts it; a value other than Party or Complete enters as
    /// Single. Blocked buttons and battle mode end the press silently, while missing entry info or
    /// a used-up count shows a message.
    /// </summary>
    public void OnClick_Enter(int entryTypeInt)
    {
        if (m_buttonBlocked)
            return;
        var scenes = SceneManager.instance;
        if (scenes.IsAlive() && scenes!.CheckPlayerBattleMode())
            return;
        var entry = m_indunRuleDataPair.ShowingEntryInfo;
        if (entry is null)
        {
            UI_NMessageBox.Show(IndunManager.NOTICE_TITLE, NO_INFO_TEXT);
            return;
        }
        // With a maximum of 3, a count of 2 still passes and a count of 3 is refused.
        if (entry.EnteredCount >= entry.MaxEnterableCount)
        {
            UI_NMessageBox.Show(IndunManager.NOTICE_TITLE, NO_MORE_TODAY_TEXT);
            return;
        }
        // Copied into a local, so that the action enters the dungeon shown at the press even if a
        // tab changes m_mapIndex before the action runs.
        int mapIndex = m_mapIndex;
        Action enter = (IndunEntryType)entryTypeInt switch
        {
            IndunEntryType.Party => () => Manager.PartyDungeonEnter(mapIndex, IndunEnterMethod.BY_UI_INTERACTION),
            IndunEntryType.Complete => () => Manager.CompleteDungeonEnter(mapIndex),
            _ => () => Manager.SingleDungeonEnter(mapIndex, IndunEnterMethod.BY_UI_INTERACTION, GetPreloadAction(), GetCompleteLoadAction()),
        };
        // In a quest party the entry is not run here but handed to AskPartyCancel as its follow-up
        // action.
        if (PartyManager.PlayerPartyType == PartyType.QUEST_PARTY)
            PartyManager.AskPartyCancel(PartyManager.PartyCancelReason.OtherContentsStart, enter);
        else
            enter();
    }

    /// <summary>
    /// Builds the action without running it; the buttons are blocked only when the entry flow
    /// invokes it.
    /// </summary>
    public Action GetPreloadAction() => () => m_buttonBlocked = true;

    /// <summary>
    /// Builds the action that unblocks the buttons after loading. The variable is declared before
    /// the lambda so that the handler can name itself and leave OnSceneLoaded on its first call.
    /// </summary>
    public Action<SceneData> GetCompleteLoadAction()
    {
        Action<SceneData>? handler = null;
        handler = _ =>
        {
            m_buttonBlocked = false;
            var scenes = SceneManager.instance;
            if (scenes.IsAlive())
                scenes!.OnSceneLoaded -= handler!;
        };
        return handler;
    }

    protected override void Update()
    {
        if (m_autoEnterTimer is not { } left)
            return;
        // The text is set before the time is reduced, and the cast drops the fraction: 5 shows as
        // 5, 4.9 as 4, and anything under 1 as 0.
        if (m_waitingMessage.IsAlive())
            m_waitingMessage!.Text = Format(AUTO_ENTER_FORMAT, (int)left);
        left -= Time.DeltaTime;
        // The pattern variable is a copy, so the new time has to be written back or the countdown
        // would never advance.
        m_autoEnterTimer = left;
        if (left > 0)
            return;
        // Cleared before the press, so the countdown fires once. If OnClick_Enter refuses, nothing
        // is retried and the waiting group is hidden all the same.
        m_autoEnterTimer = null;
        OnClick_Enter((int)IndunEntryType.Single);
        m_waitingGroup?.SetActive(false);
    }

    /// <summary>
    /// Toggles the panel. The text is filled on each opening, because a tab may have changed the
    /// time limit: 150 seconds gives the arguments 2 and 30, and missing showing data gives 0 and
    /// 0.
    /// </summary>
    public void OnClick_Help()
    {
        if (!m_perfectClear.IsAlive())
            return;
        if (m_perfectClear!.ActiveSelf)
        {
            m_perfectClear.SetActive(false);
            return;
        }
        int seconds = m_indunRuleDataPair.ShowingData?.ClearTimeMin ?? 0;
        if (m_perfectClearText.IsAlive())
            m_perfectClearText!.Text = Format(TextDataTable.instance.GetText(HELP_TEXT_ID), seconds / 60, seconds % 60);
        m_perfectClear.SetActive(true);
    }

    /// <summary>
    /// The page form only steps back through the page controller; the popup form also deletes its
    /// own UI frame.
    /// </summary>
    public void OnClick_Close()
    {
        if (m_layout is Layout_Page)
        {
            OnClick_Back();
            return;
        }
        var ui = UIManager.instance;
        if (!ui.IsAlive())
            return;
        ui!.PageController.BackTo(1);
        ui.Delete(uiFrame);
    }

    public void OnClick_Back() => UIManager.instance?.PageController.BackTo();

    public override bool OnDownBackButton()
    {
        OnClick_Close();
        return true;
    }

    /// <summary>
    /// Undoes the subscriptions made in Init and disposes the layout, so that data changes no
    /// longer redraw a disabled screen. Init has to run again to restore them.
    /// </summary>
    protected override void OnDisable()
    {
        m_layout?.Dispose();
        if (m_tabControl.IsAlive())
            m_tabControl!.OnSelectTabDataEvent -= OnSelectTabChanaged;
        if (m_listening)
        {
            UserDataStorage.IndunInfo.RemoveListenerDelegate(UpdateView);
            PartyMatchingManager.instance.OnPartyMatchChanged -= OnPartyMatchChanged;
        }
        m_listening = false;
        base.OnDisable();
    }

    /// <summary>
    /// The slots' click handlers stay attached while the screen is merely disabled and are removed
    /// here, skipping slots that are already gone.
    /// </summary>
    protected override void OnDestroy()
    {
        foreach (UI_ItemSlotHolder slot in m_rewardIcons)
        {
            if (slot.IsAlive())
                slot.ClearOnClick(OnClickReward);
        }
        base.OnDestroy();
    }
}
