/*
 * Sets up the local player's controller and holds the fields that its input, targeting, auto-play
 * and movement code share. OnCreate obtains the input translator and starts the effect loads;
 * OnEnable registers one play-type listener, chosen by scene; Start places the character, hooks
 * its handlers to the sibling controllers and then announces the current play type, so the
 * listener has to be registered by that point. OnDisable drops the listener and the touch
 * subscription, and OnDestroy gives the translator back. In field and realm-battle scenes a
 * repeating timer also feeds a bounded queue of minimap points.
 */
using System.Numerics;
using Hearth;
using Hearth.Rendering;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>
/// The AI controller of the local player's character. It turns the player's commands (stick axes and action buttons)
/// and auto-play's decisions into AI state changes, moves the character relative to the camera, runs the basic-attack
/// combo, reports the player's movement to the game server in battle-server fields, relays the player's actions to
/// the other clients, and reacts to state changes, battle mode and server states.
/// </summary>
public partial class PlayerController : NController, GameCommand.Listener
{
    /// <summary>Seconds between periodic move reports while the character moves.</summary>
    public const float SEND_MOVE_POS_UPDATE_TIME = 0.2f;

    /// <summary>How far ahead of the character a periodic move report puts its target.</summary>
    public const float MOVE_REPORT_LEAD = 2.0f;

    /// <summary>Where a character waits in a battle-server scene until the server places it.</summary>
    public static readonly Vector3 PARK_POSITION = new(1000f, 5000f, 0f);

    /// <summary>How high above the character the ray starts that drops it onto the map.</summary>
    public const float DROP_RAY_HEIGHT = 100f;

    /// <summary>A trail point closer than this (in minimap units) to the last one is not recorded.</summary>
    public const float TRAIL_MIN_STEP = 10f;

    /// <summary>
    /// OnCreate loads these three effects by name, each with a completion callback of its own.
    /// </summary>
    public const string TARGETING_EFFECT = "FX_targeting01";
    public const string QUEST_TARGETING_EFFECT = "FX_usertargeting";
    public const string TARGET_BILLBOARD_EFFECT = "fx_targeting_billboard";

    public const string BATTLE_MODE_ON_TEXT = "전투모드로 변경 됩니다.";
    public const string BATTLE_MODE_OFF_TEXT = "전투모드가 종료 됩니다.";

    public const string ATTACK_VALUE_PARAMETER = "AttackValue";
    public const string ATTACK_FLAG_PARAMETER = "Attack";
    public const string IDLE_ANIMATION = "Idle";

    /// <summary>
    /// Runs parallel to s_attackTransitionNames: the same index names the same attack in both, so
    /// entries must be added, removed or reordered in the two arrays together.
    /// </summary>
    private static readonly string[] s_attackStateNames = ["Attack", "Attack2", "Attack3", "Attack4"];
    private static readonly string[] s_attackTransitionNames = ["AnyState -> Attack", "AnyState -> Attack2", "AnyState -> Attack3", "AnyState -> Attack4"];
    /// <summary>
    /// Does nothing, but as the event's initial handler it keeps AutoTargetChangedEvent from being
    /// null, which is why RaiseAutoTargetChanged can invoke it without a check.
    /// </summary>
    private static readonly Action<LivingObject?> s_noAutoTargetHandler = static _ => { };

