using System.Numerics;
using Hearth.Graph;

namespace Hearth.Rendering;

/// <summary>
/// Something drawn with materials. Its object's layer decides which cameras see it; its world bounds decide whether
/// it is in view. Materials are shared until <see cref="Material"/> or <see cref="Materials"/> is read, which gives
/// this renderer copies of its own. A property block set on the renderer is drawn over its materials without changing
/// them.
/// </summary>
public abstract class Renderer : Behaviour
{
    private static readonly List<Renderer> s_enabled = [];

    [AuthoredField]
    private Material[] m_materials = [];
    private bool m_instanced;
    private PropertyBlock? m_propertyBlock;
    private int m_propertyBlockVersion;
    private Overlay[] m_overlays = [];
    internal int m_enabledIndex = -1;
    internal bool m_visibleThisFrame;
    internal bool m_wasVisible;
    internal LodGroup? m_lodGroup;
    // One bit per level of its group that the renderer belongs to: a part may serve several levels.
    internal int m_lodMask;

    public static IReadOnlyList<Renderer> EnabledRenderers => s_enabled;

    public Material? SharedMaterial
    {
        get => m_materials.Length > 0 ? m_materials[0] : null;
        set
        {
            m_materials = value == null ? [] : [value, .. m_materials.Skip(1)];
            m_instanced = false;
        }
    }

    public Material[] SharedMaterials
    {
        get => m_materials;
        set
        {
            m_materials = value;
            m_instanced = false;
        }
    }

    /// <summary>This renderer's own copy of its first material, made on first use.</summary>
    public Material? Material
    {
        get
        {
            Instantiate();
            return SharedMaterial;
        }
        set => SharedMaterial = value;
    }

    /// <summary>This renderer's own copies of its materials, made on first use.</summary>
    public Material[] Materials
    {
        get
        {
            Instantiate();
            return m_materials;
        }
        set => SharedMaterials = value;
    }

    [field: AuthoredField]
    public bool CastShadows { get; set; } = true;

    /// <summary>Whether the model asks for light probes; nothing draws them yet.</summary>
    public LightProbeUsage LightProbeUsage { get; set; } = LightProbeUsage.BlendProbes;

    /// <summary>Breaks ties between transparent renderers at the same distance: higher draws later.</summary>
    [field: AuthoredField]
    public int SortingOrder { get; set; }

    /// <summary>
    /// One of <see cref="UI.SortingLayers"/>: among the renderers drawn at one place of the canvas order, lower layers
    /// draw first.
    /// </summary>
    [field: AuthoredField]
    public string SortingLayerName { get; set; } = UI.SortingLayers.DEFAULT;

    /// <summary>The canvas element that draws this renderer in the UI's order, if any.</summary>
    internal CanvasRenderers? m_canvasHost;

    /// <summary>Whether any camera drew it in the last frame.</summary>
    public bool IsVisible => m_wasVisible;

    /// <summary>The box around what is drawn, in world space.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>
    /// A box that holds everything drawn as it stands now, for what keeps pictures while nothing in them moved: the
    /// bounds, unless they can leave part of it out.
    /// </summary>
    internal virtual Bounds DrawnBounds => Bounds;

    /// <summary>The mesh to draw now, or none.</summary>
    internal abstract Mesh? DrawnMesh { get; }

    /// <summary>Object to world for drawing through a camera (labels may turn to face it).</summary>
    internal virtual Matrix4x4 DrawMatrixFor(Camera camera) => Transform.LocalToWorldMatrix;

    /// <summary>Object to world for drawing without a camera, seen along a view turned by <paramref name="viewRotation"/>.</summary>
    internal virtual Matrix4x4 DrawMatrixFacing(Quaternion viewRotation) => Transform.LocalToWorldMatrix;

    /// <summary>How many mesh and material pairs are drawn: one per material, each over the whole mesh.</summary>
    internal virtual int PartCount => m_materials.Length;

    internal virtual (Mesh? Mesh, Material? Material) GetPart(int index) => (DrawnMesh, m_materials[index]);

    /// <summary>Whether a property block is set on this renderer.</summary>
    public bool HasPropertyBlock => m_propertyBlock != null;

