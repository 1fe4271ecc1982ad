using System.Numerics;
using Hearth;
using Hearth.Graph;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>
/// Plays the data-driven cutscenes, owns cutscene mode (the screen held by a cutscene or a fixed presentation) and
/// hosts the fixed presentations: boss-kill outro, dungeon finishes, warps, quest banners, camera spins and fades.
/// Every cutscene task runs on this component, so stopping its tasks stops every cutscene at once.
/// </summary>
[Authored]
public partial class MovieSceneManager : SingletonBehaviour<MovieSceneManager>
{
    /// <summary>What holds cutscene mode.</summary>
    public enum MovieSceneType
    {
        None = 0,
        Player_Intro = 1,
        MapObject_ShowUp = 2,
        Dungeon_Clear = 3,
        BossKillQuestComplete = 4,
        Cutscene = 5,
        UsingMovieSceneEventPlayer = 6,
        SpecialDungeon_Intro = 7,
    }

    /// <summary>How much of the game a presentation stops: the quest bit pauses quest progress.</summary>
    [Flags]
    public enum UIFlag
    {
        NONE = 0,
        QUEST = 1,
        ALL = -1,
    }

    /// <summary>The values saved when cutscene mode starts and put back when it ends.</summary>
    public struct ValuesSnapshot
    {
        public Vector3 Position;
        public Quaternion Rotation;
        public float LodBias;
        public float[]? LayerCullDistances;
        public int CullingMask;
        public bool BluredScreenshot;
        public Vector3 TempPosition;
        public Quaternion TempRotation;
    }

    public const string BREADCRUMB_BEGIN = "PlayMoveScene Begin: ";
    public const string BREADCRUMB_EVENT = "PlayMoveScene Event: ";
    public const string BREADCRUMB_END = "PlayMoveScene End: ";

    private static MovieSceneManager? s_current;

    private MovieSceneType m_curMovieSceneType = MovieSceneType.None;
    private bool m_MovieSceneMode;
    private bool m_WaitMovieScene;
    private bool m_canSkip;
    private bool m_skip;

    /// <summary>The skip prompt; the screens' root supplies it.</summary>
    [NotAuthored] public SceneObject? m_movieSceneText;

    private readonly HashSet<int> playedMovieSceneTriggers = [];
    private int m_levelForEffect;
    private List<string> m_rewardTextsForEffect = [];

    /// <summary>The event player whose functions the events call; found or added on this object when none is set.</summary>
    [OptionalReference] public MovieSceneEventPlayer? m_eventPlayer;

    /// <summary>The slow motion of the finishes; found or added on this object when none is set.</summary>
    [OptionalReference] public SlowMotion? m_slowMotion;

    private MovieSceneData? m_currentMovieSceneData;
    [NotAuthored] public ValuesSnapshot OriginalValue;
    private bool m_mobAILocked;
    private MovieSceneResouce? m_currentMovieSceneResource;
    private FrameTask? m_CoPlayMoveScene;
    private FrameTask? m_CoPlayEventLoop;

    public event Action OnPlayerIntroEndedEvent = static () => { };
    public event Action OnMovieSceneBeginEvent = static () => { };
    public event Action OnMovieSceneEndEvent = static () => { };
    public event Action<int> OnMovieSceneComplete = static _ => { };

    public float CurrentMovieSceneTime { get; private set; }

    public int CurrentMovieSceneIndex { get; private set; }

    static MovieSceneManager() => Engine.RegisterReset(() => s_current = null);

    /// <summary>A cutscene or a presentation holds the screen.</summary>
    public static bool IsMovieSceneMode => s_current.IsAlive() && s_current!.m_MovieSceneMode;

    /// <summary>Set and cleared with the mode; player control, portals, quests and tutorials hold back while it is set.</summary>
    public static bool WaitMovieScene => s_current.IsAlive() && s_current!.m_WaitMovieScene;

    /// <summary>The running cutscene may be skipped; the skip prompt shows exactly while it is true.</summary>
    public bool CanSkip
    {
        get => m_canSkip;
        set
        {
            m_canSkip = value;
            var prompt = SkipPrompt;
            if (prompt.IsAlive())
                prompt!.SetActive(value);
        }
    }

    public bool Skip => m_skip;

    public MovieSceneType CurrentMovieSceneType => m_curMovieSceneType;

    private SceneObject? SkipPrompt
    {
        get
        {
            if (!m_movieSceneText.IsAlive() && UIManager.instance.IsAlive())
                m_movieSceneText = UIManager.instance!.m_movieSceneText;
            return m_movieSceneText;
        }
    }

    protected override void OnCreate()
    {
        s_current = this;
        if (!m_eventPlayer.IsAlive())
            m_eventPlayer = SceneObject.GetComponent<MovieSceneEventPlayer>() ?? SceneObject.AddComponent<MovieSceneEventPlayer>();
        if (!m_slowMotion.IsAlive())
            m_slowMotion = SceneObject.GetComponent<SlowMotion>() ?? SceneObject.AddComponent<SlowMotion>();
    }

    protected override void OnDestroy()
    {
        if (s_current == this)
            s_current = null;
        var scenes = SceneManager.instance;
        if (scenes.IsAlive())
            scenes!.UnsubscribeSceneJoinComplete(OnSceneJoinComplete);
        var mapObjects = MapObjectManager.instance;
        if (mapObjects.IsAlive())
            mapObjects!.OnShowUpMapObjectEvent -= OnMapObjectShowUp;
    }

    protected override void Start()
    {
        m_curMovieSceneType = MovieSceneType.None;
        CreateScreenFader();
        CanSkip = false;
        var scenes = SceneManager.instance;
        if (scenes.IsAlive())
            scenes!.SubscribeSceneJoinComplete(OnSceneJoinComplete);
        var mapObjects = MapObjectManager.instance;
        if (mapObjects.IsAlive())
            mapObjects!.OnShowUpMapObjectEvent += OnMapObjectShowUp;
    }

    /// <summary>The skip check: the first touch, click or back key of a skippable cutscene skips it.</summary>
    protected override void Update()
    {
        if (!m_MovieSceneMode || !m_canSkip || m_skip)
            return;
        if (!SkipPressed())
            return;
        m_skip = true;
        if (m_curMovieSceneType == MovieSceneType.UsingMovieSceneEventPlayer)
            SkipMovieSceneEvent();
    }

    private static bool SkipPressed()
    {
        if (Input.BackKeyDown || Input.GetMouseButtonDown(0))
            return true;
        return Input.TouchCount > 0 && Input.GetTouch(0).Phase == TouchPhase.Began;
    }

    /// <summary>Stores a level-up effect to show once the cutscene has ended.</summary>
    public void SetReserveLevelUpEffect(int newLevel, List<string> rewardTexts)
    {
        m_levelForEffect = newLevel;
        m_rewardTextsForEffect = rewardTexts;
    }

    private void ShowReservedLevelUpEffect()
    {
        if (m_levelForEffect == 0)
            return;
        int level = m_levelForEffect;
        var texts = m_rewardTextsForEffect;
        m_levelForEffect = 0;
        m_rewardTextsForEffect = [];
        var player = CharacterManager.Player;
        if (player.IsAlive())
            CharacterManager.ShowLevelUpEffect(player, level, texts, false);
    }
}
