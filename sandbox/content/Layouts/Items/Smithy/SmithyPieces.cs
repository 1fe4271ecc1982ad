using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.UI;
using Ostrel.Content.Layouts.Sprites;
using Ostrel.UI;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.ItemScreens;

/// <summary>The pieces the smithy tabs share: stat rows, slot places with their glow, faders, flying copies and the request row.</summary>
public static class SmithyPieces
{
    public const float ROW_HEIGHT = 22;

    /// <summary>A stat list of eight rows of name, value and change, all hidden until an item is shown.</summary>
    public static UI_ItemStatusList StatusList(string name = "Stats")
    {
        var node = Node(name, typeof(UI_ItemStatusList), typeof(ColumnLayout));
        var column = node.GetComponent<ColumnLayout>()!;
        column.Spacing = Theme.Space.XS;
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;
        var list = node.GetComponent<UI_ItemStatusList>()!;
        var rows = new UI_StatusText?[UI_ItemStatusList.STATUS_COUNT];
        for (int i = 0; i < rows.Length; i++)
        {
            var row = StatusRow(i);
            rows[i] = row;
            row.Transform.SetParent(node.Transform, worldPositionStays: false);
            row.SceneObject.SetActive(false);
        }
        list.m_statusTextList = rows;
        return list;
    }

    private static UI_StatusText StatusRow(int index)
    {
        var node = Node("Status" + index, typeof(UI_StatusText), typeof(RowLayout));
        var layout = node.GetComponent<RowLayout>()!;
        layout.Spacing = Theme.Space.S;
        layout.ChildControlWidth = layout.ChildControlHeight = true;
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;
        layout.ChildAlignment = TextAnchor.MiddleLeft;
        var row = node.GetComponent<UI_StatusText>()!;
        row.m_statusName = Label("", Theme.FontSize.Caption, Theme.GoldBright);
        row.m_statusValue = Label("", Theme.FontSize.Caption, Theme.Text, TextAnchor.MiddleRight);
        row.m_statusValue.HorizontalOverflow = LineWrap.Overflow;
        row.m_addValue = Label("", Theme.FontSize.Caption, Theme.Positive);
        row.m_addValue.HorizontalOverflow = LineWrap.Overflow;
        Adopt(node, [row.m_statusName.Flexible(), row.m_statusValue.Sized(width: 90), row.m_addValue.Sized(width: 90)]);
        return row.Sized(height: ROW_HEIGHT);
    }

    /// <summary>A framed place for an item slot with a caption under it and a glow over it, hidden until it plays.</summary>
    public static UI_ItemSlotHolder Slot(string name, string caption, out SceneObject glow, out Component place)
    {
        var holder = ItemPieces.Holder(ITEMSLOT_HOLDER_TYPE.INVEN, ITEMSLOT_VIEW_TYPE.FULL, new Vector2(Theme.Size.Slot, Theme.Size.Slot)).Named(name);
        var frame = Node(name + "Frame");
        Picture(frame, UiSpriteCatalog.SlotEmpty);
        // A faint plus in the empty place, under the item that fills it.
        var plus = Node("Empty");
        Picture(plus, "plus", Theme.GoldDeep);
        plus.Transform.SetParent(frame.Transform, worldPositionStays: false);
        Element(plus).IgnoreLayout = true;
        plus.Rect().Stretch(Theme.Size.Slot * 0.3f);
        Adopt(frame, [holder]);
        holder.SceneObject.Rect().Stretch();
        Element(holder.SceneObject).IgnoreLayout = true;
        glow = Glow(frame, "Glow", Theme.GoldBright);
        var column = Column(Theme.Space.XS, frame.Rect().Sized(Theme.Size.Slot, Theme.Size.Slot), Caption(caption, TextAnchor.MiddleCenter).Sized(Theme.Size.Slot + 24, 20));
        column.ChildAlignment = TextAnchor.UpperCenter;
        column.ChildForceExpandWidth = false;
        place = column;
        return holder;
    }

    /// <summary>A glow over a piece, drawn on top of it, hidden until it plays.</summary>
    public static SceneObject Glow(SceneObject over, string name, Color tint)
    {
        var node = Node(name);
        var image = Picture(node, UiSpriteCatalog.ItemGrade(6), tint);
        node.Transform.SetParent(over.Transform, worldPositionStays: false);
        Element(node).IgnoreLayout = true;
        node.Rect().Stretch(-6);
        node.SetActive(false);
        return node;
    }

    /// <summary>A full-size fader layer over the tab, hidden until a presentation places it over the screen.</summary>
    public static Image Fader(SceneObject tab, string name)
    {
        var node = Node(name);
        var image = Picture(node, UiSpriteCatalog.Scrim, new Color(0, 0, 0, 0));
        image.RaycastTarget = true;
        node.Transform.SetParent(tab.Transform, worldPositionStays: false);
        Element(node).IgnoreLayout = true;
        node.Rect().Stretch();
        node.SetActive(false);
        return image;
    }

