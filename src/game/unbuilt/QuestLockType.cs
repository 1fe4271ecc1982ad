/*
 * Defines one quest lock value; without the explicit 8 it would become 0.
 */
namespace Ostrel;

public enum QuestLockType
{
    BattleState = 8,
}
