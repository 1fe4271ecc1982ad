namespace Ostrel;

/// <summary>One wave of a zone: up to ten map objects released together, in the zone's order of waves.</summary>
[Table(true, "_Wave", "MapDataTables")]
public class ZoneWaveData
{
    /// <summary>What clears a wave; the server judges it.</summary>
    public enum WaveTriggerType
    {
        None = 0,
        MobCount = 1,
        MobHP = 2,
        MobDie = 3,
        Quest = 4,
        TypeCount = 5,
    }

    /// <summary>Declared by the row type; the rows carry ten slots and readers take all ten.</summary>
    public const int RESPAWN_OBJECT_MAXCOUNT = 5;

    [CSVFieldInfo("ID", IsPrimaryKey = true)]
    public int ID { get; set; }

    [CSVFieldInfo("ZoneID", FKPath = typeof(ZoneData))]
    public int ZoneID { get; set; }

    /// <summary>The wave's place in its zone, ascending and unique there.</summary>
    [CSVFieldInfo("OrderNum")]
    public int OrderNum { get; set; }

    [CSVFieldInfo("TrigerType")]
    public WaveTriggerType TriggerType { get; set; }

    [CSVFieldInfo("TrigerRefObj")]
    public string TriggerRefObj { get; set; } = "";

    [CSVFieldInfo("TrigerValue")]
    public int TriggerValue { get; set; }

    // The map objects the wave spawns; 0 or less is an empty slot.
    [CSVFieldInfo("RespawnObj1", FKPath = typeof(MapObjectData))]
    public int RespawnObj1 { get; set; }

    [CSVFieldInfo("RespawnObj2", FKPath = typeof(MapObjectData))]
    public int RespawnObj2 { get; set; }

    [CSVFieldInfo("RespawnObj3", FKPath = typeof(MapObjectData))]
    public int RespawnObj3 { get; set; }

    [CSVFieldInfo("RespawnObj4", FKPath = typeof(MapObjectData))]
    public int RespawnObj4 { get; set; }

    [CSVFieldInfo("RespawnObj5", FKPath = typeof(MapObjectData))]
    public int RespawnObj5 { get; set; }

    [CSVFieldInfo("RespawnObj6", FKPath = typeof(MapObjectData))]
    public int RespawnObj6 { get; set; }

    [CSVFieldInfo("RespawnObj7", FKPath = typeof(MapObjectData))]
    public int RespawnObj7 { get; set; }

    [CSVFieldInfo("RespawnObj8", FKPath = typeof(MapObjectData))]
    public int RespawnObj8 { get; set; }

    [CSVFieldInfo("RespawnObj9", FKPath = typeof(MapObjectData))]
    public int RespawnObj9 { get; set; }

    [CSVFieldInfo("RespawnObj10", FKPath = typeof(MapObjectData))]
    public int RespawnObj10 { get; set; }

    [CSVFieldInfo("Delay")]
    public int Delay { get; set; }

    [CSVFieldInfo("RestartTimeOut")]
    public int RestartTimeOut { get; set; }
}
