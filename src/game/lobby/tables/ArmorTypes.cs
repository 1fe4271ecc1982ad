namespace Ostrel;

/// <summary>A class's armour kind.</summary>
public enum ArmorTypes
{
    None = 0,
    Light = 1,
    Heavy = 2,
    Unbeatable = 3,
}
