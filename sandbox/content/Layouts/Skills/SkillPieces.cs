using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.UI;
using Ostrel.Content.Layouts.Sprites;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Skills;

/// <summary>The pieces the skill screens share: a skill icon with its lock and slot number, a pressable row, a selection frame.</summary>
internal static class SkillPieces
{
    public const float ICON = 64;

    /// <summary>A skill icon with the padlock over it and the slot number badge in its corner, both hidden.</summary>
    public static Image Icon(out Image icon, out Image padlock, out Label slotNumber, float size = ICON)
    {
        var back = Icon(out icon, out padlock, size);
        var badge = Node("Slot");
        Picture(badge, UiSpriteCatalog.Badge, Theme.GoldDeep);
        badge.Transform.SetParent(back.Transform, worldPositionStays: false);
        badge.Rect().Pin(new Vector2(1, 1), new Vector2(26, 26), new Vector2(-2, -2));
        slotNumber = Label("1", Theme.FontSize.Caption, Theme.GoldBright, TextAnchor.MiddleCenter);
        slotNumber.Transform.SetParent(badge.Transform, worldPositionStays: false);
        slotNumber.RectTransform.Stretch();
        badge.SetActive(false);
        return back;
    }

    /// <summary>A skill icon with a padlock but no slot number: the action slots of the selection screen.</summary>
    public static Image Icon(out Image icon, out Image padlock, float size = ICON)
    {
        var frame = Node("SkillIcon");
        var back = Picture(frame, UiSpriteCatalog.SlotEmpty);
        var hint = Element(frame);
        hint.MinWidth = hint.PreferredWidth = hint.MinHeight = hint.PreferredHeight = size;
        icon = Overlay(frame, "Icon", "ICON_SKILL_EMPTY", 4);
        padlock = Overlay(frame, "Lock", "lock", size * 0.25f);
        padlock.SceneObject.SetActive(false);
        return back;
    }

    private static Image Overlay(SceneObject parent, string name, string sprite, float inset)
    {
        var node = Node(name);
        var image = Picture(node, sprite);
        node.Transform.SetParent(parent.Transform, worldPositionStays: false);
        node.Rect().Stretch(inset);
        return image;
    }

    /// <summary>A gold frame over the whole piece, outside its layout, shown while the piece is selected.</summary>
    public static Image Selection(SceneObject parent, string name = "Selected")
    {
        var node = Node(name, typeof(LayoutHint));
        node.GetComponent<LayoutHint>()!.IgnoreLayout = true;
        var frame = Picture(node, UiSpriteCatalog.TileHover, Theme.GoldBright);
        node.Transform.SetParent(parent.Transform, worldPositionStays: false);
        node.Rect().Stretch(-2);
        // Drawn first, behind the piece's own content.
        node.Transform.SetAsFirstSibling();
        node.SetActive(false);
        return frame;
    }

    /// <summary>Makes a piece pressable as a whole; the screen wires the press itself.</summary>
    public static Button Pressable(Image piece)
    {
        piece.RaycastTarget = true;
        var button = piece.SceneObject.AddComponent<Button>();
        button.TargetGraphic = piece;
        return button;
    }

    /// <summary>A red dot pinned to the top right corner of a piece, hidden.</summary>
    public static Image CornerBadge(SceneObject parent)
    {
        var badge = Badge();
        Element(badge.SceneObject).IgnoreLayout = true;
        badge.Transform.SetParent(parent.Transform, worldPositionStays: false);
        ((RectTransform)badge.Transform).Pin(Vector2.One, new Vector2(Theme.Size.Badge, Theme.Size.Badge), new Vector2(-4, -4));
        badge.SceneObject.SetActive(false);
        return badge;
    }
}
