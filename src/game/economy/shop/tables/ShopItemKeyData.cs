namespace Ostrel.DataTypes;

/// <summary>The product a feature buys for one need.</summary>
[Table("TBL_SHOP_ITEM_KEY")]
public class ShopItemKeyData
{
    [CSVFieldInfo("shop_item_key", IsPrimaryKey = true)]
    public ShopItemKey Key { get; set; }

    [CSVFieldInfo("product_index")]
    public uint ProductIndex { get; set; }
}
