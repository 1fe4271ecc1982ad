/*
 * Drives a monster as a state machine stepped once per frame. Update runs the base step, halts
 * navigation that the current state does not permit, and lets RunStateStep send m_aiState to its
 * Update method, which subclasses may override. InitData copies spawn and range values from the
 * map placement, and Start sets the timings and, outside battle-server scenes, starts the AI.
 * StartAIFunctionImpl and StopAIFunction attach and detach the network reporting. A battle-state
 * event decides through dragZone whether the monster's zone still follows it.
 */
using System.Numerics;
using Hearth;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>
/// The AI of a field monster. Every client follows the server's movement reports and hit reactions; the client that
/// simulates the monster (every client outside battle-server fields, the owner inside them) also picks its attacks
/// on the state timer and reports its state changes. Carries the field boss states and the boss's fury.
/// </summary>
public partial class MonsterController : NetObjectController
{
    public const float CHANGE_IDLEMOVE_TIME = 8.0f;
    public const float IDLEMOVE_TIME = 2.0f;

    public MonsterObject? m_monsterObject;
    public float m_chaseRange;
    public float m_idleMoveRange;
    /// <summary>
    /// Start draws this from 6 to 10, so monsters do not share one interval.
    /// </summary>
    public float m_idleMoveStateChangeTime;
    public Vector3 m_idleMoveTargetPos;
    public Vector3 m_moveToPosFromServer;
    public Vector3 m_currentPosFromServer;
    public float m_LookAtSpeed = 20f;

    /// <summary>The monster's zone follows it while it moves, outside battle.</summary>
    public bool dragZone = true;

    /// <summary>Set per monster template; the code only reads it.</summary>
    public bool AllowDragZone;

    public FieldBossState m_fieldBossState = FieldBossState.Deactive;

    public enum FieldBossState
    {
        Deactive = 0,
        Sleep = 1,
        WakeUp = 2,
        Active = 3,
        Weaken = 4,
        Fury = 5,
    }

    public float LookAtSpeed
    {
        get => m_LookAtSpeed;
        set => m_LookAtSpeed = value;
    }


    /// <summary>
    /// The states in which navigation may keep running; Update stops it in any other.
    /// </summary>
    public bool IsNavigationMoveState() => m_aiState is AIStateTypes.Chase or AIStateTypes.GoToSpawnPos;

    public void UpdateDragZone()
    {
        if (!AllowDragZone || !dragZone)
            return;
        // m_monsterObject is null until InitData accepts the owner; zone is then null too and
        // nothing moves.
        var zone = m_monsterObject.IsAlive() ? m_monsterObject.m_zone : null;
        if (zone.IsAlive() && m_Owner.IsAlive())
            zone.Transform.Position = m_Owner.Transform.Position;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        OnBattleStateChangedEvent += OnBattleStateChanged;
    }

    private void OnBattleStateChanged(bool isBattleState, Vector3 battleStartPosition)
    {
        if (!AllowDragZone)
            return;
        // Must come before the flag changes. On entering battle dragZone is normally still true,
        // so the zone is set down at the monster's place and then stays there. On leaving, the
        // flag is still false, so this call does nothing and the zone follows again from the next
        // move step.
        UpdateDragZone();
        dragZone = !isBattleState;
    }

    protected override void Start()
    {
        base.Start();
        // Inside a battle-server scene the AI is not started here, so StartAIFunctionImpl has to
        // be called from elsewhere.
        if (!this.InBattleServerScene())
            StartAIFunctionImpl();
        var utility = API;
        if (utility is not null)
        {
            utility.SetAttackedAggro(20);
            // A default only: controllers that call StartPicking after base.Start() replace this
            // 0.5 with 0.
            utility.IdleDelayTime = 0.5f;
        }
        m_idleMoveStateChangeTime = Hearth.Random.Range(6f, 10f);
        API_SetDieStateAndActive(true, 4f);
        API_SetUseDissolveEffect(true, 2f);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // Zero drops the owning character's number, so a disabled monster keeps no owner.
        if (m_Owner.IsAlive())
            m_Owner.OwnerCharacterNumber = 0;
    }