    public float m_horizInput;
    public float m_vertInput;
    public bool m_SkillBaseInput;
    public bool m_Skill1Input;
    public bool m_Skill2Input;
    public bool m_Skill3Input;
    public bool m_Skill4Input;
    public bool m_EvadeInput;
    public bool m_Specialize1Input;
    public bool m_Specialize2Input;
    public bool m_potionInput;
    public bool m_SkillBaseStart;
    public bool m_Skill1Start;
    public bool m_Skill2Start;
    public bool m_Skill3Start;
    public bool m_Skill4Start;
    public bool m_EvadeStart;
    public bool m_Specialize1Start;
    public bool m_Specialize2Start;
    public bool m_potionStart;
    /// <summary>
    /// OnStateChanged clears this on every state change, even when the start requests are kept
    /// because an attack of the combo has begun.
    /// </summary>
    public bool m_SkillBaseReInput;
    public bool m_isActionCancelable;
    public Transform? m_mainCameraTransform;
    public Quaternion m_screenMovementSpace = Quaternion.Identity;
    public Vector3 m_screenMovementForward;
    public Vector3 m_screenMovementRight;
    public Vector3 m_moveDir;
    /// <summary>
    /// Identifies the character in the move, warp and action packets. It stays 0 until Start, or
    /// SetPositionFromServer on a zero server position, copies it from an owner that is a
    /// CharacterObject.
    /// </summary>
    public long m_CharacterNumber;
    public bool m_manualButtonInput;
    public bool m_autoSkill;
    public bool m_checkNextAttack;
    public int m_aniStateStep;
    public SceneObject? m_questTargetingObj;
    public SceneObject? m_targetingObj;
    public LivingObject? m_prevTarget;
    public LivingObject? m_targetManual;
    public LivingObject? m_AutoTargetOutOfSkillRange;
    public LivingObject? m_TopPriorityTargetPlayer;
    public bool m_autoBattle;
    public AutoType m_autoType = AutoType.None;
    public AutoType m_prevAutoType = AutoType.None;
    public List<Zone> m_zonePathList = [];
    public int m_zonePathListIndex;
    /// <summary>
    /// Set by every call of the API_SetPosition override with an angle, in battle-server scenes and
    /// elsewhere alike.
    /// </summary>
    public bool m_usedWarp;
    public float m_playerSkillDistCheck;
    /// <summary>
    /// The point last put into m_movedPositionQueue, not the last one sampled; the minimum step is
    /// measured from here.
    /// </summary>
    public Vector2 m_lastMovedPos;
    /// <summary>
    /// Oldest point first; OnUpdateMovedPosition drops from the front before it adds at the back.
    /// </summary>
    public Queue<Vector2> m_movedPositionQueue = new();
    public bool m_PlayTypeChangeReserved;
    public BattlePlayType m_ReservedPlayType;
    public RemainTime m_AutoInputRemainTime = new();
    public float m_lastSendMovePos;
    public bool m_OnTouchDown;
    public bool m_OnTouchCharacter;
    public UI_TargetStatus? m_uiTargetStatus;
    public bool isUIAsyncLoading;
    public SceneObject? m_targetEffect;

    /// <summary>Raised with the displayed or manual target.</summary>
    public event Action<LivingObject?> AutoTargetChangedEvent = s_noAutoTargetHandler;

    /// <summary>The auto-play modes.</summary>
    public enum AutoType
    {
        None = 0,
        Path = 1,
        Arena = 2,
        Quest = 3,
        NearMonster = 4,
        Position = 5,
        ManualTarget = 6,
        SpecialDungeon = 7,
    }

    public bool IsAutoBattle => m_autoBattle;
    /// <summary>
    /// Depends on m_autoType alone; m_autoBattle is a separate flag, so the two can differ.
    /// </summary>
    public bool IsAutoPlay => m_autoType != AutoType.None;
    public bool IsAutoTypePath => m_autoType == AutoType.Path;
    public bool IsAutoTypeArena => m_autoType == AutoType.Arena;
    public bool IsAutoTypeQuest => m_autoType == AutoType.Quest;
    public bool IsAutoTypeNearMonster => m_autoType == AutoType.NearMonster;
    public bool IsAutoTypePosition => m_autoType == AutoType.Position;
    public bool IsAutoTypeManualTarget => m_autoType == AutoType.ManualTarget;
    public bool IsSpecialDungeonAuto => m_autoType == AutoType.SpecialDungeon;
    /// <summary>
    /// Compares with exactly zero, without a dead zone: an axis value of 0.01 already counts as
    /// manual movement.
    /// </summary>
    public bool IsManualMoving => m_horizInput != 0f || m_vertInput != 0f;
    public Vector3 InputForward => m_moveDir;

    /// <summary>
    /// C# lets only the declaring class invoke an event, so derived controllers have to raise it
    /// through this method.
    /// </summary>
    protected void RaiseAutoTargetChanged(LivingObject? target) => AutoTargetChangedEvent(target);

    /// <summary>
    /// Null once the owner is gone, so callers have to test the result or use a null-conditional
    /// call.
    /// </summary>
    private ControllerCollection? Controllers => m_Owner.IsAlive() ? m_Owner.Controllers : null;

    /// <summary>
    /// Looked up again on each read rather than cached. Without a live scene manager it is false,
    /// and the sends guarded by it are skipped.
    /// </summary>
    private static bool IsBattleServerScene
    {
        get
        {
            var scenes = SceneManager.instance;
            return scenes.IsAlive() && scenes.IsBattleServerUseScene();
        }
    }

    /// <summary>
    /// An owner that is gone or has no LivingData counts as not locked.
    /// </summary>
    private bool IsMoveLocked => m_Owner.IsAlive() && m_Owner.LivingData is { } data && data.MoveLock.IsLock;

    // ----- life cycle -----

