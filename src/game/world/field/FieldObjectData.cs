namespace Ostrel;

/// <summary>A placed object of a map in the server's terms; the client neither reads nor writes it.</summary>
public class FieldObjectData
{
    [CSVFieldInfo("field_object_index", IsPrimaryKey = true)]
    public int FieldObjectIndex { get; set; }

    [CSVFieldInfo("field_object_type")]
    public int FieldObjectType { get; set; }

    [CSVFieldInfo("ref_object_index")]
    public int RefObjectIndex { get; set; }

    [CSVFieldInfo("ref_map_index")]
    public int RefMapIndex { get; set; }

    [CSVFieldInfo("pos_x")]
    public float PositionX { get; set; }

    [CSVFieldInfo("pos_y")]
    public float PositionY { get; set; }

    [CSVFieldInfo("pos_z")]
    public float PositionZ { get; set; }

    [CSVFieldInfo("ref_path_index")]
    public int PathIndex { get; set; }
}
