using System.Numerics;
using Hearth.Animation;
using Hearth.Graph;

namespace Hearth.Navigation;

/// <summary>
/// Walks the agent on its object from one point to the next, round and round, resting a while at each; while it
/// walks, the animator on its object has the bool <see cref="MovingParameter"/> set. Scenery folk use it: people
/// strolling in a field, a guard pacing a wall.
/// </summary>
[Authored]
public sealed class NavMeshPatrol : Behaviour
{
    /// <summary>Slower than this, in metres per second, the walker counts as standing.</summary>
    private const float STANDING_SPEED = 0.1f;

    /// <summary>Arrived once the path left is no longer than the agent's stopping distance plus this, in metres.</summary>
    private const float ARRIVAL_SLACK = 0.1f;

    private NavMeshAgent? m_agent;
    private Animator? m_animator;
    private int m_next = -1;
    private float m_restLeft;
    private bool m_walking;

    /// <summary>The points walked to in turn, in world space.</summary>
    public Vector3[] Points = [];

    /// <summary>Seconds spent standing at each point before going on.</summary>
    public float RestSeconds = 2f;

    /// <summary>The animator's bool that is set while walking; empty for none.</summary>
    public string MovingParameter = "";

    /// <summary>The point walked to now, or being rested at; -1 before the first walk.</summary>
    public int CurrentPoint => m_next;

    protected override void Start()
    {
        m_agent = GetComponent<NavMeshAgent>();
        m_animator = GetComponent<Animator>();
    }

    protected override void Update()
    {
        if (!m_agent.IsAlive() || !m_agent!.IsActiveAndEnabled || !m_agent.IsOnNavMesh || Points.Length == 0)
            return;
        if (!m_walking)
            Rest();
        else if (Arrived())
        {
            m_walking = false;
            m_restLeft = RestSeconds;
        }
        SetMoving(m_agent.Velocity.Length() > STANDING_SPEED);
    }

    private void Rest()
    {
        m_restLeft -= Time.DeltaTime;
        if (m_restLeft > 0f)
            return;
        m_next = (m_next + 1) % Points.Length;
        m_walking = m_agent!.SetDestination(Points[m_next]);
        // A point no path reaches is skipped after a rest, not retried every frame.
        if (!m_walking)
            m_restLeft = RestSeconds;
    }

    private bool Arrived() =>
        !m_agent!.PathPending && (!m_agent.HasPath || m_agent.RemainingDistance <= m_agent.StoppingDistance + ARRIVAL_SLACK);

    private void SetMoving(bool moving)
    {
        if (MovingParameter.Length > 0 && m_animator.IsAlive() && m_animator!.HasController)
            m_animator.SetBool(MovingParameter, moving);
    }
}
