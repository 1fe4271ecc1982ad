namespace Ostrel.DataTypes;

/// <summary>A UI layout's short name and its resource path.</summary>
[Table("TBL_UIPrefab")]
public class UIPrefabData
{
    [CSVFieldInfo("short_filename")]
    public string ShortFileName { get; set; } = "";

    [CSVFieldInfo("full_filename")]
    public string FullFileName { get; set; } = "";
}
