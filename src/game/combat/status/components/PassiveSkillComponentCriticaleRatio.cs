namespace Ostrel;

/// <summary>Raises the critical ratio for a while; several stack.</summary>
public class PassiveSkillComponentCriticaleRatio(LivingObject parent, float time_duration, float value)
    : PassiveSkillComponentTimedStat(parent, StatusData.StatusTypes.CriticalRatio, 1f, time_duration, value, zeroLastsUntilRemoved: false);
