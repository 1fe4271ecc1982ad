/*
 * Numbers the groups one below their counterparts in CONTENTS_ACTION_DO_EQUIP: WEAPON is 1 here,
 * WEAPON_ITEM is 2 there.
 */
namespace Share;

/// <summary>Equipment groups.</summary>
public enum E_ITEM_EQUIP_TYPE
{
    NONE = 0,
    WEAPON = 1,
    ARMOR = 2,
    BACK = 3,
    ACC = 4,
}
