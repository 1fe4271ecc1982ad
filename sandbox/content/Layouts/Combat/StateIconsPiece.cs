using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.UI;
using Ostrel.Content.Layouts.Sprites;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Combat;

/// <summary>
/// A short row of one character's state icons, for the slots that show a member or a target: the view that watches
/// the actor the slot is given, and the icon list it feeds, which shows the first few and leaves out the rest.
/// </summary>
public static class StateIconsPiece
{
    public const float IconSize = 18;

    /// <summary>A row of at most <paramref name="count"/> icons; the view is the one a slot connects to its actor.</summary>
    public static PlayerStateViewInfo Row(int count)
    {
        var node = Node("States", typeof(RowLayout), typeof(PlayerStateViewInfo), typeof(UI_PlayerStateList));
        var row = node.GetComponent<RowLayout>()!;
        row.Spacing = 2;
        row.ChildControlWidth = row.ChildControlHeight = false;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        row.ChildAlignment = TextAnchor.MiddleRight;
        Element(node).PreferredWidth = count * IconSize + (count - 1) * row.Spacing;
        Element(node).PreferredHeight = IconSize;

        var view = node.GetComponent<PlayerStateViewInfo>()!;
        var list = node.GetComponent<UI_PlayerStateList>()!;
        list.viewInfo = view;
        list.overflowType = UI_PlayerStateList.OverflowType.Cutoff;
        list.MAX_BUFFCOUNT = count;
        list.buffListItemPrefab = Icon(node);
        list.remains = Label("", Theme.FontSize.Caption - 4, Theme.TextMuted, TextAnchor.MiddleLeft).Named("Remains");
        list.remains.Transform.SetParent(node.Transform, worldPositionStays: false);
        list.remains.RectTransform.SizeDelta = new Vector2(2 * IconSize, IconSize);
        list.remains.SceneObject.SetActive(false);
        return view;
    }

    /// <summary>The template the list copies for each state shown: the state's icon on a dark plate.</summary>
    private static UI_PlayerBuffListItem Icon(SceneObject parent) => IconTemplate(parent, "StateIcon", IconSize, 2);

    /// <summary>
    /// A state icon template of <paramref name="size"/> on a dark plate, its icon inset by <paramref name="inset"/>,
    /// hidden under <paramref name="parent"/> until a list copies it.
    /// </summary>
    public static UI_PlayerBuffListItem IconTemplate(SceneObject parent, string name, float size, float inset)
    {
        var node = Node(name, typeof(UI_PlayerBuffListItem));
        Picture(node, UiSpriteCatalog.SlotEmpty);
        node.Rect().SizeDelta = new Vector2(size, size);
        var icon = Node("Icon");
        icon.Transform.SetParent(node.Transform, worldPositionStays: false);
        icon.Rect().Stretch(inset);
        var item = node.GetComponent<UI_PlayerBuffListItem>()!;
        item.m_imgIcon = Picture(icon, "spark");
        node.Transform.SetParent(parent.Transform, worldPositionStays: false);
        node.SetActive(false);
        return item;
    }

    /// <summary>Shows <paramref name="icons"/> in a sample copy as the list would draw a character's states.</summary>
    public static void Sample(PlayerStateViewInfo view, params string[] icons)
    {
        var list = view.SceneObject.GetComponent<UI_PlayerStateList>()!;
        list.Enabled = false;
        foreach (var icon in icons.Take(list.MAX_BUFFCOUNT))
        {
            var copy = EngineObject.Instantiate(list.buffListItemPrefab!.SceneObject, list.Transform, worldPositionStays: false);
            copy.SetActive(true);
            copy.GetComponent<UI_PlayerBuffListItem>()!.m_imgIcon!.Sprite = UiSprites.Find(icon);
        }
    }
}
