namespace Hearth.UI.Drawing;

/// <summary>Which coordinates a batch's vertices are in.</summary>
public enum DrawSpace : byte
{
    /// <summary>Window pixels, origin at the bottom-left; drawn over the scene in list order.</summary>
    Screen,

    /// <summary>World units; drawn with <see cref="DrawBatch.Camera"/> into the scene like transparent geometry.</summary>
    World,
}
