using System.Numerics;
using Hearth;
using Hearth.Animation;
using Hearth.Physics;
using Hearth.Tweening;
using Ostrel.DataTypes;
using Share;

namespace Ostrel;

/// <summary>
/// The AI controller of an acting actor: its AI state with the previous and a queued next state, its spawn pose,
/// collider sizes and scale, the attack target, and the die and dissolve timings. The base per-frame step announces a
/// state change once through <see cref="AIStateChanged"/> and advances cooldowns and passive skills; each derived
/// class then runs the per-state step of its own dispatch table. States are changed through the utility controller's
/// <c>SetAiState</c>.
/// </summary>
public partial class NController : Behaviour, ICollisionHandler
{
    public const float MIN_DIST_BETWEEN_NOBJECT = 0.5f;
    public const float MIN_DIST_BETWEEN_NPC = 3.0f;
    public const float TARGET_DIST_BETWEEN_NPC = 1.8f;
    public const float MIN_DIST_BETWEEN_FIELDBOSS = 20.0f;

    /// <summary>The repeating timers of a running AI, started and cancelled by the name of the operation they call.</summary>
    public const string STATE_TIMER = nameof(OnStateTimer);
    public const string TICK_5SEC_TIMER = nameof(OnTick_5Sec);
    public const float TICK_5SEC_PERIOD = 5f;
    public const float DEFAULT_AI_UPDATE_TIME = 1f;

    /// <summary>Both dissolve and die times run from the start of the death.</summary>
    public const float DEFAULT_DIE_STATE_TIME = 4f;
    public const float DEFAULT_DISSOLVE_EFFECT_TIME = 2f;

    public delegate bool AIStateChangedEventHandler(LivingObject sender, AIStateTypes startState, AIStateTypes endState);

    public LivingObject? m_Owner;
    public Vector3 m_spawnPos;
    public Vector3 m_spawnAngle;
    public bool m_checkIdleState;
    public float m_checkAnimTime;
    public float m_originalColliderRadius;
    public float m_origianlColliderHeight;
    public float m_originalColliderCenterY;
    public float m_colliderRadius;
    public float m_colliderHeight;
    public float m_colliderCenterY;
    public float scale = 1f;
    public LivingObject? m_attackTarget;
    public bool m_isFieldBoss;
    public bool m_serverPosInit;
    public Vector3 m_serverPos;
    public Vector3 m_serverTargetPos;
    public bool m_isDashAvailable;
    private bool m_dashDecided;
    public AIStateTypes m_aiStateAfterDash = AIStateTypes.None;
    public int m_TweenLayerMask;
    public bool m_useDieAndActiveFalse = true;
    public float m_dieStateTime = DEFAULT_DIE_STATE_TIME;
    public bool m_useDissolveEffect = true;
    public float m_dissolveEffectTime = DEFAULT_DISSOLVE_EFFECT_TIME;
    public bool m_playDissolveEffect;
    public AIStateTypes m_preAIState = AIStateTypes.None;
    public AIStateTypes m_aiState = AIStateTypes.None;
    public AIStateTypes m_nextAIState = AIStateTypes.None;
    public bool m_stateChangedAsPresetByClient;
    public bool m_stateChanged;
    protected static readonly Dictionary<AIStateTypes, int> m_aiStateHashDic = [];
    public float m_LastTime;

    private AIStateChangedEventHandler? m_aiStateChanged;

    /// <summary>Raised by the per-frame step after a state change: (actor, state entered, state left).</summary>
    public event AIStateChangedEventHandler AIStateChanged
    {
        add => m_aiStateChanged += value;
        remove => m_aiStateChanged -= value;
    }

    public bool HasAIStateChangedSubscribers => m_aiStateChanged is not null;

    public LivingObjectUtilityController? API => m_Owner.IsAlive() ? m_Owner.Controllers?.LivingObjectUtilityController : null;

    public NavigationController? APINav => m_Owner.IsAlive() ? m_Owner.Controllers?.NavigationController : null;

    public MovingController? APIMoving => m_Owner.IsAlive() ? m_Owner.Controllers?.MovingController : null;

    public bool IsDashAvailable
    {
        get
        {
            if (!m_dashDecided)
                DecideDashAvailable();
            return m_isDashAvailable && !(m_Owner.IsAlive() && m_Owner.LivingData is { } data && data.MoveLock.IsLock);
        }
    }

    public bool IsHumanoid => this is HumanoidMonsterController or HumanoidBotController;

    /// <summary>The animator hash of a state's name, from the map every controller shares.</summary>
    public static int GetAIStateHash(AIStateTypes state)
    {
        FillStateHashes();
        return m_aiStateHashDic.TryGetValue(state, out int hash) ? hash : 0;
    }

