namespace Ostrel.DataTypes;

/// <summary>
/// One level of one item grade. The rows of a grade stand in ascending level order from level 1 without gaps, so
/// entry i of a grade's list is level i + 1.
/// </summary>
[Table("TBL_ITEM_LEVEL")]
public class ItemLevelData
{
    [CSVFieldInfo("lv")]
    public int Level { get; set; }

    [CSVFieldInfo("grade")]
    public int Grade { get; set; }

    [CSVFieldInfo("exp_up")]
    public int ExpUp { get; set; }

    /// <summary>Accumulated experience at which an item of this grade leaves this level.</summary>
    [CSVFieldInfo("exp_accum")]
    public int ExpAccum { get; set; }

    /// <summary>What an item of this grade and level is worth as material.</summary>
    [CSVFieldInfo("exp_material")]
    public int ExpMaterial { get; set; }
}
