using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.UI;

namespace Ostrel.Content.Layouts;

public static partial class Kit
{
    /// <summary>
    /// A screen that lies over everything below it without a panel of its own: the screen's class and frame on a root
    /// stretched over <paramref name="layer"/>, holding the pieces that <paramref name="body"/> pins in place. The root
    /// takes no pointer, so only the pieces can.
    /// </summary>
    public static SceneObject Overlay<T>(UIFrame.Layer layer, Func<T, Component> body) where T : Component =>
        Overlay(layer, UIFrame.SubLayer.NONE, body);

    /// <summary>
    /// An overlay in one of the user layer's sub-layers: the gadgets of the field (below pages and popups, hidden with
    /// the world under a page over the whole screen), or the system sub-layer (over pages and the top bar, below popups
    /// and dialogs).
    /// </summary>
    public static SceneObject Overlay<T>(UIFrame.SubLayer subLayer, Func<T, Component> body) where T : Component =>
        Overlay(UIFrame.Layer.USER, subLayer, body);

    private static SceneObject Overlay<T>(UIFrame.Layer layer, UIFrame.SubLayer subLayer, Func<T, Component> body) where T : Component
    {
        var (root, screen) = Screen<T>(subLayer);
        root.GetComponent<UIFrame>()!.m_uiLayer = layer;
        Adopt(root, [body(screen)]);
        return root;
    }

    /// <summary>
    /// Gold hairlines along the top and bottom edges of a notice's band, a little shorter than the band, whose ends
    /// fade out under them.
    /// </summary>
    public static void Hairlines(Component band, float length)
    {
        foreach (var edge in new[] { 1f, 0f })
        {
            var line = Node(edge > 0.5f ? "TopLine" : "BottomLine");
            Picture(line, Sprites.UiSpriteCatalog.Divider);
            line.Transform.SetParent(band.Transform, worldPositionStays: false);
            line.Rect().Pin(new Vector2(0.5f, edge), new Vector2(length, 2));
            // A band that lays out its lines of text leaves the hairlines where they are pinned.
            Element(line).IgnoreLayout = true;
        }
    }

    /// <summary>The size of a notice's medallion.</summary>
    public const float MedallionSize = 48;

    /// <summary>How far the medallion's lower half reaches into its band, which the band's lines keep clear of.</summary>
    public const float MedallionRoom = MedallionSize / 2 - Theme.Space.XS;

    /// <summary>
    /// A notice's medallion of <paramref name="size"/>, centred on the top edge of its band so that it breaks the top
    /// hairline and says at a glance what kind of notice the band carries.
    /// </summary>
    public static Image Medallion(Component band, string sprite, float size = MedallionSize)
    {
        var node = Node("Medallion");
        var image = Picture(node, sprite);
        node.Transform.SetParent(band.Transform, worldPositionStays: false);
        node.Rect().Pin(new Vector2(0.5f, 1), new Vector2(size, size), new Vector2(0, size / 2));
        Element(node).IgnoreLayout = true;
        return image;
    }

    /// <summary>
    /// One outcome of a result banner, filling <paramref name="area"/>: a word of <paramref name="size"/> in
    /// <paramref name="ink"/> on the dark band of the banners over the field, between gold hairlines and under their crest.
    /// The banner shows the outcome that came and hides the others.
    /// </summary>
    public static SceneObject OutcomeWord(SceneObject area, string name, string text, Color ink, float size)
    {
        var node = Node(name);
        var band = Picture(node, Sprites.UiSpriteCatalog.Band, Theme.PanelDeep.WithAlpha(0.85f));
        node.Transform.SetParent(area.Transform, worldPositionStays: false);
        node.Rect().Stretch();
        Hairlines(band, ((RectTransform)area.Transform).SizeDelta.X - 60);
        Crest(band);
        var word = Label(text, size, ink, TextAnchor.MiddleCenter);
        word.FontStyle = FontStyle.Bold;
        word.SceneObject.AddComponent<Outline>().EffectColor = Theme.Hex(0x000000, 0.85f);
        word.Transform.SetParent(node.Transform, worldPositionStays: false);
        word.RectTransform.Stretch();
        return node;
    }

