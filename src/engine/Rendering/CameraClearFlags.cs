namespace Hearth.Rendering;

/// <summary>What a camera does to its target before drawing.</summary>
public enum CameraClearFlags
{
    /// <summary>Clears depth and draws the sky behind everything.</summary>
    Skybox,

    /// <summary>Clears to the background colour.</summary>
    SolidColor,

    /// <summary>Keeps the colour, clears depth: draws over the cameras before it.</summary>
    Depth,

    /// <summary>Clears nothing.</summary>
    Nothing,
}
