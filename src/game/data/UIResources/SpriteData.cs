namespace Ostrel.DataTypes;

/// <summary>A sprite's short name, by which the UI asks for it, and its resource path.</summary>
[Table("TBL_SPRITE")]
public class SpriteData
{
    [CSVFieldInfo("short_filename", IsPrimaryKey = true)]
    public string ShortFileName { get; set; } = "";

    [CSVFieldInfo("full_filename")]
    public string FullFileName { get; set; } = "";
}
