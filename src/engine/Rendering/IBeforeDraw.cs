namespace Hearth.Rendering;

/// <summary>
/// A component on a renderer's object, told each time a camera is about to draw that renderer
/// (<see cref="Camera.Current"/> is that camera). It may render other cameras, for mirrors and water.
/// </summary>
public interface IBeforeDraw
{
    void OnWillRenderObject();
}
