namespace Ostrel.DataTypes;

/// <summary>A row of the older flat product list, read only by the test list of the shop.</summary>
[Table("TBL_SHOP")]
public class ShopData
{
    [CSVFieldInfo("shop_product_index", IsPrimaryKey = true)]
    public int ProductIndex { get; set; }

    [CSVFieldInfo("text_name")]
    public string Name { get; set; } = "";

    [CSVFieldInfo("price")]
    public int Price { get; set; }

    [CSVFieldInfo("reward_amount")]
    public int RewardAmount { get; set; }
}
