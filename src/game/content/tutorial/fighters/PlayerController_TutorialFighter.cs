using Hearth;
using Hearth.Graph;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>
/// A scripted fighter of the intro fight: once its AI is started it finds the nearest foe, chases it until its basic
/// attack reaches, and each time it is idle again picks a skill that reaches, its basic attack, or the chase.
/// </summary>
public abstract class PlayerController_TutorialFighter : NController
{
    public const float SEARCH_MARGIN = 200f;

    /// <summary>Only the state timer reads it; nothing changes it.</summary>
    [NotAuthored] public bool AllowAutoPlay = true;

    /// <summary>The enemy keeps no navigation outside its chase; the friend leaves it running.</summary>
    protected abstract bool StopsNavigationOutsideChase { get; }

    private static readonly int[] s_comboStates = [AnimatorHash.Attack, AnimatorHash.Attack2, AnimatorHash.Attack3, AnimatorHash.Attack4];

    private static readonly int[] s_comboTransitions = [AnimatorHash.AnyToAttack, AnimatorHash.AnyToAttack2, AnimatorHash.AnyToAttack3, AnimatorHash.AnyToAttack4];

    private static readonly AIStateTypes[] s_combo = [AIStateTypes.Attack, AIStateTypes.Attack2, AIStateTypes.Attack3, AIStateTypes.Attack4];

    protected override void Start()
    {
        base.Start();
        var utility = API;
        if (utility is not null)
            utility.IdleDelayTime = 0.1f;
        API_SetDieStateAndActive(true, 3f);
        API_SetUseDissolveEffect(true, 2f);
    }

    protected override void Update()
    {
        UpdateBase();
        var navigation = APINav;
        if (StopsNavigationOutsideChase && navigation is not null && navigation.IsNavigationRunning() && m_aiState != AIStateTypes.Chase)
            navigation.StopNavigation();
        switch (m_aiState)
        {
            case AIStateTypes.Idle: UpdateIdle(); break;
            case AIStateTypes.IdleDelay: UpdateIdleDelay(); break;
            case AIStateTypes.Chase: UpdateChase(); break;
            case AIStateTypes.Attack or AIStateTypes.Attack2 or AIStateTypes.Attack3 or AIStateTypes.Attack4: UpdateAttack(); break;
            case (>= AIStateTypes.Skill01 and <= AIStateTypes.Skill04) or AIStateTypes.Specialize01 or AIStateTypes.Specialize02: UpdateSkill(); break;
            case AIStateTypes.Hitten: UpdateHitten(); break;
            case AIStateTypes.KnockBack: UpdateKnockBack(); break;
            case AIStateTypes.KnockDown: UpdateKnockDown(); break;
            case AIStateTypes.Die: UpdateDie(); break;
        }
    }

    public override void OnStateTimer()
    {
        if (m_aiState is not (AIStateTypes.Idle or AIStateTypes.IdleMove) || !AllowAutoPlay || API is not { } api)
            return;
        if (api.GetTarget() is null)
            api.FindLivingObject_Neareast_AsTarget(MonsterController_TutorialTypeA.FirstAttackDistance(this) + SEARCH_MARGIN, true);
        if (api.GetTarget() is null)
            return;
        api.SetAiState(AIStateTypes.Chase, false, false);
    }

    public override void UpdateChase()
    {
        var api = API;
        var navigation = APINav;
        if (api is null)
            return;
        // A foe that fell to another's blow leaves the aggro list; the timer looks for the next one only from Idle.
        if (api.GetTarget() is not { } target)
        {
            navigation?.StopNavigation();
            api.SetAiState(AIStateTypes.Idle, false, false);
            return;
        }
        if (api.CanAttack(target, MonsterController_TutorialTypeA.FirstAttack(this)))
        {
            navigation?.StopNavigation();
            api.SetAiState(AIStateTypes.Idle, false, false);
            return;
        }
        if (navigation is null)
            return;
        if (!navigation.IsNavigationRunning())
            navigation.ResumeNavigation();
        navigation.StartNavigation(target.Transform.Position, false);
    }

    public override bool OnStateChanged(LivingObject livingObject, AIStateTypes startState, AIStateTypes endState)
    {
        var api = API;
        if (api is null)
            return false;
        if (endState is AIStateTypes.Attack or (>= AIStateTypes.Skill01 and <= AIStateTypes.Skill04))
        {
            if (startState != AIStateTypes.Idle)
                return false;
            api.SetAiState(AIStateTypes.IdleDelay, false, false);
            return true;
        }
        if (startState != AIStateTypes.Idle || api.GetTarget() is not { } target)
            return false;
        // A dead target is let go and the fighter stays idle until its timer finds the next one.
        if (NextAction(api, target) is { } next)
            api.SetAiState(next, false, false);
        else
            api.ClearTarget();
        return true;
    }

    /// <summary>
    /// The first skill that is ready and reaches, in the order 4, 1, 2, 3; else the basic attack; none for a dead
    /// target; else the chase.
    /// </summary>
    private AIStateTypes? NextAction(LivingObjectUtilityController api, LivingObject target)
    {
        var levels = m_Owner.IsAlive() ? m_Owner.Controllers?.ActiveSkillController?.SkillLevelDatas : null;
        foreach (var state in (ReadOnlySpan<AIStateTypes>)[AIStateTypes.Skill04, AIStateTypes.Skill01, AIStateTypes.Skill02, AIStateTypes.Skill03])
        {
            var index = state - AIStateTypes.Skill01;
            var level = levels is not null && index < levels.Count ? levels[index] : null;
            if (api.IsActiveSkillAvailable(state.ToActiveSkillTypes()) && api.CanAttack(target, level))
                return state;
        }
        if (api.CanAttack(target, MonsterController_TutorialTypeA.FirstAttack(this)))
            return AIStateTypes.Attack;
        if (api.IsDead(target))
            return null;
        return AIStateTypes.Chase;
    }

    public override void UpdateAttack()
    {
        var animator = m_Owner.IsAlive() ? m_Owner.Controllers?.AnimationController?.Animator : null;
        if (animator is null || !animator.IsAlive())
            return;
        var current = animator.GetCurrentAnimatorStateInfo(0);
        var combo = Array.IndexOf(s_comboStates, current.ShortNameHash);
        if (combo >= 0 && m_aiState != s_combo[combo])
        {
            m_aiState = s_combo[combo];
            m_stateChanged = true;
        }
        if (animator.IsInTransition(0) && Array.IndexOf(s_comboTransitions, animator.GetAnimatorTransitionInfo(0).NameHash) >= 0)
            return;
        if (current.ShortNameHash == AnimatorHash.Idle && !animator.GetBool(AnimatorHash.Attack))
            API?.SetAiState(AIStateTypes.Idle, false, false);
    }
}

/// <summary>A friendly fighter of the intro fight.</summary>
public class PlayerController_TutorialFriend : PlayerController_TutorialFighter
{
    protected override bool StopsNavigationOutsideChase => false;
}

/// <summary>A hostile fighter of the intro fight.</summary>
public class PlayerController_TutorialEnemy : PlayerController_TutorialFighter
{
    protected override bool StopsNavigationOutsideChase => true;
}
