using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.UI;
using Ostrel.Content.Layouts.Sprites;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Maps;

/// <summary>
/// The field map: the map's name, difficulty and field points over the picture, the picture itself at the map's own
/// 800 x 480 units with the marker layers on it (a marker's anchored position is its map point), and beside it the
/// tabbed object list and the world map button.
/// </summary>
public static class FieldMapLayout
{
    public static LayoutRecipe Recipe { get; } = LayoutRecipe.Of("UI_FieldMap_Popup", Build, Sample);

    private const float ListWidth = 300;
    private const float RowHeight = 56;
    private const float MarkerSize = 22;
    private const int PrebuiltRows = 9;

    private static readonly string[] TabCaptions = ["유저", "퀘스트", "포탈", "몬스터", "NPC"];

    private static SceneObject Build() =>
        Popup<UI_FieldMap_Popup>(UI_FieldMap_Popup.MAP_IMAGE_SIZE_WIDTH + ListWidth + 3 * Theme.Space.XXL, map => Column(
            Row(map.m_TextMapName = Title(), map.m_TextDifficult = Caption(), Spacer(), Caption("필드 포인트"), map.m_FieldPoint = Label("0", Theme.FontSize.Body, Theme.GoldBright), Spacer(Theme.Size.CloseButton)),
            Row(Picture(map), Side(map))), map => map.OnClickClose);

    private static Component Picture(UI_FieldMap_Popup map)
    {
        var node = Node("Map", typeof(Mask));
        var size = UI_FieldMap_Popup.MAP_IMAGE_SIZE;
        map.m_ImageMap = Kit.Picture(node, RadarPainter.FieldSampleMap);
        map.m_ImageMap.RaycastTarget = true;
        Element(node).MinWidth = Element(node).PreferredWidth = size.X;
        Element(node).MinHeight = Element(node).PreferredHeight = size.Y;
        map.m_Lines = Layer(node, "Lines");
        map.m_areaPoints = Layer(node, "AreaPoints");
        map.m_movedPoints = Layer(node, "MovedPoints");
        map.m_MarkerPool = Layer(node, "Markers");
        map.m_MarkerPrefab = Marker(map.m_MarkerPool, "MarkerTemplate", RadarPainter.MonsterMarker, MarkerSize);
        map.m_MarkerPrefab.SceneObject.SetActive(false);
        map.m_MarkerSelected = Marker(map.m_MarkerPool, "Selected", "target", 40);
        map.m_MarkerSelected.SceneObject.SetActive(false);
        map.m_MarkerFlag = Marker(map.m_MarkerPool, "Flag", "flag", 32);
        map.m_MarkerFlag.SceneObject.SetActive(false);
        map.m_MarkerEnemyAppear = Marker(map.m_MarkerPool, "EnemyAppear", "skull", 34).SceneObject;
        map.m_MarkerEnemyAppear.SetActive(false);
        map.m_MarkerPlayer = Marker(map.m_MarkerPool, "Player", RadarPainter.Arrow, 26);
        map.m_Icons = Icons();
        return map.m_ImageMap;
    }

    /// <summary>A layer over the whole picture whose origin is the picture's bottom-left corner.</summary>
    private static RectTransform Layer(SceneObject map, string name)
    {
        var layer = Node(name);
        layer.Transform.SetParent(map.Transform, worldPositionStays: false);
        var rect = layer.Rect().Stretch();
        return rect;
    }

    private static Image Marker(RectTransform layer, string name, string sprite, float size)
    {
        var node = Node(name);
        var image = Kit.Picture(node, sprite);
        node.Transform.SetParent(layer, worldPositionStays: false);
        var rect = node.Rect();
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = new Vector2(size, size);
        return image;
    }

    private static UI_FieldMap_Popup.PropertyCollection_Icon Icons() => new()
    {
        m_Player = UiSprites.Find(RadarPainter.Arrow),
        m_EliteMonster = UiSprites.Find(RadarPainter.MonsterMarker),
        m_FieldBossMonster = UiSprites.Find(RadarPainter.BossMarker),
        m_PortalDungeonOn = UiSprites.Find("map"),
        m_PortalDungeonOff = UiSprites.Find("map"),
        m_PortalFieldOn = UiSprites.Find("map"),
        m_PortalFieldOff = UiSprites.Find("map"),
        m_Quest = UiSprites.Find(RadarPainter.QuestMarker),
        m_NPC = UiSprites.Find("person"),
        m_NetworkPlayerFriend = UiSprites.Find(RadarPainter.FriendMarker),
        m_NetworkPlayerEnemy = UiSprites.Find(RadarPainter.EnemyMarker),
        m_NetworkPlayerRevengeTarget = UiSprites.Find("skull"),
        m_NetworkPlayerPartyMember = UiSprites.Find(RadarPainter.PartyMarker),
        m_SelectArea = UiSprites.Find("target"),
        m_SelectArrow = UiSprites.Find("arrow_down"),
        m_Camp = UiSprites.Find("home"),
        m_ConflictConquestArea = UiSprites.Find("flag"),
        m_ConflictConquestBase = UiSprites.Find("crown"),
    };

