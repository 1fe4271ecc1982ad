/*
 * Numbers item sub types in two ranges, equipment at 20 to 27 and runes at 61 to 63.
 */
namespace Share;

public enum E_ITEM_SUB_TYPE
{
    NONE = 0,
    EQUIP_WEAPON = 20,
    EQUIP_TOP = 21,
    EQUIP_BOTTOMS = 22,
    EQUIP_GLOVES = 23,
    EQUIP_SHOES = 24,
    EQUIP_ACC_NECK = 25,
    EQUIP_ACC_RING = 26,
    EQUIP_HEAD = 27,
    RUNE_OF_ATTACK = 61,
    RUNE_OF_BUFF = 62,
    RUNE_OF_DEFENCE = 63,
}
