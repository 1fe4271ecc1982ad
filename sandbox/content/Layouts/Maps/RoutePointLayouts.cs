using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.UI;
using Ostrel.Content.Layouts.Sprites;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Maps;

/// <summary>
/// The map screens' small pieces: an area's route point (its name over a dot, a level badge and route number, and the
/// line to the next point), one dot of the player's trail, a warp portal's on and off looks, and a chain of portal
/// markers over a map picture. The first two are anchored at the map picture's bottom-left corner, so their anchored
/// position is a map point; so are the chain's portals within its frame.
/// </summary>
public static class RoutePointLayouts
{
    private static readonly Vector2 PortalSize = new(30, 30);

    /// <summary>A trail dot: small beside the markers of things on the map, but whole and gold on its grass.</summary>
    private static readonly Vector2 TrailDot = new(10, 10);

    public static LayoutRecipe RoutePoint { get; } = LayoutRecipe.Of("UI_RoutePoint", BuildRoutePoint, SampleRoutePoint);

    public static LayoutRecipe MovedPosition { get; } = LayoutRecipe.Of(SystemDefine.MINIMAP_MOVEDPOINT_PREFAB, BuildMovedPosition, SampleMovedPosition);

    public static LayoutRecipe RoutePortal { get; } = LayoutRecipe.Of(SystemDefine.MINIMAP_PORTAL_PREFAB, BuildRoutePortal, SampleRoutePortal);

    public static LayoutRecipe PortalChain { get; } = LayoutRecipe.Of("UI_PortalContainer", BuildPortalChain, SamplePortalChain);

    private static readonly Vector2 ChainSize = new(480, 240);

    /// <summary>A warp portal's marker: a swirling gate lit blue while the portal is active, grey otherwise.</summary>
    private static SceneObject BuildRoutePortal()
    {
        var root = Node(SystemDefine.MINIMAP_PORTAL_PREFAB, typeof(UIFrame), typeof(UI_RoutePortal));
        OnMap(root, PortalSize);
        var portal = root.GetComponent<UI_RoutePortal>()!;
        var on = Piece(root, "On", RadarPainter.PortalMarker, PortalSize, Vector2.Zero);
        on.Color = Theme.Hex(0x78c8ff);
        var off = Piece(root, "Off", RadarPainter.PortalMarker, PortalSize, Vector2.Zero);
        off.Color = Theme.TextDisabled;
        portal.m_portalOn = on.SceneObject;
        portal.m_portalOff = off.SceneObject;
        on.SceneObject.SetActive(false);
        return root;
    }

    /// <summary>
    /// The gallery's markers on a piece of the field map: the layout without a portal, so in its off look, on the
    /// grass below the camp, and a copy in its on look across the river, as a map shows an active portal beside one that is not.
    /// </summary>
    private static void SampleRoutePortal(SceneObject root)
    {
        root.Rect().Pin(new Vector2(0.5f, 0.5f), PortalSize, new Vector2(90, -70));
        Plate(root, new Vector2(400, 280), new Vector2(-90, 70));
        var portal = root.GetComponent<UI_RoutePortal>()!;
        portal.SetPortalInfo(null);
        var lit = Node("ActivePortal");
        lit.Transform.SetParent(root.Transform, worldPositionStays: false);
        lit.Rect().Pin(new Vector2(0.5f, 0.5f), PortalSize, new Vector2(10, 160));
        Kit.Picture(lit, RadarPainter.PortalMarker, portal.m_portalOn!.GetComponent<Image>()!.Color);
    }

    /// <summary>
    /// The chain's frame, within which portals are placed from its bottom-left corner, and the hidden prototype portal:
    /// a pressable ring titled with its area, the line towards the next portal, the closed tag and the selection sign.
    /// </summary>
    private static SceneObject BuildPortalChain()
    {
        var root = Node("UI_PortalContainer", typeof(UIFrame), typeof(UI_PortalContainer));
        root.Rect().Pin(new Vector2(0.5f, 0.5f), ChainSize);
        var chain = root.GetComponent<UI_PortalContainer>()!;
        var frame = Node("ValidPortalPos");
        frame.Transform.SetParent(root.Transform, worldPositionStays: false);
        chain.m_rectValidPortalPos = frame.Rect().Stretch(Theme.Space.XL);

        var proto = Node("Portal", typeof(Button), typeof(UI_ButtonSound), typeof(UI_Portal));
        proto.Transform.SetParent(frame.Transform, worldPositionStays: false);
        OnMap(proto, new Vector2(36, 36));
        var portal = proto.GetComponent<UI_Portal>()!;
        chain.m_uiPortalProto = portal;
        portal.m_thisRect = proto.Rect();
        // The line first, so that it runs under the rings of both portals it joins.
        portal.m_imgLine = Piece(proto, "Line", UiSpriteCatalog.Divider, new Vector2(0, 4), Vector2.Zero, new Vector2(0, 0.5f));
        // A gold-rimmed stone with a glowing core: a waypoint one can press, rather than a plain map dot.
        var ring = Kit.Picture(proto, UiSpriteCatalog.IconButtonFrame);
        ring.RaycastTarget = true;
        Piece(proto, "Core", UiSpriteCatalog.Dot, new Vector2(14, 14), Vector2.Zero).Color = Theme.Hex(0x78c8ff);
        var button = proto.GetComponent<Button>()!;
        button.TargetGraphic = ring;
        button.OnClick.Bind(portal.OnClick_SelectPortal);
        portal.m_imgSignSelected = Piece(proto, "Selected", "check", new Vector2(22, 22), new Vector2(16, 16));
        portal.m_imgCloseTag = Piece(proto, "Closed", "lock", new Vector2(20, 20), Vector2.Zero);
        portal.m_txtTitle = Text(proto, "Title", new Vector2(140, 22), new Vector2(0, -28), Theme.FontSize.Caption);
        portal.m_txtTitle.SceneObject.AddComponent<Outline>();
        proto.SetActive(false);
        return root;
    }

