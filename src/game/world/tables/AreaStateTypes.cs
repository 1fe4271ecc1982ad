namespace Ostrel;

/// <summary>What may happen in an area; the numbers are those of the server's region states.</summary>
public enum AreaStateTypes
{
    Battle = 0,
    Caution = 1,
    Sanctuary = 2,
}
