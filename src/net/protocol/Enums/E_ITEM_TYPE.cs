/*
 * Numbers item kinds from 1 to 7, with 4 left unassigned.
 */
namespace Share;

/// <summary>Kinds of items.</summary>
public enum E_ITEM_TYPE
{
    NONE = 0,
    MATERIAL = 1,
    EQUIP = 2,
    USE = 3,
    GEM = 5,
    RUNE = 6,
    ESSENCE = 7,
}
