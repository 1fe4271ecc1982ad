using Hearth.UI.Drawing;

namespace Hearth.Rendering;

/// <summary>A canvas element drawn by the renderer itself at its place in the canvas order (particles, 3D previews).</summary>
public interface ICanvasRenderHook : ICanvasDrawHook
{
    void Render(IRenderDevice device);
}
