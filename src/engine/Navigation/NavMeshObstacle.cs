using System.Numerics;
using Hearth.Graph;

namespace Hearth.Navigation;

/// <summary>
/// Something agents must go around: an NPC, a gate. A carving obstacle cuts its footprint (grown by the agent radius)
/// out of the mesh from the next frame's step on, so paths route around it or fail while it stands, and the mesh heals
/// when it goes; it carves again once it has moved more than <see cref="CarvingMoveThreshold"/>. With
/// <see cref="CarveOnlyStationary"/> a moving obstacle (another player walking) lifts its cut and carves only after
/// standing still for <see cref="CarvingTimeToStationary"/>, so the mesh is not rebuilt every frame. One that does not
/// carve is only steered around.
/// </summary>
[Authored]
public sealed class NavMeshObstacle : Behaviour
{
    internal Vector3 m_carvedAt;
    internal Vector3 m_carvedSize;
    internal float m_carvedYaw;

    [field: AuthoredField]
    public NavMeshObstacleShape Shape { get; set { field = value; NavMesh.ObstacleChanged(this); } }

    [field: AuthoredField]
    public Vector3 Center { get; set { field = value; NavMesh.ObstacleChanged(this); } }

    /// <summary>The box's size in the object's frame.</summary>
    [field: AuthoredField]
    public Vector3 Size { get; set { field = value; NavMesh.ObstacleChanged(this); } } = Vector3.One;

    /// <summary>The capsule's radius.</summary>
    [field: AuthoredField]
    public float Radius { get; set { field = value; NavMesh.ObstacleChanged(this); } } = 0.5f;

    [field: AuthoredField]
    public float Height { get; set { field = value; NavMesh.ObstacleChanged(this); } } = 2f;

    [field: AuthoredField]
    public bool Carving { get; set { field = value; NavMesh.ObstacleChanged(this); } }

    /// <summary>Metres an obstacle must move before it carves again.</summary>
    [field: AuthoredField]
    public float CarvingMoveThreshold { get; set; } = 0.1f;

    [field: AuthoredField]
    public bool CarveOnlyStationary { get; set { field = value; NavMesh.ObstacleChanged(this); } } = true;

    /// <summary>Seconds an obstacle must stand still before it carves.</summary>
    [field: AuthoredField]
    public float CarvingTimeToStationary { get; set; } = 0.5f;

    /// <summary>Whether its cut is in the mesh now.</summary>
    public bool IsCarved { get; internal set; }

    /// <summary>Whether its cut is set for the mesh being cut, which takes over at the next frame's step.</summary>
    internal bool m_cutSet;

    internal Vector3 m_seenAt;
    internal double m_stillSince;

    /// <summary>Whether it should be cut out of the mesh now: carving, and (if asked) standing still long enough.</summary>
    internal bool WantsCarve(double now)
    {
        if (!Carving)
            return false;
        var at = WorldCenter;
        if (Vector3.Distance(at, m_seenAt) > 1e-3f)
        {
            m_seenAt = at;
            m_stillSince = now;
        }
        return !CarveOnlyStationary || now - m_stillSince >= CarvingTimeToStationary;
    }

    /// <summary>The world centre of the footprint.</summary>
    public Vector3 WorldCenter => Transform.TransformPoint(Center);

    /// <summary>How wide the obstacle stands for steering: the radius of a circle around its footprint.</summary>
    internal float SteeringRadius
    {
        get
        {
            var s = Transform.LossyScale;
            return Shape == NavMeshObstacleShape.Capsule
                ? Radius * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Z))
                : new Vector2(Size.X * s.X, Size.Z * s.Z).Length() / 2f;
        }
    }

    internal Vector2[] Footprint()
    {
        var s = Transform.LossyScale;
        return Shape == NavMeshObstacleShape.Capsule
            ? Footprints.Circle(WorldCenter, SteeringRadius)
            : Footprints.Box(WorldCenter, Size * s, Transform.EulerAngles.Y);
    }

    /// <summary>Whether it moved, turned or resized enough since it last carved.</summary>
    internal bool MovedSinceCarve() =>
        Vector3.Distance(WorldCenter, m_carvedAt) > CarvingMoveThreshold
        || Vector3.Distance(Size * Transform.LossyScale, m_carvedSize) > CarvingMoveThreshold
        || MathF.Abs(Transform.EulerAngles.Y - m_carvedYaw) > 1f;

    internal void MarkCarved()
    {
        m_carvedAt = WorldCenter;
        m_carvedSize = Size * Transform.LossyScale;
        m_carvedYaw = Transform.EulerAngles.Y;
    }

    protected override void OnEnable()
    {
        m_seenAt = WorldCenter;
        m_stillSince = double.NegativeInfinity;
        IsCarved = false;
        m_cutSet = false;
        NavMesh.AddObstacle(this);
    }

    protected override void OnDisable() => NavMesh.RemoveObstacle(this);
}
