using Hearth;
using Ostrel.DataTypes;
using Share;

namespace Ostrel;

/// <summary>
/// One place the client can be in: the engine scene to load, its kind, who may enter it, its names and icons, the stem
/// of its per-map files, its entry conditions and the lobbies it leads back to.
/// </summary>
[Table("TBL_MAP")]
public partial class SceneData
{
    /// <summary>The folder under the data folder that holds the per-map files.</summary>
    public const string MAP_DATA_FOLDER = "MapDataTables";

    private CSVDataFile<MapObjectData>? mapObjDataDic;

    [CSVFieldInfo("map_index", IsPrimaryKey = true)]
    public int SceneID { get; set; }

    [CSVFieldInfo("comment")]
    public string Comment { get; set; } = "";

    [CSVFieldInfo("text_name")]
    public string SceneName { get; set; } = "";

    [CSVFieldInfo("text_sub_name")]
    public string SceneSubName { get; set; } = "";

    [CSVFieldInfo("text_desc")]
    public string SceneDesc { get; set; } = "";

    [CSVFieldInfo("can_enter_realm")]
    public E_REALM CanEnterRealm { get; set; }

    [CSVFieldInfo("scene_name")]
    public string SceneFileName { get; set; } = "";

    /// <summary>Difficulty grade 0, 1 or 2.</summary>
    [CSVFieldInfo("lv")]
    public int Difficult { get; set; }

    [CSVFieldInfo("type")]
    public SceneType Type { get; set; }

    /// <summary>Sort order of the quest-play list; 0 keeps a field out of it.</summary>
    [CSVFieldInfo("order_main")]
    public int OrderMain { get; set; }

    [CSVFieldInfo("order_sub")]
    public int OrderSub { get; set; }

    /// <summary>Stem of the per-map files: stem + "_Obj", "_Area", "_Zone", "_Wave", "_Event", "_Conflict".</summary>
    [CSVFieldInfo("object_file_name")]
    public string MapObjectFile { get; set; } = "";

    /// <summary>Lowest character level that may enter; 0 for none.</summary>
    [CSVFieldInfo("limit_lv")]
    public int LimitLevel { get; set; }

    [CSVFieldInfo("icon_name")]
    public string IconName { get; set; } = "";

    [CSVFieldInfo("worldmap_icon_name")]
    public string WorldmapIconName { get; set; } = "";

    [CSVFieldInfo("icon_questMap")]
    public string IconQuestMap { get; set; } = "";

    [CSVFieldInfo("boss_raid_time")]
    public int DungeonTimeLimit { get; set; }

    /// <summary>Main-quest group an Empire player must have completed; 0 for none.</summary>
    [CSVFieldInfo("cond_quest_group_empire")]
    public int CondQuestGroupIndexForEmpire { get; set; }

    [CSVFieldInfo("cond_quest_group_alliance")]
    public int CondQuestGroupIndexForAlliance { get; set; }

    /// <summary>Scene id of the lobby an Empire player returns to from here; 0 for none.</summary>
    [CSVFieldInfo("linked_lobby_empire")]
    public int LinkedLobbyEmpire { get; set; }

    [CSVFieldInfo("linked_lobby_alliance")]
    public int LinkedLobbyAlliance { get; set; }

    [CSVFieldInfo("map_image_name")]
    public string MapImageName { get; set; } = "";

    /// <summary>Above 0: a player may be followed here for revenge.</summary>
    [CSVFieldInfo("is_revenge")]
    public int IsRevenge { get; set; }

    /// <summary>Non-zero: a test map, kept out of the quest-play list.</summary>
    [CSVFieldInfo("is_testmap")]
    public int IsTestMap { get; set; }

    /// <summary>"{0}. {1}" of the main order and the name; set when the table loads.</summary>
    public string SceneNameWithOrder { get; private set; } = "";

    /// <summary>Revives allowed in the scene, fixed by its type when the table loads.</summary>
    public int LimitRevive { get; private set; }

    /// <summary>Fills the values that are not columns.</summary>
    public void OnLoaded()
    {
        SceneNameWithOrder = string.Format("{0}. {1}", OrderMain, SceneName);
        LimitRevive = Type switch
        {
            SceneType.Field => 10,
            SceneType.Dungeon => 1,
            _ => 0,
        };
    }

    public int GetCondQuestGroupIndex(E_REALM realm) =>
        realm == E_REALM.EMPIRE ? CondQuestGroupIndexForEmpire : CondQuestGroupIndexForAlliance;

    public static string GetDifficultString(int difficult) => difficult switch
    {
        0 => "쉬움",
        1 => "보통",
        2 => "어려움",
        _ => "작업 중",
    };

    public static Color GetDifficultColor(int difficult) => difficult switch
    {
        0 => Color.Green,
        1 => Color.Yellow,
        2 => Color.Red,
        _ => Color.Gray,
    };

    /// <summary>The scene's map-object rows by id, read from its "_Obj" file on the first request that finds the cache empty.</summary>
    public Dictionary<int, MapObjectData> GetMapObjectDataDic()
    {
        mapObjDataDic ??= new CSVDataFile<MapObjectData>();
        if (mapObjDataDic.DataCount == 0)
            mapObjDataDic.Load(MAP_DATA_FOLDER, MapObjectFile + SystemDefine.MAP_OBJECT_FILENAME_POSTFIX);
        return mapObjDataDic.MemoryDatadic;
    }
}
