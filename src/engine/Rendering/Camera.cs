using System.Numerics;
using Hearth.Graph;
using Hearth.UI.Drawing;

namespace Hearth.Rendering;

/// <summary>
/// A view into the scene. Enabled cameras draw every frame in order of <see cref="Depth"/>; a disabled one draws only
/// when <see cref="Render"/> is called. Screen coordinates are pixels of the target (the window when there is
/// none) with the origin at the bottom left; viewport coordinates run 0 to 1 across the camera's rectangle.
/// </summary>
[Authored]
public sealed partial class Camera : Behaviour, IUICamera
{
    public const string MAIN_CAMERA_TAG = "MainCamera";

    private static readonly List<Camera> s_enabled = [];

    private Matrix4x4? m_worldToCamera;
    private Matrix4x4? m_projection;
    private Matrix4x4? m_culling;
    private float? m_aspect;
    private readonly Dictionary<CameraStage, List<CommandBuffer>> m_commandBuffers = [];

    /// <summary>Cameras with a lower depth draw first; later ones draw over them.</summary>
    [field: AuthoredField]
    public float Depth { get; set; }

    /// <summary>Bit n set: objects on layer n are drawn.</summary>
    [field: AuthoredField]
    public int CullingMask { get; set; } = -1;

    [field: AuthoredField]
    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.Skybox;

