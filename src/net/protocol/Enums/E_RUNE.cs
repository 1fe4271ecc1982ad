/*
 * Collects limits for rune grades, reinforcement, composing, set effects and relic slots.
 */
namespace Share;

/// <summary>Rune limits.</summary>
public enum E_RUNE
{
    MAX_RUNE_GRADE = 6,
    MAX_RUNE_REINFORCE_BONUS_COUNT = 5,
    MAX_RUNE_COMPOSE_MATERIAL_COUNT = 14,
    SET_EFFECT_DEMAND_QUANTITY = 3,
    NUM_OF_RELIC_SLOTS = 7,
}
