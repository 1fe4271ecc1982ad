using System.Numerics;

namespace Hearth.Navigation;

public sealed partial class NavMeshAgent
{
    /// <summary>Seconds ahead that avoidance looks for a meeting.</summary>
    private const float AvoidanceHorizon = 1f;

    /// <summary>Metres from the path's current leg beyond which the agent finds its path again.</summary>
    private const float OffPathReach = 1f;

    /// <summary>
    /// Takes the object back onto the mesh when other code moved it, finds a pending path, and works out the velocity
    /// the agent wants.
    /// </summary>
    internal void Prepare(NavGraph graph)
    {
        if (!m_attached && !Attach())
            return;
        if (UpdatePosition && Vector3.DistanceSquared(Transform.Position, m_lastWritten) > 1e-8f)
        {
            graph.Nearest(Transform.Position - Up(BaseOffset), float.MaxValue, out _, out m_position);
            m_pending |= m_hasDestination;
            WriteTransform();
        }
        if (m_meshVersion != NavMesh.Version || m_path.CornerCapacity < graph.TriangleCount + 2)
        {
            // A carve change away from the agent leaves it where it stood on the mesh, and one away from the way
            // still to walk leaves a complete path as good as it was.
            var stays = NavMesh.KeptClear(m_meshVersion, m_position);
            var kept = stays && m_hasPath && !m_pending && m_path.Status == NavMeshPathStatus.PathComplete
                && NavMesh.KeptClear(m_meshVersion, m_position, m_path, m_corner);
            m_meshVersion = NavMesh.Version;
            m_path.Reserve(graph.TriangleCount + 2);
            if (!stays)
                graph.Nearest(m_position, float.MaxValue, out _, out m_position);
            if (m_hasDestination && !kept)
            {
                if (m_hasPath && !m_pending)
                {
                    if (!m_stale)
                        m_staleSince = Time.FrameCount;
                    m_stale = true;
                }
                else
                    m_pending = true;
            }
        }
        if (m_hasDestination && m_hasPath && !m_pending && OffPath())
            m_pending = true;
        if (m_stale && !m_pending && !m_hasDestination)
            m_stale = false;
        if (m_stale && !m_pending && NavMesh.TakeReSearch(Time.FrameCount - m_staleSince))
            m_pending = true;
        if (m_pending)
            FindPath();
        m_desired = Vector3.Zero;
        if (!m_hasPath || IsStopped)
            return;
        AdvanceCorner();
        var remaining = RemainingDistance;
        if (remaining <= StoppingDistance)
            return;
        var speed = Speed;
        if (AutoBraking)
            speed = MathF.Min(speed, MathF.Sqrt(2f * Acceleration * (remaining - StoppingDistance)));
        var toward = SteeringTarget - m_position;
        toward.Y = 0f;
        var length = toward.Length();
        if (length > 1e-5f)
            m_desired = toward / length * speed;
    }

    private void FindPath()
    {
        m_pending = false;
        m_stale = false;
        if (!NavMesh.CalculatePath(m_position, m_destination, NavMesh.AllAreas, m_path) || m_path.CornerCount == 0)
        {
            m_hasPath = false;
            return;
        }
        m_hasPath = true;
        m_corner = Math.Min(1, m_path.CornerCount - 1);
    }

    /// <summary>
    /// Whether steering round others has pushed the agent so far from the leg of the path it walks that the path no
    /// longer serves: it is found again rather than followed from the side.
    /// </summary>
    private bool OffPath()
    {
        if (m_corner < 1 || m_corner >= m_path.CornerCount)
            return false;
        var a = Flat(m_path[m_corner - 1]);
        var ab = Flat(m_path[m_corner]) - a;
        var ap = Flat(m_position) - a;
        var length = ab.LengthSquared();
        var t = length > 1e-8f ? Math.Clamp(Vector3.Dot(ap, ab) / length, 0f, 1f) : 0f;
        return (ap - ab * t).LengthSquared() > OffPathReach * OffPathReach;
    }

    /// <summary>Moves on to the next corner once the agent is at the one it headed for.</summary>
    private void AdvanceCorner()
    {
        var reach = MathF.Max(0.05f, m_velocity.Length() * Time.DeltaTime);
        while (m_corner < m_path.CornerCount - 1 && Flat(m_path[m_corner] - m_position).Length() <= reach)
            m_corner++;
    }

