using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>The cash price of one paid renewal of the rune shop, by its number (1 for the first).</summary>
[Table("TBL_RUNE_SHOP_RENEW_COST")]
public class RuneShopRenewCostData
{
    [CSVFieldInfo("renew_count", IsPrimaryKey = true)]
    public int RenewCount { get; set; }

    /// <summary>Renewals are always paid in cash, whatever this says.</summary>
    [CSVFieldInfo("price_type")]
    public int PriceType { get; set; }

    [CSVFieldInfo("price")]
    public int Price { get; set; }
}
