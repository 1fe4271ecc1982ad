using System.Numerics;
using Hearth.Graph;
using Hearth.Rendering;

namespace Hearth.Physics;

/// <summary>
/// A shape that casts and overlaps can find, on its object's layer. A trigger reports what enters it instead of being
/// solid. A collider belongs to the nearest body on its object or above it, which makes a body's colliders one
/// compound.
/// </summary>
[Authored]
public abstract class Collider : Behaviour
{
    private static int s_nextId;

    internal readonly int m_id = Interlocked.Increment(ref s_nextId);
    internal WorldShape m_shape;
    internal Matrix4x4 m_placedAt;
    internal int m_placedLayer = -1;
    internal bool m_shapeDirty = true;
    internal bool m_registered;
    internal int m_stamp;
    internal int m_cellMinX;
    internal int m_cellMinZ;
    internal int m_cellMaxX;
    internal int m_cellMaxZ;
    internal bool m_inLarge;
    internal bool m_inGrid;
    internal int m_firstNode = -1;
    internal PhysicsBody? m_body;
    internal readonly HandlerCache<ITriggerHandler> m_triggerHandlers = new();
    internal readonly HandlerCache<ICollisionHandler> m_collisionHandlers = new();

    [field: AuthoredField]
    public bool IsTrigger { get; set { field = value; m_shapeDirty = true; } }

    /// <summary>The shape's centre in the object's own frame.</summary>
    [field: AuthoredField]
    public Vector3 Center { get; set { field = value; m_shapeDirty = true; } }

    /// <summary>The body this collider moves with: the nearest one on its object or an ancestor.</summary>
    public PhysicsBody? AttachedBody => m_registered ? m_body : SceneObject.GetComponentInParent<PhysicsBody>();

    /// <summary>The world box around the shape, as of the last synchronisation with the transforms.</summary>
    public Bounds Bounds
    {
        get
        {
            if (!m_registered)
                Place();
            return Bounds.MinMax(m_shape.Min, m_shape.Max);
        }
    }

    /// <summary>The point of the shape nearest to a world point (the point itself when inside).</summary>
    public Vector3 ClosestPoint(Vector3 position)
    {
        if (!m_registered)
            Place();
        var gap = m_shape.Distance(position, position, 0f, out _, out var onShape, nearOnly: false);
        return gap <= 0f ? position : onShape;
    }

    /// <summary>Builds the world shape from the object's placement.</summary>
    private protected abstract void BuildShape(in Matrix4x4 world, Quaternion rotation, Vector3 scale, ref WorldShape shape);

    internal void Place()
    {
        var t = Transform;
        m_placedAt = t.LocalToWorldMatrix;
        m_placedLayer = SceneObject.Layer;
        BuildShape(m_placedAt, t.Rotation, t.LossyScale, ref m_shape);
        m_shape.ComputeBounds();
        m_shapeDirty = false;
    }

    /// <summary>Whether the placement, layer or shape settings changed since the last <see cref="Place"/>.</summary>
    internal bool NeedsPlacing() =>
        m_shapeDirty || ShapeChanged || m_placedLayer != SceneObject.Layer || !m_placedAt.Equals(Transform.LocalToWorldMatrix);

    /// <summary>Whether shape data outside the collider's own settings changed (a mesh's vertices).</summary>
    private protected virtual bool ShapeChanged => false;

    protected override void OnEnable() => PhysicsWorld.Add(this);

    protected override void OnDisable() => PhysicsWorld.Remove(this);

    internal static float MaxAbs(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));
}
