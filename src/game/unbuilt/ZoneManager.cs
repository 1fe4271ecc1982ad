/*
 * Groups the static calls that load, find, attach and clear zones, along with two shared
 * collections of the player's current and last battle zones. Lookups return null or an empty
 * sequence, so callers need a no-zone path.
 */
namespace Ostrel;

public class ZoneManager
{
    public static Hearth.SceneObject? CreateZoneGroup() => null;

    public static void ClearZones()
    {
    }

    public static void LoadZones(SceneData sceneData)
    {
    }

    public static void AttachToZone(Hearth.SceneObject mapObject, MapObjectData row, bool setParent)
    {
    }

    public static void AttachFieldBossToZone(Hearth.SceneObject mapObject, MapObjectData row)
    {
    }

    public static void DetachZone(Hearth.SceneObject mapObject, MapObjectData row)
    {
    }

    public static Zone? GetZone(int zoneID) => null;

    /// <summary>
    /// Empty rather than null, so it can go straight into a foreach.
    /// </summary>
    public static IEnumerable<Zone> GetZonesByMonsterIndex(int monsterIndex) => [];

    public static Hearth.SceneObject? ZoneGroup => null;

    public static void CreateMonsterIndexsOfZone()
    {
    }

    /// <summary>
    /// A set, so a zone appears once; the same instance is shared by all callers.
    /// </summary>
    public static HashSet<Zone> LastBattleZones { get; } = [];

    public static void ClearLastBattleZones()
    {
    }

    public static void CopyCurPlayerZonesToLastBattleZones()
    {
    }

    /// <summary>
    /// A list, so it keeps order and can hold duplicates, unlike LastBattleZones.
    /// </summary>
    public static List<Zone> CurPlayerZoneList { get; } = [];
}
