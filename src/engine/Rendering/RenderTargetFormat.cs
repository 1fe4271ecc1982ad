namespace Hearth.Rendering;

/// <summary>The colour storage of a render target.</summary>
public enum RenderTargetFormat
{
    /// <summary>8 bits a channel, RGBA.</summary>
    Default,

    /// <summary>16-bit floats a channel, RGBA; keeps values above 1.</summary>
    DefaultHDR,

    /// <summary>No colour: only depth, to be sampled (shadow maps).</summary>
    Depth,
}
