using Hearth;
using QarnLib;
using Share;

namespace Ostrel;

/// <summary>
/// The state machine of one followed realm conflict, one class per conflict type. It never decides a phase change
/// itself: every state, remaining time and winner comes from the server's notices, and its states open, feed and close
/// the conflict screens.
/// </summary>
public abstract partial class ConflictProcess : IDisposable
{
    /// <summary>The process used wherever no conflict is meant; it ignores notices but still shows results.</summary>
    public static readonly ConflictProcess None = new ConflictProcess_None();

    public State CurrentState { get; private set; } = State.None;

    /// <summary>When the current state ends, on the local clock, as the last notice said.</summary>
    public DateTime StateEndTime { get; private set; }

    public E_REALM WinRealm { get; private set; }

    public Dictionary<E_CONFLICT_EVENT_STATE, State> StatePool { get; } = [];

    public abstract E_FIELD_CONFLICT ConflictType { get; }

    public E_CONFLICT_EVENT_STATE ConflictStateType => CurrentState.StateType;

    /// <summary>Seconds until <see cref="StateEndTime"/>; negative once it has passed.</summary>
    public float RemainSeconds => (float)(StateEndTime - LocalNow).TotalSeconds;

    private static DateTime LocalNow => Time.WallTime.LocalDateTime;

    /// <summary>A new process of the type's class; the shared <see cref="None"/> for a type without one.</summary>
    public static ConflictProcess Get(E_FIELD_CONFLICT conflictMatchType) => conflictMatchType switch
    {
        E_FIELD_CONFLICT.AREA_CONQUEST => new ConflictProcess_AreaConquest(),
        E_FIELD_CONFLICT.DEATH_MATCH => new ConflictProcess_DeathMatchConquest(),
        E_FIELD_CONFLICT.BASE_CONQUEST => new ConflictProcess_BaseConquest(),
        E_FIELD_CONFLICT.BASE_CONQUEST2 => new ConflictProcess_BaseConquest2(),
        _ => None,
    };

    /// <summary>Fills the pool in state order; each typed process hands in its own five states.</summary>
    protected void AddStates(State preEvent, State inProgress, State endEvent, State postPlayReady, State postPlayTime)
    {
        StatePool.Add(E_CONFLICT_EVENT_STATE.PRE_EVENT, preEvent);
        StatePool.Add(E_CONFLICT_EVENT_STATE.IN_PROGRESS, inProgress);
        StatePool.Add(E_CONFLICT_EVENT_STATE.END_EVENT, endEvent);
        StatePool.Add(E_CONFLICT_EVENT_STATE.POST_PLAY_READY, postPlayReady);
        StatePool.Add(E_CONFLICT_EVENT_STATE.POST_PLAY_TIME, postPlayTime);
    }

    public void Init()
    {
        WinRealm = E_REALM.NONE;
        CurrentState.Init();
    }

    /// <summary>
    /// Applies one notice's state and timing. The winner is taken before the state changes, so a state entered by the
    /// notice already sees it; a repeated state only moves the end time.
    /// </summary>
    public void UpdateState(E_CONFLICT_EVENT_STATE stateType, float remainSeconds, E_REALM winRealm)
    {
        WinRealm = winRealm;
        StateEndTime = LocalNow.AddSeconds(remainSeconds);
        if (stateType == CurrentState.StateType && stateType != E_CONFLICT_EVENT_STATE.NONE)
            return;
        CurrentState.Dispose();
        CurrentState = GetState(stateType);
        CurrentState.Init();
        OnUpdateState(stateType);
    }

    public void UpdateFromServer(Packet packet)
    {
        CurrentState.UpdateFromServer(packet);
        OnUpdateFromServer(packet);
    }

    public State GetState(E_CONFLICT_EVENT_STATE stateType) => StatePool.GetValueOrDefault(stateType) ?? State.None;

    public virtual void Dispose()
    {
        CurrentState.Dispose();
        OnDispose();
        GC.SuppressFinalize(this);
    }

    protected virtual void OnUpdateState(E_CONFLICT_EVENT_STATE stateType)
    {
    }

    protected virtual void OnUpdateFromServer(Packet packet) => ShowResult(packet);

    protected virtual void OnDispose()
    {
    }
}
