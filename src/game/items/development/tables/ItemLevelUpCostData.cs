namespace Ostrel.DataTypes;

/// <summary>Base experience and coin of one level-up material, by material kind and the two grades.</summary>
[Table("TBL_ITEM_LEVELUP_COST")]
public class ItemLevelUpCostData
{
    /// <summary>1 an equipment item, 2 an essence.</summary>
    [CSVFieldInfo("material_type")]
    public int Material_type { get; set; }

    [CSVFieldInfo("main_grade")]
    public int Main_grade { get; set; }

    [CSVFieldInfo("material_grade")]
    public int Material_grade { get; set; }

    [CSVFieldInfo("exp")]
    public int Exp { get; set; }

    [CSVFieldInfo("coin")]
    public int Coin { get; set; }
}
