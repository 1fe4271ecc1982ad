using System.Numerics;

namespace Hearth.UI.Drawing;

/// <summary>What a canvas needs of a camera: the renderer's cameras implement it.</summary>
public interface IUICamera
{
    /// <summary>World to window pixels: x, y in pixels from the bottom-left, z the depth in front of the camera.</summary>
    Vector3 WorldToScreenPoint(Vector3 world);

    /// <summary>A ray through a window pixel (origin bottom-left) in world space.</summary>
    (Vector3 Origin, Vector3 Direction) ScreenPointToRay(Vector2 screen);

    /// <summary>The camera's world position and forward direction, for placing a screen-with-camera canvas.</summary>
    Vector3 Position { get; }

    Quaternion Rotation { get; }

    /// <summary>Vertical field of view in degrees; 0 for an orthographic camera.</summary>
    float FieldOfView { get; }

    /// <summary>Half the view height in world units for an orthographic camera.</summary>
    float OrthographicSize { get; }

    /// <summary>The camera's viewport in pixels of what it draws into.</summary>
    Rect PixelRect { get; }

    /// <summary>
    /// True when the camera draws into a texture rather than the window: its canvases are sized to its picture, drawn
    /// into it, and take no pointer events from the window.
    /// </summary>
    bool DrawsIntoTexture => false;
}
