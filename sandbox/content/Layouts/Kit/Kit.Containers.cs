using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.UI;
using Ostrel.Content.Layouts.Sprites;

namespace Ostrel.Content.Layouts;

public static partial class Kit
{
    /// <summary>Pieces stacked top to bottom, each as wide as the column, one gap of the spacing scale apart.</summary>
    public static ColumnLayout Column(params Component[] pieces) => Column(Theme.Space.M, pieces);

    public static ColumnLayout Column(float spacing, params Component[] pieces)
    {
        var node = Node("Column", typeof(ColumnLayout));
        var group = node.GetComponent<ColumnLayout>()!;
        group.Spacing = spacing;
        group.ChildControlWidth = true;
        group.ChildControlHeight = true;
        group.ChildForceExpandWidth = true;
        group.ChildForceExpandHeight = false;
        Adopt(node, pieces);
        AlongOneAxis(pieces, vertical: true);
        return group;
    }

    /// <summary>Pieces side by side at their own widths, centred on the row.</summary>
    public static RowLayout Row(params Component[] pieces) => Row(Theme.Space.M, pieces);

    public static RowLayout Row(float spacing, params Component[] pieces)
    {
        var node = Node("Row", typeof(RowLayout));
        var group = node.GetComponent<RowLayout>()!;
        group.Spacing = spacing;
        group.ChildControlWidth = true;
        group.ChildControlHeight = true;
        group.ChildForceExpandWidth = false;
        group.ChildForceExpandHeight = false;
        group.ChildAlignment = TextAnchor.MiddleCenter;
        Adopt(node, pieces);
        AlongOneAxis(pieces, vertical: false);
        return group;
    }

    /// <summary>A flexible spacer grows along its row or column only, or it would stretch its container across.</summary>
    private static void AlongOneAxis(Component[] pieces, bool vertical)
    {
        foreach (var spacer in pieces.OfType<LayoutHint>().Where(e => e.SceneObject.Name == SpacerName))
        {
            if (vertical) spacer.FlexibleWidth = -1;
            else spacer.FlexibleHeight = -1;
        }
    }

    private const string SpacerName = "Spacer";

    /// <summary>Empty room: a fixed gap, or with no size all that its row or column has left.</summary>
    public static LayoutHint Spacer(float size = 0)
    {
        var element = Node(SpacerName, typeof(LayoutHint)).GetComponent<LayoutHint>()!;
        if (size > 0)
        {
            element.MinWidth = element.PreferredWidth = size;
            element.MinHeight = element.PreferredHeight = size;
        }
        else
        {
            element.FlexibleWidth = 1;
            element.FlexibleHeight = 1;
        }
        return element;
    }

    /// <summary>A thin gold line that fades out at both ends.</summary>
    public static Image Divider()
    {
        var node = Node("Divider");
        Element(node).MinHeight = Theme.Size.Divider;
        Element(node).PreferredHeight = Theme.Size.Divider;
        return Picture(node, UiSpriteCatalog.Divider);
    }

    /// <summary>A framed plate holding a column of pieces with the theme's padding.</summary>
    public static Image Panel(params Component[] pieces)
    {
        var node = Node("Panel", typeof(ColumnLayout));
        var image = Picture(node, UiSpriteCatalog.Panel);
        var group = node.GetComponent<ColumnLayout>()!;
        group.Padding = new RectOffset(Theme.Space.L, Theme.Space.L, Theme.Space.L, Theme.Space.L);
        group.Spacing = Theme.Space.M;
        group.ChildControlWidth = true;
        group.ChildControlHeight = true;
        group.ChildForceExpandWidth = true;
        group.ChildForceExpandHeight = false;
        Adopt(node, pieces);
        AlongOneAxis(pieces, vertical: true);
        return image;
    }

    /// <summary>Cells of one size in rows of <paramref name="columns"/>, filled left to right.</summary>
    public static GridLayout Grid(int columns, float cell, params Component[] cells)
    {
        var node = Node("Grid", typeof(GridLayout));
        var grid = node.GetComponent<GridLayout>()!;
        grid.CellSize = new Vector2(cell, cell);
        grid.Spacing = new Vector2(Theme.Space.M, Theme.Space.M);
        grid.Constraint = GridLayout.ConstraintMode.FixedColumnCount;
        grid.ConstraintCount = columns;
        grid.ChildAlignment = TextAnchor.UpperCenter;
        Element(node).PreferredWidth = columns * cell + (columns - 1) * Theme.Space.M;
        Adopt(node, cells);
        return grid;
    }

    /// <summary>
    /// A vertical scroll area clipped to its rectangle. Its content stacks rows; <paramref name="row"/> builds the
    /// row template, kept inactive as the content's first child, which the screen copies for each entry.
    /// </summary>
    public static ScrollArea List(Func<Component> row, float spacing = Theme.Space.S)
    {
        var node = Node("List", typeof(HitTarget), typeof(RectMask), typeof(ScrollArea));
        var content = Node("Content", typeof(ColumnLayout), typeof(ContentFitter));
        content.Transform.SetParent(node.Transform, worldPositionStays: false);
        var rect = content.Rect();
        rect.AnchorMin = new Vector2(0, 1);
        rect.AnchorMax = Vector2.One;
        rect.Pivot = new Vector2(0.5f, 1);
        rect.SizeDelta = Vector2.Zero;
        var group = content.GetComponent<ColumnLayout>()!;
        group.Spacing = spacing;
        group.ChildControlWidth = true;
        group.ChildControlHeight = true;
        group.ChildForceExpandWidth = true;
        group.ChildForceExpandHeight = false;
        content.GetComponent<ContentFitter>()!.VerticalFit = ContentFitter.FitMode.PreferredSize;
        var template = row().Transform.Root.SceneObject;
        template.Name = "Row";
        template.Transform.SetParent(content.Transform, worldPositionStays: false);
        template.SetActive(false);
        var scroll = node.GetComponent<ScrollArea>()!;
        scroll.Content = rect;
        scroll.Viewport = node.Rect();
        scroll.Horizontal = false;
        scroll.Movement = ScrollArea.ScrollBounds.Elastic;
        Element(node).FlexibleHeight = 1;
        return scroll;
    }

    /// <summary>A framed strip of pieces side by side: the usual row of a list, at the theme's row height.</summary>
    public static Image ListRow(params Component[] pieces)
    {
        var node = Node("ListRow", typeof(RowLayout));
        var image = Picture(node, UiSpriteCatalog.Row);
        var group = node.GetComponent<RowLayout>()!;
        group.Padding = new RectOffset(Theme.Space.M, Theme.Space.L, Theme.Space.S, Theme.Space.S);
        group.Spacing = Theme.Space.L;
        group.ChildControlWidth = true;
        group.ChildControlHeight = true;
        group.ChildForceExpandWidth = false;
        group.ChildForceExpandHeight = false;
        group.ChildAlignment = TextAnchor.MiddleLeft;
        Element(node).MinHeight = Theme.Size.RowHeight;
        Element(node).PreferredHeight = Theme.Size.RowHeight;
        Adopt(node, pieces);
        AlongOneAxis(pieces, vertical: false);
        return image;
    }
}
