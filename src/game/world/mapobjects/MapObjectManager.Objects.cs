using Hearth;
using Share;

namespace Ostrel;

/// <summary>Turning one map object row into its object or its index entry, and taking a streamed object away again.</summary>
public partial class MapObjectManager
{
    // Rows are dropped onto the ground by a ray from this far above their authored height.
    private const float GROUND_RAY_HEIGHT = 100f;

    /// <summary>
    /// Makes the row's object, or files its position: ground-snapped (event objects keep their height), placed,
    /// switched on or off by kind and attached to its zone. The row itself takes the ground height. Returns the row.
    /// </summary>
    public MapObjectData AddMapObject(MapObjectData mapObjectData)
    {
        m_mapObjectsAsync.Remove(mapObjectData.ID);
        if (mapObjectData.MapObjectType != MapObjectData.DataType.EventObject)
            mapObjectData.Position = SceneManager.GetPositionOnMap(mapObjectData.Position, GROUND_RAY_HEIGHT);
        MonsterObject? monster = null;
        SceneObject? created = null;
        switch (mapObjectData.MapObjectType)
        {
            case MapObjectData.DataType.Monster:
                monster = CreateMonster(mapObjectData);
                created = monster.IsAlive() ? monster.SceneObject : null;
                break;
            case MapObjectData.DataType.NPC:
                var npcs = NPCManager.instance;
                created = npcs.IsAlive() ? npcs.CreateNPC(mapObjectData.ObjectID, mapObjectData) : null;
                break;
            case MapObjectData.DataType.EventObject:
                created = CreateEventObject(mapObjectData);
                break;
            case MapObjectData.DataType.Harvest:
                created = HarvestManager.instance?.CreateHarvest(mapObjectData.ObjectID, mapObjectData);
                break;
            default:
                IndexPosition(mapObjectData);
                break;
        }
        if (!created.IsAlive())
            return mapObjectData;
        Place(created, mapObjectData, isMonster: monster.IsAlive());
        bool isFieldBoss = monster.IsAlive() && monster.MonsterData?.Record?.Type == E_MOB_TYPE.FIELD_BOSS;
        if (isFieldBoss)
            BecomeFieldBoss(monster!);
        created.SetActive(StartsActive(mapObjectData, isFieldBoss));
        AttachToZone(created, mapObjectData, isFieldBoss);
        return mapObjectData;
    }

    /// <summary>Gives a streamed object back to its manager; other rows and rows without an object are left alone.</summary>
    public void RemoveMapObject(MapObjectData mapObjectData)
    {
        var placed = mapObjectData.m_mapObject;
        if (!IsStreamed(mapObjectData) || !placed.IsAlive())
            return;
        ZoneManager.instance?.DetachZone(placed, mapObjectData);
        if (mapObjectData.MapObjectType == MapObjectData.DataType.Monster)
        {
            // The field boss comes back from the pool as the same object with a new controller: the field lets go
            // of it here, while its controller still stands, so that making it again hooks the field anew.
            var field = FieldManager.instance;
            if (field.IsAlive() && field.FieldBoss.IsAlive() && field.FieldBoss!.SceneObject == placed)
                field.FieldBoss = null;
            var monsters = MonsterManager.instance;
            if (monsters.IsAlive())
                monsters.DestroyMonster(placed);
        }
        else
            HarvestManager.instance?.DestroyHarvest(placed);
        mapObjectData.m_mapObject = null;
    }

    private static MonsterObject? CreateMonster(MapObjectData mapObjectData)
    {
        var monsters = MonsterManager.instance;
        if (!monsters.IsAlive())
            return null;
        var monster = monsters.CreateMonster(mapObjectData.ObjectID, mapObjectData, false);
        if (monster.IsAlive() && mapObjectData.PathID >= 1)
        {
            var controller = monster.GetComponent<MonsterController>();
            if (controller.IsAlive())
                controller.AllowDragZone = true;
        }
        return monster;
    }

    private SceneObject? CreateEventObject(MapObjectData mapObjectData)
    {
        var created = MapEventManager.instance?.CreateEventObject(mapObjectData.ObjectID);
        if (!created.IsAlive())
            return null;
        var eventObject = created.GetComponent<EventObject>();
        if (eventObject.IsAlive())
            eventObject.SetMapObjectData(mapObjectData);
        var portal = created.GetComponent<PortalEventObject>();
        if (portal.IsAlive())
            m_PortalEventObjects[mapObjectData.ID] = portal;
        return created;
    }

