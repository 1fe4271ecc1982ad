using System.Collections;
using System.Numerics;
using Hearth;

namespace Ostrel;

/// <summary>
/// The player's tracing: an automatic walk to a position, a standing object, the field boss or a moving object that
/// the player or a screen asked for. A moving object is followed by re-planning the walk every 0.3 seconds.
/// </summary>
public partial class FieldManager
{
    /// <summary>Seconds between two plans of the walk towards a moving object.</summary>
    public const float TRACE_REPLAN_INTERVAL = 0.3f;

    private TracingType m_TracingType = TracingType.None;
    private FrameTask? m_traceTask;

    public Vector3 TracePosition { get; set; }

    public SceneObject? TraceObject { get; set; }

    public bool IsTracing => m_TracingType != TracingType.None;

    /// <summary>Observers hear a change before it is stored; setting none always hides the chase indicator.</summary>
    public TracingType TracingType
    {
        get => m_TracingType;
        set
        {
            if (value != m_TracingType)
                OnTracingChangedEvent(m_TracingType, value);
            m_TracingType = value;
            if (value == TracingType.None)
                UI_MapChaseIndicator.Hide();
        }
    }

    public bool CanTracePosition(Vector3 position)
    {
        if (IsPlayerDead() || PlayerControl() is not { } control)
            return false;
        return control.CanNavigationByIntersectPosition(position, out _);
    }

    /// <summary>Clears the running trace first, so a refused walk leaves nothing traced.</summary>
    public bool StartTracePosition(Vector3 position, float offset)
    {
        if (IsPlayerDead() || PlayerControl() is not { } control)
            return false;
        ClearTracing();
        if (!control.StartNavigationByIntersectPosition(position, out var destination, offset))
            return false;
        TracePosition = destination;
        TracingType = TracingType.Position;
        return true;
    }

    public bool StartTracingStaticObject(SceneObject? obj, float offset)
    {
        if (!obj.IsAlive() || !StartTracePosition(obj!.Transform.Position, offset))
            return false;
        TracingType = TracingType.StaticObject;
        TraceObject = obj;
        return true;
    }

    public bool StartTracingFieldBoss(SceneObject? obj)
    {
        if (!obj.IsAlive() || !StartTracePosition(obj!.Transform.Position, 0f))
            return false;
        TracingType = TracingType.FieldBoss;
        TraceObject = obj;
        return true;
    }

    public bool StartTracingFieldBoss(LivingObject? target) => StartTracingFieldBoss(target.IsAlive() ? target!.SceneObject : null);

    public void StartTraceMovingObject(SceneObject? target)
    {
        if (IsPlayerDead())
            return;
        if (m_traceTask is not null)
            StopTask(m_traceTask);
        TraceObject = target;
        m_traceTask = StartTask(CoTraceTarget());
        TracingType = TracingType.MovingObject;
    }

    private IEnumerator CoTraceTarget()
    {
        var control = PlayerControl();
        yield return new WaitSeconds(TRACE_REPLAN_INTERVAL);
        while (TraceObject.IsAlive())
        {
            if (control.IsAlive())
                control!.StartNavigationByPosition(TraceObject!.Transform.Position, true, 0f);
            yield return new WaitSeconds(TRACE_REPLAN_INTERVAL);
        }
        yield return null;
        m_traceTask = null;
        TracingType = TracingType.None;
        OnTracingCompleted();
        yield return null;
    }

    public void StopTraceMovingObject(bool clearTracingType)
    {
        if (m_traceTask is not null)
            StopTask(m_traceTask);
        m_traceTask = null;
        if (clearTracingType)
            TracingType = TracingType.None;
    }

    public void StopTrace()
    {
        TracingType = TracingType.None;
        PlayerControl()?.APINav?.StopNavigation();
    }

    /// <summary>False when nothing was traced; otherwise the walk stops and the clear is announced once.</summary>
    public bool ClearTracing()
    {
        if (m_TracingType == TracingType.None)
            return false;
        StopTrace();
        StopTraceMovingObject(true);
        if (PlayerControl() is { } control)
            control.m_autoType = PlayerController.AutoType.None;
        if (UI_MapChaseIndicator.GetUIType() == UI_MapChaseIndicator.TextType.Tracking)
            UI_MapChaseIndicator.Hide();
        var ui = UIManager.instance;
        var map = ui.IsAlive() ? ui!.GetLoadedUI<UI_FieldMap_Popup>() : null;
        if (map.IsAlive())
        {
            map!.ClearTraceInfo();
            map.ClearFlagMarker();
        }
        OnTracingCompledEvent = s_noTraceHandler;
        var clear = OnTracingClearEvent;
        OnTracingClearEvent = s_noTraceHandler;
        clear();
        return true;
    }

    /// <summary>
    /// The trace arrived. The completion handlers go with it even when the trace had already ended by itself (its type
    /// is then none and the clear does nothing), so that they never fire for the next trace.
    /// </summary>
    public void OnTracingCompleted()
    {
        var completed = OnTracingCompledEvent;
        OnTracingCompledEvent = s_noTraceHandler;
        completed();
        ClearTracing();
    }

    /// <summary>Walks to the NPC and, on arrival, talks to it about its talk quest.</summary>
    public void GoAndTalkToNPC(NPCObject? npc)
    {
        if (!npc.IsAlive())
            return;
        UI_MapChaseIndicator.Show(UI_MapChaseIndicator.TextType.Tracking);
        if (!StartTracingStaticObject(npc!.SceneObject, 0f))
            return;
        OnTracingCompledEvent += () =>
        {
            var quests = QuestManager.instance;
            if (quests.IsAlive() && npc.IsAlive())
                quests!.TalkToNpcObject(npc, quests.GetTalkQuestProcessByNPC(npc));
        };
    }
}
