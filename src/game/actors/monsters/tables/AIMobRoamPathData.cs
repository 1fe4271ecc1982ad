namespace Ostrel;

/// <summary>One node of a monster's roaming path in the server's terms; roaming monsters take their paths from the map's roaming positions, so nothing loads it.</summary>
public class AIMobRoamPathData
{
    [CSVFieldInfo("key", IsPrimaryKey = true)]
    public int Key { get; set; }

    [CSVFieldInfo("path_index")]
    public int PathIndex { get; set; }

    [CSVFieldInfo("path_node_seq")]
    public int PathNodeSeq { get; set; }

    [CSVFieldInfo("ref_map_index")]
    public int RefMapIndex { get; set; }

    [CSVFieldInfo("pos_x")]
    public float PositionX { get; set; }

    [CSVFieldInfo("pos_y")]
    public float PositionY { get; set; }

    [CSVFieldInfo("pos_z")]
    public float PositionZ { get; set; }
}
