namespace Ostrel;

/// <summary>One emoticon: the keyword that stands for it in chat and the sprite shown in its place.</summary>
[Table(SystemDefine.TableFileNames.Emoticon)]
public class EmoticonData
{
    [CSVFieldInfo("index", IsPrimaryKey = true)]
    public int Index { get; set; }

    /// <summary>Unique in the table.</summary>
    [CSVFieldInfo("keyword")]
    public string Keyword { get; set; } = "";

    [CSVFieldInfo("sprite")]
    public string Sprite { get; set; } = "";
}
