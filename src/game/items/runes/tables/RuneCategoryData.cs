using Ostrel.DataTypes;
using Share;

namespace Ostrel;

/// <summary>A rune symbol: its name in the symbol filter and the rune shape it belongs to.</summary>
[Table("TBL_RUNE_CATEGORY")]
public class RuneCategoryData
{
    [CSVFieldInfo("type_symbol", IsPrimaryKey = true)]
    public int Symbol { get; set; }

    [CSVFieldInfo("text_name")]
    public string Name { get; set; } = "";

    [CSVFieldInfo("type_shape")]
    public E_ITEM_SUB_TYPE Shape { get; set; }
}
