namespace Ostrel;

/// <summary>Raises the attack ratio for a while; several stack.</summary>
public class PassiveSkillComponentAttackRatio(LivingObject parent, float time_duration, float value)
    : PassiveSkillComponentTimedStat(parent, StatusData.StatusTypes.AttackRatio, 1f, time_duration, value, zeroLastsUntilRemoved: false);
