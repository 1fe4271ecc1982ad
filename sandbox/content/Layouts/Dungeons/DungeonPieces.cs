using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.UI;
using Ostrel.Content.Layouts.Sprites;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Dungeons;

/// <summary>The pieces the dungeon entry, list and result screens share: the three-star row, the picture with its lock, a captioned value.</summary>
public static class DungeonPieces
{
    public static readonly string[] Difficulties = ["쉬움", "보통", "어려움"];

    /// <summary>
    /// What the forgotten aqueduct pays on its easy step, as its reward package lists it, highest grade first: magic
    /// dust, upgrade stones and health potions; the gallery's entry and result samples show these.
    /// </summary>
    internal static readonly (string Icon, int Grade, int Count)[] AqueductRewards =
        [("ICON_MAGIC_DUST", 3, 1), ("ICON_UPGRADE_STONE", 2, 2), ("ICON_POTION_HP", 1, 3)];

    /// <summary>Three bright stars over dim ones; the screens show a bright star per star earned.</summary>
    public static RowLayout Stars(Image?[] stars, float size)
    {
        var places = new Component[stars.Length];
        for (int k = 0; k < stars.Length; k++)
        {
            var place = Node("Star" + k);
            var dim = Kit.Picture(place, "star", Theme.TextDisabled.WithAlpha(0.5f));
            Element(place).PreferredWidth = Element(place).PreferredHeight = size;
            var bright = Node("On");
            stars[k] = Kit.Picture(bright, "star", Theme.GoldBright);
            bright.Transform.SetParent(place.Transform, worldPositionStays: false);
            bright.Rect().Stretch();
            places[k] = dim;
        }
        return Row(Theme.Space.XS, places).Named("Stars");
    }

    /// <summary>The dungeon's picture in its frame, with the padlock and the lock reason over it (both hidden).</summary>
    public static Image Frame(string name, Vector2 size, out Image thumbnail, out Image lockIcon, out Label lockText)
    {
        var frame = Node(name);
        var back = Kit.Picture(frame, UiSpriteCatalog.SlotEmpty);
        Element(frame).PreferredWidth = size.X;
        Element(frame).PreferredHeight = size.Y;
        var shot = Node("Thumbnail");
        thumbnail = Kit.Picture(shot, UiSpriteCatalog.Panel);
        shot.Transform.SetParent(frame.Transform, worldPositionStays: false);
        shot.Rect().Stretch(Theme.Space.XS);
        var padlock = Node("Lock");
        lockIcon = Kit.Picture(padlock, "lock", Theme.Text);
        padlock.Transform.SetParent(frame.Transform, worldPositionStays: false);
        padlock.Rect().Pin(new Vector2(0.5f, 0.68f), new Vector2(48, 48));
        padlock.SetActive(false);
        lockText = Label("", Theme.FontSize.Caption, Theme.Alert, TextAnchor.MiddleCenter).Named("LockText");
        lockText.SceneObject.AddComponent<Outline>();
        lockText.Transform.SetParent(frame.Transform, worldPositionStays: false);
        lockText.RectTransform.Pin(new Vector2(0.5f, 0.25f), new Vector2(size.X - 2 * Theme.Space.S, 48));
        lockText.SceneObject.SetActive(false);
        return back;
    }

    /// <summary>A muted caption with its value beside it, the value returned.</summary>
    public static Label Value(string caption, out RowLayout row, float width = 90)
    {
        var value = Label("", Theme.FontSize.Body, Theme.Text, TextAnchor.MiddleLeft).Named(caption).Sized(width);
        row = Row(Theme.Space.S, Caption(caption).Sized(110), value);
        return value;
    }

    /// <summary>A drawn icon of a fixed size.</summary>
    public static Image Icon(string name, string sprite, float size)
    {
        var node = Node(name);
        var image = Kit.Picture(node, sprite);
        image.PreserveAspect = true;
        // Its own size is also its least: a row short of room squeezes the texts beside it, never the picture.
        var element = Element(node);
        element.MinWidth = element.MinHeight = element.PreferredWidth = element.PreferredHeight = size;
        return image;
    }
}