    private static void FillStateHashes()
    {
        if (m_aiStateHashDic.Count > 0)
            return;
        for (var state = AIStateTypes.None; state <= AIStateTypes.SkillFury; state++)
            m_aiStateHashDic[state] = Animator.StringToHash(state.ToString());
    }

    // ----- hooks through which the server's messages reach the actor -----

    public virtual void SetPositionFromServer(Pos3D pos, Pos3D targetPos, bool syncServerPos)
    {
        m_serverPos = UtilCode.Pos3DToVector3(pos);
        m_serverTargetPos = UtilCode.Pos3DToVector3(targetPos);
    }

    public virtual void SetStateFromServer(AIStateTypes state)
    {
    }

    public virtual void SetActionFromServer(AIStateTypes state, LivingObject? livingObject, Vector3 forward, Vector3 position, AIStateTypes afterActionState)
    {
    }

    public virtual void SetActionCancelable(bool enable)
    {
    }

    // ----- set-up -----

    /// <summary>Idle, the collider sizes at the actor's scale, the field-boss flag and whether the animator can dash.</summary>
    public virtual void InitData()
    {
        API?.SetAiState(AIStateTypes.Idle, false, false);
        if (m_Owner is MonsterObject monster && monster.MonsterData?.Record is { } record)
        {
            scale = record.Scale;
            ScaleColliders(scale);
            m_isFieldBoss = record.Type == E_MOB_TYPE.FIELD_BOSS;
        }
        else if (m_Owner.IsAlive() && m_Owner.LivingData is BotObjectData botData && botData.Record is { } botRecord)
        {
            scale = botRecord.AppearanceScale;
            ScaleColliders(scale);
        }
        else
        {
            ScaleColliders(1f);
        }
        DecideDashAvailable();
    }

    // The model's animator may get its controller after the set-up; until its parameters are known the
    // question stays open and is asked again, so a late animator still lets the actor dash.
    private void DecideDashAvailable()
    {
        var animation = m_Owner.IsAlive() ? m_Owner.Controllers?.AnimationController : null;
        m_dashDecided = animation is not null && animation.ReadAnimatorParameters();
        m_isDashAvailable = m_dashDecided && animation!.m_animatorControllerParamList.Contains(AnimatorHash.Dash);
    }

    private void ScaleColliders(float factor)
    {
        m_colliderRadius = m_originalColliderRadius * factor;
        m_colliderHeight = m_origianlColliderHeight * factor;
        m_colliderCenterY = m_originalColliderCenterY * factor;
    }

    /// <summary>Rebuilds skills, cooldown lengths, clips and passive skills after a change of skills, gear or level.</summary>
    public virtual void UpdateData()
    {
        var controllers = m_Owner.IsAlive() ? m_Owner.Controllers : null;
        if (controllers is null)
            return;
        controllers.ActiveSkillController?.InitSkillList();
        controllers.ActiveSkillController?.InitCoolTimeLength();
        controllers.AnimationController?.InitAnimation(false);
        controllers.PassiveSkillController?.InitPassiveSkills();
        controllers.SetNavigationSpeedFromStatus();
    }

    /// <summary>Leaves the dash for the state it was heading for, or for idle when that is refused.</summary>
    public virtual void OnDashEnd()
    {
        if (m_aiState != AIStateTypes.Dash)
            return;
        var api = API;
        api?.SetAiState(m_aiStateAfterDash, false, false);
        if (m_aiState == AIStateTypes.Dash)
            api?.SetAiState(AIStateTypes.Idle, false, false);
        m_aiStateAfterDash = AIStateTypes.None;
    }

    // ----- life cycle -----

    protected override void OnCreate() => FillStateHashes();

    protected override void OnDestroy()
    {
    }

    protected override void Start() => m_LastTime = Time.GameTime;

    protected override void Update() => UpdateBase();

    protected override void OnDisable()
    {
        m_serverPosInit = false;
        StopAIFunction();
    }

    /// <summary>
    /// The work every derived per-frame step does first: the state change of this frame is announced once (with the
    /// passive skills told which state closed and which began), then cooldowns and passive skills advance.
    /// </summary>
    protected void UpdateBase()
    {
        var controllers = m_Owner.IsAlive() ? m_Owner.Controllers : null;
        if (m_stateChanged)
        {
            m_stateChanged = false;
            if (m_aiStateChanged is not null && m_Owner.IsAlive())
            {
                m_aiStateChanged(m_Owner, m_aiState, m_preAIState);
                controllers?.PassiveSkillController?.OnStateClosing(m_preAIState);
                controllers?.PassiveSkillController?.OnStateBegin(m_aiState);
            }
        }
        float now = Time.GameTime;
        controllers?.ActiveSkillController?.UpdateCoolTime(now - m_LastTime);
        m_LastTime = now;
        var passives = controllers?.PassiveSkillController;
        if (passives is not null)
        {
            passives.UpdateSkills();
            passives.Skills.Update();
        }
    }

