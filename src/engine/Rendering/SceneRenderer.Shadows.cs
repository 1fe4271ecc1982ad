using System.Numerics;
using System.Runtime.InteropServices;

namespace Hearth.Rendering;

/// <summary>The sun's shadow map: depth of the casters seen from the sun, over a box that follows the camera.</summary>
public sealed partial class SceneRenderer
{
    private RenderTarget? m_shadowMap;
    private List<ShadowCaster> m_castersNow = [], m_castersDrawn = [];
    private long m_shadowFrame = -1;
    private int m_shadowMapVersion;
    private Matrix4x4 m_shadowViewProjection;
    // The still casters' depth alone, kept while the box seen from the sun stays where it was: the frames after copy it
    // into the map and draw only what moved. Still are the casters without bones that stood as they are last frame too.
    private RenderTarget? m_stillMap;
    private readonly HashSet<ShadowCaster> m_stillKept = [];
    private HashSet<ShadowCaster> m_castersSeen = [], m_castersBefore = [];
    private Matrix4x4 m_stillViewProjection, m_viewProjectionBefore;
    private bool m_stillValid;
    // What the map holds as this renderer left it: the kept depth everywhere but the pixels of the casters drawn over
    // it (none once the kept depth no longer holds), and the map's versions then, which a later draw into it or new
    // storage for it bump.
    private Rect? m_drawnOverKept;
    private RenderTarget? m_mapLeft;
    private int m_mapVersionLeft, m_mapStorageLeft;

    /// <summary>One part of a renderer drawn into the shadow map, with what it was drawn with.</summary>
    private readonly record struct ShadowCaster(Renderer Renderer, Mesh Mesh, int MeshVersion, Material Material, int Pass, Matrix4x4 Model);

    /// <summary>
    /// The keyword under which the lit shaders read the shadow map: set while a camera draws with one, so that a view
    /// without (a water's mirror, a quality without shadows) runs no shadow lookups at all. A software rasteriser
    /// runs both sides of a branch, so a switch in the shader alone would leave it every lookup.
    /// </summary>
    public const string SHADOWS_KEYWORD = "SUN_SHADOWS";

