/*
 * Numbers the AI states explicitly and with gaps: Skill01 is 13 and Skill10 is 22, with the values
 * between them unnamed.
 */
namespace Ostrel.DataTypes;

public enum AIStateTypes
{
    None = 0,
    Idle = 1,
    IdleMove = 3,
    Attack = 9,
    Attack2 = 10,
    Attack3 = 11,
    Attack4 = 12,
    Skill01 = 13,
    Skill10 = 22,
    SpecialSkill01 = 23,
    SpecialSkill02 = 24,
    Evade = 26,
    Specialize01 = 27,
    Specialize02 = 28,
    Stun = 39,
    Respawn = 44,
    SkillFury = 57,
}
