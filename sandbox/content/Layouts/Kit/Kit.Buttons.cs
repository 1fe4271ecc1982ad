using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.UI;
using Ostrel.Content.Layouts.Sprites;

namespace Ostrel.Content.Layouts;

public static partial class Kit
{
    /// <summary>A plain button with its caption; <paramref name="onClick"/> is a method of the screen class.</summary>
    public static Button Button(string caption, Action onClick) => Button(caption, onClick, out _);

    public static Button Button(string caption, Action onClick, out Label text) =>
        CaptionButton("Button", caption, onClick,
            new Looks(UiSpriteCatalog.Button, UiSpriteCatalog.ButtonHover, UiSpriteCatalog.ButtonPressed), Theme.Text, out text);

    /// <summary>The one button of a screen that does what the player came for, in gold.</summary>
    public static Button PrimaryButton(string caption, Action onClick) => PrimaryButton(caption, onClick, out _);

    public static Button PrimaryButton(string caption, Action onClick, out Label text) =>
        CaptionButton("PrimaryButton", caption, onClick,
            new Looks(UiSpriteCatalog.ButtonPrimary, UiSpriteCatalog.ButtonPrimaryHover, UiSpriteCatalog.ButtonPrimaryPressed, UiSpriteCatalog.ButtonPrimaryDisabled), Theme.TextOnGold, out text);

    /// <summary>
    /// A button that repeats while held, gold for a screen's main step and plain beside it; the screen wires its hold
    /// events itself when it starts.
    /// </summary>
    public static Ostrel.UI.UI_HoldButton HoldButton(string caption, out Label text, bool primary = true)
    {
        var looks = primary
            ? new Looks(UiSpriteCatalog.ButtonPrimary, UiSpriteCatalog.ButtonPrimaryHover, UiSpriteCatalog.ButtonPrimaryPressed, UiSpriteCatalog.ButtonPrimaryDisabled)
            : new Looks(UiSpriteCatalog.Button, UiSpriteCatalog.ButtonHover, UiSpriteCatalog.ButtonPressed);
        var button = (Ostrel.UI.UI_HoldButton)CaptionButton("HoldButton", caption, null, looks, primary ? Theme.TextOnGold : Theme.Text, out text,
            typeof(Ostrel.UI.UI_HoldButton));
        // Every sprite of an authored control is named, the one it shows while selected too.
        button.SpriteState = new SpriteState(UiSprites.Find(looks.Hover), UiSprites.Find(looks.Pressed), UiSprites.Find(looks.Hover),
            UiSprites.Find(UiSpriteCatalog.ButtonDisabled));
        return button;
    }

    /// <summary>A gold button whose press the screen wires itself when it starts.</summary>
    public static Button PrimaryButton(string caption) =>
        CaptionButton("PrimaryButton", caption, null,
            new Looks(UiSpriteCatalog.ButtonPrimary, UiSpriteCatalog.ButtonPrimaryHover, UiSpriteCatalog.ButtonPrimaryPressed, UiSpriteCatalog.ButtonPrimaryDisabled),
            Theme.TextOnGold, out _);

    /// <summary>A plain button whose press the screen wires itself when it starts.</summary>
    public static Button Button(string caption) =>
        CaptionButton("Button", caption, null,
            new Looks(UiSpriteCatalog.Button, UiSpriteCatalog.ButtonHover, UiSpriteCatalog.ButtonPressed), Theme.Text, out _);

    /// <summary>A plain button that takes no press, shown in place of one whose step is not allowed now.</summary>
    public static Button InertButton(string caption)
    {
        var button = CaptionButton("InertButton", caption, null,
            new Looks(UiSpriteCatalog.Button, UiSpriteCatalog.ButtonHover, UiSpriteCatalog.ButtonPressed), Theme.TextDisabled, out _);
        button.Interactable = false;
        return button;
    }

    /// <summary>A round button showing one of the drawn icons; without a handler, its component binds the press itself.</summary>
    public static Button IconButton(string icon, Action? onClick, float size = Theme.Size.IconButton)
    {
        var button = Pressable("IconButton", new Looks(UiSpriteCatalog.IconButtonFrame, UiSpriteCatalog.IconButtonHover, UiSpriteCatalog.IconButtonPressed,
            UiSpriteCatalog.IconButtonDisabled), onClick);
        var node = button.SceneObject;
        Element(node).MinWidth = Element(node).PreferredWidth = size;
        Element(node).MinHeight = Element(node).PreferredHeight = size;
        var glyph = Node("Icon");
        Picture(glyph, icon);
        glyph.Transform.SetParent(node.Transform, worldPositionStays: false);
        glyph.Rect().Stretch(size * 0.2f);
        return button;
    }

