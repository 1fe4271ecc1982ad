using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>A rune the rune shop may offer; the server picks the assortment from these.</summary>
[Table("TBL_RUNE_SHOP_PRODUCT")]
public class RuneShopProductData
{
    [CSVFieldInfo("ref_item_index", IsPrimaryKey = true)]
    public int ItemIndex { get; set; }
}
