namespace Ostrel;

/// <summary>The category of a specialisation; a tier offers at most one of each. Same values as the wire's sequence.</summary>
public enum SpecializeCategory
{
    None = 0,
    Attack = 1,
    Defence = 2,
}
