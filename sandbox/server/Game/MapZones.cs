using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>
/// The spawn zones of each map as its zone file lists them: how soon a zone's killed monsters come back, and what
/// ground they cover.
/// </summary>
public static class MapZones
{
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<uint, Dictionary<int, ZoneData>> s_zones = new();

    /// <summary>
    /// How long after its death a monster of the zone is placed again: the zone's respawn delay, in seconds. A monster
    /// outside any listed zone, or of a zone whose delay is not above 0, comes back at once.
    /// </summary>
    public static TimeSpan RespawnDelay(uint mapIndex, int zoneId) =>
        Zones(mapIndex).TryGetValue(zoneId, out var zone) && zone.RespawnDelay > 0 ? TimeSpan.FromSeconds(zone.RespawnDelay) : TimeSpan.Zero;

    /// <summary>
    /// Whether <paramref name="at"/> lies within the zone's inner radius of its middle, measured on the ground, where the
    /// clients count a player as in the zone; true for a zone the map does not list.
    /// </summary>
    public static bool Covers(uint mapIndex, int zoneId, Pos3D at)
    {
        if (!Zones(mapIndex).TryGetValue(zoneId, out var zone))
            return true;
        float dx = at.fX - zone.Position.X, dz = at.fZ - zone.Position.Z;
        return dx * dx + dz * dz < (float)zone.ZoneRadius * zone.ZoneRadius;
    }

    private static Dictionary<int, ZoneData> Zones(uint mapIndex) =>
        s_zones.GetOrAdd(mapIndex, map => MapFiles.Rows<ZoneData>(map, SystemDefine.MAP_ZONE_FILENAME_POSTFIX).ToDictionary(z => z.ID));
}
