namespace Ostrel.Sandbox.Game;

/// <summary>The spawn zones of each map as its zone file lists them: how soon a zone's killed monsters come back.</summary>
public static class MapZones
{
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<uint, Dictionary<int, ZoneData>> s_zones = new();

    /// <summary>
    /// How long after its death a monster of the zone is placed again: the zone's respawn delay, in seconds. A monster
    /// outside any listed zone, or of a zone whose delay is not above 0, comes back at once.
    /// </summary>
    public static TimeSpan RespawnDelay(uint mapIndex, int zoneId)
    {
        var zones = s_zones.GetOrAdd(mapIndex, map => MapFiles.Rows<ZoneData>(map, SystemDefine.MAP_ZONE_FILENAME_POSTFIX).ToDictionary(z => z.ID));
        return zones.TryGetValue(zoneId, out var zone) && zone.RespawnDelay > 0 ? TimeSpan.FromSeconds(zone.RespawnDelay) : TimeSpan.Zero;
    }
}
