namespace Ostrel.DataTypes;

/// <summary>The text shown for one protocol result code.</summary>
[Table("TBL_ERROR_MESSAGE")]
public class ErrorMessageData
{
    [CSVFieldInfo("E_Result", IsPrimaryKey = true)]
    public int ID { get; set; }

    [CSVFieldInfo("text_desc")]
    public string Description { get; set; } = "";
}
