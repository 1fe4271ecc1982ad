/*
 * Numbers reward kinds from 0 to 17, leaving 5 unused; MAX (18) is one past the last and not a
 * reward.
 */
namespace Share;

public enum E_REWARD_TYPE
{
    NONE = 0,
    COIN = 1,
    CHAR_CASH = 2,
    ITEM = 3,
    REWARD_RANDOM = 4,
    PACKAGE = 6,
    HONOR = 7,
    SELECT_PACKAGE = 8,
    INVEN_SLOT = 9,
    RUNE_SLOT = 10,
    EXP = 11,
    TICKET = 12,
    REWARD_CHARACTER_ITEM = 13,
    REWARD_RANDOM_SET = 14,
    CHARACTER_TITLE = 15,
    OPAL = 16,
    USER_CASH = 17,
    MAX = 18,
}
