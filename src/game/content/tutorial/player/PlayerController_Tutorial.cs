/*
 * Holds the intro player's input state, life cycle and reaction to state changes. OnInput copies
 * each command into the m_...Input flags, and CheckInput raises an m_...Start flag for each held
 * action that is usable; the per-frame control reads those flags to request AI states. Each change
 * returns through OnStateChanged, which drops spent requests and starts a queued state. OnCreate
 * and OnDestroy pair the input translator, OnEnable and OnDisable the play type listener, while
 * Start arms the timers before it subscribes to state changes.
 */
using System.Numerics;
using Hearth;
using Hearth.Rendering;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>
/// The controller of the player's own character in the intro fight. It turns the direction pad and the action pad
/// into camera-relative movement, basic-attack combos, skills, evasion, specialisations and the hit-point potion,
/// through the AI state machine alone: it sends nothing to the server and keeps no server position. Its automatic
/// modes stay off until an auto-control operation turns one on.
/// </summary>
public partial class PlayerController_Tutorial : NController, GameCommand.Listener
{
    /// <summary>The automatic-play modes; Quest has no handling of its own and acts like None.</summary>
    public enum AutoType
    {
        None = 0,
        Path = 1,
        PvP = 2,
        Quest = 3,
        NearMonster = 4,
        Position = 5,
    }

    /// <summary>
    /// The axes and m_...Input flags mirror the latest command, so releasing a button clears its
    /// flag with the next command.
    /// </summary>
    public float m_horizInput;
    public float m_vertInput;
    public bool m_SkillBaseInput;
    public bool m_Skill1Input;
    public bool m_Skill2Input;
    public bool m_Skill3Input;
    public bool m_Skill4Input;
    public bool m_Specialize1Input;
    public bool m_Specialize2Input;
    public bool m_EvadeInput;
    public bool m_potionInput;
    /// <summary>
    /// The m_...Start flags are requests: once raised they outlast the button's release and stay
    /// until ClearPendingActions, or for the potion until it is used.
    /// </summary>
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
    /// Set in UpdateAttack when the attack button is held after the combo request was cleared;
    /// while true, releasing the button does not clear the request again.
    /// </summary>
    public bool m_SkillBaseReInput;
    /// <summary>
    /// While false, the attack and skill updates leave pending actions and movement waiting.
    /// </summary>
    public bool m_isActionCancelable;
    public Transform? m_mainCameraTransform;
    public Quaternion m_screenMovementSpace = Quaternion.Identity;
    public Vector3 m_screenMovementForward;
    public Vector3 m_screenMovementRight;
    /// <summary>
    /// Either a unit vector or exactly zero when ComputeScreenMovement sets it; zero means no
    /// wanted movement.
    /// </summary>
    public Vector3 m_moveDir;
    /// <summary>
    /// True while a pending action came from the player's own press, which makes UpdateControl put
    /// auto play aside.
    /// </summary>
    public bool m_manualButtonInput;
    public bool m_autoSkill;
    public bool m_checkNextAttack;
    public int m_aniStateStep;
    public LivingObject? m_prevTarget;
    public AutoType m_autoType = AutoType.None;
    public List<Zone> m_zonePathList = [];
    public int m_zonePathListIndex;

    /// <summary>The area manager's auto-play start while it listens to the battle play type.</summary>
    private SourceValue<BattlePlayType>.OnValueChangeDelegate? m_autoPlayListener;

    public bool IsAutoPlay => m_autoType != AutoType.None;
    public bool IsPathAuto => m_autoType == AutoType.Path;
    public bool IsPvPAuto => m_autoType == AutoType.PvP;
    public bool IsNearMonsterAuto => m_autoType == AutoType.NearMonster;
    public bool IsPositionAuto => m_autoType == AutoType.Position;

    /// <summary>
    /// Null once the owner is gone, which is why callers reach through it with null checks.
    /// </summary>
    private ControllerCollection? Controllers => m_Owner.IsAlive() ? m_Owner.Controllers : null;

    /// <summary>
    /// A cutscene wait counts as manual whatever the mode, so auto play gives no input during it.
    /// </summary>
    private bool IsManualControl => m_autoType is AutoType.None or AutoType.Quest || MovieSceneManager.WaitMovieScene;

    // ----- life cycle -----

