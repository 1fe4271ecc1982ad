/*
 * Numbers the slots in unbroken runs: attacks 1 to 4, skills 5 to 14 (Skill01 is 5), then evade,
 * specialisations, special skills and fury.
 */
namespace Ostrel;

/// <summary>The slots of an actor's active-skill controller.</summary>
public enum ActiveSkillTypes
{
    None = 0,
    Attack1 = 1,
    Attack2 = 2,
    Attack3 = 3,
    Attack4 = 4,
    Skill01 = 5,
    Skill02 = 6,
    Skill03 = 7,
    Skill04 = 8,
    Skill05 = 9,
    Skill06 = 10,
    Skill07 = 11,
    Skill08 = 12,
    Skill09 = 13,
    Skill10 = 14,
    Evade = 15,
    Specialize01 = 16,
    Specialize02 = 17,
    SpecialSkill1 = 18,
    SpecialSkill2 = 19,
    SkillFury = 20,
}