    private static Component Side(UI_FieldMap_Popup map)
    {
        map.m_Tab = ItemScreens.ItemPieces.TabRow(TabCaptions);
        map.m_ScrollView = RecyclingList(() => ObjectRow(), new Vector2(ListWidth - 2 * Theme.Space.S, RowHeight), 6);
        PrebuildRows(map.m_ScrollView);
        ListMark(map.m_ScrollView);
        return Column(map.m_Tab.Sized(ListWidth), map.m_ScrollView, PrimaryButton("월드맵", map.OnClickWorldMap)).Sized(ListWidth, UI_FieldMap_Popup.MAP_IMAGE_SIZE_HEIGHT);
    }

    /// <summary>A faint folded map in the middle of the list, under its rows, so that a tab with nothing to list is not bare.</summary>
    private static void ListMark(UI_ScrollViewTemplate list)
    {
        var mark = Kit.Watermark(list.SceneObject, "map", 0.07f, new Vector2(0.5f, 0.5f), 150, outOfLayout: true);
        mark.Transform.SetAsFirstSibling();
    }

    /// <summary>The rows the list reuses, made with the layout so that the screen finds them when it is built.</summary>
    private static void PrebuildRows(UI_ScrollViewTemplate list)
    {
        var proto = list.m_proto!;
        list.m_cellRectList.Clear();
        for (int i = 0; i < PrebuiltRows; i++)
        {
            var copy = EngineObject.Instantiate(proto.SceneObject, list.m_rectContent);
            copy.Name = "Row" + i;
            copy.SetActive(true);
            list.m_cellRectList.Add((RectTransform)copy.Transform);
            ((RectTransform)copy.Transform).AnchoredPosition = UI_ScrollViewTemplate.HIDE_POSITION;
        }
    }

    /// <summary>A row of the object list; the row binds its two buttons when it is made.</summary>
    private static Component ObjectRow()
    {
        var holder = Node("Row", typeof(UI_FieldObjectListItem));
        var row = holder.GetComponent<UI_FieldObjectListItem>()!;
        var frame = ListRow(
            row.m_ImageIcon = Icon("person"),
            // The name and its area stack tight, so that both lines fit the row inside its frame.
            Column(0, row.m_TextItemName = Label("", Theme.FontSize.Body).Named("Name"), row.m_TextAreaName = Caption().Named("Area")).Flexible(),
            row.m_ButtonTrace = IconButton("arrow_down", null).Named("Go"));
        frame.Transform.SetParent(holder.Transform, worldPositionStays: false);
        ((RectTransform)frame.Transform).Stretch();
        row.m_ImageSelected = Highlight(holder, "Selected", Theme.Gold.WithAlpha(0.25f));
        row.m_ImageSelected_Trace = Highlight(holder, "Traced", Theme.GoldBright.WithAlpha(0.4f));
        var select = holder.AddComponent<Button>();
        select.TargetGraphic = frame;
        row.m_ButtonSelect = select;
        return row;
    }

    private static Image Icon(string sprite)
    {
        var node = Node("Icon");
        var image = Kit.Picture(node, sprite);
        Element(node).MinWidth = Element(node).PreferredWidth = 28;
        Element(node).MinHeight = Element(node).PreferredHeight = 28;
        return image;
    }

    private static Image Highlight(SceneObject holder, string name, Color tint)
    {
        var node = Node(name);
        var image = Kit.Picture(node, UiSpriteCatalog.Panel, tint);
        node.Transform.SetParent(holder.Transform, worldPositionStays: false);
        node.Rect().Stretch();
        node.SetActive(false);
        return image;
    }

    private static void Sample(SceneObject copy)
    {
        var map = copy.GetComponent<UI_FieldMap_Popup>()!;
        map.Enabled = false;
        map.m_TextMapName!.Text = "벨로른 평원";
        map.m_TextDifficult!.Text = "쉬움";
        map.m_FieldPoint!.Text = "120";
        map.m_MarkerPlayer!.RectTransform.AnchoredPosition = new Vector2(420, 200);
        map.m_MarkerFlag!.SceneObject.SetActive(true);
        map.m_MarkerFlag.RectTransform.AnchoredPosition = new Vector2(400, 360);
        // The players tab, which the map opens on: others in the field and where they stand.
        (string Name, string Area)[] entries = [("은빛바람", "관문 옛길"), ("하늘바람", "붉은매 야영지"), ("새벽늑대", "붉은매 야영지")];
        // The list places as many rows as it holds entries when it starts, row i showing entry i; without a count it
        // hides every row.
        var list = map.m_ScrollView!;
        list.Resize(entries.Length);
        for (int i = 0; i < entries.Length; i++)
        {
            var row = list.m_cellRectList[i].GetComponent<UI_FieldObjectListItem>()!;
            row.m_TextItemName!.Text = entries[i].Name;
            row.m_TextAreaName!.Text = entries[i].Area;
        }
    }
}
