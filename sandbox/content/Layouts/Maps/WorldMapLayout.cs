using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.UI;
using Ostrel.Content.Layouts.Sprites;
using Share;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Maps;

/// <summary>
/// The world map: a scrolling view that the realm map is placed in, its two scroll bars and the close cross; and the
/// realm map itself, one framed tile per field map of the sample world, placed where the map lies in the world.
/// </summary>
public static class WorldMapLayout
{
    public static LayoutRecipe Recipe { get; } = LayoutRecipe.Of("UI_WorldMap", Build, SampleWorldMap);

    public static LayoutRecipe RealmMap { get; } = LayoutRecipe.Of("UI_RealmMap", BuildRealmMap, SampleRealmMap) with
    {
        Folder = "UI/Atlas/UI_Map/UI_WorldMap/UI_WorldMap_Map/",
    };

    /// <summary>
    /// The view shows one of three pages: a realm's fields with the border beside them, or the border with both realms'
    /// fields whole beside it. The world is as tall as the view, so it scrolls sideways only, and each realm's tiles are
    /// no wider than the reach between two pages, so that on the other realm's page they are wholly out of sight.
    /// </summary>
    private static readonly Vector2 View = new(900, 460);
    private static readonly Vector2 WorldSize = new(1400, 460);
    private static readonly Vector2 TileSize = new(220, 110);

    /// <summary>
    /// How far a realm's tiles stand from the middle: on the border page they keep a margin from the side scroll bar
    /// at the view's right edge, and on the other realm's page they are still wholly out of sight.
    /// </summary>
    private const float TileX = 320;

    /// <summary>
    /// The sample world's field maps: scene id, owning realm, where the tile stands on the world picture and its map
    /// picture. Each realm's snowy pass lies north of its first field; the contested field lies between the realms.
    /// </summary>
    private static readonly (int Map, E_REALM Realm, Vector2 At, string Picture)[] Maps =
    [
        (1001, E_REALM.EMPIRE, new Vector2(-TileX, -110), RadarPainter.FieldSampleMap),
        (1100, E_REALM.EMPIRE, new Vector2(-TileX, 110), RadarPainter.FieldPassMap),
        (5001, E_REALM.NONE, new Vector2(0, 0), RadarPainter.FieldSampleMap),
        (2001, E_REALM.ALLIANCE, new Vector2(TileX, -110), RadarPainter.FieldSampleMap),
        (2100, E_REALM.ALLIANCE, new Vector2(TileX, 110), RadarPainter.FieldPassMap),
    ];

    private static SceneObject Build() =>
        Popup<UI_WorldMap>(View.X + 2 * Theme.Space.XXL, map => Column(Title("월드맵"), Viewport(map)), map => map.OnClick_ButtonClose);

