using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>One run of a dungeon's waves: the map's wave rows by zone and order, and which wave each living monster came with.</summary>
public sealed class WaveRun(List<ZoneWaveData> waves, List<MapObjectData> objects)
{
    private readonly Dictionary<int, MapObjectData> _objects = objects.ToDictionary(row => row.ID);

    /// <summary>The living wave monsters, by actor id.</summary>
    public Dictionary<uint, ZoneWaveData> Alive { get; } = [];

    /// <summary>The countdowns to waves still to come.</summary>
    public List<ITimer> Timers { get; } = [];

    /// <summary>Waves whose countdown runs: the run is over once none is pending and no wave monster lives.</summary>
    public int Pending { get; set; }

    public bool IsEmpty => waves.Count == 0;

    /// <summary>The wave of the lowest order in each zone.</summary>
    public IEnumerable<ZoneWaveData> FirstWaves() =>
        waves.GroupBy(wave => wave.ZoneID).Select(zone => zone.MinBy(wave => wave.OrderNum)!);

    /// <summary>The wave of the same zone one order higher; none after a zone's last wave.</summary>
    public ZoneWaveData? Next(ZoneWaveData wave) =>
        waves.Find(other => other.ZoneID == wave.ZoneID && other.OrderNum == wave.OrderNum + 1);

    /// <summary>The monsters a wave brings: the monster rows its respawn slots name, at their places on the map.</summary>
    public IEnumerable<RoamerPlacement> Placements(ZoneWaveData wave)
    {
        foreach (int id in RespawnSlots(wave))
        {
            if (id > 0 && _objects.TryGetValue(id, out var row) && MapRoamers.Placement(row) is { } placement)
                yield return placement;
        }
    }

    private static int[] RespawnSlots(ZoneWaveData wave) =>
    [
        wave.RespawnObj1, wave.RespawnObj2, wave.RespawnObj3, wave.RespawnObj4, wave.RespawnObj5,
        wave.RespawnObj6, wave.RespawnObj7, wave.RespawnObj8, wave.RespawnObj9, wave.RespawnObj10,
    ];

    /// <summary>Ends the run: its countdowns stop and its monsters leave the field.</summary>
    public void Stop(FieldRoom room)
    {
        foreach (var timer in Timers)
            timer.Dispose();
        Timers.Clear();
        room.Roamers.RemoveAll(roamer => Alive.ContainsKey(roamer.ActorId));
        Alive.Clear();
    }
}
