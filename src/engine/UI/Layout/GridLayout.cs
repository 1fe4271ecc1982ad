/*
 * Arranges the children gathered by LayoutContainer in equal cells and reports the space they
 * need. CalculateAxis reports the totals and SetAxis places the children, each called by the base
 * once per axis. The width must be applied before the vertical calls, because a flexible grid
 * derives its column count from the actual inner width.
 */
using Hearth.Graph;
using System.Numerics;

namespace Hearth.UI;

/// <summary>Children in a grid of equal cells, filled from a start corner along a start axis.</summary>
[Authored]
public sealed class GridLayout : LayoutContainer
{
    public enum Corner { UpperLeft, UpperRight, LowerLeft, LowerRight }

    public enum Axis { Horizontal, Vertical }

    public enum ConstraintMode { Flexible, FixedColumnCount, FixedRowCount }

    [field: AuthoredField]
    public Corner StartCorner { get; set { field = value; SetDirty(); } }

    [field: AuthoredField]
    public Axis StartAxis { get; set { field = value; SetDirty(); } }

    [field: AuthoredField]
    public Vector2 CellSize { get; set { field = value; SetDirty(); } } = new(100, 100);

    [field: AuthoredField]
    public Vector2 Spacing { get; set { field = value; SetDirty(); } }

    [field: AuthoredField]
    public ConstraintMode Constraint { get; set { field = value; SetDirty(); } }

    /// <summary>
    /// Held at 1 or more, so the counts divided by it stay meaningful.
    /// </summary>
    [field: AuthoredField]
    public int ConstraintCount { get; set { field = Math.Max(1, value); SetDirty(); } } = 2;

    protected override void CalculateAxis(int axis)
    {
        int n = m_children.Count;
        if (axis == 0)
        {
            int minCols, prefCols;
            if (Constraint == ConstraintMode.FixedColumnCount) minCols = prefCols = ConstraintCount;
            else if (Constraint == ConstraintMode.FixedRowCount) minCols = prefCols = Ceil(n, ConstraintCount);
            else
            {
                // A flexible grid can shrink to one column but prefers a nearly square shape: 10
                // children ask for 4 columns.
                minCols = 1;
                prefCols = (int)MathF.Ceiling(MathF.Sqrt(n));
            }
            SetTotals(0, Padding.Horizontal + Span(minCols, CellSize.X, Spacing.X), Padding.Horizontal + Span(prefCols, CellSize.X, Spacing.X), 0);
            return;
        }
        int rows = Constraint switch
        {
            ConstraintMode.FixedColumnCount => Ceil(n, ConstraintCount),
            ConstraintMode.FixedRowCount => ConstraintCount,
            _ => Ceil(n, FittingColumns()),
        };
        float h = Padding.Vertical + Span(rows, CellSize.Y, Spacing.Y);
        SetTotals(1, h, h, 0);
    }

    protected override void SetAxis(int axis)
    {
        // Both axes are placed together once the width is known.
        if (axis == 0) return;
        int n = m_children.Count;
        if (n == 0) return;
        int cols, rows;
        switch (Constraint)
        {
            case ConstraintMode.FixedColumnCount:
                // With fewer children than columns the block narrows to the cells in use, so
                // alignment acts on what is visible.
                cols = Math.Min(ConstraintCount, n);
                rows = Ceil(n, ConstraintCount);
                break;
            case ConstraintMode.FixedRowCount:
                rows = Math.Min(ConstraintCount, n);
                cols = Ceil(n, ConstraintCount);
                break;
            default:
                cols = Math.Min(FittingColumns(), n);
                rows = Ceil(n, cols);
                break;
        }
        // Filling downwards, a flexible grid takes its rows from the height and lets the columns
        // follow, replacing the counts chosen above.
        if (StartAxis == Axis.Vertical && Constraint == ConstraintMode.Flexible)
        {
            rows = Math.Min(FittingRows(), n);
            cols = Ceil(n, rows);
        }
        var block = new Vector2(Span(cols, CellSize.X, Spacing.X), Span(rows, CellSize.Y, Spacing.Y));
        // Alignment shares out the room left over. A block larger than the inner size makes this
        // negative, so a centred block overflows on both sides.
        float x0 = Padding.Left + (InnerSize(0) - block.X) * AlignmentOnAxis(0);
        float y0 = Padding.Top + (InnerSize(1) - block.Y) * AlignmentOnAxis(1);
        bool right = StartCorner is Corner.UpperRight or Corner.LowerRight;
        bool bottom = StartCorner is Corner.LowerLeft or Corner.LowerRight;
        for (int i = 0; i < n; i++)
        {
            int col, row;
            // With 3 columns, child 4 lands in column 1 of row 1, both counted from zero.
            if (StartAxis == Axis.Horizontal) { col = i % cols; row = i / cols; }
            else { row = i % rows; col = i / rows; }
            // Starting from the right or the bottom mirrors the index within the full grid, so an
            // incomplete line leaves its gap at the opposite end.
            if (right) col = cols - 1 - col;
            if (bottom) row = rows - 1 - row;
            SetChildAlongAxis(m_children[i], 0, x0 + col * (CellSize.X + Spacing.X), CellSize.X);
            SetChildAlongAxis(m_children[i], 1, y0 + row * (CellSize.Y + Spacing.Y), CellSize.Y);
        }
    }

    /// <summary>
    /// One spacing is added because the last cell has none after it: an inner width of 320 with
    /// cells of 100 and spacing 10 gives 330 / 110 = 3. The small extra absorbs rounding, and a
    /// width too narrow for one cell still yields one column.
    /// </summary>
    private int FittingColumns() =>
        Math.Max(1, (int)MathF.Floor((InnerSize(0) + Spacing.X + 0.001f) / (CellSize.X + Spacing.X)));

    private int FittingRows() =>
        Math.Max(1, (int)MathF.Floor((InnerSize(1) + Spacing.Y + 0.001f) / (CellSize.Y + Spacing.Y)));

    /// <summary>
    /// Integer division rounded up: 7 children in lines of 3 need 3 lines.
    /// </summary>
    private static int Ceil(int a, int b) => b <= 0 ? a : (a + b - 1) / b;

    private static float Span(int count, float cell, float spacing) => count <= 0 ? 0 : count * cell + (count - 1) * spacing;
}
