/*
 * Declares row classes whose properties are tied to table columns by CSVFieldInfo, to cover the
 * cell types and the special storage forms. PairRow and WidePairRow name the same table but differ
 * in columns, so one table can be described in two shapes. The remaining class carries no table
 * name.
 */
using System.Numerics;
using Hearth;

namespace Ostrel.Tests.Data;

public enum SampleKind
{
    None = 0,
    Sword = 1,
    Bow = 2,
}

/// <summary>A row class with one column of every cell type, and a property of a type that has no cell.</summary>
[Table("TBL_SAMPLE")]
public class SampleRow
{
    [CSVFieldInfo("id", IsPrimaryKey = true)]
    public int Id { get; set; }

    [CSVFieldInfo("name")]
    public string Name { get; set; } = "";

    [CSVFieldInfo("count")]
    public uint Count { get; set; }

    [CSVFieldInfo("grade")]
    public byte Grade { get; set; }

    [CSVFieldInfo("active")]
    public bool Active { get; set; }

    [CSVFieldInfo("speed")]
    public float Speed { get; set; }

    /// <summary>
    /// Same type as Speed; only the special data type asks for other treatment of the cell.
    /// </summary>
    [CSVFieldInfo("rate", SpecialDataType = SpecialDataTypes.FLOAT_PERCENTAGE)]
    public float Rate { get; set; }

    [CSVFieldInfo("position")]
    public Vector3 Position { get; set; }

    /// <summary>
    /// White is not the default value of a struct, so a row whose tint is never set can be told
    /// from one set to default.
    /// </summary>
    [CSVFieldInfo("tint")]
    public Color Tint { get; set; } = Color.White;

    [CSVFieldInfo("sound")]
    public AudioKey Sound { get; set; }

    [CSVFieldInfo("items")]
    public int[] Items { get; set; } = [];

    [CSVFieldInfo("kind")]
    public SampleKind Kind { get; set; }

    /// <summary>
    /// Same enum as Kind, so the two columns differ only in how the value is stored.
    /// </summary>
    [CSVFieldInfo("kind_name", SpecialDataType = SpecialDataTypes.ENUM_SAVE_TO_STRING)]
    public SampleKind KindName { get; set; }

    [CSVFieldInfo("starts")]
    public DateTime Starts { get; set; }

    [CSVFieldInfo("note", SpecialDataType = SpecialDataTypes.STRING_MULTI_LINE)]
    public string Note { get; set; } = "";

    [CSVFieldInfo("unused")]
    public List<int>? Unused { get; set; }

    /// <summary>
    /// Carries no attribute, unlike Unused, which names a column but has a type without a cell.
    /// </summary>
    public int NotAColumn { get; set; }
}

/// <summary>Two columns, for files shaped by hand.</summary>
[Table("TBL_PAIR")]
public class PairRow
{
    [CSVFieldInfo("id", IsPrimaryKey = true)]
    public int Id { get; set; }

    [CSVFieldInfo("value")]
    public int Value { get; set; }
}

/// <summary>The same table with a text column between the two.</summary>
[Table("TBL_PAIR")]
public class WidePairRow
{
    [CSVFieldInfo("id", IsPrimaryKey = true)]
    public int Id { get; set; }

    [CSVFieldInfo("label")]
    public string Label { get; set; } = "";

    [CSVFieldInfo("value")]
    public int Value { get; set; }
}

/// <summary>
/// Has a column but neither a Table attribute nor a primary key.
/// </summary>
public class UntabledRow
{
    [CSVFieldInfo("id")]
    public int Id { get; set; }
}
