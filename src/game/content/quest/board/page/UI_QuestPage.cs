using Hearth;
using Hearth.Graph;
using Hearth.UI;
using Ostrel.DataTypes;
using Share;

namespace Ostrel;

/// <summary>
/// The quest page's screen: a tab bar over six boards, one shown at a time, and the pools of quest items and map
/// titles that the boards borrow.
/// </summary>
public partial class UI_QuestPage : UIBase
{
    /// <summary>The tabs of the page; the tab bar's order is this order.</summary>
    public enum QuestPageType
    {
        Main = 0,
        General = 1,
        Repeat = 2,
        Daily = 3,
        Special = 4,
        Event = 5,
    }

    [NotAuthored] public bool m_init;
    [NotAuthored] public List<SceneData> m_questPlaySceneList = [];
    public UI_TabControl_Basic? m_uiTabControl;

    /// <summary>The tab shown last; kept from one opening of the page to the next.</summary>
    private static QuestPageType m_CurQuestPageType = QuestPageType.Main;

    public UI_QuestBoard_Main? m_questBoardMain;
    public UI_QuestBoard_General? m_questBoardGeneral;
    public UI_QuestBoard_General? m_questBoardRepeat;
    public UI_QuestBoard_Daily? m_questBoardDaily;
    public UI_QuestBoard_Special? m_questBoardSpecial;
    public UI_QuestBoard_Event? m_questBoardEvent;
    public RectTransform? m_questBoardParentRect;
    [NotAuthored] public QUEST_TYPE m_reservedOpenQuestType = QUEST_TYPE.NONE;
    [NotAuthored] public QuestGroupData? m_reservedOpenQuest;
    public SceneObject? m_specialTabBtn;
    public UI_QuestBoard_QuestListItem? m_questListItemPrefab;
    [NotAuthored] public List<UI_QuestBoard_QuestListItem> m_uiQuestItemList = [];
    public UI_QuestBoard_MapTitleItem? m_mapTitleItemPrefab;
    [NotAuthored] public List<UI_QuestBoard_MapTitleItem> m_uiMapTitleItemList = [];
    [NotAuthored] public bool m_InitTab;
    [NotAuthored] public int m_InitGoalRef;
    [NotAuthored] public QuestPageType m_InitQuestPageType = QuestPageType.General;

    static UI_QuestPage() => Engine.RegisterReset(() => m_CurQuestPageType = QuestPageType.Main);

    public static QuestPageType CurrentQuestPageType => m_CurQuestPageType;

    public List<SceneData> QuestPlaySceneList => m_questPlaySceneList;

    /// <summary>The height of the area that holds the boards.</summary>
    public float QuestBoardStartPosY => m_questBoardParentRect.IsAlive() ? m_questBoardParentRect!.Rect.Height : 0f;

    private IEnumerable<UI_QuestBoard?> Boards =>
        [m_questBoardMain, m_questBoardGeneral, m_questBoardRepeat, m_questBoardDaily, m_questBoardSpecial, m_questBoardEvent];

    public override void OnAwake()
    {
        if (m_uiTabControl.IsAlive())
        {
            // The page picks its first tab itself.
            m_uiTabControl!.InitSelectTab = false;
            m_uiTabControl.OnSelectTabEvent += OnTabSelected;
        }
        foreach (UI_QuestBoard? board in Boards)
        {
            if (board.IsAlive())
                board!.UIQuestPage = this;
        }
    }

    protected override void OnDestroy()
    {
        if (m_uiTabControl.IsAlive())
            m_uiTabControl!.OnSelectTabEvent -= OnTabSelected;
    }

    protected override void OnEnable()
    {
        if (m_init)
            FillQuestPlaySceneList();
        SubscribeBadges(true);
    }

    protected override void OnDisable()
    {
        SubscribeBadges(false);
        ClearNewQuestMarks();
    }

    protected override void Start()
    {
        OpenFirstTab();
        m_init = true;
    }

    public void ReserveOpenQuest(QuestGroupData questGroupData)
    {
        m_reservedOpenQuestType = questGroupData.QuestType;
        m_reservedOpenQuest = questGroupData;
    }

    public void ReserveOpenQuestType(QUEST_TYPE questType)
    {
        m_reservedOpenQuestType = questType;
        m_reservedOpenQuest = null;
    }

    public void SetInitTab(QuestPageType initQuestPageType, int initGoalRef)
    {
        m_InitTab = true;
        m_InitQuestPageType = initQuestPageType;
        m_InitGoalRef = initGoalRef;
    }

