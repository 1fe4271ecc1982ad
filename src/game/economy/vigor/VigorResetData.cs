namespace Ostrel.DataTypes;

/// <summary>The price of one paid vigor reset within a day.</summary>
[Table("TBL_VIGOR_RESET")]
public class VigorResetData
{
    /// <summary>The reset's ordinal within the day; 1 is the first.</summary>
    [CSVFieldInfo("reset_count")]
    public uint Count { get; set; }

    /// <summary>Its price in the character's rubies.</summary>
    [CSVFieldInfo("cash_to_reset")]
    public uint Cost { get; set; }
}