    /// <summary>The gallery's chain: three portals over a dark panel, the first two cleared and joined, the last closed.</summary>
    private static void SamplePortalChain(SceneObject root)
    {
        // The chain stands on the theme's own gold-trimmed panel, as it does inside the map that holds it.
        Kit.Picture(root, UiSpriteCatalog.Panel);
        var chain = root.GetComponent<UI_PortalContainer>()!;
        UI_Portal.Data Entry(int id, string area, float x, float z, bool cleared) =>
            new() { mapObjData = new MapObjectData { ID = id }, areaData = new AreaData { AreaName = area, Position = new Vector3(x, 0, z) }, isCleared = cleared };
        chain.UpdateView(1001, new Rect(-48, -48, 96, 96),
            [Entry(1, "야영지", -30, -30, true), Entry(2, "관문 옛길", 0, 10, true), Entry(3, "늑대 언덕", 36, 30, false)]);
    }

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
        // The name stands clear above the monster mark and the dot, edged dark enough to read on the map's grass in
        // its area's colour.
        point.m_areaName = Text(root, "AreaName", new Vector2(160, 22), new Vector2(0, 22), Theme.FontSize.Caption);
        var edge = point.m_areaName.SceneObject.AddComponent<Outline>();
        edge.EffectColor = new Color(0.06f, 0.05f, 0.04f, 0.9f);
        edge.EffectDistance = new Vector2(1.5f, -1.5f);
        return root;
    }

    /// <summary>
    /// The gallery's route point: in the middle of the screen on a piece of the field map, as the field map shows it,
    /// its name over the dot, its route number, and the line running on towards the next area.
    /// </summary>
    private static void SampleRoutePoint(SceneObject root)
    {
        root.Rect().Pin(new Vector2(0.5f, 0.5f), new Vector2(160, 44));
        Plate(root, new Vector2(420, 320), new Vector2(60, -4));
        var point = root.GetComponent<UI_AreaRoutePoint>()!;
        point.m_areaName!.Text = "늑대 언덕";
        point.m_areaName.Color = Theme.Area.Caution;
        point.m_routeText!.Text = "2";
        point.m_level!.SetActive(false);
        point.m_questAlarmImage!.SceneObject.SetActive(false);
        var line = point.m_lineImage!.RectTransform;
        line.SizeDelta = new Vector2(200, line.SizeDelta.Y);
    }

    /// <summary>
    /// The gallery's trail: on a piece of the field map, the layout's dot at the head of the player's walk and a
    /// wavering row of the same dots behind it, as the field map leaves them, with the player's arrow just ahead.
    /// </summary>
    private static void SampleMovedPosition(SceneObject root)
    {
        root.Rect().Pin(new Vector2(0.5f, 0.5f), TrailDot, new Vector2(70, -10));
        Plate(root, new Vector2(400, 280), new Vector2(-70, 10));
        var look = root.GetComponent<Image>()!;
        for (var i = 1; i <= 12; i++)
        {
            var dot = Node("Trail" + i);
            Kit.Picture(dot, RadarPainter.TrailMarker, look.Color);
            dot.Transform.SetParent(root.Transform, worldPositionStays: false);
            dot.Rect().Pin(new Vector2(0.5f, 0.5f), TrailDot, new Vector2(-i * 18, MathF.Sin(i * 0.55f) * 26));
        }
        var player = Node("Player");
        Kit.Picture(player, RadarPainter.Arrow);
        player.Transform.SetParent(root.Transform, worldPositionStays: false);
        player.Rect().Pin(new Vector2(0.5f, 0.5f), new Vector2(26, 26), new Vector2(20, -4));
        player.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2.4f);
    }

    /// <summary>
    /// A piece of the field map behind a gallery sample, in the map's gold-trimmed frame and drawn first so that the
    /// piece stands on the grass and roads it marks in play.
    /// </summary>
    private static void Plate(SceneObject root, Vector2 size, Vector2 offset)
    {
        var plate = Node("Plate");
        Kit.Picture(plate, UiSpriteCatalog.Panel);
        plate.Transform.SetParent(root.Transform, worldPositionStays: false);
        plate.Transform.SetAsFirstSibling();
        plate.Rect().Pin(new Vector2(0.5f, 0.5f), size, offset);
        var map = Node("Map");
        Kit.Picture(map, RadarPainter.FieldSampleMap);
        map.Transform.SetParent(plate.Transform, worldPositionStays: false);
        map.Rect().Stretch(Theme.Space.XS);
    }

    private static SceneObject BuildMovedPosition()
    {
        var root = Node(SystemDefine.MINIMAP_MOVEDPOINT_PREFAB, typeof(UIFrame));
        OnMap(root, TrailDot);
        Kit.Picture(root, RadarPainter.TrailMarker, Theme.GoldBright.WithAlpha(0.9f));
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