    /// <summary>
    /// Reciprocal steering: for each agent (or obstacle that does not carve) that the agent would pass too close to
    /// within the horizon, it turns away by the share it owes, half when the other steers too.
    /// </summary>
    internal void Avoid(List<NavMeshAgent> agents, List<NavMeshObstacle> obstacles)
    {
        if (!m_attached || !ObstacleAvoidance || Radius <= 0f || m_desired == Vector3.Zero)
            return;
        var adjusted = m_desired;
        foreach (var other in agents)
        {
            if (other == this || !other.m_attached)
                continue;
            var share = other.ObstacleAvoidance && other.Radius > 0f ? 0.5f : 1f;
            adjusted += Dodge(other.m_position, other.m_velocity, Radius + other.Radius, adjusted, share);
        }
        foreach (var o in obstacles)
        {
            if (!o.Carving && o.IsActiveAndEnabled)
                adjusted += Dodge(o.WorldCenter, Vector3.Zero, Radius + o.SteeringRadius, adjusted, 1f);
        }
        var length = adjusted.Length();
        if (length > Speed && length > 0f)
            adjusted *= Speed / length;
        m_desired = adjusted;
    }

    private Vector3 Dodge(Vector3 otherPosition, Vector3 otherVelocity, float reach, Vector3 wanted, float share)
    {
        var p = Flat(otherPosition - m_position);
        var distance = p.Length();
        if (distance > reach + (Speed + otherVelocity.Length()) * AvoidanceHorizon)
            return Vector3.Zero;
        if (distance < reach)
            return distance > 1e-4f ? -p / distance * ((reach - distance) / AvoidanceHorizon) * share : Vector3.Zero;
        var relative = Flat(wanted - otherVelocity);
        var closing = relative.LengthSquared();
        if (closing < 1e-8f)
            return Vector3.Zero;
        var t = Vector3.Dot(p, relative) / closing;
        if (t <= 0f || t > AvoidanceHorizon)
            return Vector3.Zero;
        var miss = p - relative * t;
        var gap = miss.Length();
        if (gap >= reach)
            return Vector3.Zero;
        var away = gap > 1e-4f ? -miss / gap : Vector3.Normalize(new Vector3(p.Z, 0f, -p.X));
        return away * ((reach - gap) / t) * share;
    }

    /// <summary>Brings the velocity towards the wanted one, moves along the mesh and turns the object.</summary>
    internal void Advance(NavGraph graph, float dt)
    {
        if (!m_attached || dt <= 0f)
            return;
        m_velocity = MoveTowards(m_velocity, m_desired, Acceleration * dt);
        if (IsStopped)
            return;
        var step = m_velocity * dt;
        step.Y = 0f;
        if (m_hasPath && m_corner == m_path.CornerCount - 1)
        {
            var left = Flat(m_path[m_corner] - m_position).Length();
            var length = step.Length();
            if (length > left && length > 0f)
                step *= left / length;
        }
        if (step.LengthSquared() > 0f)
        {
            var t = NavMesh.Locate(graph, m_position, out var from);
            if (t >= 0)
            {
                var moved = graph.MoveAlong(t, from, from + step, out _);
                var actual = Flat(moved - from) / dt;
                if (actual.LengthSquared() + 1e-6f < Flat(m_velocity).LengthSquared())
                    m_velocity = actual with { Y = m_velocity.Y };
                m_position = moved;
            }
        }
        WriteTransform();
        if (UpdateRotation)
            Turn(dt);
    }

    private void Turn(float dt)
    {
        var facing = Flat(m_velocity);
        if (facing.LengthSquared() < 1e-4f)
            return;
        var target = Transform.LookRotation(facing, Vector3.UnitY);
        var current = Transform.Rotation;
        var dot = MathF.Min(1f, MathF.Abs(Quaternion.Dot(current, target)));
        var angle = 2f * MathF.Acos(dot) * 180f / MathF.PI;
        var turn = AngularSpeed * dt;
        Transform.Rotation = angle <= turn || angle < 1e-3f ? target : Quaternion.Slerp(current, target, turn / angle);
    }

    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var d = to - from;
        var length = d.Length();
        return length <= maxStep || length < 1e-6f ? to : from + d / length * maxStep;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