    protected override void OnCreate()
    {
        base.OnCreate();
        var camera = Camera.Main;
        m_mainCameraTransform = camera.IsAlive() ? camera.Transform : null;
        var input = InputManager.instance;
        if (input.IsAlive())
        {
            // The translator is requested for this SceneObject, and OnDestroy passes the same
            // object to have it destroyed.
            var translator = input.CreateGameCommandTranslator(SceneObject);
            if (translator.IsAlive())
            {
                translator.SetByUserControl(this);
                var scenes = SceneManager.instance;
                // Arena scenes get no D_PAD input, only the action pad created below; without a
                // live scene manager both are created.
                if (!(scenes.IsAlive() && scenes.IsArenaScene()))
                    translator.CreateInput(GameCommandTranslator.INPUT_TYPE.D_PAD);
                translator.CreateInput(GameCommandTranslator.INPUT_TYPE.ACTION_PAD);
            }
        }
        m_movedPositionQueue = new Queue<Vector2>();
        m_lastMovedPos = Vector2.Zero;
        var owner = GetComponent<LivingObject>();
        // The three loads are asynchronous and deliver through their callbacks, so nothing after
        // these calls may count on the effects being there yet.
        EffectManager.CreateEffectAsync(TARGETING_EFFECT, owner, Transform, true, false, true, FXTargetingAyncCompleted, LOAD_PRIORITY.EFFECT);
        EffectManager.CreateEffectAsync(QUEST_TARGETING_EFFECT, owner, Transform, true, false, true, FXUsertargetingAyncCompleted, LOAD_PRIORITY.EFFECT);
        EffectManager.CreateEffectAsync(TARGET_BILLBOARD_EFFECT, owner, Transform, true, false, true, OnTargetEffectLoaded, LOAD_PRIORITY.EFFECT);
        var npcs = NPCManager.instance;
        if (npcs.IsAlive())
            npcs.CreateNpcTargetObject();
        var harvests = HarvestManager.instance;
        if (harvests.IsAlive())
            harvests.CreateHarvestTargetObject();
    }

    protected override void OnEnable()
    {
        var scenes = SceneManager.instance;
        var playType = UserDataStorage.BattleInfo.PlayType;
        if (scenes.IsAlive())
        {
            // The first matching scene kind wins, so exactly one listener is added, or none for
            // other scenes. OnDisable tests the kinds in the same order to remove the same
            // handler; a new kind needs a branch in both methods.
            if (PlaysAutoBattle(scenes))
            {
                playType.AddListenerDelegate(SetAutoBattle, false, ParameterType.None);
            }
            else if (scenes.IsArenaScene())
            {
                ReservePlayType();
                playType.AddListenerDelegate(SetPvPControl, false, ParameterType.None);
            }
            else if (scenes.IsRaidDungeonScene())
            {
                playType.AddListenerDelegate(SetNearMonsterAutoControl, false, ParameterType.None);
            }
            else if (scenes.IsSpecialDungeonScene())
            {
                playType.AddListenerDelegate(SetSpecialDungeonControl, false, ParameterType.None);
            }
        }
        SubscribeTouchEvent();
    }

    protected override void Start()
    {
        base.Start();
        InitPos();
        InitPathList();
        StartAIFunctionImpl();
        var scenes = SceneManager.instance;
        var app = GameApp.instance;
        if (scenes.IsAlive() && (scenes.IsFieldTypeScene() || scenes.IsRvRScene()))
        {
            // The period serves as both the first delay and the interval: with the default of 5
            // the trail is sampled at about 5, 10 and 15 seconds, not at once.
            float period = app.IsAlive() ? app.m_playerPositionUpdateTime : DEFAULT_TRAIL_PERIOD;
            InvokeRepeating(nameof(OnUpdateMovedPosition), period, period);
        }
        if (m_Owner is CharacterObject character)
            m_CharacterNumber = character.CharacterData.CharacterNumber;
        API_SetDieStateAndActive(false, 0f);
        API_SetUseDissolveEffect(false, 0f);
        var controllers = Controllers;
        if (controllers is not null)
        {
            // Each sibling controller is optional and is hooked only if present. Clearing the
            // navigation search after a return needs both the return and the navigation
            // controller.
            if (controllers.ReturnController is { } returns)
            {
                AIStateChanged += returns.OnStateChanged;
                if (controllers.NavigationController is { } navigation)
                    returns.OnEventReturningComplete += navigation.ClearNavigationSearchInfo;
            }
            if (controllers.MovingController.IsAlive())
                AIStateChanged += controllers.MovingController.OnStateChanged;
            if (controllers.BattleStateController is { } battle)
                battle.OnBattleModeChangedEvent += OnBattleModeChanged;
            if (controllers.StateController is { } states)
            {
                // Both handlers belong together: OnAddState locks the blackout for blindness and
                // OnRemoveState unlocks it, so hooking only the first would leave the background
                // black.
                states.OnAddState += OnAddState;
                states.OnRemoveState += OnRemoveState;
            }
        }
        var harvestManager = HarvestManager.instance;
        if (harvestManager.IsAlive())
            AIStateChanged += harvestManager.OnPlayerStateChanged;
        // The listener was added in OnEnable, but the play type need not change afterwards;
        // notifying here applies the current value once placement and the hooks above are done.
        UserDataStorage.BattleInfo.PlayType.NotifyValueChange(ParameterType.None);
        // The target panel loads in the background now, so that it is there for the first target.
        _ = UITargetStatus;
    }

