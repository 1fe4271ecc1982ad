using System.Numerics;
using Hearth;
using Hearth.UI;
using Ostrel.DataTypes;
using Ostrel.Tests.Data;
using Ostrel.Tests.UI.Widgets;
using Ostrel.UI;
using Share;

namespace Ostrel.Tests.World.Maps;

/// <summary>The field map screen while it is shown: its periodic refresh of the object list and of the player marker.</summary>
public sealed class FieldMapScreenTests : EngineTest, IDisposable
{
    private const int Alpha = 3101;
    private const int Beta = 3102;

    private readonly TableFolder m_tables = new();
    private readonly MapObjectManager m_mapObjects;

    public FieldMapScreenTests()
    {
        TableHelper.WriteBinary(new List<MonsterDataRecord>
        {
            new() { Index = Alpha, Name = "붉은갈기 우두머리", Type = E_MOB_TYPE.BOSS },
            new() { Index = Beta, Name = "잿빛 늑대왕", Type = E_MOB_TYPE.BOSS },
        });
        Directory.CreateDirectory(Path.Combine(m_tables.Path, SceneData.MAP_DATA_FOLDER));
        m_mapObjects = new SceneObject("GameApp").AddComponent<MapObjectManager>();
    }

    void IDisposable.Dispose()
    {
        m_tables.Dispose();
        Dispose();
    }

    /// <summary>Writes the field's elite monster rows as its map-object file and reads it again.</summary>
    private void Elites(params int[] monsters)
    {
        var rows = monsters.Select((monster, i) => new MapObjectData
        {
            ID = monster - 3000, Active = true, MapObjectType = MapObjectData.DataType.Monster, ObjectID = monster, ZoneID = 1,
            Position = new Vector3(i, 0, i), Scale = Vector3.One,
        }).ToList();
        TableHelper.WriteBinary(TableHelper.GetFileName_BIN(SceneData.MAP_DATA_FOLDER, "Field_Test" + SystemDefine.MAP_OBJECT_FILENAME_POSTFIX), rows);
        m_mapObjects.LoadMapObject(new SceneData { SceneID = 1001, MapObjectFile = "Field_Test" });
    }

    /// <summary>The screen with a list of four visible rows, a tab bar and a player marker; shown at once.</summary>
    private static UI_FieldMap_Popup Screen()
    {
        var root = new SceneObject("UI_FieldMap_Popup", typeof(RectTransform));
        root.SetActive(false);
        var screen = root.AddComponent<UI_FieldMap_Popup>();

        var recycling = RecyclingListTests.List(new Vector2(300, 400), new Vector2(280, 90));
        recycling.Transform.SetParent(root.Transform, false);
        var proto = recycling.m_proto!;
        var row = proto.SceneObject.AddComponent<UI_FieldObjectListItem>();
        row.m_TextItemName = TopLeft("Name", proto, new Vector2(200, 40)).SceneObject.AddComponent<Label>();
        row.m_ImageSelected = TopLeft("Selected", proto, new Vector2(280, 90)).SceneObject.AddComponent<Image>();

        screen.m_ScrollView = recycling;
        screen.m_Tab = TopLeft("Tabs", root.Transform, new Vector2(300, 40)).SceneObject.AddComponent<UI_Tab>();
        screen.m_MarkerPlayer = TopLeft("Player", root.Transform, new Vector2(20, 20)).SceneObject.AddComponent<Image>();
        root.SetActive(true);
        return screen;
    }

    private static RectTransform TopLeft(string name, Transform parent, Vector2 size) =>
        RecyclingListTests.TopLeft(new SceneObject(name, typeof(RectTransform)), parent, size);

    private static void ShowTab(UI_FieldMap_Popup screen, UI_FieldMap_Popup.TabTypes tab)
    {
        screen.m_Tab!.SelectedIndex = (int)tab;
        screen.Tab_OnSelectedIndexChanged((int)tab);
    }

    private static List<UI_FieldObjectListItem> VisibleRows(UI_FieldMap_Popup screen) =>
        screen.m_FieldObjectItems.Where(row => row.IsAlive() && row!.SceneObject.ActiveSelf).Select(row => row!).ToList();

