namespace Hearth.UI.Drawing;

/// <summary>The state under which a graphic's triangles are appended to the draw list.</summary>
public struct DrawState
{
    public Texture? Texture;
    public object? Material;
    public DrawSpace Space;
    public IUICamera? Camera;
    public bool Clipped;
    public Rect Clip;
    public StencilMode Stencil;

    /// <summary>Writes only the stencil, not the colour: the shape of a mask whose graphic is hidden.</summary>
    public bool StencilOnly;
    public byte StencilRef;
}