    /// <summary>Fields of every kind, dungeons and realm battles play the ordinary auto battle.</summary>
    private static bool PlaysAutoBattle(SceneManager scenes) =>
        scenes.IsFieldTypeScene() || scenes.IsDungeonScene() || scenes.IsRvRScene();

    /// <summary>The trail's sampling period when no application object gives one.</summary>
    public const float DEFAULT_TRAIL_PERIOD = 5f;

    /// <summary>The trail's length when no application object gives one.</summary>
    public const int DEFAULT_TRAIL_LENGTH = 20;

    protected override void OnDisable()
    {
        var scenes = SceneManager.instance;
        if (scenes.IsAlive())
        {
            var playType = UserDataStorage.BattleInfo.PlayType;
            if (PlaysAutoBattle(scenes))
                playType.RemoveListenerDelegate(SetAutoBattle);
            else if (scenes.IsArenaScene())
                playType.RemoveListenerDelegate(SetPvPControl);
            else if (scenes.IsRaidDungeonScene())
                playType.RemoveListenerDelegate(SetNearMonsterAutoControl);
            else if (scenes.IsSpecialDungeonScene())
                playType.RemoveListenerDelegate(SetSpecialDungeonControl);
        }
        // Comes after the listener is removed, so a play-type change made by the reset does not
        // reach this controller's handler.
        ResetPlayType();
        UnsubscribeTouchEvent();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        var input = InputManager.instance;
        if (input.IsAlive())
            input.DestroyGameCommandTranslator(SceneObject);
    }

    /// <summary>
    /// Where the character starts: parked out of sight in a battle-server scene until the server places it, else on
    /// the map's default start position (not in the arena), else dropped onto the map below it.
    /// </summary>
    private void InitPos()
    {
        var scenes = SceneManager.instance;
        if (IsBattleServerScene)
        {
            // SetPositionFromServer ends the wait by moving the character to the server's position
            // when that is not zero.
            API_SetPosition(PARK_POSITION);
            return;
        }
        var start = MapObjectManager.instance.IsAlive() ? MapObjectManager.instance.DefaultStartPos : null;
        if (start is not null)
        {
            // In the arena the character stays where it is: the return below also skips the drop
            // onto the map.
            if (!(scenes.IsAlive() && scenes.IsArenaScene()))
                API_SetPosition(start.Position, start.Angle);
            return;
        }
        // With the character at height 3, the ray starts at 103, so ground somewhat above the
        // character can still be found.
        API_SetPosition(SceneManager.GetPositionOnMap(Transform.Position, DROP_RAY_HEIGHT));
    }

    private void InitPathList()
    {
        m_zonePathList = [];
        m_zonePathListIndex = 0;
    }

    // ----- the trail of positions the field map shows -----

    public void OnUpdateMovedPosition()
    {
        var scenes = SceneManager.instance;
        if (!scenes.IsAlive())
            return;
        var point = scenes.GetMinimapPosition(Transform.Position, UI_FieldMap_Popup.MAP_IMAGE_SIZE);
        // The count test lets the first point in even when it lies near zero, where m_lastMovedPos
        // starts. Later points must be more than 10 units from the last recorded one, so slow
        // movement adds up: samples 6 and then 12 units away skip the first and record the second.
        if (m_movedPositionQueue.Count > 0 && Vector2.Distance(point, m_lastMovedPos) <= TRAIL_MIN_STEP)
            return;
        var app = GameApp.instance;
        int length = app.IsAlive() ? app.m_playerPositionMarkCount : DEFAULT_TRAIL_LENGTH;
        // Makes room before adding, so with the default length of 20 the 21st point pushes out the
        // first. One point at most is dropped per call, so a length lowered during play would not
        // shorten a longer trail.
        if (m_movedPositionQueue.Count >= length)
            m_movedPositionQueue.Dequeue();
        m_movedPositionQueue.Enqueue(point);
        m_lastMovedPos = point;
    }
}
