/// <summary>Binds a row-class property to a table column by the column's name.</summary>
[AttributeUsage(AttributeTargets.Property, Inherited = true)]
public sealed class CSVFieldInfoAttribute : Attribute
{
    private readonly string m_FieldName;
    private SpecialDataTypes m_SpecialDataType = SpecialDataTypes.NONE;
    private bool m_IsPrimaryKey;
    private bool m_IsUniqueKey;

    public CSVFieldInfoAttribute(string fieldName) => m_FieldName = fieldName;

    public string FieldName => m_FieldName;

    public SpecialDataTypes SpecialDataType { get => m_SpecialDataType; set => m_SpecialDataType = value; }

    public bool IsPrimaryKey { get => m_IsPrimaryKey; set => m_IsPrimaryKey = value; }

    /// <summary>Declared only; nothing enforces it.</summary>
    public bool IsUniqueKey { get => m_IsUniqueKey; set => m_IsUniqueKey = value; }

    /// <summary>The row class this column's values refer to; the content build checks the reference.</summary>
    public Type? FKPath { get; set; }

    /// <summary>The referenced column of <see cref="FKPath"/>.</summary>
    public string? FKFieldName { get; set; }
}
