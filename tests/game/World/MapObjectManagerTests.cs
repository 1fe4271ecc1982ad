using System.Numerics;
using Hearth;
using Hearth.Assets;
using Hearth.Navigation;
using Ostrel.DataTypes;
using Ostrel.Tests.Actors;
using Share;

namespace Ostrel.Tests.World;

/// <summary>A map's object file read into objects and position indexes, and the field object index of its placements.</summary>
public sealed class MapObjectManagerTests : EngineTest, IDisposable
{
    private readonly MonsterFixture m_monsters;
    private readonly MapObjectManager m_mapObjects;

    public MapObjectManagerTests()
    {
        m_monsters = new MonsterFixture();
        m_mapObjects = m_monsters.Manager.SceneObject.AddComponent<MapObjectManager>();
    }

    void IDisposable.Dispose()
    {
        m_monsters.Dispose();
        Dispose();
    }

    private static MapObjectData Row(int id, MapObjectData.DataType type, Vector3 position, int objectID = 0, int zone = -1) => new()
    {
        ID = id, Active = true, MapObjectType = type, ObjectID = objectID, ZoneID = zone, Position = position, Scale = Vector3.One,
    };

    private void Load(params MapObjectData[] rows)
    {
        Directory.CreateDirectory(Path.Combine(m_monsters.Folder, SceneData.MAP_DATA_FOLDER));
        TableHelper.WriteBinary(TableHelper.GetFileName_BIN(SceneData.MAP_DATA_FOLDER, "Field_Test_Obj"), rows.ToList());
        m_mapObjects.LoadMapObject(new SceneData { SceneID = 1001, MapObjectFile = "Field_Test" });
    }

    [Fact]
    public void PositionsAreIndexedAndTheLaterOfTwoEquallyNearStartsWins()
    {
        Load(
            Row(5, MapObjectData.DataType.StartPos, new Vector3(10, 0, 0)),
            Row(2, MapObjectData.DataType.StartPos, new Vector3(-10, 0, 0), objectID: 40),
            Row(7, MapObjectData.DataType.FieldBossWarpPos, new Vector3(50, 0, 40)),
            Row(8, MapObjectData.DataType.RoamingPos, new Vector3(1, 0, 1)),
            Row(3, MapObjectData.DataType.Monster, new Vector3(40, 0, 35), objectID: MonsterFixture.Wolf, zone: 1));

        Assert.Equal(2, m_mapObjects.DefaultStartPos!.ID);
        Assert.Equal(2, m_mapObjects.GetPortalStartPosData(40)!.ID);
        Assert.Equal(2, m_mapObjects.GetNearestPosData(Vector3.Zero, MapObjectData.DataType.StartPos)!.ID);
        Assert.Equal(7, m_mapObjects.GetNearestFieldBossWarpPosData(Vector3.Zero)!.ID);
        Assert.Null(m_mapObjects.GetNearestPosData(Vector3.Zero, MapObjectData.DataType.InfiltrationPos));
        Assert.Null(m_mapObjects.GetNearestPosData(Vector3.Zero, MapObjectData.DataType.RoamingPos));
        Assert.Equal([8], m_mapObjects.m_RoamingPosDataDic[0].Select(r => r.ID));
        Assert.Equal([3], m_mapObjects.ZoneList(1).Select(r => r.ID));
        Assert.Null(m_mapObjects.MapObjectDataFile.Get(3)!.m_mapObject);
    }

    [Fact]
    public void AMonsterRowPlacedOnRequestIsIndexedUnderSceneTimesTenThousandPlusItsId()
    {
        Load(Row(3, MapObjectData.DataType.Monster, new Vector3(40, 0, 35), objectID: MonsterFixture.Wolf, zone: 1));
        var row = m_mapObjects.MapObjectDataFile.Get(3)!;

        m_mapObjects.AddMapObject(row);

        var monster = row.m_mapObject!.GetComponent<MonsterObject>()!;
        Assert.Equal(new Vector3(40, 0, 35), monster.Transform.Position);
        Assert.Same(monster, m_monsters.Manager.GetMonsterByFieldObjectID(MapObjectManager.ToFieldObjectIndex(3, 0)));

        m_mapObjects.RemoveMapObject(row);
        Assert.Null(row.m_mapObject);
        Assert.Empty(m_monsters.Manager.MonstersByFieldObjectID);
    }

