using Hearth;

namespace Ostrel;

public partial class EventSayManager
{
    /// <summary>Ends the current line; a next index other than 0 continues the conversation there.</summary>
    public void EndEventSay(int nextSayIndex)
    {
        if (m_currentEventSayUI.IsAlive())
        {
            switch (m_currentEventSayUI.CurrentEventSayData?.SayType)
            {
                case EventSayData.SAY_TYPE.SMALLSCREEN:
                    var partyList = QuestPartyList();
                    if (partyList.IsAlive())
                        partyList.Show(true);
                    m_lastEventSayTime = Time.WallTime.LocalDateTime;
                    break;
                case EventSayData.SAY_TYPE.FULLSCREEN:
                    m_lastEventSayTime = Time.WallTime.LocalDateTime;
                    break;
            }
        }
        if (nextSayIndex != 0)
        {
            ShowEventSay(nextSayIndex);
            return;
        }
        m_isShowEventSay = false;
        m_isWaitTalkEvent = false;
        m_eventSayDataForMovieScene = null;
        ClearCurrentEventSayUI();
    }

    /// <summary>Ends whatever shows without continuing.</summary>
    public void ClearEventSay()
    {
        if (m_currentEventSayUI.IsAlive())
        {
            EndEventSay(0);
            return;
        }
        ResetState();
    }

    public void Init() => ResetState();

    private void ResetState()
    {
        m_isShowEventSay = false;
        m_isWaitTalkEvent = false;
        m_eventSayDataForMovieScene = null;
        ClearCurrentEventSayUI();
    }

    /// <summary>Resets and hides the current window at once: no close animation, and no second end of the line.</summary>
    private void ClearCurrentEventSayUI()
    {
        if (!m_currentEventSayUI.IsAlive())
        {
            m_currentEventSayUI = null;
            return;
        }
        var window = m_currentEventSayUI;
        m_currentEventSayUI = null;
        window.Init();
        window.Hide();
    }

    /// <summary>Pauses every window that exists: the bubble, the full-screen and the answer window.</summary>
    public void Pause()
    {
        foreach (var window in Windows())
            window.Pause();
    }

    public void Resume()
    {
        foreach (var window in Windows())
            window.Resume();
    }

    private IEnumerable<UI_EventSay> Windows()
    {
        if (m_uiQuestTalkMin.IsAlive())
            yield return m_uiQuestTalkMin;
        if (m_uiQuestTalkMax.IsAlive())
            yield return m_uiQuestTalkMax;
        if (m_uiQuestTalkMaxAnswer.IsAlive())
            yield return m_uiQuestTalkMaxAnswer;
    }

    /// <summary>A cutscene line ends when its own cutscene completes; other cutscenes are no concern of the talk.</summary>
    private void OnMovieSceneComplete(int movieSceneIndex)
    {
        if (m_eventSayDataForMovieScene is { } line && line.SayParam == movieSceneIndex)
            EndEventSay(line.NextIndex);
    }

    /// <summary>A cutscene line whose cutscene was dropped before completing (a forced end) ends without continuing.</summary>
    protected override void Update()
    {
        if (!m_isShowEventSay || m_eventSayDataForMovieScene is not { } line || m_currentEventSayUI.IsAlive())
            return;
        var movies = MovieSceneManager.instance;
        if (!movies.IsAlive() || !movies.IsMovieSceneGroupPending(line.SayParam))
            EndEventSay(0);
    }

    private void OnSceneLoadStart() => EndEventSay(0);

    private void OnSceneLoaded(SceneData sceneData) => ResetState();
}
