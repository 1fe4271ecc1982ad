using Hearth.UI.Drawing;

namespace Hearth.UI;

/// <summary>
/// A place in the canvas order where the renderer draws something of its own (particles, a 3D preview): the draw
/// list carries a batch without triangles that points here, between the UI drawn before and after it.
/// </summary>
public sealed class CanvasDrawHook : Graphic, ICanvasDrawHook
{
    public CanvasDrawHook() => RaycastTarget = false;

    /// <summary>What the renderer should draw here; it knows the kinds it understands.</summary>
    public object? Content { get; set; }

    public Rect ScreenRect { get; internal set; }

    protected override void OnPopulateMesh(UIMesh mesh) => mesh.Clear();
}
