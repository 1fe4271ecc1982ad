using System.Numerics;
using Hearth.Graph;

namespace Hearth.Navigation;

/// <summary>
/// Walks its object over the navigation mesh to a destination: finds the path, speeds up and brakes, turns towards
/// where it goes and steers around other agents. It keeps the object on the mesh and on the ground, also after other
/// code moves it. Switched off it lets go of the mesh; switched on it takes hold again where it stands.
/// </summary>
[Authored]
public sealed partial class NavMeshAgent : Behaviour
{
    private readonly NavMeshPath m_path = new();
    private Vector3 m_position;
    private Vector3 m_lastWritten;
    private Vector3 m_velocity;
    private Vector3 m_desired;
    private Vector3 m_destination;
    private int m_corner;
    private int m_meshVersion = -1;
    private bool m_attached;
    private bool m_hasDestination;
    private bool m_pending;
    // A path a mesh change may have spoiled, kept and followed until it is found again, and the frame it was spoiled.
    private bool m_stale;
    private int m_staleSince;
    private bool m_hasPath;

    /// <summary>Top speed, metres per second.</summary>
    [field: AuthoredField]
    public float Speed { get; set; } = 3.5f;

    /// <summary>Metres per second squared, for speeding up, braking and turning the velocity.</summary>
    [field: AuthoredField]
    public float Acceleration { get; set; } = 8f;

    /// <summary>Degrees per second that the object turns towards where it moves.</summary>
    [field: AuthoredField]
    public float AngularSpeed { get; set; } = 120f;

    /// <summary>The agent stops this far (along the path) from its destination.</summary>
    [field: AuthoredField]
    public float StoppingDistance { get; set; }

    [field: AuthoredField]
    public float Radius { get; set; } = 0.5f;

    [field: AuthoredField]
    public float Height { get; set; } = 2f;

    /// <summary>How far the object's pivot stands above the mesh.</summary>
    [field: AuthoredField]
    public float BaseOffset { get; set; }

    /// <summary>Slow down so as to stop at the destination rather than run past it.</summary>
    [field: AuthoredField]
    public bool AutoBraking { get; set; } = true;

    /// <summary>Steer around other agents and obstacles that do not carve.</summary>
    [field: AuthoredField]
    public bool ObstacleAvoidance { get; set; } = true;

    /// <summary>Whether the agent writes its position to the transform (else only <see cref="NextPosition"/> moves).</summary>
    [field: AuthoredField]
    public bool UpdatePosition { get; set; } = true;

    [field: AuthoredField]
    public bool UpdateRotation { get; set; } = true;

    /// <summary>Holds the agent where it is; its velocity and path stay, so stopping and going on in one frame loses nothing.</summary>
    public bool IsStopped { get; set; }

    public bool IsOnNavMesh => m_attached && NavMesh.Graph is not null;

    /// <summary>The destination asked for, or the path's end once it is found.</summary>
    public Vector3 Destination
    {
        get => m_hasPath && !m_pending && m_path.CornerCount > 0 ? m_path[m_path.CornerCount - 1] : m_destination;
        set => SetDestination(value);
    }

    public bool PathPending => m_pending;

    /// <summary>Whether the agent has a path to follow (the previous one stays while a new one is pending).</summary>
    public bool HasPath => m_hasPath;

    public NavMeshPathStatus PathStatus => m_path.Status;

    /// <summary>The current path; its first corner is where the agent stood when it was found.</summary>
    public NavMeshPath Path => m_path;

    /// <summary>The corner the agent heads for now.</summary>
    public Vector3 SteeringTarget => m_hasPath && m_corner < m_path.CornerCount ? m_path[m_corner] : m_position;

    /// <summary>Along the path, from the agent to the path's end; infinite while a path is being found, 0 without one.</summary>
    public float RemainingDistance
    {
        get
        {
            if (m_pending)
                return float.PositiveInfinity;
            if (!m_hasPath || m_corner >= m_path.CornerCount)
                return 0f;
            var sum = Vector3.Distance(m_position, m_path[m_corner]);
            for (var i = m_corner + 1; i < m_path.CornerCount; i++)
                sum += Vector3.Distance(m_path[i - 1], m_path[i]);
            return sum;
        }
    }

    public Vector3 Velocity
    {
        get => m_velocity;
        set => m_velocity = value;
    }

    /// <summary>The velocity the agent wants this frame, before it speeds up or slows down to it.</summary>
    public Vector3 DesiredVelocity => m_desired;

    /// <summary>The agent's own position on the mesh; with <see cref="UpdatePosition"/> off, the transform does not follow it.</summary>
    public Vector3 NextPosition
    {
        get => m_position;
        set
        {
            if (NavMesh.Graph is { } graph && graph.Nearest(value, float.MaxValue, out _, out var p))
                m_position = p;
        }
    }
}
