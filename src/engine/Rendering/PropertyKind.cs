namespace Hearth.Rendering;

/// <summary>The type of a material or global shader property.</summary>
public enum PropertyKind : byte
{
    Float,
    Vector,
    Color,
    Texture,
    Matrix,
}
