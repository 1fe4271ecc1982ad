namespace Hearth.UI.Drawing;

/// <summary>An element that the renderer draws itself at its place in the canvas order (particles, 3D previews).</summary>
public interface ICanvasDrawHook
{
    /// <summary>The element's rectangle in window pixels at the time the list was built.</summary>
    Rect ScreenRect { get; }
}
