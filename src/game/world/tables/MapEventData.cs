namespace Ostrel;

/// <summary>
/// One scripted reaction of a map: when the agent meets the condition, the action is done to the target. A repeating
/// row runs each time its condition fires; any other runs once per map.
/// </summary>
[Table(true, "_Event", "MapDataTables")]
public class MapEventData
{
    public enum ObjectType
    {
        None = 0,
        Area = 1,
        Zone = 2,
        Monster = 3,
        EventObject = 4,
        Scene = 5,
        Quest = 6,
        Wave = 7,
        EventSay = 8,
        TypeCount = 9,
    }

    /// <summary>What fires a row; the marks name the agents that can raise it.</summary>
    public enum ConditionType
    {
        [Area, EventObject, Monster, Zone, None, Scene] None = 0,
        [Area, Scene, Zone] ClearMonster = 1,
        [Zone] UnderCount = 2,
        [Monster] Dead = 3,
        [EventObject] EnterArea = 4,
        [EventObject] ExitArea = 5,
        [EventObject] EnterPortal = 6,
        [Quest] QuestComplete = 7,
        [Zone] EnterZone = 8,
        [EventObject, ZoneWave] Active = 9,
        [EventObject] Deactive = 10,
        TypeCount = 11,
    }

    /// <summary>What a row does; the marks name the targets it can be done to.</summary>
    public enum ActionType
    {
        [Monster, EventObject, Scene, None, Zone, Area] None = 0,
        [EventObject, EventSay] Active = 1,
        [EventObject] Deactive = 2,
        [Monster, Zone] Spawn = 3,
        [Monster] Die = 4,
        [Scene] ClearStage = 5,
        [Zone] ClearMonster = 6,
        [Scene] ShowUpMapObject = 7,
        [Scene] GoToScene = 8,
        [Scene] EnterBossZone = 9,
        [Scene] ExitBossZone = 10,
        TypeCount = 11,
    }

    /// <summary>The id exchanged with the server.</summary>
    [CSVFieldInfo("ID", IsPrimaryKey = true)]
    public int ID { get; set; }

    [CSVFieldInfo("Name")]
    public string Name { get; set; } = "";

    [CSVFieldInfo("AgentType", SpecialDataType = SpecialDataTypes.ENUM_SAVE_TO_STRING)]
    public ObjectType AgentType { get; set; }

    [CSVFieldInfo("AgentID")]
    public int AgentID { get; set; }

    [CSVFieldInfo("Condition", SpecialDataType = SpecialDataTypes.ENUM_SAVE_TO_STRING)]
    public ConditionType Condition { get; set; }

    /// <summary>The quest index for a completed quest, the threshold for a count.</summary>
    [CSVFieldInfo("ConditionField")]
    public int ConditionField { get; set; }

    [CSVFieldInfo("TargetType", SpecialDataType = SpecialDataTypes.ENUM_SAVE_TO_STRING)]
    public ObjectType TargetType { get; set; }

    [CSVFieldInfo("TargetID")]
    public int TargetID { get; set; }

    [CSVFieldInfo("EventAction", SpecialDataType = SpecialDataTypes.ENUM_SAVE_TO_STRING)]
    public ActionType EventAction { get; set; }

    /// <summary>The scene id of a scene change, the map-object row of a show-up, the talk id of a talk.</summary>
    [CSVFieldInfo("ActionField")]
    public int ActionField { get; set; }

    [CSVFieldInfo("Repeat")]
    public bool Repeat { get; set; }

    /// <summary>The action calls bound to the row, each given the row; empty until bound.</summary>
    public List<Action<MapEventData>> m_mapEventDelegate = [];
}
