using Ostrel.DataTypes;
using Share;

namespace Ostrel;

/// <summary>A rune set: runes name it through their item row, and one relic holding enough of them makes it active.</summary>
[Table("TBL_RUNE_SET")]
public class RuneSet
{
    [CSVFieldInfo("index")]
    public int Index { get; set; }

    [CSVFieldInfo("name")]
    public string Name { get; set; } = "";

    [CSVFieldInfo("desc")]
    public string Description { get; set; } = "";

    [CSVFieldInfo("type")]
    public E_RUNE_SET_TYPE Type { get; set; }

    /// <summary>Runes of the set that one relic must hold.</summary>
    [CSVFieldInfo("set_count")]
    public int SetCount { get; set; }

    /// <summary>The stat template a stat-changing set adds, with <see cref="Value01"/> as its value.</summary>
    [CSVFieldInfo("ref_status_index")]
    public int StatusIndex { get; set; }

    [CSVFieldInfo("value1")]
    public int Value01 { get; set; }

    [CSVFieldInfo("value2")]
    public int Value02 { get; set; }
}
