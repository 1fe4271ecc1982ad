/*
 * Links the actor's AI state to its animator: which animation a state plays, when that animation
 * is over, and which way the actor faces. CheckIdleState is the core; the methods that set a next
 * state call it and move on only when it returns true. Its progress is kept on the AI controller
 * in m_checkIdleState, so it has to be called repeatedly while an action runs.
 */
using System.Numerics;
using Hearth;
using Ostrel.DataTypes;

namespace Ostrel;

public partial class LivingObjectUtilityController
{
    /// <summary>
    /// Several AI states may share one animation, as IdleMove, Move and Chase do. A state passed to
    /// GetAnimState needs an entry here, or the lookup throws.
    /// </summary>
    private static readonly Dictionary<AIStateTypes, AnimState> s_animStates = new()
    {
        [AIStateTypes.IdleMove] = AnimState.Move,
        [AIStateTypes.Move] = AnimState.Move,
        [AIStateTypes.Chase] = AnimState.Move,
        [AIStateTypes.Walk] = AnimState.Walk,
        [AIStateTypes.Block] = AnimState.Block,
        [AIStateTypes.Parry] = AnimState.Parry,
        [AIStateTypes.StandIdle] = AnimState.StandIdle,
        [AIStateTypes.Happy] = AnimState.Happy,
        [AIStateTypes.Boring] = AnimState.Boring,
        [AIStateTypes.Sad] = AnimState.Sad,
        [AIStateTypes.Hitten] = AnimState.Hitten,
        [AIStateTypes.KnockBack] = AnimState.KnockBack,
        [AIStateTypes.KnockDown] = AnimState.KnockDown,
        [AIStateTypes.Stun] = AnimState.Stun,
        [AIStateTypes.Airborne] = AnimState.AirborneUp,
        [AIStateTypes.Ending] = AnimState.Ending,
        [AIStateTypes.FieldEnding] = AnimState.FieldEnding,
        [AIStateTypes.BossShowUp] = AnimState.BossShowUp,
        [AIStateTypes.Returning] = AnimState.Returning,
        [AIStateTypes.FindItem] = AnimState.FindItem,
        [AIStateTypes.FindItemLoop] = AnimState.FindItemLoop,
    };

    private static readonly int s_idleHash = Hearth.Animation.Animator.StringToHash("Idle");
    private static readonly int s_standIdleHash = Hearth.Animation.Animator.StringToHash("StandIdle");
    private static readonly int s_moveHash = Hearth.Animation.Animator.StringToHash("Move");

    public bool IsCanBlock()
    {
        if (!AI.IsAlive())
            return true;
        // The skill case is a numeric range, so any AIStateTypes value between Skill01 and
        // SpecialSkill02 also forbids blocking.
        return AI.m_aiState switch
        {
            AIStateTypes.Attack or (>= AIStateTypes.Skill01 and <= AIStateTypes.SpecialSkill02) or AIStateTypes.Block or AIStateTypes.SkillFury => false,
            _ => true,
        };
    }

    public bool IsBlock() => AI.IsAlive() && AI.m_aiState == AIStateTypes.Block;

    /// <summary>The animation state an AI state plays; a state without one is refused with its name.</summary>
    public static AnimState GetAnimState(AIStateTypes aiState) =>
        s_animStates.TryGetValue(aiState, out var state) ? state : throw new KeyNotFoundException(aiState.ToString());

    public AnimState GetCurrentAnimState() => m_Parent.AnimationController?.m_animState ?? AnimState.None;

    /// <summary>
    /// True once the state's own animation has been seen playing and the animator is back in idle. Each state change
    /// clears the seen mark, so every action passes the waiting branch at least once.
    /// </summary>
    public bool CheckIdleState()
    {
        var animation = m_Parent.AnimationController;
        var ai = AI;
        // With no animation to wait for, the answer is true, so callers go on to their next state
        // instead of waiting.
        if (animation is null || !ai.IsAlive() || !animation.m_InitController)
            return true;
        var animator = animation.m_animator;
        // A disabled animator does not advance, so waiting for its animation to play could hold
        // the actor in this state.
        if (animator.IsAlive() && !animator.IsActiveAndEnabled)
            return true;
        // Second phase: the action's animation has been seen, so either idle animation now means
        // that it has ended.
        if (ai.m_checkIdleState)
            return animation.CheckCurrentAnim(s_idleHash) || animation.CheckCurrentAnim(s_standIdleHash);
        // Chase and GoToSpawnPos are recognised by the Move animation; other states by the hash of
        // their own.
        int awaited = ai.m_aiState is AIStateTypes.Chase or AIStateTypes.GoToSpawnPos ? s_moveHash : NController.GetAIStateHash(ai.m_aiState);
        if (ai.m_aiState != AIStateTypes.Hitten && !animation.GetCurrentAnimFlag())
            animation.SetCurrentAnimFlag();
        // Seeing the animation only sets the mark, and this call still returns false. For an
        // attack, a call during the old idle gives false, one during the swing sets the mark and
        // gives false, and one after the return to idle gives true.
        if (animation.CheckCurrentAnim(awaited))
        {
            ai.m_checkIdleState = true;
            animation.ClearCurrentAnimFlag();
        }
        return false;
    }

    public void CheckIdleStateAndSetIdle() => CheckIdleStateAndSetNextState(AIStateTypes.Idle);

    /// <summary>
    /// Does nothing while the action still plays, so the caller has to ask again until the state
    /// changes.
    /// </summary>
    public void CheckIdleStateAndSetNextState(AIStateTypes state)
    {
        if (CheckIdleState())
            SetAiState(state, false, false);
    }

    /// <summary>
    /// Either idle animation ends the wait; StandIdle is only the state entered afterwards.
    /// </summary>
    public void CheckStandIdleStateAndSetStandIdle() => CheckIdleStateAndSetNextState(AIStateTypes.StandIdle);

    public bool GetAniFlag(int hash)
    {
        var animator = m_Parent.AnimationController?.m_animator;
        return animator.IsAlive() && animator.GetBool(hash);
    }

    public void SetAniFlag(int hash, bool flag)
    {
        var animator = m_Parent.AnimationController?.m_animator;
        // The flag is written only when it differs from the animator's present value.
        if (animator.IsAlive() && animator.GetBool(hash) != flag)
            animator.SetBool(hash, flag);
    }

    public void LookAtPos(Vector3 pos) => LookAtDir(Flat(pos - GetPosition()));

    public void LookAtDir(Vector3 dir) => m_Parent.MovingController?.LookAtDir(dir);

    public void LookAtTarget()
    {
        if (GetTarget() is null)
            return;
        LookAtDir(Flat(GetTargetPosition() - GetPosition()));
    }

    public void LookAtTargetSmooth(float speed)
    {
        if (GetTarget() is null)
            return;
        var dir = GetTargetPosition() - GetPosition();
        // Height is dropped so that the actor turns without tilting: an offset of (3, 5, 4)
        // becomes (3, 0, 4), normalised to (0.6, 0, 0.8).
        dir.Y = 0f;
        // A target straight above or below leaves no direction, and normalising a zero vector
        // would give NaN.
        if (dir == Vector3.Zero)
            return;
        var moving = m_Parent.MovingController;
        if (moving is null)
            return;
        var current = Owner.Transform.Rotation;
        // The step is scaled by frame time: a speed of 5 at 0.02 seconds per frame passes 0.1.
        moving.LookAtTargetSmooth(current, Transform.LookRotation(Vector3.Normalize(dir), Vector3.UnitY), Hearth.Time.DeltaTime * speed);
    }
}