    private void PrepareShadows(IRenderDevice device, Camera cam, in Frustum seen, Light? sun)
    {
        float distance = MathF.Min(QualitySettings.ShadowDistance, cam.FarClipPlane);
        bool shadowsOff = sun == null || sun.Shadows == LightShadows.None || sun.ShadowStrength <= 0 || QualitySettings.ShadowDistance <= 0;
        // With shadows turned off the maps' storage is given back; they are made again when shadows come back on.
        if (shadowsOff) ReleaseShadowMaps(device);
        // Shadows are part of a light drawn per pixel: a view drawn with none (a water's mirror) has no shadows.
        if (sun == null || shadowsOff || distance <= 0 || QualitySettings.PixelLightCount <= 0 || !device.SupportsRenderTargets)
        {
            Shader.SetGlobalVector("hearth_ShadowParams", Vector4.Zero);
            Shader.SetGlobalTexture(ShaderIds.ShadowMap, null);
            Shader.DisableKeyword(SHADOWS_KEYWORD);
            return;
        }
        int size = Math.Clamp(QualitySettings.ShadowResolution, 256, 8192);
        if (m_shadowMap == null || m_shadowMap.Width != size)
        {
            if (m_shadowMap != null) device.ReleaseTarget(m_shadowMap);
            if (m_stillMap != null) device.ReleaseTarget(m_stillMap);
            m_shadowMap = new RenderTarget(size, size, 24, RenderTargetFormat.Depth) { Name = "Shadow map", Bilinear = false };
            m_stillMap = null;
            m_stillValid = false;
            m_shadowFrame = -1;
        }
        var (view, projection) = ShadowMatrices(cam, sun, distance, size);
        var viewProjection = view * projection;
        var frustum = new Frustum(viewProjection);
        // A caster matters only if its shadow, thrown along the light through the whole box, reaches the camera's view.
        float depthOfBox = MathF.Abs(2f / projection.M33);
        var sweep = Vector3.Normalize(sun.Direction) * depthOfBox;
        int mask = cam.CullingMask & sun.CullingMask;
        long frame = Time.FrameCount;
        m_castersNow.Clear();
        var renderers = Renderer.EnabledRenderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!r.CastShadows || (mask & (1 << r.SceneObject.Layer)) == 0 || !IsLodShown(r, cam)) continue;
            if (r.m_preparedFrame != frame)
            {
                r.m_preparedFrame = frame;
                r.PrepareFrame();
            }
            var bounds = r.Bounds;
            if (!frustum.Intersects(bounds) || !seen.IntersectsSwept(bounds, sweep)) continue;
            var model = r.DrawMatrixFor(cam);
            for (int p = 0; p < r.PartCount; p++)
            {
                var (mesh, material) = r.GetPart(p);
                if (mesh == null || material == null) continue;
                int pass = material.Shader.FindPass("ShadowCaster");
                if (pass < 0) continue;
                m_castersNow.Add(new ShadowCaster(r, mesh, mesh.Version, material, pass, model));
            }
        }
        // Another camera of this frame may have drawn this very map already: the same box seen from the sun, the same casters.
        bool drawn = m_shadowFrame == frame && m_shadowViewProjection == viewProjection && m_shadowMapVersion == m_shadowMap.Version
            && CollectionsMarshal.AsSpan(m_castersNow).SequenceEqual(CollectionsMarshal.AsSpan(m_castersDrawn));
        if (!drawn)
        {
            DrawShadowMap(device, cam, view, projection, viewProjection);
            Renderer? last = null;
            foreach (var c in m_castersNow)
            {
                if (!ReferenceEquals(c.Renderer, last)) Stats.ShadowCasters++;
                last = c.Renderer;
            }
            (m_castersDrawn, m_castersNow) = (m_castersNow, m_castersDrawn);
            m_shadowFrame = frame;
            m_shadowViewProjection = viewProjection;
            m_shadowMapVersion = m_shadowMap.Version;
        }
        Shader.SetGlobalTexture(ShaderIds.ShadowMap, m_shadowMap);
        Shader.EnableKeyword(SHADOWS_KEYWORD);
        Shader.SetGlobalMatrix("hearth_ShadowMatrix", viewProjection);
        float spread = sun.Shadows == LightShadows.Soft ? 1f / size : 0f;
        Shader.SetGlobalVector("hearth_ShadowParams", new Vector4(Math.Clamp(sun.ShadowStrength, 0, 1), spread, sun.ShadowBias, 0));
    }

    /// <summary>Frees the shadow map and the kept still casters' depth, if they were made.</summary>
    private void ReleaseShadowMaps(IRenderDevice device)
    {
        if (m_shadowMap == null && m_stillMap == null) return;
        if (m_shadowMap != null) device.ReleaseTarget(m_shadowMap);
        if (m_stillMap != null) device.ReleaseTarget(m_stillMap);
        m_shadowMap = null;
        m_stillMap = null;
        m_shadowFrame = -1;
        ForgetStillShadows();
    }

    /// <summary>Lets go of the kept still casters' depth and of the casters it remembers.</summary>
    private void ForgetStillShadows()
    {
        m_stillValid = false;
        m_drawnOverKept = null;
        m_stillKept.Clear();
        m_castersBefore.Clear();
        m_castersSeen.Clear();
    }

    /// <summary>
    /// Draws this frame's casters into the map. Where the kept depth of the still casters still holds (the same box,
    /// each of them there as it was), it is copied in and only the others are drawn; else all are drawn, the still ones
    /// first, and their depth is kept for the frames after.
    /// </summary>
    private void DrawShadowMap(IRenderDevice device, Camera cam, in Matrix4x4 view, in Matrix4x4 projection, in Matrix4x4 viewProjection)
    {
        var map = m_shadowMap!;
        m_castersSeen.Clear();
        foreach (var c in m_castersNow) m_castersSeen.Add(c);
        bool holds = m_stillValid && m_stillMap != null && m_stillViewProjection == viewProjection && m_stillKept.IsSubsetOf(m_castersSeen);
        // A map left as it was needs the kept depth back only where casters were drawn over it.
        bool left = ReferenceEquals(m_mapLeft, map) && map.Version == m_mapVersionLeft && map.StorageVersion == m_mapStorageLeft
            && m_drawnOverKept != null;
        bool kept = holds && (left ? m_drawnOverKept!.Value.Width <= 0 || device.CopyDepth(m_stillMap!, map, m_drawnOverKept.Value)
            : device.CopyDepth(m_stillMap!, map));
        device.SetTarget(map);
        if (!kept)
        {
            device.Clear(false, true, Color.Black);
            m_stillValid = false;
            m_stillKept.Clear();
        }
        device.SetView(view, projection, cam.Transform.Position);
        device.InvertCulling = false;
        // Casters without bones that stood as they are last frame, in the same box, are likely to stand the next:
        // drawn first, they join the kept depth.
        bool grown = false;
        if (device.CanCopyDepth && m_viewProjectionBefore == viewProjection)
        {
            foreach (var c in m_castersNow)
            {
                if (c.Renderer.BoneMatrices.Length > 0 || m_stillKept.Contains(c) || !m_castersBefore.Contains(c)) continue;
                device.DrawMesh(c.Mesh, c.Material, c.Pass, c.Model, c.Renderer.BoneMatrices);
                m_stillKept.Add(c);
                grown = true;
            }
        }
        if (grown)
        {
            m_stillMap ??= new RenderTarget(map.Width, map.Height, 24, RenderTargetFormat.Depth) { Name = "Still shadow casters", Bilinear = false };
            m_stillValid = device.CopyDepth(map, m_stillMap);
            m_stillViewProjection = viewProjection;
        }
        Rect? over = Rect.Zero;
        foreach (var c in m_castersNow)
        {
            if (m_stillKept.Contains(c)) continue;
            device.DrawMesh(c.Mesh, c.Material, c.Pass, c.Model, c.Renderer.BoneMatrices);
            over = over is { } o ? Cover(o, PixelsOf(c.Renderer.DrawnBounds, viewProjection, map.Width)) : null;
        }
        if (!m_stillValid) m_stillKept.Clear();
        m_drawnOverKept = m_stillValid ? over : null;
        m_mapLeft = map;
        m_mapVersionLeft = map.Version;
        m_mapStorageLeft = map.StorageVersion;
        (m_castersBefore, m_castersSeen) = (m_castersSeen, m_castersBefore);
        m_viewProjectionBefore = viewProjection;
    }

    /// <summary>
    /// The map's pixels a caster's bounds can reach, widened by two texels and kept within the map; null (the whole
    /// map) for bounds it cannot place.
    /// </summary>
    private static Rect? PixelsOf(Bounds bounds, in Matrix4x4 viewProjection, int size)
    {
        if (CameraMath.ScreenBox(viewProjection, bounds, 4f / size) is not { } part) return null;
        float x0 = MathF.Floor(part.X * size), y0 = MathF.Floor(part.Y * size);
        float x1 = MathF.Ceiling(part.XMax * size), y1 = MathF.Ceiling(part.YMax * size);
        if (!float.IsFinite(x0) || !float.IsFinite(y0) || !float.IsFinite(x1) || !float.IsFinite(y1)) return null;
        return Rect.MinMax(x0, y0, MathF.Max(x0, x1), MathF.Max(y0, y1));
    }

    /// <summary>The smallest rectangle over both; an empty one adds nothing, and none (the whole map) stays none.</summary>
    private static Rect? Cover(Rect sofar, Rect? part)
    {
        if (part is not { } p) return null;
        if (p.Width <= 0 || p.Height <= 0) return sofar;
        if (sofar.Width <= 0 || sofar.Height <= 0) return p;
        return Rect.MinMax(MathF.Min(sofar.X, p.X), MathF.Min(sofar.Y, p.Y), MathF.Max(sofar.XMax, p.XMax), MathF.Max(sofar.YMax, p.YMax));
    }

    /// <summary>
    /// An orthographic box along the sun's direction around the near part of the camera's view, its centre moved in
    /// whole shadow-map texels so that shadow edges do not crawl as the camera moves.
    /// </summary>
    internal static (Matrix4x4 View, Matrix4x4 Projection) ShadowMatrices(Camera cam, Light sun, float distance, int size)
    {
        var forward = cam.Transform.Forward;
        float radius = distance * 0.5f;
        var center = cam.Transform.Position + forward * radius;
        // The box reaches past the view so that casters behind the camera still throw shadows into it.
        radius *= 1.25f;
        var rotation = sun.Transform.Rotation;
        var lightView = CameraMath.View(Vector3.Zero, rotation);
        var c = Vector3.Transform(center, lightView);
        float texel = 2f * radius / size;
        c.X = MathF.Floor(c.X / texel) * texel;
        c.Y = MathF.Floor(c.Y / texel) * texel;
        float depth = radius + 60f;
        var projection = CameraMath.OrthographicOffCenter(c.X - radius, c.X + radius, c.Y - radius, c.Y + radius, c.Z - depth, c.Z + radius);
        return (lightView, projection);
    }
}
