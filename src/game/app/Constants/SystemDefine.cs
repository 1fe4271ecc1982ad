namespace Ostrel;

/// <summary>
/// The shared names of the client: resource paths, data-file names, scene ids, marker objects and preference keys.
/// Whatever loads a resource or a file by name takes the name from here.
/// </summary>
public static partial class SystemDefine
{
    // Resource names are relative to the built-in resources or the asset archives.
    public const string ASSETS_PATH = "Assets/";
    public const string RESOURCES_PATH = "Assets/Resources/";
    public const string CSV_EXTENSION = ".txt";
    public const string DATA_TABLE_PATH = "DataTable/";

    public const string MAP_DATA_TABLE_SUBPATH = "MapDataTables";
    public const string MAP_AREA_FILENAME_POSTFIX = "_Area";
    public const string MAP_ZONE_FILENAME_POSTFIX = "_Zone";
    public const string MAP_ZONEWAVE_FILENAME_POSTFIX = "_Wave";
    public const string MAP_OBJECT_FILENAME_POSTFIX = "_Obj";
    public const string MAP_EVENT_FILENAME_POSTFIX = "_Event";
    public const string MAP_CONFLICT_FILENAME_POSTFIX = "_Conflict";

    public const string CHARACTER_PREFAB_PATH = "Character/Prefab/";
    public const string MONSTER_PREFAB_PATH = "Mob/Prefab/";
    public const string HARVEST_PREFAB_PATH = "Harvest/Prefabs/";
    public const string NPC_PREFAB_PATH = "NPC/Prefab/";
    public const string EFFECT_PREFAB_PATH = "Effect/";
    public const string EFFECT_PREFAB_ETC_PATH = "Effect/Prefab/etc/";
    public const string EFFECT_CONTROLLER_PATH = "Effect/Controller/";
    public const string EVENT_OBJECT_PREFAB_PATH = "EventObject/";
    public const string UI_PREFAB_PATH = "UI/Prefab/";
    public const string UI_EFFECT_PREFAB_PATH = "UI/Effect/Prefab/";
    public const string SPRITE_CONTAINER_PATH = "UI/Atlas/";
    public const string AUDIO_CONTAINER_PATH = "Sound/AudioContainer/";

    public const string GAMEOBJ_PREFAB_PATH = "GameObject/Prefab/";
    public const string GAMEOBJ_AREA_PREFAB_FILENAME = "Area";
    public const string GAMEOBJ_ZONE_PREFAB_FILENAME = "ToolZone";
    public const string GAMEOBJ_INGAME_ZONE_PREFAB_FILENAME = "Zone";
    public const string GAMEOBJ_WAYPOINT_NODE_PREFAB_FILENAME = "WayPointNode";
    public const string GAMEOBJ_WAYPOINT_EDGE_PREFAB_FILENAME = "WayPointEdge";
    public const string GAMEOBJ_TOOL_LINE_POINT = "LinePoint";
    public const string GAMEOBJ_CONFLICT_OBJECT_PREFAB_FILENAME = "ConflictObject";

    public const string SYSTEM_PREFAB_PATH = "System/Prefab/";
    public const string SYSTEM_SCREENFADER_FREFAB_FILENAME = "ScreenFader";

    public const string MONSTER_DISSOLVE_MATERIAL = "Effect/EffectResources/material/DissolveMat";
    public const string MONSTER_SLICE_MATERIAL = "Effect/EffectResources/material/SliceEffectMat";
    public const string DIFFUSE_COLOR_MATERIAL = "Effect/EffectResources/material/DiffuseColorMat";

    /// <summary>The client revision text.</summary>
    public const string REVISION_ASSET = "Version/Revision";

    public const string WEAPON_PREFAB_PATH = "Weapon/Prefab/";

    /// <summary>The picture container of equipment icons.</summary>
    public const string EQUIP_SPRITE_CONTAINER = "EquipSprites";

    public const string WORLDMAP_TABLE_FILENAME = "World/Ruins_World_01";
    public const string AI_ACTOR_DATA = "AI_DATA_ACTORS";

    // Suffixes of the NPC portrait variants in dialogue.
    public const string EVENTSAY_NPC_EMOTION_ANGRY_FILE_POSTFIX = "_ANGRY";
    public const string EVENTSAY_NPC_EMOTION_SAD_FILE_POSTFIX = "_SAD";
    public const string EVENTSAY_NPC_EMOTION_HAPPY_FILE_POSTFIX = "_HAPPY";

    // Detail-level presets of character part models, one entry per detail level.
    public static readonly int[] LOD_LEVEL_PRESET_NONE = [0, 0, 0];
    public static readonly int[] LOD_LEVEL_PRESET_DEFAULT = [0, 1, 2];
    public static readonly int[] LOD_LEVEL_PRESET_LOW = [1, 1, 2];
}