    private static Component Viewport(UI_WorldMap map)
    {
        var node = Node("View", typeof(HitTarget), typeof(RectMask), typeof(ScrollArea));
        Element(node).MinWidth = Element(node).PreferredWidth = View.X;
        Element(node).MinHeight = Element(node).PreferredHeight = View.Y;
        var content = Node("Content");
        content.Transform.SetParent(node.Transform, worldPositionStays: false);
        var contentRect = content.Rect().Pin(new Vector2(0.5f, 0.5f), WorldSize);
        // The realm map hangs from a frame the size of the view at the middle of the contents, so that its overhang
        // over that frame is how far the view scrolls each way.
        var frame = Node("RealmMapFrame");
        frame.Transform.SetParent(content.Transform, worldPositionStays: false);
        map.m_realmMapNode = frame.Rect().Pin(new Vector2(0.5f, 0.5f), View);
        var scroll = node.GetComponent<ScrollArea>()!;
        scroll.Content = contentRect;
        scroll.Viewport = node.Rect();
        scroll.Movement = ScrollArea.ScrollBounds.Clamped;
        map.m_horizontalScrollbar = Bar(node, "Horizontal", Scrollbar.Direction.LeftToRight, new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, Theme.Space.M));
        map.m_verticalScrollbar = Bar(node, "Vertical", Scrollbar.Direction.BottomToTop, new Vector2(1, 0), new Vector2(1, 1), new Vector2(Theme.Space.M, 0));
        // The bottom bar stops where the side bar begins, so the two do not share the corner.
        var bottom = map.m_horizontalScrollbar.SceneObject.Rect();
        bottom.OffsetMax = new Vector2(bottom.OffsetMax.X - Theme.Space.M, bottom.OffsetMax.Y);
        scroll.HorizontalScrollbar = map.m_horizontalScrollbar;
        scroll.VerticalScrollbar = map.m_verticalScrollbar;
        Pages(node, contentRect, scroll);
        return node.GetComponent<HitTarget>()!;
    }

    /// <summary>How far the contents move each way from the middle: their overhang over the view.</summary>
    private static readonly float PageReach = (WorldSize.X - View.X) / 2f;

    /// <summary>
    /// The districts as pages of the view, west to east: the empire's fields, the disputed border and the alliance's
    /// fields, with the buttons between them, the realm pictures beside the buttons and the signs of the page shown.
    /// </summary>
    private static void Pages(SceneObject view, RectTransform contents, ScrollArea scroll)
    {
        var pages = Node("Pages", typeof(UI_WorldMapPageControl));
        pages.Transform.SetParent(view.Transform, worldPositionStays: false);
        pages.Rect().Stretch();
        var control = pages.GetComponent<UI_WorldMapPageControl>()!;
        control.m_contentsRect = contents;
        control.m_pageDistrictList =
        [
            new() { RectXPosition = PageReach, realmFor = E_REALM.EMPIRE, RightButtonShow = true, RightRealmShow = true },
            new()
            {
                RectXPosition = 0f, riskLevel = WorldMapDistrictData.RiskLevel.Conflict, realmFor = E_REALM.NONE,
                LeftButtonShow = true, RightButtonShow = true, LeftRealmShow = true, RightRealmShow = true,
            },
            new() { RectXPosition = -PageReach, realmFor = E_REALM.ALLIANCE, LeftButtonShow = true, LeftRealmShow = true },
        ];
        control.m_btnToLeft = PageButton(pages, "ToLeft", control.OnClick_MoveLeft, new Vector2(0, 0.5f), new Vector2(Theme.Space.L + 20, 0), 0f);
        control.m_btnToRight = PageButton(pages, "ToRight", control.OnClick_MoveRight, new Vector2(1, 0.5f), new Vector2(-Theme.Space.L - 20, 0), 180f);
        control.m_imgRealmLeft = Icon(pages, "RealmLeft", "Icon_MapMarkEmpire", new Vector2(0, 0.5f), new Vector2(32, 32), new Vector2(Theme.Space.L + 20, 44));
        control.m_imgRealmRight = Icon(pages, "RealmRight", "Icon_MapMarkAlliance", new Vector2(1, 0.5f), new Vector2(32, 32), new Vector2(-Theme.Space.L - 20, 44));
        // The page's signs sit in a row at the top of the view: the realm, its risk, and what bars an enemy page.
        control.m_realmEmpire = Icon(pages, "EnemyEmpire", "Icon_MapMarkEmpire", new Vector2(0.5f, 1), new Vector2(40, 40), new Vector2(-60, -28));
        control.m_realmAlliance = Icon(pages, "EnemyAlliance", "Icon_MapMarkAlliance", new Vector2(0.5f, 1), new Vector2(40, 40), new Vector2(-60, -28));
        control.m_imgRealmSignEmpire = Icon(pages, "OwnEmpire", "Icon_MapMarkEmpire", new Vector2(0.5f, 1), new Vector2(32, 32), new Vector2(-60, -28));
        control.m_imgRealmSignAlliance = Icon(pages, "OwnAlliance", "Icon_MapMarkAlliance", new Vector2(0.5f, 1), new Vector2(32, 32), new Vector2(-60, -28));
        control.m_imgBlockAccess = Icon(pages, "BlockAccess", "lock", new Vector2(0.5f, 1), new Vector2(32, 32), new Vector2(0, -28));
        control.m_imgRealmRiskNormal = Icon(pages, "RiskNormal", "shield", new Vector2(0.5f, 1), new Vector2(32, 32), new Vector2(60, -28));
        control.m_imgRealmRiskConflict = Icon(pages, "RiskConflict", "sword", new Vector2(0.5f, 1), new Vector2(32, 32), new Vector2(60, -28));
        control.m_imgRealmRiskEnemy = Icon(pages, "RiskEnemy", "skull", new Vector2(0.5f, 1), new Vector2(32, 32), new Vector2(60, -28));
        control.m_fxWarEffect = WarEffect(pages);
        // Where the contents come to rest tells which page is shown.
        scroll.OnValueChanged.Authored.Bind(control.ProcessPageSetting);
        scroll.OnValueChanged.Authored.Bind(control.ProcessWarEffect);
    }

    private static Button PageButton(SceneObject pages, string name, Action onClick, Vector2 anchor, Vector2 offset, float turn)
    {
        var button = IconButton("back", onClick, 40).Named(name);
        button.Transform.SetParent(pages.Transform, worldPositionStays: false);
        ((RectTransform)button.Transform).Pin(anchor, new Vector2(40, 40), offset);
        button.Transform.Find("Icon")!.LocalEulerAngles = new Vector3(0, 0, turn);
        button.SceneObject.SetActive(false);
        return button;
    }

    /// <summary>A red haze over the view that drops in while a war page is shown; hidden until then.</summary>
    private static RectTransform WarEffect(SceneObject pages)
    {
        var fx = Node("WarEffect");
        var haze = Kit.Picture(fx, UiSpriteCatalog.Vignette, new Color(0.75f, 0.1f, 0.08f, 0.45f));
        fx.Transform.SetParent(pages.Transform, worldPositionStays: false);
        var rect = fx.Rect().Pin(new Vector2(0.5f, 0.5f), View, new Vector2(0, UI_WorldMapPageControl.WAR_EFFECT_Y_ON));
        fx.SetActive(false);
        return rect;
    }

    private static Scrollbar Bar(SceneObject view, string name, Scrollbar.Direction direction, Vector2 min, Vector2 max, Vector2 size)
    {
        var bar = Node(name, typeof(Scrollbar));
        Kit.Picture(bar, UiSpriteCatalog.GaugeBack).RaycastTarget = true;
        bar.Transform.SetParent(view.Transform, worldPositionStays: false);
        var rect = bar.Rect();
        rect.AnchorMin = min;
        rect.AnchorMax = max;
        rect.Pivot = max;
        rect.SizeDelta = size;
        var handle = Node("Handle");
        Kit.Picture(handle, UiSpriteCatalog.IconButtonFrame);
        handle.Transform.SetParent(bar.Transform, worldPositionStays: false);
        handle.Rect().Stretch();
        var scrollbar = bar.GetComponent<Scrollbar>()!;
        scrollbar.HandleRect = handle.Rect();
        scrollbar.BarDirection = direction;
        return scrollbar;
    }

    private static SceneObject BuildRealmMap()
    {
        var root = Node("UI_RealmMap", typeof(UI_RealmMap));
        root.Rect().Pin(new Vector2(0.5f, 0.5f), WorldSize);
        var ground = Node("Ground");
        Kit.Picture(ground, WorldMapPainter.Name);
        ground.Transform.SetParent(root.Transform, worldPositionStays: false);
        ground.Rect().Stretch();
        foreach (var (mapIndex, realm, at, picture) in Maps)
            Tile(root, mapIndex, realm, at, picture);
        return root;
    }

    /// <summary>
    /// The world map with the sample realm map in its frame, as the game loads it there from its own file, so that the
    /// gallery shows the fields and not the bare view.
    /// </summary>
    private static void SampleWorldMap(SceneObject copy)
    {
        var map = copy.GetComponent<UI_WorldMap>()!;
        var realm = BuildRealmMap();
        SampleRealmMap(realm);
        realm.Transform.SetParent(map.m_realmMapNode!, worldPositionStays: false);
    }

    /// <summary>The realm map as an alliance player in the first field sees it: the tiles named, that field chosen.</summary>
    private static void SampleRealmMap(SceneObject copy)
    {
        string[] names = ["1. 벨로른 평원", "2. 서리바람 고개", "잿빛 경계 들판", "1. 세레인 초원", "2. 백설 고개"];
        var tiles = copy.GetComponentsInChildren<UI_RealmLocal>(true);
        for (int i = 0; i < tiles.Length && i < names.Length; i++)
        {
            var tile = tiles[i];
            tile.Enabled = false;
            tile.m_txtMapName!.Text = names[i];
            tile.m_imgRiskTypeIcon!.SceneObject.SetActive(true);
            bool chosen = tile.m_uiData.mapIndex == 2001;
            tile.m_imgUserSign!.SceneObject.SetActive(chosen);
            tile.m_imglockLand!.SceneObject.SetActive(chosen);
            tile.m_imgRiskBattleEffect!.SceneObject.SetActive(chosen);
            tile.m_imgRiskBattleEffect.Color = new Color(180 / 255f, 0, 0, 1);
        }
    }

    private static void Tile(SceneObject realmMap, int mapIndex, E_REALM realm, Vector2 at, string picture)
    {
        var slot = Node("Map_" + mapIndex);
        slot.Transform.SetParent(realmMap.Transform, worldPositionStays: false);
        slot.Rect().Pin(new Vector2(0.5f, 0.5f), TileSize, at);
        // Each map lies in a gold-trimmed mount on the world's ground.
        Kit.Picture(slot, UiSpriteCatalog.Panel);
        var node = Node("Local", typeof(UI_RealmLocal));
        node.Transform.SetParent(slot.Transform, worldPositionStays: false);
        node.Rect().Stretch(Theme.Space.XS);
        var local = node.GetComponent<UI_RealmLocal>()!;
        local.m_uiData = new UI_RealmLocal.UIData { mapIndex = mapIndex, realmFor = realm, isUsed = true };
        Kit.Picture(node, picture);
        // A locked or chosen map darkens towards its edges, its middle still seen; the chosen one is ringed in its
        // realm's colour, which the tile sets.
        local.m_imglockLand = Overlay(node, "LockLand", UiSpriteCatalog.Vignette, Theme.PanelDeep);
        var blink = local.m_imglockLand.SceneObject.AddComponent<TweenAlpha>();
        blink.from = 1f;
        blink.to = 0.4f;
        blink.m_refImage = local.m_imglockLand;
        local.m_imgRiskBattleEffect = Overlay(node, "RiskEffect", UiSpriteCatalog.Highlight, Theme.Gold);
        local.m_imgRiskTypeIcon = Icon(node, "Risk", "Icon_MapMarkDispute", new Vector2(0, 1), new Vector2(28, 28), new Vector2(18, -18));
        local.m_imgLockIcon = Icon(node, "Lock", "lock", new Vector2(0.5f, 0.5f), new Vector2(30, 30), new Vector2(0, 8));
        local.m_imgUserSign = Icon(node, "User", "arrow_down", new Vector2(0.5f, 1), new Vector2(30, 30), new Vector2(0, 14));
        var quests = Node("Quests");
        quests.Transform.SetParent(node.Transform, worldPositionStays: false);
        quests.Rect().Pin(new Vector2(1, 1), new Vector2(28, 28), new Vector2(-18, -18));
        local.m_imgQuestType1 = Icon(quests, "Main", QuestIconPainter.TypeNames[0], new Vector2(0.5f, 0.5f), new Vector2(26, 26), Vector2.Zero);
        local.m_imgQuestType2 = Icon(quests, "Sub", QuestIconPainter.TypeNames[1], new Vector2(0.5f, 0.5f), new Vector2(26, 26), Vector2.Zero);
        // The running hot time's countdown is also the button to its information.
        var hot = Node("HotTime", typeof(Button), typeof(UI_ButtonSound));
        hot.Transform.SetParent(node.Transform, worldPositionStays: false);
        hot.Rect().Pin(new Vector2(0.5f, 0), new Vector2(TileSize.X - 20, 22), new Vector2(0, 36));
        var hotBack = Kit.Picture(hot, UiSpriteCatalog.Panel, Theme.PanelDeep.WithAlpha(0.85f));
        hotBack.RaycastTarget = true;
        var hotButton = hot.GetComponent<Button>()!;
        hotButton.TargetGraphic = hotBack;
        hotButton.OnClick.Bind(local.OnClickHotTimeButton);
        local.m_hotTimeRemainTime = Label("", Theme.FontSize.Caption, Theme.GoldBright, TextAnchor.MiddleCenter);
        local.m_hotTimeRemainTime.Transform.SetParent(hot.Transform, worldPositionStays: false);
        local.m_hotTimeRemainTime.RectTransform.Stretch();
        local.m_imgHotTimeEventSign = hot;
        hot.SetActive(false);
        var title = Button("", local.OnClick_Title, out var caption);
        title.SceneObject.Name = "Title";
        title.Transform.SetParent(node.Transform, worldPositionStays: false);
        ((RectTransform)title.Transform).Pin(new Vector2(0.5f, 0), new Vector2(TileSize.X - 20, 32), new Vector2(0, 4));
        Element(title.SceneObject).IgnoreLayout = true;
        local.m_txtMapName = caption;
    }

    private static Image Overlay(SceneObject node, string name, string sprite, Color tint)
    {
        var child = Node(name);
        var image = Kit.Picture(child, sprite, tint);
        child.Transform.SetParent(node.Transform, worldPositionStays: false);
        child.Rect().Stretch();
        child.SetActive(false);
        return image;
    }

    private static Image Icon(SceneObject parent, string name, string sprite, Vector2 anchor, Vector2 size, Vector2 offset)
    {
        var child = Node(name);
        var image = Kit.Picture(child, sprite);
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        child.Rect().Pin(anchor, size, offset);
        child.SetActive(false);
        return image;
    }
}
