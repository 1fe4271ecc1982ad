using System.Numerics;
using Hearth.Graph;

namespace Hearth.Physics;

/// <summary>
/// Makes its object's colliders (and those of children without a body of their own) one moving body. A kinematic
/// body moves only when code moves it; otherwise it keeps its velocity, falls under gravity when asked, and stops at
/// solid colliders in its way. Frozen axes keep their position. Nothing spins or bounces.
/// </summary>
[Authored]
public sealed class PhysicsBody : Component
{
    private bool m_listed;

    [field: AuthoredField]
    public bool IsKinematic { get; set; }

    [field: AuthoredField]
    public bool UseGravity { get; set; } = true;

    [field: AuthoredField]
    public BodyFreeze Constraints { get; set; }

    /// <summary>Metres per second; frozen axes read 0.</summary>
    public Vector3 Velocity
    {
        get;
        set => field = Frozen(value);
    }

    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    public Quaternion Rotation
    {
        get => Transform.Rotation;
        set => Transform.Rotation = value;
    }

    /// <summary>Places the body at once; a kinematic body carried this way still reports what it touches.</summary>
    public void MovePosition(Vector3 position) => Transform.Position = position;

    public void MoveRotation(Quaternion rotation) => Transform.Rotation = rotation;

    internal Vector3 Frozen(Vector3 v) => new(
        (Constraints & BodyFreeze.FreezePositionX) != 0 ? 0f : v.X,
        (Constraints & BodyFreeze.FreezePositionY) != 0 ? 0f : v.Y,
        (Constraints & BodyFreeze.FreezePositionZ) != 0 ? 0f : v.Z);

    private protected override void OnCreated() => Sync();

    private protected override void OnActiveStateChanged() => Sync();

    private protected override void OnDestroying()
    {
        if (m_listed)
            PhysicsWorld.RemoveBody(this);
        m_listed = false;
    }

    private void Sync()
    {
        var live = SceneObject.ActiveInHierarchy && !IsDestroyed && !IsBeingDestroyed;
        if (live == m_listed)
            return;
        m_listed = live;
        if (live)
            PhysicsWorld.AddBody(this);
        else
            PhysicsWorld.RemoveBody(this);
    }
}
