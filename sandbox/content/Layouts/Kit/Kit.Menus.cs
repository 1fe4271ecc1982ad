using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.UI;
using Ostrel.Content.Layouts.Sprites;

namespace Ostrel.Content.Layouts;

public static partial class Kit
{
    /// <summary>
    /// A page laid over the world rather than over a painted backdrop: the dimmed scene shows through, as behind the
    /// main menu. The body is stretched below the room of the top bar.
    /// </summary>
    public static SceneObject OverlayPage<T>(Func<T, Component> body) where T : Component
    {
        var (root, screen) = Screen<T>(UIFrame.SubLayer.PAGE);
        Picture(root, UiSpriteCatalog.Scrim, Theme.Backdrop).RaycastTarget = true;
        var area = body(screen).Transform.Root.SceneObject;
        area.Transform.SetParent(root.Transform, worldPositionStays: false);
        var rect = area.Rect().Stretch();
        rect.OffsetMin = new Vector2(Theme.Space.XXL, Theme.Space.XL);
        rect.OffsetMax = new Vector2(-Theme.Space.XXL, -(Theme.Size.TopBar + Theme.Space.L));
        return root;
    }

    /// <summary>
    /// A feature tile of a menu: icon over caption, with a pressable normal look, a dimmed look for a closed feature,
    /// a highlight, the red dot, the exclamation and a padlock with the text that says what opens it. Returns the
    /// tile's state component; <paramref name="onClick"/> is bound to the normal look. A tile large enough for it
    /// (<paramref name="namedWhenClosed"/>) keeps its name on the closed look too, between the padlocked icon and what
    /// opens it.
    /// </summary>
    public static T MenuTile<T>(string icon, string caption, Action onClick, float size = Theme.Size.MenuTile, bool namedWhenClosed = false)
        where T : Ostrel.UI_ButtonState
    {
        var node = Node("MenuTile", typeof(T));
        Element(node).MinWidth = Element(node).PreferredWidth = size;
        Element(node).MinHeight = Element(node).PreferredHeight = size;
        var state = node.GetComponent<T>()!;
        state.m_StateType = Ostrel.UI_ButtonState.StateType.Normal;

        var normal = Pressable("Normal", new Looks(UiSpriteCatalog.Tile, UiSpriteCatalog.TileHover, UiSpriteCatalog.TilePressed), onClick);
        TileFace(normal.SceneObject, icon, caption, Theme.Text, Color.White);
        state.m_NormalButton = Overlay(node, normal.SceneObject);

        // A closed feature still takes the press, so its screen can show what opens it.
        var disabled = Pressable("Disabled", new Looks(UiSpriteCatalog.ButtonDisabled, UiSpriteCatalog.ButtonDisabled, UiSpriteCatalog.ButtonDisabled), onClick).SceneObject;
        // A closed feature shows its grey icon, and on a small tile nothing else: the caption's place holds what opens it.
        var grey = new Color(0.45f, 0.45f, 0.45f, 1);
        if (namedWhenClosed)
            ClosedFace(disabled, icon, caption, grey);
        else
            TileFace(disabled, icon, null, Theme.TextDisabled, grey);
        state.m_DisableButton = Overlay(node, disabled, active: false);

        var highlight = Node("Highlight");
        Picture(highlight, UiSpriteCatalog.TileHover, Theme.GoldBright);
        state.m_HighlightButton = Overlay(node, highlight, active: false);

        var badge = Badge().Named("New");
        state.m_NewIndicator = Corner(node, badge.SceneObject);
        var attention = Badge().Named("Attention");
        var mark = Label("!", Theme.FontSize.Caption, Theme.Text, TextAnchor.MiddleCenter);
        mark.FontStyle = FontStyle.Bold;
        mark.Transform.SetParent(attention.Transform, worldPositionStays: false);
        mark.RectTransform.Stretch();
        state.m_AttentionIndicator = Corner(node, attention.SceneObject);

        var padlock = Node("Lock");
        padlock.Transform.SetParent(node.Transform, worldPositionStays: false);
        padlock.Rect().Stretch();
        var glyph = Node("Icon");
        Picture(glyph, "lock");
        glyph.Transform.SetParent(padlock.Transform, worldPositionStays: false);
        glyph.Rect().Pin(new Vector2(0.5f, namedWhenClosed ? 0.68f : 0.62f), new Vector2(size * (namedWhenClosed ? 0.28f : 0.34f), size * (namedWhenClosed ? 0.28f : 0.34f)));
        padlock.SetActive(false);
        state.m_LockIndicator = padlock;
        if (state is Ostrel.UI_ButtonStateWithLockText withText)
        {
            var text = Label("", Theme.FontSize.Caption - 2, Theme.GoldBright, TextAnchor.MiddleCenter);
            text.SceneObject.Name = "LockText";
            text.Transform.SetParent(padlock.Transform, worldPositionStays: false);
            var textRect = text.RectTransform;
            textRect.AnchorMin = new Vector2(0, 0.04f);
            textRect.AnchorMax = new Vector2(1, namedWhenClosed ? 0.26f : 0.34f);
            textRect.OffsetMin = new Vector2(Theme.Space.XS, 0);
            textRect.OffsetMax = new Vector2(-Theme.Space.XS, 0);
            text.SceneObject.AddComponent<Outline>();
            withText.m_LockText = text;
        }
        return state;
    }

