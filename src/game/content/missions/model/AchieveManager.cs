using Hearth;
using Hearth.Graph;
using Share;

namespace Ostrel;

/// <summary>
/// The account's achievements: the server's progress, reached and claimed indexes, the turns of daily and weekly
/// sets with their expiry, the entries built from the table for the realm, turn and account level (term achievements
/// by turn type, field achievements by map) and the queue of slide-in alarms. The server counts progress; the client
/// mirrors it, derives what to show and asks for rewards.
/// </summary>
[Authored]
public partial class AchieveManager : SingletonBehaviour<AchieveManager>
{
    public const int IGNORED_TURN_TYPE = 100;

    /// <summary>What the last build was made for.</summary>
    public struct BuiltProperty
    {
        public E_REALM realm;
        public int accountTopLevel;
    }

    /// <summary>The server's raw state: progress values, indexes reached and not claimed, indexes claimed.</summary>
    public sealed class RawData
    {
        public Dictionary<int, long> m_progress = [];
        public List<int> m_done = [];
        public HashSet<int> m_completed = [];

        public void Clear()
        {
            m_progress.Clear();
            m_done.Clear();
            m_completed.Clear();
        }
    }

    [NotAuthored] public BuiltProperty builtProperty;
    [NotAuthored] public List<IAchieveData>[] achieveListByType = [[], [], []];
    [NotAuthored] public List<AchieveData> termAchieveList = [];
    [NotAuthored] public Dictionary<int, List<AchieveData>> fieldAchieveDataDic = [];
    [NotAuthored] public List<IAchieveData> activeTermAchieveList = [];
    [NotAuthored] public Dictionary<int, AchieveData> allAchieveDataDic = [];
    [NotAuthored] public bool[] hasNew = new bool[(int)AchieveTurnType.Max];
    [NotAuthored] public DateTime[] ExpireDateTime = new DateTime[(int)AchieveTurnType.Max];
    [NotAuthored] public RawData m_serverRawData = new();
    [NotAuthored] public Dictionary<AchieveTurnType, int> recivedTurnSequenceDic = [];

    public static event Action<AchieveData> OnAchieveUpdatedEvent = static _ => { };

    public static event Action<AchieveTurnType> OnExpireTimeUpdatedEvent = static _ => { };

    static AchieveManager() => Engine.RegisterReset(() =>
    {
        OnAchieveUpdatedEvent = static _ => { };
        OnExpireTimeUpdatedEvent = static _ => { };
    });

    private static AchieveManager? Live => instance.IsAlive() ? instance : null;

    protected override void OnCreate() => achieveListByType = [[], [], []];

    public RawData ServerRawData { get => m_serverRawData; set => m_serverRawData = value; }

    public static List<IAchieveData>[] AchieveListByType => Live?.achieveListByType ?? [[], [], []];

    public static List<AchieveData>? GetFieldAchieve(int mapIndex) => Live?.fieldAchieveDataDic.GetValueOrDefault(mapIndex);

    /// <summary>True for an achievement reached or claimed.</summary>
    public static bool IsCompletedAchieve(int index) =>
        Live?.allAchieveDataDic.GetValueOrDefault(index) is { } entry && entry.state is AchieveState.Done or AchieveState.Completed;

    public static void SendAchieveComplete(AchieveData achieveData) => PacketFlow_Achieve.Send_CS_AchieveComplete(achieveData.record.Index);

    /// <summary>Builds again after a level-up only when the realm or the account's top level moved.</summary>
    public static void RebuildIfPropertyChanged()
    {
        if (Live is not { } manager)
            return;
        if (manager.builtProperty.realm != SelectedRealm || manager.builtProperty.accountTopLevel != CharacterManager.GetCharacterTopLevel())
            manager.Build();
    }

    public void ForceRebuild() => Build();

    private static E_REALM SelectedRealm => (E_REALM)(UserDataStorage.AccountInfo.Value.SelectedRealm?.Index ?? 0);

    private static DateTime LocalNow => Time.WallTime.LocalDateTime;

    public void InitTurn(AchieveTurnType type, int seq, long remainSec)
    {
        if ((int)type == IGNORED_TURN_TYPE)
            return;
        recivedTurnSequenceDic[type] = seq;
        UpdateExpireTime(type, remainSec);
    }

    /// <summary>
    /// A new turn: the sequence moves on by one whatever the message says, the old set's raw data is dropped and
    /// the new set starts fresh until its tab is seen.
    /// </summary>
    public void UpdateTurn(AchieveTurnType type, int seq, long remainSec)
    {
        if ((int)type == IGNORED_TURN_TYPE)
            return;
        recivedTurnSequenceDic[type] = recivedTurnSequenceDic.GetValueOrDefault(type) + 1;
        if ((uint)type < (uint)hasNew.Length)
            hasNew[(int)type] = true;
        foreach (var entry in termAchieveList)
        {
            if (entry.record.TurnType != type)
                continue;
            int index = entry.record.Index;
            m_serverRawData.m_progress.Remove(index);
            m_serverRawData.m_done.RemoveAll(done => done == index);
            m_serverRawData.m_completed.Remove(index);
        }
        Build();
        UpdateExpireTime(type, remainSec);
    }

    public void UpdateExpireTime(AchieveTurnType type, long remainSec)
    {
        if (type == AchieveTurnType.Forever || (uint)type >= (uint)ExpireDateTime.Length)
            return;
        ExpireDateTime[(int)type] = LocalNow.AddSeconds(remainSec);
        OnExpireTimeUpdatedEvent(type);
    }

    public static void TurnTypeChecked(AchieveTurnType type)
    {
        if (Live is { } manager && (uint)type < (uint)manager.hasNew.Length)
            manager.hasNew[(int)type] = false;
    }

    public void SetProgressing(int index, long value)
    {
        if (!allAchieveDataDic.TryGetValue(index, out var entry))
            return;
        m_serverRawData.m_progress[index] = value;
        entry.CurrentCount = value;
        OnAchieveUpdatedEvent(entry);
    }

    /// <summary>Reached: an achievement tied to a map raises no alarm.</summary>
    public void SetDone(int index)
    {
        if (!allAchieveDataDic.TryGetValue(index, out var entry))
            return;
        if (entry.record.RefMapIndex == 0)
            FireAchieveAlarm(index);
        m_serverRawData.m_done.Add(index);
        entry.State = AchieveState.Done;
        entry.CurrentCount = entry.GoalCount;
        OnAchieveUpdatedEvent(entry);
    }

    /// <summary>Claimed: a chain moves on to its next member.</summary>
    public void SetCompleted(int index)
    {
        if (!allAchieveDataDic.TryGetValue(index, out var entry))
            return;
        m_serverRawData.m_completed.Add(index);
        entry.State = AchieveState.Completed;
        entry.CurrentCount = entry.GoalCount;
        entry.group?.Update(m_serverRawData.m_completed);
        OnAchieveUpdatedEvent(entry);
    }
}
