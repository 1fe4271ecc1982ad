using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.UI;
using Ostrel.Content.Layouts.Sprites;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Maps;

/// <summary>
/// The field map's small pieces: an area's route point (its name over a dot, a level badge and route number, and the
/// line to the next point) and one dot of the player's trail. Both are anchored at the map picture's bottom-left
/// corner, so their anchored position is a map point.
/// </summary>
public static class RoutePointLayouts
{
    public static LayoutRecipe RoutePoint { get; } = LayoutRecipe.Of("UI_RoutePoint", BuildRoutePoint, static _ => { });

    public static LayoutRecipe MovedPosition { get; } = LayoutRecipe.Of(SystemDefine.MINIMAP_MOVEDPOINT_PREFAB, BuildMovedPosition, static _ => { });

    private static SceneObject BuildRoutePoint()
    {
        var root = Node("UI_RoutePoint", typeof(UIFrame), typeof(UI_AreaRoutePoint));
        OnMap(root, new Vector2(160, 44));
        var point = root.GetComponent<UI_AreaRoutePoint>()!;
        point.m_lineImage = Piece(root, "Line", UiSpriteCatalog.Divider, new Vector2(0, 4), Vector2.Zero, new Vector2(0, 0.5f));
        point.m_monsterImage = Piece(root, "Monster", "skull", new Vector2(18, 18), new Vector2(-60, 0));
        point.m_questAlarmImage = Piece(root, "QuestAlarm", "quest", new Vector2(18, 18), new Vector2(60, 0));
        var dot = Piece(root, "Dot", RadarPainter.FriendMarker, new Vector2(10, 10), Vector2.Zero);
        dot.Color = Theme.GoldBright;
        var level = Node("Level");
        level.Transform.SetParent(root.Transform, worldPositionStays: false);
        level.Rect().Pin(new Vector2(0.5f, 0.5f), new Vector2(30, 18), new Vector2(-40, -12));
        point.m_level = level;
        point.m_levelBGImage = Piece(level, "Back", UiSpriteCatalog.Panel, new Vector2(30, 18), Vector2.Zero);
        point.m_levelText = Text(level, "LevelText", new Vector2(30, 18), Vector2.Zero, Theme.FontSize.Caption);
        point.m_routeText = Text(root, "Route", new Vector2(24, 18), new Vector2(40, -12), Theme.FontSize.Caption);
        point.m_areaName = Text(root, "AreaName", new Vector2(160, 22), new Vector2(0, 14), Theme.FontSize.Caption);
        point.m_areaName.SceneObject.AddComponent<Outline>();
        return root;
    }

    private static SceneObject BuildMovedPosition()
    {
        var root = Node(SystemDefine.MINIMAP_MOVEDPOINT_PREFAB, typeof(UIFrame));
        OnMap(root, new Vector2(8, 8));
        var image = Kit.Picture(root, RadarPainter.PartyMarker, Theme.GoldBright.WithAlpha(0.7f));
        image.RaycastTarget = false;
        return root;
    }

    private static void OnMap(SceneObject root, Vector2 size)
    {
        var rect = root.Rect();
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = size;
    }

    private static Image Piece(SceneObject parent, string name, string sprite, Vector2 size, Vector2 offset, Vector2? pivot = null)
    {
        var node = Node(name);
        var image = Kit.Picture(node, sprite);
        image.RaycastTarget = false;
        node.Transform.SetParent(parent.Transform, worldPositionStays: false);
        var rect = node.Rect().Pin(new Vector2(0.5f, 0.5f), size, offset);
        if (pivot is { } p)
            rect.Pivot = p;
        return image;
    }

    private static Label Text(SceneObject parent, string name, Vector2 size, Vector2 offset, float fontSize)
    {
        var text = Label("", fontSize, Theme.Text, TextAnchor.MiddleCenter);
        text.SceneObject.Name = name;
        text.RaycastTarget = false;
        text.Transform.SetParent(parent.Transform, worldPositionStays: false);
        text.RectTransform.Pin(new Vector2(0.5f, 0.5f), size, offset);
        return text;
    }
}
