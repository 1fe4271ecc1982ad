/*
 * Gathers the children that take part, keeps the totals a derived class computes for each axis,
 * and turns offsets from the top-left into anchors, sizes and positions. A pass calculates and
 * sets the horizontal axis, then the vertical one; the first step refills the child list that the
 * others reuse. Changes to the properties, the object's size or its children only mark the layout
 * in LayoutPass, which recomputes it in a later rebuild.
 */
using Hearth.Graph;
using System.Numerics;

namespace Hearth.UI;

/// <summary>Places the active children of its object; also reports the size it needs to the layout above it.</summary>
[Authored]
public abstract class LayoutContainer : Behaviour, ILayoutSized, ILayoutContainer
{
    protected readonly List<RectTransform> m_children = [];
    private int m_lastChildSignature;
    /// <summary>
    /// Index 0 holds widths and index 1 heights; SetTotals fills them and the size properties read
    /// them.
    /// </summary>
    private readonly float[] m_totalMin = new float[2], m_totalPreferred = new float[2], m_totalFlexible = new float[2];

    [field: AuthoredField]
    public RectOffset Padding { get; set { field = value; SetDirty(); } }

    [field: AuthoredField]
    public TextAnchor ChildAlignment { get; set { field = value; SetDirty(); } } = TextAnchor.UpperLeft;

    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>The children that take part, in sibling order.</summary>
    public IReadOnlyList<RectTransform> RectChildren => m_children;

    public float MinWidth => m_totalMin[0];
    public float PreferredWidth => m_totalPreferred[0];
    public float FlexibleWidth => m_totalFlexible[0];
    public float MinHeight => m_totalMin[1];
    public float PreferredHeight => m_totalPreferred[1];
    public float FlexibleHeight => m_totalFlexible[1];
    public int LayoutPriority => 0;

    /// <summary>
    /// Children are collected here only, since the horizontal calculation opens the pass. An
    /// override that skips this leaves the later steps with the previous list.
    /// </summary>
    public virtual void CalculateLayoutInputHorizontal()
    {
        CollectChildren();
        CalculateAxis(0);
    }

    public virtual void CalculateLayoutInputVertical() => CalculateAxis(1);

    public void SetLayoutHorizontal() => SetAxis(0);

    public void SetLayoutVertical() => SetAxis(1);

    protected abstract void CalculateAxis(int axis);

    protected abstract void SetAxis(int axis);

    protected void SetTotals(int axis, float min, float preferred, float flexible)
    {
        m_totalMin[axis] = min;
        m_totalPreferred[axis] = preferred;
        m_totalFlexible[axis] = flexible;
    }

    /// <summary>0 start, 0.5 centre, 1 end of the alignment along an axis (vertical counts from the top).</summary>
    protected float AlignmentOnAxis(int axis) => axis == 0 ? (int)ChildAlignment % 3 * 0.5f : (int)ChildAlignment / 3 * 0.5f;

    /// <summary>Places a child with its top-left corner at <paramref name="pos"/> from the group's top-left along one axis.</summary>
    protected void SetChildAlongAxis(RectTransform child, int axis, float pos, float? size)
    {
        // Both anchors move to the left or top edge of the parent, so on this axis SizeDelta is
        // the child's real size and the position counts from that edge. Each value is written only
        // if it differs.
        var min = child.AnchorMin;
        var max = child.AnchorMax;
        if (axis == 0) { min.X = 0; max.X = 0; }
        else { min.Y = 1; max.Y = 1; }
        if (child.AnchorMin != min) child.AnchorMin = min;
        if (child.AnchorMax != max) child.AnchorMax = max;
        // Without a given size the child keeps its own, which is still needed below to allow for
        // the pivot.
        float s = size ?? (axis == 0 ? child.SizeDelta.X : child.SizeDelta.Y);
        if (size is { } fixedSize)
        {
            var delta = child.SizeDelta;
            if (axis == 0) delta.X = fixedSize; else delta.Y = fixedSize;
            if (child.SizeDelta != delta) child.SizeDelta = delta;
        }
        var ap = child.AnchoredPosition;
        // The position refers to the pivot, not the corner: offset 10, width 100 and pivot 0.5
        // give 60. Vertically Y grows upwards, so offset 10, height 40 and pivot 0.5 give -30.
        if (axis == 0) ap.X = pos + s * child.Pivot.X;
        else ap.Y = -pos - s * (1 - child.Pivot.Y);
        if (child.AnchoredPosition != ap) child.AnchoredPosition = ap;
    }

    /// <summary>
    /// Room left inside the padding; it turns negative when the padding exceeds the rectangle.
    /// </summary>
    protected float InnerSize(int axis)
    {
        var size = RectTransform.Rect.Size;
        return axis == 0 ? size.X - Padding.Horizontal : size.Y - Padding.Vertical;
    }

    protected float StartPadding(int axis) => axis == 0 ? Padding.Left : Padding.Top;

    protected void CollectChildren()
    {
        m_children.Clear();
        var rt = RectTransform;
        for (int i = 0; i < rt.ChildCount; i++)
        {
            if (rt.GetChild(i) is not RectTransform child || !child.SceneObject.ActiveInHierarchy) continue;
            if (LayoutQuery.IsIgnored(child)) continue;
            m_children.Add(child);
        }
    }

    public void SetDirty()
    {
        if (Transform is RectTransform rt) LayoutPass.MarkLayoutForRebuild(rt);
    }

    private Vector2 m_lastSize;

    /// <summary>
    /// The subscription is paired with the one removed in OnDisable, so a disabled layout does not
    /// react to size changes.
    /// </summary>
    protected override void OnEnable()
    {
        RectTransform.RectChanged += OnRectChanged;
        SetDirty();
    }

    protected override void OnDisable()
    {
        RectTransform.RectChanged -= OnRectChanged;
        SetDirty();
    }

    private void OnRectChanged(RectTransform rect)
    {
        var size = rect.Rect.Size;
        // Events that leave the size unchanged are dropped. A resize made during a rebuild is
        // recorded here, but LayoutPass ignores the mark, so the pass does not queue itself again.
        if (size == m_lastSize) return;
        m_lastSize = size;
        SetDirty();
    }

    /// <summary>Notices children switched on or off (which tells nobody else) and lays out again.</summary>
    protected override void LateUpdate()
    {
        int signature = 17;
        var rt = RectTransform;
        for (int i = 0; i < rt.ChildCount; i++)
        {
            var child = rt.GetChild(i);
            // Multiplying before adding makes the order count, so reordered, added or removed
            // children change the signature too, while an inactive child contributes zero.
            signature = signature * 31 + (child.SceneObject.ActiveSelf ? child.GetHashCode() : 0);
        }
        if (signature == m_lastChildSignature) return;
        m_lastChildSignature = signature;
        SetDirty();
    }

    protected static Vector2 SizeOf(RectTransform r) => r.Rect.Size;
}
