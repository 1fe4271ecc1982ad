/*
 * Checks row, column and grid layouts and the label sizes they build on, against positions and
 * sizes worked out by hand. Tests create a layout, add children, set its options and step a frame,
 * after which the child rectangles hold the result. A later change to a size or option needs
 * another frame before it shows. Child makes plain rectangles whose wishes come only from a
 * LayoutHint, so the sums do not depend on the font.
 */
using System.Numerics;
using Hearth.UI;

namespace Hearth.Tests.UI;

public sealed class LayoutTests : UITest
{
    /// <summary>
    /// A hint left at -1 asks for nothing: in the row test, A has no flexible width and gets no
    /// share of the spare space.
    /// </summary>
    private RectTransform Child(RectTransform parent, string name, float minW = -1, float prefW = -1, float flexW = -1, float prefH = -1)
    {
        var obj = new SceneObject(name, typeof(RectTransform), typeof(LayoutHint));
        var rt = (RectTransform)obj.Transform;
        rt.SetParent(parent, false);
        var e = obj.GetComponent<LayoutHint>()!;
        e.MinWidth = minW;
        e.PreferredWidth = prefW;
        e.FlexibleWidth = flexW;
        e.PreferredHeight = prefH;
        return rt;
    }

    [Fact]
    public void ARowGrowsChildrenFromMinimumToPreferredThenSharesTheRestByFlexibility()
    {
        var row = Add<RowLayout>("Row", Vector2.Zero, new Vector2(300, 50));
        row.ChildControlWidth = row.ChildControlHeight = true;
        row.ChildForceExpandWidth = false;
        row.Spacing = 10;
        row.Padding = new RectOffset(5, 5, 0, 0);
        var a = Child(row.RectTransform, "A", minW: 50, prefW: 100);
        var b = Child(row.RectTransform, "B", minW: 50, prefW: 100, flexW: 1);
        var c = Child(row.RectTransform, "C", minW: 20, prefW: 20, flexW: 3);
        Frame();
        // 300 - 10 padding - 20 spacing = 270; preferred sum 220 leaves 50 for flexibility 1 : 3.
        Assert.Equal(100, a.Rect.Width, 2);
        // B gets 100 + 50 x 1/4 = 112.5 and C gets 20 + 50 x 3/4 = 57.5.
        Assert.Equal(112.5f, b.Rect.Width, 2);
        Assert.Equal(57.5f, c.Rect.Width, 2);
        Assert.Equal(5, a.WorldRect.X - row.RectTransform.WorldRect.X, 2);
        // B starts after the left padding, A and one gap: 5 + 100 + 10 = 115.
        Assert.Equal(115, b.WorldRect.X - row.RectTransform.WorldRect.X, 2);
        Assert.Equal(50, a.Rect.Height, 2);

        row.RectTransform.SizeDelta = new Vector2(160, 50);
        Frame();
        // 130 left over minimums of 120 and preferred of 220: a tenth of the way.
        Assert.Equal(55, a.Rect.Width, 2);
        Assert.Equal(20, c.Rect.Width, 2);
        // The row's own sizes include padding and spacing: 220 + 30 preferred and 120 + 30
        // minimum, whatever its current width.
        Assert.Equal(250, row.PreferredWidth, 2);
        Assert.Equal(150, row.MinWidth, 2);
    }

