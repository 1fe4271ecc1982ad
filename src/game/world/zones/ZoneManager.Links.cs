/*
 * Maintains the links between zones and what stands in them. Zones add and remove themselves as
 * the player crosses, while map objects are attached and detached through the ZoneID of their row,
 * resolved by GetZone. Monster objects are then handed on to the zone's own list.
 */
using Hearth;

namespace Ostrel;

/// <summary>The player's zones, the zones the targeting search remembers, and the map objects linked to zones.</summary>
public partial class ZoneManager
{
    public void AddPlayerZone(Zone zone)
    {
        // Without duplicates, the single Remove in DelPlayerZone is enough.
        if (!m_curPlayerZoneList.Contains(zone))
            m_curPlayerZoneList.Add(zone);
    }

    public void DelPlayerZone(Zone zone) => m_curPlayerZoneList.Remove(zone);

    public void AddLastBattleZone(Zone zone) => m_lastBattleZones.Add(zone);

    public void DelLastBattleZone(Zone zone) => m_lastBattleZones.Remove(zone);

    public void ClearLastBattleZones() => m_lastBattleZones.Clear();

    public bool IsLastBattleZone(Zone zone) => m_lastBattleZones.Contains(zone);

    /// <summary>
    /// Adds to what is remembered: {A} with the player in B and C becomes {A, B, C}.
    /// </summary>
    public void CopyCurPlayerZonesToLastBattleZones()
    {
        foreach (var zone in m_curPlayerZoneList)
            m_lastBattleZones.Add(zone);
    }

    /// <summary>Links a placed object to the zone its row names; rows naming no zone stay unlinked.</summary>
    public void AttachToZone(SceneObject mapObject, MapObjectData row, bool setParent)
    {
        var zone = GetZone(row.ZoneID);
        if (!zone.IsAlive())
            return;
        if (setParent)
            mapObject.Transform.SetParent(zone!.Transform, worldPositionStays: true);
        // Other kinds of object are at most parented.
        if (IsMonsterRow(row) && mapObject.GetComponent<MonsterObject>() is { } monster)
            zone!.AttachMonster(monster);
    }

    public void AttachFieldBossToZone(SceneObject mapObject, MapObjectData row)
    {
        var zone = GetZone(row.ZoneID);
        if (zone.IsAlive() && mapObject.GetComponent<MonsterObject>() is { } monster)
            zone!.AttachFieldBoss(monster);
    }

    public void DetachZone(SceneObject mapObject, MapObjectData row)
    {
        // Unparenting comes first, so it happens even for non-monsters and when the zone is gone.
        mapObject.Transform.SetParent(null, worldPositionStays: true);
        if (!IsMonsterRow(row) || mapObject.GetComponent<MonsterObject>() is not { } monster)
            return;
        // The row must still name the zone it was attached to.
        var zone = GetZone(row.ZoneID);
        if (zone.IsAlive())
            zone!.DetachMonster(monster);
    }

    private static bool IsMonsterRow(MapObjectData row) =>
        row.MapObjectType is MapObjectData.DataType.Monster or MapObjectData.DataType.RaidBossSpawnPos;
}
