namespace Share;

/// <summary>Equipment groups that the equip, level-up and growth actions of missions and achievements count.</summary>
public enum CONTENTS_ACTION_DO_EQUIP
{
    BASE = 0,
    GRADE_ITEM = 1,
    WEAPON_ITEM = 2,
    ARMOR_ITEM = 3,
    BACK_ITEM = 4,
    ACC_ITEM = 5,
    ACHIEVE_DO_EQUIP_MAX = 6,
}
