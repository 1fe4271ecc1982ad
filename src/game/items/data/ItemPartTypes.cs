namespace Ostrel;

/// <summary>The family an item sorts and filters under.</summary>
public enum ItemPartTypes
{
    None = -1,
    WEAPON = 0,
    ARMOR = 1,
    ACCESSORY = 2,
    MATERIAL = 3,
    RUNE = 4,
    MAX = 5,
}
