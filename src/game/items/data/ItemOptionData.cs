/*
 * Maps one row of TBL_ITEM_OPTION to an object by column name and picks one of its six min/max
 * pairs by item grade. ItemOptionDataTable holds the rows by Index; GetMinMaxByGrade then reads
 * the pair for the grade it is passed, turning the stored integers into floats.
 */
using System.Globalization;

namespace Ostrel.DataTypes;

/// <summary>One item option: the stat it raises, its own grade, and its raw value range on items of each grade.</summary>
[Table("TBL_ITEM_OPTION")]
public class ItemOptionData
{
    /// <summary>
    /// Start of the exception text for a grade outside 1 to 6; the number follows directly, so
    /// grade 7 gives "not defined grade : 7".
    /// </summary>
    public const string UNDEFINED_GRADE = "not defined grade : ";

    [CSVFieldInfo("option_index", IsPrimaryKey = true)]
    public int Index { get; set; }

    [CSVFieldInfo("ref_status_index", FKPath = typeof(StatusData))]
    public int StatusIndex { get; set; }

    /// <summary>
    /// Plays no part in choosing the value range, which goes by the grade passed to
    /// GetMinMaxByGrade.
    /// </summary>
    [CSVFieldInfo("grade")]
    public int Grade { get; set; }

    /// <summary>
    /// The number ending each value column is the item grade it serves: grade 3 reads value_min_3
    /// and value_max_3.
    /// </summary>
    [CSVFieldInfo("value_min_1")]
    public int ValueMin1 { get; set; }

    [CSVFieldInfo("value_max_1")]
    public int ValueMax1 { get; set; }

    [CSVFieldInfo("value_min_2")]
    public int ValueMin2 { get; set; }

    [CSVFieldInfo("value_max_2")]
    public int ValueMax2 { get; set; }

    [CSVFieldInfo("value_min_3")]
    public int ValueMin3 { get; set; }

    [CSVFieldInfo("value_max_3")]
    public int ValueMax3 { get; set; }

    [CSVFieldInfo("value_min_4")]
    public int ValueMin4 { get; set; }

    [CSVFieldInfo("value_max_4")]
    public int ValueMax4 { get; set; }

    [CSVFieldInfo("value_min_5")]
    public int ValueMin5 { get; set; }

    [CSVFieldInfo("value_max_5")]
    public int ValueMax5 { get; set; }

    [CSVFieldInfo("value_min_6")]
    public int ValueMin6 { get; set; }

    [CSVFieldInfo("value_max_6")]
    public int ValueMax6 { get; set; }

    /// <summary>The raw value range on an item of <paramref name="grade"/> (1 to 6); any other grade is an error.</summary>
    public void GetMinMaxByGrade(int grade, out float min, out float max)
    {
        (min, max) = grade switch
        {
            1 => (ValueMin1, ValueMax1),
            2 => (ValueMin2, ValueMax2),
            3 => (ValueMin3, ValueMax3),
            4 => (ValueMin4, ValueMax4),
            5 => (ValueMin5, ValueMax5),
            6 => (ValueMin6, ValueMax6),
            _ => throw new InvalidOperationException(UNDEFINED_GRADE + grade.ToString(CultureInfo.InvariantCulture)),
        };
    }
}