    /// <summary>The close cross; a popup pins it to its top right corner.</summary>
    public static Button CloseButton(Action onClick) =>
        IconButton("close", onClick, Theme.Size.CloseButton).Named("CloseButton");

    /// <summary>A check box with its caption; it starts on or off as given.</summary>
    public static Toggle Toggle(string caption, bool on = false)
    {
        var node = Node("Toggle", typeof(Toggle), typeof(RowLayout), typeof(HitTarget));
        var row = node.GetComponent<RowLayout>()!;
        row.Spacing = Theme.Space.S;
        row.ChildControlWidth = row.ChildControlHeight = true;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        row.ChildAlignment = TextAnchor.MiddleLeft;
        var box = Node("Box");
        var frame = Picture(box, UiSpriteCatalog.ToggleBox);
        Element(box).MinWidth = Element(box).PreferredWidth = 32;
        Element(box).MinHeight = Element(box).PreferredHeight = 32;
        var check = Node("Check");
        var mark = Picture(check, "check", Theme.GoldBright);
        check.Transform.SetParent(box.Transform, worldPositionStays: false);
        check.Rect().Stretch(3);
        var label = Label(caption);
        Adopt(node, [frame, label]);
        var toggle = node.GetComponent<Toggle>()!;
        toggle.TargetGraphic = frame;
        toggle.Colors = Theme.ButtonStates;
        toggle.Graphic = mark;
        toggle.SetIsOnWithoutNotify(on);
        Element(node).MinHeight = 40;
        return toggle;
    }

    /// <summary>The sprites of a button at rest, under the pointer and pressed.</summary>
    /// <summary>A button's sprite in each state; a round button stays round while it is disabled.</summary>
    private readonly record struct Looks(string Normal, string Hover, string Pressed, string Disabled = UiSpriteCatalog.ButtonDisabled);

    private static Button CaptionButton(string name, string caption, Action? onClick, Looks looks, Color ink, out Label text, Type? kind = null)
    {
        var button = Pressable(name, looks, onClick, kind);
        var node = button.SceneObject;
        Element(node).MinWidth = Theme.Size.ButtonMinWidth;
        Element(node).MinHeight = Element(node).PreferredHeight = Theme.Size.ButtonHeight;
        text = Label(caption, Theme.FontSize.Button, ink, TextAnchor.MiddleCenter);
        text.FontStyle = FontStyle.Bold;
        text.HorizontalOverflow = LineWrap.Overflow;
        text.SceneObject.Name = "Text";
        text.Transform.SetParent(node.Transform, worldPositionStays: false);
        text.RectTransform.Stretch();
        text.RectTransform.OffsetMin = new Vector2(Theme.Space.XL, 0);
        text.RectTransform.OffsetMax = new Vector2(-Theme.Space.XL, 0);
        Element(node).PreferredWidth = Math.Max(Theme.Size.ButtonMinWidth, text.PreferredWidth + Theme.Space.XL * 2);
        return button;
    }

    /// <summary>The button without the layout's call, for a screen that wires its click itself when it starts.</summary>
    public static Button Unwired(this Button button)
    {
        button.OnClick.RemoveCalls();
        return button;
    }

    // Every button of the kit clicks with the UI's own button sound.
    private static Button Pressable(string name, Looks looks, Action? onClick, Type? kind = null)
    {
        var node = Node(name, kind ?? typeof(Button), typeof(UI_ButtonSound));
        var image = Picture(node, looks.Normal);
        image.RaycastTarget = true;
        var button = node.GetComponent<Button>()!;
        button.TargetGraphic = image;
        button.TransitionMode = Selectable.Transition.SpriteSwap;
        button.SpriteState = new SpriteState(UiSprites.Find(looks.Hover), UiSprites.Find(looks.Pressed), null,
            UiSprites.Find(looks.Disabled));
        if (onClick is not null)
            button.OnClick.Bind(onClick);
        return button;
    }
}
