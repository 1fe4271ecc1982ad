using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Hearth.UI.Drawing;

namespace Hearth.Rendering;

/// <summary>
/// A camera that draws into a texture of its own, with no image effects, depth capture or added work, is not drawn
/// again when its picture would come out as the one it left there: the same view (to within the rounding of a view
/// worked out afresh), the same items reaching the part drawn in with the same meshes, materials, textures, places,
/// bones and sorting order, the same sky, the same global shader state and the same world canvases, into a texture
/// that nothing drew into since. A software rasteriser pays for every vertex of a view; a water's view of standing
/// ground and trees under a standing camera is the same picture frame after frame.
/// </summary>
public sealed partial class SceneRenderer
{
    private readonly ConditionalWeakTable<Camera, Picture> m_pictures = new();
    private static readonly CameraStage[] s_stages = Enum.GetValues<CameraStage>();
    private readonly List<string> m_keywords = [];

    /// <summary>What a camera's picture was drawn from, and the texture's versions once it was drawn.</summary>
    private sealed class Picture
    {
        public PictureKey Drawn = new(), Next = new();
        public Matrix4x4 View, Projection;
        public RenderTarget? Target;
        public int TargetVersion, TargetStorage;
        public bool Valid;
    }

    /// <summary>
    /// Whether the camera's picture stands as it was drawn last: then nothing is drawn. Otherwise what it is drawn from
    /// now is kept for the next time, once <see cref="PictureDrawn"/> has noted the texture's versions after it.
    /// </summary>
    private bool PictureStands(Camera cam, in Matrix4x4 view, in Matrix4x4 projection, List<DrawItem> items)
    {
        var picture = m_pictures.GetValue(cam, static _ => new Picture());
        if (!MayStand(cam))
        {
            picture.Valid = false;
            return false;
        }
        var key = picture.Next;
        if (!Describe(key, cam, view, projection, items))
        {
            picture.Valid = false;
            return false;
        }
        var target = cam.TargetTexture!;
        bool stands = picture.Valid && ReferenceEquals(picture.Target, target) && target.IsCreated
            && target.Version == picture.TargetVersion && target.StorageVersion == picture.TargetStorage
            && Near(view, picture.View) && Near(projection, picture.Projection) && key.SameAs(picture.Drawn);
        if (stands) return true;
        (picture.Drawn, picture.Next) = (picture.Next, picture.Drawn);
        picture.View = view;
        picture.Projection = projection;
        picture.Target = target;
        picture.Valid = false;
        return false;
    }

    /// <summary>Notes the texture's versions after the camera drew the picture it described.</summary>
    private void PictureDrawn(Camera cam)
    {
        if (!m_pictures.TryGetValue(cam, out var picture) || picture.Target is not { } target
            || !ReferenceEquals(target, cam.TargetTexture) || !MayStand(cam))
            return;
        picture.TargetVersion = target.Version;
        picture.TargetStorage = target.StorageVersion;
        picture.Valid = true;
    }

    private bool MayStand(Camera cam)
    {
        if (cam.TargetTexture == null || cam.DepthCapture != DepthCapture.None || CollectEffects(cam)) return false;
        foreach (var stage in s_stages)
            if (cam.GetCommandBuffers(stage).Count > 0) return false;
        return true;
    }

    /// <summary>
    /// Whether two of the camera's matrices differ by no more than the rounding of a view worked out afresh each frame
    /// from the same place and turn (a millionth of a unit, or of the value where it is larger): a point a kilometre
    /// off moves by a millimetre, far below a pixel.
    /// </summary>
    private static bool Near(in Matrix4x4 a, in Matrix4x4 b)
    {
        var x = MemoryMarshal.CreateReadOnlySpan(in a.M11, 16);
        var y = MemoryMarshal.CreateReadOnlySpan(in b.M11, 16);
        for (int i = 0; i < 16; i++)
            if (!(MathF.Abs(x[i] - y[i]) <= 1e-6f * MathF.Max(1f, MathF.Abs(x[i])))) return false;
        return true;
    }

    /// <summary>Whether a box seen by the camera can reach its draw area (or lies partly behind the eye).</summary>
    private static bool Reaches(Camera cam, in Matrix4x4 viewProjection, Bounds bounds, Rect area)
    {
        if (CameraMath.ScreenBox(viewProjection, bounds, 0f) is not { } part) return true;
        var r = cam.PixelRect;
        var pixels = Rect.MinMax(r.X + part.X * r.Width - 1f, r.Y + part.Y * r.Height - 1f, r.X + part.XMax * r.Width + 1f,
            r.Y + part.YMax * r.Height + 1f);
        return pixels.Overlaps(area);
    }

