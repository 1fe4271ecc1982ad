namespace Hearth.Rendering;

/// <summary>One way of drawing with a shader: its GLSL files and fixed state.</summary>
public sealed record ShaderPass(string Name, string VertexFile, string FragmentFile)
{
    public BlendMode Blend { get; init; } = BlendMode.Opaque;

    public bool DepthWrite { get; init; } = true;

    public bool DepthTest { get; init; } = true;

    public CullMode Cull { get; init; } = CullMode.Back;

    /// <summary>Writes only the alpha channel: the colour already drawn is kept.</summary>
    public bool AlphaOnly { get; init; }
}
