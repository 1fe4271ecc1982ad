/*
 * Holds public quest event and target-zone state and offers quest actions and queries. The fields
 * are plain storage that callers read and write directly; the methods here do not update them. The
 * actions return without effect, and the queries give fixed answers such as false, null, zero,
 * empty text, Easy or white. Results therefore do not depend on the quest, zone or status values
 * passed in.
 */
using Hearth.Graph;
using Share;

namespace Ostrel;

public partial class QuestManager
{
    public enum QuestEventState
    {
        None = 0,
    }

    [NotAuthored] public QuestEventState m_curQuestEventState;

    [NotAuthored] public QuestProcess? m_gotoLobbyQuest;

    [NotAuthored] public int m_levelForEffect;

    [NotAuthored] public bool m_isQuestRewardEvent;

    /// <summary>
    /// Starts as an empty list, whereas m_targetZone starts null; setting one does not update the
    /// other.
    /// </summary>
    [NotAuthored] public List<Zone> m_targetZoneList = [];

    [NotAuthored] public Zone? m_targetZone;

    public bool WaitAnswerLobby { get; set; }

    public bool IsWaitQuestEvent { get; set; }

    public void PauseFlagChanged(bool isLock, uint lockFlag)
    {
    }

    public void OnTutorialsCompleted()
    {
    }

    public void OnTracingChanged(TracingType prevType, TracingType nextType)
    {
    }

    public void StartSendLog()
    {
    }

    /// <summary>
    /// Shares its signature with the animation and talk handlers, so all three fit one delegate
    /// type.
    /// </summary>
    public void ProcessGetItemEvent(List<string> param, int count, int targetCount, QuestGroup group)
    {
    }

    public void ProcessPlayAnimationEvent(List<string> param, int count, int targetCount, QuestGroup group)
    {
    }

    public void ProcessTalkEvent(List<string> param, int count, int targetCount, QuestGroup group)
    {
    }

    public bool CanTargetQuestProcess(QuestProcess questProcess) => false;

    public void SetTargetQuestProcess(QuestProcess? questProcess)
    {
    }

    public void AskMoveSceneForQuest(QuestGroup questGroup)
    {
    }

    /// <summary>
    /// Accepts null data and still answers Easy.
    /// </summary>
    public QuestDifficultyLevel GetQuestDifficultyLevelOfPlayer(QuestGroupData? questGroupData) => QuestDifficultyLevel.Easy;

    /// <summary>
    /// Does not invoke the callback, so callers cannot use it to learn that the quest was accepted.
    /// </summary>
    public void OnClickAcceptNewQuest(QuestGroupData questGroupData, Action? callback)
    {
    }

    public string GetDifficultyText(QuestDifficultyLevel level) => "";

    public Hearth.Color GetDifficultyTextColor(QuestDifficultyLevel level) => Hearth.Color.White;

    /// <summary>
    /// Overload for raw attack and defence values; it does not go through
    /// GetQuestDifficultyLevelOfPlayer.
    /// </summary>
    public string GetDifficultyText(float attack, float defence, QuestGroupData questGroupData) => "";

    public Hearth.Color GetDifficultyTextColor(float attack, float defence, QuestGroupData questGroupData) => Hearth.Color.White;

    /// <summary>
    /// Gives white for a value below, inside or above the range alike.
    /// </summary>
    public Hearth.Color GetRequiredStatusColor(float current, float min, float max) => Hearth.Color.White;

    [NotAuthored] public bool m_rejectSuppressQuest;

    public void SetRejectQuest(QuestProcess questProcess)
    {
    }

    public void SetAllQuestReject()
    {
    }

    public bool ContainQuestCompleteEvent() => false;

    public void SetReserveLevelUpEffect(int newLevel, List<string> rewardTexts)
    {
    }

    public void TalkToNpcObject(NPCObject npc, QuestProcess? talkQuestProcess)
    {
    }

    public QuestProcess? GetTalkQuestProcessByNPC(NPCObject npc) => null;

    public NPCObject? GetNearestAcceptableNpc(bool samePlayerArea) => null;

    public bool IsAutoBattleForQuestTarget() => false;

    public bool IsPlayerInQuestTargetZones() => false;

    public bool IsTargetZone(Zone zone) => false;

    /// <summary>
    /// Answers null without reading m_targetZone, so read the field itself to see an assigned zone.
    /// </summary>
    public Zone? GetTargetZone() => null;

    public int OwnQuestTicketCount => 0;

    public int MaxQuestTicketCount => 0;

    public string TicketRemainTimeString => "";

    /// <summary>
    /// Adding a handler discards it, so ticket count listeners are not called.
    /// </summary>
    public event Action? OnQuestTicketCountChanged { add { } remove { } }

    public void CancelQuest(QuestGroup? questGroup)
    {
    }
}
