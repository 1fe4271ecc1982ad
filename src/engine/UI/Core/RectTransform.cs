using System.Numerics;

namespace Hearth.UI;

/// <summary>
/// The placement of a canvas element: a rectangle set by anchors (fractions of the parent's rectangle), a size delta
/// (the size beyond the anchors' span), an anchored position (of the pivot, from the anchors' reference point) and a
/// pivot (fractions of its own rectangle). The local position follows from these; writing the local position moves the
/// anchored position by the same amount.
/// </summary>
public partial class RectTransform : Transform
{
    private Vector2 m_anchorMin = new(0.5f, 0.5f);
    private Vector2 m_anchorMax = new(0.5f, 0.5f);
    private Vector2 m_anchoredPosition;
    private Vector2 m_sizeDelta = new(100, 100);
    private Vector2 m_pivot = new(0.5f, 0.5f);

    /// <summary>The x, y this class last wrote to the local position; a difference means someone else moved it.</summary>
    private Vector2 m_writtenLocal;
    private bool m_synced;

    /// <summary>The rectangle the children were last placed in.</summary>
    private Rect m_childrenPlacedIn;
    private bool m_childrenPlaced;

    /// <summary>Raised after the rectangle's size or placement changed (a layout or a mask watches it).</summary>
    public event Action<RectTransform>? RectChanged;

    public Vector2 AnchorMin
    {
        get => m_anchorMin;
        set { Sync(); m_anchorMin = value; Apply(); }
    }

    public Vector2 AnchorMax
    {
        get => m_anchorMax;
        set { Sync(); m_anchorMax = value; Apply(); }
    }

    public Vector2 AnchoredPosition
    {
        get { Sync(); return m_anchoredPosition; }
        set { Sync(); m_anchoredPosition = value; Apply(); }
    }

    public Vector3 AnchoredPosition3D
    {
        get { Sync(); return new Vector3(m_anchoredPosition, LocalPosition.Z); }
        set
        {
            Sync();
            m_anchoredPosition = new Vector2(value.X, value.Y);
            LocalPosition = LocalPosition with { Z = value.Z };
            Apply();
        }
    }

    public Vector2 SizeDelta
    {
        get => m_sizeDelta;
        set { Sync(); m_sizeDelta = value; Apply(); }
    }

    public Vector2 Pivot
    {
        get => m_pivot;
        set { Sync(); m_pivot = value; Apply(); }
    }

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get { Sync(); return m_anchoredPosition - m_sizeDelta * m_pivot; }
        set
        {
            Sync();
            var offset = value - (m_anchoredPosition - m_sizeDelta * m_pivot);
            m_sizeDelta -= offset;
            m_anchoredPosition += offset * (Vector2.One - m_pivot);
            Apply();
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get { Sync(); return m_anchoredPosition + m_sizeDelta * (Vector2.One - m_pivot); }
        set
        {
            Sync();
            var offset = value - (m_anchoredPosition + m_sizeDelta * (Vector2.One - m_pivot));
            m_sizeDelta += offset;
            m_anchoredPosition += offset * m_pivot;
            Apply();
        }
    }

    /// <summary>The rectangle in its own local space (the pivot is the origin).</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-m_pivot.X * size.X, -m_pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>Width and height: the anchors' span in the parent plus the size delta.</summary>
    public Vector2 Size => (m_anchorMax - m_anchorMin) * ParentRect.Size + m_sizeDelta;

    /// <summary>The parent's rectangle in the parent's local space; empty when the parent is not a rectangle.</summary>
    public Rect ParentRect => Parent is RectTransform p ? p.Rect : Rect.Zero;

    public RectTransform? ParentRectTransform => Parent as RectTransform;

