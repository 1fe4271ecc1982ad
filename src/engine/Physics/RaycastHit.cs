using System.Numerics;

namespace Hearth.Physics;

/// <summary>One hit of a cast: what was hit, where, the surface normal there and the distance along the cast.
/// A cast that starts inside a collider reports distance 0.</summary>
public struct RaycastHit
{
    public Collider? Collider;
    public Vector3 Point;
    public Vector3 Normal;
    public float Distance;

    public readonly PhysicsBody? Body => Collider.IsAlive() ? Collider.AttachedBody : null;

    public readonly Transform? Transform => Collider.IsAlive() ? Collider.Transform : null;
}