    /// <summary>A flying copy of a slot, on top of the tab, hidden until it plays.</summary>
    public static UI_ItemSlotHolder Clone(SceneObject tab, string name, out RectTransform rect)
    {
        var holder = ItemPieces.Holder(ITEMSLOT_HOLDER_TYPE.INVEN, ITEMSLOT_VIEW_TYPE.FULL, new Vector2(Theme.Size.Slot, Theme.Size.Slot)).Named(name);
        holder.Transform.SetParent(tab.Transform, worldPositionStays: false);
        Element(holder.SceneObject).IgnoreLayout = true;
        rect = holder.SceneObject.Rect().Pin(new Vector2(0.5f, 0.5f), new Vector2(Theme.Size.Slot, Theme.Size.Slot));
        holder.SceneObject.SetActive(false);
        return holder;
    }

    // A greyed gold: dimmer than the live face, light enough for the dark caption over it.
    private static readonly Color CoverTint = new(0.66f, 0.64f, 0.62f, 1f);

    /// <summary>The request row: the coin price, an extra figure, and the request button under its dimming cover.</summary>
    public static Component RequestRow(string caption, Action onClick, out Label price, out Label figure, out Button button, out SceneObject cover)
    {
        price = Price("gold", "0");
        figure = Label("", Theme.FontSize.Body, Theme.Text);
        figure.HorizontalOverflow = LineWrap.Overflow;
        button = PrimaryButton(caption, onClick).Named("Request");
        // The cover dims the gold face under the caption, which stays the button's one text and reads dark on it.
        var coverNode = Node("Disabled");
        Picture(coverNode, UiSpriteCatalog.ButtonPrimary, CoverTint).RaycastTarget = true;
        coverNode.Transform.SetParent(button.Transform, worldPositionStays: false);
        coverNode.Transform.SetSiblingIndex(0);
        Element(coverNode).IgnoreLayout = true;
        coverNode.Rect().Stretch();
        coverNode.SetActive(false);
        cover = coverNode;
        var row = Row(Theme.Space.M, price.Sized(width: 120), figure.Sized(width: 90), Spacer(), button.Sized(180));
        row.ChildAlignment = TextAnchor.MiddleLeft;
        return row;
    }

    /// <summary>The placeholder a tab shows while the inventory offers nothing for it.</summary>
    public static SceneObject None(SceneObject tab, out Label title, out Label desc)
    {
        title = Label("", Theme.FontSize.Heading, Theme.GoldBright, TextAnchor.MiddleCenter);
        desc = Paragraph("");
        desc.Color = Theme.TextMuted;
        var column = Column(Theme.Space.M, title, desc);
        column.ChildAlignment = TextAnchor.MiddleCenter;
        var panel = Panel(column).Named("None");
        panel.Transform.SetParent(tab.Transform, worldPositionStays: false);
        Element(panel.SceneObject).IgnoreLayout = true;
        panel.SceneObject.Rect().Stretch(Theme.Space.XL);
        panel.SceneObject.SetActive(false);
        return panel.SceneObject;
    }

    public static SceneObject TabRoot<T>(string name, out T tab) where T : Component
    {
        var node = Node(name, typeof(T), typeof(ColumnLayout));
        var column = node.GetComponent<ColumnLayout>()!;
        column.Spacing = Theme.Space.M;
        column.Padding = new RectOffset(Theme.Space.L, Theme.Space.L, Theme.Space.M, Theme.Space.M);
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;
        tab = node.GetComponent<T>()!;
        return node;
    }

    /// <summary>
    /// The figures of a tab in a recessed pane that reaches down to the request row, so that a short list of stats
    /// reads as a sheet with room to spare and not as a panel left half empty.
    /// </summary>
    public static Image Well(params Component[] children)
    {
        var node = Node("Figures", typeof(ColumnLayout));
        var pane = Picture(node, UiSpriteCatalog.SlotEmpty);
        var column = node.GetComponent<ColumnLayout>()!;
        column.Spacing = Theme.Space.M;
        column.Padding = new RectOffset(Theme.Space.S, Theme.Space.S, Theme.Space.M, Theme.Space.M);
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;
        Element(node).FlexibleHeight = 1;
        Adopt(node, children);
        // A faint anvil in the pane's lower corner, under the figures, so that the room under a short list is the smithy's.
        Watermark(node, "anvil", 0.04f, new Vector2(1, 0), 110, new Vector2(-Theme.Space.L, 0), outOfLayout: true);
        return pane;
    }

    public static Label Guidance()
    {
        var label = Paragraph("", TextAnchor.MiddleCenter);
        label.Color = Theme.TextMuted;
        return label.Sized(height: 56);
    }

    public static SoundManager.SoundKeyDelay Sound(string key, float delay = 0f) => new(key, delay);
}
