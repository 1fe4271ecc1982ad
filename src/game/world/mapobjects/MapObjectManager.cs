using Hearth;
using Hearth.Graph;

namespace Ostrel;

/// <summary>
/// Places a map's objects from its map object file: NPCs, event objects and field bosses at once, the named positions
/// into indexes, and monsters and harvest objects streamed in and out as the player's view agent touches or leaves
/// their zones, one at a time and nearest to the camera first. Also keeps the event handler of the scene itself.
/// </summary>
[Authored]
public partial class MapObjectManager : SingletonBehaviour<MapObjectManager>
{
    /// <summary>Server field object indexes are the scene id times this plus the map object id.</summary>
    public const uint FIELD_OBJECT_INDEX_BASE = 10000;

    private CSVDataFile<MapObjectData> m_mapObjectDataFile = new();
    private readonly List<MapObjectData> m_mapObjectDataList = [];
    private readonly Dictionary<int, List<MapObjectData>> m_zoneMapObjectDataDictionary = [];

    private readonly Dictionary<int, MapObjectData> m_startPosDic = [];
    private MapObjectData? m_defaultStartPos;
    private readonly Dictionary<int, MapObjectData> m_portalPosDic = [];
    private MapObjectData? m_BossBattlePosData;
    [NotAuthored] public readonly Dictionary<int, MapObjectData> m_EnemyBotPosDataDic = [];
    [NotAuthored] public readonly Dictionary<int, MapObjectData> m_PlayerBotPosDataDic = [];
    [NotAuthored] public readonly Dictionary<int, MapObjectData> m_RaidBossSpawnPosDataDic = [];
    [NotAuthored] public readonly Dictionary<int, MapObjectData> m_PartySpawnPosDataDic = [];
    [NotAuthored] public readonly Dictionary<int, MapObjectData> m_InfiltrationPosDataDic = [];
    [NotAuthored] public readonly Dictionary<int, MapObjectData> m_FieldBossWarpPosDataDic = [];
    [NotAuthored] public readonly Dictionary<int, MapObjectData> m_EscortBotStartPosDataDic = [];
    [NotAuthored] public readonly Dictionary<int, MapObjectData> m_EscortBotEndPosDataDic = [];
    [NotAuthored] public readonly Dictionary<int, MapObjectData> m_FollowBotStartPosDataDic = [];
    private MapObjectData? m_infiltrationPos;
    [NotAuthored] public readonly Dictionary<int, List<MapObjectData>> m_RoamingPosDataDic = [];

    private readonly Dictionary<int, PortalEventObject> m_PortalEventObjects = [];
    private readonly MultiDictionary<int, PortalEventObject> m_PortalEventObjectsByLinkedMap = new();

    private readonly Dictionary<int, MapObjectData> m_mapObjectsAsync = [];
    private readonly List<MapObjectData> m_mapObjectsToCreate = [];

    private readonly MapEventHandler m_mapEventHandler = new();

    /// <summary>Raised by a map event's show-up of a placed object outside party dungeons.</summary>
    public event Action<MapObjectData> OnShowUpMapObjectEvent = static _ => { };

    public CSVDataFile<MapObjectData> MapObjectDataFile => m_mapObjectDataFile;

    public IReadOnlyList<MapObjectData> MapObjectDataList => m_mapObjectDataList;

    public MapEventHandler MapEventHandler => m_mapEventHandler;

    public IReadOnlyDictionary<int, PortalEventObject> PortalEventObjects => m_PortalEventObjects;

    public static uint ToFieldObjectIndex(int mapObjectID, int sceneID) =>
        unchecked((uint)sceneID * FIELD_OBJECT_INDEX_BASE + (uint)mapObjectID);

    /// <summary>The scene id is not needed: the map object id is the index's remainder.</summary>
    public static int ToMapObjectID(uint fieldObjectIndex, int sceneID) => (int)(fieldObjectIndex % FIELD_OBJECT_INDEX_BASE);

    /// <summary>A new scene: every index is emptied and the creation task stops.</summary>
    public void OnLevelWasLoaded_FromSceneManager()
    {
        m_startPosDic.Clear();
        m_portalPosDic.Clear();
        m_EnemyBotPosDataDic.Clear();
        m_PlayerBotPosDataDic.Clear();
        m_RaidBossSpawnPosDataDic.Clear();
        m_PartySpawnPosDataDic.Clear();
        m_InfiltrationPosDataDic.Clear();
        m_FieldBossWarpPosDataDic.Clear();
        m_EscortBotStartPosDataDic.Clear();
        m_EscortBotEndPosDataDic.Clear();
        m_FollowBotStartPosDataDic.Clear();
        m_RoamingPosDataDic.Clear();
        m_defaultStartPos = null;
        m_BossBattlePosData = null;
        m_infiltrationPos = null;
        m_PortalEventObjects.Clear();
        m_PortalEventObjectsByLinkedMap.Clear();
        m_mapObjectsToCreate.Clear();
        m_mapObjectsAsync.Clear();
        StopAllTasks();
    }

    /// <summary>
    /// Reads the scene's map object file: streamed rows are listed under their zones (field bosses are also made at
    /// once), every other row is placed now; then the creation task starts.
    /// </summary>
    public void LoadMapObject(SceneData curSceneData)
    {
        m_zoneMapObjectDataDictionary.Clear();
        m_mapObjectDataList.Clear();
        m_mapObjectDataFile = new CSVDataFile<MapObjectData>();
        m_mapObjectDataFile.Load(SceneData.MAP_DATA_FOLDER, curSceneData.MapObjectFile + SystemDefine.MAP_OBJECT_FILENAME_POSTFIX);
        foreach (var (_, row) in m_mapObjectDataFile)
        {
            m_mapObjectDataList.Add(row);
            if (IsStreamed(row))
            {
                ZoneList(row.ZoneID).Add(row);
                if (IsFieldBossRow(row))
                    AddMapObject(row);
            }
            else
                AddMapObject(row);
        }
        StartTask(CO_AddMapObjectAsync());
    }

    /// <summary>The streamed rows of a zone, in file order; rows without a zone are under -1.</summary>
    public List<MapObjectData> ZoneList(int zoneID)
    {
        if (!m_zoneMapObjectDataDictionary.TryGetValue(zoneID, out var list))
        {
            list = [];
            m_zoneMapObjectDataDictionary.Add(zoneID, list);
        }
        return list;
    }

    /// <summary>Lists every portal that leads somewhere under the scene it leads to.</summary>
    public void CreatePortalLinkMapInfo()
    {
        foreach (var portal in m_PortalEventObjects.Values)
        {
            if (!portal.IsAlive())
                continue;
            int linked = portal.GetLinkedMapID();
            if (linked != 0)
                m_PortalEventObjectsByLinkedMap.Add(linked, portal);
        }
    }

    private static bool IsStreamed(MapObjectData row) =>
        row.MapObjectType is MapObjectData.DataType.Monster or MapObjectData.DataType.Harvest;

    private static bool IsFieldBossRow(MapObjectData row) =>
        row.MapObjectType == MapObjectData.DataType.Monster
        && MonsterDataTable.instance.GetItemFromPool(row.ObjectID)?.Type == Share.E_MOB_TYPE.FIELD_BOSS;
}