    [Fact]
    public void AStreamedRowAskedForTwiceIsMadeOnceSwitchedOffAndOneAlreadyMadeIsNotMadeAgain()
    {
        new SceneObject("Resources").AddComponent<GameResourceManager>();
        Load(
            Row(3, MapObjectData.DataType.Monster, new Vector3(40, 0, 35), objectID: MonsterFixture.Wolf, zone: 1),
            Row(4, MapObjectData.DataType.Monster, new Vector3(20, 0, 20), objectID: MonsterFixture.Boar, zone: 1));
        var wolfRow = m_mapObjects.MapObjectDataFile.Get(3)!;
        var boarRow = m_mapObjects.MapObjectDataFile.Get(4)!;
        m_mapObjects.AddMapObject(boarRow);
        var boar = boarRow.m_mapObject;
        var made = new List<int>();
        m_monsters.Manager.OnMonsterCreated += monster => made.Add(monster.MonsterData!.ID);

        m_mapObjects.AddMapObjectAsync(wolfRow);
        m_mapObjects.AddMapObjectAsync(wolfRow);
        m_mapObjects.AddMapObjectAsync(boarRow);
        Host.RunFor(1.0);

        Assert.Equal([MonsterFixture.Wolf], made);
        Assert.Equal(2, m_monsters.Manager.MonstersByFieldObjectID.Count);
        Assert.False(wolfRow.m_mapObject!.ActiveSelf);
        Assert.Same(boar, boarRow.m_mapObject);
    }

    [Fact]
    public void TheInfiltrationPositionOfOneMapIsGoneInTheNext()
    {
        Load(Row(6, MapObjectData.DataType.InfiltrationPos, new Vector3(-30, 0, 12)));
        Assert.Equal(6, m_mapObjects.InfiltrationPos?.ID);

        m_mapObjects.OnLevelWasLoaded_FromSceneManager();
        Load(Row(1, MapObjectData.DataType.StartPos, new Vector3(5, 0, 5)));
        Assert.Null(m_mapObjects.InfiltrationPos);
        Assert.Null(m_mapObjects.GetNearestPosData(Vector3.Zero, MapObjectData.DataType.InfiltrationPos));
    }

    [Fact]
    public void AMonsterBuiltAgainForItsRowRebindsItsWaitingEventOnceToTheNewMonster()
    {
        Load(Row(3, MapObjectData.DataType.Monster, new Vector3(40, 0, 35), objectID: MonsterFixture.Wolf, zone: 1));
        var events = m_mapObjects.SceneObject.AddComponent<MapEventManager>();
        var fallsAgain = new MapEventData
        {
            ID = 1, AgentType = MapEventData.ObjectType.Monster, AgentID = 3, Condition = MapEventData.ConditionType.Dead,
            TargetType = MapEventData.ObjectType.Monster, TargetID = 3, EventAction = MapEventData.ActionType.Die, Repeat = true,
        };
        TableHelper.WriteBinary(TableHelper.GetFileName_BIN(SceneData.MAP_DATA_FOLDER, "Field_Test" + MapEventManager.EVENT_FILE_SUFFIX), new List<MapEventData> { fallsAgain });
        events.LoadMapEvents(new SceneData { SceneID = 1001, MapObjectFile = "Field_Test" });
        var placement = m_mapObjects.MapObjectDataFile.Get(3)!;
        var row = events.MapEventDataFile.Get(1)!;
        Assert.Empty(row.m_mapEventDelegate);

        MonsterObject Build()
        {
            m_mapObjects.AddMapObject(placement);
            var monster = placement.m_mapObject!.GetComponent<MonsterObject>()!;
            events.LoadMonsterMapEvent(monster);
            return monster;
        }
        var first = Build();
        events.LoadMonsterMapEvent(first);
        Assert.Same(first, Assert.Single(row.m_mapEventDelegate).Target);
        Assert.Single(first.GetEventHandler().GetMapEventDataList(MapEventData.ConditionType.Dead));

        m_mapObjects.RemoveMapObject(placement);
        var second = Build();
        Assert.Same(second, Assert.Single(row.m_mapEventDelegate).Target);
        Assert.Single(second.GetEventHandler().GetMapEventDataList(MapEventData.ConditionType.Dead));
    }

