using System.Numerics;

namespace Hearth.Rendering;

/// <summary>One property value: floats and colours travel as the x or all of <see cref="Vector"/>.</summary>
public readonly record struct PropertyValue(PropertyKind Kind, Vector4 Vector, Matrix4x4 Matrix, Texture? Texture)
{
    public static PropertyValue Of(float v) => new(PropertyKind.Float, new Vector4(v, 0, 0, 0), default, null);

    public static PropertyValue Of(Vector4 v) => new(PropertyKind.Vector, v, default, null);

    public static PropertyValue Of(Color c) => new(PropertyKind.Color, c.ToVector4(), default, null);

    public static PropertyValue Of(Texture? t) => new(PropertyKind.Texture, default, default, t);

    public static PropertyValue Of(Matrix4x4 m) => new(PropertyKind.Matrix, default, m, null);
}
