/*
 * Measures and places children one after another along the axis that the subclass names.
 * CalculateAxis fills the shared size buffer through Fill and ChildSizes and reports the totals;
 * SetAxis fills it again and places each child, with LayoutMath.Main along the line and
 * LayoutMath.Cross across it. On an axis that is not controlled, a child's own size stands in for
 * its layout sizes and only its position is set. Assigning a setting marks the layout dirty.
 */
using Hearth.Graph;
namespace Hearth.UI;

/// <summary>A row or a column: children one after another with spacing, sized from their layout sizes when controlled.</summary>
[Authored]
public abstract class LineLayout : LayoutContainer
{
    [field: AuthoredField]
    public float Spacing { get; set { field = value; SetDirty(); } }

    [field: AuthoredField]
    public bool ChildControlWidth { get; set { field = value; SetDirty(); } }

    [field: AuthoredField]
    public bool ChildControlHeight { get; set { field = value; SetDirty(); } }

    [field: AuthoredField]
    public bool ChildForceExpandWidth { get; set { field = value; SetDirty(); } } = true;

    [field: AuthoredField]
    public bool ChildForceExpandHeight { get; set { field = value; SetDirty(); } } = true;

    /// <summary>0 for a row, 1 for a column.</summary>
    protected abstract int MainAxis { get; }

    /// <summary>
    /// Scratch space for both axes, refilled by each pass. It only grows, so it can be longer than
    /// the child count and readers must stop at m_children.Count.
    /// </summary>
    private LayoutSizes[] m_sizes = [];
    private float[] m_positions = [], m_lengths = [];

    private bool Controls(int axis) => axis == 0 ? ChildControlWidth : ChildControlHeight;

    private bool Expands(int axis) => axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;

    private LayoutSizes ChildSizes(RectTransform child, int axis)
    {
        // An uncontrolled child 80 wide asks for (80, 80, 0); force expand then raises flexible to
        // at least 1, giving (80, 80, 1).
        var s = Controls(axis) ? LayoutQuery.GetSizes(child, axis)
            : new LayoutSizes(axis == 0 ? SizeOf(child).X : SizeOf(child).Y, axis == 0 ? SizeOf(child).X : SizeOf(child).Y, 0);
        return Expands(axis) ? s with { Flexible = MathF.Max(s.Flexible, 1) } : s;
    }

    private void Fill(int axis)
    {
        int n = m_children.Count;
        if (m_sizes.Length < n)
        {
            m_sizes = new LayoutSizes[n];
            m_positions = new float[n];
            m_lengths = new float[n];
        }
        for (int i = 0; i < n; i++) m_sizes[i] = ChildSizes(m_children[i], axis);
    }

    protected override void CalculateAxis(int axis)
    {
        Fill(axis);
        bool main = axis == MainAxis;
        var total = LayoutMath.Total(m_sizes.AsSpan(0, m_children.Count), axis == 0 ? Padding.Horizontal : Padding.Vertical, Spacing, main);
        SetTotals(axis, total.Min, total.Preferred, total.Flexible);
    }

    protected override void SetAxis(int axis)
    {
        // Needed again because the buffer may still hold the other axis's sizes.
        Fill(axis);
        int n = m_children.Count;
        float inner = InnerSize(axis), start = StartPadding(axis), align = AlignmentOnAxis(axis);
        if (axis == MainAxis)
        {
            LayoutMath.Main(m_sizes.AsSpan(0, n), inner, Spacing, align, m_positions, m_lengths);
            for (int i = 0; i < n; i++)
            {
                var child = m_children[i];
                if (Controls(axis))
                {
                    SetChildAlongAxis(child, axis, start + m_positions[i], m_lengths[i]);
                }
                else
                {
                    // The child keeps its size and is aligned within its slot: slot 100, own 60
                    // and align 0.5 shift it by 20.
                    float own = axis == 0 ? SizeOf(child).X : SizeOf(child).Y;
                    SetChildAlongAxis(child, axis, start + m_positions[i] + (m_lengths[i] - own) * align, null);
                }
            }
            return;
        }
        for (int i = 0; i < n; i++)
        {
            var child = m_children[i];
            float own = axis == 0 ? SizeOf(child).X : SizeOf(child).Y;
            var sizes = m_sizes[i];
            // Removes the flexible 1 that ChildSizes added for force expand, so Cross sees an
            // uncontrolled child as (80, 80, 0).
            if (!Controls(axis) && Expands(axis)) sizes = sizes with { Flexible = 0 };
            var (pos, size) = LayoutMath.Cross(sizes, inner, align, Controls(axis), own);
            SetChildAlongAxis(child, axis, start + pos, Controls(axis) ? size : null);
        }
    }
}