    /// <summary>Sets the size along one axis keeping the anchors (0 horizontal, 1 vertical).</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        Sync();
        var parent = ParentRect.Size;
        if (axis == 0) m_sizeDelta.X = size - parent.X * (m_anchorMax.X - m_anchorMin.X);
        else m_sizeDelta.Y = size - parent.Y * (m_anchorMax.Y - m_anchorMin.Y);
        Apply();
    }

    /// <summary>Anchors the rectangle to one edge of the parent (0 left, 1 right, 2 top, 3 bottom) at an inset with a size.</summary>
    public void SetInsetAndSizeFromParentEdge(int edge, float inset, float size)
    {
        Sync();
        int axis = edge is 2 or 3 ? 1 : 0;
        bool end = edge is 1 or 2;
        float anchor = end ? 1 : 0;
        if (axis == 0)
        {
            m_anchorMin.X = m_anchorMax.X = anchor;
            m_sizeDelta.X = size;
            m_anchoredPosition.X = end ? -inset - size * (1 - m_pivot.X) : inset + size * m_pivot.X;
        }
        else
        {
            m_anchorMin.Y = m_anchorMax.Y = anchor;
            m_sizeDelta.Y = size;
            m_anchoredPosition.Y = end ? -inset - size * (1 - m_pivot.Y) : inset + size * m_pivot.Y;
        }
        Apply();
    }

    /// <summary>The four corners in world space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        GetLocalCorners(corners);
        var m = LocalToWorldMatrix;
        for (int i = 0; i < 4; i++) corners[i] = Vector3.Transform(corners[i], m);
    }

    public void GetLocalCorners(Span<Vector3> corners)
    {
        var r = Rect;
        corners[0] = new Vector3(r.XMin, r.YMin, 0);
        corners[1] = new Vector3(r.XMin, r.YMax, 0);
        corners[2] = new Vector3(r.XMax, r.YMax, 0);
        corners[3] = new Vector3(r.XMax, r.YMin, 0);
    }

    /// <summary>The world rectangle spanned by the lower-left and upper-right world corners.</summary>
    public Rect WorldRect
    {
        get
        {
            Span<Vector3> c = stackalloc Vector3[4];
            GetWorldCorners(c);
            return Rect.MinMax(MathF.Min(c[0].X, c[2].X), MathF.Min(c[0].Y, c[2].Y), MathF.Max(c[0].X, c[2].X), MathF.Max(c[0].Y, c[2].Y));
        }
    }

    /// <summary>The point of the parent's rectangle from which the anchored position counts.</summary>
    private Vector2 AnchorReference()
    {
        var parent = ParentRect;
        var min = parent.Min + m_anchorMin * parent.Size;
        var max = parent.Min + m_anchorMax * parent.Size;
        return min + (max - min) * m_pivot;
    }

    /// <summary>Takes over a move of the local position made through the plain transform.</summary>
    private void Sync()
    {
        if (!m_synced)
        {
            m_synced = true;
            m_anchoredPosition = new Vector2(LocalPosition.X, LocalPosition.Y) - AnchorReference();
            m_writtenLocal = new Vector2(LocalPosition.X, LocalPosition.Y);
            return;
        }
        var local = new Vector2(LocalPosition.X, LocalPosition.Y);
        if (local != m_writtenLocal)
        {
            m_anchoredPosition += local - m_writtenLocal;
            m_writtenLocal = local;
        }
    }

    /// <summary>Writes the local position from the rectangle's values and updates the children that hang on it.</summary>
    internal void Apply()
    {
        var local = AnchorReference() + m_anchoredPosition;
        m_writtenLocal = local;
        m_synced = true;
        var lp = LocalPosition;
        if (lp.X != local.X || lp.Y != local.Y) LocalPosition = new Vector3(local, lp.Z);
        // The children hang on this rectangle's size and pivot alone: a move leaves their placement as it was.
        var rect = Rect;
        if (!m_childrenPlaced || rect != m_childrenPlacedIn)
        {
            m_childrenPlaced = true;
            m_childrenPlacedIn = rect;
            for (int i = 0; i < ChildCount; i++)
            {
                if (GetChild(i) is RectTransform child)
                {
                    child.Sync();
                    child.Apply();
                }
            }
        }
        RectChanged?.Invoke(this);
        OnRectChanged();
    }

    /// <summary>Called after the rectangle changed.</summary>
    protected virtual void OnRectChanged()
    {
    }

    protected override void OnParentChanged()
    {
        base.OnParentChanged();
        if (!m_synced)
        {
            Apply();
            return;
        }
        var local = new Vector2(LocalPosition.X, LocalPosition.Y);
        // Unmoved local position: the object kept its local placement, so it keeps its anchored position and hangs on
        // the new parent's rectangle. Moved: it kept its world position, so the anchored position follows.
        if (local != m_writtenLocal)
            m_anchoredPosition = local - AnchorReference();
        Apply();
    }
}
