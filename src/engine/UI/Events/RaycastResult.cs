using System.Numerics;

namespace Hearth.UI;

/// <summary>One element under a screen point, as a raycaster found it.</summary>
public struct RaycastResult
{
    public SceneObject? SceneObject;
    public Graphic? Graphic;
    public CanvasRaycaster? Module;

    /// <summary>Distance from the camera for camera and world canvases; 0 for overlay canvases.</summary>
    public float Distance;

    public int SortingLayer;
    public int SortingOrder;

    /// <summary>The graphic's depth among the graphics of its canvas (larger is drawn later).</summary>
    public int Depth;

    /// <summary>The point that was tested, in window pixels from the bottom-left.</summary>
    public Vector2 ScreenPosition;

    /// <summary>The point in the hit graphic's world space.</summary>
    public Vector3 WorldPosition;

    public readonly bool IsValid => SceneObject.IsAlive();

    public override readonly string ToString() => $"{SceneObject.NameIfAlive()} (layer {SortingLayer}, order {SortingOrder}, depth {Depth})";
}
