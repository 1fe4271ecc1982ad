namespace Hearth.Rendering;

/// <summary>What a texture shows past its edges: the edge pixels, or the texture again (tiled ground, walls).</summary>
public enum TextureWrapMode
{
    Clamp,
    Repeat,
}