    public void OnTabSelected(int tab) => SelectTab((QuestPageType)tab, false);

    public void SelectTab(QuestPageType selectPage, bool init)
    {
        if (!init)
        {
            if (selectPage == m_CurQuestPageType)
                return;
            if (m_CurQuestPageType == QuestPageType.General)
                ClearNewQuestMarks();
        }
        SetShown(BoardOf(m_CurQuestPageType), false);
        SetShown(BoardOf(selectPage), true);
        m_CurQuestPageType = selectPage;
    }

    public override bool OnDownBackButton()
    {
        var ui = UIManager.instance;
        if (ui.IsAlive() && ui!.uiGameSystemTopBar.IsAlive())
            ui.uiGameSystemTopBar!.OnClickPrevButton();
        return true;
    }

    public void OnClickClose() => Close();

    private void FillQuestPlaySceneList()
    {
        var realm = (E_REALM)(UserDataStorage.AccountInfo.Value?.SelectedRealm?.Index ?? 0);
        m_questPlaySceneList = SceneDataTable.instance.GetSceneDataListForQuestPlay(realm);
    }

    private void OpenFirstTab()
    {
        FillQuestPlaySceneList();
        foreach (UI_QuestBoard? board in Boards)
            SetShown(board, false);
        var quests = QuestManager.instance;
        bool special = quests.IsAlive() && (quests!.CurDungeonQuest is not null || quests.CurInfiltrationQuest is not null);
        if (m_specialTabBtn.IsAlive())
            m_specialTabBtn!.SetActive(special);

        if (m_InitTab)
        {
            m_InitTab = false;
            OpenTab(m_InitQuestPageType);
            if (m_InitGoalRef > 0 && QuestGroupDataTable.instance.Get(m_InitGoalRef) is { } goal && m_questBoardGeneral.IsAlive())
                m_questBoardGeneral!.ReserveOpenQuest(goal);
            m_InitGoalRef = 0;
            m_InitQuestPageType = QuestPageType.General;
            return;
        }
        if (m_reservedOpenQuestType == QUEST_TYPE.NONE && m_reservedOpenQuest is null)
        {
            SelectTab(special ? QuestPageType.Special : m_CurQuestPageType, true);
            return;
        }
        OpenReservedTab();
        m_reservedOpenQuestType = QUEST_TYPE.NONE;
        m_reservedOpenQuest = null;
    }

    private void OpenReservedTab()
    {
        QuestPageType? tab = m_reservedOpenQuestType switch
        {
            QUEST_TYPE.MAIN => QuestPageType.Main,
            QUEST_TYPE.SUB => QuestPageType.General,
            QUEST_TYPE.SUPPRESS => QuestPageType.Repeat,
            QUEST_TYPE.EVENT => QuestPageType.Event,
            QUEST_TYPE.DUNGEON or QUEST_TYPE.INFILTRATION => QuestPageType.Special,
            QUEST_TYPE.DAILY => QuestPageType.Daily,
            _ => null,
        };
        if (tab is not { } chosen)
            return;
        OpenTab(chosen);
        if (m_reservedOpenQuest is { } reserved && BoardOf(chosen) is UI_QuestBoard_General general && general.IsAlive()
            && chosen is QuestPageType.General or QuestPageType.Repeat)
            general.ReserveOpenQuest(reserved);
    }

    /// <summary>Switches the tab bar's view first when it shows another tab, then shows the board once more.</summary>
    private void OpenTab(QuestPageType tab)
    {
        if (m_uiTabControl.IsAlive() && m_uiTabControl!.SelectedIndex != (int)tab)
            m_uiTabControl.SelectTabView((int)tab);
        SelectTab(tab, true);
    }

    private UI_QuestBoard? BoardOf(QuestPageType type) => type switch
    {
        QuestPageType.Main => m_questBoardMain,
        QuestPageType.General => m_questBoardGeneral,
        QuestPageType.Repeat => m_questBoardRepeat,
        QuestPageType.Daily => m_questBoardDaily,
        QuestPageType.Special => m_questBoardSpecial,
        QuestPageType.Event => m_questBoardEvent,
        _ => null,
    };

    private static void SetShown(UI_QuestBoard? board, bool shown)
    {
        if (board.IsAlive())
            board!.SceneObject.SetActive(shown);
    }

    private static void ClearNewQuestMarks() => IndicatorManager.QuestIndicatorInformation?.ClearNewIndicator();
}
