using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>
/// The waves of a field as the server runs them. The field's monsters stand from its object file and each comes back
/// by its zone's respawn delay, waves or not; each zone has a wave on the way, its first to begin with. That wave is
/// cleared when its last monster standing falls, the zone's next wave is then on the way (after its last, the first
/// again), and its monsters still waiting to come back come once the countdown the announcement carries has run out.
/// </summary>
public sealed class FieldWaveRun(List<ZoneWaveData> waves, List<MapObjectData> objects)
{
    private readonly WaveRun _rows = new(waves, objects);

    /// <summary>The wave on the way in each zone, by zone id.</summary>
    private readonly Dictionary<int, ZoneWaveData> _current =
        waves.GroupBy(wave => wave.ZoneID).ToDictionary(zone => zone.Key, zone => zone.MinBy(wave => wave.OrderNum)!);

    public bool IsEmpty => _rows.IsEmpty;

    /// <summary>The wave on the way in the zone that placement <paramref name="placementId"/> belongs to, when it is one of its monsters.</summary>
    public ZoneWaveData? WaveOf(uint placementId) =>
        _current.Values.FirstOrDefault(wave => Monsters(wave).Contains(placementId));

    /// <summary>The placement ids of a wave's monsters.</summary>
    public HashSet<uint> Monsters(ZoneWaveData wave) => [.. _rows.Placements(wave).Select(placement => placement.PlacementId)];

    /// <summary>
    /// Puts the zone's wave after the cleared <paramref name="wave"/> on the way, the first again after the last; the
    /// wave of the next order, none after the zone's last.
    /// </summary>
    public ZoneWaveData? Advance(ZoneWaveData wave)
    {
        var next = _rows.Next(wave);
        _current[wave.ZoneID] = next ?? _rows.FirstWaves().First(first => first.ZoneID == wave.ZoneID);
        return next;
    }
}
