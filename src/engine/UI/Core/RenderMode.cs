namespace Hearth.UI;

/// <summary>Where a root canvas is drawn.</summary>
public enum RenderMode
{
    /// <summary>Over everything, in window pixels.</summary>
    ScreenSpaceOverlay,

    /// <summary>On a plane in front of a camera, filling its view; drawn in the camera's picture.</summary>
    ScreenSpaceCamera,

    /// <summary>A rectangle in the world like any object.</summary>
    WorldSpace,
}
