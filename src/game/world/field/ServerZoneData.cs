namespace Ostrel;

/// <summary>A spawn zone of a map in the server's terms, with the respawn settings the server keeps; the client neither reads nor writes it.</summary>
public class ServerZoneData
{
    [CSVFieldInfo("zone_index", IsPrimaryKey = true)]
    public int ZoneIndex { get; set; }

    [CSVFieldInfo("is_active")]
    public int IsActive { get; set; }

    [CSVFieldInfo("comment")]
    public string Comment { get; set; } = "";

    [CSVFieldInfo("area_index")]
    public int AreaIndex { get; set; }

    [CSVFieldInfo("pos_x")]
    public float PositionX { get; set; }

    [CSVFieldInfo("pos_y")]
    public float PositionY { get; set; }

    [CSVFieldInfo("pos_z")]
    public float PositionZ { get; set; }

    [CSVFieldInfo("zone_radius")]
    public float ZoneRadius { get; set; }

    [CSVFieldInfo("chase_radius")]
    public float ChaseRadius { get; set; }

    [CSVFieldInfo("respawn_delay")]
    public int RespawnDelay { get; set; }

    [CSVFieldInfo("respawn_undelay")]
    public int RespawnUndelay { get; set; }

    [CSVFieldInfo("respawn_reset")]
    public int RespawnReset { get; set; }

    [CSVFieldInfo("wave_repeat_limit")]
    public int WaveRepeatLimit { get; set; }
}