    // ----- AI functions -----

    /// <summary>Starts the AI when the component is enabled.</summary>
    public void StartAIFunction()
    {
        if (Enabled)
            StartAIFunctionImpl();
    }

    /// <summary>Subscribes the state-change handler, starts the state timer and the 5-second tick, and goes idle.</summary>
    public virtual void StartAIFunctionImpl()
    {
        if (!m_Owner.IsAlive() || m_Owner.Controllers is null)
            return;
        AIStateChanged += OnStateChanged;
        var app = GameApp.instance;
        float period = app.IsAlive() ? app.m_monsterAIUpdateTime : DEFAULT_AI_UPDATE_TIME;
        InvokeRepeating(STATE_TIMER, period, period);
        InvokeRepeating(TICK_5SEC_TIMER, TICK_5SEC_PERIOD, TICK_5SEC_PERIOD);
        if (m_aiState != AIStateTypes.BossShowUp)
            API?.SetAiState(AIStateTypes.Idle, false, false);
    }

    public virtual void StopAIFunction()
    {
        AIStateChanged -= OnStateChanged;
        CancelInvoke(STATE_TIMER);
        CancelInvoke(TICK_5SEC_TIMER);
    }

    public virtual void OnStateTimer()
    {
    }

    public void OnTick_5Sec()
    {
        if (m_Owner.IsAlive())
            m_Owner.Controllers?.PassiveSkillController?.RegenHp();
    }

    /// <summary>The controller's own handler of its state changes while the AI runs.</summary>
    public virtual bool OnStateChanged(LivingObject livingObject, AIStateTypes startState, AIStateTypes endState) => false;

    public void OnAIStateChanged(LivingObject sender, AIStateTypes startState, AIStateTypes endState) =>
        m_aiStateChanged?.Invoke(sender, startState, endState);

    public virtual void OnTargetChanged(LivingObject? oldTarget, LivingObject? newTarget)
    {
    }

    public virtual void OnAreaChanged(Area? area)
    {
    }

    public virtual void OnStepL()
    {
    }

    public virtual void OnStepR()
    {
    }

    // ----- settings and movers -----

    public void API_SetDieStateAndActive(bool active, float dieStateTime)
    {
        m_useDieAndActiveFalse = active;
        m_dieStateTime = dieStateTime;
    }

    public void API_SetUseDissolveEffect(bool use, float dissolveEffectTime)
    {
        m_useDissolveEffect = use;
        m_dissolveEffectTime = dissolveEffectTime;
    }

    public virtual void API_SetPosition(Vector3 position)
    {
        var moving = APIMoving;
        if (moving.IsAlive())
            moving.SetPosition(position);
        else
            Transform.Position = position;
    }

    public virtual void API_SetPosition(Vector3 position, Vector3 angle)
    {
        var moving = APIMoving;
        if (moving.IsAlive())
        {
            moving.SetPosition(position);
            moving.SetAngle(angle);
        }
        else
        {
            Transform.Position = position;
        }
    }

    public virtual void API_MovePosition(Vector3 position, Vector3 moveDir)
    {
        APIMoving?.Move(moveDir);
        API?.LookAtDir(moveDir);
    }

    public virtual LivingObject? API_FindTargetMonster(float dist) => API?.FindAttackableLivingObject_LowAngleAroundMe(dist);

    // ----- contacts -----

    /// <summary>
    /// A contact with anything but the map, on a layer of the current tweened move's mask, while a tween runs on the
    /// actor's object: the running "Moving" tween stops and a dash ends.
    /// </summary>
    public void OnCollisionEnter(in Collision collision)
    {
        int layer = collision.SceneObject.Layer;
        var scenes = SceneManager.instance;
        int mapMask = scenes.IsAlive() ? scenes.LayerMasks.Map : 0;
        if ((mapMask & (1 << layer)) != 0)
            return;
        if (m_TweenLayerMask == 0 || (m_TweenLayerMask & (1 << layer)) == 0)
            return;
        if (!HasTweenOnObject())
            return;
        var movingTween = (SceneObject, MovingController.MOVING_TWEEN_ID);
        if (Tweens.IsTweening(movingTween, playing: true))
            Tweens.Kill(movingTween);
        if (m_aiState == AIStateTypes.Dash)
            OnDashEnd();
    }

    /// <summary>Whether a tween runs on the actor's object: bound to it, to its transform or to its moving controller.</summary>
    private bool HasTweenOnObject()
    {
        var moving = APIMoving;
        return Tweens.IsTweening(SceneObject) || Tweens.IsTweening(Transform)
            || (moving.IsAlive() && Tweens.IsTweening(moving))
            || Tweens.IsTweening((SceneObject, MovingController.MOVING_TWEEN_ID));
    }
}
