using Hearth.Graph;

namespace Ostrel;

/// <summary>The UIs authored in the start-up scene's layout: never created by name, never registered, kept across scenes.</summary>
[Authored]
public class StaticUIs
{
    public UI_LoadScene? m_uiLoadScene;
    public UI_ArenaAutoIndicator? m_uiArenaAutoIndicator;
    public UI_GameSystemTopBar? m_uiGameSystemTopBar;
    public UI_Quest_TalkMin? m_uiQuestTalkMin;
    public UI_Quest_TalkMax? m_uiQuestTalkMax;
    public UI_Quest_TalkMaxQuest? m_uiQuestTalkMaxQuest;
    public UI_AlertWindow? m_uiAlertWindow;
    public UI_AlertWindow? m_uiTopAlertWindow;
    public UI_AchieveAlarm? m_uiAchieveAlarm;
}
