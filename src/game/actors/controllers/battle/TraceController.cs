/*
 * Steers an actor towards a target that may move, by renewing its navigation goal on each pass.
 * Init must supply the controllers first, or the passes do nothing; StartTrace then runs CO_Trace,
 * which calls Evaluate to choose between walking and standing. The loop has no end of its own, so
 * StopTrace is needed to finish a follow.
 */
using System.Collections;
using System.Numerics;
using Hearth;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>Makes an actor follow a scene object on foot, looking again every 0.3 s.</summary>
public class TraceController : Behaviour
{
    public const float TRACE_INTERVAL = 0.3f;
    public const float TRACE_STOP_DISTANCE = 3f;

    private ControllerCollection? m_Parent;
    private SceneObject? m_Target;
    private FrameTask? m_TraceCoroutine;

    public bool IsTracing => m_TraceCoroutine is not null;

    public void Init(ControllerCollection parent) => m_Parent = parent;

    /// <summary>Starts following the target unless a follow already runs.</summary>
    public void StartTrace(SceneObject target)
    {
        if (m_TraceCoroutine is not null)
            return;
        m_Target = target;
        m_TraceCoroutine = StartTask(CO_Trace());
    }

    public void StopTrace()
    {
        // Without a running follow, the actor's state and navigation are left untouched.
        if (m_TraceCoroutine is null)
            return;
        StopTask(m_TraceCoroutine);
        m_TraceCoroutine = null;
        m_Target = null;
        SetAiState(AIStateTypes.Idle);
        m_Parent?.NavigationController?.StopNavigation();
    }

    private IEnumerator CO_Trace()
    {
        var wait = new WaitSeconds(TRACE_INTERVAL);
        while (true)
        {
            Evaluate();
            yield return wait;
        }
    }

    private void Evaluate()
    {
        // A vanished target only skips the pass; IsTracing stays true until StopTrace.
        if (m_Parent is null || !m_Target.IsAlive() || !m_Parent.Owner.IsAlive())
            return;
        NavigationController? navigation = m_Parent.NavigationController;
        Vector3 target = m_Target.Transform.Position;
        // At 5 units the actor walks, at 3 or less it stands. The stopping distance set below
        // equals this limit, so the walk ends about where a later pass turns the actor Idle.
        if (Vector3.Distance(m_Parent.Owner.Transform.Position, target) > TRACE_STOP_DISTANCE)
        {
            navigation?.SetStoppingDistance(TRACE_STOP_DISTANCE);
            SetAiState(AIStateTypes.Move);
            navigation?.ResumeNavigation();
            navigation?.StartNavigation(target, true);
        }
        else
        {
            SetAiState(AIStateTypes.Idle);
            navigation?.StopNavigation();
        }
    }

    private void SetAiState(AIStateTypes state) => m_Parent?.LivingObjectUtilityController?.SetAiState(state, false, false);
}
