using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.UI;
using Ostrel.Content.Layouts.Sprites;
using Ostrel.UI;
using Share;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.ItemScreens;

/// <summary>The pieces the item screens share: slot places, equipment positions, a tab row and a level gauge.</summary>
public static class ItemPieces
{
    /// <summary>A place where an item slot of the given kind and size is built when the screen first shows an item.</summary>
    public static UI_ItemSlotHolder Holder(ITEMSLOT_HOLDER_TYPE type, ITEMSLOT_VIEW_TYPE view, Vector2 size)
    {
        var node = Node("Holder", typeof(UI_ItemSlotHolder));
        var holder = node.GetComponent<UI_ItemSlotHolder>()!;
        holder.m_type = type;
        holder.m_viewType = view;
        return holder.Sized(size.X, size.Y);
    }

    /// <summary>One equipment position: an empty frame with the silhouette of its part, pressable while empty.</summary>
    public static UI_ItemSlotHolderEquip EquipHolder(E_CHARACTER_EQUIP_SLOT slot, E_ITEM_SUB_TYPE subType)
    {
        var node = Node("Equip_" + slot, typeof(UI_ItemSlotHolderEquip), typeof(Button));
        var frame = Picture(node, UiSpriteCatalog.SlotEmpty);
        frame.RaycastTarget = true;
        var holder = node.GetComponent<UI_ItemSlotHolderEquip>()!;
        holder.m_type = ITEMSLOT_HOLDER_TYPE.EQUIP;
        holder.m_viewType = ITEMSLOT_VIEW_TYPE.FULL;
        holder.m_ItemSubType = subType;
        var back = Node("Silhouette", typeof(UI_ItemThumbnailDecoEquipSlotBack));
        var silhouette = Picture(back, EquipSlotSilhouette.SpriteName(slot));
        back.Transform.SetParent(node.Transform, worldPositionStays: false);
        back.Rect().Stretch(Theme.Size.Slot * 0.18f);
        var deco = back.GetComponent<UI_ItemThumbnailDecoEquipSlotBack>()!;
        deco.m_slotType = slot;
        deco.m_imgEquipSlotBack = silhouette;
        holder.m_slotBack = deco;
        var button = node.GetComponent<Button>()!;
        button.TargetGraphic = frame;
        button.Colors = Theme.ButtonStates;
        button.OnClick.Bind(holder.OnClick_SlotHolderEquip);
        return holder.Sized(Theme.Size.Slot, Theme.Size.Slot);
    }

    /// <summary>A fixed row of tab nodes, the first selected, each with its new and attention marks.</summary>
    public static UI_Tab TabRow(params string[] captions)
    {
        var node = Node("Tabs", typeof(UI_Tab), typeof(RowLayout));
        var row = node.GetComponent<RowLayout>()!;
        row.Spacing = Theme.Space.XS;
        row.ChildControlWidth = row.ChildControlHeight = true;
        row.ChildForceExpandWidth = true;
        row.ChildForceExpandHeight = false;
        Element(node).MinHeight = Element(node).PreferredHeight = Theme.Size.TabHeight;
        var tab = node.GetComponent<UI_Tab>()!;
        tab.m_TabNodes = [.. captions.Select((caption, i) => TabNode(caption, i == 0))];
        foreach (var tabNode in tab.m_TabNodes)
            tabNode.Transform.SetParent(node.Transform, worldPositionStays: false);
        return tab;
    }

