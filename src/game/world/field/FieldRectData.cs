namespace Ostrel;

/// <summary>The rectangle a map covers, in the server's terms; the client neither reads nor writes it.</summary>
public class FieldRectData
{
    [CSVFieldInfo("ref_map_index", IsPrimaryKey = true)]
    public int RefMapIndex { get; set; }

    [CSVFieldInfo("left")]
    public float Left { get; set; }

    [CSVFieldInfo("top")]
    public float Top { get; set; }

    [CSVFieldInfo("right")]
    public float Right { get; set; }

    [CSVFieldInfo("bottom")]
    public float Bottom { get; set; }
}
