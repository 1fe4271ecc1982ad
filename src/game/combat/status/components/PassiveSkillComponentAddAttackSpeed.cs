namespace Ostrel;

/// <summary>Raises the attack speed for a while, or until removed when built with a duration of 0.</summary>
public class PassiveSkillComponentAddAttackSpeed(LivingObject parent, float time_duration, float value)
    : PassiveSkillComponentTimedStat(parent, StatusData.StatusTypes.AttackSpeedRatio, 1f, time_duration, value, zeroLastsUntilRemoved: true)
{
    public override bool AllowDuplicate => false;
}
