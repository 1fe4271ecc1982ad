using System.Numerics;

namespace Hearth.Rendering;

/// <summary>One camera's picture: clear, opaque, sky behind them, scene copy, transparent, image effects.</summary>
public sealed partial class SceneRenderer
{
    private static readonly int s_cameraDepth = Shader.PropertyToID("_CameraDepthTexture");
    private static readonly int s_clipPlanes = Shader.PropertyToID("hearth_ClipPlanes");
    // Opaque items go front to back across materials, so that the depth test turns away the hidden pixels of what
    // comes later before they are shaded; a software rasteriser pays for every pixel shaded, not for a program change.
    private static readonly Comparison<DrawItem> s_opaqueOrder = (a, b) =>
        a.Queue != b.Queue ? a.Queue.CompareTo(b.Queue)
        : a.Distance != b.Distance ? a.Distance.CompareTo(b.Distance)
        : a.Material.GetHashCode().CompareTo(b.Material.GetHashCode());
    private static readonly Comparison<DrawItem> s_transparentOrder = (a, b) =>
        a.Queue != b.Queue ? a.Queue.CompareTo(b.Queue)
        : a.Distance != b.Distance ? b.Distance.CompareTo(a.Distance)
        : a.Renderer.SortingOrder.CompareTo(b.Renderer.SortingOrder);

    private readonly List<IImageEffect> m_effects = [];

    /// <summary>
    /// The keywords of the fog modes, by <see cref="FogMode"/> from 1: the lit and unlit shaders compute only the curve
    /// of the mode set, as a software rasteriser would otherwise run all three for every pixel.
    /// </summary>
    private static readonly string[] s_fogKeywords = [FOG_LINEAR_KEYWORD, FOG_EXP_KEYWORD, FOG_EXP2_KEYWORD];

    public const string FOG_LINEAR_KEYWORD = "FOG_LINEAR";
    public const string FOG_EXP_KEYWORD = "FOG_EXP";
    public const string FOG_EXP2_KEYWORD = "FOG_EXP2";

    private static void SetLighting(Light? sun)
    {
        if (sun != null)
        {
            var toLight = -Vector3.Normalize(sun.Direction);
            var c = sun.Color * sun.Intensity;
            Shader.SetGlobalVector("hearth_SunDir", new Vector4(toLight, 0));
            Shader.SetGlobalVector("hearth_SunColor", new Vector4(c.R, c.G, c.B, 1));
        }
        else
        {
            Shader.SetGlobalVector("hearth_SunDir", new Vector4(0, 1, 0, 0));
            Shader.SetGlobalVector("hearth_SunColor", Vector4.Zero);
        }
        Shader.SetGlobalColor("hearth_Ambient", RenderSettings.AmbientSkyColor);
        Shader.SetGlobalColor("hearth_AmbientGround", RenderSettings.AmbientGroundColor);
        Shader.SetGlobalColor("hearth_FogColor", RenderSettings.FogColor);
        Shader.SetGlobalVector("hearth_FogParams", RenderSettings.Fog
            ? new Vector4((float)RenderSettings.FogMode, RenderSettings.FogDensity, RenderSettings.FogStartDistance, RenderSettings.FogEndDistance)
            : Vector4.Zero);
        for (int i = 0; i < s_fogKeywords.Length; i++)
        {
            if (RenderSettings.Fog && (int)RenderSettings.FogMode == i + 1) Shader.EnableKeyword(s_fogKeywords[i]);
            else Shader.DisableKeyword(s_fogKeywords[i]);
        }
    }

