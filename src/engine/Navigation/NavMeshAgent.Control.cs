using System.Numerics;

namespace Hearth.Navigation;

public sealed partial class NavMeshAgent
{
    /// <summary>Metres within which a destination asked again is the one the current path was found for.</summary>
    private const float SameDestination = 0.01f;

    /// <summary>Asks for a path to target; it is found before the agent next moves. Setting the same destination every
    /// frame keeps the agent going, velocity and all, on the path it has: a path is found again only when the
    /// destination moves, the mesh changes or other code moves the agent.</summary>
    public bool SetDestination(Vector3 target)
    {
        if (!IsActiveAndEnabled || !Attach())
            return false;
        if (m_hasPath && !m_pending && m_meshVersion == NavMesh.Version && m_path.Target is { } found
            && Vector3.DistanceSquared(found, target) <= SameDestination * SameDestination)
        {
            m_hasDestination = true;
            return true;
        }
        m_destination = target;
        m_hasDestination = true;
        m_pending = true;
        m_stale = false;
        return true;
    }

    /// <summary>Follows a path found elsewhere (its corners are copied).</summary>
    public bool SetPath(NavMeshPath path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (!IsActiveAndEnabled || !Attach() || path.Status == NavMeshPathStatus.PathInvalid || path.CornerCount == 0)
            return false;
        m_path.CopyFrom(path);
        m_destination = m_path[m_path.CornerCount - 1];
        m_hasDestination = true;
        m_pending = false;
        m_stale = false;
        m_hasPath = true;
        m_corner = Math.Min(1, m_path.CornerCount - 1);
        return true;
    }

    /// <summary>Finds a path from the agent to target into path without following it.</summary>
    public bool CalculatePath(Vector3 target, NavMeshPath path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (!IsActiveAndEnabled || !Attach())
        {
            path.ClearCorners();
            return false;
        }
        return NavMesh.CalculatePath(m_position, target, NavMesh.AllAreas, path) && path.Status != NavMeshPathStatus.PathInvalid;
    }

    public void ResetPath()
    {
        m_path.ClearCorners();
        m_hasPath = false;
        m_pending = false;
        m_stale = false;
        m_hasDestination = false;
        m_corner = 0;
    }

    /// <summary>Puts the agent at the mesh point nearest to position, dropping its path and velocity.</summary>
    public bool Warp(Vector3 position)
    {
        if (NavMesh.Graph is not { } graph || !graph.Nearest(position, float.MaxValue, out _, out var p))
            return false;
        ResetPath();
        m_velocity = Vector3.Zero;
        m_desired = Vector3.Zero;
        m_position = p;
        m_attached = true;
        m_meshVersion = NavMesh.Version;
        WriteTransform();
        return true;
    }

    /// <summary>Moves the agent by offset along the mesh, without a path (steering by hand).</summary>
    public void Move(Vector3 offset)
    {
        if (!Attach() || NavMesh.Graph is not { } graph)
            return;
        var t = NavMesh.Locate(graph, m_position, out var from);
        if (t < 0)
            return;
        m_position = graph.MoveAlong(t, from, from + offset, out _);
        WriteTransform();
    }

    protected override void OnEnable()
    {
        NavMesh.AddAgent(this);
        m_attached = false;
        Attach();
    }

    protected override void OnDisable()
    {
        NavMesh.RemoveAgent(this);
        m_attached = false;
        ResetPath();
        m_velocity = Vector3.Zero;
        m_desired = Vector3.Zero;
    }

    /// <summary>Takes hold of the mesh at the point nearest to where the object stands.</summary>
    private bool Attach()
    {
        if (m_attached)
            return true;
        if (NavMesh.Graph is not { } graph || !graph.Nearest(Transform.Position - Up(BaseOffset), float.MaxValue, out _, out var p))
            return false;
        m_position = p;
        m_attached = true;
        m_meshVersion = NavMesh.Version;
        WriteTransform();
        return true;
    }

    private void WriteTransform()
    {
        if (!UpdatePosition)
            return;
        Transform.Position = m_position + Up(BaseOffset);
        m_lastWritten = Transform.Position;
    }

    private static Vector3 Up(float y) => new(0f, y, 0f);
}
