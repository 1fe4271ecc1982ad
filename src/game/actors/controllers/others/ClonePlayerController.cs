/*
 * Drives a copy of a player by setting the input flags that a person's buttons would set. Each
 * frame Update runs the shared step, then UpdateControl, which looks for a target and picks an
 * input, and then the step of the current state. The idle and move steps hand the flags to
 * CheckAttackInput, which turns one of them into a state change. Control has to run before the
 * state step, or that step would act on the flags of the frame before.
 */
using System.Numerics;
using Hearth;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>A self-acting copy of a player character: it picks targets and attacks by itself, without moving.</summary>
public class ClonePlayerController : NController
{
    private static readonly int s_attackFlag = Hearth.Animation.Animator.StringToHash("Attack");

    public Vector3 m_moveDir;
    public bool m_SkillAttackInput;
    public bool m_Skill1Input;
    public bool m_Skill2Input;
    public bool m_Skill3Input;
    public bool m_Skill4Input;


    protected override void Update()
    {
        base.Update();
        UpdateControl();
        switch (m_aiState)
        {
            case AIStateTypes.Idle: UpdateIdle(); break;
            case AIStateTypes.Move: UpdateMove(); break;
            case AIStateTypes.Attack: UpdateAttack(); break;
            // The range relies on Skill01 to Skill04 having consecutive values in the enum.
            case >= AIStateTypes.Skill01 and <= AIStateTypes.Skill04: UpdateSkill(); break;
            case AIStateTypes.Hitten: UpdateHitten(); break;
            case AIStateTypes.KnockBack: UpdateKnockBack(); break;
            case AIStateTypes.KnockDown: UpdateKnockDown(); break;
            case AIStateTypes.Die: UpdateDie(); break;
        }
    }

    private void ClearInputs() => m_SkillAttackInput = m_Skill1Input = m_Skill2Input = m_Skill3Input = m_Skill4Input = false;

    /// <summary>Chooses a target and the slot to use on it, as auto play would.</summary>
    public void UpdateControl()
    {
        var utility = API;
        if (utility is null)
            return;
        LivingObject? target;
        switch (m_aiState)
        {
            case AIStateTypes.Idle or AIStateTypes.Move:
                target = utility.FindTargetMonsterAutomaticially(BattlePlayType.Auto, out var slot);
                // Cleared before the target is tested, so that no old request survives a frame
                // without a live target.
                ClearInputs();
                if (target.IsAlive())
                {
                    var navigation = APINav;
                    if (navigation is not null && navigation.IsNavigationRunning())
                        navigation.StopNavigation();
                    utility.LookAtPos(target.Transform.Position);
                    // With no direction UpdateIdle does not start a move, and UpdateMove falls
                    // back to idle.
                    m_moveDir = Vector3.Zero;
                    switch (slot)
                    {
                        case ActiveSkillTypes.Attack1: m_SkillAttackInput = true; break;
                        case ActiveSkillTypes.Skill01: m_Skill1Input = true; break;
                        case ActiveSkillTypes.Skill02: m_Skill2Input = true; break;
                        case ActiveSkillTypes.Skill03: m_Skill3Input = true; break;
                        default: m_Skill4Input = true; break;
                    }
                }
                break;
            case AIStateTypes.Attack:
                var levels = this.OwnerControllers()?.ActiveSkillController?.AttackLevelDatas;
                var first = levels is { Count: > 0 } ? levels[0] : null;
                // Without level data the search distance is 0. Losing the target drops the attack
                // input, which lets UpdateAttack lower the animator flag.
                target = API_FindTargetMonster(first?.DistanceDash ?? 0f);
                if (!target.IsAlive())
                    m_SkillAttackInput = false;
                break;
            default:
                // Returning here skips the assignment below, so a skill or a hit keeps the target
                // chosen before it.
                return;
        }
        m_attackTarget = target.IsAlive() ? target : null;
    }

    /// <summary>Turns the first set input (skill 4 first, the attack last) into its state, through a dash where one is possible.</summary>
    public bool CheckAttackInput()
    {
        AIStateTypes state;
        if (m_Skill4Input)
            state = AIStateTypes.Skill04;
        else if (m_Skill3Input)
            state = AIStateTypes.Skill03;
        else if (m_Skill2Input)
            state = AIStateTypes.Skill02;
        else if (m_Skill1Input)
            state = AIStateTypes.Skill01;
        else if (m_SkillAttackInput)
            state = AIStateTypes.Attack;
        else
            return false;
        // The wanted state is parked in m_aiStateAfterDash, and the dash is entered in its place.
        if (IsDashAvailable)
        {
            m_aiStateAfterDash = state;
            state = AIStateTypes.Dash;
        }
        API?.SetAiState(state, false, false);
        return true;
    }

    public override void UpdateIdle()
    {
        if (!CheckAttackInput() && m_moveDir != Vector3.Zero)
            API?.SetAiState(AIStateTypes.Move, false, false);
    }

    public override void UpdateMove()
    {
        if (!CheckAttackInput() && m_moveDir == Vector3.Zero)
            API?.SetAiState(AIStateTypes.Idle, false, false);
    }

    public override void UpdateAttack()
    {
        // While a target keeps the input set, the flag is left alone and the attack can go on.
        if (m_checkIdleState && !m_SkillAttackInput)
            API?.SetAniFlag(s_attackFlag, false);
        base.UpdateAttack();
    }
}