    private void DrawView(IRenderDevice device, Camera cam, in Matrix4x4 view, in Matrix4x4 projection, Vector3 eye, List<DrawItem> items)
    {
        bool effects = CollectEffects(cam);
        var final = cam.TargetTexture;
        bool wantsDepth = cam.DepthCapture == DepthCapture.Depth;
        RenderTarget? scene = null;
        if (effects || wantsDepth)
        {
            scene = RenderTarget.GetTemporary(Math.Max(1, cam.PixelWidth), Math.Max(1, cam.PixelHeight), 24,
                cam.AllowHDR ? RenderTargetFormat.DefaultHDR : RenderTargetFormat.Default, sampleableDepth: wantsDepth);
        }
        var target = scene ?? final;
        var area = scene == null ? DrawAreaOf(cam) : null;
        try
        {
            device.SetTarget(target);
            if (scene == null) device.SetViewport(cam.PixelRect);
            device.SetDrawArea(area);
            Clear(device, cam);
            device.SetView(view, projection, eye);
            device.InvertCulling = Camera.InvertCulling;
            RunBuffers(device, cam, CameraStage.BeforeForwardOpaque, target, area);
            int split = SplitQueues(items);
            var sky = cam.ClearFlags == CameraClearFlags.Skybox ? SkyFor(cam) : null;
            bool skyBehind = sky != null && device.CanDrawBehind && SkyMayWait(cam, target, items, split);
            if (sky != null && !skyBehind) device.DrawFullscreen(sky, 0);
            DrawItems(device, cam, items, 0, split);
            // The sky shades only what the opaque geometry left uncovered.
            if (skyBehind) device.DrawFullscreenBehind(sky!, 0);
            RunBuffers(device, cam, CameraStage.AfterForwardOpaque, target, area);
            RunBuffers(device, cam, CameraStage.BeforeForwardAlpha, target, area);
            DrawItems(device, cam, items, split, items.Count);
            // A camera rendered by hand outside the frame's drawing still gets the canvases of the last frame.
            var canvas = m_canvas ?? CanvasSource?.Invoke();
            if (canvas != null) DrawWorldCanvas(device, cam, target, canvas, view, projection);
            if (canvas != null && final != null) DrawPictureCanvas(device, cam, target, canvas, view, projection);
            RunBuffers(device, cam, CameraStage.AfterForwardAlpha, target, area);
            if (scene != null)
            {
                if (wantsDepth)
                {
                    Shader.SetGlobalTexture(s_cameraDepth, scene.DepthTexture);
                    // With the clip planes, effects turn the stored depth back into a distance.
                    Shader.SetGlobalVector(s_clipPlanes, new Vector4(cam.NearClipPlane, cam.FarClipPlane, 0, 0));
                }
                RunBuffers(device, cam, CameraStage.BeforeImageEffects, scene);
                // The last effect writes the window through the camera's own rectangle.
                if (final == null) device.WindowViewport = cam.PixelRect;
                try
                {
                    RunEffects(device, cam, scene, final);
                }
                finally
                {
                    device.WindowViewport = null;
                }
            }
            RunBuffers(device, cam, CameraStage.AfterEverything, final);
        }
        finally
        {
            if (area != null) device.SetDrawArea(null);
            if (scene != null) RenderTarget.ReleaseTemporary(scene);
        }
    }

    private static void Clear(IRenderDevice device, Camera cam)
    {
        switch (cam.ClearFlags)
        {
            case CameraClearFlags.Skybox:
            case CameraClearFlags.SolidColor:
                device.Clear(true, true, cam.BackgroundColor);
                break;
            case CameraClearFlags.Depth:
                device.Clear(false, true, cam.BackgroundColor);
                break;
        }
    }

    private Material SkyFor(Camera cam)
    {
        var own = cam.GetComponent<Skybox>();
        if (own.IsAlive() && own!.IsActiveAndEnabled && own.Material != null) return own.Material;
        return RenderSettings.Skybox ?? DefaultSky();
    }

    /// <summary>
    /// Whether the sky drawn after the opaque items gives the picture it gives drawn before them: nothing is drawn
    /// between the clear and the sky, the picture has a depth buffer, and every opaque item replaces the colour and
    /// writes the depth of what it covers.
    /// </summary>
    private static bool SkyMayWait(Camera cam, RenderTarget? target, List<DrawItem> items, int opaqueEnd)
    {
        if (cam.GetCommandBuffers(CameraStage.BeforeForwardOpaque).Count > 0 || target is { DepthBits: <= 0 }) return false;
        for (int i = 0; i < opaqueEnd; i++)
        {
            var pass = items[i].Material.Shader.Passes[items[i].Pass];
            if (pass.Blend != BlendMode.Opaque || !pass.DepthTest || !pass.DepthWrite || pass.AlphaOnly) return false;
        }
        return true;
    }

