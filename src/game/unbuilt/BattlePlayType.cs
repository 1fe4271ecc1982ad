/*
 * Numbers play types from 0, so an unassigned value means Manual.
 */
namespace Ostrel;

public enum BattlePlayType
{
    Manual = 0,
    AutoNormalAttack = 1,
    AutoSkillAttack = 2,
    Auto = 3,
}
