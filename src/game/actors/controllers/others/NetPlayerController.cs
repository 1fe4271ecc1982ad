using System.Numerics;
using Hearth;
using Hearth.Animation;
using Hearth.Navigation;
using Hearth.Physics;
using Hearth.Rendering;
using Ostrel.DataTypes;
using Share;

namespace Ostrel;

/// <summary>
/// Another player's character: it goes where the server's reports and its owner's relayed actions put it, replays
/// the attacks, skills and dashes that client announces, and carves the navigation mesh while it stands still.
/// </summary>
public class NetPlayerController : NetObjectController
{
    public const float MIN_DIST_SERVER_POSITION = 0.2f;
    public const float MIN_DIST_USE_NAVIGATION = 2.0f;

    public LivingObject? m_targetObjectFromServer;
    public bool m_attackCancel;
    public int m_lastAttackStep;
    public LodGroup? m_modelLODGroup;
    public Animator? m_modelAnimator;
    public NavMeshObstacle? m_navMeshObstacle;

    private static readonly string[] s_attackSteps = ["Attack", "Attack2", "Attack3", "Attack4"];


    protected override void Start()
    {
        base.Start();
        API_SetDieStateAndActive(false, 0f);
        API_SetUseDissolveEffect(false, 2f);
        APINav?.SetEnable(false);
        AddObstacle();
        m_modelLODGroup = m_Owner.IsAlive() ? m_Owner.GetComponent<LodGroup>() : null;
        var returns = this.OwnerControllers()?.ReturnController;
        if (returns is not null)
            AIStateChanged += returns.OnStateChanged;
        AIStateChanged += OnStateChanged;
    }

    private void AddObstacle()
    {
        if (!m_Owner.IsAlive())
            return;
        var capsule = m_Owner.GetComponent<CapsuleCollider>();
        var obstacle = m_Owner.SceneObject.AddComponent<NavMeshObstacle>();
        obstacle.Enabled = false;
        obstacle.Shape = NavMeshObstacleShape.Capsule;
        if (capsule.IsAlive())
        {
            obstacle.Center = capsule.Center;
            obstacle.Radius = capsule.Radius;
            obstacle.Height = capsule.Height;
        }
        obstacle.Carving = true;
        obstacle.CarveOnlyStationary = true;
        obstacle.CarvingMoveThreshold = 0.5f;
        obstacle.CarvingTimeToStationary = 1.0f;
        m_navMeshObstacle = obstacle;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        AIStateChanged -= OnStateChanged;
    }

    /// <summary>Other players run at twice their moving speed, so that they catch up with the server.</summary>
    public override void InitData()
    {
        base.InitData();
        var navigation = APINav;
        navigation?.SetSpeed(navigation.GetSpeed() * 2f);
    }

    protected override void Update()
    {
        base.Update();
        if (IsAccessableAnimator())
        {
            bool culled = IsLODCulled();
            if (culled && m_modelAnimator!.Enabled)
                m_modelAnimator.Enabled = false;
            else if (!culled && !m_modelAnimator!.Enabled)
                m_modelAnimator.Enabled = true;
        }
        switch (m_aiState)
        {
            case AIStateTypes.Idle: UpdateIdle(); break;
            case AIStateTypes.Move: UpdateMove(); break;
            case AIStateTypes.Dash: UpdateDash(); break;
            case >= AIStateTypes.Attack and <= AIStateTypes.Attack4: UpdateAttack(); break;
            case (>= AIStateTypes.Skill01 and <= AIStateTypes.Skill04) or AIStateTypes.Specialize01 or AIStateTypes.Specialize02: UpdateSkill(); break;
            case AIStateTypes.Evade: UpdateEvade(); break;
            case AIStateTypes.Block: UpdateBlock(); break;
            case AIStateTypes.Parry: UpdateParry(); break;
            case AIStateTypes.StandIdle: UpdateStandIdle(); break;
            case AIStateTypes.Happy: UpdateHappy(); break;
            case AIStateTypes.Boring: UpdateBoring(); break;
            case AIStateTypes.Sad: UpdateSad(); break;
            case AIStateTypes.Hitten: UpdateHitten(); break;
            case AIStateTypes.KnockBack: UpdateKnockBack(); break;
            case AIStateTypes.KnockDown: UpdateKnockDown(); break;
            case AIStateTypes.Stun: UpdateStun(); break;
            case AIStateTypes.Airborne: UpdateAirborne(); break;
            case AIStateTypes.Die: UpdateDie(); break;
            case AIStateTypes.Ending: UpdateEnding(); break;
            case AIStateTypes.FieldEnding: UpdateFieldEnding(); break;
            case AIStateTypes.FindItem: UpdateFindItem(); break;
            case AIStateTypes.FindItemLoop: UpdateFindItemLoop(); break;
            case AIStateTypes.Returning: UpdateReturning(); break;
        }
    }

    public override void UpdateReturning() => base.UpdateIdle();