    public override void InitData()
    {
        base.InitData();
        // For another kind of owner, or without placement data, the fields below keep their
        // earlier values.
        if (m_Owner is not MonsterObject monster || monster.MapObjectInfoData is not { } placement)
            return;
        m_monsterObject = monster;
        m_spawnPos = placement.Position;
        m_spawnAngle = placement.Angle;
        // A missing monster record gives a chase range of 0.
        m_chaseRange = monster.MonsterData?.Record?.ChaseRange ?? 0f;
        m_idleMoveRange = placement.IdleMoveRange;
    }

    protected override void Update()
    {
        base.Update();
        var navigation = APINav;
        // Leaving Chase, say for Hitten, does not by itself end a running path, so it is cut here
        // before the state step; otherwise the monster could go on travelling during its reaction.
        if (navigation is not null && navigation.IsNavigationRunning() && !IsNavigationMoveState())
            navigation.StopNavigation();
        RunStateStep();
    }

    /// <summary>The per-state step of the current state.</summary>
    protected void RunStateStep()
    {
        // A state without a case gets no step of its own, only the base work done in Update.
        switch (m_aiState)
        {
            case AIStateTypes.Idle: UpdateIdle(); break;
            case AIStateTypes.IdleDelay: UpdateIdleDelay(); break;
            case AIStateTypes.IdleMove: UpdateIdleMove(); break;
            case AIStateTypes.Walk or AIStateTypes.Move: UpdateMove(); break;
            case AIStateTypes.Chase: UpdateChase(); break;
            case AIStateTypes.GoToSpawnPos: UpdateGoToSpawnPos(); break;
            case AIStateTypes.Attack: UpdateAttack(); break;
            // The range relies on enum order: a value placed between Skill01 and IntroSkill is
            // stepped as a skill, and OnUpdateStateToServer relays the same range.
            case (>= AIStateTypes.Skill01 and <= AIStateTypes.IntroSkill) or AIStateTypes.SkillFury: UpdateSkill(); break;
            case AIStateTypes.Hitten: UpdateHitten(); break;
            case AIStateTypes.KnockBack: UpdateKnockBack(); break;
            case AIStateTypes.KnockDown: UpdateKnockDown(); break;
            case AIStateTypes.Die: UpdateDie(); break;
            case AIStateTypes.BossShowUp: UpdateBossShowUp(); break;
            case AIStateTypes.MovieSceneWait: UpdateMovieSceneWait(); break;
            case AIStateTypes.Fury: UpdateFury(); break;
        }
    }

    /// <summary>
    /// Left empty on purpose of the override: the base step for this state does not run for
    /// monsters.
    /// </summary>
    public override void UpdateIdleMove()
    {
    }

    public override void UpdateMove()
    {
        base.UpdateMove();
        // Follows the base step, so the zone takes the position the monster has after it.
        UpdateDragZone();
    }

    public override void UpdateAttack() => UpdateAction();

    public override void UpdateSkill() => UpdateAction();

    // The base frame step runs a second time here: its cool-time advance is then zero, the passive skills run again.
    private void UpdateAction()
    {
        UpdateBase();
        var utility = API;
        if (utility is null)
            return;
        // Turns towards the target first; the idle check comes last because it may change the
        // state.
        utility.LookAtTargetSmooth(m_LookAtSpeed);
        utility.CheckIdleStateAndSetIdle();
    }

    protected void LookAtTargetSmooth() => API?.LookAtTargetSmooth(m_LookAtSpeed);

    public override void StartAIFunctionImpl()
    {
        base.StartAIFunctionImpl();
        // Only battle-server scenes report state changes. Each call adds one subscription, so
        // starts and stops must be paired or a change is reported more than once.
        if (this.InBattleServerScene())
            AIStateChanged += OnUpdateStateToServer;
    }

    public override void StopAIFunction()
    {
        base.StopAIFunction();
        // Repeats the scene test of StartAIFunctionImpl; the two must agree, or the handler stays
        // attached after the AI has stopped.
        if (this.InBattleServerScene())
            AIStateChanged -= OnUpdateStateToServer;
    }
}
