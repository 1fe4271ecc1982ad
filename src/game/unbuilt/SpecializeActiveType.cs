/*
 * Tells whether a specialize entry is an active skill, a passive skill or neither.
 */
namespace Ostrel;

public enum SpecializeActiveType
{
    None = 0,
    ActiveSkill = 1,
    PassiveSkill = 2,
}
