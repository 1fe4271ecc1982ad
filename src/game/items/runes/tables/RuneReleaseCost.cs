using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>What taking a rune of one grade out of a relic costs.</summary>
[Table("TBL_RUNE_RELEASE_COST")]
public class RuneReleaseCost
{
    /// <summary>The currency kind that is gold, the selected realm's coin.</summary>
    public const int COST_TYPE_GOLD = 1;

    [CSVFieldInfo("index")]
    public int Index { get; set; }

    [CSVFieldInfo("grade")]
    public int Grade { get; set; }

    [CSVFieldInfo("cost_type")]
    public int CostType { get; set; }

    [CSVFieldInfo("release_cost")]
    public int ReleaseCost { get; set; }
}
