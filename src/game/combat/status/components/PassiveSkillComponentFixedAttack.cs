namespace Ostrel;

/// <summary>Lowers the attack by a fixed amount for a while.</summary>
public class PassiveSkillComponentFixedAttack(LivingObject parent, float time_duration, float fixValue)
    : PassiveSkillComponentTimedStat(parent, StatusData.StatusTypes.Attack, -1f, time_duration, fixValue, zeroLastsUntilRemoved: false)
{
    public override bool AllowDuplicate => false;
}