    /// <summary>Each visible row names the monster of the entry its index points at, and there is one row per entry.</summary>
    private static void AssertRowsShowTheList(UI_FieldMap_Popup screen, params string[] names)
    {
        var rows = VisibleRows(screen);
        Assert.Equal(names, rows.OrderBy(row => row.IndexAtData).Select(row => row.m_TextItemName!.Text));
        foreach (var row in rows)
        {
            var entry = screen.GetObject((int)UI_FieldMap_Popup.TabTypes.Monster, row.IndexAtData);
            Assert.NotNull(entry);
            Assert.Equal(row.m_TextItemName!.Text, MonsterDataTable.instance.GetItemFromPool(entry!.MapObjectData!.ObjectID)!.Name);
        }
    }

    [Fact]
    public void ThePeriodicRefreshRefillsTheShownMonsterListSoARowActsOnTheEntryItShows()
    {
        Elites(Alpha, Beta);
        var screen = Screen();
        ShowTab(screen, UI_FieldMap_Popup.TabTypes.Monster);
        AssertRowsShowTheList(screen, "붉은갈기 우두머리", "잿빛 늑대왕");

        // The first elite's row is gone from the file: the next refresh shortens the list under the rows.
        Elites(Beta);
        Host.Step(0.6);
        AssertRowsShowTheList(screen, "잿빛 늑대왕");
        var first = VisibleRows(screen).Single();
        first.btnSelect_Click();
        Assert.Equal(Beta - 3000, screen.m_Selected_Object!.MapObjectData!.ID);

        // Shown again after the list changed while hidden: sized and filled from the list as it is now.
        screen.SceneObject.SetActive(false);
        Elites(Alpha, Beta);
        screen.UpdateMarker_Monster();
        screen.SceneObject.SetActive(true);
        AssertRowsShowTheList(screen, "붉은갈기 우두머리", "잿빛 늑대왕");
        // The selected elite keeps its highlight on the row that now shows it.
        var highlighted = VisibleRows(screen).Single(row => row.m_ImageSelected!.SceneObject.ActiveSelf);
        Assert.Equal("잿빛 늑대왕", highlighted.m_TextItemName!.Text);
    }

    [Fact]
    public void ThePlayerMarkerTurnsEachFrameButMovesOnlyWithThePeriodicRefresh()
    {
        var player = AreaFixture.Character(E_REALM.EMPIRE);
        var screen = Screen();
        screen.m_MapObject_Player = player;
        var marker = screen.m_MarkerPlayer!;
        Host.StepFrames(1);
        // Where an earlier refresh put it; the player has since walked on.
        var placed = new Vector2(120, 80);
        marker.RectTransform.AnchoredPosition = placed;
        player.Transform.EulerAngles = new Vector3(0, 90, 0);

        Host.StepFrames(2);
        Assert.Equal(placed, marker.RectTransform.AnchoredPosition);
        var turned = Vector3.Transform(Vector3.UnitX, marker.Transform.LocalRotation);
        Assert.Equal(0f, turned.X, 3);
        Assert.Equal(-1f, turned.Y, 3);

        Host.Step(0.6);
        Assert.Equal(UI_FieldMap_Popup.ToMapPoint(player.Transform.Position), marker.RectTransform.AnchoredPosition);
    }

    [Fact]
    public void ABotWhoseActorIdMatchesARememberedKillerIsNoRevengeTarget()
    {
        const long Killer = 4242;
        var revenge = UserDataStorage.RevengeInfo.Value = new RevengeInformation();
        revenge.AddMemoryKiller(Killer, 0);
        var screen = Screen();
        screen.m_MapObject_Player = AreaFixture.Character(E_REALM.EMPIRE);

        var enemy = AreaFixture.Character(E_REALM.ALLIANCE);
        enemy.CharacterData.CharacterNumber = Killer;
        Assert.Equal(UI_FieldMap_Popup.MarkerTypes.NetworkPlayerRevengeTarget, screen.GetCharacterMarkerType(enemy));
        // Actor ids and character numbers are counted apart, so the same number on a bot names nobody on the list.
        var bot = new SceneObject("Bot").AddComponent<BotObject>();
        bot.ActorID = (uint)Killer;
        Assert.Equal(UI_FieldMap_Popup.MarkerTypes.NetworkPlayerEnemy, screen.GetCharacterMarkerType(bot));
    }
}
