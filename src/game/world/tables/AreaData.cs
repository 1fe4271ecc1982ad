using System.Numerics;
using Hearth;
using Share;

namespace Ostrel;

/// <summary>One named region of a map, from its area file; the server may change its realm and state later.</summary>
[Table(true, "_Area", "MapDataTables")]
public class AreaData
{
    [CSVFieldInfo("ID", IsPrimaryKey = true)]
    public int ID { get; set; }

    /// <summary>An empty name shows no entry notice.</summary>
    [CSVFieldInfo("Name")]
    public string AreaName { get; set; } = "";

    [CSVFieldInfo("Position", SpecialDataType = SpecialDataTypes.VECTOR3_POSY_TWO_DECIMAL_PLACES)]
    public Vector3 Position { get; set; }

    /// <summary>The child of the scene's area colliders that holds this area's trigger volumes; empty for none.</summary>
    [CSVFieldInfo("ColliderGroupName")]
    public string ColliderGroupName { get; set; } = "";

    /// <summary>Above 0, the rank on the recommended path; 0 or less, not on it.</summary>
    [CSVFieldInfo("PathOrder")]
    public int PathOrder { get; set; }

    [CSVFieldInfo("MainQuestID")]
    public int MainQuestID { get; set; }

    [CSVFieldInfo("RepeatQuestID")]
    public int RepeatQuestID { get; set; }

    /// <summary>The map object where a character is placed in this area; below 1 for none.</summary>
    [CSVFieldInfo("StartPositionID", FKPath = typeof(MapObjectData))]
    public int StartPositionID { get; set; }

    [CSVFieldInfo("type")]
    public AreaTypes Type { get; set; }

    [CSVFieldInfo("Realem")]
    public E_REALM Realm { get; set; }

    [CSVFieldInfo("State")]
    public AreaStateTypes State { get; set; }

    /// <summary>A free argument for the realm-conflict gauges.</summary>
    [CSVFieldInfo("CustomArg")]
    public string CustomArg { get; set; } = "";

    /// <summary>The scene object built for the row.</summary>
    public SceneObject? m_areaObject;
}
