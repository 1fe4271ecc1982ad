namespace Ostrel.DataTypes;

/// <summary>A bonus bracket of bulk purchases: from an amount on, a share of the amount is added.</summary>
[Table("TBL_SHOP_PRODUCT_ADDITIONAL")]
public class ShopProductAdditionalData
{
    [CSVFieldInfo("ref_product_index")]
    public uint ProductIndex { get; set; }

    [CSVFieldInfo("range")]
    public int Range { get; set; }

    /// <summary>The bonus as a fraction of the amount bought.</summary>
    [CSVFieldInfo("add_rate")]
    public float AddRate { get; set; }

    /// <summary>The unit the bonus is rounded up to; 0 leaves it as it is.</summary>
    [CSVFieldInfo("ceiling")]
    public int Ceiling { get; set; }
}
