/*
 * Turns the enabled renderers into one camera's draw items, one per drawable part, and runs the
 * will-render hooks of the renderers in such a list. Cull tests layer, canvas host and level of
 * detail before it refreshes a renderer's per-frame state, and only then reads its bounds. The
 * level test and the prepared-frame stamp are shared with the shadow pass.
 */
using System.Numerics;

namespace Hearth.Rendering;

/// <summary>Which renderers a camera draws: layer, level of detail, view volume and the layer's cull distance.</summary>
public sealed partial class SceneRenderer
{
    private void Cull(Camera cam, in Frustum frustum, Vector3 eye, List<DrawItem> items)
    {
        long frame = Time.FrameCount;
        var renderers = Renderer.EnabledRenderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if ((cam.CullingMask & (1 << r.SceneObject.Layer)) == 0) continue;
            if (r.m_canvasHost != null && CanvasRenderers.IsHosted(r)) continue;
            if (!IsLodShown(r, cam)) continue;
            // The stamp lets PrepareFrame run once a frame however many cameras reach the
            // renderer; it has to precede Bounds, which can follow refreshed bones.
            if (r.m_preparedFrame != frame)
            {
                r.m_preparedFrame = frame;
                r.PrepareFrame();
            }
            var bounds = r.Bounds;
            if (!frustum.Intersects(bounds)) continue;
            float distance = Vector3.DistanceSquared(bounds.Center, eye);
            float cullDistance = cam.LayerCullDistances[r.SceneObject.Layer];
            // Both sides are squared: a limit of 50 drops centres whose squared distance exceeds
            // 2500. Zero or less means no limit.
            if (cullDistance > 0 && distance > cullDistance * cullDistance) continue;
            int parts = r.PartCount;
            bool any = false;
            for (int p = 0; p < parts; p++)
            {
                var (mesh, material) = r.GetDrawnPart(p);
                if (mesh == null || material == null || mesh.DrawnTriangleCount == 0) continue;
                int pass = ForwardPass(material);
                if (pass < 0) continue;
                items.Add(new DrawItem(r, mesh, material, pass, material.DrawQueue, distance));
                any = true;
            }
            if (!any) continue;
            r.m_visibleThisFrame = true;
            Stats.VisibleRenderers++;
        }
    }

    private static bool IsLodShown(Renderer r, Camera cam)
    {
        var group = r.m_lodGroup;
        if (!group.IsAlive() || !group!.IsActiveAndEnabled) return true;
        int level = group.SelectLevel(cam);
        // Mask 0b011 shows the renderer at levels 0 and 1; level 2 tests 0b100 and hides it. A
        // negative level hides the whole group.
        return level >= 0 && (r.m_lodMask & (1 << level)) != 0;
    }

    /// <summary>The pass drawn for the camera: the first one that is not the shadow caster.</summary>
    internal static int ForwardPass(Material m)
    {
        var passes = m.Shader.Passes;
        for (int i = 0; i < passes.Count; i++)
            if (passes[i].Name != "ShadowCaster") return i;
        return -1;
    }

    private static void RunWillRenderHooks(Camera cam, List<DrawItem> items)
    {
        Renderer? last = null;
        // The list may not change while hooks render other cameras: each nesting level has its own list.
        for (int i = 0; i < items.Count; i++)
        {
            var r = items[i].Renderer;
            // Only neighbours are compared, so hooks run once per unbroken run of a renderer's
            // parts.
            if (ReferenceEquals(r, last)) continue;
            last = r;
            r.RunWillRender();
            // A hook that rendered another camera may have left that one current.
            Camera.Current = cam;
        }
    }
}
