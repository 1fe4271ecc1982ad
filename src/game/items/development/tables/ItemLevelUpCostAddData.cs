namespace Ostrel.DataTypes;

/// <summary>What an equipment material with levels of its own adds on top of its base row.</summary>
[Table("TBL_ITEM_LEVELUP_COST_ADD")]
public class ItemLevelUpCostAddData
{
    [CSVFieldInfo("material_grade")]
    public int MaterialGrade { get; set; }

    [CSVFieldInfo("material_lv")]
    public int MaterialLv { get; set; }

    [CSVFieldInfo("add_exp")]
    public int AddExp { get; set; }

    [CSVFieldInfo("add_coin")]
    public int AddCoin { get; set; }
}
