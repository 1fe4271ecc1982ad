/*
 * Moves a field boss between its phases, recorded in m_fieldBossState. The sleep, wake and
 * deactivate methods only record the phase, while ActiveBoss, WeakenBoss and ActiveFuryMode also
 * change the passive skills that carry the bonuses. ActiveBoss removes by type exactly the four
 * kinds the other two add, so a new bonus needs its removal there.
 */
using Hearth;
using Ostrel.DataTypes;

namespace Ostrel;

public partial class MonsterController
{
    public virtual void DeactiveBoss() => m_fieldBossState = FieldBossState.Deactive;

    public virtual void SleepBoss() => m_fieldBossState = FieldBossState.Sleep;

    public virtual void WakeUpBoss() => m_fieldBossState = FieldBossState.WakeUp;

    public virtual void WakeUpBossWithoutMovie() => m_fieldBossState = FieldBossState.WakeUp;

    /// <summary>Back to full strength: the weakening and fury bonuses end.</summary>
    public virtual void ActiveBoss()
    {
        m_fieldBossState = FieldBossState.Active;
        var passives = this.OwnerControllers()?.PassiveSkillController;
        if (passives is not null)
        {
            // Removal by type ends these bonuses even if their duration has not run out.
            passives.Skills.Remove(typeof(PassiveSkillComponentFixedAttack));
            passives.Skills.Remove(typeof(PassiveSkillComponentFixedDefence));
            passives.Skills.Remove(typeof(PassiveSkillComponentAddMovingSpeed));
            passives.Skills.Remove(typeof(PassiveSkillComponentAddAttackSpeed));
        }
        if (m_Owner is MonsterObject monster && monster.IsAlive())
            monster.EndFuryEffect();
        API?.SetAiState(AIStateTypes.Idle, false, false);
    }

    public virtual void WeakenBoss(float attackRatio, float defenceRatio, float duration)
    {
        m_fieldBossState = FieldBossState.Weaken;
        var passives = this.OwnerControllers()?.PassiveSkillController;
        // The phase is already Weaken at this point, even when the bonuses cannot be added.
        if (passives is null || !m_Owner.IsAlive())
            return;
        passives.Skills.Add(new PassiveSkillComponentFixedAttack(m_Owner, duration, attackRatio));
        passives.Skills.Add(new PassiveSkillComponentFixedDefence(m_Owner, duration, defenceRatio));
    }

    /// <summary>Faster movement and attacks for a while; a second call during the fury adds nothing.</summary>
    public virtual void ActiveFuryMode(float duration)
    {
        if (m_fieldBossState == FieldBossState.Fury)
            return;
        m_fieldBossState = FieldBossState.Fury;
        var app = GameApp.instance;
        // The two settings differ in scale: the movement value is passed on as it is, the attack
        // value is a percentage, so 300 becomes 3. The fallbacks 10 and 300 apply when there is no
        // GameApp.
        float moveSpeed = app.IsAlive() ? app.fieldBossFuryAdjustMoveSpeed : 10f;
        float attackSpeed = (app.IsAlive() ? app.fieldBossFuryAdjustAttackSpeed : 300f) / 100f;
        var passives = this.OwnerControllers()?.PassiveSkillController;
        if (passives is not null && m_Owner.IsAlive())
        {
            passives.Skills.Add(new PassiveSkillComponentAddMovingSpeed(m_Owner, duration, moveSpeed));
            passives.Skills.Add(new PassiveSkillComponentAddAttackSpeed(m_Owner, duration, attackSpeed));
        }
        API?.SetAiState(AIStateTypes.Fury, false, false);
    }
}
