using System.Numerics;
using Hearth.UI;
using Hearth.UI.Drawing;

namespace Hearth.Rendering;

/// <summary>
/// A place in the canvas order where the renderers below this element (the particles of a UI effect, a preview model)
/// are drawn, between the UI drawn before and after it, instead of by the scene's cameras. Under an overlay canvas
/// their world units are window pixels; under a camera canvas they are seen through that camera. They draw in order of
/// their sorting layer and sorting order, then as they lie in the tree.
/// </summary>
public sealed class CanvasRenderers : CanvasDrawHook, ICanvasRenderHook
{
    private readonly List<Renderer> m_renderers = [];
    private readonly List<Renderer> m_found = [];

    /// <summary>The renderers drawn here in the last frame, in drawing order.</summary>
    public IReadOnlyList<Renderer> Drawn => m_renderers;

    /// <summary>Whether a renderer is drawn by an enabled host of this kind above it, and so not by the cameras.</summary>
    internal static bool IsHosted(Renderer r)
    {
        var host = r.m_canvasHost;
        if (!host.IsAlive() || !host!.IsActiveAndEnabled) return false;
        if (r.Transform.IsChildOf(host.Transform)) return true;
        r.m_canvasHost = null;
        return false;
    }

    public void Render(IRenderDevice device)
    {
        Collect();
        if (m_renderers.Count == 0) return;
        var canvas = GetComponent<Canvas>() is { } own && own.IsActiveAndEnabled ? own : FindCanvas();
        var camera = canvas?.EventCamera as Camera;
        Matrix4x4 view, projection;
        Quaternion facing;
        Vector3 eye;
        if (camera.IsAlive())
        {
            view = camera!.WorldToCameraMatrix;
            projection = camera.ProjectionMatrix;
            facing = camera.Transform.Rotation;
            eye = camera.Transform.Position;
        }
        else
        {
            // An overlay canvas lies in window pixels at depth 0, seen from in front, over whatever the cameras drew:
            // their depth and fog mean nothing here. Every camera sets its fog again before it draws.
            view = Matrix4x4.Identity;
            projection = CameraMath.OrthographicOffCenter(0, device.ScreenWidth, 0, device.ScreenHeight, -10000f, 10000f);
            facing = Quaternion.Identity;
            eye = new Vector3(device.ScreenWidth / 2f, device.ScreenHeight / 2f, -10000f);
            device.Clear(false, true, Color.Black);
            Shader.SetGlobalVector("hearth_FogParams", Vector4.Zero);
        }
        device.SetView(view, projection, eye);
        var stats = SceneRenderer.Instance.Stats;
        foreach (var r in m_renderers)
        {
            if (r.m_preparedFrame != Time.FrameCount)
            {
                r.m_preparedFrame = Time.FrameCount;
                r.PrepareFrame();
            }
            var model = camera.IsAlive() ? r.DrawMatrixFor(camera!) : r.DrawMatrixFacing(facing);
            for (int p = 0; p < r.PartCount; p++)
            {
                var (mesh, material) = r.GetDrawnPart(p);
                if (mesh == null || material == null || mesh.DrawnTriangleCount == 0) continue;
                int pass = SceneRenderer.ForwardPass(material);
                if (pass < 0) continue;
                device.DrawMesh(mesh, material, pass, model, r.BoneMatrices);
                stats.DrawCalls++;
                stats.Triangles += mesh.DrawnTriangleCount;
            }
        }
    }

    private void Collect()
    {
        m_found.Clear();
        SceneObject.GetComponentsInChildren(m_found);
        m_renderers.Clear();
        foreach (var r in m_found)
        {
            if (!r.IsActiveAndEnabled) continue;
            r.m_canvasHost = this;
            m_renderers.Add(r);
        }
        // Stable, so renderers of one layer and order keep their place in the tree.
        for (int i = 1; i < m_renderers.Count; i++)
        {
            var r = m_renderers[i];
            int j = i - 1;
            while (j >= 0 && Before(r, m_renderers[j]))
            {
                m_renderers[j + 1] = m_renderers[j];
                j--;
            }
            m_renderers[j + 1] = r;
        }
    }

    private static bool Before(Renderer a, Renderer b)
    {
        int la = SortingLayers.GetLayerValueFromName(a.SortingLayerName), lb = SortingLayers.GetLayerValueFromName(b.SortingLayerName);
        return la != lb ? la < lb : a.SortingOrder < b.SortingOrder;
    }

    private Canvas? FindCanvas()
    {
        for (var t = Transform.Parent; t is not null; t = t.Parent)
            if (t.SceneObject.GetComponent<Canvas>() is { IsActiveAndEnabled: true } c) return c;
        return null;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // The cameras leave these renderers alone from the first frame on.
        Collect();
    }
}
