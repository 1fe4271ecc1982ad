using Share;

namespace Ostrel.DataTypes;

/// <summary>The price of one upgrade, compose or over-level step of an item of one grade.</summary>
[Table("TBL_ITEM_GROW_COST")]
public class ItemGrowCostData
{
    [CSVFieldInfo("type")]
    public E_ITEM_GROW_TYPE Type { get; set; }

    [CSVFieldInfo("grade")]
    public int Grade { get; set; }

    /// <summary>Read only by the three-key lookup.</summary>
    [CSVFieldInfo("lv")]
    public int Level { get; set; }

    [CSVFieldInfo("coin")]
    public int Coin { get; set; }

    [CSVFieldInfo("honor")]
    public int Honor { get; set; }

    /// <summary>The material item the step consumes; 0 or an unknown index for none.</summary>
    [CSVFieldInfo("ref_item_index")]
    public int RefItemIndex { get; set; }

    [CSVFieldInfo("item_cnt")]
    public int ItemCount { get; set; }
}
