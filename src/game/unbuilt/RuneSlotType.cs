/*
 * Numbers the rune slot kinds explicitly, with NONE as the default value.
 */
namespace Share;

public enum RuneSlotType
{
    NONE = 0,
    ATTACK = 1,
    BUFF = 2,
    DEFENCE = 3,
    SHARED = 4,
}
