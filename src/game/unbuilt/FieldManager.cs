/*
 * Tracks field state, boss battles and the tracing of a target. The methods leave the state
 * untouched: CurrentFieldState stays NORMAL and IsTracing stays false whatever is set or started.
 * EnableTraceBoss and FieldBoss keep what callers assign, and assigning them raises no event.
 */
using Ostrel.DataTypes;
using Share;

namespace Ostrel;

public class FieldManager : SingletonBehaviour<FieldManager>
{
    public bool ClearTracing() => false;

    public void StartTraceMovingObject(Hearth.SceneObject target)
    {
    }

    public void SetFieldState(FIELD_STATE state, float remainSec)
    {
    }

    public void SetDungeonState(FIELD_STATE state)
    {
    }

    public void OnLevelWasLoaded_FromSceneManager()
    {
    }

    public void OnSceneLoaded(SceneData sceneData)
    {
    }

    public void Clear()
    {
    }

    public Hearth.SceneObject? TraceObject => null;

    public bool EnableTraceBoss { get; set; }

    /// <summary>
    /// Shares its name with its type; C# still resolves TracingType.None to the type's member.
    /// </summary>
    public TracingType TracingType => TracingType.None;

    public MonsterObject? FieldBoss { get; set; }

    public bool OnFieldBossAIChanged(LivingObject livingObject, AIStateTypes startState, AIStateTypes endState) => false;

    public FIELD_STATE CurrentFieldState => FIELD_STATE.NORMAL;

    /// <summary>
    /// Accepts null and returns false, so callers can pass FieldBoss without checking it first.
    /// </summary>
    public bool StartTracingFieldBoss(LivingObject? target) => false;

    /// <summary>
    /// The empty accessors drop handlers, so subscribers get no call and must read TracingType
    /// instead.
    /// </summary>
    public static event Action<TracingType, TracingType>? OnTracingChangedEvent { add { } remove { } }

    public static event Action<FIELD_STATE>? OnDungeonStateChanged { add { } remove { } }

    public static event Action<bool>? OnFieldBossBattleStateChangedEvent { add { } remove { } }

    public static event Action<bool>? OnEnableTraceBossChangedEvent { add { } remove { } }

    public bool IsTracing => false;

    public bool IsAllowFieldBossSupport => false;

    public bool AllowFieldBossBattle => false;

    public void GoAndTalkToNPC(NPCObject? npc)
    {
    }

    public bool IsFieldBossBattle => false;

    public void SetPlayerAuto(bool auto)
    {
    }

    public void OnTracingCompleted()
    {
    }

    /// <summary>
    /// Zero is also a valid point in space, so test IsTracing before using this position.
    /// </summary>
    public System.Numerics.Vector3 TracePosition => System.Numerics.Vector3.Zero;

}