    private static UI_TabNode TabNode(string caption, bool selected)
    {
        var node = Node(caption, typeof(UI_TabNode), typeof(Button), typeof(HitTarget));
        Element(node).MinHeight = Element(node).PreferredHeight = Theme.Size.TabHeight;
        var off = Layer(node, "Off", UiSpriteCatalog.Tab);
        var on = Layer(node, "On", UiSpriteCatalog.TabOn);
        var text = Label(caption, Theme.FontSize.Body, Theme.Text, TextAnchor.MiddleCenter);
        text.FontStyle = FontStyle.Bold;
        text.SceneObject.Name = "Text";
        text.Transform.SetParent(node.Transform, worldPositionStays: false);
        text.RectTransform.Stretch();
        Element(node).PreferredWidth = text.PreferredWidth + Theme.Space.XL * 2;
        var isNew = Mark(node, UiSpriteCatalog.Badge, "New");
        var attention = Mark(node, UiSpriteCatalog.Badge, "Attention");
        attention.Color = Theme.GoldBright;
        var tabNode = node.GetComponent<UI_TabNode>()!;
        var button = node.GetComponent<Button>()!;
        button.Colors = Theme.ButtonStates;
        button.TargetGraphic = selected ? on : off;
        tabNode.m_Button = button;
        tabNode.m_ImageSelected = on;
        tabNode.m_ImageDeselected = off;
        tabNode.m_ImageNew = isNew;
        tabNode.m_ImageAttention = attention;
        tabNode.m_IsSelected = selected;
        on.SceneObject.SetActive(selected);
        off.SceneObject.SetActive(!selected);
        return tabNode;
    }

    private static Image Layer(SceneObject parent, string name, string sprite)
    {
        var node = Node(name);
        var image = Picture(node, sprite);
        node.Transform.SetParent(parent.Transform, worldPositionStays: false);
        node.Rect().Stretch();
        return image;
    }

    private static Image Mark(SceneObject parent, string sprite, string name)
    {
        var node = Node(name);
        var image = Picture(node, sprite);
        node.Transform.SetParent(parent.Transform, worldPositionStays: false);
        node.Rect().Pin(Vector2.One, new Vector2(Theme.Size.Badge, Theme.Size.Badge), new Vector2(-Theme.Space.S, -Theme.Space.S));
        node.SetActive(false);
        return image;
    }

    /// <summary>
    /// The experience bar of an item: a gauge whose front fills from the left, with its numbers on it. The gauge
    /// measures its front once, before the first layout pass, so the template already has the size the layout gives
    /// it (a gauge that a row widens beyond <paramref name="width"/> would keep a strip of its front at 0). The front
    /// spans a track inset in the frame, pinned to the track's left edge, so its measured size is its full size.
    /// </summary>
    public static UI_Gauge LevelGauge(float width)
    {
        var node = Node("Gauge", typeof(UI_Gauge));
        node.Rect().SizeDelta = new Vector2(width, Theme.Size.GaugeHeight);
        var gauge = node.GetComponent<UI_Gauge>()!;
        gauge.m_RectTransform = node.Rect();
        gauge.m_uiGaugeBack = Picture(node, UiSpriteCatalog.GaugeBack);
        gauge.m_objImage = gauge.m_uiGaugeBack;
        var track = Node("Track");
        track.Transform.SetParent(node.Transform, worldPositionStays: false);
        track.Rect().Stretch(3);
        var front = Node("Front");
        gauge.m_uiGaugeFront = Picture(front, UiSpriteCatalog.GaugeFill, Theme.Gold);
        gauge.m_uiGaugeFront.Type = ImageType.Filled;
        gauge.m_uiGaugeFront.FillMethod = FillMethod.Horizontal;
        gauge.m_uiGaugeFront.FillOrigin = (int)FillOrigin.Left;
        front.Transform.SetParent(track.Transform, worldPositionStays: false);
        front.Rect().Stretch();
        front.Rect().Pivot = new Vector2(0, 0.5f);
        var text = Label("", Theme.FontSize.Caption, Theme.Text, TextAnchor.MiddleCenter);
        text.SceneObject.AddComponent<Outline>();
        text.Transform.SetParent(node.Transform, worldPositionStays: false);
        text.RectTransform.Stretch();
        gauge.m_uiGaugeText = text;
        UnusedGaugeParts(gauge, node);
        return gauge.Sized(width, Theme.Size.GaugeHeight);
    }

    /// <summary>Puts a piece over its parent at a pinned place, outside the parent's layout.</summary>
    public static T PinnedIn<T>(this T piece, SceneObject parent, Vector2 anchor, Vector2 size, Vector2 offset = default) where T : Component
    {
        var root = piece.Transform.Root.SceneObject;
        root.Transform.SetParent(parent.Transform, worldPositionStays: false);
        Element(root).IgnoreLayout = true;
        root.Rect().Pin(anchor, size, offset);
        return piece;
    }
}
