using System.Numerics;
using Hearth;
using Hearth.UI;

namespace Ostrel.Content.Layouts;

/// <summary>
/// The layout vocabulary. Every function builds a small tree of template objects and returns the component a screen
/// class holds, so a recipe reads as one nested expression and its assignments type-check. Containers take the
/// pieces they are given and adopt the root of each piece's tree.
/// </summary>
public static partial class Kit
{
    /// <summary>A new template object with a rectangle and the given components.</summary>
    public static SceneObject Node(string name, params Type[] components) =>
        SceneObject.CreateTemplate(name, [typeof(RectTransform), .. components]);

    /// <summary>The rectangle of a node.</summary>
    public static RectTransform Rect(this SceneObject node) => (RectTransform)node.Transform;

    /// <summary>Puts each piece's tree under <paramref name="parent"/>, keeping its anchors.</summary>
    public static void Adopt(SceneObject parent, IEnumerable<Component> pieces)
    {
        foreach (var piece in pieces)
            piece.Transform.Root.SetParent(parent.Transform, worldPositionStays: false);
    }

    /// <summary>Stretches a rectangle over its parent, less an inset on every side.</summary>
    public static RectTransform Stretch(this RectTransform rect, float inset = 0)
    {
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.OffsetMin = new Vector2(inset, inset);
        rect.OffsetMax = new Vector2(-inset, -inset);
        return rect;
    }

    /// <summary>Pins a rectangle of a fixed size to a point of its parent (fractions, 0 0 the bottom left).</summary>
    public static RectTransform Pin(this RectTransform rect, Vector2 anchor, Vector2 size, Vector2 offset = default)
    {
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = anchor;
        rect.SizeDelta = size;
        rect.AnchoredPosition = offset;
        return rect;
    }

    /// <summary>Fixes the size a layout group gives a piece; a negative value leaves that axis to the piece.</summary>
    public static T Sized<T>(this T piece, float width = -1, float height = -1) where T : Component
    {
        var element = Element(piece.Transform.Root.SceneObject);
        if (width >= 0) { element.MinWidth = width; element.PreferredWidth = width; }
        if (height >= 0) { element.MinHeight = height; element.PreferredHeight = height; }
        return piece;
    }

    /// <summary>Lets a piece take the room its row or column has left over.</summary>
    public static T Flexible<T>(this T piece, float width = 1, float height = 0) where T : Component
    {
        var element = Element(piece.Transform.Root.SceneObject);
        if (width > 0) element.FlexibleWidth = width;
        if (height > 0) element.FlexibleHeight = height;
        return piece;
    }

    /// <summary>Renames the root of a piece, so that scenarios and screens can find it by path.</summary>
    public static T Named<T>(this T piece, string name) where T : Component
    {
        piece.Transform.Root.SceneObject.Name = name;
        return piece;
    }

    /// <summary>
    /// An image drawing one of the painted sprites, nine-sliced when the sprite has a border. It takes no pointer; a
    /// caller whose image is pressed turns that on.
    /// </summary>
    public static Image Picture(SceneObject node, string sprite, Color? tint = null)
    {
        var image = node.GetComponent<Image>();
        if (!image.IsAlive())
            image = node.AddComponent<Image>();
        image.Sprite = UiSprites.Find(sprite);
        image.Type = image.Sprite?.HasBorder == true ? ImageType.Sliced : ImageType.Simple;
        image.Color = tint ?? Color.White;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// A faint mark of <paramref name="icon"/>, white at <paramref name="alpha"/> and kept to its shape, pinned in
    /// <paramref name="parent"/>: it fills the room a short list leaves in its pane, so that the pane is not bare. Out of
    /// layout, the parent's layout leaves it where it is pinned.
    /// </summary>
    public static SceneObject Watermark(SceneObject parent, string icon, float alpha, Vector2 anchor, float size, Vector2 offset = default,
        bool outOfLayout = false, string name = "Watermark")
    {
        var mark = Node(name);
        Picture(mark, icon, Theme.Hex(0xffffff, alpha)).PreserveAspect = true;
        mark.Transform.SetParent(parent.Transform, worldPositionStays: false);
        if (outOfLayout)
            Element(mark).IgnoreLayout = true;
        mark.Rect().Pin(anchor, new Vector2(size, size), offset);
        return mark;
    }

    /// <summary>The layout hint of a node, added on first use.</summary>
    public static LayoutHint Element(SceneObject node)
    {
        var hint = node.GetComponent<LayoutHint>();
        return hint.IsAlive() ? hint : node.AddComponent<LayoutHint>();
    }
}
