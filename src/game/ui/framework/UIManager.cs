using System.Numerics;
using Hearth;
using Hearth.Graph;
using Hearth.Rendering;
using Hearth.UI;

namespace Ostrel;

/// <summary>
/// The root of every screen: owns the seven layer nodes of the 2D canvas, creates layouts by name, keeps the
/// registries of live UIs, orders them inside their layer, hides and shows layers, hands the back key to the UIs
/// and clears what is not marked to survive when a scene loads.
/// </summary>
[Authored]
public partial class UIManager : SingletonBehaviour<UIManager>
{
    public const float WIDTH = 1280.0f;
    public const float HEIGHT = 720.0f;
    public const float RATIO_WH = 1.777778f;
    public const string PREFAB_CONTAIN_PATH = "UI/Prefab";
    public const string ARENA_AUTO_INDICATOR_PATH = PREFAB_CONTAIN_PATH + "/UI_ArenaAutoIndicator";
    public const string QUEST_TALK_MIN_PATH = "UI/Prefab/Quest/UI_Quest_TalkMin";
    public const string QUEST_TALK_MAX_PATH = "UI/Prefab/Quest/UI_Quest_TalkMax";
    public const string QUEST_TALK_MAX_QUEST_PATH = "UI/Prefab/Quest/UI_Quest_TalkMaxQuest";
    public const string ACHIEVE_ALARM_PATH = "UI/Prefab/UI_AchieveAlarm";
    public const string TOP_BAR_PATH = "UI/Prefab/UI_GameSystemTopBar";

    /// <summary>The anchored position that puts a layer, sub-layer or widget off screen.</summary>
    public static readonly Vector2 INVALID_POSITION = new(0, 10000);

    private static readonly Vector3 HIDDEN_LAYER_POSITION = new(0, 10000, 0);

    public SceneObject? m_eventSystem;
    public CanvasScaling? m_canvasScaler2D;
    public CanvasGroup? m_canvasGroup;
    public RectTransform?[] m_uiLayers = new RectTransform?[(int)UIFrame.Layer.COUNT];

    private List<UIFrame.Layer>? m_onLayers;
    private List<UIFrame.SubLayer>? m_onSubLayers;

    public StaticUIs m_staticUIs = new();
    public Image? LoadingImage;

    private readonly PrefabStock m_prefabStock = new();
    private readonly Dictionary<string, List<UIFrame>> m_uiLoadedList = [];
    private readonly Dictionary<Type, List<UIFrame>> m_uiLoadedListByType = [];
    private readonly HashSet<UIFrame> m_uiLoadedListNoUseUIBase = [];
    private readonly HashSet<GameObjectRequest> m_uiRequestList = [];

    /// <summary>The canvas draws over the cameras' pictures, so a layout needs no camera of its own.</summary>
    [OptionalReference]
    public Camera? m_uiCam;

    private readonly UIPageController m_PageController = new();

    public UISystemSound m_systemSound = new();
    public SceneObject? m_movieSceneText;

    private readonly Dictionary<Transform, int> m_siblingPriority = [];
    private readonly Dictionary<Transform, int> m_staticSiblingPriority = [];

    /// <summary>Where the inventory and visit pages place the character preview, one entry per class.</summary>
    public CharacterPreviewStyles[] m_FieldInventoryPreviewStyles = [];

    private readonly Dictionary<Type, List<OnLoadCompleteCallback?>> m_GetOrNewAsyncCompleteList = [];

    private readonly PreviewController m_PreviewSystem = new();

    public event Action<string> OnOpenUi = static _ => { };

    public event Action<string> OnCloseUi = static _ => { };

    // The field buttons belong to the field's screen, which sets them when it opens.
    [OptionalReference]
    public SceneObject? uiButtonInField;
    [OptionalReference]
    public SceneObject? uiButtonCam;
    [OptionalReference]
    public SceneObject? uiButtonTraceQuest;

    public RawImage? m_BluredImageRenderedScene;

    private Transform? m_staticUILayer;

    /// <summary>One-shot handlers of the next scene loads: one that returns true is removed.</summary>
    public event Func<SceneData, bool> OnSceneLoadedEvent = static _ => false;

    public string IndunDisplayName = "";

    public bool[] isAllowRealmCreate = [];

    public Transform? canvas2DNode => m_canvasScaler2D.IsAlive() ? m_canvasScaler2D.Transform : null;

    public CanvasScaling? Canvas2DScaler => m_canvasScaler2D;

    public Camera? uiCam => m_uiCam;

    public UIPageController PageController => m_PageController;

    public UISystemSound SystemSound => m_systemSound;

    public PreviewController PreviewSystem => m_PreviewSystem;

    /// <summary>Attached to the static layer the first time it is asked for, hidden until shown.</summary>
    public UI_ArenaAutoIndicator? uiArenaAutoIndicator
    {
        get
        {
            if (!m_staticUIs.m_uiArenaAutoIndicator.IsAlive())
            {
                m_staticUIs.m_uiArenaAutoIndicator = AttachStatic<UI_ArenaAutoIndicator>(ARENA_AUTO_INDICATOR_PATH);
                if (m_staticUIs.m_uiArenaAutoIndicator.IsAlive())
                    m_staticUIs.m_uiArenaAutoIndicator!.SceneObject.SetActive(false);
            }
            return m_staticUIs.m_uiArenaAutoIndicator;
        }
    }

    public UI_GameSystemTopBar? uiGameSystemTopBar => m_staticUIs.m_uiGameSystemTopBar;

    public UI_Quest_TalkMaxQuest? uiQuestTalkMaxQuest => m_staticUIs.m_uiQuestTalkMaxQuest;

    public UI_AlertWindow? uiAlertWindow => m_staticUIs.m_uiAlertWindow;

    public UI_AlertWindow? uiTopAlertWindow => m_staticUIs.m_uiTopAlertWindow;

    public UI_AchieveAlarm? uiAchieveAlarm => m_staticUIs.m_uiAchieveAlarm;

    public Vector2 GetCanvas2DSize() =>
        m_canvasScaler2D.IsAlive() ? m_canvasScaler2D.ReferenceResolution : new Vector2(WIDTH, HEIGHT);

    /// <summary>Lets screens of other features announce a UI they opened themselves, under its "(Clone)" name.</summary>
    public void RaiseOpenUi(string uiName) => OnOpenUi(uiName);

    /// <summary>Lets other features announce a UI they closed.</summary>
    public void RaiseCloseUi(string uiName) => OnCloseUi(uiName);

    public void SetUICamTagToMain()
    {
        if (m_uiCam.IsAlive())
            m_uiCam.SceneObject.Tag = "MainCamera";
    }

    public void SetUICamTagRemove()
    {
        if (m_uiCam.IsAlive())
            m_uiCam.SceneObject.Tag = "Untagged";
    }
}
