using Hearth.UI.Drawing;

namespace Hearth.UI;

/// <summary>
/// A place in the canvas order where the renderer draws something of its own (particles, a 3D preview): the draw
/// list carries a batch without triangles that points here (or at <see cref="Content"/> when that is a draw hook
/// itself), between the UI drawn before and after it. The renderer may also derive its own elements from this one.
/// </summary>
public class CanvasDrawHook : Graphic, ICanvasDrawHook
{
    public CanvasDrawHook() => RaycastTarget = false;

    /// <summary>What the renderer should draw here; a draw hook of its own is put in the list in this element's place.</summary>
    public object? Content { get; set; }

    public Rect ScreenRect { get; internal set; }

    protected override void OnPopulateMesh(UIMesh mesh) => mesh.Clear();
}
