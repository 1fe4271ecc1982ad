using System.Numerics;
using Hearth;
using Hearth.Navigation;
using Hearth.Physics;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>
/// The actor's wrapper of its navigation agent: keeps the target of a pursuit, decides when a route over the waypoint
/// graph must be searched again, steers to the next waypoint or the target, and frees an agent stuck on one spot.
/// </summary>
public class NavigationController
{
    public const float NAVIGATION_ANGULAR_SPEED = 7200f;
    public const float NAVIGATION_ACCELARATION = 80f;
    public const float MIN_DIST_BETWEEN_WAYPOINT = 3f;
    public const float DIST_RE_FIND_PATH = 20f;
    public const float TIME_RE_FIND_PATH = 1f;
    public const float NEW_TARGET_DIST = 1f;

    private readonly ControllerCollection m_Parent;
    private bool m_isNavigationRunning;
    private readonly NavMeshAgent? m_navMeshAgent;
    private Vector3 m_targetPos;
    private Vector3 m_preSearchPos;
    private float m_preSearchTime;
    private Vector3 m_LastObjectPos;
    private float m_LastObjectPosTime;
    private readonly List<WayPointNode> m_wayPointList = [];
    private readonly NavMeshPath m_calculatedPath = new();

    public NavigationController(ControllerCollection parent)
    {
        m_Parent = parent;
        LivingObject owner = parent.Owner;
        if (owner.IsAlive())
        {
            NavMeshAgent? agent = owner.GetComponent<NavMeshAgent>();
            m_navMeshAgent = agent.IsAlive() ? agent : owner.SceneObject.AddComponent<NavMeshAgent>();
        }
    }

    public NavMeshAgent? Agent => m_navMeshAgent;

    public bool HasAgent => m_navMeshAgent.IsAlive();

    private bool AgentEnabled => m_navMeshAgent.IsAlive() && m_navMeshAgent.Enabled;

    private Transform? OwnerTransform => m_Parent.Owner.IsAlive() ? m_Parent.Owner.Transform : null;

    public List<WayPointNode> WayPointList => m_wayPointList;

    public void Init()
    {
        SetPassCollider(false);
        if (m_navMeshAgent.IsAlive())
        {
            m_navMeshAgent.AngularSpeed = NAVIGATION_ANGULAR_SPEED;
            m_navMeshAgent.Acceleration = NAVIGATION_ACCELARATION;
        }
        PhysicsBody? body = m_Parent.Owner.IsAlive() ? m_Parent.Owner.GetComponent<PhysicsBody>() : null;
        if (body.IsAlive())
        {
            body.UseGravity = false;
            body.IsKinematic = true;
        }
    }

    /// <summary>
    /// Steers towards the target, repeatedly while the actor pursues it. A target that crept by a metre or less is
    /// steered to but not stored, so the route is searched again only for a real change of target, or after the owner
    /// was carried far away.
    /// </summary>
    public void StartNavigation(Vector3 target, bool useWayPoint)
    {
        if (!AgentEnabled || OwnerTransform is not { } owner)
            return;
        NavMeshAgent agent = m_navMeshAgent!;
        float now = Time.GameTime;
        bool search;
        if (Vector3.Distance(m_targetPos, target) > NEW_TARGET_DIST)
        {
            m_targetPos = target;
            search = true;
        }
        else
        {
            search = now - m_preSearchTime > TIME_RE_FIND_PATH && Vector3.Distance(m_preSearchPos, owner.Position) > DIST_RE_FIND_PATH;
        }
        m_preSearchPos = owner.Position;
        m_preSearchTime = now;

        Vector3 destination = target;
        if (useWayPoint && WayPointManager.instance.UseWayPointScene)
        {
            if (owner.Position != m_LastObjectPos)
            {
                m_LastObjectPos = owner.Position;
                m_LastObjectPosTime = now;
            }
            else if (!search && now - m_LastObjectPosTime > TIME_RE_FIND_PATH)
            {
                FreeStuckAgent(owner, now);
                return;
            }
            // The route is copied: waypoints are consumed from it, and the graph's answer is not ours to change.
            if (search)
            {
                List<WayPointNode> route = WayPointManager.instance.FindPath(agent.Transform.Position, m_targetPos);
                m_wayPointList.Clear();
                m_wayPointList.AddRange(route);
            }
            if (m_wayPointList.Count > 0)
            {
                if (Vector3.Distance(agent.Transform.Position, m_wayPointList[0].Position) <= CalcStopDistance(MIN_DIST_BETWEEN_WAYPOINT))
                    m_wayPointList.RemoveAt(0);
                if (m_wayPointList.Count > 0)
                    destination = m_wayPointList[0].Position;
            }
        }

        if (!agent.IsOnNavMesh)
            return;
        agent.SetDestination(destination);
        if (agent.Path.CornerCount < 2 || agent.PathPending)
        {
            m_calculatedPath.ClearCorners();
            if (agent.CalculatePath(destination, m_calculatedPath) && m_calculatedPath.CornerCount >= 1)
            {
                agent.ResetPath();
                agent.SetPath(m_calculatedPath);
            }
        }
        m_isNavigationRunning = true;
    }

