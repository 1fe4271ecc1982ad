namespace Hearth.UI.Drawing;

/// <summary>How a batch uses the stencil buffer of the sprite masks.</summary>
public enum StencilMode : byte
{
    /// <summary>No stencil test: nothing masks the batch.</summary>
    None,

    /// <summary>Draws where the stencil equals Ref - 1 and raises it to Ref there (a mask's own shape).</summary>
    Push,

    /// <summary>Draws only where the stencil equals Ref (content inside Ref nested masks).</summary>
    Test,

    /// <summary>Draws nothing visible; lowers the stencil from Ref back to Ref - 1 where the mask drew.</summary>
    Pop,
}