    [Fact]
    public void APortalThatNoPathReachesIsNeverTheNearestToTheScene()
    {
        var template = new SceneObject("Gate");
        template.AddComponent<PortalEventObject>();
        template.SetActive(false);
        BuiltInResources.Register(MapEventManager.EVENT_OBJECT_PREFAB_PATH + "Gate", template);
        EventObjectDataTable.instance.m_Items = new() { [1] = new EventObjectData { EventObjectID = 1, PrefabFileName = "Gate" } };
        m_mapObjects.SceneObject.AddComponent<MapEventManager>();
        Load(Row(11, MapObjectData.DataType.EventObject, new Vector3(15, 0, 15), objectID: 1));
        var gate = m_mapObjects.PortalEventObjects[11];
        gate.GetEventHandler().Add(MapEventData.ConditionType.EnterPortal, new MapEventData
        {
            ID = 3, AgentType = MapEventData.ObjectType.EventObject, AgentID = 11, Condition = MapEventData.ConditionType.EnterPortal,
            TargetType = MapEventData.ObjectType.Scene, EventAction = MapEventData.ActionType.GoToScene, ActionField = 1100,
        });
        m_mapObjects.CreatePortalLinkMapInfo();
        var ground = new NavMeshBakeInput();
        ground.AddOutline([new(0, 0), new(20, 0), new(20, 20), new(0, 20)], 0);
        NavMesh.AddData(NavMeshBaker.Bake("Ground", ground, agentRadius: 0.3f));
        var walker = new SceneObject("Walker");
        walker.Transform.Position = new Vector3(2, 0, 2);
        var agent = walker.AddComponent<NavMeshAgent>();

        Assert.Same(gate, m_mapObjects.GetPortalEventObjectByLinkedMap(1100, agent));
        Assert.Null(m_mapObjects.GetPortalEventObjectByLinkedMap(2001, agent));
        // A switched-off agent finds no path at all (-1), which is no distance.
        agent.Enabled = false;
        Assert.Null(m_mapObjects.GetPortalEventObjectByLinkedMap(1100, agent));
    }

    [Theory]
    [InlineData(3, 1001, 10010003u)]
    [InlineData(9999, 2001, 20019999u)]
    public void FieldObjectIndexesRoundTrip(int mapObjectID, int sceneID, uint index)
    {
        Assert.Equal(index, MapObjectManager.ToFieldObjectIndex(mapObjectID, sceneID));
        Assert.Equal(mapObjectID, MapObjectManager.ToMapObjectID(index, sceneID));
    }

    [Fact]
    public void AnEmptyMapHasNoStartAndAMissingFileNoRows()
    {
        m_mapObjects.LoadMapObject(new SceneData { SceneID = 1, MapObjectFile = "Nowhere" });
        Assert.Null(m_mapObjects.DefaultStartPos);
        Assert.Null(m_mapObjects.GetNearestStartPosData(Vector3.Zero));
        Assert.Empty(m_mapObjects.MapObjectDataList);
    }

    [Theory]
    [InlineData(SceneData.SceneType.Field, true)]
    [InlineData(SceneData.SceneType.Field_Conflict, true)]
    [InlineData(SceneData.SceneType.Dungeon, false)]
    public void AFieldBossPlacedInAFieldOfAnyKindBecomesTheFieldsBoss(SceneData.SceneType type, bool becomesBoss)
    {
        new SceneObject("Scenes").AddComponent<SceneManager>()!.m_curSceneData = new SceneData { SceneID = 5001, Type = type };
        var field = new SceneObject("Field").AddComponent<FieldManager>()!;
        TableHelper.WriteBinary(new List<FieldBossRuleData>());

        // A field boss is made with the map, never streamed in with its zone.
        Load(Row(2, MapObjectData.DataType.Monster, new Vector3(44, 0, 36), objectID: MonsterFixture.FieldBoss, zone: 1));

        var boss = m_mapObjects.MapObjectDataFile.Get(2)!.m_mapObject!.GetComponent<MonsterObject>();
        Assert.Equal(becomesBoss ? boss : null, field.FieldBoss);
        Assert.IsType<BossMonsterController>(boss!.Controllers!.NController);
    }

    [Fact]
    public void AFieldBossStreamedOutAndBackStillTellsTheFieldOfItsBattle()
    {
        new SceneObject("Scenes").AddComponent<SceneManager>()!.m_curSceneData = new SceneData { SceneID = 5001, Type = SceneData.SceneType.Field };
        var field = new SceneObject("Field").AddComponent<FieldManager>()!;
        TableHelper.WriteBinary(new List<FieldBossRuleData>());
        Load(Row(2, MapObjectData.DataType.Monster, new Vector3(44, 0, 36), objectID: MonsterFixture.FieldBoss, zone: 1));
        var row = m_mapObjects.MapObjectDataFile.Get(2)!;

        m_mapObjects.RemoveMapObject(row);
        Assert.Null(field.FieldBoss);
        m_mapObjects.AddMapObject(row);

        var boss = row.m_mapObject!.GetComponent<MonsterObject>()!;
        Assert.Same(boss, field.FieldBoss);
        field.AllowFieldBossBattle = true;
        ((NetObjectController)boss.Controllers!.NController!).SetBattleState(true, Vector3.Zero);
        Assert.True(field.IsFieldBossBattle);
    }

