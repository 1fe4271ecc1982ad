using System.Numerics;
using Hearth.UI.Drawing;

namespace Hearth.UI;

/// <summary>A graphic as the last drawing placed it: what hit tests use, so they agree with what is on screen.</summary>
internal struct DrawnGraphic
{
    public Graphic Graphic;

    /// <summary>The nearest canvas above the graphic: its raycaster owns the hit.</summary>
    public Canvas Canvas;

    public Canvas SortingCanvas;

    /// <summary>Corners in window pixels: bottom-left, top-left, top-right, bottom-right.</summary>
    public Vector2 C0, C1, C2, C3;

    /// <summary>Distance from the camera, for camera and world canvases.</summary>
    public float Distance;

    public bool Clipped;
    public Rect Clip;
    public bool BlocksRaycasts;
    public IUICamera? Camera;
    public int Depth;
}