    protected override void OnCreate()
    {
        base.OnCreate();
        var camera = Camera.Main;
        m_mainCameraTransform = camera.IsAlive() ? camera.Transform : null;
        var input = InputManager.instance;
        if (!input.IsAlive())
            return;
        // The translator is tied to this scene object, and OnDestroy uses the same object to
        // remove it.
        var translator = input.CreateGameCommandTranslator(SceneObject);
        if (!translator.IsAlive())
            return;
        translator.SetByUserControl(this);
        translator.CreateInput(GameCommandTranslator.INPUT_TYPE.D_PAD);
        translator.CreateInput(GameCommandTranslator.INPUT_TYPE.ACTION_PAD);
    }

    protected override void OnEnable()
    {
        var areas = AreaManager.instance;
        if (!areas.IsAlive())
            return;
        // Kept in a field so OnDisable removes the very delegate that was added, without needing
        // the area manager to be alive then. Without a manager it stays null and OnDisable has
        // nothing to remove.
        m_autoPlayListener = areas.StartAutoPlay;
        UserDataStorage.BattleInfo.PlayType.AddListenerDelegate(m_autoPlayListener, false, ParameterType.None);
    }

    /// <summary>Only lets go of the play type and the state changes; the AI timers are left to their owner.</summary>
    protected override void OnDisable()
    {
        if (m_autoPlayListener is not null)
        {
            UserDataStorage.BattleInfo.PlayType.RemoveListenerDelegate(m_autoPlayListener);
            m_autoPlayListener = null;
        }
        AIStateChanged -= OnStateChanged;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        var input = InputManager.instance;
        // The input manager may already be gone when the scene is torn down.
        if (input.IsAlive())
            input.DestroyGameCommandTranslator(SceneObject);
    }

    protected override void Start()
    {
        base.Start();
        m_zonePathList = [];
        m_zonePathListIndex = 0;
        // Requests idle before the handlers below are subscribed, so they do not see a change
        // raised by this call.
        StartAIFunctionImpl();
        // Handlers run in the order they are added: this controller first, then the return and
        // moving controllers.
        AIStateChanged += OnStateChanged;
        var controllers = Controllers;
        if (controllers?.ReturnController is { } returns)
            AIStateChanged += returns.OnStateChanged;
        if (controllers is not null && controllers.MovingController.IsAlive())
            AIStateChanged += controllers.MovingController.OnStateChanged;
        API_SetDieStateAndActive(false, 0f);
        API_SetUseDissolveEffect(false, 0f);
        // Notified last, so a listener that starts auto play finds the timers and subscriptions in
        // place.
        UserDataStorage.BattleInfo.PlayType.NotifyValueChange(ParameterType.None);
    }

    /// <summary>The state timer and the 5-second tick, then idle; the state changes are subscribed at start instead.</summary>
    public override void StartAIFunctionImpl()
    {
        var app = GameApp.instance;
        // The update period comes from the app's settings, with a default when there is no app.
        float period = app.IsAlive() ? app.m_monsterAIUpdateTime : DEFAULT_AI_UPDATE_TIME;
        // Old timers are cancelled first, so calling this again restarts them instead of leaving
        // two of each running.
        CancelInvoke(STATE_TIMER);
        CancelInvoke(TICK_5SEC_TIMER);
        InvokeRepeating(STATE_TIMER, period, period);
        InvokeRepeating(TICK_5SEC_TIMER, TICK_5SEC_PERIOD, TICK_5SEC_PERIOD);
        // A character in BossShowUp keeps that state; others start from idle.
        if (m_aiState != AIStateTypes.BossShowUp)
            API?.SetAiState(AIStateTypes.Idle, false, false);
    }

    /// <summary>
    /// Stops the timers only; the AI state stays as it is, and StartAIFunctionImpl arms them again.
    /// </summary>
    public override void StopAIFunction()
    {
        CancelInvoke(STATE_TIMER);
        CancelInvoke(TICK_5SEC_TIMER);
    }

    public override void OnTargetChanged(LivingObject? oldTarget, LivingObject? newTarget)
    {
        // The old target is unmarked before the new one is marked, so if both are the same object
        // it ends up marked. Either may be null.
        if (oldTarget.IsAlive())
            oldTarget.OnPlayerTarget(false);
        if (newTarget.IsAlive())
            newTarget.OnPlayerTarget(true);
    }

    // ----- commands -----

