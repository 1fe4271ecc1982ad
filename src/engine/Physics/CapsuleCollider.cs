using System.Numerics;
using Hearth.Graph;

namespace Hearth.Physics;

/// <summary>
/// A capsule along one local axis (<see cref="Direction"/>: 0 x, 1 y, 2 z). <see cref="Height"/> is its whole length,
/// end caps included; a height below twice the radius is a sphere.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    [field: AuthoredField]
    public float Radius { get; set { field = value; m_shapeDirty = true; } } = 0.5f;

    [field: AuthoredField]
    public float Height { get; set { field = value; m_shapeDirty = true; } } = 2f;

    [field: AuthoredField]
    public int Direction { get; set { field = Math.Clamp(value, 0, 2); m_shapeDirty = true; } } = 1;

    private protected override void BuildShape(in Matrix4x4 world, Quaternion rotation, Vector3 scale, ref WorldShape shape)
    {
        var axisScale = MathF.Abs(Geometry.Component(scale, Direction));
        var radiusScale = Direction switch
        {
            0 => MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)),
            1 => MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z)),
            _ => MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y)),
        };
        var radius = MathF.Abs(Radius) * radiusScale;
        var half = MathF.Max(0f, MathF.Abs(Height) * axisScale * 0.5f - radius);
        var axis = Direction switch { 0 => Vector3.UnitX, 1 => Vector3.UnitY, _ => Vector3.UnitZ };
        var center = Vector3.Transform(Center, world);
        var worldAxis = Vector3.Transform(axis, rotation);
        shape.Kind = ShapeKind.Capsule;
        shape.Center = center;
        shape.A = center - worldAxis * half;
        shape.B = center + worldAxis * half;
        shape.Radius = radius;
    }
}
