/*
 * Exposes three skill indexes for a wiki entry, each a read-only zero.
 */
namespace Ostrel;

public class WikiSkillData
{
    public int SkillIndex1 => 0;

    public int SkillIndex2 => 0;

    public int SkillIndex3 => 0;
}
