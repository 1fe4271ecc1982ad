using Hearth;
using Hearth.Graph;
using Ostrel.DataTypes;
using Ostrel.EventCoroutine;
using Share;

namespace Ostrel;

/// <summary>
/// The current character's missions: the server's completed indexes and progress values, one entry per mission the
/// character may pursue in three lists by type, and the queue that plays mission dialogues and reward notices one
/// after another. The server counts progress; the client mirrors it and asks for rewards.
/// </summary>
[Authored]
public partial class MissionManager : SingletonBehaviour<MissionManager>
{
    [NotAuthored] public HashSet<int> rawData_Completed = [];
    [NotAuthored] public Dictionary<int, long> rawData_Progress = [];
    [NotAuthored] public Dictionary<int, MissionData> allMissionDataDic = [];
    [NotAuthored] public List<MissionData>?[] missionListByType = new List<MissionData>?[(int)MissionType.Max];
    [NotAuthored] public bool[] hasActive = new bool[(int)MissionType.Max];
    [NotAuthored] public Processor m_missionEventProcessor = new();

    // Claims sent and not yet answered, with how each entry stood before it was marked paid.
    private readonly Dictionary<int, (MissionState State, bool WasCompleted)> m_claimsSent = [];

    public static event Action<bool[]> OnMissionStateUpdatedEvent = static _ => { };

    public static event Action OnMissionUpdatedEvent = static () => { };

    static MissionManager()
    {
        Initialize();
        Engine.RegisterReset(() =>
        {
            OnMissionStateUpdatedEvent = static _ => { };
            OnMissionUpdatedEvent = static () => { };
        });
    }

    protected override void OnCreate() => Initialize();

    public static List<MissionData>?[] MissionListByType => instance.IsAlive() ? instance.missionListByType : new List<MissionData>?[(int)MissionType.Max];

    public void Clear()
    {
        rawData_Completed.Clear();
        rawData_Progress.Clear();
        m_claimsSent.Clear();
        allMissionDataDic.Clear();
        for (int i = 0; i < missionListByType.Length; i++)
            missionListByType[i] = null;
    }

    public void AddRawData_Completed(int begin, int end)
    {
        for (int index = begin; index <= end; index++)
            rawData_Completed.Add(index);
    }

    public void AddRawData_Completed(int index) => rawData_Completed.Add(index);

    public void AddRawData_Progress(int index, long value) => rawData_Progress[index] = value;

    public static bool IsCompleted(int index) => instance.IsAlive() && instance.rawData_Completed.Contains(index);

    /// <summary>Makes the entries of the selected character's class and realm from the table and the raw data.</summary>
    public void Build()
    {
        for (int i = 0; i < missionListByType.Length; i++)
            missionListByType[i] = [];
        int characterIndex = UserDataStorage.CharacterSelectInfo.Value.SelectedCharacterIndex;
        int realm = UserDataStorage.AccountInfo.Value.SelectedRealm?.Index ?? 0;
        foreach (var row in MissionDataTable.instance.GetList())
        {
            if ((row.Realm != E_REALM.NONE && (int)row.Realm != realm) || (row.characterindex != 0 && row.characterindex != characterIndex))
                continue;
            var entry = new MissionData(row.Index);
            if (!allMissionDataDic.TryAdd(row.Index, entry) || (uint)row.MissionType >= (uint)MissionType.Max)
                continue;
            missionListByType[(int)row.MissionType]!.Add(entry);
        }
        foreach (var (index, value) in rawData_Progress)
        {
            if (!allMissionDataDic.TryGetValue(index, out var entry))
                continue;
            entry.currentValue = value;
            entry.state = value >= (entry.Record?.GoalCount ?? 0) ? MissionState.Done : MissionState.Progressing;
        }
        foreach (int index in rawData_Completed)
        {
            if (allMissionDataDic.TryGetValue(index, out var entry))
                entry.state = MissionState.Completed;
        }
        UpdateState();
    }

    public void UpdateState()
    {
        for (int t = 0; t < hasActive.Length; t++)
            hasActive[t] = missionListByType[t]?.Exists(entry => !entry.IsCompleted) == true;
        OnMissionStateUpdatedEvent(hasActive);
    }

    /// <summary>The server opened a mission: it starts from nothing, and its opening dialogue is queued.</summary>
    public void OnMissionActive(int index)
    {
        if (MissionDataTable.instance.GetItemFromPool(index) is not { } record)
            return;
        if (allMissionDataDic.TryGetValue(index, out var entry))
            entry.state = MissionState.Progressing;
        rawData_Progress[index] = 0;
        OnMissionUpdatedEvent();
        UpdateState();
        PacketFlow_Mission.Send_CS_MissionActive(index);
        m_missionEventProcessor.Push(new MissionEvent_MissionEventSay(record.StartEventSay));
    }

    /// <summary>A progress value also moves a paid mission back to progressing or reached.</summary>
    public void SetProgressing(int index, long value)
    {
        if (!allMissionDataDic.TryGetValue(index, out var entry))
            return;
        rawData_Progress[index] = value;
        entry.state = MissionState.Progressing;
        entry.currentValue = value;
        if (value >= (entry.Record?.GoalCount ?? 0))
            entry.state = MissionState.Done;
        OnMissionUpdatedEvent();
        UpdateState();
    }

    public void SetCompleted(int index)
    {
        if (!allMissionDataDic.TryGetValue(index, out var entry))
            return;
        rawData_Completed.Add(index);
        entry.state = MissionState.Completed;
        OnMissionUpdatedEvent();
        OnMissionStateUpdatedEvent(hasActive);
    }

    /// <summary>
    /// Marks a claim sent from a screen paid at once, remembering how the entry stood, so that a refusal can put it back.
    /// </summary>
    public void SetClaimSent(int index)
    {
        if (!allMissionDataDic.TryGetValue(index, out var entry))
            return;
        m_claimsSent.TryAdd(index, (entry.state, rawData_Completed.Contains(index)));
        SetCompleted(index);
    }

    /// <summary>The server's answer to a claim: a refusal gives the entry back the state it had before it was sent.</summary>
    public void SettleClaim(int index, bool paid)
    {
        if (!m_claimsSent.Remove(index, out var before) || paid || !allMissionDataDic.TryGetValue(index, out var entry))
            return;
        if (!before.WasCompleted)
            rawData_Completed.Remove(index);
        entry.state = before.State;
        OnMissionUpdatedEvent();
        UpdateState();
    }

    /// <summary>The reward notice comes before the completion dialogue.</summary>
    public void OnMissionComplete(int index)
    {
        if (MissionDataTable.instance.GetItemFromPool(index) is not { } record)
            return;
        m_missionEventProcessor.Push(new MissionEvent_MissionReward(index));
        m_missionEventProcessor.Push(new MissionEvent_MissionEventSay(record.CompleteEventSay));
    }

    public void SetShownMission(MissionData data)
    {
        OnMissionUpdatedEvent();
        UpdateState();
    }

    public void CallMissionStateUpdated() => OnMissionStateUpdatedEvent(hasActive);
}