    /// <summary>Writes down all the picture is drawn from; false when part of it cannot be told apart (a canvas hook).</summary>
    private bool Describe(PictureKey key, Camera cam, in Matrix4x4 view, in Matrix4x4 projection, List<DrawItem> items)
    {
        key.Clear();
        key.Ref(cam.TargetTexture); key.Add(cam.PixelRect);
        // The part drawn in, in whole pixels as the view uses it.
        var area = DrawAreaOf(cam);
        key.Add(area ?? new Rect(-1, -1, -1, -1));
        key.Add((int)cam.ClearFlags);
        key.Add(cam.BackgroundColor);
        key.Add(Camera.InvertCulling);
        var sky = cam.ClearFlags == CameraClearFlags.Skybox ? SkyFor(cam) : null;
        AddMaterial(key, sky);
        var viewProjection = view * projection;
        foreach (var it in items)
        {
            // What lies wholly outside the part drawn in cannot change a pixel of it.
            if (area is { } a && !Reaches(cam, viewProjection, it.Renderer.DrawnBounds, a)) continue;
            key.Ref(it.Renderer);
            key.Ref(it.Mesh);
            key.Add(it.Mesh.Version);
            key.Add(it.Mesh.DrawnTriangleCount);
            AddMaterial(key, it.Material);
            key.Add(it.Pass);
            key.Add(it.Queue);
            // Transparent items at one distance are drawn in this order.
            key.Add(it.Renderer.SortingOrder);
            key.Add(it.Renderer.DrawMatrixFor(cam));
            var bones = it.Renderer.BoneMatrices;
            key.Add(bones.Length);
            key.AddSpan(bones);
        }
        key.Add(Shader.Globals.Count);
        foreach (var (id, value) in Shader.Globals) AddProperty(key, id, value);
        // The keywords in a fixed order: the set's own order can change as they are switched off and on.
        m_keywords.Clear();
        m_keywords.AddRange(Shader.GlobalKeywords);
        m_keywords.Sort(StringComparer.Ordinal);
        key.Add(m_keywords.Count);
        foreach (var keyword in m_keywords)
        {
            key.Add(keyword.Length);
            key.AddSpan(keyword.AsSpan());
        }
        var canvas = m_canvas ?? CanvasSource?.Invoke();
        return canvas == null || DescribeCanvas(key, canvas, cam);
    }

    /// <summary>The world batches the camera draws and the vertices they read.</summary>
    private static bool DescribeCanvas(PictureKey key, DrawList list, Camera cam)
    {
        var batches = list.Batches.AsSpan();
        var vertices = list.Vertices.AsReadOnlySpan();
        var indices = list.Indices.AsReadOnlySpan();
        foreach (ref readonly var b in batches)
        {
            if (!Belongs(b, CanvasPass.World, cam) && !Belongs(b, CanvasPass.Picture, cam)) continue;
            if (b.Hook != null) return false;
            key.Ref(b.Texture);
            key.Add(b.Texture?.Version ?? 0);
            key.Ref(b.Material);
            key.Add(b.Material is Material m ? m.Version : 0);
            key.Ref(b.Camera);
            key.Add((int)b.Space);
            key.Add(b.Clipped);
            key.Add(b.Clip);
            key.Add((int)b.Stencil);
            key.Add(b.StencilOnly);
            key.Add(b.StencilRef);
            key.Add(b.IndexCount);
            for (int i = b.IndexStart; i < b.IndexStart + b.IndexCount; i++)
                key.Add(vertices[indices[i]]);
        }
        return true;
    }

    private static void AddMaterial(PictureKey key, Material? material)
    {
        key.Ref(material);
        if (material == null) return;
        key.Add(material.Version);
        foreach (var (id, value) in material.Properties)
            if (value.Kind == PropertyKind.Texture)
                AddProperty(key, id, value);
    }

    private static void AddProperty(PictureKey key, int id, in PropertyValue value)
    {
        key.Add(id);
        key.Add((int)value.Kind);
        key.Add(value.Vector);
        key.Add(value.Matrix);
        key.Ref(value.Texture);
        key.Add(value.Texture?.Version ?? 0);
        key.Add(value.Texture is RenderTarget rt ? rt.StorageVersion : 0);
    }

    /// <summary>Values written down as bytes and objects by identity, compared whole.</summary>
    private sealed class PictureKey
    {
        private byte[] m_bytes = new byte[4096];
        private int m_length;
        private readonly List<object?> m_refs = [];

        public void Clear()
        {
            m_length = 0;
            m_refs.Clear();
        }

        public void Ref(object? o) => m_refs.Add(o);
        public void Add<T>(in T value) where T : unmanaged => AddSpan(new ReadOnlySpan<T>(in value));

        public void AddSpan<T>(ReadOnlySpan<T> values) where T : unmanaged
        {
            var bytes = MemoryMarshal.AsBytes(values);
            if (m_length + bytes.Length > m_bytes.Length) Array.Resize(ref m_bytes, Math.Max(m_bytes.Length * 2, m_length + bytes.Length));
            bytes.CopyTo(m_bytes.AsSpan(m_length));
            m_length += bytes.Length;
        }

        public bool SameAs(PictureKey other)
        {
            if (m_length != other.m_length || m_refs.Count != other.m_refs.Count) return false;
            if (!m_bytes.AsSpan(0, m_length).SequenceEqual(other.m_bytes.AsSpan(0, other.m_length))) return false;
            for (int i = 0; i < m_refs.Count; i++)
                if (!ReferenceEquals(m_refs[i], other.m_refs[i])) return false;
            return true;
        }
    }
}
