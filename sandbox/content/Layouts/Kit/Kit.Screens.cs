using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.UI;
using Ostrel.Content.Layouts.Sprites;

namespace Ostrel.Content.Layouts;

public static partial class Kit
{
    /// <summary>
    /// A popup: the screen's class and frame on a root that stretches over its layer, a dimmed backdrop that takes the
    /// clicks behind it, and a framed panel of <paramref name="width"/> that grows to fit <paramref name="body"/>.
    /// With <paramref name="close"/> a close cross sits in the panel's top right corner.
    /// </summary>
    public static SceneObject Popup<T>(float width, Func<T, Component> body, Func<T, Action>? close = null)
        where T : Component
    {
        var (root, screen) = Screen<T>(UIFrame.SubLayer.POPUP);
        var dim = Node("Dim");
        var scrim = Picture(dim, UiSpriteCatalog.Scrim, Theme.Veil);
        scrim.RaycastTarget = true;
        dim.Transform.SetParent(root.Transform, worldPositionStays: false);
        dim.Rect().Stretch();
        var frame = Node("Frame", typeof(ColumnLayout), typeof(ContentFitter));
        Picture(frame, UiSpriteCatalog.Popup).RaycastTarget = true;
        frame.Transform.SetParent(root.Transform, worldPositionStays: false);
        frame.Rect().Pin(new Vector2(0.5f, 0.5f), new Vector2(width, 0));
        var column = frame.GetComponent<ColumnLayout>()!;
        column.Padding = new RectOffset(Theme.Space.XXL, Theme.Space.XXL, Theme.Space.XL, Theme.Space.XXL);
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;
        frame.GetComponent<ContentFitter>()!.VerticalFit = ContentFitter.FitMode.PreferredSize;
        Adopt(frame, [body(screen)]);
        if (close is not null)
        {
            var cross = CloseButton(close(screen));
            cross.Transform.SetParent(frame.Transform, worldPositionStays: false);
            Element(cross.SceneObject).IgnoreLayout = true;
            ((RectTransform)cross.Transform).Pin(Vector2.One, new Vector2(Theme.Size.CloseButton, Theme.Size.CloseButton),
                new Vector2(-Theme.Space.M, -Theme.Space.M));
        }
        return root;
    }

    /// <summary>A popup whose backdrop shades what lies behind it by <paramref name="alpha"/> rather than the theme's veil.</summary>
    public static SceneObject Veiled(this SceneObject popup, float alpha)
    {
        popup.Transform.Find("Dim")!.SceneObject.GetComponent<Image>()!.Color = Theme.Backdrop.WithAlpha(alpha);
        return popup;
    }

    /// <summary>
    /// A full-screen page: the screen's class and frame, a painted backdrop, and <paramref name="body"/> stretched
    /// below the room that the top bar keeps for the page's title, currencies and back button.
    /// </summary>
    public static SceneObject Page<T>(Func<T, Component> body) where T : Component
    {
        var (root, screen) = Screen<T>(UIFrame.SubLayer.PAGE);
        Picture(root, UiSpriteCatalog.Backdrop).RaycastTarget = true;
        var area = body(screen).Transform.Root.SceneObject;
        area.Transform.SetParent(root.Transform, worldPositionStays: false);
        var rect = area.Rect().Stretch();
        rect.OffsetMin = new Vector2(Theme.Space.XL, Theme.Space.XL);
        rect.OffsetMax = new Vector2(-Theme.Space.XL, -(Theme.Size.TopBar + Theme.Space.L));
        return root;
    }

    /// <summary>The page's top bar: back button, title, and the currencies on the right.</summary>
    public static Image TopBar(Action onBack, out Label title, params Component[] currencies)
    {
        var node = Node("TopBar", typeof(RowLayout));
        var back = Picture(node, UiSpriteCatalog.TopBar);
        var row = node.GetComponent<RowLayout>()!;
        row.Padding = new RectOffset(Theme.Space.L, Theme.Space.XL, Theme.Space.S, Theme.Space.M);
        row.Spacing = Theme.Space.L;
        row.ChildControlWidth = row.ChildControlHeight = true;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        row.ChildAlignment = TextAnchor.MiddleLeft;
        title = Label("", Theme.FontSize.Title, Theme.GoldBright);
        title.FontStyle = FontStyle.Bold;
        title.HorizontalOverflow = LineWrap.Overflow;
        Component[] pieces = [IconButton("back", onBack), title, Spacer(), .. currencies];
        Adopt(node, pieces);
        AlongOneAxis(pieces, vertical: false);
        var rect = node.Rect();
        rect.AnchorMin = new Vector2(0, 1);
        rect.AnchorMax = Vector2.One;
        rect.Pivot = new Vector2(0.5f, 1);
        rect.SizeDelta = new Vector2(0, Theme.Size.TopBar);
        return back;
    }

    /// <summary>The root of a layout: stretched, with its frame in <paramref name="subLayer"/> and the screen's class.</summary>
    private static (SceneObject Root, T Screen) Screen<T>(UIFrame.SubLayer subLayer) where T : Component
    {
        var root = Node(typeof(T).Name, typeof(UIFrame), typeof(T));
        root.Rect().Stretch();
        var frame = root.GetComponent<UIFrame>()!;
        frame.m_uiLayer = UIFrame.Layer.USER;
        frame.subLayer = subLayer;
        frame.IsStretched = true;
        return (root, root.GetComponent<T>()!);
    }
}