    [Fact]
    public void AColumnOfLabelsFitsItsContentToTheirPreferredHeights()
    {
        var column = Add<ColumnLayout>("Column", Vector2.Zero, new Vector2(200, 10));
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandHeight = false;
        column.Spacing = 4;
        // The fitter replaces the column's starting height of 10 with the height its content
        // prefers.
        var fitter = column.SceneObject.AddComponent<ContentFitter>();
        fitter.VerticalFit = ContentFitter.FitMode.PreferredSize;
        var labels = new[] { "첫 줄", "", "둘째 줄은 조금 더 길어서 이 상자의 너비를 넘으면 다음 줄로 넘어갑니다" }
            .Select((t, i) => Add<Label>($"L{i}", Vector2.Zero, Vector2.Zero, column.SceneObject)).ToArray();
        labels[0].Text = "첫 줄";
        labels[2].Text = "둘째 줄은 조금 더 길어서 이 상자의 너비를 넘으면 다음 줄로 넘어갑니다";
        Frame();
        float line = Hearth.Text.Font.Default.LineHeight * 20;
        Assert.Equal(line, labels[0].RectTransform.Rect.Height, 2);
        // A label that is given no text still takes up one full line.
        Assert.Equal(line, labels[1].RectTransform.Rect.Height, 2);
        Assert.True(labels[2].RectTransform.Rect.Height >= 2 * line - 0.01f);
        // Three labels have two gaps of 4 between them, hence the 8.
        Assert.Equal(labels.Sum(l => l.RectTransform.Rect.Height) + 8, column.RectTransform.Rect.Height, 2);
        // The y axis points up, so the lower label's top must lie a gap of 4 below the bottom of
        // the one above; 3.99 leaves room for rounding.
        Assert.True(labels[2].RectTransform.WorldRect.YMax <= labels[1].RectTransform.WorldRect.YMin - 3.99f);
    }

    [Fact]
    public void AGridFillsRowsFromItsStartCornerAndSkipsInactiveChildren()
    {
        var grid = Add<GridLayout>("Grid", Vector2.Zero, new Vector2(230, 300));
        grid.CellSize = new Vector2(100, 50);
        grid.Spacing = new Vector2(10, 5);
        grid.Padding = new RectOffset(10, 10, 10, 10);
        // The width of 230 less 20 padding leaves 210, exactly two cells of 100 and a gap of 10,
        // so the grid has two columns.
        var cells = Enumerable.Range(0, 5).Select(i => Child(grid.RectTransform, $"C{i}")).ToArray();
        cells[1].SceneObject.SetActive(false);
        Frame();
        var origin = grid.RectTransform.WorldRect;
        // Turns y-up world rectangles into offsets from the grid's top-left corner, with y growing
        // downwards.
        Vector2 TopLeft(RectTransform r) => new(r.WorldRect.X - origin.X, origin.YMax - r.WorldRect.YMax);
        Assert.Equal(new Vector2(10, 10), TopLeft(cells[0]));
        // The inactive C1 leaves no hole: C2 takes the second column at 10 + 100 + 10 = 120, and
        // C3 opens the next row at 10 + 50 + 5 = 65.
        Assert.Equal(new Vector2(120, 10), TopLeft(cells[2]));
        Assert.Equal(new Vector2(10, 65), TopLeft(cells[3]));
        Assert.Equal(new Vector2(100, 50), cells[4].Rect.Size);
        grid.Constraint = GridLayout.ConstraintMode.FixedColumnCount;
        grid.ConstraintCount = 1;
        Frame();
        Assert.Equal(new Vector2(10, 65), TopLeft(cells[2]));
        // One column stacks the four active cells with three gaps: 10 + 200 + 15 + 10 = 235.
        Assert.Equal(10 + 50 * 4 + 5 * 3 + 10, grid.PreferredHeight, 2);
    }

    /// <summary>
    /// No frame is stepped after a change here: preferred sizes must follow the text and font size
    /// as soon as they are read.
    /// </summary>
    [Fact]
    public void LabelSizesAreKnownAtOnce()
    {
        var label = Add<Label>("Label", Vector2.Zero, new Vector2(1000, 100));
        Assert.Equal(Hearth.Text.Font.Default.LineHeight * 20, label.PreferredHeight, 2);
        label.Text = "용사님 안녕하세요";
        float w = label.PreferredWidth;
        Assert.True(w > 100);
        label.FontSize = 40;
        Assert.Equal(2 * w, label.PreferredWidth, 1);
        // Only the two syllables count, at size 10; measuring the tags as text would make the
        // label far too wide.
        label.Text = "<b><size=10>작게</size></b>";
        Assert.True(label.PreferredWidth < w / 2);
    }
}
