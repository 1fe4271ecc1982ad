using Hearth;
using Hearth.Graph;

namespace Ostrel;

/// <summary>
/// Plays conversations: starts one at its first line, shows each run of lines of one form in its window (bubble,
/// full-screen talk or cutscene), hands the chain on when a window closes or a cutscene completes, and keeps the flags
/// other systems read: a line shows, a blocking talk runs, and when the last talk ended.
/// </summary>
[Authored]
public partial class EventSayManager : SingletonBehaviour<EventSayManager>
{
    public const string TALK_MIN_LAYOUT = "Quest/UI_Quest_TalkMin";
    public const string TALK_MAX_LAYOUT = "Quest/UI_Quest_TalkMax";
    public const string TALK_MAX_QUEST_LAYOUT = "Quest/UI_Quest_TalkMaxQuest";

    private bool m_isShowEventSay;
    private bool m_isWaitTalkEvent;
    private DateTime m_lastEventSayTime;
    private UI_EventSay? m_currentEventSayUI;
    private EventSayData? m_eventSayDataForMovieScene;
    private UI_Quest_TalkMin? m_uiQuestTalkMin;
    private UI_Quest_TalkMax? m_uiQuestTalkMax;
    private UI_Quest_TalkMaxQuest? m_uiQuestTalkMaxAnswer;

    public bool IsShowEventSay => m_isShowEventSay;

    /// <summary>While set, automatic play and quest navigation pause and no actor takes damage.</summary>
    public bool IsWaitTalkEvent => m_isWaitTalkEvent;

    /// <summary>Local time at which the last bubble or full-screen line ended; the default until the first end.</summary>
    public DateTime LastEventSayTime => m_lastEventSayTime;

    public UI_EventSay? CurrentEventSayUI => m_currentEventSayUI;

    public UI_Quest_TalkMin? UIQuestTalkMin => m_uiQuestTalkMin.IsAlive() ? m_uiQuestTalkMin : m_uiQuestTalkMin = Create<UI_Quest_TalkMin>(TALK_MIN_LAYOUT);

    public UI_Quest_TalkMax? UIQuestTalkMax => m_uiQuestTalkMax.IsAlive() ? m_uiQuestTalkMax : m_uiQuestTalkMax = Create<UI_Quest_TalkMax>(TALK_MAX_LAYOUT);

    public UI_Quest_TalkMaxQuest? UIQuestTalkMaxAnswer =>
        m_uiQuestTalkMaxAnswer.IsAlive() ? m_uiQuestTalkMaxAnswer : m_uiQuestTalkMaxAnswer = Create<UI_Quest_TalkMaxQuest>(TALK_MAX_QUEST_LAYOUT);

    /// <summary>Whether the bubble shows a line now.</summary>
    public bool IsShowMiniSay() =>
        m_currentEventSayUI.IsAlive() && m_currentEventSayUI.CurrentEventSayData?.SayType == EventSayData.SAY_TYPE.SMALLSCREEN;

    private static T? Create<T>(string layout) where T : UIBase
    {
        var ui = UIManager.instance;
        var frame = ui.IsAlive() ? ui.New(layout) : null;
        if (!frame.IsAlive())
            return null;
        var window = frame.GetComponent<T>();
        // Kept hidden between conversations.
        if (window.IsAlive())
            frame.SceneObject.SetActive(false);
        return window;
    }

    protected override void Start()
    {
        var scenes = SceneManager.instance;
        if (scenes.IsAlive())
        {
            scenes.OnSceneLoadStart += OnSceneLoadStart;
            scenes.OnSceneLoaded += OnSceneLoaded;
        }
        var movies = MovieSceneManager.instance;
        if (movies.IsAlive())
            movies.OnMovieSceneComplete += OnMovieSceneComplete;
    }

    /// <summary>The window of a line's form: none for a cutscene line or an unknown form.</summary>
    public UI_EventSay? GetEventSayUI(EventSayData data) => data.SayType switch
    {
        EventSayData.SAY_TYPE.FULLSCREEN => UIQuestTalkMax,
        EventSayData.SAY_TYPE.SMALLSCREEN => UIQuestTalkMin,
        _ => null,
    };

    public void ShowEventSay(MapEventData mapEventData) => ShowEventSay(mapEventData.ActionField);

    /// <summary>A developer's way in: the same as starting the conversation.</summary>
    public void ShowEventSayTest(int eventSayIndex) => ShowEventSay(eventSayIndex);

    /// <summary>Starts the conversation at a line, ending whatever showed before without continuing it.</summary>
    public void ShowEventSay(int eventSayIndex)
    {
        ClearEventSay();
        var row = EventSayDataTable.instance.Get(eventSayIndex);
        if (row is null)
            return;
        m_currentEventSayUI = GetEventSayUI(row);
        if (!ShowEventSay(row))
        {
            m_currentEventSayUI = null;
            return;
        }
        if (row.ActorControl == 1 || row.SayType != EventSayData.SAY_TYPE.SMALLSCREEN)
            m_isWaitTalkEvent = true;
    }

    /// <summary>Shows a line in its form; false when it could not be shown.</summary>
    private bool ShowEventSay(EventSayData row)
    {
        switch (row.SayType)
        {
            case EventSayData.SAY_TYPE.SMALLSCREEN:
                var partyList = QuestPartyList();
                if (partyList.IsAlive())
                    partyList.Hide();
                return ShowInWindow(row);
            case EventSayData.SAY_TYPE.MOVIESCENE:
                if (MovieSceneDataTable.instance.GetMovieSceneFromPool(row.SayParam) is null)
                    return false;
                m_eventSayDataForMovieScene = row;
                var movies = MovieSceneManager.instance;
                if (!movies.IsAlive() || !movies.PlayMoveScene(row.SayParam))
                    return false;
                // An accepted group that cannot start (no events, no event player) never completes.
                if (!movies.IsMovieSceneGroupPending(row.SayParam))
                    return false;
                m_isShowEventSay = true;
                return true;
            default:
                return ShowInWindow(row);
        }
    }

    private bool ShowInWindow(EventSayData row)
    {
        if (!m_currentEventSayUI.IsAlive())
            return false;
        m_currentEventSayUI.Open();
        m_currentEventSayUI.SetData(row);
        var quests = QuestManager.instance;
        if (quests.IsAlive() && quests.IsPause)
            m_currentEventSayUI.Pause();
        m_isShowEventSay = true;
        return true;
    }

    /// <summary>Shows a quest step's ask line in the answer window, which lets the player accept or refuse it.</summary>
    public void ShowEventSayForQuestAnswer(int eventSayIndex, QuestProcess talkQuestProcess)
    {
        ClearEventSay();
        var row = EventSayDataTable.instance.Get(eventSayIndex);
        if (row is null)
            return;
        var answer = UIQuestTalkMaxAnswer;
        if (answer.IsAlive())
            answer.SetQuestProcess(talkQuestProcess);
        m_currentEventSayUI = answer;
        ShowEventSay(row);
        m_isWaitTalkEvent = true;
    }

    private static UI_QuestPartyList? QuestPartyList()
    {
        var quests = QuestManager.instance;
        return quests.IsAlive() ? quests.UIQuestPartyList : null;
    }
}
