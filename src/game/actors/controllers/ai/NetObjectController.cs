using System.Numerics;
using Hearth;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>
/// The AI controller base of every actor whose movement the server reports: it keeps the last report (where the
/// actor stands on the server, where it goes or whom it goes towards) and walks the actor there on the navigation
/// mesh, between idle, move and chase. Other players and bots run faster to catch up with the server.
/// </summary>
public class NetObjectController : NController
{
    public const float DEFAULT_TOLERENCE = 0.1f;

    public const string STATE_CHANGED_CRUMB = "NetObjectController.OnStateChanged exception. state({0}) startState({1})";

    private static readonly Action<bool, Vector3> s_noBattleStateHandler = static (_, _) => { };

    public bool m_isDebug;
    public bool m_isBattleState;

    /// <summary>Raised when the battle flag changes: (in battle, where the battle started).</summary>
    public event Action<bool, Vector3> OnBattleStateChangedEvent = s_noBattleStateHandler;

    public Vector3 CurrentPosFromServer { get; set; }

    public Vector3? MoveToPosFromServer { get; set; }

    public uint MoveToTargetActorID { get; set; }

    /// <summary>Arrival distance in metres.</summary>
    public float Tolerence { get; set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        // The engine's bodies never push one another, so the body needs no weight to stand its ground.
        Tolerence = DEFAULT_TOLERENCE;
    }

    public virtual void SetBattleState(bool isBattleState, Vector3 battleStartPosition)
    {
        if (m_isBattleState == isBattleState)
            return;
        m_isBattleState = isBattleState;
        OnBattleStateChangedEvent(isBattleState, battleStartPosition);
    }

    public virtual void SetMoveToFromServer(Vector3 currentPosFromServer, Vector3 moveToPosFromServer, uint moveToTargetActorID)
    {
        CurrentPosFromServer = currentPosFromServer;
        MoveToPosFromServer = moveToPosFromServer;
        MoveToTargetActorID = moveToTargetActorID;
    }

    public void ClearMoving()
    {
        MoveToPosFromServer = null;
        MoveToTargetActorID = 0;
    }

    private bool IsMoveLocked => m_Owner.IsAlive() && m_Owner.LivingData is { } data && data.MoveLock.IsLock;

    private static float HorizontalDistance(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

    /// <summary>The actor the server says this one goes towards, when it stands in the scene active and enabled.</summary>
    private LivingObject? MoveToTarget()
    {
        if (MoveToTargetActorID == 0)
            return null;
        var target = ActorManager.instance?.Get(MoveToTargetActorID);
        return target.IsAlive() && target.SceneObject.ActiveInHierarchy && target.Enabled ? target : null;
    }

    private bool CanAttackWithFirstAttack(LivingObject target)
    {
        var api = API;
        var levels = m_Owner.IsAlive() ? m_Owner.Controllers?.ActiveSkillController?.AttackLevelDatas : null;
        var first = levels is { Count: > 0 } ? levels[0] : null;
        return api is not null && api.CanAttack(target, first);
    }

    public override void UpdateIdle()
    {
        var nav = APINav;
        nav?.StopNavigation();
        if (IsMoveLocked || !m_Owner.IsAlive())
            return;
        if (MoveToPosFromServer is not { } moveTo || HorizontalDistance(moveTo, Transform.Position) < Tolerence)
            return;
        var target = MoveToTarget();
        if (target is not null)
        {
            if (CanAttackWithFirstAttack(target))
                return;
            m_Owner.TargetObject = target;
            API?.SetAiState(AIStateTypes.Chase, false, false);
            return;
        }
        API?.SetAiState(AIStateTypes.Move, false, false);
    }

    /// <summary>A move-locked actor stops its navigation and goes nowhere; an actor gone from the scene does nothing.</summary>
    private bool StopsWhenHeld(NavigationController? nav)
    {
        if (IsMoveLocked)
        {
            nav?.StopNavigation();
            return true;
        }
        return !m_Owner.IsAlive();
    }

    public override void UpdateMove()
    {
        var nav = APINav;
        if (StopsWhenHeld(nav))
            return;
        var target = MoveToTarget();
        if (target is not null)
        {
            m_Owner!.TargetObject = target;
            API?.SetAiState(AIStateTypes.Chase, false, false);
            return;
        }
        if (MoveToPosFromServer is { } moveTo)
        {
            if (HorizontalDistance(moveTo, Transform.Position) >= Tolerence)
            {
                WalkTowards(nav, moveTo);
                return;
            }
            MoveToPosFromServer = null;
        }
        API?.SetAiState(AIStateTypes.Idle, false, false);
    }

    public override void UpdateChase()
    {
        var nav = APINav;
        if (StopsWhenHeld(nav))
            return;
        var target = MoveToTarget();
        if (target is null)
        {
            API?.SetAiState(AIStateTypes.Move, false, false);
            return;
        }
        m_Owner!.TargetObject = target;
        if (CanAttackWithFirstAttack(target))
        {
            API?.SetAiState(AIStateTypes.Idle, false, false);
            return;
        }
        WalkTowards(nav, target.Transform.Position);
    }

    private void WalkTowards(NavigationController? nav, Vector3 destination)
    {
        if (nav is null)
            return;
        if (!nav.IsNavigationRunning())
            nav.ResumeNavigation();
        nav.StartNavigation(destination, false);
        if (this is not MonsterController)
            InterpolateSpeed();
    }

    /// <summary>Runs faster by twice the lag behind the server: s + 2 × (b − a) while the actor is further from the goal than the server.</summary>
    public void InterpolateSpeed()
    {
        if (!m_Owner.IsAlive() || m_Owner.LivingData is not { } data)
            return;
        float speed = data.StatusCurrent[StatusData.StatusTypes.MovingSpeed]?.Value ?? 0f;
        var nav = APINav;
        if (nav is null)
            return;
        if (MoveToPosFromServer is not { } moveTo)
        {
            nav.SetSpeed(speed);
            return;
        }
        float a = Vector3.Distance(CurrentPosFromServer, moveTo);
        float b = Vector3.Distance(Transform.Position, moveTo);
        nav.SetSpeed(b > a ? speed + 2f * (b - a) : speed);
    }

    /// <summary>While the AI runs: an attack, skill or evade started on a monster the local player owns uses its skill.</summary>
    public override bool OnStateChanged(LivingObject livingObject, AIStateTypes startState, AIStateTypes endState)
    {
        if (startState is not (>= AIStateTypes.Attack and <= AIStateTypes.SpecialSkill02 or AIStateTypes.Evade))
            return false;
        int reason = !livingObject.IsAlive() ? 1
            : livingObject.Controllers is null ? 2
            : livingObject.Controllers.LivingObjectUtilityController is null ? 3
            : 0;
        if (reason != 0)
            return Crumb(reason, startState);
        if (!LivingObjectUtilityController.IsPlayerOwnerMonster(livingObject))
            return false;
        reason = !m_Owner.IsAlive() ? 4
            : m_Owner.Controllers is null ? 5
            : m_Owner.Controllers.ActiveSkillController is null ? 6
            : 0;
        if (reason != 0)
            return Crumb(reason, startState);
        m_Owner!.Controllers!.ActiveSkillController!.UseSkill(startState);
        return false;
    }

    private static bool Crumb(int reason, AIStateTypes startState)
    {
        CrashReporter.LeaveBreadcrumb(string.Format(System.Globalization.CultureInfo.InvariantCulture, STATE_CHANGED_CRUMB, reason, startState));
        return false;
    }
}
