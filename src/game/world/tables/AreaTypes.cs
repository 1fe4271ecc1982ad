namespace Ostrel;

/// <summary>The kind of an area; the two conquest kinds are fought over in realm conflicts.</summary>
public enum AreaTypes
{
    None = 0,
    Camp = 1,
    StartPos = 2,
    A_Conquest = 1000,
    B_Conquest = 2000,
}
