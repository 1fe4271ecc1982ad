/*
 * Packs attack permissions into bits; Safety, for example, is 1 + 8 + 16 = 25.
 */
namespace Ostrel;

public enum BattleStateTypes
{
    None = 0,
    AttackUser = 1,
    AttackedByUser = 2,
    AttackedByUser_Manual = 4,
    AttackNonUser = 8,
    AttackedByNonUser = 16,
    Limited = 18,
    Safety = 25,
    Caution = 29,
    Battle = 31,
}
