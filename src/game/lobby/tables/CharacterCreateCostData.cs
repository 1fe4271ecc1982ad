using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>The price of the account's n-th character.</summary>
[Table("TBL_CHARACTER_CREATE_COST")]
public class CharacterCreateCostData
{
    public const int COST_TYPE_COIN = 1;
    public const int COST_TYPE_CASH = 2;

    /// <summary>1 for the account's first character, 2 for the second, and so on.</summary>
    [CSVFieldInfo("character_count", IsPrimaryKey = true)]
    public int CharacterCount { get; set; }

    /// <summary>1 the realm's coin, 2 its cash; any other value asks for no price.</summary>
    [CSVFieldInfo("cost_type")]
    public int CostType { get; set; }

    [CSVFieldInfo("cost_value")]
    public int CostValue { get; set; }
}
