using Hearth.Graph;

namespace Ostrel;

/// <summary>
/// The UIs authored in the start-up scene's layout: never created by name, never registered, kept across scenes. Those
/// marked optional arrive with the features that own them (the top bar is made from its own layout with the root).
/// </summary>
[Authored]
public class StaticUIs
{
    [OptionalReference]
    public UI_LoadScene? m_uiLoadScene;
    [OptionalReference]
    public UI_ArenaAutoIndicator? m_uiArenaAutoIndicator;
    [OptionalReference]
    public UI_GameSystemTopBar? m_uiGameSystemTopBar;
    [OptionalReference]
    public UI_Quest_TalkMin? m_uiQuestTalkMin;
    [OptionalReference]
    public UI_Quest_TalkMax? m_uiQuestTalkMax;
    [OptionalReference]
    public UI_Quest_TalkMaxQuest? m_uiQuestTalkMaxQuest;
    public UI_AlertWindow? m_uiAlertWindow;
    public UI_AlertWindow? m_uiTopAlertWindow;
    [OptionalReference]
    public UI_AchieveAlarm? m_uiAchieveAlarm;
}
