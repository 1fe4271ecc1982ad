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

    public event Action<QuestProcess>? OnEventQuestAccept { add { } remove { } }

    public event Action<QuestProcess>? OnEventQuestComplete { add { } remove { } }

    public event Action<QuestProcess>? OnEventQuestCancel { add { } remove { } }

    public Dictionary<int, QuestProcess> AcceptedQuestProcessDic { get; } = [];

    public Dictionary<int, QuestGroup> AcceptedQuestGroupDic { get; } = [];

    public Dictionary<int, QuestGroup> ActiveQuestGroupDic { get; } = [];

    public List<QuestProcess> AcceptedNPCTargetQuestProcessList { get; } = [];

    public void UpdateAcceptableNpcList()
    {
    }

    public Hearth.UI.Sprite? GetQuestTitleIcon(QUEST_TYPE questType) => null;

    public bool IsPause => false;

    public enum QuestDifficultyLevel
    {
        Easy = 0,
        Normal = 1,
        Hard = 2,
    }

    public QuestDifficultyLevel GetQuestDifficultyLevelOfPlayer(QuestGroupData questGroupData) => QuestDifficultyLevel.Easy;

    public string GetDifficultyText(float attack, float defence, QuestGroupData questGroupData) => "";

    public Hearth.Color GetDifficultyTextColor(float attack, float defence, QuestGroupData questGroupData) => Hearth.Color.White;

    public Hearth.Color GetRequiredStatusColor(float current, float min, float max) => Hearth.Color.White;

    public static Hearth.Color RewardNormalColor => Hearth.Color.White;

    public static Hearth.Color HotTimeBuffColor => Hearth.Color.White;

    public bool m_rejectSuppressQuest;

    public void SetRejectQuest(QuestProcess questProcess)
    {
    }

    public void SetAllQuestReject()
    {
    }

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
