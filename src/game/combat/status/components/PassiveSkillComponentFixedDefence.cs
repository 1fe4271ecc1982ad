namespace Ostrel;

/// <summary>Lowers the defence by a fixed amount for a while.</summary>
public class PassiveSkillComponentFixedDefence(LivingObject parent, float time_duration, float fixValue)
    : PassiveSkillComponentTimedStat(parent, StatusData.StatusTypes.Defence, -1f, time_duration, fixValue, zeroLastsUntilRemoved: false)
{
    public override bool AllowDuplicate => false;
}
