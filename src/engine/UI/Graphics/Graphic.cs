using Hearth.Graph;
using System.Numerics;

namespace Hearth.UI;

/// <summary>
/// Something a canvas draws: it builds its triangles in its rectangle's local space when they are out of date, and
/// takes pointer hits when <see cref="RaycastTarget"/> is on.
/// </summary>
[Authored]
public abstract class Graphic : Behaviour
{
    private readonly UIMesh m_mesh = new();
    private bool m_meshDirty = true;
    private float m_builtPixelsPerUnit;
    private RectTransform? m_watched;
    private Color m_tint = Color.White;
    private Color m_tintFrom = Color.White, m_tintTo = Color.White;
    private float m_tintElapsed, m_tintDuration;
    private bool m_tintIgnoresTimeScale;

    [field: AuthoredField]
    public Color Color
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            SetVerticesDirty();
        }
    } = Color.White;

    /// <summary>A material hook the renderer understands (a shader by name with properties); none for the default look.</summary>
    public object? Material
    {
        get;
        set => field = value;
    }

    [field: AuthoredField]
    public bool RaycastTarget { get; set; } = true;

    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>The nearest enabled canvas above (or on) this object.</summary>
    public Canvas? Canvas => FindCanvas(SceneObject);

    /// <summary>Place in its canvas's drawing order at the last drawing; -1 when it was not drawn.</summary>
    public int Depth { get; internal set; } = -1;

    /// <summary>The texture of the whole graphic; none draws plain colour.</summary>
    public virtual Texture? MainTexture => null;

    /// <summary>The current tint of a colour cross-fade, multiplied into the drawn colour.</summary>
    public Color Tint => m_tint;

    public void SetVerticesDirty() => m_meshDirty = true;

    public void SetLayoutDirty() => LayoutPass.MarkLayoutForRebuild(RectTransform);

    public virtual void SetAllDirty()
    {
        SetVerticesDirty();
        SetLayoutDirty();
    }

    /// <summary>Builds the triangles in local space; the default is the rectangle in the graphic's colour.</summary>
    protected virtual void OnPopulateMesh(UIMesh mesh)
    {
        mesh.AddQuad(RectTransform.Rect, new Rect(0, 0, 1, 1), Color);
    }

    /// <summary>Whether a hit inside the rectangle at this local point counts (an image's transparent pixels may not).</summary>
    public virtual bool IsRaycastLocationValid(Vector2 localPoint) => true;

    /// <summary>Whether the triangles depend on the pixel density (text is rasterised for it).</summary>
    protected virtual bool DependsOnPixelDensity => false;

    /// <summary>The mesh for drawing, rebuilt first when anything changed.</summary>
    public UIMesh GetMesh(float pixelsPerUnit)
    {
        if (DependsOnPixelDensity && pixelsPerUnit != m_builtPixelsPerUnit) m_meshDirty = true;
        if (!m_meshDirty) return m_mesh;
        m_meshDirty = false;
        m_builtPixelsPerUnit = pixelsPerUnit;
        m_builtRect = RectTransform.Rect;
        m_mesh.Clear();
        PixelsPerUnit = pixelsPerUnit;
        OnPopulateMesh(m_mesh);
        m_mesh.CloseSegments();
        foreach (var c in SceneObject.ComponentList())
            if (c is IGraphicModifier modifier && c is not Behaviour { IsActiveAndEnabled: false })
                modifier.ModifyMesh(m_mesh);
        m_mesh.CloseSegments();
        return m_mesh;
    }

    /// <summary>Pixels per unit of the mesh being built.</summary>
    protected float PixelsPerUnit { get; private set; } = 1;

    /// <summary>Fades the tint to <paramref name="target"/> over <paramref name="duration"/> seconds (0: at once).</summary>
    public void CrossFadeColor(Color target, float duration, bool ignoreTimeScale, bool useAlpha)
    {
        if (!useAlpha) target = target with { A = m_tint.A };
        if (duration <= 0)
        {
            m_tint = m_tintFrom = m_tintTo = target;
            m_tintDuration = 0;
            return;
        }
        m_tintFrom = m_tint;
        m_tintTo = target;
        m_tintElapsed = 0;
        m_tintDuration = duration;
        m_tintIgnoresTimeScale = ignoreTimeScale;
    }

    public void CrossFadeAlpha(float alpha, float duration, bool ignoreTimeScale) =>
        CrossFadeColor(m_tint with { A = alpha }, duration, ignoreTimeScale, true);

    /// <summary>Advances a running cross-fade; the canvas system calls it once per frame for drawn graphics.</summary>
    internal void StepTint()
    {
        if (m_tintDuration <= 0) return;
        m_tintElapsed += m_tintIgnoresTimeScale ? Time.UnscaledDeltaTime : Time.DeltaTime;
        float t = Math.Clamp(m_tintElapsed / m_tintDuration, 0, 1);
        m_tint = Color.Lerp(m_tintFrom, m_tintTo, t);
        if (t >= 1) m_tintDuration = 0;
    }

    protected override void OnEnable()
    {
        m_watched = RectTransform;
        m_watched.RectChanged += OnRectChanged;
        SetAllDirty();
    }

    protected override void OnDisable()
    {
        if (m_watched != null) m_watched.RectChanged -= OnRectChanged;
        m_watched = null;
        Depth = -1;
        LayoutPass.MarkLayoutForRebuild(RectTransform);
    }

    private Rect m_builtRect;

    /// <summary>The mesh is in the rectangle's own space: only a new size or pivot changes it, not a move.</summary>
    private void OnRectChanged(RectTransform rect)
    {
        if (rect.Rect != m_builtRect) m_meshDirty = true;
    }

    internal static Canvas? FindCanvas(SceneObject obj)
    {
        for (var t = obj.Transform; t is not null; t = t.Parent)
        {
            var c = t.SceneObject.GetComponent<Canvas>();
            if (c != null && c.IsActiveAndEnabled) return c;
        }
        return null;
    }
}
