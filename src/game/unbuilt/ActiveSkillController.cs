/*
 * Groups skills into three lists that start empty; the getters expose the lists themselves, so
 * outside code can fill them.
 */
namespace Ostrel;

public class ActiveSkillController
{
    public List<Skill> Attacks { get; } = [];

    public List<Skill> Skills { get; } = [];

    public Skill? SkillEvade => null;

    public List<Skill> SkillSpecialize { get; } = [];

    public void InitSkillCoolDownTime(bool isRevive)
    {
    }
}