    /// <summary>The crest of a title banner, a cut gem between two smaller ones, centred on the band's top edge.</summary>
    public static Image Crest(Component band)
    {
        var crest = Node("Crest");
        var image = Picture(crest, Sprites.NoticePainter.Crest);
        crest.Transform.SetParent(band.Transform, worldPositionStays: false);
        crest.Rect().Pin(new Vector2(0.5f, 1), new Vector2(96, 32), new Vector2(0, 16));
        Element(crest).IgnoreLayout = true;
        return image;
    }

    /// <summary>
    /// A one-line notice on a dark band between gold hairlines, with a medallion of <paramref name="medallion"/> on its
    /// top edge: the band is taller by the medallion's lower half, which the line keeps clear of.
    /// </summary>
    public static Image MedallionStrip(out Label text, string medallion, Vector2 anchor, float width)
    {
        var strip = BandStrip(out text, anchor, width, Theme.GoldBright);
        strip.RectTransform.SizeDelta += new Vector2(0, MedallionRoom);
        text.RectTransform.OffsetMax -= new Vector2(0, MedallionRoom);
        Medallion(strip, medallion);
        return strip;
    }

    /// <summary>
    /// A notice of one line, or of <paramref name="lines"/>, on the dark band of the field's notices, between gold
    /// hairlines a little shorter than the band, with its text in <paramref name="ink"/>.
    /// </summary>
    public static Image BandStrip(out Label text, Vector2 anchor, float width, Color ink, int lines = 1)
    {
        var strip = NoticeStrip(out text, Sprites.UiSpriteCatalog.Band, anchor, width, ink, lines);
        strip.Color = Theme.PanelDeep.WithAlpha(0.85f);
        Hairlines(strip, width - 60);
        return strip;
    }

    /// <summary>
    /// A notice of one line, or of <paramref name="lines"/>: a strip of <paramref name="sprite"/> and <paramref name="width"/> pinned at
    /// <paramref name="anchor"/> (fractions of the screen), with its text centred in <paramref name="ink"/>.
    /// </summary>
    public static Image NoticeStrip(out Label text, string sprite, Vector2 anchor, float width, Color ink, int lines = 1)
    {
        var node = Node("Strip");
        var back = Picture(node, sprite);
        var height = Theme.Size.ButtonHeight + Theme.Space.M + (lines - 1) * (Theme.FontSize.Heading + Theme.Space.S);
        node.Rect().Pin(anchor, new Vector2(width, height));
        text = Label("", Theme.FontSize.Heading, ink, TextAnchor.MiddleCenter);
        text.HorizontalOverflow = LineWrap.Wrap;
        // A dark rim keeps the line readable where a light strip lies over bright grass or snow.
        text.SceneObject.AddComponent<Outline>().EffectColor = Theme.Hex(0x000000, 0.8f);
        text.Transform.SetParent(node.Transform, worldPositionStays: false);
        ((RectTransform)text.Transform).Stretch(Theme.Space.S);
        return back;
    }

    /// <summary>
    /// One of the static UIs' alert windows: a group whose opacity fades the alert, and the alert itself, a line of
    /// text pinned at <paramref name="anchor"/> on the dark band of the notices between gold hairlines, tall enough
    /// for <paramref name="lines"/> lines and hidden until an alert is shown. The window takes no pointer.
    /// </summary>
    public static UI_AlertWindow AlertWindow(string name, Vector2 anchor, int lines = 1)
    {
        var node = Node(name, typeof(CanvasGroup), typeof(UI_AlertWindow));
        node.Rect().Stretch();
        var group = node.GetComponent<CanvasGroup>()!;
        group.BlocksRaycasts = false;
        var strip = BandStrip(out var text, anchor, 760, Theme.GoldBright, lines);
        strip.SceneObject.Name = "Alert";
        strip.Transform.SetParent(node.Transform, worldPositionStays: false);
        var alert = strip.SceneObject.AddComponent<UI_Alert>();
        alert.m_messageText = text;
        strip.SceneObject.SetActive(false);
        var window = node.GetComponent<UI_AlertWindow>()!;
        window.alert = alert;
        window.canvasGroup = group;
        return window;
    }
}
