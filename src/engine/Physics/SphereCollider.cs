using System.Numerics;
using Hearth.Graph;

namespace Hearth.Physics;

/// <summary>A sphere; its radius grows with the largest axis of the object's scale.</summary>
public sealed class SphereCollider : Collider
{
    [field: AuthoredField]
    public float Radius { get; set { field = value; m_shapeDirty = true; } } = 0.5f;

    private protected override void BuildShape(in Matrix4x4 world, Quaternion rotation, Vector3 scale, ref WorldShape shape)
    {
        shape.Kind = ShapeKind.Sphere;
        shape.A = shape.B = shape.Center = Vector3.Transform(Center, world);
        shape.Radius = MathF.Abs(Radius) * MaxAbs(scale);
    }
}
