using System.Numerics;
using Hearth;
using Hearth.Graph;

namespace Ostrel;

/// <summary>The shape of a simple scroll view: item template, cells per row, rows in view, item count and margins.</summary>
[Authored]
public class UI_ScrollViewSetting : Behaviour
{
    public UIFrame? itemProtoPrefab;

    /// <summary>Rows the window shows.</summary>
    public float viewCount = 1.5f;
    public int countPerRow = 1;
    public int itemTotalCount = 1;

    /// <summary>Margin on each side of an item, per axis.</summary>
    public Vector2 spacing;
    public bool useScrollBar = true;

    private Vector2 ItemSize => itemProtoPrefab.IsAlive() ? itemProtoPrefab.size : Vector2.Zero;

    public Vector2 CalcCellSize() => ItemSize + 2 * spacing;

    public float CalcScrollRectWidth() => (ItemSize.X + 2 * spacing.X) * countPerRow;

    public float GetFrameHeight() => viewCount * (ItemSize.Y + 2 * spacing.Y);

    public float CalcScrollRectHeight() => CalcRowCount(itemTotalCount, countPerRow) * (ItemSize.Y + 2 * spacing.Y);

    public static int CalcRowCount(int total, int perRow) =>
        perRow < 1 ? 1 : total / perRow + (total % perRow > 0 ? 1 : 0);
}
