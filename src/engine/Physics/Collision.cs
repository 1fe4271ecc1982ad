using System.Numerics;

namespace Hearth.Physics;

/// <summary>A contact as one side sees it: the other collider, where the two touch, the normal pointing from the other
/// towards this side, and the velocity of this side relative to the other.</summary>
public readonly record struct Collision(Collider Collider, Collider Other, Vector3 Point, Vector3 Normal, Vector3 RelativeVelocity)
{
    public PhysicsBody? Body => Other.AttachedBody;

    public SceneObject SceneObject => Other.SceneObject;
}
