/*
 * Groups growth kinds by tens: the NEXT_ kinds start at 30 and the rune kinds at 61, which keeps
 * COMPOSE, 40, apart from RUNE_COMPOSE, 64.
 */
namespace Share;

/// <summary>Kinds of item growth.</summary>
public enum E_ITEM_GROW_TYPE
{
    NONE = 0,
    LEVUP = 10,
    OVERLV = 20,
    NEXT_WEAPON = 30,
    NEXT_ARMOR = 31,
    NEXT_ACC = 32,
    COMPOSE = 40,
    RUNE_UPGRADE_OF_ATTACK = 61,
    RUNE_UPGRADE_OF_BUFF = 62,
    RUNE_UPGRADE_OF_DEFENCE = 63,
    RUNE_COMPOSE = 64,
}
