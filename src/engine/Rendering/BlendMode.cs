namespace Hearth.Rendering;

/// <summary>How a pass combines its colour with what is already drawn.</summary>
public enum BlendMode
{
    Opaque,
    Alpha,
    Additive,
    Premultiplied,
}