    private void IndexPosition(MapObjectData row)
    {
        switch (row.MapObjectType)
        {
            case MapObjectData.DataType.StartPos:
                m_startPosDic[row.ID] = row;
                if (m_defaultStartPos is null || row.ID < m_defaultStartPos.ID)
                    m_defaultStartPos = row;
                if (row.ObjectID > 0)
                    m_portalPosDic[row.ObjectID] = row;
                break;
            case MapObjectData.DataType.BossBattlePos:
                m_BossBattlePosData = row;
                break;
            case MapObjectData.DataType.InfiltrationPos:
                m_infiltrationPos = row;
                m_InfiltrationPosDataDic[row.ID] = row;
                break;
            case MapObjectData.DataType.RoamingPos:
                if (!m_RoamingPosDataDic.TryGetValue(row.PathID, out var path))
                    m_RoamingPosDataDic[row.PathID] = path = [];
                path.Add(row);
                break;
            default:
                if (IndexOf(row.MapObjectType) is { } index)
                    index[row.ID] = row;
                break;
        }
    }

    private Dictionary<int, MapObjectData>? IndexOf(MapObjectData.DataType type) => type switch
    {
        MapObjectData.DataType.EnemyBotPos => m_EnemyBotPosDataDic,
        MapObjectData.DataType.PlayerBotPos => m_PlayerBotPosDataDic,
        MapObjectData.DataType.RaidBossSpawnPos => m_RaidBossSpawnPosDataDic,
        MapObjectData.DataType.PartySpawnPos => m_PartySpawnPosDataDic,
        MapObjectData.DataType.FieldBossWarpPos => m_FieldBossWarpPosDataDic,
        MapObjectData.DataType.EscortBotStartPos => m_EscortBotStartPosDataDic,
        MapObjectData.DataType.EscortBotEndPos => m_EscortBotEndPosDataDic,
        MapObjectData.DataType.FollowBotStartPos => m_FollowBotStartPosDataDic,
        _ => null,
    };

    /// <summary>Monsters keep the scale their table row gave them.</summary>
    private static void Place(SceneObject created, MapObjectData row, bool isMonster)
    {
        created.Transform.Position = row.Position;
        created.Transform.EulerAngles = row.Angle;
        if (!isMonster)
            created.Transform.LocalScale = row.Scale;
        row.m_mapObject = created;
    }

    /// <summary>
    /// Fields of every kind hold their boss, a realm conflict's field too: there the winners strike it and the HUD traces it.
    /// </summary>
    private static void BecomeFieldBoss(MonsterObject monster)
    {
        var scenes = SceneManager.instance;
        var field = FieldManager.instance;
        if (!scenes.IsAlive() || !scenes.IsFieldTypeScene() || !field.IsAlive())
            return;
        field.FieldBoss = monster;
        var controller = monster.Controllers?.NController;
        if (controller.IsAlive())
            controller.AIStateChanged += field.OnFieldBossAIChanged;
    }

    /// <summary>
    /// Monsters of fields simulated through the battle server wait for the server to show them, field bosses aside;
    /// harvest objects always wait; everything else takes the row's flag.
    /// </summary>
    private static bool StartsActive(MapObjectData row, bool isFieldBoss)
    {
        switch (row.MapObjectType)
        {
            case MapObjectData.DataType.Monster:
                var scenes = SceneManager.instance;
                bool battleServer = scenes.IsAlive() && scenes.IsBattleServerUseScene(null);
                return (!battleServer || isFieldBoss) && row.Active;
            case MapObjectData.DataType.Harvest:
                return false;
            default:
                return row.Active;
        }
    }

    private static void AttachToZone(SceneObject created, MapObjectData row, bool isFieldBoss)
    {
        if (row.ZoneID == -1)
            return;
        if (isFieldBoss)
            ZoneManager.instance?.AttachFieldBossToZone(created, row);
        else
            ZoneManager.instance?.AttachToZone(created, row, row.MapObjectType == MapObjectData.DataType.Monster && row.PathID < 1);
    }
}
