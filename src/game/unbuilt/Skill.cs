/*
 * Describes a skill with an empty name and null triggers; check before enumerating.
 */
namespace Ostrel;

public class Skill
{
    public string Name => "";

    public List<SkillTrigger>? Triggers => null;
}
