using Hearth.Graph;
using Hearth;
using Share;

namespace Ostrel;

/// <summary>
/// The client's quest service: the accepted groups and steps the server reports, the completed groups, the daily
/// offer, the active, tracked and recommended quests, and the events through which screens follow them.
/// </summary>
[Authored]
public partial class QuestManager : SingletonBehaviour<QuestManager>
{
    /// <summary>Active steps of the current map at which no further quest slot is free.</summary>
    public const int ACCEPTABLE_QUEST_COUNT_PER_MAP = 2;
    public const int MAINQUEST_STEP_COUNT = 12;
    /// <summary>The step value after the last main step of a map.</summary>
    public const int MAINQUEST_STEP_ALLCLEAR = 13;
    public const int ACTIVE_QUEST_COUNT_MAX = 2;
    /// <summary>How many of the groups nearest to the player's totals a recommendation is drawn from.</summary>
    public const int RECOMMEND_RANDOM_POOL_COUNT = 5;
    public const float PLAYQUEST_UI_EVENT_TIME = 1.0f;
    public const float WAIT_NEXT_EVENT_TIME = 0.3f;
    public const float WAIT_LEVELUP_EFFECT_TIME = 1.0f;
    /// <summary>Seconds the reward presentation waits for the reward message.</summary>
    public const float WAIT_REWARD_PACKET_TIME = 3.0f;

    public enum QuestTypeImage
    {
        None = -1,
        MAIN = 0,
        SUB = 1,
        Repetition = 2,
        EVENT = 3,
        Daily = 4,
        Special = 5,
        IMAGECOUNT = 6,
    }

    public enum UIRewardType
    {
        Exp = 0,
        Gold = 1,
        Item = 2,
        TypeCount = 3,
    }

    public enum QuestEventType
    {
        Accept = 0,
        Complete = 1,
    }

    public enum QuestDifficultyLevel
    {
        Easy = 0,
        Normal = 1,
        Hard = 2,
    }

    public delegate void OnQuestEventDel(List<string> param, int count, int targetCount, QuestGroup group);

    [NotAuthored] public Dictionary<int, QuestProcess> m_acceptedQuestProcessDic = [];
    [NotAuthored] public Dictionary<int, QuestGroup> m_acceptedQuestGroupDic = [];
    [NotAuthored] public List<QuestProcess> m_acceptedHarvestQuestProcessList = [];
    [NotAuthored] public List<QuestProcess> m_acceptedNPCTargetQuestProcessList = [];
    [NotAuthored] public HashSet<int> m_completedSubQuestGroupIndexSet = [];
    [NotAuthored] public List<QuestGroupData> m_acceptableDailyQuestList = [];
    [NotAuthored] public int m_dailyQuestListSeq;
    [NotAuthored] public int m_dailyQuestTodayCount;
    [NotAuthored] public int m_dailyQuestResetCash;
    [NotAuthored] public int m_dailyQuestStartLevel;
    [NotAuthored] public int m_dailyQuestMaxRequest;
    [NotAuthored] public Dictionary<QuestProgressEventType, OnQuestEventDel> questProgressEventDic = [];

    /// <summary>The (event, step) pairs waiting for the presentation, in arrival order.</summary>
    [NotAuthored] public List<(QuestEventType Type, QuestProcess Process)> m_questProcessListForEvent = [];
    [NotAuthored] public QuestProcess? m_curQuestEvent;
    [NotAuthored] public QuestEventType m_curQuestEventType;

    [NotAuthored] public MapEventHandler m_mapEventHandler = new();
    [NotAuthored] public bool m_testPacketBlock;

    public Dictionary<int, QuestProcess> AcceptedQuestProcessDic => m_acceptedQuestProcessDic;

    public Dictionary<int, QuestGroup> AcceptedQuestGroupDic => m_acceptedQuestGroupDic;

    public List<QuestProcess> AcceptedHarvestQuestProcessList => m_acceptedHarvestQuestProcessList;

    public List<QuestProcess> AcceptedNPCTargetQuestProcessList => m_acceptedNPCTargetQuestProcessList;

    public QuestGroup? CurMainQuest { get; private set; }

    public QuestGroup? CurSubQuest { get; private set; }

    public QuestGroup? CurSuppressQuest { get; private set; }

    public QuestGroup? CurDailyQuest { get; private set; }

    public QuestGroup? CurEventQuest { get; private set; }

    public QuestGroup? CurDungeonQuest { get; private set; }

    public QuestGroup? CurInfiltrationQuest { get; private set; }

    /// <summary>Set between the end of a main group that has a next group and the acceptance of that next group.</summary>
    public bool WaitMainQuestAccept { get; set; }

    /// <summary>The highest completed main group as the server reported it; main groups complete in index order.</summary>
    public SourceValue<int> CompletedMainQuestGroupIndex { get; } = new(0);

    public List<QuestGroupData> AcceptableDailyQuestList => m_acceptableDailyQuestList;

    public int DailyQuestListSeq => m_dailyQuestListSeq;

    public int DailyQuestResetCash => m_dailyQuestResetCash;

    public int DailyQuestStartLevel => m_dailyQuestStartLevel;

    public int DailyQuestMaxRequest => m_dailyQuestMaxRequest;

    public int DailyQuestCountPerList => m_dailyQuestTodayCount == 0 ? 0 : m_dailyQuestTodayCount / (m_dailyQuestListSeq + 1);

    /// <summary>Any set bit holds back the quest presentation.</summary>
    public BehaveiorFlag<QuestLockType> PauseFlag { get; } = new();

    public bool IsPause => PauseFlag.IsLock;

    public void Pause(QuestLockType lockType) => PauseFlag.Lock(lockType);

    public void Resume(QuestLockType lockType) => PauseFlag.Unlock(lockType);

    /// <summary>While set, accept, progress, complete and cancel messages change nothing.</summary>
    public void OnPacketBlock() => m_testPacketBlock = true;

    public void OffPacketBlock() => m_testPacketBlock = false;

    public void SendQuestInfo() => PacketFlow.Send_CS_QuestInfos();
}
