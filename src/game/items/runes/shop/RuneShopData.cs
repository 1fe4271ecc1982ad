using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>The rune shop's settings: paid renewals and their limit, and the one price every product has.</summary>
[Table("TBL_RUNE_SHOP")]
public class RuneShopData
{
    /// <summary>Paid renewals that have a price of their own.</summary>
    [CSVFieldInfo("renew_limit_count")]
    public int RenewLimitCount { get; set; }

    /// <summary>Whether paid renewals past the limit keep the limit's price.</summary>
    [CSVFieldInfo("is_renew_repeat")]
    public bool IsRenewRepeat { get; set; }

    [CSVFieldInfo("product_price_type")]
    public PriceType ProductPriceType { get; set; }

    [CSVFieldInfo("product_price")]
    public int ProductPrice { get; set; }
}
