namespace Share;

/// <summary>What a resurrection costs.</summary>
public enum ResurrectCostType
{
    CASH = 0,
    ITEM = 1,
    NONE = 2,
}