    [field: AuthoredField]
    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f, 0f);

    /// <summary>Draws into this target instead of the window; a template keeps it when the target is an asset of an archive.</summary>
    [field: AuthoredField]
    public RenderTarget? TargetTexture { get; set; }

    /// <summary>Vertical field of view in degrees.</summary>
    [field: AuthoredField]
    public float FieldOfView { get; set; } = 60f;

    [field: AuthoredField]
    public float NearClipPlane { get; set; } = 0.3f;

    [field: AuthoredField]
    public float FarClipPlane { get; set; } = 1000f;

    [field: AuthoredField]
    public bool Orthographic { get; set; }

    /// <summary>Half the view height in world units, for an orthographic camera.</summary>
    [field: AuthoredField]
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>The camera's part of its target, 0 to 1 from the bottom left.</summary>
    [field: AuthoredField]
    public Rect Rect { get; set; } = new(0, 0, 1, 1);

    /// <summary>
    /// Per layer, the distance beyond which renderers of that layer are not drawn; 0 leaves the layer to the far clip
    /// plane. Always <see cref="Physics.Layers.Count"/> long; a shorter array given to it is padded with zeros.
    /// </summary>
    public float[] LayerCullDistances
    {
        get => m_layerCullDistances;
        set
        {
            var distances = new float[Physics.Layers.Count];
            Array.Copy(value, distances, Math.Min(value.Length, distances.Length));
            m_layerCullDistances = distances;
        }
    }

    private float[] m_layerCullDistances = new float[Physics.Layers.Count];

    /// <summary>Kept for content that switches it; the renderer culls by frustum only.</summary>
    [field: AuthoredField]
    public bool UseOcclusionCulling { get; set; } = true;

    [field: AuthoredField]
    public bool AllowHDR { get; set; }

    [field: AuthoredField]
    public DepthCapture DepthCapture { get; set; }

    /// <summary>Faces are culled the other way round while set, for cameras that see the scene in a mirror.</summary>
    public static bool InvertCulling { get; set; }

    /// <summary>The camera drawing now; none outside drawing.</summary>
    public static Camera? Current { get; internal set; }

    /// <summary>The first enabled camera tagged "MainCamera".</summary>
    public static Camera? Main
    {
        get
        {
            foreach (var c in s_enabled)
                if (c.CompareTag(MAIN_CAMERA_TAG)) return c;
            return null;
        }
    }

    public static IReadOnlyList<Camera> AllCameras => s_enabled;

    public static int AllCamerasCount => s_enabled.Count;

    public float Aspect
    {
        get => m_aspect ?? (PixelHeight > 0 ? (float)PixelWidth / PixelHeight : 1f);
        set => m_aspect = value;
    }

    public void ResetAspect() => m_aspect = null;

    /// <summary>The camera's rectangle in pixels of its target.</summary>
    public Rect PixelRect
    {
        get
        {
            var (w, h) = TargetSize;
            return new Rect(Rect.X * w, Rect.Y * h, Rect.Width * w, Rect.Height * h);
        }
    }

    public int PixelWidth => (int)MathF.Round(PixelRect.Width);

    public int PixelHeight => (int)MathF.Round(PixelRect.Height);

    /// <summary>The size of what the camera draws into: its target texture or the window.</summary>
    public (int Width, int Height) TargetSize =>
        TargetTexture != null ? (TargetTexture.Width, TargetTexture.Height) : (Graphics.ScreenWidth, Graphics.ScreenHeight);

    /// <summary>World to view space; settable for mirrors, until <see cref="ResetWorldToCameraMatrix"/>.</summary>
    public Matrix4x4 WorldToCameraMatrix
    {
        get => m_worldToCamera ?? CameraMath.View(Transform.Position, Transform.Rotation);
        set => m_worldToCamera = value;
    }

    public void ResetWorldToCameraMatrix() => m_worldToCamera = null;

    public Matrix4x4 CameraToWorldMatrix => Matrix4x4.Invert(WorldToCameraMatrix, out var inv) ? inv : Matrix4x4.Identity;

    /// <summary>View to clip space; settable (oblique clipping), until <see cref="ResetProjectionMatrix"/>.</summary>
    public Matrix4x4 ProjectionMatrix
    {
        get => m_projection ?? (Orthographic
            ? CameraMath.Orthographic(OrthographicSize, Aspect, NearClipPlane, FarClipPlane)
            : CameraMath.Perspective(FieldOfView, Aspect, NearClipPlane, FarClipPlane));
        set => m_projection = value;
    }

    public void ResetProjectionMatrix() => m_projection = null;

    /// <summary>This camera's projection with its near plane moved onto a plane given in view space.</summary>
    public Matrix4x4 CalculateObliqueMatrix(Vector4 clipPlane) => CameraMath.Oblique(ProjectionMatrix, clipPlane);

    public Matrix4x4 ViewProjectionMatrix => WorldToCameraMatrix * ProjectionMatrix;

    /// <summary>
    /// The volume whose renderers the camera draws, by default its view and projection; settable, until
    /// <see cref="ResetCullingMatrix"/>, to a part of it when only that part of the picture is ever read (a mirror
    /// that shows only where a pond lies on screen).
    /// </summary>
    public Matrix4x4 CullingMatrix
    {
        get => m_culling ?? ViewProjectionMatrix;
        set => m_culling = value;
    }

    internal Matrix4x4? CullingOverride => m_culling;

    public void ResetCullingMatrix() => m_culling = null;

    /// <summary>
    /// The part of its picture, in the units of <see cref="Rect"/>, that the camera clears and draws while it draws
    /// straight into its target; the pixels round it keep what they held. Null, the default, is the whole picture. For
    /// a picture only part of which is ever read (a pond's mirror, read only where the pond lies on screen).
    /// </summary>
    public Rect? DrawArea { get; set; }

    /// <summary>Draws the camera once now, also while it is disabled (mirrors, previews, captures).</summary>
    public void Render() => SceneRenderer.Instance.RenderCamera(this);

    public void AddCommandBuffer(CameraStage evt, CommandBuffer buffer)
    {
        if (!m_commandBuffers.TryGetValue(evt, out var list)) m_commandBuffers[evt] = list = [];
        if (!list.Contains(buffer)) list.Add(buffer);
    }

    public void RemoveCommandBuffer(CameraStage evt, CommandBuffer buffer)
    {
        if (m_commandBuffers.TryGetValue(evt, out var list)) list.Remove(buffer);
    }

    public void RemoveCommandBuffers(CameraStage evt) => m_commandBuffers.Remove(evt);

    public IReadOnlyList<CommandBuffer> GetCommandBuffers(CameraStage evt) =>
        m_commandBuffers.TryGetValue(evt, out var list) ? list : [];

    Vector3 IUICamera.Position => Transform.Position;

    Quaternion IUICamera.Rotation => Transform.Rotation;

    float IUICamera.FieldOfView => Orthographic ? 0f : FieldOfView;

    float IUICamera.OrthographicSize => OrthographicSize;

    bool IUICamera.DrawsIntoTexture => TargetTexture != null;

    protected override void OnEnable()
    {
        s_enabled.Add(this);
        SortCameras();
    }

    protected override void OnDisable() => s_enabled.Remove(this);

    /// <summary>Keeps the enabled list in depth order; equal depths keep the order they were enabled in.</summary>
    internal static void SortCameras()
    {
        var sorted = s_enabled.OrderBy(c => c.Depth).ToList();
        s_enabled.Clear();
        s_enabled.AddRange(sorted);
    }

    internal static void ResetAll()
    {
        s_enabled.Clear();
        Current = null;
        InvertCulling = false;
    }
}
