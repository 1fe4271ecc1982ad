using System.Numerics;
using Hearth;
using Hearth.Graph;

namespace Ostrel;

/// <summary>
/// Owns the current scene: starts every scene change, builds each newly loaded scene and answers what the current
/// scene is. It lives on the application object, so it survives the loads it starts.
/// </summary>
[Authored]
public partial class SceneManager : SingletonBehaviour<SceneManager>
{
    public const int SERVER_SCENEID_BASE_NUMBER = 10000;

    public const string SCENE_OBJECT_ROOT_NAME = "SceneObject";

    public const string OTHER_OBJECTS_NAME = "Others";

    public const string SCENE_INFO_OBJECT_NAME = "SceneInfoObject";

    private int m_loadSceneID = GameApp.MAIN_SCENE_ID;

    [NotAuthored] public SceneData? m_curSceneData;

    private SceneObject? m_sceneObjects;

    private SceneObject? m_otherObjects;

    private SceneInfoObject? sceneInfoObject;

    public StageState m_stageState;

    private int m_returnCampAreaIndex;

    public bool followRequested;

    private MainCameraSwitch? m_CameraSwitch;

    private bool m_useLightProbe;

    private Vector3 m_miniMapStartPos;

    private float m_worldWidth;

    private float m_worldHeight;

    private bool m_newSceneLoaded;

    private bool m_useNetwork;

    private bool m_isEnablePalyerBattleModeScene;

    /// <summary>The backdrop that pages staging a character far from the field copy and stand behind it.</summary>
    public SceneObject? m_PrefabInventoryBackground;

    /// <summary>Set while an abandoned weekday dungeon waits for its result; the previous-field button does nothing meanwhile.</summary>
    public bool ProcessingWeekDayDungeonAbort { get; set; }

    public SceneLayerMaskCollection LayerMasks { get; set; } = new();

    public SceneSequence Sequence { get; set; } = new();

    /// <summary>Serial of the joined field instance, from the server's join answer.</summary>
    public long FieldSerial { get; set; }

    public bool IsInfiltration { get; set; }

    public MainCameraSwitch? CameraSwitch
    {
        get => m_CameraSwitch;
        set => m_CameraSwitch = value;
    }

    public bool UseLightProbe => m_useLightProbe;

    public bool IsEnablePalyerBattleModeScene => m_isEnablePalyerBattleModeScene;

    /// <summary>True when the network manager was on as the scene loaded.</summary>
    public bool UseNetwork => m_useNetwork;

    /// <summary>The scene's root for loose objects, made for each loaded scene.</summary>
    public SceneObject? OtherObjects => m_otherObjects;

    public SceneInfoObject? SceneInfo => sceneInfoObject;

    /// <summary>Server index (scene id × 10000 + area id) of the camp that the return cast leads to; 0 disables return.</summary>
    public int ReturnCampAreaServerIndex
    {
        get => m_returnCampAreaIndex;
        set
        {
            m_returnCampAreaIndex = value;
            OnReturnCampAreaChanged(value);
        }
    }

    /// <summary>The area id of the return camp within its map.</summary>
    public int ReturnCampAreaIndex => m_returnCampAreaIndex % SERVER_SCENEID_BASE_NUMBER;

    public int GetLoadSceneID() => m_loadSceneID;
}