    /// <summary>The pass's boss loaded in a field scene and hidden by its controller's start, as at the field's entry.</summary>
    private MapObjectData FieldBossLoadedInAField(out FieldManager field)
    {
        new SceneObject("Resources").AddComponent<GameResourceManager>();
        new SceneObject("Scenes").AddComponent<SceneManager>()!.m_curSceneData = new SceneData { SceneID = 5001, Type = SceneData.SceneType.Field };
        field = new SceneObject("Field").AddComponent<FieldManager>()!;
        TableHelper.WriteBinary(new List<FieldBossRuleData>());
        TableHelper.WriteBinary(new List<MonsterDataRecord>
        {
            new() { Index = MonsterFixture.FieldBoss, Name = "서리갈기 군주", PrefabFileName = "Boss_Frostmane", Type = E_MOB_TYPE.FIELD_BOSS, Scale = 1f, AIScriptFile = nameof(BossMonsterController) },
        });
        // The managers' first frame comes before the scene's objects are read, as the scene's load does.
        Host.RunFor(0.1);
        Load(Row(2, MapObjectData.DataType.Monster, new Vector3(44, 0, 36), objectID: MonsterFixture.FieldBoss, zone: 1));
        var row = m_mapObjects.MapObjectDataFile.Get(2)!;
        Host.RunFor(0.2);
        Assert.False(row.m_mapObject!.ActiveSelf);
        return row;
    }

    /// <summary>The server's spawn of the boss standing, as it is sent to a player entering the field and at its return.</summary>
    private static void Spawn(MonsterObject boss, uint currHp = 100) => Spawn(boss.m_fieldMobIDInServer, currHp);

    private static void Spawn(uint fieldObjIndex, uint currHp = 100) =>
        PacketFlow_Actor.SC_ActorSpawned(new SC_ActorSpawn { actorInfo = BossRecord(fieldObjIndex, currHp) });

    /// <summary>The server's record of the boss, at its place with <paramref name="currHp"/> of its 100 hit points.</summary>
    private static ActorInfo BossRecord(uint fieldObjIndex, uint currHp) => new()
    {
        actorId = 1004,
        maxHp = 100,
        currHp = currHp,
        type = (byte)ActorInfo.Type.FIELD_BOSS,
        infoDetail = new FieldBossActorInfo { fieldObjIndex = (int)fieldObjIndex, mobIndex = MonsterFixture.FieldBoss },
        pos = new Pos3D { fX = 44, fZ = 36 },
    };

    /// <summary>
    /// The pass's boss at the field's entry while it stands on the server: the field turns normal and the server spawns
    /// the boss for the newcomer, which shows it.
    /// </summary>
    private MapObjectData FieldBossShownInANormalField(out FieldManager field)
    {
        var row = FieldBossLoadedInAField(out field);
        field.SetFieldState(FIELD_STATE.NORMAL, 0);
        Spawn(row.m_mapObject!.GetComponent<MonsterObject>()!);
        Assert.True(row.m_mapObject!.ActiveSelf);
        Assert.True(field.IsFieldBossSpawned);
        return row;
    }

    /// <summary>The boss's row taken away as the view leaves its zone and made again as it comes back.</summary>
    private MonsterObject StreamedOutAndBack(MapObjectData row)
    {
        m_mapObjects.RemoveMapObject(row);
        m_mapObjects.AddMapObjectAsync(row);
        Host.RunFor(1.0);
        return row.m_mapObject!.GetComponent<MonsterObject>()!;
    }

    /// <summary>
    /// A boss's controller hides the boss as it starts, and the field's return to normal brings it out; a field boss
    /// made again from the pool as the view comes back to its zone gets a new controller in a field that is normal
    /// already, and must come back shown all the same, as the creation task leaves it for the field to show.
    /// </summary>
    [Fact]
    public void AFieldBossStreamedBackIntoANormalFieldIsShownOnceItsNewControllerHasStarted()
    {
        var row = FieldBossShownInANormalField(out var field);
        var boss = StreamedOutAndBack(row);
        Assert.Same(boss, field.FieldBoss);
        Assert.True(boss.SceneObject.ActiveSelf);
        Assert.Equal(MonsterController.FieldBossState.Active, ((MonsterController)boss.Controllers!.NController!).m_fieldBossState);
    }

