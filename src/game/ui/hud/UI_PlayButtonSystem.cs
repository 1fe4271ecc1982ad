using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>
/// The HUD's control panel: the buttons round the screen edge that are not combat actions. Play type, camera view and
/// viewpoint, the foldable shortcut menu with its badges, the full-bag mark, the field-boss trace with the weakening
/// countdown, the dungeon timer, the conflict radar, and the quest, option, lobby and leave buttons.
/// </summary>
[Authored]
public partial class UI_PlayButtonSystem : UIBase
{
    public ToggleGroup? m_AutoToggleGroup;
    public List<TogglePair> m_TogglePair = [];
    public SceneObject? m_CameraTypeChangeAlaram;
    public Label? m_CameraTypeText;
    public Image?[] m_CameraTypeIcons = [];
    [OptionalReference] public SceneObject? m_TraceBoss;
    [OptionalReference] public SceneObject? m_TraceBossActiveEffect;
    public Label? m_BossWeakenRemainTimeText;
    public UI_Timer_Dungeon? m_IndunTimer;
    public RectTransform? m_ShortcutMenu;
    public SceneObject? m_ShortcutMenuOpened;
    public SceneObject? m_ShortcutMenuClosed;
    public UI_ButtonState?[] m_ShortcutMenuButtons = [];
    [NotAuthored] public ShortcutMenuItemsFlag m_AttentionFlagForRoot;
    [NotAuthored] public ShortcutMenuItemsFlag m_NewFlagForRoot;
    public SceneObject? m_InventoryMaxIndicator;

    /// <summary>Seconds of the camera notice's fade-in, and of the wait after it; the layout may store others.</summary>
    public float m_CameraTypeChangeStartDelay = 0.2f;
    public float m_CameraTypeChangeWaitDelay = 0.9f;

    public SceneObject? m_TopRightGroup;
    public Button? m_ConflictRadarButton;

    private float m_BossWeakenRemainTime;
    private bool m_FieldBossConflictEnabled;
    private bool m_FieldBossBattleState;
    private UI_Toggle? m_PrevAutoToggle;
    private UI_Toggle? m_CurrAutoToggle;
    private FrameTask? m_CameraAlarmCoroutine;

    private readonly Dictionary<CameraController.ViewModes, string> m_CameraViewTypeMessage = new()
    {
        [CameraController.ViewModes.Near] = "자동",
        [CameraController.ViewModes.Fixed] = "수동",
        [CameraController.ViewModes.Free] = "쿼터뷰",
    };

    /// <summary>The player whose area changes the panel follows; kept so that the same one is left at destroy.</summary>
    private CharacterObject? m_areaPlayer;

    public float BossWeakenRemainSeconds
    {
        set => m_BossWeakenRemainTime = value;
    }

    public bool ActiveTraceBoss
    {
        set
        {
            if (m_TraceBossActiveEffect.IsAlive())
                m_TraceBossActiveEffect!.SetActive(value);
        }
    }

    public override void OnAwake()
    {
        CreateBadgeListeners();
        ShowCameraCaption(Configuration.CameraViewMode);
        ActiveTraceBoss = false;
        FieldManager? field = FieldManager.instance;
        if (field.IsAlive())
            field!.EnableTraceBoss = false;
    }

    protected override void OnEnable()
    {
        StartCameraNotice(0, 0);
        SetCameraIcons(Configuration.CameraViewMode);
        Configuration.OnCameraViewModeChangedEvent += OnCameraViewModeChanged;
        ConflictManager.OnConflictStateChanaged += OnConflictStateChanged;
        ConflictManager.OnPlayerIsInConflictArea += CheckConflictRadar;
        FieldManager.OnFieldBossBattleStateChangedEvent += OnFieldBossBattleStateChanged;
        FieldManager.OnEnableTraceBossChangedEvent += OnEnableTraceBossChanged;
        SubscribeBadges();
        UserDataStorage.ItemInventoryInfo.AddListenerDelegate(OnInventoryChanged, false, ParameterType.None);
        CheckConflictRadar(ConflictManager.IsPlayerInConflictArea());
    }

    protected override void OnDisable()
    {
        Configuration.OnCameraViewModeChangedEvent -= OnCameraViewModeChanged;
        ConflictManager.OnConflictStateChanaged -= OnConflictStateChanged;
        ConflictManager.OnPlayerIsInConflictArea -= CheckConflictRadar;
        FieldManager.OnFieldBossBattleStateChangedEvent -= OnFieldBossBattleStateChanged;
        FieldManager.OnEnableTraceBossChangedEvent -= OnEnableTraceBossChanged;
        UnsubscribeBadges();
        UserDataStorage.ItemInventoryInfo.RemoveListenerDelegate(OnInventoryChanged);
    }

    protected override void Start()
    {
        MenuFolding(true);
        InitBattlePlayType();
        FieldManager.OnTracingChangedEvent += OnTracingChanged;
        FieldManager.OnDungeonStateChanged += CheckDungeonTimer;
        FieldManager? field = FieldManager.instance;
        CheckDungeonTimer(field.IsAlive() ? field!.CurrentFieldState : default);
        m_areaPlayer = CharacterManager.Player;
        if (m_areaPlayer.IsAlive())
            m_areaPlayer!.OnAreaChangedEvent += OnPlayerAreaChanged;
    }

    protected override void Update() => UpdateBossWeakenCountdown(Time.DeltaTime);

    protected override void OnDestroy()
    {
        FieldManager.OnTracingChangedEvent -= OnTracingChanged;
        FieldManager.OnDungeonStateChanged -= CheckDungeonTimer;
        UserDataStorage.BattleInfo.PlayType.RemoveListenerDelegate(ToggleBattlePlayTypeUI);
        if (m_areaPlayer.IsAlive())
            m_areaPlayer!.OnAreaChangedEvent -= OnPlayerAreaChanged;
        m_areaPlayer = null;
    }

    public void SetDungeonResultTime(uint elapsedSec)
    {
        if (m_IndunTimer.IsAlive())
            m_IndunTimer!.SetDungeonTime(elapsedSec);
    }

    public void ShowTopRightGroup()
    {
        if (m_TopRightGroup.IsAlive())
            m_TopRightGroup!.SetActive(true);
    }

    /// <summary>
    /// The dungeon timer comes up in the dungeon's fighting states and no state takes it down, so it stays through the
    /// pauses between waves and shows the clear time at the end.
    /// </summary>
    internal void CheckDungeonTimer(Share.FIELD_STATE state)
    {
        if (state is Share.FIELD_STATE.INDUN_NORMAL or Share.FIELD_STATE.INDUN_ELITE && m_IndunTimer.IsAlive())
            m_IndunTimer!.SceneObject.SetActive(true);
    }
}
