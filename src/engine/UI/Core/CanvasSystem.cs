using System.Numerics;
using Hearth.UI.Drawing;

namespace Hearth.UI;

/// <summary>
/// Once per frame, after the late update: places and scales the root canvases for the window, brings marked layouts
/// up to date and walks every canvas in sorting order into one <see cref="DrawList"/>. The same walk records where
/// each graphic went, which is what the raycasters test.
/// </summary>
public static partial class CanvasSystem
{
    private static readonly DrawList s_drawList = new();
    private static readonly List<SortEntry> s_entries = [];
    private static readonly List<DrawnGraphic> s_drawn = new(512);
    private static readonly GrowList<UIVertex> s_scratch = new(256);
    private static readonly List<Canvas> s_roots = [];
    private static bool s_installed;

    /// <summary>What the canvases drew in the last frame, in drawing order.</summary>
    public static DrawList DrawList => s_drawList;

    /// <summary>The window size used by the last update, in pixels.</summary>
    public static Vector2 ScreenSize { get; private set; } = new(1280, 720);

    internal static List<DrawnGraphic> Drawn => s_drawn;

    /// <summary>Joins the frame; called by the first canvas and event system that wake.</summary>
    internal static void Install()
    {
        if (s_installed) return;
        s_installed = true;
        Engine.RegisterStage(FramePhase.LateUpdate, Update);
        Engine.RegisterStage(FramePhase.Pointer, EventSystem.ProcessFrame);
        Engine.RegisterReset(ResetState);
        if (Text.FontLocator.FindKorean() == null) Log.Error(Text.FontLocator.MISSING_FONT_MESSAGE);
    }

    private static void ResetState()
    {
        s_drawList.Clear();
        s_drawn.Clear();
        s_entries.Clear();
        Canvas.s_enabled.Clear();
        EventSystem.ResetAll();
        Selectable.ResetAll();
        LayoutPass.ResetAll();
    }

    /// <summary>Runs the whole update now: what the frame does after the late update.</summary>
    public static void Update()
    {
        var host = Engine.Host;
        if (host != null) ScreenSize = new Vector2(host.ScreenWidth, host.ScreenHeight);
        float dpi = host?.DpiScale ?? 1;
        CollectRoots();
        foreach (var c in s_roots) PlaceRoot(c, dpi);
        LayoutPass.RebuildDirty();
        Build();
    }

    private static void CollectRoots()
    {
        s_roots.Clear();
        foreach (var c in Canvas.s_enabled)
            if (c.IsActiveAndEnabled && c.IsRootCanvas) s_roots.Add(c);
    }

    private static void PlaceRoot(Canvas canvas, float dpi)
    {
        if (canvas.Transform is not RectTransform rt) return;
        var camera = canvas.RenderMode == RenderMode.ScreenSpaceCamera ? canvas.WorldCamera : null;
        // A camera that draws into a texture gets a canvas the size of its picture, not of the window.
        var screen = camera is { DrawsIntoTexture: true } && camera.PixelRect.Width > 0 && camera.PixelRect.Height > 0
            ? new Vector2(camera.PixelRect.Width, camera.PixelRect.Height)
            : ScreenSize;
        var scaler = canvas.GetComponent<CanvasScaling>();
        float scale = scaler is { IsActiveAndEnabled: true } ? scaler.ComputeScale(screen, dpi) : canvas.ScaleFactor;
        if (scaler is { IsActiveAndEnabled: true }) canvas.ReferencePixelsPerUnit = scaler.ReferencePixelsPerUnit;
        canvas.ScaleFactor = scale = MathF.Max(0.0001f, scale);
        var units = screen / scale;
        if (canvas.RenderMode == RenderMode.WorldSpace) return;
        if (rt.Pivot != new Vector2(0.5f, 0.5f)) rt.Pivot = new Vector2(0.5f, 0.5f);
        if (rt.AnchorMin != rt.AnchorMax) rt.AnchorMax = rt.AnchorMin;
        if (rt.SizeDelta != units) rt.SizeDelta = units;
        if (camera == null)
        {
            Set(rt, new Vector3(screen / 2, 0), Quaternion.Identity, new Vector3(scale, scale, scale));
            return;
        }
        float d = canvas.PlaneDistance;
        float worldHeight = camera.FieldOfView > 0
            ? 2 * d * MathF.Tan(camera.FieldOfView * MathF.PI / 360)
            : 2 * camera.OrthographicSize;
        float k = units.Y > 0 ? worldHeight / units.Y : 1;
        var forward = Vector3.Transform(Vector3.UnitZ, camera.Rotation);
        Set(rt, camera.Position + forward * d, camera.Rotation, new Vector3(k, k, k));
    }

    private static void Set(RectTransform rt, Vector3 position, Quaternion rotation, Vector3 scale)
    {
        if (Vector3.DistanceSquared(rt.Position, position) > 1e-8f) rt.Position = position;
        if (rt.Rotation != rotation) rt.Rotation = rotation;
        if (rt.LossyScale != scale) rt.LocalScale = rt.Parent is null ? scale : scale / rt.Parent.LossyScale;
    }
}