    /// <summary>
    /// A boss felled in the field is made again by the view without the server spawning it: it stays down until its
    /// spawn brings it back, and only then does a boss made again come back shown.
    /// </summary>
    [Fact]
    public void AFieldBossFelledInTheFieldStaysDownWhenStreamedBackUntilTheServerSpawnsItAgain()
    {
        var row = FieldBossShownInANormalField(out var field);
        var felled = row.m_mapObject!.GetComponent<MonsterObject>()!;
        felled.SetAiState(AIStateTypes.Die);
        Host.RunFor(0.2);
        Assert.False(field.IsFieldBossSpawned);

        var boss = StreamedOutAndBack(row);
        Assert.Same(boss, field.FieldBoss);
        Assert.False(boss.SceneObject.ActiveSelf);
        Assert.Equal(MonsterController.FieldBossState.Deactive, ((MonsterController)boss.Controllers!.NController!).m_fieldBossState);

        field.OnFieldBossAIChanged(boss, AIStateTypes.Respawn, AIStateTypes.Die);
        Assert.True(field.IsFieldBossSpawned);
        Assert.True(StreamedOutAndBack(row).SceneObject.ActiveSelf);
    }

    /// <summary>
    /// A player entering the field while its boss is down hears the field turn normal, but the server spawns no boss for
    /// it: the boss made with the map stays hidden, also when the view makes it again, until its spawn at its return
    /// brings it out, woken as the field's return to normal wakes it.
    /// </summary>
    [Fact]
    public void AFieldBossDownOnTheServerAtTheEntryStaysHiddenInTheNormalFieldUntilItsSpawnBringsItOut()
    {
        var row = FieldBossLoadedInAField(out var field);
        field.SetFieldState(FIELD_STATE.NORMAL, 0);
        Host.RunFor(0.2);
        Assert.False(row.m_mapObject!.ActiveSelf);
        Assert.False(field.IsFieldBossSpawned);

        var boss = StreamedOutAndBack(row);
        Assert.False(boss.SceneObject.ActiveSelf);

        Spawn(boss);
        Host.RunFor(0.2);
        Assert.True(boss.SceneObject.ActiveSelf);
        Assert.Equal(MonsterController.FieldBossState.Active, ((MonsterController)boss.Controllers!.NController!).m_fieldBossState);
        Assert.Equal(1004u, boss.ActorID);
    }

    /// <summary>
    /// A boss felled and then taken away by the view comes back by its rule while the player is away: its spawn makes it
    /// again, and the new controller's start, which hides it, leaves it standing for when the view reaches it.
    /// </summary>
    [Fact]
    public void AFieldBossFelledAndTakenAwayIsMadeAgainByItsSpawnAndStaysStandingOnceItsNewControllerHasStarted()
    {
        var row = FieldBossShownInANormalField(out var field);
        var felled = row.m_mapObject!.GetComponent<MonsterObject>()!;
        uint index = felled.m_fieldMobIDInServer;
        felled.SetAiState(AIStateTypes.Die);
        Host.RunFor(0.2);
        m_mapObjects.RemoveMapObject(row);

        Spawn(index);
        var boss = row.m_mapObject!.GetComponent<MonsterObject>()!;
        Host.RunFor(0.2);
        Assert.Same(boss, field.FieldBoss);
        Assert.True(boss.SceneObject.ActiveSelf);
        Assert.Equal(MonsterController.FieldBossState.Active, ((MonsterController)boss.Controllers!.NController!).m_fieldBossState);
    }

    /// <summary>
    /// A boss wounded in its battle is spawned again for a player stepping back into its zone: it shows the hit points
    /// the server sent, and so does one the reconnection list revives; it is full only when the server says so.
    /// </summary>
    [Fact]
    public void AWoundedFieldBossSpawnedAgainOrRevivedByTheReconnectionListShowsTheServersHealth()
    {
        var row = FieldBossShownInANormalField(out _);
        var boss = row.m_mapObject!.GetComponent<MonsterObject>()!;
        Host.RunFor(0.2);

        Spawn(boss, currHp: 40);
        Host.RunFor(0.2);
        Assert.Equal((100f, 40f), (boss.LivingData!.MaxHealth.Value, boss.LivingData.Health.Value));

        boss.SetAiState(AIStateTypes.Die);
        Host.RunFor(0.2);
        PacketFlow_Actor.SC_ActorList(new SC_ActorList { infoCount = 1, actorInfo = [BossRecord(boss.m_fieldMobIDInServer, 25)] });
        Assert.NotEqual(AIStateTypes.Die, boss.AiState);
        Assert.Equal(25f, boss.LivingData.Health.Value);

        Spawn(boss);
        Assert.Equal(100f, boss.LivingData.Health.Value);
    }
}
