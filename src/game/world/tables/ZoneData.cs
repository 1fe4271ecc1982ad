using System.Numerics;

namespace Ostrel;

/// <summary>
/// One spawn zone of a map: a centre, the radius the player enters to be in it and the larger one they must leave to
/// be out of it again.
/// </summary>
[Table(true, "_Zone", "MapDataTables")]
public class ZoneData
{
    [CSVFieldInfo("ID", IsPrimaryKey = true)]
    public int ID { get; set; }

    /// <summary>Whether the zone's monsters start switched on.</summary>
    [CSVFieldInfo("Active")]
    public bool Active { get; set; } = true;

    /// <summary>The area of the zone; -1 once the zone is detached.</summary>
    [CSVFieldInfo("AreaID", FKPath = typeof(AreaData))]
    public int AreaID { get; set; }

    /// <summary>The centre; it gives way to its ground point when the zone is built.</summary>
    [CSVFieldInfo("Position", SpecialDataType = SpecialDataTypes.VECTOR3_POSY_TWO_DECIMAL_PLACES)]
    public Vector3 Position { get; set; }

    [CSVFieldInfo("ZoneRadius")]
    public int ZoneRadius { get; set; }

    [CSVFieldInfo("ChaseRadius")]
    public int ChaseRadius { get; set; }

    // Carried for the server's zone records; the client does not read them.
    [CSVFieldInfo("RespawnDelay")]
    public int RespawnDelay { get; set; }

    [CSVFieldInfo("RespawnUndelay")]
    public int RespawnUndelay { get; set; }

    [CSVFieldInfo("RespawnReset")]
    public int RespawnReset { get; set; }

    /// <summary>The zone built for the row.</summary>
    public Zone? m_zoneObject;
}
