namespace Ostrel;

/// <summary>Raises the defence ratio for a while; several stack.</summary>
public class PassiveSkillComponentDefenseRatio(LivingObject parent, float time_duration, float value)
    : PassiveSkillComponentTimedStat(parent, StatusData.StatusTypes.DefenceRatio, 1f, time_duration, value, zeroLastsUntilRemoved: false);