    private static SceneObject Overlay(SceneObject parent, SceneObject look, bool active = true)
    {
        look.Transform.SetParent(parent.Transform, worldPositionStays: false);
        look.Rect().Stretch();
        look.SetActive(active);
        return look;
    }

    private static SceneObject Corner(SceneObject parent, SceneObject mark)
    {
        mark.Transform.SetParent(parent.Transform, worldPositionStays: false);
        mark.Rect().Pin(Vector2.One, new Vector2(Theme.Size.Badge + 6, Theme.Size.Badge + 6), new Vector2(-Theme.Space.XS, -Theme.Space.XS));
        mark.SetActive(false);
        return mark;
    }

    /// <summary>The closed look of a named tile: a smaller grey icon high up, under it the name in muted ink.</summary>
    private static void ClosedFace(SceneObject face, string icon, string caption, Color tint)
    {
        var glyph = Node("Icon");
        Picture(glyph, icon, tint);
        glyph.Transform.SetParent(face.Transform, worldPositionStays: false);
        var rect = glyph.Rect();
        rect.AnchorMin = new Vector2(0.3f, 0.48f);
        rect.AnchorMax = new Vector2(0.7f, 0.88f);
        rect.OffsetMin = rect.OffsetMax = Vector2.Zero;
        var text = Label(caption, Theme.FontSize.Caption, Theme.TextMuted, TextAnchor.MiddleCenter);
        text.FontStyle = FontStyle.Bold;
        text.SceneObject.Name = "Text";
        text.Transform.SetParent(face.Transform, worldPositionStays: false);
        var textRect = text.RectTransform;
        textRect.AnchorMin = new Vector2(0, 0.27f);
        textRect.AnchorMax = new Vector2(1, 0.46f);
        textRect.OffsetMin = textRect.OffsetMax = Vector2.Zero;
    }

    private static void TileFace(SceneObject face, string icon, string? caption, Color ink, Color tint)
    {
        var glyph = Node("Icon");
        Picture(glyph, icon, tint);
        glyph.Transform.SetParent(face.Transform, worldPositionStays: false);
        var rect = glyph.Rect();
        rect.AnchorMin = new Vector2(0.24f, 0.36f);
        rect.AnchorMax = new Vector2(0.76f, 0.88f);
        rect.OffsetMin = rect.OffsetMax = Vector2.Zero;
        if (caption is null)
            return;
        var text = Label(caption, Theme.FontSize.Caption, ink, TextAnchor.MiddleCenter);
        text.FontStyle = FontStyle.Bold;
        text.SceneObject.Name = "Text";
        text.Transform.SetParent(face.Transform, worldPositionStays: false);
        var textRect = text.RectTransform;
        textRect.AnchorMin = new Vector2(0, 0.04f);
        textRect.AnchorMax = new Vector2(1, 0.34f);
        textRect.OffsetMin = textRect.OffsetMax = Vector2.Zero;
    }

    /// <summary>
    /// A round shortcut with the looks of a state button: pressable, dimmed, highlighted, and the red dot, the
    /// exclamation and the padlock in its corner.
    /// </summary>
    public static T ShortcutButton<T>(string icon, Action onClick) where T : Ostrel.UI_ButtonState
    {
        const float size = Theme.Size.IconButton;
        var node = Node("Shortcut", typeof(T));
        Element(node).MinWidth = Element(node).PreferredWidth = size;
        Element(node).MinHeight = Element(node).PreferredHeight = size;
        var state = node.GetComponent<T>()!;
        state.m_StateType = Ostrel.UI_ButtonState.StateType.Normal;
        state.m_NormalButton = Overlay(node, IconButton(icon, onClick).SceneObject);
        var disabled = Node("Disabled");
        // The round frame's own dimmed face, whose rim still shows on a dark plate.
        Picture(disabled, UiSpriteCatalog.IconButtonDisabled);
        var glyph = Node("Icon");
        Picture(glyph, icon, new Color(0.45f, 0.45f, 0.45f, 1));
        glyph.Transform.SetParent(disabled.Transform, worldPositionStays: false);
        glyph.Rect().Stretch(size * 0.2f);
        state.m_DisableButton = Overlay(node, disabled, active: false);
        var highlight = Node("Highlight");
        Picture(highlight, UiSpriteCatalog.IconButtonHover, Theme.GoldBright);
        state.m_HighlightButton = Overlay(node, highlight, active: false);
        state.m_NewIndicator = Corner(node, Badge().Named("New").SceneObject);
        var attention = Badge().Named("Attention");
        var mark = Label("!", Theme.FontSize.Caption, Theme.Text, TextAnchor.MiddleCenter);
        mark.FontStyle = FontStyle.Bold;
        mark.Transform.SetParent(attention.Transform, worldPositionStays: false);
        mark.RectTransform.Stretch();
        state.m_AttentionIndicator = Corner(node, attention.SceneObject);
        var padlock = Node("Lock");
        Picture(padlock, "lock");
        state.m_LockIndicator = Corner(node, padlock);
        return state;
    }
}
