using Hearth;
using Ostrel.DataTypes;

namespace Ostrel;

public partial class MonsterController
{
    /// <summary>Height above the collider at which a chase mark would stand.</summary>
    public const float CHASE_MARK_HEIGHT_OFFSET = 1.2f;

    private bool IsAttackOrActionLocked =>
        m_Owner.IsAlive() && m_Owner.LivingData is { } data && (data.AttackLock.IsLock || data.ActionLock.IsLock);

    /// <summary>The picking variants hear of a hit more readily and idle without delay; returns how many skills the monster has.</summary>
    protected int StartPicking()
    {
        var utility = API;
        if (utility is null)
            return 0;
        utility.SetAttackedAggro(20);
        utility.IdleDelayTime = 0f;
        return utility.GetSkillsCount();
    }

    protected void UpdateIdleLooking()
    {
        base.UpdateIdle();
        LookAtTargetSmooth();
    }

    protected void UpdateIdleDelayLooking()
    {
        LookAtTargetSmooth();
        base.UpdateIdleDelay();
    }

    /// <summary>
    /// The normal and fury pick: a random ready skill when it reaches the target, else the basic attack. The fury
    /// monster ignores the attack and action locks.
    /// </summary>
    protected void PickRandomSkillOrAttack(int skillCount, bool testLocks)
    {
        if (!TakeQueuedState() || API is not { } utility)
            return;
        var target = ServerTarget;
        bool locked = testLocks && IsAttackOrActionLocked;
        if (skillCount > 0 && !locked)
        {
            var ready = utility.GetActiveSkills(out int size);
            if (size > 0)
            {
                int index = ready[Hearth.Random.Range(0, size)];
                if (utility.CanAttack(target, SkillLevelDataAt(index)))
                {
                    utility.SetAiState(AIStateTypes.Skill01 + index, false, false);
                    return;
                }
            }
        }
        TryBasicAttack(target, testLocks);
    }

    /// <summary>The humanoid pick: the first ready skill in order that reaches the target and may be used.</summary>
    protected void PickFirstSkillOrAttack(int skillCount)
    {
        if (!TakeQueuedState() || API is not { } utility)
            return;
        var target = ServerTarget;
        bool locked = IsAttackOrActionLocked;
        if (skillCount > 0 && !locked)
        {
            var ready = utility.GetActiveSkills(out int size);
            for (int i = 0; i < size; i++)
            {
                var state = AIStateTypes.Skill01 + ready[i];
                if (utility.CanAttack(target, SkillLevelDataAt(ready[i])) && utility.IsActiveSkillAvailable(state.ToActiveSkillTypes()))
                {
                    utility.SetAiState(state, false, false);
                    return;
                }
            }
        }
        TryBasicAttack(target, true);
    }
}
