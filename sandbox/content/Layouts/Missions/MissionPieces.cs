using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.Tweening;
using Hearth.UI;
using Ostrel.Content.Layouts.Rewards;
using Ostrel.Content.Layouts.Sprites;
using Ostrel.UI;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Missions;

/// <summary>What the mission and achievement screens share: the progress gauge, a pinned mark and the tweened popup.</summary>
internal static class MissionPieces
{
    public const float ButtonWidth = 140;
    public const float ButtonHeight = 40;

    /// <summary>The inks of a condition that holds and of one that does not yet: the theme's positive green and alert red.</summary>
    public static readonly Color Passed = Theme.Positive;
    public static readonly Color Failed = Theme.Alert;

    /// <summary>
    /// A mission row's description while it may be pursued, and while it is still closed: plain text, and the
    /// theme's muted text, so that a page of missions further down the chain does not blaze red; a red cast on it
    /// read as pink on the dark rows.
    /// </summary>
    public static readonly Color Open = Theme.Text;
    public static readonly Color Closed = Theme.TextMuted;

    /// <summary>A gauge whose fill and "value/goal" text a <see cref="UI_GaugeSimple"/> drives.</summary>
    public static UI_GaugeSimple Progress(float width)
    {
        var fill = Gauge(Theme.Gold, out var text);
        var node = fill.Transform.Parent!.SceneObject;
        node.Name = "Progress";
        var gauge = node.AddComponent<UI_GaugeSimple>();
        gauge.m_ImageGauge = fill;
        gauge.m_Message = text;
        Element(node).MinWidth = Element(node).PreferredWidth = width;
        return gauge;
    }

    /// <summary>A small picture pinned in a corner of its parent, hidden until the screen shows it.</summary>
    public static Image Mark(SceneObject parent, string name, string sprite, Vector2 anchor, float size, Color tint)
    {
        var node = Node(name);
        var image = Picture(node, sprite, tint);
        node.Transform.SetParent(parent.Transform, worldPositionStays: false);
        Element(node).IgnoreLayout = true;
        node.Rect().Pin(anchor, new Vector2(size, size), new Vector2(anchor.X > 0.5f ? -size / 2 : size / 2, anchor.Y > 0.5f ? -size / 2 : size / 2));
        node.SetActive(false);
        return image;
    }

    /// <summary>The complete-at-once button: its caption over the price in rubies, which the screen writes.</summary>
    public static Button CostButton(Action onClick, out Label cost)
    {
        var button = Small(Button("", onClick), "CompleteNow");
        // Caption and price side by side, so that both stay inside the button's face.
        var face = Row(Theme.Space.XS, Label("즉시 완료", Theme.FontSize.Caption, Theme.Text, TextAnchor.MiddleCenter),
            cost = Price(out _, "ruby", "0").Named("Cost"));
        face.ChildAlignment = TextAnchor.MiddleCenter;
        face.Transform.SetParent(button.Transform, worldPositionStays: false);
        Element(face.SceneObject).IgnoreLayout = true;
        face.SceneObject.Rect().Stretch();
        return button;
    }

    public static Button Small(Button button, string name) => button.Sized(ButtonWidth, ButtonHeight).Named(name);

    public static UI_ItemSlotHolder Reward(float size = 72) => RewardPieces.Slot(size);

    /// <summary>
    /// Gives a popup made with <see cref="Popup{T}"/> the open and close steps of a tweened popup: its panel fades
    /// and grows in, and fades out.
    /// </summary>
    public static SceneObject Tweened(SceneObject root, UIPopupTween popup)
    {
        var frame = root.Transform.Find("Frame")!.SceneObject;
        frame.AddComponent<CanvasGroup>();
        popup.contents = frame.Rect();
        var tweens = root.AddComponent<UIPopupTweenParam>();
        tweens.Open = [Step(PopupTweenType.Fade, 0, Theme.Motion.Open), Step(PopupTweenType.Grow, Theme.Motion.OpenScale, Theme.Motion.Open)];
        tweens.Close = [Step(PopupTweenType.Fade, 0, Theme.Motion.Close)];
        return root;
    }

    private static PopupTweenParam Step(PopupTweenType type, float value, float duration) =>
        new() { type = type, value = value, duration = duration, easeType = Ease.OutQuad };

    /// <summary>A label that keeps to one line at the given width, for titles of rows.</summary>
    public static Label Line(string name, float size, Color ink, float width)
    {
        var label = Label("", size, ink, TextAnchor.MiddleLeft).Named(name);
        label.HorizontalOverflow = LineWrap.Wrap;
        return label.Sized(width, size + Theme.Space.M);
    }

    public static readonly string[] Icons = ["sword", "shop", "flag", "star", "trophy"];

    public static Image Icon(string name, float size) => Picture(Node(name), UiSpriteCatalog.SlotEmpty).Sized(size, size);
}
