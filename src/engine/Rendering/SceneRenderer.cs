using System.Numerics;
using Hearth.UI.Drawing;

namespace Hearth.Rendering;

/// <summary>
/// Draws the frame in the Draw phase: every enabled camera in depth order (shadow map, clear, opaque geometry, sky,
/// the scene copy for refraction, transparent geometry and world canvases, image effects), then the canvas UI over
/// the window, then the visibility callbacks.
/// </summary>
public sealed partial class SceneRenderer
{
    private const int MAX_NESTING = 4;

    private readonly List<Camera> m_cameras = [];
    private readonly Stack<List<DrawItem>> m_itemLists = new();
    private readonly List<Renderer> m_seen = [];
    private Material? m_defaultSky;
    private DrawList? m_canvas;
    private int m_nesting;
    private bool m_installed;

    public static SceneRenderer Instance { get; } = new();

    /// <summary>Gives the canvas UI's draw list for the frame; set by the canvas system.</summary>
    public Func<DrawList?>? CanvasSource { get; set; }

    public RenderStats Stats { get; } = new();

    /// <summary>Plugs the renderer into the frame's Draw phase; called by hosts that draw.</summary>
    public static void Install()
    {
        var r = Instance;
        if (r.m_installed) return;
        r.m_installed = true;
        Engine.RegisterStage(FramePhase.Draw, r.DrawFrame);
        RenderTargetPool.Shared.Released += t => Graphics.Device?.ReleaseTarget(t);
        Engine.RegisterReset(ResetAll);
    }

    /// <summary>Clears every static list of the renderer's types, between test runs.</summary>
    public static void ResetAll()
    {
        Camera.ResetAll();
        Renderer.ResetAll();
        Light.ResetAll();
        RenderSettings.Reset();
        Shader.ResetGlobals();
        ScreenCapture.Reset();
        Instance.CanvasSource = null;
        Instance.ForgetStillShadows();
    }

    /// <summary>One frame's drawing.</summary>
    public void DrawFrame()
    {
        var device = Graphics.Device;
        Stats.Clear();
        if (device == null || device.ScreenWidth <= 0 || device.ScreenHeight <= 0)
        {
            // Minimised or headless: nothing is seen, but the frame goes on.
            FinishFrame();
            return;
        }
        m_cameras.Clear();
        m_cameras.AddRange(Camera.AllCameras);
        SortByDepth(m_cameras);
        // What no camera covers is black, not whatever the swap chain last held. A first camera that clears the whole
        // window itself covers it all; clearing it before that camera's own views are drawn into their textures would
        // make the rasteriser clear every pixel of the window twice.
        device.SetTarget(null);
        if (!FirstOnWindowClearsIt()) device.Clear(true, true, Color.Black);
        m_canvas = CanvasSource?.Invoke();
        foreach (var cam in m_cameras)
            if (cam.IsAlive() && cam.IsActiveAndEnabled)
                RenderCamera(cam);
        device.SetTarget(null);
        if (m_canvas != null) DrawScreenCanvas(device, m_canvas);
        ScreenCapture.TakePending();
        FinishFrame();
    }

    /// <summary>
    /// Whether the first camera drawn into the window draws straight into it over the whole of it and clears its
    /// colour and depth first: a camera with image effects writes the window only through its last effect.
    /// </summary>
    private bool FirstOnWindowClearsIt()
    {
        foreach (var cam in m_cameras)
        {
            if (!cam.IsAlive() || !cam.IsActiveAndEnabled || cam.TargetTexture != null) continue;
            var r = cam.Rect;
            if (cam.ClearFlags is not (CameraClearFlags.Skybox or CameraClearFlags.SolidColor) || r.X > 0 || r.Y > 0
                || r.XMax < 1 || r.YMax < 1 || cam.DepthCapture == DepthCapture.Depth)
                return false;
            return !CollectEffects(cam);
        }
        return false;
    }

    /// <summary>Draws one camera now. Cameras may be rendered from a renderer's about-to-be-drawn hook.</summary>
    public void RenderCamera(Camera cam)
    {
        var device = Graphics.Device;
        if (device == null || m_nesting >= MAX_NESTING) return;
        var (tw, th) = cam.TargetSize;
        if (tw <= 0 || th <= 0 || cam.Rect.Width <= 0 || cam.Rect.Height <= 0) return;
        var previous = Camera.Current;
        bool previousInvert = device.InvertCulling;
        m_nesting++;
        var items = m_itemLists.Count > 0 ? m_itemLists.Pop() : new List<DrawItem>();
        try
        {
            Camera.Current = cam;
            Stats.Cameras++;
            var view = cam.WorldToCameraMatrix;
            var projection = cam.ProjectionMatrix;
            var frustum = new Frustum(cam.CullingOverride ?? view * projection);
            var eye = Matrix4x4.Invert(view, out var inv) ? inv.Translation : cam.Transform.Position;
            Cull(cam, frustum, eye, items);
            RunWillRenderHooks(cam, items);
            var sun = Light.CurrentSun;
            PrepareShadows(device, cam, frustum, sun);
            SetLighting(sun);
            if (!PictureStands(cam, view, projection, items))
            {
                DrawView(device, cam, view, projection, eye, items);
                PictureDrawn(cam);
            }
        }
        finally
        {
            items.Clear();
            m_itemLists.Push(items);
            Camera.Current = previous;
            device.InvertCulling = previousInvert;
            m_nesting--;
        }
    }

    private void FinishFrame()
    {
        foreach (var r in Renderer.EnabledRenderers)
        {
            bool now = r.m_visibleThisFrame;
            r.m_visibleThisFrame = false;
            if (now == r.m_wasVisible) continue;
            m_seen.Add(r);
        }
        foreach (var r in m_seen)
        {
            r.m_wasVisible = !r.m_wasVisible;
            r.NotifyVisibility(r.m_wasVisible);
        }
        m_seen.Clear();
        CommandBuffer.EndFrame();
        RenderTargetPool.Shared.EndFrame();
    }

    /// <summary>Stable, so cameras of equal depth draw in the order they were enabled; allocates nothing.</summary>
    private static void SortByDepth(List<Camera> cameras)
    {
        for (int i = 1; i < cameras.Count; i++)
        {
            var c = cameras[i];
            int j = i - 1;
            while (j >= 0 && cameras[j].Depth > c.Depth)
            {
                cameras[j + 1] = cameras[j];
                j--;
            }
            cameras[j + 1] = c;
        }
    }

    private Material DefaultSky()
    {
        if (m_defaultSky != null) return m_defaultSky;
        m_defaultSky = new Material(Shader.Find(BuiltinShaders.Sky)!, "Default Sky");
        m_defaultSky.EnableKeyword("PROCEDURAL");
        m_defaultSky.SetColor(ShaderIds.SkyTop, new Color(0.22f, 0.42f, 0.78f));
        m_defaultSky.SetColor(ShaderIds.SkyHorizon, new Color(0.78f, 0.84f, 0.9f));
        m_defaultSky.SetColor(ShaderIds.SkyBottom, new Color(0.36f, 0.34f, 0.3f));
        m_defaultSky.SetFloat(ShaderIds.SunSize, 1f);
        return m_defaultSky;
    }
}
