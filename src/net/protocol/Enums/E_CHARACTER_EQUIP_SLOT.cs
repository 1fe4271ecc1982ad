namespace Share;

/// <summary>Equipment slots of a character.</summary>
public enum E_CHARACTER_EQUIP_SLOT
{
    WEAPON = 0,
    TOP = 1,
    BOTTOMS = 2,
    GLOVES = 3,
    SHOES = 4,
    ACC_NECK = 5,
    ACC_RING = 6,
    HEAD = 7,
    MAX = 8,
}