    /// <summary>
    /// Sets values drawn over every material of this renderer, which stay as they are. The block's values are copied;
    /// an empty block or none takes them away.
    /// </summary>
    public void SetPropertyBlock(PropertyBlock? block)
    {
        if (block == null || block.Count == 0)
        {
            m_propertyBlock = null;
            m_overlays = [];
            return;
        }
        if (m_propertyBlock != null && SameValues(m_propertyBlock, block)) return;
        m_propertyBlock ??= new PropertyBlock();
        m_propertyBlock.CopyFrom(block);
        m_propertyBlockVersion++;
    }

    /// <summary>Copies the renderer's property block into <paramref name="into"/>; empties it when none is set.</summary>
    public void GetPropertyBlock(PropertyBlock into)
    {
        if (m_propertyBlock == null) into.Clear();
        else into.CopyFrom(m_propertyBlock);
    }

    /// <summary>The part as drawn: its material with the renderer's property block over it, when one is set.</summary>
    internal (Mesh? Mesh, Material? Material) GetDrawnPart(int index)
    {
        var (mesh, material) = GetPart(index);
        if (m_propertyBlock == null || material == null) return (mesh, material);
        if (m_overlays.Length <= index) Array.Resize(ref m_overlays, index + 1);
        ref var overlay = ref m_overlays[index];
        if (overlay.Material == null || !ReferenceEquals(overlay.Source, material) || overlay.SourceVersion != material.Version
            || overlay.BlockVersion != m_propertyBlockVersion)
        {
            var drawn = new Material(material);
            foreach (var (id, value) in m_propertyBlock.All) drawn.Properties.Set(id, value);
            overlay = new Overlay(material, material.Version, m_propertyBlockVersion, drawn);
        }
        return (mesh, overlay.Material);
    }

    private static bool SameValues(PropertyBlock a, PropertyBlock b)
    {
        if (a.Count != b.Count) return false;
        foreach (var (id, value) in b.All)
            if (!a.TryGet(id, out var mine) || !mine.Equals(value))
                return false;
        return true;
    }

    private record struct Overlay(Material? Source, int SourceVersion, int BlockVersion, Material? Material);

    internal long m_preparedFrame = -1;

    /// <summary>Skinning matrices, world space included; empty for rigid meshes.</summary>
    internal virtual ReadOnlySpan<Matrix4x4> BoneMatrices => [];

    /// <summary>Brings per-frame state up to date before culling (skins refresh their bones here).</summary>
    internal virtual void PrepareFrame()
    {
    }

    internal void RunWillRender()
    {
        foreach (var c in SceneObject.Components)
            if (c is IBeforeDraw hook && (c is not Behaviour b || b.IsActiveAndEnabled))
                try
                {
                    hook.OnWillRenderObject();
                }
                catch (Exception e)
                {
                    Log.Exception(e, $"in OnWillRenderObject of '{Name}'");
                }
    }

    internal void NotifyVisibility(bool visible)
    {
        foreach (var c in SceneObject.Components)
            if (c is IVisibilityHandler handler)
                try
                {
                    if (visible) handler.OnBecameVisible();
                    else handler.OnBecameInvisible();
                }
                catch (Exception e)
                {
                    Log.Exception(e, $"in a visibility callback of '{Name}'");
                }
    }

    private void Instantiate()
    {
        if (m_instanced) return;
        m_materials = [.. m_materials.Select(m => new Material(m) { Name = m.Name + " (Instance)" })];
        m_instanced = true;
    }

    protected override void OnEnable()
    {
        m_enabledIndex = s_enabled.Count;
        s_enabled.Add(this);
    }

    protected override void OnDisable()
    {
        int i = m_enabledIndex;
        if (i >= 0 && i < s_enabled.Count && ReferenceEquals(s_enabled[i], this))
        {
            var last = s_enabled[^1];
            s_enabled[i] = last;
            last.m_enabledIndex = i;
            s_enabled.RemoveAt(s_enabled.Count - 1);
        }
        m_enabledIndex = -1;
        if (m_wasVisible)
        {
            m_wasVisible = false;
            NotifyVisibility(false);
        }
    }

    internal static void ResetAll() => s_enabled.Clear();
}
