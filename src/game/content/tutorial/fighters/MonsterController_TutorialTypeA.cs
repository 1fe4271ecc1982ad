using System.Numerics;
using Hearth;
using Hearth.Graph;
using Hearth.Navigation;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>
/// A tutorial monster: a melee brain that wanders round its spawn point while it has no target, chases and attacks
/// what it finds, and reports its death with the tutorial index its step gave it. It talks to no server.
/// </summary>
public class MonsterController_TutorialTypeA : NController
{
    public const float LOOK_AT_SPEED = 20f;
    public const float WANDER_SAMPLE_DISTANCE = 5f;
    public const float TARGET_SEARCH_MARGIN = 200f;
    public const float WANDER_SPEED_FACTOR = 0.5f;

    [NotAuthored] public MonsterObject? m_monsterObject;
    [NotAuthored] public float m_chaseRange;
    [NotAuthored] public float m_idleMoveRange;
    [NotAuthored] public float m_idleMoveStateChangeTime;
    [NotAuthored] public Vector3 m_idleMoveTargetPos;
    public float m_LookAtSpeed = LOOK_AT_SPEED;

    /// <summary>While false the monster neither wanders, nor looks for targets, nor chases.</summary>
    [NotAuthored] public bool AllowAutoPlay = true;

    [NotAuthored] public int m_TutorialIndex;

    /// <summary>Raised on every entry into death with (this controller, tutorial index).</summary>
    public event Action<MonsterController_TutorialTypeA, int> OnStateToDie = static (_, _) => { };

    public int TutorialIndex
    {
        get => m_TutorialIndex;
        set => m_TutorialIndex = value;
    }

    private static float DrawWanderTime() => Hearth.Random.Range(6f, 10f);

    public override void InitData()
    {
        base.InitData();
        if (m_Owner is not MonsterObject monster || monster.MapObjectInfoData is not { } placement)
            return;
        m_monsterObject = monster;
        m_spawnPos = placement.Position;
        m_spawnAngle = placement.Angle;
        m_chaseRange = monster.MonsterData?.Record?.ChaseRange ?? 0f;
        m_idleMoveRange = placement.IdleMoveRange;
    }

    protected override void Start()
    {
        base.Start();
        var utility = API;
        if (utility is not null)
        {
            utility.SetAttackedAggro(20);
            utility.IdleDelayTime = 0.5f;
        }
        m_idleMoveStateChangeTime = DrawWanderTime();
        API_SetDieStateAndActive(true, 4f);
        API_SetUseDissolveEffect(true, 2f);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (m_Owner.IsAlive())
            m_Owner.OwnerCharacterNumber = 0;
    }

    protected override void Update()
    {
        base.Update();
        var navigation = APINav;
        if (navigation is not null && navigation.IsNavigationRunning() && m_aiState is not (AIStateTypes.Chase or AIStateTypes.GoToSpawnPos))
            navigation.StopNavigation();
        switch (m_aiState)
        {
            case AIStateTypes.Idle: UpdateIdle(); break;
            case AIStateTypes.IdleDelay: UpdateIdleDelay(); break;
            case AIStateTypes.IdleMove: UpdateIdleMove(); break;
            case AIStateTypes.Walk or AIStateTypes.Move: UpdateMove(); break;
            case AIStateTypes.Chase: UpdateChase(); break;
            case AIStateTypes.GoToSpawnPos: UpdateGoToSpawnPos(); break;
            case AIStateTypes.Attack: UpdateAttack(); break;
            case (>= AIStateTypes.Skill01 and <= AIStateTypes.IntroSkill) or AIStateTypes.Specialize01 or AIStateTypes.Specialize02
                or AIStateTypes.SkillFury:
                UpdateSkill();
                break;
            case AIStateTypes.Hitten: UpdateHitten(); break;
            case AIStateTypes.KnockBack: UpdateKnockBack(); break;
            case AIStateTypes.KnockDown: UpdateKnockDown(); break;
            case AIStateTypes.Die: UpdateDie(); break;
            case AIStateTypes.BossShowUp: UpdateBossShowUp(); break;
            case AIStateTypes.MovieSceneWait: UpdateMovieSceneWait(); break;
            case AIStateTypes.Fury: UpdateFury(); break;
        }
    }

