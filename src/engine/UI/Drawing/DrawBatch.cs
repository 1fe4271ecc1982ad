namespace Hearth.UI.Drawing;

/// <summary>
/// A run of triangles that share texture, material, clip and stencil state. Indices are into
/// <see cref="DrawList.Vertices"/> (absolute), taken from <see cref="DrawList.Indices"/> [IndexStart, IndexStart + IndexCount).
/// </summary>
public struct DrawBatch
{
    public int IndexStart;
    public int IndexCount;

    /// <summary>The texture, or none for plain white.</summary>
    public Texture? Texture;

    /// <summary>A material hook for the renderer (a shader by name with properties), or none for the default UI look.</summary>
    public object? Material;

    public DrawSpace Space;

    /// <summary>For <see cref="DrawSpace.World"/>: the camera that draws the batch. For screen batches of a camera canvas: that camera.</summary>
    public IUICamera? Camera;

    /// <summary>Whether <see cref="Clip"/> applies.</summary>
    public bool Clipped;

    /// <summary>Scissor rectangle in window pixels (origin bottom-left).</summary>
    public Rect Clip;

    public StencilMode Stencil;

    /// <summary>Writes only the stencil, not the colour: the shape of a mask whose graphic is hidden.</summary>
    public bool StencilOnly;

    /// <summary>Nesting depth of sprite masks; 0 with <see cref="StencilMode.None"/>.</summary>
    public byte StencilRef;

    /// <summary>
    /// When set, the batch has no triangles: the renderer draws this element (particles, a 3D preview) at this point
    /// of the list instead.
    /// </summary>
    public ICanvasDrawHook? Hook;
}
