using System.Numerics;
using Hearth.UI;

namespace Ostrel;

/// <summary>The inclusive range of visible columns and rows of a recycling list.</summary>
public struct RectSlotResult : IEquatable<RectSlotResult>
{
    public int m_left;
    public int m_right;
    public int m_top;
    public int m_bottom;

    public readonly int left => m_left;

    public readonly int right => m_right;

    public readonly int top => m_top;

    public readonly int bottom => m_bottom;

    /// <summary>
    /// Works out the cells the viewport shows of the content; true when the range did not change. The far bounds are
    /// not clamped: callers test every cell against the item count.
    /// </summary>
    public bool CalcViewRectSlot(RectTransform rtViewPort, RectTransform rtContent, Vector2 cellSize)
    {
        Vector2 p = rtContent.AnchoredPosition;
        Vector2 view = rtViewPort.Rect.Size;
        int newLeft = Math.Max(0, (int)(-p.X / cellSize.X));
        int newRight = (int)((view.X - p.X) / cellSize.X);
        int newTop = Math.Max(0, (int)(p.Y / cellSize.Y));
        int newBottom = (int)((p.Y + view.Y) / cellSize.Y);
        bool same = newLeft == m_left && newRight == m_right && newTop == m_top && newBottom == m_bottom;
        (m_left, m_right, m_top, m_bottom) = (newLeft, newRight, newTop, newBottom);
        return same;
    }

    public readonly bool Equals(RectSlotResult other) =>
        m_left == other.m_left && m_right == other.m_right && m_top == other.m_top && m_bottom == other.m_bottom;

    public override readonly bool Equals(object? obj) => obj is RectSlotResult other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(m_left, m_right, m_top, m_bottom);

    public static bool operator ==(RectSlotResult a, RectSlotResult b) => a.Equals(b);

    public static bool operator !=(RectSlotResult a, RectSlotResult b) => !a.Equals(b);
}
