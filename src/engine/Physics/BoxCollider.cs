using System.Numerics;
using Hearth.Graph;

namespace Hearth.Physics;

/// <summary>A box of <see cref="Size"/> in the object's frame, scaled and turned with it.</summary>
public sealed class BoxCollider : Collider
{
    [field: AuthoredField]
    public Vector3 Size { get; set { field = value; m_shapeDirty = true; } } = Vector3.One;

    private protected override void BuildShape(in Matrix4x4 world, Quaternion rotation, Vector3 scale, ref WorldShape shape)
    {
        shape.Kind = ShapeKind.Box;
        shape.Center = Vector3.Transform(Center, world);
        shape.Rotation = rotation;
        shape.Half = Vector3.Abs(Size * scale) * 0.5f;
    }
}
