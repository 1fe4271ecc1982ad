/*
 * Describes a zone wave as a plain row whose attributes bind each property to a snake_case column
 * name. It carries the same values as ZoneWaveData plus an active flag and a comment, and declares
 * no foreign keys for the zone or the ten spawn slots.
 */
namespace Ostrel;

/// <summary>A zone wave in the server's terms; the client neither reads nor writes it.</summary>
public class ServerZoneWaveData
{
    [CSVFieldInfo("wave_index", IsPrimaryKey = true)]
    public int WaveIndex { get; set; }

    [CSVFieldInfo("is_active")]
    public int IsActive { get; set; }

    [CSVFieldInfo("comment")]
    public string Comment { get; set; } = "";

    [CSVFieldInfo("zone_index")]
    public int ZoneIndex { get; set; }

    [CSVFieldInfo("ordernum")]
    public int Order { get; set; }

    /// <summary>
    /// Held as a bare number, where ZoneWaveData uses the WaveTriggerType enum; by that enum 3
    /// would be MobDie.
    /// </summary>
    [CSVFieldInfo("trigger_type")]
    public int TriggerType { get; set; }

    /// <summary>
    /// Text, as in ZoneWaveData, although the column name ends in index.
    /// </summary>
    [CSVFieldInfo("trigger_ref_obj_index")]
    public string TriggerRefObj { get; set; } = "";

    [CSVFieldInfo("trigger_value")]
    public int TriggerValue { get; set; }

    [CSVFieldInfo("respawn_obj1")]
    public int RespawnObj1 { get; set; }

    [CSVFieldInfo("respawn_obj2")]
    public int RespawnObj2 { get; set; }

    [CSVFieldInfo("respawn_obj3")]
    public int RespawnObj3 { get; set; }

    [CSVFieldInfo("respawn_obj4")]
    public int RespawnObj4 { get; set; }

    [CSVFieldInfo("respawn_obj5")]
    public int RespawnObj5 { get; set; }

    [CSVFieldInfo("respawn_obj6")]
    public int RespawnObj6 { get; set; }

    [CSVFieldInfo("respawn_obj7")]
    public int RespawnObj7 { get; set; }

    [CSVFieldInfo("respawn_obj8")]
    public int RespawnObj8 { get; set; }

    [CSVFieldInfo("respawn_obj9")]
    public int RespawnObj9 { get; set; }

    [CSVFieldInfo("respawn_obj10")]
    public int RespawnObj10 { get; set; }

    [CSVFieldInfo("delay")]
    public int Delay { get; set; }

    [CSVFieldInfo("restart_timeout")]
    public int RestartTimeOut { get; set; }
}
