using Share;

namespace Ostrel;

/// <summary>
/// The field's events; each list starts with an empty handler, so raising never finds it missing. The two trace
/// completion lists are one-shot: a clear replaces them, so a handler added for one trace never fires for a later one.
/// </summary>
public partial class FieldManager
{
    private static readonly Action s_noTraceHandler = static () => { };

    public static event Action<bool> OnFieldBossBattleStateChangedEvent = static _ => { };

    public static event Action<bool> OnEnableTraceBossChangedEvent = static _ => { };

    /// <summary>Old state, new state and the seconds the new state has left.</summary>
    public static event Action<FIELD_STATE, FIELD_STATE, float> OnFieldStateChanged = static (_, _, _) => { };

    public static event Action<FIELD_STATE> OnDungeonStateChanged = static _ => { };

    /// <summary>Paused or resumed, with the seconds played so far.</summary>
    public static event Action<bool, float> OnDungeonPausedEvent = static (_, _) => { };

    public static event Action OnTracingCompledEvent = s_noTraceHandler;

    public static event Action OnTracingClearEvent = s_noTraceHandler;

    /// <summary>Old and new tracing type, raised before the new one is stored.</summary>
    public static event Action<TracingType, TracingType> OnTracingChangedEvent = static (_, _) => { };

    public static event Action OnInfiltrationAlarmInfoChanged = static () => { };
}
