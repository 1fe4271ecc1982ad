namespace Ostrel.DataTypes;

/// <summary>One enchant level for one item grade: its price and the bonus it gives every stat of the item.</summary>
[Table("TBL_MAGIC_ENCHANT_ITEM")]
public class MagicEnchantItemData
{
    [CSVFieldInfo("index", IsPrimaryKey = true)]
    public int Index { get; set; }

    [CSVFieldInfo("enchant_level")]
    public int Level { get; set; }

    [CSVFieldInfo("target_item_grade")]
    public int TargetItemGrade { get; set; }

    [CSVFieldInfo("coin_amount")]
    public int CoinAmount { get; set; }

    /// <summary>Magic dust the step to this level needs; 0 for none.</summary>
    [CSVFieldInfo("dust_amount")]
    public int DustAmount { get; set; }

    /// <summary>Hundredths of a percent: every stat v of the item becomes v + v × StatValue / 10000.</summary>
    [CSVFieldInfo("enchant_stat_val")]
    public int StatValue { get; set; }
}
