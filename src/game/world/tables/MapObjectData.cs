using System.Numerics;
using Hearth;

namespace Ostrel;

/// <summary>
/// One row of a map's object file: a monster, NPC, event object or harvest object to create, or a named position.
/// Ids are unique within the map and below 10000.
/// </summary>
[Table(true, "_Obj", "MapDataTables")]
public class MapObjectData
{
    /// <summary>The kind of row; <see cref="TypeCount"/> counts them and is no kind.</summary>
    public enum DataType
    {
        None = 0,
        Monster = 1,
        StartPos = 2,
        EventObject = 3,
        BossBattlePos = 4,
        EnemyBotPos = 5,
        PlayerBotPos = 6,
        RaidBossSpawnPos = 7,
        NPC = 8,
        PartySpawnPos = 9,
        RoamingPos = 10,
        InfiltrationPos = 11,
        Harvest = 12,
        FieldBossWarpPos = 13,
        DeathMatchESpawnPos = 14,
        DeathMatchASpawnPos = 15,
        EscortBotStartPos = 16,
        EscortBotEndPos = 17,
        FollowBotStartPos = 18,
        TypeCount = 19,
    }

    [CSVFieldInfo("ID", IsPrimaryKey = true)]
    public int ID { get; set; }

    [CSVFieldInfo("Active")]
    public bool Active { get; set; }

    [CSVFieldInfo("ObjectType", SpecialDataType = SpecialDataTypes.ENUM_SAVE_TO_STRING)]
    public DataType MapObjectType { get; set; }

    /// <summary>What to create, by the kind's own table; for a start position above 0, the portal it is the arrival point of.</summary>
    [CSVFieldInfo("ObjectID")]
    public int ObjectID { get; set; }

    [CSVFieldInfo("ObjectName")]
    public string ObjectName { get; set; } = "";

    /// <summary>The zone of the object; -1 for none.</summary>
    [CSVFieldInfo("ZoneID", FKPath = typeof(ZoneData))]
    public int ZoneID { get; set; }

    /// <summary>Its height gives way to the ground's when the row becomes an object.</summary>
    [CSVFieldInfo("Position", SpecialDataType = SpecialDataTypes.VECTOR3_POSY_TWO_DECIMAL_PLACES)]
    public Vector3 Position { get; set; }

    [CSVFieldInfo("Scale", SpecialDataType = SpecialDataTypes.VECTOR3_POSY_TWO_DECIMAL_PLACES)]
    public Vector3 Scale { get; set; }

    /// <summary>Euler angles in degrees.</summary>
    [CSVFieldInfo("Angle", SpecialDataType = SpecialDataTypes.VECTOR3_POSY_TWO_DECIMAL_PLACES)]
    public Vector3 Angle { get; set; }

    [CSVFieldInfo("IdleMoveRange")]
    public float IdleMoveRange { get; set; }

    /// <summary>An ordering of the authoring tools; nothing reads it.</summary>
    [CSVFieldInfo("ObjOrder")]
    public int ObjOrder { get; set; }

    /// <summary>For a monster, 1 or more when it walks a path; for a roaming position, the path it belongs to.</summary>
    [CSVFieldInfo("PathID")]
    public int PathID { get; set; }

    /// <summary>The scene object made from the row, while it exists.</summary>
    public SceneObject? m_mapObject;

    /// <summary>Set while a cutscene previews the row.</summary>
    public bool isPreview;
}
