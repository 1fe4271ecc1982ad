using Share;

namespace Ostrel;

public class QuestManager : SingletonBehaviour<QuestManager>
{
    public bool IsCompletedQuestGroup(int groupIndex) => false;

    public bool ContainQuestCompleteEvent() => false;

    public void SetReserveLevelUpEffect(int newLevel, List<string> rewardTexts)
    {
    }

    public void OnQuestInfos(SC_QuestInfos packet)
    {
    }

    public void OnQuestHint(SC_QuestHint packet)
    {
    }

    public void OnQuestCompleted(SC_QuestCompleted packet)
    {
    }

    public void OnQuestAccept(int questIndex)
    {
    }

    public void OnQuestProgress(SC_QuestProgress packet)
    {
    }

    public void OnQuestComplete(SC_QuestComplete packet)
    {
    }

    public void OnQuestCompleteReward(SC_QuestCompleteReward packet)
    {
    }

    public void OnQuestCancel(int questIndex)
    {
    }

    public void OnQuestAcceptableDaily(SC_QuestAcceptableDaily packet)
    {
    }

    public bool IsCompletedMainQuestGroup(int group) => false;

    public bool IsCompletedQuest(int questIndex) => false;

    public SourceValue<int> CompletedMainQuestGroupIndex { get; } = new(0);

    public void SetUserTargetQuest(QuestGroup? questGroup, bool isUserClick)
    {
    }

    public void ClearUserTargetQuest()
    {
    }

    public int LastUserTargetQuestGroupIndex { get; set; }

    public bool LastUserTargetQuestDungeonCheck { get; set; }

    public void TalkToNpcObject(NPCObject npc, QuestProcess? talkQuestProcess)
    {
    }

    public QuestProcess? GetTalkQuestProcessByNPC(NPCObject npc) => null;

    public void UpdateQuestSystemIndicator(bool value)
    {
    }

    public QuestGroup? UserTargetQuest => null;

    public NPCObject? GetNearestAcceptableNpc(bool samePlayerArea) => null;
    public bool IsAutoBattleForQuestTarget() => false;

    public bool IsPlayerInQuestTargetZones() => false;

    public bool IsTargetZone(Zone zone) => false;

    public Zone? GetTargetZone() => null;

    public QuestProcess? CurTargetQuestProcess => null;

    public UI_QuestPartyList? UIQuestPartyList => null;

    public void Pause(QuestLockType lockType)
    {
    }

    public void Resume(QuestLockType lockType)
    {
    }

    public int OwnQuestTicketCount => 0;

    public int MaxQuestTicketCount => 0;

    public string TicketRemainTimeString => "";

    public event Action? OnQuestTicketCountChanged { add { } remove { } }
}
