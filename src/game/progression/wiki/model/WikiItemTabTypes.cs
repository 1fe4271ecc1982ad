namespace Ostrel;

/// <summary>The collection book's tabs; <see cref="Count"/> is their number.</summary>
public enum WikiItemTabTypes
{
    Weapon = 0,
    DefenceSet = 1,
    Accessory = 2,
    Count = 3,
}
