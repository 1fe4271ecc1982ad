using Hearth.Graph;
using System.Numerics;
using Hearth.UI.Drawing;

namespace Hearth.UI;

/// <summary>
/// The root of a drawn UI tree, or a nested canvas inside one. A root canvas is placed by its render mode (and
/// scaled by a <see cref="CanvasScaling"/>); a nested canvas with <see cref="OverrideSorting"/> draws in its own place of
/// the sorting layers and orders, others draw inline with their parent canvas.
/// </summary>
[Authored]
public sealed class Canvas : Behaviour
{
    internal static readonly List<Canvas> s_enabled = [];
    private static int s_sequence;

    [field: AuthoredField]
    public RenderMode RenderMode { get; set; } = RenderMode.ScreenSpaceOverlay;

    /// <summary>The camera of a camera or world canvas (for world canvases, the one that takes pointer events).</summary>
    public IUICamera? WorldCamera { get; set; }

    /// <summary>For camera canvases: how far in front of the camera the canvas plane lies.</summary>
    [field: AuthoredField]
    public float PlaneDistance { get; set; } = 100;

    [field: AuthoredField]
    public bool OverrideSorting { get; set; }

    [field: AuthoredField]
    public string SortingLayerName { get; set; } = SortingLayers.DEFAULT;

    [field: AuthoredField]
    public int SortingOrder { get; set; }

    /// <summary>Window pixels per canvas unit, set by the scaler of a root canvas.</summary>
    [field: AuthoredField]
    public float ScaleFactor { get; set; } = 1;

    /// <summary>Sprites whose pixels-per-unit equals this draw one texel per canvas unit.</summary>
    [field: AuthoredField]
    public float ReferencePixelsPerUnit { get; set; } = 100;

    /// <summary>Order of enabling, which breaks ties between canvases of equal layer and order.</summary>
    internal int Sequence { get; private set; }

    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>True when no enabled canvas is above this one.</summary>
    public bool IsRootCanvas => ParentCanvas() == null;

    /// <summary>The topmost canvas of this tree.</summary>
    public Canvas RootCanvas
    {
        get
        {
            var c = this;
            for (var p = c.ParentCanvas(); p != null; p = p.ParentCanvas()) c = p;
            return c;
        }
    }

    /// <summary>The canvas whose sorting this one draws in: itself when root or overriding, else its parent's.</summary>
    public Canvas SortingCanvas => IsRootCanvas || OverrideSorting ? this : ParentCanvas()!.SortingCanvas;

    public int SortingLayerValue => SortingLayers.GetLayerValueFromName(SortingCanvas.SortingLayerName);

    public int EffectiveSortingOrder => SortingCanvas.SortingOrder;

    /// <summary>
    /// Pixels per canvas unit as drawn, for rasterising text sharply. A world canvas measures it through its camera and
    /// rounds it to a power of two, so a moving camera does not rebuild its text every frame.
    /// </summary>
    public float PixelsPerUnit
    {
        get
        {
            var root = RootCanvas;
            if (root.RenderMode != RenderMode.WorldSpace) return MathF.Max(0.01f, root.ScaleFactor);
            if (root.WorldCamera is not { } camera) return 1;
            var rt = root.RectTransform;
            var a = camera.WorldToScreenPoint(rt.TransformPoint(Vector3.Zero));
            var b = camera.WorldToScreenPoint(rt.TransformPoint(Vector3.UnitX));
            if (a.Z <= 0 || b.Z <= 0) return 1;
            float pixels = Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
            if (!(pixels > 0)) return 1;
            return MathF.Pow(2, Math.Clamp(MathF.Round(MathF.Log2(pixels)), -2, 2));
        }
    }

    public Canvas? ParentCanvas()
    {
        for (var t = Transform.Parent; t is not null; t = t.Parent)
        {
            var c = t.SceneObject.GetComponent<Canvas>();
            if (c != null && c.IsActiveAndEnabled) return c;
        }
        return null;
    }

    protected override void OnEnable()
    {
        CanvasSystem.Install();
        Sequence = ++s_sequence;
        s_enabled.Add(this);
        if (Transform is not UI.RectTransform)
            Log.Error($"The canvas on '{Name}' needs a RectTransform: create its object with one.");
    }

    protected override void OnDisable() => s_enabled.Remove(this);

    /// <summary>Canvas units to window pixels for a world point of this canvas's tree.</summary>
    internal Vector3 WorldToScreen(Vector3 world)
    {
        var root = RootCanvas;
        return root.RenderMode switch
        {
            RenderMode.ScreenSpaceOverlay => world,
            _ when root.WorldCamera != null => root.WorldCamera.WorldToScreenPoint(world),
            _ => world,
        };
    }

    /// <summary>The camera through which pointer positions reach this canvas; none for overlay canvases.</summary>
    public IUICamera? EventCamera => RootCanvas.RenderMode == RenderMode.ScreenSpaceOverlay ? null : RootCanvas.WorldCamera;

    /// <summary>The event camera of a canvas that may be missing or destroyed: none then, as for an overlay.</summary>
    internal static IUICamera? EventCameraOf(Canvas? canvas) => canvas.IsAlive() ? canvas.EventCamera : null;
}
