/*
 * Describes a trigger sound whose key is the empty string.
 */
namespace Ostrel;

public class SkillTriggerSound
{
    public string Key => "";
}