    public override void UpdateIdle()
    {
        var api = API;
        if (api is null || !AllowAutoPlay || api.GetTarget() is not null || m_idleMoveRange <= 0 || !m_Owner.IsAlive())
            return;
        if (Time.GameTime - api.StateStartTime <= m_idleMoveStateChangeTime)
            return;
        var x = Hearth.Random.Range(m_spawnPos.X - m_idleMoveRange, m_spawnPos.X + m_idleMoveRange);
        var z = Hearth.Random.Range(m_spawnPos.Z - m_idleMoveRange, m_spawnPos.Z + m_idleMoveRange);
        var wanted = new Vector3(x, m_Owner.Transform.Position.Y, z);
        // With no mesh point near the drawn one the monster stays where it is and draws again next frame.
        if (!NavMesh.SamplePosition(wanted, out NavMeshHit hit, WANDER_SAMPLE_DISTANCE, NavMesh.AllAreas))
            return;
        m_idleMoveTargetPos = hit.Position;
        m_idleMoveStateChangeTime = DrawWanderTime();
        api.SetAiState(AIStateTypes.IdleMove, false, false);
    }

    public override void UpdateIdleMove()
    {
        var api = API;
        if (api is null || !m_Owner.IsAlive())
            return;
        if (Time.GameTime - api.StateStartTime > m_idleMoveStateChangeTime)
        {
            api.SetAiState(AIStateTypes.Idle, false, false);
            return;
        }
        var toward = m_idleMoveTargetPos - m_Owner.Transform.Position;
        if (toward.Length() <= 0.5f)
        {
            api.SetAiState(AIStateTypes.Idle, false, false);
            return;
        }
        // The monster turns and walks on the ground; right below or above its destination it waits out the wander.
        toward.Y = 0;
        if (toward.LengthSquared() < 1e-6f)
            return;
        var direction = Vector3.Normalize(toward);
        api.LookAtDir(direction);
        // A wander is a stroll: half the moving speed. The base move would take a full step, whatever position it is given.
        var speed = m_Owner.LivingData?.StatusCurrent[StatusData.StatusTypes.MovingSpeed]?.Value ?? 0f;
        APIMoving?.Move(direction, speed * WANDER_SPEED_FACTOR);
    }

    public override void OnStateTimer()
    {
        if (m_aiState is not (AIStateTypes.Idle or AIStateTypes.IdleMove) || !AllowAutoPlay || API is not { } api)
            return;
        if (api.GetTarget() is null)
            api.FindLivingObject_Neareast_AsTarget(FirstAttackDistance(this) + TARGET_SEARCH_MARGIN, true);
        if (api.GetTarget() is null)
            return;
        api.SetAiState(AIStateTypes.Chase, false, false);
    }

    /// <summary>The reach of the first basic attack of a controller's actor.</summary>
    public static float FirstAttackDistance(NController controller) => FirstAttack(controller)?.Distance ?? 0f;

    public static SkillLevelData? FirstAttack(NController controller)
    {
        var attacks = controller.m_Owner.IsAlive() ? controller.m_Owner.Controllers?.ActiveSkillController?.AttackLevelDatas : null;
        return attacks is { Count: > 0 } ? attacks[0] : null;
    }

    public override void UpdateChase()
    {
        var api = API;
        if (api is null)
            return;
        if (!AllowAutoPlay)
        {
            api.SetAiState(AIStateTypes.Idle, false, false);
            return;
        }
        var target = api.GetTarget();
        if (target is null || !target.SceneObject.ActiveInHierarchy)
        {
            api.SetAiState(AIStateTypes.Move, false, false);
            return;
        }
        if (api.CanAttack(target, FirstAttack(this)))
        {
            api.SetAiState(AIStateTypes.Attack, false, false);
            return;
        }
        var navigation = APINav;
        if (navigation is null)
            return;
        if (!navigation.IsNavigationRunning())
            navigation.ResumeNavigation();
        navigation.StartNavigation(target.Transform.Position, false);
    }

    public override void UpdateAttack() => FightStep();

    public override void UpdateSkill() => FightStep();

    /// <summary>Attacks and skills run the base step a second time, turn toward the target, and end once the animation is idle again.</summary>
    private void FightStep()
    {
        UpdateBase();
        var api = API;
        if (api is null)
            return;
        api.LookAtTargetSmooth(m_LookAtSpeed);
        api.CheckIdleStateAndSetIdle();
    }

    public override bool OnStateChanged(LivingObject livingObject, AIStateTypes startState, AIStateTypes endState)
    {
        if (startState == AIStateTypes.Die)
            OnStateToDie(this, TutorialIndex);
        return true;
    }
}
