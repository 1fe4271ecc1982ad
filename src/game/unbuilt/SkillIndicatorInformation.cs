/*
 * Describes the indicator for the Skill target, limited by the Skill content type.
 */
namespace Ostrel;

public class SkillIndicatorInformation : IndicatorInformation
{
    public override IndicatorTarget IndicatorTarget => IndicatorTarget.Skill;

    public override ContentType? ContentLimitType => ContentType.Skill;
}