    public void StopNavigation()
    {
        if (!AgentEnabled || !m_navMeshAgent!.IsOnNavMesh)
            return;
        m_navMeshAgent.IsStopped = true;
        m_isNavigationRunning = false;
    }

    public void ResumeNavigation()
    {
        if (!AgentEnabled || !m_navMeshAgent!.IsOnNavMesh)
            return;
        m_navMeshAgent.IsStopped = false;
        m_isNavigationRunning = true;
    }

    public bool IsNavigationRunning() => m_isNavigationRunning;

    /// <summary>False when no path reaches the target; otherwise the target moves to the nearest reachable point.</summary>
    public bool CanNavigation(ref Vector3 target)
    {
        if (!m_navMeshAgent.IsAlive())
            return false;
        var path = new NavMeshPath();
        m_navMeshAgent.CalculatePath(target, path);
        if (path.Status == NavMeshPathStatus.PathInvalid || path.CornerCount == 0)
            return false;
        target = path.Corners[^1];
        return true;
    }

    /// <summary>Other players hand the switching to their obstacle and turn the agent back on a frame later.</summary>
    public void SetEnable(bool enable)
    {
        if (m_navMeshAgent.IsAlive())
            m_navMeshAgent.Enabled = false;
        if (m_Parent.NController is NetPlayerController netPlayer)
        {
            netPlayer.SetNavMeshObstacle(!enable);
            if (m_navMeshAgent.IsAlive())
                m_Parent.HelpController?.AgentChange(enable);
            return;
        }
        if (m_navMeshAgent.IsAlive())
            m_navMeshAgent.Enabled = enable;
    }

    public void AgentEableForMovingController(bool enable)
    {
        if (m_navMeshAgent.IsAlive())
            m_navMeshAgent.Enabled = enable;
    }

    /// <summary>During pass-through slides the agent has no size, so it pushes no other agent.</summary>
    public void SetPassCollider(bool pass)
    {
        if (!m_navMeshAgent.IsAlive())
            return;
        NController? ai = m_Parent.NController;
        m_navMeshAgent.Height = pass ? 0f : 0.7f * (ai?.m_origianlColliderHeight ?? 0f);
        m_navMeshAgent.Radius = pass ? 0f : 0.7f * (ai?.m_originalColliderRadius ?? 0f);
    }

    public void SetSpeed(float speed)
    {
        if (m_navMeshAgent.IsAlive())
            m_navMeshAgent.Speed = speed;
    }

    public float GetSpeed() => m_navMeshAgent.IsAlive() ? m_navMeshAgent.Speed : 0f;

    public void SetAcceleration(float acceleration)
    {
        if (m_navMeshAgent.IsAlive())
            m_navMeshAgent.Acceleration = acceleration;
    }

    public float GetAcceleration() => m_navMeshAgent.IsAlive() ? m_navMeshAgent.Acceleration : 0f;

    public void SetStoppingDistance(float distance)
    {
        if (m_navMeshAgent.IsAlive())
            m_navMeshAgent.StoppingDistance = distance;
    }

    public float CalcStopDistance(float distance) => (m_navMeshAgent.IsAlive() ? m_navMeshAgent.StoppingDistance : 0f) + distance;

    public float Radius
    {
        get => m_navMeshAgent.IsAlive() ? m_navMeshAgent.Radius : 0f;
        set
        {
            if (m_navMeshAgent.IsAlive())
                m_navMeshAgent.Radius = value;
        }
    }

    /// <summary>The pursued target, not the next waypoint.</summary>
    public Vector3 GetDestination() => m_targetPos;

    public float GetRemainingDistance() => OwnerTransform is { } owner ? Vector3.Distance(owner.Position, m_targetPos) : 0f;

    public float GetRemainingSqrDistance() => OwnerTransform is { } owner ? Vector3.DistanceSquared(owner.Position, m_targetPos) : 0f;

    public float GetNavigationRemainingDistance() => m_navMeshAgent.IsAlive() ? m_navMeshAgent.RemainingDistance : 0f;

    public Vector3[] GetPaths() => m_navMeshAgent.IsAlive() ? m_navMeshAgent.Path.ToArray() : [];

    public bool IsNavigationMoveState() => m_Parent.NController?.m_aiState is AIStateTypes.Chase or AIStateTypes.GoToSpawnPos;

    public void ClearNavigationSearchInfo()
    {
        m_targetPos = Vector3.Zero;
        m_preSearchPos = Vector3.Zero;
        m_preSearchTime = 0f;
    }

    // An agent that has not moved for a while on a waypoint route is switched off and on in place.
    private void FreeStuckAgent(Transform owner, float now)
    {
        SetEnable(false);
        owner.Position = owner.Position;
        SetEnable(true);
        m_LastObjectPosTime = now;
    }
}
