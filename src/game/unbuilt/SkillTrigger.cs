/*
 * Owns a sound list that starts empty and is not null.
 */
namespace Ostrel;

public class SkillTrigger
{
    public List<SkillTriggerSound> Sounds { get; } = [];
}