    /// <summary>Sorts opaque items front to back and transparent ones back to front; returns where the second begin.</summary>
    private static int SplitQueues(List<DrawItem> items)
    {
        int opaque = 0;
        foreach (var it in items)
            if (it.Queue < DrawQueue.TransparentStart) opaque++;
        items.Sort((a, b) =>
        {
            bool ta = a.Queue >= DrawQueue.TransparentStart, tb = b.Queue >= DrawQueue.TransparentStart;
            if (ta != tb) return ta ? 1 : -1;
            return ta ? s_transparentOrder(a, b) : s_opaqueOrder(a, b);
        });
        return opaque;
    }

    private void DrawItems(IRenderDevice device, Camera cam, List<DrawItem> items, int start, int end)
    {
        for (int i = start; i < end; i++)
        {
            var it = items[i];
            device.DrawMesh(it.Mesh, it.Material, it.Pass, it.Renderer.DrawMatrixFor(cam), it.Renderer.BoneMatrices);
            Stats.DrawCalls++;
            Stats.Triangles += it.Mesh.DrawnTriangleCount;
        }
    }

    private static void RunBuffers(IRenderDevice device, Camera cam, CameraStage evt, RenderTarget? current, Rect? area = null)
    {
        var buffers = cam.GetCommandBuffers(evt);
        if (buffers.Count == 0) return;
        foreach (var b in buffers.ToArray()) b.Execute(device, current);
        device.SetTarget(current);
        if (current == null || current == cam.TargetTexture) device.SetViewport(cam.PixelRect);
        device.SetDrawArea(area);
    }

    /// <summary>The camera's draw area in its target's pixels, widened to whole pixels; null for the whole picture.</summary>
    private static Rect? DrawAreaOf(Camera cam)
    {
        if (cam.DrawArea is not { } part) return null;
        var r = cam.PixelRect;
        float x0 = MathF.Floor(r.X + Math.Clamp(part.X, 0f, 1f) * r.Width), y0 = MathF.Floor(r.Y + Math.Clamp(part.Y, 0f, 1f) * r.Height);
        float x1 = MathF.Ceiling(r.X + Math.Clamp(part.XMax, 0f, 1f) * r.Width), y1 = MathF.Ceiling(r.Y + Math.Clamp(part.YMax, 0f, 1f) * r.Height);
        return new Rect(x0, y0, MathF.Max(0f, x1 - x0), MathF.Max(0f, y1 - y0));
    }

    /// <summary>Gathers the camera's image effects that draw this frame, in their order; whether it has any.</summary>
    private bool CollectEffects(Camera cam)
    {
        m_effects.Clear();
        foreach (var c in cam.SceneObject.Components)
            if (c is IImageEffect e && (c is not Behaviour b || b.IsActiveAndEnabled))
                m_effects.Add(e);
        return m_effects.Count > 0;
    }

    /// <summary>Each effect reads the last one's output; the last writes the camera's own target.</summary>
    private void RunEffects(IRenderDevice device, Camera cam, RenderTarget scene, RenderTarget? final)
    {
        var effects = m_effects.ToArray();
        if (effects.Length == 0)
        {
            device.Blit(scene, final);
            return;
        }
        var source = scene;
        var lent = new List<RenderTarget>();
        try
        {
            for (int i = 0; i < effects.Length; i++)
            {
                bool last = i == effects.Length - 1;
                var destination = last ? final : RenderTarget.GetTemporary(source.Width, source.Height, 0, source.Format);
                if (!last) lent.Add(destination!);
                try
                {
                    effects[i].OnRenderImage(source, destination);
                }
                catch (Exception e)
                {
                    // A broken effect must not leave the picture black: pass the image on unchanged.
                    Log.Exception(e, $"in the image effect {effects[i].GetType().Name} of camera '{cam.Name}'");
                    device.Blit(source, destination);
                }
                if (!last) source = destination!;
            }
        }
        finally
        {
            foreach (var rt in lent) RenderTarget.ReleaseTemporary(rt);
        }
    }
}
