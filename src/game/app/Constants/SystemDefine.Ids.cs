/*
 * Collects the fixed ids and object names by which code refers to scenes, minimap parts,
 * waypoints, texts, classes and realms. They have to agree with the data and scene content that
 * carry them: a change on one side still compiles, but the lookup then misses. As compile-time
 * constants they are copied into the code that uses them, so a dependent assembly must be rebuilt
 * after a change.
 */
namespace Ostrel;

public static partial class SystemDefine
{
    public const int SCENE_ID_MAIN_SCENE = 1;
    public const int SCENE_ID_CreateCharacter = 10;
    public const int SCENE_ID_DEFAULT_EMPIRE_LOBBY = 100;
    public const int SCENE_ID_DEFAULT_ALLIANCE_LOBBY = 200;
    public const int SCENE_PVP_ARENA = 8203;
    public const int SCENE_PVP_TEMP = 9010;

    /// <summary>
    /// The marker name Minimap_point begins with this prefix too, so a match on the prefix alone
    /// also catches the marker.
    /// </summary>
    public const string SPRITE_MINIMAP_PREFIX = "Minimap_";

    // The scene marker whose two children give the corners of the minimap area.
    public const string MINIMAP_POINT_OBJ = "Minimap_point";
    public const string MINIMAP_POINT_A = "Point_A";
    public const string MINIMAP_POINT_B = "Point_B";

    public const string MINIMAP_PORTAL_PREFAB = "UI_RoutePortal";
    public const string MINIMAP_AREAPOINT_PREFAB = "UI_RoutePoint";
    public const string MINIMAP_MOVEDPOINT_PREFAB = "UI_RouteMapMovedPosition";
    /// <summary>
    /// The level is written with two digits: level 1 is RoutemapLevel01, so a name built from a
    /// number needs padding.
    /// </summary>
    public const string MINIMAP_AREAPOINT_LEVEL_BG_IMAGE_01 = "RoutemapLevel01";
    public const string MINIMAP_AREAPOINT_LEVEL_BG_IMAGE_02 = "RoutemapLevel02";
    public const string MINIMAP_AREAPOINT_LEVEL_BG_IMAGE_03 = "RoutemapLevel03";
    public const string MINIMAP_AREAPOINT_LEVEL_BG_IMAGE_04 = "RoutemapLevel04";
    public const string MINIMAP_AREAPOINT_LEVEL_BG_IMAGE_05 = "RoutemapLevel05";

    // Text ids of the three difficulty names and of the portal messages.
    public const int UI_DIFFICULTY_1 = 10000001;
    public const int UI_DIFFICULTY_2 = 10000002;
    public const int UI_DIFFICULTY_3 = 10000003;
    public const int UI_PORTAL_ENTER_MSG = 8;
    public const int UI_PORTAL_LIMITLEVEL_MSG = 9;

    // Keys of the system resource table.
    public const string SYSTEM_RESOURCE_COIN = "Coin";
    public const string SYSTEM_RESOURCE_CASH = "Cash";
    public const string SYSTEM_RESOURCE_EXP = "Exp";

    public const string SPRITE_PACK_DEFAULT = "MY_SPRITE_PACK";

    public const int LAYER_MONSTER = 10;

    // Object names of the waypoint graph in a scene.
    public const string WAYPOINT_GROUP = "WayPointGroup";
    public const string WAYPOINT_REALM_PREFIX = "Realm";
    public const string WAYPOINT_NODE_GROUP = "Nodes";
    public const string WAYPOINT_EDGE_GROUP = "Edges";

    /// <summary>The base item level of the collection book.</summary>
    public const int WIKI_ITEM_BASELEVEL = 30;

    /// <summary>Character class ids.</summary>
    public static class CharacterID
    {
        /// <summary>
        /// Stands outside the run 1000002 to 1000006 of the other classes, so class ids cannot be
        /// looped over or turned into an index by subtraction.
        /// </summary>
        public const int Warrior = 1000110;
        public const int Archer = 1000002;
        public const int Mage = 1000003;
        public const int Guardian = 1000004;
        public const int Titan = 1000005;
        public const int Blader = 1000006;
    }

    public static class RealmID
    {
        /// <summary>
        /// Counted from 1, as ContentLimitData.RealmPart counts: 2 picks "b" from "a/b", and 0
        /// picks nothing.
        /// </summary>
        public const int Realm1 = 1;
        public const int Realm2 = 2;
    }

    public static class SceneIndex
    {
        public const int IntroTutorial = 50;
    }

    public static class TagName
    {
        public const string UNTAGGED = "Untagged";
        public const string MAINCAMERA = "MainCamera";
    }
}
