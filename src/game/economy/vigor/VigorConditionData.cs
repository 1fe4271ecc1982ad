namespace Ostrel.DataTypes;

/// <summary>One condition tier of vigor: the range of points it covers and the texts that describe it.</summary>
[Table("TBL_VIGOR_CONDITION")]
public class VigorConditionData
{
    /// <summary>1 and up mark a position on the reset popup, 0 none.</summary>
    [CSVFieldInfo("vigor_condition_index")]
    public int Tier { get; set; }

    [CSVFieldInfo("vigor_condition_min_value")]
    public int Min { get; set; }

    [CSVFieldInfo("vigor_condition_max_value")]
    public uint Max { get; set; }

    [CSVFieldInfo("name_text_id")]
    public int NameTextID { get; set; }

    [CSVFieldInfo("desc_text_id")]
    public int DescTextID { get; set; }

    /// <summary>The format of the long description: {0} name, {1} points, {2} the tier's top, {3} description.</summary>
    [CSVFieldInfo("format_text_id")]
    public int DescFormatTextID { get; set; }
}
