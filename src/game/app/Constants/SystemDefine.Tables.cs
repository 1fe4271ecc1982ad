/*
 * Holds further table file names as direct members of SystemDefine, so they are reached without
 * the TableFileNames qualifier. They follow the same form, a bare name without extension. A new
 * table should be looked for in both places before it is added, since nothing stops one file from
 * being named twice.
 */
namespace Ostrel;

public static partial class SystemDefine
{
    // Data-table files that are not in the table list of TableFileNames.
    public const string EVENTOBJECT_TABLE_FILENAME = "EventObjectTable";
    public const string EFFECT_TABLE_FILENAME = "TBL_EFFECT";
    public const string EVENT_SAY_TABLE_FILENAME = "TBL_EVENT_SAY";
    public const string FIELD_QUEST_TABLE_FILENAME = "TBL_FIELD_QUEST";
    public const string QUEST_GROUP_TABLE_FILENAME = "TBL_QUEST_GROUP";
    /// <summary>
    /// The file is plain TBL_QUEST, although the identifier speaks of a quest process.
    /// </summary>
    public const string QUEST_PROCESS_TABLE_FILENAME = "TBL_QUEST";
    public const string FIELD_BOSS_RULE_TABLE_FILENAME = "TBL_FIELD_BOSS_RULE";
    public const string WIKI_TABLE_FILENAME = "TBL_WIKI";
    public const string WIKI_SKILL_TABLE_FILENAME = "TBL_WIKI_SKILL";
    public const string MAP_TABLE_FILENAME = "TBL_MAP";
    public const string INFILTRATION_TABLE_FILENAME = "TBL_INFILTRATION";
    public const string SYSTEM_RESOURCE_TABLE_FILENAME = "TBL_SYSTEM_RESOURCE";
    public const string TEXT_TABLE_FILENAME = "TBL_TEXT";
    public const string LOADINGVIEWINFO_TABLE_FILENAME = "TBL_LOADING_INFO";
    public const string LOADINGTOOLTIP_TABLE_FILENAME = "TBL_LOADING_TOOLTIP";
    public const string TICKET_TABLE_FILENAME = "TBL_TICKET";
    public const string RANK_TABLE_FILENAME = "TBL_RANK";
    public const string RANK_REWARD_TABLE_FILENAME = "TBL_RANK_REWARD";
    public const string WEEKDAY_DUNGEON_RULE_FILENAME = "TBL_WEEKDAY_DUNGEON_RULE";
    public const string WEEKDAY_DUNGEON_WAVE_FILENAME = "TBL_WEEKDAY_DUNGEON_WAVE";

    // The server's own map record tables: named here for the map tools, never read by the client.
    public const string SERVERFILE_PATH = "DataTool/1_Original_CSV/";
    /// <summary>
    /// Bare names as well; SERVERFILE_PATH ends in a slash, so a name can be appended to it
    /// directly.
    /// </summary>
    public const string SERVER_AREA_FILENAME = "TBL_AREA";
    public const string SERVER_ZONE_FILENAME = "TBL_ZONE";
    public const string SERVER_ZONEWAVE_FILENAME = "TBL_ZONE_WAVE";
    public const string SERVER_FIELDOBJECT_FILENAME = "TBL_FIELD_OBJECT";
    public const string SERVER_FIELDRECT_FILENAME = "TBL_FIELD_RECT";
    public const string SERVER_AI_ACTOR_FILENAME = "TBL_AI_ACTOR_INFO";
    /// <summary>
    /// A file name like those above, despite ending in PATH: the path is the monsters' roaming
    /// route, not a folder.
    /// </summary>
    public const string SERVER_AI_MOB_ROAM_PATH = "TBL_AI_MOB_ROAM_PATH";
}
