using Hearth;
using Share;

namespace Ostrel;

/// <summary>
/// Loads each map's events, binds every row's action to its target and files the row with its agent's handler. In
/// dungeons the server decides: a row that does not repeat is only announced, the server's answer runs it, and after a
/// reconnection or on joining a dungeon the rows already run on the server are asked for and replayed.
/// </summary>
[Hearth.Graph.Authored]
public partial class MapEventManager : SingletonBehaviour<MapEventManager>
{
    public const string EVENT_FILE_SUFFIX = "_Event";

    public const string EVENT_OBJECT_GROUP_NAME = "EventObjects";

    public const string EVENT_OBJECT_PREFAB_PATH = "EventObject/";

    private MapEventDataFile m_mapEventDataFile = new();
    private SceneObject? m_mapEventObjects;
    private readonly List<MapEventData> m_raisedMapEvents = [];
    private readonly List<MapEventData> m_lazyMapEvents = [];
    private bool m_subscribedToReconnect;

    public MapEventDataFile MapEventDataFile => m_mapEventDataFile;

    public IReadOnlyList<MapEventData> RaisedMapEvents => m_raisedMapEvents;

    /// <summary>Dungeons run their events as the server says.</summary>
    public bool UseServerEvent => SceneManager.instance is { } scenes && scenes.IsAlive() && scenes.IsDungeonScene();

    protected override void Start()
    {
        var disconnect = DisconnectHandler.instance;
        if (!disconnect.IsAlive())
            return;
        disconnect!.OnReconnect += OnReconnect;
        m_subscribedToReconnect = true;
    }

    protected override void OnDestroy()
    {
        var disconnect = DisconnectHandler.instance;
        if (m_subscribedToReconnect && disconnect.IsAlive())
            disconnect!.OnReconnect -= OnReconnect;
        m_subscribedToReconnect = false;
    }

    private void OnReconnect()
    {
        if (SceneManager.instance?.m_curSceneData is { } scene)
            Send_AllInvokedMapEvents(scene);
    }

    public SceneObject CreateEventObjectGroup()
    {
        m_mapEventObjects = new SceneObject(EVENT_OBJECT_GROUP_NAME);
        return m_mapEventObjects;
    }

    public void ClearMapEvents()
    {
        m_lazyMapEvents.Clear();
        m_raisedMapEvents.Clear();
        m_mapEventDataFile.Clear();
    }

    /// <summary>Binds and files every row that can be bound now; rows waiting for an ordinary monster wait for it to be built.</summary>
    public void LoadMapEvents(SceneData sceneData)
    {
        m_mapEventDataFile = new MapEventDataFile();
        m_mapEventDataFile.Load(SceneData.MAP_DATA_FOLDER, sceneData.MapObjectFile + EVENT_FILE_SUFFIX);
        foreach (var (_, row) in m_mapEventDataFile)
        {
            if (CanPreload(row.TargetType, row.TargetID) && CanPreload(row.AgentType, row.AgentID))
                BindAndFile(row);
            else
                m_lazyMapEvents.Add(row);
        }
    }

    private void BindAndFile(MapEventData row)
    {
        AttachEventAction(row);
        GetMapEventHandler(row.AgentType, row.AgentID, row.Condition, true)?.Add(row.Condition, row);
    }

    /// <summary>Field bosses are built with the map; other monsters come later, one by one.</summary>
    public bool CanPreload(MapEventData.ObjectType type, int id)
    {
        if (type != MapEventData.ObjectType.Monster)
            return true;
        var row = MapObjectManager.instance?.MapObjectDataFile.Get(id);
        return row is not null && MonsterDataTable.instance.GetItemFromPool(row.ObjectID)?.Type == E_MOB_TYPE.FIELD_BOSS;
    }

    /// <summary>
    /// Binds the waiting rows of the monster's row. They stay waiting, so a monster built again binds them again: its
    /// calls replace the ones bound before, and a row already filed with its agent is not filed twice, so a row runs
    /// once per condition however often its monster was rebuilt.
    /// </summary>
    public void LoadMonsterMapEvent(MonsterObject monster)
    {
        if (monster.MapObjectInfoData is not { } placement)
            return;
        foreach (var row in m_lazyMapEvents)
        {
            bool agent = row.AgentType == MapEventData.ObjectType.Monster && row.AgentID == placement.ID;
            bool target = row.TargetType == MapEventData.ObjectType.Monster && row.TargetID == placement.ID;
            if (!agent && !target)
                continue;
            row.m_mapEventDelegate.Clear();
            AttachEventAction(row);
            var handler = GetMapEventHandler(row.AgentType, row.AgentID, row.Condition, false);
            if (handler is not null && !handler.Holds(row.Condition, row))
                handler.Add(row.Condition, row);
        }
    }

    /// <summary>The handler of the agent; the condition and the preload flag are not consulted.</summary>
    public MapEventHandler? GetMapEventHandler(MapEventData.ObjectType type, int id, MapEventData.ConditionType condition, bool isPreload)
    {
        switch (type)
        {
            case MapEventData.ObjectType.Area:
                var area = AreaManager.instance?.GetArea(id);
                return area.IsAlive() ? area!.GetEventHandler() : null;
            case MapEventData.ObjectType.Zone:
                var zone = ZoneManager.instance?.GetZone(id);
                return zone.IsAlive() ? zone!.GetEventHandler() : null;
            case MapEventData.ObjectType.Monster:
                var monster = PlacedComponent<MonsterObject>(id);
                return monster.IsAlive() ? monster!.GetEventHandler() : null;
            case MapEventData.ObjectType.EventObject:
                var eventObject = PlacedComponent<EventObject>(id);
                return eventObject.IsAlive() ? eventObject!.GetEventHandler() : null;
            case MapEventData.ObjectType.Scene:
                return MapObjectManager.instance?.MapEventHandler;
            case MapEventData.ObjectType.Quest:
                return QuestManager.instance?.m_mapEventHandler;
            case MapEventData.ObjectType.Wave:
                return ZoneWaveManager.instance.Get(id)?.GetEventHandler();
            default:
                return null;
        }
    }

    /// <summary>The component of that kind on the object placed for the map-object row, or none.</summary>
    private static T? PlacedComponent<T>(int mapObjectID) where T : Behaviour
    {
        var placed = MapObjectManager.instance?.MapObjectDataFile.Get(mapObjectID)?.m_mapObject;
        return placed.IsAlive() ? placed!.GetComponent<T>() : null;
    }

    public SceneObject? CreateEventObject(int id)
    {
        var row = EventObjectDataTable.instance.GetItemFromPool(id);
        if (row is null)
            return null;
        // Event object templates carry materials of the game's own effect shaders.
        EffectShaders.EnsureRegistered();
        var template = GameResourceManager.LoadAsset<SceneObject>(EVENT_OBJECT_PREFAB_PATH + row.PrefabFileName);
        if (!template.IsAlive())
        {
            Log.Error("The event object template '" + EVENT_OBJECT_PREFAB_PATH + row.PrefabFileName + "' is missing.");
            return null;
        }
        var created = EngineObject.Instantiate(template!);
        if (m_mapEventObjects.IsAlive())
            created.Transform.SetParent(m_mapEventObjects!.Transform, worldPositionStays: true);
        return created;
    }
}
