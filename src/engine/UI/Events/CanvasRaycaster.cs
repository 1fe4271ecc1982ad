using Hearth.Graph;
using Hearth.UI.Drawing;
using System.Numerics;

namespace Hearth.UI;

/// <summary>
/// Finds the graphics of its canvas under a window point, as they were last drawn. One per canvas (a layer node
/// with a nested canvas may carry its own, to be switched on and off alone).
/// </summary>
[Authored]
public sealed class CanvasRaycaster : Behaviour
{
    internal static readonly List<CanvasRaycaster> s_enabled = [];

    /// <summary>Graphics seen from behind (turned over) take no hits.</summary>
    [field: AuthoredField]
    public bool IgnoreReversedGraphics { get; set; } = true;

    public Canvas? Canvas => GetComponent<Canvas>();

    public IUICamera? EventCamera => Canvas.EventCameraOf(Canvas);

    /// <summary>Appends the hits at the pointer's position, front first among this canvas's graphics.</summary>
    public void Raycast(PointerEventData eventData, List<RaycastResult> results)
    {
        var canvas = Canvas;
        if (canvas == null || !canvas.IsActiveAndEnabled) return;
        // What is drawn into a texture is not where the pointer is.
        if (EventCamera is { DrawsIntoTexture: true }) return;
        var p = eventData.Position;
        var drawn = CanvasSystem.Drawn;
        for (int i = drawn.Count - 1; i >= 0; i--)
        {
            var d = drawn[i];
            if (d.Canvas != canvas) continue;
            var g = d.Graphic;
            if (!g.IsAlive() || !g.IsActiveAndEnabled || !g.RaycastTarget || !d.BlocksRaycasts) continue;
            if (d.Clipped && !d.Clip.Contains(p)) continue;
            if (!UIGeometry.QuadContains(p, d.C0, d.C1, d.C2, d.C3)) continue;
            if (IgnoreReversedGraphics && Cross(d.C3 - d.C0, d.C1 - d.C0) < 0) continue;
            if (!UIGeometry.ScreenPointToLocalPointInRectangle(g.RectTransform, p, d.Camera, out var local)) continue;
            if (!g.IsRaycastLocationValid(local)) continue;
            results.Add(new RaycastResult
            {
                SceneObject = g.SceneObject,
                Graphic = g,
                Module = this,
                Distance = d.Distance,
                SortingLayer = d.SortingCanvas.SortingLayerValue,
                SortingOrder = d.SortingCanvas.EffectiveSortingOrder,
                Depth = d.Depth,
                ScreenPosition = p,
                WorldPosition = g.RectTransform.TransformPoint(new Vector3(local, 0)),
            });
        }
    }

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;

    protected override void OnEnable()
    {
        CanvasSystem.Install();
        s_enabled.Add(this);
    }

    protected override void OnDisable() => s_enabled.Remove(this);
}
