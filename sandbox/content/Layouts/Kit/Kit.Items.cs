using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.UI;
using Ostrel.Content.Layouts.Sprites;

namespace Ostrel.Content.Layouts;

public static partial class Kit
{
    /// <summary>
    /// An item slot framed in its grade's colour, with the item's icon (hidden until the screen shows an item), a count
    /// at the lower right and a badge (hidden).
    /// </summary>
    public static Image ItemSlot(int grade = 1) => ItemSlot(out _, out _, out _, grade);

    public static Image ItemSlot(out Image icon, out Label count, out Image badge, int grade = 1)
    {
        var node = Node("ItemSlot");
        var frame = Picture(node, UiSpriteCatalog.Slot(grade));
        frame.RaycastTarget = true;
        Element(node).MinWidth = Element(node).PreferredWidth = Theme.Size.Slot;
        Element(node).MinHeight = Element(node).PreferredHeight = Theme.Size.Slot;
        var picture = Node("Icon");
        icon = Picture(picture, "bag");
        picture.Transform.SetParent(node.Transform, worldPositionStays: false);
        // The icon keeps the same share of the slot at every slot size.
        var inner = picture.Rect().Stretch();
        inner.AnchorMin = new Vector2(0.14f, 0.14f);
        inner.AnchorMax = new Vector2(0.86f, 0.86f);
        // An empty slot shows only its frame; the screen shows the icon with the item.
        picture.SetActive(false);
        count = Label("", Theme.FontSize.Caption, Theme.Text, TextAnchor.LowerRight);
        count.FontStyle = FontStyle.Bold;
        count.SceneObject.Name = "Count";
        count.SceneObject.AddComponent<Outline>();
        count.Transform.SetParent(node.Transform, worldPositionStays: false);
        count.RectTransform.Stretch(Theme.Space.S);
        badge = Badge();
        badge.Transform.SetParent(node.Transform, worldPositionStays: false);
        badge.RectTransform.Pin(Vector2.One, new Vector2(Theme.Size.Badge, Theme.Size.Badge), new Vector2(-Theme.Space.XS, -Theme.Space.XS));
        badge.SceneObject.SetActive(false);
        return frame;
    }

    /// <summary>The red dot that says something new waits behind a control.</summary>
    public static Image Badge()
    {
        var node = Node("Badge");
        Element(node).MinWidth = Element(node).PreferredWidth = Theme.Size.Badge;
        Element(node).MinHeight = Element(node).PreferredHeight = Theme.Size.Badge;
        return Picture(node, UiSpriteCatalog.Badge);
    }

    /// <summary>A currency icon and an amount; returns the amount's label.</summary>
    public static Label Price(string currency = "gold", string amount = "") => Price(out _, currency, amount);

    public static Label Price(out Image icon, string currency = "gold", string amount = "")
    {
        var row = Row(Theme.Space.XS);
        row.ChildAlignment = TextAnchor.MiddleLeft;
        row.SceneObject.Name = "Price";
        var picture = Node("Icon");
        icon = Picture(picture, currency);
        Element(picture).MinWidth = Element(picture).PreferredWidth = Theme.Size.PriceIcon;
        Element(picture).MinHeight = Element(picture).PreferredHeight = Theme.Size.PriceIcon;
        var text = Label(amount, Theme.FontSize.Body, Theme.GoldBright);
        text.FontStyle = FontStyle.Bold;
        text.HorizontalOverflow = LineWrap.Overflow;
        text.SceneObject.Name = "Amount";
        Adopt(row.SceneObject, [icon, text]);
        return text;
    }

    /// <summary>A bar filled from the left in <paramref name="fill"/>'s colour; returns the fill, whose amount is the ratio.</summary>
    public static Image Gauge(Color fill) => Gauge(fill, out _);

    public static Image Gauge(Color fill, out Label text)
    {
        var node = Node("Gauge");
        Picture(node, UiSpriteCatalog.GaugeBack);
        Element(node).MinHeight = Element(node).PreferredHeight = Theme.Size.GaugeHeight;
        Element(node).MinWidth = 120;
        var bar = Node("Fill");
        var image = Picture(bar, UiSpriteCatalog.GaugeFill, fill);
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Horizontal;
        image.FillOrigin = (int)FillOrigin.Left;
        image.FillAmount = 1;
        bar.Transform.SetParent(node.Transform, worldPositionStays: false);
        bar.Rect().Stretch(3);
        text = Label("", Theme.FontSize.Caption, Theme.Text, TextAnchor.MiddleCenter);
        text.FontStyle = FontStyle.Bold;
        text.SceneObject.Name = "Text";
        text.SceneObject.AddComponent<Outline>();
        text.Transform.SetParent(node.Transform, worldPositionStays: false);
        text.RectTransform.Stretch();
        return image;
    }

    /// <summary>
    /// A row of tabs, the first one on. Returns the group; the screen hears each tab through its toggle's
    /// <c>OnValueChanged</c> and shows its own page for it.
    /// </summary>
    public static ToggleGroup Tabs(params string[] captions)
    {
        var node = Node("Tabs", typeof(ToggleGroup), typeof(RowLayout));
        var row = node.GetComponent<RowLayout>()!;
        row.Spacing = Theme.Space.XS;
        row.ChildControlWidth = row.ChildControlHeight = true;
        row.ChildForceExpandWidth = true;
        row.ChildForceExpandHeight = false;
        Element(node).MinHeight = Element(node).PreferredHeight = Theme.Size.TabHeight;
        var group = node.GetComponent<ToggleGroup>()!;
        for (var i = 0; i < captions.Length; i++)
            Tab(captions[i], group, on: i == 0).Transform.SetParent(node.Transform, worldPositionStays: false);
        return group;
    }

    private static Toggle Tab(string caption, ToggleGroup group, bool on)
    {
        var node = Node("Tab", typeof(Toggle));
        var back = Picture(node, UiSpriteCatalog.Tab);
        back.RaycastTarget = true;
        Element(node).MinHeight = Element(node).PreferredHeight = Theme.Size.TabHeight;
        var lit = Node("On");
        var face = Picture(lit, UiSpriteCatalog.TabOn);
        lit.Transform.SetParent(node.Transform, worldPositionStays: false);
        lit.Rect().Stretch();
        var text = Label(caption, Theme.FontSize.Body, Theme.Text, TextAnchor.MiddleCenter);
        text.FontStyle = FontStyle.Bold;
        text.SceneObject.Name = "Text";
        text.Transform.SetParent(node.Transform, worldPositionStays: false);
        text.RectTransform.Stretch();
        Element(node).PreferredWidth = text.PreferredWidth + Theme.Space.XL * 2;
        var toggle = node.GetComponent<Toggle>()!;
        toggle.TargetGraphic = back;
        toggle.Colors = Theme.ButtonStates;
        toggle.Graphic = face;
        toggle.Group = group;
        toggle.SetIsOnWithoutNotify(on);
        return toggle;
    }
}