    /// <summary>
    /// The first report places the player; later ones start a move when the position and its target differ. Every
    /// report is also where the player goes: the point it heads for while it moves, the place it stopped at once it
    /// stands, so that it walks there and faces the way it went, as its owner sees it.
    /// </summary>
    /// <remarks>
    /// A moving owner reports a point ahead of itself, so when its owner stops the player may be heading past the place
    /// or have gone past it already (see <see cref="SettleAtStop"/>).
    /// </remarks>
    public override void SetPositionFromServer(Pos3D pos, Pos3D targetPos, bool syncServerPos)
    {
        base.SetPositionFromServer(pos, targetPos, syncServerPos);
        if (m_serverPos == Vector3.Zero)
            return;
        if (!m_serverPosInit || syncServerPos)
        {
            API_SetPosition(m_serverPos);
            m_serverPosInit = true;
        }
        SetMoveToFromServer(m_serverPos, m_serverTargetPos, 0);
        if (m_serverPos != m_serverTargetPos)
            API?.SetAiState(AIStateTypes.Move, false, false);
        else
            SettleAtStop();
    }

    /// <summary>
    /// The owner stopped at the place just reported. A player standing or walking within a hair of it stops where it
    /// is, since it would otherwise walk on for a frame towards the point ahead that it was heading for. A player that
    /// has gone past the place by less than a few steps is set back there, still facing the way it went, rather than
    /// walking back and turning round. A player short of the place walks on to it, and one far past it walks back.
    /// </summary>
    private void SettleAtStop()
    {
        if (!m_Owner.IsAlive() || m_aiState is not (AIStateTypes.Idle or AIStateTypes.Move) || MoveToPosFromServer is not { } stop)
            return;
        var here = Transform.Position;
        var facing = Transform.Forward;
        var way = new Vector2(stop.X - here.X, stop.Z - here.Z);
        float off = way.Length();
        bool near = off < MIN_DIST_SERVER_POSITION;
        bool behind = way.X * facing.X + way.Y * facing.Z < 0f;
        if (!near && (!behind || off >= MIN_DIST_USE_NAVIGATION))
            return;
        // Set straight, without switching the navigation off and on as a placing does: the agent would come back a
        // frame later and walk on to where it was heading.
        APINav?.StopNavigation();
        if (!near)
            Transform.Position = stop;
        ClearMoving();
    }

    public override void SetStateFromServer(AIStateTypes state) => API?.SetAiState(state, false, false);

    /// <summary>
    /// An action the player's own client relayed. It is replayed even when the local copy of its skill is cooling
    /// down; the attack announced after a dash waits for the dash to end.
    /// </summary>
    public override void SetActionFromServer(AIStateTypes state, LivingObject? livingObject, Vector3 forward, Vector3 position, AIStateTypes afterActionState)
    {
        var utility = API;
        m_targetObjectFromServer = livingObject;
        utility?.LookAtDir(forward);
        ClearMoving();
        API_SetPosition(position);
        if (state == m_aiStateAfterDash)
            return;
        if (livingObject is MonsterObject monster && monster.IsAlive() && m_Owner.IsAlive())
            monster.Controllers?.AggroController?.SetAggroObject(m_Owner);
        switch (state)
        {
            case AIStateTypes.None:
                return;
            case AIStateTypes.Idle:
                m_attackCancel = true;
                return;
        }
        if (state == AIStateTypes.Dash && afterActionState != AIStateTypes.None)
            m_aiStateAfterDash = afterActionState;
        utility?.SetAiState(state, true, false);
    }

    public override void OnDashEnd()
    {
        API?.SetAiState(m_aiStateAfterDash, true, false);
        m_aiStateAfterDash = AIStateTypes.None;
    }

    public override LivingObject? API_FindTargetMonster(float dist) => m_targetObjectFromServer;

    public LivingObject? GetTargetObjectFromServer() => m_targetObjectFromServer;

    public void SetNavMeshObstacle(bool enable)
    {
        if (m_navMeshObstacle.IsAlive() && m_navMeshObstacle.Enabled != enable)
            m_navMeshObstacle.Enabled = enable;
    }

    public void EnableNavMeshObstacle() => APINav?.SetEnable(false);

    public bool IsAccessableAnimator()
    {
        if (!m_modelAnimator.IsAlive())
            m_modelAnimator = this.OwnerControllers()?.AnimationController?.m_animator;
        return m_modelAnimator.IsAlive();
    }

    public bool IsLODCulled()
    {
        if (!m_modelLODGroup.IsAlive())
            return false;
        var levels = m_modelLODGroup.GetLods();
        return levels.Count == 0 || levels[0].Renderers.Length == 0;
    }

    /// <summary>1 to 4 while the animator plays that swing, else 0.</summary>
    public int GetAttackStep()
    {
        var animation = this.OwnerControllers()?.AnimationController;
        var animator = animation?.m_animator;
        if (animation is null || !animation.m_InitController || !animator.IsAlive())
            return 0;
        var current = animator.GetCurrentAnimatorStateInfo(0);
        for (int i = 0; i < s_attackSteps.Length; i++)
        {
            if (current.IsName(s_attackSteps[i]))
                return i + 1;
        }
        return 0;
    }

    /// <summary>A player standing still carves the mesh; one that starts to move stops carving.</summary>
    public override bool OnStateChanged(LivingObject livingObject, AIStateTypes startState, AIStateTypes endState)
    {
        if (startState == AIStateTypes.Idle)
            APINav?.SetEnable(false);
        else if (endState == AIStateTypes.Idle)
            APINav?.SetEnable(true);
        return base.OnStateChanged(livingObject, startState, endState);
    }
}