    public void OnInput(GameCommand.Info commandInfo)
    {
        // In PvP auto mode the pad's axes are ignored and keep their last values, while the
        // buttons are still read.
        if (m_autoType != AutoType.PvP)
        {
            m_horizInput = commandInfo.horizontalMove;
            m_vertInput = commandInfo.verticalMove;
        }
        m_SkillBaseInput = commandInfo.Contains(GameCommand.Button.Attack);
        m_Skill1Input = commandInfo.Contains(GameCommand.Button.Skill1);
        m_Skill2Input = commandInfo.Contains(GameCommand.Button.Skill2);
        m_Skill3Input = commandInfo.Contains(GameCommand.Button.Skill3);
        m_Skill4Input = commandInfo.Contains(GameCommand.Button.Skill4);
        m_EvadeInput = commandInfo.Contains(GameCommand.Button.Evasion);
        m_Specialize1Input = commandInfo.Contains(GameCommand.Button.Specialize1);
        m_Specialize2Input = commandInfo.Contains(GameCommand.Button.Specialize2);
        m_potionInput = commandInfo.Contains(GameCommand.Button.Potion);
        CheckInput(true);
    }

    /// <summary>Turns each held button whose action is usable now into its pending action.</summary>
    public void CheckInput(bool isManualInput)
    {
        if (API is not { } api)
            return;
        // Requests are only raised here, never withdrawn. If Skill1 is pressed in one command and
        // released in the next, m_Skill1Input is false again but m_Skill1Start still starts the
        // skill.
        Pend(m_SkillBaseInput, ActiveSkillTypes.Attack1, ref m_SkillBaseStart);
        Pend(m_Skill1Input, ActiveSkillTypes.Skill01, ref m_Skill1Start);
        Pend(m_Skill2Input, ActiveSkillTypes.Skill02, ref m_Skill2Start);
        Pend(m_Skill3Input, ActiveSkillTypes.Skill03, ref m_Skill3Start);
        Pend(m_Skill4Input, ActiveSkillTypes.Skill04, ref m_Skill4Start);
        Pend(m_EvadeInput, ActiveSkillTypes.Evade, ref m_EvadeStart);
        Pend(m_Specialize1Input, ActiveSkillTypes.Specialize01, ref m_Specialize1Start);
        Pend(m_Specialize2Input, ActiveSkillTypes.Specialize02, ref m_Specialize2Start);
        var potions = Controllers?.PotionController;
        // The potion does not go through Pend, so drinking alone does not mark manual input and
        // does not interrupt auto play.
        if (m_potionInput && potions is not null && potions.IsAvaliablePotion(PotionType.HP))
            m_potionStart = true;

        void Pend(bool held, ActiveSkillTypes skill, ref bool start)
        {
            // A button held while its skill is unavailable changes nothing, so a request already
            // pending stays.
            if (!held || !api.IsActiveSkillAvailable(skill))
                return;
            m_manualButtonInput = isManualInput;
            start = true;
        }
    }

    /// <summary>Forgets the pending actions, the potion's excepted; the specialisations go with the rest.</summary>
    private void ClearPendingActions()
    {
        // Gives control back to auto play once the pad is centred as well.
        m_manualButtonInput = false;
        m_SkillBaseStart = false;
        m_Skill1Start = false;
        m_Skill2Start = false;
        m_Skill3Start = false;
        m_Skill4Start = false;
        m_EvadeStart = false;
        m_Specialize1Start = false;
        m_Specialize2Start = false;
    }

    private void ClearHeldInputs()
    {
        m_SkillBaseInput = false;
        m_Skill1Input = false;
        m_Skill2Input = false;
        m_Skill3Input = false;
        m_Skill4Input = false;
        m_Specialize1Input = false;
        m_Specialize2Input = false;
    }

    public override void SetActionCancelable(bool enable)
    {
        // Opening the cancel window forgets earlier presses, so only those made from then on can
        // cut the action short. Closing it keeps what is pending.
        if (enable)
            ClearPendingActions();
        m_isActionCancelable = enable;
    }

    public override bool OnStateChanged(LivingObject livingObject, AIStateTypes startState, AIStateTypes endState)
    {
        // Judged by the state being left. Going from Idle to Attack drops the request that caused
        // it, while a skill pressed during the combo survives the change from Attack to Idle,
        // where UpdateIdle can start it.
        if (startState is not (AIStateTypes.Attack or AIStateTypes.Attack2 or AIStateTypes.Attack3 or AIStateTypes.Attack4))
            ClearPendingActions();
        m_SkillBaseReInput = false;
        if (m_nextAIState == AIStateTypes.None)
            return false;
        var next = m_nextAIState;
        // Cleared before SetAiState, since that call can lead back into this handler, which would
        // otherwise request the same state again. True reports that a queued state was started,
        // false that none was waiting.
        m_nextAIState = AIStateTypes.None;
        API?.SetAiState(next, false, false);
        return true;
    }
}
