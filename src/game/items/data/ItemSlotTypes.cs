namespace Ostrel.UI;

/// <summary>The size of an item slot.</summary>
public enum ITEMSLOT_VIEW_TYPE
{
    SMALL = 0,
    SIMPLE = 1,
    FULL = 2,
}

/// <summary>The kind of list an item slot sits in.</summary>
public enum ITEMSLOT_HOLDER_TYPE
{
    EQUIP = 0,
    INVEN = 1,
    POPUP = 2,
    SELECTED_MATERIAL = 3,
    DEVELOPMENT = 4,
    REWARD = 5,
    RUNE_INVEN = 6,
    PICTORIALBOOK = 7,
}
