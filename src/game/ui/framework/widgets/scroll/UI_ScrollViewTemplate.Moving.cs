/*
 * Moves the list's content from code, by rows, by cells or straight to an end. Anchored y grows as
 * the list scrolls down, while anchored x falls below zero as it scrolls right, and the limits
 * here follow from those signs. Row and cell steps use m_cellSize, which Resize sets to the
 * prototype's size plus spacing, so Resize has to run first.
 */
using System.Numerics;
using Hearth;
using Hearth.UI;

namespace Ostrel;

public partial class UI_ScrollViewTemplate
{
    public const string HORIZONTAL_ENSURE_MESSAGE = "ScrollView Scroll Horizontal Mode 는 구현하지 않았음";

    /// <summary>
    /// Brings a row into view. A horizontally scrolling list does not support this and says so by failing, which
    /// abandons the caller's step.
    /// </summary>
    public void Ensure(int index)
    {
        if (m_isScrollWidth)
            throw new NotSupportedException(HORIZONTAL_ENSURE_MESSAGE);
        if (m_isScrollHeight)
            Ensure_Vertical(index);
    }

    /// <summary>
    /// Takes a row, not an item index, and moves no further than needed. With cells 100 high and a
    /// view of 250, row 3 at offset 0 ends at 400, so the offset becomes 150; row 1 then starts at
    /// 100, above 150, so it becomes 100. A row fully in view changes nothing.
    /// </summary>
    public void Ensure_Vertical(int index)
    {
        if (!m_rectContent.IsAlive() || !m_rectViewPort.IsAlive())
            return;
        Vector2 p = m_rectContent.AnchoredPosition;
        float height = m_rectViewPort.Rect.Height;
        if ((index + 1) * m_cellSize.Y > p.Y + height)
        {
            // Remaining scroll speed would otherwise carry the content away from the new position.
            StopScrolling();
            m_rectContent.AnchoredPosition = new Vector2(p.X, (index + 1) * m_cellSize.Y - height);
        }
        else if (index * m_cellSize.Y < p.Y)
        {
            StopScrolling();
            m_rectContent.AnchoredPosition = new Vector2(p.X, index * m_cellSize.Y);
        }
    }

    private void StopScrolling()
    {
        if (m_scrollRect.IsAlive())
            m_scrollRect.StopMovement();
    }

    /// <summary>One cell towards the left end, never past it.</summary>
    public void MoveRight()
    {
        if (!m_rectContent.IsAlive())
            return;
        Vector2 p = m_rectContent.AnchoredPosition;
        m_rectContent.AnchoredPosition = p with { X = Math.Min(0, p.X + m_cellSize.X) };
    }

    /// <summary>Some cells (one when fewer than one are asked) towards the right end, never past it.</summary>
    public void MoveLeft(int num)
    {
        if (!m_rectContent.IsAlive() || !m_rectViewPort.IsAlive())
            return;
        int cells = num < 1 ? 1 : num;
        Vector2 p = m_rectContent.AnchoredPosition;
        // The lowest x allowed: sizes 300 and 1000 give -700, so one step of 100 from -650 stops
        // at -700.
        float rightEnd = m_rectViewPort.SizeDelta.X - m_rectContent.SizeDelta.X;
        m_rectContent.AnchoredPosition = p with { X = Math.Max(rightEnd, p.X - cells * m_cellSize.X) };
    }

    public void ScrollToTop()
    {
        if (m_scrollRect.IsAlive())
            m_scrollRect.NormalizedPosition = m_scrollRect.NormalizedPosition with { Y = 1 };
    }

    public void ScrollToBottom()
    {
        if (m_scrollRect.IsAlive())
            m_scrollRect.NormalizedPosition = m_scrollRect.NormalizedPosition with { Y = 0 };
    }

    public void ResetVerticalScroll() => SetNamedBar("Scrollbar Vertical", 1);

    public void ResetHorizontalScroll() => SetNamedBar("Scrollbar Horizontal", 0);

    /// <summary>
    /// Finds the bar by its object's name, inactive ones included, and does nothing if none
    /// matches.
    /// </summary>
    private void SetNamedBar(string name, float value)
    {
        Scrollbar? bar = GetComponentsInChildren<Scrollbar>(includeInactive: true).FirstOrDefault(b => b.SceneObject.Name == name);
        if (bar.IsAlive())
            bar.Value = value;
    }
}
